using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

// The treasures' counters and the fashion pass's bar, which catch up with a won level in front of the player.
partial class UIMain
{
    public GoldEffect goldEffectTreasure => coinTreasure.Burst;

    public GoldEffect diamondEffTreasure => diamondTreasure.Burst;

    ProgressBar sldPassPrograss => 通行证.slider;

    static int PassLevels => DataMgr.fashionPassRewards.Count;

    static int KeysOfWholePass => DataMgr.KeysOfWholePass;

    const int KeysPerBlock = DataMgr.PassKeysPerBlock;

    /// <summary>
    /// Settles the pass once the server's clock has found it over: its run ends, and what it owes waits to be claimed.
    /// </summary>
    public static void GetUnReceivedFashionPassReward()
    {
        DataMgr.FollowRuns(Now);
        // Out of every run, the pass holds nothing.
        if (DataMgr.RunIn(DataMgr.PassRun) is "")
            DataMgr.ClearPass();
        UIGiveOutRewards.OfferLeftovers();
    }

    /// <summary>Shows what the level that was just won has added to the treasures and to the pass.</summary>
    public void ShowWinnings()
    {
        if (金币秘宝.Active)
            goldEffectTreasure.Play();
        if (钻石秘宝.Active)
            diamondEffTreasure.Play();
        this.Delay(goldEffectTreasure.duration).Then(() => RefreshTreasureGold(true));
        this.Delay(diamondEffTreasure.duration).Then(() => RefreshTreasureDiamond(true));
        if (通行证.Active)
            RefreshFashionPassPrograss(true);
    }

    public void RefreshTreasureGold(bool isAni) => coinTreasure.Refresh(isAni);

    public void RefreshTreasureDiamond(bool isAni) => diamondTreasure.Refresh(isAni);

    public void RefreshFashionPassPrograss(bool isAni)
    {
        (DataMgr.lassFashionPasskeys, DataMgr.lassFashionPassLevel) = (DataMgr.lastPassKeys, DataMgr.lastPassLevel);
        if (isAni)
            _ = PlayAni();
        else
            ShowPassBar(
                DataMgr.lastPassKeys != 0 ? DataMgr.lastPassKeys : Player.fashionPassKeys,
                Player.fashionPassLevel
            );
    }

    /// <summary>How full the bar is at a level; null for a level that the pass does not have.</summary>
    static float? PassShare(int keys, int level) =>
        level >= PassLevels ? (keys - KeysOfWholePass) % KeysPerBlock / (float)KeysPerBlock
        : DataMgr.fashionPassRewards.TryGetValue(level, out var row)
            ? (keys - DataMgr.GetKeyToUpgrade(level, false)) / (float)Math.Max(row.key, 1)
        : null;

    /// <summary>The blocks of keys completed past the last level; -1 while that level is still being climbed.</summary>
    static int BlocksOf(int keys) => keys < KeysOfWholePass ? -1 : (keys - KeysOfWholePass) / KeysPerBlock;

    void ShowPassBar(int keys, int level) => sldPassPrograss.Value = PassShare(keys, level) ?? sldPassPrograss.Value;

    void ShowPass()
    {
        if (!DataMgr.LoadFashionPass())
            return;
        var pass = OpenFrom(PassLevel, ActityType.通行证);
        通行证.Active = pass != null;
        if (pass == null)
        {
            GetUnReceivedFashionPassReward();
            return;
        }
        Introduce(pass, EventName.通行证开启, IntroducePass);
        Player.fashionPassLevel = DataMgr.GetCurFashionPassLevel();
        通行证.SetTipVisible(DataMgr.GetUnReceivedFashionPassReward().Count > 0);
        if (DataMgr.lastPassKeys == 0)
            DataMgr.lastPassKeys = Player.fashionPassKeys - DataMgr.Power;
        if (DataMgr.lastPassLevel == 0)
            DataMgr.lastPassLevel = Math.Clamp(DataMgr.GetPassLevelByKeys(DataMgr.lastPassKeys), 0, PassLevels - 1);
        ShowPassBar(DataMgr.lastPassKeys, Player.fashionPassLevel >= PassLevels ? PassLevels : DataMgr.lastPassLevel);
    }

    /// <summary>
    /// A fly-in ends with the screen that shows it: it takes away the keys it has put up, and the bar stands where it
    /// would have risen to.
    /// </summary>
    public override void UIClose()
    {
        base.UIClose();
        passKeys.DestroyChildren();
        if (!isFlying)
            return;
        isFlying = false;
        (DataMgr.lastPassKeys, DataMgr.lastPassLevel) = (Player.fashionPassKeys, Player.fashionPassLevel);
        ShowPassBar(Player.fashionPassKeys, Player.fashionPassLevel);
    }

    bool isFlying;

    /// <summary>The keys gather beside the icon and jump into it, and then the bar catches up.</summary>
    async Routine PlayAni()
    {
        isFlying = true;
        passKeys.DestroyChildren();
        LayOut();
        passKeys.WorldPosition = 通行证.WorldPosition;
        var label = passKeys.Add(Kit.Word($"+{DataMgr.Power}", Styles.Light(64, Tone.Amber)).At(-300, 0).Faded(0));
        label.FadeTo(1, 0.5f);
        await Wait(0.1f);
        List<MainItemAni> itemList = [];
        for (var i = 0; i < DataMgr.Power; i++)
        {
            itemList.Add(passKeys.Add(new MainItemAni().At(-170 - 15 * i, -15 * i)));
            await Wait(0.3f);
        }
        if (DataMgr.Power != 1)
            label.ScaleTo(1.2f, 0.2f).Then(() => label.Scale = Vector2.One);
        await Wait(0.7f);
        label.MoveYTo(100, 0.5f);
        label.FadeTo(0, 0.5f);
        foreach (var key in itemList.Where(key => key.Exists))
        {
            key.JumpTo(Vector2.Zero, 100, 1, 0.7f).Then(() => LandKey(key));
            await Wait(0.2f);
        }
        await Wait(0.5f);
        isFlying = false;
        CatchUpPassBar();
    }

    void LandKey(Node key)
    {
        AudioMgr.Play(MusicAudio.皇冠收集);
        通行证.Scaled(1.3f).ScaleTo(1, 0.1f);
        passKeys.Add(Kit.StarBurst(90)).DestroyAfter(1);
        key.Destroy();
    }

    void CatchUpPassBar()
    {
        var (keys, level, bar) = (Player.fashionPassKeys, Player.fashionPassLevel, sldPassPrograss);
        var share = PassShare(keys, level) ?? bar.Value;
        var overflows =
            level >= PassLevels ? BlocksOf(keys) > BlocksOf(DataMgr.lastPassKeys) : DataMgr.lastPassLevel < level;
        var motion = overflows
            ? bar.Sequence().Append(bar.FillTo(1, 0.5f)).Append(bar.Animate(0.5f, t => bar.Value = share * t))
            : bar.FillTo(share, 1);
        motion.Then(() => (DataMgr.lastPassKeys, DataMgr.lastPassLevel) = (keys, level));
    }
}
