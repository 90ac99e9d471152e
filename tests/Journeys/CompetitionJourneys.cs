using LunarCouturier.Workshop;
using Newtonsoft.Json.Linq;
using static LunarCouturier.Game.DataMgr;

namespace LunarCouturier.Tests;

public sealed class CompetitionJourneys : IDisposable
{
    /// <summary>
    /// The four union competitions, which the shipped calendar holds back until all their panels are there.
    /// </summary>
    const string Calendar = """
        [
          {
            "Slot": 11,
            "Kind": 11,
            "Days": 3,
            "Every": 7,
            "Data": [
              {
                "points": "1 for each level won"
              }
            ]
          },
          {
            "Slot": 12,
            "Kind": 12,
            "Days": 7,
            "Every": 7,
            "Data": [
              {
                "points": "the team's packs bought"
              }
            ]
          },
          {
            "Slot": 13,
            "Kind": 13,
            "Days": 3,
            "Every": 7,
            "Offset": 2,
            "Data": [
              {
                "points": "plane 1, rocket 2, bomb 3, colour stone 4"
              }
            ]
          },
          {
            "Slot": 15,
            "Kind": 15,
            "Days": 7,
            "Every": 14,
            "Data": [
              {
                "ID": 1,
                "Score": 60,
                "rewards1": "10001*300",
                "rewards2": "10003*1",
                "rewards3": "0",
                "rewards4": "0",
                "rewards5": "0",
                "rewards6": "0"
              },
              {
                "ID": 2,
                "Score": 180,
                "rewards1": "10001*600",
                "rewards2": "10008*1",
                "rewards3": "10002*30",
                "rewards4": "0",
                "rewards5": "0",
                "rewards6": "0"
              },
              {
                "ID": 3,
                "Score": 400,
                "rewards1": "10000*20",
                "rewards2": "10004*1",
                "rewards3": "10007*1",
                "rewards4": "0",
                "rewards5": "0",
                "rewards6": "0"
              },
              {
                "ID": 4,
                "Score": 800,
                "rewards1": "10000*50",
                "rewards2": "10001*1500",
                "rewards3": "10006*1",
                "rewards4": "20003*60",
                "rewards5": "0",
                "rewards6": "0"
              }
            ]
          }
        ]
        """;

    /// <summary>The server's own world, with the competitions running.</summary>
    readonly EditedContent content = new EditedContent()
        .With(EditedContent.Rivals, File.ReadAllText(Content.PathOf($"server/{EditedContent.Rivals}")))
        .With("calendar.json", WithCompetitions());

    JourneyOptions Running => new() { ServerContent = content.Root };

    static string WithCompetitions()
    {
        var calendar = JArray.Parse(File.ReadAllText(Content.PathOf("server/calendar.json")));
        foreach (var entry in JArray.Parse(Calendar))
            calendar.Add(entry);
        return calendar.ToString();
    }

    public void Dispose() => content.Dispose();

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
        using var game = UnionJourneys.Member("Velvet Hour", Running);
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
        using (var loner = Journey.AtHome(22, Running))
        {
            loner.Run(() => UIManager.LoadPanel(UIPanelType.UIUnionRaceOpen, CanvasType.UITips)).WaitFor(RaceStarted);
            loner.Tap("Play").WaitFor("You need to join a TEAM first").WaitFor("Union Couture Cats");
            loner.WaitUntilGone(RaceStarted);
        }

        using var member = UnionJourneys.Member("Velvet Hour", Running);
        member.Run(() => UIManager.LoadPanel(UIPanelType.UIUnionRaceOpen, CanvasType.UITips)).WaitFor(RaceStarted);
        member.Tap("Play").WaitUntilGone(RaceStarted);
        Assert.True(member.Read(() => UIManager.Find<UIMain>()!.公会竞赛.Active));
    }
}
