using LunarCouturier.Game.Heroine;
using LunarCouturier.Game.Stagecraft;
using static LunarCouturier.Game.Match.PortraitClips;

namespace LunarCouturier.Game.Match;

partial class AniTou
{
    /// <summary>Her sheets from back to front, each with its bone. They are made once, for every level.</summary>
    static (string Bone, Sprite Sprite)[] Sheets =>
        field ??= [
            (Backdrop, Mood(Backdrop)),
            (Hair, Worn(DressLayer.HairBack, DressLayer.HairBack)),
            (Chest, Worn(DressLayer.Torso, DressLayer.Necklace)),
            (Head, Worn(DressLayer.Head, DressLayer.Head)),
            .. Faces.Select(face => (face, Mood(face))),
            (Head, Worn(DressLayer.Hair, DressLayer.Hair)),
            .. Props.Select(prop => (prop, Mood(prop))),
        ];

    /// <summary>What lies behind her in the ring, and its size there.</summary>
    public static Sprite BackdropPicture => Sheets[0].Sprite;

    public static Vector2 BackdropSize(float opening) => View.Size * (opening / SeenSide);

    static Sprite Worn(DressLayer first, DressLayer last) =>
        Sheet(
            $"heroine {first}-{last}",
            [WardrobeArt.Body, .. Looks.Wearing([])],
            sheet => sheet.Layer >= first && sheet.Layer <= last
        );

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
        var image = new LayeredImage { Size = View.Size }
            .Scaled(Opening / SeenSide)
            .With(self);
        ImageLayer[] layers =
        [
            .. Sheets.Select(it => new ImageLayer(it.Sprite, self.Carry(it.Bone, image.Add(new Node())))),
        ];
        image.Show(() => layers);
        AddAll(
            new Node(image) { Clips = true, CornerRadius = Opening / 2 }.Sized(Opening),
            Kit.Picture("heroine/ring", Side)
        );
    }
}
