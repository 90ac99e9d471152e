/*
 * Turns sound ids into encoded files by way of the external program sox. Create wires the command
 * line to Run, which calls Write for the ids in parallel; Write gets the mastered samples from
 * Render and passes them to Encode. Run turns the expected failures into a message and exit code
 * 1.
 */
using System.CommandLine;
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace LunarCouturier.Workshop.Sounds;

/// <summary>Renders the music and effects into content/sound. The files are committed, so players need no encoder.</summary>
static class SoundsCommand
{
    static readonly Recipe[] Effects = [.. BoardEffects.All, .. BlockerEffects.All, .. ScreenEffects.All];

    public static Command Create()
    {
        var ids = new Argument<MusicAudio[]>("ids") { Description = "The sounds to render; all when none is given." };
        var command = new Command("sounds", "Synthesises the music and effects anew. Needs sox.") { ids };
        // The list pattern fails on null as well as on an empty array, and both then mean every id
        // in SoundTable.
        command.SetAction(arguments => Run(arguments.GetValue(ids) is [_, ..] chosen ? chosen : SoundTable.Ids));
        return command;
    }

    public static Sound Render(MusicAudio id) =>
        id switch
        {
            MusicAudio.背景音乐 => Mastering.Music(MoonlitAtelier.Render()),
            MusicAudio.三消背景音乐 => Mastering.Music(QuickStitches.Render()),
            _ when Array.Find(Effects, recipe => recipe.Id == id) is { } recipe => Mastering.Effect(
                recipe.Make(),
                recipe.Trim
            ),
            _ => throw new ArgumentException($"Sound {id} has no recipe."),
        };

    static int Run(IReadOnlyList<MusicAudio> ids)
    {
        try
        {
            // Failures arrive wrapped in an AggregateException, of which only the first is
            // examined and printed. Win32Exception is what Process.Start throws when sox cannot be
            // started; kinds not named in the filter escape.
            Parallel.ForEach(ids, Write);
            return 0;
        }
        catch (AggregateException fault)
            when (fault.InnerException is Win32Exception or IOException or ArgumentException)
        {
            Console.Error.WriteLine(fault.InnerException.Message);
            return 1;
        }
    }

    static void Write(MusicAudio id)
    {
        var sound = Render(id);
        Encode(sound, SoundTable.PathOf(id));
        Console.Error.WriteLine($"{(int)id, 5} {sound.Seconds, 6:F2} s  peak {sound.Peak:F2}  {id}");
    }

    /// <summary>
    /// Start is not written, so the sound must begin at frame zero, as Looped and the final sum in
    /// Mastering.Effect ensure.
    /// </summary>
    static void Encode(Sound sound, string path)
    {
        // With -R the same samples give the same bytes, so that only changed sounds show up as changed files.
        var format = $"-R -t f32 -r {Mixer.SampleRate} -c {Mixer.Channels} - -C 4".Split(' ');
        // The path is added after the split, so spaces in it do not break it into several
        // arguments.
        using var sox = Process.Start(new ProcessStartInfo("sox", [.. format, path]) { RedirectStandardInput = true })!;
        // Raw input has no header, so frames must go left, right, left, right to match the channel
        // count given to sox.
        float[] interleaved = [.. sound.Left.Zip(sound.Right).SelectMany(frame => new[] { frame.First, frame.Second })];
        sox.StandardInput.BaseStream.Write(MemoryMarshal.AsBytes(interleaved.AsSpan()));
        // Closing the pipe marks the end of the input; without it sox would keep reading and the
        // wait would not end.
        sox.StandardInput.Close();
        sox.WaitForExit();
        if (sox.ExitCode != 0)
            throw new IOException($"sox could not write {path}.");
    }
}
