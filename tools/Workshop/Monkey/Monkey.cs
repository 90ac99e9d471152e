namespace LunarCouturier.Workshop;

/// <summary>Plays at random, and throws a <see cref="JourneyException"/> as soon as the game is at fault.</summary>
sealed class Monkey(Journey game, int seed)
{
    /// <summary>A screen that offers the very same controls for this many moves has no way out.</summary>
    public const int MostMovesOnOneScreen = 300;

    /// <summary>How often the monkey does what a lesson shows, rather than anything at all.</summary>
    const float FollowsALesson = 0.1f;

    /// <summary>
    /// How often, on a board in play, the monkey makes a match rather than anything at all. Random swipes seldom match,
    /// so without these a level never ends, and the panels that follow a win or a loss are never seen.
    /// </summary>
    const float SeesAMatch = 0.3f;

    static readonly string[] Words =
    [
        "Luna",
        "月",
        "ที่",
        " ",
        "-1",
        "<color=red>",
        "'; --",
        "%a $b {0}",
        new('W', 80),
    ];
    static readonly Vector2[] Ways = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    /// <summary>What the monkey does, and how often.</summary>
    static readonly (int Weight, Action<Monkey> Play)[] Moves =
    [
        (55, monkey => monkey.TapControl()),
        (10, monkey => monkey.TapAnywhere()),
        (20, monkey => monkey.Swipe()),
        (4, monkey => monkey.Hold()),
        (4, monkey => monkey.TurnWheel()),
        (8, monkey => monkey.Type()),
        (3, monkey => monkey.Idle()),
        (1, monkey => monkey.LoseConnection()),
        (1, monkey => monkey.ComeBackLater()),
    ];

    /// <summary>
    /// Each return boots the game anew, with a copy of its code and statics that the process keeps to its end, so a run
    /// comes back only this often.
    /// </summary>
    const int MostReturns = 3;

    static readonly Action<Monkey>[] Deck = [.. Moves.SelectMany(move => Enumerable.Repeat(move.Play, move.Weight))];

    readonly Chance chance = new(seed);
    Node[] controls = [];
    string screen = "";
    int movesOnScreen;
    int movesOffline;
    int returns;

    public int MovesMade { get; private set; }

    public SortedSet<string> PanelsReached { get; } = [];

    public void Play(int moves)
    {
        for (LookAround(); MovesMade < moves; LookAround())
        {
            MovesMade++;
            KeepConnectionLost();
            // A lesson lets through only the move it shows, as a player soon sees.
            if (game.Read(GuideSteps.IsGuiding) && chance.Value < FollowsALesson)
                game.Run(() => game.FollowGuide());
            else if (game.Read(IsPlaying) && chance.Value < SeesAMatch)
                game.Run(() => game.MakeHintedMove());
            else
                chance.Pick(Deck)(this);
            // Often no pause at all: a second tap during an animation is what breaks a panel.
            game.Wait(chance.Range(0, 3) * chance.Range(0f, 0.4f));
            if (game.Read(NegativeBalance) is { } balance)
                throw new JourneyException($"The balance of {balance} is negative.");
        }
    }

    static bool IsPlaying() => LevelFlow.IsUnderWay && MatchScene.This.state == MatchSceneState.已开始;

    static string? NegativeBalance()
    {
        if (!DataMgr.HasRecord)
            return null;
        var record = DataMgr.data;
        (string Name, double Amount)[] balances =
        [
            ("coins", record.coin),
            ("diamonds", record.diamonds),
            ("cloth", record.materialCloth),
            ("lives", record.curPhysical),
        ];
        return balances.FirstOrDefault(balance => balance.Amount < 0).Name;
    }

    void LookAround()
    {
        var shown = game.Stage.Root.Subtree().Where(node => node.ActiveInHierarchy).ToArray();
        PanelsReached.UnionWith(shown.Where(IsPanel).Select(node => node.Name));
        controls = [.. shown.Where(node => Input.Listener(node, PointerEvent.Tapping) == node && game.CanReach(node))];

        var offered = string.Join('\n', controls.Select(control => control.Path).Distinct());
        movesOnScreen = offered == screen ? movesOnScreen + 1 : 0;
        screen = offered;
        if (movesOnScreen >= MostMovesOnOneScreen)
            throw new JourneyException(
                $"There is no way out of the screen that reads: {string.Join(" | ", game.Texts)}"
            );
    }

    /// <summary>The match screen is made once in code rather than from a template, so its kind alone names it.</summary>
    static readonly HashSet<string> PanelKinds = [.. Enum.GetNames<UIPanelType>()];

    /// <summary>Some canvases bear the names of panels that open on them, and are there whether those open or not.</summary>
    static readonly HashSet<string> Canvases = [.. Enum.GetNames<CanvasType>()];

    bool IsCanvas(Node node) => node.Parent?.Name == game.Stage.SceneName && Canvases.Contains(node.Name);

    bool IsPanel(Node node) =>
        !IsCanvas(node)
        && (
            node.Name == game.Stage.SceneName
            || PanelKinds.Contains(node.Name)
            || game.Stage.Templates.Contains(UIManager.TemplateFolder + node.Name)
        );

    Vector2 Anywhere() => game.Stage.Root.Rect.At(new(chance.Value, chance.Value));

    void TapControl()
    {
        if (controls.Length > 0)
            game.Tap(chance.Pick(controls));
    }

    void TapAnywhere() => game.Tap(Anywhere());

    /// <summary>Rests a finger on a control, for as long as a player who wants to know more about it does.</summary>
    void Hold()
    {
        if (controls.Length == 0)
            return;
        var control = chance.Pick(controls).WorldRect.Center;
        var point = game.Stage.Camera?.ToLocal(control) ?? control;
        game.Stage.Input.Press(point);
        game.Wait(chance.Range(0.5f, 2f));
        game.Stage.Input.Release(point);
    }

    void Swipe()
    {
        var from = Anywhere();
        game.Drag(from, from + chance.Pick(Ways) * chance.Range(60f, 500f));
    }

    void TurnWheel() => game.Stage.Input.Wheel(Anywhere(), new(0, chance.Range(-5, 6)));

    void Type()
    {
        game.Stage.Keyboard.Type(chance.Pick(Words));
        game.Stage.Keyboard.Press(chance.Pick(Enum.GetValues<Key>()));
    }

    void Idle() => game.Wait(chance.Range(1f, 6f));

    /// <summary>
    /// Puts the phone away and opens the game again hours later, when the day's offers are back and events may have ended.
    /// </summary>
    void ComeBackLater()
    {
        if (returns == MostReturns)
        {
            Idle();
            return;
        }
        returns++;
        game.Restart(TimeSpan.FromHours(chance.Range(1f, 30f)));
    }

    /// <summary>Loses the network for a while, as a phone does on a train.</summary>
    void LoseConnection()
    {
        game.LoseNetwork();
        movesOffline = chance.Range(10, 80);
    }

    void KeepConnectionLost()
    {
        if (movesOffline > 0 && --movesOffline == 0)
            game.FindNetwork();
    }
}
