using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// Where the garments that are not sold for coins or diamonds come from, by money type: the words that a cell shows
/// in place of a price, and what a tap on it says.
/// </summary>
static class GarmentOrigins
{
    public static readonly Dictionary<int, (int Label, int Toast)> InCatalogue = new()
    {
        [2] = (TextId.BeginnerRewards, TextId.BeginnerRewards),
        [3] = (TextId.WishingPond, TextId.GetFromWishingPond),
        [4] = (TextId.VelvetReverie, TextId.VelvetReverie),
        [6] = (TextId.Halloween, TextId.Halloween),
        [7] = (TextId.Thanksgiving, TextId.Thanksgiving),
        [8] = (TextId.Christmas, TextId.Christmas),
        [9] = (TextId.ValentinesDay, TextId.ValentinesDayEvent),
    };

    /// <summary>The handbook also knows the newcomer's gift, and names the holiday alone.</summary>
    public static readonly Dictionary<int, (int Label, int Toast)> InHandbook = new(InCatalogue)
    {
        [9] = (TextId.ValentinesDay, TextId.ValentinesDay),
        [10] = (TextId.GiftForNewcomer, TextId.GiftForNewcomer),
    };
}
