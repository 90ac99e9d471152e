/*
 * Checks which text Utility.GetLanguage gives for an id in the language of the player record, and
 * scans the language table itself for words left in English. The lookup reads the static
 * DataMgr.data and logs to the static GameApp.Stage, so the constructor swaps both and Dispose
 * puts them back. Tests choose a language with Speak; without it there is no record. The last two
 * tests read LanguageExc directly and need neither.
 */
using System.Text.RegularExpressions;

namespace LunarCouturier.Tests;

/// <summary>These swap the player record and the stage, so nothing may run beside them.</summary>
[CollectionDefinition(DisableParallelization = true)]
[Collection(typeof(TextLookupTests))]
public sealed class TextLookupTests : IDisposable
{
    const int NextDay = 3995;

    /// <summary>
    /// A field initializer runs before the constructor's body, so this still catches the stage and
    /// the record that the constructor replaces.
    /// </summary>
    readonly (Stage Stage, PlayerData Record) before = (GameApp.Stage, DataMgr.data);
    /// <summary>
    /// xUnit makes a new instance for each test case, so this list holds the entries of one case
    /// alone.
    /// </summary>
    readonly List<LogEntry> logged = [];

    public TextLookupTests()
    {
        GameApp.Stage = new(new Host { DataFolder = Path.GetTempPath() });
        // Attached to the new stage's log, so the stage must be replaced first or the entries of
        // the lookups would be missed.
        GameApp.Stage.Log.Written += logged.Add;
        // Starts each case without a record, the state in which texts come in English.
        DataMgr.data = null!;
    }

    /// <summary>
    /// Runs after a failed test too, so a failure does not leave its stage or language to the tests
    /// that follow.
    /// </summary>
    public void Dispose()
    {
        GameApp.Stage = before.Stage;
        DataMgr.data = before.Record;
    }

    /// <summary>
    /// Replaces the whole record, so anything else a test had put into it is lost.
    /// </summary>
    static void Speak(LanguageType language) => DataMgr.data = new PlayerData { currLanague = (int)language };

    /// <summary>
    /// The numbers after the text are gathered into one array, and each of them must give that
    /// text. Several numbers share the English one, -1 among them, so an unset or odd number still
    /// finds a text.
    /// </summary>
    [Theory]
    [InlineData("次日", 0, 2)]
    [InlineData("다음 날", 3)]
    [InlineData("翌日", 4)]
    [InlineData("Ngày hôm sau", 5)]
    [InlineData("Следующий день", 6)]
    [InlineData("Día siguiente", 7)]
    [InlineData("วัน\u200Bรุ่ง\u200Bขึ้น", 10)] // Thai marks where its lines may break
    [InlineData("Le prochain jour", 11)]
    [InlineData("Próximo dia", 13)]
    [InlineData("Next Day", 1, 8, 9, 12, 14, 15, -1)]
    public void The_saved_language_number_picks_the_column(string expected, params int[] languages) =>
        Assert.All(
            languages,
            language =>
            {
                Speak((LanguageType)language);
                Assert.Equal(expected, Utility.GetLanguage(NextDay, spaceType: false));
            }
        );

    [Fact]
    public void Texts_are_English_until_there_is_a_record_and_then_follow_it()
    {
        Assert.Equal("Day%a", Utility.GetLanguage(TextId.FirstRechargeDay));
        Speak(LanguageType.CN);
        Assert.Equal("简体中文", Utility.GetLanguage(TextId.SimplifiedChinese));
        Speak(LanguageType.TW);
        Assert.Equal("簡體中文", Utility.GetLanguage(TextId.SimplifiedChinese));
    }

    /// <summary>
    /// With spaceType true the spaces become no-break ones, even those beside a line break; with
    /// false they stay plain. Placeholders such as $a are left for the caller to fill.
    /// </summary>
    [Theory] // A tilde stands for a no-break space.
    [InlineData("EN", TextId.DoNotShowToday, true, "Do~not~show~today")]
    [InlineData("EN", TextId.LeaveTeamQuestion, true, "Are~you~sure~to~leave~the~\n~team?")]
    [InlineData("EN", TextId.GuideSwipeBomb, false, "Awesome！\nSwipe the TNT\n to see what will happen！")]
    [InlineData("EN", TextId.TaskReachLevel, false, "Reach Level：$a/$b")]
    [InlineData("FR", TextId.PurchaseVip, false, "Abonnez-vous au VIP\npour profiter de ses avantages")]
    [InlineData("JP", TextId.GuideBarFridge, true, "ミニ冷蔵庫の隣で5回マッチして\nドリンクを\n取り出そう！")]
    public void Only_line_markers_and_spaces_change(string language, int id, bool spaceType, string expected)
    {
        Speak(Enum.Parse<LanguageType>(language));

        Assert.Equal(expected.Replace('~', '\u00A0'), Utility.GetLanguage(id, spaceType));
        Assert.Empty(logged);
    }

    /// <summary>
    /// Ids are doubles, so a fraction such as 4313.5 is a valid question and must appear unrounded
    /// in the error.
    /// </summary>
    [Theory]
    [InlineData(2287, "缺少语言表id :2287")]
    [InlineData(4313.5, "缺少语言表id :4313.5")]
    public void A_missing_id_logs_an_error_and_gives_the_empty_text(double id, string error)
    {
        Assert.Equal("", Utility.GetLanguage(id));
        // Compares the whole list, so a second entry for the same lookup would fail as well.
        Assert.Equal([new LogEntry(LogLevel.Error, error)], logged);
    }

    // Suit names, a shop tag, the store title, a booster tip and a few hints that keep their English words as written.
    static readonly (LanguageType Language, double Id, string Words)[] keptInEnglish =
    [
        (LanguageType.TH, 10046, "Forestmaster"),
        (LanguageType.TH, 10058, "Arcane"),
        (LanguageType.TH, 10059, "Dazzling"),
        (LanguageType.TH, 10061, "Siwalai"),
        (LanguageType.TH, 10062, "Seren"),
        (LanguageType.TH, 11045, "Forestmaster"),
        (LanguageType.KR, 10054, "faery"),
        (LanguageType.RU, 295, "Match"),
        (LanguageType.RU, 513, "booster"),
        (LanguageType.RU, 584, "SPECIAL OFFER"),
        (LanguageType.RU, 10050, "Faery"),
        (LanguageType.RU, 11038, "Black Baccara"),
        (LanguageType.RU, 11039, "Office Lady"),
        (LanguageType.RU, 11057, "Faery"),
        (LanguageType.RU, 11058, "Night"),
        (LanguageType.RU, 11060, "Pure Swan"),
    ];

    [Theory] // Suits' names and a ribbon's title had stayed in English, or half so, where no row keeps them so.
    [InlineData("TH")]
    [InlineData("JP")]
    [InlineData("KR")]
    [InlineData("RU")]
    public void A_language_with_its_own_letters_keeps_only_the_English_words_written_into_it(string name)
    {
        var language = Enum.Parse<LanguageType>(name);
        // These rows name languages that are written in Latin letters, so their words are no
        // leftovers.
        double[] languageNames = [TextId.English, TextId.French, TextId.Spanish, TextId.Portuguese];
        string[] brands = ["Google", "Play", "Apple", "Store", "Comic"];
        // Tags and "/n" markers become spaces, so that tag names do not count and neighbours do
        // not fuse: "<b>Pure/nSwan</b>" gives "Pure Swan". Only runs of four or more Latin letters
        // count, so "VIP" passes. Except also drops repeats, so a word used twice in a row is
        // listed once.
        var english = LanguageExc
            .Ids.Except(languageNames)
            .Select(id => (Id: id, Text: Regex.Replace(LanguageExc.Find(id, language)!, "<[^>]*>|/n", " ")))
            .Select(row =>
                (
                    row.Id,
                    Words: string.Join(
                        ' ',
                        Regex.Matches(row.Text, "[A-Za-z]{4,}").Select(word => word.Value).Except(brands)
                    )
                )
            )
            .Where(row => row.Words != "");
        var kept = keptInEnglish.Where(cell => cell.Language == language).Select(cell => (cell.Id, cell.Words));

        // Compared both ways: an English word missing from the list fails, and so does a listed
        // one that the table no longer holds. Japanese has no entries, so it may keep none.
        Assert.Equal(kept.Order(), english.Order());
    }

    /// <summary>
    /// A hint of 0 means no text and is skipped. Ids up to 11029 must quote what unlocks the head,
    /// and higher ones must name in brackets what to buy; the anchors make the whole text match.
    /// </summary>
    [Fact] // The French hints had all taken the later wording; the earlier ones ask in a wording of their own.
    public void A_French_head_hint_asks_in_the_wording_of_its_row() =>
        Assert.All(
            headExc.list.Values.Where(head => head.hint != 0),
            head =>
                Assert.Matches(
                    head.hint <= 11029
                        ? "^déverrouillé lorsque tu obtiens \"[^\"]+\"$"
                        : @"^Achetez \[[^\]]+\] pour débloquer$",
                    LanguageExc.Find(head.hint, LanguageType.FR)
                )
        );
}
