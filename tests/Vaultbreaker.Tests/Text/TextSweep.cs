using System.Numerics;
using Vaultbreaker.Art.Text;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Effects;
using Vaultbreaker.Game.Content.Screens;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Text;

/// <summary>
/// Lays out every shown text of the scene as the window does at its default size (and reports the boxes back, so
/// that what follows a label moves as in the window), and collects each text that leaves its box, wraps where it is
/// designed for one line, cuts a word, leaves the plate or button it is written on, or covers another text or a
/// picture on its plate.
/// </summary>
internal sealed class TextSweep
{
    private const float Slack = 0.02f;
    // Plates, panels and buttons have a rim drawn inside their edge, wider on larger ones, that a text must not sit on.
    private const float BorderShare = 0.065f;
    // Texts on a screen's backdrop keep off the edges of the view.
    private const float ViewMargin = 0.2f;
    private static readonly TextRasterizer Rasterizer = new(cacheCapacity: 8192);
    private readonly BattleTestBed bed;
    private readonly string languageTag;
    private readonly HashSet<string> faults = [];
    private List<Clickable> buttons = [];

    public TextSweep(BattleTestBed bed, string languageTag)
    {
        this.bed = bed;
        this.languageTag = languageTag;
        bed.Host.Render = LayOutEveryText;
    }

    public IReadOnlyCollection<string> Faults => faults;

    private static float PixelsPerUnit => Scene.Current.Screen.height / (2f * (Camera.main?.orthographicSize ?? UiLook.ViewHalfHeight));

    /// <summary>
    /// Lets the end-of-frame placements run, then checks what is shown now: in <paramref name="within"/> if given, else
    /// in the panel open on top (the one whose veil is drawn highest), else everywhere.
    /// </summary>
    public void Check(string where, GameObject? within = null)
    {
        bed.Host.Step(3);
        var layer = within ?? TopPanel(bed.Host.Scene);
        buttons = bed.Host.Scene.RootObjects.SelectMany(root => root.GetComponentsInChildren<Clickable>())
            .Where(button => button.enabled && button.gameObject.activeInHierarchy && button.gameObject.GetComponent<SpriteRenderer>() is { enabled: true, sprite: not null } && (layer is null || IsBelow(button.gameObject, layer)))
            .ToList();
        var shown = Shown(bed.Host.Scene).Where(text => layer is null || IsBelow(text.gameObject, layer))
            .Select(text => (Text: text, Box: LaidOutBox(text))).Where(entry => entry.Box is not null).ToList();
        foreach (var (text, box) in shown)
            CheckOne(where, text, box!.Value);
        foreach (var button in buttons)
            CheckTheButtonKeepsToItsPlate(where, button.gameObject);
        for (var i = 0; i < shown.Count; i++)
            for (var j = i + 1; j < shown.Count; j++)
                if (!IsAShadowOf(shown[i].Text, shown[j].Text) && Overlap(Ink(shown[i].Text, shown[i].Box!.Value), Ink(shown[j].Text, shown[j].Box!.Value)))
                    faults.Add($"{where}: \"{Name(shown[i].Text)}\" and \"{Name(shown[j].Text)}\" cover each other");
    }

    private void CheckOne(string where, TextMesh text, (Vector2 min, Vector2 max) box)
    {
        var fitted = Fit(text)!;
        var request = Request(text)!.Value;
        var label = $"{where}: {Name(text)}";
        if (TextFitter.Overflow(fitted.Block, request) > 1.01f)
            faults.Add($"{label} overflows its box {text.maxWidth}x{text.maxHeight}");
        if (text.singleLine && fitted.Block.Lines.Count > 1)
            faults.Add($"{label} takes {fitted.Block.Lines.Count} lines");
        if (CutWord(text.text, fitted.Block) is { } cut)
            faults.Add($"{label} cuts a word at \"{cut}\"");
        if (Container(text) is { } container && !Inside(Ink(text, box), Shrunk(container.Box, container.Border)))
            faults.Add($"{label} leaves {container.Name} ({Describe(box)} in {Describe(container.Box)})");
        foreach (var picture in PicturesOnTheSamePlate(text, box))
            if (Overlap(Ink(text, box), picture.Box))
                faults.Add($"{label} covers {picture.Name}");
        foreach (var button in buttons)
            if (!IsBelow(text.gameObject, button.gameObject) && RenderedBounds.Of(button.gameObject) is { } bounds && !Inside(box, bounds)
                && Overlap(Ink(text, box), bounds))
                faults.Add($"{label} runs under the button {button.gameObject.name}");
    }

    // A button on a result panel stays inside the panel's inner rim, as its texts do (close buttons and plus signs
    // elsewhere sit on their plate's corner or edge by design).
    private void CheckTheButtonKeepsToItsPlate(string where, GameObject button)
    {
        if (RenderedBounds.Of(button) is not { } bounds || Plate(button) is not { } plate || !plate.IsAResultPanel)
            return;
        if (!Inside(bounds, Shrunk(plate.Box, plate.Border)))
            faults.Add($"{where}: the button {button.name} leaves {plate.Name} ({Describe(bounds)} in {Describe(plate.Box)})");
    }

    private static GameObject? TopPanel(Scene scene) =>
        scene.RootObjects.SelectMany(root => root.GetComponentsInChildren<SpriteRenderer>())
            .Where(sprite => sprite.gameObject.activeInHierarchy && (sprite.sprite?.path == MenuContent.VeilSprite || sprite.gameObject.name == "backdrop"))
            .MaxBy(sprite => sprite.sortingOrder)?.transform.parent?.gameObject;

    // Lines are laid out with room above and below for accents and marks; neighbouring rows and rims may share that room.
    private (Vector2 min, Vector2 max) Ink(TextMesh text, (Vector2 min, Vector2 max) box)
    {
        var inset = (box.max.Y - box.min.Y) / Math.Max(1, Fit(text)!.Block.Lines.Count) * 0.14f;
        return (box.min with { Y = box.min.Y + inset }, box.max with { Y = box.max.Y - inset });
    }

    private static string Describe((Vector2 min, Vector2 max) box) => $"{box.min.X:0.00},{box.min.Y:0.00}..{box.max.X:0.00},{box.max.Y:0.00}";

    private static string Name(TextMesh text) => text.gameObject.transform.parent?.gameObject.name + "/" + text.gameObject.name + " \"" + text.text.Replace("\n", "\\n") + "\"";

    private void LayOutEveryText(Scene scene)
    {
        foreach (var text in Shown(scene))
            text.renderedBounds = LaidOutBox(text);
    }

    private static IEnumerable<TextMesh> Shown(Scene scene) =>
        scene.RootObjects.SelectMany(root => root.GetComponentsInChildren<TextMesh>())
            .Where(text => text.gameObject.activeInHierarchy && text.enabled && text.color.a > 0.05f && !string.IsNullOrWhiteSpace(text.text));

    private string LanguageOf(TextMesh text) => text.languageTag ?? languageTag;

    private TextRequest? Request(TextMesh text) => TextMeshLayout.Request(text, LanguageOf(text), PixelsPerUnit, out _);

    private FittedText? Fit(TextMesh text) => Request(text) is { } request ? Rasterizer.Fit(request) : null;

    private (Vector2 min, Vector2 max)? LaidOutBox(TextMesh text)
    {
        if (Request(text) is not { } request)
            return null;
        TextMeshLayout.Request(text, LanguageOf(text), PixelsPerUnit, out var emPixels);
        var block = Rasterizer.Fit(request).Block;
        return TextMeshLayout.WorldBox(text, block.Width, block.Height, emPixels / request.FontSizePx / PixelsPerUnit);
    }

    // A line may end only where the text has a space or a line break; in Japanese and Chinese also between
    // characters, but not inside a run of Latin letters or digits.
    private string? CutWord(string text, TextBlock block)
    {
        var at = 0;
        for (var i = 0; i < block.Lines.Count; i++)
        {
            var line = block.Lines[i].Text;
            while (at < text.Length && char.IsWhiteSpace(text[at]) && (line.Length == 0 || text[at] != line[0]))
                at++;
            if (line.Length == 0 || string.CompareOrdinal(text, at, line, 0, line.Length) != 0)
                return null;
            at += line.Length;
            if (i + 1 == block.Lines.Count || at >= text.Length || char.IsWhiteSpace(text[at]))
                continue;
            var (before, after) = (text[at - 1], text[at]);
            if (!Wraps(languageTag) || IsLatinOrDigit(before) && IsLatinOrDigit(after))
                return line + "|" + block.Lines[i + 1].Text;
        }
        return null;
    }

    private static bool IsLatinOrDigit(char c) => char.IsAsciiLetterOrDigit(c);

    private static bool Wraps(string languageTag) => languageTag is "ja" or "zh-Hans" or "zh-Hant";

    // The nearest object above the text that draws a picture: the button, plate, card or panel it is written on.
    private static (string Name, (Vector2 min, Vector2 max) Box, float Border)? Container(TextMesh text)
    {
        if (Plate(text.gameObject) is { } plate)
            return (plate.Name, plate.Box, plate.Border);
        if (FrameBeside(text) is { } frame)
            return (frame.gameObject.name, RenderedBounds.Of(frame.gameObject)!.Value, PlateBorder(RenderedBounds.Of(frame.gameObject)!.Value));
        var halfWidth = UiLook.ViewHalfHeight * Scene.Current.Screen.width / Scene.Current.Screen.height;
        return ("the view", (new Vector2(-halfWidth, -UiLook.ViewHalfHeight), new Vector2(halfWidth, UiLook.ViewHalfHeight)), ViewMargin);
    }

    private static (string Name, (Vector2 min, Vector2 max) Box, float Border, bool IsAResultPanel)? Plate(GameObject obj)
    {
        for (var parent = obj.transform.parent; parent is not null; parent = parent.parent)
            if (parent.gameObject.GetComponent<SpriteRenderer>() is { sprite: { } sprite } && RenderedBounds.Of(parent.gameObject) is { } bounds)
                return (parent.gameObject.name, bounds, PlateBorder(bounds), sprite.path == ResultPanelsContent.PanelSprite);
        return null;
    }

    private static float PlateBorder((Vector2 min, Vector2 max) bounds) => 0.02f + BorderShare * MathF.Min(bounds.max.X - bounds.min.X, bounds.max.Y - bounds.min.Y);

    // A card's frame may be drawn by the text's sibling just below it rather than by a parent (the spell cards).
    private static SpriteRenderer? FrameBeside(TextMesh text)
    {
        var centre = text.transform.position;
        return text.transform.parent?.gameObject.GetComponentsInChildren<SpriteRenderer>()
            .FirstOrDefault(sprite => sprite.transform.parent == text.transform.parent && sprite.sprite is not null && sprite.enabled && sprite.gameObject.activeInHierarchy
                && sprite.sortingOrder < text.sortingOrder && sprite.sortingOrder >= text.sortingOrder - 2
                && RenderedBounds.Of(sprite.gameObject) is { } bounds && Inside((new Vector2(centre.X, centre.Y), new Vector2(centre.X, centre.Y)), bounds));
    }

    // Icons, dots and buttons on the same plate that are drawn over the plate, as the text is.
    private static IEnumerable<(string Name, (Vector2 min, Vector2 max) Box)> PicturesOnTheSamePlate(TextMesh text, (Vector2 min, Vector2 max) box)
    {
        var plate = text.transform.parent?.gameObject;
        if (plate is null)
            yield break;
        foreach (var sprite in plate.GetComponentsInChildren<SpriteRenderer>())
        {
            // A glow is light behind the texts, not a picture they could cover.
            if (sprite.gameObject == plate || sprite.sprite?.path == EffectLayers.GlowSprite || sprite.sortingOrder < text.sortingOrder - 1 || !sprite.gameObject.activeInHierarchy || !sprite.enabled || sprite.color.a < 0.05f || sprite.sprite is null)
                continue;
            if (IsBelow(text.gameObject, sprite.gameObject) || RenderedBounds.Of(sprite.gameObject) is not { } bounds || Inside(box, bounds))
                continue;
            yield return (sprite.gameObject.name, Shrunk(bounds, (bounds.max.X - bounds.min.X) * 0.05f));
        }
    }

    // A text's shadow is drawn under it by design.
    private static bool IsAShadowOf(TextMesh a, TextMesh b) => a.text == b.text && (IsBelow(a.gameObject, b.gameObject) || IsBelow(b.gameObject, a.gameObject));

    private static bool IsBelow(GameObject obj, GameObject ancestor)
    {
        for (var parent = obj.transform.parent; parent is not null; parent = parent.parent)
            if (parent.gameObject == ancestor)
                return true;
        return false;
    }

    private static (Vector2 min, Vector2 max) Shrunk((Vector2 min, Vector2 max) box, float inset) => (box.min + new Vector2(inset), box.max - new Vector2(inset));

    private static bool Inside((Vector2 min, Vector2 max) inner, (Vector2 min, Vector2 max) outer) =>
        inner.min.X >= outer.min.X - Slack && inner.min.Y >= outer.min.Y - Slack && inner.max.X <= outer.max.X + Slack && inner.max.Y <= outer.max.Y + Slack;

    private static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        MathF.Min(a.max.X, b.max.X) - MathF.Max(a.min.X, b.min.X) > Slack && MathF.Min(a.max.Y, b.max.Y) - MathF.Max(a.min.Y, b.min.Y) > Slack;
}
