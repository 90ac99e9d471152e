using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The fashion pass: a season of levels climbed with the keys that wins bring, each with a free reward and one for the
/// advanced pass, and past the last level a bank of diamonds. A fresh panel is made at every open.
/// </summary>
sealed partial class UIFashionPass : UIBase, IUpdate
{
    const int KeysPerBlock = 10;
    const int DiamondsPerBlock = 100;
    const int MostBankDiamonds = 5000;
    const float GuideRowsFrom = 10000;
    const float FirstGuideDelay = 1;
    const float GuideSlideSeconds = 3;
    const float AnimationDelay = 0.3f;
    const float RowDelay = 0.5f;

    readonly List<ItemPassParent> itemPassParents = [];
    float time;
    bool isOver;

    static PlayerData Player => DataMgr.data;

    static int Rows => DataMgr.fashionPassRewards.Count;

    static int WholePass => DataMgr.GetKeyToUpgrade(double.MaxValue, false);

    static bool IsPastLastLevel => Player.fashionPassLevel > Rows - 1;

    /// <summary>The first row's items, which the guide points at.</summary>
    public ItemPassParent? FirstRow => itemPassParents.FirstOrDefault();

    public ProgressBar Progress => sldPrograss;

    public KrvButton ProgressButton => btnPrograss;

    public ScrollView Scroll => scrollRect;

    /// <summary>The way out, which the guide keeps within reach.</summary>
    public KrvButton BackButton => btnReturn;

    public override void UIRegister()
    {
        base.UIRegister();
        scrollRect.HasInertia = false;
    }

    public void SetScrollRectInertia() => scrollRect.HasInertia = true;

    public override void UIUpdate()
    {
        btnActivate.Active = !Player.isFashionPassAdvanced;
        btnActivated.Active = Player.isFashionPassAdvanced;
        imgGuideMask.Active = false;
        if (DataMgr.GetActInfo(ActityType.通行证) is not { } pass)
        {
            // Closed first: a refresh of every panel would otherwise come back here.
            Close();
            UIManager.SendMsg();
            return;
        }
        Network.instance.GetServerTime((ok, reply) => EndIfOver(pass, reply.Value<long?>("systime") ?? 0));
        pass.firstTips = true;
        if (!DataMgr.LoadFashionPass())
        {
            Log.Error($"The fashion pass {pass.activ_ID} has no readable levels.");
            Close();
            return;
        }
        Player.fashionPassLevel = Math.Clamp(DataMgr.GetCurFashionPassLevel(), 0, Rows);
        trsPassRewardsGroup.Active = true;
        if (itemPassParents is [])
            PlaceRows();
        else
            itemPassParents.ForEach(row => row.RefreshData());
        if (!Player.isFinishPassGuide)
            ContinueGuide();
        trsBonusBank.Active = true;
        ShowCountdown();
        trsLock.Active = Player.fashionPassLevel < Rows - 1;
        trsUnLock.Active = !trsLock.Active;
        ShowProgress(Player.fashionPassKeys, Player.fashionPassLevel);
        ShowBank();
    }

    public override void UIEventRegister()
    {
        var level = Player.fashionPassLevel;
        if (Player.isFinishPassGuide)
            scrollRect.Offset = ItemPassParent.RowHeight * (level < 2 ? 0 : level - 1);
        if (DataMgr.lassFashionPasskeys == 0)
            DataMgr.lassFashionPasskeys = Player.fashionPassKeys - DataMgr.Power;
        if (DataMgr.lassFashionPassLevel == 0)
            DataMgr.lassFashionPassLevel = DataMgr.GetPassLevelByKeys(DataMgr.lassFashionPasskeys);
        ShowProgress(DataMgr.lassFashionPasskeys, IsPastLastLevel ? level : DataMgr.lassFashionPassLevel);
        // A moment later, once the main screen has cleared away the guide that led here.
        if (!Player.isFinishPassGuide && Player.fashionPassGuideStep != 1)
            this.Delay(0.05f).Then(ResumeGuide);
        if (DataMgr.lassFashionPasskeys != Player.fashionPassKeys)
            this.Delay(AnimationDelay).Then(AnimateKeys);
        // Once the list stands where it opens, it may glide.
        this.Delay(Player.isFinishPassGuide ? AnimationDelay : FirstGuideDelay + GuideSlideSeconds)
            .Then(SetScrollRectInertia);
    }

    public void Update(float dt)
    {
        if ((time += dt) >= 1)
        {
            time = 0;
            ShowCountdown();
        }
    }

    /// <summary>A season that the server's clock has passed hands out what it still owes, once, and is gone.</summary>
    void EndIfOver(ActivityData pass, long now)
    {
        if (isOver || !Exists || now == 0 || !long.TryParse(pass.activ_EndTime, out var end) || now < end)
            return;
        isOver = true;
        DataMgr.RemoveActivity(ActityType.通行证, isAll: false);
        UIMain.GetUnReceivedFashionPassReward();
        DataMgr.Save(forceSave: true);
        DropGuide();
        Close();
        UIManager.SendMsg();
    }

    void PlaceRows()
    {
        foreach (var row in DataMgr.fashionPassRewards.Values)
        {
            var item = new ItemPassParent().Named($"PassLevel{row.level}");
            item.SetData(row, ShowBubble);
            trsItemPassGroup.Add(item);
            itemPassParents.Add(item);
        }
        trsItemPassGroup.Add(trsBonusBank);
    }

    void ContinueGuide()
    {
        imgGuideMask.Active = true;
        if (Player.fashionPassGuideStep != 1 || slidesIn)
            return;
        slidesIn = true;
        // The rows come down from far above to where the list rests at its start.
        scrollRect.Offset = 0;
        var atStart = trsItemPassGroup.Y;
        trsItemPassGroup.Y = atStart + GuideRowsFrom;
        trsItemPassGroup
            .Delay(FirstGuideDelay)
            .Then(() =>
                trsItemPassGroup
                    .MoveYTo(atStart, GuideSlideSeconds)
                    .Eased(Ease.OutCubic)
                    .Then(() =>
                    {
                        // A tween runs on after its panel has gone, and the next step points into the pass.
                        if (!IsLive)
                            return;
                        Player.fashionPassGuideStep = 2;
                        DataMgr.Save(forceSave: true);
                        UIManager.LoadPanel(UIPanelType.UIFashionPassGuide, CanvasType.UITips);
                    })
            );
    }

    bool slidesIn;

    static void ResumeGuide()
    {
        if (!Player.isFinishPassGuide && !UIManager.IsRegistered(UIPanelType.UIFashionPassGuide))
            UIManager.LoadPanel(UIPanelType.UIFashionPassGuide, CanvasType.UITips);
    }

    void ShowCountdown()
    {
        var left = ActivityManager.InfoFromActityType(ActityType.通行证);
        txtCD.Text = left > 0 ? Utility.TransformationTime(left) : Utility.GetLanguage(TextId.Finished);
    }

    /// <summary>The bar and the level number for a count of keys, at a level.</summary>
    void ShowProgress(int keys, int level)
    {
        if (IsPastLastLevel)
        {
            var extra = Remainder(keys);
            sldPrograss.Show(extra, KeysPerBlock);
            txtCount.Text = $"{Rows - 1}";
            return;
        }
        var goal = KeysOf(level);
        sldPrograss.Value = Math.Max(0, keys - DataMgr.GetKeyToUpgrade(level, false)) / (float)goal;
        sldPrograss.Label.Text = $"{Math.Max(0, keys - DataMgr.GetKeyToUpgrade(level, false))}/{goal}";
        txtCount.Text = $"{Math.Min(level, Rows - 1)}";
    }

    void ShowBank()
    {
        var bank = IsPastLastLevel
            ? Math.Min((Player.fashionPassKeys - WholePass) / KeysPerBlock * DiamondsPerBlock, MostBankDiamonds)
            : 0;
        sldPrograssBank.Show(bank, MostBankDiamonds);
    }

    /// <summary>The keys towards the next block of the bank; none yet for keys seen before the last level.</summary>
    static int Remainder(int keys) => Math.Max(0, (keys - WholePass) % KeysPerBlock);

    static int KeysOf(int level) =>
        (int)Math.Max(1, DataMgr.fashionPassRewards.GetValueOrDefault(Math.Min(level, Rows - 1))?.key ?? 1);

    void AnimateKeys()
    {
        var (keys, level) = (Player.fashionPassKeys, Player.fashionPassLevel);
        Action settle = () => (DataMgr.lassFashionPasskeys, DataMgr.lassFashionPassLevel) = (keys, level);
        if (IsPastLastLevel)
        {
            var rem = Remainder(keys) / (float)KeysPerBlock;
            var wraps = DataMgr.Power + DataMgr.lassFashionPasskeys >= KeysPerBlock;
            var motion = wraps
                ? sldPrograss
                    .Sequence()
                    .Append(sldPrograss.FillTo(1, 0.5f))
                    .Append(sldPrograss.Animate(0.5f, t => sldPrograss.Value = rem * t))
                : sldPrograss.FillTo(rem, 1);
            motion.Then(() =>
            {
                ShowProgress(keys, level);
                settle();
            });
        }
        else
        {
            var within = Math.Max(0, keys - DataMgr.GetKeyToUpgrade(level, false)) / (float)KeysOf(level);
            var gained = DataMgr.lassFashionPassLevel < level || within < sldPrograss.Value;
            var motion = gained
                ? sldPrograss
                    .Sequence()
                    .Append(sldPrograss.FillTo(1, 0.5f))
                    .Append(sldPrograss.Animate(0.5f, t => sldPrograss.Value = within * t))
                : sldPrograss.FillTo(within, 1);
            motion.Then(() =>
            {
                ShowProgress(keys, level);
                if (gained)
                    LevelUp();
                settle();
            });
        }
        var scheduled = 0;
        for (var i = DataMgr.lassFashionPassLevel; i <= level && i < itemPassParents.Count; i++)
        {
            var row = itemPassParents[i];
            row.Delay(RowDelay * scheduled++).Then(row.DoValueChange);
        }
    }

    void LevelUp()
    {
        AudioMgr.Play(MusicAudio.获取奖励);
        effectLevelUp.Add(Kit.StarBurst(200)).DestroyAfter(1.5f);
        txtCount.Parent!.Scaled(1.35f).ScaleTo(1, 0.35f).Eased(Ease.OutBack);
    }

    /// <summary>The rewards of a bundle, in a bubble beside it. Any tap closes it.</summary>
    void ShowBubble(Vector2 at, List<ShowItemInfo>? rewards)
    {
        if (rewards == null)
            return;
        foreach (var (i, cell) in itemPassRewards.Index())
        {
            cell.Active = i < rewards.Count;
            if (cell.Active)
                cell.SetData(rewards[i]);
        }
        foreach (var (i, plus) in txtAdds.Index())
            plus.Active = i + 1 < rewards.Count;
        trsPassReward.WorldPosition = at + new Vector2(0, ItemPass.Side * 0.75f);
        trsPassReward.Active = bubbleCloser.Active = true;
        KeepOnScreen(at.X);
    }

    /// <summary>
    /// The tail stays over the item while the bubble slides along it, so that a long bundle beside the edge still
    /// shows whole: one on the right grows leftwards.
    /// </summary>
    void KeepOnScreen(float itemX)
    {
        const float Margin = 24;
        var body = trsPassReward.Children[0];
        body.X = 0;
        trsPassReward.LayOut();
        var room = Stage.Size.X / 2 - Margin - body.Width / 2;
        body.X = room > 0 ? Math.Clamp(0, -room - itemX, room - itemX) : -itemX;
    }

    void HideBubble() => trsPassReward.Active = bubbleCloser.Active = false;

    void Back()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        DropGuide();
        Close();
    }

    /// <summary>A guide that points into the pass goes with it; the step is kept for the next visit.</summary>
    static void DropGuide()
    {
        if (Player.isFinishPassGuide)
            return;
        UIManager.RemovePanel(UIPanelType.UIFashionPassGuide);
        GuideManager.RemoveCanvas();
    }

    static void Open(UIPanelType panel)
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        UIManager.LoadPanel(panel, CanvasType.UITips);
    }

    void ExplainProgress()
    {
        Open(UIPanelType.UIFashionPassIllustrate);
        if (Player.isFinishPassGuide)
            return;
        GuideManager.RemoveRaycaster();
        GuideManager.RemoveCanvas();
        UIManager.RemovePanel(UIPanelType.UIFashionPassGuide);
        Player.fashionPassGuideStep = 4;
        DataMgr.Save(forceSave: true);
    }
}
