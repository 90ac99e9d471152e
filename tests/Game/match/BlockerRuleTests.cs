/*
 * Checks the rules of the blockers on small boards drawn as text. A test deals a board with Level,
 * hits cells by Blast, by a swap or by MatchAbove, and lets the board settle before it reads the
 * board text, the layers or the goal counts. Goals count down, so the count of the first target
 * tells how much was collected. What happens between moves runs only through CostMoves and
 * RoundEnd, called in that order, with any hit that belongs to the move between them.
 */
using static LunarCouturier.Tests.Boards;

namespace LunarCouturier.Tests;

public class BlockerRuleTests
{
    /// <summary>
    /// The cap on hits in HitsToClear. It has to stay above the highest real count, now 14 for the
    /// blue bulb box, or that piece would pass for one that can't be cleared.
    /// </summary>
    const int Never = 16;

    /// <summary>How many moves clear a kind with a red match along its side, and how many blasts within one move.</summary>
    static readonly (string Kind, int Matches, int Blasts)[] Toughness =
    [
        ("clothes1", 1, 1),
        ("clothes2", 2, 2),
        ("clothes3", 3, 3),
        ("coin", 1, 1),
        ("diamond", 1, 1),
        ("jewel-bag", 1, 1),
        ("lipstick-set", 5, 5),
        ("stocking", Never, Never),
        ("comb", 1, 1),
        ("flower-box", Never, 4),
        ("perfume", 2, 2),
        ("shell", 2, 2),
        ("bear4", 5, 5),
        ("foundation", 1, 1),
        ("washer5", Never, 5),
        ("drink", Never, Never),
        ("dyed-clothes:red", 1, 1),
        ("dyed-clothes:blue", Never, 1),
        ("chocolate-bar size=1x3", 3, 3),
        ("mirror", Never, 1),
        ("curtain:blue count=3", Never, Never),
        ("cake3", 3, 3),
        ("bag3", Never, Never),
        ("coil2", 2, 2),
        ("tnt-box", Never, 4),
        ("bell-shelf", 1, 1),
        ("nut2", Never, 2),
        ("nut1", 1, 1),
        ("fridge4", 5, 5),
        ("lantern1", 2, 2),
        ("ring-box1", 2, Never),
        ("ring-box2", 1, 1),
        ("belt1", 1, 1),
        ("belt2", 2, 2),
        ("bulb-box:red", 13, 4),
        ("bulb-box:blue", 14, 4),
        ("jelly", 1, 1),
        ("chain1", Never, 1),
        ("chain2", Never, 2),
        ("tower4", 4, 4),
    ];

    /// <summary>
    /// Hits until the piece that stands in the cell at the start is dead, and returns the number of
    /// hits, or Never if it outlives them.
    /// </summary>
    static int HitsToClear(string cell, Action hit)
    {
        // The piece is fetched once, so that the count follows it and not whatever may take its
        // cell later.
        var (piece, hits) = (Cell(cell).GetItem()!, 0);
        for (; !piece.isDeath && hits < Never; hits++)
            hit();
        return hits;
    }

    /// <summary>Deals the two top rows afresh, and makes a red match of the second.</summary>
    static void MatchAbove(Journey game)
    {
        // The colours fill two rows of three: green yellow red over red red blue. Swapping c1 with
        // c2 brings the red down and completes the second row, right above row 3.
        foreach (var (i, color) in "green yellow red red red blue".Split(' ').Index())
        {
            var cell = Scene.GetBlock(i / 3, i % 3)!;
            // The last match and the fall after it leave these cells partly filled, so each one is
            // emptied before it is dealt again.
            cell.RemoveItem(MatchBlock.ObjectSlot, desItem: true);
            cell.AddItem(ItemType.基础, ItemBase.ParseColor(color));
        }
        game.Swap("c1-c2").Settle();
    }

    /// <summary>
    /// Spends a move that hits nothing and ends the round, to bring on what blockers do between
    /// moves.
    /// </summary>
    static Journey Pass(Journey game)
    {
        Scene.CostMoves(isUse: true);
        Scene.RoundEnd();
        return game.Settle();
    }

    [Fact]
    public void Each_blocker_takes_exactly_its_hits() =>
        OnBoard(game =>
            Assert.All(
                Toughness,
                row =>
                {
                    var level = Level("GYR/RRB/a##/###", $"moves 99; goal cake1 99; piece a {row.Kind}");
                    game.Play(level);
                    var matches = HitsToClear("a3", () => MatchAbove(game));
                    // The matches have worn down or cleared the piece, so the blasts need a fresh
                    // one.
                    game.Play(level);
                    // Comparing whole rows makes a failure name the kind along with both counts.
                    Assert.Equal(row, (row.Kind, matches, HitsToClear("a3", () => game.Blast("a3"))));
                }
            )
        );

    /// <summary>The layers that show, counted from the bottom.</summary>
    static int[] Shown(string cell) =>
        [
            .. Cell(cell)
                .GetItem()!
                .subs.Index()
                .Where(it => it.Item is { Active: true, isDeath: false })
                .Select(it => it.Index),
        ];

    [Fact] // Layers of no group show one at a time, from the top; the layers of a group show together.
    public void A_hit_uncovers_the_next_layer_or_the_whole_group_beneath() =>
        OnBoard(game =>
        {
            game.Play(Level("a##/###", "goal cake1 9; piece a clothes3"));
            Assert.Equal([2], Shown("a1"));
            game.Blast("a1");
            Assert.Equal([1], Shown("a1"));

            // The set and its four lipsticks are one group, under the lid.
            game.Play(Level("a##/###", "goal lipstick 4; piece a lipstick-set"));
            Assert.Equal([5], Shown("a1"));
            game.Blast("a1");
            Assert.Equal([0, 1, 2, 3, 4], Shown("a1"));
            game.Blast("a1");
            // Inside the group a blast takes a single layer, here the one with the highest index,
            // and the rest stay in view.
            Assert.Equal([0, 1, 2, 3], Shown("a1"));
        });

    [Fact]
    public void Matches_leave_alone_what_only_specials_harm_and_take_only_their_own_colour() =>
        OnBoard(game =>
            Assert.All(
                [("mirror", 0), ("washer5", 0), ("chain2", 0), ("nut2", 0), ("flower-box", 1), ("tnt-box", 1)],
                row =>
                {
                    game.Play(Level("GYR/RRB/a##", $"goal pink 9; piece a {row.Item1}"));
                    var before = LayersAt("a3");
                    MatchAbove(game);
                    // Both matches are red. The flower box and the TNT box lose one layer in all,
                    // so the second match finds no red left to take, while the other four kinds
                    // lose nothing to either.
                    MatchAbove(game);
                    Assert.Equal(row.Item2, before - LayersAt("a3"));
                }
            )
        );

    [Fact]
    public void A_bears_fifth_hit_lays_cloth_that_can_be_cleared() =>
        OnBoard(game =>
        {
            game.Play(Level("..../.a+./.++./....", "goal cloth1 16; piece a bear4"));
            // The bear covers four cells, b2 to c3, but its cloth must reach all 16 cells of the
            // board.
            HitsToClear("b2", () => game.Blast("b2"));
            Assert.Equal(16, Scene.blockList.Count(cell => cell.Live(MatchBlock.FloorSlot) != null));

            // One cell lies outside the bear's old place and one within it. Each blast clears a
            // cloth, which takes the goal from 16 to 14.
            game.Blast("a1").Blast("b2");
            Assert.Equal(14, Scene.targets[0].Count);
        });

    [Fact]
    public void The_last_stick_of_TNT_clears_the_board_after_its_fuse_and_the_board_refills() =>
        OnBoard(game =>
        {
            // The cells are drawn here because the board needs an entry to refill, and Level gives
            // none by itself.
            game.Play(
                Level(
                    "...../...../..a+./m.++.",
                    "goal pink 9; piece a tnt-box; piece m mirror",
                    cells: "vvvvv/...../...../....."
                )
            );
            // Kept from before the explosion, since a1 will hold another piece after the refill.
            var far = Cell("a1").GetItem()!;
            game.Blast("c3").Blast("c3").Blast("c3");
            // The fourth and last hit goes straight to the piece. Blast would let the board settle
            // and so run past the fuse, and the moment before the explosion could not be checked.
            Cell("c3").GetItem()!.ItemDestory(new(IsDirect: true), out _);
            game.Wait(0.9f);
            // After 0.9 seconds the far corner still lives; one second later it must be gone.
            Assert.False(far.isDeath);

            game.Wait(1).Settle();
            Assert.True(far.isDeath);
            Assert.DoesNotContain(game.Board, mark => mark is '.' or 'm' or 't');
        });

    [Fact]
    public void Floors_lose_a_layer_to_a_hit_on_their_cell_unless_a_blocker_stands_on_them() =>
        OnBoard(game =>
        {
            const string Settings = "goal cloth1 9; piece a cloth2; piece m clothes1";
            // Counts the live layers of cloth under a2 to d2. A cell whose cloth is gone has no
            // live floor and counts as 0.
            int[] FloorLayers() =>
                [
                    .. "abcd".Select(column =>
                        Cell($"{column}2").Live(MatchBlock.FloorSlot)?.subs.Count(it => !it.isDeath) ?? 0
                    ),
                ];

            // The red match takes one of the two layers under a2, b2 and c2. At d2 it meets the
            // clothes instead, so the cloth beneath keeps both.
            game.Play(Level("..R./RRBm", Settings, floor: "..../aaaa")).Swap("c1-c2").Settle();
            Assert.Equal([1, 1, 1, 2], FloorLayers());

            // With the clothes gone, the blast on d2 reaches the cloth and leaves one layer. The
            // one on a2 takes the last layer there, and only that counts for the goal, which goes
            // from 9 to 8.
            game.Blast("d2").Blast("a2");
            Assert.Equal([0, 1, 1, 1], FloorLayers());
            Assert.Equal(8, Scene.targets[0].Count);
        });

    [Fact]
    public void A_giver_shuts_when_its_goal_is_met() =>
        OnBoard(game =>
        {
            // The pink goal stays open throughout, so meeting the candy goal doesn't complete the
            // level.
            game.Play(Level("a", "goal candy 2; goal pink 9; piece a stocking")).Blast("a1");
            Assert.Equal((1, true), (Scene.targets[0].Count, Cell("a1").GetItem()!.canDestory));

            // The first of these blasts gives the last candy. The second hits a stocking that has
            // nothing more to give, and the count stays at 0.
            game.Blast("a1").Blast("a1");
            Assert.Equal(
                (0, "match/blockers/stocking-shut"),
                (Scene.targets[0].Count, Cell("a1").GetItem()!.GetTopSub()!.img.Sprite!.Name)
            );
        });

    [Fact]
    public void A_drink_survives_blasts_leaves_by_its_exit_and_comes_only_as_often_as_it_is_needed() =>
        OnBoard(game =>
        {
            game.Play(Level("d/R", "goal drink 2; goal pink 9; piece d drink; cell e entry drops=drink!", cells: "e/x"))
                .Blast("a1");
            Assert.Equal("d/R", game.Board);

            // Clearing the red piece lets the drink fall to the exit, and the entry sends a second
            // one after it. That makes two of two, so the entry stays shut and the column ends
            // empty, although drinks are its only drop.
            Assert.Equal(("./.", 0), (game.Blast("a2").Board, Scene.targets[0].Count));
        });

    [Fact]
    public void A_curtain_opens_when_it_has_its_colour_and_what_it_hid_falls_and_matches() =>
        OnBoard(game =>
        {
            game.Play(
                Level(
                    "GYR/RRB/PPP/###",
                    "goal pink 4; piece c curtain:red count=3 size=1x3",
                    curtain: ".../.../c++/..."
                )
            );
            // A blast doesn't count towards the curtain's three reds, so it stays closed over the
            // pink row.
            Assert.Equal("GYR/RRB/ccc", game.Blast("a3").Board);

            game.Swap("c1-c2").Settle();
            // The three reds open the curtain, and the pink row behind it matches at once, taking
            // the goal from 4 to 1. Then the green, yellow and blue pieces fall to the bottom.
            Assert.Equal((".../.../GYB", 1), (game.Board, Scene.targets[0].Count));
        });

    [Fact]
    public void Strips_shorten_and_combined_cells_go_together() =>
        OnBoard(game =>
        {
            game.Play(Level("..R/a++", "goal pink 9; piece a chocolate-bar size=1x3"));
            // The bar is hit at its left end but gives up its right one: c2 becomes free and the
            // red piece falls into it.
            Assert.Equal(".../ccR", game.Blast("a2").Board);
            Assert.Equal(".../..R", game.Blast("b2").Blast("a2").Board);

            game.Play(Level("aab", "goal bell 9; piece a bell-shelf group=1; piece b bell-shelf group=2"));
            // A second blast on a1 changes nothing, because b1, the other cell of the group,
            // hasn't been hit.
            Assert.Equal("bbb", game.Blast("a1").Blast("a1").Board);
            // Now both cells of the first group have had their hit. They go together and give two
            // bells, 9 to 7, while the second group stays.
            Assert.Equal(("..b", 7), (game.Blast("b1").Board, Scene.targets[0].Count));
        });

    [Fact]
    public void Generators_spread_throw_and_count_what_finds_no_room() =>
        OnBoard(game =>
        {
            // The second blast on the coil spreads five carpets over a board of four cells. The
            // one without a place still counts, so the goal goes from 9 to 4.
            game.Play(Level("aR/GB", "goal carpet 9; piece a coil2")).Blast("a1").Blast("a1");
            Assert.Equal(
                (4, 4),
                (Scene.targets[0].Count, Scene.blockList.Count(cell => cell.Live(MatchBlock.FloorSlot) != null))
            );

            game.Play(Level("a+/++/..", "goal drink 4; piece a fridge4"));
            for (var hit = 0; hit < 5; hit++)
                game.Blast("a1");
            // The fifth hit clears the fridge, and its four drinks need time to land. They fill
            // the two lower rows, partly where the fridge stood.
            Assert.Equal("../dd/dd", game.Wait(2).Board);

            // The bag gives nothing for two blasts and throws two pinks at the third. As the goal
            // needs just two, the bag can't be hit any more after that.
            game.Play(Level("aRGBY", "goal pink 2; piece a bag3")).Blast("a1").Blast("a1");
            Assert.DoesNotContain('P', game.Board);
            Assert.Equal(2, game.Blast("a1").Board.Count('P'));
            Assert.False(Cell("a1").GetItem()!.canDestory);
        });

    [Fact]
    public void Jelly_grows_once_after_a_move_that_hit_none() =>
        OnBoard(game =>
        {
            game.Play(Level("jGY/RB*", "goal jelly 1; piece j jelly"));
            Pass(game);
            // The new jelly adds to the goal as well, so the goal rises from 1 to 2 along with the
            // board.
            Assert.Equal((2, 2), (game.Board.Count('j'), Scene.targets[0].Count));

            Scene.CostMoves(isUse: true);
            // The blast falls between the cost of the move and the end of the round, so it counts
            // as a hit in this move and the other jelly doesn't grow.
            game.Blast("a1");
            Scene.RoundEnd();
            Assert.Equal((1, 1), (game.Settle().Board.Count('j'), Scene.targets[0].Count));
        });

    [Fact]
    public void Between_moves_lanterns_go_out_ring_boxes_open_and_octopuses_climb() =>
        OnBoard(game =>
        {
            game.Play(Level("lr#*/###o/###G", "goal pink 9; piece l lantern1; piece r ring-box1; piece o octopus"));
            ItemType? Shown(string cell) => Cell(cell).GetItem()?.GetTopSub()?.itemType;

            game.Blast("a1").Blast("b1");
            // The blast moves the lantern on to its second state but does nothing to the closed
            // ring box.
            Assert.Equal((ItemType.南瓜2, ItemType.戒指盒1), (Shown("a1"), Shown("b1")));
            Pass(game);
            // The end of the round sets the lantern back, opens the ring box and lifts the octopus
            // from d2 to d1, in exchange for the special there.
            Assert.Equal((ItemType.南瓜1, ItemType.戒指盒2, ItemType.章鱼), (Shown("a1"), Shown("b1"), Shown("d1")));
            // Once open, the ring box gives way to a single blast.
            game.Blast("b1");
            Assert.Null(Shown("b1"));
        });

    [Fact]
    public void An_octopus_jumps_only_after_a_move_that_destroyed_nothing_below_it() =>
        OnBoard(game =>
        {
            game.Play(Level("*/o/R/G", "goal pink 9; piece o octopus"));
            Scene.CostMoves(isUse: true);
            game.Blast("a4");
            Scene.RoundEnd();
            // The green piece below the octopus was destroyed, so the whole column just drops one
            // cell and keeps its order.
            Assert.Equal("./*/o/R", game.Settle().Board);

            Scene.CostMoves(isUse: true);
            Scene.RoundEnd();
            // Read before the board settles, while the jump still plays. The octopus already
            // belongs to a2 by then.
            Assert.Equal(IdleClips.Jump, Cell("a2").GetItem()!.GetTopSub()!.Get<Animator>()!.CurrentClip);
            Assert.Equal("./o/*/R", game.Settle().Board);
        });

    [Fact]
    public void Tiles_take_the_picture_that_joins_them_to_their_neighbours() =>
        OnBoard(game =>
        {
            string[] Pictures() =>
                [.. "ab".Select(column => Cell($"{column}1").GetItem()!.GetTopSub()!.img.Sprite!.Name)];

            game.Play(Level("fff", "goal pink 9; piece f foundation"));
            // With a neighbour on the right alone, a1 takes 0100; b1 has one on both sides and
            // takes 0101. When c1 goes, b1 keeps its left neighbour only and changes to 0001.
            Assert.Equal(["match/tiles/foundation0100", "match/tiles/foundation0101"], Pictures());
            game.Blast("c1");
            Assert.Equal(["match/tiles/foundation0100", "match/tiles/foundation0001"], Pictures());
        });

    [Fact]
    public void A_faulty_template_is_refused_with_its_file_and_line() =>
        OnBoard(game =>
            Assert.All(
                [
                    ("\"comb\": { \"sprite\": \"no/such\" }", "no picture \"no/such\""),
                    ("\"brush\": {}", "not a kind"),
                    ("\"comb\": { \"layers\": [\"pearl\"] }", "\"pearl\" has no template"),
                    ("\"comb\": { \"canFly\": true }", "\"canFly\" means nothing"),
                    ("\"comb\": { \"canDrag\": \"often\" }", "Boolean"),
                    ("\"comb\": { \"sprite\": \"items/coin\", \"idle\": [\"fly\"] }", "no idle clip \"fly\""),
                    ("\"comb\": {}", "has no picture"),
                    ("\"comb\" {}", "Expected"),
                ],
                row =>
                {
                    var fault = Assert.Throws<ContentException>(() =>
                        new TemplateReader(game.Stage.Assets).Read([("odd.json", $"{{\n{row.Item1}\n}}")])
                    );
                    Assert.StartsWith("odd.json, line 2: ", fault.Message);
                    Assert.Contains(row.Item2, fault.Message);
                }
            )
        );
}
