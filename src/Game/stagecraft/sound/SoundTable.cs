namespace LunarCouturier.Game.Stagecraft;

enum AudioType
{
    音效 = 0, // effect
    背景音乐 = 1, // music
}

sealed record AudioClipData(MusicAudio name, AudioClip clip, AudioType audioType);

/// <summary>The sounds that ship with the game: one file for each id.</summary>
static class SoundTable
{
    public static IReadOnlyList<MusicAudio> Ids { get; } =
    [.. Enum.GetValues<MusicAudio>().Distinct().Where(id => id != MusicAudio.无)];

    public static string PathOf(MusicAudio id) => Content.PathOf($"sound/{(int)id}.ogg");

    /// <summary>No file is opened until its sound is first played.</summary>
    public static List<AudioClipData> Create() =>
        [.. Ids.Select(id => new AudioClipData(id, new(PathOf(id)), TypeOf(id)))];

    static AudioType TypeOf(MusicAudio id) =>
        id is MusicAudio.背景音乐 or MusicAudio.三消背景音乐 ? AudioType.背景音乐 : AudioType.音效;
}
