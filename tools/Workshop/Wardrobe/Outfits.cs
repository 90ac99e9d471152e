/*
 * Resolves names to drawable garment pieces and groups or combines them into outfits. Named
 * expands a typed look through PiecesOf, Completed dresses the body in the result, and Garments
 * and Mixes work from lists of pieces. They all rely on Rows, the garment table keyed by resource
 * name, and on the shipped art to tell what is drawn.
 */
using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop;

/// <summary>Pieces that are shown together, by resource name.</summary>
sealed record Outfit(string Title, IReadOnlyList<string> Pieces);

/// <summary>Puts outfits together for proof sheets.</summary>
static class Outfits
{
    const int MixCount = 8;

    /// <summary>
    /// Resource names must be unique, since ToDictionary throws on a duplicate.
    /// </summary>
    static readonly Dictionary<string, Class_spineExc> Rows = spineExc.list.Values.ToDictionary(row => row.resources);

    static WardrobeArt Art => WardrobeArt.Shipped;

    /// <summary>Reads "1000+2008_hatUp+wings": suits, pieces and files of singles.</summary>
    public static Outfit Named(string look) => new(look, [.. look.Split('+').SelectMany(PiecesOf)]);

    /// <summary>The outfit on her body: a later piece replaces an earlier, and the base look fills the gaps.</summary>
    public static Outfit Completed(Outfit outfit) =>
        outfit with
        {
            Pieces = [WardrobeArt.Body, .. Looks.Wearing(outfit.Pieces.Select(piece => Rows[piece]))],
        };

    /// <summary>
    /// Pieces sharing an icon form one garment titled by it; a piece with an empty icon stands
    /// alone under its own name.
    /// </summary>
    public static IEnumerable<Outfit> Garments(IEnumerable<string> pieces) =>
        pieces
            .GroupBy(piece => Rows[piece].icon is "" ? piece : Rows[piece].icon)
            .Select(garment => new Outfit(garment.Key, [.. garment]));

    /// <summary>
    /// Runs lazily, drawing and logging each mix only as the caller asks for it. The same pieces
    /// and seed give the same mixes, and an empty list means everything drawn.
    /// </summary>
    public static IEnumerable<Outfit> Mixes(List<string> pieces, int seed)
    {
        var dice = new Random(seed);
        var drawn = pieces.Count > 0 ? pieces : Rows.Keys.Where(Art.Has);
        // A garment covering several slots is racked under its lowest, so one roll picks it whole.
        var racks = Garments(drawn.Where(piece => Rows[piece].icon != ""))
            .GroupBy(garment => garment.Pieces.Min(SlotOf))
            .Select(rack => rack.ToList())
            .ToList();
        for (var i = 0; i < MixCount; i++)
        {
            // Even rounds drop dress and dressli, odd ones drop top and lower. The filter works by
            // piece, so a garment can lose just part of itself.
            dressTab[] unworn = i % 2 == 0 ? [dressTab.dress] : [dressTab.top, dressTab.lower];
            // This query rolls the dice as it is enumerated, so reading it twice would give
            // different garments.
            var picks = racks.SelectMany(rack => rack[dice.Next(rack.Count)].Pieces);
            Outfit mix = new(
                $"mix {i + 1}",
                [
                    .. picks.Where(piece =>
                        !unworn.Contains(SlotOf(piece)) && (i % 2 == 1 || SlotOf(piece) != dressTab.dressli)
                    ),
                ]
            );
            Console.Error.WriteLine($"{mix.Title}: {string.Join('+', mix.Pieces)}");
            yield return mix;
        }
    }

    static dressTab SlotOf(string piece) => (dressTab)Rows[piece].parts;

    static IReadOnlyList<string> PiecesOf(string name)
    {
        IReadOnlyList<string> pieces = [.. Art.PiecesIn($"suits/{name}"), .. Art.PiecesIn($"singles/{name}")];
        // With no suit or singles file of that name, it must be a single piece that has both art
        // and a row.
        if (pieces.Count == 0)
            return Art.Has(name) && Rows.ContainsKey(name)
                ? [name]
                : throw new ContentException($"Nothing is called {name}.");
        if (pieces.FirstOrDefault(piece => !Rows.ContainsKey(piece)) is { } stray)
            throw new ContentException($"{name}.xml: the garment table has no row for {stray}.");
        var rows = Rows.Values.Where(row => $"{row.suit}" == name).Select(row => row.resources).ToList();
        foreach (var missing in rows.Where(piece => !Art.Has(piece)))
            Console.WriteLine($"{missing} (slot {SlotOf(missing)}) is not drawn yet.");
        // Rows naming this suit take precedence over the file's own list: with A, B and C in the
        // table and B undrawn, the result is A and C.
        return rows.Count > 0 ? [.. rows.Where(Art.Has)] : pieces;
    }
}
