/*
 * Holds a colour as channels from 0 to 1 with an opacity, and turns the short notation of recipes
 * into SVG paint. Parse looks up the name, reads the hex value and then runs the steps through the
 * operators and Faded, each of which returns a new value. As and Hex write the result out.
 */
using System.Text.RegularExpressions;

namespace LunarCouturier.Game.Heroine;

/// <summary>A colour of a recipe. Its lights grow paler and its shadows richer, never grey.</summary>
readonly partial record struct Dye(Vector3 Rgb, float Alpha = 1)
{
    static readonly Vector3 WarmShadow = new(0.93f, 0.86f, 0.86f);
    static readonly Vector3 RosyShadow = new(0.94f, 0.83f, 0.9f);
    static readonly Vector3 CoolShadow = new(0.87f, 0.86f, 0.93f);

    public string Hex => $"#{Byte(Rgb.X):x2}{Byte(Rgb.Y):x2}{Byte(Rgb.Z):x2}";

    public Dye Outline => this - 4;

    public static Dye operator +(Dye dye, float steps)
    {
        // Raising the distance from white to a power lightens without passing 1. Two steps take
        // 0.5 to 1 - 0.5^1.7 = 0.69, and the blend of 16% white below then gives 0.74.
        var brighter = Vector3.One - Power(Vector3.One - dye.Rgb, 1 + 0.35f * steps);
        return dye with { Rgb = Vector3.Lerp(brighter, Vector3.One, Math.Min(1, 0.08f * steps)) };
    }

    public static Dye operator -(Dye dye, float steps)
    {
        // Blue that exceeds green by 0.04 makes a warm shadow fully rosy. Below, red must exceed
        // blue by about 0.06 for a fully warm one, so greys get the cool shadow.
        var warm = Vector3.Lerp(WarmShadow, RosyShadow, Math.Clamp((dye.Rgb.Z - dye.Rgb.Y) * 25, 0, 1));
        var shadow = Vector3.Lerp(CoolShadow, warm, Math.Clamp((dye.Rgb.X - dye.Rgb.Z) * 16, 0, 1));
        return dye with { Rgb = Power(dye.Rgb, 1 + 0.13f * steps) * Power(shadow, steps) };
    }

    /// <summary>
    /// Reads a name or "#rrggbb", then steps lighter or darker and a percentage of opacity: "main-2/50".
    /// </summary>
    public static Dye Parse(string text, Func<string, string?> palette)
    {
        var match = Expression().Match(text);
        var name = match.Groups["name"].Value;
        var hex = palette(name) ?? name;
        if (hex is ['#', var r, var g, var b])
            hex = $"#{r}{r}{g}{g}{b}{b}";
        if (!Color.TryParseHex(hex, out var colour))
            throw new FormatException($"\"{text}\" is not a colour");
        var dye = new Dye(new(colour.R, colour.G, colour.B), colour.A);
        // Steps run from left to right, and opacity multiplies: "main-2/50" darkens by 2, then
        // halves Alpha.
        foreach (var step in match.Groups["step"].Captures.Select(step => step.Value))
        {
            var amount = float.Parse(step[1..]);
            dye = step[0] switch
            {
                '+' => dye + amount,
                '-' => dye - amount,
                _ => dye.Faded(amount / 100),
            };
        }
        return dye;
    }

    public Dye Faded(float share) => this with { Alpha = Alpha * share };

    /// <summary>The attributes that paint a fill or a stroke in this colour.</summary>
    public string As(string property) =>
        Alpha < 1 ? $"{property}='{Hex}' {property}-opacity='{Alpha:0.##}'" : $"{property}='{Hex}'";

    /// <summary>
    /// The clamp keeps a channel to two hex digits.
    /// </summary>
    static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);

    static Vector3 Power(Vector3 rgb, float power) =>
        new(MathF.Pow(rgb.X, power), MathF.Pow(rgb.Y, power), MathF.Pow(rgb.Z, power));

    [GeneratedRegex(@"^(?<name>#?\w+)(?<step>[-+/][\d.]+)*$")]
    private static partial Regex Expression();
}
