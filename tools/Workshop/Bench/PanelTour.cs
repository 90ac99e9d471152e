using System.Diagnostics;

namespace LunarCouturier.Workshop;

/// <summary>Opens the gallery's panels one after another in a single game, as a long sitting would.</summary>
static class PanelTour
{
    const float Stay = 0.5f;

    /// <summary>Runs inside the game. Returns the milliseconds from each opening to its first frame on the screen.</summary>
    public static double[] Take(Journey game, Action draw, TextWriter progress)
    {
        List<(string Name, double Time)> openings = [];
        foreach (var exhibit in Exhibit.All.Where(exhibit => exhibit.Section == new ExhibitAttribute().Section))
        {
            var before = Shown();
            try
            {
                openings.Add((exhibit.Name, Open(game, exhibit, draw)));
            }
            catch (JourneyException fault)
            {
                progress.WriteLine($"{exhibit.Name} is left out, as it needs a game of its own: {fault.Message}");
            }
            foreach (var panel in Shown().Except(before))
                UIManager.RemovePanel(panel);
            game.Wait(Stay);
        }
        foreach (var (name, time) in openings.OrderByDescending(opening => opening.Time).Take(5))
            progress.WriteLine($"{name} opens in {time:0} ms");
        return [.. openings.Select(opening => opening.Time)];
    }

    /// <summary>The canvases' panels, and the platform's dialogs above them.</summary>
    static Node[] Shown() =>
        [
            .. Enum.GetValues<CanvasType>().SelectMany(canvas => UIManager.RootOf(canvas).Children),
            .. App.Stage.Root.Children.Where(node => node.Sorting != null),
        ];

    /// <summary>An exhibit may play frames of its own, so each frame is drawn when the next one starts.</summary>
    static double Open(Journey game, Exhibit exhibit, Action draw)
    {
        var (firstFrame, started) = (game.Stage.Frame + 1, Stopwatch.GetTimestamp());
        var time = 0.0;
        game.Stage.FrameStarting += DrawLastFrame;
        try
        {
            exhibit.Arrange(game);
            game.Wait(Stay);
            return time;
        }
        finally
        {
            game.Stage.FrameStarting -= DrawLastFrame;
        }

        void DrawLastFrame()
        {
            if (game.Stage.Frame >= firstFrame)
                draw();
            if (game.Stage.Frame == firstFrame)
                time = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
    }
}
