/*
 * Builds a tappable banner around the promise it is given, and takes over the size of that
 * tappable node, so that a panel can pin the banner by its own measure.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>An invitation to become a VIP, which opens the offer.</summary>
sealed class VipBanner : Node
{
    public VipBanner(Words promise)
    {
        var banner = Kit.Picture("level/vip-banner")
            .With(
                Kit.Text(promise, Styles.Light(44) with { Color = Palette.Moonlight }, 540, 100).At(20, 2),
                Kit.Disc(Glyph.Next, Tone.Amber, 84).At(362, 2).Pulses(),
                Kit.Sparkles(220, 110).At(-330, 10)
            );
        Size = Add(Kit.Tappable(banner, () => UIVip.Open(CanvasType.UILoad, watchAds: false))).Size;
    }
}
