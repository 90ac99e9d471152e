/*
 * Plays tweens from one clock. Insert stops a tween, so that the stage no longer advances it, and
 * notes its start. Show then turns the sequence's progress into a time for its members and seeks
 * them there. Restart rewinds them between loops.
 */
namespace LunarCouturier.Engine;

/// <summary>Tweens on one timeline. It belongs to the node it was made on, whichever nodes its members move.</summary>
public sealed class Sequence(Node target) : Tween(target, Ease.Linear)
{
    readonly List<(float Start, Tween Tween)> members = [];
    float length;
    float shown;

    private protected override float Duration => length;

    public Sequence Append(Tween tween) => Insert(length, tween);

    /// <summary>Starts a tween together with the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(members.Count > 0 ? members[^1].Start : 0, tween);

    public Sequence Insert(float start, Tween tween)
    {
        tween.Stop();
        members.Add((start, tween));
        length = Math.Max(length, start + tween.Length);
        return this;
    }

    public Sequence Rest(float seconds) => Append(Target.Delay(seconds));

    public Sequence Call(Action action) => Append(Target.Delay(0).Then(action));

    private protected override void Show(float progress)
    {
        var backward = progress < shown;
        shown = progress;
        // The last frame shows a sequence that is already stopped, so the walk breaks off on a
        // change, as when a member's action kills it.
        var wasRunning = IsRunning;
        for (var i = 0; i < members.Count && IsRunning == wasRunning; i++)
        {
            // Backward, later members go first, so the earliest has the last word on a shared
            // value.
            var (start, tween) = members[backward ? ^(i + 1) : i];
            if (tween.Target.Exists)
                tween.Seek(progress * length - start);
        }
    }

    private protected override void Restart()
    {
        // Finishes what the last frame of the old loop left over, completion actions included,
        // before rewinding.
        Show(1);
        shown = 0;
        for (var i = members.Count - 1; i >= 0; i--)
            members[i].Tween.Rewind();
    }
}
