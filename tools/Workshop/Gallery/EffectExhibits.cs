/*
 * Films what happens on the board, so that a movement can be judged from one picture. SetBoard
 * starts a nine by nine board with chosen pieces in the middle, the exhibit sets something off
 * with a swap, a tap or a direct call, and Film takes nine frames at a given interval and shoots
 * them as a grid. Film must follow the trigger at once or after a set wait, since the game moves
 * on only as it is waited for.
 */
using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop;

/// <summary>Everything that happens on the board, each as a strip of nine frames.</summary>
static class EffectExhibits
{
    const string Effects = "effects";
    const int Frames = 9;

    [Exhibit(Section = Effects)]
    static void Effect_Matches(Journey game)
    {
        // Rows count from the top, so e6 lies below e5. Its R goes up in place of the B and makes
        // four R in a row from c5 to f5.
        game.SetBoard("GRRBR..", "..GRY..").Swap("e6-e5").Film("Match_MakesRocket", 0.1f);
        // The R from d6 closes the gap between two pairs and makes five in a row from b5 to f5.
        game.SetBoard("RRBRR..", "GYRGY..").Swap("d6-d5").Film("Match_MakesStone", 0.1f);
        // Only three R meet here, at c5, d5 and e5, which is the whole of the board's goal of 3
        // red.
        game.SetBoard("GRRBY..", "YGBRG..").Swap("e6-e5").Film("Match_Collects", 0.14f);
    }

    [Exhibit(Section = Effects)]
    static void Effect_Specials(Journey game)
    {
        (string Name, char Mark, float Interval)[] specials =
        [
            ("Plane", '@', 0.12f),
            ("RowRocket", '-', 0.06f),
            ("ColumnRocket", '|', 0.06f),
            ("Bomb", '*', 0.06f),
            ("Stone", '%', 0.26f),
        ];
        // Three dots before the mark put it in column e, as the text starts at column b. The
        // intervals suit how long each piece's effect lasts, from 0.54 seconds for a rocket to
        // 2.34 for the stone.
        foreach (var (name, mark, interval) in specials)
            game.SetBoard($"...{mark}...").TapCell("e5").Film($"Special_{name}", interval);
    }

    [Exhibit(Section = Effects)]
    static void Effect_Combinations(Journey game)
    {
        (string Name, string Pair, float Interval)[] combinations =
        [
            ("Planes", "@@", 0.14f),
            ("PlaneRowRocket", "@-", 0.18f),
            ("PlaneColumnRocket", "@|", 0.18f),
            ("PlaneBomb", "@*", 0.18f),
            ("Rockets", "-|", 0.06f),
            ("RocketBomb", "-*", 0.06f),
            ("Bombs", "**", 0.18f),
            ("StoneRocket", "%-", 0.3f),
            ("Stones", "%%", 0.26f),
        ];
        foreach (var (name, pair, interval) in combinations)
            game.SetBoard($"..{pair}...").Swap("d5-e5").Film($"Combination_{name}", interval);
    }

    [Exhibit(Section = Effects)]
    static void Effect_Blockers(Journey game)
    {
        foreach (
            var (name, hits) in new[]
            {
                ("bear", 5),
                ("coil", 2),
                ("fridge", 5),
                ("magic-bag", 3),
                ("lantern", 1),
                ("flower-box", 4),
            }
        )
        {
            game.Play(BlockerSamples.All.Single(sample => sample.Name == name).Level);
            // The first cell with a piece that is not basic is kept and struck again and again.
            // The board settles before each strike but not after the last, so the film shows that
            // last one.
            var blocker = MatchScene.This.blockList.First(cell => cell.GetItem() is { IsBasic: false });
            for (var hit = 0; hit < hits; hit++)
            {
                game.Settle();
                BoardSteps.Strike(blocker);
            }
            game.Film($"Blocker_{name}", 0.11f);
        }
    }

    [Exhibit(Section = Effects)]
    static void Effect_Tools(Journey game)
    {
        game.SetBoard().Take(MatchFunTool.单个消除).TapCell("e5").Film("Tool_Wand", 0.16f);
        game.SetBoard().Take(MatchFunTool.水平消除).TapCell("e5").Wait(1.1f).Film("Tool_Brush", 0.12f);
        game.SetBoard().Take(MatchFunTool.垂直消除).TapCell("e5").Wait(0.2f).Film("Tool_Iron", 0.14f);
    }

    [Exhibit(Section = Effects)]
    static void Effect_Flights(Journey game)
    {
        var scene = MatchScene.This;
        game.SetBoard();
        var heart = scene.GetBoard(ItemType.基础, ColorType.红色)!.sprite;
        // The jump and the flight are both started before the film, so they run side by side in
        // one strip.
        scene
            .layerItem.Add(new MatchJump())
            .At(-255, -170)
            .Set(it => it.SetSprite(heart))
            .JumpTo(new(170, -85), 0, null);
        scene.layerItem.Add(new MatchExtCollect()).At(255, 170).Set(it => it.SetSprite(heart)).FlyUp("+4");
        game.Film("Flight_JumpAndEventCount", 0.12f);

        game.SetBoard();
        // The result is dropped and not waited for: the explosion has to run on while Film takes
        // its frames.
        _ = scene.AwakeDaBaoZha(4, 4);
        game.Wait(0.5f).Film("BigExplosion", 0.14f);

        game.SetBoard();
        scene.beginExtTool = [new(ItemType.飞机), new(ItemType.横火箭), new(ItemType.炸弹), new(ItemType.彩石)];
        _ = scene.RandomGenBeginTool(() => { });
        game.Film("Streak", 0.34f);
    }

    [Exhibit]
    static void UIMatchTool(Journey game) => game.SetBoard().Take(MatchFunTool.水平消除);

    [Exhibit]
    static void UIMatchTool_Windmill(Journey game) => game.SetBoard().Take(MatchFunTool.随机重排);

    [Exhibit(Level = 15)]
    static void UIMatchPanel_Locked(Journey game) => game.SetBoard();

    [Exhibit]
    static void UILevelGift(Journey game)
    {
        game.SetBoard();
        UIManager.LoadPanel<UILevelGift>(CanvasType.UITips).SetPhone(ItemId.MagicWand, 1);
    }

    [Exhibit]
    static void WinnerSlider(Journey game)
    {
        var card = Stagehand.Display(Kit.Card(Kit.Gap(160)));
        foreach (var streak in (int[])[3, 2, 1, 0])
        {
            // The streak is set before the slider is made. The earlier sliders stay on the card,
            // so boxBtn is tapped while the first is still alone.
            DataMgr.data.streakCount = streak;
            card.Add(new WinnerSlider());
            game.Wait(3);
            if (streak == 3)
                game.Tap("boxBtn");
        }
    }

    extension(Journey game)
    {
        /// <summary>Starts a plain board, with some rows of seven pieces from "b5" down.</summary>
        Journey SetBoard(params string[] middle)
        {
            // The first given row lands on index 4, the fifth from the top. A missing one becomes
            // seven dots, and with a dot on either side a row is nine wide, so a given row must
            // have seven marks.
            var rows = Enumerable
                .Range(0, 9)
                .Select(row =>
                    $"{new string(row == 0 ? 'v' : '.', 9)} .{middle.ElementAtOrDefault(row - 4) ?? "......."}."
                );
            return game.Play($"moves 20\ngoal red 3\ngoal blue 90\ncells pieces\n{string.Join('\n', rows)}\nend")
                .Wait(0.1f);
        }

        /// <summary>Takes frames at an interval, and shoots them side by side.</summary>
        void Film(string name, float interval)
        {
            // The grid stays off the stage until the nine frames are taken, or it would appear in
            // them. Each frame waits before it shoots, so the first shows the board one interval
            // after the trigger. Faults are reported with their frame and do not stop the film.
            var strip = Kit.Grid(3, 0);
            for (var frame = 0; frame < Frames; frame++)
            {
                strip.Add(new Image(game.Wait(interval).Stage.Screenshot().ToSprite($"{name}{frame}")).Sized(360, 640));
                foreach (var fault in Staging.Faults(game.Stage))
                    Gallery.Complain($"{name}, frame {frame + 1}: {fault}");
            }
            game.Stage.Root.Add(strip);
            game.Shoot(name);
            // Taken away at once, or the next film would show this strip over its board.
            strip.DestroyNow();
        }
    }
}
