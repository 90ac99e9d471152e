using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Player;

// Two activities hold their run's state in the player's record besides the holidays: the fashion pass, and the master
// tournament's stage.
static partial class DataMgr
{
    /// <summary>The master tournament's stage, moves and prizes belong to its run.</summary>
    public static readonly RunKind MasterRun = new()
    {
        Kind = ActityType.大师赛,
        Fields =
        [
            RunField.Of("first", d => ref d.masterFirst),
            RunField.Of("stage", d => ref d.masterLevel),
            RunField.Of("pooled stage", d => ref d.masterLevelId),
            RunField.Of("level", d => ref d.masterId),
            RunField.Of("moves", d => ref d.masterMoves),
            RunField.Of("prizes", d => ref d.masterReward),
        ],
        Clear = StartMasterRun,
        TakeListing = TakeMasterListing,
    };

    /// <summary>A new run of the tournament plays the levels and the moves that the server lists for it.</summary>
    static void TakeMasterListing(ActivityData listed) =>
        (data.masterId, data.masterMoves) = (int.Parse(listed.ext1), int.Parse(listed.ext2));

    /// <summary>A new run of the tournament starts at its first stage, with no prize taken.</summary>
    static void StartMasterRun() =>
        (data.masterLevel, data.masterLevelId, data.masterFirst, data.masterReward) = (1, 0, 0, 0);

    /// <summary>The pass bought, its keys and both tracks' claims belong to its run.</summary>
    public static readonly RunKind PassRun = new()
    {
        Kind = ActityType.通行证,
        Fields =
        [
            RunField.Of("bought", d => ref d.isFashionPassAdvanced),
            RunField.Of("keys", d => ref d.fashionPassKeys),
            RunField.Of("level", d => ref d.fashionPassLevel),
            RunField.Of("free track", d => ref d.fashionPassFree),
            RunField.Of("advanced track", d => ref d.fashionPassAdvanced),
        ],
        Clear = ClearPass,
        PayOut = LeavePassOwed,
    };

    /// <summary>The pass as a run's end leaves it: not bought, no keys, nothing claimed.</summary>
    public static void ClearPass()
    {
        (data.isFashionPassAdvanced, data.fashionPassLevel, data.fashionPassKeys) = (false, 0, 0);
        data.fashionPassFree.Clear();
        data.fashionPassAdvanced.Clear();
        lastPassKeys = lastPassLevel = 0;
    }

    /// <summary>Past its last level the pass counts keys in blocks, each worth diamonds on the bought track.</summary>
    public const int PassKeysPerBlock = 10;
    const int DiamondsPerBlock = 100;
    const int MostBlockDiamonds = 5000;

    public static int KeysOfWholePass => GetKeyToUpgrade(double.MaxValue, false);

    /// <summary>What the pass owes at its end waits in the record until it is claimed. A pass without its table waits.</summary>
    static bool LeavePassOwed()
    {
        if (!LoadFashionPass())
            return false;
        data.fashionPassLevel = GetCurFashionPassLevel();
        data.passLeftovers.AddRange(PayOutPass());
        return true;
    }

    /// <summary>What the pass still owes at its end, each reward then marked claimed and the banked keys spent.</summary>
    static List<ShowItemInfo> PayOutPass()
    {
        var items = GetUnReceivedFashionPassReward();
        var blocks = (data.fashionPassKeys - KeysOfWholePass) / PassKeysPerBlock;
        if (data.isFashionPassAdvanced && data.fashionPassLevel >= fashionPassRewards.Count - 1 && blocks > 0)
        {
            items.Add(new(ItemId.Diamonds, Math.Min(blocks * DiamondsPerBlock, MostBlockDiamonds)));
            data.fashionPassKeys -= blocks * PassKeysPerBlock;
        }
        foreach (var level in fashionPassRewards.Keys.Where(level => level < data.fashionPassLevel))
        {
            MarkClaimed(data.fashionPassFree, level);
            if (data.isFashionPassAdvanced)
                MarkClaimed(data.fashionPassAdvanced, level);
        }
        return items;

        static void MarkClaimed(Dictionary<double, int> track, double level)
        {
            if (track.GetValueOrDefault(level, Claimed) == Unclaimed)
                track[level] = Claimed;
        }
    }
}
