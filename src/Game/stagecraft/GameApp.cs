namespace LunarCouturier.Game.Stagecraft;

/// <summary>The running game's way to its stage and to the machine beneath it.</summary>
public static class GameApp
{
    /// <summary>The name of the game's folders on a machine.</summary>
    public const string FolderName = "LunarCouturier";

    public static Stage Stage { get; internal set; } = null!;

    public static Host Host => Stage.Host;

    public static TimeProvider Clock => Host.Clock;

    /// <summary>The source for every rule of the game. What is only for show draws from the stage's other source.</summary>
    public static Chance Random => Stage.Random;
}
