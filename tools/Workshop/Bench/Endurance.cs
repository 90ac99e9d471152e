using System.Diagnostics;

namespace LunarCouturier.Workshop;

/// <summary>
/// Whether memory stays level over a long sitting: the bot plays level after level, and the gallery's panels are opened
/// again and again, in one game drawn in a window. Each is measured from the moment it has been done a first time, when
/// what is made once (compiled code, shaders, tables) is made, so that what is left is what the sitting keeps.
/// </summary>
static class Endurance
{
    /// <summary>The levels played before the first reading, and the round of openings before the first reading.</summary>
    const int WarmLevels = 10;

    /// <summary>A frame in this many is drawn while the bot plays: enough to make every picture of the board.</summary>
    const int FramesPerDrawing = 10;

    /// <summary>How long a decided level stays, so that what the game shows for its verdict is made and drawn.</summary>
    const float Verdict = 2;

    /// <summary>Runs inside the game. Gives the growth of the memory kept, in megabytes, over the later levels.</summary>
    public static double Levels(Journey game, int count, Action draw, TextWriter progress)
    {
        var (home, record) = (PanelTour.Shown().ToHashSet(), Tool.Clone(DataMgr.data));
        var warm = Math.Min(WarmLevels, count / 2);
        var kept = 0.0;
        var frames = 0;
        game.Stage.FrameStarting += DrawSome;
        try
        {
            for (var played = 0; played < count; played++)
            {
                if (played == warm)
                    kept = Kept();
                Play(game, played % LevelExc.list.Count + 1);
                foreach (var panel in PanelTour.Shown().Except(home))
                    UIManager.RemovePanel(panel);
                DataMgr.data = Tool.Clone(record);
                if (LevelFlow.IsUnderWay)
                    LevelFlow.Leave();
                game.Frame();
            }
        }
        finally
        {
            game.Stage.FrameStarting -= DrawSome;
        }
        var growth = Kept() - kept;
        progress.WriteLine($"Over {count - warm} levels the memory kept grew by {growth:0.#} MB.");
        return growth;

        void DrawSome()
        {
            if (++frames % FramesPerDrawing == 0)
                draw();
        }
    }

    /// <summary>
    /// Runs inside the game. Opens the gallery's panels in turn until there have been that many openings. After the first
    /// round it leaves out the board's exhibits, which play a level each, as <see cref="Levels"/> does at length; some of
    /// them count on a clock that the first round has moved on by days.
    /// </summary>
    public static double Openings(Journey game, int count, Action draw, TextWriter progress)
    {
        var opened = PanelTour.Take(game, draw, TextWriter.Null).Length;
        var kept = Kept();
        for (int more = count - opened, round = 1; more > 0 && round > 0; more -= round)
            round = PanelTour.Take(game, draw, TextWriter.Null, more, IsOffTheBoard).Length;
        var growth = Kept() - kept;
        progress.WriteLine(
            $"Over {Math.Max(0, count - opened)} more openings the memory kept grew by {growth:0.#} MB."
        );
        return growth;
    }

    static bool IsOffTheBoard(Exhibit exhibit) => exhibit.Arrange.Method.DeclaringType != typeof(EffectExhibits);

    static void Play(Journey game, int level)
    {
        var file = LevelGrid.PathOf(File.Exists(LevelGrid.PathOf(level)) ? level : 0);
        DataMgr.data.curLevel = level;
        game.Play(File.ReadAllText(file));
        new Bot(game).Play();
        game.Wait(Verdict);
    }

    /// <summary>The resident megabytes once the garbage of both heaps is given back, as it would be in a quiet moment.</summary>
    static double Kept()
    {
        NativeHeap.GiveBackNow();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / 1e6;
    }
}
