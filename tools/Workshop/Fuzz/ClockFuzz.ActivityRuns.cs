namespace LunarCouturier.Workshop;

// The rows of the server's other runs: the pass, the ranked runs, the treasures, the wish pool, the double diamonds and
// the team competitions, each played as a player would have. The newcomer week and the first top-up's days count from
// the record's own moments and have no end on the server's calendar: the journeys take them ahead and back.
static partial class ClockFuzz
{
    /// <summary>A Wednesday, on which the calendar runs every one of them but the double diamonds.</summary>
    static readonly DateTimeOffset DuringTeamRuns = new JourneyOptions().Now;

    const string Team = "Velvet Hour";

    static IEnumerable<RunRow> ActivityRows() =>
        [
            .. RunStates
                .Alone.Where(run => run.Kind != ActityType.空)
                .Select(run => ActivityRow(run.Name, run.Level, run.During ?? DuringTeamRuns)),
            .. RunStates.Team.Select(run =>
                ActivityRow(run.Name, run.Level, DuringTeamRuns) with
                {
                    Prepare = game =>
                        game.CloseIntroductions()
                            .JoinTeam(Team)
                            .Tap("Main")
                            .Wait(1)
                            .Run(DataMgr.GetServerActivity)
                            .Wait(0.5f)
                            .Run(DataMgr.OpenActivity),
                    AtEnd = game => game.ClaimTeamRewards(),
                }
            ),
        ];

    /// <summary>A run of <see cref="RunStates"/>: the server lists it again itself.</summary>
    static RunRow ActivityRow(string name, int level, DateTimeOffset during) =>
        new(
            name,
            _ =>
            {
                RunStates.Named(name).Use();
                DataMgr.SaveAndWait();
                return "";
            },
            _ => { },
            () => DataMgr.GetActInfo(RunStates.Named(name).Kind)?.End ?? 0,
            () => RunStates.Named(name).Held()
        )
        {
            Level = level,
            During = during,
            AtEnd = game => game.Run(() => RunStates.Named(name).AtEnd()),
        };
}
