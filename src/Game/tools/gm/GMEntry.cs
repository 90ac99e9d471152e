using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

/// <summary>
/// An invisible button: seven quick taps open the code dialog, and a code that the server accepts opens the GM mode.
/// Once it is open, every tap reports it at once.
/// </summary>
sealed class GMEntry : Behaviour
{
    /// <summary>How long a tap may follow the one before and still count as quick.</summary>
    public const float QuickGap = 3;

    const int TapsBeforeDialog = 6;

    /// <summary>The developer's cheats are open. Nothing is saved or uploaded while they are.</summary>
    public static bool isGMMode;

    public Button btn = null!;

    /// <summary>Makes the code dialog that the seventh quick tap opens.</summary>
    public Func<GMEntry, Node> uiGMEntry = entry => new UIGMEntry(entry);
    public int clickcount;
    public float lastclick;

    /// <summary>The result: true when a code was accepted, or GM mode is already open; false for a wrong code.</summary>
    public event Action<bool>? onCallback;

    protected override void OnStarted()
    {
        btn = (Button)Node;
        btn.Clicked += OnTap;
    }

    public void Report(bool isAccepted) => onCallback?.Invoke(isAccepted);

    void OnTap()
    {
        if (isGMMode)
        {
            Report(true);
            return;
        }
        var now = (float)Stage.Time;
        var gap = now - lastclick;
        lastclick = now;
        if (gap >= QuickGap)
        {
            clickcount = 0;
            return;
        }
        if (++clickcount < TapsBeforeDialog)
            return;
        clickcount = 0;
        Canvas().Add(uiGMEntry(this));
    }

    Node Canvas()
    {
        var node = Node;
        while (node.Parent != null && !Enum.IsDefined(typeof(CanvasType), node.Name))
            node = node.Parent;
        return node;
    }
}
