/*
 * Uses PictureStore in two roles over one temporary folder: Stock fills "shipped" as a build does,
 * and FirstGame opens a store on an empty "cache" that falls back on it. Counted sprites note in
 * made whenever their document is asked for, and the store counts what it parses, so the tests can
 * tell a picture found by its recipe from one found by its document's digest and from one parsed
 * anew. Stock has to run before the game's store draws, or there is nothing shipped to find.
 */
namespace LunarCouturier.Tests;

/// <summary>The pictures made when the game is built, which ship beside it and are read after the cache.</summary>
public sealed class ShippedPicturesTests : IDisposable
{
    const string Moon = PictureStoreTests.Moon;
    const string Square = PictureStoreTests.Square;

    readonly TempFolder folder = new();
    readonly Logbook log = new();
    readonly List<string> faults = [];
    readonly List<string> made = [];

    /// <summary>
    /// Every log entry counts as a fault, whatever its kind, so an empty faults list means a silent
    /// log.
    /// </summary>
    public ShippedPicturesTests() => log.Written += entry => faults.Add(entry.Message);

    public void Dispose() => folder.Dispose();

    string Shipped => folder["shipped"];

    string Cache => folder["cache"];

    /// <summary>
    /// Pictures are compared as encoded images; drawing with PictureStore.None gives the yardstick.
    /// </summary>
    static byte[] Pixels(Sprite sprite, PictureStore store) => Raster.Of(sprite, 1, store).Image!.Encode().ToArray();

    /// <summary>A sprite that notes each time its document is made.</summary>
    Sprite Counted(string document, string? recipe = null, bool inked = false) =>
        (inked ? Sprite.FromSvgInk : (Func<string, Vector2, Func<string>, string?, Sprite>)Sprite.FromSvg)(
            "moon",
            new(100),
            () =>
            {
                // The list is not thread-safe, and the lock lets documents be asked for on several
                // threads at once.
                lock (made)
                    made.Add(document);
                return document;
            },
            recipe
        );

    /// <summary>
    /// Each call opens a new store, so what it knows of an earlier stocking comes from the folder.
    /// Each sprite has its own delegate, so one that fails need not take the others along.
    /// </summary>
    Stocked Stock(params Sprite[] sprites) =>
        new PictureStore(Shipped, log).Stock(
            [.. sprites.Select(sprite => (Func<IEnumerable<Sprite>>)(() => [sprite]))],
            4
        );

    PictureStore FirstGame()
    {
        // The store tidies a folder that it finds, at once and not as the test ends.
        Directory.CreateDirectory(Cache);
        return new(Cache, log, Shipped);
    }

    [Fact]
    public void A_first_game_draws_the_shipped_pictures_without_parsing_and_as_their_documents_draw()
    {
        // The counts stand for parsed, copied and kept. The moon is stocked twice, plain and
        // inked, under two recipes.
        Assert.Equal(
            new Stocked(3, 0, 0),
            Stock(Counted(Moon, "moon"), Counted(Square), Counted(Moon, "inked moon", true))
        );
        // Stocking made the documents too; without this they would be counted against the game.
        made.Clear();
        var game = FirstGame();

        Assert.Equal(
            Pixels(Sprite.FromSvg("moon", new(100), () => Moon), PictureStore.None),
            Pixels(Counted(Moon, "moon"), game)
        );
        Assert.Equal(
            Pixels(Sprite.FromSvg("square", new(100), () => Square), PictureStore.None),
            Pixels(Counted(Square), game)
        );
        Assert.Equal(
            Pixels(Sprite.FromSvgInk("moon", new(100), () => Moon), PictureStore.None),
            Pixels(Counted(Moon, "inked moon", true), game)
        );
        Assert.Equal(0, game.Parsed);
        // Only the sprite without a recipe makes its document, to find its picture by the document's digest.
        Assert.Equal([Square], made);
        // A picture found in the shipped folder is not copied into the cache.
        Assert.Empty(Directory.GetFiles(Cache, "*.picture"));
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("a byte changed")]
    [InlineData("cut short")]
    [InlineData("empty")]
    [InlineData("missing")]
    public void A_damaged_or_missing_shipped_picture_is_parsed_and_kept_in_the_cache(string damage)
    {
        Stock(Counted(Moon, "moon"));
        var file = Directory.GetFiles(Shipped, "*.picture").Single();
        var bytes = File.ReadAllBytes(file);
        if (damage == "missing")
            File.Delete(file);
        else
            File.WriteAllBytes(file, PictureStoreTests.Damaged(bytes, damage));
        // Remembered, with null for a missing file, to show at the end that the game did not
        // repair it.
        var damaged = File.Exists(file) ? File.ReadAllBytes(file) : null;
        var game = FirstGame();

        Assert.Equal(
            Pixels(Sprite.FromSvg("moon", new(100), () => Moon), PictureStore.None),
            Pixels(Counted(Moon, "moon"), game)
        );
        Assert.Equal(1, game.Parsed);
        // Parsing anew yields the very bytes that the build had stored.
        Assert.Equal(bytes, File.ReadAllBytes(Directory.GetFiles(Cache, "*.picture").Single()));
        // The shipped folder is never written.
        Assert.Equal(damaged, File.Exists(file) ? File.ReadAllBytes(file) : null);
    }

    [Fact]
    public void Stocking_again_parses_only_new_documents_and_what_another_build_parsed_is_copied()
    {
        Stock(Counted(Moon, "moon"), Counted(Square, "square"));

        // The same build again: nothing is parsed, nor even made.
        made.Clear();
        Assert.Equal(new Stocked(0, 0, 2), Stock(Counted(Moon, "moon"), Counted(Square, "square")));
        Assert.Empty(made);

        // Another build names its pictures otherwise, here by other recipes: the moon is copied, the square is gone.
        Assert.Equal(new Stocked(0, 1, 0), Stock(Counted(Moon, "the moon of another build")));
        // One file in all: the moon's old name has gone as well as the square.
        Assert.Single(Directory.GetFiles(Shipped, "*.picture"));
        made.Clear();
        var game = FirstGame();
        // Drawn only for its effect on Parsed and made; the pixels are dropped.
        Pixels(Counted(Moon, "the moon of another build"), game);
        Assert.Equal(0, game.Parsed);
        Assert.Empty(made);

        // A new parser parses everything again.
        var list = Path.Combine(Shipped, "stock");
        // Only the first line, which names the parser, is replaced. The moon's entry and file are
        // still there, yet it must be parsed again.
        File.WriteAllLines(list, ["another parser", .. File.ReadAllLines(list)[1..]]);
        Assert.Equal(new Stocked(1, 0, 0), Stock(Counted(Moon, "the moon of another build")));
        Assert.Empty(faults);
    }

    [Fact]
    public void A_stock_list_cut_short_or_scrawled_on_is_read_as_far_as_it_holds()
    {
        Stock(Counted(Moon, "moon"), Counted(Square, "square"));
        var list = Path.Combine(Shipped, "stock");
        var lines = File.ReadAllLines(list);
        // The last entry is cut to its first word; then come a stray word, a repeat of the first
        // entry and a line of three words that is no entry.
        File.WriteAllLines(list, [.. lines[..^1], lines[^1].Split(' ')[0], "scrawl", lines[1], "a b c"]);

        var stocked = Stock(Counted(Moon, "moon"), Counted(Square, "square"));

        Assert.Equal(2, stocked.Parsed + stocked.Kept);
        // The intact entry is kept once despite its repeat, and the one cut short is parsed again.
        Assert.Equal(1, stocked.Kept);
        Assert.Empty(faults);
        // Stocking writes the list anew, in the same order and without the scrawl.
        Assert.Equal(lines, File.ReadAllLines(list));
    }

    [Fact]
    public void A_document_that_is_not_a_picture_is_logged_and_the_rest_are_stocked()
    {
        // The failed document appears in none of the counts, and it leaves exactly one log entry.
        Assert.Equal(new Stocked(1, 0, 0), Stock(Counted("<svg"), Counted(Moon, "moon")));
        Assert.Contains("cannot be read", Assert.Single(faults));
    }
}
