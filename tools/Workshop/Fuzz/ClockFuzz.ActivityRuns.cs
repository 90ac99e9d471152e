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
                .Select(run => ActivityRow(run.Name, run.Level, run.During ?? DuringTeamRuns))
                .Select(row =>
                    row.Name switch
                    {
                        "the fashion pass" => row with { Purse = () => PurseWith(Owed(DataMgr.data.passLeftovers)) },
                        "the level race" => Won(row, isRace: true),
                        "the master tournament" => Won(row, isRace: false),
                        _ => row,
                    }
                ),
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

    /// <summary>What the pass's end left owed.</summary>
    static double Owed(List<ShowItemInfo> items) => items.Sum(item => (double)item.Count);

    /// <summary>She won the ranked run: its end page pays the first place, and its title.</summary>
    static RunRow Won(RunRow row, bool isRace) =>
        row with
        {
            AtEnd = game =>
                game.Run(() =>
                    {
                        if (Ranked(isRace).Current is { isEndAcitbity: true })
                            Ranked(isRace).Claim(1);
                    })
                    .Wait(2),
            Purse = () => PurseWith(DataMgr.GetMarksCount(Ranked(isRace).Titles)),
        };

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
