namespace LunarCouturier.Game.Stagecraft;

/// <summary>What every scene of the game stands on: cameras, canvases, the queue and the sound. Alone, it is empty.</summary>
[Scene(Bare)]
class ShellScene : Node
{
    public const string Bare = "Shell";

    /// <summary>What the game above the kit attaches to every shell scene, after the kit's own parts.</summary>
    public static Action<ShellScene>? Furnish { get; set; }

    public ShellScene()
    {
        Size = Stage.Size;
        Attach(new GameManager());
        Attach(new EventManager());
        Attach(new AudioMgr());
        Attach(new RegionalType());
        Furnish?.Invoke(this);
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

    static Node Canvas(CanvasType type) => new Node(type.ToString()).Filling();
}
