using KorvelSDK;
using LunarCouturier.Game.App;
using LunarCouturier.Game.Player;

namespace LunarCouturier.Game.Tools;

/// <summary>
/// Plays by itself for the crash runs of the workshop: at random moments it saves, buys through the stand-in store and
/// uploads, and logs each step before it takes it, so that a run that is killed can be held against what it left.
/// </summary>
public static class Drill
{
    public const string Ready = "Drill ready:";
    public const string Saving = "Drill saving coins";
    public const string Buying = "Drill buying";

    /// <summary>A pack of a thousand diamonds and nothing else, so that the diamonds count the deliveries.</summary>
    public const int Product = (int)ShopItemType.钻石1000;

    public const int ProductDiamonds = 1000;

    const float Pause = 0.05f;
    const float LongestPause = 0.4f;
    const int OneBuyIn = 4;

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
        Log.Info($"{Ready} coins {record.coin} diamonds {record.diamonds} orders {record.orders.Count}");
        Act();
    }

    static void Act()
    {
        if (random.Next(OneBuyIn) == 0)
        {
            Log.Info($"{Buying} {Product}");
            DataMgr.Pay(Product, null, nameof(Drill));
        }
        else
        {
            Log.Info($"{Saving} {++DataMgr.data.coin}");
            DataMgr.Save(forceSave: true);
        }
        After(Pause + random.NextSingle() * (LongestPause - Pause), Act);
    }

    static void After(float seconds, Action step) => GameApp.Stage.Root.Delay(seconds).Then(step);
}
