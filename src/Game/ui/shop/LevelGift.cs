namespace LunarCouturier.Game;

/// <summary>A gift that a level may offer after a move.</summary>
sealed class LevelGift
{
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

    public bool IsDue(int movesLeft, int piecesLeft) =>
        targetNum == 0 ? movesLeft == lastStep : piecesLeft <= targetNum && (lastStep == 0 || movesLeft == lastStep);
}
