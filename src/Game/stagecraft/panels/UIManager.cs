using LunarCouturier.Game.Shell;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>Opens, finds, refreshes and closes panels. There is at most one of each type.</summary>
static partial class UIManager
{
    public const string TemplateFolder = "UIPrefab/";

    // Both tables rely on a dictionary's order: as added, with a new entry taking the place that was freed last.
    public static readonly Dictionary<string, Node> UIList = [];
    public static readonly Dictionary<UIPanelType, Action?> uiRefreshList = [];

    /// <summary>Shows the panel, making it first unless it is registered. Null when there is no such template.</summary>
    public static Node? LoadPanel(UIPanelType type, Node? parent) => Load(type.ToString(), parent);

    /// <inheritdoc cref="LoadPanel(UIPanelType, Node)"/>
    public static Node? LoadPanel(UIPanelType type, CanvasType canvas = CanvasType.UICanvas) =>
        LoadPanel(type, RootOf(canvas));

    /// <summary>Shows the panel that is named after its class.</summary>
    public static P LoadPanel<P>(Node? parent)
        where P : Node => Expect<P>(Load(typeof(P).Name, parent));

    /// <inheritdoc cref="LoadPanel{P}(Node)"/>
    public static P LoadPanel<P>(CanvasType canvas = CanvasType.UICanvas)
        where P : Node => LoadPanel<P>(RootOf(canvas));

    /// <summary>Makes known a screen that was not opened here.</summary>
    public static void AddUIList(UIPanelType type, Node panel) => UIList.TryAdd(type.ToString(), panel);

    /// <summary>True whether the panel is shown or hidden.</summary>
    public static bool IsRegistered(UIPanelType type) => UIList.ContainsKey(type.ToString());

    public static Node? GetUI(UIPanelType type) => Find(type.ToString());

    public static Node? GetUI(UIBase panel) => Find(panel.Name);

    /// <summary>The registered panel, left hidden if it is hidden, or else a newly opened one.</summary>
    public static P GetUI<P>(UIPanelType type, CanvasType canvas = CanvasType.UICanvas)
        where P : Node => Expect<P>(GetUI(type) ?? LoadPanel(type, canvas));

    /// <summary>The panel that is named after its class, if it is registered. Never opens one.</summary>
    public static P? Find<P>()
        where P : Node => Find(typeof(P).Name) as P;

    public static UIBase? GetUIBase(UIPanelType type) => GetUI(type) as UIBase;

    /// <summary>The last shown panel of the registry, not counting the two that only accompany others.</summary>
    public static UIPanelType GetUIListLast() =>
        UIList
            .Where(entry => entry.Value is { Exists: true, Active: true })
            .Select(entry => Enum.TryParse<UIPanelType>(entry.Key, out var type) ? type : UIPanelType.NULL)
            .LastOrDefault(type => type is not (UIPanelType.UITab or UIPanelType.UIActDragonflies));

    public static int GetUICount() => UIList.Count;

    /// <summary>Shows or hides a registered panel. False when there is none.</summary>
    public static bool ActivePanel(UIPanelType type, bool active) => GetUI(type)?.Set(it => it.Active = active) != null;

    public static void RemovePanel(UIPanelType type)
    {
        uiRefreshList.Remove(type);
        if (UIList.Remove(type.ToString(), out var panel))
            Close(panel);
    }

    /// <summary>Removes this very panel, registered or not, and never another of its type.</summary>
    public static void RemovePanel(Node panel)
    {
        Forget(panel);
        Close(panel);
    }

    static void Close(Node panel)
    {
        panel.Destroy();
        GameApp.Stage.GiveBackMemory();
    }

    /// <summary>Takes this very panel out of the registry, and leaves it on the screen.</summary>
    public static void Forget(Node panel)
    {
        if (UIList.GetValueOrDefault(panel.Name) == panel)
            UIList.Remove(panel.Name);
    }

    /// <summary>Refreshes every shown panel. Call it after changing something that they may show.</summary>
    public static void SendMsg()
    {
        foreach (var type in uiRefreshList.Keys.ToArray())
            GameApp.Stage.Log.Guard(uiRefreshList.GetValueOrDefault(type));
    }

    /// <summary>Shows every shown panel anew, so that it takes its texts in another language.</summary>
    public static void UpdataeText()
    {
        foreach (var panel in UIList.Values.ToArray().Where(panel => panel is { Exists: true, Active: true }))
        {
            panel.Active = false;
            panel.Active = true;
        }
    }

    /// <summary>Forgets every panel and starts the game over from the sign-in.</summary>
    public static void GameInit()
    {
        UIList.Clear();
        uiRefreshList.Clear();
        GameApp.Stage.LoadScene(StartScene.Title);
    }

    /// <summary>
    /// Where a panel for a canvas goes. Panels of the two front canvases open one another, so while one of
    /// <c>UILoad</c> covers the screen, those for <c>UITips</c> join it rather than open unseen behind it.
    /// </summary>
    public static Node RootOf(CanvasType canvas) =>
        canvas switch
        {
            CanvasType.UIMain => GameManager.UIMain,
            CanvasType.UITab => GameManager.UITab,
            CanvasType.UITips when !GameManager.UILoad.Children.Any(CoversTips) => GameManager.UITips,
            CanvasType.UITips or CanvasType.UILoad => GameManager.UILoad,
            _ => GameManager.UICanvas,
        };

    /// <summary>A loading screen is meant to hide what opens behind it.</summary>
    static bool CoversTips(Node panel) =>
        panel.ActiveInHierarchy
        && panel.Name
            is not (
                nameof(UIPanelType.UILoading)
                or nameof(UIPanelType.UIToLevelLoad)
                or nameof(UIPanelType.UIGameTips)
            );

    static Node? Find(string key) => UIList.GetValueOrDefault(key) is { Exists: true } panel ? panel : null;

    static Node? Load(string key, Node? parent)
    {
        if (UIList.ContainsKey(key))
            return Find(key)?.Set(it => it.Active = true);
        if (GameApp.Stage.Templates.Make(TemplateFolder + key) is not { } panel)
            return null;
        // Registered before it is shown, so that a panel can find or close itself from its first moment.
        UIList[key] = panel;
        return (parent ?? GameManager.UICanvas).Add(panel);
    }

    static P Expect<P>(Node? panel)
        where P : Node => panel as P ?? throw new InvalidOperationException($"{typeof(P).Name} cannot be opened.");
}
