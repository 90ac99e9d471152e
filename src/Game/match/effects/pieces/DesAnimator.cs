using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>What happens when a step of a piece's animation is over. The base image is 底图.</summary>
enum AniCallbackType
{
    None,
    隐藏底图, // hide the base image
    显示底图, // show the base image
    缩小底图, // shrink the base image to nothing
    显示当前粒子, // show the step's particles
    隐藏当前粒子, // hide the step's particles
    放大targetList, // double the size of the targets
    ShakeScale底图,
    Callback,
    CompleteTweens底图,
}

/// <summary>One step of a piece's animation. It holds no state, so all pieces of a kind share their steps.</summary>
sealed class AniEffect
{
    /// <summary>Makes the step's particles, when they are wanted.</summary>
    public Func<Particles>? ps;

    /// <summary>One of <see cref="PieceClips"/>, for the base image.</summary>
    public string aniClipName = "";
    public MusicAudio playAudio = MusicAudio.无;

    /// <summary>Seconds until <see cref="onComplete"/> and the next step.</summary>
    public float completeTime;
    public AniCallbackType onComplete;
}

/// <summary>Plays the steps with which one layer of a piece is destroyed. Nothing waits for it.</summary>
/// <param name="di">The layer's base image.</param>
/// <param name="aniEffect">The steps, in order.</param>
/// <param name="destoryTime">Seconds after which the layer's node is removed; never, when 0.</param>
class DesAnimator(Node? di, AniEffect[] aniEffect, float destoryTime = 0) : Behaviour
{
    const float ShakeStrength = 0.03f;

    /// <summary>Without it there are no particles. Clips, sounds and actions still run.</summary>
    public bool enableEffect = true;
    public Node[] targetList = [];

    Action<Node?>? mCallback;

    public void StartEffect(Action<Node?>? callback = null)
    {
        mCallback = callback;
        _ = PlaySteps();
        if (destoryTime > 0)
            Node.DestroyAfter(destoryTime);
    }

    public void Callback() => mCallback?.Invoke(null);

    async Routine PlaySteps()
    {
        foreach (var step in aniEffect)
        {
            var particles = PlayEffect(step);
            if (!IsLive)
                return;
            // The stage keeps the time, so that a step still completes on a layer that was hidden meanwhile.
            if (step.completeTime > 0)
                await Stage.Root.Wait(step.completeTime);
            if (!Exists)
                return;
            Complete(step.onComplete, particles);
        }
    }

    Particles? PlayEffect(AniEffect step)
    {
        if (di != null && step.aniClipName != "")
            PieceClips.Play(di, step.aniClipName);
        if (step.playAudio != MusicAudio.无)
            AudioMgr.Play(step.playAudio);
        if (!enableEffect || step.ps?.Invoke() is not { } particles)
            return null;
        particles.IsOverlay = true;
        // Beside the layer rather than in it, since a layer that survives may be hidden at once.
        particles.Position = Node.Position + (di?.Position ?? default);
        return Node.Parent!.Add(particles);
    }

    void Complete(AniCallbackType action, Particles? particles)
    {
        switch (action)
        {
            case AniCallbackType.隐藏底图 or AniCallbackType.显示底图:
                di?.Active = action == AniCallbackType.显示底图;
                break;
            case AniCallbackType.缩小底图:
                di?.Scale = Vector2.Zero;
                break;
            case AniCallbackType.显示当前粒子 or AniCallbackType.隐藏当前粒子:
                particles?.Active = action == AniCallbackType.显示当前粒子;
                break;
            case AniCallbackType.放大targetList:
                foreach (var target in targetList)
                    target.Scale *= 2;
                break;
            case AniCallbackType.ShakeScale底图:
                di?.ShakeScale(ShakeStrength, destoryTime, perSecond: 10);
                break;
            case AniCallbackType.Callback:
                Callback();
                break;
            case AniCallbackType.CompleteTweens底图:
                di?.KillTweens(complete: true);
                break;
        }
    }
}

/// <summary>Plays the steps with which a layer first appears.</summary>
sealed class CreatorAnimator(Node? di, AniEffect[] aniEffect) : DesAnimator(di, aniEffect);
