using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>An activity that ends in a ranking: its board, and what the places earn.</summary>
/// <param name="OwnScore">The score as the player's record has it, which the server may not know yet.</param>
sealed record RankedActivity(
    ActityType Kind,
    Rank Board,
    MarksType Titles,
    IconBgType ChampionFrame,
    Func<long> OwnScore
)
{
    public static readonly RankedActivity Masters = new(
        ActityType.大师赛,
        Rank.MasterRank,
        MarksType.大师赛冠军,
        IconBgType.大师赛排名,
        DataMgr.GetCengFromMaster
    );

    public static readonly RankedActivity Race = new(
        ActityType.时尚达人,
        Rank.FinishRank,
        MarksType.时尚达人冠军,
        IconBgType.闯关达人,
        () => long.TryParse(DataMgr.GetActInfo(ActityType.时尚达人)?.activ_Info, out var score) ? score : 0
    );

    const int CacheSeconds = 60;
    const int Places = 100;

    /// <summary>For places 1, 2 and 3, and then for all others.</summary>
    static readonly (AniBoxType Box, string Picture)[] Chests =
    [
        (AniBoxType.红色, "items/chest-rose"),
        (AniBoxType.紫色, "items/chest-royal"),
        (AniBoxType.蓝色, "items/chest-sky"),
        (AniBoxType.绿色, "items/chest-bronze"),
    ];

    public ActivityData? Current => DataMgr.GetActInfo(Kind);

    /// <summary>Seconds, and 0 once it is over.</summary>
    public long TimeLeft => Math.Max(ActivityManager.InfoFromActityType(Kind), 0);

    public bool HasEnded => TimeLeft == 0 && Current is not { isEndAcitbity: false };

    /// <summary>
    /// The player's place on a board of this activity, which is what the end pages, the rows and the claim go by: the
    /// own row's, when the board holds one for this player in this run, and 0, which earns nothing, when it holds none
    /// (a reply without the own row, one from another run, or one that left the place out). None without a board.
    /// </summary>
    public int? PlaceOn(PMData? board)
    {
        if (board == null)
            return null;
        var own = board.myRank;
        var isThisRun = own.end == 0 || Current is not { HasTimes: true } run || own.end == run.End;
        return own.sid == DataMgr.data.uid && isThisRun && IsPlace(own.pm) ? own.pm : 0;
    }

    /// <summary>A place that a board gave, as opposed to none: from 1 up to the places that a board leaves unranked.</summary>
    public static bool IsPlace(int place) => place is > 0 and < PMRank.Unranked;

    /// <summary>The reward of a place; empty for no place and for one beyond the rewarded steps.</summary>
    public string RewardOf(int place) => ActivityManager.GetRewardItem(place, Kind);

    public static (AniBoxType Box, string Picture) ChestOf(int place) =>
        Chests[Math.Clamp(place, 1, Chests.Length) - 1];

    /// <summary>
    /// Calls back with the running board and the player's latest score in it, or with none. Whoever asks for it hears
    /// first the place and score that the server gave, before the own score moved the player.
    /// </summary>
    public void FetchRunning(Action<PMData?> show, Action<int, long>? served = null) =>
        Network.instance.GetPMCache(
            CacheSeconds,
            (int)Board,
            "",
            "",
            (ok, _) =>
            {
                var board = ok ? Network.instance.GetTempRankData((int)Board, "", "") : null;
                if (board != null)
                    served?.Invoke(PlaceOn(board) ?? 0, board.myRank.ceng);
                show(WithOwnScore(board));
            },
            count: Places
        );

    /// <summary>Calls back with the final board, or with none. An activity that nobody took part in is removed.</summary>
    public void FetchFinal(Action<PMData?> show) =>
        Network.instance.GetPMHist(
            (int)Board,
            Current!.End,
            "",
            "",
            (ok, reply) =>
            {
                var board = ok ? Network.instance.GetTempRankDataHist((int)Board, "", "") : null;
                if (board is { rankList: [] } || (!ok && reply.Error == (int)ErrorCode.Fail))
                    DataMgr.RemoveActivity(Kind, isAll: false);
                if (board != null && PlaceOn(board) == 0)
                    board.myRank = Unplaced();
                show(board);
            },
            Places
        );

    /// <summary>Pays what a final place has earned and ends the activity. The chest only shows it.</summary>
    public void Claim(int place)
    {
        var reward = Current is { isEndAcitbity: true, isGetReward: false } ? RewardOf(place) : "";
        if (place == 1 && reward != "")
        {
            DataMgr.ChangeMarks(Titles);
            AwardFrame(ChampionFrame);
        }
        DataMgr.ActivityGetReward(Kind, place);
        if (reward == "")
            UIManager.SendMsg();
        else
            ActivityManager.CreatTreasureChest(reward, ChestOf(place).Box, UIManager.SendMsg);
    }

    public static void AwardFrame(IconBgType frame)
    {
        DataMgr.SetIconbg(frame);
        EventManager.AddUICallBack(
            EventName.头像框获取,
            () => UIManager.LoadPanel<UIHint>(CanvasType.UITips).SetInfo(DataMgr.data.icon, (int)frame, hintType.obtain)
        );
    }

    /// <summary>Her own row on a final board that gave her none: hers by name and portrait, with no place and no score.</summary>
    static PMRank Unplaced()
    {
        var player = DataMgr.data;
        return new()
        {
            sid = player.uid,
            nickname = player.name,
            icon = $"{player.icon}",
        };
    }

    PMData? WithOwnScore(PMData? board)
    {
        if (board == null)
            return null;
        var (own, player) = (board.myRank, DataMgr.data);
        (own.sid, own.ceng, own.nickname, own.icon) = (player.uid, OwnScore(), player.name, $"{player.icon}");
        board.ReSort();
        return board;
    }
}
