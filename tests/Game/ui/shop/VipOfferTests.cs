using static LunarCouturier.Tests.ShellRig;

namespace LunarCouturier.Tests;

public class VipOfferTests
{
    [Fact] // The offer after a won level words its video button as the win panel does: the claim word, then the factor.
    public void The_video_button_joins_its_factor_to_the_claim_word() =>
        Play(game =>
        {
            UIVip.Open(CanvasType.UITips, watchAds: true);
            Assert.True(game.Frame().Sees("ClaimX2"));
        });
}
