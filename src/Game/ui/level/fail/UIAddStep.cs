/*
 * Turns the wheel and pays out the moves that it lands on. `AddStep` picks the way to pay, a card
 * before a video, and `Spin` takes the payment and starts the countdown in `useTime`. `Update`
 * turns the wheel until the stop button or the end of the countdown calls `Brake`, which picks a
 * wedge and hands its moves to `Award`. Once `Spin` has hidden `start`, the panel can't be
 * cancelled.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A wheel of extra moves, for a card from the player's stock or for a video. A VIP turns it for nothing.</summary>
sealed partial class UIAddStep : MovesOffer, IUpdate, IGivesReward
{
    const string Placement = "看激励增加步数";
    const float DegreesPerSecond = 620;
    const float BrakingSeconds = 1.8f;
    const float TurningSeconds = 3;

    /// <summary>Seconds until the wheel stops by itself, while it turns.</summary>
    float? useTime;

    /// <summary>From the start of a turn to the moves that it lands on.</summary>
    public bool IsGiving => !start.Active;

    public override void UIUpdate()
    {
        var (player, isVip) = (DataMgr.data, DataMgr.IsVip());
        var needsVideo = !isVip && player.addStepProp < 1;
        start.Label.Words = isVip ? TextId.VipGift : TextId.Start;
        start.Icon!.Sprite =
            isVip ? Art.Item(ItemId.Vip)
            : needsVideo ? Art.Get("ui/video")
            : Art.Item(ItemId.AddStep);
        // During a turn the note belongs to the countdown, so a refresh must not write the stock
        // over it.
        if (start.Active)
            note.Text = isVip
                ? ""
                : Utility.GetLanguage(TextId.Remain) + (needsVideo ? player.getStepAdd : player.addStepProp);
    }

    public void Update(float dt)
    {
        if (useTime is not { } left)
            return;
        wheel.Rotation -= DegreesPerSecond * dt;
        useTime = left - dt;
        note.Text = Utility
            .GetLanguage(TextId.WheelCountdown)
            .Replace("a%", $"<color=#f03e2d>{MathF.Ceiling(left)}</color>");
        // `Brake` sets `useTime` to null, so the next `Update` returns early and doesn't brake a
        // second time.
        if (useTime < 0)
            Brake();
    }

    protected override void Cancel()
    {
        // A turn is already paid for, so closing is ignored until `Award` closes the panel itself.
        if (start.Active)
            base.Cancel();
    }

    protected override void Decline() => LevelFlow.OfferMoves();

    void AddStep()
    {
        var player = DataMgr.data;
        if (DataMgr.IsVip())
            Spin();
        else if (player.addStepProp > 0)
            Spin(() => player.addStepProp--);
        else if (player.getStepAdd > 0)
            ShowAdsEvent.ShowReward(Placement, Placement, () => Spin(() => player.getStepAdd--));
        else
            UIManager.LoadTipe(TextId.LackOfBooster);
    }

    void Spin(Action? pay = null)
    {
        // The payment comes before the commit, so the lower stock is part of what is committed,
        // before the wheel has landed.
        pay?.Invoke();
        DataMgr.Commit();
        (start.Active, stop.Active, useTime) = (false, true, TurningSeconds);
        popup.CloseButton!.Active = closeHint.Active = false;
        AudioMgr.Play(MusicAudio.转盘);
    }

    /// <summary>Chance picks the wedge, so a quick finger gains nothing.</summary>
    void Brake()
    {
        (useTime, note.Text, stop.Interactable) = (null, "", false);
        var wedge = GameApp.Random.Range(0, Balance.WheelMoves.Length);
        var toGo = (wheel.Rotation - wedge * WedgeDegrees) % 360;
        // The wedge is under the pin when the rotation equals wedge * WedgeDegrees, give or take
        // full turns. The remainder is brought into 0 to 360 and one more turn is added, so the
        // wheel goes on in the same direction for one to two turns. With eight wedges, wedge 2 and
        // a rotation of -100, `toGo` is -190, the wheel turns by -170 - 360 = -530 and ends at
        // -630, which is the same as 90.
        wheel.RotateBy(-(toGo + 360) % 360 - 360, BrakingSeconds).Then(() => _ = Award(Balance.WheelMoves[wedge]));
    }

    async Routine Award(int moves)
    {
        AudioMgr.Stop(MusicAudio.转盘);
        AudioMgr.Play(MusicAudio.转盘中奖);
        pin.Add(Kit.StarBurst(220));
        await Wait(0.7f);
        Close();
        // The level resumes in the callback of the reward panel, not when this panel closes.
        Recharge
            .Shared()
            .SetTitleActive(TextId.Rewards)
            .SetInfo([new($"{(int)GameRewardType.Step}", moves)], callback: () => LevelFlow.Resume(moves));
    }
}
