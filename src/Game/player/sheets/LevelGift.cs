using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Player;

/// <summary>A gift that a level may offer after a move.</summary>
sealed class LevelGift
{
    /// <summary>The one level of an offer for a single level; 0 for a range.</summary>
    public int level { get; init; }

    /// <summary>A range's gift is drawn from <see cref="rewardStr"/>, even for a range of one level.</summary>
    public bool IsRange { get; init; }

    /// <summary>How often the player must have failed the level.</summary>
    public int fileNum { get; init; }

    // The moves and the goal pieces that must be left; 0 for any number
    public int lastStep { get; init; }
    public int targetNum { get; init; }

    /// <summary>The chance of the offer, from 0 to 1.</summary>
    public float gailv { get; init; }

    /// <summary>The item of a gift for one level. One for a range of levels picks from <see cref="rewardStr"/>.</summary>
    public string rewardID { get; init; } = "";
    public string rewardStr { get; init; } = "";
    public int rewardNum { get; init; }

    public int minLevel { get; init; }
    public int maxLevel { get; init; }

    /// <summary>A row of the list of offers for single levels.</summary>
    public static LevelGift ForLevel(JObject row) =>
        new()
        {
            level = row.Value<int>("Level"),
            fileNum = row.Value<int>("Failnum"),
            lastStep = row.Value<int>("Moves"),
            targetNum = row.Value<int>("Target"),
            rewardID = row.Value<string>("items") ?? "",
            gailv = row.Value<float>("Prob"),
            rewardNum = row.Value<int>("Num"),
        };

    /// <summary>A row of the list of offers for ranges of levels.</summary>
    public static LevelGift ForRange(JObject row) =>
        new()
        {
            IsRange = true,
            minLevel = row.Value<int>("LevelStart"),
            maxLevel = row.Value<int>("LevelEnd"),
            fileNum = row.Value<int>("Failnum"),
            lastStep = row.Value<int>("Moves"),
            targetNum = row.Value<int>("Target"),
            rewardStr = row.Value<string>("items") ?? "",
            rewardNum = row.Value<int>("Num"),
            gailv = row.Value<float>("Prob"),
        };

    /// <summary>A row of the VIP's offers, which are packs for money.</summary>
    public static LevelGift ForVip(JObject row) =>
        new()
        {
            IsRange = true,
            minLevel = row.Value<int>("LevelStart"),
            maxLevel = row.Value<int>("LevelEnd"),
            lastStep = row.Value<int>("Moves"),
            gailv = row.Value<float>("Prob"),
        };

    /// <summary>The gift of an offer: its own item, or for a range one of the items that it names.</summary>
    public string DrawReward(Chance random) => IsRange ? random.Pick(rewardStr.Split(',')) : rewardID;

    public bool IsDue(int movesLeft, int piecesLeft) =>
        targetNum == 0 ? movesLeft == lastStep : piecesLeft <= targetNum && (lastStep == 0 || movesLeft == lastStep);
}
