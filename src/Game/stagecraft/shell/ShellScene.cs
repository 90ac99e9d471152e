using LunarCouturier.Game.Match;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>What every scene of the game stands on: cameras, canvases, the queue and the sound. Alone, it is empty.</summary>
[Scene(Bare)]
class ShellScene : Node
{
    public const string Bare = "Shell";

    public ShellScene()
    {
        Size = Stage.Size;
        Attach(new GameManager());
        Attach(new EventManager());
        Attach(new AudioMgr());
        Attach(new RegionalType());
        AddAll(
            new Camera().Named("Main Camera"),
            new Camera().Named("spineCamera"),
            Canvas(CanvasType.UIScreen).With(new Node("Model")),
            Canvas(CanvasType.UIMain),
            Canvas(CanvasType.UICanvas),
            Canvas(CanvasType.UITab),
            Canvas(CanvasType.UITips).With(new Node("mb") { Hittable = true }.Filling()),
            Canvas(CanvasType.UILoad)
        );
    }

    /// <summary>The match screen is made once, and waits hidden behind the panels until a level is loaded.</summary>
    protected void AddMatchScene() => Find(nameof(CanvasType.UICanvas))!.Add(new MatchScene().Hidden());

    static Node Canvas(CanvasType type) => new Node(type.ToString()).Filling();
}
