namespace LunarCouturier.Game.Tables;

/// <summary>The difficulty, rewards and assisted drops of each main level, by level number.</summary>
static class LevelExc
{
    public static readonly Dictionary<double, Class_LevelExc> list = Table.Load<Class_LevelExc>(nameof(LevelExc));
}

/// <summary>
/// A level's defaults, which a configuration from the server replaces. An assisted drop is a new piece that takes the
/// colour that completes a match where it lands.
/// </summary>
sealed class Class_LevelExc
{
    public double level;

    /// <summary>0 normal, 1 hard, 2 super hard, 3 bonus, 4 coin bonus.</summary>
    public double type;

    /// <summary>The diamonds a win brings before anything is added to them.</summary>
    public double diamond;

    /// <summary>The coins a win brings before anything is added to them.</summary>
    public double gold;

    /// <summary>The chance of an assisted drop on every <see cref="matchinterval"/>th move.</summary>
    public double matchratio;
    public double matchinterval;

    /// <summary>In this many last moves, every drop is assisted with <see cref="remainstepratio"/>.</summary>
    public double remainstep;
    public double remainstepratio;

    /// <summary>What each point of the player's help count adds to <see cref="matchratio"/>.</summary>
    public double dynamicratio;
}
