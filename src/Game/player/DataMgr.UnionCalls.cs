/*
 * Sends the player's union requests and puts the answers where the rest of the game reads them:
 * unions, chat and the join view in UnionLookups, the board group and join time in this class.
 * Code 1 is success throughout, and completions are mostly handed to EventManager instead of being
 * run inside the network answer. GetGuildInfo has to succeed first, since the chat requests
 * address guildData.id and the board requests send raceSid as their group. Founding or joining a
 * union ends in RestartUnionCompetitions, which drops the standings gathered under the previous
 * one.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

/// <summary>What a new union is founded with.</summary>
sealed record UnionDraft(string Name, int Icon, string Description, int JoinType, string Language, int Limit);

// The union requests. A refusal that no caller acts on is silent: the completion simply never runs.
static partial class DataMgr
{
    public const int JoinsPerList = 50;
    public const int FirstJoinDiamonds = 1000;

    /// <summary>
    /// Sent as the limit of a request for lives; other messages send 0.
    /// </summary>
    const int RequestedLives = 5;

    static UnionLookups Unions => UnionLookups.ins;

    /// <summary>The player's own union, into the controller.</summary>
    public static void GetGuildInfo(Action? success, Action? failure) =>
        network.GetGHInfo(
            0,
            (code, union) =>
            {
                // Both the union and its id are stored before success is handed on, so the
                // completion can already use them. Codes -1 and -2 run failure; any other answer,
                // including code 1 without a union, runs neither.
                if (code == 1 && union != null)
                {
                    (Unions.guildData, raceSid) = (union, union.id);
                    EventManager.AddCallBack(success);
                }
                else if (code is -1 or -2)
                    EventManager.AddCallBack(failure);
            }
        );

    /// <summary>
    /// Replaces the list of unions to join; it stays empty while the search runs, and after one that fails. A search
    /// while one is under way is dropped.
    /// </summary>
    public static void GetGuildList(string search, Action? callback)
    {
        if (isGetGuildList)
            return;
        // Set before sending, so that a second call made while this one waits returns at the guard
        // above.
        isGetGuildList = true;
        // Has to come before the request, which passes this list's Count: after the clearing it is
        // 0.
        Unions.tempCacheGuildData.Clear();
        network.GetGHList(
            search,
            network.userdata.country,
            (_, found) =>
            {
                // Released before the null check, or one failed search would block all later ones.
                // The code is ignored here: null means failure, while an empty result still calls
                // back.
                isGetGuildList = false;
                if (found == null)
                    return;
                Unions.tempCacheGuildData.AddRange(found);
                callback?.Invoke();
            },
            JoinsPerList,
            Unions.tempCacheGuildData.Count,
            JoinsPerList
        );
    }

    /// <summary>Another union with its members, for the join view.</summary>
    public static void GetOtherGuildList(int guildId, Action? callback) =>
        network.GetGHInfo(
            guildId,
            (code, union) =>
            {
                if (code != 1 || union == null)
                    return;
                // Kept apart from guildData, so looking at another union changes neither the
                // player's own nor raceSid.
                Unions.joinGuildData = union;
                EventManager.AddCallBack(callback);
            }
        );

    public static void CreatUnion(UnionDraft draft, Action? callBack)
    {
        if (string.IsNullOrEmpty(draft.Name))
        {
            UIManager.LoadTipe(TextId.TeamNameLength);
            return;
        }
        network.GHCreate(
            draft.Name,
            draft.Icon,
            draft.Description,
            draft.JoinType,
            draft.Language,
            draft.Limit,
            (code, _) =>
            {
                // The callback and the restart share one queued action, so the callback runs
                // before the competitions are reset. The flag false leaves out the treasure's own
                // reset.
                if (code == 1)
                    EventManager.AddCallBack(() =>
                    {
                        callBack?.Invoke();
                        RestartUnionCompetitions(joined: false);
                    });
            }
        );
    }

    public static void RequestJoinGuild(int guildID, int userLevel, Action? sufful) =>
        network.GHApply(
            guildID,
            userLevel,
            (code, _) =>
            {
                if (code == 1)
                {
                    // The diamonds are granted once per player record: the flag is set before the
                    // reward, and later joins skip both.
                    if (!data.isFirstJoinUnion)
                    {
                        data.isFirstJoinUnion = true;
                        RewardFromItemID(ItemId.Diamonds, FirstJoinDiamonds, "首次加入行会");
                    }
                    // Unlike founding, this runs directly in the network answer, again with the
                    // callback ahead of the reset.
                    sufful?.Invoke();
                    RestartUnionCompetitions(joined: true);
                }
                else if (code == -6)
                    UIManager.LoadTipe(TextId.LevelRequirementNotMet);
                else if (code == -5)
                    UIManager.LoadTipe(TextId.TeamIsFull);
            }
        );

    public static void GuildEditor(int icon, string desc, int joinType, int limit, string language, Action? callBack) =>
        network.GHSetting(icon, desc, joinType, language, limit, Queued(callBack));

    /// <summary>
    /// The same request as KickoutGuild, but without a uid, and the callback runs only on code 1.
    /// </summary>
    public static void ExitGuild(Action? callBack) => network.GHExit(Queued(callBack));

    /// <summary>Calls back whatever the answer, so that the team is read again as the server then has it.</summary>
    public static void KickoutGuild(Action? callBack, string uid) =>
        network.GHExit((_, _) => EventManager.AddCallBack(callBack), uid);

    public static void CommissionGuild(string uid, int post, Action? callBack) =>
        network.GHCommission(uid, post, Queued(callBack));

    /// <summary>Every post counts as help asked, chat lines too.</summary>
    public static void SendMsgGuild(string content, GuildMessageType type, Action<int>? callback)
    {
        var limit = type == GuildMessageType.体力请求 ? RequestedLives : 0;
        network.GHSendMsg(
            $"{Unions.guildData.id}",
            content,
            type,
            limit,
            (code, _) =>
                EventManager.AddCallBack(() =>
                {
                    // The mark counts only messages that the server accepted, and is changed
                    // before the callback. The callback receives every code, so it must check for
                    // 1 itself.
                    if (code == 1)
                        ChangeMarks(MarksType.当天公会中请求帮助);
                    callback?.Invoke(code);
                })
        );
    }

    /// <summary>Queues the last five lines, newest first, and then the requests that the player has not answered.</summary>
    public static void GetMsgListAGuild() =>
        network.GHMsgList(
            $"{Unions.guildData.id}",
            (code, messages) =>
            {
                // Adds to guildMes without emptying it, so lines still waiting there stay ahead of
                // the new ones.
                if (code == 1 && messages != null)
                    ChatOrder(messages, data.uid ?? "").ForEach(Unions.guildMes.Enqueue);
            }
        );

    /// <summary>
    /// Takes the messages to be ordered oldest first. With lines L1 to L7 and a request R from
    /// another member, the result is L7, L6, L5, L4, L3, R. Requests keep their order and are not
    /// limited to five.
    /// </summary>
    public static List<GuildMessage> ChatOrder(List<GuildMessage> messages, string uid)
    {
        var lines = messages.Where(message => message.type != GuildMessageType.体力请求).ToList();
        var requests = messages.Where(message =>
            message.type == GuildMessageType.体力请求 && !message.sender.Contains(uid)
        );
        // Reverse is called through Enumerable because the list's own Reverse works in place and
        // returns nothing.
        return [.. Enumerable.Reverse(lines).Take(5), .. requests];
    }

    public static void GiveStrength(int sdgid, Action? callBack) =>
        network.GHSendHelp(
            sdgid,
            GuildHelpType.体力,
            (code, _) =>
            {
                if (code == 1)
                    EventManager.AddCallBack(callBack);
            }
        );

    public static void GetJoinUnionTime() =>
        network.GetGHInfo(
            0,
            (code, union) =>
            {
                // Three outcomes: the player's entry gives the join time, codes -1 and -2 set it
                // to 0, and anything else, such as a member list without the player, leaves the
                // old value.
                if (code == 1 && union?.players.Find(member => member.uid == data.uid) is { } self)
                    joinUnionTime = self.joinTime;
                else if (code is -1 or -2)
                    joinUnionTime = 0;
            }
        );

    /// <summary>Exactly four hours after the last request is not yet enough.</summary>
    public static bool isCanReQuest() => network.cursertime - data.requestTime > LimitHouse * 3_600L;

    /// <summary>
    /// For requests whose only useful answer is success; the JSON part is dropped.
    /// </summary>
    static Action<int, Newtonsoft.Json.Linq.JObject> Queued(Action? callBack) =>
        (code, _) =>
        {
            if (code == 1)
                EventManager.AddCallBack(callBack);
        };

    /// <summary>A new union starts the running competitions afresh for the player.</summary>
    static void RestartUnionCompetitions(bool joined)
    {
        foreach (
            var kind in (ActityType[])
                [ActityType.公会竞赛, ActityType.公会助力, ActityType.公会疯狂爱消除, ActityType.公会宝藏]
        )
        {
            // A competition that is absent or has ended is passed over, so an ended one keeps the
            // counts that its settlement reads.
            if (GetActInfo(kind) is not { isEndAcitbity: false } activity)
                continue;
            // Applies to all four kinds, including the treasure when a union is founded.
            activity.activ_Info = "0";
            switch (kind)
            {
                // The board requests use these lists' Count as the start of the next page, so
                // empty lists make the next request begin at 0.
                case ActityType.公会竞赛:
                    (RaceHumanData, RaceRankData) = ([], []);
                    UnionCompetitionShown?.Invoke(kind, true);
                    break;
                // The two entries must be nulled as well: SetAssistTempToClass keeps the stored
                // entry when none arrives, so the former union's would remain.
                case ActityType.公会助力:
                    (assistSelfInfo, AssistAllInfo, AssistRankData, AssistUnionRankData) = (null, null, [], []);
                    activity.data3 = "false";
                    UnionCompetitionShown?.Invoke(kind, true);
                    break;
                case ActityType.公会疯狂爱消除:
                    (CrizyRankData, CrizyHumanData) = ([], []);
                    UnionCompetitionShown?.Invoke(kind, true);
                    break;
                // When a union is founded this case does not match, so data3 stays and no event is
                // raised for the treasure.
                case ActityType.公会宝藏 when joined:
                    activity.data3 = "false";
                    UnionCompetitionShown?.Invoke(kind, true);
                    break;
            }
        }
    }
}
