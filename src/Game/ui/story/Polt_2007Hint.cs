/*
 * Offers a paid retry of the interview in a full-screen hint. Again charges diamonds and winds the
 * story record back to the interview, while GiveUp, which also serves the close button, leaves
 * step and task as they are. Both end in PoltManager.Plot_1_guide, which reads that record to
 * decide what the main screen shows, so the record must be set before the call.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>After the failed interview: another chance for 200 diamonds, which frees the interview's tasks, or none.</summary>
[Template("UIPrefab/Polt/2007Hint")]
sealed class Polt_2007Hint : Node
{
    public const int i200 = 200;
    const int InterviewStep = 5;
    /// <summary>
    /// Must match what PoltManager.FirstTaskOf gives for step 5.
    /// </summary>
    const int FirstInterviewTask = 42;

    public Polt_2007Hint()
    {
        (Size, Name) = (Stage.Size, nameof(Polt_2007Hint));
        AddAll(
            Kit.Dimmer(),
            Kit.Popup(
                TextId.Hint,
                onClose: GiveUp,
                Kit.Text(TextId.InterviewDressRejected, Styles.Body, 760),
                Kit.Text(TextId.InterviewRetryPrice, Styles.Body, 760),
                Kit.Row(
                    30,
                    Kit.Button(TextId.GiveUp, GiveUp, Tone.Violet, 300).Named("giveup"),
                    Kit.PriceButton(TextId.TryAgain, ItemId.Diamonds, Again, 400).Worth($"{i200}").Named("again")
                )
            )
        );
    }

    static PoltData Story => DataMgr.data.plotData;

    /// <summary>
    /// Hiding the hint destroys it, so it has to be created anew for each showing.
    /// </summary>
    protected override void OnDisabled() => Destroy();

    void Again()
    {
        // Payment comes first: if it fails, the story is untouched and the hint stays open for
        // another choice.
        if (!DataMgr.SubDiamonds(i200, "任务换装Again").isOk)
        {
            UIManager.LoadTipe(TextId.InsufficientDiamonds);
            return;
        }
        (Story.step, Story.dressTask, Story.ep, Story.enumPoly) = (
            InterviewStep,
            FirstInterviewTask,
            EPolt.第二幕,
            EnumPoly.切换分段剧情
        );
        (Story.isOpenTips, Story.isSpendMoney) = (false, false);
        Story.taskID.Clear();
        PoltManager.Plot_1_guide(StoryPanel());
        Destroy();
        DataMgr.data.usePlotDressDic.Clear();
    }

    void GiveUp()
    {
        Destroy();
        Story.isOpenTips = true;
        PoltManager.Plot_1_guide(StoryPanel());
    }

    /// <summary>The story's panel, made and hidden if it is not there yet.</summary>
    static UIPoltPlay StoryPanel()
    {
        if (UIManager.GetUI(UIPanelType.UIPoltPlay) is UIPoltPlay panel)
            return panel;
        var made = (UIPoltPlay)UIManager.LoadPanel(UIPanelType.UIPoltPlay, CanvasType.UITips)!;
        // Plot_1_guide does nothing with the panel but hide it, so one made just for that call
        // starts hidden.
        made.Active = false;
        return made;
    }
}
