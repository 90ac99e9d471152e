using Newtonsoft.Json.Linq;
using static LunarCouturier.Game.DataMgr;

namespace LunarCouturier.Tests;

public class CompetitionJourneys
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
}
