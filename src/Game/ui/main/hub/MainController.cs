namespace LunarCouturier.Game.Ui;

/// <summary>What a story garment costs to unlock, or how it was unlocked.</summary>
enum EPoltDressState
{
    free,
    diamond,
    ads,
}

/// <summary>The way to the live main screen and tab bar, and the lock on the garment card that is chosen.</summary>
sealed class MainController
{
    public static MainController instance { get; } = new();

    public UIMain? uimain
    {
        get => field is { Exists: true } ? field : null;
        set;
    }

    public UITab? uitab
    {
        get => field is { Exists: true } ? field : null;
        set;
    }

    public EPoltDressState state { get; private set; }

    public int unLockPrice { get; private set; }

    /// <summary>How the last locked garment was unlocked, for the action log.</summary>
    public EPoltDressState userState { get; set; }

    public void dressState(EPoltDressState st, int price)
    {
        (state, unLockPrice) = (st, price);
        uimain?.UseModelParitState(st != EPoltDressState.free);
    }

    /// <summary>The chosen garment has been unlocked, and is taken.</summary>
    public void UnLockDressSuccess()
    {
        state = EPoltDressState.free;
        uimain?.useModelParit.Press();
    }

    public void SetTabGuildTips(bool isTip) => uitab?.SetGuildTips(isTip);
}
