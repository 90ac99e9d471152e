/*
 * Runs the opening of a level as one timed show: the sash brings in copies of the goals, pauses,
 * sends them to the bar and slides out, while the panels and the board move in. The real targets
 * stay invisible until their copies land. The callback runs last, once this node is inactive.
 */
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>Opens a level: a sash sweeps in with the goals, which fly up to the bar as the board arrives.</summary>
sealed partial class UILevelTargets : Node
{
    const float SlideSeconds = 0.5f;
    const float ReadSeconds = 0.7f;
    const float FlightSeconds = 0.5f;
    const float LingerSeconds = 0.3f;
    /// <summary>
    /// 0.5 + 0.7 = 1.2 seconds, so the sash has arrived and been readable before the goals leave.
    /// </summary>
    const float Departure = SlideSeconds + ReadSeconds;

    static MatchScene Scene => MatchScene.This;

    public void StartGame(Action callback)
    {
        // Stops a show still running from an earlier start, so that two do not move the same sash.
        KillTweens();
        Active = true;
        var goals = RefreshTargets();
        AudioMgr.Play(MusicAudio.三消入场音效);

        var show = this.Sequence();
        show.Insert(0, sash.At(-Width, SashHeight).MoveXTo(0, SlideSeconds).Eased(Ease.OutCubic));
        show.Insert(Departure, this.Delay(0).Then(() => SendOff(goals)));
        // Starts at 1.3 seconds, after SendOff has taken the goals off the sash at 1.2; otherwise
        // they would be swept out with it.
        show.Insert(Departure + 0.1f, sash.MoveXTo(Width, SlideSeconds).Eased(Ease.InCubic));
        show.Rest(LingerSeconds).Then(() => Finish(callback));
        SlideIn(Scene.UIPanel.top, new(0, 420), after: 0.2f);
        SlideIn(Scene.UIPanel.down, new(0, -320), after: 0.2f);
        SlideIn(Scene.levelBoard, new(-Width * 1.1f, 0), after: Departure + 0.25f);
        Scene.levelBoard.Active = Scene.UIPanel.Active = true;
    }

    protected override void OnDisabled() => sash.X = -Width;

    List<GoalIcon> RefreshTargets()
    {
        row.DestroyChildren();
        var goals = Scene.targets.Take(Scene.targetList.Count).Select(goal => row.Add(new GoalIcon(goal))).ToList();
        foreach (var slot in Scene.targetList)
            slot.Alpha = 0;
        return goals;
    }

    static void SlideIn(Node node, Vector2 from, float after)
    {
        // A slide still running is completed first, so that rest is read at the resting place and
        // not midway, which would leave the node displaced.
        node.KillTweens(complete: true);
        var rest = node.Position;
        node.Position += from;
        node.MoveTo(rest, SlideSeconds).After(after).Eased(Ease.OutCubic);
    }

    void SendOff(List<GoalIcon> goals)
    {
        foreach (var (goal, slot) in goals.Zip(Scene.targetList))
        {
            goal.SetParent(this, keepWorldPose: true);
            goal.Doily.FadeTo(0, FlightSeconds / 2);
            goal.Count?.FadeTo(0, FlightSeconds / 2);
            // Scales to the slot's size on screen: a slot 100 wide that appears 80 wide gives 0.8.
            goal.ScaleTo(slot.WorldRect.Size.X / slot.Width, FlightSeconds);
            goal.MoveToWorld(slot.WorldPosition, FlightSeconds).Eased(Ease.InOutCubic).Then(() => Land(goal, slot));
        }
    }

    static void Land(GoalIcon goal, MatchTarget slot)
    {
        goal.Destroy();
        slot.Faded(1).PunchScale(0.25f, 0.25f, swings: 1);
        slot.Add(Kit.StarBurst(90)).DestroyAfter(1);
    }

    void Finish(Action callback)
    {
        Active = false;
        callback();
    }
}
