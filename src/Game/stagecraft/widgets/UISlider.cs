namespace LunarCouturier.Game.Stagecraft;

/// <summary>A score bar whose width grows toward a full-scale score.</summary>
sealed class UISlider : Image
{
    const float GrowTime = 1;

    readonly Image slder;
    readonly float min;
    readonly float max;

    public UISlider(float width, Tone tone = Tone.Amber, float height = 48)
        : base(Art.Get("ui/track"))
    {
        var padding = height * 0.11f;
        (Size, min, max) = (new(width, height), height - 2 * padding, width - 2 * padding);
        slder = Add(new Image(tone.Picture("fill")).Sized(min).Pivoted(Anchor.Left).Pinned(Anchor.Left, padding));
    }

    /// <summary>The score that fills the bar.</summary>
    public float sc1 { get; set; } = 1;

    public void SetInfo(float score1) => sc1 = score1;

    /// <summary>Sets the width at once, as a share of the full one.</summary>
    public void SetSld(float progress) => slder.Width = max * progress;

    public void SetSlderWide(int score)
    {
        var width = Math.Clamp(sc1 > 0 ? max * score / sc1 : max, min, max);
        slder.NumberTo(() => slder.Width, now => slder.Width = now, width, GrowTime);
    }
}
