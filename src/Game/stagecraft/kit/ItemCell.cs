/*
 * Builds an icon and a label once, scaled from one side length; the Show overloads then refill
 * them, each narrowing its input until the last sets both sprite and text.
 */
using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>An item's icon with its amount beneath.</summary>
sealed class ItemCell : Node
{
    public ItemCell(float side = 170)
    {
        Size = new(side);
        Icon = Add(new Image().Sized(side * 0.74f).Docked(Anchor.Top));
        // Type stops shrinking at 32: a side of 100 would give 25. The label likewise stays at
        // least 124 wide, so it can overhang a small cell.
        var style = Styles.Count with { Size = Math.Max(MathF.Round(side * 0.25f), 32) };
        Amount = Add(Kit.Text("", style, Math.Max(side * 1.04f, 124), style.Size * 1.4f).Docked(Anchor.Bottom, 0, -4));
    }

    public Image Icon { get; }
    public Label Amount { get; }

    /// <summary>Money reads "500", timed items "30m" or "1h30m", and everything else "×2".</summary>
    public static string AmountOf(string itemId, long count) =>
        itemId switch
        {
            ItemId.Coins or ItemId.Diamonds => $"{count}",
            _ when !ItemId.IsTimed(itemId) => $"×{count}",
            _ => (count >= 60 ? $"{count / 60}h" : "") + (count % 60 != 0 ? $"{count % 60}m" : ""),
        };

    /// <summary>
    /// The cast drops any fraction of the amount.
    /// </summary>
    public ItemCell Show(ShowItemInfo item) => Show(item.rewardName, (long)item.number);

    /// <summary>
    /// Timed counts are minutes: 90 reads "1h30m", 60 reads "1h", and 0 leaves the label blank.
    /// </summary>
    public ItemCell Show(string itemId, long count) => Show(itemId, AmountOf(itemId, count));

    public ItemCell Show(string itemId, string amount) => Show(Art.Item(itemId), amount);

    public ItemCell Show(Sprite? icon, string amount)
    {
        (Icon.Sprite, Amount.Text) = (icon, amount);
        return this;
    }
}
