namespace LunarCouturier.Engine;

/// <summary>Is called once a frame, before any <see cref="IUpdate"/>, for as long as it is live.</summary>
public interface IFixedStep
{
    void FixedStep();
}

/// <summary>Is called once a frame for as long as it is live.</summary>
public interface IUpdate
{
    void Update(float dt);
}

/// <summary>Is called once a frame, after routines and tweens have moved things, for as long as it is live.</summary>
public interface ILateUpdate
{
    void LateUpdate(float dt);
}

/// <summary>
/// What nodes and behaviours share: a life cycle, routines and pointer events. An object is built off stage and does
/// nothing until it first becomes live, that is switched on under a stage's root.
/// </summary>
public abstract class SceneObject
{
    bool created;
    bool started;

    /// <summary>The node that this object is, or is attached to.</summary>
    internal abstract Node Owner { get; }

    public Stage Stage => Owner.Home ?? OffStage();

    /// <summary>False once destroyed. Whoever keeps an object across frames asks this first.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Rises whenever this object's routines end; a wait made under an older number never resumes.</summary>
    internal int Epoch { get; private set; }

    /// <summary>Which of the stage's per-frame lists hold this object.</summary>
    internal int Enrolled { get; set; }

    private protected abstract bool ShouldBeLive { get; }

    /// <summary>The pointer events that <see cref="OnPointer"/> wants. Others pass on to the node's parent.</summary>
    protected internal virtual PointerEvent Listens => PointerEvent.None;

    /// <summary>Ends every routine that is waiting on this object.</summary>
    public void StopRoutines() => Epoch++;

    /// <summary>Resumes after some seconds of game time. Waits in a row add up exactly, whatever the frame length.</summary>
    public Pause Wait(float seconds) => new(this, seconds, null);

    /// <summary>Resumes once the tween has completed or been killed.</summary>
    public Pause Wait(Tween tween) => Until(() => !tween.IsRunning);

    public Pause NextFrame() => new(this, 0, null);

    /// <summary>Resumes on the first later frame in which the condition holds.</summary>
    public Pause Until(Func<bool> condition) => new(this, 0, condition);

    /// <summary>Runs once, inside the call that first makes the object live.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Runs once, before the object's first frame, so whoever made it can set it up in between.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    protected internal virtual void OnPointer(Pointer pointer) { }

    /// <summary>Runs the hooks that a change of state calls for. Any of them may change the state again.</summary>
    internal void Sync()
    {
        if (ShouldBeLive && !created)
        {
            created = true;
            Stage.Log.Guard(this, static self => self.OnCreated());
        }
        if (IsLive == ShouldBeLive)
            return;

        IsLive = !IsLive;
        if (IsLive)
        {
            Stage.Roster.Enrol(this, started);
            Stage.Log.Guard(this, static self => self.OnEnabled());
        }
        else
        {
            if (!Owner.ActiveInHierarchy)
                StopRoutines();
            Stage.Log.Guard(this, static self => self.OnDisabled());
        }
    }

    internal void Start()
    {
        if (started || !IsLive)
            return;
        started = true;
        Stage.Roster.Enrol(this, started);
        Stage.Log.Guard(this, static self => self.OnStarted());
    }

    internal void Finish()
    {
        if (!Exists)
            return;
        Exists = false;
        StopRoutines();
        if (created)
            Stage.Log.Guard(this, static self => self.OnDestroyed());
    }

    /// <summary>Kept apart from <see cref="Stage"/>, which is asked for in every frame, so that it stays small.</summary>
    Stage OffStage() => throw new InvalidOperationException($"{this} is not on a stage.");

    /// <summary>A field-for-field copy that has not begun its life yet.</summary>
    internal virtual SceneObject Unborn()
    {
        var copy = (SceneObject)MemberwiseClone();
        copy.created = copy.started = copy.IsLive = false;
        copy.Enrolled = 0;
        return copy;
    }
}
