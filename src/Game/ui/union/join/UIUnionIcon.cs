using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>Picks a union's emblem. Closing hands the choice to the panel that asked.</summary>
sealed partial class UIUnionIcon : UIBase
{
    int chosen = 1;

    public override void UIRegister()
    {
        UnionController.ins.uiUniconicon = this;
        base.UIRegister();
    }

    public void SetTitleIcon(int emblem)
    {
        preview.Show(emblem);
        SetUnionIcon(emblem);
    }

    /// <summary>The cells are in emblem order, so a cell's place is its emblem.</summary>
    public void SetUnionIcon(int emblem)
    {
        chosen = emblem;
        foreach (var cell in cells)
            cell.SetSelect(cell.iconType == emblem);
    }

    void Leave()
    {
        UnionController.ins.Notice_UIUnionChangeIcon(chosen);
        popup.Dismiss(Close);
    }
}

/// <summary>One emblem of the picker.</summary>
sealed class ItermUnionIcon : Node
{
    public readonly int iconType;
    readonly Image imgChoose;

    public ItermUnionIcon(int emblem, float side)
    {
        iconType = emblem;
        Size = new(side, side * 1.12f);
        imgChoose = Kit.Tick(64).Pinned(Anchor.BottomRight, -4, 4).Hidden();
        Add(
            Kit.Tappable(
                    Kit.Area(Width, Height, UnionScreens.Emblem(emblem, side - 12), imgChoose),
                    () => UnionController.ins.SetUniocnIcon(emblem)
                )
                .Named($"Emblem{emblem}")
        );
    }

    public void SetSelect(bool isChosen) => imgChoose.Active = isChosen;
}
