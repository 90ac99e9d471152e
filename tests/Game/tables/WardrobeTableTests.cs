/*
 * Holds the garment tables to fixed figures and to rules that tie their rows together. Pieces and
 * Suits read the static tables, and Garments groups the pieces that share an icon. Tally turns
 * rows into one line of counts, so a changed table shows up as a changed text, and Traits gives
 * the values that a suit and its pieces must share. The tests only read the tables, so they need
 * no order among themselves.
 */
namespace LunarCouturier.Tests;

public class WardrobeTableTests
{
    static IEnumerable<Class_spineExc> Pieces => spineExc.list.Values;
    static IEnumerable<Class_suitExc> Suits => suitExc.list.Values;

    /// <summary>
    /// GroupBy keeps the rows of a group in table order, so rows[0] is the earlier piece of a pair,
    /// on which the test of neighbours relies. Rows with a blank icon would otherwise fall together
    /// into one false garment.
    /// </summary>
    static IEnumerable<Class_spineExc[]> Garments =>
        Pieces.Where(piece => piece.icon != "").GroupBy(piece => piece.icon).Select(rows => rows.ToArray());

    [Fact]
    public void Rows_are_numbered_in_order()
    {
        static IEnumerable<double> OneTo(int last) => Enumerable.Range(1, last).Select(id => (double)id);

        Assert.Equal(OneTo(789), spineExc.list.Keys);
        Assert.Equal(OneTo(63), suitExc.list.Keys);
        Assert.Equal(OneTo(43), headExc.list.Keys);
        Assert.Equal(OneTo(16), iconBgExc.list.Keys);
        Assert.Equal(OneTo(16), iconBgExc.list.Values.Select(frame => frame.Look).Order());
        Assert.Equal(OneTo(6), UpgardeStart.list.Keys);
    }

    [Fact]
    public void The_pieces_add_up()
    {
        // The 13 before the first letter counts rows with a blank quality; the five counts add up
        // to all 789 rows.
        Assert.Equal(":13 A:252 B:307 C:157 S:60", Tally(Pieces, piece => piece.quality));
        Assert.Equal("0:20 1:425 2:23 3:140 4:113 6:14 7:15 8:15 9:13 10:11", Tally(Pieces, piece => piece.moneytype));
        Assert.Equal(
            "0:75 2:48 3:45 4:79 5:75 6:50 7:75 8:41 9:24 10:24 11:58 13:38 14:23 15:48 16:50 17:17 19:19",
            Tally(Pieces, piece => piece.parts)
        );
        // Seven rows of part 10 name 18 as their coat, a number that no row has as its own part.
        Assert.Equal("10 as 18:7", Tally(Pieces.Where(p => p.coat != ""), piece => $"{piece.parts} as {piece.coat}"));
        Assert.Equal("19:10", Tally(Pieces.Where(piece => piece.skirtdown == 1), piece => piece.parts));
        Assert.Equal("0:736 1:53", Tally(Pieces, piece => piece.Sale));
        Assert.Equal("0:710 1:79", Tally(Pieces, piece => piece.isSignle));
        // 400 single pieces and 191 pairs make 782 rows; the other 7 of the 789 have a blank icon.
        Assert.Equal("1:400 2:191", Tally(Garments, rows => rows.Length));
        Assert.Equal(172, Pieces.Count(piece => piece.Score.All(points => points == "0")));
        Assert.Distinct(Pieces.Select(piece => piece.resources));
    }

    /// <summary>Prices as the rows give them: the suits that the chapters suggest are priced like the rest.</summary>
    [Fact]
    public void The_prices_add_up()
    {
        double[] suggested = [1004, 1008, 1013, 1014, 1017, 2005, 2008, 2011, 2015, 2017, 2018, 2022, 2028, 2035];

        Assert.Equal(1_781_296, Pieces.Sum(piece => piece.price));
        Assert.Equal(1_722_296, Pieces.Where(piece => piece.id <= 765).Sum(piece => piece.price));
        Assert.Equal(
            (145, 461_400),
            (
                Pieces.Count(piece => suggested.Contains(piece.suit)),
                Pieces.Where(piece => suggested.Contains(piece.suit)).Sum(piece => piece.price)
            )
        );
    }

    [Fact]
    public void Every_piece_is_well_formed() =>
        Assert.All(
            Pieces,
            piece =>
            {
                var isBase = piece.suit is 1000 or 10000;
                Assert.Equal(piece.suit == 0, piece.isSignle == 1);
                Assert.Equal(piece.suit == 10000, piece.icon == "");
                // An equality of two conditions binds both ways: a piece with moneytype 0 or 1
                // outside suits 1000 and 10000 must have a price, and any other piece must have
                // none above zero.
                Assert.Equal(piece.moneytype <= 1 && !isBase, piece.price > 0);
                Assert.Equal("0", piece.Score[0]);
                Assert.All(piece.Score, points => Assert.InRange(int.Parse(points), 0, 3800));
            }
        );

    [Fact]
    public void The_two_pieces_of_a_garment_are_neighbours_and_agree()
    {
        var pairs = Garments.Where(rows => rows.Length == 2).ToList();

        Assert.All(Garments, rows => Assert.Equal(rows.Length == 2, rows[0].combin != 0));
        Assert.All(pairs, pair => Assert.Equal(pair[0].id + 1, pair[1].id));
        // DistinctBy leaves one row only if both halves agree in everything compared. Sale and
        // price stay out, since the next lines allow them to differ.
        Assert.All(pairs, pair => Assert.Single(pair.DistinctBy(piece => (Traits(piece), piece.combin))));
        Assert.Equal("1010_hatUp", Assert.Single(pairs, pair => pair[0].price != pair[1].price)[0].icon);
        Assert.Equal(16, pairs.Count(pair => pair[0].Sale != pair[1].Sale));
        Assert.Equal("0:3 2:10 5:71 6:50 8:19 15:38", Tally(pairs, pair => pair[0].parts));
    }

    [Fact]
    public void The_suits_add_up()
    {
        Assert.Equal("A:17 B:26 C:16 S:4", Tally(Suits, suit => suit.quality));
        Assert.Equal("1:35 2:2 3:12 4:9 6:1 7:1 8:1 9:1 10:1", Tally(Suits, suit => suit.moneytype));
        Assert.Equal("1:26 2:15 3:10 4:12", Tally(Suits, suit => suit.classification));
        Assert.Distinct(Suits.Select(suit => suit.name));
        // Except also drops repeats, but the suits' side keeps its own, so a suit listed twice
        // fails here.
        Assert.Equal(
            Pieces.Select(piece => piece.suit).Except([0, 1000, 10000]).Order(),
            Suits.Select(suit => suit.suit).Order()
        );
    }

    [Fact]
    public void A_suit_is_one_run_of_pieces_that_share_its_traits() =>
        Assert.All(
            Suits,
            suit =>
            {
                var pieces = Pieces.Where(piece => piece.suit == suit.suit).ToList();
                // Ids rise by one per row, so a run from 10 to 12 holds 12 - 10 + 1 = 3 pieces; a
                // foreign row in between makes the span larger than the count.
                Assert.Equal(pieces.Count, pieces[^1].id - pieces[0].id + 1);
                Assert.Equal(
                    (suit.suit, suit.quality, suit.moneytype, suit.attribute1, suit.attribute2, suit.attribute3),
                    Assert.Single(pieces.Select(Traits).Distinct())
                );
            }
        );

    [Theory]
    [InlineData("1004_hair", 507)]
    [InlineData("2004_skirt", 1057)]
    [InlineData("2028_shoe", 616)]
    [InlineData("3019_skirt", 8300)]
    [InlineData("hair1002", 2920)]
    public void A_garment_scores_over_all_its_pieces(string icon, int total) =>
        Assert.Equal(total, Pieces.Where(piece => piece.icon == icon).SelectMany(piece => piece.Score).Sum(int.Parse));

    [Fact]
    public void Every_garment_has_an_upgrade_price_that_halves_with_each_quality()
    {
        Assert.All(Garments, rows => Assert.Single(rows, piece => ExpendCoinsExc.list.ContainsKey(piece.parts)));
        // Shifting by the rank undoes the halving: 800, 400, 200 become 800, 800, 800, which
        // leaves one distinct value.
        Assert.All(
            ExpendCoinsExc.list.Values,
            row => Assert.Single(row.Type.Select((coins, rank) => int.Parse(coins) << rank).Distinct())
        );
    }

    [Fact]
    public void Clashes_are_listed_under_both_pieces()
    {
        var clashes = Incompatible
            .list.Values.SelectMany(row => row.nouse.Split('&').Select(other => (row.use, other)))
            .ToList();

        Assert.Equal(12, clashes.Count);
        Assert.All(clashes, clash => Assert.Contains((clash.other, clash.use), clashes));
        // Checking the first name is enough, because the line above makes each second name a first
        // name as well.
        Assert.All(clashes, clash => Assert.Contains(Pieces, piece => piece.resources == clash.use));
    }

    static (double, string, double, double, double, double) Traits(Class_spineExc piece) =>
        (piece.suit, piece.quality, piece.moneytype, piece.attribute1, piece.attribute2, piece.attribute3);

    /// <summary>How many rows have each value, as "value:count" in the order of the values.</summary>
    static string Tally<TRow, TValue>(IEnumerable<TRow> rows, Func<TRow, TValue> value)
        where TValue : notnull =>
        string.Join(' ', rows.CountBy(value).OrderBy(count => count.Key).Select(count => $"{count.Key}:{count.Value}"));
}
