/*
 * Builds the bank panel for both banks and holds its animations. Layout creates the pictures of
 * both kinds and leaves the captions empty; ShowKind then keeps one kind's pictures active, and
 * ReadTier and Clamp fill in the price, amounts and bar. Layout has to run before SetType, which
 * uses these fields without a null check. Clamp starts DoScale and DoRotate when the bank is full,
 * and ReadTier starts Wobble when the tier lends a frame.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UITreasure
{
    const float BarWidth = 620;

    /// <summary>
    /// Level until 0.2, then turned to 10 at 0.4, to -10 at 0.6 and level again at 0.8. It ends at
    /// the angle it starts from, so a repeat shows no jump.
    /// </summary>
    static readonly Clip Bobbing = new Clip("bob").Key(
        "",
        Channel.Rotation,
        (0, 0),
        (0.2f, 0),
        (0.4f, 10),
        (0.6f, -10),
        (0.8f, 0)
    );

    Caption title = null!;
    Image imgIconCoin = null!;
    Image imgIconDiamond = null!;
    Image imgCoin = null!;
    Image imgDiamond = null!;
    Image imgCoinPro = null!;
    Image imgDiamondPro = null!;
    Label txtCurValue = null!;
    ProgressBar sldProgress = null!;
    Node trsTarget = null!;
    Image imgLightRotate = null!;
    Label txtMaxValue = null!;
    Caption txtProportion = null!;
    Node imgShowIcon = null!;
    RoleHead roleHead = null!;
    Label txtTime = null!;
    PillButton btnBuy = null!;
    Caption txtCost = null!;
    Popup popup = null!;
    /// <summary>
    /// Null until a full bank is first shown; kept so that a later call can tell whether the loop
    /// still runs.
    /// </summary>
    Tween? scaling;
    Tween? turning;

    protected override Node Layout()
    {
        btnBuy = Kit.MainButton("", Buy).Named("btnBuy").Pulses();
        // The button's own label, so the price that ReadTier writes here appears on the button.
        txtCost = btnBuy.Label;
        var bubble = Kit.Plaque(
                Kit.Row(
                    8,
                    imgCoin = Kit.Picture("items/coin", 70),
                    imgDiamond = Kit.Picture("items/diamond", 70),
                    txtCurValue = Kit.Word("", Styles.Bright)
                )
            )
            .Idling(Bobbing)
            .Named("imgBgCurReward");
        trsTarget = new Node(
            imgLightRotate = Kit.Rays(230).Hidden(),
            imgCoinPro = Kit.Picture("items/coin", 110),
            imgDiamondPro = Kit.Picture("items/diamond", 110),
            txtMaxValue = Kit.Word("", Styles.Count).At(0, -64)
        ).Named("trsTarget");
        var timer = Kit.Timer(scale: 0.75f);
        txtTime = timer.Label;
        // Head and timer share this node, so ReadTier hides both at once when the tier lends no
        // frame.
        imgShowIcon = new Node(roleHead = new RoleHead(150), timer.At(0, -90)).Named("imgShowIcon");
        popup = Kit.Popup(
                "",
                Close,
                Kit.Area(
                    760,
                    400,
                    imgIconCoin = Kit.Picture("shop/bank-coin", 340),
                    imgIconDiamond = Kit.Picture("shop/bank-diamond", 340),
                    bubble.At(0, 170),
                    imgShowIcon.At(260, -60),
                    Kit.IconButton(Glyph.Help, Explain, Tone.Violet, 100).Named("btnIllustrate").At(-320, 150)
                ),
                txtProportion = Kit.Text("", Styles.Heading with { Color = Palette.Rose }, 700, 70),
                Kit.Area(
                    760,
                    150,
                    sldProgress = Kit.Progress(BarWidth, Tone.Amber, 60).At(-50, 0),
                    trsTarget.At(BarWidth / 2 - 30, 10)
                ),
                Kit.Text(UITreasure.Introduction, Styles.Note, 760, 170),
                btnBuy
            )
            .Toned(Tone.Amber);
        title = popup.Title;
        return popup;
    }

    /// <summary>
    /// Works from the type alone, so SetType must store it first; any type but CoinBank shows the
    /// diamond pictures.
    /// </summary>
    void ShowKind()
    {
        title.Words = IsCoin ? TextId.CoinsBank : TextId.DiamondBank;
        foreach (var coin in (Node[])[imgCoin, imgCoinPro, imgIconCoin])
            coin.Active = IsCoin;
        foreach (var diamond in (Node[])[imgDiamond, imgDiamondPro, imgIconDiamond])
            diamond.Active = !IsCoin;
    }

    /// <summary>The frame that comes with the bank wobbles once, to be seen.</summary>
    void Wobble() =>
        imgShowIcon
            .Sequence()
            .Append(imgShowIcon.RotateTo(5, 0.3f))
            .Append(imgShowIcon.RotateTo(-3, 0.25f))
            .Append(imgShowIcon.RotateTo(2, 0.2f))
            .Append(imgShowIcon.RotateTo(-1, 0.15f))
            .Append(imgShowIcon.RotateTo(0, 0.1f));

    /// <summary>A full bank's target swells and shrinks for as long as it is shown.</summary>
    void DoScale()
    {
        // Clamp calls this each time a full bank is set, so without the check a second loop would
        // drive the same scale.
        if (scaling is { IsRunning: true })
            return;
        scaling = trsTarget
            .Sequence()
            .Append(trsTarget.ScaleTo(1.1f, 0.5f))
            .Append(trsTarget.ScaleTo(0.9f, 0.5f))
            .Looped();
    }

    /// <summary>And the light behind it turns.</summary>
    void DoRotate()
    {
        if (turning is { IsRunning: true })
            return;
        // A full turn ends at the angle it began, and at even speed the loop shows no stop between
        // rounds.
        turning = imgLightRotate.RotateTo(-360, 2).Eased(Ease.Linear).Looped();
    }
}
