namespace LunarCouturier.Game.Tables;

/// <summary>One day of a holiday's sign-in: two free rewards and two paid ones, each one "item*count".</summary>
abstract class SignInRow
{
    public double day;
    public string normal1 = "";
    public string normal2 = "";
    public string advanced1 = "";
    public string advanced2 = "";
}

/// <summary>The Halloween sign-in track.</summary>
static class HallowmasReward
{
    public static readonly Dictionary<double, Class_HallowmasReward> list = Table.Load<Class_HallowmasReward>(
        nameof(HallowmasReward)
    );
}

sealed class Class_HallowmasReward : SignInRow;

/// <summary>The Thanksgiving sign-in track.</summary>
static class Thanksgiving
{
    public static readonly Dictionary<double, Class_Thanksgiving> list = Table.Load<Class_Thanksgiving>(
        nameof(Thanksgiving)
    );
}

sealed class Class_Thanksgiving : SignInRow;

/// <summary>The Christmas sign-in track.</summary>
static class Christmas
{
    public static readonly Dictionary<double, Class_Christmas> list = Table.Load<Class_Christmas>(nameof(Christmas));
}

sealed class Class_Christmas : SignInRow;

/// <summary>The Valentine's Day sign-in track.</summary>
static class ValentineDay
{
    public static readonly Dictionary<double, Class_ValentineDay> list = Table.Load<Class_ValentineDay>(
        nameof(ValentineDay)
    );
}

sealed class Class_ValentineDay : SignInRow;
