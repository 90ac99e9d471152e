namespace LunarCouturier.Game;

/// <summary>The sounds that ship with the game: one file for each id.</summary>
static class SoundTable
{
    public static IReadOnlyList<MusicAudio> Ids { get; } =
    [.. Enum.GetValues<MusicAudio>().Distinct().Where(id => id != MusicAudio.无)];

    public static string PathOf(MusicAudio id) => Content.PathOf($"sound/{(int)id}.ogg");
}
