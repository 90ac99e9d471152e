using Track = System.Collections.Generic.List<(
    LunarCouturier.Engine.Channel Channel,
    LunarCouturier.Engine.Curve Curve
)>;

namespace LunarCouturier.Engine;

/// <summary>Plays named clips, one at a time, and mixes from each into the next.</summary>
public abstract class ClipPlayer(Clip[] clips) : Behaviour, IUpdate
{
    /// <summary>For each clip, the curves of each of <see cref="Posed"/>, found when the clip first plays.</summary>
    readonly Track?[]?[] tracks = new Track?[]?[clips.Length];

    (Clip? Clip, float Time, Track?[]? Tracks) current;
    (Clip? Clip, float Time, Track?[]? Tracks) leaving;
    bool loops;
    float mixLength;
    float mixLeft;
    bool finished;

    /// <summary>Raised with the clip's name at its end, and for a loop at the end of every round.</summary>
    public event Action<string>? Completed;

    /// <summary>The clip that plays whenever the player is switched on or reset.</summary>
    public string? StartingClip { get; set; }

    public bool StartingClipLoops { get; set; } = true;

    public float Speed { get; set; } = 1;

    public bool Frozen { get; set; }

    /// <summary>The clip on the track. One that has ended stays there, holding its last pose.</summary>
    public string? CurrentClip => current.Clip?.Name;

    public bool IsPlaying => current.Clip != null && !finished;

    private protected IEnumerable<string> Targets => clips.SelectMany(clip => clip.Targets).Distinct();

    /// <summary>What the player poses, each asked for by its place in this list.</summary>
    private protected abstract IReadOnlyList<string> Posed { get; }

    public bool Has(string clip) => Find(clip) != null;

    public void Play(string clip, bool loop = false, float mix = 0)
    {
        if (Find(clip) is { } found)
            Switch(found, loop, mix);
        else
            Stage.Log.Error($"{Node} has no clip \"{clip}\".");
    }

    /// <summary>Mixes into the empty clip, that is back to the rest pose.</summary>
    public void Stop(float mix = 0) => Switch(null, false, mix);

    /// <summary>Begins afresh, with the starting clip or at rest.</summary>
    public void Reset()
    {
        if (StartingClip == null)
            Stop();
        else
            Play(StartingClip, StartingClipLoops);
    }

    public void Update(float dt)
    {
        if (Frozen || (!IsPlaying && mixLeft <= 0))
            return;
        string? ended;
        // A clip that loops, once mixed in, is an idle motion: what it moves only stirs, and is shown on the beat.
        using (Stage.Idle(loops && mixLeft <= 0))
        {
            mixLeft -= dt;
            ended = IsPlaying && Advance(current.Clip!.Length, dt * Speed) ? CurrentClip : null;
            Apply();
        }
        if (ended != null)
            Completed?.Invoke(ended);
    }

    protected override void OnEnabled()
    {
        if (StartingClip != null)
            Reset();
    }

    private protected abstract void Apply();

    private protected Pose PoseOf(int posed)
    {
        var pose = Clip.Sample(current.Tracks?[posed], current.Time);
        return mixLeft > 0
            ? Pose.Lerp(pose, Clip.Sample(leaving.Tracks?[posed], leaving.Time), mixLeft / mixLength)
            : pose;
    }

    Track?[]? TracksOf(Clip? clip)
    {
        if (clip == null)
            return null;
        var index = Array.IndexOf(clips, clip);
        return tracks[index] ??= [.. Posed.Select(clip.TrackOf)];
    }

    Clip? Find(string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name)
                return clip;
        }
        return null;
    }

    bool Advance(float length, float seconds)
    {
        current.Time += seconds;
        if (current.Time < length - 1e-5f)
            return false;
        current.Time = loops ? Math.Max(current.Time - length, 0) : length;
        finished = !loops;
        return true;
    }

    void Switch(Clip? clip, bool loop, float mix)
    {
        (leaving, current) = (current, (clip, 0, TracksOf(clip)));
        (loops, finished) = (loop, false);
        mixLength = mixLeft = mix;
        Apply();
    }
}

/// <summary>Plays clips on its node and that node's descendants, on top of wherever code and tweens have put them.</summary>
public sealed class Animator(params Clip[] clips) : ClipPlayer(clips)
{
    (string Path, Node Node)[]? targets;
    string[]? posed;

    private protected override IReadOnlyList<string> Posed => posed ??= [.. Targets];

    internal override SceneObject Unborn()
    {
        var copy = (Animator)base.Unborn();
        copy.targets = null;
        return copy;
    }

    private protected override void Apply()
    {
        targets ??=
        [
            .. Posed.Select(path =>
                (path, Node.Find(path) ?? throw new InvalidOperationException($"{Node} has no \"{path}\"."))
            ),
        ];
        for (var i = 0; i < targets.Length; i++)
        {
            var (pose, node) = (PoseOf(i), targets[i].Node);
            node.Gesture = Pose.Matrix(pose.Offset, pose.Rotation, pose.Scale);
            node.PoseAlpha = pose.Alpha;
        }
    }
}
