namespace LunarCouturier.Game;

/// <summary>Something to collect in a level.</summary>
sealed class Target
{
    public ItemType itemType = ItemType.基础;
    public ColorType colorType;

    /// <summary>The editor sets <see cref="Count"/> from the pieces on the board.</summary>
    public bool targetAutoSum = true;
    public bool isCountUp;
    public TargetCountType targetCountType = TargetCountType.Count;

    /// <summary>How many are still needed or, when counting up, how many have been collected.</summary>
    public int Count;
    public bool isLevelTarget = true;

    /// <summary>How many are on their way to the target's icon.</summary>
    public int FlyCount;

    /// <summary>How many are on the board.</summary>
    public int HasCount;
}

enum TargetCountType
{
    Count = 1,
    Hp = 2,
}
