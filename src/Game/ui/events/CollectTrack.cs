using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>One of the collect event's two tracks, as its panels show it: the piece, the names and the art.</summary>
sealed record CollectTrack(
    collectType Type,
    int Title,
    int Description,
    string Header,
    ItemType PieceType,
    ColorType PieceColor,
    UIPanelType Intro
)
{
    public static readonly CollectTrack Spirals = new(
        collectType.飞机,
        TextId.MadSpiral,
        TextId.MadSpiralIntro,
        "events/mad-spiral",
        ItemType.飞机,
        ColorType.无色,
        UIPanelType.UIDragonfliesOpen
    );

    public static readonly CollectTrack Hearts = new(
        collectType.红色,
        TextId.HeartTreasure,
        TextId.HeartTreasureIntro,
        "events/heart-treasure",
        ItemType.基础,
        ColorType.红色,
        UIPanelType.UIRedSquareOpen
    );

    /// <summary>The collect event that runs now.</summary>
    public static ActivityData? Current => DataMgr.GetActInfo(ActityType.收集);

    public static CollectTrack Of(ActivityData activity) =>
        activity.curcollectType == collectType.飞机 ? Spirals : Hearts;

    public IReadOnlyList<CollectStepRow> Steps => ActivityManager.TrackOf(Type);

    public Sprite? Piece => DataMgr.GetPathByMatchItem(PieceType, PieceColor);

    /// <summary>The step being worked on; a finished track stays on its last.</summary>
    public CollectStepRow StepOf(ActivityData activity) =>
        Steps[Math.Clamp((int)activity.activ_Level, 1, Steps.Count) - 1];

    public static ShowItemInfo RewardOf(CollectStepRow step) => ShowItemInfo.Parse(step.Rewards).First();

    /// <summary>Seconds left in the present three days, or 0.</summary>
    public static long TimeLeft(ActivityData activity) => activity.SecondsLeft(Utility.Interface.GetTime());

    public static string TimeText(long seconds) => seconds <= 0 ? "00:00" : Utility.TransformationTime(seconds);
}
