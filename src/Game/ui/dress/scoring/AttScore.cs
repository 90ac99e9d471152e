using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>A style's chip beside its points, in a capsule that widens with the chip.</summary>
class AttributeScore : Image
{
    /// <summary>What the capsule holds besides the chip: the points and the margins.</summary>
    const float PointsRoom = 180;

    /// <summary>Where the language's style names are short, as in English.</summary>
    public const float UsualWidth = 450;

    readonly Attribute chip;
    readonly Label socre;

    public AttributeScore(DressStyle style)
        : base(Art.Get("ui/capsule"))
    {
        myType = style;
        chip = Add(new Attribute(style, UsualWidth - PointsRoom, 84, alike: true).Docked(Anchor.Left, 10));
        FitChip();
        socre = Add(Kit.Text("", Styles.Count with { Size = 48 }, 146, 70).Docked(Anchor.Right, -20));
    }

    public DressStyle myType { get; }

    public void SetInfo(int score) => socre.Text = $"{score}";

    protected override void OnEnabled()
    {
        base.OnEnabled();
        FitChip();
    }

    void FitChip()
    {
        chip.FitName();
        Size = new(chip.Width + PointsRoom, 104);
    }
}

/// <summary>One style's points: they count up, fly to the total as sparks of the style's colour, and are gone.</summary>
sealed class AttScore(DressStyle style) : AttributeScore(style)
{
    const float CountTime = 0.5f;
    const float FlightTime = 0.6f;
    const float Bend = 50;
    const float ArrivalTime = 1.3f;

    Color Tint => Utility.GetDressTypeColor(myType).useColor;

    /// <summary>Counts from start to end, and sends the sparks to the total, which is a world point.</summary>
    public void Play(int start, int end, Vector2 total, Action onArrival)
    {
        SetInfo(start);
        this.Faded(0).FadeTo(1, 0.3f);
        this.Scaled(0.7f).ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        this.Animate(CountTime, t => SetInfo((int)double.Lerp(start, end, t)))
            .Then(() =>
            {
                Launch(total, -Bend);
                Launch(total, Bend).Then(() => Add(Kit.StarBurst().Tinted(Tint)).WorldPosition = total);
            });
        this.Delay(ArrivalTime).Then(onArrival).Then(() => this.FadeTo(0, 0.2f).Then(Destroy));
    }

    Tween Launch(Vector2 total, float bend)
    {
        var trail = new Particles(Art.Get("fx/sparkle"), Art.Get("fx/star"))
        {
            Palette = [Tint, Tint, Color.Lerp(Tint, Color.White, 0.7f)],
            Rate = 46,
            Duration = FlightTime,
            Life = (0.25f, 0.5f),
            Speed = (60, 260),
            Diameter = (22, 58),
            Trails = true,
            // From the capsule's middle, wherever its pivot lies.
            Position = Rect.Center,
        };
        var head = Kit.Glow(190, Tint).With(Kit.Picture("fx/sparkle", 90));
        return Add(trail.With(head)).DoBezierMove(total, FlightTime, bend).Then(head.Destroy);
    }
}

/// <summary>All eight styles with their points, for the player who skips.</summary>
sealed class Attributectr : Node
{
    const float Pitch = 116;

    /// <summary>Where a row's left end lies, so that a row that a long style name widens grows toward the middle.</summary>
    const float OutOfSight = -500 - AttributeScore.UsualWidth / 2;

    /// <inheritdoc cref="OutOfSight"/>
    const float InSight = -16 - AttributeScore.UsualWidth / 2;

    readonly List<AttributeScore> list = [.. Attribute.Every.Select(style => new AttributeScore(style))];

    public Attributectr() => AddAll([.. list]);

    /// <summary>Slides the rows in, each a little more slowly than the one above.</summary>
    public void SetMove(Dictionary<DressStyle, int> scores)
    {
        foreach (var (index, row) in list.Index())
        {
            row.SetInfo(scores[row.myType]);
            row.Pivoted(Anchor.Left)
                .At(OutOfSight, ((list.Count - 1) / 2f - index) * Pitch)
                .MoveXTo(InSight, index * 0.1f);
        }
    }
}
