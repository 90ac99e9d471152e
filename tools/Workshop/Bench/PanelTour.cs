using System.Diagnostics;
using System.Runtime;

namespace LunarCouturier.Workshop;

/// <summary>Opens the gallery's panels one after another in a single game, as a long sitting would.</summary>
static class PanelTour
{
    const float Stay = 0.5f;

    /// <summary>What the main screen still pops up once a save is moved to another level, such as a pass that closed.</summary>
    const int SettlingRounds = 3;

    const float Settling = 1;

    /// <summary>Runs inside the game. Returns the milliseconds from each opening to its first frame on the screen.</summary>
    /// <param name="most">Ends the tour after this many openings.</param>
    /// <param name="includes">Which of the panels' exhibits it opens; all of them without it.</param>
    /// <param name="spent">
    /// What the last drawing spent, and how long the stage took to draw it, without the driver's part, for the progress
    /// lines on the slowest openings.
    /// </param>
    /// <param name="timed">Told when each opening's timed frame began and ended.</param>
    public static double[] Take(
        Journey game,
        Action draw,
        TextWriter progress,
        int most = int.MaxValue,
        Func<Exhibit, bool>? includes = null,
        Func<(DrawingSpent Spent, TimeSpan Stage)>? spent = null,
        Action<DateTime, DateTime>? timed = null
    )
    {
        List<(string Name, Opening Time)> openings = [];
        List<(string Name, double Rise, double Peak)> rises = [];
        var home = Shown().Select(panel => panel.GetType()).ToHashSet();
        var halfway = false;
        var section = Exhibit.All.Where(exhibit => exhibit.Section == new ExhibitAttribute().Section);
        foreach (var exhibit in section.Where(includes ?? (_ => true)))
        {
            if (openings.Count == most)
                break;
            var record = Tool.Clone(DataMgr.data);
            MoveTo(exhibit.Level);
            GoHome(game, home, anew: halfway);
            var before = Shown();
            var peak = PeakMegabytes();
            try
            {
                var opening = Open(game, exhibit, draw, spent);
                openings.Add((exhibit.Name, opening));
                timed?.Invoke(opening.From, opening.To);
                halfway = false;
            }
            catch (JourneyException fault)
            {
                progress.WriteLine($"{exhibit.Name} is left out, as it needs a game of its own: {fault.Message}");
                halfway = true;
            }
            rises.Add((exhibit.Name, PeakMegabytes() - peak, PeakMegabytes()));
            foreach (var panel in Shown().Except(before))
                UIManager.RemovePanel(panel);
            LeaveTeam(game);
            DataMgr.data = record;
            if (LevelFlow.IsUnderWay)
                LevelFlow.Leave();
        }
        progress.WriteLine($"The tour opened {openings.Count} exhibits.");
        var firsts = openings.Select(opening => opening.Time.Drawn.Spent).ToArray();
        progress.WriteLine(
            $"Their slowest frames waited {firsts.Sum(frame => frame.Waiting.TotalMilliseconds):0} ms for pictures in all, "
                + $"and {firsts.Count(frame => frame.Late > 0)} of them drew {firsts.Sum(frame => frame.Late)} pictures before they were ready."
        );
        foreach (
            var (
                name,
                (
                    time,
                    paused,
                    drawing,
                    compiling,
                    ((texts, waiting, uploading, drawn, hidden, late), staged),
                    _,
                    _,
                    showing
                )
            ) in openings.OrderByDescending(opening => opening.Time.Time).Take(includes == null ? 5 : openings.Count)
        )
            progress.WriteLine(
                $"{name} opens in {time:0} ms: {drawing:0} drawing ({texts.TotalMilliseconds:0} of them waiting for texts, "
                    + $"{waiting.TotalMilliseconds:0} waiting for pictures, {uploading.TotalMilliseconds:0} moving them to the graphics card, "
                    + $"{drawing - staged.TotalMilliseconds:0} in the driver; {late} drawn before they were ready; "
                    + $"{drawn} items drawn, {hidden} hidden), {paused:0} paused for collections, {compiling:0} compiling code; "
                    + $"that frame first showed {showing}"
            );
        foreach (var (name, rise, peak) in rises.OrderByDescending(opening => opening.Rise).Take(5))
            progress.WriteLine($"{name} raises the peak memory by {rise:0} MB, to {peak:0} MB");
        return [.. openings.Select(opening => opening.Time.Time)];
    }

    /// <summary>
    /// Puts the main screen back as the next exhibit expects it. An exhibit may have left it hidden behind another tab,
    /// or taken it away with its tab bar. One that stopped halfway may have left anything on it, so it is made anew.
    /// Whatever pops up on the way, such as rewards that the shared save has left unclaimed, is put away, until the
    /// screen has stayed quiet for a while. One that never quiets down is made anew as well.
    /// </summary>
    static void GoHome(Journey game, HashSet<Type> home, bool anew)
    {
        try
        {
            Settle(game, home, anew);
        }
        catch (JourneyException) when (!anew)
        {
            Settle(game, home, anew: true);
        }
    }

    static void Settle(Journey game, HashSet<Type> home, bool anew)
    {
        if (anew)
        {
            Array.ForEach([UIPanelType.UIMain, UIPanelType.UITab], UIManager.RemovePanel);
            game.Frame();
        }
        LevelFlow.ShowHome(true);
        UIManager.Find<UITab>()?.HomeEvent();
        game.Frame();
        for (var round = 0; round < SettlingRounds; round++)
        {
            var strays = Shown().Where(panel => !home.Contains(panel.GetType())).ToArray();
            if (round > 0 && strays.Length == 0)
                break;
            Array.ForEach(strays, UIManager.RemovePanel);
            game.SkipPopUps().Wait(Settling);
        }
    }

    /// <summary>
    /// Puts the shared save at the exhibit's level. Below the level that opens the fashion pass, a player has no pass, and
    /// so nothing that an ended pass would still owe her.
    /// </summary>
    static void MoveTo(int level)
    {
        var player = DataMgr.data;
        if (level < new ExhibitAttribute().Level)
        {
            (player.isFashionPassAdvanced, player.fashionPassLevel, player.fashionPassKeys) = (false, 0, 0);
            player.fashionPassFree.Clear();
            player.fashionPassAdvanced.Clear();
            player.passLeftovers.Clear();
        }
        player.curLevel = level;
    }

    /// <summary>
    /// Leaves any team that an exhibit joined, on the server too, so that the next exhibit finds the player where the save
    /// has her. The reply comes before the next frame.
    /// </summary>
    static void LeaveTeam(Journey game)
    {
        if (UnionController.ins.guildData.id == 0)
            return;
        DataMgr.ExitGuild(null);
        UnionController.ins.guildData = new();
        game.Frame().Frame();
    }

    public static double PeakMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / 1e6;
    }

    /// <summary>The canvases' panels, and the platform's dialogs above them.</summary>
    public static Node[] Shown() =>
        [
            .. Enum.GetValues<CanvasType>().SelectMany(canvas => UIManager.RootOf(canvas).Children),
            .. GameApp.Stage.Root.Children.Where(node => node.Sorting != null),
        ];

    /// <summary>
    /// The slowest frame in which something opened. An exhibit may play a whole level on its way, so only those frames
    /// are drawn, each when the next one starts.
    /// </summary>
    static Opening Open(Journey game, Exhibit exhibit, Action draw, Func<(DrawingSpent Spent, TimeSpan Stage)>? spent)
    {
        var (firstFrame, started, between, paused, compiled) = (
            game.Stage.Frame + 1,
            Stopwatch.GetTimestamp(),
            game.BetweenFrames,
            GC.GetTotalPauseDuration(),
            JitInfo.GetCompilationTime()
        );
        var (known, slowest, since) = (
            Shown().ToHashSet(),
            new Opening(0, 0, 0, 0, default, Showing: ""),
            DateTime.UtcNow
        );
        game.Stage.FrameStarting += DrawLastFrame;
        try
        {
            exhibit.Arrange(game);
            game.Wait(Stay);
            draw();
            return slowest;
        }
        finally
        {
            game.Stage.FrameStarting -= DrawLastFrame;
        }

        void DrawLastFrame()
        {
            if (game.Stage.Frame < firstFrame)
                return;
            var newlyShown = Shown().Where(known.Add).Select(node => node.Name).ToArray();
            if (newlyShown.Length != 0 || game.Stage.Frame == firstFrame)
            {
                var drawing = Stopwatch.GetTimestamp();
                draw();
                var time = (Stopwatch.GetElapsedTime(started) - (game.BetweenFrames - between)).TotalMilliseconds;
                if (time > slowest.Time)
                    slowest = new(
                        time,
                        (GC.GetTotalPauseDuration() - paused).TotalMilliseconds,
                        Stopwatch.GetElapsedTime(drawing).TotalMilliseconds,
                        (JitInfo.GetCompilationTime() - compiled).TotalMilliseconds,
                        spent?.Invoke() ?? default,
                        since,
                        DateTime.UtcNow,
                        newlyShown.Length == 0 ? "nothing new" : string.Join(", ", newlyShown)
                    );
            }
            (started, between, since, paused, compiled) = (
                Stopwatch.GetTimestamp(),
                game.BetweenFrames,
                DateTime.UtcNow,
                GC.GetTotalPauseDuration(),
                JitInfo.GetCompilationTime()
            );
        }
    }

    /// <summary>
    /// The milliseconds from a tap to the first frame that shows its panel, but for those that the journey spent
    /// between frames waiting for the game's background work, which a window never waits for; those the collector took,
    /// those spent drawing that frame, and those that the runtime spent compiling code that was not compiled ahead;
    /// what the drawing spent its time on and how long the stage took of it, the rest being the driver's; when the frame
    /// began and ended, and what it was the first to show.
    /// </summary>
    readonly record struct Opening(
        double Time,
        double Paused,
        double Drawing,
        double Compiling,
        (DrawingSpent Spent, TimeSpan Stage) Drawn,
        DateTime From = default,
        DateTime To = default,
        string Showing = ""
    );
}
