using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>What stands for a slot on tabs and filters: its picture over its name.</summary>
sealed class SlotFace : Node
{
    static readonly Dictionary<dressTab, int> Names = new()
    {
        [dressTab.head] = TextId.SlotHead,
        [dressTab.hairUp] = TextId.SlotHair,
        [dressTab.face] = TextId.Makeup,
        [dressTab.hatup] = TextId.SlotHat,
        [dressTab.earring] = TextId.SlotEarrings,
        [dressTab.necklace] = TextId.SlotNecklace,
        [dressTab.dress] = TextId.Dress,
        [dressTab.top] = TextId.SlotTop,
        [dressTab.lower] = TextId.SlotBottom,
        [dressTab.sock] = TextId.SlotSocks,
        [dressTab.shoe] = TextId.SlotShoes,
        [dressTab.handheld] = TextId.SlotHandheld,
        [dressTab.decorate] = TextId.SlotAccessories,
        [dressTab.glovesz] = TextId.SlotGloves,
        [dressTab.belt] = TextId.SlotBelt,
        [dressTab.wing] = TextId.SlotWings,
        [dressTab.suit] = TextId.Suit,
    };

    /// <summary>The room under the icon for a slot's name of one line.</summary>
    public const float OneLine = 50;

    /// <summary>The room under the icon for a slot's name of two lines.</summary>
    public const float TwoLines = 72;

    public SlotFace(dressTab tab, float width = 210, float height = 176, float nameHeight = OneLine)
    {
        Size = new(width, height);
        var style = Styles.Ink(32);
        // A name that needs two lines even at its smallest, as "Parte de cima", takes their room from the icon.
        if (Kit.SmallestWidth(Names[tab], style) > width)
            nameHeight = Math.Max(nameHeight, TwoLines);
        Add(Icon(tab, height - nameHeight).Docked(Anchor.Top));
        Add(Kit.Text(Names[tab], style, width, nameHeight).Docked(Anchor.Bottom));
    }

    public static Image Icon(dressTab tab, float side) => new Image(DressController.GetTabSprite($"{tab}")).Sized(side);

    /// <summary>The head slot holds make-up, and is known as the face: the head's tab gathers several slots.</summary>
    public static dressTab TabOf(dressTab slot) => slot == dressTab.head ? dressTab.face : slot;
}
