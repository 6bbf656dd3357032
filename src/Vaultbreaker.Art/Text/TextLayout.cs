using System.Globalization;
using System.Text;

namespace Vaultbreaker.Art.Text;

/// <summary>Breaks a text into lines at its line breaks and, given a width, between words or between CJK characters.</summary>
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
                line = "";
                candidate = segment;
            }
            line = shaper.Measure(candidate.TrimEnd(), style) > maxWidthPx
                ? BreakLongSegment(candidate, style, maxWidthPx, lines)
                : candidate;
        }
        lines.Add(line.TrimEnd());
        return lines;
    }

    // A word wider than the box is cut between its characters; the remainder starts the next line.
    private string BreakLongSegment(string segment, TextStyle style, float maxWidthPx, List<string> lines)
    {
        var line = "";
        foreach (var element in TextElements(segment))
        {
            if (line.Length > 0 && shaper.Measure((line + element).TrimEnd(), style) > maxWidthPx)
            {
                lines.Add(line);
                line = "";
            }
            line += element;
        }
        return line;
    }

    /// <summary>Units a line may break after: a word with its trailing spaces, or a single CJK character.</summary>
    internal static IEnumerable<string> Segments(string paragraph)
    {
        var word = new StringBuilder();
        var previousIsCjk = false;
        foreach (var element in TextElements(paragraph))
        {
            var isSpace = char.IsWhiteSpace(element[0]);
            var isCjk = BreaksAroundCharacter(element);
            var afterSpaces = word.Length > 0 && char.IsWhiteSpace(word[^1]) && !isSpace;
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

    private static bool BreaksAroundCharacter(string element)
    {
        var c = element[0];
        return c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFF60'
            || char.IsHighSurrogate(c);
    }

    // Japanese and Chinese punctuation that closes a phrase never starts a line.
    private static bool ClosesPhrase(string element) => "、。，．！？）」』】〉》：；ー々".Contains(element[0]);
}
