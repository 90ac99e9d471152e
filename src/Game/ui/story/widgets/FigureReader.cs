/*
 * Turns the text of a JSON file into figure rigs, keyed by figure name. Read parses the text,
 * reads the shared "arms" first, then builds a rig from each other top-level entry, since bones
 * may refer to those arms by name. Within a figure the people come before the bones and sheets
 * that name them. Small typed readers at the end reject a token of the wrong kind, and At turns
 * their exceptions into a message with the line of the token being read.
 */
using LunarCouturier.Game.Heroine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// Reads the story's moving figures: JSON with comments, whose head says how a figure's people, bones, sheets and
/// clips are written. A fault is reported with the file and the line.
/// </summary>
static partial class FigureReader
{
    public static string ShippedFile => Content.PathOf("story/figures.json");

    /// <exception cref="ContentException">The file is malformed; the message gives its name and the line.</exception>
    public static Dictionary<string, FigureRig> Read(string source, string text)
    {
        var file = Parse(source, text);
        // The missing "arms" is thrown inside the lambda so that At can report it with the
        // source's name.
        var arms = At(
            source,
            file,
            () =>
                Members(file["arms"] ?? throw new FormatException("it has no \"arms\""))
                    .ToDictionary(arm => arm.Name, Arm)
        );
        // "arms" is a reserved name, so no figure can be called that. ToDictionary reads all
        // figures at once, so a fault in one stops the whole file.
        return file.Properties()
            .Where(entry => entry.Name != "arms")
            .ToDictionary(entry => entry.Name, entry => At(source, entry, () => Figure(source, entry, arms)));
    }

    static FigureRig Figure(string source, JProperty entry, Dictionary<string, ArmAtRest> arms)
    {
        var figure = (JObject)entry.Value;
        var canvas = Pair(Need(figure, "canvas"));
        // People have no At of their own, so a fault in one is reported at the figure's line.
        var people = Members(Need(figure, "people")).ToDictionary(person => person.Name, CharacterOf);
        // One Joints serves the whole figure, as it remembers where earlier bones were placed.
        // Bones are therefore read in the file's order.
        var joints = new Joints(canvas);
        return new(
            entry.Name,
            canvas,
            [
                .. Items(Need(figure, "bones"))
                    .SelectMany(bone => At(source, bone, () => Bones(bone, joints, people, arms))),
            ],
            [.. Items(Need(figure, "sheets")).Select(sheet => At(source, sheet, () => Sheet(sheet, people)))],
            [.. Members(Need(figure, "clips")).Select(clip => At(source, clip, () => ClipOf(source, clip)))]
        );
    }

    static Character CharacterOf(JProperty entry)
    {
        var json = entry.Value;
        return new(
            entry.Name,
            Text(Need(json, "head")),
            Text(Need(json, "body")),
            json["group"] is { } group
                ? Numbers(group) is [var dx, var dy, var degrees, var scale]
                    ? Group(dx, dy, degrees, scale)
                    : throw new FormatException("a group is [dx, dy, degrees, scale]")
                : Matrix3x2.Identity
        );
    }

    /// <summary>
    /// Gives the viewer's left arm; Joints.Arms mirrors it about x = 700, so a shoulder at x = 250
    /// puts the other at 450.
    /// </summary>
    static ArmAtRest Arm(JProperty arm) =>
        Items(arm.Value).Select(Pair).ToArray() is [var shoulder, var elbow, var wrist]
            ? new(shoulder, elbow, wrist)
            : throw new FormatException("an arm is its shoulder, its elbow and its wrist");

    static Bone[] Bones(
        JToken json,
        Joints joints,
        Dictionary<string, Character> people,
        Dictionary<string, ArmAtRest> arms
    )
    {
        // A list is one bone and an object is several. With two items the bone takes its parent's
        // place, so the parent must be listed earlier; with five, the point goes through the
        // person's group first.
        if (json is JArray row)
            return row.Count switch
            {
                2 => [joints.AtParent(Text(row[0]), Text(row[1]))],
                4 => [joints.At(Text(row[0]), Parent(row[1]), new(Number(row[2]), Number(row[3])))],
                5 =>
                [
                    joints.At(
                        Text(row[0]),
                        Parent(row[1]),
                        PersonOf(Text(row[4]), people).Place(Number(row[2]), Number(row[3]))
                    ),
                ],
                _ => throw new FormatException(
                    "a bone is [name, parent], [name, parent, x, y] or [name, parent, x, y, person]"
                ),
            };
        var person = json["person"] is { } name ? PersonOf(Text(name), people) : null;
        var on = Text(Need(json, "on"));
        // "arms" wins over "looks": when it is present, "at" and "looks" are not read.
        if (json["arms"] is { } arm)
            return joints.Arms(
                on,
                arms.GetValueOrDefault(Text(arm)) ?? throw new FormatException($"there are no arms \"{arm}\""),
                person
            );
        var at = Pair(Need(json, "at"));
        // Without a person the point is used as written. All the looks share it, so they turn
        // about the same spot.
        return joints.Looks(on, person?.Place(at.X, at.Y) ?? at, [.. Items(Need(json, "looks")).Select(Text)]);
    }

    static FigureSheet Sheet(JToken json, Dictionary<string, Character> people)
    {
        var row = Items(json).Select(Text).ToArray();
        // With four words the recipe is null and Cut picks the person's head or body recipe by the
        // part; a fifth word replaces that recipe. Six or more match no case and throw.
        return row switch
        {
            [var sheet, var bone] => new(sheet, bone),
            [var sheet, var bone, var person, var part, .. var recipe] when recipe.Length <= 1 => new(
                sheet,
                bone,
                PersonOf(person, people).Cut(part, recipe.FirstOrDefault())
            ),
            _ => throw new FormatException("a sheet is [sheet, bone] or [sheet, bone, person, part, recipe]"),
        };
    }

    static Clip ClipOf(string source, JProperty entry)
    {
        var json = entry.Value;
        var clip = json["shows"] is { } shows
            ? Showing(entry.Name, Number(Need(json, "for")), [.. Items(shows).Select(Text)])
            : new Clip(entry.Name);
        // A blink at 2 keys the open eyes as 1 at 0, 1 at 2, 0 at 2, 0 at 2.12 and 1 at 2.12, and
        // the shut eyes the other way round.
        if (json["blinks"] is { } blinks)
            clip = clip.Blinks(Text(Need(blinks, "open")), Text(Need(blinks, "shut")), Numbers(Need(blinks, "at")));
        foreach (var key in Items(Need(json, "keys")))
            At(source, key, () => Key(clip, key));
        return clip;
    }

    static Clip Key(Clip clip, JToken json) =>
        Items(json).ToArray() is [var bone, var channel, .. var keys] && keys.Length > 0
            ? clip.Key(Text(bone), Enum.Parse<Channel>(Text(channel)), Keys(keys))
            : throw new FormatException("a key is [bone, channel, keys...]");

    /// <summary>[time, value] pairs, or one { "over": seconds, "through": values } at even steps.</summary>
    static Keyframe[] Keys(JToken[] keys) =>
        keys is [JObject spread]
            ? FigureClips.Spread(Number(Need(spread, "over")), Numbers(Need(spread, "through")))
            : [.. keys.Select(Pair).Select(key => new Keyframe(key.X, key.Y))];

    static Character PersonOf(string name, Dictionary<string, Character> people) =>
        people.GetValueOrDefault(name) ?? throw new FormatException($"there is no person \"{name}\"");

    /// <summary>
    /// A root bone must still write null in the parent's position, as the bone's form is told by
    /// its item count.
    /// </summary>
    static string? Parent(JToken json) => json.Type == JTokenType.Null ? null : Text(json);

    static JObject Parse(string source, string text)
    {
        try
        {
            // Without this setting a repeated name would silently replace the earlier entry.
            return JObject.Parse(text, new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
        }
        catch (JsonReaderException fault)
        {
            throw new ContentException($"{source}, line {fault.LineNumber}: {fault.Message}", fault);
        }
    }

    /// <summary>Reads a part of the file, and says where in it it went wrong.</summary>
    static T At<T>(string source, JToken place, Func<T> read)
    {
        try
        {
            // The reading must finish inside this call: a lazy sequence returned from it would
            // throw later, outside the catch.
            return read();
        }
        catch (Exception fault)
            when (fault is FormatException or JsonException or ArgumentException or InvalidCastException)
        {
            throw new ContentException($"{source}, line {((IJsonLineInfo)place).LineNumber}: {fault.Message}.", fault);
        }
    }

    /// <summary>
    /// A JSON null passes here, being a token, and is left to the typed readers to reject.
    /// </summary>
    static JToken Need(JToken json, string key) => json[key] ?? throw new FormatException($"it has no \"{key}\"");

    static IEnumerable<JProperty> Members(JToken json) =>
        json is JObject members ? members.Properties() : throw new FormatException("it needs an object");

    static JArray Items(JToken json) => json is JArray items ? items : throw new FormatException("it needs a list");

    static string Text(JToken json) =>
        json.Type == JTokenType.String ? (string)json! : throw new FormatException($"{json} is no name");

    /// <summary>
    /// The type is checked before the cast because Json.NET would also convert a string such as
    /// "12".
    /// </summary>
    static float Number(JToken json) =>
        json.Type is JTokenType.Integer or JTokenType.Float
            ? (float)json
            : throw new FormatException($"{json} is no number");

    static float[] Numbers(JToken json) => [.. Items(json).Select(Number)];

    static Vector2 Pair(JToken json) =>
        Numbers(json) is [var x, var y] ? new(x, y) : throw new FormatException("it needs two numbers");
}
