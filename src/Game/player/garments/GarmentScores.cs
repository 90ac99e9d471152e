using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Player;

/// <summary>The charm of garments and suits at their star levels.</summary>
static class GarmentScores
{
    /// <summary>The stars of a whole suit. No suit has any, so none earns the star table's extra charm.</summary>
    public const int SuitLevelStar = 0;

    /// <summary>A garment's score at its star level, that level, and what the next star would add.</summary>
    public static (int score, int level, int gain) GetSelectDressScore(Class_spineExc? row)
    {
        if (row == null)
            return default;
        DataMgr.GetDressDataFromIcon(row.icon, out var stars);
        var level = stars?.level ?? 0;
        var plain = GarmentCatalogue.GetSpineInfo(row.icon).SelectMany(piece => piece.Score).Sum(int.Parse);
        var score = (int)(ScoreAt(level) ?? plain);
        return (score, level, (int)(ScoreAt(level + 1) - score ?? 0));

        double? ScoreAt(int star) => UpgardeStart.list.GetValueOrDefault(star)?.ScoreUp * plain;
    }

    public static int SuitTotalScpre(int suit) =>
        GarmentCatalogue.GetListPart(suit).Sum(row => GetSelectDressScore(row).score);

    /// <summary>The charm total over every star record, owned or not. Owned garments that lack a record get one.</summary>
    public static int AllDressTotalScore()
    {
        var records = DataMgr.data.listDressLevel;
        records.AddRange([
            .. DataMgr.data.ownDress.Keys.Where(icon => !DataMgr.ContainsKey(icon)).Select(icon => new DressData(icon)),
        ]);
        var factor = 1 + (float)(UpgardeStart.list.GetValueOrDefault(SuitLevelStar)?.Extra ?? 0);
        return records.Sum(record =>
            (int)(factor * GetSelectDressScore(GarmentCatalogue.GetExcFromIcon(record.dreeIcon)).score)
        );
    }
}
