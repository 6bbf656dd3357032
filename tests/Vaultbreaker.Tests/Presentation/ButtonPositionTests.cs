/*
 * Checks the component that places an icon beside a text or sprite, or stretches a button
 * background to fit its label. It depends on sizes known only after rendering, so the tests
 * activate the object, step the host once and then look at the transform. Text bounds are either
 * set in advance or supplied by the host's Render callback, which takes the place of a renderer.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Tests.Presentation;

public sealed class ButtonPositionTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // A text laid out over x 1 to 3, and a sprite 2 units wide, centred at x 1 and scaled by 1.5, over x -0.5 to 2.5.
    [Theory]
    [InlineData(true, ButtonPosition.Position.left, 3.2f)]
    [InlineData(true, ButtonPosition.Position.right, 0.8f)]
    [InlineData(false, ButtonPosition.Position.left, 2.7f)]
    [InlineData(false, ButtonPosition.Position.right, -0.7f)]
    public void AnIconSitsBesideTheRenderedTextOrSpriteOnceTheFrameIsDrawn(bool besideText, ButtonPosition.Position side, float x)
    {
        var beside = besideText ? LaidOutText(new Vector2(1f, 0f), new Vector2(3f, 0.5f)) : ScaledSprite();
        var icon = new GameObject("Icon", host.Scene);
        // The object is inactive while the component is added and its fields are filled, so that
        // it starts working with the fields set.
        icon.SetActive(false);
        icon.transform.position = new Vector3(-5f, 0.25f, -1f);
        var placer = icon.AddComponent<ButtonPosition>();
        placer.objectToMoveFrom = beside;
        placer.objectPosition = side;
        placer.shift = 0.2f;

        icon.SetActive(true);
        // Activation alone must not move the icon, as the bounds are not final until the frame is
        // drawn.
        Assert.Equal(-5f, icon.transform.position.X);
        host.Step();

        // With left, the icon stands past the right edge of its neighbour: 3 + 0.2 = 3.2 for the
        // text and 2.5 + 0.2 = 2.7 for the sprite. With right, it stands before the left edge: 1 -
        // 0.2 = 0.8 and -0.5 - 0.2 = -0.7. Height and depth are kept.
        Assert.Equal(new Vector3(x, 0.25f, -1f), icon.transform.position);
    }

    [Fact]
    public void AButtonStretchesToTheLabelAsTheRendererLaidItOutThatFrame()
    {
        var label = new GameObject("Label", host.Scene);
        var mesh = label.AddComponent<TextMesh>();
        // The bounds come into being during the render of the step, so the background gets its
        // width in time only if it is stretched after rendering in that same frame.
        host.Render = _ => mesh.renderedBounds = (new Vector2(-1.5f, 0f), new Vector2(1.5f, 0.4f));
        var background = new GameObject("Background", host.Scene);
        background.SetActive(false);
        background.transform.localScale = new Vector3(1f, 0.7f, 1f);
        var stretcher = background.AddComponent<ButtonPosition>();
        stretcher.textOnAButton = label;
        stretcher.k = 1.1f;
        stretcher.b = 0.4f;

        background.SetActive(true);
        host.Step();

        // The label is 3 units wide, from -1.5 to 1.5, so the expected scale is 3 * 1.1 + 0.4 =
        // 3.7. The height scale stays at 0.7.
        Assert.Equal(3f * 1.1f + 0.4f, background.transform.localScale.X, 4);
        Assert.Equal(0.7f, background.transform.localScale.Y);
    }

    [Fact]
    public void ATextNeverDrawnLeavesTheIconWhereItIs()
    {
        var icon = new GameObject("Icon", host.Scene);
        icon.SetActive(false);
        var placer = icon.AddComponent<ButtonPosition>();
        placer.objectToMoveFrom = new GameObject("Hidden", host.Scene);
        placer.objectToMoveFrom.AddComponent<TextMesh>();
        // The same undrawn text serves both uses of the component, so one step shows that neither
        // the position nor the scale changes without bounds.
        placer.textOnAButton = placer.objectToMoveFrom;

        icon.SetActive(true);
        host.Step();

        Assert.Equal(Vector3.Zero, icon.transform.position);
        Assert.Equal(Vector3.One, icon.transform.localScale);
    }

    private GameObject LaidOutText(Vector2 min, Vector2 max)
    {
        var text = new GameObject("Text", host.Scene);
        text.AddComponent<TextMesh>().renderedBounds = (min, max);
        return text;
    }

    private GameObject ScaledSprite()
    {
        var sprite = new GameObject("Sprite", host.Scene);
        sprite.transform.position = new Vector3(1f, 0f, 0f);
        sprite.transform.localScale = new Vector3(1.5f, 1.5f, 1f);
        // The pivot in the middle spreads the scaled width evenly around x 1, which the expected
        // edges rely on.
        sprite.AddComponent<SpriteRenderer>().sprite = new Sprite("Textures/Test/Plate", 2f, 1f, new Vector2(0.5f, 0.5f));
        return sprite;
    }
}
