namespace LunarCouturier.Desktop;

/// <summary>
/// Tells why the game cannot start, on the terminal and in a message box, since a game started from a menu has no
/// terminal to read.
/// </summary>
static unsafe class StartupNotice
{
    const string Title = "Lunar Couturier";

    // The box does not wrap its text, and a path makes one line as wide as the screen. The desktop chooses the box's
    // font: in a wide sans face, 48 letters fill a screen as narrow as the game's own window.
    const int LineLength = 48;

    /// <summary>Says it, and waits until the player has closed the box.</summary>
    public static void Show(string message)
    {
        Console.Error.WriteLine(message);
        // Without a display there is no box to show, and the terminal has said it.
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, Wrap(message), null);
    }

    /// <summary>Breaks the text into lines at blanks, none much longer than a line's length.</summary>
    public static string Wrap(string text)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > LineLength)
            {
                lines.Add(line);
                line = "";
            }
            line = line.Length == 0 ? word : $"{line} {word}";
        }
        lines.Add(line);
        return string.Join('\n', lines);
    }

    /// <summary>What the player reads for a failure that stops the start, or null for one that is a fault of ours.</summary>
    public static string? Explain(Exception fault) =>
        fault switch
        {
            StartupException => fault.Message,
            ContentException =>
                $"A file of the game is damaged: {fault.Message} Get the game again, for example with git checkout "
                    + "content, and start it with ./play.",
            FileNotFoundException { FileName: { } name } when IsContent(name) =>
                $"A file of the game is missing: {name}. Get the game again, for example with git checkout content, "
                    + "and start it with ./play.",
            DirectoryNotFoundException when fault.Message.Contains("content", StringComparison.Ordinal) =>
                $"The game's files are missing: {fault.Message} Get the game again and start it with ./play.",
            { InnerException: { } cause } => Explain(cause),
            _ => null,
        };

    static bool IsContent(string path)
    {
        try
        {
            return Path.GetFullPath(path).StartsWith(Content.Root, StringComparison.Ordinal);
        }
        catch (DirectoryNotFoundException)
        {
            return false;
        }
    }
}
