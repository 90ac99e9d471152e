using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public sealed partial class CompetitionJourneys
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

    /// <summary>A member with the competitions running and their sheets read.</summary>
    internal static Journey Competing()
    {
        var game = UnionJourneys.Member("Velvet Hour");
        game.Run(() => GetServerActivity()).Wait(0.5f).Run(() => OpenActivity());
        game.Run(() =>
        {
            GetRaceRewardExc(UnionRaceController.singleton.AddTempData);
            GetAssistRewardExc(AssistController.single.AddtempData);
            GetCrazyRewardExc(UnionCrazyController.singleton.AddTempData);
        });
        return game.WaitUntil(() =>
            game.Read(() => AssistController.single.payData.Count > 0 && GetActInfo(ActityType.公会宝藏) != null)
        );
    }

    [Fact] // First team and first in it: the band's 3,000 coins and 50 diamonds, with the own box's 500 coins added.
    public void A_finished_race_pays_its_band_and_own_box_once_and_waits_out_a_dead_server()
    {
        using var game = Competing();
        game.Run(() =>
        {
            RaceEndTime = GetActInfo(ActityType.公会竞赛)!.End;
            GetActInfo(ActityType.公会竞赛)!.activ_Info = "100000";
            AddUnionScores(new());
        });
        game.Wait(0.5f);
        var (coins, diamonds) = game.Read(() => (data.coin, data.diamonds));
        var end = game.Read(() => RaceEndTime);

        game.Server.Stop();
        game.Run(() => game.Clock.Advance(TimeSpan.FromSeconds(end - Utility.Interface.GetOriTime() + 60)));
        game.Run(() => ActivityManager.InfoFromActityType(ActityType.公会竞赛))
            .Run(ActivityUnionRaceGetReward)
            .Wait(90);
        Assert.True(game.Read(() => GetActInfo(ActityType.公会竞赛) is { isEndAcitbity: true, isGetReward: false }));
        Assert.False(game.Read(() => isSettling));

        game.Server.Start();
        game.Run(ActivityUnionRaceGetReward).WaitFor("Congratulations!Your team got Rank [1] in the Team Battle!");
        game.WaitFor("Your contributed Rank[1] for the team.").Tap("btnClaim").Wait(1);
        Assert.Equal((coins + 3_500, diamonds + 50), game.Read(() => (data.coin, data.diamonds)));
        Assert.Null(game.Read(() => GetActInfo(ActityType.公会竞赛)));
        Assert.True(game.Read(() => HasIconBg(IconBgType.公会竞赛)));

        game.Restart().Wait(3).Run(ActivityUnionRaceGetReward).Wait(2);
        Assert.Equal((coins + 3_500, diamonds + 50), game.Read(() => (data.coin, data.diamonds)));
    }

    [Fact] // The main screen settles an ended race by itself: a member who was away finds the team's reward waiting.
    public void Back_after_the_race_the_main_screen_offers_the_teams_reward_once()
    {
        using var game = Competing();
        // Rivals have scored all week; a level won on top of these points puts the team first.
        game.Run(() => GetActInfo(ActityType.公会竞赛)!.activ_Info = "99999");
        game.PlayLevel().WinLevel().LeaveWin().Wait(1);
        Assert.Equal("100000", game.Read(() => GetActInfo(ActityType.公会竞赛)!.activ_Info));
        var (coins, away) = game.Read(() =>
            (data.coin, GetActInfo(ActityType.公会竞赛)!.End - Utility.Interface.GetOriTime() + 60)
        );

        // The first team's head frame is told of once the reward is claimed, not over it.
        game.Restart(TimeSpan.FromSeconds(away)).WaitFor(nameof(UIUnionRaceReward), 10).Wait(1);
        Assert.False(game.Sees(nameof(UIHint)));
        game.Tap("btnClaim").WaitFor(nameof(UIHint)).Tap("Forward");
        game.WaitUntilGone(nameof(UIUnionRaceReward)).Wait(1);
        Assert.Equal(coins + 3_500, game.Read(() => data.coin));

        game.Restart().Wait(5);
        Assert.False(game.Sees(nameof(UIUnionRaceReward)));
        Assert.Equal(coins + 3_500, game.Read(() => data.coin));
    }

    static void DismissNextChest(Journey game, int expected)
    {
        game.WaitFor("BoxRewardTip");
        Assert.Equal(expected, game.Read(() => game.Stage.Root.All<BoxRewardTip>().First().AssTofId));
        game.Tap(new Vector2(0, 600)).WaitUntilGone("BoxRewardTip");
    }

    [Fact] // The settlement reads the final board afresh while the old one may still be on the screen.
    public void A_race_that_ends_and_settles_while_its_board_is_open_keeps_the_board_whole()
    {
        using var game = Competing();
        game.Run(() => UIManager.LoadPanel(UIPanelType.UIUnionRace, CanvasType.UITips)).WaitFor("Place 3");
        var end = game.Read(() => GetActInfo(ActityType.公会竞赛)!.End);
        game.Run(() => game.Clock.Advance(TimeSpan.FromSeconds(end - Utility.Interface.GetOriTime() + 60)));
        for (var turn = 0; turn < 8; turn++)
        {
            game.Run(() => UIManager.SendMsg());
            for (var notches = 0; notches < 20; notches++)
                game.Scroll("TeamRankList", turn % 2 == 0 ? 3 : -3).Frame();
            game.Wait(1);
        }
        Assert.True(game.Read(() => GetActInfo(ActityType.公会竞赛)?.isGetReward ?? true));
    }

    static readonly ActityType[] AllFour = [.. Competitions, ActityType.公会助力];

    [Fact] // One settles at a time, each with its own panel, and none comes back after a restart.
    public void Every_ended_competition_settles_once_and_stays_settled_after_a_restart()
    {
        using var game = Competing();
        game.Run(() =>
        {
            (RaceEndTime, CrizyEndTime) = (
                GetActInfo(ActityType.公会竞赛)!.End,
                GetActInfo(ActityType.公会疯狂爱消除)!.End
            );
            GetActInfo(ActityType.公会竞赛)!.activ_Info = "100000";
            AddUnionScores(new() { useShenShi = 5000, useShuaZi = 5000 });
        });
        var last = game.Read(() => AllFour.Max(kind => GetActInfo(kind)!.End));
        game.Run(() => game.Clock.Advance(TimeSpan.FromSeconds(last - Utility.Interface.GetOriTime() + 60)));
        var panels = 0;
        for (
            var turn = 0;
            turn < 40 && (game.Sees("btnClaim") || game.Read(() => AllFour.Any(kind => GetActInfo(kind)?.End <= last)));
            turn++
        )
        {
            game.Run(() => UIManager.SendMsg()).Wait(3);
            if (game.Sees("btnClaim"))
                (panels, _) = (panels + 1, game.Tap("btnClaim").Wait(1));
        }
        Assert.Equal([], game.Read(() => AllFour.Where(kind => GetActInfo(kind)?.End <= last).ToList()));
        Assert.Equal(3, panels); // the assist pays nothing to one who bought nothing
        var coins = game.Read(() => data.coin);

        game.Restart().Wait(3).Run(() => UIManager.SendMsg()).Wait(5);
        Assert.False(game.Sees("btnClaim"));
        Assert.Equal(coins, game.Read(() => data.coin));
    }

    [Fact] // One serial serves the four boards; a failure calls back all the same. The assist's sum comes with the team's entry.
    public void A_newer_board_request_drops_the_older_answer_unless_it_failed()
    {
        using var game = Competing();
        List<string> answered = [];
        game.Run(() =>
        {
            GetRaceRankData(() => answered.Add("race"), isguild: true);
            GetCrazyRankInfo(() => answered.Add("crazy"), isGuild: true);
        });
        game.Wait(2);
        Assert.Equal(["crazy"], answered);

        game.Run(() => GetAssistRankData(() => answered.Add("sum"), isguild: false)).Wait(2);
        Assert.Equal(["crazy", "sum"], answered);
        game.Run(() => SetAssistTempToClass(false));
        Assert.True(game.Read(() => TotleGx > 0 && AssistAllInfo?.unionNumber == TotleGx));

        game.Server.Stop();
        answered.Clear();
        game.Run(() =>
        {
            GetRaceRankData(() => answered.Add("first"), isguild: false);
            GetRaceRankData(() => answered.Add("second"), isguild: false);
        });
        game.Wait(120);
        Assert.Equal(["first", "second"], answered.Order());
    }
}
