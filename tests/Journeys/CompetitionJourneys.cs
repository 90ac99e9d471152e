using LunarCouturier.Workshop;
using Newtonsoft.Json.Linq;
using static LunarCouturier.Game.DataMgr;

namespace LunarCouturier.Tests;

public sealed class CompetitionJourneys
{
    static readonly ActityType[] Competitions = [ActityType.公会竞赛, ActityType.公会疯狂爱消除, ActityType.公会宝藏];

    // The player's own entries on the member boards of her union.
    static long?[] OwnScores(Journey game, params Rank[] boards) =>
        [
            .. boards.Select(board =>
                game.Get(reply => Network.instance.GetPM((int)board, "", "", reply, group: game.Read(() => raceSid)))[
                        "data"
                    ]
                    ?.Value<long?>("pm_ceng")
            ),
        ];

    [Fact]
    public void Wins_raise_the_race_crazy_match_and_treasure_scores_on_the_team_boards()
    {
        using var game = UnionJourneys.Member("Velvet Hour");
        game.Run(() => GetServerActivity()).Wait(0.5f).Run(() => OpenActivity());
        game.WaitUntil(() => game.Read(() => GetActInfo(ActityType.公会宝藏) != null));
        MatchActionData play = new()
        {
            useHuoJian = 1,
            useShenShi = 1,
            useChuiZi = 1,
            useShuaZi = 1,
        };

        game.Run(() => AddUnionScores(play)).Run(() => AddUnionScores(play)).Wait(0.5f);
        Assert.Equal([2L, 12, 6], OwnScores(game, Rank.Race, Rank.Crizy, Rank.Treasure));
        Assert.Equal(["2", "12", "6"], game.Read(() => Competitions.Select(kind => GetActInfo(kind)!.activ_Info)));
    }

    const string RaceStarted = "The Team Battle started! Passing levels to help your team to win!";

    [Fact] // Without a team, Play leads to the teams to join one; in a team it leaves for the ranking and shows the race.
    public void The_race_introduction_sends_a_loner_to_the_teams_and_a_member_on_to_the_race()
    {
        using (var loner = Journey.AtHome(22))
        {
            loner.Run(() => UIManager.LoadPanel(UIPanelType.UIUnionRaceOpen, CanvasType.UITips)).WaitFor(RaceStarted);
            loner.Tap("Play").WaitFor("You need to join a TEAM first").WaitFor("Union Couture Cats");
            loner.WaitUntilGone(RaceStarted);
        }

        using var member = UnionJourneys.Member("Velvet Hour");
        member.Run(() => UIManager.LoadPanel(UIPanelType.UIUnionRaceOpen, CanvasType.UITips)).WaitFor(RaceStarted);
        member.Tap("Play").WaitUntilGone(RaceStarted);
        Assert.True(member.Read(() => UIManager.Find<UIMain>()!.公会竞赛.Active));
    }
}
