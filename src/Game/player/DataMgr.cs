using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Player;

/// <summary>The game's model: the one player record, and every operation on it. Main thread only.</summary>
static partial class DataMgr
{
    /// <summary>The expiry of something that is owned for good.</summary>
    public const int Forever = int.MaxValue;

    /// <summary>Minutes that one stamina point takes to come back.</summary>
    public const long MTime = 30;

    /// <summary>The level from which the server's activities are fetched.</summary>
    public const int FinishLevel = 15;

    /// <summary>The live record. Code that can run before start-up has read it asks <see cref="HasRecord"/>.</summary>
    public static PlayerData data = null!;

    /// <summary>The dress-up background being tried on, if any.</summary>
    public static string tempScreenBG = "";

    /// <summary>Numbers the level rank requests, so that only the latest is answered.</summary>
    public static float idRankData;

    // The pass as the main screen and the pass panel last showed it: where their progress animations start.
    public static int lastPassKeys;
    public static int lastPassLevel;
    public static int lassFashionPasskeys;
    public static int lassFashionPassLevel;

    public static Network network => Network.instance;

    public static bool HasRecord => data is not null;

    /// <summary>Lends the record to the kit's sound and texts before anything can have touched it.</summary>
    static DataMgr() => LentRecord.Lend(() => data);

    public static bool GetFirstChangeName => data.FirstChangeName;
}
