using LunarCouturier.Game.Stagecraft;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Tools;

/// <summary>Writes the replies of the request scenes to the log and to their screen, with secrets masked.</summary>
sealed class ReplyLog : Node
{
    const int LinesShown = 10;
    const int LongestLine = 80;

    static readonly HashSet<string> Secrets = ["secret", "sid", "token", "pwd", "password", "pass", "gmcode"];

    readonly Label lines = Kit.Text(
        "",
        Styles.Ink(26).Left.Verbatim with
        {
            Wrap = true,
            MinSize = 20,
            VerticalAlign = VerticalAlign.Top,
        },
        1000,
        340
    );
    readonly Queue<string> recent = [];

    public ReplyLog()
    {
        Name = "Replies";
        Size = new(1040, 380);
        AddAll(Kit.Picture("ui/field").Filling(), lines);
    }

    public void Write(string line)
    {
        Log.Info(line);
        recent.Enqueue(line.Length > LongestLine ? line[..LongestLine] + "…" : line);
        while (recent.Count > LinesShown)
            recent.Dequeue();
        lines.Text = string.Join("\n", recent);
    }

    public void Write(string heading, JObject? reply) => Write($"{heading}{Masked(reply)}");

    /// <summary>The reply as JSON, with every secret it holds, at any depth, replaced by stars.</summary>
    public static string Masked(JToken? reply)
    {
        if (reply?.DeepClone() is not { } copy)
            return "null";
        foreach (var property in (copy as JContainer)?.Descendants().OfType<JProperty>().ToList() ?? [])
        {
            if (Secrets.Contains(property.Name.ToLowerInvariant()))
                property.Value = "***";
        }
        return copy.ToString(Newtonsoft.Json.Formatting.None);
    }
}
