using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Player;

enum GuestType
{
    准备, // a new record still waits for its first sign-in
    成功, // nothing is pending
}

/// <summary>
/// Brings a player from a cold start into the game: reads or creates the record, opens the loading panel and signs in.
/// The game opens when the bar is full; signing in goes on behind it for as long as it takes.
/// </summary>
sealed partial class SigninGame : Behaviour
{
    public static SigninGame? This;
    public static GuestType guestState = GuestType.成功;

    /// <summary>A server copy that came too late to be merged unasked. Nothing is uploaded while it waits.</summary>
    public static NetWorkPlayData? cacheData;

    /// <summary>Whether the story is played. Without it the loading panel marks the story as over.</summary>
    public bool 是否开启剧情 = true;

    static PlayerData Player => DataMgr.data;

    protected override void OnStarted()
    {
        (This, guestState, cacheData) = (this, GuestType.成功, null);
        network.GetServerTime();
        DataMgr.GetOfferwallLevelForNetwork(0);
        OpenRecord();
        UIManager.LoadPanel(UIPanelType.UILoading, CanvasType.UITips);
        DataMgr.TellSaveTrouble();
        InitSDK();
        DataMgr.PrefetchLevels();
    }

    public static void CreatePlayerData()
    {
        DataMgr.data = new();
        GetSystemLanguageWrapper.LanageEVENT();
    }

    public static void OpenRecord()
    {
        var saved = DataMgr.ReadUserData(InformationManager.SavePath);
        if (saved is null)
        {
            CreatePlayerData();
            guestState = GuestType.准备;
        }
        else
            DataMgr.data = saved;
        DataMgr.UpgradeData();
        Note("打开游戏", saved is null ? "创建新号" : "已读取本地玩家档案");
        ApplySoundSettings();
    }

    static void ApplySoundSettings()
    {
        AudioMgr.SetBGMMute(Player.music);
        AudioMgr.SetSoundMute(Player.sound);
    }

    static void Note(string action, string details = "") => DataMgr.AddActionLog(ActionType.系统, action, details);
}
