using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// A won level's account. It is settled and paid before any panel shows it, so closing the game loses nothing; a
/// multiplier taken afterwards pays the difference.
/// </summary>
sealed class Victory
{
    const string Source = "通关奖励";

    static Victory? latest;

    readonly MatchActionData play;
    readonly int plainCoins;
    readonly int plainDiamonds;

    Victory(MatchScene scene)
    {
        (play, Mode, LevelNumber) = (scene.actionData, scene.mode, scene.levelNum);
        HasPassBonus = DataMgr.data.isFashionPassAdvanced && DataMgr.GetActInfo(ActityType.通行证) is { isOpen: true };
        plainCoins = (int)Math.Round(scene.rewTotalGold * (HasPassBonus ? Balance.PassCoinFactor : 1));
        plainDiamonds = scene.rewTotalDiamond;
        if (DataMgr.GetLevelExc(Mode) is { IsBonus: true })
            Prize = ToolInfo.Of(GameApp.Random.Pick(Enum.GetValues<MatchFunTool>()));
    }

    public MatchSceneMode Mode { get; }
    public int LevelNumber { get; }
    public bool HasPassBonus { get; }

    /// <summary>The tool that a bonus level adds.</summary>
    public ToolInfo? Prize { get; }

    /// <summary>All the multipliers that apply to both currencies.</summary>
    public double Factor { get; private set; } = 1;

    // Paid so far
    public int Coins { get; private set; }
    public int Diamonds { get; private set; }

    /// <summary>The account of the play just won. Only the first call for a play changes the record.</summary>
    public static Victory Settle()
    {
        var scene = MatchScene.This;
        if (latest?.play != scene.actionData)
        {
            var victory = latest = new(scene);
            DataMgr.SavingOnce(() => victory.Record(scene));
        }
        return latest;
    }

    public void Multiply(double by)
    {
        Factor *= by;
        Coins = TopUp(ItemId.Coins, Coins, plainCoins);
        Diamonds = TopUp(ItemId.Diamonds, Diamonds, plainDiamonds);
        DataMgr.Commit();
    }

    void Record(MatchScene scene)
    {
        DataMgr.MatchPass(Mode);

        DataMgr.AddTreasureProgress();
        DataMgr.AddFashionPassKeys(Mode);
        DataMgr.AddUnionScores(play);
        DataMgr.ActDataUpdata(Mode, scene.extTargets);
        scene.extTargets.Clear();
        DataMgr.LevelShushuWin(Mode, muilt: 1);
        if (Prize != null)
            DataMgr.RewardFromItemID(Prize.Prop.Id, 1, "神秘大奖");
        if (Mode == MatchSceneMode.正常关卡 && UIUnLock.Due is { } tool)
            DataMgr.RewardFromItemID(tool.Prop.Id, Balance.ToolsOnUnlock, "解锁道具");
        Multiply(DataMgr.IsVip() ? Balance.VipRewardFactor : 1);
    }

    int TopUp(string currency, int paid, int plain)
    {
        var due = (int)(plain * Factor);
        if (due > paid)
            DataMgr.RewardFromItemID(currency, due - paid, Source);
        return due;
    }
}
