namespace LunarCouturier.Desktop;

/// <summary>
/// Holds the data folder for one running game. A second game on the same folder would write over the first one's
/// saves and log with what it showed before, so it is turned away before it writes anything.
/// </summary>
sealed class FolderLock : IDisposable
{
    public const string Name = "game.lock";

    // How the system says that another process holds the lock: EWOULDBLOCK on Unix, a sharing violation on Windows.
    const int HeldOnUnix = 11;
    const int HeldOnWindows = unchecked((int)0x80070020);

    readonly FileStream? file;

    /// <summary>Takes the folder, or says that another game has it. A folder that cannot be written is left unheld.</summary>
    public FolderLock(string dataFolder)
    {
        var path = Path.Combine(dataFolder, Name);
        try
        {
            Directory.CreateDirectory(dataFolder);
            // An exclusive share is a lock that the system lets go of when the process ends, however it ends. It needs
            // no right to write, so a folder that has turned read-only is held too, once the file is there.
            file = File.Exists(path)
                ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None)
                : new FileStream(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException fault) when (fault.HResult is HeldOnUnix or HeldOnWindows)
        {
            throw new StartupException(
                $"Lunar Couturier is already open on the data folder {dataFolder}. Go on playing in its window, or "
                    + "close it before you start the game again."
            );
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // Whether the folder can be written at all is for the log file to find out and to say.
        }
    }

    public void Dispose() => file?.Dispose();
}
