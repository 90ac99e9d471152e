namespace LunarCouturier.Game.Stagecraft;

/// <summary>Knows the scene's roots and the mask, and keeps the count of the time between interstitials.</summary>
sealed class GameManager : Behaviour
{
    const int DefaultAdInterval = 180;

    /// <summary>How many holders want the mask shown.</summary>
    public static int showCount;

    /// <summary>Seconds since the last interstitial. One is due once this reaches <see cref="limitTime"/>.</summary>
    public static int diffTime = DefaultAdInterval;

    public static float limitTime = DefaultAdInterval;

    // The canvases, from back to front
    public static Node UIScreen { get; private set; } = null!;
    public static Node UIMain { get; private set; } = null!;
    public static Node UICanvas { get; private set; } = null!;
    public static Node UITab { get; private set; } = null!;
    public static Node UITips { get; private set; } = null!;
    public static Node UILoad { get; private set; } = null!;

    public static Camera main { get; private set; } = null!;
    public static Camera spineCamera { get; private set; } = null!;

    /// <summary>While active, keeps every tap from the canvases behind <see cref="UITips"/>.</summary>
    public static Node mb { get; private set; } = null!;

    public static void ShowMb()
    {
        showCount++;
        mb.Active = true;
    }

    public static void HideMb()
    {
        showCount = Math.Max(showCount - 1, 0);
        if (showCount == 0)
            mb.Active = false;
    }

    /// <summary>Shows the mask for some seconds, or with 0 for good, whoever else holds it.</summary>
    public static void SetMb(long time)
    {
        mb.Active = true;
        if (time != 0)
            mb.Delay(time).Then(() => mb.Active = false);
    }

    protected override void OnCreated()
    {
        mb = Node.Find("UITips/mb")!;
        spineCamera = (Camera)Node.Find("spineCamera")!;
        Stage.Camera = main = (Camera)Node.Find("Main Camera")!;
        UIMain = Node.Find(nameof(UIMain))!;
        UICanvas = Node.Find(nameof(UICanvas))!;
        UITips = Node.Find(nameof(UITips))!;
        UIScreen = Node.Find(nameof(UIScreen))!;
        UITab = Node.Find(nameof(UITab))!;
        UILoad = Node.Find(nameof(UILoad))!;
        InitGameManager();
        spineCamera.Active = false;
        ABManager.LoadShippedBundles();
    }

    protected override void OnStarted() => mb.Active = false;

    /// <summary>Makes the node that carries the timers from one scene to the next.</summary>
    void InitGameManager()
    {
        if (Stage.Root.Find(nameof(GameManager)) == null)
            Stage.Root.Add(new Node(nameof(GameManager)) { SurvivesSceneLoad = true }.With(new TimeManager()));
    }
}
