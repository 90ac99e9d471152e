using LunarCouturier.Game.Record;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

/// <summary>What became of a competition board request.</summary>
enum BoardAnswer
{
    /// <summary>The page is stored.</summary>
    Stored,

    /// <summary>The server answered that it has nothing.</summary>
    Empty,

    /// <summary>No answer came: the connection is lost.</summary>
    Lost,
}

/// <param name="IsCurrent">No newer request was sent meanwhile. Nothing of an overtaken answer is stored.</param>
readonly record struct BoardReply(BoardAnswer Answer, bool IsCurrent)
{
    public bool IsStored => Answer == BoardAnswer.Stored && IsCurrent;

    public bool IsFailure => Answer != BoardAnswer.Stored;
}

// The pages of the four competitions' boards. One serial serves them all: only the latest request's answer is used,
// so a caller that needs both sides asks the second from the first one's answer.
static partial class DataMgr
{
    public const int CompetitionPageSize = 50;

    // Race
    public static void GetRaceRankData(Action? act, bool isguild) => AskRace(null, isguild, OrFailure(act));

    public static void GetRaceRankDataHist(long endTime, Action? act, bool isguild) =>
        AskRace(endTime, isguild, OrFailure(act));

    /// <summary>A page of the board, for callers that must hear of every end of the request: loaders and settlements.</summary>
    public static void AskRace(long? end, bool isguild, Action<BoardReply> answered)
    {
        (tempServerData, tempUniomHumanServerData) = ([], []);
        AskBoard(
            Rank.Race,
            end,
            isguild ? 0 : raceSid,
            isguild ? RaceRankData.Count : RaceHumanData.Count,
            sum: false,
            reply =>
            {
                (tempServerData, tempUniomHumanServerData, _guild, _self) = ([], [], null, null);
                if (isguild)
                    (guild, tempServerData) = (Own(reply), List(reply));
                else
                    (self, tempUniomHumanServerData) = (Own(reply), List(reply));
            },
            answered
        );
    }

    public static void SetChangeTempToClass(bool isguild)
    {
        if (isguild)
        {
            Append(RaceRankData, tempServerData);
            _guild = guild == null ? _guild : new(guild);
        }
        else
        {
            Append(RaceHumanData, tempUniomHumanServerData);
            _self = self == null ? _self : new(self);
        }
    }

    // Assist: here the flag asks the members when set, and the union's own entry with its sum when clear.
    public static void GetAssistRankData(Action? act, bool isguild) => AskAssist(null, isguild, OrFailure(act));

    public static void GetAssistHistRankData(long endTime, Action? act, bool isguild) =>
        AskAssist(endTime, isguild, OrFailure(act));

    /// <summary>A page of the board, for callers that must hear of every end of the request: loaders and settlements.</summary>
    public static void AskAssist(long? end, bool isguild, Action<BoardReply> answered)
    {
        tempAssistData = [];
        AskBoard(
            Rank.Assist,
            end,
            raceSid,
            isguild ? AssistRankData.Count : AssistUnionRankData.Count,
            sum: !isguild,
            reply =>
            {
                if (isguild)
                    (tempAssistData, tempAssistSelfInfo) = (List(reply), Own(reply));
                else
                    (tempAssistAllInfo, TotleGx) = (
                        Own(reply),
                        (int)Math.Clamp((long?)reply["sum"] ?? 0, 0, int.MaxValue)
                    );
            },
            answered
        );
    }

    public static void SetAssistTempToClass(bool isAssistData)
    {
        if (isAssistData)
        {
            Append(AssistRankData, tempAssistData);
            assistSelfInfo = tempAssistSelfInfo == null ? assistSelfInfo : new(tempAssistSelfInfo);
        }
        else
            AssistAllInfo = tempAssistAllInfo == null ? AssistAllInfo : new(tempAssistAllInfo);
    }

    // Crazy match
    public static void GetCrazyRankInfo(Action? act, bool isGuild) =>
        AskCrazy(null, isGuild, answer => Run(act, answer.IsStored));

    public static void GetCrazyRankHistInfo(long endTime, Action? act, bool isGuild) =>
        AskCrazy(endTime, isGuild, answer => Run(act, answer.IsStored || answer is (BoardAnswer.Empty, true)));

    /// <summary>A page of the board, for callers that must hear of every end of the request: loaders and settlements.</summary>
    public static void AskCrazy(long? end, bool isGuild, Action<BoardReply> answered) =>
        AskBoard(
            Rank.Crizy,
            end,
            isGuild ? 0 : raceSid,
            isGuild ? CrizyRankData.Count : CrizyHumanData.Count,
            sum: false,
            reply =>
            {
                (tempCrazyRankData, tempCrazyHumainRankData) = ([], []);
                if (isGuild)
                    (UnionCrazyData, tempCrazyRankData) = (Own(reply), List(reply));
                else
                    (UnionCrazySelfData, tempCrazyHumainRankData) = (Own(reply), List(reply));
            },
            answer =>
            {
                if (answer is (BoardAnswer.Empty, true) && end != null)
                    (tempCrazyRankData, tempCrazyHumainRankData, UnionCrazyData) = ([], [], null);
                answered(answer);
            }
        );

    public static void TempAddCrazyData(bool isGuild)
    {
        Append(CrizyRankData, tempCrazyRankData);
        Append(CrizyHumanData, tempCrazyHumainRankData);
        if (isGuild)
            unionCrazyData = UnionCrazyData == null ? null : new(UnionCrazyData);
        else
            unionCrazySelfData = UnionCrazySelfData == null ? null : new(UnionCrazySelfData);
    }

    // Treasure
    public static void GetTreasureRankData(Action? act, bool isguild) => AskTreasure(null, isguild, OrFailure(act));

    public static void GetHistoryRankData(long endTime, Action? act, bool isguild) =>
        AskTreasure(endTime, isguild, answer => Run(act, answer.IsStored || answer is (BoardAnswer.Empty, true)));

    /// <summary>A page of the board, for callers that must hear of every end of the request: loaders and settlements.</summary>
    public static void AskTreasure(long? end, bool isguild, Action<BoardReply> answered) =>
        AskBoard(
            Rank.Treasure,
            end,
            isguild ? 0 : raceSid,
            isguild ? 0 : TreasureHumainRankData.Count,
            sum: false,
            reply =>
            {
                if (isguild)
                    tempTreasureData = Own(reply);
                else
                    (tempTreasureHumainData, tempTreasureHumainRankData) = (Own(reply), List(reply));
            },
            answer =>
            {
                if (answer is (BoardAnswer.Empty, true) && end != null)
                    (tempTreasureHumainData, tempTreasureHumainRankData) = (null, []);
                answered(answer);
            }
        );

    public static void AddTreasureData()
    {
        TreasureHumainData = tempTreasureHumainData == null ? TreasureHumainData : new(tempTreasureHumainData);
        Append(TreasureHumainRankData, tempTreasureHumainRankData);
        TreasureData = tempTreasureData == null ? TreasureData : new(tempTreasureData);
    }

    /// <summary>
    /// Asks one page of a competition's board, the running period's or the one that ended then. A failure tells
    /// whether the server answered; an overtaken request, success or failure, comes back dropped.
    /// </summary>
    static void AskBoard(
        Rank board,
        long? end,
        long group,
        int start,
        bool sum,
        Action<JObject> store,
        Action<BoardReply> answered
    )
    {
        var serial = ++getRaceId;
        Reply reply = (ok, answer) =>
        {
            var isCurrent = serial == getRaceId;
            if (ok && isCurrent)
                store(answer);
            answered(
                new(
                    ok ? BoardAnswer.Stored
                        : answer.Error == ErrorCode.Fail ? BoardAnswer.Empty
                        : BoardAnswer.Lost,
                    isCurrent
                )
            );
        };
        if (end is { } ended)
            network.GetPMHist((int)board, ended, "", "", reply, CompetitionPageSize, start, group, sum);
        else
            network.GetPM((int)board, "", "", reply, sum, CompetitionPageSize, start, group);
    }

    /// <summary>The panels' way: the latest answer runs the action, and so does any failure.</summary>
    static Action<BoardReply> OrFailure(Action? act) => answer => Run(act, answer.IsStored || answer.IsFailure);

    static void Run(Action? act, bool when)
    {
        if (when)
            act?.Invoke();
    }

    static JObject? Own(JObject reply) => reply["data"] as JObject is { HasValues: true } own ? own : null;

    static List<JObject> List(JObject reply) => [.. (reply["list"] as JArray ?? []).OfType<JObject>()];

    static void Append(List<UnionRaceInfo> rows, List<JObject> entries)
    {
        foreach (var entry in entries)
            rows.Add(new(entry, rows.Count));
    }
}
