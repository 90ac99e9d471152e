using LunarCouturier.Game.Heroine;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The story's people, drawn from the wardrobe's recipes ("cast_" pieces) like the heroine and her portraits: a bust
/// for a bubble, a round avatar for the phone, and the sheets of a head for a moving figure. Each character has one
/// recipe, so every picture of them shows one face.
/// </summary>
static class StoryCast
{
    const string Avatar = "avatar-";

    /// <summary>
    /// A bust: the head's middle at 350,300 of a 700 by 1000 frame, solid down to its foot, which the bubble covers.
    /// Only what runs past its sides, such as long hair, fades away there, where a cut would show, and so does the foot,
    /// out of sight under the bubble but not beside it.
    /// </summary>
    public static readonly Vector2 BustSize = new(700, 1000);

    /// <summary>
    /// The room over a bust's frame for what rises above a head, such as a bun. The picture is this much taller, and
    /// is placed by the middle of its frame (<see cref="BustPivot"/>), so that the room changes no one's place.
    /// </summary>
    public const float BustHeadroom = 64;

    /// <summary>The middle of a bust's frame in its picture, as a pivot: a part of its width and of its height from below.</summary>
    public static Vector2 BustPivot => new(0.5f, BustSize.Y / 2 / BustPicture.Y);

    static Vector2 BustPicture => BustSize + new Vector2(0, BustHeadroom);

    /// <summary>The frame's 350 by 500 units of the wardrobe's canvas, and the room over them.</summary>
    static readonly Rect BustView = new(new(125, 46 - BustHeadroom / 2), new(475, 546));

    /// <summary>The part of a bust's width, on either side, in which it fades; the broadest shoulders lie within.</summary>
    const float BustSides = 0.1f;

    /// <summary>How much of a bust's height fades out at its foot: less than the bubble covers of any portrait.</summary>
    const float BustFoot = 60;

    static readonly Rect AvatarView = Collage.Square(new(300, 200), 300);
    static readonly Vector2 AvatarSize = new(480);

    static readonly Dictionary<string, Sprite> Made = [];

    /// <summary>The recipe of each picture of a speaker, by the name that a scene loads it with.</summary>
    static string? PieceOf(string name) =>
        name switch
        {
            "1" or "nv_start" => "cast_beth",
            "2" => "cast_kevin",
            "nan_oh" => "cast_kevin-surprised",
            "23" => "cast_kevin-pyjamas",
            "3" => "cast_director",
            "4" => "cast_danny",
            "5" => "cast_anna",
            "6" => "cast_jane",
            "7" => "cast_jessica",
            "12" => "cast_jessica-pyjamas",
            "8" => "cast_tony",
            "13" => "cast_eric",
            "21" => "cast_eric-disguised",
            "14" => "cast_emily",
            "24" => "cast_emily-lost",
            _ => null,
        };

    /// <summary>A picture of the story's people by its name, or null for one that is not drawn here.</summary>
    [Paints("Image/_RolePlot")]
    public static Sprite? Picture(string name)
    {
        if (name == $"{Avatar}{(int)UseDialogType.女主}")
            return WardrobePictures.HerPortrait();
        var isAvatar = name.StartsWith(Avatar);
        if (PieceOf(isAvatar ? name[Avatar.Length..] : name) is not { } resource || Still(resource) is not { } still)
            return null;
        return Keep(
            $"{resource} {(isAvatar ? "avatar" : "bust")}",
            isAvatar ? AvatarSize : BustPicture,
            () => isAvatar ? still.Over(Wash).InDisc(AvatarView) : Bust(still)
        );
    }

    /// <summary>The sheets of a character's picture, back to front, on the wardrobe's canvas.</summary>
    public static IReadOnlyList<PieceSheet> Sheets(string resource) => DressPiece.Load(resource)?.Sheets ?? [];

    static Collage? Still(string resource) =>
        DressPiece.Load(resource)?.Sprites is [_, ..] sprites ? Collage.Of(sprites) : null;

    static Shot Bust(Collage still) =>
        still.FadingAtSides(BustView, BustSides) with
        {
            Fading = (0, BustFoot / BustPicture.Y),
        };

    /// <summary>The shade behind an avatar.</summary>
    internal static readonly Collage Wash = Collage.Drawn(
        "<radialGradient id='wash' cy='0.42'><stop offset='0.3' stop-color='#fbf2ff'/>"
            + "<stop offset='1' stop-color='#b9a3e8'/></radialGradient>"
            + "<circle cx='300' cy='200' r='200' fill='url(#wash)'/>"
    );

    static Sprite Keep(string name, Vector2 size, Func<Shot> shot) =>
        Made.TryGetValue(name, out var sprite)
            ? sprite
            : Made[name] = Sprite.FromMontage(name, size, shot, recipe: $"cast {name}");
}
