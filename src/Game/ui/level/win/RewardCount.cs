using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>A currency's icon and an amount that counts up.</summary>
sealed class RewardCount : Node
{
    const float CountSeconds = 0.7f;
    const float PunchSeconds = 0.3f;

    /// <summary>From the start of a count to the icon's punch at its end.</summary>
    public const float Seconds = CountSeconds + PunchSeconds;

    readonly Image icon;
    readonly Label amount = Kit.Text("0", Styles.Light(66) with { Wrap = false }, 160, 90).At(56, 0);
    float shown;

    public RewardCount(string itemId)
    {
        Size = new(270, 124);
        AddAll(icon = Kit.ItemIcon(itemId, 116).At(-78, 0), amount);
    }

    public void CountTo(int total, float after)
    {
        KillTweens(complete: true);
        this.NumberTo(() => shown, Show, total, CountSeconds)
            .After(after)
            .Then(() => icon.PunchScale(0.25f, PunchSeconds));
    }

    void Show(float value) => amount.Text = $"{MathF.Round(shown = value)}";
}
