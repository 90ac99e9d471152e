/*
 * Plays a bare stage frame by frame and checks how its node tree behaves: hook order, changes made
 * from callbacks, scene loading, cloning, reparenting, column layout and typed walks. Probe nodes
 * write a word into a shared list for each hook that runs, and Calls joins and empties that list,
 * so an assertion sees only what happened since the last one. xUnit makes a new instance for each
 * test case, so stage and list start fresh. The last two theories need no stage: one tries the
 * rule for giving memory back, the other measures the C heap around real allocations.
 */
using System.Runtime.InteropServices;

namespace LunarCouturier.Tests;

public class SceneTests
{
    readonly BareStage bare = new();
    readonly List<string> calls = [];

    string Calls()
    {
        var since = string.Join(' ', calls);
        calls.Clear();
        return since;
    }

    [Fact]
    public void A_node_lives_through_its_hooks_in_order()
    {
        var parent = bare.Root.Add(new Node());
        var probe = parent.Add(new Probe(calls));
        // Both hooks have run by the time Add returns, before any frame is played.
        Assert.Equal("created enabled", Calls());

        bare.Play();
        Assert.Equal("started fixed update late", Calls());

        // The parent is switched off, not the probe. The frame played meanwhile adds no word, and
        // "started" does not come a second time.
        parent.Active = false;
        bare.Play();
        parent.Active = true;
        bare.Play();
        Assert.Equal("disabled enabled fixed update late", Calls());

        parent.Destroy();
        // Destroy disables at once but leaves the node existing until the next frame, which brings
        // "destroyed".
        Assert.Equal(("disabled", true), (Calls(), probe.Exists));
        bare.Play();
        Assert.Equal(("destroyed", false), (Calls(), probe.Exists));
    }

    [Fact]
    public void A_callback_may_change_the_tree_or_throw_and_the_frame_goes_on()
    {
        // Order matters: the victim is added after the probe that destroys it, so its turn would
        // still be to come in the same frame.
        var victim = new Probe([]);
        bare.Root.Add(new Probe([]) { Updating = () => throw new InvalidOperationException("boom") });
        bare.Root.Add(new Probe([]) { Updating = victim.DestroyNow });
        // Assert.Fail throws within a callback, so it would show up as a second entry in Faults,
        // where exactly one is expected.
        bare.Root.Add(victim).Updating = () => Assert.Fail("A destroyed node was updated.");
        bare.Root.Add(new Probe(calls) { Updating = () => bare.Root.Add(new Probe([])) });

        bare.Play();

        Assert.Equal(["InvalidOperationException: boom"], bare.Faults);
        Assert.EndsWith("update late", Calls());
    }

    [Fact]
    public void Loading_a_scene_keeps_only_the_survivors()
    {
        // The factory leaves its root unnamed; the path expected below starts with the name the
        // scene was registered under, which Find does not need.
        bare.Stage.Scenes.Register("Next", () => new Node(new Node("Tips", new Node("mask"))));
        var keeper = bare.Root.Add(new Node { SurvivesSceneLoad = true });
        var other = bare.Root.Add(new Node());

        bare.Stage.LoadScene("Next");
        bare.Play();

        Assert.Equal((true, false), (keeper.Exists, other.Exists));
        Assert.Equal("Next/Tips/mask", bare.Stage.Find("Tips/mask")?.Path);
    }

    [Fact]
    public void A_clone_points_at_its_own_parts_and_has_no_handlers()
    {
        var model = bare.Root.Add(new Toggle(new Node("on"), new Node("off")));
        model.Changed += _ => Assert.Fail("The copy told its model's listener.");

        var copy = (Toggle)model.Clone(bare.Root);
        // Had the clone kept references into its model, this would switch the model's "on" node;
        // had it kept the handler, the listener above would fail the test.
        copy.IsOn = true;

        Assert.Equal((true, false), (copy.Find("on")!.Active, model.Find("on")!.Active));
        Assert.Equal([model, copy], bare.Root.Children);
    }

    [Fact]
    public void Reparenting_can_keep_the_world_pose()
    {
        var turned = bare.Root.Add(new Node().At(100, 0).Turned(90).Scaled(2));
        var child = turned.Add(new Node().At(10, 0));
        // The child's (10, 0) doubles to (20, 0), turns by 90 degrees to (0, 20) and moves by
        // (100, 0) to (100, 20).
        BareStage.AssertNear(new(100, 20), child.WorldPosition);

        child.SetParent(bare.Root, keepWorldPose: true);

        BareStage.AssertNear(new(100, 20), child.Position);
        BareStage.AssertNear(new(90, 2), new(child.Rotation, child.Scale.X));
    }

    [Fact]
    public void A_column_fits_its_content_and_anchored_children_follow_it()
    {
        // The hidden node is far larger than the others, so it would show in the size if it were
        // counted.
        var (first, second, hidden) = (
            new Node().Sized(100, 40),
            new Node().Sized(60, 20),
            new Node().Sized(500).Hidden()
        );
        var (ground, badge) = (new Node().Filling(), new Node().Sized(10).Docked(Anchor.TopRight));
        var column = bare.Root.Add(new Column(10, ground, first, hidden, second, badge) { Padding = 5 });

        bare.Play();
        // Width is 100 + 2 * 5 = 110 and height 5 + 40 + 10 + 20 + 5 = 80. Positions run from the
        // column's centre with y upwards: first lies at 40 - 5 - 20 = 15, second at 40 - 5 - 40 -
        // 10 - 10 = -25.
        Assert.Equal((new Vector2(110, 80), 15f, -25f), (ground.Size, first.Y, second.Y));

        second.Height = 60;
        badge.Size = new(20);
        bare.Play();
        // The height is now 5 + 40 + 10 + 60 + 5 = 120, and the badge's centre sits half its size
        // in from the corner: 55 - 10 = 45 and 60 - 10 = 50.
        Assert.Equal((120f, new Vector2(45, 50)), (column.Height, badge.Position));
    }

    [Fact] // Particles, labels and shades are looked for on the game's thread, over the whole stage.
    public void Walking_a_subtree_for_one_kind_of_member_keeps_drawing_order_and_allocates_nothing()
    {
        var (first, inner, last) = (new Toggle(), new Toggle(), new Toggle());
        var top = bare.Root.Add(
            new Node("top", first.Named("first"), new Node("plain", inner.Named("inner")), last.Named("last"))
        );
        // An attached member is visited right after its node and before the node's children.
        top.Attach(new ToggleGroup());
        Assert.Equal(["first", "inner", "last"], top.All<Toggle>().Select(toggle => toggle.Name));
        Assert.Equal(
            ["top", "ToggleGroup", "first", "plain", "inner", "last"],
            top.All<SceneObject>().Select(member => member is Node node ? node.Name : member.GetType().Name)
        );

        // Members taken away during the walk are still visited, as they stood when it began.
        List<string> visited = [];
        foreach (var toggle in top.All<Toggle>())
        {
            visited.Add(toggle.Name);
            // The first turn destroys inner before the walk reaches it; later turns call this
            // again on a node already gone, which must do no harm.
            inner.DestroyNow();
        }
        Assert.Equal(["first", "inner", "last"], visited);

        // The counter covers this thread alone. Summing the name lengths proves, in the last
        // assertion, that the walks did visit nodes.
        var (count, before) = (0, GC.GetAllocatedBytesForCurrentThread());
        for (var walk = 0; walk < 100; walk++)
            foreach (var member in bare.Root.All<Node>())
                count += member.Name.Length;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEqual(0, count);
    }

    sealed class Probe(List<string> calls) : Node, IFixedStep, IUpdate, ILateUpdate
    {
        public Action? Updating { get; set; }

        public void FixedStep() => calls.Add("fixed");

        public void Update(float dt)
        {
            // Noted before the callback runs, so a callback that throws still leaves its word.
            calls.Add("update");
            Updating?.Invoke();
        }

        public void LateUpdate(float dt) => calls.Add("late");

        protected override void OnCreated() => calls.Add("created");

        protected override void OnEnabled() => calls.Add("enabled");

        protected override void OnStarted() => calls.Add("started");

        protected override void OnDisabled() => calls.Add("disabled");

        protected override void OnDestroyed() => calls.Add("destroyed");
    }

    [Theory] // Memory goes back once the player pauses and her pictures are made, and never later than the longest wait.
    [InlineData(1, 1, false, false)]
    [InlineData(Stage.QuietFramesBeforeGivingBack, Stage.QuietFramesBeforeGivingBack, false, true)]
    [InlineData(Stage.QuietFramesBeforeGivingBack, Stage.QuietFramesBeforeGivingBack, true, false)]
    [InlineData(Stage.MostFramesBeforeGivingBack - 1, 1, false, false)]
    [InlineData(Stage.MostFramesBeforeGivingBack, 1, true, true)]
    public void Memory_is_given_back_in_a_pause(long waited, long quiet, bool picturesInTheMaking, bool givesBack) =>
        Assert.Equal(givesBack, Stage.IsTimeToGiveBack(waited, quiet, picturesInTheMaking));

    [Theory] // The bench reads it: the small pieces from the arenas and the buffers mapped apart are both counted.
    [InlineData(4096, 4 << 10)]
    [InlineData(1, 64 << 20)]
    public void The_C_heap_counts_what_it_hands_out(int pieces, int size)
    {
        // Where the heap's use cannot be read, the test passes without checking anything.
        if (NativeHeap.InUse() is not { } before)
            return;
        // ToArray makes the allocations happen here; left lazy, they would come after the reading
        // of during.
        var handedOut = Enumerable.Range(0, pieces).Select(_ => Marshal.AllocHGlobal(size)).ToArray();
        var during = NativeHeap.InUse()!.Value;
        Array.ForEach(handedOut, Marshal.FreeHGlobal);
        var after = NativeHeap.InUse()!.Value;

        // Other tests allocate meanwhile, so only most of it need show.
        var most = pieces * (long)size * 3 / 4;
        // Three quarters of 16 MiB is 12 MiB for the small pieces, and of 64 MiB is 48 MiB for the
        // single buffer.
        Assert.InRange(during - before, most, long.MaxValue);
        Assert.InRange(during - after, most, long.MaxValue);
    }
}
