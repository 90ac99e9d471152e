using System.CommandLine;

namespace LunarCouturier.Workshop;

static class GalleryCommand
{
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

        var command = new Command("gallery", "Takes a picture of every panel, suit, level and scene, and checks them.")
        {
            output,
            only,
            named,
            language,
            width,
        };
        command.SetAction(arguments =>
        {
            var prefixes = arguments.GetValue(named) is { Length: > 0 } given ? given : [""];
            var chosen = Exhibit
                .All.Where(exhibit => exhibit.Section == (arguments.GetValue(only) ?? exhibit.Section))
                .Where(exhibit => prefixes.Any(exhibit.Name.StartsWith));
            var pictureWidth = Math.Clamp(arguments.GetValue(width), 90, 2160);
            return Run([.. chosen], arguments.GetRequiredValue(output), arguments.GetValue(language), pictureWidth);
        });
        return command;
    }

    static int Run(Exhibit[] exhibits, string folder, LanguageType language, int width)
    {
        if (exhibits.Length == 0)
        {
            Console.Error.WriteLine("No exhibit has such a name.");
            return 1;
        }

        var startedAt = DateTime.UtcNow;
        var done = 0;
        var complaints = new string[exhibits.Length][];
        Parallel.For(
            0,
            exhibits.Length,
            new() { MaxDegreeOfParallelism = Environment.ProcessorCount },
            index =>
            {
                complaints[index] = Visit(exhibits[index], folder, language, width);
                if (Interlocked.Increment(ref done) % 20 == 0)
                    Console.Error.WriteLine($"{done} of {exhibits.Length} exhibits");
            }
        );

        var pictures = exhibits
            .Select(exhibit => exhibit.Section)
            .Distinct()
            .Sum(section => ContactSheets.Make(folder, section, startedAt));
        var faults = complaints.SelectMany(list => list).Distinct().ToList();
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"{pictures} pictures in {folder}, {faults.Count} faults.");
        return faults.Count == 0 ? 0 : 1;
    }

    static string[] Visit(Exhibit exhibit, string folder, LanguageType language, int width)
    {
        try
        {
            using var game = exhibit.Open(language);
            return game.Read(() => Gallery.Show(game, exhibit, folder, width));
        }
        catch (Exception fault)
        {
            return [$"{exhibit.Name}: {(fault is JourneyException ? fault.Message : fault)}"];
        }
    }
}
