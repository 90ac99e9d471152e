using System.Globalization;
using System.Text.RegularExpressions;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>A link's target, and the glyphs that it covers, not counting blanks.</summary>
readonly record struct HyperlinkInfo(string Name, int StartIndex, int EndIndex);

/// <summary>A label whose text may hold links, written as in HTML. A click on one opens it, if it is a web address.</summary>
sealed partial class KrvRichText : Label
{
    readonly List<HyperlinkInfo> links = [];

    public KrvRichText(string source, TextStyle? style = null)
        : base("", style) => (Source, Hittable) = (source, true);

    public IReadOnlyList<HyperlinkInfo> Links => links;

    /// <summary>The text with its links. The label shows each as its words alone.</summary>
    public string Source
    {
        set
        {
            links.Clear();
            Text = "";
            var copied = 0;
            foreach (System.Text.RegularExpressions.Match link in Href.Matches(value))
            {
                var start = Append(value[copied..link.Index]);
                links.Add(new(link.Groups[1].Value, start, Append(link.Groups[2].Value)));
                copied = link.Index + link.Length;
            }
            Append(value[copied..]);
        }
    }

    protected override PointerEvent Listens => PointerEvent.Click;

    [GeneratedRegex(@"<a href=([^>\s]+)>(.*?)</a>", RegexOptions.Singleline)]
    static partial Regex Href { get; }

    /// <summary>One rectangle for each line that the link runs over, in the label's own space.</summary>
    public IEnumerable<Rect> BoxesOf(HyperlinkInfo link) =>
        GlyphRects
            .Take(link.StartIndex..link.EndIndex)
            .GroupBy(glyph => glyph.Min.Y)
            .Select(line => new Rect(line.First().Min, line.Last().Max));

    protected override void OnPointer(Pointer pointer)
    {
        var point = ToLocal(pointer.Position);
        var target = links.Find(link => BoxesOf(link).Any(box => box.Contains(point))).Name;
        if (Uri.TryCreate(target, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            GameApp.Host.OpenAddress(address);
    }

    /// <summary>Returns how many glyphs there are by now.</summary>
    int Append(string text)
    {
        Text += text;
        var plain = PlainText;
        return StringInfo.ParseCombiningCharacters(plain).Count(index => !char.IsWhiteSpace(plain[index]));
    }
}
