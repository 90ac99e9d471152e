using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>Chooses the styles by which the dress-up screen's drawer is filtered.</summary>
sealed partial class UIDressJiansuo : UIBase
{
    public void SetInfo(List<DressStyle> styles) =>
        togList.ForEach(chip => chip.tog.Show(styles.Contains(chip.myType)));

    void Search()
    {
        DressController.instance.uiDress?.ScerrnDress();
        Close();
    }
}

/// <summary>A style's chip that adds its style to the drawer's filter, or takes it out.</summary>
sealed class DressJiansuo : Attribute
{
    public readonly Toggle tog;

    public DressJiansuo(DressStyle style)
        : base(style, 340, 104)
    {
        // The tick sits on the corner, above the line of the name, which reaches right to the pill's round end.
        var chosen = new Box(Palette.Mint) { BorderWidth = 7, CornerRadius = 60 }
            .Filling(-3)
            .With(Kit.Tick(56).Pinned(Anchor.TopRight, -12, -4));
        tog = Add(Kit.Choice(chosen, null, Switch).Named($"{style}").Filling());
    }

    void Switch(bool isOn)
    {
        UIDress.screenDress.Remove(myType);
        if (isOn)
            UIDress.screenDress.Add(myType);
    }
}
