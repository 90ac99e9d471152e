using System.Collections.Concurrent;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Heroine;

/// <summary>
/// The sheets of several pieces as one still drawing on the wardrobe's canvas, with her eyes open. Each sheet is drawn
/// from its own picture, so her body, which every icon and suit shows, is parsed once and not once for each of them.
/// </summary>
sealed record Collage(Montage Montage)
{
    /// <summary>Measuring draws the whole collage, so each is measured once. Any thread may ask.</summary>
    static readonly ConcurrentDictionary<Montage, Rect> Measured = [];

    /// <summary>The box around all that it draws, on the wardrobe's canvas.</summary>
    public Rect Ink => Measured.GetOrAdd(Montage, _ => MeasureInk());

    public bool IsEmpty => Montage.IsEmpty;

    Rect MeasureInk() =>
        Sprite
            .FromMontage(nameof(Collage), WardrobeArt.CanvasSize, () => Showing(WardrobeArt.Canvas))
            .MeasureInk(GameApp.Stage.Assets.Pictures)
            .Transform(Matrix3x2.CreateTranslation(WardrobeArt.CanvasCorner));

    /// <param name="sheets">In any order of layers. Within a layer, a later one lies on top.</param>
    public static Collage Of(IEnumerable<(DressLayer Layer, Sprite Sprite)> sheets) =>
        new(
            Montage.Of(
                sheets
                    .Where(sheet => sheet.Layer != DressLayer.EyesClosed)
                    .OrderBy(sheet => sheet.Layer)
                    .Select(sheet => sheet.Sprite),
                WardrobeArt.CanvasCorner
            )
        );

    /// <summary>A drawing of SVG elements on the canvas, such as a backdrop.</summary>
    public static Collage Drawn(string elements) =>
        new(
            Montage.Of(
                [
                    Sprite.FromSvg(
                        nameof(Drawn),
                        WardrobeArt.CanvasSize,
                        () => SvgSheet.Document(elements, WardrobeArt.Canvas)
                    ),
                ],
                WardrobeArt.CanvasCorner
            )
        );

    public static Rect Square(Vector2 center, float side) =>
        new(center - new Vector2(side / 2), center + new Vector2(side / 2));

    /// <summary>A part of the canvas.</summary>
    public Shot Showing(Rect view) => Montage.Showing(view);

    public Collage Moved(Vector2 by) => new(Montage.Transformed(Matrix3x2.CreateTranslation(by)));

    /// <summary>Turned clockwise about a point, which is brought to the middle of the canvas.</summary>
    public Collage Turned(float degrees, Vector2 about) =>
        new Collage(Montage.Transformed(Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), about))).Moved(
            WardrobeArt.Canvas.Center - about
        );

    public Collage Over(Collage below) => new(Montage.Over(below.Montage));

    /// <summary>The round that fits a view.</summary>
    public Shot InDisc(Rect view) => Showing(view) with { InDisc = true };

    /// <summary>A view, whatever runs past whose top or bottom fades away.</summary>
    public Shot Fading(Rect view, float top, float bottom) => Showing(view) with { Fading = (top, bottom) };

    /// <summary>A view, whatever runs past its sides fading away.</summary>
    public Shot FadingAtSides(Rect view, float sides) => Showing(view) with { FadingSides = sides };
}
