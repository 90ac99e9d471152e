namespace LunarCouturier.Workshop;

/// <summary>Something worth timing frame by frame.</summary>
/// <param name="Start">Brings a game to the screen in question.</param>
/// <param name="Act">What the player does before the frame of that number. Without it the screen is at rest.</param>
sealed record Scenario(string Name, Func<Journey> Start, Action<Journey, int>? Act = null)
{
    /// <summary>The busiest screens. The worst of them decides each frame budget.</summary>
    public static IReadOnlyList<Scenario> Busy { get; } =
    [
        new("board", BoardInPlay, KeepMoving),
        new("main screen", () => Journey.AtHome(120)),
        new("sampler list", () => Sampler("Input"), (game, _) => game.Stage.Input.Wheel(new(0, -500), new(0, -0.2f))),
    ];

    /// <summary>A screen on which nothing happens, and so nothing may be allocated.</summary>
    public static Scenario Resting { get; } = new("board at rest", () => FullBoard().Wait(5));

    /// <summary>Screens on which nothing happens, to be left alone in the game's own loop.</summary>
    public static IReadOnlyList<Scenario> AtRest { get; } =
    [new("main screen", Busy[1].Start), Resting with { Name = "board" }];

    static Journey FullBoard() =>
        Journey
            .OnBoard()
            .Play(
                $"moves 9999\ngoal red 9999\ncells\nvvvvvvvvv\n{string.Concat(Enumerable.Repeat(".........\n", 9))}end"
            );

    /// <summary>Twenty moves in, when the runtime has compiled what a move needs.</summary>
    static Journey BoardInPlay()
    {
        var game = FullBoard();
        for (var move = 0; move < 20; move++)
            game.Run(() => game.MakeHintedMove()).Wait(1);
        return game;
    }

    /// <summary>A move every second, whether the last one has settled or not.</summary>
    static void KeepMoving(Journey game, int frame)
    {
        if (frame % 50 == 0)
            game.Run(() => game.MakeHintedMove());
    }

    /// <summary>She is drawn in each suit while the next is being made.</summary>
    public static Scenario Fitting { get; } =
        new("every suit in turn", () => FittingRoom(Journey.AtLevel(1)), ChangeSuit);

    /// <summary>Puts her on a background in front of whatever the game shows.</summary>
    public static Journey FittingRoom(Journey game) =>
        game.Run(() => GameManager.UILoad.AddAll(new Image(DressController.GetBgSprite("001")), new UIModel()));

    static void ChangeSuit(Journey game, int frame)
    {
        const int FramesPerSuit = 8;
        if (frame % FramesPerSuit != 0)
            return;
        // Timed frames come far faster than a player's, so a capture of one pixel lets the last suit finish.
        game.Stage.Root.Add(new Camera().Sized(2)).Set(eye => eye.Capture(1, 1)).Destroy();
        game.Run(() =>
        {
            var suit = suitExc.list.Values.ElementAt(frame / FramesPerSuit % suitExc.list.Count);
            var model = GameManager.UILoad.All<UIModel>().First();
            model.ModelInit();
            model.SetPartID(SpineManager.GetListPart2((int)suit.suit));
        });
    }

    static Journey Sampler(string page) => Journey.Start(new() { Scene = nameof(Game.Tools.Sampler) }).Tap(page);
}
