namespace LunarCouturier.Tests;

/// <summary>An empty folder that is deleted with everything in it.</summary>
sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("lunar-couturier-").FullName;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// A worker of the game may still be writing here as the folder goes (a picture store tidies its folder on a worker
    /// when it opens), so a file that comes between the emptying and the removal is deleted in another try.
    /// </summary>
    public void Dispose()
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(Path, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 50 && Directory.Exists(Path))
            {
                Thread.Sleep(20);
            }
        }
    }
}
