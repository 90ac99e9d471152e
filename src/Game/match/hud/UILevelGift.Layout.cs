/*
 * Builds the balloon and sets it moving. Layout fills phone and imgNormalAdsTab, so it has to run
 * before SetPhone, SetVipPhone or UIUpdate touches them. It parks the gift at x -720, where
 * UIEventRegister picks it up.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

partial class UILevelGift
{
    ItemCell phone = null!;
    Node imgNormalAdsTab = null!;

    /// <summary>It shields nothing but itself, and never stays over the same cells, so the level goes on beneath.</summary>
    protected override Node Layout()
    {
        var btnAds = Kit.Tappable(
            Kit.Area(
                240,
                400,
                Kit.Glow(460, Palette.Moonlight.WithAlpha(0.6f)),
                Kit.Picture("match/hud/balloon"),
                phone = new ItemCell(150).At(0, -108),
                imgNormalAdsTab = Kit.Picture("ui/video", 92).At(92, -150).Wiggles(),
                Kit.Sparkles(260, 380)
            ),
            Claim
        );
        var gift = new Node(btnAds.Named(nameof(btnAds)), Kit.CloseButton(EndAction).Scaled(0.86f).At(130, 170));
        return gift.At(-720, 520).Floats();
    }

    public override void UIEventRegister()
    {
        var gift = Children[0];
        // The drift to 340 starts only when the entrance to -370 has ended, so the two never pull
        // at x together.
        gift.MoveXTo(-370, 0.6f).Eased(Ease.OutBack).Then(() => gift.MoveXTo(340, 11).Eased(Ease.InOutSine).Yoyo());
    }
}
