namespace LunarCouturier.Game.Stagecraft;

/// <summary>Six pictures on a ring, which a drag turns. The one in front is the largest.</summary>
abstract class Carousel : Node
{
    const float Radius = 250;

    /// <summary>Degrees from one picture to the next.</summary>
    protected const float Pitch = 60;

    /// <summary>The turn at which the first picture is in front.</summary>
    const float FirstPeak = 90;

    readonly Node ring = new();
    readonly Image[] item;
    bool isTrue;

    protected Carousel(Sprite?[] pictures, float side)
    {
        (Size, Hittable) = (new(1000, 420), true);
        item = [.. pictures.Select(picture => ring.Add(new Image(picture).Sized(side)))];
        Add(ring);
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
            TurnTo(Settle(Turn - (isTrue ? Pitch : -Pitch) - Math.Abs(Turn % Pitch - Pitch / 2)), 0.2f);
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

    /// <summary>Where the ring comes to rest, given where the release throws it.</summary>
    protected virtual float Settle(float thrownTo) => thrownTo;

    protected void TurnTo(float target, float seconds) =>
        this.NumberTo(() => Turn, now => Turn = MathF.Round(now), target, seconds).Eased(Ease.OutCirc);
}
