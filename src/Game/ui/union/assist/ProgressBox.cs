using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// A box on a union's bar. Below its threshold a tap shows what it holds; once reached a member takes it once. A
/// member who joined during the run may not, and a box that the record refuses stays closed.
/// </summary>
sealed class ProgressBox : Node
{
    readonly ProgressBoxType type;
    readonly int index;
    readonly Action<int, string> showTip;

    /// <summary>The closed box, then the opened one.</summary>
    public readonly Node[] boxType;

    /// <summary>The reached mark, then the threshold's.</summary>
    public readonly Node[] claimType;
    public readonly Badge Claim = Kit.Badge(TextId.Claim, Tone.Mint);
    public readonly Caption curLimit = Kit.Text("", Styles.Ink(32) with { Wrap = false }, 150, 40);
    public readonly List<ShowItemInfo> info = [];
    public readonly KrvButton tog;

    bool isClaimed;
    bool isReached;

    public ProgressBox(ProgressBoxType type, int index, Action<int, string> showTip)
    {
        (this.type, this.index, this.showTip) = (type, index, showTip);
        Name = $"Box {index + 1}";
        var picture = type == ProgressBoxType.公会宝藏 ? "contests/treasure-chest" : "contests/assist-box";
        boxType = [Kit.Picture(picture, 130), Kit.Picture(picture + "-open", 130).Hidden()];
        var mark = Kit.Badge("", Tone.Violet);
        threshold = mark.Label.Named("Label");
        claimType = [Kit.Tick(56).At(46, 50).Hidden(), mark.At(0, -88)];
        Claim.At(0, -88).Pulses().Hidden();
        tog = Kit.Tappable(
                Kit.Area(160, 220, [boxType[0].At(0, 12), boxType[1].At(0, 12), .. claimType, Claim]),
                Tapped
            )
            .Named(Name);
        Size = tog.Size;
        Add(tog);
    }

    readonly Caption threshold;

    public void SetShoLabel(int limit) => curLimit.Text = $"{limit}";

    public void SetInfo(int useGx, int limitGx, int id, int count)
    {
        (isClaimed, isReached) = (count <= 0, useGx >= limitGx);
        if (isClaimed || isReached)
        {
            // One who joined during the run is told why on a tap, but is not invited to claim.
            Claim.Active = !isClaimed && !JoinedMidway;
            (claimType[0].Active, claimType[1].Active) = (true, false);
            (boxType[0].Active, boxType[1].Active) = (!isClaimed, isClaimed);
            Remember(id + 1);
            return;
        }
        Claim.Active = false;
        (claimType[0].Active, claimType[1].Active) = (false, true);
        (boxType[0].Active, boxType[1].Active) = (true, false);
        threshold.Text = $"{limitGx}";
    }

    /// <summary>
    /// The assist's bar remembers the last box reached; the treasure's shows what the next chest holds, and as the
    /// boxes are filled in order, the tip ends on the first chest still out of reach.
    /// </summary>
    void Remember(int reached)
    {
        if (type == ProgressBoxType.公会助力)
            AssistController.single.SetProgress(reached);
        else
            GuildTreasure.ins.UIUpdataReward(reached);
    }

    bool JoinedMidway =>
        DataMgr.GetActInfo(type == ProgressBoxType.公会宝藏 ? ActityType.公会宝藏 : ActityType.公会助力)?.data3
        == "false";

    void Tapped()
    {
        if (isClaimed)
            return;
        if (!isReached)
        {
            showTip(index, RewardText());
            return;
        }
        if (JoinedMidway)
        {
            if (type == ProgressBoxType.公会宝藏)
                showTip(index, RewardText());
            UIManager.LoadTipe(TextId.JoinedMidway);
            return;
        }
        var taken =
            type == ProgressBoxType.公会宝藏
                ? DataMgr.GetTreashreAct_Box_Reward(index)
                : DataMgr.GetAssistAct_Box_Reward(index);
        if (!taken)
            return;
        (isClaimed, Claim.Active, boxType[0].Active, boxType[1].Active) = (true, false, false, true);
        info.Clear();
        foreach (var reward in Rewards())
            AddReward(reward);
        DataMgr.Save(forceSave: true);
        var panel = type == ProgressBoxType.公会宝藏 ? UIPanelType.UIGuildTreasure : UIPanelType.UIUnionAssist;
        Recharge
            .Separate()
            .SetTitleActive(TextId.Rewards)
            .SetInfo(info, () => UIManager.ActivePanel(panel, false), () => UIManager.ActivePanel(panel, true));
    }

    public void AddReward(ShowItemInfo? reward)
    {
        if (reward == null)
            return;
        info.Add(reward);
        DataMgr.RewardFromItemID(reward.rewardName, reward.Count, "");
    }

    public static ShowItemInfo? ArrInfo(string? reward) =>
        reward is null or "" or "0"
        || reward.Split('*') is not [var item, var count]
        || !double.TryParse(count, out var number)
            ? null
            : new(item, number);

    /// <summary>What the box holds, in order.</summary>
    List<ShowItemInfo> Rewards()
    {
        if (type == ProgressBoxType.公会助力)
            return
            [
                .. AssistController
                    .single.assitRankData.ElementAtOrDefault(index)
                    ?.Rewards.Select(ArrInfo)
                    .OfType<ShowItemInfo>()
                    ?? [],
            ];
        if (DataMgr.GetActInfo(ActityType.公会宝藏) is not { } treasure)
            return [];
        var row = PreGress.TreasureRows(treasure).ElementAtOrDefault(index);
        return
        [
            .. Enumerable
                .Range(1, 6)
                .Select(n => ArrInfo(Uri.UnescapeDataString((string?)row?[$"rewards{n}"] ?? "0")))
                .OfType<ShowItemInfo>(),
        ];
    }

    string RewardText() => string.Join('&', Rewards().Select(reward => $"{reward.rewardName},{reward.number}"));
}
