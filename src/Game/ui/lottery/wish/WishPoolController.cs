using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The wishing pond's draws. Each draw rolls one of fourteen buckets; garments, backgrounds and frames are owned as they
/// are drawn, and coins and items once the draw action ends, so that no way of closing the reward panel loses them.
/// </summary>
sealed partial class WishPoolController : Singleton<WishPoolController>
{
    public const string Source = "许愿池";
    const string GarmentSource = "任务";
    const int Rolls = 101;
    const int GarmentBucket = 38;
    const int GuaranteedDraw = 9;
    const double GivenByLotteries = 5;
    const int BodySuit = 1000;
    const int BaseHairSuit = 10000;
    const int AngelSuit = 5001;
    public const int BackgroundBase = 30000;
    public const int FrameBase = 40000;

    /// <summary>The suit whose pieces count twice, as text; empty when none is picked. It lasts for the run.</summary>
    public string selectSuit = "";

    /// <summary>The results of the current draw action, in draw order: an item id and an amount.</summary>
    public readonly List<(string id, string amount)> listData = [];
    public readonly List<Class_BgIconConfig> turntableBg = [];
    public readonly List<string> serverData = [];
    public UIWishPool? uiWishPool;
    public UIWishPoolTask? uiWishPoolTask;

    public static ActivityData? Activity => DataMgr.GetActInfo(ActityType.许愿池);

    /// <summary>One draw. A bucket number from 1 forces that bucket; below 1 the roll decides.</summary>
    /// <returns>The pair added, or two empty texts; and whether it was a garment draw.</returns>
    public (string id, string amount, bool isGarment) WishEvent(int dressid)
    {
        var roll = GameApp.Random.Range(0, Rolls);
        var bucket = WishBuckets.Find(dressid >= 1 ? dressid : roll);
        return bucket?.Kind switch
        {
            null => ("", "", false),
            WishPrize.Garment => DrawGarment(),
            WishPrize.Background => DrawBackground(bucket.Seconds),
            WishPrize.Frame => DrawFrame(bucket.Seconds),
            _ => Add(bucket.Item, bucket.Amount, false),
        };
    }

    (string, string, bool) Add(string id, string amount, bool isGarment)
    {
        listData.Add((id, amount));
        return (id, amount, isGarment);
    }

    /// <summary>Every piece that the player lacks, the picked suit's twice; body and base hair never.</summary>
    public List<string> GarmentCandidates()
    {
        List<string> icons = [];
        foreach (var row in spineExc.list.Values)
        {
            if (DataMgr.data.ownDress.ContainsKey(row.icon) || row.suit is BodySuit or BaseHairSuit)
                continue;
            if (icons.Contains(row.icon))
                continue;
            if (selectSuit != "" && $"{row.suit}" == selectSuit)
                icons.Add(row.icon);
            icons.Add(row.icon);
        }
        return icons;
    }

    (string, string, bool) DrawGarment()
    {
        var candidates = GarmentCandidates();
        if (candidates is [])
        {
            WishEvent(-1);
            return ("", "", true);
        }
        var icon = GameApp.Random.Pick(candidates);
        Add(icon, "", true);
        var garment = SpineManager.GetExcFromIcon(icon)!;
        DataMgr.GrantGarment(garment, GarmentSource);
        DataMgr.data.listDressLevel.Add(new(icon));
        var suit = SpineManager.GetSuitIdFromPart(icon);
        if (SpineManager.IsCollectSuit(suit))
        {
            DataMgr.CompleteSuit((int)suit);
            if (suit == AngelSuit)
                DataMgr.恶魔天使衣服();
        }
        return (icon, "", true);
    }

    /// <summary>Every background that lotteries give, whether the player has it or not.</summary>
    public List<Class_BgIconConfig> GetNotOwnedBG()
    {
        turntableBg.Clear();
        turntableBg.AddRange(BgIconConfig.list.Values.Where(row => row.Own == GivenByLotteries));
        return turntableBg;
    }

    /// <summary>A background that can't be given now is drawn again, as an empty bucket is.</summary>
    (string, string, bool) DrawBackground(int seconds)
    {
        if (GetNotOwnedBG() is [] || Network.instance.day_end == 0)
        {
            WishEvent(-1);
            return ("", "", false);
        }
        var row = GameApp.Random.Pick(turntableBg);
        DataMgr.SetbgIcon(row.ID, seconds);
        // The wardrobe knows a background by its look, so the result names it by that too.
        return Add($"{BackgroundBase + row.Look}", $"{seconds}", false);
    }

    (string, string, bool) DrawFrame(int seconds)
    {
        List<double> frames =
        [
            .. iconBgExc.list.Values.Where(row => row.Own == GivenByLotteries).Select(row => row.ID),
        ];
        if (frames is [])
        {
            WishEvent(-1);
            return ("", "", false);
        }
        var frame = (int)GameApp.Random.Pick(frames);
        if (Network.instance.day_end != 0)
            DataMgr.SetIconbg((IconBgType)frame, seconds);
        return Add($"{FrameBase + frame}", $"{seconds}", false);
    }

    /// <summary>Spends the tickets and draws. False, with nothing spent, when there are too few.</summary>
    public bool Draw(int times)
    {
        listData.Clear();
        if (Activity is not { } pool)
            return false;
        if (pool.Progress < times)
            return false;
        pool.Progress -= times;
        var wishes = DataMgr.data.LocalWishData;
        if (times == 1 || wishes.isFirstTen)
        {
            for (var draw = 0; draw < times; draw++)
                WishEvent(-1);
        }
        else
        {
            wishes.isFirstTen = true;
            var garmentSeen = false;
            for (var draw = 1; draw <= times; draw++)
                garmentSeen |= WishEvent(draw == GuaranteedDraw && !garmentSeen ? GarmentBucket : -1).isGarment;
        }
        CreditItems();
        DataMgr.Commit();
        return true;
    }

    void CreditItems()
    {
        foreach (var (id, amount) in listData)
            if (int.TryParse(id, out var item) && item <= BackgroundBase && int.TryParse(amount, out var count))
                DataMgr.RewardFromItemID(id, count, "", ActionType.系统);
    }

    /// <summary>The suits that the pool offers, read once from its activity.</summary>
    public List<string> GetServerData()
    {
        if (serverData is [] && Activity is { } pool)
            serverData.AddRange(SuitsOf(pool.data));
        return serverData;
    }

    static List<string> SuitsOf(string payload)
    {
        if (payload == "")
            return [];
        try
        {
            return JToken.Parse(payload).Children().OfType<JObject>().Select(row => $"{row["suit"]}").ToList();
        }
        catch (Newtonsoft.Json.JsonException fault)
        {
            Log.Warning($"The wishing pond's suits cannot be read: {fault.Message}");
            return [];
        }
    }

    public void SetSelectSuit(string suit)
    {
        selectSuit = suit;
        uiWishPool?.Notic_Refreshphone(suit);
    }

    public void RefreshUIWishPoolProp()
    {
        if (uiWishPool is { Exists: true } pool)
            pool.wishRollScrites.SetInfo();
    }

    public void RefreshUIWishTask()
    {
        if (uiWishPoolTask is { Exists: true } tasks)
            tasks.RefreshProp();
    }
}
