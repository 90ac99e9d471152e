using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Sdk;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>Knows the scene's roots, counts the time between interstitials, and saves when the player leaves.</summary>
sealed class GameManager : Behaviour, IUpdate
{
    const int DefaultAdInterval = 180;

    /// <summary>How many holders want the mask shown.</summary>
    public static int showCount;

    /// <summary>Seconds since the last interstitial. One is due once this reaches <see cref="limitTime"/>.</summary>
    public static int diffTime = DefaultAdInterval;

    public static float limitTime = DefaultAdInterval;

    SecondTick tick;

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

    public void Update(float dt)
    {
        if (!tick.Passes(dt))
            return;
        diffTime++;
        foreach (var interval in ShowAdsEvent.adsTimedata)
        {
            if (interval.channel != GetSDKinfo.chanel)
                continue;
            limitTime = interval.time;
            return;
        }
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

        Stage.FocusChanged += OnFocusChanged;
        Stage.Quitting += DataMgr.SaveAndWait;
    }

    protected override void OnStarted() => mb.Active = false;

    protected override void OnDestroyed()
    {
        Stage.FocusChanged -= OnFocusChanged;
        Stage.Quitting -= DataMgr.SaveAndWait;
    }

    /// <summary>Makes the node that carries the timers from one scene to the next.</summary>
    void InitGameManager()
    {
        if (Stage.Root.Find(nameof(GameManager)) == null)
            Stage.Root.Add(new Node(nameof(GameManager)) { SurvivesSceneLoad = true }.With(new TimeManager()));
    }

    static void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            DataMgr.AddActionLog(ActionType.系统, "回到游戏");
        else
            NoteLeaving();
    }

    static void NoteLeaving()
    {
        var panel = UIManager.GetUIListLast();
        var moves = panel == UIPanelType.MatchScene ? MatchScene.This.actionData.ToStringData() : "";
        DataMgr.AddActionLog(ActionType.系统, "Home出游戏", $"[{panel}]{moves}");
        DataMgr.SendActionLog(DataMgr.ActionLogBatch);
        if (DataMgr.HasRecord)
            ShuShuManager.游戏登出();
        DataMgr.GameRunTime();
        DataMgr.GameSanxiaoRunTime();
        if (DataMgr.data is { } record)
            DataMgr.AddActionLog(
                ActionType.时间,
                "时间",
                $"[游戏时间{record.totalTime}][三消时间{record.totalDispelTime}]"
            );
        DataMgr.Save(forceSave: true);
    }
}
