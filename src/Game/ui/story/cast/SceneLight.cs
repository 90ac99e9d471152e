using LunarCouturier.Game.Player;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The light of each of the story's places, which falls on the people who stand in it: white by day, warm under lamps
/// and candles, blue under the moon, rosy at dusk. It tints their pictures, never their bubbles.
/// </summary>
static class SceneLight
{
    public static readonly Color Day = Color.White;
    public static readonly Color Lamps = new(1, 0.93f, 0.85f);
    public static readonly Color Moon = new(0.86f, 0.86f, 0.98f);
    public static readonly Color Dusk = new(1, 0.88f, 0.87f);
    public static readonly Color Stage = new(0.97f, 0.9f, 1);

    /// <summary>
    /// The light of a place of the second act, or of a daily task, by its picture's name: a number, or a number and
    /// the hour at which the place is seen, as "1-night".
    /// </summary>
    public static Color Of(string place) =>
        place.Split('-') switch
        {
            [_, "night"] => Moon,
            [_, "dusk" or "evening"] => Dusk,
            [_, _] => Day,
            _ => OfPicture(place),
        };

    static Color OfPicture(string place) =>
        place switch
        {
            "4" or "5" or "6" or "15" or "25" => Lamps,
            "9" or "12" or "16" or "19" or "21" or "30" => Moon,
            "17" or "29" => Dusk,
            "20" => Stage,
            _ => Day,
        };

    /// <summary>The light of a place of either act: the first act's are the shelf at night, the street, and her room.</summary>
    public static Color Of(string place, EPolt act) =>
        act == EPolt.第二幕
            ? Of(place)
            : place switch
            {
                "1" or "3" => Lamps,
                "2" => Moon,
                _ => Day,
            };
}
