/*
 * Offers the gallery command: it picks exhibits and languages from the options, has them drawn,
 * and turns what is wrong with the pictures into printed faults and an exit code. A small choice
 * is drawn in this process; a larger one is dealt to child processes that run the same command
 * with the hidden share option. A child sends its findings back over standard output, one marked
 * line of JSON for each exhibit. Both ways report through the same callback, and the contact
 * sheets are made once all the drawing has ended.
 */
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
        // Reading Exhibit.All gathers the exhibits by reflection, so this happens whenever the
        // command is built, before any argument is parsed.
        only.AcceptOnlyFromAmong([.. Exhibit.All.Select(exhibit => exhibit.Section).Distinct()]);
        var named = new Option<string[]>("--named")
        {
            Description = "Only the exhibits whose names begin with one of these.",
            AllowMultipleArgumentsPerToken = true,
        };
        var languages = new Option<LanguageType[]>("--language")
        {
            Description = "One or more of the languages that the game offers.",
            DefaultValueFactory = _ => [LanguageType.EN],
            AllowMultipleArgumentsPerToken = true,
        };
        languages.AcceptOnlyFromAmong([.. LanagueCtroller.Offered.Select(offered => $"{offered}")]);
        var everyLanguage = new Option<bool>("--every-language")
        {
            Description = "Every language that the game offers, each in a folder of its own.",
        };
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
            languages,
            everyLanguage,
            width,
            share,
        };
        command.SetAction(arguments =>
        {
            // The width is held between 90 and 2160 rather than refused: 50 becomes 90, and 4000
            // becomes 2160.
            var picture = new Picture(
                arguments.GetRequiredValue(output),
                Math.Clamp(arguments.GetValue(width), 90, 2160)
            );
            // A share is complete in itself, since each key carries its language, section and
            // name, so the options that choose exhibits are not looked at.
            if (arguments.GetValue(share) is { Length: > 0 } names)
                return DrawShare([.. names.Select(Showing.Named)], picture);
            // An exhibit needs to match just one prefix, but must also be in the section that was
            // asked for, if there was one.
            var prefixes = arguments.GetValue(named) is { Length: > 0 } given ? given : [""];
            var chosen = Exhibit
                .All.Where(exhibit => exhibit.Section == (arguments.GetValue(only) ?? exhibit.Section))
                .Where(exhibit => prefixes.Any(exhibit.Name.StartsWith));
            // The option for every language wins over a list of languages. Repeats are dropped
            // from the list, because two showings alike would write to the same picture files at
            // once.
            var spoken = arguments.GetValue(everyLanguage)
                ? [.. LanagueCtroller.Offered]
                : arguments.GetRequiredValue(languages).Distinct().ToArray();
            return Run(
                [
                    .. from language in spoken
                    from exhibit in chosen
                    select new Showing(exhibit, language, spoken.Length > 1),
                ],
                picture
            );
        });
        return command;
    }

    /// <summary>Where the pictures go, and how wide they are.</summary>
    sealed record Picture(string Folder, int Width);

    /// <summary>
    /// Draws the chosen exhibits, in this process or in others, then makes the contact sheets and
    /// prints the faults. It returns 1 when nothing was chosen or a fault was found, and 0
    /// otherwise, so a script can use the command as a check.
    /// </summary>
    static int Run(Showing[] exhibits, Picture picture)
    {
        if (exhibits.Length == 0)
        {
            Console.Error.WriteLine("No exhibit has such a name.");
            return 1;
        }

        // Taken before the first picture is drawn, and in UTC, so that the pictures of this run
        // come after it.
        var startedAt = DateTime.UtcNow;
        var done = 0;
        var complaints = new List<string>();
        // Runs on several threads at once, hence the lock on the list and the interlocked count.
        // Each call counts as one exhibit, even with an empty array, and a progress line appears
        // at 20, 40 and so on. It goes to standard error, apart from the faults.
        void Found(string[] found)
        {
            lock (complaints)
                complaints.AddRange(found);
            if (Interlocked.Increment(ref done) % 20 == 0)
                Console.Error.WriteLine($"{done} of {exhibits.Length} exhibits");
        }
        // Forty exhibits are still drawn here; forty-one go to other processes.
        if (exhibits.Length <= ExhibitsPerProcess)
            Draw(exhibits, picture, Found);
        else
            DrawApart(exhibits, picture, Found);

        // Many exhibits share a folder and a section. The tuples compare by value, so Distinct
        // leaves one of each pair and its sheets are made once.
        var pictures = exhibits
            .Select(showing => (Folder: showing.Folder(picture.Folder), showing.Exhibit.Section))
            .Distinct()
            .Sum(shown => ContactSheets.Make(shown.Folder, shown.Section, startedAt));
        var faults = complaints.Distinct().ToList();
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"{pictures} pictures in {picture.Folder}, {faults.Count} faults.");
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Draws as many exhibits at once as the runtime reports processors. In a child process that
    /// number is the one DrawElsewhere sets.
    /// </summary>
    static void Draw(Showing[] exhibits, Picture picture, Action<string[]> found) =>
        Parallel.ForEach(
            exhibits,
            new() { MaxDegreeOfParallelism = Environment.ProcessorCount },
            exhibit => found(Visit(exhibit, picture))
        );

    /// <summary>Draws a share of another process's exhibits, and writes a line of what it found in each.</summary>
    static int DrawShare(Showing[] exhibits, Picture picture)
    {
        Draw(
            exhibits,
            picture,
            found =>
            {
                // The lock keeps one exhibit's line from mixing with another's. The JSON escapes
                // line breaks inside a fault, so even a stack trace stays on the one line that the
                // reader expects.
                lock (Console.Out)
                    Console.Out.WriteLine(Drawn + JsonConvert.SerializeObject(found));
            }
        );
        // Zero even when there were faults: the parent counts those from the lines.
        return 0;
    }

    /// <summary>
    /// Deals the exhibits out in turn to a few processes at a time, as many as the memory holds, which between them draw
    /// as many exhibits at once as there are processors.
    /// </summary>
    static void DrawApart(Showing[] exhibits, Picture picture, Action<string[]> found)
    {
        var cores = Environment.ProcessorCount;
        var memory = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        // With 8 processors and 6 GB, the lesser of 4 and 3 gives 3 lanes, of 8 / 3 = 2 threads
        // each. With one processor the half is 0, which the clamp lifts to 1.
        var lanes = (int)Math.Clamp(Math.Min(cores / 2, memory / MemoryPerProcess), 1, cores);
        var threads = Math.Max(1, cores / lanes);
        // Rounds up twice: first to enough processes for the exhibits, then to a multiple of the
        // lanes, so that no lane is idle in the last round. With 3 lanes, 130 exhibits need 4
        // processes, which become 6 of 21 or 22 exhibits.
        var processes = (exhibits.Length + ExhibitsPerProcess - 1) / ExhibitsPerProcess;
        processes = (processes + lanes - 1) / lanes * lanes;
        // Dealing by remainder puts neighbours in different processes: with 6 of them, the first
        // takes exhibits 0, 6, 12 and so on. The numbered shares of one long exhibit are thus
        // spread out. Only the keys go along, as they must fit on a command line.
        var shares = exhibits
            .Index()
            .GroupBy(dealt => dealt.Index % processes, dealt => dealt.Item.Key)
            .Select(share => share.ToArray());
        Parallel.ForEach(
            shares,
            new() { MaxDegreeOfParallelism = lanes },
            share => DrawElsewhere(share, picture, threads, found)
        );
    }

    /// <summary>
    /// Runs this same assembly again on one share, and passes each line of findings on as it
    /// arrives.
    /// </summary>
    static void DrawElsewhere(string[] names, Picture picture, int threads, Action<string[]> found)
    {
        string[] options = ["--width", $"{picture.Width}", "--share", .. names];
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(GalleryCommand).Assembly.Location, "gallery", picture.Folder, .. options]
        )
        {
            RedirectStandardOutput = true,
        };
        // The .NET runtime reads this at startup and reports it as Environment.ProcessorCount,
        // which is what limits Draw in the child.
        start.Environment["DOTNET_PROCESSOR_COUNT"] = $"{threads}";
        using var process = Process.Start(start)!;
        var drawn = 0;
        // The output is read to its end before the wait for the exit. The other way round, a child
        // that filled the pipe would block while this process waited for it.
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(Drawn, StringComparison.Ordinal))
            {
                // Whatever else the child prints is passed on and not counted as an exhibit.
                Console.WriteLine(line);
                continue;
            }
            found(JsonConvert.DeserializeObject<string[]>(line[Drawn.Length..])!);
            drawn++;
        }
        process.WaitForExit();
        // Each exhibit yields one line, so fewer lines than names means that the child ended
        // early. That becomes a fault of its own, and so makes the whole run return 1.
        if (drawn < names.Length)
        {
            found([
                $"The process that drew {string.Join(", ", names)} ended with code {process.ExitCode} after {drawn} of them.",
            ]);
        }
    }

    /// <summary>
    /// Plays one showing in a game of its own and returns its faults. An exception becomes a fault
    /// too, so that one broken exhibit doesn't stop the parallel loop; a JourneyException gives
    /// just its message, others their full text with the stack trace.
    /// </summary>
    static string[] Visit(Showing showing, Picture picture)
    {
        var (exhibit, folder) = (showing.Exhibit, showing.Folder(picture.Folder));
        try
        {
            using var game = exhibit.Open(showing.Language);
            return [.. game.Read(() => Gallery.Show(game, exhibit, folder, picture.Width)).Select(showing.Told)];
        }
        catch (Exception fault)
        {
            return [showing.Told($"{exhibit.Name}: {(fault is JourneyException ? fault.Message : fault)}")];
        }
    }

    /// <summary>An exhibit in one language. A gallery of several languages keeps each one's pictures apart.</summary>
    sealed record Showing(Exhibit Exhibit, LanguageType Language, bool AmongOthers)
    {
        /// <summary>Names it for another process, as "FR/panels/UIShop": two sections may each have one of a name.</summary>
        public string Key => $"{Language}{(AmongOthers ? '/' : ':')}{Exhibit.Section}/{Exhibit.Name}";

        /// <summary>
        /// Reads back what Key wrote, and must change along with it. "EN:panels/UIShop" splits into
        /// EN, the mark at index 2 and "panels/UIShop"; a colon there means a gallery of one
        /// language, a slash one of several. The slices count on language names of two letters, and
        /// Single throws unless exactly one exhibit matches.
        /// </summary>
        public static Showing Named(string key)
        {
            var (language, rest) = (Enum.Parse<LanguageType>(key[..2]), key[3..]);
            return new(
                Exhibit.All.Single(exhibit => $"{exhibit.Section}/{exhibit.Name}" == rest),
                language,
                key[2] == '/'
            );
        }

        /// <summary>
        /// The section's folder is added below this one by Gallery.Show.
        /// </summary>
        public string Folder(string gallery) => AmongOthers ? Path.Combine(gallery, $"{Language}") : gallery;

        /// <summary>
        /// With the language in front, the same fault in two languages stays two faults when Run
        /// drops repeats.
        /// </summary>
        public string Told(string fault) => AmongOthers ? $"{Language} {fault}" : fault;
    }
}
