using SkiaSharp;

namespace LunarCouturier.Tests;

public class DrawingTests
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    readonly BareStage bare = new();

    /// <summary>The colour at a point of the stage.</summary>
    Color At(float x, float y) => bare.Stage.Screenshot(108, 192)[(int)(54 + x / 10), (int)(96 - y / 10)];

    [Fact]
    public void Sorting_and_clips_decide_what_is_seen_with_y_upward()
    {
        var window = bare.Root.Add(
            new Node { Clips = true }
                .Sized(200)
                .At(0, 300)
        );
        var red = window.Add(new Box(Red).Sized(600));
        bare.Root.Add(new Box(Blue).Sized(100).At(0, 300));
        Assert.Equal((Blue, Red, Color.Black, Color.Black), (At(0, 300), At(80, 300), At(200, 300), At(0, -300)));

        red.Sorting = new(Sorting.DefaultLayer, 1);
        Assert.Equal((Red, Red), (At(0, 300), At(200, 300)));
    }

    [Fact] // A place's light falls on a figure and all that it holds, stacking with a light above it, and on nothing beside it.
    public void Light_multiplies_the_colours_of_a_subtree()
    {
        var lit = bare.Root.Add(new Node { Lighting = new(0.5f, 1, 1) }.At(-200, 0));
        lit.Add(new Box(Color.White).Sized(100));
        var nested = lit.Add(new Node { Lighting = new(1, 0.5f, 1) }.At(0, 300));
        nested.Add(new Box(Color.White).Sized(100));
        bare.Root.Add(new Box(Color.White).Sized(100).At(200, 0));

        Assert.Equal((0.5f, 1f, 1f), Rounded(At(-200, 0)));
        Assert.Equal((0.5f, 0.5f, 1f), Rounded(At(-200, 300)));
        Assert.Equal((1f, 1f, 1f), Rounded(At(200, 0)));
    }

    [Fact]
    public void A_capture_survives_as_a_png_and_a_damaged_one_is_refused()
    {
        var subject = bare.Root.Add(new Box(Red).Sized(100));
        bare.Root.Add(new Box(Blue).Filling());
        var png = bare.Root.Add(new Camera().Sized(200)).Capture(40, 40, subject).EncodePng();

        var read = Bitmap.Decode(png)!;

        Assert.Equal((Red, Color.Clear), (read[20, 20], read[2, 2]));
        Assert.Null(Bitmap.Decode(png[..(png.Length / 2)]));
        Assert.Null(Bitmap.Decode([1, 2, 3]));
    }

    [Fact] // A kind that draws nothing would leave its shaders to be compiled by a later screen.
    public void The_rehearsal_inks_every_kind_of_drawing_and_then_leaves()
    {
        Dictionary<Node, bool> inked = [];
        List<int> endings = [];
        var rehearsal = bare.Root.Add(new Rehearsal(kindsAtOnce: 1) { Finished = () => endings.Add(inked.Count) });
        for (var frame = 0; rehearsal.Exists && frame < 1000; frame++)
        {
            // At the bench's size, where a pop-up's first frame draws lines thinner than a pixel.
            var shot = bare.Stage.Screenshot(540, 960);
            var kind = rehearsal.Children.Single();
            var near = from x in Enumerable.Range(220, 100) from y in Enumerable.Range(430, 100) select shot[x, y];
            inked[kind] = inked.GetValueOrDefault(kind) || near.Any(pixel => pixel != Color.Black);
            bare.Play();
        }

        Assert.False(rehearsal.Exists);
        // Told once, when the last kind has been drawn: the driver's compiler is let go of then.
        Assert.Equal([inked.Count], endings);
        Assert.True(inked.Count > 60, $"Only {inked.Count} kinds were rehearsed.");
        Assert.All(inked, kind => Assert.True(kind.Value, $"{kind.Key} left no ink."));
        Assert.Empty(bare.Faults);
    }

    [Fact] // Which frames of a pop-in happen to be drawn must not decide what the driver compiles, nor make mipmaps.
    public void Only_a_picture_that_rests_shrunk_is_sampled_with_mipmaps()
    {
        var painter = new Painter(bare.Stage.Assets.Rasters);
        var graphic = new Box(Red);
        SKMipmapMode Drawn(float nodeScale, float pixelsPerUnit = 1)
        {
            painter.Prepare(graphic, default, 1, nodeScale);
            return painter.Sampling(pixelsPerUnit, madeFor: 1).Mipmap;
        }

        Assert.Equal(
            [SKMipmapMode.None, SKMipmapMode.Linear, SKMipmapMode.None, SKMipmapMode.None, SKMipmapMode.None],
            (SKMipmapMode[])[Drawn(0.3f), Drawn(0.3f), Drawn(0.35f), Drawn(0.6f), Drawn(0.6f)]
        );
        // A larger picture that stands in for the one being made is smoothed too, however long it rests.
        Assert.Equal((SKMipmapMode.None, SKMipmapMode.None), (Drawn(0.3f, 3), Drawn(0.3f, 3)));
    }

    [Fact] // A node popping in or shrinking away is drawn from the pictures it has, not from new ones at every size.
    public void A_picture_that_rests_small_is_made_for_the_octave_that_it_rests_in()
    {
        var painter = new Painter(bare.Stage.Assets.Rasters);
        float[] Steady(Graphic graphic, params float[] scales) =>
            [
                .. scales.Select(scale =>
                {
                    painter.Prepare(graphic, default, 0.5f, scale);
                    return painter.SteadyDensity / 0.5f;
                }),
            ];

        // Shown at once at a third, it rests there from its second frame; shrinking away keeps what it rested at, and
        // growing beyond that goes back to the view's own pictures.
        Assert.Equal(
            [1, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 1],
            Steady(new Image(), 0.3f, 0.3f, 0.3f, 0.45f, 0.2f, 0.1f, 0.7f)
        );
        // Popping in, it passes through every size and rests at its own, from where it shrinks away.
        Assert.Equal([1, 1, 1, 1, 0.25f, 0.25f, 0.25f], Steady(new Image(), 0, 0.1f, 0.2f, 0.24f, 0.24f, 0.1f, 0));
        // A pulse never rests; half size and more, or too small to be seen yet, rests on the view's pictures too.
        Assert.Equal([1, 1, 1, 1, 1], Steady(new Image(), 0.3f, 0.32f, 0.3f, 0.32f, 0.3f));
        Assert.Equal([1, 1, 1, 1], Steady(new Image(), 0.5f, 0.5f, 0.05f, 0.05f));
        // Texts are painted before the frame at the view's density, and so is what a rehearsal shows.
        Assert.Equal([1, 1], Steady(new Label("Ag"), 0.3f, 0.3f));
        Assert.Equal([1, 1], Steady(new Image { KeepsViewDensity = true }, 0.3f, 0.3f));
    }

    [Fact] // Mipmaps are made on the game's thread in the frame that first needs them, and are not kept with the pixels.
    public void A_figure_that_rests_at_a_fraction_of_its_size_is_drawn_from_pictures_made_for_that_size()
    {
        var dot = Sprite.FromSvg(
            "dot",
            new(400),
            () =>
                "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 400 400'><circle cx='200' cy='200' r='180' fill='#f00'/></svg>"
        );
        bare.Root.Add(new Node(new Image(dot).Sized(400)).Scaled(0.2f));
        for (var frame = 0; frame < 5; frame++)
            bare.Stage.Screenshot(540, 960);

        var drawn = bare.Stage.Assets.Rasters.Get(dot, 0.5f * 0.25f, mayWait: false)!;
        Assert.Equal(0.125f, drawn.Scale, 0.001f);
        Assert.Equal(Red, bare.Stage.Screenshot(540, 960)[270, 480]);
        Assert.Empty(bare.Faults);
    }

    [Fact]
    public void Missing_and_malformed_pictures_are_logged_by_name_and_show_as_nothing()
    {
        bare.Root.Add(new Image(bare.Stage.Assets.Sprite("ui/no-such-thing")).Sized(100));
        bare.Root.Add(new Image(Sprite.FromSvg("torn", new(100), () => "<svg")));

        Assert.Equal(Color.Black, At(0, 0));
        Assert.Collection(
            bare.Faults,
            fault => Assert.Contains("ui/no-such-thing", fault),
            fault => Assert.Contains("torn", fault)
        );
        Assert.Null(bare.Stage.Assets.FindSprite("../art/night-sky"));
    }

    [Fact]
    public void Particles_drawn_together_land_turned_and_tinted_as_one_drawn_alone()
    {
        var bar = Sprite.FromSvg(
            "bar",
            new(200, 100),
            () =>
                "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 100'><rect width='200' height='100' fill='#fff'/></svg>"
        );
        var group = bare.Root.Add(new Node());
        group.Add(
            new Particles(bar)
            {
                Burst = 2,
                Color = Red,
                Life = 10,
                Diameter = 200,
                Direction = (0, 0),
                Radius = 300,
                Angle = 90,
                Fade = new((0, 0.5f)),
            }
        );
        bare.Play();

        // Turned upright, so it reaches 100 up and 50 across; two copies at half alpha make three quarters.
        Assert.Equal((0.75f, 0f, 0f), Rounded(At(300, 80)));
        Assert.Equal((Color.Black, Color.Black), (At(380, 0), At(-300, 0)));

        // Greyed, each copy is drawn alone, at red's luminance.
        group.Grey = true;
        Assert.Equal((0.22f, 0.22f, 0.22f), Rounded(At(300, 80)));
        Assert.Equal(Color.Black, At(380, 0));
    }

    [Fact] // The game goes on while a capture's pictures are made; a large picture keeps only the pixels of its ink.
    public void A_capture_that_waits_for_its_pictures_matches_one_that_holds_up_the_frame()
    {
        const string Dot =
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 1000 1000'><circle cx='850' cy='150' r='50' fill='#f00'/></svg>";
        // The pictures are held in the making until the game has gone on: a small one is made in a moment, and could
        // otherwise be at hand by the time that its capture looks, which then comes at once.
        using var making = new ManualResetEventSlim();
        string Held()
        {
            making.Wait(TimeSpan.FromSeconds(30));
            return Dot;
        }
        var dot = Sprite.FromSvg("dot", new(1000), Held);
        var subject = bare.Root.Add(new Image(dot).Sized(1000));
        // A picture of its own: pixels that the first capture asked for may be at hand by the second, which then comes at once.
        var gone = bare.Root.Add(new Image(Sprite.FromSvg("other dot", new(1000), Held)).Sized(1000));
        var camera = bare.Root.Add(new Camera().Sized(1000));
        Bitmap? later = null;
        var never = false;
        camera.CaptureWhenReady(500, 500, subject, picture => later = picture);
        camera.CaptureWhenReady(500, 500, gone, _ => never = true);
        Assert.Null(later);
        gone.Active = false;
        making.Set();
        bare.Stage.AwaitBackground();
        bare.Play();

        Assert.NotNull(later);
        Assert.False(never);
        Assert.Equal((Red, Color.Clear), (later[425, 75], later[75, 425]));
        Assert.Equal(camera.Capture(500, 500, subject).EncodePng(), later.EncodePng());

        var raster = Raster.Of(dot, 1, PictureStore.None);
        Assert.Equal(new SkiaSharp.SKRect(799, 99, 901, 201), raster.Bounds);
        Assert.Equal((102, 102), (raster.Image!.Width, raster.Image.Height));
    }

    [Fact] // Each large picture in the making holds megabytes: a burst of them raised the peak of a first game.
    public async Task At_most_two_large_pictures_are_made_at_once_and_one_may_measure_another_within_it()
    {
        var (inside, most) = (0, 0);
        var inner = new Sprite("inner", new(2048), canvas => canvas.Clear(SkiaSharp.SKColors.White));
        var large = new Sprite(
            "large",
            new(600),
            canvas =>
            {
                var now = Interlocked.Increment(ref inside);
                lock (inner)
                    most = Math.Max(most, now);
                Thread.Sleep(50);
                inner.MeasureInk();
                Interlocked.Decrement(ref inside);
                canvas.Clear(SkiaSharp.SKColors.White);
            }
        );

        var making = Enumerable
            .Range(0, 6)
            .Select(_ => Task.Run(() => Raster.Of(large, 1, PictureStore.None, inTurn: true)));

        await Task.WhenAll(making).WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
        Assert.InRange(most, 1, 2);
    }

    [Fact] // A photo is larger than the screen: its own sizes would push the screen's pictures out of the cache.
    public void A_capture_draws_as_the_screen_does_and_keeps_no_pixels_of_its_own()
    {
        const string White =
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><rect width='100' height='100' fill='#fff'/></svg>";
        var square = Sprite.FromSvg("square", new(100), () => White);
        var frame = new Sprite("frame", new(1000), canvas => canvas.Clear(SkiaSharp.SKColors.White))
        {
            Borders = new(10, 10),
        };
        var subject = bare.Root.Add(new Node().Sized(1000));
        subject.Add(
            new Image(square) { Color = Red.WithAlpha(0.5f) }
                .Sized(400)
                .At(-250, 0)
        );
        subject.Add(
            new Image(frame) { Color = Blue }
                .Sized(400)
                .At(250, 0)
        );
        var camera = bare.Root.Add(new Camera().Sized(1000));
        using (var screen = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(108, 192)))
            new Renderer(bare.Stage).Draw(screen.Canvas, new(new(108, 192), Stage.Size));
        int[] Steps() => [.. square.Rasters.Concat(frame.Rasters).Select(entry => entry.Step)];
        var shown = Steps();

        var photo = camera.Capture(2000, 2000, subject);

        Assert.Equal(shown, Steps());
        Assert.Equal((1f, 0f, 0f), Rounded(photo[500, 1000]));
        Assert.Equal(0.5f, MathF.Round(photo[500, 1000].A, 1));
        Assert.Equal((Blue, Color.Clear), (photo[1500, 1000], photo[1000, 1000]));
    }

    [Fact] // A list scrolled fast asks for each picture that passes: the one that comes to rest waits for few of them.
    public void The_picture_asked_for_last_is_made_first_and_those_asked_for_before_after_it()
    {
        var made = 0;
        Sprite[] cells =
        [
            .. Enumerable
                .Range(0, 40)
                .Select(i => new Sprite(
                    $"cell {i}",
                    new(200),
                    canvas =>
                    {
                        Interlocked.Increment(ref made);
                        Thread.Sleep(20);
                        canvas.Clear(SKColors.White);
                    }
                )),
        ];
        var rasters = bare.Stage.Assets.Rasters;
        foreach (var cell in cells)
        {
            rasters.BeginFrame(TimeSpan.Zero);
            rasters.Get(cell, 1);
        }
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (rasters.Get(cells[^1], 1) == null && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(5);
            rasters.BeginFrame(TimeSpan.Zero);
        }
        var madeFirst = made;
        for (var frame = 0; frame < 1000 && rasters.IsMaking; frame++)
        {
            Thread.Sleep(5);
            rasters.BeginFrame(TimeSpan.Zero);
            rasters.Get(cells[^1], 1);
        }

        Assert.NotNull(rasters.Get(cells[^1], 1));
        Assert.InRange(madeFirst, 1, 10);
        Assert.Equal(cells.Length, made);
    }

    [Fact] // Ten screens of pictures are kept at the window's usual size: more only doubles what the driver holds.
    public async Task The_pictures_kept_weigh_no_more_than_ten_screens_of_the_window()
    {
        const int Width = 540,
            Height = 960;
        var renderer = new Renderer(bare.Stage);
        using var screen = SKSurface.Create(new SKImageInfo(Width, Height));
        List<Sprite> shown = [];
        var heaviest = 0L;
        for (var i = 0; i < 40; i++)
        {
            var sprite = new Sprite($"backdrop {i}", new(1000), canvas => canvas.Clear(SKColors.White));
            shown.Add(sprite);
            var image = bare.Root.Add(new Image(sprite).Sized(1000));
            renderer.Draw(screen.Canvas, new(new(Width, Height), Stage.Size));
            await Task.WhenAll(sprite.Rasters.Select(entry => entry.Work));
            renderer.Draw(screen.Canvas, new(new(Width, Height), Stage.Size));
            image.DestroyNow();
            var kept = shown.SelectMany(each => each.Rasters).Sum(entry => entry.Raster?.Bytes ?? 0);
            var newest = sprite.Rasters.Sum(entry => entry.Raster?.Bytes ?? 0);
            heaviest = Math.Max(heaviest, kept - newest);
        }
        Assert.InRange(heaviest, 1, Width * Height * 4 * 10);
    }

    static (float, float, float) Rounded(Color color) =>
        (MathF.Round(color.R, 2), MathF.Round(color.G, 2), MathF.Round(color.B, 2));
}
