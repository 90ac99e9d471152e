namespace LunarCouturier.Game.Stagecraft;

/// <summary>Tabs side by side, of which one is always chosen.</summary>
sealed class TabBar : Row
{
    const float TabHeight = 108;
    const float Gap = 10;
    const float TitleSize = 42;

    /// <summary>The button's own rim, on both sides of its title together.</summary>
    const float Rim = 44;

    readonly List<Toggle> tabs = [];
    readonly Words[] titles;
    readonly float width;

    public TabBar(float width, Action<int>? onSelect, Words[] titles)
        : base(Gap)
    {
        (this.width, this.titles) = (width, titles);
        Attach(new ToggleGroup());
        var size = new Vector2((width + Gap) / titles.Length - Gap, TabHeight);
        foreach (var (index, title) in titles.Index())
        {
            var tab = Kit.Toggle(
                Look(title, Tone.Rose, size),
                Look(title, Tone.Violet, size),
                isOn =>
                {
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
        set
        {
            foreach (var (index, tab) in tabs.Index())
                tab.Show(index == value);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        FitToTitles();
    }

    /// <summary>
    /// Equal tabs, unless a title needs more than its share on one line, as some languages' do: then each tab is as
    /// wide as its title on one line, and what is left over, or missing, is shared out evenly.
    /// </summary>
    void FitToTitles()
    {
        var room = width - Gap * (titles.Length - 1);
        var equal = room / titles.Length;
        float[] needed = [.. titles.Select(OneLine)];
        var share = (room - needed.Sum()) / titles.Length;
        foreach (var (tab, need) in tabs.Zip(needed))
        {
            var tabWidth = needed.All(one => one <= equal) ? equal : need + share;
            tab.Size = new(tabWidth, TabHeight);
            foreach (var title in tab.All<Caption>())
                title.Size = new(tabWidth - Rim, title.Size.Y);
        }
    }

    float OneLine(Words title)
    {
        var probe = Add(Kit.Word(title, Styles.Light(TitleSize)));
        var needed = probe.PreferredSize.X + Rim;
        probe.Active = false;
        probe.Destroy();
        return needed;
    }

    static Image Look(Words title, Tone tone, Vector2 size) =>
        new Image(tone.Picture("button"))
            .Filling()
            .With(Kit.Text(title, Styles.Light(TitleSize, tone), size.X - Rim, size.Y - 24).At(0, 6));
}
