using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Ui;

namespace LunarCouturier.Game.Match;

// After a win. What it pays is settled first; the show that follows only plays it out, and may be skipped.
partial class MatchScene
{
    const int FirstLevelWithSkip = 3;

    public MatchRewardMode rewardMode;

    /// <summary>What a win brings before anything is added.</summary>
    public int baseRewDiamond;
    public int baseRewGold;

    /// <summary>What this play has won.</summary>
    public int rewTotalDiamond;
    public int rewTotalGold;

    /// <summary>The specials of the reward phase that are still to fly in, each spending a move as it comes.</summary>
    int unflown;

    public bool canSkipReward
    {
        get => txtSkip.Active;
        private set => txtSkip.Active = value;
    }

    /// <summary>One special for each move that is left: half of them bombs, the rest rockets.</summary>
    public List<ItemBase> RandomGenToolByMoves() =>
        [
            .. Enumerable
                .Range(0, moves)
                .Select(_ => new ItemBase(
                    Toss() ? ItemType.炸弹
                    : Toss() ? ItemType.竖火箭
                    : ItemType.横火箭
                )),
        ];

    static bool Toss() => GameApp.Random.Range(0, 2) == 0;

    void StartWin()
    {
        DiamondReward.Count = baseRewDiamond + Collected(ItemType.钻石).Sum();
        CoinReward.Count = baseRewGold + Collected(ItemType.金币).Sum();
        rewTargetList[0].Active = rewardMode == MatchRewardMode.钻石奖励;
        rewTargetList[1].Active = Collected(ItemType.金币).Any();
        rewTargetList.ForEach(icon => icon.Refresh());
        SetState(MatchSceneState.奖励阶段);

        var (diamonds, coins) = (DiamondReward.Count, CoinReward.Count);
        var fanfare = UIManager.LoadPanel<UIWinSpine>(CanvasType.UITab);
        UIPanel.top.SetParent(fanfare);
        fanfare.StartEff(() =>
        {
            UIPanel.top.SetParent(UIPanel);
            fanfare.Close();
            StartRewardPhase(diamonds, coins);
        });

        IEnumerable<int> Collected(ItemType kind) => targets.Where(it => it.itemType == kind).Select(it => it.Count);
    }

    void StartRewardPhase(int diamonds, int coins)
    {
        rewardMode = IsMasters ? MatchRewardMode.无 : rewardMode;
        var specials = IsMasters ? [] : RandomGenToolByMoves();
        SumRewGold(specials, diamonds, coins);
        unflown = specials.Count;
        if (winType != MatchWinType.完成目标 || rewardMode != MatchRewardMode.钻石奖励)
            EndRewardPhase();
        else
            _ = RandomGenEndTool(specials, FireEverything);
    }

    void FireEverything()
    {
        SetState(MatchSceneState.奖励结束阶段);
        startActionTime = 0;
        _ = WhileAwakeTool();
    }

    void SumRewGold(List<ItemBase> specials, int diamonds, int coins)
    {
        rewTotalGold = coins;
        rewTotalDiamond = diamonds + specials.Sum(kind => GetBoard(kind.itemType, kind.colorType)?.collectCount ?? 0);
        if (rewardMode == MatchRewardMode.钻石奖励)
        {
            foreach (var piece in blockList.Where(cell => !cell.IsDisabled).SelectMany(cell => cell.items))
                SumItemToRewGold(piece);
        }
        canSkipReward = levelNum >= FirstLevelWithSkip;
    }

    void SumItemToRewGold(MatchItem? piece)
    {
        if (piece is { isDeath: false, board.isTool: true })
            rewTotalDiamond += piece.board.collectCount;
    }

    /// <summary>Freezes the board as it stands, so that the next tick declares the win.</summary>
    void EndRewardPhase()
    {
        canSkipReward = false;
        SetState(MatchSceneState.奖励结束阶段);
        (ActionCount, pauseDropAndDestory, startActionTime) = (0, true, SettledAfter);
        ShowWholeReward();
    }

    /// <summary>One of the reward phase's specials flies in, for one of the moves left.</summary>
    void SpendOnSpecial()
    {
        unflown--;
        CostMoves(isUse: false);
    }

    /// <summary>
    /// The pieces that a skip leaves on the board were paid for when the phase began, so the counter above the
    /// win panel jumps to the sum, less what is still in the air and counts itself as it lands; the moves counter
    /// reads what is left once every special has come.
    /// </summary>
    void ShowWholeReward()
    {
        DiamondReward.Count = rewTotalDiamond - DiamondReward.FlyCount;
        rewTargetList[0].Refresh();
        // The specials that had yet to fly in are paid as well, and with them the moves they stand for.
        SetMoves(Math.Max(moves - unflown, 0));
        unflown = 0;
    }

    /// <summary>
    /// The counters above the win panel read what the win pays, a multiplier taken on the panel included; what is
    /// still in the air counts itself as it lands.
    /// </summary>
    public void ShowPaid(int diamonds, int coins)
    {
        DiamondReward.Count = diamonds - DiamondReward.FlyCount;
        CoinReward.Count = coins - CoinReward.FlyCount;
        rewTargetList.ForEach(icon => icon.Refresh());
    }
}
