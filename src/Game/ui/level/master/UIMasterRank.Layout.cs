/*
 * Builds the tournament page: a summary, two tabs, and one large button at the foot. The first tab
 * holds the standings and the second the stage rewards, both placed on the page with one hidden.
 * The fields keep the nodes that are filled or shown later.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIMasterRank
{
    const float ListWidth = 1040;

    /// <summary>
    /// Created with the panel, before `Layout` places the rows in their column.
    /// </summary>
    readonly List<MasterItem> stageRows =
    [
        .. ActivityManager.MasterStageRewards().Select(stage => new MasterItem(stage)),
    ];

    Label remain;
    TimerTag time;
    Node rewardWaits;
    Node standings;
    RecyclingList<FinishItem> list;
    FinishItem myRank;
    Node mask;
    Caption maskText;
    Node stageRewards;
    PillButton action;

    protected override Node Layout()
    {
        // The callback uses `standings` and `stageRewards`, which are assigned further down, so it
        // must not run before the page is built. The rewards start hidden to match the first tab.
        var tabs = Kit.Tabs(
            1000,
            tab => (standings.Active, stageRewards.Active) = (tab == 0, tab == 1),
            TextId.Rank,
            TextId.Rewards
        );
        tabs.Tabs[1].Add(rewardWaits = Kit.RedDot());
        return Kit.Page(
            TextId.MastersTournament,
            Leave,
            Summary().At(130, 700),
            tabs.At(0, 478),
            standings = Standings(),
            stageRewards = Kit.Scroll(ListWidth, 1060, Kit.Column(12, [.. stageRows])).At(0, -130).Hidden(),
            action = Kit.MainButton(hasEnded ? TextId.Claim : TextId.Play, hasEnded ? Claim : PlayStage).At(0, -764)
        );
    }

    Node Summary() =>
        Kit.Picture("level/scene-master")
            .With(
                Kit.Picture("level/trophy", 290).At(-500, 0).Floats(),
                Kit.Text($"{Utility.GetLanguage(TextId.Stage)} {Player.masterLevel}", Styles.Light(70), 440, 90)
                    .At(0, 84),
                remain = Kit.Text("", Styles.Light(42), 440, 60).At(0, 10),
                time = Kit.Timer().At(0, -74)
            );

    /// <summary>
    /// The list makes its cells with the first function and fills them from `rows` with the second,
    /// so `rows` must match the list's count. The player's own row stands apart below the list,
    /// which is why cells are filled with `isMy` false. That row and the plaque start hidden.
    /// </summary>
    Node Standings() =>
        new(
            FinishItem.Headings(TextId.Stage, TextId.Moves).At(0, 376),
            list = Kit.List(
                    ListWidth,
                    836,
                    () => new FinishItem(),
                    (cell, i) => cell.SetInfo(Masters, rows[i], isMy: false)
                )
                .At(0, -82),
            myRank = new FinishItem().At(0, -592).Hidden(),
            mask = Kit.Plaque(Kit.Picture("level/gown", 400), maskText = Kit.Text("", Styles.Bright, 600))
                .At(0, -100)
                .Hidden()
        );
}
