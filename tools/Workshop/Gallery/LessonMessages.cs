namespace LunarCouturier.Workshop;

/// <summary>
/// Finds a lesson's message that lies half across a control of the screen it teaches: its card, its moon or the pill of
/// its toggle over part of a button, so that the player sees a piece of the control beside it. Dimmed or not, that
/// reads as two things laid over one another; the message may hide a control whole, or keep clear of it.
/// </summary>
static class LessonMessages
{
    public static IEnumerable<string> Faults(Stage stage)
    {
        if (UIManager.Find<UIGuideinfo>() is not { kunag.IsSeen: true } overlay)
            yield break;
        var pieces = stage
            .Drawing()
            .Where(item =>
                item.Graphic.IsWithin(overlay.kunag)
                && item.Graphic is Image or Box
                && item.Alpha >= 0.5f
                && !item.Graphic.Additive
            )
            .Select(item => item.Graphic)
            .ToList();
        foreach (var control in ControlsOfTaughtScreens())
        {
            if (pieces.FirstOrDefault(piece => LiesHalfAcross(piece.WorldRect, control.WorldRect)) is { } piece)
                yield return $"the lesson's {piece.Path} lies half across {control.Path}";
        }
    }

    /// <summary>
    /// The seen buttons of the screens that hold what the lesson lights, but for what it lights and a dimmer that takes
    /// a tap anywhere.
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
                && !lit.Exists(node => button.IsWithin(node) || node.IsWithin(button))
            );
    }

    /// <summary>More than a touch of the control lies under the cover, and more than a touch beside it.</summary>
    static bool LiesHalfAcross(Rect cover, Rect control)
    {
        var shared = new Rect(Vector2.Max(cover.Min, control.Min), Vector2.Min(cover.Max, control.Max)).Size;
        var (overlap, whole) = (Math.Max(shared.X, 0) * Math.Max(shared.Y, 0), control.Size.X * control.Size.Y);
        return overlap > whole * Touch && overlap < whole * (1 - Touch);
    }

    const float Touch = 0.05f;
}
