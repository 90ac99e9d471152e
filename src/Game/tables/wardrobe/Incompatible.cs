namespace LunarCouturier.Game.Tables;

/// <summary>Pieces that can't be worn together, by piece name. Every clash is listed under both of its pieces.</summary>
static class Incompatible
{
    public static readonly Dictionary<string, Class_Incompatible> list = Table.Load<string, Class_Incompatible>(
        nameof(Incompatible)
    );
}

sealed class Class_Incompatible
{
    public string use = "";

    /// <summary>The pieces it clashes with, joined by ampersands.</summary>
    public string nouse = "";
}
