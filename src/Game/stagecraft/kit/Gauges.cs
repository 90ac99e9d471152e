namespace LunarCouturier.Game.Stagecraft;

/// <summary>A bar that fills from the left, with room for a text upon it.</summary>
sealed class ProgressBar : Slider
{
    public ProgressBar(float width, float height, Tone tone)
        : base(Kit.Picture("ui/track"), new Image(tone.Picture("fill")))
    {
        (Size, Padding) = (new(width, height), height * 0.11f);
        Label = Add(
            Kit.Text("", Styles.Count with { Size = Math.Max(height * 0.62f, 32) }, width - 20, Math.Max(height, 44))
        );
    }

    public Label Label { get; }

    /// <summary>Shows how far a count has come, and reads "3/10".</summary>
    public ProgressBar Show(long done, long goal)
    {
        Value = goal > 0 ? (float)done / goal : 1;
        Label.Text = $"{done}/{goal}";
        return this;
    }

    public Tween FillTo(float value, float seconds) => this.NumberTo(() => Value, now => Value = now, value, seconds);
}

sealed class StarRow : Row
{
    readonly List<Image> stars = [];

    public StarRow(int total, float side)
    {
        for (var i = 0; i < total; i++)
            stars.Add(Add(new Image().Sized(side)));
    }

    public IReadOnlyList<Image> Stars => stars;

    public int Lit
    {
        get;
        set
        {
            field = value;
            foreach (var (index, star) in stars.Index())
                star.Sprite = Art.Get(index < value ? "ui/star" : "ui/star-empty");
        }
    }
}

/// <summary>A clock and a time on a dark capsule.</summary>
sealed class TimerTag : Image
{
    const float SmallestScale = 0.72f;

    public TimerTag(float scale = 1)
        : base(Art.Get("ui/capsule"))
    {
        scale = Math.Max(scale, SmallestScale);
        Size = new Vector2(290, 68) * scale;
        Add(Kit.Picture("ui/clock", 84 * scale).Pinned(Anchor.Left, 20 * scale, 4 * scale));
        var style = Styles.Count with { Outline = null, Size = Math.Max(Styles.Count.Size * scale, 32) };
        Label = Add(Kit.Text("", style, 205 * scale, Math.Max(60 * scale, 42)).At(22 * scale, 0));
    }

    public Label Label { get; }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }
}

/// <summary>A short text on a pill that grows with it. A small badge has small type, rather than being shrunk.</summary>
sealed class Badge : Row
{
    public Badge(Words words, Tone tone, float maxWidth = 300, float typeSize = 34)
    {
        var side = typeSize * 1.65f;
        (Padding, MinSize) = (new(side * 0.28f, 0), new(side, side));
        Add(new Image(tone.Picture("fill")).Filling());
        Label = Add(Kit.Word(words, Styles.Light(typeSize, tone), maxWidth));
    }

    public Caption Label { get; }
}
