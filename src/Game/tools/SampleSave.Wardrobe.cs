/*
 * Fills the wardrobe of a made save. PlayUpTo calls it with the level already checked, and it
 * writes the owned suits, the owned garments, the worn outfit and the stars straight into the
 * player record.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;
using LunarCouturier.Game.Ui;

namespace LunarCouturier.Game.Tools;

partial class SampleSave
{
    const int LevelsPerSuit = 12;
    const int FirstTailorLevel = 51;
    const int CoinPrice = 1;

    /// <summary>A suit from the coin shop for every dozen levels, the latest of them worn, and starred by the tailor.</summary>
    static void AddWardrobe(PlayerData player, int level)
    {
        player.uiDataState = new(seen: true);
        var forSale = suitExc.list.Values.Where(row => row.moneytype == CoinPrice);
        List<Class_spineExc> garments = [];
        // Whole dozens count: level 30 gives two suits, and below level 12 garments stays empty,
        // so nothing is worn.
        foreach (var suit in forSale.Take(level / LevelsPerSuit))
        {
            player.ownSuit[$"{suit.suit}"] = true;
            garments = SpineManager.GetListPart((int)suit.suit);
            garments.ForEach(garment => player.ownDress[garment.icon] = true);
        }
        player.usePlotDressDic = [.. garments.Select(garment => garment.icon)];
        // Stars go round 0, 1, 2 over the worn garments, from level 52 on.
        if (level > FirstTailorLevel)
            player.listDressLevel = [.. garments.Select((garment, i) => new DressData(garment.icon) { level = i % 3 })];
    }
}
