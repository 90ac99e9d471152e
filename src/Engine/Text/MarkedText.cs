/*
 * Splits a marked text into the plain characters to typeset and a list of the places where the
 * colour changes. The constructor fills both in one pass, and only when tags are obeyed and a '<'
 * occurs; otherwise the text stays as it is and the list stays empty. ColorAt then reads the list
 * by index into the plain text.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace LunarCouturier.Engine;

/// <summary>A text with its colour tags taken out, and the colours they gave.</summary>
sealed partial class MarkedText
{
    /// <summary>
    /// In rising order of From, which counts in the plain text; a null colour returns to the text's
    /// own. "a&lt;color=red&gt;b&lt;/color&gt;c" gives "abc" with (1, red) and (2, null).
    /// </summary>
    readonly List<(int From, Color? Color)> changes = [];

    /// <summary>A tag that names no colour, or closes nothing, stays in the text for its writer to see.</summary>
    public MarkedText(string text, bool obeyTags) => Plain = obeyTags && text.Contains('<') ? StripTags(text) : text;

    public string Plain { get; }

    /// <summary>
    /// Of several changes at one index the last wins, and before the first the default entry gives
    /// null.
    /// </summary>
    public Color? ColorAt(int index) => changes.LastOrDefault(change => change.From <= index).Color;

    [GeneratedRegex("<color=(?<name>#?\\w+)>|</color>", RegexOptions.IgnoreCase)]
    static partial Regex Tag { get; }

    string StripTags(string text)
    {
        var plain = new StringBuilder();
        var open = new Stack<Color>();
        var copied = 0;
        foreach (Match tag in Tag.Matches(text))
        {
            // A tag skipped here leaves the copied mark where it was, so the next append carries
            // it into the plain text.
            if (ColorNamed(tag.Groups["name"].Value) is { } color)
                open.Push(color);
            else if (tag.Groups["name"].Success || !open.TryPop(out _))
                continue;

            plain.Append(text, copied, tag.Index - copied);
            copied = tag.Index + tag.Length;
            changes.Add((plain.Length, open.TryPeek(out var current) ? current : null));
        }
        return plain.Append(text, copied, text.Length - copied).ToString();
    }

    static Color? ColorNamed(string name) =>
        name.ToLowerInvariant() switch
        {
            "red" => new(1, 0, 0),
            "green" => new(0, 0.5f, 0),
            "blue" => new(0, 0, 1),
            "yellow" => new(1, 1, 0),
            "white" => Color.White,
            "black" => Color.Black,
            _ => Color.TryParseHex(name, out var color) ? color : null,
        };
}
