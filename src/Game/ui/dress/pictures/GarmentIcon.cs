using System.Collections.Concurrent;
using System.Globalization;
using LunarCouturier.Game.Heroine;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using static LunarCouturier.Game.Heroine.DressLayer;

namespace LunarCouturier.Game.Ui;

/// <summary>Frames a garment so that it fills a square, on as much of her as it needs to be understood.</summary>
static class GarmentIcon
{
    const float Margin = 1.06f;

    /// <summary>Longer hair than this is cut short, or her head would be too small to see.</summary>
    const float LongestHair = 470;

    /// <summary>Measured ink has a margin of its own, which two small things may share.</summary>
    const float PairOverlap = 5;

    public static readonly Vector2 Size = new(200);

    static readonly Rect FaceView = Collage.Square(new(300, 203), 190);

    /// <summary>
    /// The view of every hair's card, about her head and as wide and as long as the widest and the longest hair that a
    /// dress task offers, up to the highest crown: cards side by side show her face at one size.
    /// </summary>
    static readonly Rect HairCardView = Collage.Square(new(300, 239), LongestHair * Margin);

    /// <summary>What a hair's picture shows of her beneath it.</summary>
    static readonly DressLayer[] UnderHair = [Torso, Tucked, Top, Head, Face, EyesOpen];
    static readonly Rect HeadBox = new(new(215, 70), new(385, 330));

    /// <summary>Measuring draws the whole icon, so each is measured once.</summary>
    static readonly ConcurrentDictionary<string, Rect> Drawn = [];

    /// <param name="name">The sprite's.</param>
    /// <param name="slot">Of the garment's first row.</param>
    /// <param name="garment">Its pieces, in slot order.</param>
    /// <param name="model">Her body and the new player's look.</param>
    public static Sprite Of(string name, dressTab slot, DressPiece[] garment, DressPiece[] model)
    {
        var sheets = garment.SelectMany(piece => piece.Sprites);
        return slot switch
        {
            dressTab.head => Framed(() => Worn(Torso, Head, HairBack, Hair).Over(FaceWash).InDisc(FaceView)),
            dressTab.hairUp or dressTab.hairDown => Framed(() => OnHead(sheets, Worn(UnderHair))),
            dressTab.shoe or dressTab.sock => Framed(() => OnFeet(sheets, Worn(Legs))),
            dressTab.earring or dressTab.erringR => Alone(() =>
                Pair(garment[0].Sprites, garment[1..].SelectMany(it => it.Sprites))
            ),
            dressTab.glovesz => Alone(() => Pair(sheets.Where(it => !IsOnRightArm(it)), sheets.Where(IsOnRightArm))),
            dressTab.handheld => Alone(() => Slanted(Collage.Of(sheets))),
            _ => Alone(() => Collage.Of(sheets)),
        };

        Sprite Framed(Func<Shot> shot) => Sprite.FromMontage(name, Size, shot, recipe: name);

        Sprite Alone(Func<Collage> draw) =>
            Sprite.FromMontageInk(name, Size, () => draw().Showing(WardrobeArt.Canvas), recipe: name);

        Collage Worn(params DressLayer[] layers) => Wearing(model, sheets, layers);
    }

    /// <summary>A hair on her head, as the card of a dress task shows it.</summary>
    /// <inheritdoc cref="Of"/>
    public static Sprite OnHairCard(string name, DressPiece[] hair, DressPiece[] model) =>
        Sprite.FromMontage(
            name,
            Size,
            () =>
                Wearing(model, hair.SelectMany(piece => piece.Sprites), UnderHair)
                    .Fading(HairCardView, top: 0.001f, bottom: 0.12f),
            recipe: name
        );

    static Collage Wearing(
        DressPiece[] model,
        IEnumerable<(DressLayer Layer, Sprite Sprite)> garment,
        DressLayer[] layers
    ) => Collage.Of([.. model.SelectMany(piece => piece.Sprites).Where(it => layers.Contains(it.Layer)), .. garment]);

    /// <summary>
    /// Where an icon draws, measured from its top left corner downward, as a card that is not square enlarges it to fill.
    /// It is kept beside the pictures, as a garment's layers are, so that a later game need not draw the icon to learn
    /// it. Any thread may ask.
    /// </summary>
    public static Rect DrawnIn(Sprite icon) =>
        Drawn.GetOrAdd(
            icon.Name,
            _ =>
            {
                var pictures = GameApp.Stage.Assets.Pictures;
                var note = pictures.Recall($"ink of {icon.Name}", () => Note(icon.MeasureInk(pictures)));
                return Read(note) is { Size: { X: > 0, Y: > 0 } } ink ? ink : new(Vector2.Zero, icon.Size);
            }
        );

    static string Note(Rect ink) => FormattableString.Invariant($"{ink.Min.X} {ink.Min.Y} {ink.Max.X} {ink.Max.Y}");

    static Rect? Read(string note)
    {
        var numbers = note.Split(' ').Select(Number).ToArray();
        return numbers is [{ } left, { } top, { } right, { } bottom] ? new(new(left, top), new(right, bottom)) : null;
    }

    static float? Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    static bool IsOnRightArm((DressLayer Layer, Sprite) sheet) => sheet.Layer.Bone() == DressBone.ArmRight;

    /// <summary>The shade behind the face of a hat's or a head's icon.</summary>
    internal static readonly Collage FaceWash = Collage.Drawn(
        $"<circle cx='{FaceView.Center.X}' cy='{FaceView.Center.Y}' r='{FaceView.Size.X}' fill='#e9d9f7'/>"
    );

    /// <summary>A staff or a wand fills a square better along its diagonal.</summary>
    static Collage Slanted(Collage thing) =>
        thing.Ink is var ink && ink.Size.Y > 2 * ink.Size.X ? thing.Turned(45, ink.Center) : thing;

    static Shot OnHead(IEnumerable<(DressLayer Layer, Sprite Sprite)> hair, Collage worn)
    {
        var ink = Collage.Of(hair).Ink;
        var (min, max) = (Vector2.Min(ink.Min, HeadBox.Min), Vector2.Max(ink.Max, HeadBox.Max));
        var side = Math.Max(max.X - min.X, Math.Min(max.Y - min.Y, LongestHair)) * Margin;
        var view = Collage.Square(new((min.X + max.X) / 2, min.Y + side * 0.48f), side);
        return worn.Fading(view, top: 0.001f, bottom: 0.12f);
    }

    static Shot OnFeet(IEnumerable<(DressLayer Layer, Sprite Sprite)> footwear, Collage worn)
    {
        var ink = Collage.Of(footwear).Ink;
        var toToes = ink with { Max = ink.Max with { Y = Math.Max(ink.Max.Y, Mannequin.Floor) } };
        var side = Math.Max(toToes.Size.X * Margin, toToes.Size.Y * 1.2f);
        var view = Collage.Square(new(ink.Center.X, toToes.Max.Y - side * 0.47f), side);
        return worn.Fading(view, top: 0.14f, bottom: 0.001f);
    }

    /// <summary>Two things that she wears far apart, laid side by side.</summary>
    static Collage Pair(
        IEnumerable<(DressLayer Layer, Sprite Sprite)> leftSheets,
        IEnumerable<(DressLayer Layer, Sprite Sprite)> rightSheets
    )
    {
        var (left, right) = (Collage.Of(leftSheets), Collage.Of(rightSheets));
        var (first, second) = (left.Ink, right.Ink);
        var move = new Vector2(first.Max.X - PairOverlap - second.Min.X, first.Center.Y - second.Center.Y);
        return left.IsEmpty ? right : right.Moved(move).Over(left);
    }
}
