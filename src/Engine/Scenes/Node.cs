using System.Buffers;
using System.Runtime.InteropServices;

namespace LunarCouturier.Engine;

/// <summary>A named rectangle in the scene tree. Later siblings draw over earlier ones, and children over parents.</summary>
public partial class Node : SceneObject
{
    readonly List<Node> children = [];
    List<Behaviour>? behaviours;
    bool doomed;

    public Node(params ReadOnlySpan<Node?> children) => AddAll(children);

    public Node(string name, params ReadOnlySpan<Node?> children)
        : this(children) => Name = name;

    public string Name
    {
        get => field ?? GetType().Name;
        set;
    }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>
    /// The children as they stand, for a walk that adds and removes none. Code compiled ahead reads a span in place, where
    /// it calls the list for every child.
    /// </summary>
    internal ReadOnlySpan<Node> ChildrenAsSpan => CollectionsMarshal.AsSpan(children);

    /// <summary>The node's own switch. It is shown and live only while all its ancestors are on too.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.InvalidateLayout();
            RefreshActive();
        }
    } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Keeps a child of the stage's root alive when a scene is loaded.</summary>
    public bool SurvivesSceneLoad { get; set; }

    public int SiblingIndex
    {
        get => Parent?.PlaceOf(this) ?? 0;
        set
        {
            if (Parent is not { children: var siblings })
                return;
            if (Parent.PlaceOf(this) is >= 0 and var place)
                siblings.RemoveAt(place);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.InvalidateLayout();
        }
    }

    public string Path => Parent?.Parent == null ? Name : $"{Parent.Path}/{Name}";

    internal Stage? Home { get; private set; }

    internal IReadOnlyList<Behaviour> Behaviours => behaviours ?? (IReadOnlyList<Behaviour>)[];

    internal override Node Owner => this;

    private protected override bool ShouldBeLive => ActiveInHierarchy;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    public T Add<T>(T child)
        where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Adds children in order. A null is skipped, so that a layout can leave a part out in place.</summary>
    public void AddAll(params ReadOnlySpan<Node?> nodes)
    {
        foreach (var child in nodes)
            child?.SetParent(this);
    }

    /// <summary>Makes this node the last child of another.</summary>
    public void SetParent(Node parent, bool keepWorldPose = false)
    {
        if (parent.IsWithin(this))
            throw new ArgumentException($"{this} cannot become a child of {parent}.", nameof(parent));

        var world = keepWorldPose ? World : default;
        Leave();
        Parent = parent;
        parent.children.Add(this);
        InvalidateWorld();
        if (keepWorldPose)
            TakeWorldPose(world);
        ApplyAnchoring();
        parent.InvalidateLayout();
        RefreshActive();
    }

    public T Attach<T>(T behaviour)
        where T : Behaviour
    {
        (behaviours ??= []).Add(behaviour);
        behaviour.Join(this);
        return behaviour;
    }

    /// <summary>This node if it is a <typeparamref name="T"/>, else its first behaviour that is.</summary>
    public T? Get<T>()
        where T : class => this as T ?? behaviours?.Find(static behaviour => behaviour is T) as T;

    /// <summary>Every <typeparamref name="T"/> on this node and below it, switched on or not, in drawing order.</summary>
    public Members<T> All<T>()
        where T : class => new(this);

    /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
    public T? Nearest<T>()
        where T : class => Get<T>() ?? Parent?.Nearest<T>();

    /// <summary>The descendant at a path of names, such as "card/title".</summary>
    public Node? Find(string path) =>
        path.Split('/', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate((Node?)this, (node, name) => node?.children.Find(child => child.Name == name));

    public IEnumerable<Node> Subtree()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Switches the node off now and destroys it at the end of the frame.</summary>
    public void Destroy()
    {
        if (Home == null)
            DestroyNow();
        else if (Doom())
            Home.DestroyAtEndOfFrame(this);
    }

    public void DestroyAfter(float seconds) => Stage.Scheduler.Add(new(Stage.Root, seconds, null), Destroy);

    public void DestroyNow()
    {
        Doom();
        Visit(static member => member.Finish());
        Leave();
    }

    public void DestroyChildren()
    {
        while (children.Count > 0)
            children[^1].DestroyNow();
    }

    /// <summary>
    /// Copies this subtree as it stands. References between its members point at the copies; event handlers, tweens
    /// and routines are not copied.
    /// </summary>
    public Node Clone(Node parent) => parent.Add(Cloner.Copy(this));

    public override string ToString() => Path;

    internal static Node RootOf(Stage stage)
    {
        var root = new Node("Stage")
        {
            Home = stage,
            ActiveInHierarchy = true,
            Size = Stage.Size,
        };
        root.Sync();
        return root;
    }

    internal void Forget(Behaviour behaviour) => behaviours?.Remove(behaviour);

    internal override SceneObject Unborn()
    {
        var copy = (Node)base.Unborn();
        copy.Home = null;
        copy.ActiveInHierarchy = copy.doomed = false;
        copy.worldIsStale = copy.layoutIsStale = copy.layoutBelowIsStale = true;
        copy.tweens = null;
        return copy;
    }

    /// <summary>Lets go of the parent that a fresh copy still shares with its model.</summary>
    internal void Orphan() => Parent = null;

    bool Doom()
    {
        if (doomed)
            return false;
        doomed = true;
        Parent?.InvalidateLayout();
        RefreshActive();
        return true;
    }

    void Leave()
    {
        if (Parent?.PlaceOf(this) is >= 0 and var place)
            Parent.children.RemoveAt(place);
        Parent?.InvalidateLayout();
        Parent = null;
    }

    /// <summary>
    /// Where a child stands among the children, or -1. Nodes are told apart by reference alone, and the latest children,
    /// the likeliest to leave again, are looked at first.
    /// </summary>
    int PlaceOf(Node child)
    {
        var siblings = ChildrenAsSpan;
        for (var i = siblings.Length - 1; i >= 0; i--)
        {
            if (siblings[i] == child)
                return i;
        }
        return -1;
    }

    /// <summary>Settles the whole subtree's state first, so that no hook sees it half switched.</summary>
    void RefreshActive()
    {
        if (!Inherit())
            return;
        // What comes or goes is news, wherever it is shown.
        Home?.NoteMove();
        Visit(static member => member.Sync());
    }

    bool Inherit()
    {
        var (wasActive, home) = (ActiveInHierarchy, Home);
        Home = Parent?.Home ?? Home;
        ActiveInHierarchy = Active && !doomed && (Parent?.ActiveInHierarchy ?? this == Home?.Root);
        if (wasActive == ActiveInHierarchy && home == Home)
            return false;
        foreach (var child in children)
            child.Inherit();
        return true;
    }

    /// <summary>Visits the members that the subtree has now, however the visits change it.</summary>
    void Visit(Action<SceneObject> visit)
    {
        var members = ArrayPool<SceneObject>.Shared.Rent(CountMembers());
        foreach (var member in members.AsSpan(0, ListMembers(members, 0)))
            visit(member);
        ArrayPool<SceneObject>.Shared.Return(members, clearArray: true);
    }

    internal int CountMembers()
    {
        var count = 1 + Behaviours.Count;
        foreach (var child in children)
            count += child.CountMembers();
        return count;
    }

    internal int ListMembers(SceneObject[] members, int count)
    {
        members[count++] = this;
        for (var i = 0; i < Behaviours.Count; i++)
            members[count++] = Behaviours[i];
        foreach (var child in children)
            count = child.ListMembers(members, count);
        return count;
    }
}
