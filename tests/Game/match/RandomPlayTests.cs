/*
 * Plays random boards with hasty moves and looks for flaws once they have settled, and checks that
 * a seed gives the same game with and without drawing. In PlayMany, RandomLevel builds a level,
 * MakeAnyMove makes the moves of a turn and Flaws judges the result. One Chance, seeded from the
 * stage host, decides levels, moves and waits, so one more or one fewer draw from it changes what
 * comes after.
 */
using static LunarCouturier.Tests.Boards;

namespace LunarCouturier.Tests;

public class RandomPlayTests
{
    static readonly string[] Specials = ["plane", "rocket-row", "rocket-column", "bomb", "stone"];

    static readonly string[] Blockers = (
        "clothes3 cloth2 jewel-bag lipstick-set stocking comb flower-box perfume shell bear4 foundation washer5 drink coin "
        + "mirror cake3 bag3 coil2 tnt-box nut2 fridge4 lantern1 ring-box1 belt2 bulb-box:red jelly chain2 octopus tower4"
    ).Split(' ');

    [Fact]
    public void Boards_with_holes_always_come_to_a_clean_rest() => OnBoard(game => PlayMany(game, Specials));

    [Fact]
    public void So_do_boards_with_any_mix_of_blockers() => OnBoard(game => PlayMany(game, [.. Specials, .. Blockers]));

    [Fact]
    public void A_seed_plays_the_same_whether_or_not_it_is_drawn() =>
        Assert.Equal(Played(drawn: false), Played(drawn: true));

    static string Played(bool drawn)
    {
        using var game = Journey.OnBoard(seed: 7).Play(File.ReadAllText(LevelGrid.PathOf(0)));
        for (var move = 0; move < 6; move++)
        {
            game.Run(() => game.MakeHintedMove()).Wait(0.4f);
            // The shot falls 0.4 s into the move, so a draw that changed state or used up a random
            // number could show in the final board.
            if (drawn)
                game.Stage.Screenshot(54, 96);
            game.Settle();
        }
        return game.Board;
    }

    static void PlayMany(Journey game, string[] kinds)
    {
        var chance = new Chance(game.Stage.Host.Seed);
        for (var board = 0; board < 30; board++)
        {
            var level = LevelGrid.Write(RandomLevel(chance, kinds));
            game.Play(level);
            for (var turn = 0; turn < 15; turn++)
            {
                // An eager player moves again while the board is still busy.
                for (var moves = chance.Range(1, 4); moves > 0; moves--)
                    MakeAnyMove(game, chance).Wait(chance.Range(0f, 1.2f));
                game.Settle().Wait(0.1f);
                // Only a board at rest is judged. The pattern matches a list with at least one
                // flaw, and the level is printed so that the board can be played again.
                if (BoardSteps.IsAtRest() && Flaws().ToList() is [_, ..] flaws)
                    Assert.Fail(
                        $"Board {board}, turn {turn}: {string.Join(", ", flaws)}\n{game.Board.Replace('/', '\n')}\n{level}"
                    );
            }
        }
    }

    static Journey MakeAnyMove(Journey game, Chance chance)
    {
        var specials = Scene.blockList.FindAll(MatchScene.HoldsSpecial);
        if (chance.Value < 0.5f)
            return game.MakeHintedMove();
        var from = chance.Pick(specials.Count > 0 ? specials : Scene.blockList);
        // The offset (0, 0) drags a cell onto itself, and so does a neighbour off the board, which
        // comes back as null.
        var to = from[chance.Pick<BlockPos>([(0, 0), (0, 1), (1, 0), (0, -1), (-1, 0)])] ?? from;
        return game.Drag(from.WorldPosition, to.WorldPosition, frames: 1);
    }

    /// <summary>Most columns have an entry at the top, and each has an exit at its foot.</summary>
    static LevelData RandomLevel(Chance chance, string[] kinds)
    {
        var level = LevelGrid.Read(
            Level(
                string.Join('/', Enumerable.Repeat(".........", 10)),
                "moves 999; goal red 999; goal pink 9; goal candy 5"
            )
        );
        foreach (var block in level.blockList)
            block.blockType = chance.Value < 0.12f ? BlockType.禁用 : BlockType.普通;
        // A column whose cells are all disabled forms no group and gets neither entry nor exit.
        // First and Last are top and foot only if blockList runs from the top row down.
        foreach (
            var column in level
                .blockList.Where(block => block.blockType == BlockType.普通)
                .GroupBy(block => block.column)
                .ToList()
        )
        {
            column.Last().isExit = true;
            if (chance.Value < 0.85f)
                (column.First().blockType, column.First().enterItems) = (BlockType.普通入口点, EnterItem.FourColors());
        }

        // Taken after the entries are set, so that entry cells, being of another type, get no
        // pieces.
        var free = level.blockList.FindAll(block => block.blockType == BlockType.普通);
        for (var pieces = 0; pieces < 14; pieces++)
        {
            var (kind, block) = (ItemBase.Parse(chance.Pick(kinds)), chance.Pick(free));
            var template = Scene.GetBoard(kind.itemType, kind.colorType)!;
            var covered = free.FindAll(it => template.pos.Contains((it.row - block.row, it.column - block.column)));
            // A piece of four cells that finds only three free is dropped and not moved elsewhere,
            // so 14 is the most a level gets, not a fixed count.
            if (covered.Count < template.pos.Count || (template.isDesByExit && block.isExit))
                continue;
            block.items[template.Slot] = new() { itemType = kind.itemType, colorType = kind.colorType };
            // Covered cells leave the list, so that later pieces cannot overlap this one.
            free.RemoveAll(covered.Contains);
        }
        return level;
    }
}
