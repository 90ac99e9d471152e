using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

// Specials that come onto the board without a move: boosters before a level, and the moves left over after it.
partial class MatchScene
{
    const float ProjectileSpeed = 1600;
    const float StreakInterval = 0.6f;
    const float RewardInterval = 0.2f;

    /// <summary>From <see cref="beginExtToolStartPos"/> to the tip of the streak figure's wand.</summary>
    static readonly Vector2 WandTip = new(80, -120);

    /// <summary>The chance that an opening booster is put beside a special.</summary>
    public float 开场道具友好放置比例 = 1;

    /// <summary>The same for a win-streak booster.</summary>
    public float 连胜道具友好放置比例;

    /// <summary>Seconds that the streak figure takes to make her entrance.</summary>
    public float playspeed = 1;

    /// <summary>Places the boosters that the player chose, and then those that the streak has earned.</summary>
    public async Routine RandomGenBeginTool(Action callback)
    {
        foreach (var booster in beginTool)
        {
            if (PickCell(GetBaseItemList(), 开场道具友好放置比例) is not { } cell)
                break;
            PlaceBooster(cell, booster);
            await Wait(0.5f);
        }
        if (beginExtTool.Count > 0 && GetBaseItemList() is { Count: > 0 } canBeginBlock)
            await ConjureStreakBoosters(canBeginBlock);
        callback();
    }

    /// <summary>Spends a move on each special, and shoots it onto a basic piece. A skip ends it without the callback.</summary>
    public async Routine RandomGenEndTool(List<ItemBase> listTool, Action callback)
    {
        var canBeginBlock = GetBaseItemList();
        var maxdur = 0f;
        foreach (var (i, special) in listTool.Take(canBeginBlock.Count).Index())
        {
            var cell = GameApp.Random.Pick(canBeginBlock);
            canBeginBlock.Remove(cell);
            SpendOnSpecial();
            maxdur = Math.Max(maxdur, Shoot(endExtToolStartPos.WorldPosition, cell, () => PlaceSpecial(cell, special)));
            await Wait(i == listTool.Count - 1 ? maxdur : RewardInterval);
            if (pauseDropAndDestory)
                return;
        }
        callback();
    }

    /// <summary>Fires the specials on the board one after another, until none is left or the player skips.</summary>
    public async Routine WhileAwakeTool(Action? callback = null)
    {
        while (blockList.Find(HoldsSpecial) is { } next)
        {
            AwakeTool(next, ColorType.无色, true);
            await Wait(RewardInterval);
            if (pauseDropAndDestory)
                break;
        }
        callback?.Invoke();
    }

    async Routine ConjureStreakBoosters(List<MatchBlock> canBeginBlock)
    {
        (touAni.Active, touWinner.Active) = (false, true);
        Action<float> perform = beginExtTool.Count switch
        {
            <= 2 => touWinner.Play1,
            3 => touWinner.Play2,
            _ => touWinner.Play3,
        };
        perform(1 / playspeed);
        await Wait(playspeed);

        foreach (var (i, booster) in beginExtTool.Index())
        {
            var flight = StreakInterval;
            if (PickCell(canBeginBlock, 连胜道具友好放置比例) is { } cell)
            {
                canBeginBlock.Remove(cell);
                flight = Shoot(beginExtToolStartPos.WorldPosition + WandTip, cell, () => PlaceBooster(cell, booster));
            }
            await Wait(i == beginExtTool.Count - 1 ? flight : StreakInterval);
        }
        touWinner.WhenDone(() => (touAni.Active, touWinner.Active) = (true, false));
    }

    /// <summary>One of the cells: by some chance, and if there is any, one that lies beside a special.</summary>
    MatchBlock? PickCell(List<MatchBlock> cells, float friendliness)
    {
        if (GameApp.Random.Value < friendliness && GetToolItemList(cells) is { Count: > 0 } friendly)
            cells = friendly;
        return cells.Count > 0 ? GameApp.Random.Pick(cells) : null;
    }

    float Shoot(Vector2 from, MatchBlock cell, Action arrive) =>
        Launch(new MatchBullect(), from).Bloom(cell.WorldPosition, ProjectileSpeed, arrive);

    /// <summary>The piece that a booster replaces counts as collected.</summary>
    void PlaceBooster(MatchBlock cell, ItemBase booster)
    {
        CollectTargetByMain(cell.items[MatchBlock.ObjectSlot], cell.WorldPosition);
        PlaceSpecial(cell, booster);
    }

    static void PlaceSpecial(MatchBlock cell, ItemBase special)
    {
        cell.RemoveItem(MatchBlock.ObjectSlot, desItem: true);
        cell.AddItem(special.itemType, special.colorType)?.ShowCreation();
    }
}
