using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

/// <summary>A row of the card draw's sheet: a prize, or the chance of a draw. Either holds for a range of levels.</summary>
sealed record DrawCardData(int min, int max, float prob, string rewardID, int rewardNum)
{
    public static DrawCardData Of(JObject row) =>
        new(
            (int?)row["LevelStart"] ?? 1,
            (int?)row["LevelEnd"] ?? int.MaxValue,
            (float?)row["Prob"] ?? 0,
            (string?)row["items"] ?? "",
            (int?)row["Num"] ?? 0
        );

    public bool Covers(int level) => min <= level && level <= max;
}

/// <summary>The prizes of the card draw after a level.</summary>
sealed class DrawCardCtroller : Singleton<DrawCardCtroller>
{
    const int LastNoviceLevel = 50;

    // The rows of the server's sheet, as they arrived
    public readonly List<JObject> tempDrawCardData = [];
    public readonly List<JObject> tempDrawCardBigRewardData = [];
    public readonly List<JObject> tempLimitData = [];
    public readonly List<JObject> tempOneToFifty = [];

    readonly List<DrawCardData> prizes = [];
    readonly List<DrawCardData> bigPrizes = [];
    readonly List<DrawCardData> userLimitData = [];
    readonly List<DrawCardData> novicePrizes = [];

    /// <summary>The big rewards that the level in play may offer.</summary>
    List<DrawCardData> curBigUserData = [];
    List<DrawCardData> curPrizes = [];

    /// <summary>The chance of a draw after the level in play. None without enough prizes to deal.</summary>
    public DrawCardData? curLimitUserData { get; private set; }

    /// <summary>Takes the rows of the first sheet that arrives.</summary>
    public void AddTempData()
    {
        Fill(prizes, tempDrawCardData);
        Fill(bigPrizes, tempDrawCardBigRewardData);
        Fill(userLimitData, tempLimitData);
        Fill(novicePrizes, tempOneToFifty);
    }

    public void ChooseRange(int level)
    {
        curBigUserData = bigPrizes.FindAll(row => row.Covers(level));
        curPrizes = (level <= LastNoviceLevel ? novicePrizes : prizes).FindAll(row => row.Covers(level));
        var canDeal = curBigUserData.Count > 0 && curPrizes.Count >= Balance.LuckyCards - 1;
        curLimitUserData = canDeal ? userLimitData.FindLast(row => row.Covers(level)) : null;
    }

    /// <summary>A big reward, and then different ordinary prizes for the other cards.</summary>
    public List<DrawCardData> Deal()
    {
        GameApp.Random.Shuffle(curPrizes);
        return [GameApp.Random.Pick(curBigUserData), .. curPrizes.Take(Balance.LuckyCards - 1)];
    }

    static void Fill(List<DrawCardData> list, List<JObject> rows)
    {
        if (list.Count == 0)
            list.AddRange([.. rows.Select(DrawCardData.Of)]);
    }
}
