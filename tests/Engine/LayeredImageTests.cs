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
        using var stack = new Stack();
        var lime = Layer(() => "lime");
        stack.Image.Show(() => [Layer(() => "red"), lime]);
        Assert.True(SpinWait.SpinUntil(() => stack.DrawWhole(27, 48) == SKColors.Lime, TimeSpan.FromMinutes(1)));

        lime.Carrier.PoseAlpha = 0;

        Assert.Equal(SKColors.Red, stack.DrawInPart(27, 48));
    }

    [Fact] // Closed eyes between blinks ride on the breathing head, and show nothing wherever it carries them.
    public void A_layer_faded_out_is_not_drawn_again_as_its_bone_moves()
    {
        using var stack = new Stack();
        var closed = Layer(() => "lime");
        stack.Image.Show(() => [Layer(() => "red"), closed]);
        closed.Carrier.PoseAlpha = 0;
        Assert.True(
            SpinWait.SpinUntil(
                () => stack.DrawWhole(27, 48) == SKColors.Red && !stack.Renderer.HasChanged(Stack.Window),
                TimeSpan.FromMinutes(1)
            )
        );

        closed.Carrier.Carriage = Matrix3x2.CreateTranslation(40, 30);
        Assert.False(stack.Renderer.HasChanged(Stack.Window));

        // Opening again, it is drawn where it now stands.
        closed.Carrier.PoseAlpha = 1;
        Assert.Equal(SKColors.Lime, stack.DrawInPart(27 + 5, 48 - 3));
    }

    /// <summary>A stack of layers alone on a stage, in a small window.</summary>
    sealed class Stack : IDisposable
    {
        public static readonly Viewport Window = new(54, 96);

        readonly Journey game = Journey.Start(new() { Scene = Journey.EmptyScene });
        readonly SKSurface surface = SKSurface.Create(new SKImageInfo(54, 96));

        public Stack()
        {
            Renderer = new(game.Stage);
            Image = game.Stage.Root.Add(new LayeredImage { Size = new(400) });
        }

        public Renderer Renderer { get; }
        public LayeredImage Image { get; }

        /// <summary>Draws all of the window, and gives one of its pixels.</summary>
        public SKColor DrawWhole(int x, int y)
        {
            Renderer.Draw(surface.Canvas, Window, keepsLastDrawing: false, SKColors.Black);
            return Pixel(x, y);
        }

        /// <summary>Draws, on the last drawing, only what changed, and gives one of the window's pixels.</summary>
        public SKColor DrawInPart(int x, int y)
        {
            Assert.True(Renderer.HasChanged(Window));
            Assert.True(Renderer.CanDrawInPart(Window));
            Renderer.DrawSeen(surface.Canvas, Window, holdsLastDrawing: true, SKColors.Black);
            return Pixel(x, y);
        }

        SKColor Pixel(int x, int y)
        {
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelColor(x, y);
        }

        public void Dispose()
        {
            surface.Dispose();
            game.Dispose();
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
