using static LunarCouturier.Game.Player.DataMgr;
using static LunarCouturier.Tests.Ledger;

namespace LunarCouturier.Tests;

/// <summary>The player's part of a run that the server no longer lists, and what comes back with its listing.</summary>
public class RunBookTests
{
    [Fact] // Opened again, a run of the tournament given back keeps its stage and prizes.
    public void A_tournament_run_given_back_keeps_its_stage_when_it_opens_again() =>
        At(
            45,
            () =>
            {
                var run = Begin(ActityType.大师赛);
                Assert.Equal(1, data.masterLevel);
                (data.masterLevel, data.masterReward) = (12, 10);
                RemoveActivity(ActityType.大师赛, isAll: true);
                FollowRuns(network.cursertime);
                Assert.Equal(1, data.masterLevel);

                var listed = Json.Read<ActivityData>(Json.Write(run));
                listed.isOpen = false;
                data.activ[int.Parse(run.activ_ID)] = listed;
                OpenActivity();
                Assert.Equal((12, 10), (data.masterLevel, data.masterReward));
            }
        );

    [Fact] // The record that the server lists again brings its own payloads; the player's counts come from the run.
    public void A_run_listed_again_takes_the_players_part_under_the_servers_fresh_payloads() =>
        At(
            30,
            () =>
            {
                var assist = Begin(ActityType.公会助力);
                (assist.data2, assist.activ_Info, assist.ext1) = ("0*0*1*1*1", "500", "old");
                RemoveActivity(ActityType.公会助力, isAll: true);

                var listed = Json.Read<ActivityData>(Json.Write(assist));
                (listed.data2, listed.activ_Info, listed.ext1, listed.isOpen) = ("", "", "new", false);
                TakeListed(listed);
                Assert.Equal(
                    ("0*0*1*1*1", "500", "new", true),
                    (listed.data2, listed.activ_Info, listed.ext1, listed.isOpen)
                );
            }
        );
}
