using LunarCouturier.Game.Record;
using LunarCouturier.Game.Sdk;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Player;

// Lives are kept as the moment at which the bar is full again. The count is always worked out from that.
static partial class DataMgr
{
    public const int FullStamina = 5;
    public const long SecondsPerStaminaPoint = MTime * 60;

    public static bool HasUnlimitedLives => IsRunning(data.infinitePhysical);

    public static bool IsPhyFull() => data.curPhysical >= FullStamina;

    /// <summary>The wait for the next life alone, from a whole step down to a second; 0 with a full bar.</summary>
    public static long SecondsToNextLife() =>
        data.recoverPhysicalTime - Now is > 0 and var wait ? (wait - 1) % SecondsPerStaminaPoint + 1 : 0;

    /// <summary>
    /// Adds the lives that time has brought back. Time only brings lives back: a wait longer than the lives last counted
    /// can take is a clock that has gone back, and the count stands. Once the server has answered for the clock, the next
    /// life is then a whole step away; until it has, the device's clock may yet be set right, and nothing is written.
    /// </summary>
    public static DataMgrResult PhysicalUpdata()
    {
        FollowClock();
        if (IsServerTimeKnown && !HasUnlimitedLives)
            data.infinitePhysical = 0;
        var longestWait = Math.Clamp(FullStamina - data.curPhysical, 0, FullStamina) * SecondsPerStaminaPoint;
        if (data.recoverPhysicalTime - Now > longestWait)
        {
            if (!IsServerTimeKnown)
                return DataMgrResult.OK;
            data.recoverPhysicalTime = longestWait == 0 ? 0 : Now + longestWait;
        }
        RecountLives("时间达到 体力增长1");
        return DataMgrResult.OK;
    }

    /// <summary>Takes the life that a level costs. While unlimited lives run it succeeds and takes none.</summary>
    public static DataMgrResult SubPhysical(bool needUpdate = true)
    {
        PhysicalUpdata();
        if (HasUnlimitedLives)
            return DataMgrResult.OK;
        if (data.curPhysical == 0)
            return DataMgrResult.NotEnough;
        return Apply(needUpdate, () => ChangeLives(-1, "进入关卡 体力变化"));
    }

    /// <summary>Adds a life that a member of the union has sent.</summary>
    public static void GhRtPhySical(bool needUpdate = true) =>
        Apply(needUpdate, () => ChangeLives(1, "公会帮助 体力增长1"));

    /// <summary>Fills the bar for <see cref="Balance.RefillPrice"/> diamonds. A full one is not charged for.</summary>
    public static DataMgrResult BuyPhysical()
    {
        const string Reason = "钻石购买体力";
        PhysicalUpdata();
        if (IsPhyFull())
            return DataMgrResult.Purchased;
        var payment = SubDiamonds(Balance.RefillPrice, Reason);
        if (payment.isOk)
            AddBoughtLives(FullStamina, Reason);
        return payment;
    }

    /// <summary>Offers one of the day's advertisements for a life, and calls back once the life is there.</summary>
    public static DataMgrResult Ads_AddPhysical(Action? granted = null)
    {
        PhysicalUpdata();
        if (IsPhyFull() || data.day_lookAdsPhy <= 0)
            return DataMgrResult.Fail;
        return ShowAdsEvent.ShowReward(
            "广告获得体力准备",
            "广告获得体力",
            () =>
            {
                data.day_lookAdsPhy--;
                AddBoughtLives(1, "恢复体力界面看广告恢复体力");
                granted?.Invoke();
            }
        );
    }

    static void AddBoughtLives(int count, string reason)
    {
        ChangeLives(count, reason);
        ChangeMarks(MarksType.购买体力点数);
        ChangeMarks(MarksType.当天购买体力点数);
        Commit();
    }

    /// <summary>The life on its way back keeps its progress, and lives beyond a full bar are lost.</summary>
    static void ChangeLives(int by, string reason)
    {
        PhysicalUpdata();
        var fullAt = Math.Clamp(data.recoverPhysicalTime, Now, Now + FullStamina * SecondsPerStaminaPoint);
        data.recoverPhysicalTime = fullAt - by * SecondsPerStaminaPoint;
        RecountLives(reason);
    }

    static void RecountLives(string reason)
    {
        var before = data.curPhysical;
        var wait = Math.Max(data.recoverPhysicalTime - Now, 0);
        var missing = (wait + SecondsPerStaminaPoint - 1) / SecondsPerStaminaPoint;
        data.curPhysical = (int)Math.Max(FullStamina - missing, 0);
        if (wait == 0 && IsServerTimeKnown)
            data.recoverPhysicalTime = 0;
        var change = data.curPhysical - before;
        if (change != 0)
            ShuShuManager.体力变动事件(Math.Abs(change), data.curPhysical, change > 0 ? Gained : Spent, reason);
    }
}
