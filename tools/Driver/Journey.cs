using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using LunarCouturier.Game.Shell;
using Microsoft.Extensions.Time.Testing;

namespace LunarCouturier.Driver;

public sealed partial record JourneyOptions
{
    /// <summary>The scene to open in place of the game's own start.</summary>
    public string? Scene { get; init; }

    /// <summary>A data folder to use and to leave in place. Without one the journey has a temporary one.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where parsed pictures are kept, as a player's game keeps them; shared by every journey of the build.</summary>
    public string? CacheFolder { get; init; } = PrivateFolders.CacheFolder;

    public int Seed { get; init; } = 1;
    public string Locale { get; init; } = "en-US";
    public DateTimeOffset Now { get; init; } = new(2026, 3, 4, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// How far the story of a save made for a level has gone. Journeys start after its end, on a main screen that
    /// offers no chapter, unless they ask for the story where a player at the level would be.
    /// </summary>
    public SavedStory Story { get; init; } = SavedStory.Over;

    /// <summary>Parts of the error messages that the journey is meant to cause from its very start.</summary>
    public string[] ExpectedErrors { get; init; } = [];
}

public sealed class JourneyException(string message) : Exception(message);

/// <summary>
/// Plays the real game without a window, on a clock that it turns itself. Every journey, and every restart, has its own
/// copy of the game's statics: reach them inside <see cref="Run"/> and <see cref="Read"/>. An error in the game's log
/// ends the journey, unless it was expected.
/// </summary>
public sealed partial class Journey : IDisposable
{
    /// <summary>A scene with nothing in it, not even the sign-in.</summary>
    public const string EmptyScene = "Empty";

    static readonly TimeSpan FrameTime = TimeSpan.FromSeconds((double)(decimal)Stage.FrameTime);

    readonly JourneyOptions options;
    readonly ConcurrentQueue<LogEntry> log = [];
    readonly ConcurrentQueue<LogEntry> uncheckedFaults = [];
    readonly List<string> expectedErrors;
    Sandbox sandbox = null!;

    Journey(JourneyOptions options)
    {
        this.options = options;
        expectedErrors = [.. options.ExpectedErrors];
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("lunar-couturier-").FullName;
        Clock = new(options.Now);
        Connect();
    }

    public Stage Stage { get; private set; } = null!;
    public WallClock Clock { get; }
    public string DataFolder { get; }
    public IReadOnlyCollection<LogEntry> Log => log;

    /// <summary>The addresses that the game asked the desktop to open.</summary>
    public List<Uri> OpenedAddresses { get; } = [];

    public static Journey Start(JourneyOptions? options = null) => new Journey(options ?? new()).Boot();

    /// <summary>Starts as a player who has reached the level, and waits until the game has loaded.</summary>
    public static Journey AtLevel(int level, JourneyOptions? options = null) =>
        new Journey(options ?? new()).Boot(level).Frame().WaitUntilGone("UILoading");

    /// <summary>Lets errors pass whose message contains the text.</summary>
    public Journey ExpectError(string text)
    {
        expectedErrors.Add(text);
        return this;
    }

    /// <summary>Runs code against this journey's statics. It gets copies of the variables that it captures.</summary>
    public Journey Run(Action code)
    {
        sandbox.Call(code);
        return CheckLog();
    }

    /// <inheritdoc cref="Run"/>
    public T Read<T>(Func<T> code)
    {
        var value = Sandbox.Export<T>(sandbox.Call(code));
        CheckLog();
        return value;
    }

    /// <summary>
    /// The time that frames have waited, before they ran, for the game's background work and for this journey's clock:
    /// a window's loop waits for neither, so a measure of how quickly the game answers leaves it out.
    /// </summary>
    public TimeSpan BetweenFrames { get; private set; }

    /// <summary>Runs one frame. Whatever the game has started in the background, such as a request, finishes first.</summary>
    public Journey Frame()
    {
        var waiting = Stopwatch.GetTimestamp();
        Stage.AwaitBackground();
        Clock.Advance(FrameTime);
        BetweenFrames += Stopwatch.GetElapsedTime(waiting);
        Stage.Step(Stage.FrameTime);
        return CheckLog();
    }

    public Journey Wait(float seconds)
    {
        for (var frames = MathF.Round(seconds / Stage.FrameTime); frames > 0; frames--)
            Frame();
        return this;
    }

    /// <summary>Plays on until a condition holds. Like <see cref="Read"/>, the condition sees the game's statics.</summary>
    public Journey WaitUntil(
        Func<bool> condition,
        float within = Patience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var inside = sandbox.Import(condition);
        return Await(inside, within, () => $"Waited {within} s in vain for {what}.");
    }

    /// <summary>Closes the window and starts the game again on the same data, some time later.</summary>
    public Journey Restart(TimeSpan after = default)
    {
        Quit();
        Clock.Advance(after);
        return Boot();
    }

    /// <summary>Closes the window and starts the game again on a device whose date has been set forward or back.</summary>
    public Journey RestartWithDateSetBy(TimeSpan change)
    {
        Quit();
        Clock.SetDateBy(change);
        return Boot();
    }

    /// <summary>Sets the device's date forward or back while the game runs, as a player does in the device's settings.</summary>
    public Journey SetDateBy(TimeSpan change)
    {
        Clock.SetDateBy(change);
        return this;
    }

    public Journey Screenshot(string path, int width = 540)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Stage.Screenshot(width, (int)(width * Stage.Size.Y / Stage.Size.X)).EncodePng());
        return CheckLog();
    }

    public void Dispose()
    {
        Quit();
        Disconnect();
        if (options.DataFolder == null)
            Directory.Delete(DataFolder, recursive: true);
    }

    Journey Boot(int? level = null)
    {
        var host = new Host
        {
            DataFolder = DataFolder,
            CacheFolder = options.CacheFolder,
            Locale = options.Locale,
            Clock = Clock,
            Seed = options.Seed,
            Http = http,
            IsReachable = IsReachable,
            OpenAddress = OpenedAddresses.Add,
        };
        host.Log.Written += Record;
        Stage = new(host);
        Stage.Scenes.Register(EmptyScene, () => new());
        sandbox = new();
        if (level != null)
            sandbox.Call(SampleSave.Write, Stage, level, options.Story);
        sandbox.Call(GameShell.Start, Stage);
        if (options.Scene != null)
            Stage.LoadScene(options.Scene);
        return Frame();
    }

    void Quit()
    {
        Stage.Quit();
        Stage.AwaitBackground();
        // A sandbox's statics keep its stage for as long as the process runs, but need not keep its pictures.
        Stage.Assets.ReleasePixels();
    }

    void Record(LogEntry entry)
    {
        log.Enqueue(entry);
        if (entry.IsFault)
            uncheckedFaults.Enqueue(entry);
    }

    Journey CheckLog()
    {
        while (uncheckedFaults.TryDequeue(out var fault))
        {
            if (!expectedErrors.Any(fault.Message.Contains))
                throw new JourneyException($"The game logged {fault}");
        }
        return this;
    }

    Journey Await(Func<bool> condition, float within, Func<string> complaint)
    {
        for (var deadline = Stage.Time + within; !condition(); Frame())
        {
            if (Stage.Time >= deadline)
                throw new JourneyException($"{complaint()} The screen reads: {string.Join(" | ", Texts)}");
        }
        return this;
    }
}
