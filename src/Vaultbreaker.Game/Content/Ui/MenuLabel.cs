using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Clips;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Ui;

/// <summary>
/// Texts of the menus, each with the box its layout gives it: a label designed for one line gets smaller to fit its
/// width and never wraps; a paragraph wraps between words inside its box and gets smaller only if it still overflows.
/// Translated ones carry their text id and show it anew each time they are shown.
/// </summary>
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

    /// <param name="maxWidth">The width in world units of the label's one line; a longer translation gets smaller letters.</param>
    public static GameObject Translated(string name, GameObject parent, string textID, Vector3 position, float lineHeight, TextAnchor anchor, Color color, int sortingOrder, float maxWidth, bool bold = true)
    {
        var label = OneLine(Plain(name, parent, "", position, lineHeight, anchor, color, sortingOrder, bold), maxWidth);
        label.AddComponent<TextController111>().textCode = textID;
        return label;
    }

    /// <summary>A translated text of several lines in a box of <paramref name="box"/> world units, anchored at the box's centre or edge as <paramref name="anchor"/> says.</summary>
    public static GameObject Paragraph(string name, GameObject parent, string textID, Vector3 position, float lineHeight, Color color, int sortingOrder, Vector2 box,
        TextAnchor anchor = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = InBox(Plain(name, parent, "", position, lineHeight, anchor, color, sortingOrder, bold), box);
        label.AddComponent<TextController111>().textCode = textID;
        return label;
    }

    /// <summary>A number that pops when it changes, on one line of at most <paramref name="maxWidth"/>.</summary>
    public static GameObject Counter(string name, GameObject parent, Vector3 position, float lineHeight, TextAnchor anchor, Color color, int sortingOrder, float maxWidth)
    {
        var counter = OneLine(Plain(name, parent, "0", position, lineHeight, anchor, color, sortingOrder), maxWidth, AmountMinimumScale);
        return Pops(counter);
    }

    /// <summary>Gives the text the counters' animator, so that it pops, appears or shakes when its number or its state changes.</summary>
    public static GameObject Pops(GameObject label)
    {
        SceneParts.AddAnimator(label, BattleAnimations.TextController);
        return label;
    }

    /// <summary>Amounts (prices, counters) may get smaller than words do before they would run under their neighbours.</summary>
    public const float AmountMinimumScale = 0.35f;

    /// <summary>A fixed amount, grouped in the player's language whenever it is shown.</summary>
    public static GameObject Amount(string name, GameObject parent, long amount, Vector3 position, float lineHeight, TextAnchor anchor, int sortingOrder, float maxWidth)
    {
        var label = OneLine(Plain(name, parent, NumberText.Grouped(amount), position, lineHeight, anchor, UiLook.TextLight, sortingOrder), maxWidth, AmountMinimumScale);
        label.AddComponent<GroupedAmount>().amount = amount;
        return label;
    }

    /// <summary>The price on a small buy button, in the room right of its currency icon.</summary>
    public static GameObject PriceOnAButton(string name, GameObject button, int sortingOrder) =>
        OneLine(Plain(name, button, "", new Vector3(0.22f, 0.02f, -0.1f), 0.36f, TextAnchor.MiddleCenter, UiLook.TextLight, sortingOrder), 0.86f, AmountMinimumScale);

    /// <summary>Makes the text one line at most <paramref name="maxWidth"/> wide: a longer one gets smaller letters, never a second line.</summary>
    public static GameObject OneLine(GameObject label, float maxWidth, float minimumScale = 0.5f)
    {
        var mesh = label.GetComponent<TextMesh>()!;
        mesh.minimumScale = minimumScale;
        mesh.maxWidth = maxWidth;
        mesh.maxHeight = 0f;
        mesh.singleLine = true;
        return label;
    }

    /// <summary>Makes the text wrap between words inside a box of <paramref name="box"/> world units, with smaller letters only if it would still overflow.</summary>
    public static GameObject InBox(GameObject label, Vector2 box)
    {
        var mesh = label.GetComponent<TextMesh>()!;
        mesh.maxWidth = box.X;
        mesh.maxHeight = box.Y;
        mesh.singleLine = false;
        return label;
    }
}
