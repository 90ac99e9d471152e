using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Every way from the dress-up panels to the rest of the game.</summary>
static class DressRoutes
{
    static readonly Vector2 MessagePlace = new(0, -200);

    /// <summary>Where on what it points at the hand would rather press, as a share of its breadth and height.</summary>
    static readonly Vector2 HandSpot = new(0.6f, 0.4f);

    static UIMain? Main => UIManager.Find<UIMain>();

    /// <summary>Opens a pop-up that needs no setting up.</summary>
    public static void Open(UIPanelType panel) => UIManager.LoadPanel(panel, CanvasType.UITips);

    /// <summary>Shows or hides the tab bar, and the event's banner that keeps it company.</summary>
    public static void ShowTabBar(bool shown)
    {
        UIManager.ActivePanel(UIPanelType.UITab, shown);
        UIManager.ActivePanel(UIPanelType.UIActDragonflies, shown);
    }

    public static void ShowMainScreen()
    {
        UIManager.LoadPanel<UIMain>(CanvasType.UIMain);
        ShowTabBar(true);
    }

    /// <summary>Lights the wardrobe's tab over a main screen that waits hidden, as a tap on that tab does.</summary>
    public static void ShowShopSide()
    {
        UIManager.GetUI<UIMain>(UIPanelType.UIMain, CanvasType.UIMain);
        UIMain.SetShown(false);
        UIManager.LoadPanel<UITab>(CanvasType.UITab).BtnInit(UITabType.shop);
    }

    /// <summary>Goes dressing by the main screen's own button, which knows whether the story allows it.</summary>
    public static void GoDressing()
    {
        ShowMainScreen();
        Main!.ToDressEvent(false);
    }

    /// <summary>Goes dressing in the main screen's place.</summary>
    public static void DressInstead()
    {
        UIManager.LoadPanel<UIDress>(CanvasType.UIMain);
        UIManager.RemovePanel(UIPanelType.UIMain);
    }

    /// <summary>Goes back to the task that waits behind the shop or, when none does, to free dressing.</summary>
    public static void ReturnToDressing()
    {
        if (DressController.instance.uiDress is { IsInTask: true })
            UIManager.ActivePanel(UIPanelType.UIDress, true);
        else
            GoDressing();
    }

    public static void RedressMainModel() => Main?.ReadModelDress();

    public static void RefreshMainBackground() => Main?.SetBg();

    /// <summary>
    /// Says something over the dimmed screen, through which a part of it may shine, and off what it speaks of.
    /// </summary>
    public static void Explain(
        string message,
        Node? subject = null,
        Action? then = null,
        IEnumerable<Rect>? speaksOf = null
    )
    {
        var guide = Guide(subject, then);
        guide.SetInfo(Vector2.Zero, Dir.中, MessagePlace);
        guide.Say(message, speaksOf);
    }

    /// <summary>
    /// Points at a part of the screen with a few words. A control within it that the hand rests on takes the tap, and
    /// any other tap goes through to nothing.
    /// </summary>
    public static void PointOut(string message, Node subject)
    {
        var guide = Guide(subject, null);
        guide.PressOn(subject, subject.WorldRect.At(HandSpot), MessagePlace);
        if (subject.All<Button>().FirstOrDefault() is { } control)
            guide.PassTapsTo(control);
        guide.Say(message);
    }

    /// <summary>Points at a button, and presses it on the next tap.</summary>
    public static void PointAt(Button button)
    {
        var guide = Guide(button, button.Press);
        guide.kunag.Active = false;
        guide.PressOn(button, button.WorldRect.At(HandSpot), MessagePlace);
    }

    /// <summary>Opens the catalogue on <see cref="UIDress.useTab"/>.</summary>
    public static void OpenCatalogue(bool isFromTask)
    {
        var catalogue = UIManager.LoadPanel<UIWardrobe>();
        if (isFromTask)
            catalogue.SetSize();
    }

    public static void DescribeGarment(Class_spineExc garment) =>
        UIManager.LoadPanel<UIStyleAttItem>(CanvasType.UITips).SetInfo(garment);

    public static void CelebrateSuit(int suit) =>
        UIManager.LoadPanel<UIWardrobeSuccess>(CanvasType.UITips).Init(suit, null);

    public static void StartDailyTask(Class_DailyTaskExc task, UserTask slot)
    {
        // A task that was left half done may still wait, hidden.
        UIManager.RemovePanel(UIPanelType.UIPoltTask);
        UIManager.LoadPanel<UIPoltTask>(CanvasType.UITips).SetCurTask(task, slot);
    }

    /// <summary>Has the daily task's panel score what she wears.</summary>
    public static void HandToDailyTask(UIModel model)
    {
        if (UIManager.Find<UIPoltTask>() is not { } panel)
            return;
        panel.Active = true;
        Present(model, panel.dailyTaskScore, 0.7f, new(0, -200), siblingIndex: 1);
        panel.SetEndTask();
    }

    /// <summary>Has the story score what she wears. False when the story's panel is not open.</summary>
    public static bool HandToStory(UIModel model)
    {
        if (UIPoltPlay._instance is not { Exists: true } story)
            return false;
        model.TzEvent(true);
        story.SetEndTask(model);
        return true;
    }

    public static void AbandonStoryScene() => UIPoltPlay._instance?.AbandonScene();

    static UIGuideinfo Guide(Node? subject, Action? onTap)
    {
        var guide = UIManager.LoadPanel<UIGuideinfo>(CanvasType.UITips);
        if (subject != null)
            GuideManager.SetCanvas(subject);
        guide.eve = () => onTap?.Invoke();
        return guide;
    }

    static void Present(UIModel model, Node scoreView, float scale, Vector2 place, int siblingIndex) =>
        scoreView.Add(model.Scaled(scale).At(place.X, place.Y)).SiblingIndex = siblingIndex;
}
