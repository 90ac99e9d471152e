using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace LunarCouturier.Game.Ui;

/// <summary>Sheets of several pieces as one still drawing, with her eyes open. Making one is slow.</summary>
sealed partial record Collage(string Content)
{
    [GeneratedRegex(@"(?<=id='|url\(#|href='#)d")]
    static partial Regex Identifier { get; }

    /// <summary>Measuring draws the whole collage, so each is measured once. Any thread may ask.</summary>
    static readonly ConcurrentDictionary<UInt128, Rect> Measured = [];

    /// <summary>The box around all that it draws, on the wardrobe's canvas.</summary>
    public Rect Ink => Measured.GetOrAdd(Digest, _ => MeasureInk());

    /// <summary>Stands for the content, which is too large to keep for each collage.</summary>
    UInt128 Digest =>
        BinaryPrimitives.ReadUInt128LittleEndian(SHA256.HashData(MemoryMarshal.AsBytes(Content.AsSpan())));

    Rect MeasureInk() =>
        Sprite
            .FromSvg(nameof(Collage), WardrobeArt.CanvasSize, () => Showing(WardrobeArt.Canvas))
            .MeasureInk()
            .Transform(Matrix3x2.CreateTranslation(WardrobeArt.CanvasCorner));

    /// <param name="sheets">In any order of layers. Within a layer, a later one lies on top.</param>
    /// <param name="mark">Keeps its definitions apart from those of another collage in the same picture.</param>
    public static Collage Of(IEnumerable<PieceSheet> sheets, char mark = 'a') =>
        new(
            string.Concat([
                .. sheets
                    .Where(sheet => sheet.Layer != DressLayer.EyesClosed)
                    .OrderBy(sheet => sheet.Layer)
                    .Select((sheet, index) => Identifier.Replace(sheet.Content, $"{mark}{index}d")),
            ])
        );

    public static Rect Square(Vector2 center, float side) =>
        new(center - new Vector2(side / 2), center + new Vector2(side / 2));

    /// <summary>A document of a part of the canvas.</summary>
    public string Showing(Rect view) => SvgSheet.Document(Content, view);

    public Collage Moved(Vector2 by) =>
        new(SvgSheet.Wrap($"<g transform='translate({by.X} {by.Y})'>", Content, "</g>"));

    /// <summary>Turned clockwise about a point, which is brought to the middle of the canvas.</summary>
    public Collage Turned(float degrees, Vector2 about) =>
        new Collage(SvgSheet.Wrap($"<g transform='rotate({degrees} {about.X} {about.Y})'>", Content, "</g>")).Moved(
            WardrobeArt.Canvas.Center - about
        );

    public Collage Over(string backdrop) => new(string.Concat(backdrop, Content));

    /// <summary>A document of the round that fits a view.</summary>
    public string InDisc(Rect view) =>
        SvgSheet.Document(
            SvgSheet.Wrap(
                $"<clipPath id='disc'><circle cx='{view.Center.X}' cy='{view.Center.Y}' r='{view.Size.X / 2}'/></clipPath>"
                    + "<g clip-path='url(#disc)'>",
                Content,
                "</g>"
            ),
            view
        );

    /// <summary>A document in which whatever runs past the top or the bottom of the view fades away.</summary>
    public string Fading(Rect view, float top, float bottom)
    {
        var area = $"x='{view.Min.X}' y='{view.Min.Y}' width='{view.Size.X}' height='{view.Size.Y}'";
        var stops = new (float At, int Opacity)[] { (0, 0), (top, 1), (1 - bottom, 1), (1, 0) }.Select(stop =>
            $"<stop offset='{stop.At}' stop-color='#fff' stop-opacity='{stop.Opacity}'/>"
        );
        return SvgSheet.Document(
            SvgSheet.Wrap(
                $"<linearGradient id='fade' x2='0' y2='1'>{string.Concat(stops)}</linearGradient>"
                    + $"<mask id='ends' maskUnits='userSpaceOnUse' {area}><rect {area} fill='url(#fade)'/></mask>"
                    + "<g mask='url(#ends)'>",
                Content,
                "</g>"
            ),
            view
        );
    }
}
