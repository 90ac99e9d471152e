using static LunarCouturier.Game.Tables.LanguageType;

namespace LunarCouturier.Game.Tables;

/// <summary>One text in all its languages, as stored.</summary>
sealed record Class_LanguageExc(
    double ID,
    string CN,
    string EN,
    string TW,
    string KR,
    string JP,
    string VN,
    string FR,
    string ES,
    string PT,
    string TH,
    string RU
);

/// <summary>Every text that the player sees. Each column is a file, read when its language is first asked for.</summary>
static class LanguageExc
{
    /// <summary>The languages that have texts of their own. Every other one reads English.</summary>
    public static IReadOnlyList<LanguageType> Columns { get; } = [CN, EN, TW, KR, JP, VN, FR, ES, PT, TH, RU];

    static readonly Dictionary<LanguageType, Lazy<Dictionary<double, Line>>> files = Columns.ToDictionary(
        language => language,
        language => new Lazy<Dictionary<double, Line>>(() => Read(language))
    );

    static readonly Lazy<Dictionary<double, Class_LanguageExc>> rows = new(() =>
        files[EN].Value.Keys.ToDictionary(id => id, Row)
    );

    /// <summary>The columns side by side. This reads every file, so it is for checks and tools, not for play.</summary>
    public static Dictionary<double, Class_LanguageExc> list => rows.Value;

    /// <summary>The ids of the English texts, which every other language follows.</summary>
    public static IEnumerable<double> Ids => files[EN].Value.Keys;

    /// <summary>The cell as stored, or null when no row has the id.</summary>
    public static string? Find(double id, LanguageType language) =>
        (files.GetValueOrDefault(language) ?? files[EN]).Value.GetValueOrDefault(id)?.Text;

    static Dictionary<double, Line> Read(LanguageType language) => Table.Read<double, Line>(PathOf(language));

    static string PathOf(LanguageType language) => Content.PathOf($"text/{language}.tsv");

    static Class_LanguageExc Row(double id)
    {
        return new(id, In(CN), In(EN), In(TW), In(KR), In(JP), In(VN), In(FR), In(ES), In(PT), In(TH), In(RU));

        string In(LanguageType language) =>
            Find(id, language) ?? throw new ContentException($"{PathOf(language)}: the text {id} is missing.");
    }

    sealed class Line
    {
        public double ID;
        public string Text = "";
    }
}
