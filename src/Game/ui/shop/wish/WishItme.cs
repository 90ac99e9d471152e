/*
 * Provides the two kinds of cell in the wish merchant's panel: WishItme for a place in the pack
 * and WishSelectItem for a wish on offer. Both are built empty and filled later, through SetReward
 * and SetPhone. A tap on a WishSelectItem hands its wish to UIWishMerchant.Choose, which shows it
 * in the first WishItme.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>A place in the merchant's pack. The first is the wish's, which shows a question until one is chosen.</summary>
sealed class WishItme : Node
{
    readonly ItemCell cell;
    readonly Node obj;
    readonly Node imgWuxianBuff;

    public WishItme(Action? onWish = null)
    {
        Name = onWish == null ? "WishItme" : "selsectProp";
        cell = new ItemCell(150);
        obj = Kit.Picture("ui/glyph-help", 90).Tinted(Palette.SoftInk).Hidden();
        imgWuxianBuff = Kit.Badge("∞").Pinned(Anchor.TopRight, -8, -8).Hidden();
        Node face = Kit.Tile(180, 200, cell.At(0, 0), obj.At(0, 10), imgWuxianBuff);
        // Only a place given a callback glows and can be tapped; the fixed items stay plain tiles.
        if (onWish != null)
            face = Kit.Tappable(
                    face.With(Kit.Picture("fx/glow", 210).Tinted(Palette.Gold.WithAlpha(0.5f)).Faded(0.6f).Pulses()),
                    onWish
                )
                .Named("selsectProp");
        Size = Add(face).Size;
    }

    /// <summary>Shows an item, or for the wish's place with none, the question.</summary>
    public void SetReward(ShowItemInfo? item)
    {
        // The cell and the question are never shown together. Null brings up the question in any
        // place, whether or not it has a callback.
        cell.Active = item != null;
        obj.Active = item == null;
        imgWuxianBuff.Active = item != null && IsTimed(item.rewardName);
        // The count of a timed item gets an M, so 30 reads 30M, while 30 of a plain item reads 30.
        if (item != null)
            cell.Show(item.rewardName, IsTimed(item.rewardName) ? $"{item.Count}M" : $"{item.Count}");
    }

    public static bool IsTimed(string id) => ItemId.IsTimed(id);
}

/// <summary>One of the three wishes to choose from.</summary>
sealed class WishSelectItem : Node
{
    readonly ItemCell cell;
    readonly Node wuxianImage;
    ShowItemInfo? wish;

    public WishSelectItem(Action<ShowItemInfo> onSelect)
    {
        cell = new ItemCell(150);
        wuxianImage = Kit.Badge("∞").Pinned(Anchor.TopRight, -8, -8).Hidden();
        // The handler looks up the wish at the moment of the tap, so a cell refilled by SetPhone
        // hands over its new wish.
        var face = Kit.Tappable(Kit.Tile(180, 200, cell, wuxianImage), () => Select(onSelect)).Named("select");
        Size = Add(face).Size;
    }

    public string strID => wish?.rewardName ?? "";

    public void SetPhone(ShowItemInfo? choice)
    {
        wish = choice;
        // A cell without a wish disappears, so what it showed before can stay as it was.
        Active = choice != null;
        if (choice == null)
            return;
        // Unlimited stamina gets no ∞ badge here, unlike in WishItme, which tests IsTimed alone.
        // The count's M still follows IsTimed, so 30 of a timed item reads x30M.
        var isBuff = ItemId.IsTimed(choice.rewardName) && choice.rewardName != ItemId.UnlimitedStamina;
        wuxianImage.Active = isBuff;
        cell.Show(choice.rewardName, ItemId.IsTimed(choice.rewardName) ? $"x{choice.Count}M" : $"x{choice.Count}");
        Name = $"wish{choice.rewardName}";
    }

    void Select(Action<ShowItemInfo> onSelect)
    {
        if (wish != null)
            onSelect(wish);
    }
}
