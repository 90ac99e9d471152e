/*
 * Builds the tappable collect banner and keeps the four nodes that change. They start without
 * content: ActivityUpdata, InitSliderAct and Update write to them later, so Layout has to run
 * before any of those.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

partial class UIActDragonflies
{
    const float BannerY = 790;

    Image piece = null!;
    ProgressBar bar = null!;
    ItemCell reward = null!;
    Label time = null!;

    protected override Node Layout()
    {
        var banner = Kit.Picture("events/collect-banner")
            .Sized(640, 150)
            .With(
                piece = new Image().Sized(104).At(-252, 8),
                bar = Kit.Progress(300, Tone.Rose, 50).At(-40, 18),
                time = Kit.Text("", Styles.Count with { Size = 32, Outline = null }, 260, 44).At(-40, -40),
                reward = new ItemCell(116).At(230, 8)
            );
        return Kit.Tappable(banner, OpenPreview).Named("collect").At(0, BannerY);
    }
}
