namespace LunarCouturier.Game.Record;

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

    public ItemBase Kind => new(itemType, colorType);

    /// <summary>Pieces that are still in the air count as collected. A target that counts up is never complete.</summary>
    public bool IsComplete() => !isCountUp && Count - FlyCount < 1;

    /// <summary>The pieces in the air and on the board are enough.</summary>
    public bool CanRemoveEnter() => FlyCount + HasCount >= Count;

    public bool CanGenItem() => !CanRemoveEnter();

    public void Counter() => Count += isCountUp ? 1 : -1;

    public Target Copy() => (Target)MemberwiseClone();
}

enum TargetCountType
{
    Count = 1,
    Hp = 2,
}
