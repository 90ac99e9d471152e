using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>The win streak out of three, and a hatbox that grows with it. A tap on the box shows what it holds.</summary>
sealed partial class WinnerSlider : Node
{
    const int FullStreak = 3;

    // Seconds for the old box to shrink, the new one to swell, and that to settle
    const float closeFlot = 0.2f;
    const float oepnFlot = 0.15f;
    const float aniFlot = 0.2f;

    public WinnerSlider() => Build();

    static int Streak => DataMgr.data.streakCount;

    /// <summary>Shows the streak as it was before the last win.</summary>
    public void Progress()
    {
        ProgressStreakWinCount.Value = (Streak - 1f) / FullStreak;
        ShowCount();
    }

    /// <summary>Fills the bar up to the streak, and then swaps the box for the next.</summary>
    public void PlayAniSlider()
    {
        ShowCount();
        if (Streak > FullStreak)
        {
            (ProgressStreakWinCount.Value, eff.Active) = (1, true);
            return;
        }
        this.Sequence()
            .Rest(1)
            .Append(ProgressStreakWinCount.FillTo((float)Streak / FullStreak, 1))
            .Call(() => eff.Active = false)
            .Append(imgPhoneBox.ScaleTo(0, closeFlot))
            .Call(() => ShowBox(Streak))
            .Append(imgPhoneBox.ScaleTo(1.35f, oepnFlot).Eased(Ease.OutCubic))
            .Call(() => eff.Active = true)
            .Append(imgPhoneBox.ScaleTo(1, aniFlot).Eased(Ease.Linear));
    }

    protected override void OnEnabled()
    {
        Progress();
        ShowBox(Math.Min(Streak - 1, FullStreak));
        if (Streak > 0)
            PlayAniSlider();
    }

    protected override void OnDisabled()
    {
        KillTweens(complete: true);
        Progress();
        eff.Active = false;
    }

    void ShowCount() => ProgressStreakWinCount.Label.Text = $"{Math.Min(Streak, FullStreak)}/{FullStreak}";

    void ShowBox(int size) => imgPhoneBox.Sprite = size > 0 ? Art.Get($"match/hud/box{size}") : null;

    /// <summary>A streak of one earns two boosters, and each further win one more.</summary>
    void ToggleRewardWindow()
    {
        imageRewardWindows.Active = !imageRewardWindows.Active;
        foreach (var (index, reward) in rewarObjList.Index())
            reward.Active = Streak >= Math.Max(index, 1);
    }
}
