using System.Reflection;
using LunarCouturier.Workshop;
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

    const long Day = 86400;

    [Fact] // The free tier taken today is today's, though the server stops listing the assist for a while.
    public void A_days_claims_are_kept_with_a_run_that_the_server_does_not_list_for_a_while() =>
        At(
            30,
            () =>
            {
                var today = network.cursertime + Day / 2;
                EnterDay(today);
                var assist = Begin(ActityType.公会助力);
                const string FreeTierTaken = "0*3*3*3*3*3*3*3";
                assist.data = FreeTierTaken;
                EnterDay(today + Day);
                RemoveActivity(ActityType.公会助力, isAll: true);
                FollowRuns(network.cursertime);

                var listed = Json.Read<ActivityData>(Json.Write(assist));
                (listed.data, listed.isOpen) = ("", false);
                TakeListed(listed);
                OpenActivity();
                EnterDay(today);
                Assert.Equal(FreeTierTaken, listed.data);
            }
        );

    [Fact] // A state that cannot be read starts afresh; the run stays in force, and the runs go on being followed.
    public void A_run_whose_state_cannot_be_read_starts_afresh_and_stays_in_the_book() =>
        At(
            31,
            () =>
            {
                var present = HolidayStage.Run(Holiday.Valentine);
                FollowRuns(network.cursertime);
                data.valentineNum = 9;
                var later = Json.Read<ActivityData>(Json.Write(present));
                (later.activ_ID, later.activ_StarTime) = ($"{int.Parse(present.activ_ID) + 1}", $"{present.End}");
                later.activ_EndTime = $"{present.End + 28 * Day}";
                var kind = Holiday.Valentine.Run.Name;
                data.runs.runs.Add(
                    new()
                    {
                        kind = kind,
                        id = later.activ_ID,
                        fields = new() { ["held"] = "lots" },
                    }
                );

                EnterRun(Holiday.Valentine.Run, later);
                Assert.Equal((later.activ_ID, 0.0), (RunIn(Holiday.Valentine.Run), data.valentineNum));
                Assert.Contains(data.runs.runs, run => run.kind == kind && run.id == later.activ_ID);
                EnterRun(Holiday.Valentine.Run, present);
                Assert.Equal(9.0, data.valentineNum);
            }
        );

    [Fact] // One door: a run is entered and ended only where every kind's run in force is decided.
    public void Only_the_following_of_the_runs_enters_or_ends_a_run()
    {
        const BindingFlags Every =
            BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.Static
            | BindingFlags.Instance
            | BindingFlags.DeclaredOnly;
        var doors = typeof(DataMgr)
            .GetMethods(Every)
            .Where(method => method.Name is nameof(EnterRun) or "EndRun")
            .Select(method => BitConverter.GetBytes(method.MetadataToken))
            .ToList();
        Assert.Equal(2, doors.Count);
        var callers = typeof(DataMgr)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(Every).Cast<MethodBase>().Concat(type.GetConstructors(Every)))
            .Where(method =>
                method.GetMethodBody()?.GetILAsByteArray() is { } code && doors.Any(door => Calls(code, door))
            )
            .Select(method => $"{method.DeclaringType!.Name}.{method.Name}")
            .Distinct();
        Assert.Equal(["DataMgr.Decide"], callers);

        // A call is its opcode and the method's token.
        static bool Calls(byte[] code, byte[] token) =>
            new byte[] { 0x28, 0x6F }.Any(call => code.AsSpan().IndexOf((byte[])[call, .. token]) >= 0);
    }
}
