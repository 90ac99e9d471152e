/*
 * Builds the stages of the chest panel on one screen: the closed chest, the opening chest and the
 * results. Only the closed chest starts visible, and the tap handlers move on by switching Active.
 * The results stage holds both a single large item and a grid of ten, and Creat shows one of the
 * two.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIWishPoolReward
{
    const float ChestSide = 600;

    KrvButton idle = null!;
    KrvButton open = null!;
    Node bg = null!;
    Node trfSingle = null!;
    WishPoolRewardItem wpri = null!;
    Node trfTen = null!;
    readonly List<WishPoolRewardItem> listWpri = [];
    PillButton btnContinue = null!;
    Caption textContinue = null!;
    KrvButton back = null!;
    Button backBg = null!;
    Badge num = null!;

    protected override Node Layout()
    {
        idle = Kit.Tappable(Chest("wish/chest-closed", TextId.TapToOpen).Pulses(), OpenChest).Named("WishChest");
        open = Kit.Tappable(Chest("wish/chest-opening", null), TapOpening).Named("WishChestOpening").Hidden();
        open.Add(Kit.Sparkles(ChestSide, ChestSide));
        var ten = Kit.Grid(5, 24);
        // A row's place here is the place of its result: listWpri[i] shows result i, and Creat
        // takes no more results than there are rows.
        for (var i = 0; i < 10; i++)
            listWpri.Add(ten.Add(new WishPoolRewardItem(onTile: true)));
        btnContinue = Kit.MainButton(TextId.OnceMore, Continue, 520).Named("WishAgain");
        textContinue = btnContinue.Label;
        bg = Kit.Area(
                Stage.Size.X,
                Stage.Size.Y,
                backBg = Kit.Dimmer(Leave, 0.2f),
                Kit.Rays(1100).At(0, 120).Faded(0.45f),
                Kit.Glow(520, Palette.Gold).Faded(0.5f).At(0, 660),
                Kit.Picture("wish/chest-open", 320).At(0, 664),
                Kit.Ribbon(TextId.Rewards).At(0, 420),
                num = Kit.Badge("").Scaled(1.4f).At(0, 322),
                trfSingle = Kit.Area(600, 500, wpri = new WishPoolRewardItem(360)).At(0, -20),
                trfTen = Kit.Area(1000, 520, ten).At(0, -20),
                btnContinue.At(0, -440),
                back = Kit.CloseButton(Leave).At(0, -620)
            )
            .Hidden();
        // The outer dimmer gets no handler, while the one inside bg gets Leave, so a tap beside
        // the chest closes the panel only once the results show.
        return Kit.Screen(Kit.Dimmer(null, 0.78f), Kit.Rays(900).Faded(0.35f), idle, open, bg);
    }

    static Node Chest(string picture, int? caption) =>
        Kit.Area(
            ChestSide,
            ChestSide,
            Kit.Glow(ChestSide, Palette.Gold).Faded(0.6f),
            Kit.Picture(picture, ChestSide * 0.9f),
            caption is { } words ? Kit.Text(words, Styles.Bright, ChestSide, 70).At(0, -ChestSide / 2 - 20) : null
        );
}
