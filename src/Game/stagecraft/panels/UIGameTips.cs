namespace LunarCouturier.Game.Stagecraft;

/// <summary>The toast. It grows with its text, lies above everything and lets every tap through.</summary>
sealed class UIGameTips : UIBase
{
    const float FadeTime = 0.2f;

    public Label gameTipText = null!;

    public override void UIEventRegister() => this.FadeTo(0, FadeTime).After(UIManager.ToastSeconds - FadeTime);

    protected override Node Layout()
    {
        Sorting = new(UIManager.NoticeLayer);
        // Narrow enough to lie between the main screen's columns of icons, instead of over their times, even where a
        // time as long as "Завершено" reaches in from the screen's edge.
        var plaque = Kit.Plaque(gameTipText = new Label("", Styles.Bright with { Outline = null }) { MaxWidth = 500 });
        (plaque.MinSize, plaque.Padding) = (new(420, 130), new(52, 38));
        plaque.AddAll(
            Kit.Picture("ui/crescent", 76).Pinned(Anchor.Top, 0, 10),
            Kit.Picture("fx/sparkle", 40).Pinned(Anchor.TopLeft, 30, 18),
            Kit.Picture("fx/sparkle", 30).Pinned(Anchor.BottomRight, -34, -16)
        );
        var popIn = new UIEffect(plaque, UIAnimatorType.渐大, FadeTime) { ease = Ease.OutBack };
        return plaque.At(0, 240).With(new UIAnimator(popIn) { 自动播放 = true });
    }
}
