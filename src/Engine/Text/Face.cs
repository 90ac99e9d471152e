using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>A loaded font file. It never changes, so all stages share it.</summary>
sealed class Face
{
    /// <summary>A face asked for while another thread opens it waits for that one, rather than opening it twice.</summary>
    static readonly ConcurrentDictionary<string, Lazy<Face?>> Loaded = new();

    // A ligature would leave no place for a caret between its letters.
    static readonly HarfBuzzSharp.Feature[] Features = [HarfBuzzSharp.Feature.Parse("-liga")];

    readonly HarfBuzzSharp.Font shaper;
    readonly float unitsPerEm;

    Face(SKTypeface typeface)
    {
        Typeface = typeface;
        // The shaper reads only the tables that it needs, such as the character map and the metrics. Given the whole
        // file, it would hold a copy of every outline too: tens of megabytes for a font of Chinese, Japanese and Korean.
        using var face = new HarfBuzzSharp.Face((_, tag) => Table(typeface, tag));
        shaper = new(face);
        unitsPerEm = face.UnitsPerEm;
    }

    /// <summary>
    /// A copy of one of the face's tables, read straight into the memory that the shaper keeps: read into an array
    /// first, the large tables of a Chinese, Japanese or Korean face were megabytes of garbage for every face opened.
    /// </summary>
    static HarfBuzzSharp.Blob? Table(SKTypeface typeface, HarfBuzzSharp.Tag tag)
    {
        var size = typeface.GetTableSize(tag);
        if (size <= 0)
            return null;
        var copy = Marshal.AllocHGlobal(size);
        if (!typeface.TryGetTableData(tag, 0, size, copy))
        {
            Marshal.FreeHGlobal(copy);
            return null;
        }
        return new(copy, size, HarfBuzzSharp.MemoryMode.ReadOnly, () => Marshal.FreeHGlobal(copy));
    }

    /// <summary>Whatever the machine prefers, for when nothing better is installed.</summary>
    public static Face LastResort =>
        Named(SKTypeface.Default.FamilyName) ?? throw new InvalidOperationException("No font is installed.");

    public SKTypeface Typeface { get; }

    /// <summary>The bold face of a family, or null when the family is not installed.</summary>
    public static Face? Named(string family) =>
        Loaded
            .GetOrAdd(family, static family => new(() => Open(family) is { } typeface ? new Face(typeface) : null))
            .Value;

    static SKTypeface? Open(string family) =>
        FontFile.Read(family) ?? SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);

    /// <summary>Any installed face that has the character.</summary>
    public static Face? Having(Rune character) =>
        SKFontManager.Default.MatchCharacter(character.Value) is { } typeface ? Named(typeface.FamilyName) : null;

    public bool Covers(ReadOnlySpan<char> text)
    {
        foreach (var character in text.EnumerateRunes())
            if (!Characters.IsInvisible(character) && !shaper.TryGetNominalGlyph(character.Value, out _))
                return false;
        return true;
    }

    /// <summary>Turns a stretch of the text into glyphs, measured in ems.</summary>
    public Glyph[] Shape(string text, int start, int end)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, end - start);
        buffer.GuessSegmentProperties();
        buffer.Direction = HarfBuzzSharp.Direction.LeftToRight;
        shaper.Shape(buffer, Features);

        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        var glyphs = new Glyph[infos.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var id = (ushort)infos[i].Codepoint;
            var offset = new Vector2(places[i].XOffset, -places[i].YOffset) / unitsPerEm;
            glyphs[i] = new(id, (int)infos[i].Cluster, offset, places[i].XAdvance / unitsPerEm);
        }
        return glyphs;
    }
}

/// <param name="Source">Where in the text the glyph's character is.</param>
readonly record struct Glyph(ushort Id, int Source, Vector2 Offset, float Advance)
{
    public bool IsMissing => Id == 0;
}
