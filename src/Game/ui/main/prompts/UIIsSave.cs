namespace LunarCouturier.Game;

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
        UIManager.RemovePanel(UIPanelType.UIDress);
        Close();
        UIManager.LoadPanel<UIMain>(CanvasType.UIMain).ReadModelDress();
        UIManager.ActivePanel(UIPanelType.UITab, true);
        UIManager.ActivePanel(UIPanelType.UIActDragonflies, true);
    }

    void Save()
    {
        UIManager.ActivePanel(UIPanelType.UIMain, false);
        Close();
        UIManager.LoadPanel(UIPanelType.UISaveSpine, CanvasType.UITips);
        NotBuilt.Yet("UIDress.SetModelToUIScreen, with the model at scale 1 and at tpositoin_y");
    }
}
