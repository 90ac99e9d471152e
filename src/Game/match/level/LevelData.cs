using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Match;

/// <summary>A level's board and goals. As JSON, its fields are what the server stores.</summary>
sealed class LevelData
{
    public List<Block> blockList = [];
    public int level = 1;
    public int moves = 10;
    public List<Target> targets = [];
    public MatchWinType winType = MatchWinType.完成目标;
    public MatchLoseType loseType = MatchLoseType.步数用完;
    public MatchRewardMode rewardMode;

    /// <summary>A copy that shares nothing with this one, for a level in play to change.</summary>
    public LevelData Copy()
    {
        var copy = (LevelData)MemberwiseClone();
        copy.blockList = blockList.ConvertAll(block => block.Copy());
        copy.targets = targets.ConvertAll(target => target.Copy());
        return copy;
    }
}

/// <summary>One cell of a level.</summary>
sealed class Block
{
    public int row;
    public int column;
    public bool disable;
    public bool isExit;

    /// <summary>For the editor. What makes a cell an entry is its <see cref="blockType"/>.</summary>
    public bool isEnter;

    /// <summary>The floor, the object and the curtain that start in this cell.</summary>
    public Item?[] items = new Item?[MatchBlock.Slots];

    public BlockType blockType = BlockType.普通;

    /// <summary>The kinds that an entry draws from, each as likely as any other.</summary>
    public List<EnterItem> enterItems = [];

    /// <summary>What an entry drops first, in this order.</summary>
    public List<EnterItem> enterQueue = [];

    public Block Copy()
    {
        var copy = (Block)MemberwiseClone();
        copy.items = Array.ConvertAll(items, item => item?.Copy());
        copy.enterItems = enterItems.ConvertAll(kind => kind.Copy());
        copy.enterQueue = enterQueue.ConvertAll(kind => kind.Copy());
        return copy;
    }
}

/// <summary>One piece of a level.</summary>
sealed class Item
{
    /// <summary>A basic piece without a colour gets a random one.</summary>
    public ColorType colorType;
    public ItemType itemType = ItemType.基础;
    public ShapeType shapeType;

    /// <summary>How many pieces it must collect, if it is a piece that collects.</summary>
    public int MaxHp = 1;

    // Where the editor put it. The cell that holds the record is what counts.
    public int row;
    public int column;

    /// <summary>The cells that it covers, as offsets. With none, those of its template.</summary>
    public List<BlockPos>? pos = [];

    /// <summary>Combined cells with the same number are one piece.</summary>
    public int group;

    public ItemBase Kind => new(itemType, colorType);

    public Item Copy()
    {
        var copy = (Item)MemberwiseClone();
        copy.pos = pos?.ToList();
        return copy;
    }
}

/// <summary>A kind of piece that an entry drops.</summary>
sealed class EnterItem
{
    public ItemType itemType = ItemType.基础;
    public ColorType colorType;

    /// <summary>In a queue, how many of it come in a row.</summary>
    public int count = 1;

    /// <summary>It stops coming once there is enough of it for the goal.</summary>
    public bool isLimitTarget;

    public ItemBase Kind => new(itemType, colorType);

    public static List<EnterItem> FourColors() =>
        [
            new() { colorType = ColorType.红色 },
            new() { colorType = ColorType.黄色 },
            new() { colorType = ColorType.蓝色 },
            new() { colorType = ColorType.绿色 },
        ];

    public EnterItem Copy() => (EnterItem)MemberwiseClone();
}

enum MatchWinType
{
    完成目标 = 1, // by meeting the goals
    步数用完, // by using up the moves
}

enum MatchLoseType
{
    步数用完 = 1, // by using up the moves
    时间用完, // by running out of time, which no level keeps
    不会失败, // never
}

enum MatchRewardMode
{
    钻石奖励, // the moves left become specials, which pay diamonds
    无, // no reward phase
}
