using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Match;

// What a destroyed piece counts for: a goal, a piece that collects, a reward or a collect event.
partial class MatchScene
{
    /// <summary>The direction in which a collected piece sets off, in degrees, and how far apart several fan out.</summary>
    const float FlightAngle = -30;
    const float FanAngle = 45;

    /// <summary>The level's goals.</summary>
    public List<Target> targets = [];

    /// <summary>What a running collect event counts.</summary>
    public List<Target> extTargets = [];

    /// <summary>The diamonds and the coins of the reward phase.</summary>
    public List<Target> rewTargets = [];

    /// <summary>The counters on pieces that collect basic pieces.</summary>
    readonly List<MatchTarget> itemTargetList = [];

    Target DiamondReward => rewTargets[0];

    Target CoinReward => rewTargets[1];

    /// <summary>The picture that stands for a kind of piece in a goal.</summary>
    public Sprite? GetTargetSprite(Target target) => GetBoard(target.itemType, target.colorType)?.Icon;

    public void RefreshTargets()
    {
        foreach (var target in targets)
            (target.HasCount, target.FlyCount, target.Count) = (0, 0, target.isCountUp ? 0 : target.Count);
        Bind(targetList, targets);
        Bind(rewTargetList, rewTargets);
    }

    /// <summary>Sends a destroyed layer to the icon that wants it.</summary>
    public void CollectTarget(MatchItem piece, Vector2 position, float delay = 0)
    {
        if (state is MatchSceneState.奖励阶段 or MatchSceneState.奖励结束阶段)
            CollectReward(piece, position, delay);
        else if (state is MatchSceneState.未开始 or MatchSceneState.已开始 && piece.board.isCollectTarget)
            CollectGoal(piece, position, delay);
    }

    /// <summary>Collects a piece that is replaced rather than hit.</summary>
    public void CollectTargetByMain(MatchItem? main, Vector2 position)
    {
        if (MatchItem.IsNullOrDeath(main))
            return;
        foreach (var sub in main.subs.FindAll(sub => !sub.isDeath))
        {
            CollectTarget(sub, position);
            CollectExtTarget(sub, position, 1);
        }
    }

    /// <summary>Counts a layer for a collect event, at most once.</summary>
    public void CollectExtTarget(MatchItem piece, Vector2 position, int count)
    {
        if (!piece.board.isCollectTarget || piece.isCollectExt)
            return;
        piece.isCollectExt = true;
        foreach (var target in extTargets)
        {
            if (target.Kind != new ItemBase(piece.itemType, piece.colorType))
                continue;
            for (var i = 0; i < count; i++)
                target.Counter();
            var icon = Launch(new MatchExtCollect(), position);
            icon.SetSprite(piece.img.Sprite);
            icon.FlyUp($"+{count}");
            return;
        }
    }

    /// <summary>Flies a picture to an icon, which counts it when it lands. Without a picture it counts at once.</summary>
    public void PlayMatchCollect(
        Sprite? flight,
        MatchTarget icon,
        Vector2 position,
        float angle = FlightAngle,
        float delay = 0
    )
    {
        var target = icon.target!;
        if (flight == null)
        {
            target.Counter();
            icon.Refresh();
        }
        else
        {
            IncreAction();
            target.FlyCount++;
            // Measured now, so that a shake of the board can't change when a curtain opens.
            var seconds = 0.6f + 0.2f * Vector2.Distance(position, icon.WorldPosition) / 300;
            if (delay > 0)
                this.Delay(delay).Then(() => FlyCollect(flight, icon, position, angle, seconds));
            else
                FlyCollect(flight, icon, position, angle, seconds);
        }
        RemoveEnterByTarget(icon);
    }

    public MatchTarget? GetMatchTargetByBoard(Board? template) =>
        template is { isCollectTarget: true, targetSetting: { } setting }
            ? targetList.Find(icon => icon.target?.Kind == setting.target)
            : null;

    public MatchTarget? GetItemTargetByBoard(Board template) =>
        template.itemType == ItemType.基础
            ? itemTargetList.Find(icon => icon.target!.colorType == template.colorType && !icon.target.IsComplete())
            : null;

    /// <summary>A new piece is on the board, in one more cell.</summary>
    public void CountOnBoard(MatchItem piece)
    {
        foreach (var sub in piece.subs)
        {
            foreach (var icon in targetList)
            {
                if (icon.target is not { } target || target.Kind != sub.board.Kind)
                    continue;
                target.HasCount++;
                // Whatever grows during play must be cleared too.
                if (state != MatchSceneState.已开始 || !sub.board.SpreadsEachRound)
                    continue;
                target.Count++;
                icon.Refresh();
            }
        }
    }

    /// <summary>A layer has died, or a main piece with all that was left of it.</summary>
    public void CountOffBoard(MatchItem piece)
    {
        foreach (var sub in piece.subs)
        {
            if (!sub.isDeath)
                CountOffBoard(sub);
        }
        foreach (var target in targets)
        {
            if (!piece.isMain && target.Kind == piece.board.Kind)
                target.HasCount--;
        }
    }

    void FlyCollect(Sprite picture, MatchTarget icon, Vector2 from, float angle, float seconds)
    {
        var target = icon.target!;
        var flight = Launch(new MatchCollect(picture), from);
        // Beneath the other shows of the board, so that a blast passes over the pieces it sends off.
        flight.SendToBack();
        flight.mode = GetBoard(target.itemType, target.colorType)?.hopsOut == true ? MatchCollect.CandyMode : 0;
        flight.FlyUp();
        PlayAudioOnCollect(icon);
        flight.FlyTo(icon, seconds, Arrive, angle);

        void Arrive()
        {
            target.FlyCount--;
            target.Counter();
            icon.Refresh();
            DecreAction();
        }
    }

    void Bind(List<MatchTarget> icons, List<Target> records)
    {
        foreach (var (i, icon) in icons.Index())
        {
            icon.target = records.ElementAtOrDefault(i);
            icon.Active = icon.target != null;
            if (icon.target == null)
                continue;
            icon.img.Sprite = GetTargetSprite(icon.target) ?? icon.img.Sprite;
            icon.Refresh();
        }
    }

    void AddCounter(MatchItem piece, Item record)
    {
        var counter = piece.matchTarget = piece.Add(new MatchTarget().Scaled(CounterScale));
        counter.Position = piece.Rect.Center;
        counter.matchItem = piece;
        counter.target = new()
        {
            itemType = record.itemType,
            colorType = record.colorType,
            Count = record.MaxHp,
        };
        counter.img.Sprite =
            GetItemSpriteByName($"{piece.board.Name}收集目标{record.colorType}")
            ?? GetBoard(ItemType.基础, record.colorType)?.Icon;
        counter.Refresh();
        itemTargetList.Add(counter);
    }

    void CollectGoal(MatchItem piece, Vector2 position, float delay)
    {
        var goal = piece.board.matchTpl.levelTarget;
        var icon = goal?.target?.IsComplete() == false ? goal : GetItemTargetByBoard(piece.board);
        if (icon == null)
            return;
        PlayMatchCollect(FlightOf(piece, piece.board.targetSetting), icon, position, FlightAngle, delay);
        if (icon == goal && goal.target!.IsComplete() && piece.GetMain() is { board.isDesByDeath: false } giver)
            CloseAll(giver.itemType);
    }

    void CollectReward(MatchItem piece, Vector2 position, float delay)
    {
        if (
            piece.board.rewTargetSetting is not { } setting
            || rewTargetList.Find(icon => icon.target?.Kind == setting.target) is not { } reward
        )
            return;
        for (var i = 0; i < piece.board.collectCount; i++)
            PlayMatchCollect(FlightOf(piece, setting), reward, position, FlightAngle + i * FanAngle, delay);
    }

    /// <summary>The pieces of a match that makes a special count too, and leave one after another.</summary>
    void CollectItemList(MatchBlock cell, List<MatchItem> pieces)
    {
        if (pieces.Count > 0)
            CollectExtTarget(pieces[0], cell.WorldPosition, pieces.Count);
        foreach (var (i, piece) in pieces.Index())
        {
            piece.isCollectExt = true;
            CollectTarget(piece, cell.WorldPosition, delay: 0.12f + 0.08f * i);
        }
    }

    static Sprite? FlightOf(MatchItem piece, TargetSetting? setting) =>
        piece.curMatchCollect = setting?.collectList.ElementAtOrDefault(piece.board.collectIndex);

    /// <summary>Pieces that give something on every hit shut once the goal has enough of it.</summary>
    void CloseAll(ItemType kind)
    {
        foreach (
            var piece in blockList.Select(cell => cell.GetItem()).Where(piece => piece?.itemType == kind).Distinct()
        )
        {
            piece!.canDestory = false;
            if (!piece.board.isDesByDeath)
                piece.Refresh();
        }
    }

    void RemoveEnterByItem(MatchItem piece)
    {
        foreach (var sub in piece.subs)
        {
            if (sub.board.matchTpl.levelTarget is { } icon)
                RemoveEnterByTarget(icon);
        }
    }

    /// <summary>Entries stop dropping a kind that is only there for a goal once there is enough of it.</summary>
    void RemoveEnterByTarget(MatchTarget icon)
    {
        if (icon.target is not { } target || !target.CanRemoveEnter())
            return;
        Predicate<EnterItem> isSpent = entry => entry.isLimitTarget && entry.Kind == target.Kind;
        foreach (var cell in blockList)
        {
            if (cell.IsEntry && cell.enterItems.FindIndex(isSpent) is >= 0 and var index)
                cell.enterItems.RemoveAt(index);
        }
    }
}
