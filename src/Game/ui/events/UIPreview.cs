using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Every step of the running collect track, the last at the top: those passed ticked, the current one lit.</summary>
sealed partial class UIPreview : LevelPopup
{
    Node? tip;

    static ActivityData? Activity => CollectTrack.Current;

    static CollectTrack Track => Activity is { } activity ? CollectTrack.Of(activity) : CollectTrack.Hearts;

    /// <summary>The current step in view: the list runs from the last step down to the first.</summary>
    public override void UIEventRegister()
    {
        scroll.NormalizedPosition = currentFromTop;
        scroll.Scrolled += CloseTip;
    }

    void CloseTip()
    {
        tip?.Destroy();
        tip = null;
    }

    void ShowIntro() => Dismiss(() => UIManager.LoadPanel(Track.Intro, CanvasType.UITips));

    /// <summary>A chest shows what it holds until the next tap; any other reward closes an open tip.</summary>
    void ShowContents(Node row, CollectStepRow step)
    {
        CloseTip();
        var item = CollectTrack.RewardOf(step).rewardName;
        if (
            !int.TryParse(item, out var id)
            || propExc.list.GetValueOrDefault(id) is not { effect: not (null or "") } chest
        )
            return;
        var contents = Kit.Row(
            6,
            [.. ShowItemInfo.Parse(chest.effect).Select(reward => new ItemCell(120).Show(reward))]
        );
        tip = Add(
            new Node(
                Kit.Dimmer(CloseTip, darkness: 0),
                Kit.Tip(contents).At(row.WorldPosition.X + 200, row.WorldPosition.Y + 60)
            ).Named("StepContents")
        );
    }
}
