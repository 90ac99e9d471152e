using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The story's own screen. Act one is the prologue that this panel plays itself; act two is a scene for each saved step,
/// which the panel loads and its scene plays. The panel is made once and is only hidden and shown after that.
/// </summary>
sealed partial class UIPoltPlay : UIBase
{
    public static UIPoltPlay? _instance;

    /// <summary>The act and the state that the panel is showing, which are not the saved ones.</summary>
    public static EPolt ePolt;

    public static EnumPoly enumPoly;

    /// <summary>The eight pieces of which she must wear four to pass the interview.</summary>
    public static readonly string[] listStr =
    [
        "1017_tops",
        "1017_lower",
        "1017_hair",
        "1017_handheld",
        "3051_tops",
        "3051_lower",
        "3051_handheld_R",
        "3051_hair",
    ];

    const int InterviewStep = 5;
    const int PiecesToPassInterview = 4;

    readonly Dictionary<UseDialogType, Human_Dialog> allHuman = [];
    MonoLogue? humanMonlogue;
    Aside? useAside;

    /// <summary>The scene of act two that is shown, if any.</summary>
    public Node? poltObj;

    /// <summary>The number of the scene that was loaded last.</summary>
    public int index;

    /// <summary>The prologue's step that is shown.</summary>
    public int curStep;

    static PoltData Story => DataMgr.data.plotData;

    public override void UICreat()
    {
        _instance = this;
        base.UICreat();
    }

    public override void UIRegister()
    {
        base.UIRegister();
        UIUpdate();
    }

    public override void UIUpdate()
    {
        help.Active = book.Active = taptoclose.Active = head.Active = option2.Active = false;
        if (Story is { step: > 1, ep: EPolt.第二幕 })
            Story.enumPoly = EnumPoly.切换分段剧情;
    }

    /// <summary>Resumes the story from the saved progress.</summary>
    public static void ServerPoltType(bool isLoading)
    {
        if (UIManager.GetUI(UIPanelType.UIPoltPlay) is not UIPoltPlay panel)
            return;
        (ePolt, enumPoly) = (Story.ep, Story.enumPoly);
        if (ePolt == EPolt.第二幕)
            panel.index = Story.step;
        panel.NextEvent(isLoading);
    }

    void NextEvent(bool isLoading)
    {
        if (ePolt == EPolt.第二幕)
            NextEventOfSecondAct(isLoading);
        else
            NextEventOfFirstAct();
    }

    void NextEventOfFirstAct()
    {
        skip.Active = false;
        switch (enumPoly)
        {
            case EnumPoly.空 or EnumPoly.下一关:
                Advance();
                break;
            case EnumPoly.首次打开第一幕 when DataMgr.data.startNew:
                scenes.Add(StoryScenes.Make(3)!);
                break;
            case EnumPoly.首次打开第一幕:
                PoltManager.ChangePlan(this, "1");
                framing.Position = Framing.Opening;
                enumPoly = EnumPoly.空;
                FistOpenPlot();
                break;
            case EnumPoly.跳转:
                Resume(Story.step);
                break;
        }
    }

    /// <summary>Plays the saved step of the prologue again, from its start.</summary>
    void Resume(int step)
    {
        CleanObj();
        StopShows();
        PoltManager.ChangePlan(
            this,
            step <= 9 ? "1"
                : step <= 22 ? "2"
                : "3"
        );
        skip.Active = step >= 10;
        framing.Position = step <= 9 ? Framing.Shelf : Vector2.Zero;
        curStep = step - 1;
        NextPlot();
    }

    void NextEventOfSecondAct(bool isLoading)
    {
        CleanObj();
        skip.Active = newLife.Active = false;
        switch (enumPoly)
        {
            case EnumPoly.切换分段剧情:
                index = Story.step;
                if (index == InterviewStep)
                    CheckInterview();
                else if (!isLoading)
                    ShowScene(index);
                break;
            case EnumPoly.首次打开第二幕:
                ShowScene(0);
                break;
        }
    }

    /// <summary>She passes the interview in four of the eight pieces that were meant for it.</summary>
    void CheckInterview()
    {
        var worn = listStr.Count(DataMgr.data.usePlotDressDic.Contains);
        if (worn >= PiecesToPassInterview)
            (Story.step, Story.isReward, Story.isOpenTips, index) = (6, false, false, 6);
        skip.Active = false;
        ShowScene(worn >= PiecesToPassInterview ? 6 : 5);
    }

    /// <summary>Loads a scene of act two in place of the one that was shown.</summary>
    public void ShowScene(int number)
    {
        AbandonScene();
        poltObj = StoryScenes.Make(number);
        if (poltObj == null)
        {
            Log.Warning($"The story has no scene {number}; it waits on the main screen.");
            Active = false;
            DressRoutes.ShowMainScreen();
            return;
        }
        if (poltObj is NewPoltBase { useStep: not 0 } scene && number >= 7)
            scene.SetStepInit();
        scenes.Add(poltObj);
        if (number == 2 && DataMgr.data.startNew)
            newLife.Active = true;
    }

    /// <summary>Destroys the scene that was shown, if any.</summary>
    public void AbandonScene()
    {
        if (poltObj is { Exists: true })
            poltObj.Destroy();
        poltObj = null;
    }

    /// <summary>Hands the story over to the player's next level.</summary>
    public void ToLevelEvent()
    {
        option2.Active = help.Active = false;
        Active = false;
        UIManager.LoadPanel<UIMain>(CanvasType.UIMain);
        UIManager.LoadPanel<UITab>(CanvasType.UITab);
        var ready = UIManager.LoadPanel<UIBattleReady>(CanvasType.UITips);
        ready.InitData();
        ready.JoinInLevel("012");
        enumPoly = EnumPoly.暂停;
    }

    /// <summary>True when a level that the story started has ended, and the story takes the player back.</summary>
    public static bool ReturnFromLevel()
    {
        if (enumPoly != EnumPoly.暂停 || _instance is not { Exists: true } panel)
            return false;
        Network.instance.IsPauseRequest = false;
        Story.enumPoly = EnumPoly.下一关;
        LevelFlow.ShowHome(false);
        panel.Active = true;
        ServerPoltType(false);
        return true;
    }

    /// <summary>Removes the prologue's speakers and thoughts at once.</summary>
    public void CleanObj()
    {
        foreach (var widget in allHuman.Values)
            widget.Destroy();
        allHuman.Clear();
        humanMonlogue?.Destroy();
        humanMonlogue = null;
    }

    Color peopleLight = SceneLight.Day;

    /// <summary>Lets the light of the prologue's place fall on its people.</summary>
    public void LightPeople(Color light)
    {
        peopleLight = light;
        foreach (var widget in allHuman.Values)
            widget.LitBy(light);
    }

    Human_Dialog GetNvDialog => Speaker(UseDialogType.女主, side: 1, "nv_start");

    Human_Dialog GetNanDialog => Speaker(UseDialogType.男主, side: -1, "2");

    Human_Dialog Speaker(UseDialogType who, int side, string portrait)
    {
        if (allHuman.TryGetValue(who, out var widget))
            return widget;
        widget = speakers.Add(new Human_Dialog(who, side));
        widget.LitBy(peopleLight);
        widget.SetPhone(portrait);
        widget.SetPhoneScal();
        return allHuman[who] = widget;
    }

    MonoLogue GetMoniLog => humanMonlogue ??= speakers.Add(new MonoLogue(innerVoice: true).At(0, -600));

    void OnSkip()
    {
        useAside?.Destroy();
        useAside = null;
        CleanObj();
        StopShows();
        PoltManager.SkipEvent(this);
        if (DressController.instance.uiDress is { } dress)
            dress.SetPoltInfo();
    }

    void OnNext()
    {
        if (tapsOn)
            Advance();
    }

    void Advance()
    {
        NextPlot();
        useAside?.SetDoFateOut();
        useAside = null;
        head.Active = false;
    }
}
