namespace LunarCouturier.Game;

/// <summary>The difficulty, rewards and assisted drops of each main level, by level number.</summary>
static class LevelExc
{
    public static readonly Dictionary<double, Class_LevelExc> list = Table.Load<Class_LevelExc>(nameof(LevelExc));
}

sealed class Class_LevelExc
{
    public double level;

    /// <summary>0 normal, 1 hard, 2 super hard, 3 milestone.</summary>
    public double type;
    public double diamond;
    public double gold;
    public double matchratio;
    public double matchinterval;
    public double remainstep;
    public double remainstepratio;
    public double dynamicratio;
}
