using LunarCouturier.Game.Net;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The ten slots of saved outfits, each with her portrait in it: a panel to save into, and one to wear from.</summary>
abstract partial class OutfitSlots : UIBase
{
    const int Slots = 10;

    protected readonly List<OutfitSlot> saveItemList;

    protected OutfitSlots(bool saves) =>
        saveItemList = [.. Enumerable.Range(1, Slots).Select(slot => new OutfitSlot($"{slot}", saves, this))];

    protected static DressController Controller => DressController.instance;

    protected abstract int TitleId { get; }

    /// <summary>What the slot's main button does.</summary>
    public abstract void Use(OutfitSlot cell);

    public override void UIEventRegister()
    {
        SaveItemListInit();
        saveItemList.ForEach(cell => cell.ShowPortrait(Portrait(cell.Name)));
    }

    public void SaveItemListInit() => saveItemList.ForEach(cell => cell.BtnInit());

    /// <summary>The slot's portrait, or none when it has not been taken or cannot be read.</summary>
    public static Sprite? Portrait(string slot)
    {
        var path = InformationManager.PhotoOf(slot);
        if (getImageByte(path) is not { } png)
            return null;
        if (Bitmap.Decode(png) is { } picture)
            return picture.ToSprite($"outfit {slot}");
        Log.Warning($"The portrait of outfit {slot} cannot be read, and is left out.");
        return null;
    }

    public static byte[]? getImageByte(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    protected void Back()
    {
        Close();
        Controller.uiDress?.ResetUImodel();
    }
}

/// <summary>Keeps what she wears in a slot, with her portrait.</summary>
sealed class UISaveSpine() : OutfitSlots(saves: true)
{
    public const int PortraitWidth = 288;
    public const int PortraitHeight = 512;
    const float LingerTime = 0.2f;

    protected override int TitleId => TextId.Save;

    public override void Use(OutfitSlot cell)
    {
        OnScreenCapture(cell);
        DataMgr.ChangeMarks(MarksType.换装次数);
        DataMgr.ChangeMarks(MarksType.当天换装次数);
        Controller.btntype = DressTypeBtn.empty;
    }

    /// <summary>
    /// Records the outfit, then, once the portrait of her as the lent model stands is drawn off screen, writes it beside
    /// the old one off the main thread and puts it in place, and only then says so.
    /// </summary>
    void OnScreenCapture(OutfitSlot cell)
    {
        DataMgr.SavePhoneIDlist(cell.Name);
        Controller.uiDress?.uimodel.AnimatorStar();
        if (Controller.uiDress == null)
        {
            UIManager.LoadTipe(TextId.SaveSucceeded);
            return;
        }
        var model = GameManager.UIScreen.Find("Model")!;
        GameManager.spineCamera.CaptureWhenReady(
            PortraitWidth,
            PortraitHeight,
            model,
            portrait => Keep(cell, portrait)
        );
    }

    void Keep(OutfitSlot cell, Bitmap portrait)
    {
        cell.ShowPortrait(portrait.ToSprite($"outfit {cell.Name}"));
        var (slot, folder, path) = (cell.Name, InformationManager.SavePhone, InformationManager.PhotoOf(cell.Name));
        GameApp.Stage.Background(
            () => Task.FromResult(Write(folder, path, portrait.EncodePng())),
            writing =>
            {
                if (writing.Exception?.GetBaseException() is { } fault)
                {
                    if (fault is not (IOException or UnauthorizedAccessException))
                        System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(fault);
                    Log.Warning($"The portrait of outfit {slot} was not saved: {fault.Message}");
                }
                DataMgr.SetUseSpineType(slot);
                UIManager.LoadTipe(writing.IsCompletedSuccessfully ? TextId.SaveSucceeded : TextId.PhotoNotSaved);
                this.Delay(LingerTime)
                    .Then(() =>
                    {
                        Back();
                        DressRoutes.RedressMainModel();
                    });
            }
        );
    }

    static string Write(string folder, string path, byte[] png)
    {
        Directory.CreateDirectory(folder);
        AtomicFile.Write(path, png);
        return path;
    }
}

/// <summary>Shows the saved outfits, and dresses her in one.</summary>
sealed class UISavePhone() : OutfitSlots(saves: false)
{
    protected override int TitleId => TextId.MyDress;

    /// <summary>A slot without a portrait holds nothing to wear, and changes nothing.</summary>
    public override void Use(OutfitSlot cell)
    {
        if (!File.Exists(InformationManager.PhotoOf(cell.Name)))
            return;
        DataMgr.SetUseSpineType(cell.Name);
        DataMgr.data.usePlotDressDic.Clear();
        DataMgr.Save();
        SaveItemListInit();
        Controller.uiDress?.SetDressInit();
    }
}
