using LunarCouturier.Game.Heroine;
using static LunarCouturier.Engine.Channel;

namespace LunarCouturier.Game.Ui;

// How a figure's words become its bones, its cuts and its clips.
static partial class FigureReader
{
    const float BlinkTime = 0.12f;

    /// <summary>How tall a person is drawn, from above the head to mid-thigh: the busts' canvas (1400) and the body below.</summary>
    const float PersonHeight = 1700;

    /// <summary>Where a drawing mirrors a right arm from a left one: the middle of a person.</summary>
    const float Middle = 700;

    /// <summary>The looks of a face that a clip hides unless it shows them.</summary>
    static readonly string[] Looks = ["eyes", "shut", "strain", "relief", "cough", "shy"];

    /// <summary>The parts of a person: the layers of her head's recipe, or of her body's, that each is cut from.</summary>
    static readonly Dictionary<string, (bool OfBody, DressLayer[] Layers)> Parts = new()
    {
        ["behind"] = (false, [DressLayer.HatBack, DressLayer.HairBack]),
        ["head"] = (false, [DressLayer.Head]),
        ["look"] = (false, [DressLayer.Face]),
        ["eyes"] = (false, [DressLayer.EyesOpen]),
        ["shut"] = (false, [DressLayer.EyesClosed]),
        ["front"] = (false, [DressLayer.Hair, DressLayer.Earring, DressLayer.Hat]),
        ["torso"] = (
            true,
            [
                DressLayer.Torso,
                DressLayer.Tucked,
                DressLayer.Trousers,
                DressLayer.Skirt,
                DressLayer.Top,
                DressLayer.Over,
                DressLayer.Necklace,
            ]
        ),
        ["left sleeve"] = (true, [DressLayer.SleeveLeft]),
        ["right sleeve"] = (true, [DressLayer.SleeveRight]),
        ["left arm"] = (true, [DressLayer.ArmLeft]),
        ["right arm"] = (true, [DressLayer.ArmRight]),
        ["left hand"] = (true, [DressLayer.GloveLeft]),
        ["right hand"] = (true, [DressLayer.GloveRight]),
        ["held"] = (true, [DressLayer.Held]),
    };

    /// <summary>An arm at rest, as it is drawn: shoulder, elbow and wrist, the viewer's left one.</summary>
    sealed record ArmAtRest(Vector2 Shoulder, Vector2 Elbow, Vector2 Wrist);

    /// <summary>
    /// A character of the cast in a figure: a head cut from her bust's recipe and a body from the figures', both set
    /// on the drawing by one group. The bust's head is drawn <see cref="HeadScale"/> times as large, so that its neck
    /// is as wide as the drawing's, and the foot of the bust's neck (300,300) sits on the top of the torso (350,536).
    /// </summary>
    sealed record Character(string Name, string Head, string Body, Matrix3x2 Group)
    {
        const float HeadScale = 1.9f;

        readonly Matrix3x2 cut =
            Matrix3x2.CreateTranslation(-300, -300)
            * Matrix3x2.CreateScale(HeadScale)
            * Matrix3x2.CreateTranslation(350, 536)
            * Group;

        /// <summary>Places a point of the drawing in this character's group.</summary>
        public Vector2 Place(float x, float y) => Vector2.Transform(new(x, y), Group);

        /// <summary>A part of her, from her head's recipe or her body's, or for a look from another recipe.</summary>
        public CastCut Cut(string part, string? recipe) =>
            Parts.TryGetValue(part, out var cutOf)
                ? new(recipe ?? (cutOf.OfBody ? Body : Head), cutOf.Layers, cut)
                : throw new FormatException($"there is no part \"{part}\"");
    }

    /// <summary>A group of a drawing: its translate, its rotate (about 350,500) and its scale.</summary>
    static Matrix3x2 Group(float dx, float dy, float degrees, float scale) =>
        Matrix3x2.CreateScale(scale)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), new(350, 500))
        * Matrix3x2.CreateTranslation(dx, dy);

    /// <summary>
    /// Places bones in a drawing's units. A canvas taller than a person has the same room added above and below, so
    /// that its middle is the middle of the person.
    /// </summary>
    sealed class Joints(Vector2 canvas)
    {
        readonly float top = (canvas.Y - PersonHeight) / 2;
        readonly Dictionary<string, Vector2> placed = [];

        public Bone At(string name, string? parent, Vector2 at)
        {
            placed[name] = at;
            return new(name, parent, new(at.X - canvas.X / 2, canvas.Y / 2 - at.Y - top));
        }

        /// <summary>A bone that rests where its parent does, as what a hand holds.</summary>
        public Bone AtParent(string name, string parent) =>
            At(
                name,
                parent,
                placed.TryGetValue(parent, out var at)
                    ? at
                    : throw new FormatException($"there is no bone \"{parent}\" before it")
            );

        /// <summary>A bone for each look of a face, all turning with the head.</summary>
        public Bone[] Looks(string head, Vector2 at, string[] looks) => [.. looks.Select(look => At(look, head, at))];

        /// <summary>Both arms, each turning at the shoulder, the elbow and the wrist, named after their character.</summary>
        public Bone[] Arms(string parent, ArmAtRest arm, Character? character)
        {
            Vector2 Place(float x, float y) => character?.Place(x, y) ?? new(x, y);
            Vector2 Left(Vector2 at) => Place(at.X, at.Y);
            Vector2 Right(Vector2 at) => Place(Middle - at.X, at.Y);
            var who = character == null ? "" : $"{character.Name} ";
            return
            [
                At($"{who}left shoulder", parent, Left(arm.Shoulder)),
                At($"{who}left elbow", $"{who}left shoulder", Left(arm.Elbow)),
                At($"{who}left wrist", $"{who}left elbow", Left(arm.Wrist)),
                At($"{who}right shoulder", parent, Right(arm.Shoulder)),
                At($"{who}right elbow", $"{who}right shoulder", Right(arm.Elbow)),
                At($"{who}right wrist", $"{who}right elbow", Right(arm.Wrist)),
            ];
        }
    }

    /// <summary>A clip that hides every look of a face but some: every sheet on a bone named among the looks.</summary>
    static Clip Showing(string name, float seconds, string[] shown) =>
        Looks.Except(shown).Aggregate(new Clip(name), (clip, look) => clip.Key(look, Alpha, (seconds, 0)));

    /// <summary>Shuts the eyes for a moment at each time, showing the closed eyes in their place.</summary>
    static Clip Blinks(this Clip clip, string open, string shut, float[] at)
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
}
