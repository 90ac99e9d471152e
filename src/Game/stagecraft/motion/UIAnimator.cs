namespace LunarCouturier.Game.Stagecraft;

/// <summary>Plays a list of steps: a panel's entrance whenever it is shown, or its exit when asked to.</summary>
sealed class UIAnimator(params UIEffect[] 动作列表) : Behaviour
{
    int playindex;
    Action? mCallback;
    UIEffect? curEffect;

    /// <summary>Plays whenever it is enabled.</summary>
    public bool 自动播放 { get; init; }

    /// <summary>What a completed step may hide or show.</summary>
    public Node? 目标 { get; init; }

    /// <summary>When above 0, the node is destroyed this many seconds after a start.</summary>
    public float destoryTime { get; init; }

    /// <param name="callback">Runs when a step of the kind <see cref="UIAnimatorCallbackType.Callback"/> completes.</param>
    public void StartEffect(Action? callback = null)
    {
        (playindex, mCallback) = (0, callback);
        PlayEffect();
        if (destoryTime > 0)
            Node.DestroyAfter(destoryTime);
    }

    protected override void OnEnabled()
    {
        Array.ForEach(动作列表, step => step.RecordRest());
        Array.ForEach(动作列表, step => step.Prepare());
        if (自动播放)
            StartEffect();
    }

    void PlayEffect()
    {
        if (动作列表.ElementAtOrDefault(playindex) is not { } step)
            return;
        if (step.ps is { } particles)
            Emit(particles);
        step.Move();
        if (step.aniClipName is { } clip)
            (step.ani ?? Node.Get<ClipPlayer>())?.Play(clip);
        if (!IsLive)
            return;
        curEffect = step;
        _ = CompleteAfter(step.completeTime);
    }

    async Routine CompleteAfter(float seconds)
    {
        if (seconds > 0)
            await Wait(seconds);
        var step = curEffect!;
        step.eventComplete?.Invoke(this);
        if (step.onComplete == UIAnimatorCallbackType.Callback)
            mCallback?.Invoke();
        else if (step.onComplete != UIAnimatorCallbackType.None)
            目标?.Active = step.onComplete == UIAnimatorCallbackType.显示目标;
        playindex++;
        PlayEffect();
    }

    /// <summary>Systems that share a seed scatter alike. They get a fresh one together.</summary>
    void Emit(Particles particles)
    {
        var twins = Node.All<Particles>()
            .Where(other => other != particles && !other.PicksOwnSeed && other.Seed == particles.Seed)
            .ToList();
        if (!particles.PicksOwnSeed && twins.Count > 0)
        {
            particles.Seed = Stage.Whimsy.Range(120752680, 520752680);
            twins.ForEach(twin => twin.Seed = particles.Seed);
        }
        particles.Active = true;
        particles.Play();
    }
}
