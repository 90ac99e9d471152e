using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The scene that opens act two: Kevin's messages on Beth's phone, an invitation to a party. Its button leaves the
/// story for the main screen, where the player is shown the chapters and free dressing.
/// </summary>
sealed class PoltPhone : Node
{
    static readonly (UseDialogType Sender, int TextId)[] Chat =
    [
        (UseDialogType.男主, 2378),
        (UseDialogType.女主, 2401),
        (UseDialogType.男主, 2424),
        (UseDialogType.女主, 2447),
    ];

    readonly StoryPhone phone = new();

    public PoltPhone()
    {
        Size = Stage.Size;
        Name = "scene 0";
        AddAll(Kit.Backdrop(), phone);
    }

    static PoltData Story => DataMgr.data.plotData;

    protected override void OnStarted()
    {
        Story.step = 0;
        phone.Show(Chat, onMessage: null, onDress: GoDressing);
    }

    protected override void OnDisabled() => Destroy();

    void GoDressing()
    {
        (Story.enumPoly, Story.ep, Story.step) = (EnumPoly.切换分段剧情, EPolt.第二幕, 1);
        Active = false;
        UIManager.LoadPanel<UITab>(CanvasType.UITab);
        UIManager.ActivePanel(UIPanelType.UIPoltPlay, false);
        var home = UIManager.LoadPanel<UIMain>(CanvasType.UIMain);
        UIManager.SendMsg();
        EventManager.AddUICallBack(
            EventName.自由换装解锁动画,
            () =>
                UIManager
                    .LoadPanel<UITaskTotallcon>(CanvasType.UITips)
                    .SetState(UITaskTallIconEnum.关闭unlock动画, isFirst: true)
        );
        PointAtNewStory(home);
    }

    /// <summary>Queues the main screen's pointer at the story's next chapter, which leads on to free dressing.</summary>
    public static void PointAtNewStory(UIMain home) =>
        EventManager.AddUICallBack(
            EventName.开启自由换装,
            () => Point(home, home.stepTask, TextId.NewStory, PointAtDressFree)
        );

    /// <summary>The button that it points at takes its own tap and opens free dressing, as the words promise.</summary>
    static void PointAtDressFree()
    {
        if (UIManager.Find<UIMain>() is { } home)
            EventManager.AddUICallBack(
                EventName.开启自由换装,
                () => Point(home, home.ToDress, TextId.DressFreeUnlocked, null, takesItsTap: true)
            );
    }

    static void Point(UIMain home, Button button, int message, Action? then, bool takesItsTap = false)
    {
        if (!home.Exists)
            return;
        var guide = UIManager.LoadPanel<UIGuideinfo>(CanvasType.UITips);
        GuideManager.SetCanvas(button);
        guide.kunag.Active = true;
        // One finger, at the button's edge; the swiping hand stays hidden.
        guide.SetInfo(Vector2.Zero, Dir.左, new(0, -200));
        if (takesItsTap)
            guide.PointUpAt(button);
        else
            guide.PointAtEdge(button);
        guide.Say(message);
        guide.eve = () => then?.Invoke();
    }
}
