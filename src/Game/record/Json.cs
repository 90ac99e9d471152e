using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace LunarCouturier.Game.Record;

/// <summary>
/// Records as JSON of their fields. A field that the text lacks keeps its default, an unknown one is ignored, and
/// nothing in the text ever chooses which type is built.
/// </summary>
static class Json
{
    static readonly JsonSerializerSettings Rules = new()
    {
        ContractResolver = new FieldResolver(),
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    /// <summary>The same rules, for <see cref="JToken.FromObject(object, JsonSerializer)"/> and its reverse.</summary>
    public static JsonSerializer Serializer => JsonSerializer.Create(Rules);

    public static string Write(object? record) => JsonConvert.SerializeObject(record, Rules);

    public static T Read<T>(string text) =>
        JsonConvert.DeserializeObject<T>(text, Rules)
        ?? throw new JsonException($"The text holds no {typeof(T).Name}.");

    /// <summary>A member that a reply must have.</summary>
    public static T Required<T>(this JToken row, string key) =>
        row[key] is { Type: not JTokenType.Null }
            ? row.Value<T>(key)!
            : throw new JsonException($"\"{key}\" is missing.");

    sealed class FieldResolver : DefaultContractResolver
    {
        const BindingFlags OwnFields =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        protected override List<MemberInfo> GetSerializableMembers(Type type) =>
            type.BaseType is { } parent ? [.. GetSerializableMembers(parent), .. type.GetFields(OwnFields)] : [];

        protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization _) =>
            base.CreateProperties(type, MemberSerialization.Fields);

        // The serializer would otherwise emit a getter, a setter and a constructor for each member and type, and every
        // one of them is compiled as the game runs, which would slow the first opening of each screen. Plain
        // reflection reads and writes fields without new code.
        protected override IValueProvider CreateMemberValueProvider(MemberInfo member) =>
            new ReflectionValueProvider(member);

        protected override JsonObjectContract CreateObjectContract(Type type)
        {
            var contract = base.CreateObjectContract(type);
            contract.DefaultCreator =
                contract.DefaultCreator == null
                    ? () => RuntimeHelpers.GetUninitializedObject(type)
                    : () => Activator.CreateInstance(type, nonPublic: true)!;
            contract.DefaultCreatorNonPublic = false;
            return contract;
        }
    }
}
