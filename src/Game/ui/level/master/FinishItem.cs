/*
 * Fills one row of a board and shows what its chest holds when tapped. `SetInfo` is the way in: it
 * stores the activity, writes the scores and the name, and passes on to `ShowPortrait` and
 * `SelectRankIma`. The place and reward stored there are what `BoxEvent` later gives to
 * FinishRewardTip.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>One row of a ranked activity's board: place, player, score, and the chest that the place would earn.</summary>
sealed partial class FinishItem : Node
{
    const long StageWeight = 1_000_000;
    const int Medals = 3;

    RankedActivity activity = null!;
    int pm;
    string rewardStr = "";

    /// <summary>
    /// Lists reuse rows, so this sets every part that depends on the player, with blanks where
    /// there is nothing to show.
    /// </summary>
    public void SetInfo(RankedActivity ranked, PMRank row, bool isMy)
    {
        activity = ranked;
        var isMasters = ranked.Kind == ActityType.大师赛;
        crowNumber.Text = $"{(isMasters ? row.ceng / StageWeight : row.ceng)}";
        // A tournament score packs two numbers: 12,000,340 is stage 12 with a remainder of 340. If
        // `ext2` is 1000, the second column shows 1000 - 340 = 660. It stays empty for other
        // activities, or when `ext2` isn't a number.
        crowNumber2.Text =
            isMasters && long.TryParse(ranked.Current?.ext2, out var moves) ? $"{moves - row.ceng % StageWeight}" : "";
        playerName.Style = playerName.Style with { Font = row.country == "TH" ? Font.Thai : null };
        playerName.Text = row.nickname ?? "";
        bg.Sprite = Art.Get(isMy ? "ui/tile-chosen" : "ui/tile");
        ShowPortrait(row);
        SelectRankIma(row.pm);
    }

    void ShowPortrait(PMRank row)
    {
        // The player's own portrait comes from the local record, not from the row that the board
        // delivered.
        var (isOwn, player) = (row.sid == DataMgr.data.uid, DataMgr.data);
        if (isOwn)
            排行榜头像.SetKuang(player.iconbg, player.icon);
        else
            排行榜头像.SetKuang(OrFirst(row.iconk), OrFirst(row.icon));
        排行榜头像.SetDressData(isOwn ? DataMgr.GetUseDress() : row.ext1 ?? "");

        static string OrFirst(string? number) => number is null or "" or "0" ? "1" : number;
    }

    void SelectRankIma(int rank)
    {
        var isRanked = RankedActivity.IsPlace(rank);
        (pm, rewardStr) = (rank, isRanked ? activity.RewardOf(rank) : "");
        medal.Sprite = isRanked && rank <= Medals ? Art.Get($"level/medal-{rank}") : null;
        place.Text = isRanked ? $"{rank}" : "-";
        chest.Sprite = Art.Get(RankedActivity.ChestOf(rank).Picture);
        // `ChestOf` gives a picture even for no place, as it clamps 0 to 1, so an empty reward has
        // to hide the chest.
        box.Active = rewardStr != "";
    }

    void BoxEvent() =>
        Nearest<UIBase>()!
            .Add(new FinishRewardTip(rewardStr, pm == 1 ? activity.ChampionFrame : null, box.WorldPosition));
}

/// <summary>A bubble over a chest with what it holds, until the next tap. First place adds a portrait frame.</summary>
sealed class FinishRewardTip : Node
{
    public FinishRewardTip(string rewards, IconBgType? frame, Vector2 chest)
    {
        var contents = Kit.Row(
            6,
            [
                frame == null ? null : new RoleHead(150).Set(head => head.SetKuang((int)frame, DataMgr.data.icon)),
                .. ShowItemInfo.Parse(rewards).Select(reward => new ItemCell(140).Show(reward)),
            ]
        );
        // The row must be laid out first, because its width is used next.
        contents.LayOut();
        // How far the bubble would pass the right edge, with a margin of 50. On a stage 1080 wide,
        // a chest at 420 with contents 300 wide gives 420 + 150 + 50 - 540 = 80.
        var overhang = Math.Max(chest.X + contents.Width / 2 + 50 - Stage.Size.X / 2, 0);
        AddAll(
            Kit.Dimmer(Destroy, darkness: 0),
            Kit.Tip(contents, tailOffset: overhang).At(chest.X, chest.Y + 50).PopsIn(0)
        );
    }
}
