using System.Diagnostics;

namespace LunarCouturier.Workshop;

/// <summary>A small file system of its own, which can be filled up or made read-only. Mounting one needs root.</summary>
sealed class SmallFolder : IDisposable
{
    const string Size = "8m";

    SmallFolder(string path) => Path = path;

    public string Path { get; }

    /// <summary>A new small folder, or null where this machine does not let us mount one.</summary>
    public static SmallFolder? Mount()
    {
        var path = Directory.CreateTempSubdirectory("lunar-couturier-small-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={Size}", "tmpfs", path))
            return new(path);
        Directory.Delete(path);
        return null;
    }

    public void Remount(string mode)
    {
        if (!Run("mount", "-o", $"remount,{mode}", Path))
            throw new IOException($"Could not remount {Path} {mode}.");
    }

    public void Dispose()
    {
        Run("umount", "--lazy", Path);
        Directory.Delete(Path);
    }

    static bool Run(string command, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(
                new ProcessStartInfo(command, arguments) { RedirectStandardError = true, RedirectStandardOutput = true }
            )!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
