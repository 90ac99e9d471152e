using LunarCouturier.Game.Record;

namespace LunarCouturier.Driver;

/// <summary>Playing the board in a journey. Cells are named like "c2": the third column, the second row from the top.</summary>
static class BoardSteps
{
    /// <summary>Long enough for the longest reward phase.</summary>
    const float Patience = 120;

    /// <summary>Inside a journey: the cell of a name.</summary>
    public static MatchBlock Cell(string name) => MatchScene.This.GetBlock(int.Parse(name[1..]) - 1, name[0] - 'a')!;

    /// <summary>Inside a journey: nothing moves, and the loop has had its say about the board.</summary>
    public static bool IsAtRest() =>
        MatchScene.This
            is {
                isSilent: true,
                ActionCount: 0,
                startActionTime: >= 40,
                IsShuffling: false,
                isDropIteming: false
            } scene
        && !scene.blockList.Exists(static cell => cell.IsHeld);

    /// <summary>Inside a journey: hits a cell as a special would, without a move.</summary>
    public static void Strike(MatchBlock cell)
    {
        cell.destroyingByTool = cell.scene.GetNewItemID();
        cell.scene.BlockDestory(cell);
    }

    static bool IsInPlay() => MatchScene.This.state == MatchSceneState.已开始;

    static Vector2 PlaceOf(Journey game, string cell) => game.Read(() => Cell(cell).WorldPosition);

    extension(Journey)
    {
        /// <summary>Starts straight on the match screen, with a save at a level.</summary>
        public static Journey OnBoard(int level = 40, int seed = 1) =>
            Journey.AtLevel(
                level,
                new()
                {
                    Scene = nameof(MatchScene),
                    Seed = seed,
                    ServerRuns = false,
                }
            );
    }

    extension(Journey game)
    {
        /// <summary>The top pieces, row by row, in the marks of a level file; a blocker shows its initial.</summary>
        public string Board => game.Read(() => MatchScene.This.Sketch());

        /// <summary>Plays a level file's text as the save's level, and waits for the board to take moves.</summary>
        public Journey Play(string levelFile, MatchSceneMode mode = MatchSceneMode.正常关卡) =>
            game.Run(() => LevelFlow.ShowHome(false))
                .Run(() =>
                    MatchScene.This.OnLoadLevelByJson(
                        DataMgr.data.curLevel,
                        mode,
                        aiDrop: new(),
                        data: LevelGrid.Read(levelFile)
                    )
                )
                .WaitForPlay();

        /// <summary>Taps away the introduction of a blocker, if the level has one.</summary>
        public Journey WaitForPlay()
        {
            game.WaitUntil(() => IsInPlay() || GuideSteps.IsGuiding(), Patience);
            return game.Read(IsInPlay) ? game : game.Tap(Vector2.Zero).WaitUntil(IsInPlay, Patience);
        }

        /// <summary>Drags from one cell to another: "c1-c2".</summary>
        public Journey Swap(string move) =>
            game.Drag(PlaceOf(game, move.Split('-')[0]), PlaceOf(game, move.Split('-')[1]), frames: 1);

        /// <summary>Inside a journey: starts the move that the hint would show, if there is one.</summary>
        public Journey MakeHintedMove()
        {
            var scene = MatchScene.This;
            if (new MoveFinder(scene.blockList).Find(MatchPatterns.HintsFor(scene.levelNum)) is var (from, to, _))
            {
                game.Stage.Input.Press(from.WorldPosition);
                game.Stage.Input.Release(to.WorldPosition);
            }
            return game;
        }

        public Journey TapCell(string cell) => game.Tap(PlaceOf(game, cell));

        /// <summary>Takes a tool in hand, from a stock of three.</summary>
        public Journey Take(MatchFunTool tool) => game.Run(() => Prop.Of(tool).Stock = 3).Tap($"{tool}");

        public Journey Settle() => game.Wait(0.3f).WaitUntil(() => IsAtRest(), Patience);
    }
}
