/*
 * Shows one reward as a picture with its amount below, scaled from a single side length, and picks
 * the picture for a reward id. The pass's bubble reuses its cells by calling SetData again, while
 * PassIcons also serves the larger cells of the list.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>A small reward cell: the icon, and the count, with time in hours and minutes ("3H", "1H30M").</summary>
sealed class ItemPassReward : Node
{
    public readonly Image imgIcon;
    public readonly Caption txtCount;

    public ItemPassReward(float side = 150)
    {
        Size = new(side, side * 1.2f);
        imgIcon = Add(new Image().Sized(side * 0.8f).At(0, side * 0.12f));
        // The floors keep small cells readable: a side of 120 would give text of 28.8 and gets 32,
        // while 150 gives 36.
        txtCount = Add(
            Kit.Text(
                    "",
                    Styles.Count with
                    {
                        Size = Math.Max(side * 0.24f, 32),
                    },
                    side * 1.1f,
                    Math.Max(side * 0.34f, 42)
                )
                .At(0, -side * 0.44f)
        );
    }

    public ItemPassReward SetData(ShowItemInfo reward)
    {
        imgIcon.Sprite = PassIcons.Of(reward.rewardName);
        txtCount.Text = CountText(reward.rewardName, reward.number);
        return this;
    }

    public static string CountText(string itemId, double count)
    {
        if (!ItemId.IsTimed(itemId))
            return $"x{count}";
        // Timed counts are in minutes: 45 gives "45M", 60 gives "1H" and 90 gives "1H30M". From 60
        // up, the casts drop any fraction.
        if (count < 60)
            return $"{count}M";
        var minutes = (long)count % 60;
        return $"{(long)count / 60}H" + (minutes > 0 ? $"{minutes}M" : "");
    }
}

/// <summary>The pictures of the pass's rewards: an item's own, or one of the four bundles.</summary>
static class PassIcons
{
    const int FirstBundle = 40001;
    const int LastBundle = 40004;

    /// <summary>
    /// The bounds are inclusive: 40001 gives bundle-1 and 40004 gives bundle-4. Other numbers are
    /// looked up as item ids in text form.
    /// </summary>
    public static Sprite? Of(double icon) =>
        icon is >= FirstBundle and <= LastBundle ? Art.Get($"lottery/bundle-{icon - FirstBundle + 1}") : Of($"{icon}");

    public static Sprite? Of(string itemId) => Art.Item(itemId);
}
