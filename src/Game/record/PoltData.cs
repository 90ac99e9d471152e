namespace LunarCouturier.Game.Record;

/// <summary>How far the story has come.</summary>
sealed class PoltData
{
    public EPolt ep;
    public EnumPoly enumPoly;
    public int step;
    public int dressTask = 1;

    /// <summary>The garment tasks of <see cref="dressTask"/> that are still to do.</summary>
    public List<int> taskID = [];
    public bool isSpendMoney = true;
    public bool isOpenTips;
    public bool isOver;
    public bool isReward;
}

enum PlotType
{
    Ready,
    Start,
    End,
}

/// <summary>Act one, act two.</summary>
enum EPolt
{
    第一幕,
    第二幕,
}

/// <summary>Where the story panel resumes.</summary>
enum EnumPoly
{
    空, // nowhere
    暂停, // paused
    下一关, // next level
    首次打开第一幕, // first opening of act one
    首次打开第二幕, // first opening of act two
    切换分段剧情, // next segment
    跳转, // jump
}
