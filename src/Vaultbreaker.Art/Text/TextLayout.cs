using System.Globalization;
using System.Text;

namespace Vaultbreaker.Art.Text;

/// <summary>Breaks a text into lines at its line breaks and, given a width, between words or between CJK characters; a word is never cut.</summary>
public sealed class TextLayout
{
    private readonly TextShaper shaper;

    public TextLayout(TextShaper shaper)
    {
        this.shaper = shaper;
    }

    /// <summary>Lays the text out; a <paramref name="maxWidthPx"/> of 0 or less never wraps.</summary>
    public TextBlock Lay(string text, TextStyle style, float maxWidthPx)
    {
        var lines = new List<ShapedLine>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var pieces = maxWidthPx > 0 ? Wrap(paragraph, style, maxWidthPx) : [paragraph];
            lines.AddRange(pieces.Select(piece => shaper.ShapeLine(piece, style)));
        }
        return new TextBlock(lines);
    }

    // A word wider than the box stays whole on a line of its own; fitting makes its letters smaller instead.
    private List<string> Wrap(string paragraph, TextStyle style, float maxWidthPx)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var segment in Segments(paragraph))
        {
            var candidate = line + segment;
            if (line.Length > 0 && shaper.Measure(candidate.TrimEnd(), style) > maxWidthPx)
            {
                lines.Add(line.TrimEnd());
                candidate = segment;
            }
            line = candidate;
        }
        lines.Add(line.TrimEnd());
        return lines;
    }

    /// <summary>Units a line may break after: a word with its trailing spaces, or a single CJK character.</summary>
    internal static IEnumerable<string> Segments(string paragraph)
    {
        var word = new StringBuilder();
        var previousIsCjk = false;
        foreach (var element in TextElements(paragraph))
        {
            var isSpace = IsBreakingSpace(element[0]);
            var isCjk = BreaksAroundCharacter(element);
            var afterSpaces = word.Length > 0 && IsBreakingSpace(word[^1]) && !isSpace;
            var atCjk = (isCjk || previousIsCjk) && !isSpace && !ClosesPhrase(element);
            if (word.Length > 0 && (afterSpaces || atCjk))
            {
                yield return word.ToString();
                word.Clear();
            }
            word.Append(element);
            previousIsCjk = isCjk;
        }
        if (word.Length > 0)
        {
            yield return word.ToString();
        }
    }

    private static IEnumerable<string> TextElements(string text)
    {
        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            yield return elements.GetTextElement();
        }
    }

    // No-break spaces (those that group a number's digits) hold their neighbours together.
    private static bool IsBreakingSpace(char c) => char.IsWhiteSpace(c) && c is not ('\u00A0' or '\u202F' or '\u2007');

    private static bool BreaksAroundCharacter(string element)
    {
        var c = element[0];
        return c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFF60'
            || char.IsHighSurrogate(c);
    }

    // Japanese and Chinese punctuation that closes a phrase never starts a line.
    private static bool ClosesPhrase(string element) => "、。，．！？）」』】〉》：；ー々".Contains(element[0]);
}
