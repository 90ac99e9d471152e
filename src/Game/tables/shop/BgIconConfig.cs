namespace LunarCouturier.Game.Tables;

/// <summary>The backgrounds that can stand behind the heroine.</summary>
static class BgIconConfig
{
    public static readonly Dictionary<double, Class_BgIconConfig> list = Table.Load<Class_BgIconConfig>(
        nameof(BgIconConfig)
    );
}

sealed class Class_BgIconConfig
{
    public double ID;

    /// <summary>The picture number, by which saves and rewards name the background.</summary>
    public double Look;

    /// <summary>How it is obtained: 0 from the start, 5 from the wish pool or the wheel, 11 to 14 at a holiday.</summary>
    public double Own;

    /// <summary>Text id of how to obtain it; empty for the default.</summary>
    public string Language = "";

    /// <summary>Seconds that one grant lasts; empty when it lasts for good.</summary>
    public string limitedTime = "";
}
