using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>What pop-ups and flying rewards need of the main screen. Its layout sets these widgets.</summary>
abstract class MainScreen : HomeScreen
{
    /// <summary>The heroine.</summary>
    public UIModel model = null!;

    /// <summary>The marker of the story's dress task.</summary>
    public Node task = null!;

    public static MainScreen? Current => UIManager.GetUI(UIPanelType.UIMain) as MainScreen;

    public Diamond dia { get; protected set; } = null!;
    public Gold goldTrf { get; protected set; } = null!;
    public Physical PhySical { get; protected set; } = null!;
    public Button ToLevelBtn { get; protected set; } = null!;

    /// <summary>The play button once every level is passed.</summary>
    public Button wxLevel { get; protected set; } = null!;

    public Button ToDress { get; protected set; } = null!;
    public Button ToSetting { get; protected set; } = null!;
    public MainIcon 公会助力 { get; protected set; } = null!;
    public MainIcon 万圣节活动 { get; protected set; } = null!;
    public MainIcon 感恩节活动 { get; protected set; } = null!;
    public MainIcon 圣诞节活动 { get; protected set; } = null!;
    public MainIcon 情人节活动 { get; protected set; } = null!;

    /// <summary>The world point that a reward flies to.</summary>
    public static Vector2 LandingOn(Node home) =>
        home.WorldRect.Center + (home is CounterPill ? CounterPill.Landing : default);

    /// <summary>A reward has landed: its home swells for some seconds, the counters catch up, and it shrinks back.</summary>
    public static void Welcome(Node home, float seconds)
    {
        AudioMgr.Play(MusicAudio.获取奖励);
        home.Sequence()
            .Append(home.ScaleTo(1.1f, seconds))
            .Call(UIManager.RefreshMoney)
            .Append(home.ScaleTo(1, seconds));
    }

    public override void Free() => (DataMgr.IsPassAll() ? wxLevel : ToLevelBtn).Interactable = true;

    /// <summary>The widget that stands for a kind of reward.</summary>
    public Node? HomeOf(GameRewardType kind) =>
        kind switch
        {
            GameRewardType.dia or GameRewardType.coinOrdiamond => dia,
            GameRewardType.coin => goldTrf,
            GameRewardType.bufftili => PhySical,
            GameRewardType.blueCloth or GameRewardType.purpleCloth or GameRewardType.bgIcon => ToDress,
            GameRewardType.iconbg or GameRewardType.iconbg1 => ToSetting,
            GameRewardType.Step => MatchScene.This.endExtToolStartPos,
            GameRewardType.assistScore => 公会助力,
            GameRewardType.pumpkin => 万圣节活动,
            GameRewardType.turkey => 感恩节活动,
            GameRewardType.christmasTrees => 圣诞节活动,
            GameRewardType.valentineNum => 情人节活动,
            _ => ToLevelBtn,
        };
}
