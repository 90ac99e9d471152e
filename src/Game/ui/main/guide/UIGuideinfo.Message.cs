using LunarCouturier.Game.App;

namespace LunarCouturier.Game.Ui;

// Keeping the message on the stage and off what it talks about.
partial class UIGuideinfo
{
    // How far the frame reaches from its middle, with some air
    const float FrameReach = 160;
    const float ToggleReach = 260;

    static readonly Vector2 FingerBelow = new(0, 200);

    /// <summary>Lights one thing up, points at it if there is room, and says something about it until a tap.</summary>
    /// <param name="silences">The screen whose tips the player may switch off here.</param>
    public static void Tip(Node subject, int text, UIPanelType? silences = null)
    {
        GuideManager.SetCanvas(subject);
        var overlay = UIManager.LoadPanel<UIGuideinfo>(CanvasType.UITips);
        overlay.SetInfo(Vector2.Zero, Dir.左, subject.WorldPosition);
        if (subject.WorldPosition - FingerBelow is var finger && overlay.Rect.Contains(finger))
            overlay.SetHandPoint(finger, Dir.上);
        if (silences is { } screen)
            overlay.SetTogActive(screen);
        overlay.Say(text);
    }

    /// <summary>Sets the message, and moves its frame to the nearest height at which it hides least.</summary>
    public void Say(int text)
    {
        const int Step = 10;

        ms.Text = Utility.GetLanguage(text);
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
        Children
            .Where(node => node is Image { Active: true } && node != henji)
            .Select(node => node.WorldRect)
            .Select(rect => rect with { Min = rect.Min - new Vector2(0, floatGuide) });
}
