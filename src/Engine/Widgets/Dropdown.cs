/*
 * Shows the option at Value as a caption and, when pressed, opens a list of row buttons on a cover
 * that sits on the topmost sorting layer. Picking a row destroys the cover, which holds the list,
 * and then raises Changed. A click on the cover itself closes it without choosing.
 */
namespace LunarCouturier.Engine;

/// <summary>Shows the chosen one of some options, and all of them in a list above everything else when it is tapped.</summary>
public class Dropdown(IReadOnlyList<string> options, Func<string, Node> drawOption, Func<Node> drawList) : Button
{
    const int MostRowsShown = 7;

    Node? caption;

    /// <summary>Raised when the player chooses.</summary>
    public event Action<int>? Changed;

    /// <summary>
    /// Must be an index into the options, as the caption is drawn from that entry. Setting it
    /// redraws the caption but does not raise Changed.
    /// </summary>
    public int Value
    {
        get;
        set
        {
            field = value;
            ShowCaption();
        }
    }

    public override void Press()
    {
        // Clicked is raised only after the list is open.
        if (IsLive && Interactable)
            Open();
        base.Press();
    }

    protected override void OnCreated() => ShowCaption();

    void ShowCaption()
    {
        caption?.DestroyNow();
        caption = Add(drawOption(options[Value]).Filling());
    }

    void Open()
    {
        var cover = new Button
        {
            Sinks = false,
            HitReceiver = true,
            Sorting = new(Stage.SortingLayers[^1], short.MaxValue),
        };
        cover.Clicked += cover.Destroy;

        var rows = new Column();
        foreach (var (index, option) in options.Index())
            rows.Add(new Button(() => Choose(index, cover)).Sized(Width, Height).With(drawOption(option).Filling()));
        var list = drawList()
            .Sized(Width, Height * Math.Min(options.Count, MostRowsShown))
            .With(new ScrollView(rows).Filling());

        // World y grows upward from the stage's middle. On a stage 1080 high, a bottom edge at
        // -300 less a list of 280 gives -580, below -540, so the list opens upward.
        var fitsBelow = WorldRect.Min.Y - list.Height > -Stage.Size.Y / 2;
        list.Pivot = fitsBelow ? Anchor.Top : Anchor.Bottom;
        list.Position = Rect.At(fitsBelow ? Anchor.Bottom : Anchor.Top);
        Add(cover.Sized(Stage.Size.X * 4, Stage.Size.Y * 4).With(list));
    }

    void Choose(int index, Node cover)
    {
        cover.Destroy();
        Value = index;
        Changed?.Invoke(index);
    }
}
