using System.Runtime.CompilerServices;
using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>One picture of a stack, and the node whose pose from a rig it takes.</summary>
public readonly record struct ImageLayer(Sprite Sprite, Node Carrier);

/// <summary>
/// A stack of sprites, each as large as the node, that is seen whole or not at all: a new stack takes the place of the
/// old one only when all its pixels are ready.
/// </summary>
public sealed class LayeredImage : Graphic
{
    /// <summary>Layers are seldom upright, and a turned picture with too few pixels looks soft.</summary>
    const float Oversampling = 1.4f;

    Func<ImageLayer[]>? compose;
    Task<ImageLayer[]>? coming;
    ImageLayer[] shown = [];

    /// <summary>Where each layer shown put its pixels, in the node's space, once it has been drawn.</summary>
    Rect?[] inks = [];

    /// <summary>Changes the stack, back to front. It is asked for on another thread, and only if it is ever seen.</summary>
    public void Show(Func<ImageLayer[]> layers) => (compose, coming) = (layers, null);

    internal override void Describe(Likeness look)
    {
        look.Add(shown);
        look.Add(compose);
        // A layer's own look goes with its place, so that eyes that blink are drawn again, and not all of her.
        for (var i = 0; i < shown.Length; i++)
        {
            var (sprite, carrier) = shown[i];
            var fade = (int)MathF.Round(carrier.PoseAlpha * 255);
            var layerLook = HashCode.Combine(RuntimeHelpers.GetHashCode(sprite), fade);
            // A layer faded out shows nothing wherever its bone carries it, as closed eyes between blinks.
            if (fade == 0)
                look.Place(carrier, look.World, default, layerLook);
            else
                look.Place(
                    carrier,
                    carrier.Carriage * look.World,
                    (i < inks.Length ? inks[i] : null) ?? Rect,
                    layerLook
                );
        }
    }

    internal override void Paint(Painter painter)
    {
        var oversampling = Math.Clamp(1 / painter.SteadyDensity, 1, Oversampling);
        var scale = painter.SteadyDensity * oversampling;
        if (Coming(painter.Rasters) is { } next && AreReady(next, painter.Rasters, scale))
            (shown, compose, coming, inks) = (next, null, null, new Rect?[next.Length]);
        else
        {
            if (coming is { IsCompleted: false })
                painter.Rasters.Miss(coming);
            if (!AreReady(shown, painter.Rasters, scale))
                return;
        }

        if (inks.Length != shown.Length)
            inks = new Rect?[shown.Length];
        for (var i = 0; i < shown.Length; i++)
        {
            var (sprite, carrier) = shown[i];
            if (carrier.PoseAlpha <= 0)
                continue;
            var m = carrier.Carriage;
            painter.Canvas.Save();
            painter.Canvas.Concat(new SKMatrix(m.M11, -m.M21, m.M31, -m.M12, m.M22, -m.M32, 0, 0, 1));
            painter.Tint(Color.WithAlpha(Color.A * carrier.PoseAlpha));
            var ink = painter.Draw(sprite, Area, oversampling);
            inks[i] = ink.IsEmpty ? null : new Rect(new(ink.Left, -ink.Bottom), new(ink.Right, -ink.Top));
            painter.Canvas.Restore();
        }
    }

    ImageLayer[]? Coming(RasterCache rasters)
    {
        if (compose == null)
            return null;
        coming ??= Task.Run(compose);
        if (rasters.IsPatient)
            Task.WaitAny(coming);
        if (coming.Exception?.InnerException is { } fault)
        {
            Stage.Log.Error($"{this} cannot be drawn: {fault.Message}");
            compose = null;
        }
        return coming.IsCompletedSuccessfully ? coming.Result : null;
    }

    /// <summary>Asks for every layer's pixels, so that they are made side by side.</summary>
    bool AreReady(ImageLayer[] layers, RasterCache rasters, float scale)
    {
        if (rasters.DrawsVectors)
            return true;
        var ready = true;
        foreach (var (sprite, _) in layers)
            ready &= rasters.Get(sprite, scale * Width / sprite.Size.X, mayWait: false) != null;
        return ready || rasters.IsPatient;
    }
}
