/*
 * Builds the tile of one free box, in coin or prop dress by boxPropType, which the constructor
 * therefore sets before it calls Build. The three buttons lie on the same spot, and Refresh
 * activates exactly one of them: the countdown, the advertisement or the diamond price.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class ShopItem1
{
    public const float TileWidth = 490;

    Image imaLight = null!;
    KrvButton play = null!;
    PillButton noPlay = null!;
    PillButton dima = null!;
    Node obj = null!;
    Caption textNoPlay = null!;

    void Build()
    {
        var isCoin = boxPropType == BoxShop.Coin;
        play = Kit.AdButton(TextId.Free, Watch, 300, 112).Named($"play{boxPropType}");
        dima = Kit.PriceButton(ItemId.Diamonds, DiamondPrice, PayDiamonds, 300, 112).Named($"dima{boxPropType}");
        noPlay = Kit.Button("", null, Tone.Violet, 300, 112).Named($"noPlay{boxPropType}");
        // Has no click handler and takes no input: it only carries the countdown that Refresh
        // writes into its label.
        noPlay.Interactable = false;
        textNoPlay = noPlay.Label;
        obj = Kit.Tip(TextId.FreeBoxEveryThreeHours, 420).At(-10, 150).Hidden();
        var tile = Kit.Tile(
            TileWidth,
            480,
            // As wide as the (i) in the corner leaves it on both sides, so that a long name keeps off it.
            Kit.Text(isCoin ? TextId.Coins : TextId.Items, Styles.Heading, 270, 70).At(0, 180),
            imaLight = Kit.Rays(340).At(0, 30).Faded(0.8f),
            UIBoxOpen.Chest(isCoin ? BoxShop.Coin : BoxShop.Prop, 0.5f).At(0, 20).Floats(),
            Kit.IconButton(Glyph.Info, () => obj.Active = !obj.Active, Tone.Violet, 96)
                .Named($"sm{boxPropType}")
                .Pinned(Anchor.TopRight, -50, -50),
            play.At(0, -170),
            dima.At(0, -170),
            noPlay.At(0, -170),
            obj
        );
        Add(tile);
        // The node takes the tile's size because AdsBox lays its boxes out in a row as soon as
        // they are made.
        Size = tile.Size;
    }
}
