using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace LunarCouturier.Game.Heroine;

/// <summary>
/// An element of a recipe, with the arguments of the definition it stands in. It remembers which attributes were
/// read, so that a misspelt one is an error instead of a puzzle.
/// </summary>
sealed partial class RecipeTag(XElement element, Dictionary<string, string>? arguments = null, RecipeTag? caller = null)
{
    readonly HashSet<string> read = [];

    public XElement Element => element;

    public string Name => element.Name.LocalName;

    /// <summary>The element that called the definition in which this one stands.</summary>
    public RecipeTag? Caller => caller;

    public int Depth => caller == null ? 0 : caller.Depth + 1;

    public IEnumerable<RecipeTag> Children =>
        element.Elements().Select(child => new RecipeTag(child, arguments, caller));

    /// <summary>An attribute with its arguments filled in. An empty one counts as absent.</summary>
    public string? Text(string name)
    {
        read.Add(name);
        var text = element.Attribute(name)?.Value;
        if (text != null && text.Contains('{'))
            text = Placeholder().Replace(text, Evaluate);
        return string.IsNullOrWhiteSpace(text) ? null : text;
    }

    public string Required(string name) => Text(name) ?? throw Fault($"\"{name}\" is missing");

    public bool Flag(string name) => Text(name) is not (null or "0" or "no" or "false");

    public float Number(string name, float fallback) => Text(name) is { } text ? Parse(text) : fallback;

    public float[] Numbers(string name, params float[] fallback) =>
        Text(name) is { } text ? [.. Words(text.Replace(',', ' ')).Select(Parse)] : fallback;

    /// <summary>Two numbers; a single one stands for both.</summary>
    public Vector2 Pair(string name, Vector2 fallback) =>
        Numbers(name) is [var first, ..] numbers ? new(first, numbers[^1]) : fallback;

    public T Choice<T>(string name, T fallback)
        where T : struct, Enum
    {
        if (Text(name) is not { } text)
            return fallback;
        return Enum.TryParse(text.Replace("-", ""), ignoreCase: true, out T choice)
            ? choice
            : throw Fault($"\"{text}\" is none of {string.Join(", ", Enum.GetNames<T>())}");
    }

    /// <summary>Chance that depends only on what is written, so a piece looks the same every time.</summary>
    public Random Dice() => new((int)Number("seed", 0) + element.Attributes().Sum(each => each.Value.Length));

    public List<string> Unread() => [.. element.Attributes().Select(each => each.Name.LocalName).Except(read)];

    /// <summary>What was unread when this was first asked for. A shape that is drawn twice needs the same both times.</summary>
    public List<string> Remainder => field ??= Unread();

    public ContentException Fault(string message) => new($"{Place}: <{Name}>: {message}");

    public static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    string Place => caller == null ? OwnPlace : $"{caller.Place} > {OwnPlace}";

    string OwnPlace => $"{Path.GetFileName(element.BaseUri)}:{((IXmlLineInfo)element).LineNumber}";

    float Parse(string text) =>
        float.TryParse(text, out var number) ? number : throw Fault($"\"{text}\" is not a number");

    /// <summary>Reads "{w}", or "{w*2+1}" from left to right.</summary>
    string Evaluate(System.Text.RegularExpressions.Match placeholder)
    {
        var (signs, terms) = (placeholder.Groups["sign"].Captures, placeholder.Groups["term"].Captures);
        if (signs.Count == 0)
            return Argument(terms[0].Value);
        var result = Operand(terms[0].Value);
        foreach (var (sign, term) in signs.Zip(terms.Skip(1)))
        {
            var operand = Operand(term.Value);
            result = sign.Value switch
            {
                "+" => result + operand,
                "-" => result - operand,
                "*" => result * operand,
                _ => result / operand,
            };
        }
        return result.ToString("0.###");
    }

    float Operand(string term) => Parse(char.IsLetter(term[0]) ? Argument(term) : term);

    string Argument(string name) => arguments?.GetValueOrDefault(name) ?? throw Fault($"no argument \"{name}\"");

    [GeneratedRegex(@"\{(?<term>[\w.]+)(?:(?<sign>[-+*/])(?<term>[\w.]+))*\}")]
    private static partial Regex Placeholder();
}
