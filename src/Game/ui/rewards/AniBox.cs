using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A chest over the whole screen. One tap opens it, and the next sends its rewards home. It grants nothing.</summary>
[Template("UIPrefab/Item/开箱")]
sealed partial class AniBox : Node
{
    const float FlyOutTime = 0.4f;
    const float OpeningTime = 0.8f;

    RewardTypeItem[] useAniBoxItem = [];
    int count;
    Action? call;
    State state;

    enum State
    {
        Shut,
        Opening,
        Open,
        Closing,
    }

    /// <summary>Puts a chest above the tab bar.</summary>
    public static AniBox Show(AniBoxType boxType, IReadOnlyDictionary<string, int> rewarList, Action? back = null) =>
        GameManager.UITab.Add(new AniBox().Set(chest => chest.Init(boxType, rewarList, back)));

    /// <param name="rewarList">Counts by item id.</param>
    /// <param name="back">Runs on the closing tap, while the rewards are still flying.</param>
    public void Init(AniBoxType boxType, IReadOnlyDictionary<string, int> rewarList, Action? back)
    {
        Paint(boxType);
        (count, call) = (rewarList.Count, back);
        useAniBoxItem = [.. rewarList.Select(ItemOf).OfType<RewardTypeItem>().OrderBy(item => item.m_type)];
        layerItem.AddAll(useAniBoxItem);
    }

    static RewardTypeItem? ItemOf(KeyValuePair<string, int> reward) =>
        RewardTypeItem
            .Of(reward.Key)
            ?.Set(item =>
                item.curNumber.Text =
                    reward.Key == ItemId.UnlimitedStamina ? $"{reward.Value / 60}h" : $"{reward.Value}"
            );

    static void AniItem(RewardTypeItem item, MainScreen screen)
    {
        var isCounted = item.m_type is GameRewardType.dia or GameRewardType.coin or GameRewardType.bufftili;
        var home = isCounted ? screen.HomeOf(item.m_type)! : screen.ToLevelBtn;
        item.PlayFly(MainScreen.LandingOn(home), () => MainScreen.Welcome(home, 0.1f));
    }

    void OnTap()
    {
        if (state == State.Shut)
            Open();
        else if (state == State.Open)
            Close();
    }

    void Open()
    {
        state = State.Opening;
        hint.Active = false;
        clips.Play(OpenClip);
        AudioMgr.Play(MusicAudio.开宝箱);
        this.Delay(FlyOutTime).Then(FlyOut);
        this.Delay(OpeningTime).Then(() => (state, hint.Words, hint.Active) = (State.Open, TextId.TapToClaim, true));
    }

    void FlyOut()
    {
        sparks.Play();
        foreach (var (index, item) in useAniBoxItem.Index())
        {
            var (place, scale) = RewardTypeItem.Slot(index, count);
            item.Active = true;
            item.Scaled(0).WorldPosition = aniBox.WorldPosition;
            item.ScaleTo(scale, 0.2f).After(index * 0.05f);
            item.MoveTo(place, 0.5f).After(index * 0.05f);
            item.Delay(0.4f + index * 0.1f).Then(item.PlayFloat);
        }
    }

    void Close()
    {
        state = State.Closing;
        bg.FadeTo(0, 0.5f);
        aniBox.Active = hint.Active = false;
        if (MainScreen.Current is { } screen)
        {
            Array.ForEach(useAniBoxItem, item => AniItem(item, screen));
            DestroyAfter(1);
        }
        else
        {
            Destroy();
            UIManager.RefreshMoney();
        }
        call?.Invoke();
    }
}
