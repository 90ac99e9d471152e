using System.Diagnostics;
using LunarCouturier.Engine;
using LunarCouturier.Game.Ui;

namespace LunarCouturier.Desktop;

/// <summary>Parses the pictures of all the art into the folder beside the program, as ./play does when it builds.</summary>
public static class Cooking
{
    /// <param name="boards">The texts of boards that are played without a level file, whose frames are made too.</param>
    /// <returns>The process's exit code: 0 if every picture was made.</returns>
    public static int Run(IEnumerable<string>? boards = null)
    {
        var (log, faults) = (new Logbook(), 0);
        log.Written += entry =>
        {
            if (entry.Level >= LogLevel.Warning)
                Console.Error.WriteLine(entry.Message);
            if (entry.IsFault)
                Interlocked.Increment(ref faults);
        };
        var data = Directory.CreateTempSubdirectory("lunar-couturier-cook-");
        try
        {
            var started = Stopwatch.GetTimestamp();
            var processor = Process.GetCurrentProcess().TotalProcessorTime;
            var stage = new Stage(
                new Host
                {
                    DataFolder = data.FullName,
                    CacheFolder = Path.GetDirectoryName(PictureStore.ShippedFolder),
                    Log = log,
                }
            );
            var (parsed, copied, kept) = ShippedPictures.Make(stage, boards ?? []);
            Console.Error.WriteLine(
                $"The pictures of the art are in {PictureStore.ShippedFolder}: {parsed} parsed, {copied} copied and {kept} "
                    + $"kept, in {Stopwatch.GetElapsedTime(started).TotalSeconds:0.0} s "
                    + $"({(Process.GetCurrentProcess().TotalProcessorTime - processor).TotalSeconds:0} s of processor time)."
            );
            return faults == 0 ? 0 : 1;
        }
        catch (Exception fault) when (fault.GetBaseException() is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(
                $"The pictures cannot be made in {PictureStore.ShippedFolder}: {fault.GetBaseException().Message}"
            );
            return 1;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
