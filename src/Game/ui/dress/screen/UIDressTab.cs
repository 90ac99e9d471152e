using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A tab of the drawer. It lists one slot, or opens a group of secondary toggles.</summary>
sealed class UIDressTab : Node
{
    public readonly dressTab curTab;
    readonly Node newText;

    public UIDressTab(dressTab tab)
    {
        (curTab, Size, Name) = (tab, new(UIDressItem.Side, 203), $"{tab}");
        Add(Kit.Tappable(Kit.Tile(Width, Height, new SlotFace(tab, 206, 168).At(0, 4)), Choose));
        newText = Add(Kit.HungBadge(TextId.NewMark, Anchor.TopLeft, 2, -26, typeSize: 32).Pulses());
    }

    public static bool IsNew(dressTab tab) => DataMgr.data.temporaryInfo.GetValueOrDefault(tab) is [_, ..];

    /// <summary>The accessories are tagged slot by slot, and their tab speaks for them all.</summary>
    protected override void OnEnabled() =>
        newText.Active = IsNew(curTab) || (curTab == dressTab.decorate && UIDressSecondayLabel.Accessories.Any(IsNew));

    void Choose()
    {
        DataMgr.SetTemporaryInfo(curTab, "1", isClear: true);
        newText.Active = false;
        var screen = Nearest<UIDress>()!;
        if (screen.uiDressSecondayLabel.Open(curTab))
            return;
        UIDress.useTab = curTab;
        screen.DressTabState(SpineManager.GetSpineParta((int)curTab), null);
    }
}

/// <summary>The secondary toggles: one for each slot behind the head's tab and the accessories' tab.</summary>
sealed class UIDressSecondayLabel : Row
{
    public static readonly dressTab[] Accessories = [dressTab.belt, dressTab.glovesz, dressTab.wing];

    public static readonly Dictionary<dressTab, dressTab[]> Groups = new()
    {
        [dressTab.head] = [dressTab.hairUp, dressTab.head, dressTab.hatup, dressTab.earring, dressTab.necklace],
        [dressTab.decorate] = Accessories,
    };

    readonly List<UIDressToggle> toggles = [];

    public UIDressSecondayLabel()
    {
        Attach(new ToggleGroup());
        foreach (var slot in Groups.Values.SelectMany(slots => slots))
        {
            if (SpineManager.GetSpineParta((int)slot) is not [])
                toggles.Add(Add(new UIDressToggle(slot).Hidden()));
        }
    }

    /// <summary>Shows a tab's toggles and chooses the first. False, and none is shown, when the tab has none.</summary>
    public bool Open(dressTab? tab)
    {
        var slots = tab == null ? [] : Groups.GetValueOrDefault(tab.Value, []);
        foreach (var toggle in toggles)
        {
            toggle.Active = slots.Contains(toggle.useTog);
            toggle.tog.Show(false);
        }
        Nearest<UIDress>()!.Zoom(closeUp: tab == dressTab.head);
        toggles.Find(toggle => toggle.Active)?.tog.IsOn = true;
        return slots is not [];
    }

    /// <summary>Refreshes the marks that tell of new garments.</summary>
    public void BtnActive() => toggles.ForEach(toggle => toggle.Init());
}

sealed class UIDressToggle : Node
{
    const float Side = 124;

    public readonly dressTab useTog;
    public readonly Toggle tog;
    readonly Node newMark;

    public UIDressToggle(dressTab slot)
    {
        (useTog, Size) = (slot, new(Side));
        tog = Kit.Toggle(
            new Image(Tone.Rose.Picture("round")).Filling(-4),
            Kit.Picture("dress/disc").Filling(),
            Switch
        );
        Add(tog.Sized(Side).Named($"{SlotFace.TabOf(slot)}").With(SlotFace.Icon(SlotFace.TabOf(slot), 84)));
        newMark = Add(Kit.RedDot());
    }

    public void Init() => newMark.Active = UIDressTab.IsNew(SlotFace.TabOf(useTog));

    void Switch(bool isOn)
    {
        if (isOn)
            DressController.instance.SetUIDressPart(useTog);
    }
}
