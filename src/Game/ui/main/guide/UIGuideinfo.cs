using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>Left, right, up, down, or on the spot.</summary>
enum Dir
{
    左,
    右,
    上,
    下,
    中,
}

delegate void EventDel();

/// <summary>
/// The tutorials' overlay: a dimmed screen with a message and hands that point, which one tap anywhere closes.
/// Its opener lifts the subject above it with <see cref="GuideManager"/>. All positions are the world's.
/// </summary>
sealed partial class UIGuideinfo : UIBase
{
    const float floatGuide = 100;
    const float SwipeLength = 130;
    const float PressedScale = 0.8f;

    /// <summary>The levels whose tutorial points at a tool, in the order of the tool bar.</summary>
    static readonly int[] ToolLevels = [8, 14, 17, 19];

    /// <summary>Runs once, on the tap.</summary>
    public EventDel? eve;

    UIPanelType uiptype;
    Tween? sq;

    /// <summary>The control that a step points at and that takes its own tap, which also ends the step.</summary>
    Button? pointedAt;

    /// <summary>The fingers that point at something besides the hand, and the way each of them moves.</summary>
    readonly List<(Node Finger, Vector2 Travel)> fingers = [];

    /// <summary>How far the hand moves as it swipes.</summary>
    Vector2 handTravel;

    protected override PointerEvent Listens => PointerEvent.Tapping;

    /// <summary>
    /// Begins a step: places the message, and shows a hand that swipes one way. At the origin there is no hand. The
    /// pointers of an earlier step on this overlay are gone.
    /// </summary>
    /// <param name="pressed">What a hand that presses in place presses, whose words it lies off.</param>
    public void SetInfo(Vector2 handPos, Dir dir, Vector2 k_Pos, Node? pressed = null)
    {
        sq?.Kill();
        if (pressed != null && dir == Dir.中 && handPos != Vector2.Zero)
            LayOff(pressed, handPos);
        Lay();
        guide.Active = false;
        foreach (var (finger, _) in fingers.Where(pointer => pointer.Finger != guide))
            finger.Destroy();
        fingers.Clear();
        kunag.Position = new(0, k_Pos.Y + 100);
        hand.Active = handPos != Vector2.Zero;
        henji.Active = hand.Active && dir != Dir.中;
        hand.Position = henji.Position = handPos;
        handTravel = dir == Dir.中 ? Vector2.Zero : Toward(dir) * SwipeLength;
        if (hand.Active)
            sq = (dir == Dir.中 ? Press() : Swipe(dir)).Rest(0.2f).Looped();
    }

    /// <summary>Shows one finger that bounces.</summary>
    public void SetInfo(Vector2 pos)
    {
        guide.KillTweens();
        (guide.Position, guide.Active) = (pos, true);
        var travel = new Vector2(0, -floatGuide);
        guide.Bounce(travel);
        fingers.RemoveAll(pointer => pointer.Finger == guide);
        fingers.Add((guide, travel));
    }

    /// <summary>Adds one more bouncing finger, which points the given way.</summary>
    public void SetHandPoint(Vector2 pos, Dir dir)
    {
        var finger = Add(Finger().At(pos.X, pos.Y).Turned(AngleOf(dir)).Named(FingerName));
        var travel = Bob(dir);
        if (dir != Dir.中)
            finger.Bounce(travel);
        fingers.Add((finger, travel));
    }

    /// <summary>Offers to leave out the tips of the level's start panel, or of the match screen, for this run.</summary>
    public void SetTogActive(UIPanelType type) => (uiptype, togIsTips.Active) = (type, true);

    /// <summary>For a step that waits for a move on the screen beneath, and not for a tap.</summary>
    public void LetTapsThrough() => IgnoresInput = true;

    /// <summary>
    /// Lifts a control that the step points at so that it takes its own tap through the dimming, as the step asks;
    /// that tap then ends the step as a tap anywhere else does.
    /// </summary>
    public void PassTapsTo(Button control)
    {
        GuideManager.SetCanvas3(control);
        (pointedAt = control).Clicked += OnPointerClick;
    }

    public override void UIClose()
    {
        pointedAt?.Clicked -= OnPointerClick;
        pointedAt = null;
        base.UIClose();
    }

    /// <summary>The control that a tap on the overlay presses besides ending the step, if any.</summary>
    public Button? TapTaker => pointedAt ?? (eve == null ? null : ToolInQuestion());

    /// <summary>Each pointer shown, with the spot in the world that its fingertip touches: the top of its picture.</summary>
    public IEnumerable<(Node Pointer, Vector2 Tip)> Fingertips() =>
        Subtree()
            .Where(node => node.Name == FingerName && node.IsSeen)
            .Select(node => (node, node.ToWorld(new(node.Rect.Center.X, node.Rect.Max.Y))));

    /// <summary>Closes the overlay and ends the highlights, without running <see cref="eve"/>.</summary>
    public void Dismiss()
    {
        GuideManager.RemoveCanvas();
        Close();
    }

    protected override void OnPointer(Pointer pointer)
    {
        if (pointer.Kind == PointerEvent.Click)
            OnPointerClick();
    }

    /// <summary>How a finger that points that way bobs: down, or to the left, and back.</summary>
    static Vector2 Bob(Dir dir) => dir == Dir.中 ? Vector2.Zero : -floatGuide * Vector2.Abs(Toward(dir));

    static Vector2 Toward(Dir dir) =>
        dir switch
        {
            Dir.左 => -Vector2.UnitX,
            Dir.右 => Vector2.UnitX,
            Dir.下 => -Vector2.UnitY,
            _ => Vector2.UnitY,
        };

    /// <summary>Of a picture that points up.</summary>
    static float AngleOf(Dir dir) => float.RadiansToDegrees(MathF.Atan2(-Toward(dir).X, Toward(dir).Y));

    /// <summary>The tool that the running level's tutorial is about, while that level is on the screen.</summary>
    static Button? ToolInQuestion() =>
        MatchScene.This is { ActiveInHierarchy: true, mode: MatchSceneMode.正常关卡 } scene
            ? scene.listFunTool.ElementAtOrDefault(Array.IndexOf(ToolLevels, scene.levelNum))?.All<Button>().First()
            : null;

    Sequence Press()
    {
        var drawn = hand.Scale;
        return this.Sequence().Append(hand.ScaleTo(drawn * PressedScale, 0.2f)).Append(hand.ScaleTo(drawn, 0.2f));
    }

    /// <summary>
    /// Presses the piece to move and holds it, then drags it the way it goes and lets go. It holds longer than it drags,
    /// so that the hand is seen on the piece that the words name, not on its neighbour.
    /// </summary>
    Sequence Swipe(Dir dir)
    {
        var end = hand.Position + Toward(dir) * SwipeLength;
        (henji.Rotation, henji.Scale) = (AngleOf(dir), new(1, 0));
        return this.Sequence()
            .Append(hand.ScaleTo(PressedScale, 0.15f))
            .Rest(0.65f)
            .Append(hand.MoveTo(end, 0.5f))
            .Join(henji.MoveTo(end, 0.5f))
            .Join(henji.ScaleTo(1, 0.25f))
            .Append(henji.ScaleTo(new Vector2(1, 0), 0.2f))
            .Join(hand.ScaleTo(1, 0.2f));
    }

    void OnPointerClick()
    {
        var (action, tool) = (eve, eve == null ? null : ToolInQuestion());
        eve = null;
        // Closed first, so that the action can open the next step's overlay.
        Dismiss();
        action?.Invoke();
        tool?.Press();
    }

    void SilenceTips(bool isOn)
    {
        if (uiptype == UIPanelType.UIBattleReady)
            DataMgr.isBattlePropTips = isOn;
        else if (uiptype == UIPanelType.MatchScene)
            DataMgr.isLevelPropTips = isOn;
    }
}
