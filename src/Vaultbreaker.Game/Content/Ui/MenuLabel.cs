using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Ui;

/// <summary>Texts of the menus: translated ones carry their text id and show it anew each time they are shown; long ones wrap at a number of characters that suits each script.</summary>
public static class MenuLabel
{
    public static GameObject Plain(string name, GameObject parent, string text, Vector3 position, float lineHeight, TextAnchor anchor, Color color, int sortingOrder, bool bold = true)
    {
        var label = SceneParts.TextObject(name, parent, position, lineHeight, anchor, color, bold);
        var mesh = label.GetComponent<TextMesh>()!;
        mesh.text = text;
        mesh.sortingOrder = sortingOrder;
        return label;
    }

    /// <param name="maxWidth">The width in world units that the text never passes; a longer translation wraps inside it.</param>
    public static GameObject Translated(string name, GameObject parent, string textID, Vector3 position, float lineHeight, TextAnchor anchor, Color color, int sortingOrder, float maxWidth, bool bold = true)
    {
        var label = Plain(name, parent, "", position, lineHeight, anchor, color, sortingOrder, bold);
        label.GetComponent<TextMesh>()!.maxWidth = maxWidth;
        var controller = label.AddComponent<TextController111>();
        controller.textCode = textID;
        return label;
    }

    /// <summary>A translated paragraph broken into lines of at most <paramref name="charactersPerLine"/> characters (fewer for the wider scripts).</summary>
    public static GameObject Paragraph(string name, GameObject parent, string textID, Vector3 position, float lineHeight, Color color, int sortingOrder, float maxWidth, int charactersPerLine)
    {
        var label = Plain(name, parent, "", position, lineHeight, TextAnchor.MiddleCenter, color, sortingOrder, bold: false);
        label.GetComponent<TextMesh>()!.maxWidth = maxWidth;
        // Set up before the text controller, so that the first showing already wraps at the script's own limit.
        label.AddComponent<Wrapping>().maxNumberOfSymbolsInALine = charactersPerLine;
        label.AddComponent<TextController111>().textCode = textID;
        return label;
    }

    /// <summary>A number that pops when it changes.</summary>
    public static GameObject Counter(string name, GameObject parent, Vector3 position, float lineHeight, TextAnchor anchor, Color color, int sortingOrder)
    {
        var counter = Plain(name, parent, "0", position, lineHeight, anchor, color, sortingOrder);
        SceneParts.AddAnimator(counter, BattleAnimations.TextController);
        return counter;
    }
}
