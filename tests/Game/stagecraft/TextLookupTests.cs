using System.Text.RegularExpressions;

namespace LunarCouturier.Tests;

/// <summary>These swap the player record and the stage, so nothing may run beside them.</summary>
[CollectionDefinition(DisableParallelization = true)]
[Collection(typeof(TextLookupTests))]
public sealed class TextLookupTests : IDisposable
{
    const int NextDay = 3995;

    readonly (Stage Stage, PlayerData Record) before = (GameApp.Stage, DataMgr.data);
    readonly List<LogEntry> logged = [];

    public TextLookupTests()
    {
        GameApp.Stage = new(new Host { DataFolder = Path.GetTempPath() });
        GameApp.Stage.Log.Written += logged.Add;
        DataMgr.data = null!;
    }

    public void Dispose()
    {
        GameApp.Stage = before.Stage;
        DataMgr.data = before.Record;
    }

    static void Speak(LanguageType language) => DataMgr.data = new PlayerData { currLanague = (int)language };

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

    [Theory]
    [InlineData(2287, "缺少语言表id :2287")]
    [InlineData(4313.5, "缺少语言表id :4313.5")]
    public void A_missing_id_logs_an_error_and_gives_the_empty_text(double id, string error)
    {
        Assert.Equal("", Utility.GetLanguage(id));
        Assert.Equal([new LogEntry(LogLevel.Error, error)], logged);
    }

    [Theory] // Suits' names and a ribbon's title had stayed in English, or half so, as "Море Faery".
    [InlineData("TH")]
    [InlineData("JP")]
    [InlineData("KR")]
    [InlineData("RU")]
    public void A_language_with_its_own_letters_keeps_no_English_words(string name)
    {
        var language = Enum.Parse<LanguageType>(name);
        double[] languageNames = [TextId.English, TextId.French, TextId.Spanish, TextId.Portuguese];
        string[] brands = ["Google", "Play", "Apple", "Store", "Comic"];
        var english = LanguageExc
            .Ids.Except(languageNames)
            .Select(id => (Id: id, Text: Regex.Replace(LanguageExc.Find(id, language)!, "<[^>]*>|/n", " ")))
            .SelectMany(row =>
                Regex
                    .Matches(row.Text, "[A-Za-z]{4,}")
                    .Select(word => word.Value)
                    .Except(brands)
                    .Select(word => $"{row.Id}: {word}")
            );

        Assert.Empty(english);
    }

    [Fact] // Half of the heads' hints spoke to the player as "tu", in a form of their own, beside the "vous" of the rest.
    public void French_head_hints_share_one_form() =>
        Assert.All(
            headExc.list.Values.Where(head => head.hint != 0),
            head =>
                Assert.Matches(
                    @"^(Obtenez|Achetez) \[[^\]]+\] pour débloquer$",
                    LanguageExc.Find(head.hint, LanguageType.FR)
                )
        );
}
