namespace LunarCouturier.Game.Match;

/// <summary>
/// Keeps an animated piece alive: it waits, plays one idle clip, freezes and waits again. On request it plays a clip
/// of the caller's choice.
/// </summary>
sealed class MatchSpineAni(ClipPlayer skeleton) : Behaviour
{
    public float 默认播放速率 = 1; // speed of requested clips
    public bool 完成后自动冻结; // freeze whenever a clip completes
    public bool 开始时自动播放 = true; // idle from the start
    public bool 闲置时自动播放; // idle again after a requested clip
    public string 默认播放 = "idel"; // the clip shown before the first idle clip
    public string[] 播放列表 = []; // the idle clips
    public bool 随机播放列表 = true; // take them at random
    public float 最小播放速率 = 0.5f; // speed of idle clips, from
    public float 最大播放速率 = 1; // and to
    public float 最小等待播放间隔 = 2; // seconds between idle clips, from
    public float 最大等待播放间隔 = 4; // and to

    bool isStop;
    int si;
    bool freezesOnCompletion;
    Action? onNextCompletion;

    public void Play(string act, Action? onComplete = null)
    {
        StopIdel();
        Restart();
        PlayOnce(act);
        onNextCompletion = () =>
        {
            onComplete?.Invoke();
            if (闲置时自动播放)
                PlayIdel();
        };
    }

    public void PlayIdel()
    {
        isStop = false;
        (skeleton.StartingClip, skeleton.StartingClipLoops) = (默认播放, false);
        Restart();
        Rest(atLeast: 0);
    }

    public void StopIdel()
    {
        isStop = true;
        skeleton.Speed = 默认播放速率;
        skeleton.Stop();
        Node.KillTweens();
    }

    public string GetAct()
    {
        if (播放列表.Length == 0)
            return 默认播放;
        return 随机播放列表 ? Stage.Whimsy.Pick(播放列表) : 播放列表[si++ % 播放列表.Length];
    }

    public static bool PlayDestory() => true;

    protected override void OnCreated() => skeleton.Completed += _ => OnCompleted();

    protected override void OnEnabled() => freezesOnCompletion = 完成后自动冻结;

    protected override void OnStarted()
    {
        if (开始时自动播放)
            PlayIdel();
        else if (闲置时自动播放)
            onNextCompletion = PlayIdel;
    }

    protected override void OnDestroyed() => StopIdel();

    /// <summary>Begins afresh, and forgets whatever was waiting for a clip to end.</summary>
    void Restart()
    {
        (freezesOnCompletion, onNextCompletion) = (false, null);
        skeleton.Reset();
    }

    void Rest(float atLeast)
    {
        skeleton.Frozen = true;
        Node.Delay(Stage.Whimsy.Range(atLeast, 最大等待播放间隔)).Then(Fidget);
    }

    void Fidget()
    {
        skeleton.Speed = Stage.Whimsy.Range(最小播放速率, 最大播放速率);
        PlayOnce(GetAct());
        onNextCompletion = () =>
        {
            if (!isStop)
                Rest(最小等待播放间隔);
        };
    }

    void PlayOnce(string clip)
    {
        skeleton.Frozen = false;
        skeleton.Play(clip);
    }

    void OnCompleted()
    {
        skeleton.Frozen |= freezesOnCompletion;
        var waiting = onNextCompletion;
        onNextCompletion = null;
        waiting?.Invoke();
    }
}
