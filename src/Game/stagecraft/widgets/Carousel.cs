namespace LunarCouturier.Game.Stagecraft;

/// <summary>
/// Six pictures on a ring, which a drag turns. The one in front is the largest, with one on either side of it, each
/// clear of it; those behind are out of sight, so that no picture is drawn over another.
/// </summary>
abstract class Carousel : Node
{
    const float Radius = 250;

    /// <summary>How far past a neighbour a picture goes on turning before it has faded out behind.</summary>
    const float FadingAway = 0.5f;

    /// <summary>How opaque a picture is away from the front, where it has not yet faded out behind.</summary>
    const float BackAlpha = 0.8f;

    /// <summary>Degrees from one picture to the next.</summary>
    protected const float Pitch = 60;

    /// <summary>The turn at which the first picture is in front.</summary>
    const float FirstPeak = 90;

    readonly Node ring = new();
    readonly Image[] item;

    /// <summary>From the middle of the front picture to the middle of either neighbour.</summary>
    readonly float spacing;
    bool isTrue;

    /// <param name="spacing">Wide enough that a neighbour, at its smaller size, stands clear of the front picture.</param>
    protected Carousel(Sprite?[] pictures, float side, float spacing)
    {
        (Size, Hittable, this.spacing) = (new(1000, 420), true, spacing);
        item = [.. pictures.Select(picture => ring.Add(new Image(picture).Sized(side)))];
        Add(ring);
        Turn = 0;
    }

    /// <summary>The pictures, as the ring holds them.</summary>
    public IReadOnlyList<Image> Pictures => item;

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
    void Place(Image picture, float away)
    {
        var cos = float.CosPi(away / 180);
        var steps = away / Pitch;
        var emphasis = Math.Max(1 - Math.Abs(away) / (Pitch / 2), 0);
        picture.Z = -Radius * cos;
        picture.Position = new(-spacing * Math.Clamp(steps, -1 - FadingAway, 1 + FadingAway), picture.Z / 4);
        picture.Scale = new(float.Lerp(0.7f, 1, emphasis));
        var fading = Math.Clamp((1 + FadingAway - Math.Abs(steps)) / FadingAway, 0, 1);
        picture.Alpha = float.Lerp(BackAlpha, 1, emphasis) * fading;
    }

    /// <summary>Where the ring comes to rest, given where the release throws it.</summary>
    protected virtual float Settle(float thrownTo) => thrownTo;

    protected void TurnTo(float target, float seconds) =>
        this.NumberTo(() => Turn, now => Turn = MathF.Round(now), target, seconds).Eased(Ease.OutCirc);
}
