using static LunarCouturier.Engine.Channel;

namespace LunarCouturier.Game.Ui;

/// <summary>A moving figure: its canvas, its bones, its sheets from back to front with the bone of each, its clips.</summary>
sealed record FigureRig(string Name, Vector2 Canvas, Bone[] Bones, (string Sheet, string Bone)[] Sheets, Clip[] Clips);

/// <summary>
/// The story's four moving figures. Their sheets are drawn among the story's people as "figure-", the figure's name
/// and the sheet's, in lower case; places here are in the drawing's units, measured down from its top left corner.
/// A face is a few sheets, of which the clips show one at a time: eyes open or shut, one look or another.
/// </summary>
static class FigureRigs
{
    const float BlinkTime = 0.12f;
    const float Breath = 1.012f;

    /// <summary>The looks of a face that a clip hides unless it shows them.</summary>
    static readonly string[] Looks = ["eyes", "shut", "strain", "relief", "cough", "shy"];

    public static string SheetName(string figure, string sheet) => $"figure-{figure}-{sheet}".ToLowerInvariant();

    /// <summary>The loop that follows a clip played once, holding its last pose.</summary>
    public static string Still(string clip) => $"{clip} still";

    public static FigureRig Of(string figure) =>
        figure switch
        {
            StoryFigure.PutBooks => PutBooks,
            StoryFigure.Kiss => Kiss,
            StoryFigure.UseProp => UseProp,
            StoryFigure.Embrace => Embrace,
            _ => throw new ArgumentException($"There is no figure \"{figure}\".", nameof(figure)),
        };

    /// <summary>Beth on tiptoe with a book for the top shelf ("idle1"), then glad that it is up ("idle2").</summary>
    static readonly FigureRig PutBooks = Figure(
        StoryFigure.PutBooks,
        new(700, 1400),
        joint =>
            [
                joint.At("root", null, 350, 1400),
                joint.At("chest", "root", 350, 1100),
                joint.At("arm", "chest", 470, 600),
                joint.At("hand", "arm", 560, 200),
                joint.At("head", "chest", 350, 520),
                .. joint.Face("head", 350, 312, "eyes", "shut", "strain", "relief"),
            ],
        [
            ("arm", "arm"),
            ("book", "hand"),
            ("back", "head"),
            ("body", "chest"),
            ("head", "head"),
            ("eyes", "eyes"),
            ("shut", "shut"),
            ("strain", "strain"),
            ("relief", "relief"),
            ("front", "head"),
        ],
        Showing("idle1", 3.6f, "eyes", "strain")
            .Blinks("eyes", "shut", 1.3f, 3.1f)
            .Key("chest", Y, Spread(3.6f, 0, 14, 0, 14, 0))
            .Key("arm", Rotation, Spread(3.6f, 0, 3, 0, 3, 0))
            .Key("hand", Rotation, Spread(3.6f, 0, -6, 4, -6, 0, -6, 4, -6, 0))
            .Key("head", Rotation, Spread(3.6f, 0, 2, 0, 2, 0)),
        Showing("idle2", 0.9f, "shut", "relief")
            .Key("arm", Alpha, (0, 0))
            .Key("hand", Alpha, (0, 0))
            .Key("chest", Y, (0, 14), (0.3f, -8), (0.9f, 0))
            .Key("head", Rotation, (0, 0), (0.45f, -5), (0.9f, -3)),
        Showing(Still("idle2"), 4, "eyes", "relief")
            .Blinks("eyes", "shut", 2.4f)
            .Key("arm", Alpha, (0, 0))
            .Key("hand", Alpha, (0, 0))
            .Key("chest", ScaleY, Spread(4, 1, Breath, 1))
            .Key("head", Rotation, Spread(4, -3, -1, -3))
    );

    /// <summary>Beth leans in to kiss Kevin, who is taken aback and leans away ("idle1", once).</summary>
    static readonly FigureRig Kiss = Figure(
        StoryFigure.Kiss,
        new(1000, 1400),
        joint =>
        {
            var kevin = Group(380, 40, -6, 0.96f);
            var beth = Group(-40, 60, 10, 1);
            return
            [
                joint.At("root", null, 500, 1400),
                joint.At("kevin", "root", kevin(350, 1100)),
                joint.At("kevin head", "kevin", kevin(350, 520)),
                .. joint.Face("kevin head", kevin(350, 312), "kevin eyes", "kevin shut"),
                joint.At("beth", "root", beth(350, 1100)),
                joint.At("beth head", "beth", beth(350, 520)),
                joint.At("hearts", "root", 540, 200),
            ];
        },
        [
            ("kevin", "kevin"),
            ("kevin-head", "kevin head"),
            ("kevin-eyes", "kevin eyes"),
            ("kevin-shut", "kevin shut"),
            ("kevin-hair", "kevin head"),
            ("beth-back", "beth head"),
            ("beth", "beth"),
            ("beth-head", "beth head"),
            ("hearts", "hearts"),
        ],
        new Clip("idle1")
            .Key("kevin shut", Alpha, (0, 0))
            .Key("beth", Rotation, (0, 8), (1, -1), (1.6f, 0))
            .Key("beth head", Rotation, (0, 2), (1, -3), (1.6f, -2))
            .Key("kevin", Rotation, (0.8f, 0), (1.3f, -4), (1.6f, -3))
            .Key("kevin head", Rotation, (0.9f, 0), (1.3f, -5), (1.6f, -4))
            .Key("hearts", Scale, (0, 0), (1, 0), (1.3f, 1.2f), (1.6f, 1))
            .Key("hearts", Y, (1, -30), (1.6f, 0)),
        new Clip(Still("idle1"))
            .Blinks("kevin eyes", "kevin shut", 2.2f)
            .Key("beth", ScaleY, Spread(3, 1, Breath, 1))
            .Key("kevin", ScaleY, Spread(3, Breath, 1, Breath))
            .Key("beth head", Rotation, (0, -2))
            .Key("kevin", Rotation, (0, -3))
            .Key("kevin head", Rotation, (0, -4))
            .Key("hearts", Scale, Spread(3, 1, 1.12f, 1, 1.12f, 1))
            .Key("hearts", Y, Spread(3, 0, 12, 0))
    );

    /// <summary>Beth sprays her breath freshener and coughs ("idle1", once), then stands there, embarrassed.</summary>
    static readonly FigureRig UseProp = Figure(
        StoryFigure.UseProp,
        new(700, 1400),
        joint =>
            [
                joint.At("root", null, 350, 1400),
                joint.At("chest", "root", 350, 1100),
                joint.At("head", "chest", 350, 520),
                .. joint.Face("head", 350, 312, "eyes", "shut", "cough", "shy"),
                joint.At("arm", "chest", 330, 560),
                joint.At("hand", "arm", 410, 440),
                joint.At("mist", "root", 400, 358),
            ],
        [
            ("back", "head"),
            ("body", "chest"),
            ("head", "head"),
            ("eyes", "eyes"),
            ("shut", "shut"),
            ("cough", "cough"),
            ("shy", "shy"),
            ("front", "head"),
            ("arm", "arm"),
            ("spray", "hand"),
            ("mist", "mist"),
        ],
        new Clip("idle1")
            .Key("eyes", Alpha, (0.65f, 1), (0.65f, 0))
            .Key("shut", Alpha, (0.65f, 0), (0.65f, 1))
            .Key("shy", Alpha, (0, 0))
            .Key("arm", Rotation, (0, -30), (0.4f, 0), (1.2f, 0), (1.6f, -40))
            .Key("arm", Alpha, (1.3f, 1), (1.6f, 0))
            .Key("hand", Rotation, (0, 10), (0.4f, 0))
            .Key("mist", Alpha, (0.45f, 0), (0.5f, 1), (1.2f, 0))
            .Key("mist", Scale, (0.45f, 0.4f), (1.2f, 1.6f))
            .Key("mist", Y, (0.45f, 0), (1.2f, 30))
            .Key("head", Rotation, (0.7f, 0), (0.8f, 5), (0.95f, -2), (1.1f, 3), (1.4f, 0))
            .Key("head", Y, (0.7f, 0), (0.8f, -8), (1, 0), (1.1f, -5), (1.3f, 0))
            .Key("chest", Y, (0.7f, 0), (0.8f, -6), (1, 0), (1.1f, -4), (1.3f, 0)),
        Showing(Still("idle1"), 4, "eyes", "shy")
            .Blinks("eyes", "shut", 1.6f, 3.4f)
            .Key("arm", Alpha, (0, 0))
            .Key("mist", Alpha, (0, 0))
            .Key("chest", ScaleY, Spread(4, 1, Breath, 1))
            .Key("head", Rotation, Spread(4, 0, -2, 0))
    );

    /// <summary>Kevin holds Beth close; she rests against him, looks up at him now and then ("idle3", looped).</summary>
    static readonly FigureRig Embrace = Figure(
        StoryFigure.Embrace,
        new(1000, 1400),
        joint =>
        {
            var kevin = Group(330, 20, 0, 1);
            var beth = Group(-20, 120, 8, 1);
            return
            [
                joint.At("root", null, 500, 1400),
                joint.At("kevin", "root", kevin(350, 1100)),
                joint.At("kevin head", "kevin", kevin(350, 520)),
                joint.At("arm", "kevin", 560, 720),
                joint.At("beth", "root", beth(350, 1100)),
                joint.At("beth head", "beth", beth(350, 520)),
                .. joint.Face("beth head", beth(350, 312), "beth eyes", "beth shut"),
                joint.At("hearts", "root", 540, 160),
            ];
        },
        [
            ("kevin", "kevin"),
            ("kevin-head", "kevin head"),
            ("beth-back", "beth head"),
            ("beth", "beth"),
            ("beth-head", "beth head"),
            ("beth-shut", "beth shut"),
            ("beth-eyes", "beth eyes"),
            ("beth-front", "beth head"),
            ("arm", "arm"),
            ("hearts", "hearts"),
        ],
        new Clip("idle3")
            .Key(
                "beth shut",
                Alpha,
                (3.4f, 1),
                (3.4f, 0),
                (4.6f, 0),
                (4.6f, 1),
                (4.72f, 1),
                (4.72f, 0),
                (5.6f, 0),
                (5.6f, 1)
            )
            .Key(
                "beth eyes",
                Alpha,
                (3.4f, 0),
                (3.4f, 1),
                (4.6f, 1),
                (4.6f, 0),
                (4.72f, 0),
                (4.72f, 1),
                (5.6f, 1),
                (5.6f, 0)
            )
            .Key("kevin", ScaleY, Spread(6, 1, Breath, 1, Breath, 1))
            .Key("beth", ScaleY, Spread(6, Breath, 1, Breath, 1, Breath))
            .Key("root", Rotation, Spread(6, 0, 1.2f, 0))
            .Key("beth head", Rotation, (0, 0), (3.4f, -2), (4.2f, 2), (5.6f, 2), (6, 0))
            .Key("kevin head", Rotation, Spread(6, 0, -1.5f, 0))
            .Key("arm", Rotation, Spread(6, 0, 1.5f, 0))
            .Key("hearts", Scale, Spread(6, 1, 1.12f, 1, 1.12f, 1, 1.12f, 1))
            .Key("hearts", Y, Spread(6, 0, 16, 0))
    );

    /// <summary>Places a point of a drawing's group, as the group's translate, rotate (about 350,500) and scale do.</summary>
    static Func<float, float, Vector2> Group(float dx, float dy, float degrees, float scale)
    {
        var group =
            Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), new(350, 500))
            * Matrix3x2.CreateTranslation(dx, dy);
        return (x, y) => Vector2.Transform(new(x, y), group);
    }

    static FigureRig Figure(
        string name,
        Vector2 canvas,
        Func<Joints, Bone[]> bones,
        (string Sheet, string Bone)[] sheets,
        params Clip[] clips
    ) => new(name, canvas, bones(new(canvas)), sheets, clips);

    /// <summary>Places bones in a drawing's units.</summary>
    sealed class Joints(Vector2 canvas)
    {
        public Bone At(string name, string? parent, float x, float y) =>
            new(name, parent, new(x - canvas.X / 2, canvas.Y / 2 - y));

        public Bone At(string name, string? parent, Vector2 at) => At(name, parent, at.X, at.Y);

        /// <summary>A bone for each look of a face, all turning with the head.</summary>
        public Bone[] Face(string head, float x, float y, params string[] looks) =>
            [.. looks.Select(look => At(look, head, x, y))];

        public Bone[] Face(string head, Vector2 at, params string[] looks) => Face(head, at.X, at.Y, looks);
    }

    /// <summary>A clip that hides every look of a face but some: every sheet on a bone named among the looks.</summary>
    static Clip Showing(string name, float seconds, params string[] shown) =>
        Looks.Except(shown).Aggregate(new Clip(name), (clip, look) => clip.Key(look, Alpha, (seconds, 0)));

    /// <summary>Shuts the eyes for a moment at each time, showing the closed eyes in their place.</summary>
    static Clip Blinks(this Clip clip, string open, string shut, params float[] at)
    {
        Keyframe[] Keys(float away, float during) =>
            [
                (0, away),
                .. at.SelectMany(time =>
                    (Keyframe[])[(time, away), (time, during), (time + BlinkTime, during), (time + BlinkTime, away)]
                ),
            ];
        return clip.Key(open, Alpha, Keys(1, 0)).Key(shut, Alpha, Keys(0, 1));
    }

    static Keyframe[] Spread(float seconds, params float[] values) => FigureClips.Spread(seconds, values);
}
