using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The light of each of the story's places, which falls on the people who stand in it: white by day, warm under lamps
/// and candles, blue under the moon, rosy at dusk, violet under a hall's or a studio's lights. It tints their pictures,
/// never their bubbles.
/// </summary>
static class SceneLight
{
    public static readonly Color Day = Color.White;
    public static readonly Color Lamps = new(1, 0.93f, 0.85f);
    public static readonly Color Moon = new(0.86f, 0.86f, 0.98f);
    public static readonly Color Dusk = new(1, 0.88f, 0.87f);
    public static readonly Color Stage = new(0.97f, 0.9f, 1);

    /// <summary>
    /// The places of the second act and of the daily tasks, by their pictures' names: a number, or a number and the
    /// hour at which the place is seen, as "1-night". Each is here, the places seen by day too, so that a place
    /// drawn later is lit for its hour and not left in the light of noon for want of a line.
    /// </summary>
    static readonly Dictionary<string, Color> Places = new()
    {
        ["1"] = Day, // Beth's living room, in the morning
        ["1-night"] = Moon,
        ["2"] = Day, // the Director's office
        ["3"] = Day, // the newsroom
        ["4"] = Lamps, // the café in the evening
        ["5"] = Lamps, // a party in a ballroom
        ["6"] = Lamps, // the hotel's reception hall, at night
        ["7"] = Day, // the mall, under its glass roof
        ["8"] = Day, // Danny's exhibition, white walls under spotlights
        ["9"] = Moon, // the amusement park at night
        ["10"] = Stage, // the convention hall, under its lights
        ["11"] = Day, // a shopping street
        ["12"] = Moon, // a rooftop at night
        ["13"] = Day, // the dress shop
        ["14"] = Day, // the rose garden
        ["15"] = Lamps, // Kevin's flat, by the lamp
        ["16"] = Moon, // outside a bar, late
        ["17"] = Dusk, // the river at sundown
        ["19"] = Moon, // the hotel's garden at night
        ["20"] = Stage, // the television studio
        ["21"] = Moon, // the river festival
        ["25"] = Lamps, // the restaurant at dinner
        ["25-noon"] = Day,
        ["29"] = Dusk, // Eric's gate
        ["30"] = Moon, // a street of lamps
    };

    /// <summary>The first act's: the shelf in the lamplight, the street at night, and her room.</summary>
    static readonly Dictionary<string, Color> Prologue = new()
    {
        ["1"] = Lamps,
        ["2"] = Moon,
        ["3"] = Lamps,
    };

    /// <summary>Whether a place has a light of its own; one that has none is seen as by day.</summary>
    public static bool Lights(string place, EPolt act = EPolt.第二幕) => PlacesOf(act).ContainsKey(place);

    /// <summary>The light of a place of the second act, or of a daily task, by its picture's name.</summary>
    public static Color Of(string place) => Of(place, EPolt.第二幕);

    /// <summary>The light of a place of either act.</summary>
    public static Color Of(string place, EPolt act) => PlacesOf(act).GetValueOrDefault(place, Day);

    static Dictionary<string, Color> PlacesOf(EPolt act) => act == EPolt.第二幕 ? Places : Prologue;
}
