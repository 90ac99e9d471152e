using LunarCouturier.Game.Record;
using LunarCouturier.Game.Sdk;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Player;

// Spending and gaining save a moment later, not at once: the flow that pays finishes its part in the same step.
static partial class DataMgr
{
    const string Gained = "获取";
    const string Spent = "消耗";

    static readonly Currency Coins = new(ActionType.金币, d => ref d.coin, ShuShuManager.金币变动事件);
    static readonly Currency Diamonds = new(ActionType.钻石, d => ref d.diamonds, ShuShuManager.钻石变动事件);

    /// <summary>Takes the coins, or without <paramref name="needUpdate"/> only says whether there are enough.</summary>
    public static DataMgrResult SubCoin(int subNumber, string from, bool needUpdate = true) =>
        Coins.Spend(subNumber, from, needUpdate);

    /// <summary>Takes the diamonds, or without <paramref name="needUpdate"/> only says whether there are enough.</summary>
    public static DataMgrResult SubDiamonds(int subNumber, string from, bool needUpdate = true) =>
        Diamonds.Spend(subNumber, from, needUpdate);

    /// <param name="Kind">The category of its log entries, which is also its name in them.</param>
    sealed record Currency(ActionType Kind, RecordField<long> Purse, Action<double, double, string, string> Report)
    {
        public void Gain(int amount, string source) => Change(amount, Gained, '+', source);

        public DataMgrResult Spend(int amount, string reason, bool needUpdate)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(amount);
            if (Purse(data) < amount)
                return DataMgrResult.NotEnough;
            return Apply(needUpdate, () => Change(-amount, Spent, '-', reason));
        }

        void Change(long by, string direction, char sign, string reason)
        {
            var before = Purse(data);
            var after = Purse(data) += by;
            Report(Math.Abs(by), after, direction, reason);
            AddActionLog(Kind, direction + Kind, $"[{before}][{sign}{Math.Abs(by)}][{after}][{reason}]");
            SaveSoon();
            // Whatever path the change came by, the counters follow it.
            UIManager.RefreshMoney();
        }
    }
}

/// <summary>Names one field of the player's record, to read or to change.</summary>
delegate ref T RecordField<T>(PlayerData record);
