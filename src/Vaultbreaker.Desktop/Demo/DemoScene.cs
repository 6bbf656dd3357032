/*
 * Fills the host's scene with a fixed showcase of sprites, texts, a line, a trail and particles.
 * Build makes the scene current, adds the camera, then places everything through small helpers,
 * most of which end in AddSprite or AddText. Positions are world units around the origin, in a
 * view 7.4 wide and about 13.16 high. Sorting orders layer the picture: background -10, blocks and
 * icons 0, panel 1, its button and ball 2, line and trail 3, the loose balls 4, texts 5, burst 6.
 * Movement comes from the demo components attached to the line, the orbiting ball and the burst.
 */
using System.Numerics;
using Vaultbreaker.Art.Recipes;
using Vaultbreaker.Desktop.Hosting;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Desktop.Demo;

/// <summary>The start-up scene of engine objects shown until the game's screens take over: blocks, balls, icons, a panel, a text in each language's script, an aiming line, a trail and particle bursts.</summary>
public static class DemoScene
{
    /// <summary>
    /// Sets both the background's size and the camera's, so those two stay matched when it changes.
    /// The other objects have literal positions and do not follow.
    /// </summary>
    public const float ViewWidth = 7.4f;

    /// <summary>"Break the vault!" in the sixteen languages, by language id 10 to 25.</summary>
    public static readonly string[] Greetings =
    [
        "Break the vault!", "Разбей хранилище!", "Brisez le coffre !", "Knacke den Tresor!",
        "Quebre o cofre!", "Rompi il caveau!", "¡Rompe la bóveda!", "Rozbij skarbiec!",
        "स्तर ५: तिजोरी तोड़ो!", "보물 창고를 부숴라!", "宝物庫を破れ！", "打破宝库！",
        "打破寶庫！", "Breek de kluis!", "Knäck valvet!", "Kasayı kır!",
    ];

    /// <summary>
    /// Each name is both the object's name and the last part of its texture path. DemoBurstRepeater
    /// hops over six places one unit apart, so a change in the number of blocks needs a change
    /// there too.
    /// </summary>
    private static readonly string[] Blocks = ["Stone_0", "Wood_0", "Gold_0", "Crystal_2", "Dark_0", "Bomb_2"];
    private static readonly string[] IconNames = ["Coin", "Gem", "Key", "Heart", "Star", "Flame", "Bolt", "Shield"];

    public static void Build(DesktopHost desktop)
    {
        var scene = desktop.Host.Scene;
        Scene.Current = scene;
        AddCamera(scene);
        AddSprite(scene, "Background", "Textures/Demo/Background", new Vector3(0, 0, 10), new Vector2(ViewWidth, ViewWidth / 0.5625f), -10);
        AddText(scene, "Title", "Vaultbreaker", 10, new Vector3(0, 5.7f, 0), 0.8f, bold: true, Engine.Color.FromBytes(0xFF, 0xD3, 0x6B));
        for (var i = 0; i < Blocks.Length; i++)
        {
            // Block centres run from -2.5 to 2.5 in steps of 1; at 0.96 wide they leave a gap of
            // 0.04.
            AddSprite(scene, Blocks[i], "Textures/Demo/Blocks/" + Blocks[i], new Vector3(-2.5f + i, 4.5f, 0), new Vector2(0.96f, 0.96f), 0);
        }
        for (var i = 0; i < IconNames.Length; i++)
        {
            // Eight icons in steps of 0.8 run from -2.8 to 2.8, which centres the row.
            AddSprite(scene, IconNames[i], "Textures/Demo/Icons/" + IconNames[i], new Vector3(-2.8f + i * 0.8f, 3.4f, 0), new Vector2(0.6f, 0.6f), 0);
        }
        AddPanel(scene);
        AddGreetings(scene);
        AddAimingLine(scene);
        AddMovingBall(scene);
        AddBurst(scene);
    }

    private static void AddCamera(Scene scene)
    {
        var camera = new GameObject("Main Camera", scene).AddComponent<Camera>();
        // Half the view's height: 3.7 / 0.5625 is about 6.58, and twice that is the background's
        // height. 0.5625 is width over height, the same shape as the default 540 by 960 window.
        camera.orthographicSize = ViewWidth / 2 / 0.5625f;
        camera.transform.position = new Vector3(0, 0, -100);
    }

    private static SpriteRenderer AddSprite(Scene scene, string name, string path, Vector3 position, Vector2 size, int order)
    {
        var obj = new GameObject(name, scene);
        obj.transform.position = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = new Sprite(path, size.X, size.Y);
        renderer.sortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// The line height sets the font size at 100 per unit, so 0.34 gives 34 and 0.8 gives 80.
    /// Rounding matters because a plain cast would turn a product just under a whole number into
    /// the next lower one.
    /// </summary>
    private static TextMesh AddText(Scene scene, string name, string text, int languageId, Vector3 position, float lineHeight, bool bold, Engine.Color color)
    {
        var obj = new GameObject(name, scene);
        obj.transform.position = position;
        var mesh = obj.AddComponent<TextMesh>();
        mesh.text = text;
        mesh.languageId = languageId;
        mesh.bold = bold;
        mesh.color = color;
        mesh.characterSize = 0.1f;
        mesh.fontSize = (int)MathF.Round(lineHeight * 100);
        mesh.sortingOrder = 5;
        return mesh;
    }

    /// <summary>
    /// The panel spans x from -3.2 to 3.2 and the button from 0.2 to 2.8, which leaves the left
    /// side for the ball and its count.
    /// </summary>
    private static void AddPanel(Scene scene)
    {
        AddSprite(scene, "Panel", "Textures/Demo/Panel", new Vector3(0, 1.9f, 0), new Vector2(6.4f, 1.6f), 1);
        AddSprite(scene, "Button", "Textures/Demo/Button", new Vector3(1.5f, 1.9f, 0), new Vector2(2.6f, 0.9f), 2);
        AddText(scene, "ButtonLabel", "PLAY", 10, new Vector3(1.5f, 1.92f, 0), 0.42f, bold: true, Engine.Color.white);
        var ball = AddSprite(scene, "PanelBall", "Textures/Demo/BallBurning", new Vector3(-2.2f, 1.9f, 0), new Vector2(0.9f, 0.9f), 2);
        ball.color = Engine.Color.white;
        AddText(scene, "PanelText", "×30", 10, new Vector3(-1.2f, 1.9f, 0), 0.5f, bold: true, Engine.Color.white);
    }

    private static void AddGreetings(Scene scene)
    {
        for (var i = 0; i < Greetings.Length; i++)
        {
            // Sixteen greetings fall into two columns of eight: index 8 starts the second column
            // at the top, and row 7 ends at y = -3.79, above the aiming line. The index also gives
            // the language id, 10 + i, so the order of Greetings must not change on its own.
            var column = i / 8;
            var row = i % 8;
            var text = AddText(scene, "Greeting" + (10 + i), Greetings[i], 10 + i, new Vector3(column == 0 ? -1.85f : 1.85f, 0.55f - row * 0.62f, 0), 0.34f, bold: false,
                Engine.Color.FromBytes(0xF6, 0xEE, 0xDC));
            // Kept below the 3.7 units between the two columns.
            text.maxWidth = 3.5f;
        }
    }

    private static void AddAimingLine(Scene scene)
    {
        var obj = new GameObject("AimingLine", scene);
        var line = obj.AddComponent<LineRenderer>();
        // The path starts at the ball added below and turns near the left edge of the view, which
        // lies at -3.7.
        line.SetPositions([new Vector3(0.4f, -6.1f, 0), new Vector3(-3.5f, -4.9f, 0), new Vector3(-1.2f, -4.3f, 0)]);
        line.width = 0.14f;
        line.texture = new Sprite(CommonRecipes.DottedLine, 0.14f, 0.14f);
        line.color = Engine.Color.FromBytes(0xFF, 0xE8, 0xA0);
        line.sortingOrder = 3;
        // The scroller looks for the line on its own object, so both must sit on the same one.
        obj.AddComponent<DemoLineScroll>();
        AddSprite(scene, "StartBall", "Textures/Demo/Ball", new Vector3(0.4f, -6.1f, 0), new Vector2(0.3f, 0.3f), 4);
    }

    private static void AddMovingBall(Scene scene)
    {
        var ball = AddSprite(scene, "OrbitingBall", "Textures/Demo/Ball", new Vector3(2f, -5f, 0), new Vector2(0.3f, 0.3f), 4);
        var trail = ball.gameObject.AddComponent<TrailRenderer>();
        trail.startColor = Engine.Color.FromBytes(0x4F, 0xD6, 0xE8);
        // The same colour with no opacity, so the tail fades out without changing hue.
        trail.endColor = trail.startColor.WithAlpha(0);
        trail.time = 0.5f;
        trail.width = 0.22f;
        trail.sortingOrder = 3;
        // The orbit sets the position in each update, so the ball leaves the centre it was created
        // at and circles it, 0.9 to the sides and 0.54 up and down.
        ball.gameObject.AddComponent<DemoOrbit>().centre = new Vector3(2f, -5f, 0);
    }

    private static void AddBurst(Scene scene)
    {
        var obj = new GameObject("Burst", scene);
        // Replaced before the first burst: the repeater's countdown starts at 0, so its first
        // update moves the object to x = -2.5 and then emits.
        obj.transform.position = new Vector3(-2f, 4.5f, 0);
        var burst = obj.AddComponent<ParticleBurst>();
        burst.count = 40;
        burst.lifetime = 0.9f;
        burst.speed = 3.5f;
        burst.size = 0.35f;
        burst.startColor = Engine.Color.FromBytes(0xFF, 0xB0, 0x40);
        burst.sortingOrder = 6;
        // It emits through the ParticleBurst on the same object. Its interval of 0.5 is shorter
        // than the lifetime of 0.9, so one burst is still fading when the next begins.
        obj.AddComponent<DemoBurstRepeater>();
    }
}
