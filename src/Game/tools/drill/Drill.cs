using KorvelSDK;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Tools;

/// <summary>
/// Plays by itself for the crash runs of the workshop: at random moments it saves, buys through the stand-in store,
/// buys a story task's extra garment with diamonds and uploads, and logs each step before it takes it, so that a run
/// that is killed can be held against what it left.
/// </summary>
public static class Drill
{
    public const string Ready = "Drill ready:";
    public const string Saving = "Drill saving coins";
    public const string Buying = "Drill buying";
    public const string Dressing = "Drill dressing";

    /// <summary>
    /// A pack of a thousand diamonds and nothing else, so that the diamonds count the deliveries. While the
    /// double-diamond activity runs, its first delivery brings twice as many, which the ready line tells.
    /// </summary>
    public const int Product = (int)ShopItemType.钻石1000;

    public const int ProductDiamonds = 1000;

    /// <summary>What the story task's first extra garment costs, the same as a pack brings.</summary>
    public const int GarmentDiamonds = 1000;

    /// <summary>How long it rests after a garment, so that only the game's own saving can keep it.</summary>
    public const float DressedRest = 10;

    const float Pause = 0.05f;
    const float LongestPause = 0.4f;
    const int OneBuyIn = 4;
    const int OneDressIn = 6;

    static Random random = new();

    public static void Start(int seed)
    {
        random = new(seed);
        StandIn.BuysUnasked = true;
        After(Pause, AwaitSignIn);
    }

    static void AwaitSignIn()
    {
        if (!DataMgr.HasRecord || !DataMgr.OrdersSettled)
        {
            After(Pause, AwaitSignIn);
            return;
        }
        var record = DataMgr.data;
        Log.Info(
            $"{Ready} coins {record.coin} diamonds {record.diamonds} orders {record.orders.Count} "
                + $"garments {record.ownDress.Count} doubled in [{string.Join(',', DoublingsTaken(record))}]"
        );
        Act();
    }

    static void Act()
    {
        if (random.Next(OneBuyIn) == 0)
        {
            Log.Info($"{Buying} {Product}");
            DataMgr.Pay(Product, null, nameof(Drill));
        }
        else if (random.Next(OneDressIn) == 0 && UnownedGarment() is { } garment)
        {
            Log.Info($"{Dressing} {garment.icon}");
            // What the story task's offer does when she pays, and no more: it asks for no save.
            DataMgr.SubDiamonds(GarmentDiamonds, "换装任务买附加衣服");
            DataMgr.SetAdsDress(garment);
            After(DressedRest, Act);
            return;
        }
        else
        {
            Log.Info($"{Saving} {++DataMgr.data.coin}");
            DataMgr.Save(forceSave: true);
        }
        After(Pause + random.NextSingle() * (LongestPause - Pause), Act);
    }

    /// <summary>
    /// The double-diamond activities of the record in which the pack has been bought, each of which doubled its
    /// diamonds that once.
    /// </summary>
    static IEnumerable<string> DoublingsTaken(PlayerData record) =>
        record
            .activ.Values.Where(activity =>
                activity.Kind == ActityType.双倍钻石活动
                && activity.activ_Info.Split('&').ElementAtOrDefault(Product - (int)ShopItemType.钻石1000) == "1"
            )
            .Select(activity => activity.activ_ID);

    static Class_spineExc? UnownedGarment() =>
        DataMgr.data.diamonds < GarmentDiamonds ? null : spineExc.list.Values.FirstOrDefault(row => !DataMgr.Owns(row));

    static void After(float seconds, Action step) => GameApp.Stage.Root.Delay(seconds).Then(step);
}
