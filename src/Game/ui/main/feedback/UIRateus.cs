using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Asks for stars. Full marks lead to the store's review, and fewer to the feedback box.</summary>
sealed class UIRateus : UIBase
{
    const int Stars = 5;

    StarRow lisStar = null!;

    protected override Node Layout()
    {
        lisStar = Kit.Stars(Stars, side: 140);
        foreach (var (index, star) in lisStar.Stars.Index())
            star.Add(Kit.Tappable(Kit.Gap(star.Width), () => Select(index)).Named($"Star{index + 1}"));
        return Kit.Popup(
                TextId.Rate,
                onClose: null,
                Kit.Hero("system/rate", 400),
                Kit.Text(TextId.RateQuestion, Styles.Ink(50)),
                lisStar,
                Kit.MainButton(TextId.SubmitFeedback, Submit)
            )
            .ClosesOnTap(Close);
    }

    /// <summary>An unlit star lights all up to itself; a lit one goes out with all after it.</summary>
    void Select(int index)
    {
        lisStar.Lit = index < lisStar.Lit ? index : index + 1;
        foreach (var (turn, star) in lisStar.Stars.Take(lisStar.Lit).Index())
            star.Scaled(0.7f).ScaleTo(1, 0.3f).Eased(Ease.OutBack).After(turn * 0.04f);
    }

    void Submit()
    {
        Close();
        if (lisStar.Lit < Stars)
            UIManager.LoadPanel<UIFeedback>(CanvasType.UITips);
        else
            KorvelSDK.KorvelApp.AppReview();
    }
}
