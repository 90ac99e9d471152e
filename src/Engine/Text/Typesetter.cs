using System.Globalization;
using System.Text;

namespace LunarCouturier.Engine;

/// <summary>Chooses the fonts for a stage's texts, and shapes them.</summary>
public sealed class Typesetter(Stage stage)
{
    const int MostKeptWidths = 256;

    readonly HashSet<string> missedPackages = [];

    /// <summary>Of texts measured on one line, at a type size of one.</summary>
    readonly Dictionary<ShapingRequest, float> widths = [];

    /// <summary>The font of every text whose style names none.</summary>
    public Font? DefaultFont
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Chinese, Japanese and Korean share characters but draw them differently. This is the reader's way.</summary>
    public Font HanFont
    {
        get;
        set => Change(ref field, value);
    } = Font.SimplifiedChinese;

    /// <summary>
    /// How wide a text is on one line at its style's size, for room that is laid out before the text is shown. The
    /// same few words are measured again whenever what holds them is shown, so their widths are kept.
    /// </summary>
    public float WidthOnOneLine(string text, TextStyle style)
    {
        var request = RequestFor(text, style);
        if (!widths.TryGetValue(request, out var width))
        {
            if (widths.Count == MostKeptWidths)
                widths.Clear();
            var shaped = Shape(request);
            widths[request] = width = shaped.SizeOf(shaped.Wrap(float.PositiveInfinity)).X;
        }
        return width * style.Size;
    }

    internal ShapingRequest RequestFor(string text, TextStyle style) =>
        new(text, style.Font ?? DefaultFont ?? Font.Rounded, HanFont, style.Markup);

    internal ShapedText Shape(ShapingRequest request)
    {
        var marked = new MarkedText(request.Text, request.Markup);
        var text = marked.Plain;
        var clusters = new List<Cluster>(text.Length);
        foreach (var (start, end, face) in Runs(text, [.. Candidates(text, request)]))
        {
            var glyphs = new ArraySegment<Glyph>(face.Shape(text, start, end));
            for (int at = start, next; at < end; at = next)
            {
                next = at + StringInfo.GetNextTextElementLength(text.AsSpan(at..end));
                var count = 0;
                while (count < glyphs.Count && glyphs[count].Source < next)
                    count++;
                clusters.Add(
                    new(
                        at,
                        text[at],
                        face,
                        char.IsControl(text[at]) ? glyphs[..0] : glyphs[..count],
                        marked.ColorAt(at)
                    )
                );
                glyphs = glyphs[count..];
            }
        }
        return new(request, text, [.. clusters]);
    }

    /// <summary>
    /// Opens, on a worker, the faces that texts in the reader's language fall back on. A panel's first text with a
    /// character that its own font lacks, such as a full-width colon, would otherwise wait on the game's thread for the
    /// face to open: about ten milliseconds for the Chinese one.
    /// </summary>
    public Task OpenFallbacks()
    {
        Font[] fonts = [DefaultFont ?? Font.Rounded, Font.Rounded, Font.Plain, Font.Thai, HanFont];
        return Task.Run(() =>
        {
            foreach (var font in fonts)
                Face.Named(font.Family);
        });
    }

    static IEnumerable<Font> Candidates(string text, ShapingRequest request)
    {
        bool Has(Script script) => text.Any(character => Characters.ScriptOf(character) == script);

        var han =
            Has(Script.Kana) ? Font.Japanese
            : Has(Script.Hangul) ? Font.Korean
            : request.HanFont;
        return [request.Font, Font.Rounded, Font.Plain, Font.Thai, han, .. Font.Symbols];
    }

    /// <summary>Cuts the text where the face changes.</summary>
    List<(int Start, int End, Face Face)> Runs(string text, Font[] fonts)
    {
        var runs = new List<(int Start, int End, Face Face)>();
        for (int start = 0, end; start < text.Length; start = end)
        {
            end = EndOfWord(text, start);
            var face = FaceFor(text.AsSpan(start..end), fonts);
            if (runs is [.., var last] && last.Face == face)
                runs[^1] = last with { End = end };
            else
                runs.Add((start, end, face));
        }
        return runs;
    }

    /// <summary>A word is drawn in one face, never patched letter by letter. Anything else stands alone.</summary>
    static int EndOfWord(string text, int start)
    {
        bool IsLetterAt(int index) => index < text.Length && Characters.ScriptOf(text[index]) == Script.Alphabet;

        var end = start;
        do end += StringInfo.GetNextTextElementLength(text, end);
        while (IsLetterAt(start) && IsLetterAt(end));
        return end;
    }

    Face FaceFor(ReadOnlySpan<char> word, Font[] fonts)
    {
        foreach (var font in fonts)
            if (Load(font) is { } face && face.Covers(word))
                return face;

        Rune.DecodeFromUtf16(word, out var first, out _);
        return Face.Having(first) ?? Face.LastResort;
    }

    void Change<T>(ref T font, T value)
    {
        if (Equals(font, value))
            return;
        font = value;
        foreach (var label in stage.Root.All<Label>())
            label.InvalidateLayout();
    }

    /// <summary>A font's face, which the text painters' threads may ask for together.</summary>
    Face? Load(Font font)
    {
        var face = Face.Named(font.Family);
        if (face != null)
            return face;
        lock (missedPackages)
        {
            if (missedPackages.Add(font.Package))
                stage.Log.Warning($"The font {font.Family} is missing. Install the package {font.Package}.");
        }
        return null;
    }
}

/// <summary>All that decides the glyphs of a text: while this is equal, so are they.</summary>
readonly record struct ShapingRequest(string Text, Font Font, Font HanFont, bool Markup);
