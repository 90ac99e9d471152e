namespace LunarCouturier.Game.Stagecraft;

/// <summary>A flip book on an image. Every picture lasts a whole number of frames, and the first comes after one wait.</summary>
sealed class FrameAnimator(params Sprite?[] frameSprites) : Behaviour, IFixedStep
{
    readonly Dictionary<int, Action> callbacks = [];
    Action? onComplete;
    int frameIndex;
    float frameIntervals;
    float curFrameTime;
    float waitForNext;

    /// <summary>Seconds for one pass.</summary>
    public float 播放时长 { get; set; } = 1;

    public bool 循环播放 { get; init; }
    public bool 自动播放 { get; init; }

    /// <summary>The shortest pause between two passes of a loop, in seconds.</summary>
    public float 最小播放间隔 { get; init; }

    public float 最大播放间隔 { get; init; }

    public bool isStop { get; private set; } = true;

    /// <summary>Resumes a loop, and starts a single pass over.</summary>
    public void Play()
    {
        if (!循环播放)
            Stop();
        isStop = false;
    }

    public void Pause() => isStop = true;

    public void Stop() => (isStop, frameIndex, curFrameTime) = (true, 0, 0);

    /// <summary>Sets what runs at the end of every pass.</summary>
    public void OnComplete(Action? action) => onComplete = action;

    public void SetFrameEvent(int index, Action action) => callbacks[index] = action;

    public void FixedStep()
    {
        if (isStop || frameSprites.Length == 0)
            return;
        curFrameTime += Stage.FrameTime;
        if (curFrameTime > waitForNext && curFrameTime >= frameIntervals)
            ShowNext();
    }

    protected override void OnStarted() =>
        (isStop, frameIntervals) = (isStop && !自动播放, 播放时长 / frameSprites.Length);

    void ShowNext()
    {
        (curFrameTime, waitForNext, frameIntervals) = (0, 0, 播放时长 / frameSprites.Length);
        Node.Get<Image>()?.Sprite = frameSprites[frameIndex];
        callbacks.GetValueOrDefault(frameIndex)?.Invoke();
        if (++frameIndex < frameSprites.Length)
            return;
        onComplete?.Invoke();
        frameIndex = 0;
        if (循环播放)
            waitForNext = Stage.Whimsy.Range(最小播放间隔, 最大播放间隔);
        else
            isStop = true;
    }
}
