/*
 * Sends presses, moves and wheel turns to a bare stage and checks what they reach: buttons,
 * scrolled lists, toggles and overlapping hit areas. Tests add nodes to the root, send input
 * through the bare stage, and play frames where the result needs them; the order of hits is asked
 * for directly. Positions count from the middle of the stage with y upward, so a 200 by 100 node
 * covers y from -50 to 50.
 */
namespace LunarCouturier.Tests;

public class InputTests
{
    readonly BareStage bare = new();
    int clicks;

    Button NewButton() => new Button(() => clicks++).Sized(200, 100);

    /// <summary>
    /// No move is sent between press and release, so the release point alone has to tell a drag
    /// from a click.
    /// </summary>
    void Drag(float fromY, float toY)
    {
        bare.Input.Press(new(0, fromY));
        bare.Input.Release(new(0, toY));
        bare.Play();
    }

    [Fact]
    public void Only_a_left_press_and_release_on_the_same_button_is_a_click()
    {
        bare.Root.Add(NewButton());

        bare.Click(0, 0);
        // The button ends at y = 50, so each of these two drags has only one end on it.
        Drag(0, 400);
        Drag(400, 0);
        bare.Input.Press(default, MouseButton.Right);
        bare.Input.Release(default, MouseButton.Right);
        bare.Play();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_from_a_button_in_a_list_scrolls_and_is_no_click()
    {
        var buttons = Enumerable.Range(0, 20).Select(_ => NewButton());
        // Without inertia the offset stays where the drag leaves it: 40 - 10 = 30.
        var list = bare.Root.Add(new ScrollView(new Column(0, [.. buttons])) { HasInertia = false }.Sized(200, 400));

        Drag(10, 40);
        // The view ends at y = -200, so this point lies on a button that is scrolled out of sight,
        // which must not be clicked.
        bare.Click(0, -300);
        Assert.Equal((30, 0), (list.Offset, clicks));

        // Pulled 500 down from an offset of 30, the list goes past its top, and has to return to 0
        // even without inertia.
        Drag(0, -500);
        Assert.True(list.Offset < 0);
        bare.Play(1);
        Assert.Equal(0, list.Offset);
    }

    [Fact]
    public void Enter_and_exit_reach_only_the_nodes_that_the_pointer_crosses_into_or_out_of()
    {
        var crossings = new List<string>();
        Node Watched(string name, float width) =>
            new Node()
                .Named(name)
                .Sized(width, 100)
                .On(PointerEvent.Enter | PointerEvent.Exit, pointer => crossings.Add($"{pointer.Kind} {name}"));
        var outer = bare.Root.Add(Watched("outer", 400));
        outer.Add(Watched("inner", 100));

        // The outer node reaches from -200 to 200 and the inner from -50 to 50. Going into the
        // inner one doesn't leave its parent, so the outer is entered and left once.
        foreach (var x in new[] { -300f, -150, 0, -150, 300 })
            bare.Input.Move(new(x, 0));
        bare.Play();

        Assert.Equal(["Enter outer", "Enter inner", "Exit inner", "Exit outer"], crossings);
    }

    [Fact]
    public void A_lifted_subtree_is_in_front_but_takes_input_only_as_a_hit_receiver()
    {
        bare.Stage.SortingLayers.Add("Top");
        var button = bare.Root.Add(NewButton());
        var cover = bare.Root.Add(new Node { Hittable = true }.Filling());

        button.Sorting = new("Top");
        Assert.Equal([cover], bare.Input.HitsAt(default));

        button.HitReceiver = true;
        Assert.Equal([button, cover], bare.Input.HitsAt(default));
    }

    [Fact] // The pointer collects only hit areas, and must find them in the order and clips that drawing gives them.
    public void The_pointer_meets_hit_areas_in_the_order_that_they_are_drawn()
    {
        bare.Stage.SortingLayers.Add("Top");
        var clip = bare.Root.Add(new Node { Clips = true }.Sized(300, 300));
        var inClip = clip.Add(new Box(Color.White) { Hittable = true }.Sized(600, 600));
        // Spans x from 200 to 300, wholly outside the clip's -150 to 150.
        var cropped = clip.Add(
            new Node { Hittable = true }
                .Sized(100, 100)
                .At(250, 0)
        );
        var overlay = bare.Root.Add(new Node { HoldsOverlays = true }.Filling());
        // Added before its sibling, yet expected ahead of it in the hits, because it is an overlay
        // in a node that holds overlays.
        overlay.Add(new Node { IsOverlay = true, Hittable = true }.Sized(400, 400));
        var behind = overlay.Add(new Node { Hittable = true }.Sized(500, 500));
        var lifted = bare.Root.Add(
            new Node
            {
                Sorting = new("Top"),
                HitReceiver = true,
                Hittable = true,
            }.Sized(50, 50)
        );
        bare.Root.Add(new Node { IgnoresInput = true }).Add(new Node { Hittable = true }.Filling());
        var drawn = new DrawList();

        foreach (var point in new Vector2[] { new(0, 0), new(250, 0), new(220, 220), new(-280, 0) })
        {
            drawn.Collect(bare.Root, bare.Stage.SortingLayers);
            // Items come as they are drawn, back to front, while hits are listed front first.
            var expected = drawn.Items.ToArray().Where(item => item.Catches(point)).Select(item => item.Node).Reverse();
            Assert.Equal(expected, bare.Input.HitsAt(point));
        }
        Assert.Equal([lifted, overlay.Children[0], behind, inClip], bare.Input.HitsAt(default));
        Assert.DoesNotContain(cropped, bare.Input.HitsAt(new(250, 0)));
    }

    [Fact]
    public void A_list_recycles_its_rows_and_asks_for_one_page_at_a_time()
    {
        var pages = new List<Action>();
        var list = new RecyclingList<Node>(() => new Node().Sized(200, 100), (row, index) => row.Name = $"{index}");
        // LoadPage receives the callback that ends the loading; keeping it uncalled holds the page
        // open.
        bare.Root.Add(list.Sized(200, 450)).LoadPage = pages.Add;
        list.Count = 1000;

        list.ScrollTo(999);
        // The list is at its end already, so both turns ask for more, but only one page may be
        // open at a time.
        bare.Input.Wheel(default, new(0, -1));
        bare.Input.Wheel(default, new(0, -1));
        bare.Play();

        // A height of 450 shows four and a half rows of 100, so five rows are in use out of the
        // thousand.
        Assert.Equal(["995", "996", "997", "998", "999"], list.Shown.Values.Select(row => row.Name));
        Assert.InRange(list.Content.Children.Count, 5, 6);
        Assert.Single(pages)();
        Assert.False(list.IsLoading);
    }

    [Fact]
    public void A_lists_footer_stands_after_its_last_row_and_only_while_there_are_rows()
    {
        var pages = new List<Action>();
        var list = new RecyclingList<Node>(() => new Node().Sized(200, 100), (_, _) => { });
        bare.Root.Add(list.Sized(200, 450)).LoadPage = pages.Add;
        var footer = list.Footer = new Node().Sized(200, 60);
        Assert.False(footer.Active);

        list.Count = 3;
        bare.Play();
        Assert.True(footer.Active);
        // Three rows of 100 and the footer's 60.
        Assert.Equal(360, list.Content.Size.Y);
        Assert.Equal(list.Shown[2].WorldRect.Min.Y, footer.WorldRect.Max.Y, 3);

        list.LoadMore();
        list.LoadMore();
        Assert.Single(pages)();
        Assert.False(list.IsLoading);
    }

    [Fact]
    public void One_toggle_of_a_group_is_always_on()
    {
        var (left, right) = (new Toggle().Sized(100), new Toggle().Sized(100));
        bare.Root.Add(new Row(0, left, right).With(new ToggleGroup()));

        bare.Click(-50, 0);
        bare.Click(50, 0);
        // A second click on the toggle that is on must not turn it off.
        bare.Click(50, 0);

        Assert.Equal((false, true), (left.IsOn, right.IsOn));
    }
}
