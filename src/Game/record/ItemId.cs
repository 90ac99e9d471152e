namespace LunarCouturier.Game.Record;

/// <summary>What a reward can name. The ids are texts, as they stand in reward strings such as "10001*500".</summary>
static class ItemId
{
    public const string Diamonds = "10000";
    public const string Coins = "10001";

    // Opening boosters.
    public const string Rocket = "10003";
    public const string Bomb = "10004";
    public const string Plane = "10005";
    public const string ColorBall = "10006";

    // Tools used during a level.
    public const string MagicWand = "10007";
    public const string Brush = "10008";
    public const string Iron = "10009";
    public const string Windmill = "10010";

    public const string Stamina = "10011";
    public const string AddStep = "10016";

    // Timed items, counted in minutes.
    public const string UnlimitedStamina = "10002";
    public const string DoubleBuff = "20001";
    public const string UnlimitedRocket = "20002";
    public const string UnlimitedBomb = "20003";
    public const string UnlimitedPlane = "20004";
    public const string UnlimitedColorBall = "20005";

    // Chests of the collect event: books on the red track, planes on the plane track.
    public const string BasicBookChest = "30001";
    public const string MediumBookChest = "30002";
    public const string AdvancedBookChest = "30003";
    public const string BasicPlaneChest = "30004";
    public const string SecondPlaneChest = "30005";
    public const string MediumPlaneChest = "30006";

    // What the card of a daily dress task shows in place of its boosters and tools.
    public const string LargeTaskBundle = "30007";
    public const string MediumTaskBundle = "30008";
    public const string SmallTaskBundle = "30009";

    // Holiday currencies.
    public const string Pumpkins = "60000";
    public const string Turkeys = "60001";
    public const string ChristmasTrees = "60002";
    public const string ValentineGifts = "60003";

    // Entitlements, kept for good.
    public const string VipPack = "10014";
    public const string RemoveAds = "99999";
    public const string Vip = "100000";
    public const string RemoveAllAds = "100001";

    /// <summary>Prizes that the lucky wheel draws and grants by itself.</summary>
    public static class Prize
    {
        public const string GarmentB = "1000";
        public const string GarmentA = "1001";
        public const string HeadFrame = "30000";
        public const string Background = "40000";
    }

    /// <summary>
    /// Entries that only tell the reward pop-up what to draw. Never grant them: some share their number with a chest.
    /// </summary>
    public static class Shown
    {
        public const string AssistScore = "1";
        public const string VipFrame = "30001";
        public const string NoAds = "30002";
        public const string ExtraMoves = "30003";
        public const string RewardBonus = "110001";
        public const string Suit = "110002";
    }

    /// <summary>Whether the item's count is a number of minutes.</summary>
    public static bool IsTimed(string id) =>
        id
            is UnlimitedStamina
                or DoubleBuff
                or UnlimitedRocket
                or UnlimitedBomb
                or UnlimitedPlane
                or UnlimitedColorBall;
}
