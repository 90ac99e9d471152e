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

    [Fact] // Eyes that blink are a layer that fades: the window draws again what the layer covers, and shows it gone.
    public void A_layer_that_fades_is_drawn_again_in_part()
    {
        using var game = Journey.Start(new() { Scene = Journey.EmptyScene });
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        var window = new Viewport(54, 96);
        var renderer = new Renderer(game.Stage);
        var image = game.Stage.Root.Add(new LayeredImage { Size = new(400) });
        var lime = Layer(() => "lime");
        image.Show(() => [Layer(() => "red"), lime]);
        Assert.True(SpinWait.SpinUntil(() => Middle() == SKColors.Lime, TimeSpan.FromMinutes(1)));

        lime.Carrier.PoseAlpha = 0;

        Assert.True(renderer.HasChanged(window));
        Assert.True(renderer.CanDrawInPart(window));
        renderer.DrawSeen(surface.Canvas, window, holdsLastDrawing: true, SKColors.Black);
        using var pixels = surface.PeekPixels();
        Assert.Equal(SKColors.Red, pixels.GetPixelColor(27, 48));

        SKColor Middle()
        {
            renderer.Draw(surface.Canvas, window, keepsLastDrawing: false, SKColors.Black);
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
