using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>The game's pictures, by their names under content/art.</summary>
static class Art
{
    static readonly Dictionary<string, string> ItemPictures = new()
    {
        [ItemId.Diamonds] = "diamond",
        [ItemId.Coins] = "coin",
        [ItemId.Stamina] = "life",
        [ItemId.UnlimitedStamina] = "unlimited-lives",
        [ItemId.Rocket] = "rocket",
        [ItemId.Bomb] = "bomb",
        [ItemId.Plane] = "spiral",
        [ItemId.ColorBall] = "rainbow-ball",
        [ItemId.UnlimitedRocket] = "timed-rocket",
        [ItemId.UnlimitedBomb] = "timed-bomb",
        [ItemId.UnlimitedPlane] = "timed-spiral",
        [ItemId.UnlimitedColorBall] = "timed-rainbow-ball",
        [ItemId.DoubleBuff] = "double",
        [ItemId.MagicWand] = "wand",
        [ItemId.Brush] = "brush",
        [ItemId.Iron] = "iron",
        [ItemId.Windmill] = "windmill",
        [ItemId.AddStep] = "card",
        [ItemId.BasicBookChest] = "track-chest-1",
        [ItemId.MediumBookChest] = "track-chest-2",
        [ItemId.AdvancedBookChest] = "track-chest-3",
        [ItemId.BasicPlaneChest] = "track-chest-4",
        [ItemId.SecondPlaneChest] = "track-chest-5",
        [ItemId.MediumPlaneChest] = "track-chest-6",
        [ItemId.LargeTaskBundle] = "chest-royal",
        [ItemId.MediumTaskBundle] = "chest-rose",
        [ItemId.SmallTaskBundle] = "gift",
        [ItemId.Pumpkins] = "pumpkin",
        [ItemId.Turkeys] = "turkey",
        [ItemId.ChristmasTrees] = "christmas-tree",
        [ItemId.ValentineGifts] = "valentine",
        [ItemId.VipPack] = "crown",
        [ItemId.Vip] = "crown",
        [ItemId.RemoveAds] = "no-ads",
        [ItemId.RemoveAllAds] = "no-ads",
        [ItemId.Prize.GarmentA] = "garment",
        [ItemId.Prize.GarmentB] = "garment",
        [ItemId.Prize.HeadFrame] = "frame",
        [ItemId.Prize.Background] = "backdrop",
        [ItemId.Shown.AssistScore] = "assist-score",
        [ItemId.Shown.RewardBonus] = "bonus",
        [ItemId.Shown.Suit] = "garment",
    };

    /// <summary>In the order of the styles' numbers, which begin at 1.</summary>
    static readonly string[] StylePictures =
    [
        "gorgeous",
        "mature",
        "lively",
        "sexy",
        "grace",
        "pure",
        "simple",
        "lovely",
    ];

    /// <summary>A picture that ought to exist. A missing one is logged, and shows as nothing.</summary>
    public static Sprite? Get(string name) => GameApp.Stage.Assets.Sprite(name);

    /// <summary>An item's icon. Servers may name items that this version does not know; those show as a gift.</summary>
    public static Sprite? Item(string itemId) => Get("items/" + ItemPictures.GetValueOrDefault(itemId, "gift"));

    /// <summary>The chip of one of the eight dress styles.</summary>
    public static Sprite? Style(int style) => Get("styles/" + StylePictures[style - 1]);
}
