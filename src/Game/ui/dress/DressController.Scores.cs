/*
 * Passes score questions on to GarmentScores and holds no state, so panels such as the boutique
 * can ask DressController for a suit's total.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class DressController
{
    public const int SuitLevelStar = GarmentScores.SuitLevelStar;

    public static (int score, int level, int gain) GetSelectDressScore(Class_spineExc? row) =>
        GarmentScores.GetSelectDressScore(row);

    public static int SuitTotalScpre(int suit) => GarmentScores.SuitTotalScpre(suit);

    public static int AllDressTotalScore() => GarmentScores.AllDressTotalScore();
}
