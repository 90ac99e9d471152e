/*
 * Drives the game as a separate process on a virtual X display and judges it by its log, its
 * pixels, its error output and its exit code. OpenSampler starts the Sampler scene and waits for
 * its first frame; Resize then sets the window and the viewport, through which PointAt turns
 * places on the stage into pixels, so no pointing can come before a Resize. Further tests cover
 * two games on one data folder, and the reading of locale names, which needs no window.
 */
using LunarCouturier.Desktop;
using LunarCouturier.Workshop;

namespace LunarCouturier.Tests;

/// <summary>The real program in a real window, with real clicks.</summary>
public sealed class WindowTests : IDisposable
{
    static readonly Color Letterbox = Color.Hex("#120d3d");

    /// <summary>
    /// The places are read from a run of the same scene without a window, once for the whole class
    /// and only when first needed.
    /// </summary>
    static readonly Lazy<Dictionary<string, Vector2>> Places = new(() =>
    {
        using var game = Journey.Start(new() { Scene = "Sampler" }).Wait(1);
        string[] names = ["Counter", "Name", "List"];
        return names.ToDictionary(name => name, name => game.Matches(name).Single().WorldRect.Center);
    });

    readonly VirtualDisplay display = new();
    Viewport viewport;

    public void Dispose() => display.Dispose();

    GameProcess OpenSampler(params (string, string?)[] environment)
    {
        var game = display.Play(["--scene", "Sampler"], environment).WaitForLog(Loop.FirstFrameNotice);
        Resize(540, 960);
        return game;
    }

    void Resize(int width, int height)
    {
        viewport = new(width, height);
        display.Do($"windowmove %1 0 0 windowsize --sync %1 {width} {height} windowfocus %1");
        // A point just outside the stage's corner: in a wide window 3 pixels right and down,
        // inside the side bar; in a tall one 3 pixels left and up, inside the bar above. At
        // exactly half the stage's size there are no bars, so the colour is not asked for.
        var margin = viewport.ToPixel(Stage.Size / 2) + (width > height ? new Vector2(3, 3) : new Vector2(-3, -3));
        bool IsRedrawn() =>
            display.PixelAt(viewport.ToPixel(Places.Value["Name"] + new Vector2(380, 0))) == Color.White
            && (viewport.Surface == Stage.Size / 2 || display.PixelAt(margin) == Letterbox);
        // xdotool may return before the game has drawn at the new size, so the pixels are polled;
        // a click made sooner could land by the old layout.
        Assert.True(SpinWait.SpinUntil(IsRedrawn, TimeSpan.FromSeconds(30)), "The stage is not where it should be.");
    }

    /// <summary>
    /// Gives the xdotool words instead of running them, so that a caller can join the move and the
    /// click in one command. The offset is in stage units, not pixels.
    /// </summary>
    string PointAt(string name, float above = 0)
    {
        var pixel = viewport.ToPixel(Places.Value[name] + new Vector2(0, above));
        return $"mousemove {pixel.X:0} {pixel.Y:0}";
    }

    [Fact]
    public void The_window_answers_mouse_wheel_and_keyboard()
    {
        using var game = OpenSampler();

        // The clicks come a millisecond apart, so several can fall within one frame, and each must
        // still count.
        display.Do($"{PointAt("Counter")} click --repeat 20 --delay 1 --window 0 1");
        game.WaitForLog("Clicks: 20");

        // Keys typed before the game has seen the click would go nowhere.
        display.Do($"{PointAt("Name")} click --window 0 1");
        game.WaitForLog("Typing into Name");
        display.Do("type --window 0 --delay 200 \"Luna\"");
        game.WaitForLog("Name: Luna");
        display.Do("type --window 0 --delay 200 \" \"");
        // Two occurrences split the log into three parts: the typed space must log the name a
        // second time, with no space before the line's end.
        Assert.True(SpinWait.SpinUntil(() => game.Log.Split("Name: Luna\n").Length == 3, TimeSpan.FromSeconds(60)));
        // A character outside the keyboard's map is typed through a key that xdotool maps to it for a moment and then
        // gives back. On a busy machine the game may read the key only after it is given back, when it means nothing,
        // so the character is typed again until it arrives: the name then ends in one or more of it.
        var typed = Enumerable
            .Range(0, 5)
            .Any(_ =>
            {
                display.Do("type --window 0 --delay 2000 \"月\"");
                return SpinWait.SpinUntil(() => game.Log.Contains("Name: Luna 月"), TimeSpan.FromSeconds(10));
            });
        Assert.True(typed, $"The game never read \"月\". Its log reads:\n{game.Log}");

        // The drag goes up by 300 stage units and is held still before the release. The newline in
        // the awaited text keeps a longer number, such as 3000, from passing.
        display.Do(
            $"{PointAt("List")} mousedown --window 0 1 {PointAt("List", above: 300)} sleep 0.5 mouseup --window 0 1"
        );
        game.WaitForLog("Scrolled to 300\n");
        // Button 5 is the wheel turned down; ten notches take the list from 300 to 2100.
        display.Do("click --window 0 --repeat 10 --delay 5 5");
        game.WaitForLog("Scrolled to 2100");

        Assert.DoesNotContain("Clicks: 21", game.Log);
        Assert.DoesNotContain("Chose", game.Log);
        Assert.Contains("Drawing with OpenGL", game.Log);
    }

    /// <summary>
    /// A library path that does not exist keeps OpenGL from loading, so the game has to fall back
    /// to drawing in software.
    /// </summary>
    [Theory]
    [InlineData("OpenGL", null)]
    [InlineData("software raster", "/nowhere/libGL.so")]
    public void A_resized_window_is_letterboxed_and_clicks_land_where_they_look(string graphics, string? library)
    {
        using var game = OpenSampler(("SDL_OPENGL_LIBRARY", library), ("SDL_EGL_LIBRARY", library));
        Assert.Contains($"Drawing with {graphics}", game.Log);

        // Both sizes are tried on the same running game, so the counter goes on from 1 to 2. The
        // first size leaves bars at the sides, the second above and below.
        foreach (var (clicks, width, height) in new[] { (1, 1500, 700), (2, 180, 400) })
        {
            Resize(width, height);
            display.Do($"{PointAt("Counter")} click --window 0 1");
            game.WaitForLog($"Clicks: {clicks}");
        }
    }

    [Fact]
    public void The_game_starts_without_sound_and_ends_cleanly_when_asked()
    {
        using var game = display.Play([], ("SDL_AUDIO_DRIVER", "none")).WaitForLog(Loop.FirstFrameNotice);
        VirtualDisplay.Signal(game.Id, "TERM");

        // The signal has to be taken as a request to quit: a process killed by it would not end
        // with code 0.
        Assert.Equal((0, ""), game.WaitForExit());
        Assert.Contains("Playing without sound", game.Log);
    }

    [Theory]
    [InlineData("--scene Nowhere", true, "There is no scene \"Nowhere\"")]
    [InlineData("--data /dev/null/data", true, "Cannot write to the data folder /dev/null/data")]
    [InlineData("--server 127.0.0.1:8470", true, "\"127.0.0.1:8470\" is not a server's address")]
    [InlineData("--scene Sampler", false, "there is no display")]
    public void A_start_that_cannot_work_says_why_in_one_line(string arguments, bool hasDisplay, string reason)
    {
        using var game = display.Play(arguments.Split(' '), hasDisplay ? [] : [("DISPLAY", null)]);
        // Started from a menu, the game has no terminal: it says it in a box too, where there is a display to show it.
        if (hasDisplay)
            display.CloseMessageBox();
        var (code, errors) = game.WaitForExit();

        // Single fails on a second line of errors, and otherwise hands over the one line to
        // search.
        Assert.Equal(1, code);
        Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')));
    }
}

public sealed class SecondCopyTests : IDisposable
{
    readonly VirtualDisplay display = new();

    public void Dispose() => display.Dispose();

    [Fact] // Both wrote the saves and the log: the last to save won, and the log ended in a run of NUL bytes.
    public void A_second_game_on_the_same_data_folder_says_that_one_is_open_and_leaves_it_to_that_one()
    {
        using var first = display.Play([]).WaitForLog(Loop.FirstFrameNotice);
        var logged = first.Log.Length;

        // The first game has drawn a frame by now, so it already holds the folder when the second
        // one starts.
        using var second = display.Play(["--data", first.DataFolder]);
        display.CloseMessageBox();

        var (code, errors) = second.WaitForExit();
        Assert.Equal(1, code);
        Assert.Contains($"Lunar Couturier is already open on the data folder {first.DataFolder}.", errors);
        var log = first.Log;
        Assert.True(log.Length >= logged && !log.Contains('\0'), "The first game's log was written over.");
        VirtualDisplay.Signal(first.Id, "TERM");
        Assert.Equal((0, ""), first.WaitForExit());
    }

    [Fact]
    public void A_game_turned_away_writes_nothing_not_even_its_log()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["Data.txt"], "a save");
        // The test holds the lock itself, in place of a running game. The listing is taken
        // afterwards, so whatever the lock leaves in the folder is in both listings.
        using var held = new FolderLock(folder.Path);
        var before = Listing(folder.Path);

        // Without a display there is no message box to close before the game can end.
        using var second = display.Play(["--data", folder.Path], ("DISPLAY", null));

        Assert.Equal(1, second.WaitForExit().Code);
        Assert.Equal(before, Listing(folder.Path));
    }

    /// <summary>
    /// Size and write time show a file rewritten in place, which names alone would miss. A folder
    /// has no length and lists only its time.
    /// </summary>
    static string[] Listing(string folder) =>
        [
            .. new DirectoryInfo(folder)
                .EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
                .Select(entry => $"{entry.FullName} {(entry as FileInfo)?.Length} {entry.LastWriteTimeUtc:O}"),
        ];
}

public class MachineTests
{
    /// <summary>
    /// The encoding is dropped and the underscore becomes a hyphen; of a list such as "ja:en" the
    /// first language counts; the locales that name no language give null.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de-DE")]
    [InlineData("ja:en", "ja")]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    public void A_locale_becomes_a_language_tag(string posix, string? tag) =>
        Assert.Equal(tag, Machine.LocaleTag(posix));
}
