using static LunarCouturier.Tests.ShellRig;

namespace LunarCouturier.Tests;

public class BackdropTests
{
    [Theory] // The sky's moon sat behind the rank list's "Country" tab, under a page's title bar where its tabs go.
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_sky_without_a_page_on_it_has_its_moon(bool page, bool moon) =>
        Play(_ =>
        {
            var sky = page ? Kit.Page("Rank", null).Backdrop : Kit.Backdrop();
            var picture = sky.Sprite!.ToBitmap(108);
            var around = from x in Enumerable.Range(78, 16) from y in Enumerable.Range(32, 16) select picture[x, y];
            Assert.Equal(moon, around.Any(IsGold));
        });

    static bool IsGold(Color pixel) => pixel.R > 0.8f && pixel.G > 0.6f && pixel.B < 0.5f;
}
