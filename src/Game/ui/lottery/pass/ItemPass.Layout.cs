/*
 * Builds one reward cell of the pass, with the tile and the claim button both leading to
 * ClickEvent. It starts locked, with the glow, bundle mark, tick and claim button hidden.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class ItemPass
{
    public const float Side = 210;

    public readonly Image imgIcon;
    public readonly Image imgLocked;
    public readonly Caption txtTime;
    public readonly Caption txtCount;
    public readonly Image imgReceived;
    public readonly KrvButton btnself;
    public readonly PillButton btnClaim;
    readonly Node glow;
    readonly Node bundleMark;

    public ItemPass(bool free)
    {
        Size = new(Side);
        var count = Styles.Count with { Size = 40 };
        var tile = Kit.Tile(Side, Side);
        // Wider than the tile, 273 against 210, so that it shows around the edges.
        glow = Kit.Glow(Side * 1.3f, free ? Palette.Gold : Palette.Rose).Hidden();
        imgIcon = new Image().Sized(Side * 0.62f).At(0, 18);
        bundleMark = Kit.Picture("lottery/bundle-mark", 54).At(Side / 2 - 34, Side / 2 - 34).Hidden();
        txtTime = Kit.Text("", count, Side - 20, 52).At(0, -Side / 2 + 40);
        // Shares its place with txtTime, so text in both at once would overlap.
        txtCount = Kit.Text("", count, Side - 20, 52).At(0, -Side / 2 + 40);
        imgLocked = Kit.Lock(64).At(Side / 2 - 30, -Side / 2 + 30);
        imgReceived = Kit.Tick(110).Hidden();
        btnself = Add(
            Kit.Tappable(Kit.Area(Side, Side, glow, tile.With(imgIcon, bundleMark, txtTime, txtCount)), ClickEvent)
        );
        AddAll(imgLocked, imgReceived);
        // Its centre lies 26 beyond the tile's edge; being 80 high, it still covers the last 14 of
        // the tile.
        btnClaim = Add(Kit.Button(TextId.Claim, ClickEvent, Tone.Mint, 184, 80).At(0, -Side / 2 - 26).Hidden());
    }
}
