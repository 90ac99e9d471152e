namespace LunarCouturier.Game;

/// <summary>A kind of piece that an entry drops, as a row of a property panel: its picture and, in a queue, its count.</summary>
sealed class EditorEnter : Node
{
    public const float Side = 104;

    public EnterItem enterItem;
    public readonly Toggle toggle;
    public readonly TextField? input;
    public readonly Image img;

    public EditorEnter(EnterItem item, bool counted)
    {
        enterItem = item;
        Size = new(Side, counted ? Side + 64 : Side);
        toggle = Add(
            Kit.Choice(Kit.Picture("ui/field", Side).Tinted(Palette.Gold), Kit.Picture("ui/field", Side))
                .Sized(Side)
                .Pinned(Anchor.Top)
        );
        img = toggle.Add(new Image().Sized(Side - 24));
        if (counted)
        {
            input = Add(Kit.TextField(Side, 58).Pinned(Anchor.Bottom).Named("Count"));
            input.Changed += text =>
            {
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
