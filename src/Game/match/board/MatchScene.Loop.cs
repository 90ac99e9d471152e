namespace LunarCouturier.Game.Match;

// The heartbeat: clear what matches, let pieces fall, and act on a board that has come to rest.
partial class MatchScene : IFixedStep
{
    /// <summary>An action that hasn't reported for this many seconds is taken to be lost.</summary>
    const double ActionPatience = 3;

    /// <summary>A pass switches itself off after this many ticks without work.</summary>
    const int PassPatience = 360;

    // Ticks of rest
    public const int SilentAfter = 40;
    const int SettledAfter = 60;
    const int AbandonQueuesAfter = 300;
    const int BoredAfter = 900;
    const int HintAfter = 150;
    const int HintEvery = 90;

    /// <summary>The cells to test for a match.</summary>
    public readonly CellQueue destoryList = new();

    /// <summary>The cells into or out of which something may fall.</summary>
    public readonly CellQueue dropBlockList = new();

    public bool pauseDropAndDestory;

    /// <summary>Ticks since the board was last busy.</summary>
    public int startActionTime;

    /// <summary>Ticks of rest toward the next hint.</summary>
    public int startGuideTime;

    /// <summary>Raised once each time the board comes to rest. While anyone listens, no hint is shown.</summary>
    public SilentEvent? onSlient;

    bool startDestroy;
    bool startDrop;
    int startDestoryTime;
    int startDropTime;
    double actionLastUpdate;

    public delegate void SilentEvent();

    /// <summary>How many animations the board is waiting for.</summary>
    public int ActionCount { get; private set; }

    public bool isSilent { get; private set; }

    public void FixedStep()
    {
        BuildBoardBehindCover();
        if (startDestroy && !pauseDropAndDestory)
            DestroyPass();
        if (startDrop && !pauseDropAndDestory)
            DropPass();

        if (ActionCount > 0 && Stage.Time - actionLastUpdate <= ActionPatience)
        {
            startActionTime = startGuideTime = 0;
            return;
        }
        ActionCount = 0;
        Rest();
    }

    public void IncreAction()
    {
        isSilent = false;
        ActionCount++;
        actionLastUpdate = Stage.Time;
    }

    public void DecreAction()
    {
        ActionCount = Math.Max(ActionCount - 1, 0);
        actionLastUpdate = Stage.Time;
    }

    /// <summary>Has a cell tested for a match and, if it is empty, refilled.</summary>
    /// <param name="checkDrop">Also lets the cell's own piece fall.</param>
    public void StartDrop(MatchBlock block, bool checkDrop = false)
    {
        startDestroy = startDrop = true;
        destoryList.Add(block);
        if (checkDrop || block.Live(MatchBlock.ObjectSlot) == null)
            dropBlockList.Add(block);
    }

    public void StartDrop(IEnumerable<MatchBlock> blocks, bool checkDrop = false)
    {
        foreach (var block in blocks)
            StartDrop(block, checkDrop);
    }

    public void StartDrop(MatchItem mItem, bool checkDrop)
    {
        foreach (var block in mItem.Cells)
            StartDrop(block, checkDrop);
    }

    void Refill(List<MatchBlock> freed)
    {
        startDestroy = startDrop = true;
        foreach (var cell in freed)
            dropBlockList.Add(cell);
    }

    void DestroyPass()
    {
        var cleared = false;
        foreach (var cell in destoryList.TakeAll())
            cleared |= BlockDestory(cell);
        if (cleared)
            startDropTime = startDestoryTime = 0;
        else if (++startDestoryTime >= PassPatience)
            startDestroy = false;
    }

    void DropPass()
    {
        var cells = dropBlockList.TakeAll();
        cells.Sort(static (a, b) => b.Index - a.Index);
        foreach (var cell in cells)
            DropInto(cell);
        if (destoryList.Count + dropBlockList.Count > 0)
            startDropTime = startDestoryTime = 0;
        else if (++startDropTime >= PassPatience)
            startDrop = false;
    }

    void Rest()
    {
        GenPoolItem();
        startActionTime++;
        startGuideTime++;
        if (startActionTime >= SilentAfter)
        {
            FallSilent();
            JudgeLevel();
        }
        // An empty cell that nothing can fill asks again every tick, and so may a piece that waits for another.
        if (startActionTime is SettledAfter or AbandonQueuesAfter)
            ClearQueues();
        if (startActionTime == SettledAfter)
            OfferMove(showsHint: false);
        if (startActionTime == BoredAfter)
        {
            startActionTime = 0;
            touAni.Idel2();
        }
        if (startGuideTime < HintAfter)
            return;
        startGuideTime = HintAfter - HintEvery;
        if (moveLimitStart == null && onSlient == null)
            OfferMove(showsHint: true);
    }

    void FallSilent()
    {
        if (isSilent)
            return;
        isSilent = true;
        LogRest();
        onSlient?.Invoke();
    }

    void OfferMove(bool showsHint)
    {
        if (state != MatchSceneState.已开始 || IsShuffling)
            return;
        if (!ShowGuide(showsHint) && !blockList.Exists(HoldsSpecial) && !isDropIteming)
            RandomSwapAllItem();
    }

    void ClearQueues()
    {
        destoryList.Clear();
        dropBlockList.Clear();
    }
}
