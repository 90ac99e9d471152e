using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>The bounds of a value that each particle draws for itself. Write one number, or a tuple of two.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    internal float Draw(Chance chance) => chance.Range(Min, Max);
}

/// <summary>
/// Emits sprites from its rectangle, tinted by its colour. Each particle is a function of the seed and the time, worked
/// out only when it is drawn, so particles cost a game without a window next to nothing.
/// </summary>
public class Particles(params Sprite?[] frames) : Graphic, IUpdate
{
    static readonly Curve Steady = new((0, 1));
    static readonly Curve LateFade = new((0.6f, 1), (1, 0));

    /// <summary>
    /// The pixels from a particle's middle to its nearer side, at least, for the room that it takes to tell its size: the
    /// light of a smaller one grows with the square of its size, and half a pixel more may light a pixel anew.
    /// </summary>
    const float SteadyFrom = 3;

    readonly Chance chance = new(0);
    Painter.Copy[] copies = [];
    Vector2[]? birthplaces;
    float time;

    /// <summary>The time when the stage's beat began, or none before the first beat since it began to play.</summary>
    float beatBegan;
    float emitsUntil;
    int born;

    /// <summary>How many particles leave at once, on play.</summary>
    public int Burst { get; set; }

    /// <summary>How many more leave each second, for <see cref="Duration"/>.</summary>
    public float Rate { get; set; }

    public float Duration { get; set; } = float.PositiveInfinity;
    public float StartDelay { get; set; }
    public Spread Life { get; set; } = (0.4f, 0.7f);
    public Spread Speed { get; set; }

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    public Spread Direction { get; set; } = (0, 360);

    /// <summary>How far along its direction a particle starts.</summary>
    public Spread Radius { get; set; }

    /// <summary>How quickly the starting speed dies away; at 4 it has halved in a sixth of a second.</summary>
    public float Drag { get; set; }

    /// <summary>Downward pull, in design pixels per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>A particle's width in design pixels.</summary>
    public Spread Diameter { get; set; } = 32;

    public Spread Angle { get; set; }
    public Spread Spin { get; set; }

    /// <summary>Turns each sprite's right side toward its direction, as for streaks.</summary>
    public bool FacesDirection { get; set; }

    /// <summary>Scale over a particle's life, from time 0 to 1.</summary>
    public Curve Growth { get; set; } = Steady;

    /// <summary>Alpha over a particle's life, from time 0 to 1.</summary>
    public Curve Fade { get; set; } = LateFade;

    /// <summary>Colours for the particles to choose among, on top of the emitter's own.</summary>
    public Color[] Palette { get; set; } = [Color.White];

    /// <summary>The one sprite that all particles show. With none set, each picks its own.</summary>
    public int? Frame { get; set; }

    /// <summary>Leaves particles behind where they were born while the emitter moves on.</summary>
    public bool Trails { get; set; }

    public bool PlaysWhenEnabled { get; set; } = true;

    /// <summary>Draws a new <see cref="Seed"/> on every play.</summary>
    public bool PicksOwnSeed { get; set; } = true;

    public int Seed { get; set; }

    /// <summary>True until the last particle has died.</summary>
    public bool IsPlaying { get; private set; }

    internal override bool StaysInRect => false;

    /// <summary>Starts afresh, along with every system below this one.</summary>
    public void Play()
    {
        foreach (var system in All<Particles>())
            system.Begin();
    }

    /// <summary>Stops emitting here and below. Particles live out their lives unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var system in All<Particles>())
        {
            system.emitsUntil = Math.Min(system.emitsUntil, system.time);
            system.IsPlaying &= !clear;
        }
    }

    public void Update(float dt)
    {
        if (!IsPlaying)
            return;
        var stage = Stage;
        time += dt;
        if (stage.IntoBeat == 0)
            beatBegan = time;
        Emit();
        IsPlaying = time < emitsUntil + Life.Max;
        // Particles in flight are shown at once; those that twinkle where they were born, on the beat.
        if (!StaysPut)
            stage.NoteMove();
    }

    /// <summary>Its particles only swell and fade where they are born, as sparkles do.</summary>
    bool StaysPut => Speed.Max == 0 && Radius.Max == 0 && Gravity == 0 && Spin.Max == 0 && Spin.Min == 0;

    /// <summary>
    /// The time of the system that a drawing shows, with the lag at which it draws. In a window, particles that stay put
    /// are shown as they were when the stage's beat began, so that all of them change their looks, are born and die
    /// together.
    /// </summary>
    float Shown(float lag, bool onTheBeat) => onTheBeat && StaysPut ? beatBegan : time - lag;

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Begin();
    }

    protected override void OnDisabled() => IsPlaying = false;

    /// <summary>
    /// A particle is a function of the time, and of the lag at which a frame draws it, and each is told apart, so that
    /// only the pixels around those that changed are drawn again. One that stays where it was born, as a sparkle does,
    /// only swells and fades, on the beat: it is drawn anew some times in its life, not in every frame, in the room that
    /// its picture takes, turned as it is, at its size as it was drawn and as it is now, which is far less than its
    /// largest for most of its life. Once it spans some pixels, the corners of that room tell its size and its colour
    /// counts in the shades that a screen shows, so that near its fullest, while it swells by less than half a pixel and
    /// fades by less than a shade, it is not drawn anew.
    /// </summary>
    internal override void Describe(Likeness look)
    {
        look.HasNoArea();
        look.Add(IsPlaying);
        if (!IsPlaying)
            return;
        look.Add(Seed);
        var (staysPut, shown, density) = (StaysPut, Shown(look.Lag, onTheBeat: true), look.Density);
        for (var index = born - 1; index >= 0; index--)
        {
            var age = shown - (index < Burst ? 0 : (index - Burst) / Rate);
            if (age > Life.Max)
                break;
            if (age < 0 || !Particle(index, age, out var sprite, out var copy))
                continue;
            var place = new Vector2(copy.Place.X, -copy.Place.Y);
            var reach = ReachOf(sprite, copy);
            var shape =
                !staysPut
                    ? HashCode.Combine(
                        sprite,
                        (int)MathF.Round(copy.Turn * HalfOf(sprite).Length() * Math.Abs(copy.Scale)),
                        copy.Tint
                    )
                : Math.Min(reach.X, reach.Y) * density >= SteadyFrom ? HashCode.Combine(sprite, copy.Tint.Skia)
                : HashCode.Combine(sprite, copy.Scale, copy.Tint);
            // The system's own mark is the first part.
            look.Place(this, index + 1, look.World, new(place - reach, place + reach), shape);
        }
    }

    /// <summary>
    /// Particles that show the same sprite one after another are drawn in a single call. Within an area drawn again, only
    /// those that touch it are drawn: a sky of sparkles is drawn again around a few of them at a time.
    /// </summary>
    internal override void Paint(Painter painter)
    {
        if (!IsPlaying)
            return;
        var (count, shown, moment) = (0, (Sprite?)null, Shown(painter.Lag, painter.IsOnTheBeat));
        var clip = painter.Canvas.LocalClipBounds;
        for (var index = born - 1; index >= 0; index--)
        {
            var age = moment - (index < Burst ? 0 : (index - Burst) / Rate);
            if (age > Life.Max)
                break;
            if (age < 0 || !Particle(index, age, out var sprite, out var copy))
                continue;
            var (reach, place) = (ReachOf(sprite, copy), copy.Place);
            if (!clip.IntersectsWith(new(place.X - reach.X, place.Y - reach.Y, place.X + reach.X, place.Y + reach.Y)))
                continue;
            if (sprite != shown && count > 0)
                DrawCopies(painter, shown!, count);
            (shown, count) = (sprite, sprite == shown ? count : 0);
            if (count == copies.Length)
                Array.Resize(ref copies, Math.Max(16, count * 2));
            copies[count++] = copy;
        }
        if (count > 0)
            DrawCopies(painter, shown!, count);
    }

    void Begin()
    {
        if (PicksOwnSeed)
            Seed = Stage.Whimsy.Range(0, int.MaxValue);
        (time, beatBegan, emitsUntil, born, IsPlaying) = (
            -StartDelay,
            float.NegativeInfinity,
            Rate > 0 ? Duration : 0,
            0,
            true
        );
        if (Trails)
            birthplaces ??= new Vector2[Burst + (int)(Rate * (Life.Max + 0.1f)) + 1];
    }

    void Emit()
    {
        if (time < 0 || emitsUntil < 0)
            return;
        for (var due = Burst + (int)MathF.Ceiling(Math.Min(time, emitsUntil) * Rate); born < due; born++)
            birthplaces?[born % birthplaces.Length] = WorldPosition;
    }

    /// <summary>Works out a particle of this age, unless it has died or has no picture.</summary>
    bool Particle(int index, float age, out Sprite sprite, out Painter.Copy copy)
    {
        chance.Reseed(Seed + index * 7919);
        var lived = age / Life.Draw(chance);
        (sprite, copy) = (frames[Frame ?? chance.Range(0, frames.Length)]!, default);
        if (lived >= 1 || sprite == null)
            return false;

        var direction = Direction.Draw(chance);
        var (sin, cos) = float.SinCosPi(direction / 180);
        var flown = Radius.Draw(chance) + Speed.Draw(chance) * (Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age);
        var place = Rect.At(new(chance.Value, chance.Value)) + new Vector2(cos, sin) * flown;
        place.Y -= Gravity * age * age / 2;
        if (birthplaces != null)
            place += ToLocal(birthplaces[index % birthplaces.Length]);
        var angle = Angle.Draw(chance) + Spin.Draw(chance) * age + (FacesDirection ? direction : 0);
        var tint = Color * chance.Pick(Palette);
        var scale = Diameter.Draw(chance) / Diameter.Max * Growth.At(lived);
        copy = new(
            new(place.X, -place.Y),
            -float.DegreesToRadians(angle),
            scale,
            tint.WithAlpha(tint.A * Fade.At(lived))
        );
        return true;
    }

    /// <summary>Half the width and half the height of a particle's picture at its largest.</summary>
    Vector2 HalfOf(Sprite sprite) => sprite.Size * (Diameter.Max / sprite.Size.X / 2);

    /// <summary>Half the width and half the height of the room that a particle's picture takes, turned as it is.</summary>
    Vector2 ReachOf(Sprite sprite, in Painter.Copy copy)
    {
        var half = HalfOf(sprite) * Math.Abs(copy.Scale);
        var (sin, cos) = MathF.SinCos(copy.Turn);
        var (across, up) = (Math.Abs(cos), Math.Abs(sin));
        return new(across * half.X + up * half.Y, up * half.X + across * half.Y);
    }

    /// <summary>Every particle is drawn from the picture at its largest size, so that one raster serves them all.</summary>
    void DrawCopies(Painter painter, Sprite sprite, int count)
    {
        var half = HalfOf(sprite);
        painter.DrawCopies(sprite, new SKRect(-half.X, -half.Y, half.X, half.Y), copies.AsSpan(0, count));
    }
}
