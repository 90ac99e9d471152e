using LunarCouturier.Workshop;
using static LunarCouturier.Tests.Boards;

namespace LunarCouturier.Tests;

public class BlockerRuleTests
{
    /// <summary>For each kind, the layers left after a red match along its side, and the blasts that clear a new one.</summary>
    static readonly (string Kind, int LayersAfterMatch, int Blasts)[] Toughness =
    [
        ("clothes3", 2, 3),
        ("lipstick-set", 4, 4),
        ("flower-box", 4, 4),
        ("dyed-clothes:red", 0, 1),
        ("shell", 2, 2),
        ("jewel-bag", 0, 1),
        ("washer5", 5, 5),
        ("mirror", 1, 1),
        ("nut2", 2, 2),
        ("tower4", 3, 4),
        ("bulb-box:blue", 5, 4),
        ("bulb-box:red", 4, 4),
        ("lantern1", 2, 2),
    ];

    static Journey Pass(Journey game)
    {
        Scene.CostMoves(isUse: true);
        Scene.RoundEnd();
        return game.Settle();
    }

    [Fact]
    public void Each_blocker_yields_one_layer_to_what_its_rules_allow() =>
        WithBlockers(game =>
            Assert.All(
                Toughness,
                row =>
                {
                    var settings = $"goal pink 99; piece a {row.Kind}";
                    game.Play(Level("GYR/RRB/a+#", settings)).Swap("c1-c2").Settle();
                    Assert.Equal(row.LayersAfterMatch, LayersAt("a3"));

                    game.Play(Level("a+", settings));
                    var blasts = 0;
                    for (; LayersAt("a1") > 0; blasts++)
                        game.Blast("a1");
                    Assert.Equal(row.Blasts, blasts);
                }
            )
        );

    [Fact]
    public void Floors_lose_a_layer_to_a_hit_on_their_cell_unless_a_blocker_stands_on_them() =>
        WithBlockers(game =>
        {
            const string Settings = "goal cloth1 9; piece a cloth2; piece m clothes1";
            int[] FloorLayers() =>
                [
                    .. "abcd".Select(column =>
                        Cell($"{column}2").Live(MatchBlock.FloorSlot)?.subs.Count(it => !it.isDeath) ?? 0
                    ),
                ];

            game.Play(Level("..R./RRBm", Settings, floor: "..../aaaa")).Swap("c1-c2").Settle();
            Assert.Equal([1, 1, 1, 2], FloorLayers());

            game.Blast("d2").Blast("a2");
            Assert.Equal([0, 1, 1, 1], FloorLayers());
            Assert.Equal(8, Scene.targets[0].Count);
        });

    [Fact]
    public void A_giver_shuts_when_its_goal_is_met() =>
        WithBlockers(game =>
        {
            game.Play(Level("a", "goal candy 2; goal pink 9; piece a stocking")).Blast("a1");
            Assert.Equal((1, true), (Scene.targets[0].Count, Cell("a1").GetItem()!.canDestory));

            game.Blast("a1").Blast("a1");
            Assert.Equal(
                (0, "items/card"),
                (Scene.targets[0].Count, Cell("a1").GetItem()!.GetTopSub()!.img.Sprite!.Name)
            );
        });

    [Fact]
    public void A_drink_survives_blasts_leaves_by_its_exit_and_comes_only_as_often_as_it_is_needed() =>
        WithBlockers(game =>
        {
            game.Play(Level("d/R", "goal drink 2; goal pink 9; piece d drink; cell e entry drops=drink!", cells: "e/x"))
                .Blast("a1");
            Assert.Equal("d/R", game.Board);

            Assert.Equal(("./.", 0), (game.Blast("a2").Board, Scene.targets[0].Count));
        });

    [Fact]
    public void A_curtain_opens_when_it_has_its_colour_and_what_it_hid_falls_and_matches() =>
        WithBlockers(game =>
        {
            game.Play(
                Level(
                    "GYR/RRB/PPP/###",
                    "goal pink 4; piece c curtain:red count=3 size=1x3",
                    curtain: ".../.../c++/..."
                )
            );
            Assert.Equal("GYR/RRB/ccc", game.Blast("a3").Board);

            game.Swap("c1-c2").Settle();
            Assert.Equal((".../.../GYB", 1), (game.Board, Scene.targets[0].Count));
        });

    [Fact]
    public void Strips_shorten_and_combined_cells_go_together() =>
        WithBlockers(game =>
        {
            game.Play(Level("..R/a++", "goal pink 9; piece a chocolate-bar size=1x3"));
            Assert.Equal(".../ccR", game.Blast("a2").Board);
            Assert.Equal(".../..R", game.Blast("b2").Blast("a2").Board);

            game.Play(Level("aab", "goal bell 9; piece a bell-shelf group=1; piece b bell-shelf group=2"));
            Assert.Equal("bbb", game.Blast("a1").Blast("a1").Board);
            Assert.Equal(("..b", 7), (game.Blast("b1").Board, Scene.targets[0].Count));
        });

    [Fact]
    public void Generators_spread_throw_and_count_what_finds_no_room() =>
        WithBlockers(game =>
        {
            game.Play(Level("aR/GB", "goal carpet 9; piece a coil2")).Blast("a1").Blast("a1");
            Assert.Equal(
                (4, 4),
                (Scene.targets[0].Count, Scene.blockList.Count(cell => cell.Live(MatchBlock.FloorSlot) != null))
            );

            game.Play(Level("a+/++/..", "goal drink 4; piece a fridge4"));
            for (var hit = 0; hit < 5; hit++)
                game.Blast("a1");
            Assert.Equal("../dd/dd", game.Wait(2).Board);

            game.Play(Level("aRGBY", "goal pink 2; piece a bag3")).Blast("a1").Blast("a1");
            Assert.DoesNotContain('P', game.Board);
            Assert.Equal(2, game.Blast("a1").Board.Count('P'));
            Assert.False(Cell("a1").GetItem()!.canDestory);
        });

    [Fact]
    public void Jelly_grows_once_after_a_move_that_hit_none() =>
        WithBlockers(game =>
        {
            game.Play(Level("jGY/RB*", "goal jelly 1; piece j jelly"));
            Pass(game);
            Assert.Equal((2, 2), (game.Board.Count('j'), Scene.targets[0].Count));

            Scene.CostMoves(isUse: true);
            game.Blast("a1");
            Scene.RoundEnd();
            Assert.Equal((1, 1), (game.Settle().Board.Count('j'), Scene.targets[0].Count));
        });

    [Fact]
    public void Between_moves_lanterns_go_out_ring_boxes_open_and_octopuses_climb() =>
        WithBlockers(game =>
        {
            game.Play(Level("lr#*/###o/###G", "goal pink 9; piece l lantern1; piece r ring-box1; piece o octopus"));
            ItemType? Shown(string cell) => Cell(cell).GetItem()?.GetTopSub()?.itemType;

            game.Blast("a1").Blast("b1");
            Assert.Equal((ItemType.南瓜2, ItemType.戒指盒1), (Shown("a1"), Shown("b1")));
            Pass(game);
            Assert.Equal((ItemType.南瓜1, ItemType.戒指盒2, ItemType.章鱼), (Shown("a1"), Shown("b1"), Shown("d1")));
            game.Blast("b1");
            Assert.Null(Shown("b1"));
        });

    [Fact]
    public void Tiles_take_the_picture_that_joins_them_to_their_neighbours() =>
        WithBlockers(game =>
        {
            string[] Pictures() =>
                [.. "ab".Select(column => Cell($"{column}1").GetItem()!.GetTopSub()!.img.Sprite!.Name)];

            game.Play(Level("fff", "goal pink 9; piece f foundation"));
            Assert.Equal(["items/crown", "items/card"], Pictures());
            game.Blast("c1");
            Assert.Equal(["items/crown", "items/gift"], Pictures());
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
