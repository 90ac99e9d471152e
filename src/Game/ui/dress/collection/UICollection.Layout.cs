/*
 * Stacks the handbook's front page: a backdrop, a scrolling column with the overall progress above
 * one banner for each SuitClass, and the bar with its tabs. The banners exist before Layout runs,
 * which wraps each in a button that opens its class.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UICollection
{
    readonly Sprite? defSp = Art.Get("night-sky");
    readonly List<CollectionItem> banners = [.. Enum.GetValues<SuitClass>().Select(kind => new CollectionItem(kind))];

    /// <summary>The boutique puts its own picture here.</summary>
    public Image bg = null!;

    WardrobeBar bar = null!;
    Node collectTf = null!;
    ScrollView scrollView = null!;
    ProgressBar allCollectProgress = null!;
    Button urbanBtn = null!;

    protected override Node Layout()
    {
        var buttons = banners.ConvertAll(banner => Kit.Tappable(banner, () => OpenClass(banner.Class)));
        // Enum.GetValues sorts by number, so this is the class with the lowest value; renumbering
        // SuitClass could make it another banner.
        urbanBtn = buttons[0];
        var list = Kit.Column(8, [Overall(), .. buttons]).Set(column => column.Padding = new(0, 12));
        // The list gets the height left between the bar and a chosen tab, and is docked below the
        // top by the bar's height to match.
        scrollView = Kit.Scroll(1060, Stage.Size.Y - WardrobeBar.BarHeight - UITab.ChosenHeight, list);
        return Kit.Screen(
            bg = Kit.Backdrop(),
            collectTf = Kit.Screen(scrollView.Docked(Anchor.Top, 0, -WardrobeBar.BarHeight)),
            bar = new WardrobeBar(WardrobePage.Collection, GoBack, Choose).Set(it => it.backBtn.Active = false)
        );
    }

    Node Overall() =>
        Kit.Tile(
            990,
            150,
            Kit.Picture("dress/tool-album", 130).At(-410, 6).Wiggles(),
            Kit.Text(TextId.CollectionProgress, Styles.Ink(42).Left, 770, 54).At(70, 36),
            allCollectProgress = Kit.Progress(780, Tone.Rose).At(66, -22)
        );
}
