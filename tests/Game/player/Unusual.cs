/*
 * Builds a record filled with unusual values and compares two records part by part, so that a copy
 * or a round trip which drops, reorders or shares something is caught. Make and Fill call each
 * other down through nested types, while AssertSame descends through PartsOf. Both rely on public
 * fields, so properties of plain records are not covered.
 */
using System.Collections;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Tests;

/// <summary>Builds and compares records by reflection, so that no field can be forgotten.</summary>
sealed class Unusual
{
    /// <summary>
    /// Raised before each value is made, which keeps numbers and strings in one record apart and
    /// makes swapped fields show.
    /// </summary>
    int serial = 100;

    /// <summary>A record in which no field, however deep, has its default.</summary>
    public static T Record<T>() => (T)new Unusual().Make(typeof(T), null);

    /// <summary>Equal in every field and in the order of every collection, yet sharing no object.</summary>
    public static void AssertSame(object? expected, object? actual, string path = "")
    {
        // Strings must stop here, or PartsOf would take them apart as sequences of characters.
        if (expected is null or string or ValueType)
        {
            Assert.True(Equals(expected, actual), $"{path} is {actual}, not {expected}.");
            return;
        }
        Assert.NotNull(actual);
        Assert.NotSame(expected, actual);
        // Zip stops at the shorter side, so without this check missing trailing items would go
        // unnoticed.
        Assert.Equal(PartsOf(expected).Count(), PartsOf(actual).Count());
        foreach (var (part, twin) in PartsOf(expected).Zip(PartsOf(actual)))
            AssertSame(part.Value, twin.Value, $"{path}.{part.Name}");
    }

    /// <summary>
    /// The dictionary case has to precede the general sequence case, which would match dictionaries
    /// too.
    /// </summary>
    static IEnumerable<(string Name, object? Value)> PartsOf(object whole) =>
        whole switch
        {
            IDictionary map => [.. PartsOf(map.Keys), .. PartsOf(map.Values)],
            IEnumerable items => items.Cast<object?>().Select((item, index) => ($"{index}", item)),
            _ => whole.GetType().GetFields().Select(field => (field.Name, field.GetValue(whole))),
        };

    object Make(Type type, object? usual)
    {
        serial++;
        // JSON kept as it was read: an object that holds one unusual value.
        if (typeof(JToken).IsAssignableFrom(type))
            return new JObject { [$"{serial}"] = serial };
        if (type.IsEnum)
        {
            // The present value is left out before choosing. With three others left and a serial
            // of 101, index 2 is taken.
            var others = Enum.GetValues(type).Cast<object>().Where(value => !value.Equals(usual)).ToList();
            return others[serial % others.Count];
        }
        // Longs lie near the maximum, where a detour through double would lose digits. Strings
        // alternate between quotes with a line break and text shaped like a timestamp, which a
        // JSON reader may convert.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => usual is not true,
            TypeCode.Int32 => -serial,
            TypeCode.Int64 => long.MaxValue - serial,
            TypeCode.Single => serial / 7f,
            TypeCode.Double => serial / 7.0,
            TypeCode.String => serial % 2 == 0 ? $"“{serial}” \"月\"\n" : $"2026-03-04T10:00:00.{serial}+02:00",
            _ => Fill(Activator.CreateInstance(type)!),
        };
    }

    object Fill(object whole)
    {
        var parts = whole.GetType().GenericTypeArguments;
        for (var i = 0; i < 3; i++)
        {
            if (whole is IDictionary map)
                map[Make(parts[0], null)] = Make(parts[1], null);
            else if (whole is IList list)
                list.Add(Make(parts[0], null));
        }
        foreach (var field in whole.GetType().GetFields())
            field.SetValue(whole, Make(field.FieldType, field.GetValue(whole)));
        return whole;
    }
}
