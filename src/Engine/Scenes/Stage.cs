namespace LunarCouturier.Engine;

/// <summary>
/// One running game: its scene tree and the loop that drives it. All logic runs in frames of equal length, so the same
/// seed and the same taps give the same game with or without a window, at any speed.
/// </summary>
public sealed partial class Stage
{
    /// <summary>The length of every frame, in seconds.</summary>
    public const float FrameTime = 0.02f;

    /// <summary>After a longer stall than this the game slows down rather than jumps.</summary>
    const float LongestStep = 0.25f;

    readonly long startedAt;
    readonly Queue<Node> doomed = [];
    double unspent;
    string? nextScene;
    long? givingBackSince;
    long lastAskedToGiveBack;

    /// <summary>A quarter of a second without a new request, as a player looks at what she changed.</summary>
    internal const int QuietFramesBeforeGivingBack = 12;

    /// <summary>Five seconds, so that a player who never pauses still gets her memory back.</summary>
    internal const int MostFramesBeforeGivingBack = 250;

    public Stage(Host host)
    {
        Host = host;
        startedAt = host.Clock.GetTimestamp();
        Random = new(host.Seed);
        Whimsy = new(~host.Seed);
        Templates = new(Log);
        Scenes = new(Log);
        Assets = new(
            Log,
            Content.PathOf("art"),
            host.CacheFolder is { } cache ? Path.Combine(cache, "pictures") : null,
            PictureStore.ShippedFolder
        );
        Roster = new(Log, () => Root!.LayOut());
        Scheduler = new(this);
        Tweener = new(Log);
        Input = new(this);
        Mixer = new(Log);
        Keyboard = new(Input);
        Typesetter = new(this);
        Root = Node.RootOf(this);
    }

    /// <summary>Raised before each frame, while everything still stands where the last frame left it.</summary>
    public event Action? FrameStarting;

    /// <summary>The stage in design pixels. Its origin is the centre, and y grows upward.</summary>
    public static Vector2 Size => new(1080, 1920);

    public Host Host { get; }
    public Logbook Log => Host.Log;
    public Node Root { get; }
    public Input Input { get; }
    public Keyboard Keyboard { get; }
    public Typesetter Typesetter { get; }
    public Assets Assets { get; }
    public Mixer Mixer { get; }
    public Templates Templates { get; }
    public Templates Scenes { get; }

    /// <summary>The source for rules.</summary>
    public Chance Random { get; }

    /// <summary>The source for what is only for show, so that a new sparkle never changes how a seed plays.</summary>
    public Chance Whimsy { get; }

    /// <summary>The camera that the window looks through. Without one it shows the stage as it is.</summary>
    public Camera? Camera
    {
        get => field is { Exists: true } ? field : null;
        set;
    }

    /// <summary>The sorting layers, from back to front.</summary>
    public List<string> SortingLayers { get; } = [Sorting.DefaultLayer];

    public string? SceneName { get; private set; }

    public long Frame { get; private set; }

    /// <summary>Seconds of game time since the start.</summary>
    public double Time => Frame / Math.Round(1.0 / FrameTime);

    /// <summary>Seconds on the host's clock since the start.</summary>
    public double RealTime => Host.Clock.GetElapsedTime(startedAt).TotalSeconds;

    /// <summary>How far real time has run into the next frame, from 0 to 1. Drawing uses it to stay smooth.</summary>
    public float FramePhase => (float)Math.Clamp(unspent / FrameTime, 0, 1);

    internal Roster Roster { get; }
    internal Scheduler Scheduler { get; }
    internal Tweener Tweener { get; }

    /// <summary>Runs as many frames as fit into the time that has passed, and keeps the rest for the next call.</summary>
    public void Step(float dt)
    {
        for (unspent += Math.Min(dt, LongestStep); unspent >= FrameTime; unspent -= FrameTime)
            RunFrame();
    }

    /// <summary>At the end of the frame, replaces all nodes but the survivors with a scene.</summary>
    public void LoadScene(string name) => nextScene = name;

    /// <summary>The first node of a name anywhere on the stage, or the one at a path below it: "UITips/mb".</summary>
    public Node? Find(string path)
    {
        var names = path.Split('/', 2);
        return Root.Subtree()
            .Where(node => node.Name == names[0])
            .Select(node => names.Length == 1 ? node : node.Find(names[1]))
            .FirstOrDefault(node => node != null);
    }

    internal void DestroyAtEndOfFrame(Node node) => doomed.Enqueue(node);

    /// <summary>
    /// Hands back the memory that departed nodes leave, as a closed screen does. It waits until the player has paused
    /// and the pictures in the making are done: giving back walks the C heaps under their locks, which pictures being
    /// made take from and return to all the time, and they leave more to give back once they are done.
    /// </summary>
    public void GiveBackMemory()
    {
        givingBackSince ??= Frame;
        lastAskedToGiveBack = Frame;
    }

    /// <param name="waited">Frames since the first request that has not been met.</param>
    /// <param name="quiet">Frames since the latest request.</param>
    internal static bool IsTimeToGiveBack(long waited, long quiet, bool picturesInTheMaking) =>
        waited >= MostFramesBeforeGivingBack || (quiet >= QuietFramesBeforeGivingBack && !picturesInTheMaking);

    void GiveBackWhenQuiet()
    {
        if (givingBackSince is not { } since)
            return;
        if (!IsTimeToGiveBack(Frame - since, Frame - lastAskedToGiveBack, Assets.Rasters.IsMaking))
            return;
        givingBackSince = null;
        collectsOnceStill = true;
        NativeHeap.GiveBack();
    }

    /// <summary>Whether a screen has gone since the young generations were last collected here.</summary>
    bool collectsOnceStill;

    /// <summary>
    /// Less new garbage than this leaves the next screen room enough, and is left to the runtime: a collection asked for
    /// after every screen raised the peak memory by some 25 MB, as each was raised to a full one, which compacts nothing,
    /// whenever a full one was due.
    /// </summary>
    const long WorthCollecting = 6 << 20;

    /// <summary>How many young collections there had been, and all that had been allocated, at the latest of them.</summary>
    (int Collections, long Allocated) lastSeen;

    /// <summary>
    /// Collects the young generations once a screen has gone and nothing moves. What they hold then is mostly the
    /// departed screen's, and dead: collected so, it costs a few milliseconds that nobody sees, and the next screen
    /// starts with room for all that it makes, instead of meeting a collection halfway through its first frame that
    /// copies all that it has made so far. While anything moves, as a screen that opens meanwhile does, it waits.
    /// </summary>
    void CollectOnceStill()
    {
        // Looked at in every frame, so that a collection of the runtime's own is dated within a frame.
        if (GC.CollectionCount(0) is var collections && collections != lastSeen.Collections)
            lastSeen = (collections, GC.GetTotalAllocatedBytes());
        if (!collectsOnceStill || HasMovedLately)
            return;
        collectsOnceStill = false;
        if (GC.GetTotalAllocatedBytes() - lastSeen.Allocated < WorthCollecting)
            return;
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        lastSeen = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
    }

    void RunFrame()
    {
        FrameStarting?.Invoke();
        Frame++;
        Roster.StartNewcomers();
        RunHandedOver();
        Input.Dispatch();
        Roster.StartNewcomers();
        Roster.FixedStep.Run();
        Roster.Update.Run();
        Scheduler.Run();
        Tweener.Run();
        Roster.LateUpdate.Run();
        Mixer.Advance(FrameTime);
        SwitchScene();
        Roster.StartNewcomers();
        while (doomed.TryDequeue(out var node))
            node.DestroyNow();
        GiveBackWhenQuiet();
        CollectOnceStill();
        Log.Guard(Root, static root => root.LayOut());
    }

    void SwitchScene()
    {
        if (nextScene == null)
            return;
        (SceneName, nextScene) = (nextScene, null);
        foreach (var node in Root.Children.Where(node => !node.SurvivesSceneLoad).ToArray())
            node.DestroyNow();
        Log.Guard(() => Scenes.Make(SceneName, Root));
    }
}
