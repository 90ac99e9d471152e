namespace LunarCouturier.Game.Stagecraft;

/// <summary>Plays music and effects by id, on one looping source and a fixed number of effect sources.</summary>
sealed class AudioMgr : Behaviour
{
    /// <summary>An effect with this many seconds still to play is never cut short for another.</summary>
    const float UninterruptibleSeconds = 99;

    public readonly List<AudioSource> sourceList = [];
    public List<AudioClipData> audioClipList = SoundTable.Create();
    public int maxChannel = 6;
    public int maxFramePlay = 3;

    readonly Dictionary<MusicAudio, AudioClipData> audioClipDic = [];
    bool isMusicSilenced;
    double lastFrameTime;
    MusicAudio lastMusicAudio;
    int lastCount;

    /// <summary>Null in a scene that has no sound, where playing does nothing.</summary>
    public static AudioMgr? This { get; private set; }

    public AudioSource bgSource { get; private set; } = null!;
    public bool isBGMMute { get; private set; }
    public bool isSoundMute { get; private set; }

    public static void Play(MusicAudio sound) => This?.PlayAudio(sound);

    public static void Stop(MusicAudio sound) => This?.StopAudio(sound);

    public static void SetBGMMute(bool isMute)
    {
        This?.MuteMusic(isMute, This.isMusicSilenced);
        LentRecord.Current!.music = isMute;
    }

    public static void SetSoundMute(bool isMute)
    {
        LentRecord.Current!.sound = isMute;
        This?.MuteEffects(isMute);
    }

    public static void SetAllMute(bool isMute)
    {
        SetBGMMute(isMute);
        SetSoundMute(isMute);
    }

    /// <summary>Holds the music back for a while, as during an advertisement, and leaves the player's setting alone.</summary>
    public static void SilenceMusic(bool isSilenced) => This?.MuteMusic(This.isBGMMute, isSilenced);

    public void PlayAudio(MusicAudio sound)
    {
        if (CountStart(sound) >= maxFramePlay || !audioClipDic.TryGetValue(sound, out var entry))
            return;
        if ((entry.audioType == AudioType.背景音乐 ? bgSource : SpareSource()) is not { } source)
            return;
        source.Clip = entry.clip;
        source.Play();
    }

    /// <summary>Stops an effect wherever it plays. Any id of music stops the music, whichever piece is on.</summary>
    public void StopAudio(MusicAudio sound)
    {
        if (!audioClipDic.TryGetValue(sound, out var entry))
            return;
        if (entry.audioType == AudioType.背景音乐)
        {
            bgSource.Stop();
            return;
        }
        foreach (var source in sourceList.Where(source => source.Clip == entry.clip))
            source.Stop();
    }

    protected override void OnCreated()
    {
        This = this;
        bgSource = Stage.Mixer.CreateSource();
        bgSource.Loop = true;
        for (var i = 0; i < maxChannel; i++)
            sourceList.Add(Stage.Mixer.CreateSource());
    }

    protected override void OnStarted()
    {
        foreach (var entry in audioClipList)
            audioClipDic.TryAdd(entry.name, entry);
        PlayAudio(MusicAudio.背景音乐);
    }

    protected override void OnDestroyed()
    {
        bgSource.Dispose();
        sourceList.ForEach(source => source.Dispose());
        if (This == this)
            This = null;
    }

    /// <summary>
    /// How many starts of this sound came just before this one in the frame. A frame's first start doesn't note its
    /// sound, so a run that follows another sound gets one start more.
    /// </summary>
    int CountStart(MusicAudio sound)
    {
        if (lastFrameTime != Stage.Time)
            (lastFrameTime, lastCount) = (Stage.Time, 0);
        else if (sound != lastMusicAudio)
            (lastMusicAudio, lastCount) = (sound, 0);
        else
            lastCount++;
        return lastCount;
    }

    /// <summary>The first idle source, or else the one nearest to its end.</summary>
    AudioSource? SpareSource() =>
        sourceList.Find(source => !source.IsPlaying)
        ?? sourceList.Where(source => TimeLeft(source) < UninterruptibleSeconds).MinBy(TimeLeft);

    static float TimeLeft(AudioSource source) => source.Length - source.Position;

    void MuteMusic(bool byPlayer, bool forNow)
    {
        (isBGMMute, isMusicSilenced) = (byPlayer, forNow);
        bgSource.Mute = byPlayer || forNow;
    }

    void MuteEffects(bool isMute)
    {
        isSoundMute = isMute;
        sourceList.ForEach(source => source.Mute = isMute);
    }
}
