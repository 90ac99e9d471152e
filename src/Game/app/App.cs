namespace LunarCouturier.Game;

/// <summary>The running game's way to its stage and to the machine beneath it.</summary>
public static class App
{
    public static Stage Stage { get; internal set; } = null!;

    public static Host Host => Stage.Host;

    public static TimeProvider Clock => Host.Clock;

    /// <summary>The source for every rule of the game. What is only for show draws from the stage's other source.</summary>
    public static Chance Random => Stage.Random;

    public static void Start(Stage stage)
    {
        Stage = stage;
        Network.onAfterSceneLoad();
    }
}
