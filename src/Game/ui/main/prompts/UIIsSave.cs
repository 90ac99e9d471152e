using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Asks a player who leaves the dress screen what is to become of her unsaved outfit.</summary>
sealed class UIIsSave : UIBase
{
    protected override Node Layout() =>
        Kit.Popup(
                TextId.Save,
                onClose: null,
                Kit.Hero("system/snapshot", 420),
                Kit.Text(TextId.OutfitNotSaved),
                Kit.Row(30, Kit.Button(TextId.Quit, Quit, width: 340), Kit.MainButton(TextId.Save, Save, 340))
            )
            .ClosesOnTap(Close);

    void Quit()
    {
        Close();
        DressController.instance.SetUIDressBack();
    }

    void Save()
    {
        UIManager.ActivePanel(UIPanelType.UIMain, false);
        Close();
        DressController.instance.OpenSaveSpine();
    }
}
