using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Player;

// The end of a union competition: the final boards decide the rewards, the reward panel grants them, and the
// competition leaves the record. One settles at a time, and each from fresh pages: a lost connection leaves the
// competition for the next refresh, and an overtaken answer frees the turn.
static partial class DataMgr
{
    public const int FirstPlaceFrameSeconds = 1_209_600;

    /// <summary>What the first three members of an assist pay, from the first on.</summary>
    public static readonly string[] AssistPlaceCoins = ["10001*2000", "10001*1000", "10001*500"];
    static readonly string[] TreasurePlaceCards = ["10016*3", "10016*2", "10016*1"];

    /// <summary>A settlement is waiting for the server.</summary>
    public static bool isSettling;

    public static void ActivityUnionRaceGetReward()
    {
        var race = UnionRaceRewards.singleton;
        if (race.raceExcel.Count == 0 || race.personExcel.Count == 0 || Settle(ActityType.公会竞赛) is not { } activity)
            return;
        (RaceRankData, RaceHumanData, _guild, _self, guild, self) = ([], [], null, null, null, null);
        AskRace(
            activity.End,
            isguild: false,
            Then(() =>
            {
                SetChangeTempToClass(false);
                var member = _self;
                var own = member == null ? "" : race.GetServerSelfBox(member.unionPm);
                AskRace(
                    activity.End,
                    isguild: true,
                    Then(() =>
                    {
                        // Storing the union's page forgets the member's row, which the reward panel shows.
                        SetChangeTempToClass(true);
                        _self = member;
                        var band = _guild == null ? null : race.GetServerBox(_guild.unionPm);
                        Finish(activity, band == null ? [] : RaceRewardData.Merge(band, own));
                        UnionCompetitionShown?.Invoke(ActityType.公会竞赛, false);
                        (RaceHumanData, RaceRankData) = ([], []);
                    })
                );
            })
        );
    }

    public static void ActivityUnionCrazyGetReward()
    {
        var crazy = UnionCrazyRewards.singleton;
        if (crazy.crazyExcel.Count == 0 || crazy.personExcel.Count == 0)
            return;
        if (Settle(ActityType.公会疯狂爱消除) is not { } activity)
            return;
        (CrizyRankData, CrizyHumanData, tempCrazyRankData, tempCrazyHumainRankData) = ([], [], [], []);
        (UnionCrazyData, UnionCrazySelfData, unionCrazyData, unionCrazySelfData) = (null, null, null, null);
        AskCrazy(
            activity.End,
            isGuild: false,
            Then(() =>
            {
                TempAddCrazyData(false);
                var own = unionCrazySelfData == null ? null : crazy.GetServerSelfBox(unionCrazySelfData.unionPm);
                (CrizyRankData, CrizyHumanData) = ([], []);
                AskCrazy(
                    activity.End,
                    isGuild: true,
                    Then(() =>
                    {
                        TempAddCrazyData(true);
                        var band = unionCrazyData == null ? null : crazy.GetServerBox(unionCrazyData.unionPm);
                        Finish(activity, band == null ? [] : RaceRewardData.Merge(band, own));
                    })
                );
            })
        );
    }

    public static void ActivityUnionAssistGetReward()
    {
        var assist = AssistRewards.single;
        if (assist.assitRankData.Count == 0 || assist.payData.Count == 0)
            return;
        if (Settle(ActityType.公会助力) is not { } activity)
            return;
        (AssistRankData, AssistUnionRankData, tempAssistSelfInfo, tempAssistAllInfo) = ([], [], null, null);
        (assistSelfInfo, AssistAllInfo) = (null, null);
        AskAssist(
            activity.End,
            isguild: true,
            Then(() =>
            {
                SetAssistTempToClass(true);
                List<string> rewards = [.. PlaceReward(AssistPlaceCoins, assistSelfInfo)];
                AskAssist(
                    activity.End,
                    isguild: false,
                    Then(() =>
                    {
                        SetAssistTempToClass(false);
                        if (AssistAllInfo != null && assistSelfInfo != null)
                            rewards.AddRange(UnclaimedBoxes(activity, AssistAllInfo.unionNumber));
                        Finish(activity, rewards);
                    })
                );
            })
        );
    }

    public static void ActivityUnionTreasureReWard()
    {
        if (Settle(ActityType.公会宝藏) is not { } activity)
            return;
        (TreasureHumainRankData, tempTreasureHumainRankData) = ([], []);
        (TreasureHumainData, TreasureData, tempTreasureHumainData, tempTreasureData) = (null, null, null, null);
        AskTreasure(
            activity.End,
            isguild: false,
            Then(() =>
            {
                AddTreasureData();
                Finish(activity, [.. PlaceReward(TreasurePlaceCards, TreasureHumainData)]);
            })
        );
    }

    /// <summary>The rewards of the boxes never taken whose threshold the union's total reached.</summary>
    public static IEnumerable<string> UnclaimedBoxes(ActivityData assist, long total)
    {
        var counts = assist.data2.Split('*');
        return AssistRewards
            .single.assitRankData.Index()
            .Where(box => counts.ElementAtOrDefault(box.Index) == "1" && box.Item.Threshold <= total)
            .SelectMany(box => box.Item.Rewards);
    }

    static IEnumerable<string> PlaceReward(string[] places, UnionRaceInfo? own) =>
        own is { unionPm: >= 0 and var place } && place < places.Length ? [places[place]] : [];

    /// <summary>The competition to settle, when it has ended unpaid and no other settlement is under way or shown.</summary>
    static ActivityData? Settle(ActityType kind)
    {
        // The panel of the last one shows until it is claimed, so that the next has a panel of its own.
        if (
            isSettling
            || UIManager.IsRegistered(UIPanelType.UIUnionRaceReward)
            || GetActInfo(kind) is not { isEndAcitbity: true, isGetReward: false } activity
        )
            return null;
        isSettling = true;
        return activity;
    }

    /// <summary>Goes on with a page or with the server's word that it has none; anything else ends the turn.</summary>
    static Action<BoardReply> Then(Action next) =>
        answer =>
        {
            if (!answer.IsCurrent || answer.Answer == BoardAnswer.Lost)
            {
                isSettling = false;
                return;
            }
            try
            {
                next();
            }
            catch
            {
                isSettling = false;
                throw;
            }
        };

    static void Finish(ActivityData activity, List<string> rewards)
    {
        try
        {
            activity.isGetReward = true;
            if (rewards.Count > 0)
                UnionRewardsWon?.Invoke(activity.Kind, rewards);
            RemoveActivity(activity.Kind, isAll: false);
            Save(forceSave: true);
            GetServerActivity();
        }
        finally
        {
            isSettling = false;
        }
    }

    /// <summary>Takes one from a count of the competition's; false when it is over or the count is spent.</summary>
    static bool TakeCount(
        ActityType kind,
        Func<ActivityData, string> read,
        Action<ActivityData, string> write,
        int index
    )
    {
        if (GetActInfo(kind) is not { isEndAcitbity: false } activity)
            return false;
        var counts = read(activity).Split('*');
        if (index < 0 || index >= counts.Length || !int.TryParse(counts[index], out var left) || left <= 0)
            return false;
        counts[index] = $"{left - 1}";
        var taken = string.Join('*', counts);
        foreach (var same in data.activ.Values.Where(it => it.Kind == kind))
            write(same, taken);
        return true;
    }

    public static bool GetAssistAct_Box_Reward(int index) =>
        TakeCount(ActityType.公会助力, it => it.data2, (it, text) => it.data2 = text, index);

    public static bool GetTreashreAct_Box_Reward(int index) =>
        TakeCount(ActityType.公会宝藏, it => it.data5, (it, text) => it.data5 = text, index);

    public static bool GetAssist_Pay_Reward(int index) =>
        TakeCount(ActityType.公会助力, it => it.data, (it, text) => it.data = text, index);

    public static (bool, int) GetAssist_isPay(int index) =>
        GetActInfo(ActityType.公会助力) is { } assist
        && int.TryParse(assist.data.Split('*').ElementAtOrDefault(index), out var left)
        && left >= 1
            ? (true, left)
            : (false, 0);
}
