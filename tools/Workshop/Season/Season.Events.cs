using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Workshop;

// The newcomer's week, the daily dress tasks and the pass, each from its place on the main screen.
partial class Season
{
    // A button first: some pop-ups say "Tap to claim" on a card that a tap passes through.
    static readonly string[] Answering = ["Tap to claim", "Tap to continue", "Claim", "Close"];

    public int DailyTasksDone { get; private set; }
    public int Claims { get; private set; }
    public int? PassBoughtOnDay { get; private set; }

    /// <summary>Taps away whatever shows a reward, until the panel beneath answers again.</summary>
    void TakeReward(string panel)
    {
        // The reward shows a moment after the tap.
        for (var wait = 0; wait < 6 && IsShownOnTop(panel); wait++)
            game.Wait(0.5f);
        for (var wait = 0; wait < 20 && !IsShownOnTop(panel); wait++)
        {
            var answer = Answering
                .SelectMany(game.Matches)
                .Where(node => Answers(node) && !node.Path.Contains(panel))
                .OrderBy(node => node.Nearest<Button>() == null)
                .FirstOrDefault();
            (answer != null ? game.Tap(answer) : game).Wait(0.5f);
        }
        Claims++;
    }

    /// <summary>The panel answers a tap in its middle, and no reward waits over it.</summary>
    bool IsShownOnTop(string panel) =>
        !game.Read(() => UIManager.IsRegistered(UIPanelType.recharge))
        && game.Matches(panel).Any(node => node is UIBase && game.CanReach(node));

    /// <summary>The newcomer's check-ins of every day so far, the tasks she has done, and the milestones reached.</summary>
    void CheckInAsNewcomer()
    {
        BackHome();
        if (!game.Sees(nameof(MainIconType.签到)))
            return;
        const string panel = nameof(UINewComerRewards);
        game.Tap(nameof(MainIconType.签到)).WaitFor(panel).Wait(1);
        var lastDay = game.Read(() => Math.Min(data.checkInNewDay + 1, 7));
        for (var day = 1; day <= lastDay; day++)
        {
            if (game.Read(() => GetNewcomerCheckInState(day)) == Unclaimed)
            {
                game.Tap($"CheckIn{day}");
                TakeReward(panel);
            }
            if (game.Read(() => CheckNewcomerDailyTaskState(day)) != Unclaimed)
                continue;
            // A claim shows its reward with the panel out of the way, and the panel comes back on the latest day.
            foreach (var task in game.Read(() => ClaimableNewcomerTasks(day)))
            {
                game.Tap($"Tab{day}").Wait(1).Tap($"btnClaim{task}");
                TakeReward(panel);
            }
        }
        for (
            var next = game.Read(() => data.checkInNewReward + 1);
            game.Read(() =>
                MarksRewards.list.GetValueOrDefault(next) is { } row && data.checkInNewPoints >= row.target
            );
            next++
        )
        {
            game.Tap($"btnReward{next}");
            TakeReward(panel);
        }
        Leave();
        BackHome();
    }

    static List<double> ClaimableNewcomerTasks(int day) =>
        [
            .. GetCurDayTask(day)
                .Where(row =>
                    row.targetType != 0
                    && NewcomerGifts.Progress(row) >= row.target
                    && data.checkInNewTask.GetValueOrDefault(row.id) == Unclaimed
                )
                .Select(row => row.id),
        ];

    /// <summary>The day's dress tasks, dressed in what she wears.</summary>
    void DailyTasks()
    {
        for (var task = 0; task < 5 && game.Read(() => data.userTaskCount < 5); task++)
        {
            BackHome();
            if (!game.Sees("Daily Task"))
                return;
            game.Tap("Daily Task").WaitFor("Go").Wait(1);
            var done = game.Read(() => data.userTaskCount);
            game.Tap(game.Matches("Go").First()).Wait(1);
            if (!game.Sees(nameof(UIPoltTask)))
                return;
            game.TalkThrough();
            game.Tap(game.Read<Node>(() => UIManager.Find<UIPoltTask>()!.All<PillButton>().First(it => it.IsLive)));
            game.WaitFor("Finish").Wait(1).Tap("Finish");
            // The score ends with a tap anywhere.
            game.WaitFor("Tap to continue", 30).Wait(1).Tap(Vector2.Zero).Wait(1);
            BackHome();
            if (game.Read(() => data.userTaskCount) != done + 1)
                throw new JourneyException($"Day {Day}: a daily task was dressed for, and counts {done} still.");
            DailyTasksDone++;
        }
    }

    /// <summary>Her one purchase: the pass's advanced track, through the store's dialog.</summary>
    void BuyThePass()
    {
        BackHome();
        if (PassBoughtOnDay != null || !game.Sees(nameof(MainIconType.通行证)))
            return;
        OpenThePass();
        game.Tap("Activate").Tap("BuyPass").Tap("Buy").WaitFor("Purchased Successfully");
        if (!game.Read(() => data.isFashionPassAdvanced))
            throw new JourneyException($"Day {Day}: the pass was bought and is not advanced.");
        PassBoughtOnDay = Day;
        game.Tap("Tap to continue").Wait(1);
        Leave();
        BackHome();
    }

    /// <summary>
    /// The first time, a guide shows her round the pass: the first free reward, how keys are collected, and the
    /// advanced track's offer, which she turns down for now.
    /// </summary>
    void OpenThePass()
    {
        game.Tap(nameof(MainIconType.通行证)).WaitFor("PassLevel0").Wait(1);
        if (game.Read(() => data.isFinishPassGuide))
            return;
        // The rows slide in first, and then the guide points.
        game.WaitUntil(() => UIManager.IsRegistered(UIPanelType.UIFashionPassGuide), 10).Wait(0.5f);
        if (game.Read(() => data.fashionPassGuideStep) <= 2)
            game.Tap(PassReward(0, free: true)).WaitUntil(() => data.fashionPassGuideStep == 3).Wait(1.2f);
        if (game.Read(() => data.fashionPassGuideStep) == 3)
            game.Tap("HowToCollect").WaitFor("Beat Levels").Tap("Beat Levels").WaitFor(nameof(UIFashionPassGuide));
        game.Wait(0.3f).Tap(PassReward(0, free: false)).WaitFor("BuyPass").Tap("Close").WaitUntilGone("BuyPass");
        game.Wait(0.5f);
        Claims++;
    }

    Node PassReward(int level, bool free, bool claim = false) =>
        game.Read<Node>(() =>
        {
            var row = game.Matches($"PassLevel{level}").OfType<ItemPassParent>().Single();
            var item = free ? row.passFree : row.passAdvanced;
            return claim ? item.btnClaim : item.btnself;
        });

    /// <summary>Every reward of the pass that her keys have reached, on both tracks.</summary>
    void ClaimThePass()
    {
        BackHome();
        if (!game.Sees(nameof(MainIconType.通行证)))
            return;
        const string panel = nameof(UIFashionPass);
        OpenThePass();
        foreach (var (level, free) in game.Read(ClaimablePassRewards))
        {
            game.Tap(PassReward(level, free, claim: true));
            TakeReward(panel);
        }
        Leave();
        BackHome();
    }

    static List<(int Level, bool Free)> ClaimablePassRewards() =>
        [
            .. Enumerable
                .Range(0, data.fashionPassLevel)
                .SelectMany(level => new[] { (level, true), (level, false) })
                .Where(it =>
                    (it.Item2 ? GetFashionPassFreeState(it.level) : GetFashionPassAdvancedState(it.level)) == Unclaimed
                ),
        ];
}
