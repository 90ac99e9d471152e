using LunarCouturier.Game.Player;
using LunarCouturier.Game.Ui;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>Hands work to a later moment: a queue that runs one action a frame, and the main screen's pop-ups.</summary>
sealed class EventManager : Behaviour, IUpdate
{
    /// <summary>The refresh actions of the garment cells on screen, which add and remove their own.</summary>
    public static readonly List<Action?> dressTabItemList = [];

    /// <summary>The pending pop-ups, by <see cref="EventName"/>.</summary>
    public static readonly Dictionary<string, Action?> UICallBack = [];

    static readonly Queue<Action?> callbackList = [];

    public static void AddCallBack(Action? ac) => callbackList.Enqueue(ac);

    /// <summary>Has the main screen run an action in its turn, in place of any that waits under the same key.</summary>
    public static void AddUICallBack(string eventName, Action? ac) => UICallBack[eventName] = ac;

    /// <summary>Fires the pop-up of a key or, without one, the first that is due. False when none fired.</summary>
    /// <param name="srcEvent">Says who asks, and changes nothing.</param>
    public static bool UICallBackEvent(string srcEvent, string key)
    {
        if (HomeScreen.Shown?.IsFocus() == false)
            return false;
        if ((key == "" ? NextInOrder() : key) is not { } chosen || !UICallBack.Remove(chosen, out var action))
            return false;
        if (key == "" && chosen == EventName.数据清理)
            FreeMainScreen();
        GameApp.Stage.Log.Guard(action);
        return true;
    }

    public static bool EventBack(string srcEvent, string? firstBack = null) =>
        UICallBackEvent(srcEvent, firstBack ?? "");

    /// <summary>Does nothing: the main screen asks for the next pop-up by itself once it is uncovered.</summary>
    public static void Back(string srcEvent, string? firstBack = null) { }

    public static void UpdataItem()
    {
        foreach (var refresh in dressTabItemList.ToArray())
            refresh?.Invoke();
    }

    public static void AddDragEvent(Node iTem, Action<Pointer> callBack) => iTem.On(PointerEvent.Drag, callBack);

    public static void AddDownEvent(Node iTem, Action<Pointer> callBack) => iTem.On(PointerEvent.Press, callBack);

    public static void AddPointerUpEvent(Node iTem, Action<Pointer> callBack) =>
        iTem.On(PointerEvent.Release, callBack);

    public static void AddPointerExitEvent(Node iTem, Action<Pointer> callBack) => iTem.On(PointerEvent.Exit, callBack);

    public void Update(float dt)
    {
        if (callbackList.TryDequeue(out var action))
            action?.Invoke();
    }

    /// <summary>A key that is held back keeps all later ones waiting.</summary>
    static string? NextInOrder() =>
        Array.Find(EventName.Order, static key => UICallBack.ContainsKey(key)) is { } next && !IsHeldBack(next)
            ? next
            : null;

    static bool IsHeldBack(string key) =>
        key switch
        {
            EventName.时尚达人参加 => UIManager.IsRegistered(UIPanelType.UIActReward),
            EventName.头像框获取 or EventName.头像框过期 => UIManager.IsRegistered(UIPanelType.UIHint),
            EventName.关卡引导 => UIManager.IsRegistered(UIPanelType.UIBattleReady),
            _ => false,
        };

    static void FreeMainScreen()
    {
        GameManager.mb.Active = false;
        HomeScreen.Shown?.Free();
    }
}
