using System.Collections.Immutable;
using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>
/// Sprites laid out on one canvas, to be seen as one picture through a <see cref="Shot"/>. Each part is drawn from its
/// own parsed picture, so what many montages share, such as a figure's body under every garment, is parsed once rather
/// than once in the document of each. Two montages of the same parts in the same places are equal.
/// </summary>
public sealed class Montage : IEquatable<Montage>
{
    readonly ImmutableArray<(Sprite Sprite, Matrix3x2 Place)> parts;

    Montage(ImmutableArray<(Sprite Sprite, Matrix3x2 Place)> parts) => this.parts = parts;

    public static Montage Empty { get; } = new([]);

    public bool IsEmpty => parts.IsEmpty;

    /// <summary>The sprites of its parts, from the bottom up.</summary>
    public IEnumerable<Sprite> Sprites => parts.Select(part => part.Sprite);

    /// <summary>Sprites at their natural size, each with its top left corner at a point of the canvas, the last on top.</summary>
    public static Montage Of(IEnumerable<Sprite> sprites, Vector2 corner) =>
        new([.. sprites.Select(sprite => (sprite, Matrix3x2.CreateTranslation(corner)))]);

    /// <summary>The same parts moved on the canvas.</summary>
    public Montage Transformed(Matrix3x2 by) => new([.. parts.Select(part => (part.Sprite, part.Place * by))]);

    /// <summary>This montage laid over another.</summary>
    public Montage Over(Montage below) => new(below.parts.AddRange(parts));

    /// <summary>A part of the canvas, as large as the sprite that shows it.</summary>
    public Shot Showing(Rect view) => new(this, view);

    internal void Draw(SKCanvas canvas, PictureStore pictures)
    {
        foreach (var (sprite, place) in parts)
        {
            canvas.Save();
            canvas.Concat(new SKMatrix(place.M11, place.M21, place.M31, place.M12, place.M22, place.M32, 0, 0, 1));
            sprite.Paint(canvas, pictures);
            canvas.Restore();
        }
    }

    public bool Equals(Montage? other) =>
        other != null
        && parts.Length == other.parts.Length
        && parts
            .Zip(other.parts)
            .All(pair =>
                ReferenceEquals(pair.First.Sprite, pair.Second.Sprite) && pair.First.Place == pair.Second.Place
            );

    public override bool Equals(object? obj) => Equals(obj as Montage);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var (sprite, place) in parts)
        {
            hash.Add(sprite);
            hash.Add(place);
        }
        return hash.ToHashCode();
    }
}

/// <summary>A view of a montage: a rectangle of its canvas, seen whole, through a round, or fading at its ends.</summary>
public sealed record Shot(Montage Montage, Rect View)
{
    /// <summary>Shows only the round that fits the view.</summary>
    public bool InDisc { get; init; }

    /// <summary>How far down the view, as parts of its height, the picture fades in at the top and out at the bottom.</summary>
    public (float Top, float Bottom)? Fading { get; init; }

    /// <summary>How far in from either side, as a part of its width, the picture fades in.</summary>
    public float? FadingSides { get; init; }

    /// <summary>A picture of the view, in units of the canvas, drawn from the parts' pictures in the store.</summary>
    internal SKPicture Record(PictureStore pictures)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(View.Size.X, View.Size.Y));
        canvas.Translate(-View.Min.X, -View.Min.Y);
        var area = SKRect.Create(View.Min.X, View.Min.Y, View.Size.X, View.Size.Y);
        if (InDisc)
        {
            using var disc = new SKRoundRect(area, area.Width / 2, area.Height / 2);
            canvas.ClipRoundRect(disc, antialias: true);
        }
        var masks = Masks(area).ToArray();
        if (masks.Length == 0)
            Montage.Draw(canvas, pictures);
        else
        {
            canvas.SaveLayer(area, null);
            Montage.Draw(canvas, pictures);
            foreach (var shader in masks)
                using (shader)
                using (var mask = new SKPaint { Shader = shader, BlendMode = SKBlendMode.DstIn })
                    canvas.DrawRect(area, mask);
            canvas.Restore();
        }
        return recorder.EndRecording();
    }

    /// <summary>The shades by whose alpha the picture is kept: white keeps it, clear fades it away.</summary>
    IEnumerable<SKShader> Masks(SKRect area)
    {
        if (Fading is var (top, bottom))
            yield return Fade(new(area.Left, area.Top), new(area.Left, area.Bottom), top, bottom);
        if (FadingSides is { } sides)
            yield return Fade(new(area.Left, area.Top), new(area.Right, area.Top), sides, sides);
    }

    /// <summary>Clear at both ends of a line, whole between the parts of it that fade in and out.</summary>
    static SKShader Fade(SKPoint from, SKPoint to, float fadingIn, float fadingOut) =>
        SKShader.CreateLinearGradient(
            from,
            to,
            [SKColors.Transparent, SKColors.White, SKColors.White, SKColors.Transparent],
            [0, fadingIn, 1 - fadingOut, 1],
            SKShaderTileMode.Clamp
        );
}
