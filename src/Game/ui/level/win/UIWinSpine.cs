/*
 * Runs the win fanfare on a timer: StartEff fades in the dimmer and starts the show tween, whose
 * end calls Bow, which shrinks the finery and then runs the caller's callback.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>The fanfare at the moment a level is won. A tap cuts it short.</summary>
sealed partial class UIWinSpine : UIBase
{
    const float ShowSeconds = 1.9f;
    const float LeaveSeconds = 0.25f;

    /// <summary>
    /// Order matters: StartEff plays a sound for the first three only.
    /// </summary>
    static readonly (Vector2 Place, float Delay)[] Fireworks =
    [
        (new(-300, 420), 0.15f),
        (new(320, 340), 0.4f),
        (new(-340, -420), 0.65f),
        (new(280, -520), 0.85f),
        (new(0, 520), 1.05f),
    ];

    Tween? show;

    public void StartEff(Action? completed)
    {
        LevelFlow.ClosePausePanels();
        AudioMgr.Play(MusicAudio.三消通关庆祝);
        foreach (var (_, delay) in Fireworks[..3])
            this.Delay(delay).Then(() => AudioMgr.Play(MusicAudio.三消烟花));
        dimmer.Faded(0).FadeTo(1, LeaveSeconds);
        // Left alone, the callback comes after about 1.9 + 0.25 = 2.15 seconds.
        show = this.Delay(ShowSeconds).Then(() => Bow(completed));
    }

    void Bow(Action? completed)
    {
        dimmer.FadeTo(0, LeaveSeconds);
        finery.ScaleTo(0, LeaveSeconds).Eased(Ease.InBack).Then(completed);
    }
}
