/*
 * Checks routines, tweens, sequences and rigs on a bare stage, where time passes as a test calls
 * Play. A test starts some motion on the shared node, plays a number of seconds, and compares
 * where things stand, how far the counter went, or which faults were logged. The counter is raised
 * from callbacks and routines, so it tells how often they ran.
 */
namespace LunarCouturier.Tests;

public class MotionTests
{
    readonly BareStage bare = new();
    readonly Node node;
    int count;

    public MotionTests() => node = bare.Root.Add(new Node());

    async Routine CountEvery(float seconds)
    {
        while (true)
        {
            await node.Wait(seconds);
            count++;
        }
    }

    /// <summary>
    /// Ten seconds hold 200 waits of 0.05 s and 1000 of 0.01 s. A wait of 0 still lets time pass,
    /// ending 50 times a second, so the wait of 0.01 s must end twice in that span.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 200)]
    [InlineData(0.01f, 1000)]
    [InlineData(0, 500)]
    public void Waits_carry_their_remainder(float seconds, int inTenSeconds)
    {
        _ = CountEvery(seconds);
        bare.Play(10);

        Assert.Equal(inTenSeconds, count);
    }

    [Fact]
    public void A_routine_ends_for_good_when_it_is_stopped_or_its_node_is_switched_off()
    {
        async Routine Outer() => await CountEvery(0.1f);

        // Stopping the outer routine has to stop the endless one it awaits as well, or the count
        // would rise.
        Outer().Stop();
        bare.Play(1);
        _ = Outer();
        // No time is played between off and on: even so short a switch ends the routine, and
        // switching on does not resume it.
        node.Active = false;
        node.Active = true;
        bare.Play(1);

        Assert.Equal(0, count);
    }

    [Fact]
    public void A_fault_in_a_routine_passes_up_through_those_awaiting_it_into_the_log()
    {
        async Routine Inner()
        {
            await node.Until(() => count > 0);
            throw new InvalidOperationException("boom");
        }
        async Routine Outer() => await Inner();

        _ = Outer();
        bare.Play(1);
        Assert.Empty(bare.Faults);

        count++;
        bare.Play();
        Assert.Equal(["InvalidOperationException: boom"], bare.Faults);
    }

    [Fact]
    public void A_tween_completes_later_even_when_hidden_but_never_when_destroyed()
    {
        var doomed = bare.Root.Add(new Node());
        // Even with no duration, neither the move nor its callback happens inside this call; both
        // wait for the next Play.
        node.MoveXTo(5, 0).Then(() => count++);
        doomed.Delay(0).Then(() => count += 100);
        Assert.Equal((0, 0), (count, node.X));

        node.Active = false;
        doomed.DestroyNow();
        bare.Play();

        Assert.Equal((1, 5, false), (count, node.X, node.IsTweening));
    }

    /// <summary>
    /// The tween sets no ease, and half its time brings it to 75 of 100, not 50. Killed there it
    /// stays and its callback is not run; completed, it goes to 100 and runs it once.
    /// </summary>
    [Theory]
    [InlineData(false, 75, 0)]
    [InlineData(true, 100, 1)]
    public void Killing_leaves_a_tween_where_it_stands_or_completes_it(bool complete, float x, int completions)
    {
        node.MoveXTo(100, 1).Then(() => count++);
        bare.Play(0.5f);
        node.KillTweens(complete);
        bare.Play(1);

        Assert.Equal(x, node.X, 0.01f);
        Assert.Equal(completions, count);
    }

    /// <summary>
    /// One pass takes 2 s. Looped, 5.5 s is 1.5 s into the third pass, with calls at 1, 3 and 5 s.
    /// Back and forth, 2.5 s is on the way back with Y half undone, and at 3.5 s X is half undone;
    /// the call is not repeated on the way back.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, 50, 0, 1)]
    [InlineData(false, 5.5f, 100, 50, 3)]
    [InlineData(true, 2.5f, 100, 50, 1)]
    [InlineData(true, 3.5f, 50, 0, 1)]
    public void A_sequence_loops_from_its_start_or_back_and_forth(bool yoyo, float seconds, float x, float y, int calls)
    {
        var sequence = node.Sequence()
            .Append(node.MoveXTo(100, 1).Eased(Ease.Linear))
            .Call(() => count++)
            .Append(node.MoveYTo(100, 1).Eased(Ease.Linear));
        _ = yoyo ? sequence.Yoyo() : sequence.Looped();

        bare.Play(seconds);

        BareStage.AssertNear(new(x, y), node.Position);
        Assert.Equal(calls, count);
    }

    [Fact]
    public void Flourishes_end_exactly_where_they_should()
    {
        var (shaken, flown) = (bare.Root.Add(new Node().At(7, 7)), node.Add(new Node()));
        shaken.ShakePosition(30, 0.5f);
        shaken.PunchScale(0.3f, 0.5f);
        // From 350 to 10 the short way is 20 degrees forward, so the rotation ends at 370 and is
        // not wrapped.
        shaken.Turned(350).RotateTo(10, 0.5f);
        node.JumpTo(new(50, 0), height: 80, jumps: 2, 0.3f);
        // The path is in world coordinates, so it must end at (400, 0) although its parent moves
        // to (50, 0) meanwhile.
        flown.FollowWorldPath([new(100, 300), new(400, 0)], 0.5f);

        bare.Play(1);

        BareStage.AssertNear(new(7, 7), shaken.Position);
        BareStage.AssertNear(new(1, 370), new(shaken.Scale.X, shaken.Rotation));
        BareStage.AssertNear(new(50, 0), node.Position);
        BareStage.AssertNear(new(400, 0), flown.WorldPosition);
    }

    [Fact]
    public void No_ease_jumps_on_its_way_from_0_to_1()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // An even ease would move 0.001 in each of the 1000 steps; the limit of 0.05 leaves
            // room for steep ones.
            var steps = Enumerable.Range(0, 1000).Select(i => Math.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f)));
            Assert.True(steps.Max() < 0.05f, $"{ease} jumps.");
        }
    }

    [Fact]
    public void A_part_rides_its_bone_and_its_bones_parents_and_mixes_back_to_rest()
    {
        var wave = new Clip("wave")
            .Key("arm", Channel.Rotation, (0, 0), (1, 90))
            .Key("body", Channel.X, (0, 0), (1, 10));
        var rig = node.Attach(new Rig([new("body", null, default), new("arm", "body", new(100, 0))], wave));
        var hand = rig.Carry("arm", node.Add(new Node().At(150, 0)));
        rig.Completed += _ => count++;

        // The hand rests 50 beyond the arm's joint at (100, 0). Turned by 90 degrees that becomes
        // (0, 50), and the body adds 10 to X, which gives (110, 50).
        rig.Play("wave");
        bare.Play(2);
        BareStage.AssertNear(new(110, 50), hand.WorldPosition);
        Assert.Equal(1, count);

        rig.Stop(mix: 0.2f);
        bare.Play(0.3f);
        BareStage.AssertNear(new(150, 0), hand.WorldPosition);
    }
}
