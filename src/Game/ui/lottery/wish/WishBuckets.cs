using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Ui;

enum WishPrize
{
    Item,
    Garment,
    Background,
    Frame,
}

/// <summary>One bucket of a wish: the rolls from the last bucket's end up to <see cref="Last"/> land in it.</summary>
sealed record WishBucket(int Last, WishPrize Kind, string Item = "", string Amount = "", int Seconds = 0);

/// <summary>The fourteen buckets of a wish, over rolls from 0 to 100. The chances sheet is made from these rows.</summary>
static class WishBuckets
{
    const int Day = 86400;

    public static readonly WishBucket[] All =
    [
        new(20, WishPrize.Item, ItemId.Coins, "2000"),
        new(30, WishPrize.Item, ItemId.Coins, "3000"),
        new(35, WishPrize.Item, ItemId.Coins, "4000"),
        new(39, WishPrize.Garment),
        new(52, WishPrize.Background, Seconds: Day),
        new(57, WishPrize.Background, Seconds: 3 * Day),
        new(58, WishPrize.Background, Seconds: 14 * Day),
        new(71, WishPrize.Frame, Seconds: Day),
        new(76, WishPrize.Frame, Seconds: 3 * Day),
        new(77, WishPrize.Frame, Seconds: 14 * Day),
        new(83, WishPrize.Item, ItemId.UnlimitedStamina, "30"),
        new(86, WishPrize.Item, ItemId.Iron, "1"),
        new(92, WishPrize.Item, ItemId.Windmill, "1"),
        new(100, WishPrize.Item, ItemId.Bomb, "1"),
    ];

    /// <summary>The bucket of a roll, or none above 100, which only a forced number reaches.</summary>
    public static WishBucket? Find(int roll) => roll < 0 ? null : All.FirstOrDefault(bucket => roll <= bucket.Last);

    /// <summary>How many of the 101 rolls land in each bucket.</summary>
    public static IReadOnlyList<float> Weights() =>
        [.. All.Select((bucket, k) => (float)(bucket.Last - (k == 0 ? -1 : All[k - 1].Last)))];
}
