using System.Collections.Concurrent;
using LunarCouturier.Game.Heroine;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using static LunarCouturier.Game.Match.PortraitClips;

namespace LunarCouturier.Game.Match;

partial class AniTou
{
    /// <summary>Her sheets from back to front, each with its bone, made once for each hair that she wears.</summary>
    static readonly ConcurrentDictionary<string, (string Bone, Sprite Sprite)[]> SheetsByHair = [];

    /// <summary>The layer that each sheet is drawn in, carried by its bone, back to front.</summary>
    Node[] carriers = [];

    LayeredImage image = null!;

    /// <summary>The hair that the sheets shown wear.</summary>
    string shownHair = "";

    /// <summary>Her sheets in a hair, as the wardrobe's portraits of her show it.</summary>
    static (string Bone, Sprite Sprite)[] Sheets(string worn, IReadOnlyList<Class_spineExc> hair)
    {
        return SheetsByHair.GetOrAdd(
            worn,
            _ =>
                [
                    (Backdrop, BackdropPicture),
                    (Hair, Worn(DressLayer.HairBack, DressLayer.HairBack)),
                    (Chest, Worn(DressLayer.Torso, DressLayer.Necklace)),
                    (Head, Worn(DressLayer.Head, DressLayer.Head)),
                    .. Faces.Select(face => (face, Mood(face))),
                    (Head, Worn(DressLayer.Hair, DressLayer.Hair)),
                    .. Props.Select(prop => (prop, Mood(prop))),
                ]
        );

        Sprite Worn(DressLayer first, DressLayer last) =>
            Sheet(
                $"heroine {first}-{last} in {worn}",
                [WardrobeArt.Body, .. Looks.Wearing(hair)],
                sheet => sheet.Layer >= first && sheet.Layer <= last
            );
    }

    /// <summary>What lies behind her in the ring, and its size there.</summary>
    public static Sprite BackdropPicture => field ??= Mood(Backdrop);

    public static Vector2 BackdropSize(float opening) => View.Size * (opening / SeenSide);

    static Sprite Mood(string name) => Sheet($"mood {name}", [$"mood_{name}"], _ => true);

    static Sprite Sheet(string recipe, string[] resources, Func<(DressLayer Layer, Sprite Sprite), bool> shows)
    {
        DressPiece[] pieces = [.. resources.Select(DressPiece.Load).OfType<DressPiece>()];
        return Sprite.FromMontage(
            nameof(AniTou),
            View.Size,
            () => Collage.Of(pieces.SelectMany(piece => piece.Sprites).Where(shows)).Showing(View),
            $"{nameof(AniTou)} {recipe}"
        );
    }

    void Layout()
    {
        const float Side = 200;
        const float Opening = 180;
        Size = new(Side);
        image = new LayeredImage { Size = View.Size }
            .Scaled(Opening / SeenSide)
            .With(self);
        WearHerHair();
        AddAll(
            new Node(image) { Clips = true, CornerRadius = Opening / 2 }.Sized(Opening),
            Kit.Picture("heroine/ring", Side)
        );
    }

    /// <summary>Draws her in the hair that the model shows now, which she may have changed since the last level.</summary>
    void WearHerHair()
    {
        var hair = HerLook.HairAsShown();
        var worn = string.Join(' ', hair.Select(row => row.resources));
        if (worn == shownHair)
            return;
        var sheets = Sheets(shownHair = worn, hair);
        if (carriers.Length == 0)
            carriers = [.. sheets.Select(sheet => self.Carry(sheet.Bone, image.Add(new Node())))];
        ImageLayer[] layers = [.. sheets.Zip(carriers, (sheet, carrier) => new ImageLayer(sheet.Sprite, carrier))];
        image.Show(() => layers);
    }
}
