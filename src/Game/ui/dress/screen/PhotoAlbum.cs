using LunarCouturier.Game.Net;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>The player's photos: numbered PNG files in the data folder.</summary>
static class PhotoAlbum
{
    const string Album = "GalleryTest";

    /// <summary>Writes a photo under the first free number, off the main thread, and tells whether that worked.</summary>
    public static void Save(Bitmap photo, Action<bool> done)
    {
        var folder = Path.Combine(GameApp.Host.DataFolder, Album);
        GameApp.Stage.Background(
            () => Task.FromResult(Write(folder, photo.EncodePng())),
            writing =>
            {
                if (writing.Exception is { } fault)
                    Log.Warning($"The photo was not saved: {fault.GetBaseException().Message}");
                done(writing.IsCompletedSuccessfully);
            }
        );
    }

    static string Write(string folder, byte[] png)
    {
        var path = Enumerable
            .InfiniteSequence(1, 1)
            .Select(number => Path.Combine(folder, $"My img {number}.png"))
            .First(name => !Path.Exists(name));
        AtomicFile.Write(path, png);
        return path;
    }
}
