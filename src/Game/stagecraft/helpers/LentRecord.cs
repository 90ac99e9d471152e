using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>
/// The player's record, for the kit's few readers and writers of her settings. Its keeper lies above the kit, and lends
/// it here before there can be a record.
/// </summary>
static class LentRecord
{
    static Func<PlayerData?> lent = () => null;

    /// <summary>The live record, or null before there is one.</summary>
    public static PlayerData? Current => lent();

    public static void Lend(Func<PlayerData?> record) => lent = record;
}
