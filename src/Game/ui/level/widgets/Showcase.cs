using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>How the level panels present what they offer.</summary>
static class Showcase
{
    /// <summary>A thing that floats over a velvet cushion.</summary>
    public static Node Of(Image thing) =>
        Kit.Area(
            Kit.ContentWidth,
            420,
            Kit.Rays(580).At(0, 40),
            Kit.Picture("level/cushion").At(0, -140),
            Kit.Sparkles(460, 320).At(0, 40),
            thing.Sized(290).At(0, 50).Floats()
        );

    /// <summary>Pins what a button buys to its corner.</summary>
    public static PillButton Worth(this PillButton button, string amount) =>
        button.With(Kit.Badge(amount).Pinned(Anchor.TopRight, -46, -4).Scaled(1.15f));
}
