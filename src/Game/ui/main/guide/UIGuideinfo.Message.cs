using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

// Keeping the message on the stage and off what it talks about.
partial class UIGuideinfo
{
    // How far the frame reaches from its middle, with some air
    const float FrameReach = 160;
    const float ToggleReach = 260;

    // Where the card's edges and the foot of the toggle's pill lie, from the frame's middle
    const float CardReach = 140;
    const float PillFoot = 248;
    const float FrameLeft = -520;
    const float FrameRight = 500;

    static readonly Vector2 FingerBelow = new(0, 200);

    /// <summary>
    /// How far the fingertip reaches into what it points at where it rests; a bounce toward it takes it further, as far
    /// as the control's own words leave room for, but no less than the least, which a tap there still finds.
    /// </summary>
    const float FingerOverlap = 40;

    const float LeastOverlap = 12;

    /// <summary>
    /// How much further in than that a finger may rest, its tip well within what it points at, where that keeps it off
    /// a neighbour that lies close.
    /// </summary>
    static readonly float[] Further = [0, HandSide / 2];

    /// <summary>The air that a fingertip leaves before the words of what it points at.</summary>
    const float WordsClearance = 6;

    /// <summary>Half the breadth of the finger and its knuckles, about the line that it points along.</summary>
    const float FingerHalfBreadth = HandSide / 4;

    /// <summary>Lights one thing up, points at it if there is room, and says something about it until a tap.</summary>
    /// <param name="silences">The screen whose tips the player may switch off here.</param>
    /// <param name="pointedAt">
    /// A control within the subject that the finger points at in place of the subject's middle. It takes its tap
    /// through the dimming, and the tap closes the tip as any other tap does.
    /// </param>
    public static void Tip(Node subject, int text, UIPanelType? silences = null, Button? pointedAt = null)
    {
        GuideManager.SetCanvas(subject);
        var overlay = UIManager.LoadPanel<UIGuideinfo>(CanvasType.UITips);
        overlay.SetInfo(Vector2.Zero, Dir.左, subject.WorldPosition);
        if (pointedAt != null)
            overlay.PointUpAt(pointedAt);
        else if (subject.WorldPosition - FingerBelow is var finger && overlay.Rect.Contains(finger))
            overlay.SetHandPoint(finger, Dir.上);
        if (silences is { } screen)
            overlay.SetTogActive(screen);
        overlay.Say(text);
    }

    /// <summary>The finger points at the control, which takes its tap through the dimming.</summary>
    public void PointUpAt(Button control)
    {
        PointAtEdge(control);
        PassTapsTo(control);
    }

    /// <summary>
    /// Points one finger at a control, its tip just within the control's edge and short of its words, from the side
    /// where the finger and its bounce hide least of the other controls and words of the control's screen: from below,
    /// above, the right or the left, the earlier side on a tie. A finger that lay on a neighbour would read as pointing
    /// at the neighbour.
    /// </summary>
    /// <param name="only">The one way that the finger is to point, which says where the subject goes.</param>
    public void PointAtEdge(Node subject, Dir? only = null)
    {
        Stage.Root.LayOut();
        var edge = subject.WorldRect;
        (Vector2 Edge, Dir Dir)[] sides =
        [
            (new(edge.Center.X, edge.Min.Y), Dir.上),
            (new(edge.Center.X, edge.Max.Y), Dir.下),
            (new(edge.Max.X, edge.Center.Y), Dir.左),
            (new(edge.Min.X, edge.Center.Y), Dir.右),
        ];
        var (others, words) = (Neighbours(subject), OwnWords(subject));
        var (centre, dir) = (
            from side in sides
            where only == null || side.Dir == only
            from further in Further
            select (Centre: Resting(side.Edge, side.Dir, further, words), side.Dir)
        ).MinBy(side => (words.Any(Finger(side.Centre, side.Dir).Overlaps), Hidden(side.Centre, side.Dir, others)));
        SetHandPoint(centre, dir);
    }

    /// <summary>The room that a finger resting there takes along the line it points along, through its bounce.</summary>
    static Rect Finger(Vector2 centre, Dir dir)
    {
        var toward = Toward(dir);
        var across = new Vector2(Math.Abs(toward.Y), Math.Abs(toward.X)) * FingerHalfBreadth;
        var (tip, heel) = (centre + toward * (HandSide / 2), centre);
        return Swept(new(Vector2.Min(tip, heel) - across, Vector2.Max(tip, heel) + across), Bob(dir));
    }

    /// <summary>
    /// Where a finger pointing that way from a point of a control's edge rests, so that its tip lies within the control
    /// and, at the deepest of its bounce, short of the words that lie along its way. Where they leave little room, it
    /// rests outside and only its bounce reaches in.
    /// </summary>
    static Vector2 Resting(Vector2 edge, Dir dir, float further, List<Rect> words)
    {
        var toward = Toward(dir);
        var across = new Vector2(Math.Abs(toward.Y), Math.Abs(toward.X));
        var room = words
            .Where(word =>
                Math.Abs(Vector2.Dot(word.Center - edge, across))
                < FingerHalfBreadth + Vector2.Dot(word.Size / 2, across)
            )
            .Select(word => Vector2.Dot(word.Center - edge, toward) - Math.Abs(Vector2.Dot(word.Size / 2, toward)))
            .DefaultIfEmpty(float.PositiveInfinity)
            .Min();
        var dips = Math.Max(Vector2.Dot(Bob(dir), toward), 0);
        var deepest = Math.Max(Math.Min(FingerOverlap + further + dips, room - WordsClearance), LeastOverlap);
        return edge + toward * (deepest - dips - HandSide / 2);
    }

    /// <summary>The letters of a control's own words, where it shows them.</summary>
    static List<Rect> OwnWords(Node subject) =>
        [
            .. subject
                .Subtree()
                .OfType<Label>()
                .Where(label => label.IsSeen)
                .SelectMany(label => label.GlyphRectsOnStage),
        ];

    /// <summary>The seen controls and words of the screen that holds the subject, but for those it holds or lies in.</summary>
    static List<Rect> Neighbours(Node subject)
    {
        Node screen = subject;
        while (screen.Parent is { } parent && screen is not UIBase)
            screen = parent;
        var room = subject.WorldRect;
        return
        [
            .. screen
                .Subtree()
                .Where(node => node is Button or Label && node.IsSeen && !node.IsWithin(subject))
                .Select(node => node.WorldRect)
                .Where(rect =>
                    rect.Size.X > 0 && rect.Size.Y > 0 && !(rect.Contains(room.Min) && rect.Contains(room.Max))
                ),
        ];
    }

    /// <summary>
    /// How much a finger resting here hides: of the others, wherever its bounce takes it, and of itself, where it rests
    /// beyond the stage.
    /// </summary>
    float Hidden(Vector2 centre, Dir dir, List<Rect> others)
    {
        var half = new Vector2(HandSide / 2);
        var resting = new Rect(centre - half, centre + half);
        var bouncing = Swept(resting, Bob(dir));
        var beyond = Area(resting) - Area(Overlap(resting, Rect));
        return beyond + others.Sum(other => Area(Overlap(bouncing, other)));
    }

    static Rect Overlap(Rect a, Rect b) => new(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    static float Area(Rect rect) => Math.Max(rect.Size.X, 0) * Math.Max(rect.Size.Y, 0);

    /// <inheritdoc cref="Say(string, IEnumerable{Rect}?)"/>
    public void Say(int text, IEnumerable<Rect>? keepingClear = null) => Say(Utility.GetLanguage(text), keepingClear);

    /// <summary>
    /// Sets the message, and moves its frame to the nearest height at which it hides least of what is lit, of the
    /// pointers and of what else is to stay in sight, so that no pointer lies over the words, and then cuts the fewest
    /// words of the screen beneath across their letters: dimmed or not, half a word reads as a fault. Call it once the
    /// pointers are placed. A control that the frame or the toggle's pill lies half across counts as such a word.
    /// </summary>
    public void Say(string text, IEnumerable<Rect>? keepingClear = null)
    {
        const int Step = 10;

        ms.Text = text;
        Stage.Root.LayOut();
        List<Rect> subjects =
        [
            .. GuideManager.Lifted.Select(node => node.WorldRect),
            .. Pointers(),
            .. keepingClear ?? [],
        ];
        var words = WordsBeneath();
        var controls = ControlsBeneath();
        var (below, foot) = togIsTips.Active ? (ToggleReach, PillFoot) : (FrameReach, CardReach);
        var pill = togIsTips.WorldRect;
        kunag.Y = Enumerable
            .Range(0, (int)(Stage.Size.Y - below - FrameReach) / Step + 1)
            .Select(i => i * Step + below - Stage.Size.Y / 2)
            .MinBy(y =>
                (
                    subjects.Sum(subject => Covered(subject, y)),
                    words.Count(letters => letters.Any(letter => Cuts(letter, y)))
                        + controls.Count(control => Halves(control, y)),
                    Math.Abs(y - kunag.Y)
                )
            );

        float Covered(Rect subject, float y) =>
            subject.Size.X * Math.Max(Math.Min(subject.Max.Y, y + FrameReach) - Math.Max(subject.Min.Y, y - below), 0);

        bool Cuts(Rect letter, float y) =>
            letter.Min.Y < y + CardReach && letter.Max.Y > y + CardReach
            || letter.Min.Y < y - foot && letter.Max.Y > y - foot;

        bool Halves(Rect control, float y)
        {
            var card = new Rect(new(FrameLeft, y - CardReach), new(FrameRight, y + CardReach));
            var under = togIsTips.Active
                ? new Rect(new(pill.Min.X, y - PillFoot), new(pill.Max.X, y - PillFoot + pill.Size.Y))
                : card;
            return LiesHalfAcross(card, control) || LiesHalfAcross(under, control);
        }
    }

    static bool LiesHalfAcross(Rect cover, Rect control) =>
        Area(Overlap(cover, control)) > 0 && Area(Overlap(cover, control)) < Area(control);

    /// <summary>
    /// The controls of the screens that hold what is lit, but for what is lit and what it holds, and for a dimmer that
    /// takes a tap anywhere.
    /// </summary>
    static List<Rect> ControlsBeneath()
    {
        var lit = GuideManager.Lifted.ToList();
        var screens = lit.Select(node => node.Nearest<UIBase>()).OfType<UIBase>().Distinct();
        return
        [
            .. from screen in screens
            from button in screen.All<Button>()
            where button.IsSeen && button.Width < Stage.Size.X
            where !lit.Exists(node => button.IsWithin(node) || node.IsWithin(button))
            select button.WorldRect,
        ];
    }

    /// <summary>The letters of each text of the screens that hold what is lit, where the frame may lie across them.</summary>
    static List<Rect[]> WordsBeneath()
    {
        var screens = GuideManager.Lifted.Select(node => node.Nearest<UIBase>()).OfType<UIBase>().Distinct();
        return
        [
            .. from screen in screens
            from label in screen.All<Label>()
            where label.IsSeen
            let letters = label.GlyphRectsOnStage.ToArray()
            where letters.Any(letter => letter.Max.X > FrameLeft && letter.Min.X < FrameRight)
            select letters,
        ];
    }

    /// <summary>The room that the hand and the fingers take as they move.</summary>
    IEnumerable<Rect> Pointers() =>
        fingers
            .Append((Finger: hand, Travel: handTravel))
            .Where(pointer => pointer.Finger.Active)
            .Select(pointer => Swept(pointer.Finger.WorldRect, pointer.Travel));

    static Rect Swept(Rect rect, Vector2 travel) =>
        new(Vector2.Min(rect.Min, rect.Min + travel), Vector2.Max(rect.Max, rect.Max + travel));
}
