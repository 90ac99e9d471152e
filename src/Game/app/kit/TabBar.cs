/*
 * Lays out equal tabs that share one toggle group: a tap switches the tapped tab on, the group
 * switches the previous one off, and onSelect then gets the new index.
 */
namespace LunarCouturier.Game.App;

/// <summary>Tabs side by side, of which one is always chosen.</summary>
sealed class TabBar : Row
{
    const float TabHeight = 108;
    const float Gap = 10;

    readonly List<Toggle> tabs = [];

    public TabBar(float width, Action<int>? onSelect, Words[] titles)
        : base(Gap)
    {
        Attach(new ToggleGroup());
        // There is one gap fewer than there are tabs, so a gap is added before dividing: width 650
        // with three titles gives 660 / 3 - 10 = 210 each.
        var size = new Vector2((width + Gap) / titles.Length - Gap, TabHeight);
        foreach (var (index, title) in titles.Index())
        {
            var tab = Kit.Toggle(
                Look(title, Tone.Rose, size),
                Look(title, Tone.Violet, size),
                isOn =>
                {
                    // The tab being left reports too, with false; passing that on would call
                    // onSelect twice per change.
                    if (isOn)
                        onSelect?.Invoke(index);
                }
            );
            tabs.Add(Add(tab.Sized(size.X, size.Y)));
        }
        Selected = 0;
    }

    public IReadOnlyList<Toggle> Tabs => tabs;

    /// <summary>Setting it changes the look and tells no one.</summary>
    public int Selected
    {
        get => tabs.FindIndex(tab => tab.IsOn);
        // An index that no tab has switches them all off, and the getter then gives -1.
        set
        {
            foreach (var (index, tab) in tabs.Index())
                tab.Show(index == value);
        }
    }

    static Image Look(Words title, Tone tone, Vector2 size) =>
        new Image(tone.Picture("button"))
            .Filling()
            .With(Kit.Text(title, Styles.Light(42, tone), size.X - 44, size.Y - 24).At(0, 6));
}
