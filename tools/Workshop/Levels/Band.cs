namespace LunarCouturier.Workshop;

/// <summary>How often the bot should win a level, in per cent.</summary>
/// <param name="Least">The least that each level may be won.</param>
/// <param name="Aim">What the generator tunes for, so that the mean holds on seeds that it never saw.</param>
/// <param name="LeastMean">The least, and most, that the levels of the band may be won on average.</param>
sealed record Band(string Name, int Least, int Most, int Aim, int LeastMean, int MostMean)
{
    /// <summary>Every level is measured on the seeds from 1 to this.</summary>
    public const int Seeds = 20;

    /// <summary>For the median win.</summary>
    public const int MostMovesLeft = 8;

    // What the median play of a bonus board collects
    public const int LeastHaul = 50;
    public const int MostHaul = 150;

    public static readonly Band Bonus = new("bonus", 100, 100, 100, 100, 100);
    public static readonly Band Opening = new("1-19", 90, 100, 100, 95, 100);

    static readonly Band Debut = new("a blocker's first level", 80, 100, 90, 85, 100);
    static readonly Band Hard = new("hard", 25, 55, 36, 33, 47);
    static readonly Band SuperHard = new("super hard", 10, 35, 18, 15, 28);
    static readonly Band Early = new("normal, 21-100", 70, 100, 83, 78, 90);
    static readonly Band Middle = new("normal, 101-500", 55, 90, 73, 65, 80);
    static readonly Band Late = new("normal, 501-1545", 45, 80, 63, 55, 70);

    public static IReadOnlyList<Band> All { get; } = [Bonus, Opening, Debut, Hard, SuperHard, Early, Middle, Late];

    /// <summary>Whether a win may leave any number of moves.</summary>
    public bool IsLenient => this == Bonus || this == Opening || this == Debut;

    public static LevelKind KindOf(int level) => (LevelKind)LevelExc.list[level].type;

    public static Band Of(int level) =>
        (KindOf(level), level) switch
        {
            (LevelKind.Bonus or LevelKind.CoinBonus, _) => Bonus,
            (_, < 20) => Opening,
            _ when Blocker.All.Any(blocker => blocker.Debut == level) => Debut,
            (LevelKind.Hard, _) => Hard,
            (LevelKind.SuperHard, _) => SuperHard,
            (_, <= 100) => Early,
            (_, <= 500) => Middle,
            _ => Late,
        };

    /// <summary>How the mean of a band's levels misses it, if it does.</summary>
    public string? MissOfMean(double mean) =>
        mean < LeastMean || mean > MostMean ? $"the mean is {mean:0.#}%, not {LeastMean}-{MostMean}%" : null;

    /// <summary>How a measurement misses the band, if it does.</summary>
    public string? Miss(Rate rate) =>
        rate.Faults > 0 ? $"{rate.Faults} plays got stuck or failed"
        : rate.Percent < Least || rate.Percent > Most ? $"the bot wins {rate.Percent}%, not {Least}-{Most}%"
        : !IsLenient && rate.MovesLeft > MostMovesLeft ? $"a win leaves {rate.MovesLeft} moves"
        : this == Bonus && rate.Haul is < LeastHaul or > MostHaul ? $"the bot collects {rate.Haul}"
        : null;
}
