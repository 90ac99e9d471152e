/*
 * Shows one EnterItem as a toggle with a picture and, when counted, a field for its count. The row
 * keeps the item it was given, so a typed count goes straight into it, and code that changes the
 * item's kind calls Refresh to redraw the row.
 */
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

/// <summary>A kind of piece that an entry drops, as a row of a property panel: its picture and, in a queue, its count.</summary>
sealed class EditorEnter : Node
{
    public EnterItem enterItem;
    public readonly Toggle toggle;
    public readonly TextField? input;
    public readonly Image img;

    public EditorEnter(EnterItem item, bool counted, float side = 72)
    {
        enterItem = item;
        // With side 72 a counted row is 118 high, its toggle centred at 23 and its field at -38.
        Size = new(side, counted ? side + 46 : side);
        toggle = Add(
            Kit.Choice(Kit.Picture("ui/field", side).Tinted(Palette.Gold), Kit.Picture("ui/field", side))
                .Sized(side)
                .At(0, counted ? Height / 2 - side / 2 : 0)
        );
        img = toggle.Add(new Image().Sized(side * 0.78f));
        if (counted)
        {
            input = Add(EditorTarget.SmallField(side, 42).At(0, -Height / 2 + 21).Named("Count"));
            input.Changed += text =>
            {
                // Text that is not a whole number, such as an emptied field, leaves the last count
                // in place.
                if (int.TryParse(text, out var count))
                    enterItem.count = count;
            };
        }
        Refresh();
    }

    public ItemType itemType => enterItem.itemType;
    public ColorType colorType => enterItem.colorType;

    public void Refresh()
    {
        var name = enterItem.Kind.Name;
        Name = name;
        if (MatchScene.GetItemSpriteByName(name) is { } picture)
            img.Sprite = picture;
        else
            Log.Info($"找不到入口物件资源： Image/Item/{name}");
        input?.Text = $"{enterItem.count}";
    }
}
