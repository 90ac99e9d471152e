/*
 * Checks that pictures kept in a folder draw exactly as the documents they were made from. A test
 * rasterises a sprite through a store, often again through a second store on the same folder, as a
 * later game would, and compares the result with one drawn through PictureStore.None. Lists of
 * made documents tell whether an SVG had to be built again. Between the two runs, files may be
 * deleted, aged or damaged to force one path through the store. Messages from the log gather in a
 * list, which stays empty while nothing goes wrong.
 */
using System.Diagnostics;

namespace LunarCouturier.Tests;

public sealed class PictureStoreTests : IDisposable
{
    /// <summary>
    /// Its content begins with the defs element, where the montage test cuts it to join it to
    /// another document.
    /// </summary>
    internal const string Moon =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'>"
        + "<defs><radialGradient id='glow'><stop offset='0' stop-color='#fff6dc'/><stop offset='1' stop-color='#a287e6'/>"
        + "</radialGradient></defs><circle cx='40' cy='50' r='38' fill='url(#glow)'/>"
        + "<circle cx='58' cy='42' r='30' fill='#120d3d' opacity='0.8'/></svg>";

    /// <summary>
    /// Fills its whole view with a solid colour, which makes its raster opaque.
    /// </summary>
    internal const string Square =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><rect width='100' height='100' fill='#f39ac0'/></svg>";

    /// <summary>
    /// Fades to full transparency at the rim, which gives its raster a softness.
    /// </summary>
    const string Glow =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'>"
        + "<defs><radialGradient id='glow'><stop offset='0' stop-color='#fff6dc'/>"
        + "<stop offset='1' stop-color='#fff6dc' stop-opacity='0'/></radialGradient></defs>"
        + "<circle cx='50' cy='50' r='50' fill='url(#glow)'/></svg>";

    /// <summary>
    /// xUnit makes a new instance for each test, so each begins with its own folder, log and list
    /// of warnings.
    /// </summary>
    readonly TempFolder folder = new();
    readonly Logbook log = new();
    readonly List<string> warnings = [];

    public PictureStoreTests() => log.Written += entry => warnings.Add(entry.Message);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Rasterises at scale 1 and encodes the image, so that two drawings can be compared byte by
    /// byte. It fails if the raster has no image.
    /// </summary>
    static byte[] Pixels(Sprite sprite, PictureStore store) => Raster.Of(sprite, 1, store).Image!.Encode().ToArray();

    /// <summary>A sprite that counts how often its document is made.</summary>
    static Sprite Counted(string document, string? recipe, List<string> made) =>
        Sprite.FromSvg(
            "moon",
            new(100),
            () =>
            {
                // Adds one entry for each making, so the length of the list is the number of times
                // the document was built.
                made.Add(document);
                return document;
            },
            recipe
        );

    [Fact]
    public void A_stored_picture_draws_as_its_document_does_and_a_later_game_does_not_make_the_document_again()
    {
        // Drawn without a folder, this is the measure for the stored copies.
        var expected = Pixels(Sprite.FromSvg("moon", new(100), () => Moon), PictureStore.None);
        List<string> made = [];

        Assert.Equal(expected, Pixels(Counted(Moon, "moon", made), new(folder.Path, log)));
        Assert.Single(made);
        // A new sprite holds nothing from the first one, so what it draws without making its
        // document must come from the folder.
        var later = Counted(Moon, "moon", made);
        Assert.Equal(expected, Pixels(later, new(folder.Path, log)));
        Assert.Equal(expected, Pixels(later, new(folder.Path, log)));
        Assert.Single(made);

        // Without a recipe the document is made once in each game, and the stored picture is found by its digest.
        var plain = Counted(Moon, null, made);
        Assert.Equal(expected, Pixels(plain, new(folder.Path, log)));
        Assert.Equal(expected, Pixels(plain, new(folder.Path, log)));
        // One entry is from the first game and one from the plain sprite, which served two stores
        // with one making.
        Assert.Equal(2, made.Count);
        Assert.Empty(warnings);
    }

    [Fact] // Read back from its bytes, a gradient that ends halfway used to draw a shade otherwise.
    public void A_new_picture_draws_as_its_stored_copy_does_in_a_later_game()
    {
        const string Dusk =
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 1080 440'><defs><linearGradient x2='0' y2='1' id='g'>"
            + "<stop offset='0' stop-color='#c49be0'/><stop offset='0.5' stop-color='#8566c6'/></linearGradient></defs>"
            + "<path d='M-50,440V170A84,84 0 0 1 100,175A66,66 0 0 1 210,215V440Z' fill='url(#g)'/></svg>";
        var parsed = Pixels(Counted(Dusk, "dusk", []), new(folder.Path, log));
        // With the pixels gone, the next store has to draw from the kept picture, which is the
        // path under test.
        File.Delete(Directory.GetFiles(folder.Path, "*.pixels").Single());
        List<string> made = [];

        Assert.Equal(parsed, Pixels(Counted(Dusk, "dusk", made), new(folder.Path, log)));
        // An empty list shows that the picture was read back and not parsed from the document
        // again.
        Assert.Empty(made);
        Assert.Equal(parsed, Pixels(Sprite.FromSvg("dusk", new(100), () => Dusk), PictureStore.None));
    }

    [Fact]
    public void A_later_game_finds_the_pixels_of_a_sprite_with_a_recipe_without_reading_its_picture()
    {
        List<string> made = [];
        var expected = Pixels(Counted(Moon, "moon", made), new(folder.Path, log));
        // Takes away the picture and leaves the pixels, so the next run can succeed without the
        // document only by reading those.
        File.Delete(Directory.GetFiles(folder.Path, "*.picture").Single());

        Assert.Equal(expected, Pixels(Counted(Moon, "moon", made), new(folder.Path, log)));
        Assert.Single(made);
        // The picture was not needed, and so was not written again either.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.picture"));
    }

    [Fact] // A panel often asks for two sizes of a new picture at once, and two workers make them.
    public async Task Two_sizes_made_at_once_make_the_document_once_and_draw_as_it_does()
    {
        var store = new PictureStore(folder.Path, log);
        var made = 0;
        var sprite = Sprite.FromSvg(
            "moon",
            new(100),
            () =>
            {
                // Counted atomically, since both tasks could run this at once if the store failed
                // to share the work.
                Interlocked.Increment(ref made);
                // Long enough for the other size to ask for the picture while this one is made.
                Thread.Sleep(TimeSpan.FromMilliseconds(300));
                return Moon;
            },
            recipe: "moon"
        );
        var plain = Sprite.FromSvg("moon", new(100), () => Moon);

        // The two scales need different pixels but the same picture, so one task has to use what
        // the other makes.
        var rasters = await Task.WhenAll(
            Task.Run(() => Raster.Of(sprite, 1, store)),
            Task.Run(() => Raster.Of(sprite, 2, store))
        );

        Assert.Equal(1, made);
        Assert.Equal(Pixels(plain, PictureStore.None), rasters[0].Image!.Encode().ToArray());
        Assert.Equal(
            Raster.Of(plain, 2, PictureStore.None).Image!.Encode().ToArray(),
            rasters[1].Image!.Encode().ToArray()
        );
        Assert.Empty(warnings);
    }

    /// <summary>Each kind of sprite that is rasterised differently, and the scale that it is rasterised at.</summary>
    static (Sprite Sprite, float Scale) Rasterised(string kind) =>
        kind switch
        {
            "plain" => (Sprite.FromSvg("moon", new(100), () => Moon), 1),
            "inked" => (Sprite.FromSvgInk("moon", new(100), () => Moon), 1),
            "soft" => (Sprite.FromSvg("glow", new(100), () => Glow), 1.5f),
            "opaque" => (Sprite.FromSvg("square", new(100), () => Square), 1),
            "large, sketched first" => (Sprite.FromSvg("moon", new(100), () => Moon, recipe: "moon"), 6),
            _ => (
                new Sprite(
                    "frame",
                    new(100),
                    (sprite, canvas, pictures) => Sprite.PaintSvg(canvas, pictures, sprite, () => Moon, new(100))
                )
                {
                    // Borders make this the sliced kind, which no named case above covers.
                    Borders = new(10, 10),
                },
                2
            ),
        };

    /// <summary>
    /// Gathers what must survive storing into a tuple, which compares by value. The encoded image
    /// goes in as a hash in text, because two arrays with the same bytes would not count as equal.
    /// </summary>
    static (SkiaSharp.SKRect, float, Softness?, bool, string) Seen(Raster raster) =>
        (
            raster.Bounds,
            raster.Scale,
            raster.Softness,
            raster.IsOpaque,
            Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(raster.Image!.Encode().AsSpan()))
        );

    [Theory]
    [InlineData("plain")]
    [InlineData("inked")]
    [InlineData("soft")]
    [InlineData("opaque")]
    [InlineData("large, sketched first")]
    [InlineData("sliced")]
    public void A_later_game_reads_the_pixels_that_an_earlier_one_rasterised_and_they_are_as_made(string kind)
    {
        var (sprite, scale) = Rasterised(kind);
        var expected = Seen(Raster.Of(sprite, scale, PictureStore.None));
        // Makes sure the kinds differ as meant: the soft one alone has a softness, and the opaque
        // one alone is opaque. Otherwise those cases would not test that the two values are kept.
        Assert.Equal((kind == "soft", kind == "opaque"), (expected.Item3 != null, expected.Item4));
        // Rasterised builds a new sprite for each call, so no raster held by an earlier sprite can
        // stand in for the stored one.
        Assert.Equal(expected, Seen(Raster.Of(Rasterised(kind).Sprite, scale, new(folder.Path, log))));
        var kept = Assert.Single(Directory.GetFiles(folder.Path, "*.pixels"));
        var bytes = File.ReadAllBytes(kept);
        // Set back a day, so that the renewed time is plain to see after the next read.
        File.SetLastWriteTimeUtc(kept, DateTime.UtcNow.AddDays(-1));

        Assert.Equal(expected, Seen(Raster.Of(Rasterised(kind).Sprite, scale, new(folder.Path, log))));
        // Read, and so kept among the newest, not written again.
        Assert.Equal(bytes, File.ReadAllBytes(kept));
        Assert.True(File.GetLastWriteTimeUtc(kept) > DateTime.UtcNow.AddHours(-1));
        // Another size is rasterised, and kept, apart.
        Assert.Equal(
            Seen(Raster.Of(Rasterised(kind).Sprite, scale * 2, PictureStore.None)),
            Seen(Raster.Of(Rasterised(kind).Sprite, scale * 2, new(folder.Path, log)))
        );
        // One file for each of the two scales.
        Assert.Equal(2, Directory.GetFiles(folder.Path, "*.pixels").Length);
        Assert.Empty(warnings);
    }

    [Fact] // Another game, or another thread, may be writing its part while this store is made.
    public void A_new_store_removes_only_the_parts_left_long_ago()
    {
        Directory.CreateDirectory(folder.Path);
        var (fresh, stale) = (
            Path.Combine(folder.Path, "a.picture.1.part"),
            Path.Combine(folder.Path, "b.picture.1.part")
        );
        File.WriteAllText(fresh, "");
        File.WriteAllText(stale, "");
        // Two hours old counts as left behind, while the other part, written just now, must stay.
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddHours(-2));

        _ = new PictureStore(folder.Path, log);
        // The store may still be clearing up after its constructor returns, so this waits until
        // the old part is gone, for ten seconds at the longest.
        for (var waited = Stopwatch.StartNew(); File.Exists(stale) && waited.Elapsed < TimeSpan.FromSeconds(10); )
            Thread.Sleep(5);

        Assert.Equal((false, true), (File.Exists(stale), File.Exists(fresh)));
    }

    [Fact]
    public void A_changed_document_without_a_recipe_is_drawn_anew()
    {
        // Leaves a stored picture under the same name. The second sprite has another document and
        // so another digest, and must not be given this one.
        Pixels(Counted(Moon, null, []), new(folder.Path, log));
        var square = Sprite.FromSvg("moon", new(100), () => Square);

        Assert.Equal(Pixels(square, PictureStore.None), Pixels(square, new(folder.Path, log)));
    }

    [Theory]
    [InlineData("*.picture", "a byte changed")]
    [InlineData("*.picture", "cut short")]
    [InlineData("*.picture", "empty")]
    [InlineData("*.pixels", "a byte changed")]
    [InlineData("*.pixels", "cut short")]
    [InlineData("*.pixels", "empty")]
    public void A_damaged_stored_file_is_made_again_and_mended(string kind, string damage)
    {
        // The first run fills the folder with both a picture and its pixels.
        var expected = Pixels(Counted(Moon, "moon", []), new(folder.Path, log));
        // The picture is read only where its pixels are not kept.
        if (kind == "*.picture")
            File.Delete(Directory.GetFiles(folder.Path, "*.pixels").Single());
        // Single also checks that exactly one file of this kind was kept.
        var file = Directory.GetFiles(folder.Path, kind).Single();
        var bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(file, Damaged(bytes, damage));
        List<string> made = [];

        Assert.Equal(expected, Pixels(Counted(Moon, "moon", made), new(folder.Path, log)));
        // A damaged picture is parsed again; damaged pixels are rasterised again from the stored picture.
        Assert.Equal(kind == "*.picture" ? 1 : 0, made.Count);
        // The mended file has the same bytes as before the damage, so storing the same picture
        // twice must write the same file.
        Assert.Equal(bytes, File.ReadAllBytes(file));
    }

    /// <summary>
    /// Changes the 40th byte from the end and keeps the length, or halves the file, or empties it.
    /// The exclusive or with a value other than zero always gives a different byte. The first case
    /// needs a file of at least 40 bytes.
    /// </summary>
    internal static byte[] Damaged(byte[] file, string damage) =>
        damage switch
        {
            "a byte changed" => [.. file[..^40], (byte)(file[^40] ^ 0x5a), .. file[^39..]],
            "cut short" => file[..(file.Length / 2)],
            _ => [],
        };

    [Fact]
    public void A_folder_that_cannot_be_written_draws_from_the_documents_and_says_so_once()
    {
        var blocked = folder["blocked"];
        // A file already has the folder's name, so the folder cannot be created there.
        File.WriteAllText(blocked, "a file where the folder would be");
        var store = new PictureStore(blocked, log);

        Assert.Equal(
            Pixels(Sprite.FromSvg("moon", new(100), () => Moon), PictureStore.None),
            Pixels(Counted(Moon, "moon", []), store)
        );
        // A second picture meets the same obstacle, yet the check below finds a single warning.
        Pixels(Counted(Square, "square", []), store);
        Assert.Contains("Pictures cannot be kept in", Assert.Single(warnings));
    }

    [Fact]
    public void A_recalled_note_is_made_once_and_a_damaged_one_again()
    {
        List<string> made = [];
        string Make()
        {
            made.Add("layers");
            return "3 5 8";
        }

        // A new store for each call means the note can only come back from the folder, not from
        // what a store remembers.
        Assert.Equal("3 5 8", new PictureStore(folder.Path, log).Recall("layers of 2008_dress", Make));
        Assert.Equal("3 5 8", new PictureStore(folder.Path, log).Recall("layers of 2008_dress", Make));
        Assert.Single(made);

        // The text looks like a note that Make could have returned, so it must be refused because
        // it is not what was stored, and not because it cannot be read.
        File.WriteAllText(Directory.GetFiles(folder.Path, "*.note").Single(), "3 5 9");
        Assert.Equal("3 5 8", new PictureStore(folder.Path, log).Recall("layers of 2008_dress", Make));
        Assert.Equal(2, made.Count);
    }

    [Fact] // A body under every garment is parsed once, not once in the document of each picture that shows it.
    public void Montages_that_share_a_part_make_its_document_once_and_draw_as_one_document_of_all_their_parts()
    {
        List<string> made = [];
        var moon = Counted(Moon, "moon", made);
        var square = Sprite.FromSvg("square", new(100), () => Square);
        var store = new PictureStore(folder.Path, log);
        // The order counts: the square is drawn first and the moon over it, as in the single
        // document below.
        var both = Montage.Of([square, moon], Vector2.Zero);
        var whole = new Rect(Vector2.Zero, new(100));
        // Replaces the square's closing tag with the moon's content from its defs on. The moon's
        // own closing tag then ends the joined document.
        var one = Sprite.FromSvg(
            "both",
            new(100),
            () => Square.Replace("</svg>", Moon[(Moon.IndexOf("<defs>", StringComparison.Ordinal))..])
        );

        Assert.Equal(
            Pixels(one, PictureStore.None),
            Pixels(Sprite.FromMontage("both", new(100), () => both.Showing(whole)), store)
        );
        // Shows the moon again, moved 50 to the left and in a picture of another size. The list
        // must still hold one entry, since the part is taken from the same store.
        var moved = Montage.Of([moon], Vector2.Zero).Transformed(Matrix3x2.CreateTranslation(-50, 0));
        Assert.NotNull(Raster.Of(Sprite.FromMontage("half", new(50, 100), () => moved.Showing(whole)), 1, store).Image);
        Assert.Single(made);
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_shot_in_a_disc_leaves_its_corners_clear_and_a_fading_one_fades_to_nothing_at_its_ends()
    {
        // The square is opaque throughout, so whatever is clear in the results comes from the disc
        // or the fading.
        var square = Montage.Of([Sprite.FromSvg("square", new(100), () => Square)], Vector2.Zero);
        var view = new Rect(Vector2.Zero, new(100));
        var store = new PictureStore(folder.Path, log);
        using var disc = Bitmap(
            Sprite.FromMontage("disc", new(100), () => square.Showing(view) with { InDisc = true }),
            store
        );
        using var faded = Bitmap(
            Sprite.FromMontage("faded", new(100), () => square.Showing(view) with { Fading = (0.2f, 0.2f) }),
            store
        );

        // This pixel lies about 68 from the centre, outside a disc of radius 50.
        Assert.Equal(0, disc.GetPixel(2, 2).Alpha);
        Assert.Equal(255, disc.GetPixel(50, 50).Alpha);
        Assert.InRange((int)faded.GetPixel(50, 0).Alpha, 0, 8);
        // A fade over 0.2 of the height of 100 takes 20 rows, so row 10 is half way, at an alpha
        // of about 128. Rows 0 and 99 lie at the two ends, close to nothing.
        Assert.InRange((int)faded.GetPixel(50, 10).Alpha, 100, 160);
        Assert.Equal(255, faded.GetPixel(50, 50).Alpha);
        Assert.InRange((int)faded.GetPixel(50, 99).Alpha, 0, 8);
    }

    /// <summary>
    /// Paints the sprite straight onto a bitmap of its own size, so that a pixel of the bitmap is a
    /// unit of the sprite. The caller owns the bitmap and must dispose of it.
    /// </summary>
    static SkiaSharp.SKBitmap Bitmap(Sprite sprite, PictureStore store)
    {
        var bitmap = new SkiaSharp.SKBitmap(100, 100);
        using var canvas = new SkiaSharp.SKCanvas(bitmap);
        // Starts from full transparency, since the tests read the alpha that the sprite leaves.
        canvas.Clear();
        sprite.Paint(canvas, store);
        return bitmap;
    }
}
