/*
 * Shows a fixed splash page, layering a runway picture, a title and a line of text over a
 * backdrop, and closes on a tap.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A page that names the game and its promise. Nothing opens it yet.</summary>
sealed class UIShowFashion : UIBase
{
    /// <summary>
    /// The tappable area is added last and spans the whole Stage.Size, so the tap isn't limited to
    /// the closing hint.
    /// </summary>
    protected override Node Layout() =>
        Kit.Screen(
            Kit.Backdrop(),
            Kit.Sparkles(1000, 1600),
            Kit.Picture("dress/runway").Sized(1080, 912).At(0, 504),
            Kit.Picture("dress/tool-suit", 420).At(0, 384).Wiggles(),
            Kit.Text(TextId.VelvetReverie, Styles.Banner, 960, 140).At(0, -20),
            Kit.Divider().At(0, -110),
            Kit.Text(TextId.EveryLookAStory, Styles.Bright, 900, 160).At(0, -200),
            Kit.Text(TextId.TapToClose, Styles.Light(38), 900, 60).At(0, -820).Faded(0.8f),
            Kit.Tappable(Kit.Area(Stage.Size.X, Stage.Size.Y), Close)
        );
}
