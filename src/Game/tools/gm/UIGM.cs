using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Tools;

/// <summary>
/// The GM panel: changes the live record by hand. Nothing is saved while GM mode is open, so a restart brings the old
/// record back.
/// </summary>
sealed partial class UIGM : UIBase
{
    const string VipPack = "10014";
    const int OwnAllDelay = 1;
    const int NoExpiry = int.MaxValue;

    static PlayerData Player => DataMgr.data;

    /// <summary>Filled once as it opens; a refresh of the other panels would overwrite what is being typed.</summary>
    public override void UIRegister() => UIUpdate();

    public override void UIUpdate()
    {
        inputLevel.Text = $"{Player.curLevel}";
        inputDiamond.Text = $"{Player.diamonds}";
        inputGold.Text = $"{Player.coin}";
        tgJF.Show(GetSDKinfo.isJFC);
        tgVip.Show(DataMgr.IsVip());
    }

    /// <summary>Applies the fields in order, and stops at the first that is no whole number.</summary>
    void Submit()
    {
        if (!int.TryParse(inputLevel.Text.Trim(), out var level))
            return;
        Player.curLevel = level;
        if (!int.TryParse(inputDiamond.Text.Trim(), out var diamonds))
            return;
        Player.diamonds = diamonds;
        if (!int.TryParse(inputGold.Text.Trim(), out var coins))
            return;
        Player.coin = coins;
        GetSDKinfo.isJFC = tgJF.IsOn;
        if (tgVip.IsOn)
        {
            DataMgr.RewardFromItemID(VipPack, 1, "vip礼包", ActionType.系统);
            DataMgr.SetIconBgTime(IconBgType.VIP, NoExpiry);
        }
        else
        {
            Player.getNewVip = false;
            DataMgr.SetIconBgTime(IconBgType.VIP, 0);
        }
        UIManager.RefreshMoney();
    }

    /// <summary>Moves the day's end back by a day, so that the main screen starts a new one.</summary>
    static void OnDay() => Player.dayUpdate -= TimeSpan.SecondsPerDay;

    void OnLockDress(bool isOn)
    {
        if (!isOn)
        {
            Player.ownDress.Clear();
            Player.ownSuit.Clear();
            return;
        }
        // Switched off again within the delay, the wardrobe stays empty.
        TimeManager.instance.DalyTime(
            OwnAllDelay,
            () =>
            {
                if (togLockDress.IsOn)
                    OwnEverything();
            }
        );
    }

    static void OwnEverything()
    {
        foreach (var garment in spineExc.list.Values)
            Player.ownDress.TryAdd(garment.icon, false);
        foreach (var suit in suitExc.list.Values)
            Player.ownSuit.TryAdd($"{suit.suit}", false);
    }
}
