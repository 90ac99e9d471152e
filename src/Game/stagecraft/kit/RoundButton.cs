namespace LunarCouturier.Game.Stagecraft;

/// <summary>A round button with a white sign. While it takes no taps its disc is pale lilac and its sign lilac.</summary>
sealed class RoundButton : KrvButton
{
    readonly Image disc;
    readonly Image sign;
    readonly Tone tone;

    public RoundButton(Glyph glyph, Tone tone, float side)
    {
        this.tone = tone;
        sign = Kit.GlyphOf(glyph, side * 0.6f).Set(it => it.Shadow = new(0, -3));
        disc = new Image(tone.Picture("round")).Sized(side).With(sign);
        Size = disc.Size;
        Add(disc);
    }

    protected override void ShowInteractable(bool interactable)
    {
        disc.Sprite = interactable ? tone.Picture("round") : Art.Get("ui/round-idle");
        sign.Color = interactable ? Color.White : Palette.Idle;
    }
}
