namespace LunarCouturier.Workshop.Sounds;

/// <summary>A note's place and length are counted in eighths.</summary>
readonly record struct Note(string Name, int Start, int Length);

/// <summary>
/// Reads the notation <c>"A4:2 C5 - F5:2 | E5:6"</c>: a name, then its length in eighths unless that is one. A dash
/// is a rest. Bar lines and line ends close a bar, and every bar must be full.
/// </summary>
static class Score
{
    public static List<Note> Read(string text, int barLength)
    {
        List<Note> notes = [];
        var now = 0;
        foreach (var bar in text.Split(['|', '\n']))
        {
            var barEnd = now + barLength;
            foreach (var word in Words(bar))
            {
                var parts = word.Split(':');
                var length = parts is [_, var eighths] ? int.Parse(eighths) : 1;
                if (parts[0] != "-")
                    notes.Add(new(parts[0], now, length));
                now += length;
            }
            if (now != barEnd)
                throw new FormatException($"The bar \"{bar.Trim()}\" is not {barLength} eighths long.");
        }
        return notes;
    }

    public static string[] Words(string text) => text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
