namespace LunarCouturier.Game;

/// <summary>A carousel: six pictures on a ring, which a drag or two arrows turn. The one in front is the largest.</summary>
sealed class DragImage : Node
{
    const float Radius = 250;
    const float FullSide = 300;

    /// <summary>Degrees from one picture to the next.</summary>
    const float Pitch = 60;

    /// <summary>The turn at which the first picture is in front.</summary>
    const float FirstPeak = 90;

    readonly Node ring = new();
    readonly Image[] item;
    bool isTrue;

    public DragImage(params Sprite?[] pictures)
    {
        (Size, Hittable) = (new(1000, 420), true);
        item = [.. pictures.Select(picture => ring.Add(new Image(picture).Sized(FullSide)))];
        AddAll(
            ring,
            Kit.IconButton(Glyph.Previous, () => Step(Pitch), side: 104).Pinned(Anchor.Left, 52),
            Kit.IconButton(Glyph.Next, () => Step(-Pitch), side: 104).Pinned(Anchor.Right, -52)
        );
        Turn = 0;
    }

    /// <summary>Degrees about the upright axis, from 0 up to 360.</summary>
    public float Turn
    {
        get;
        private set
        {
            field = (value % 360 + 360) % 360;
            for (var index = 0; index < item.Length; index++)
                Place(item[index], MathF.IEEERemainder(field - FirstPeak - index * Pitch, 360));
            foreach (var picture in item.OrderByDescending(picture => picture.Z))
                picture.BringToFront();
        }
    }

    protected override PointerEvent Listens => PointerEvent.Drag | PointerEvent.Release;

    protected override void OnStarted() => TurnTo(330, 1);

    protected override void OnPointer(Pointer pointer)
    {
        if (pointer.Kind == PointerEvent.Release)
        {
            TurnTo(Turn - (isTrue ? Pitch : -Pitch) - Math.Abs(Turn % Pitch - Pitch / 2), 0.2f);
            return;
        }
        isTrue = pointer.Delta.X > 0;
        Turn += isTrue ? -5 : 5;
    }

    /// <param name="away">Degrees between the picture and the front of the ring.</param>
    static void Place(Image picture, float away)
    {
        var (sin, cos) = float.SinCosPi(away / 180);
        var emphasis = Math.Max(1 - Math.Abs(away) / (Pitch / 2), 0);
        picture.Z = -Radius * cos;
        picture.Position = new(-Radius * sin, picture.Z / 4);
        picture.Scale = new(float.Lerp(0.7f, 1, emphasis));
        picture.Alpha = float.Lerp(0.8f, 1, emphasis);
    }

    void Step(float degrees)
    {
        var past = (int)(Turn % 30);
        TurnTo(Turn + degrees - (past < 25 ? past : 0), 0.3f);
    }

    void TurnTo(float target, float seconds) =>
        this.NumberTo(() => Turn, now => Turn = MathF.Round(now), target, seconds).Eased(Ease.OutCirc);
}
