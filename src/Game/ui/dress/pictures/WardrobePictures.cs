using System.Collections.Concurrent;
using LunarCouturier.Game.Heroine;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The still pictures that are drawn from wardrobe recipes, by the names that they are loaded with.</summary>
static class WardrobePictures
{
    const string FramePrefix = "头像框";

    static readonly Vector2 IconSize = GarmentIcon.Size;
    static readonly Vector2 SuitSize = WardrobeArt.CanvasSize * 0.4f;
    static readonly Rect PortraitView = Collage.Square(new(300, 196), 330);

    static readonly Rect FrameView = Collage.Square(Vector2.Zero, 200);
    static readonly Rect BackgroundIconView = Collage.Square(new(300, 700), 900);

    /// <summary>The light and the shade behind a portrait.</summary>
    static readonly (string Light, string Dark)[] Washes =
    [
        ("#ffeef4", "#f39ac0"),
        ("#e9f4ff", "#7fa8ec"),
        ("#fff6dc", "#f2b765"),
        ("#f3ebff", "#a287e6"),
        ("#e8fff5", "#69cbb0"),
    ];

    /// <summary>The pictures made, by name. The build's stocking asks for them from several threads at once.</summary>
    static readonly ConcurrentDictionary<string, Sprite> Made = [];

    /// <summary>A square icon. Null for an unknown garment, or one without art.</summary>
    [Paints("Image/SpineImage")]
    public static Sprite? Garment(string icon)
    {
        var rows = icon == "" ? [] : SpineManager.GetSpineInfo(icon);
        var garment = Load(rows.OrderBy(row => row.parts).Select(row => row.resources));
        if (garment is [])
            return null;
        // A make-up is shown on her face, framed by her hair as she wears it now.
        var slot = (dressTab)rows[0].parts;
        var hair = slot == dressTab.head ? HerLook.Hair() : [];
        var model = Dressed(hair);
        var name = $"garment {icon}{string.Concat(hair.Select(row => $" on {row.resources}"))}";
        return Keep(name, name => GarmentIcon.Of(name, slot, garment, model));
    }

    /// <summary>A hair's picture on the card of a dress task, framed as every hair's card is. Null for one without art.</summary>
    public static Sprite? HairCard(string icon)
    {
        var hair = Load(SpineManager.GetSpineInfo(icon).OrderBy(row => row.parts).Select(row => row.resources));
        return hair is [] ? null : Keep($"hair card {icon}", name => GarmentIcon.OnHairCard(name, hair, Dressed([])));
    }

    /// <summary>
    /// Her portrait: the one that she chose from a suit, or else her likeness, for the first, which no suit unlocks and
    /// which stands for her as she is.
    /// </summary>
    public static Sprite HerPortrait() =>
        headExc.list.TryGetValue(DataMgr.data.icon, out var head) && head.unlockcondition != 0
            ? RoleHead.PortraitOf(DataMgr.data.icon) ?? Likeness()
            : Likeness();

    /// <summary>A round portrait of her face and hair as the model shows them now, over the new player's clothes.</summary>
    public static Sprite Likeness()
    {
        var head = HerLook
            .HairAsShown()
            .Concat(HerLook.Worn.Where(row => (dressTab)row.parts == dressTab.head))
            .ToList();
        var pieces = Dressed(head);
        var name = $"likeness{string.Concat(head.Select(row => $" {row.resources}"))}";
        return Keep(name, IconSize, () => Still(pieces, IsAboveWaist).Over(Wash(1)).InDisc(PortraitView));
    }

    /// <summary>The heroine in a suit, from head to toe.</summary>
    [Paints("Image/SuitImage")]
    public static Sprite? Suit(string number)
    {
        if (!int.TryParse(number, out var suit) || suit == 0 || SpineManager.GetListPart2(suit) is not [_, ..] rows)
            return null;
        var pieces = Dressed(rows);
        return Keep($"suit {suit}", SuitSize, () => Still(pieces).Showing(WardrobeArt.Canvas));
    }

    /// <summary>A round portrait of her in the suit that unlocks it.</summary>
    [Paints("Image/head/head")]
    public static Sprite? Portrait(string number)
    {
        if (!int.TryParse(number, out var id) || !headExc.list.TryGetValue(id, out var head))
            return null;
        var rows = head.unlockcondition == 0 ? [] : SpineManager.GetListPart2((int)head.unlockcondition);
        var pieces = Dressed(rows.Where(row => IsSeenInPortrait((dressTab)row.parts)));
        return Keep($"portrait {id}", IconSize, () => Still(pieces, IsAboveWaist).Over(Wash(id)).InDisc(PortraitView));
    }

    /// <summary>A frame whose opening is three quarters as wide as itself.</summary>
    [Paints("Image/head/头像")]
    public static Sprite? Frame(string name) =>
        name.StartsWith(FramePrefix) ? Extra("frame", name[FramePrefix.Length..], IconSize, FrameView) : null;

    /// <summary>A scene as large as the stage.</summary>
    [Paints("Image/_WardrobeBG")]
    public static Sprite? Background(string look) => Extra("background", look, Stage.Size, WardrobeArt.Canvas);

    [Paints("Image/BackGround/Icon")]
    public static Sprite? BackgroundIcon(string look) => Extra("background", look, IconSize, BackgroundIconView);

    /// <summary>A numbered piece that is no garment. "001" and "1" are the same number.</summary>
    static Sprite? Extra(string family, string number, Vector2 size, Rect view) =>
        int.TryParse(number, out var look) && DressPiece.Load($"{family}_{look}") is { } piece
            ? Keep($"{piece.Resource} at {size.X}", size, () => Still([piece]).Showing(view))
            : null;

    static bool IsSeenInPortrait(dressTab slot) => slot is not (dressTab.handheld or dressTab.shoe or dressTab.sock);

    static bool IsAboveWaist((DressLayer Layer, Sprite) sheet) =>
        sheet.Layer.Bone() != DressBone.Root && sheet.Layer != DressLayer.Skirt;

    /// <summary>Every shade behind a portrait.</summary>
    internal static IEnumerable<Collage> AllWashes => Enumerable.Range(1, Washes.Length).Select(Wash);

    static Collage Wash(int portrait)
    {
        var (light, dark) = Washes[(portrait - 1) % Washes.Length];
        return Collage.Drawn(
            $"<radialGradient id='wash' cy='0.42'><stop offset='0.3' stop-color='{light}'/>"
                + $"<stop offset='1' stop-color='{dark}'/></radialGradient>"
                + $"<circle cx='{PortraitView.Center.X}' cy='{PortraitView.Center.Y}' r='{PortraitView.Size.X * 0.6f}' fill='url(#wash)'/>"
        );
    }

    static DressPiece[] Load(IEnumerable<string> resources) =>
        [.. resources.Select(DressPiece.Load).OfType<DressPiece>()];

    static DressPiece[] Dressed(IEnumerable<Class_spineExc> rows) =>
        Load([WardrobeArt.Body, .. Looks.Wearing(rows.Where(row => DressPiece.Load(row.resources) != null))]);

    static Collage Still(DressPiece[] pieces, Func<(DressLayer Layer, Sprite Sprite), bool>? shows = null) =>
        Collage.Of(pieces.SelectMany(piece => piece.Sprites).Where(shows ?? (_ => true)));

    static Sprite Keep(string name, Vector2 size, Func<Shot> shot) =>
        Keep(name, _ => Sprite.FromMontage(name, size, shot, recipe: name));

    static Sprite Keep(string name, Func<string, Sprite> make) => Made.GetOrAdd(name, make);
}
