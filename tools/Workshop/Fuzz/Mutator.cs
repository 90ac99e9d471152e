/*
 * Makes a broken copy of a good file or text and, for bytes and JSON, a phrase saying how it was
 * broken, which ends up in the fault's report. JSON is parsed, changed at one random value and
 * written out again; what does not parse is emptied or cut instead. Every choice draws on the one
 * Random passed in, so the same seed and the same order of calls give the same spoilings, and
 * callers on several threads must take turns.
 */
using System.Text;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Workshop;

/// <summary>Spoils files and texts in the ways that disks, crashes and faulty servers do, each way named.</summary>
sealed class Mutator(Random random)
{
    /// <summary>
    /// Both ends of a 64-bit integer, a number past them and one near the top of a double. All are
    /// valid JSON, so they get through the parser and test what reads the value.
    /// </summary>
    static readonly string[] Huge = ["1e308", "9223372036854775807", "-9223372036854775808", "99999999999999999999999"];

    /// <summary>Spoils the bytes of a file that the game cannot read as text, such as an encrypted one.</summary>
    public (string How, byte[] Bytes) Bytes(byte[] good) =>
        random.Next(4) switch
        {
            0 => ("empty", []),
            1 when good.Length > 1 => Cut(good),
            2 => ("with noise after it", [.. good, .. Noise(1 + random.Next(64))]),
            _ => ("with flipped bytes", Flip(good)),
        };

    /// <summary>Spoils a JSON text: cuts it, or changes one of its members' type, size or presence.</summary>
    public (string How, string Text) Json(string good)
    {
        if (random.Next(6) == 0 || !TryParse(good, out var root))
            return random.Next(3) == 0 ? ("empty", "") : ("cut short", good[..random.Next(good.Length)]);
        // Only values are candidates, not the properties that hold them: {"a":[1,2]} offers the
        // array, 1 and 2. A bare value at the root offers none and is cut short.
        var members =
            (root as JContainer)?.Descendants().Where(token => token.Parent is JProperty or JArray).ToList() ?? [];
        if (members.Count == 0)
            return ("cut short", good[..random.Next(good.Length)]);
        var chosen = members[random.Next(members.Count)];
        // Taken before the change, since a token that has left its tree no longer has its path. An
        // array's element is named by that path, such as a[1].
        var name = chosen.Parent is JProperty property ? property.Name : $"{chosen.Path}";
        var how = random.Next(4) switch
        {
            0 => Remove(chosen, name),
            1 => Replace(chosen, JToken.Parse(Huge[random.Next(Huge.Length)]), $"a huge number for {name}"),
            2 => Replace(chosen, WrongType(chosen), $"the wrong type for {name}"),
            _ => Replace(chosen, Empty(chosen), $"nothing in {name}"),
        };
        return (how, root.ToString(Newtonsoft.Json.Formatting.None));
    }

    (string, byte[]) Cut(byte[] good)
    {
        var length = random.Next(good.Length);
        return ($"cut at {length}", good[..length]);
    }

    /// <summary>
    /// May give the text back whole, when the cut falls at its very end. Latin-1 turns each flipped
    /// byte into one character, so decoding cannot fail, and a letter of two UTF-8 bytes comes out
    /// as two characters.
    /// </summary>
    public string Text(string good) =>
        random.Next(3) switch
        {
            0 => good[..random.Next(good.Length + 1)],
            1 => Encoding.Latin1.GetString(Flip(Encoding.UTF8.GetBytes(good))),
            _ => good.Insert(random.Next(good.Length + 1), Huge[random.Next(Huge.Length)]),
        };

    static bool TryParse(string text, out JToken root)
    {
        try
        {
            root = JToken.Parse(text);
            return true;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            root = JValue.CreateNull();
            return false;
        }
    }

    static string Remove(JToken chosen, string name)
    {
        // Json.NET refuses to take the value out of a property, so the property goes with it.
        if (chosen.Parent is JProperty property)
            property.Remove();
        else
            chosen.Remove();
        return $"no {name}";
    }

    static string Replace(JToken chosen, JToken by, string how)
    {
        chosen.Replace(by);
        return how;
    }

    JToken WrongType(JToken token) =>
        token.Type switch
        {
            JTokenType.String => random.Next(2) == 0 ? new JValue(7) : new JArray(1, 2),
            JTokenType.Integer or JTokenType.Float => new JValue("seven"),
            JTokenType.Object => new JArray("x"),
            JTokenType.Array => new JObject { ["x"] = 1 },
            JTokenType.Boolean => new JValue("yes"),
            _ => new JObject(),
        };

    /// <summary>
    /// Numbers, booleans and the rest become null; a value that is already empty stays as it was.
    /// </summary>
    static JToken Empty(JToken token) =>
        token.Type switch
        {
            JTokenType.Object => new JObject(),
            JTokenType.Array => new JArray(),
            JTokenType.String => new JValue(""),
            _ => JValue.CreateNull(),
        };

    byte[] Noise(int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    byte[] Flip(byte[] good)
    {
        // Works on a copy, because callers spoil the same good bytes again and again.
        var bytes = good.ToArray();
        for (var flips = 1 + random.Next(4); flips > 0 && bytes.Length > 0; flips--)
            bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        return bytes;
    }
}
