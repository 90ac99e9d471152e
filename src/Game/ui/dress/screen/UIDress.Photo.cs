using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

// Photos for the album, and lending the model to the panels that keep outfits.
partial class UIDress
{
    const float PreviewTime = 1;

    /// <summary>Where the model belongs, while she is lent.</summary>
    Node? layerModel;

    public void OpenSaveSpineUI() => OpenOutfitPanel(UIPanelType.UISaveSpine);

    /// <summary>Opens a panel that photographs her, and lends it the whole figure.</summary>
    public void OpenOutfitPanel(UIPanelType panel)
    {
        DressRoutes.Open(panel);
        SetModelToUIScreen();
    }

    public void SetModelToUIScreen()
    {
        if (layerModel != null)
            return;
        uimodel.KillTweens();
        layerModel = uimodel.Parent;
        uimodel.At(0, tpositoin.Y).Scaled(1).SetParent(GameManager.UIScreen.Find("Model")!);
    }

    public void ResetUImodel()
    {
        if (layerModel == null)
            return;
        uimodel.At(tpositoin.X, tpositoin.Y).SetParent(layerModel);
        layerModel = null;
    }

    protected override void OnDestroyed()
    {
        if (layerModel != null)
            uimodel.Destroy();
    }

    /// <summary>Photographs her and her background, and flies the print away into the album.</summary>
    void OnScreenCapture()
    {
        btnPhone.Active = ToBack.Active = false;
        uimodel.KillTweens(complete: true);
        uimodel.AnimatorStar();
        uimodel.AnimatorStop();
        GameManager.spineCamera.CaptureWhenReady((int)Stage.Size.X, (int)Stage.Size.Y, scenery, ShowPrint);
    }

    void ShowPrint(Bitmap photo)
    {
        AudioMgr.Play(MusicAudio.拍照音效);
        flash.Faded(1).FadeTo(0, PreviewTime / 3);
        raw.At(0, 0).Scaled(1).Turned(0);
        (raw.Sprite, raw.Active) = (photo.ToSprite("photo"), true);
        raw.ScaleTo(0, PreviewTime).Eased(Ease.InQuad);
        raw.RotateTo(-14, PreviewTime);
        raw.MoveYTo(-Stage.Size.Y / 2 - Stage.Size.X, PreviewTime).Eased(Ease.InBack).Then(() => PutAway(photo));
    }

    void PutAway(Bitmap photo)
    {
        (raw.Sprite, raw.Active) = (null, false);
        EnterMode(DressTypeBtn.empty);
        uimodel.AnimatorPlay();
        PhotoAlbum.Save(photo, saved => UIManager.LoadTipe(saved ? TextId.PhotoSaved : TextId.PhotoNotSaved));
    }
}
