using SkiaSharp;

namespace LunarCouturier.Tests;

public sealed class LayeredImageTests
{
    [Fact]
    public void The_old_stack_stays_until_every_layer_of_the_new_one_is_ready()
    {
        using var game = Journey.Start(new() { Scene = Journey.EmptyScene });
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        using var asked = new ManualResetEventSlim();
        using var painted = new ManualResetEventSlim();
        var renderer = new Renderer(game.Stage);
        var image = game.Stage.Root.Add(new LayeredImage { Size = new(400) });
        var lime = Layer(() => "lime");

        // Under red, the lime layer gets its pixels, which it keeps in the next stack.
        image.Show(() => [lime, Layer(() => "red")]);
        Assert.True(ComesToShow(SKColors.Red));

        image.Show(() =>
            [
                lime,
                Layer(() =>
                {
                    asked.Set();
                    return painted.Wait(TimeSpan.FromMinutes(1)) ? "blue" : "none";
                }),
            ]
        );
        Assert.True(SpinWait.SpinUntil(() => Middle() is var _ && asked.IsSet, TimeSpan.FromMinutes(1)));
        Assert.Equal(SKColors.Red, Middle());
        painted.Set();
        Assert.True(ComesToShow(SKColors.Blue));

        bool ComesToShow(SKColor colour) => SpinWait.SpinUntil(() => Middle() == colour, TimeSpan.FromMinutes(1));

        SKColor Middle()
        {
            surface.Canvas.Clear();
            renderer.Draw(surface.Canvas, new(54, 96));
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelColor(27, 48);
        }
    }

    static ImageLayer Layer(Func<string> fill) =>
        new(
            Sprite.FromSvg(
                "square",
                new(10),
                () =>
                    $"<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='10' height='10' fill='{fill()}'/></svg>"
            ),
            new Node()
        );
}
