using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace KorvelFW;

/// <summary>Gets the server's verified reply, or false and an object that holds an "errorcode".</summary>
delegate void Reply(bool ok, JObject reply);

/// <summary>The parameters of a request. A value is sent as its text, and null as the empty text.</summary>
sealed class Fields : OrderedDictionary<string, object?>
{
    public Fields With(IEnumerable<KeyValuePair<string, string>>? more)
    {
        foreach (var (key, value) in more ?? [])
            Add(key, value);
        return this;
    }
}

static class Replies
{
    extension(JObject reply)
    {
        /// <summary>The server's verdict: 1 is success, and 0 stands for none.</summary>
        public int Code => int.TryParse(reply["code"]?.ToString(), out var code) ? code : 0;

        /// <summary>The <see cref="ErrorCode"/> of a failure.</summary>
        public int Error => (int?)reply["errorcode"] ?? ErrorCode.Unknown;

        public string Text(string key) => reply[key]?.ToString() ?? "";

        /// <summary>The objects of an array that the reply must have.</summary>
        public IEnumerable<JObject> Rows(string key) =>
            (reply[key] as JArray ?? throw new JsonException($"The reply has no \"{key}\" array.")).Cast<JObject>();
    }
}
