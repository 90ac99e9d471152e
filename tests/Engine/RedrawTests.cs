using SkiaSharp;

namespace LunarCouturier.Tests;

/// <summary>A window draws again only what would look different, and never shows a stale screen.</summary>
public sealed class RedrawTests : IDisposable
{
    const string Dot =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32"><circle cx="16" cy="16" r="15" fill="#fff"/></svg>""";

    /// <summary>A tenth of a design pixel to a pixel.</summary>
    static readonly Viewport Window = new(108, 192);

    readonly BareStage bare = new();
    readonly Renderer renderer;
    readonly SKSurface surface = SKSurface.Create(new SKImageInfo(108, 192));

    public RedrawTests()
    {
        renderer = new(bare.Stage);
        var dot = Sprite.FromSvg("dot", new(32), () => Dot);
        bare.Root.AddAll(
            new Box(Color.Hex("#3060c0")).Sized(400, 300).At(0, 500),
            new Image(dot).Sized(200).At(-200, 0),
            new Label("Lunar").At(200, 0),
            new Node(new Image(dot).Sized(100)) { Clips = true, CornerRadius = 20 }
                .Sized(150)
                .At(0, -500)
        );
        Settle();
    }

    public void Dispose() => surface.Dispose();

    /// <summary>Plays frames, drawing those that have changed, until nothing is left to draw or to be made.</summary>
    void Settle()
    {
        // On a busy machine a picture may take longer to make than many quiet frames last.
        for (var quiet = 0; quiet < 10; Thread.Sleep(20))
            quiet = Frames(1) == 0 && !bare.Stage.Assets.Rasters.IsMaking ? quiet + 1 : 0;
    }

    /// <summary>Plays frames as a window does, and counts those that it draws.</summary>
    int Frames(int count)
    {
        var drawn = 0;
        for (var frame = 0; frame < count; frame++)
        {
            bare.Play();
            if (!renderer.HasChanged(Window))
                continue;
            renderer.Draw(surface.Canvas, Window);
            drawn++;
        }
        return drawn;
    }

    [Fact]
    public void A_resting_stage_is_not_drawn_again()
    {
        Assert.Equal(0, Frames(100));
        Assert.Empty(bare.Faults);
    }

    public static TheoryData<string> Changes => ["tween", "routine", "particles", "animation", "text", "colour"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_kind_of_change_is_drawn_at_once_and_then_rests(string change)
    {
        Make(change, (Box)bare.Root.Children[0], new(Spark) { Burst = 5, Speed = 200 });

        // A frame is drawn where the one before last stood, on its way to the last, so a first move shows a frame later.
        Assert.InRange(Frames(2), 1, 2);
        Settle();
        Assert.Equal(0, Frames(50));
        Assert.Empty(bare.Faults);
    }

    static Sprite Spark => Sprite.FromSvg("spark", new(32), () => Dot);

    /// <summary>Sets one kind of change going on the stage's box, or beside it.</summary>
    /// <param name="sparks">How a burst of particles flies, for the change "particles".</param>
    void Make(string change, Box box, Particles sparks)
    {
        switch (change)
        {
            case "tween":
                box.MoveTo(new(0, 300), 0.5f);
                break;
            case "routine":
                _ = Recolour(box);
                break;
            case "particles":
                bare.Root.Add(sparks);
                break;
            case "animation":
                var wave = new Clip("wave").Key("box", Channel.Rotation, (0, 0), (0.5f, 30));
                box.Named("box");
                bare.Root.Attach(new Animator(wave)).Play("wave");
                break;
            case "text":
                ((Label)bare.Root.Children[2]).Text = "Couturier";
                break;
            case "colour":
                box.Color = Color.Hex("#3060c1");
                break;
        }
    }

    static async Routine Recolour(Box box)
    {
        await box.NextFrame();
        box.Color = Color.Hex("#c03060");
    }

    [Fact] // Each stroke of the caret shows, and the screen rests between them.
    public void A_blinking_caret_is_drawn_when_it_blinks()
    {
        var field = bare.Root.Add(new TextField(new()).Sized(300, 80).At(0, 200));
        field.Focus();
        Settle();

        var drawn = Frames(200);

        Assert.InRange(drawn, 6, 10);
    }

    [Fact] // A figure that breathes moves a fraction of a pixel a frame.
    public void What_stirs_slowly_is_drawn_only_once_it_has_moved_half_a_pixel()
    {
        var box = bare.Root.Children[0];
        box.Animate(2, t => box.Y = 500 + 100 * t).Eased(Ease.Linear);

        var drawn = Frames(100);

        Assert.InRange(drawn, 15, 25);
        Assert.Equal(600, box.Y, 0.01f);
    }

    /// <summary>A picture whose pixels are made only once <paramref name="ready"/> is set.</summary>
    static Sprite SlowPicture(ManualResetEventSlim ready) =>
        Sprite.FromSvg(
            "slow",
            new(32),
            () =>
            {
                ready.Wait();
                return Dot;
            }
        );

    [Fact]
    public void A_picture_that_arrives_late_is_drawn_when_it_comes()
    {
        using var ready = new ManualResetEventSlim();
        bare.Root.Add(new Image(SlowPicture(ready)).Sized(300));
        // The second frame sees it at rest, which may sample it otherwise.
        Assert.Equal(2, Frames(2));
        Assert.Equal(0, Frames(5));

        ready.Set();

        Assert.True(SpinWait.SpinUntil(() => renderer.HasChanged(Window), TimeSpan.FromSeconds(10)));
        renderer.Draw(surface.Canvas, Window);
        Settle();
        Assert.Equal(0, Frames(20));
    }

    [Fact] // A lesson's hand that kept moving drew only around itself, and the portraits asked for before stayed blank.
    public void A_picture_that_arrives_late_is_drawn_when_it_comes_while_something_else_moves()
    {
        using var ready = new ManualResetEventSlim();
        bare.Root.Add(new Image(SlowPicture(ready)).Sized(300));
        var mover = bare.Root.Children[0];
        renderer.Draw(surface.Canvas, Window, keepsLastDrawing: false, SKColors.Black);
        Move(5);

        ready.Set();
        var shown = SpinWait.SpinUntil(
            () =>
            {
                Move(1);
                return Middle() == SKColors.White;
            },
            TimeSpan.FromSeconds(10)
        );

        Assert.True(shown, "The picture that came late was never drawn.");

        void Move(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                mover.X += 10;
                bare.Play();
                if (!renderer.HasChanged(Window))
                    continue;
                renderer.CanDrawInPart(Window);
                renderer.DrawSeen(surface.Canvas, Window, holdsLastDrawing: true, SKColors.Black);
            }
        }

        SKColor Middle()
        {
            using var pixels = new SKBitmap(108, 192);
            surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
            return pixels.GetPixel(54, 96);
        }
    }

    [Theory] // What is drawn again in part is what a whole drawing shows, pixel for pixel.
    [MemberData(nameof(Changes))]
    public async Task Drawing_only_what_changed_shows_what_drawing_everything_shows(string change)
    {
        using var whole = SKSurface.Create(new SKImageInfo(108, 192));
        var everything = new Renderer(bare.Stage);
        var box = (Box)bare.Root.Children[0];
        renderer.Draw(surface.Canvas, Window, keepsLastDrawing: false, SKColors.Black);
        everything.Draw(whole.Canvas, Window, keepsLastDrawing: false, SKColors.Black);
        box.Set(it => it.Sized(100, 80));
        Make(
            change,
            box,
            new(Spark)
            {
                Burst = 5,
                Speed = 2000,
                Life = 0.3f,
            }
        );

        var (inPart, compared) = (0, 0);
        for (var frame = 0; frame < 30; frame++)
        {
            bare.Play();
            Task[] late = [];
            // As the window's loop does: one look at the stage, and a drawing of what it saw, only if anything changed.
            if (renderer.HasChanged(Window))
            {
                renderer.CanDrawInPart(Window);
                renderer.DrawSeen(surface.Canvas, Window, holdsLastDrawing: true, SKColors.Black);
                inPart += renderer.Changes.Count > 0 ? 1 : 0;
                late = [.. bare.Stage.Assets.Rasters.Missing];
            }
            everything.Draw(whole.Canvas, Window, keepsLastDrawing: false, SKColors.Black);
            // A picture still in the making, such as the sparks' first, may be ready by the time the whole drawing asks
            // for it: the frame drawn in part lacks it by right, and the next one must show it.
            if (late.Length > 0)
            {
                await Task.WhenAll(late);
                continue;
            }
            Assert.True(Unlike(surface, whole) <= 0, $"frame {frame}: {Unlike(surface, whole)}");
            compared++;
        }
        Assert.InRange(compared, 25, 30);
        Assert.True(inPart > 0, "Nothing was drawn in part.");
    }

    /// <summary>Pixels that differ more than a half-pixel's step of an edge would make them.</summary>
    static int Unlike(SKSurface drawn, SKSurface expected)
    {
        using var a = new SKBitmap(drawn.Canvas.DeviceClipBounds.Width, drawn.Canvas.DeviceClipBounds.Height);
        using var b = new SKBitmap(a.Info);
        drawn.ReadPixels(a.Info, a.GetPixels(), a.RowBytes, 0, 0);
        expected.ReadPixels(b.Info, b.GetPixels(), b.RowBytes, 0, 0);
        var unlike = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                var most = Math.Max(
                    Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)),
                    Math.Abs(p.Blue - q.Blue)
                );
                unlike += most > 128 ? 1 : 0;
            }
        }
        return unlike;
    }

    [Fact] // The box behind the dot stirs by a fraction of a pixel, as a figure that breathes, and is not drawn anew whole.
    public void A_small_change_draws_only_the_pixels_around_it()
    {
        var (box, dot) = (bare.Root.Children[0], (Image)bare.Root.Children[1]);
        dot.Position = box.Position;
        Settle();
        renderer.Draw(surface.Canvas, Window, keepsLastDrawing: false, SKColors.Black);
        dot.X += 30;
        box.Y += 1;
        bare.Play();
        bare.Play();

        renderer.Draw(surface.Canvas, Window, keepsLastDrawing: true, SKColors.Black);

        var area = Assert.Single(renderer.Changes);
        Assert.InRange(area.Width * area.Height, 23 * 20, 30 * 26);
    }

    const string Backdrop =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32"><rect width="32" height="32" fill="#204080"/></svg>""";

    /// <summary>How a picture in front of the stage may leave what lies behind it to be seen.</summary>
    public static TheoryData<string, bool> Covers =>
        new()
        {
            { "opaque", true },
            { "opaque box", true },
            { "faded", false },
            { "additive", false },
            { "turned", false },
            { "clipped", false },
            { "round", false },
            { "partly", false },
            { "seen through", false },
        };

    [Theory] // A panel's backdrop hides the screen under it: that is not drawn, and the window shows the same pixels.
    [MemberData(nameof(Covers))]
    public void What_lies_wholly_under_an_opaque_picture_is_not_drawn(string cover, bool hides)
    {
        var under = bare.Root.Add(new Tally(Color.Hex("#c03060")).Sized(300).At(0, 200));
        Cover(cover);
        Settle();
        using var without = SKSurface.Create(new SKImageInfo(108, 192));
        var painted = under.Painted;

        renderer.Draw(surface.Canvas, Window);
        under.Active = false;
        new Renderer(bare.Stage).Draw(without.Canvas, Window);

        Assert.Equal(hides, under.Painted == painted);
        if (hides)
            Assert.True(Pixels(surface).SequenceEqual(Pixels(without)), "What it hid showed through.");
    }

    [Theory] // An area drawn again lays the window's backdrop first only where nothing opaque covers it all.
    [InlineData(true)]
    [InlineData(false)]
    public void An_area_drawn_again_is_painted_once_by_each_item_over_it(bool onAnOpaqueBackdrop)
    {
        var box = (Box)bare.Root.Children[0];
        if (onAnOpaqueBackdrop)
            bare.Root.Add(new Box(Color.Hex("#204080")).Sized(1080, 1920)).SendToBack();
        Settle();
        renderer.Draw(surface.Canvas, Window, keepsLastDrawing: false, SKColors.Black);
        box.Color = Color.Hex("#30c060");
        bare.Play();
        using var counts = SKSurface.Create(new SKImageInfo(108, 192));
        using var overdraw = new SKOverdrawCanvas(counts.Canvas);

        Assert.True(renderer.HasChanged(Window) && renderer.CanDrawInPart(Window));
        renderer.DrawSeen(overdraw, Window, holdsLastDrawing: true, SKColors.Black);

        // Each paint of a pixel adds one to its count: the backdrop or the box behind, and the box changed in front.
        using var image = counts.Snapshot();
        using var pixels = image.PeekPixels();
        var area = SKRectI.Round(Assert.Single(renderer.Changes));
        var (fewest, most) = (int.MaxValue, 0);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var paints = pixels.GetPixelColor(x, y).Alpha;
                (fewest, most) = (Math.Min(fewest, paints), Math.Max(most, paints));
            }
        }
        Assert.Equal((1, 2), (fewest, most));
    }

    static byte[] Pixels(SKSurface drawn)
    {
        using var image = drawn.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    void Cover(string cover)
    {
        var backdrop = Sprite.FromSvg("backdrop", new(32), () => Backdrop);
        Graphic front = cover switch
        {
            "opaque box" => new Box(Color.Hex("#204080")),
            "seen through" => new Image(Sprite.FromSvg("dot", new(32), () => Dot)),
            _ => new Image(backdrop),
        };
        var node = cover == "clipped" ? new Node(front) { Clips = true }.Sized(2000) : front;
        bare.Root.Add(node);
        front.Set(it => it.Sized(1400, 2400));
        switch (cover)
        {
            case "faded":
                front.Alpha = 0.99f;
                break;
            case "additive":
                front.Additive = true;
                break;
            case "turned":
                front.Rotation = 1;
                break;
            case "round":
                front.CornerRadius = 8;
                break;
            case "partly":
                front.Set(it => it.Sized(1400, 500).At(0, 500));
                break;
        }
    }

    /// <summary>A box that counts the times that it is painted.</summary>
    sealed class Tally(Color color) : Box(color)
    {
        public int Painted { get; private set; }

        internal override void Paint(Painter painter)
        {
            Painted++;
            base.Paint(painter);
        }
    }

    const string Glow = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-64 -64 128 128">
          <radialGradient id="soft"><stop offset="0" stop-color="#fff"/><stop offset=".4" stop-color="#fff" stop-opacity=".5"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient>
          <circle r="64" fill="url(#soft)"/>
        </svg>
        """;

    /// <summary>A square glow, whose light fades across at its sides and up at its top and bottom.</summary>
    const string SquareGlow = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-64 -64 128 128">
          <filter id="soft" x="-1" y="-1" width="3" height="3"><feGaussianBlur stdDeviation="7"/></filter>
          <rect x="-40" y="-40" width="80" height="80" fill="#fff" filter="url(#soft)"/>
        </svg>
        """;

    /// <summary>
    /// A soft glow that pulses, as the one under a button does, in a window that shows it some hundred pixels wide.
    /// Its edge moves half a pixel in about every other frame, but its light changes a whole shade far less often; and
    /// every frame drawn shows it within a shade of a whole drawing.
    /// </summary>
    [Fact]
    public async Task A_glow_that_pulses_slowly_is_drawn_when_its_light_changes_a_shade()
    {
        var (frames, most) = await Pulse(Glow);

        Assert.InRange(frames, 4, 20);
        Assert.True(most <= 1, $"A frame drawn differs from a whole drawing by {most} shades.");
        Assert.Empty(bare.Faults);
    }

    /// <summary>
    /// As a square glow swells, a pixel at its side is carried across its slope, and one at its top up its slope, but
    /// none is carried far along a steep slope both ways: its light changes more slowly than its two slopes added.
    /// </summary>
    [Fact]
    public async Task A_glow_that_swells_evenly_is_drawn_as_its_steepest_pixel_changes()
    {
        var (frames, most) = await Pulse(SquareGlow, "#c8d8ff22");

        Assert.InRange(frames, 4, 15);
        Assert.True(most <= 1, $"A frame drawn differs from a whole drawing by {most} shades.");
        Assert.Empty(bare.Faults);
    }

    /// <summary>Pulses a glow for 60 frames, and gives the frames drawn and how far the most unlike of them was from a whole drawing.</summary>
    async Task<(int Frames, int Most)> Pulse(string svg, string tint = "#c8d8ff66")
    {
        var window = new Viewport(540, 960);
        using var drawn = SKSurface.Create(new SKImageInfo(540, 960));
        using var whole = SKSurface.Create(new SKImageInfo(540, 960));
        using var scratch = SKSurface.Create(new SKImageInfo(540, 960));
        var everything = new Renderer(bare.Stage);
        var sprite = Sprite.FromSvg("glow", new(128), () => svg);
        var glow = bare.Root.Add(
            new Image(sprite) { Color = Color.Hex(tint) }
                .Sized(760)
                .At(0, -300)
        );
        glow.Scale = new(1, 0.45f);
        for (var ready = false; !ready; Thread.Sleep(20))
        {
            renderer.Draw(drawn.Canvas, window, keepsLastDrawing: false, SKColors.Black);
            everything.Draw(whole.Canvas, window, keepsLastDrawing: false, SKColors.Black);
            ready = MostUnlike(drawn, whole) == 0 && !renderer.HasChanged(window);
        }
        var pulse = new Clip("pulse").Key("", Channel.Scale, (0, 1), (0.6f, 1.06f), (1.2f, 1));
        glow.Attach(new Animator(pulse)).Play("pulse");

        var (frames, most) = (0, 0);
        for (var frame = 0; frame < 60; frame++)
        {
            bare.Play();
            // As it swells, the glow is rasterised at a larger size. Both drawings find that size made, so that neither
            // shows a stand-in that the other does not.
            everything.Draw(scratch.Canvas, window, keepsLastDrawing: false, SKColors.Black);
            await Task.WhenAll(sprite.Rasters.Select(entry => entry.Work));
            if (renderer.HasChanged(window))
            {
                renderer.CanDrawInPart(window);
                renderer.DrawSeen(drawn.Canvas, window, holdsLastDrawing: true, SKColors.Black);
                frames++;
            }
            everything.Draw(whole.Canvas, window, keepsLastDrawing: false, SKColors.Black);
            most = Math.Max(most, MostUnlike(drawn, whole));
        }
        return (frames, most);
    }

    /// <summary>The largest difference of any channel of any pixel, in shades.</summary>
    static int MostUnlike(SKSurface drawn, SKSurface expected)
    {
        using var a = drawn.Snapshot();
        using var b = expected.Snapshot();
        using var p = a.PeekPixels();
        using var q = b.PeekPixels();
        var x = p.GetPixelSpan();
        var y = q.GetPixelSpan();
        var most = 0;
        for (var i = 0; i < x.Length; i++)
            most = Math.Max(most, Math.Abs(x[i] - y[i]));
        return most;
    }

    /// <summary>
    /// Sets going what stirs on its own on a screen at rest, each at its own pace: stars that twinkle where they are born,
    /// a picture that pulses in a loop, and a box that wobbles for ever.
    /// </summary>
    void Stir()
    {
        bare.Root.Add(
            new Particles(Spark)
            {
                Rate = 20,
                Life = (0.8f, 1.4f),
                Diameter = (26, 58),
                Growth = new((0, 0), (0.4f, 1), (1, 0)),
            }.Sized(1000, 1200)
        );
        var pulse = new Clip("pulse").Key("", Channel.Scale, (0, 1), (0.6f, 1.3f), (1.2f, 1));
        bare.Root.Add(new Image(Spark).Sized(300).At(0, -300)).Attach(new Animator(pulse) { StartingClip = "pulse" });
        var icon = bare.Root.Add(new Box(Color.Hex("#e0b040")).Sized(200, 60).At(100, 300));
        icon.Sequence().Append(icon.RotateTo(10, 0.2f)).Append(icon.RotateTo(-10, 0.2f)).Yoyo();
    }

    /// <summary>
    /// Plays frames as a window does, and gives those that it drew, each beside a whole drawing of its moment, and the
    /// pixels that it drew again.
    /// </summary>
    List<(long Frame, int Unlike, float Redrawn)> Watch(int count, Renderer everything)
    {
        using var whole = SKSurface.Create(new SKImageInfo(108, 192));
        List<(long, int, float)> drawn = [];
        for (var frame = 0; frame < count; frame++)
        {
            bare.Play();
            if (!renderer.HasChanged(Window))
                continue;
            renderer.CanDrawInPart(Window);
            renderer.DrawSeen(surface.Canvas, Window, holdsLastDrawing: true, SKColors.Black);
            everything.Draw(whole.Canvas, Window, keepsLastDrawing: false, SKColors.Black);
            drawn.Add(
                (bare.Stage.Frame, Unlike(surface, whole), renderer.Changes.Sum(area => area.Width * area.Height))
            );
        }
        return drawn;
    }

    /// <summary>Draws the stage whole, lets what stirs on it find its pace, and gives the next 200 frames that it draws.</summary>
    List<(long Frame, int Unlike, float Redrawn)> WatchOnTheBeat()
    {
        var everything = new Renderer(bare.Stage);
        renderer.Draw(surface.Canvas, Window, keepsLastDrawing: false, SKColors.Black);
        for (var frame = 0; frame < 25; frame++, Thread.Sleep(20))
            Watch(1, everything);
        return Watch(200, everything);
    }

    /// <summary>Plays until a beat has just begun, and draws it.</summary>
    void ToTheBeat()
    {
        do bare.Play();
        while (bare.Stage.IntoBeat != 0);
        renderer.Draw(surface.Canvas, Window);
    }

    [Fact] // Each moves in nearly every frame, but all of them are drawn together, on the stage's beat.
    public void What_stirs_on_its_own_is_drawn_on_the_beat_and_each_frame_drawn_shows_its_moment_whole()
    {
        Stir();

        var drawn = WatchOnTheBeat();

        Assert.InRange(drawn.Count, 40, 200 / Stage.FramesPerBeat + 2);
        for (var i = 1; i < drawn.Count; i++)
            Assert.InRange(drawn[i].Frame - drawn[i - 1].Frame, 1, Stage.FramesPerBeat);
        Assert.All(drawn, frame => Assert.True(frame.Unlike == 0, $"frame {frame.Frame}: {frame.Unlike} pixels"));
        Assert.Empty(bare.Faults);
    }

    [Fact] // A star that twinkles where it was born is drawn anew around its size then and now, not around its largest.
    public async Task A_twinkle_is_drawn_again_only_around_the_size_that_it_has()
    {
        // On its own, so that nothing but its picture is made while it is watched.
        foreach (var node in bare.Root.Children.ToArray())
            node.Destroy();
        Settle();
        var spark = Spark;
        var star = bare.Root.Add(
            new Particles(spark)
            {
                Burst = 1,
                Life = 1.2f,
                Diameter = 400,
                Growth = new((0, 0), (0.4f, 1), (1, 0)),
            }.At(200, 300)
        );
        using var whole = SKSurface.Create(new SKImageInfo(108, 192));
        var everything = new Renderer(bare.Stage);
        renderer.Draw(surface.Canvas, Window, keepsLastDrawing: false, SKColors.Black);
        // Its picture is made once, at its largest size, for the whole of its life.
        Watch(10, everything);
        await Task.WhenAll(spark.Rasters.Select(entry => entry.Work));
        Assert.NotEmpty(spark.Rasters);
        star.Play();
        List<float> areas = [];
        for (var frame = 0; frame < 70; frame++)
        {
            bare.Play();
            if (!renderer.HasChanged(Window))
                continue;
            var inPart = renderer.CanDrawInPart(Window);
            renderer.DrawSeen(surface.Canvas, Window, holdsLastDrawing: true, SKColors.Black);
            everything.Draw(whole.Canvas, Window, keepsLastDrawing: false, SKColors.Black);
            Assert.True(Unlike(surface, whole) == 0, $"frame {frame}: {Unlike(surface, whole)} pixels");
            if (inPart)
                areas.Add(renderer.Changes.Sum(area => area.Width * area.Height));
        }

        // At its largest it spans 40 pixels, and 2 more on each side that its smoothed edge may touch; it is born and
        // dies a speck.
        Assert.InRange(areas.Count, 8, 20);
        Assert.InRange(areas.Max(), 43 * 43, 46 * 46);
        Assert.True(areas.Min() < areas.Max() / 4, $"{areas.Min()} of {areas.Max()} pixels");
        Assert.Empty(bare.Faults);
    }

    [Fact] // A face breathes with the hair around it, but nearer the neck: it moves less, and is drawn along with the hair.
    public void What_stirs_slowly_inside_an_area_drawn_again_is_drawn_there_and_not_on_frames_of_its_own()
    {
        var (around, inside) = (bare.Root.Children[0], bare.Root.Add(new Box(Color.Hex("#c03060")).Sized(100, 60)));
        inside.Position = around.Position;
        Settle();
        var everything = new Renderer(bare.Stage);
        renderer.Draw(surface.Canvas, Window, keepsLastDrawing: false, SKColors.Black);
        around.Animate(2, t => around.Y = 500 + 100 * t).Eased(Ease.Linear);
        inside.Animate(2, t => inside.Y = 500 + 30 * t).Eased(Ease.Linear);

        var drawn = Watch(100, everything);

        Assert.InRange(drawn.Count, 8, 25);
        Assert.All(drawn, frame => Assert.True(frame.Unlike == 0, $"frame {frame.Frame}: {frame.Unlike} pixels"));
        // Each frame draws the box around again, 40 by 30 pixels: none draws only the one inside.
        Assert.All(
            drawn,
            frame => Assert.True(frame.Redrawn >= 40 * 30, $"frame {frame.Frame}: {frame.Redrawn} pixels")
        );
    }

    [Fact] // Near its fullest, a sparkle swells by a fraction of a pixel a beat and fades by less than a shade.
    public async Task A_twinkle_is_drawn_again_only_once_it_has_changed_by_half_a_pixel_or_a_shade()
    {
        foreach (var node in bare.Root.Children.ToArray())
            node.Destroy();
        Settle();
        var spark = Spark;
        // 40 pixels across, it swells by some 0.4 of a pixel a second at each edge and fades by some 2.5 shades a second.
        bare.Root.Add(
            new Particles(spark)
            {
                Burst = 1,
                Life = 10,
                Diameter = 400,
                Growth = new((0, 1), (1, 1.2f)),
                Fade = new((0, 1), (1, 0.9f)),
            }.At(200, 300)
        );
        var everything = new Renderer(bare.Stage);
        renderer.Draw(surface.Canvas, Window, keepsLastDrawing: false, SKColors.Black);
        Watch(10, everything);
        await Task.WhenAll(spark.Rasters.Select(entry => entry.Work));
        Watch(10, everything);

        // Four seconds are fifty beats.
        var drawn = Watch(200, everything);

        Assert.InRange(drawn.Count, 4, 20);
        Assert.All(drawn, frame => Assert.True(frame.Unlike == 0, $"frame {frame.Frame}: {frame.Unlike} pixels"));
        Assert.Empty(bare.Faults);
    }

    [Fact] // Each is drawn again within the room that it takes as it is turned, which is wider for a square on its corner.
    public void Twinkles_turned_every_way_leave_nothing_behind()
    {
        var square = Sprite.FromSvg(
            "square",
            new(32),
            () =>
                "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 32 32'><rect width='32' height='32' fill='#fff'/></svg>"
        );
        // 30 pixels across at birth, each shrinks by more than half a pixel a beat, and leaves the pixels of its corners
        // to be cleared.
        bare.Root.Add(
            new Particles(square)
            {
                Rate = 5,
                Life = (0.8f, 1.2f),
                Diameter = 300,
                Angle = (0, 360),
                Growth = new((0, 1), (1, 0, Ease.Linear)),
                Fade = new((0, 1)),
            }.Sized(1000, 1200)
        );

        var drawn = WatchOnTheBeat();

        Assert.InRange(drawn.Count, 40, 200 / Stage.FramesPerBeat + 2);
        Assert.All(drawn, frame => Assert.True(frame.Unlike == 0, $"frame {frame.Frame}: {frame.Unlike} pixels"));
        Assert.Empty(bare.Faults);
    }

    [Fact] // A wobble that sweeps pixels a frame would look steppy on the beat: it is drawn as often as it needs.
    public void What_stirs_on_its_own_quickly_is_drawn_more_often_than_the_beat()
    {
        var icon = bare.Root.Add(new Box(Color.Hex("#e0b040")).Sized(600, 120).At(100, 300));
        icon.RotateBy(360, 2).Eased(Ease.Linear).Looped();
        var everything = new Renderer(bare.Stage);
        renderer.Draw(surface.Canvas, Window, keepsLastDrawing: false, SKColors.Black);
        Watch(10, everything);

        var drawn = Watch(100, everything);

        Assert.InRange(drawn.Count, 100 / Stage.FramesPerBeat + 10, 60);
        Assert.All(drawn, frame => Assert.True(frame.Unlike == 0, $"frame {frame.Frame}: {frame.Unlike} pixels"));
    }

    [Fact] // Two icons that wobble out of step share their frames: a quick stir waits a frame at most, and never for the beat.
    public void What_stirs_on_its_own_quickly_waits_for_the_next_stride_with_all_else_that_does()
    {
        var (first, second) = (Wobbler(300), Wobbler(-300));
        // Their corners sweep some 1.3 and 0.8 pixels a frame: one strays past two pixels in every other frame, the other
        // in every third.
        Sweep(first, 20, 0.33f);
        bare.Play();
        Sweep(second, -24, 0.63f);
        var everything = new Renderer(bare.Stage);
        renderer.Draw(surface.Canvas, Window, keepsLastDrawing: false, SKColors.Black);
        Watch(10, everything);

        var drawn = Watch(100, everything);

        Assert.True(
            drawn.Count is > 100 / Stage.FramesPerBeat + 5 and <= 100 / Stage.FramesPerStride,
            $"{drawn.Count} frames"
        );
        Assert.All(drawn, frame => Assert.Equal(0, frame.Frame % Stage.FramesPerStride));
        // A hard edge that has turned by less than half a pixel since it was drawn may have crossed a pixel or two.
        Assert.All(drawn, frame => Assert.True(frame.Unlike <= 2, $"frame {frame.Frame}: {frame.Unlike} pixels"));

        Node Wobbler(float y) => bare.Root.Add(new Box(Color.Hex("#e0b040")).Sized(600, 120).At(100, y));
        static void Sweep(Node icon, float degrees, float seconds) =>
            icon.Sequence()
                .Append(icon.RotateTo(degrees, seconds / 2).Eased(Ease.Linear))
                .Append(icon.RotateTo(-degrees, seconds).Eased(Ease.Linear))
                .Yoyo();
    }

    public static TheoryData<string> Interruptions => ["nothing", .. Changes, "press"];

    [Theory] // Between two beats, whatever else happens is drawn at once.
    [MemberData(nameof(Interruptions))]
    public void Amid_what_stirs_on_its_own_every_other_change_is_drawn_at_once(string change)
    {
        var button = bare.Root.Add(new Button().Sized(200).At(-300, -700));
        button.Add(new Box(Color.Hex("#40c060")).Sized(200));
        Stir();
        var everything = new Renderer(bare.Stage);
        for (var frame = 0; frame < 25; frame++, Thread.Sleep(20))
            Watch(1, everything);
        ToTheBeat();
        var beat = bare.Stage.Beat;

        if (change == "press")
            bare.Input.Press(button.WorldPosition);
        else
            Make(change, (Box)bare.Root.Children[0], new(Spark) { Burst = 5, Speed = 200 });

        // Two frames, as a first move shows a frame later, and both of them before the next beat.
        Assert.Equal(change == "nothing" ? 0 : 1, Math.Min(Frames(2), 1));
        Assert.Equal(beat, bare.Stage.Beat);
        Assert.Empty(bare.Faults);
    }

    [Fact] // The window itself may ask for a drawing when it is uncovered or resized; a new size changes every place.
    public void A_window_of_another_size_draws_anew()
    {
        Assert.True(renderer.HasChanged(new(216, 384)));
        Assert.False(renderer.HasChanged(Window));
    }
}
