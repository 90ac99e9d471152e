/*
 * Offers more moves when a tournament stage runs out of them, or just the way to the board once
 * the stage has had its help. `Watch` notes the helped stage in `lastHelped`, and `Layout`
 * compares that with the current one.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The tournament's moves have run out: five more for a video, once a stage.</summary>
sealed class UIMasterContinue : MovesOffer
{
    /// <summary>
    /// Static, so it outlasts the panel, but it is held in memory alone. A new stage or a new
    /// tournament no longer matches it and gets its own offer.
    /// </summary>
    static (int Tournament, int Stage) lastHelped;

    static (int, int) CurrentStage => (DataMgr.data.masterId, DataMgr.data.masterLevel);

    protected override void Decline()
    {
        // The loss is reported before the level is left, and the board opens last.
        LevelFlow.Fail();
        LevelFlow.Leave();
        if (RankedActivity.Masters.Current != null)
            UIManager.LoadPanel<UIMasterRank>(CanvasType.UITips);
    }

    protected override Node Layout()
    {
        var canHelp = lastHelped != CurrentStage;
        return Card(
                TextId.OutOfMoves,
                canHelp ? Rosette(Balance.MasterVideoMoves) : Kit.Hero(Kit.Picture("level/last-thread")),
                GoalsLeft(),
                canHelp
                    ? Kit.AdButton(TextId.Continue, Watch, 480).Pulses()
                    : Kit.Button(TextId.Rank, Cancel, width: 460)
            )
            .Toned(Tone.Amber);
    }

    void Watch() =>
        ShowAdsEvent.ShowRewardUnlessVip(
            "广告获得步数",
            () =>
            {
                (lastHelped, DataMgr.isLookAds) = (CurrentStage, true);
                PlayOn(Balance.MasterVideoMoves);
            }
        );
}
