/*
 * Lays out the panel of saved outfits and draws each slot in one of its states: locked, ready for
 * the main button, or already worn. The panel builds its slots in its constructor, and the layout
 * only arranges them in a scrolling grid of two columns. When the panel registers its events, each
 * slot first runs BtnInit and then receives its portrait. A slot keeps no state of its own beyond
 * the picture: it reads its record and looks for its portrait file afresh, so BtnInit must run
 * again after either changes.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class OutfitSlots
{
    /// <summary>The slots, with an arrow back up once the player has scrolled down.</summary>
    protected override Node Layout()
    {
        var slots = Kit.Scroll(900, 1240, Kit.Grid(2, 24, [.. saveItemList]));
        ScrollMarks.Over(slots, onward: false);
        return Kit.Popup(TitleId, Back, slots);
    }
}

/// <summary>One saved outfit: her portrait, or a lock that advertisements or diamonds open.</summary>
sealed class OutfitSlot : Node
{
    /// <summary>
    /// Four fifths of the captured size, 230.4 by 409.6, which keeps the capture's proportions.
    /// </summary>
    static readonly Vector2 PortraitSize = new Vector2(UISaveSpine.PortraitWidth, UISaveSpine.PortraitHeight) * 0.8f;

    readonly bool saves;
    readonly OutfitSlots panel;
    readonly Image picture;
    readonly Node lockCover;
    readonly Node emptyMark;
    readonly PillButton use;
    readonly Node applied;
    readonly PillButton unlock;
    readonly Image adIcon;
    readonly Image diamondIcon;

    /// <summary>
    /// The panel is still building its list of slots when it passes itself here, so the reference
    /// may be stored but that list not yet read.
    /// </summary>
    public OutfitSlot(string slot, bool saves, OutfitSlots panel)
    {
        (Name, this.saves, this.panel, Size) = (slot, saves, panel, new(420, 600));
        picture = new Image().Sized(PortraitSize.X, PortraitSize.Y);
        AddAll(
            Kit.Tile(
                    420,
                    470,
                    Kit.Picture("dress/slot-stage").Sized(354, 400).At(0, -28),
                    emptyMark = Kit.Picture("dress/tool-camera", 150).Faded(0.85f).At(0, -10),
                    picture.At(0, -24),
                    lockCover = Kit.Lock(120)
                )
                .Docked(Anchor.Top),
            Kit.Text($"{Utility.GetLanguage(TextId.Dress)} {slot}", Styles.Ink(36), 380, 50).Docked(Anchor.Top, 0, -8),
            use = Kit.SmallButton(saves ? TextId.Save : TextId.Apply, () => panel.Use(this), Tone.Mint, 360)
                .Named(saves ? "Save" : "Apply")
                .Docked(Anchor.Bottom),
            applied = Kit.SmallButton(TextId.Applied, null, Tone.Violet, 360).Named("Applied").Docked(Anchor.Bottom),
            unlock = Kit.SmallButton("", Unlock, Tone.Amber, 360).Named("Unlock").Docked(Anchor.Bottom)
        );
        unlock.AddAll(
            adIcon = Kit.Picture("ui/video", 64).Docked(Anchor.Left, 24),
            diamondIcon = new Image(Art.Item(ItemId.Diamonds)).Sized(64).Docked(Anchor.Left, 24)
        );
    }

    SaveSpineCondition? Record => DataMgr.data.saveTextureList.GetValueOrDefault(Name);

    /// <summary>
    /// Asks the disk, not the picture shown, so a file that cannot be decoded still counts as a
    /// portrait.
    /// </summary>
    bool HasPortrait => File.Exists(InformationManager.PhotoOf(Name));

    /// <summary>Shows the lock, or the button that the slot's state calls for.</summary>
    public void BtnInit()
    {
        if (Record is not { } record)
            return;
        var locked = record.adsCount > 0 || record.diamonds > 0;
        lockCover.Active = locked;
        emptyMark.Active = !locked && picture.Sprite == null;
        (adIcon.Active, diamondIcon.Active) = (record.adsCount > 0, record.adsCount <= 0);
        // Advertisements come before diamonds when a record has both: counts of 2 and 3 read
        // "(2/3)", while 50 diamonds alone read "X50".
        unlock.Label.Text = record.adsCount > 0 ? $"({record.adsCount}/{record.adsMaxCount})" : $"X{record.diamonds}";
        use.Label.Words =
            saves && HasPortrait ? TextId.Overwrite
            : saves ? TextId.Save
            : TextId.Apply;
        // Only the panel to wear from can show a slot as applied; when saving, the worn slot keeps
        // its button and can be overwritten.
        var shown =
            locked ? unlock
            : !saves && HasPortrait && record.isUse ? applied
            : use;
        foreach (var button in new Node[] { use, applied, unlock })
            button.Active = button == shown;
    }

    public void ShowPortrait(Sprite? portrait)
    {
        // A missing portrait leaves the earlier picture and the empty mark as they are.
        if (portrait == null)
            return;
        picture.Sprite = portrait;
        emptyMark.Active = false;
    }

    void Unlock()
    {
        if (DataMgr.SaveBoxUnlock(Name).isOk)
            DataMgr.Save();
        // Every slot is refreshed, whether or not the unlocking succeeded.
        panel.SaveItemListInit();
    }
}
