using LunarCouturier.Game.App;

namespace LunarCouturier.Game.Ui;

// Keeping the message on the stage and off what it talks about.
partial class UIGuideinfo
{
    // How far the frame reaches from its middle, with some air
    const float FrameReach = 160;
    const float ToggleReach = 260;

    static readonly Vector2 FingerBelow = new(0, 200);

    /// <summary>How far the fingertip reaches into what it points at.</summary>
    const float FingerOverlap = 40;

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

    /// <summary>The finger comes from below, and its tip rests on the control's lower edge.</summary>
    void PointUpAt(Button control)
    {
        Stage.Root.LayOut();
        var edge = control.WorldRect;
        SetHandPoint(new(edge.Center.X, edge.Min.Y - HandSide / 2 + FingerOverlap), Dir.上);
        PassTapsTo(control);
    }

    /// <inheritdoc cref="Say(string)"/>
    public void Say(int text) => Say(Utility.GetLanguage(text));

    /// <summary>
    /// Sets the message, and moves its frame to the nearest height at which it hides least of what is lit and of the
    /// pointers, so that no pointer lies over the words. Call it once the pointers are placed.
    /// </summary>
    public void Say(string text)
    {
        const int Step = 10;

        ms.Text = text;
        Stage.Root.LayOut();
        List<Rect> subjects = [.. GuideManager.Lifted.Select(node => node.WorldRect), .. Pointers()];
        var below = togIsTips.Active ? ToggleReach : FrameReach;
        kunag.Y = Enumerable
            .Range(0, (int)(Stage.Size.Y - below - FrameReach) / Step + 1)
            .Select(i => i * Step + below - Stage.Size.Y / 2)
            .MinBy(y => (subjects.Sum(subject => Covered(subject, y)), Math.Abs(y - kunag.Y)));

        float Covered(Rect subject, float y) =>
            subject.Size.X * Math.Max(Math.Min(subject.Max.Y, y + FrameReach) - Math.Max(subject.Min.Y, y - below), 0);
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
