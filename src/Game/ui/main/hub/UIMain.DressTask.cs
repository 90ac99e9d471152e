using KorvelSDK;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

// A dress task of the story, played on this screen: she tries the offered garments on, keeps one, and says her line.
partial class UIMain
{
    /// <summary>The task that is shown without cards.</summary>
    const int FirstTask = 1;

    /// <summary>The task in which hands point the way.</summary>
    const int GuidedTask = 2;

    const float ZoomTime = 0.5f;

    static readonly dressTab[] CloseUpSlots =
    [
        dressTab.head,
        dressTab.hairUp,
        dressTab.hatup,
        dressTab.necklace,
        dressTab.erringR,
    ];

    /// <summary>The resources that the task offers.</summary>
    public List<string> userGroupList = [];

    /// <summary>The key of the chosen garment.</summary>
    string group = "";

    int useTaskID;

    /// <summary>Her line, made when she first has one.</summary>
    ModelWumanDuibai? db;

    Class_TaskExc CurrentTask => TaskExc.list[useTaskID];

    public static List<string> GetList(Class_TaskExc t) => [.. new[] { t.part1, t.part2, t.part3 }.Except([""])];

    public void CreatCurTask(int taskID)
    {
        useTaskID = taskID;
        userGroupList = GetList(CurrentTask);
        UIManager.RemovePanel(UIPanelType.UITask);
        ShowControls(false);
        MainController.instance.dressState(EPoltDressState.free, 0);
        if (taskID == FirstTask)
        {
            TryOn(userGroupList[0]);
            this.Delay(2).Then(useModelParitBtn);
        }
        else
            DealCards();
    }

    public void UseModelParitState(bool isActive) => useModelState.Active = isActive;

    /// <summary>
    /// The whole outfit of the makeover is scored, with the counters above it, and the screen's buttons out of the way of
    /// its list until the player leaves the score, which finishes the task.
    /// </summary>
    public void Reveal(int taskID, Action after)
    {
        (useTaskID, userGroupList) = (taskID, []);
        buttons.Active = false;
        UseModelParitState(false);
        dts.Active = true;
        dts.SetUIMainScore(after);
    }

    public void ReadModelDress()
    {
        if (bg.Active && !PoltManager.isNoReadModelInit)
            model.ReadDataInfo();
    }

    static bool IsOwned(string resource) => SpineManager.GetExcFromResoure(resource) is { } row && DataMgr.Owns(row);

    void DealCards()
    {
        task.Active = true;
        useModelParit.Interactable = false;
        foreach (var (index, card) in listMainItem.Index())
        {
            var garment = SpineManager.GetExcFromResoure(userGroupList.ElementAtOrDefault(index));
            card.Active = garment != null;
            if (garment != null)
                card.SetInfo(CurrentTask.partunlock[index], garment, useTaskID == GuidedTask && index == 0);
        }
    }

    void SelectMainItem(MainItem useItem)
    {
        foreach (var card in listMainItem)
        {
            card.IsChosen = card == useItem;
            card.GuideActivity();
        }
        useModelParit.Interactable = true;
        gui.Active = useTaskID == GuidedTask;
        TryOn(useItem.icon);
    }

    void TryOn(string garment)
    {
        group = garment;
        model.SetPartID(SpineManager.GetSpineInfo(garment));
        var isCloseUp = CloseUpSlots.Contains((dressTab)CurrentTask.type);
        if (isCloseUp)
            Zoom(2, ModelY - 800);
        Add(Kit.StarBurst(320).At(0, isCloseUp ? 300 : ModelY)).DestroyAfter(2);
    }

    void Zoom(float scale, float y)
    {
        model.ScaleTo(scale, ZoomTime);
        model.MoveYTo(y, ZoomTime);
    }

    void OnUseGarment()
    {
        if (MainController.instance.state != EPoltDressState.free)
        {
            UIManager.LoadPanel<UIPartsToUnLock>(CanvasType.UITips).SetInfo(group);
            return;
        }
        if (!Player.usePlotDressDic.Contains(group))
            Player.usePlotDressDic.Add(group);
        useModelParitBtn();
    }

    void OnLeaveScore()
    {
        (dts.Active, goldTrf.Active, ContinueScroe.Active) = (false, true, false);
        useModelParitBtn();
    }

    /// <summary>The chosen garment is hers, and the story moves on.</summary>
    void useModelParitBtn()
    {
        Zoom(ModelScale, ModelY);
        task.Active = gui.Active = false;
        GrantChosenGarment();
        Story.dressTask++;
        Story.taskID.Remove(useTaskID);
        if (CurrentTask.soliloquy == 0)
            UseModelParitEvent();
        else
            SayHerLine();
    }

    void GrantChosenGarment()
    {
        var isNew = SpineManager.GetExcFromIcon(group) is { } garment
            ? DataMgr.GrantGarment(garment, "任务")
            : Player.ownDress.TryAdd(group, false);
        DataMgr.CompleteSuit((int)SpineManager.GetSuitIdFromPart(group));
        if (!isNew)
            return;
        Player.tempIconTask.Add(group);
        KorvelApp.CustomEvent($"task_{useTaskID}_{group}", "1");
        var details = $"[{useTaskID}][{group}][{MainController.instance.userState}]";
        DataMgr.AddActionLog(ActionType.剧情, "完成任务", details);
    }

    void SayHerLine()
    {
        closeTask.Active = true;
        db ??= closeTask.Add(new ModelWumanDuibai().Named("wumanDubai").At(0, -660));
        db.SetInfo(useTaskID);
    }

    void OnCloseTask()
    {
        closeTask.Active = false;
        UseModelParitEvent();
    }

    /// <summary>Offers one more of the task's garments to a player who has only one of them.</summary>
    void UseModelParitEvent()
    {
        var missing = userGroupList.FindAll(resource => !IsOwned(resource));
        if (userGroupList.Count >= 2 && userGroupList.Count - missing.Count <= 1)
            OfferAnother(SpineManager.GetExcFromResoure(Stage.Random.Pick(missing))!.icon);
        else
            useModelParitBtn2();
        EventManager.AddUICallBack(EventName.关卡引导, LeadOn);
    }

    void OfferAnother(string icon)
    {
        var offer = UIManager.LoadPanel<UITaskDressTips>(CanvasType.UITips);
        offer.SetInfo(icon, useModelParitBtn2);
        UITaskDressTips.SetObjInfo(offer.ItemFirstPhoneObj, group);
    }

    void useModelParitBtn2()
    {
        ShowControls(true);
        UIUpdate();
    }

    /// <summary>To the next task or, without the coins for it, to a level.</summary>
    void LeadOn()
    {
        if (NextDressTask is not { } next)
            return;
        if (CanAfford(next))
            QueueTasks();
        else
            PointAtPlay(StartPlaying);
    }

    void ShowControls(bool areShown)
    {
        bg.Active = buttons.Active = areShown;
        model.IgnoresInput = !areShown;
        DressRoutes.ShowTabBar(areShown);
    }
}
