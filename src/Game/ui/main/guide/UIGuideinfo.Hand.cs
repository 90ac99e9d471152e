using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

// Where a hand that presses in place lays itself: on what it presses, and off its words and its neighbours.
partial class UIGuideinfo
{
    /// <summary>How the hand leans from its fingertip, as drawn; mirrored, it leans the other way.</summary>
    const float HandLean = 20;

    /// <summary>How many spots across and up a control the fingertip is tried at.</summary>
    const int SpotsAcross = 9;

    const int SpotsUp = 5;

    /// <summary>
    /// How far within what it presses the fingertip lies, at the least, where the control is large enough: a tip
    /// nearer the edge lies on its rim, and reads as pointing at what lies beyond.
    /// </summary>
    const float TipDepth = 32;

    /// <summary>
    /// The ways the hand may lie, by its turn and whether it is mirrored, in the order they are liked: as drawn and
    /// leaning the other way; the two upside down, pressing from above; and the four pointing along a row, from the
    /// left or the right, for a control whose neighbours leave room on no other side. Each leans both ways.
    /// </summary>
    static readonly (float Turn, bool Mirrored)[] Lays =
    [
        .. from upright in new float[] { 0, 180, -90, 90 }
        from mirrored in new[] { false, true }
        select (upright + (mirrored ? -HandLean : HandLean), mirrored),
    ];

    /// <summary>How many of the lays, the first, point up or down.</summary>
    const int UpOrDown = 4;

    /// <summary>How the pressing hand is to lie.</summary>
    (float Turn, bool Mirrored) lay = Lays[0];

    /// <summary>
    /// Presses on a control with the hand: its fingertip well within the control's face and off its words, and the
    /// hand off every other control of its screen and every count on its capsule, as a hand whose palm lay on the next
    /// card or on a box of the row above would read as pressing that. It lies within the control where it can, on
    /// the stage where it can (else its palm runs off the stage's edge, as an arm reaching in, but never its finger),
    /// upright where it can, over as few other words and then other things as it can, and as near the given spot as
    /// that allows. Where no way will do, a finger points at the control's edge instead.
    /// </summary>
    public void PressOn(Node subject, Vector2 near, Vector2 k_Pos)
    {
        Stage.Root.LayOut();
        var (face, words, others, around) = (
            subject.WorldRect,
            Inked(OwnWords(subject)),
            OtherThings(subject),
            Neighbours(subject)
        );
        var wordsAround = Inked(WordsAround(subject));
        var inset = Vector2.Min(new(TipDepth), face.Size / 2);
        var inner = new Rect(face.Min + inset, face.Max - inset);
        var tips =
            from x in Enumerable.Range(0, SpotsAcross)
            from y in Enumerable.Range(0, SpotsUp)
            select inner.At(new(x / (SpotsAcross - 1f), y / (SpotsUp - 1f)));
        var chosen = (
            from tip in tips.Prepend(Vector2.Clamp(near, inner.Min, inner.Max))
            from way in Lays.Index()
            let finger = Footprint(tip, way.Item, FingerParts)
            let ink = Footprint(tip, way.Item)
            where !Lies(ink, words) && finger.All(Rect.Contains)
            let within = ink.All(face.Contains)
            let onOthers = ink.Count(spot => others.Any(other => other.Contains(spot)))
            let beyond = ink.Count(spot => !Rect.Contains(spot))
            let read = ink.Count(spot => wordsAround.Any(word => word.Contains(spot)))
            let hidden = ink.Count(spot => around.Any(other => other.Contains(spot)))
            orderby within descending, onOthers, beyond, way.Index / 2, read, hidden, Vector2.Distance(tip, near)
            select ((Vector2 Tip, (float, bool) Way)?)(tip, way.Item)
        ).FirstOrDefault();
        if (chosen is var (spot, lying))
        {
            lay = lying;
            SetInfo(spot, Dir.中, k_Pos);
            return;
        }
        SetInfo(Vector2.Zero, Dir.中, k_Pos);
        PointAtEdge(subject);
    }

    /// <summary>
    /// Lays the hand that presses at a spot of the subject the way that hides least of the subject's words, then of
    /// the controls and words around it, then of itself beyond the stage, upright on a tie.
    /// </summary>
    void LayOff(Node subject, Vector2 tip)
    {
        Stage.Root.LayOut();
        var (words, others) = (Inked(OwnWords(subject)), Neighbours(subject));
        lay = Lays[..UpOrDown]
            .MinBy(way =>
            {
                var ink = Footprint(tip, way);
                return (
                    ink.Count(spot => words.Any(word => word.Contains(spot))),
                    ink.Count(spot => others.Any(other => other.Contains(spot))),
                    ink.Count(spot => !Rect.Contains(spot))
                );
            });
    }

    static bool Lies(List<Vector2> ink, List<Rect> on) => ink.Any(spot => on.Any(rect => rect.Contains(spot)));

    /// <summary>Counts smaller than this share of the stage's breadth are written on a capsule of their own.</summary>
    const float CapsuleBreadth = 0.2f;

    /// <summary>
    /// What a player would take for a thing of its own on the subject's screen, that a hand over it points at: the
    /// other seen controls, but for those that hold the subject or take a tap anywhere, and the capsules that counts
    /// are written on.
    /// </summary>
    static List<Rect> OtherThings(Node subject)
    {
        var screen = subject.Nearest<UIBase>() ?? subject.Stage!.Root;
        return
        [
            .. from control in screen.Subtree().OfType<Button>()
            where control.IsSeen && !control.IsWithin(subject) && !subject.IsWithin(control)
            where control.WorldRect.Size.X < Stage.Size.X
            select control.WorldRect,
            .. from label in screen.All<Label>()
            where label.IsSeen && !label.IsWithin(subject) && label.Parent is Image
            let capsule = label.Parent!.WorldRect
            where capsule.Size.X <= Stage.Size.X * CapsuleBreadth
            select capsule,
        ];
    }

    /// <summary>The letters of the other words of the subject's screen, dimmed or not.</summary>
    static List<Rect> WordsAround(Node subject)
    {
        var screen = subject.Nearest<UIBase>() ?? subject.Stage!.Root;
        return
        [
            .. from label in screen.All<Label>()
            where label.IsSeen && !label.IsWithin(subject)
            from letter in label.GlyphRectsOnStage
            select letter,
        ];
    }

    /// <summary>The part of each letter's cell that its ink takes, without the room above and below the letters.</summary>
    static List<Rect> Inked(List<Rect> letters) =>
        [
            .. letters.Select(cell => new Rect(
                cell.Min + cell.Size * new Vector2(0, 0.2f),
                cell.Max - cell.Size * new Vector2(0, 0.2f)
            )),
        ];

    /// <summary>
    /// Where the hand's picture has ink, in its own room as drawn, from its fingertip at the origin down to the cuff: the
    /// finger, then the knuckles and the palm, wider on the side of the other fingers.
    /// </summary>
    static readonly Rect[] HandInk =
    [
        new(new(-19, -57), new(19, 0)),
        new(new(-19, -76), new(57, -57)),
        new(new(-57, -114), new(76, -76)),
        new(new(-38, -152), new(76, -114)),
        new(new(-19, -190), new(76, -152)),
    ];

    /// <summary>The finger and the knuckles, which stay on the stage however the hand lies.</summary>
    static readonly Rect[] FingerParts = HandInk[..2];

    const float InkSpacing = 12;

    /// <summary>Spots spread over the hand's ink, or over some parts of it, when its fingertip is at the tip.</summary>
    List<Vector2> Footprint(Vector2 tip, (float Turn, bool Mirrored) way, Rect[]? parts = null)
    {
        var (position, scale, rotation) = (hand.Position, hand.Scale, hand.Rotation);
        (hand.Position, hand.Scale, hand.Rotation) = (tip, new(way.Mirrored ? -1 : 1, 1), way.Turn);
        List<Vector2> spots =
        [
            .. from part in parts ?? HandInk
            from x in Steps(part.Min.X, part.Max.X)
            from y in Steps(part.Min.Y, part.Max.Y)
            select hand.ToWorld(new(x, y)),
        ];
        (hand.Position, hand.Scale, hand.Rotation) = (position, scale, rotation);
        return spots;
    }

    static IEnumerable<float> Steps(float from, float to)
    {
        for (var at = from; at <= to; at += InkSpacing)
            yield return at;
    }

    /// <summary>Lays the hand as chosen, before it starts pressing; the next step's hand lies as drawn unless told.</summary>
    void Lay()
    {
        (hand.Scale, hand.Rotation) = (new(lay.Mirrored ? -1 : 1, 1), lay.Turn);
        lay = Lays[0];
    }
}
