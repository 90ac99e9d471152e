/*
 * Keeps the display of lives current and runs the video and diamond ways to more. UIUpdate redraws
 * everything from the record, and Update repeats it on the second tick so that the countdown
 * moves. Watch and Refill both turn away a player whose lives are full, and share Celebrate.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The player's lives, the wait for the next, and the quicker ways: a video, diamonds, the team's gifts.</summary>
sealed partial class UIRecPhysical : LevelPopup, IUpdate
{
    const int DailyVideos = 5;

    SecondTick second;

    static PlayerData Player => DataMgr.data;

    public override void UIUpdate()
    {
        // Runs before the reads below, so that they see the lives after this update.
        DataMgr.PhysicalUpdata();
        var isUnlimited = DataMgr.HasUnlimitedLives;
        count.Text = isUnlimited ? "∞" : $"{Player.curPhysical}";
        // With 3 lives, places 0 to 2 are lit and the rest are grey and faint; unlimited lives
        // light them all.
        foreach (var (place, heart) in hearts.Index())
            (heart.Grey, heart.Alpha) = isUnlimited || place < Player.curPhysical ? (false, 1) : (true, 0.35f);
        timer.Text = DataMgr.IsPhyFull()
            ? Utility.GetLanguage(TextId.Full)
            : Utility.TransformationTime(DataMgr.SecondsToNextLife());
        video.Text = $"{Utility.GetLanguage(TextId.FreeLife)}({Player.day_lookAdsPhy}/{DailyVideos})";
        var gifts = UnionController.ins.helpList.Count;
        (giftCount.Active, giftCount.Label.Text) = (gifts > 0, $"{gifts}");
    }

    public void Update(float dt)
    {
        if (second.Passes(dt))
            UIUpdate();
    }

    void Watch()
    {
        // The day's counter holds the videos left, not those watched: below 1 the offer is over
        // until tomorrow.
        if (DataMgr.IsPhyFull())
            UIManager.LoadTipe(TextId.Full);
        else if (Player.day_lookAdsPhy < 1)
            UIManager.LoadTipe(TextId.ComeBackTomorrow);
        else
            DataMgr.Ads_AddPhysical(Celebrate);
    }

    void Refill()
    {
        if (DataMgr.IsPhyFull())
            UIManager.LoadTipe(TextId.Full);
        else if (LevelFlow.Paid(DataMgr.BuyPhysical()))
            Celebrate();
    }

    void Celebrate()
    {
        AudioMgr.Play(MusicAudio.获取奖励);
        // The parent is the winged heart, so picture and number bounce together.
        count.Parent!.PunchScale(0.2f, 0.5f);
        count.Add(Kit.StarBurst(260)).DestroyAfter(1);
    }
}
