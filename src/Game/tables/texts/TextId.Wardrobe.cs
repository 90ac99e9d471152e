/*
 * Names the text ids of the dress-up screen. The fourteen slot tabs run without a gap from 20100
 * to 20113, and the mark and photo texts follow from 20114, so a new tab would not fit between
 * them.
 */
namespace LunarCouturier.Game.Tables;

partial class TextId
{
    // The dress-up screen's tabs and tools.
    public const int SlotHead = 20100;
    public const int SlotHair = 20101;
    public const int SlotHat = 20102;
    public const int SlotEarrings = 20103;
    public const int SlotNecklace = 20104;
    public const int SlotTop = 20105;
    public const int SlotBottom = 20106;
    public const int SlotSocks = 20107;
    public const int SlotShoes = 20108;
    public const int SlotHandheld = 20109;
    public const int SlotAccessories = 20110;
    public const int SlotGloves = 20111;
    public const int SlotBelt = 20112;
    public const int SlotWings = 20113;
    public const int NewMark = 20114;
    public const int Photo = 20115;
    public const int PhotoNotSaved = 20116;
}
