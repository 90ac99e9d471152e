/*
 * Presents an unlocked tool and, on closing, flies its icon to the level button if the home screen
 * is showing. Due matches the player's level exactly, to tell whether that level brings a tool,
 * while the panel itself takes the last tool whose level has been reached.
 */
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Presents a newly unlocked tool, and the few of it that the win has granted.</summary>
sealed partial class UIUnLock : LevelPopup
{
    /// <summary>By <see cref="MatchFunTool"/>.</summary>
    static readonly int[] HowTo = [TextId.MagicWandHowTo, TextId.BrushHowTo, TextId.IronHowTo, TextId.WindmillHowTo];

    /// <summary>
    /// The last match in enum order is the newest tool as long as unlock levels rise in that order;
    /// with no match it is the enum's zero value.
    /// </summary>
    readonly MatchFunTool tool = Enum.GetValues<MatchFunTool>()
        .LastOrDefault(it => ToolInfo.Of(it).UnlockLevel <= DataMgr.data.curLevel);

    /// <summary>The tool that the player's level brings, if any.</summary>
    public static ToolInfo? Due =>
        Enum.GetValues<MatchFunTool>()
            .Select(ToolInfo.Of)
            .FirstOrDefault(it => it.UnlockLevel == DataMgr.data.curLevel);

    public override void UIEventRegister() => AudioMgr.Play(MusicAudio.出现奖励);

    protected override void Cancel()
    {
        // The icon leaves the panel before Dismiss, so it can finish its flight without the card.
        // Once it has left, IsWithin keeps a second press from starting another flight.
        if (MainScreen.Current is { Active: true } home && icon.IsWithin(this))
        {
            icon.SetParent(Parent!, keepWorldPose: true);
            icon.ScaleTo(0.3f, 0.5f);
            icon.MoveToWorld(MainScreen.LandingOn(home.ToLevelBtn), 0.5f)
                .Eased(Ease.InBack)
                .Then(icon.Destroy)
                .Then(() => MainScreen.Welcome(home.ToLevelBtn, 0.2f));
        }
        Dismiss();
    }
}
