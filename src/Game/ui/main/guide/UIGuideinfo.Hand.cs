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
    /// The ways the hand may lie, by its turn and whether it is mirrored: as drawn, leaning the other way, and the two
    /// upside down, pressing from above, for a control whose neighbours leave room on no other side.
    /// </summary>
    static readonly (float Turn, bool Mirrored)[] Lays =
    [
        (HandLean, false),
        (-HandLean, true),
        (180 + HandLean, false),
        (180 - HandLean, true),
    ];

    /// <summary>How the pressing hand is to lie.</summary>
    (float Turn, bool Mirrored) lay = Lays[0];

    /// <summary>
    /// Presses on a control with the hand: its fingertip on the control's face, off its words and off the others of its
    /// row or list, as a hand whose palm lay on the next card would read as pressing that card. It lies within the
    /// control where it can, upright where it can, over as few other words and then other things as it can, and as
    /// near the given spot as that allows. Where no way will do, a finger points at the control's edge instead.
    /// </summary>
    public void PressOn(Node subject, Vector2 near, Vector2 k_Pos)
    {
        Stage.Root.LayOut();
        var (face, words, alike, others) = (
            subject.WorldRect,
            Inked(OwnWords(subject)),
            Alike(subject),
            Neighbours(subject)
        );
        var wordsAround = Inked(WordsAround(subject));
        var tips =
            from x in Enumerable.Range(1, SpotsAcross)
            from y in Enumerable.Range(1, SpotsUp)
            select face.At(new(x / (SpotsAcross + 1f), y / (SpotsUp + 1f)));
        var chosen = (
            from tip in tips.Prepend(near)
            from way in Lays
            let ink = Footprint(tip, way)
            where !Lies(ink, words) && !Lies(ink, alike) && ink.All(Rect.Contains)
            let within = ink.All(face.Contains)
            let read = ink.Count(spot => wordsAround.Any(word => word.Contains(spot)))
            let hidden = ink.Count(spot => others.Any(other => other.Contains(spot)))
            orderby within descending, way.Turn > 90, read, hidden, Vector2.Distance(tip, near)
            select ((Vector2 Tip, (float, bool) Way)?)(tip, way)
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
        lay = Lays.MinBy(way =>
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

    /// <summary>The seen controls beside the subject in its row, list or grid.</summary>
    static List<Rect> Alike(Node subject) =>
        [
            .. from sibling in subject.Parent?.Children ?? []
            where sibling != subject && sibling.IsSeen
            from control in sibling.Subtree().OfType<Button>()
            where control.IsSeen
            select control.WorldRect,
        ];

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

    const float InkSpacing = 12;

    /// <summary>Spots spread over the hand's ink, when its fingertip is at the tip.</summary>
    List<Vector2> Footprint(Vector2 tip, (float Turn, bool Mirrored) way)
    {
        var (position, scale, rotation) = (hand.Position, hand.Scale, hand.Rotation);
        (hand.Position, hand.Scale, hand.Rotation) = (tip, new(way.Mirrored ? -1 : 1, 1), way.Turn);
        List<Vector2> spots =
        [
            .. from part in HandInk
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
