namespace LunarCouturier.Workshop;

/// <summary>
/// Finds a lesson's message that lies half across a control of the screen it teaches: its card, its moon or the pill of
/// its toggle over part of a button, so that the player sees a piece of the control beside it. Dimmed or not, that
/// reads as two things laid over one another; the message may hide a control whole, or keep clear of it. The cards of a
/// list pass under its edges and bars as it scrolls, and under a message as well.
/// </summary>
static class LessonMessages
{
    public static IEnumerable<string> Faults(Stage stage)
    {
        if (UIManager.Find<UIGuideinfo>() is not { kunag.IsSeen: true } overlay)
            yield break;
        // The card and the moon, and the pill of the night under the toggle; the moon's soft glow hides nothing.
        var pieces = stage
            .Drawing()
            .Where(item =>
                item.Graphic.IsWithin(overlay.kunag)
                && !item.Graphic.Additive
                && item.Graphic switch
                {
                    Image => item.Alpha >= 0.99f,
                    Box => item.Alpha >= 0.5f,
                    _ => false,
                }
            )
            .ToList();
        foreach (var control in ControlsOfTaughtScreens())
        {
            if (pieces.Exists(piece => LiesHalfAcross(piece, control.WorldRect)))
                yield return $"the lesson's message lies half across {control.Path}";
        }
    }

    /// <summary>
    /// Whether the piece hides part of the control but not all: a box or a stretched card by its rectangle, a round
    /// picture, as the moon, by its pixels.
    /// </summary>
    static bool LiesHalfAcross(DrawnGraphic piece, Rect control)
    {
        if (piece.Graphic is Image { Sprite.Borders: null })
        {
            var hidden = PointsOf(control).Count(point => Stage.HidesBehind(piece, point));
            return hidden > 0 && hidden < Steps.Length * Steps.Length;
        }
        return LiesHalfAcross(piece.Graphic.WorldRect, control);
    }

    static IEnumerable<Vector2> PointsOf(Rect rect) =>
        from x in Steps
        from y in Steps
        select rect.Min + rect.Size * new Vector2(x, y);

    static readonly float[] Steps = [0.1f, 0.3f, 0.5f, 0.7f, 0.9f];

    /// <summary>More than a touch of the control lies under the cover, and more than a touch beside it.</summary>
    static bool LiesHalfAcross(Rect cover, Rect control)
    {
        var shared = new Rect(Vector2.Max(cover.Min, control.Min), Vector2.Min(cover.Max, control.Max)).Size;
        var (overlap, whole) = (Math.Max(shared.X, 0) * Math.Max(shared.Y, 0), control.Size.X * control.Size.Y);
        return overlap > whole * Touch && overlap < whole * (1 - Touch);
    }

    const float Touch = 0.05f;

    /// <summary>
    /// The seen buttons of the screens that hold what the lesson lights, but for what it lights, a list's cards and a
    /// dimmer that takes a tap anywhere.
    /// </summary>
    static IEnumerable<Button> ControlsOfTaughtScreens()
    {
        var lit = GuideManager.Lifted.ToList();
        return lit.Select(node => node.Nearest<UIBase>())
            .OfType<UIBase>()
            .Distinct()
            .SelectMany(screen => screen.All<Button>())
            .Where(button =>
                button.IsSeen
                && button.Width >= 40
                && button.Height >= 40
                && button.Width < Stage.Size.X
                && button.Nearest<ScrollView>() == null
                && !lit.Exists(node => button.IsWithin(node) || node.IsWithin(button))
            );
    }
}
