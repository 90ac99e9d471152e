using static LunarCouturier.Engine.Channel;

namespace LunarCouturier.Game.Ui;

/// <summary>A moving figure: its canvas, its bones, its sheets from back to front, its clips.</summary>
sealed record FigureRig(string Name, Vector2 Canvas, Bone[] Bones, FigureSheet[] Sheets, Clip[] Clips);

/// <summary>
/// One sheet of a figure on its bone: a prop drawn among the story's pictures, or a part of a person cut from the
/// cast's recipes.
/// </summary>
sealed record FigureSheet(string Sheet, string Bone, CastCut? Cut = null)
{
    public static implicit operator FigureSheet((string Sheet, string Bone) sheet) => new(sheet.Sheet, sheet.Bone);
}

/// <summary>
/// Some layers of a character's picture in the cast's recipe, set on a figure's drawing: <see cref="Place"/> takes
/// the wardrobe's canvas to the drawing's.
/// </summary>
sealed record CastCut(string Resource, DressLayer[] Layers, Matrix3x2 Place)
{
    public Sprite? Picture(Vector2 canvas)
    {
        if (DressPiece.Load(Resource) is not { } piece)
            return null;
        var montage = Montage
            .Of(piece.Sprites.Where(it => Layers.Contains(it.Layer)).Select(it => it.Sprite), WardrobeArt.CanvasCorner)
            .Transformed(Place);
        return Sprite.FromMontage(
            $"{Resource} {string.Join('+', Layers)}",
            canvas,
            () => montage.Showing(new(Vector2.Zero, canvas))
        );
    }
}

/// <summary>
/// The story's four moving figures. Their people are the cast's: a head is cut from a character's bust, so that a
/// character has one face on a bubble, in the phone and here, and a body from the figures' recipes ("figure_"
/// pieces), in the cloth of that character's bust. What they hold is drawn among the story's pictures as "figure-",
/// the figure's name and the sheet's, in lower case. Places are in the drawing's units, measured down from its top
/// left corner. A face is a few sheets, of which the clips show one at a time: eyes open or shut, one look or another.
/// </summary>
static class FigureRigs
{
    const float BlinkTime = 0.12f;
    const float Breath = 1.012f;

    /// <summary>The looks of a face that a clip hides unless it shows them.</summary>
    static readonly string[] Looks = ["eyes", "shut", "strain", "relief", "cough", "shy"];

    /// <summary>An arm at rest, as it is drawn: shoulder, elbow and wrist, the viewer's left one; the right is mirrored.</summary>
    sealed record ArmAtRest(Vector2 Shoulder, Vector2 Elbow, Vector2 Wrist);

    static readonly ArmAtRest Woman = new(new(205.6f, 615.8f), new(177, 956.6f), new(192.4f, 1283));

    /// <summary>A man's arm is a woman's, 1.1 times as long.</summary>
    static readonly ArmAtRest Man = new(new(186.6f, 625.3f), new(157.1f, 1000.3f), new(172.8f, 1361));

    /// <summary>Where a woman's right hand holds what it carries, at rest.</summary>
    static readonly Vector2 RightWrist = new(700 - Woman.Wrist.X, Woman.Wrist.Y);

    /// <summary>
    /// How tall a figure is drawn, from above the head to mid-thigh: the busts' canvas (1400), with the body below the
    /// chest, where a bust ends.
    /// </summary>
    const float Person = 1700;

    public static string SheetName(string figure, string sheet) => $"figure-{figure}-{sheet}".ToLowerInvariant();

    /// <summary>The picture of one sheet of a figure.</summary>
    public static Sprite? Picture(FigureRig figure, FigureSheet sheet) =>
        sheet.Cut is { } cut
            ? Cuts.TryGetValue(cut, out var made)
                ? made
                : Cuts[cut] = cut.Picture(figure.Canvas)
            : DressController.GetRolePolt(SheetName(figure.Name, sheet.Sheet));

    static readonly Dictionary<CastCut, Sprite?> Cuts = [];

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

    /// <summary>Beth's head on a drawing as tall as a whole figure, whose bust is drawn 200 lower.</summary>
    static readonly Head BethOnTiptoe = Head.Of("cast_beth", Matrix3x2.CreateTranslation(0, 200));

    static readonly Head BethAlone = Head.Of("cast_beth", Matrix3x2.Identity);

    static readonly Body BethOnTiptoeBody = BethOnTiptoe.Wearing("figure_beth");
    static readonly Body BethAloneBody = BethAlone.Wearing("figure_beth");

    /// <summary>Beth on tiptoe with a book for the top shelf ("idle1"), then glad that it is up ("idle2").</summary>
    static readonly FigureRig PutBooks = Figure(
        StoryFigure.PutBooks,
        new(700, Person + 400),
        joint =>
            [
                joint.At("root", null, 350, 1400),
                joint.At("chest", "root", 350, 1100),
                .. joint.Arms("chest", Woman),
                joint.At("book", "right wrist", RightWrist),
                joint.At("head", "chest", 350, 520),
                .. joint.Face("head", 350, 312, "eyes", "shut", "strain", "relief"),
            ],
        [
            BethOnTiptoe.Behind("back", "head"),
            .. BethOnTiptoeBody.UpperArms("", ""),
            BethOnTiptoeBody.Torso("body", "chest"),
            .. BethOnTiptoeBody.LowerArm("left", "left", Side.Left),
            ("book", "book"),
            BethOnTiptoeBody.Fist("right-hand", "right wrist"),
            BethOnTiptoeBody.Fore("right-fore", "right elbow", Side.Right),
            .. BethOnTiptoe.FaceAlone(("strain", "cast_beth-straining"), ("relief", "cast_beth-glad")),
        ],
        Showing("idle1", 3.6f, "eyes", "strain")
            .Blinks("eyes", "shut", 1.3f, 3.1f)
            .Key("chest", Y, Spread(3.6f, 0, 14, 0, 14, 0))
            .Key("right shoulder", Rotation, Spread(3.6f, 156, 160, 156, 160, 156))
            .Key("right elbow", Rotation, Spread(3.6f, 36, 30, 36, 30, 36))
            .Key("right wrist", Rotation, Spread(3.6f, 0, -6, 4, -6, 0, -6, 4, -6, 0))
            .Key("left shoulder", Rotation, Spread(3.6f, -7, -10, -7, -10, -7))
            .Key("left elbow", Rotation, Spread(3.6f, 10, 16, 10, 16, 10))
            .Key("head", Rotation, Spread(3.6f, 0, 2, 0, 2, 0)),
        Showing("idle2", 0.9f, "shut", "relief")
            .Key("book", Alpha, (0.15f, 1), (0.25f, 0))
            .Key("chest", Y, (0, 14), (0.3f, -8), (0.9f, 0))
            .Key("right shoulder", Rotation, (0, 158), (0.15f, 160), (0.5f, 96), (0.9f, 26))
            .Key("right elbow", Rotation, (0, 34), (0.15f, 30), (0.5f, -40), (0.9f, -132))
            .Key("right wrist", Rotation, (0, 0), (0.5f, -12), (0.9f, 8))
            .Key("left shoulder", Rotation, (0, -7), (0.9f, -2))
            .Key("left elbow", Rotation, (0, 10), (0.9f, 4))
            .Key("head", Rotation, (0, 0), (0.45f, -5), (0.9f, -3)),
        Showing(Still("idle2"), 4, "eyes", "relief")
            .Blinks("eyes", "shut", 2.4f)
            .Key("book", Alpha, (0, 0))
            .Key("chest", ScaleY, Spread(4, 1, Breath, 1))
            .Key("right shoulder", Rotation, Spread(4, 26, 24, 26))
            .Key("right elbow", Rotation, Spread(4, -132, -129, -132))
            .Key("right wrist", Rotation, (0, 8))
            .Key("left shoulder", Rotation, Spread(4, -2, -3, -2))
            .Key("left elbow", Rotation, Spread(4, 4, 6, 4))
            .Key("head", Rotation, Spread(4, -3, -1, -3))
    );

    static readonly Matrix3x2 KevinBeingKissed = Group(380, 40, -6, 0.96f);
    static readonly Matrix3x2 BethLeaningIn = Group(-40, 60, 10, 1);
    static readonly Head KevinKissed = Head.Of("cast_kevin", KevinBeingKissed);
    static readonly Head BethKissing = Head.Of("cast_beth", BethLeaningIn);
    static readonly Body KevinInHisSuit = KevinKissed.Wearing("figure_kevin");
    static readonly Body BethInHerCardigan = BethKissing.Wearing("figure_beth");

    /// <summary>Beth leans in to kiss Kevin, a hand on his chest; he is taken aback and leans away ("idle1", once).</summary>
    static readonly FigureRig Kiss = Figure(
        StoryFigure.Kiss,
        new(1000, Person),
        joint =>
        {
            var kevin = Place(KevinBeingKissed);
            var beth = Place(BethLeaningIn);
            return
            [
                joint.At("root", null, 500, 1400),
                joint.At("kevin", "root", kevin(350, 1100)),
                .. joint.Arms("kevin", Man, kevin, "kevin "),
                joint.At("kevin head", "kevin", kevin(350, 520)),
                .. joint.Face("kevin head", kevin(350, 312), "kevin eyes", "kevin shut"),
                joint.At("beth", "root", beth(350, 1100)),
                .. joint.Arms("beth", Woman, beth, "beth "),
                joint.At("beth head", "beth", beth(350, 520)),
                joint.At("hearts", "root", 540, 200),
            ];
        },
        [
            KevinKissed.Behind("kevin-back", "kevin head"),
            .. KevinInHisSuit.UpperArms("kevin-", "kevin "),
            KevinInHisSuit.Torso("kevin", "kevin"),
            .. KevinInHisSuit.LowerArm("kevin-right", "kevin right", Side.Right),
            .. KevinInHisSuit.LowerArm("kevin-left", "kevin left", Side.Left),
            .. KevinKissed.Face(
                "kevin-",
                "kevin head",
                KevinKissed.Look("kevin-face", "kevin head", "cast_kevin-surprised"),
                KevinKissed.Eyes("kevin-eyes", "kevin eyes", "cast_kevin-surprised"),
                KevinKissed.Shut("kevin-shut", "kevin shut")
            ),
            BethKissing.Behind("beth-back", "beth head"),
            .. BethInHerCardigan.UpperArms("beth-", "beth "),
            BethInHerCardigan.Torso("beth", "beth"),
            .. BethInHerCardigan.LowerArm("beth-left", "beth left", Side.Left),
            .. BethInHerCardigan.LowerArm("beth-right", "beth right", Side.Right),
            .. BethKissing.Face(
                "beth-",
                "beth head",
                BethKissing.Look("beth-face", "beth head", "cast_beth-kissing"),
                BethKissing.Shut("beth-shut", "beth head")
            ),
            ("hearts", "hearts"),
        ],
        new Clip("idle1")
            .Key("kevin shut", Alpha, (0, 0))
            .Key("beth", Rotation, (0, 8), (1, -1), (1.6f, 0))
            .Key("beth head", Rotation, (0, 2), (1, -3), (1.6f, -2))
            .Key("beth right shoulder", Rotation, (0, 6), (0.8f, -4), (1.6f, -2))
            .Key("beth right elbow", Rotation, (0, 60), (0.8f, 150), (1.6f, 148))
            .Key("beth right wrist", Rotation, (0, 0), (0.8f, -20), (1.6f, -16))
            .Key("beth left shoulder", Rotation, (0, -4), (1, 2), (1.6f, 0))
            .Key("beth left elbow", Rotation, (0, 6), (1, 14), (1.6f, 10))
            .Key("kevin", Rotation, (0.8f, 0), (1.3f, -4), (1.6f, -3))
            .Key("kevin head", Rotation, (0.9f, 0), (1.3f, -5), (1.6f, -4))
            .Key("kevin right shoulder", Rotation, (0.8f, 0), (1.2f, 7), (1.6f, 5))
            .Key("kevin right elbow", Rotation, (0.8f, 0), (1.2f, 30), (1.6f, 24))
            .Key("kevin right wrist", Rotation, (0.8f, 0), (1.2f, 20), (1.6f, 16))
            .Key("kevin left shoulder", Rotation, (0.8f, 0), (1.2f, 6), (1.6f, 4))
            .Key("kevin left elbow", Rotation, (0.8f, 0), (1.2f, 10), (1.6f, 8))
            .Key("hearts", Scale, (0, 0), (1, 0), (1.3f, 1.2f), (1.6f, 1))
            .Key("hearts", Y, (1, -30), (1.6f, 0)),
        new Clip(Still("idle1"))
            .Blinks("kevin eyes", "kevin shut", 2.2f)
            .Key("beth", ScaleY, Spread(3, 1, Breath, 1))
            .Key("kevin", ScaleY, Spread(3, Breath, 1, Breath))
            .Key("beth head", Rotation, (0, -2))
            .Key("beth right shoulder", Rotation, (0, -2))
            .Key("beth right elbow", Rotation, Spread(3, 148, 146, 148))
            .Key("beth right wrist", Rotation, (0, -16))
            .Key("beth left elbow", Rotation, (0, 10))
            .Key("kevin", Rotation, (0, -3))
            .Key("kevin head", Rotation, (0, -4))
            .Key("kevin right shoulder", Rotation, (0, 5))
            .Key("kevin right elbow", Rotation, Spread(3, 24, 20, 24))
            .Key("kevin right wrist", Rotation, (0, 16))
            .Key("kevin left shoulder", Rotation, (0, 4))
            .Key("kevin left elbow", Rotation, (0, 8))
            .Key("hearts", Scale, Spread(3, 1, 1.12f, 1, 1.12f, 1))
            .Key("hearts", Y, Spread(3, 0, 12, 0))
    );

    /// <summary>Beth brings her breath freshener up to her mouth, sprays and coughs ("idle1", once), then stands there, embarrassed.</summary>
    static readonly FigureRig UseProp = Figure(
        StoryFigure.UseProp,
        new(700, Person),
        joint =>
            [
                joint.At("root", null, 350, 1400),
                joint.At("chest", "root", 350, 1100),
                .. joint.Arms("chest", Woman),
                joint.At("spray", "right wrist", RightWrist),
                joint.At("head", "chest", 350, 520),
                .. joint.Face("head", 350, 312, "eyes", "shut", "cough", "shy"),
                joint.At("mist", "root", 400, 440),
            ],
        [
            BethAlone.Behind("back", "head"),
            .. BethAloneBody.UpperArms("", ""),
            BethAloneBody.Torso("body", "chest"),
            .. BethAloneBody.LowerArm("left", "left", Side.Left),
            .. BethAlone.FaceAlone(("cough", "cast_beth-coughing"), ("shy", "cast_beth-shy")),
            ("spray", "spray"),
            BethAloneBody.Fist("right-hand", "right wrist"),
            BethAloneBody.Fore("right-fore", "right elbow", Side.Right),
            ("mist", "mist"),
        ],
        new Clip("idle1")
            .Key("eyes", Alpha, (0.65f, 1), (0.65f, 0))
            .Key("shut", Alpha, (0.65f, 0), (0.65f, 1))
            .Key("shy", Alpha, (0, 0))
            .Key("right shoulder", Rotation, (0, 8), (0.4f, 22), (1.2f, 22), (1.6f, 4))
            .Key("right elbow", Rotation, (0, -96), (0.4f, -178), (1.2f, -176), (1.6f, -20))
            .Key("right wrist", Rotation, (0, -10), (0.4f, 0), (1.2f, 4), (1.6f, 0))
            .Key("spray", Alpha, (1.3f, 1), (1.5f, 0))
            .Key("left shoulder", Rotation, (0.7f, 0), (0.85f, -5), (1.1f, -2), (1.4f, 0))
            .Key("left elbow", Rotation, (0.7f, 0), (0.85f, 18), (1.1f, 8), (1.4f, 4))
            .Key("mist", Alpha, (0.45f, 0), (0.5f, 1), (1.2f, 0))
            .Key("mist", Scale, (0.45f, 0.4f), (1.2f, 1.6f))
            .Key("mist", Y, (0.45f, 0), (1.2f, 30))
            .Key("head", Rotation, (0.7f, 0), (0.8f, 5), (0.95f, -2), (1.1f, 3), (1.4f, 0))
            .Key("head", Y, (0.7f, 0), (0.8f, -8), (1, 0), (1.1f, -5), (1.3f, 0))
            .Key("chest", Y, (0.7f, 0), (0.8f, -6), (1, 0), (1.1f, -4), (1.3f, 0)),
        Showing(Still("idle1"), 4, "eyes", "shy")
            .Blinks("eyes", "shut", 1.6f, 3.4f)
            .Key("spray", Alpha, (0, 0))
            .Key("mist", Alpha, (0, 0))
            .Key("right shoulder", Rotation, Spread(4, 4, 6, 4))
            .Key("right elbow", Rotation, Spread(4, -20, -24, -20))
            .Key("left elbow", Rotation, Spread(4, 4, 8, 4))
            .Key("chest", ScaleY, Spread(4, 1, Breath, 1))
            .Key("head", Rotation, Spread(4, 0, -2, 0))
    );

    static readonly Matrix3x2 KevinHolding = Group(330, 20, 0, 1);
    static readonly Matrix3x2 JessicaHeld = Group(-20, 120, 8, 1);
    static readonly Head KevinAtHome = Head.Of("cast_kevin", KevinHolding);
    static readonly Head JessicaAtEase = Head.Of("cast_jessica-cosy", JessicaHeld);
    static readonly Body KevinInPyjamas = KevinAtHome.Wearing("figure_kevin-pyjamas");
    static readonly Body JessicaInPyjamas = JessicaAtEase.Wearing("figure_jessica-pyjamas");

    /// <summary>
    /// Kevin at home holds Jessica close, an arm round her shoulders and his hand on the far one; she rests against him
    /// with a hand on his chest and looks up at him now and then ("idle3", looped).
    /// </summary>
    static readonly FigureRig Embrace = Figure(
        StoryFigure.Embrace,
        new(1000, Person),
        joint =>
        {
            var kevin = Place(KevinHolding);
            var jessica = Place(JessicaHeld);
            return
            [
                joint.At("root", null, 500, 1400),
                joint.At("kevin", "root", kevin(350, 1100)),
                .. joint.Arms("kevin", Man, kevin, "kevin "),
                joint.At("kevin head", "kevin", kevin(350, 520)),
                joint.At("jessica", "root", jessica(350, 1100)),
                .. joint.Arms("jessica", Woman, jessica, "jessica "),
                joint.At("jessica head", "jessica", jessica(350, 520)),
                .. joint.Face("jessica head", jessica(350, 312), "jessica eyes", "jessica shut"),
                joint.At("hearts", "root", 540, 160),
            ];
        },
        [
            KevinAtHome.Behind("kevin-back", "kevin head"),
            .. KevinInPyjamas.UpperArms("kevin-", "kevin "),
            KevinInPyjamas.Torso("kevin", "kevin"),
            .. KevinInPyjamas.LowerArm("kevin-right", "kevin right", Side.Right),
            KevinInPyjamas.Fore("kevin-left-fore", "kevin left elbow", Side.Left),
            .. KevinAtHome.Face(
                "kevin-",
                "kevin head",
                KevinAtHome.Look("kevin-face", "kevin head", "cast_kevin"),
                KevinAtHome.Shut("kevin-shut", "kevin head")
            ),
            JessicaAtEase.Behind("jessica-back", "jessica head"),
            .. JessicaInPyjamas.UpperArms("jessica-", "jessica "),
            JessicaInPyjamas.Torso("jessica", "jessica"),
            .. JessicaInPyjamas.LowerArm("jessica-left", "jessica left", Side.Left),
            JessicaInPyjamas.Fore("jessica-right-fore", "jessica right elbow", Side.Right),
            JessicaInPyjamas.Hand("jessica-right-hand", "jessica right wrist", Side.Right),
            .. JessicaAtEase.Face(
                "jessica-",
                "jessica head",
                JessicaAtEase.Look("jessica-face", "jessica head", "cast_jessica-cosy"),
                JessicaAtEase.Shut("jessica-shut", "jessica shut"),
                JessicaAtEase.Eyes("jessica-eyes", "jessica eyes")
            ),
            KevinInPyjamas.Holding("kevin-left-hand", "kevin left wrist"),
            ("hearts", "hearts"),
        ],
        new Clip("idle3")
            .Key(
                "jessica shut",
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
                "jessica eyes",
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
            .Key("jessica", ScaleY, Spread(6, Breath, 1, Breath, 1, Breath))
            .Key("root", Rotation, Spread(6, 0, 1.2f, 0))
            .Key("jessica head", Rotation, (0, 0), (3.4f, -2), (4.2f, 2), (5.6f, 2), (6, 0))
            .Key("kevin head", Rotation, Spread(6, 0, -1.5f, 0))
            .Key("kevin left shoulder", Rotation, Spread(6, -33, -32, -33))
            .Key("kevin left elbow", Rotation, Spread(6, -124, -122, -124, -122, -124))
            .Key("kevin left wrist", Rotation, Spread(6, 135, 137, 135, 137, 135))
            .Key("kevin right shoulder", Rotation, Spread(6, 3, 5, 3))
            .Key("kevin right elbow", Rotation, Spread(6, 6, 10, 6))
            .Key("jessica right shoulder", Rotation, Spread(6, 10, 12, 10))
            .Key("jessica right elbow", Rotation, Spread(6, 161, 158, 161))
            .Key("jessica right wrist", Rotation, Spread(6, -30, -26, -30))
            .Key("jessica left shoulder", Rotation, Spread(6, -3, -5, -3))
            .Key("jessica left elbow", Rotation, Spread(6, 12, 16, 12))
            .Key("hearts", Scale, Spread(6, 1, 1.12f, 1, 1.12f, 1, 1.12f, 1))
            .Key("hearts", Y, Spread(6, 0, 16, 0))
    );

    /// <summary>A group of a drawing: its translate, its rotate (about 350,500) and its scale.</summary>
    static Matrix3x2 Group(float dx, float dy, float degrees, float scale) =>
        Matrix3x2.CreateScale(scale)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), new(350, 500))
        * Matrix3x2.CreateTranslation(dx, dy);

    /// <summary>Places a point of a drawing's group.</summary>
    static Func<float, float, Vector2> Place(Matrix3x2 group) => (x, y) => Vector2.Transform(new(x, y), group);

    /// <summary>
    /// A character's head from the cast, worn on a figure. The bust's head is drawn <see cref="HeadScale"/> times
    /// as large, so that its neck is as wide as the drawing's, and the foot of the bust's neck (300,300) sits on the
    /// top of the drawing's torso (350,536).
    /// </summary>
    sealed record Head(string Resource, Matrix3x2 Place)
    {
        const float HeadScale = 1.9f;

        public static Head Of(string resource, Matrix3x2 group) =>
            new(
                resource,
                Matrix3x2.CreateTranslation(-300, -300)
                    * Matrix3x2.CreateScale(HeadScale)
                    * Matrix3x2.CreateTranslation(350, 536)
                    * group
            );

        /// <summary>
        /// The face of a figure that is one person: the eyes and each look on a bone of their own name, under the
        /// bone "head".
        /// </summary>
        public FigureSheet[] FaceAlone(params (string Look, string Recipe)[] looks) =>
            Face(
                "",
                "head",
                [
                    .. looks.Select(look => Look(look.Look, look.Look, look.Recipe)),
                    Eyes("eyes", "eyes"),
                    Shut("shut", "shut"),
                ]
            );

        /// <summary>What lies behind the body: the hair at the back of the head and a hat's brim.</summary>
        public FigureSheet Behind(string sheet, string bone) =>
            Cut(sheet, bone, Resource, DressLayer.HatBack, DressLayer.HairBack);

        /// <summary>
        /// What lies in front of the body, back to front: the skin of the head with its ears and nose, the sheets
        /// of its looks and eyes, then the hair in front, the earrings and the glasses or hat.
        /// </summary>
        public FigureSheet[] Face(string prefix, string bone, params FigureSheet[] looks) =>
            [
                Cut($"{prefix}head", bone, Resource, DressLayer.Head),
                .. looks,
                Cut($"{prefix}front", bone, Resource, DressLayer.Hair, DressLayer.Earring, DressLayer.Hat),
            ];

        /// <summary>Brows, mouth and blush of one look, drawn by a variant of the character's recipe.</summary>
        public FigureSheet Look(string sheet, string bone, string look) => Cut(sheet, bone, look, DressLayer.Face);

        public FigureSheet Eyes(string sheet, string bone, string? look = null) =>
            Cut(sheet, bone, look ?? Resource, DressLayer.EyesOpen);

        public FigureSheet Shut(string sheet, string bone) => Cut(sheet, bone, Resource, DressLayer.EyesClosed);

        /// <summary>The body under this head, drawn among the figures' bodies in the cast's recipe, in the same place.</summary>
        public Body Wearing(string body) => new(body, Place);

        FigureSheet Cut(string sheet, string bone, string resource, params DressLayer[] layers) =>
            new(sheet, bone, new(resource, layers, Place));
    }

    enum Side
    {
        Left,
        Right,
    }

    /// <summary>
    /// A character's body in the clothes of one scene, as the figures' recipes draw it: a torso, and each arm in
    /// three parts that turn at their joints.
    /// </summary>
    sealed record Body(string Resource, Matrix3x2 Place)
    {
        public FigureSheet Torso(string sheet, string bone) =>
            Cut(
                sheet,
                bone,
                DressLayer.Torso,
                DressLayer.Tucked,
                DressLayer.Trousers,
                DressLayer.Skirt,
                DressLayer.Top,
                DressLayer.Over,
                DressLayer.Necklace
            );

        /// <summary>
        /// Both upper arms, which go behind the torso: its shoulders lie over their tops, as a sleeve is set into
        /// its armhole, so that an arm turns at the shoulder without showing its end.
        /// </summary>
        public FigureSheet[] UpperArms(string sheets, string bones) =>
            [
                Cut($"{sheets}left-upper", $"{bones}left shoulder", DressLayer.SleeveLeft),
                Cut($"{sheets}right-upper", $"{bones}right shoulder", DressLayer.SleeveRight),
            ];

        /// <summary>The hand under the sleeve's cuff, then the forearm over it.</summary>
        public FigureSheet[] LowerArm(string sheet, string bones, Side side) =>
            [Hand($"{sheet}-hand", $"{bones} wrist", side), Fore($"{sheet}-fore", $"{bones} elbow", side)];

        public FigureSheet Fore(string sheet, string bone, Side side) =>
            Cut(sheet, bone, side == Side.Left ? DressLayer.ArmLeft : DressLayer.ArmRight);

        public FigureSheet Hand(string sheet, string bone, Side side) =>
            Cut(sheet, bone, side == Side.Left ? DressLayer.GloveLeft : DressLayer.GloveRight);

        /// <summary>The right hand, closed on what it holds.</summary>
        public FigureSheet Fist(string sheet, string bone) => Cut(sheet, bone, DressLayer.Held);

        /// <summary>
        /// The left hand as it holds someone whom its arm goes behind, with the end of its sleeve, so that the hand
        /// does not come out of nothing.
        /// </summary>
        public FigureSheet Holding(string sheet, string bone) => Cut(sheet, bone, DressLayer.Held);

        FigureSheet Cut(string sheet, string bone, params DressLayer[] layers) =>
            new(sheet, bone, new(Resource, layers, Place));
    }

    static FigureRig Figure(
        string name,
        Vector2 canvas,
        Func<Joints, Bone[]> bones,
        FigureSheet[] sheets,
        params Clip[] clips
    ) => new(name, canvas, bones(new(canvas)), sheets, clips);

    /// <summary>
    /// Places bones in a drawing's units. A canvas taller than a person has the same room added above and below, so
    /// that its middle is the middle of the person.
    /// </summary>
    sealed class Joints(Vector2 canvas)
    {
        readonly float top = (canvas.Y - Person) / 2;

        public Bone At(string name, string? parent, float x, float y) =>
            new(name, parent, new(x - canvas.X / 2, canvas.Y / 2 - y - top));

        public Bone At(string name, string? parent, Vector2 at) => At(name, parent, at.X, at.Y);

        /// <summary>A bone for each look of a face, all turning with the head.</summary>
        public Bone[] Face(string head, float x, float y, params string[] looks) =>
            [.. looks.Select(look => At(look, head, x, y))];

        public Bone[] Face(string head, Vector2 at, params string[] looks) => Face(head, at.X, at.Y, looks);

        /// <summary>Both arms, each turning at the shoulder, the elbow and the wrist.</summary>
        public Bone[] Arms(string parent, ArmAtRest arm, Func<float, float, Vector2>? place = null, string who = "")
        {
            place ??= (x, y) => new(x, y);
            Vector2 Left(Vector2 at) => place(at.X, at.Y);
            Vector2 Right(Vector2 at) => place(700 - at.X, at.Y);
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
