using LunarCouturier.Game.Stagecraft;

namespace KorvelSDK;

static partial class StandIn
{
    const int VideoSeconds = 5;
    const int PixelsPerPoint = 3;
    const string Slogan = "Moonberry Tea\nFor late nights at the needle";

    static Node? banner;

    public static void ShowVideo(Action watched, Action skipped)
    {
        var dialog = new StandInDialog();
        var bar = Kit.Progress(Kit.ContentWidth, Tone.Amber, 64);
        // Ending may be called before Show, because the action it returns looks up the popup only
        // when pressed. Just one of the two buttons gives the answer: Skip during the countdown,
        // Collect after it.
        var skip = Kit.Button("Skip", dialog.Ending(skipped));
        var collect = Kit.MainButton("Collect", dialog.Ending(watched)).Hidden();
        dialog.Show("Video", onClose: null, Poster(), Kit.Text(Slogan), bar, skip, collect);
        // Not awaited, so ShowVideo returns at once and the countdown runs on beside the open
        // dialog.
        _ = CountDown();

        async Routine CountDown()
        {
            bar.FillTo(1, VideoSeconds).Eased(Ease.Linear);
            // Shows "Reward in 5" down to "Reward in 1" with a wait of one second after each,
            // which adds up to the five seconds that the bar takes to fill. Both follow
            // VideoSeconds.
            for (var left = VideoSeconds; left > 0; left--)
            {
                bar.Label.Text = $"Reward in {left}";
                await dialog.Wait(1);
            }
            bar.Label.Text = "Reward earned";
            (skip.Active, collect.Active) = (false, true);
        }
    }

    public static void ShowInterstitial(Action closed)
    {
        var dialog = new StandInDialog();
        dialog.Show(
            "Advertisement",
            onClose: null,
            Poster(),
            Kit.Text(Slogan),
            Kit.MainButton("Close", dialog.Ending(closed))
        );
    }

    public static void ShowBanner(int width, int height, bool isBottom, int margin, int left)
    {
        // The field holds one banner. Without this, a second call would overwrite the reference
        // and leave the earlier strip on screen with nothing to remove it by.
        ClearBanner();
        // Sizes and margins arrive in points: 320 by 50 becomes a strip of 960 by 150.
        var size = new Vector2(width, height) * PixelsPerPoint;
        var strip = Kit.Tile(
            size.X,
            size.Y,
            Kit.Picture("stand-in/teacup", size.Y * 0.8f).Docked(Anchor.Left, 24, 4),
            Kit.Text("Moonberry Tea", Styles.Heading, size.X / 2, size.Y * 0.8f).Pinned(Anchor.Center, -50, 4),
            StandInDialog.Mark().Docked(Anchor.Right, -24, 4)
        );
        // The sign flips with the edge so that a positive margin moves the strip inward: a margin
        // of 10 gives 30 at the bottom and -30 at the top.
        var fromEdge = margin * PixelsPerPoint * (isBottom ? 1 : -1);
        banner = StandInDialog.Raise(
            strip.Named("Banner").Docked(isBottom ? Anchor.Bottom : Anchor.Top, left * PixelsPerPoint, fromEdge)
        );
    }

    public static void ClearBanner()
    {
        banner?.Destroy();
        // Forgetting the node makes a repeated call harmless, also when no banner was ever shown.
        banner = null;
    }

    /// <summary>Says what a phone would do at this point.</summary>
    public static void ShowNotice(string title, string text)
    {
        var dialog = new StandInDialog();
        dialog.Show(
            title,
            onClose: null,
            Kit.Hero("stand-in/bag", 280),
            Kit.Text(text, Styles.Ink(40).Verbatim),
            Kit.MainButton("OK", dialog.Ending(null))
        );
    }

    static Image Poster() =>
        Kit.Picture("stand-in/poster")
            .With(Kit.Sparkles(680, 460), Kit.Picture("stand-in/teacup", 440).At(0, -10).Floats());
}
