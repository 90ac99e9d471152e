namespace LunarCouturier.LocalServer;

/// <summary>A mail or a notice. Its texts are keyed by language, and fall back to "EN".</summary>
sealed record Letter(int Id, Dictionary<string, string> Title, Dictionary<string, string> Content)
{
    /// <summary>Such as "i_10001_500;s_1004_1": 500 of an item, and a suit.</summary>
    public string Gift { get; init; } = "";

    /// <summary>The ids of the players who get it. Without any, everyone does.</summary>
    public string[] To { get; init; } = [];

    public JsonObject Addressed(string uid, string scode, string language, long time) =>
        new()
        {
            ["mail_id"] = Id,
            ["mail_scode"] = scode,
            ["mail_user"] = uid,
            ["mail_title"] = In(language, Title),
            ["mail_content"] = In(language, Content),
            // Every language too, so that a letter kept by a player follows a later change of the game's language.
            ["mail_titles"] = Every(Title),
            ["mail_contents"] = Every(Content),
            ["mail_gift"] = Gift,
            ["mail_time"] = time,
            ["mail_starttime"] = time,
        };

    static JsonObject Every(Dictionary<string, string> texts) =>
        new([.. texts.Select(text => KeyValuePair.Create(text.Key, (JsonNode?)text.Value))]);

    static string In(string language, Dictionary<string, string> texts) =>
        texts.GetValueOrDefault(language) ?? texts.GetValueOrDefault("EN", "");
}
