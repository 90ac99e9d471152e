namespace LunarCouturier.Workshop;

/// <summary>Something worth timing frame by frame.</summary>
/// <param name="Start">Brings a game to the screen in question.</param>
/// <param name="Act">What the player does before the frame of that number. Without it the screen is at rest.</param>
sealed record Scenario(string Name, Func<Journey> Start, Action<Journey, int>? Act = null)
{
    /// <summary>The busiest screens. The worst of them decides each frame budget.</summary>
    public static IReadOnlyList<Scenario> Busy { get; } =
    [
        new("sampler motion", () => Sampler("Motion")),
        new("sampler list", () => Sampler("Input"), (game, _) => game.Stage.Input.Wheel(new(0, -500), new(0, -0.2f))),
    ];

    /// <summary>A screen on which nothing happens, and so nothing may be allocated.</summary>
    public static Scenario Resting { get; } = new("sampler at rest", () => Sampler("Text").Wait(5));

    static Journey Sampler(string page) => Journey.Start(new() { Scene = nameof(Game.Sampler) }).Tap(page);
}
