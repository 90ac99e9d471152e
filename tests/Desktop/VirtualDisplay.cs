using System.Diagnostics;
using LunarCouturier.Workshop;

namespace LunarCouturier.Tests;

/// <summary>An X display of a test's own, with a mouse, a keyboard and an eye. Windows open in its top left corner.</summary>
sealed class VirtualDisplay : IDisposable
{
    const int Width = 1600;
    const int Height = 1200;

    readonly DirectoryInfo frameBuffer = Directory.CreateTempSubdirectory("lunar-couturier-display-");
    readonly Process server;
    readonly string name;

    public VirtualDisplay()
    {
        var arguments = $"-displayfd 1 -noreset -screen 0 {Width}x{Height}x24 -fbdir \"{frameBuffer.FullName}\"";
        server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        server.BeginErrorReadLine();
        name = $":{server.StandardOutput.ReadLine()}";
    }

    public GameProcess Play(string[] arguments, params (string Name, string? Value)[] environment) =>
        new(arguments, [("DISPLAY", name), ("WAYLAND_DISPLAY", null), ("SDL_VIDEO_DRIVER", "x11"), .. environment]);

    /// <summary>Runs xdotool commands, in which %1 is the game's window.</summary>
    public void Do(string commands)
    {
        var start = new ProcessStartInfo("xdotool", $"search --sync --name \"^Lunar Couturier$\" {commands}");
        start.Environment["DISPLAY"] = name;
        start.Environment["LC_ALL"] = "C.UTF-8";
        using var xdotool = Process.Start(start)!;
        xdotool.WaitForExit();
        Assert.Equal(0, xdotool.ExitCode);
    }

    /// <summary>
    /// Closes the game's message box with Return, once it shows. Unlike the game's window it has no class, and its
    /// name is one that xdotool does not read.
    /// </summary>
    public void CloseMessageBox()
    {
        for (var waiting = Stopwatch.StartNew(); waiting.Elapsed < TimeSpan.FromSeconds(60); Thread.Sleep(50))
        {
            var box = Output("xwininfo", "-root -tree")
                .Split('\n')
                .FirstOrDefault(line => line.Contains("\"Lunar Couturier\": ()", StringComparison.Ordinal))
                ?.Trim()
                .Split(' ')[0];
            if (box == null)
                continue;
            Output("xdotool", $"key --window {box} Return");
            return;
        }
        Assert.Fail("No message box showed.");
    }

    public Color PixelAt(Vector2 place)
    {
        // The file is in the XWD format: a header, a colour map, and the rows.
        var file = File.ReadAllBytes(frameBuffer.GetFiles().Single().FullName);
        var pixel = file.AsSpan(file.Length - 4 * (Width * (Height - (int)place.Y) - (int)place.X));
        return Color.FromBytes(pixel[2], pixel[1], pixel[0]);
    }

    public void Dispose()
    {
        // Unlike a kill, this lets the server take its lock file with it.
        Signal(server.Id, "TERM");
        server.WaitForExit();
        server.Dispose();
        frameBuffer.Delete(recursive: true);
    }

    string Output(string command, string arguments)
    {
        var start = new ProcessStartInfo(command, arguments) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = name;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    public static void Signal(int process, string signal)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -s {signal} {process}"]);
        kill.WaitForExit();
    }
}
