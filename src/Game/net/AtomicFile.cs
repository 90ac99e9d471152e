namespace LunarCouturier.Game.Net;

static class AtomicFile
{
    /// <summary>Replaces a file so that a crash or a power cut leaves either all of the old or all of the new.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var draft = path + ".new";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var file = File.Create(draft);
        try
        {
            using (file)
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            // A draft that a full disk cut short is no save, and would only take the room that the next one needs.
            Discard(draft);
            throw;
        }
    }

    static void Discard(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // A folder that has turned read-only keeps it, and the next write that succeeds replaces it.
        }
    }
}
