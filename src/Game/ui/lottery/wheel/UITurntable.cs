using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>One sector of the lucky wheel, as a spin sees it.</summary>
/// <param name="angle">The wheel angles, in degrees counter-clockwise, that stop it with this sector under the pointer.</param>
sealed record TurntableProbability(double id, float min, float max, Vector2 angle, string rewards);

/// <summary>
/// The lucky wheel. The day's wheel tasks earn its spins; a spin is paid before the wheel turns, and the prize is granted
/// when it stops under the pointer.
/// </summary>
sealed partial class UITurntable : UIBase
{
    const string Source = "转盘";
    const int GarmentBSector = 1;
    const int GarmentASector = 5;
    const int FastTurns = 5;
    const float StepDegrees = 9;
    const float SlowestStep = 2;
    const float TurnShare = 0.025f;
    const float StepSeconds = 0.01f;
    const float Landed = 2;

    /// <summary>The <c>Own</c> of the frames and backgrounds that the wheel gives.</summary>
    const double WheelSource = 5;

    /// <summary>The middle 35° of each 45° sector, so that a target never lies near a border.</summary>
    static readonly Vector2[] Windows =
    [
        new(320, 355),
        new(5, 40),
        new(50, 85),
        new(95, 130),
        new(140, 175),
        new(185, 220),
        new(230, 265),
        new(275, 310),
    ];

    public readonly List<Vector2> vector2s = [];
    public readonly List<TurntableProbability> turntableProbabilities = [];
    public readonly List<float> nums = [];
    readonly List<ShowItemInfo> itemInfos = [];
    readonly List<int> tempIconId = [];
    readonly List<Class_BgIconConfig> turntableBg = [];

    /// <summary>The wheel's angle in degrees, from 0 up to 360.</summary>
    float angle;
    bool spinning;

    public override void UIRegister()
    {
        BuildSectors();
        base.UIRegister();
    }

    public override void UIUpdate()
    {
        txtCount.Text = $"({DataMgr.GetCanTurntableCount()})";
        itemTurntableTasks.ForEach(task => task.RefreshData());
        trfTurnHint.SetData(turntableProbabilities, nums);
    }

    /// <summary>The weighted draw: an index into the weights, each winning by its share of their truncated sum.</summary>
    public static int rand(IReadOnlyList<float> weights) =>
        SectorOf(GameApp.Random.Range(1, Sum(weights) + 1), weights);

    /// <summary>The sector of a roll from 1 up to the sum. The top roll, which no running total exceeds, goes to 0.</summary>
    public static int SectorOf(int roll, IReadOnlyList<float> weights)
    {
        var total = 0f;
        for (var j = 0; j < weights.Count; j++)
        {
            total += weights[j];
            if (roll < total)
                return j;
        }
        return 0;
    }

    public static int Sum(IEnumerable<float> weights) => weights.Sum(weight => (int)weight);

    /// <summary>Every background that the wheel gives, owned or not.</summary>
    public List<Class_BgIconConfig> GetNotOwnedBG()
    {
        turntableBg.Clear();
        turntableBg.AddRange(BgIconConfig.list.Values.Where(row => row.Own == WheelSource));
        return turntableBg;
    }

    void BuildSectors()
    {
        foreach (var (k, prize) in itemTurntables.Index())
            prize.SetData(TurntableRewards.list[k + 1]);
        foreach (var (k, task) in itemTurntableTasks.Index())
            task.SetData(DailyTask.list[k + 1]);
        turntableProbabilities.Clear();
        vector2s.Clear();
        nums.Clear();
        vector2s.AddRange(Windows);
        var (sum, total) = (0f, 0f);
        foreach (var (k, row) in TurntableRewards.list.Values.Index())
        {
            sum += (float)row.probability;
            turntableProbabilities.Add(new(row.id, total, sum, vector2s[k], row.rewards));
            total += (float)row.probability;
            nums.Add((float)row.probability * 100);
        }
        LeaveOutOwnedGarments();
    }

    /// <summary>A garment sector can't be drawn once the player owns every garment of its quality.</summary>
    void LeaveOutOwnedGarments()
    {
        if (DataMgr.GetNotOwnedSuit("A") is [])
            nums[GarmentASector] = 0;
        if (DataMgr.GetNotOwnedSuit("B") is [])
            nums[GarmentBSector] = 0;
    }

    void Spin()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        if (spinning)
            return;
        if (DataMgr.GetCanTurntableCount() <= 0)
        {
            UIManager.LoadTipe(TextId.OutOfStock);
            return;
        }
        DataMgr.data.checkInReward++;
        DataMgr.Commit();
        _ = DoAniTurntable();
        UIManager.SendMsg();
    }

    async Routine DoAniTurntable()
    {
        SetIdle(false);
        AudioMgr.Play(MusicAudio.转盘);
        LeaveOutOwnedGarments();
        var sector = rand(nums);
        var window = turntableProbabilities[sector].angle;
        var target = GameApp.Random.Range(window.X, window.Y);
        itemInfos.Clear();
        itemInfos.AddRange(ShowItemInfo.Parse(turntableProbabilities[sector].rewards));
        Turn(-angle);
        for (var turn = 0; turn < FastTurns; turn++)
        {
            // Forty additions of the share stay just below one, so a turn takes 41 steps.
            for (var share = 0f; share < 1; share += TurnShare)
            {
                Turn(-StepDegrees);
                await Wait(StepSeconds);
            }
        }
        var start = angle - target;
        while (!HasLanded(angle, target))
        {
            Turn(-SlowingStep(angle, target, start));
            await Wait(StepSeconds);
        }
        await Wait(0.1f);
        Grant();
    }

    public static bool HasLanded(float angle, float target) => Math.Abs(angle - target) <= Landed;

    /// <summary>
    /// How far the slowing wheel turns next: in proportion to what is left of the distance it started from, between 2°
    /// and 9°. Above the target a step never passes it, or a target just short of the start would be jumped over for
    /// ever.
    /// </summary>
    public static float SlowingStep(float angle, float target, float start)
    {
        var step = Math.Clamp((angle - target) * StepDegrees / start, SlowestStep, StepDegrees);
        return angle > target ? Math.Min(step, angle - target) : step;
    }

    void Turn(float degrees)
    {
        angle = ((angle + degrees) % 360 + 360) % 360;
        imgTurntable.Rotation = angle;
    }

    void SetIdle(bool idle)
    {
        spinning = !idle;
        btnStart.Interactable = btnReturn.Interactable = idle;
    }

    void Grant()
    {
        SetIdle(true);
        AudioMgr.Stop(MusicAudio.转盘);
        AudioMgr.Play(MusicAudio.转盘中奖);
        pointer.Add(Kit.StarBurst(180));
        var popup = Recharge.Shared();
        GrantByKind(popup);
        popup.SetTitleActive(TextId.Rewards).SetTips(TextId.TapToClaim);
        foreach (
            var reward in itemInfos.Where(reward =>
                reward.rewardName is ItemId.Diamonds or ItemId.Coins or ItemId.UnlimitedStamina
            )
        )
            DataMgr.RewardFromItemID(reward.rewardName, reward.Count, Source, ActionType.系统);
        DataMgr.Commit();
    }

    void GrantByKind(Recharge popup)
    {
        var first = itemInfos[0];
        switch (first.rewardName)
        {
            case ItemId.Prize.GarmentB or ItemId.Prize.GarmentA:
                var quality = first.rewardName == ItemId.Prize.GarmentB ? "B" : "A";
                if (AnyOf(DataMgr.GetNotOwnedSuit(quality)) is { } garment)
                {
                    first.rewardName = garment.icon;
                    DataMgr.GrantGarment(garment, Source);
                    DataMgr.CompleteSuit((int)garment.suit);
                }
                popup.SetInfo(first.rewardName, Hide, Show);
                break;
            case ItemId.Prize.HeadFrame:
                var frame = GrantFrame();
                popup.SetIconInfo($"{frame}");
                popup.SetInfo(
                    itemInfos,
                    Hide,
                    () => Hint(hint => hint.SetInfo(DataMgr.data.icon, frame, hintType.obtain))
                );
                break;
            case ItemId.Prize.Background:
                if (AnyOf(GetNotOwnedBG()) is { } background)
                {
                    GrantBackground(background);
                    popup.SetInfo(background, Hide, () => Hint(hint => hint.SetBgIcon(background)));
                }
                break;
            default:
                popup.SetInfo(itemInfos, Hide, Show);
                break;
        }
    }

    int GrantFrame()
    {
        if (tempIconId is [])
            tempIconId.AddRange(iconBgExc.list.Values.Where(row => row.Own == WheelSource).Select(row => (int)row.ID));
        var frame = GameApp.Random.Pick(tempIconId);
        if (iconBgExc.list[frame].limitedTime == "")
            DataMgr.SetIconMaxbg((IconBgType)frame);
        else
            DataMgr.SetIconbg((IconBgType)frame);
        return frame;
    }

    /// <summary>Owned by its look, which is what the wardrobe and its pictures go by.</summary>
    static void GrantBackground(Class_BgIconConfig row)
    {
        if (row.limitedTime == "")
            DataMgr.SetBgIconMaxTime(row.Look);
        else
            DataMgr.SetbgIcon(row.ID);
    }

    static T? AnyOf<T>(List<T> choices)
        where T : class => choices is [] ? null : GameApp.Random.Pick(choices);

    static void Hide() => UIManager.ActivePanel(UIPanelType.UITurntable, false);

    static void Show() => UIManager.ActivePanel(UIPanelType.UITurntable, true);

    static void Hint(Action<UIHint> fill)
    {
        var hint = UIManager.LoadPanel<UIHint>(CanvasType.UITips);
        fill(hint);
        hint.CallBack(Show);
    }
}
