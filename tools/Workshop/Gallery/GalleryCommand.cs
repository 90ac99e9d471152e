using System.CommandLine;
using System.Diagnostics;
using Newtonsoft.Json;

namespace LunarCouturier.Workshop;

static class GalleryCommand
{
    /// <summary>
    /// The most exhibits that one process draws. A process keeps the copy of the game that each exhibit played in until it
    /// ends, some 20 MB apiece, so a larger gallery is dealt out to processes of its own.
    /// </summary>
    const int ExhibitsPerProcess = 40;

    /// <summary>What a drawing process is given of the machine's memory, which is more than it takes.</summary>
    const long MemoryPerProcess = 2L << 30;

    /// <summary>Begins each line on which a drawing process tells what it found in one exhibit.</summary>
    const string Drawn = "drawn ";

    public static Command Create()
    {
        var output = new Argument<string>("OUT") { Description = "The folder for the pictures." };
        var only = new Option<string>("--only") { Description = "One section of the gallery." };
        only.AcceptOnlyFromAmong([.. Exhibit.All.Select(exhibit => exhibit.Section).Distinct()]);
        var named = new Option<string[]>("--named")
        {
            Description = "Only the exhibits whose names begin with one of these.",
            AllowMultipleArgumentsPerToken = true,
        };
        var language = new Option<LanguageType>("--language") { DefaultValueFactory = _ => LanguageType.EN };
        var width = new Option<int>("--width")
        {
            Description = "Of a picture, in pixels.",
            DefaultValueFactory = _ => 540,
        };
        var share = new Option<string[]>("--share")
        {
            Description =
                "Exactly these exhibits, as SECTION/NAME, for another gallery process, which makes the contact sheets.",
            AllowMultipleArgumentsPerToken = true,
            Hidden = true,
        };

        var command = new Command("gallery", "Takes a picture of every panel, suit, level and scene, and checks them.")
        {
            output,
            only,
            named,
            language,
            width,
            share,
        };
        command.SetAction(arguments =>
        {
            var picture = new Picture(
                arguments.GetRequiredValue(output),
                arguments.GetValue(language),
                Math.Clamp(arguments.GetValue(width), 90, 2160)
            );
            if (arguments.GetValue(share) is { Length: > 0 } names)
                return DrawShare([.. Exhibit.All.Where(exhibit => names.Contains(Key(exhibit)))], picture);
            var prefixes = arguments.GetValue(named) is { Length: > 0 } given ? given : [""];
            var chosen = Exhibit
                .All.Where(exhibit => exhibit.Section == (arguments.GetValue(only) ?? exhibit.Section))
                .Where(exhibit => prefixes.Any(exhibit.Name.StartsWith));
            return Run([.. chosen], picture);
        });
        return command;
    }

    /// <summary>Where the pictures go, in which language and how wide.</summary>
    sealed record Picture(string Folder, LanguageType Language, int Width);

    static int Run(Exhibit[] exhibits, Picture picture)
    {
        if (exhibits.Length == 0)
        {
            Console.Error.WriteLine("No exhibit has such a name.");
            return 1;
        }

        var startedAt = DateTime.UtcNow;
        var done = 0;
        var complaints = new List<string>();
        void Found(string[] found)
        {
            lock (complaints)
                complaints.AddRange(found);
            if (Interlocked.Increment(ref done) % 20 == 0)
                Console.Error.WriteLine($"{done} of {exhibits.Length} exhibits");
        }
        if (exhibits.Length <= ExhibitsPerProcess)
            Draw(exhibits, picture, Found);
        else
            DrawApart(exhibits, picture, Found);

        var pictures = exhibits
            .Select(exhibit => exhibit.Section)
            .Distinct()
            .Sum(section => ContactSheets.Make(picture.Folder, section, startedAt));
        var faults = complaints.Distinct().ToList();
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"{pictures} pictures in {picture.Folder}, {faults.Count} faults.");
        return faults.Count == 0 ? 0 : 1;
    }

    static void Draw(Exhibit[] exhibits, Picture picture, Action<string[]> found) =>
        Parallel.ForEach(
            exhibits,
            new() { MaxDegreeOfParallelism = Environment.ProcessorCount },
            exhibit => found(Visit(exhibit, picture))
        );

    /// <summary>Draws a share of another process's exhibits, and writes a line of what it found in each.</summary>
    static int DrawShare(Exhibit[] exhibits, Picture picture)
    {
        Draw(
            exhibits,
            picture,
            found =>
            {
                lock (Console.Out)
                    Console.Out.WriteLine(Drawn + JsonConvert.SerializeObject(found));
            }
        );
        return 0;
    }

    /// <summary>
    /// Deals the exhibits out in turn to a few processes at a time, as many as the memory holds, which between them draw
    /// as many exhibits at once as there are processors.
    /// </summary>
    static void DrawApart(Exhibit[] exhibits, Picture picture, Action<string[]> found)
    {
        var cores = Environment.ProcessorCount;
        var memory = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        var lanes = (int)Math.Clamp(Math.Min(cores / 2, memory / MemoryPerProcess), 1, cores);
        var threads = Math.Max(1, cores / lanes);
        var processes = (exhibits.Length + ExhibitsPerProcess - 1) / ExhibitsPerProcess;
        processes = (processes + lanes - 1) / lanes * lanes;
        var shares = exhibits
            .Index()
            .GroupBy(dealt => dealt.Index % processes, dealt => Key(dealt.Item))
            .Select(share => share.ToArray());
        Parallel.ForEach(
            shares,
            new() { MaxDegreeOfParallelism = lanes },
            share => DrawElsewhere(share, picture, threads, found)
        );
    }

    static void DrawElsewhere(string[] names, Picture picture, int threads, Action<string[]> found)
    {
        string[] options = ["--language", $"{picture.Language}", "--width", $"{picture.Width}", "--share", .. names];
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(GalleryCommand).Assembly.Location, "gallery", picture.Folder, .. options]
        )
        {
            RedirectStandardOutput = true,
        };
        start.Environment["DOTNET_PROCESSOR_COUNT"] = $"{threads}";
        using var process = Process.Start(start)!;
        var drawn = 0;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(Drawn, StringComparison.Ordinal))
            {
                Console.WriteLine(line);
                continue;
            }
            found(JsonConvert.DeserializeObject<string[]>(line[Drawn.Length..])!);
            drawn++;
        }
        process.WaitForExit();
        if (drawn < names.Length)
        {
            found([
                $"The process that drew {string.Join(", ", names)} ended with code {process.ExitCode} after {drawn} of them.",
            ]);
        }
    }

    /// <summary>Names one exhibit: two sections may each have one of the same name.</summary>
    static string Key(Exhibit exhibit) => $"{exhibit.Section}/{exhibit.Name}";

    static string[] Visit(Exhibit exhibit, Picture picture)
    {
        try
        {
            using var game = exhibit.Open(picture.Language);
            return game.Read(() => Gallery.Show(game, exhibit, picture.Folder, picture.Width));
        }
        catch (Exception fault)
        {
            return [$"{exhibit.Name}: {(fault is JourneyException ? fault.Message : fault)}"];
        }
    }
}
