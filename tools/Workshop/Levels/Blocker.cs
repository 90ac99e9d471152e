namespace LunarCouturier.Workshop;

/// <summary>How a blocker stands on a board, in the order in which a design places them.</summary>
enum Stance
{
    /// <summary>It never goes, and gives something when it is hit.</summary>
    Fixture,
    Large,
    Strip,
    Fixed,
    Falling,

    /// <summary>It lies over one piece.</summary>
    Cover,

    /// <summary>It must reach an exit.</summary>
    Leaver,
    Curtain,
    Floor,
}

/// <summary>What a level designer knows about a blocker. Its rules are in content/pieces.</summary>
/// <param name="Name">Its kind without the number of a layer.</param>
/// <param name="Debut">The level that introduces it.</param>
/// <param name="Gives">The goal that it counts for.</param>
/// <param name="Kinds">The kinds to place, weakest first.</param>
/// <param name="Yield">How much of the goal one piece gives; for a fixture, what is worth asking of one.</param>
/// <param name="Density">How much room it gets, beside a blocker that one match clears.</param>
sealed record Blocker(
    string Name,
    int Debut,
    Stance Stance,
    string Gives,
    string Kinds,
    int Yield = 1,
    float Density = 1
)
{
    public static readonly Blocker[] All =
    [
        new("clothes", 6, Stance.Fixed, "clothes1", "clothes1 clothes2 clothes3"),
        new("cloth", 9, Stance.Floor, "cloth1", "cloth1 cloth2"),
        new("lipstick-set", 13, Stance.Large, "lipstick", "lipstick-set", Yield: 4),
        new("stocking", 21, Stance.Fixture, "candy", "stocking", Yield: 4),
        new("comb", 31, Stance.Falling, "comb", "comb") { DropsIn = true },
        new("flower-box", 41, Stance.Large, "flower", "flower-box", Yield: 4),
        new("perfume", 51, Stance.Falling, "perfume", "perfume") { DropsIn = true },
        new("shell", 61, Stance.Falling, "taken-pearl", "shell"),
        new("bear", 71, Stance.Large, "cloth1", "bear4", Yield: 16, Density: 0.7f),
        new("foundation", 81, Stance.Fixed, "foundation", "foundation", Density: 1.2f),
        new("washer", 91, Stance.Large, "washer1", "washer5", Density: 0.7f),
        new("drink", 101, Stance.Leaver, "drink", "drink") { DropsIn = true },
        new("dyed-clothes", 121, Stance.Fixed, "dyed-clothes", InColors("dyed-clothes")) { Alternates = true },
        new("chocolate-bar", 141, Stance.Strip, "chocolate-bar", "chocolate-bar", Density: 1.2f),
        new("mirror", 161, Stance.Fixed, "mirror", "mirror", Density: 0.8f),
        new("curtain", 181, Stance.Curtain, "curtain", InColors("curtain")) { Alternates = true },
        new("cake", 201, Stance.Fixed, "cake1", "cake2 cake3 cake3"),
        new("bag", 231, Stance.Fixture, "pink", "bag3", Yield: 3),
        new("coil", 261, Stance.Fixed, "carpet", "coil2", Yield: 9, Density: 0.35f),
        new("tnt-box", 401, Stance.Large, "tnt-box", "tnt-box", Density: 0.4f),
        new("bell-shelf", 501, Stance.Fixed, "bell", "bell-shelf") { Joins = true },
        new("nut", 601, Stance.Fixed, "nut", "nut2", Density: 0.7f),
        new("fridge", 701, Stance.Large, "drink", "fridge4", Yield: 4, Density: 0.6f),
        new("lantern", 801, Stance.Fixed, "lantern2", "lantern1", Density: 0.6f),
        new("ring-box", 901, Stance.Fixed, "ring", "ring-box1 ring-box2", Density: 0.8f) { Alternates = true },
        new("belt", 1001, Stance.Cover, "belt", "belt1 belt2"),
        new("bulb-box", 1101, Stance.Large, "lit-bulb", InColors("bulb-box"), Yield: 4) { Alternates = true },
        new("jelly", 1201, Stance.Fixed, "jelly", "jelly", Density: 0.8f),
        new("chain", 1301, Stance.Cover, "chain", "chain1 chain2", Density: 0.7f),
        new("octopus", 1401, Stance.Leaver, "octopus", "octopus"),
        new("tower", 1501, Stance.Fixed, "tower1", "tower4", Density: 0.8f),
    ];

    /// <summary>What bonus boards hold, and only they.</summary>
    public static readonly Blocker[] Treasures =
    [
        new("jewel-bag", 10, Stance.Falling, "diamond", "jewel-bag", Yield: 3),
        new("diamond", 10, Stance.Falling, "diamond", "diamond") { DropsIn = true },
        new("coin", 10, Stance.Falling, "coin", "coin"),
    ];

    static readonly Dictionary<string, Blocker> ByName = All.Concat(Treasures).ToDictionary(blocker => blocker.Name);

    public ItemBase Goal { get; } = ItemBase.Parse(Gives);

    public ItemBase[] Forms { get; } = Array.ConvertAll(Kinds.Split(' '), ItemBase.Parse);

    /// <summary>Its forms are colours or states rather than strengths, and take turns.</summary>
    public bool Alternates { get; init; }

    /// <summary>Entries may drop more of it.</summary>
    public bool DropsIn { get; init; }

    /// <summary>Neighbours in a row make one piece.</summary>
    public bool Joins { get; init; }

    public bool NeedsExits => Goal.itemType == Named("drink").Goal.itemType || Stance == Stance.Leaver;

    public static Blocker Named(string name) => ByName[name];

    /// <summary>The blocker of which a kind is a layer or a state, such as "cake2" or "open-shell".</summary>
    public static Blocker? Of(ItemType type)
    {
        var stem = $"{new ItemBase(type)}".TrimEnd([.. "12345"]);
        return ByName.GetValueOrDefault(stem) ?? ByName.GetValueOrDefault(stem.Split('-')[^1]);
    }

    static string InColors(string kind) => $"{kind}:red {kind}:yellow {kind}:green {kind}:blue";
}
