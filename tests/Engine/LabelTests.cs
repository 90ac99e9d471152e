/*
 * Checks how labels break text into lines, choose fonts, fit their boxes and paint. A test usually
 * lays out one label with Show and reads its lines, size or glyphs; tests of colour and ink go on
 * to photograph the stage with Pixels. Both work on the same stage, and Show clears it first, so
 * labels that must stand side by side are added after it or without it. In the expected texts a
 * bar marks the end of a line.
 */
using CsCheck;

namespace LunarCouturier.Tests;

public class LabelTests
{
    /// <summary>
    /// At this size a full-width character is 40 wide, which turns the widths below into
    /// characters: 165 has room for four, 600 for fifteen.
    /// </summary>
    static readonly TextStyle Plain = new() { Size = 40 };

    /// <summary>
    /// xUnit makes a new instance for each test case, so a font or log listener set on this stage
    /// doesn't reach the next case.
    /// </summary>
    readonly Stage stage = new(new() { DataFolder = "" });

    /// <summary>
    /// A width or height of 0 leaves that side open, to follow the text. The label is laid out at
    /// once, so its lines and sizes can be read without drawing a frame.
    /// </summary>
    Label Show(string text, float width = 0, float height = 0, TextStyle? style = null)
    {
        stage.Root.DestroyChildren();
        var label = stage.Root.Add(new Label(text, style ?? Plain).Sized(width, height));
        label.LayOut();
        return label;
    }

    /// <summary>
    /// The camera sees 400 by 200 units at one pixel each. Pixels come row by row from the top, so
    /// index / 400 is the row and index % 400 the column.
    /// </summary>
    Color[] Pixels()
    {
        var picture = stage.Root.Add(new Camera().Sized(400, 200)).Capture(400, 200);
        return [.. Enumerable.Range(0, 400 * 200).Select(i => picture[i % 400, i / 400])];
    }

    [Fact] // Texts that a frame shows anew are painted side by side; each must land in its own label.
    public void Texts_painted_side_by_side_match_texts_painted_one_by_one()
    {
        string[] texts = ["Velvet", "Moon 12", "月光", "Gown!", "Lace", "달빛"];
        Color[] Together()
        {
            stage.Root.DestroyChildren();
            // Three columns and two rows: the fifth text, i = 4, lands at x = -120 + 1 * 120 = 0
            // and y = 50 - 1 * 100 = -50.
            for (var i = 0; i < texts.Length; i++)
                stage.Root.Add(new Label(texts[i], Plain).At(-120 + i % 3 * 120, 50 - i / 3 * 100));
            return Pixels();
        }
        Color[] OneByOne()
        {
            stage.Root.DestroyChildren();
            for (var i = 0; i < texts.Length; i++)
            {
                stage.Root.Add(new Label(texts[i], Plain).At(-120 + i % 3 * 120, 50 - i / 3 * 100));
                // Taken only so that the label just added is painted in a picture of its own; the
                // result isn't needed.
                Pixels();
            }
            return Pixels();
        }

        // Runs first, while this stage has not painted any of the texts yet.
        var together = Together();
        // Two blank pictures would be equal too, so there has to be ink before the comparison
        // means anything.
        Assert.Contains(together, pixel => pixel != Color.Black && pixel != Color.Clear);
        Assert.Equal(OneByOne(), together);
    }

    /// <summary>
    /// Balancing is off, so these show the breaking rules by themselves. With room for four
    /// characters, "月光下的。裁缝" breaks before "的", since a full stop may not begin a line, and
    /// "月光下「裁缝」" breaks before the bracket, which may not end one. A zero-width space allows a
    /// break and stays on the line above it. Even at a width of 1, a Thai consonant keeps its vowel
    /// and tone marks.
    /// </summary>
    [Theory]
    [InlineData("moon light gown", 230, "moon light|gown")]
    [InlineData("moon\u00A0light\u00A0gown", 230, "moon\u00A0light|gown")]
    [InlineData("one\n\ntwo\n", 500, "one||two|")]
    [InlineData("Oh, bravo\u00A0!", 190, "Oh,|bravo\u00A0!")]
    [InlineData("hand-made", 170, "hand-|made")]
    [InlineData("mmmmmmm", 160, "mmmm|mmm")]
    [InlineData("月光下的裁缝", 165, "月光下的|裁缝")]
    [InlineData("月光下的。裁缝", 165, "月光下|的。裁缝")]
    [InlineData("月光下「裁缝」", 165, "月光下|「裁缝」")]
    [InlineData("달빛 아래에서", 170, "달빛|아래에서")]
    [InlineData("สวัสดี\u200Bชาวโลก", 170, "สวัสดี\u200B|ชาวโลก")]
    [InlineData("メイン\u200Bストーリー", 210, "メイン\u200B|ストーリー")]
    [InlineData("新しいメインストーリー", 360, "新しい|メインストーリー")]
    [InlineData("ショー・スタート", 200, "ショー・|スタート")]
    [InlineData("月光\u200B下的裁缝", 165, "月光\u200B|下的裁缝")]
    [InlineData("ที่นี่ที่นี่", 1, "ที่|นี่|ที่|นี่")]
    [InlineData("何が起こるか見てみよう！", 400, "何が起こるか|見てみよう！")]
    [InlineData("ブロックを割ろう！", 250, "ブロックを|割ろう！")]
    [InlineData("まとめて消します！", 250, "まとめて|消します！")]
    [InlineData("すごい！やってみよう", 250, "すごい！|やってみよう")]
    [InlineData("TNTをタップ", 140, "TNTを|タップ")]
    [InlineData("「ブースター」を使う", 340, "「ブースター」を|使う")]
    [InlineData("イベントと大会", 250, "イベントと|大会")]
    [InlineData("期間限定大会報酬です", 180, "期間限定|大会報酬|です")]
    public void Lines_break_where_a_reader_expects(string text, float width, string lines) =>
        Assert.Equal(lines.Split('|'), Show(text, width, style: Plain with { Balance = false }).Lines);

    /// <summary>
    /// Widths are tried in steps of half a character, from 8.5 * 40 = 340 or 14 * 40 = 560 up to
    /// 960, with balancing on. The comparison is ordinal so that the zero-width spaces in the Thai
    /// words count; a comparison by culture may ignore them.
    /// </summary>
    [Theory] // At any width with room for the word's phrase, a line ends before it or after it, never inside.
    [InlineData(
        "ゆっくりしていられないのですが、きちんとお礼がしたい。電話番号を教えていただけますか？",
        "電話番号",
        8.5f
    )]
    [InlineData("あたりを見回してキャップを深くかぶり直す。あの声、どこかで聞いたような。", "かぶり直す", 8.5f)]
    [InlineData("今夜、お礼にディナーをごちそうさせてもらえませんか？", "もらえ", 8.5f)]
    [InlineData("今夜、お礼にディナーをごちそうさせてもらえませんか？", "ごちそうさせて", 8.5f)]
    [InlineData(
        "あなたの話ばかりしていますよ。7時にマグノリアでいかがですか？少し格式のある店なんです。",
        "いかがですか",
        8.5f
    )]
    [InlineData("あなたの話ばかりしていますよ。7時にマグノリアでいかがですか？少し格式のある店なんです。", "7時", 8.5f)]
    [InlineData("一番上の棚に手が届かなかったあの女の子を思う。ずいぶん遠くまで来たものね。", "女の子", 8.5f)]
    // The story's lines, in the widths of its bubbles and boxes.
    [InlineData("この子があんなに笑うのを聞いたのは何か月ぶりだろう。家まで送らせてください。", "何か月ぶり", 14)]
    [InlineData("これがあなたの言ってたかわいそうな子？本当ね、センスのかけらもない。", "かわいそうな子", 14)]
    [InlineData("そうだ、サプライズしよう！素敵な服を着て、急いで会いに行こう。", "素敵な服", 14)]
    [InlineData("アンナ、雰囲気変わったね。新しいスタイルを研究してるの？", "新しいスタイル", 14)]
    [InlineData(
        "หนึ่ง\u200Bสัปดาห์\u200Bผ่าน\u200Bไป แล้ว\u200Bดึก\u200Bคืน\u200Bหนึ่ง โทรศัพท์\u200Bฉัน\u200Bก็\u200Bสว่าง\u200Bขึ้น",
        "แล้ว\u200Bดึก\u200Bคืน\u200Bหนึ่ง",
        14
    )]
    public void Lines_keep_words_whole(string text, string word, float narrowest)
    {
        // The longest of the phrases around the words, "深くかぶり直す。", takes eight characters.
        for (var width = narrowest * Plain.Size; width <= 24 * Plain.Size; width += Plain.Size / 2)
            Assert.Contains(Show(text, width).Lines, line => line.Contains(word, StringComparison.Ordinal));
    }

    /// <summary>
    /// At fifteen characters a line, "ごちそうさせてもらえませんか？" would just fill one, leaving the five of
    /// "ディナーを" alone above it. So it is parted after "て", giving lines of twelve and eight.
    /// </summary>
    [Theory] // A short phrase is not left alone on its line above a phrase too long for the rest of that line.
    [InlineData(
        "こんにちは、ベスさん。変な帽子の男です。今夜、お礼にディナーをごちそうさせてもらえませんか？",
        600,
        "こんにちは、ベスさん。|変な帽子の男です。今夜、お礼に|ディナーをごちそうさせて|もらえませんか？"
    )]
    [InlineData(
        "ここをタップして願いごと！どんなプレゼントがもらえるかな？",
        600,
        "ここをタップして願いごと！|どんなプレゼントが|もらえるかな？"
    )]
    // A line may still end early between phrases where the phrase after it is short enough to move down whole.
    [InlineData("ここをタップして願いごと！どんなプレゼント？", 600, "ここをタップして願いごと！|どんなプレゼント？")]
    public void Japanese_lines_leave_no_short_phrase_alone(string text, float width, string lines) =>
        Assert.Equal(lines.Split('|'), Show(text, width, style: Plain with { Balance = false }).Lines);

    /// <summary>
    /// Thirteen Han characters with room for twelve, for example, come out as seven and six rather
    /// than twelve and one. Line breaks in the text itself stay where they are.
    /// </summary>
    [Theory] // Lines come out about as long as one another, in as many lines as the width needs.
    [InlineData("Swipe the rocket and see what happens to it!", 700, "Swipe the rocket and|see what happens to it!")]
    [InlineData("Tap the booster, then tap the board", 560, "Tap the booster,|then tap the board")]
    [InlineData("Moon light\nover the gowns of Paris tonight", 560, "Moon light|over the gowns|of Paris tonight")]
    [InlineData("One\nTwo", 560, "One|Two")]
    [InlineData(
        "Match beside a STOCKING\nto collect the candy canes of the winter",
        560,
        "Match beside a STOCKING|to collect the candy|canes of the winter"
    )]
    [InlineData(
        "ロケットをスワイプして何が起こるか見てみよう！",
        700,
        "ロケットをスワイプして|何が起こるか見てみよう！"
    )]
    [InlineData("月光下的裁缝月光下的裁缝月", 500, "月光下的裁缝月|光下的裁缝月")]
    [InlineData("Couturier lace", 200, "Couturier|lace")]
    [InlineData("Please choose a clothing to upgrade", 300, "Please choose|a clothing|to upgrade")]
    // A lone word keeps company with the last of the long Thai phrase that the line above parts.
    [InlineData(
        "ชุด\u200Bของ\u200Bคุณ\u200Bไม่\u200Bตรง\u200Bกับ\u200Bสไตล์\u200Bที่\u200Bกำหนด จึง\u200Bผ่าน\u200Bไม่\u200Bได้ โปรด\u200Bแต่ง\u200Bตัว\u200Bตาม\u200Bสไตล์\u200Bที่\u200Bแนะนำ!",
        480,
        "ชุด\u200Bของ\u200Bคุณ\u200Bไม่\u200Bตรง\u200Bกับ\u200Bสไตล์\u200B|ที่\u200Bกำหนด จึง\u200Bผ่าน\u200Bไม่\u200Bได้|โปรด\u200Bแต่ง\u200Bตัว\u200Bตาม\u200Bสไตล์\u200B|ที่\u200Bแนะนำ!"
    )]
    public void Wrapped_lines_are_balanced(string text, float width, string lines)
    {
        var label = Show(text, width);
        Assert.Equal(lines.Split('|'), label.Lines);
        // Balancing may move the breaks, but must not cost another line or make a text overflow
        // that fitted without it. The first label has left the stage by now, but its layout can
        // still be read.
        var unbalanced = Show(text, width, style: Plain with { Balance = false });
        Assert.Equal(unbalanced.Lines.Count(), label.Lines.Count());
        Assert.Equal(unbalanced.Overflows, label.Overflows);
    }

    [Fact]
    public void Any_text_is_set_whole_and_within_its_width()
    {
        // Up to 40 characters, each drawn by itself, so the two halves of the moon emoji's
        // surrogate pair also turn up alone or in the wrong order.
        Gen.String[Gen.Char["ab W.\n\u00A0\u200B月。「ที่ำя\u0301<>\t\uD83C\uDF19"], 0, 40]
            .Sample(
                text =>
                {
                    var label = Show(text, 200);
                    // White space is left out because lines drop it where they break. The
                    // zero-width space is not white space to .NET, so it has to survive.
                    Assert.Equal(Inked(text), Inked(string.Concat(label.Lines)));
                    var withinAPixel = new Rect(label.Rect.Min - Vector2.One, label.Rect.Max + Vector2.One);
                    // Only the middle of a glyph must lie inside, as its edges may reach over the
                    // box.
                    Assert.All(
                        label.GlyphRects,
                        glyph => Assert.True(withinAPixel.Contains(glyph.Center) || label.Overflows)
                    );
                    // The picture isn't looked at: painting such a text just must not throw.
                    Pixels();
                },
                iter: 60,
                threads: 1
            );

        static string Inked(string text) => string.Concat(text.Where(letter => !char.IsWhiteSpace(letter)));
    }

    /// <summary>
    /// The last case is a private-use code point, to which Unicode gives no character; the others
    /// mix scripts that one font alone need not cover.
    /// </summary>
    [Theory]
    [InlineData("Lunar Couturier, Français ¿ñ? ∞ × ＋ ★ ♥ → ✓", false)]
    [InlineData("Русский язык, Tiếng Việt, ภาษาไทย, 简体中文, 繁體中文, 日本語です, 한국어", false)]
    [InlineData("\U0010FFFD", true)]
    public void Only_a_character_that_no_font_has_is_missing(string text, bool missing) =>
        Assert.Equal(missing, Show(text).HasMissingGlyphs);

    /// <summary>
    /// One Cyrillic letter moves the whole of "Lunaя" to Noto Sans, while the "5" after it returns
    /// to Quicksand. A Han character alone follows the reader's font, but kana in the same word
    /// make it Japanese.
    /// </summary>
    [Theory]
    [InlineData("Lunaя 5", null, "Noto Sans|Quicksand")]
    [InlineData("Tiếng Việt", null, "Quicksand")]
    [InlineData("骨", null, "Noto Sans CJK SC")]
    [InlineData("骨", "Noto Sans CJK TC", "Noto Sans CJK TC")]
    [InlineData("骨です", null, "Noto Sans CJK JP")]
    public void A_word_has_one_face_and_Han_characters_the_readers(string text, string? han, string families)
    {
        if (han != null)
            stage.Typesetter.HanFont = new(han, "");
        var shaped = stage.Typesetter.Shape(stage.Typesetter.RequestFor(text, Plain));

        Assert.Equal(
            families.Split('|'),
            shaped.Clusters.Select(cluster => cluster.Face.Typeface.FamilyName).Distinct()
        );
    }

    [Fact]
    public void The_default_font_reaches_every_label_without_a_font_of_its_own()
    {
        var usual = Show("Luna");
        var own = stage.Root.Add(new Label("Luna", Plain with { Font = Font.Rounded }));
        var width = usual.Width;

        stage.Typesetter.DefaultFont = Font.Plain;
        // Widths are read from the last layout, so the new default shows only once the root has
        // been laid out again.
        stage.Root.LayOut();
        Assert.NotEqual(width, usual.Width);
        Assert.Equal(width, own.Width);

        stage.Typesetter.DefaultFont = null;
        stage.Root.LayOut();
        Assert.Equal(width, usual.Width);
    }

    [Fact]
    public void A_missing_font_is_reported_once_and_another_stands_in()
    {
        List<LogEntry> log = [];
        // Listens before the label is made, because laying it out is what reports the font. Both
        // words lack it, yet one entry is expected.
        stage.Log.Written += log.Add;

        Assert.False(
            Show("Two words", style: Plain with { Font = new("No Such Face", "fonts-none") }).HasMissingGlyphs
        );
        Assert.Contains("fonts-none", Assert.Single(log).Message);
    }

    /// <summary>
    /// The middle case leaves the exact size open and asks only that it lies between the limits. At
    /// 60 wide the text stops at its minimum of 20 and overflows instead of shrinking further.
    /// </summary>
    [Theory]
    [InlineData(400, 40, 40, false)]
    [InlineData(150, 21, 39, false)]
    [InlineData(60, 20, 20, true)]
    public void A_text_shrinks_to_fit_but_not_below_its_minimum(float width, float least, float most, bool overflows)
    {
        var label = Show("Couturier", width, 44, Plain with { MinSize = 20 });

        Assert.InRange(label.TypeSize, least, most);
        Assert.Equal(overflows, label.Overflows);
    }

    [Fact]
    public void A_side_left_open_follows_the_text_and_a_given_side_stays()
    {
        var label = Show("Moon", width: 150);
        label.Text = "Moon over Paris";
        label.LayOut();
        // The width of 150 was given and stays; the height grows to three lines of 48, which is
        // 1.2 times the type size.
        Assert.Equal(new(150, 3 * 48), label.Size);

        // With both sides open, MaxWidth alone makes the text wrap, and the label takes the size
        // that it prefers.
        label = Show("Moon").Set(it => it.MaxWidth = 260);
        label.Text = "Moon over Paris";
        label.LayOut();
        Assert.Equal(["Moon", "over Paris"], label.Lines);
        Assert.Equal(label.PreferredSize, label.Size);
    }

    [Theory]
    [InlineData(TextAlign.Left, VerticalAlign.Top, 0, 1)]
    [InlineData(TextAlign.Center, VerticalAlign.Middle, 0.5f, 0.5f)]
    [InlineData(TextAlign.Right, VerticalAlign.Bottom, 1, 0)]
    public void Glyphs_lie_where_the_alignment_says(TextAlign align, VerticalAlign vertical, float x, float y)
    {
        // The trailing space must neither push the M away from the right edge nor get a glyph of
        // its own. The same fraction of box and glyph is compared, with y upward: (0, 1) is the
        // top left corner of both.
        var label = Show("M ", 300, 200, Plain with { Align = align, VerticalAlign = vertical });

        Assert.Equal(
            0,
            Vector2.Distance(label.Rect.At(new(x, y)), Assert.Single(label.GlyphRects).At(new(x, y))),
            0.01
        );
    }

    /// <summary>
    /// A colour that isn't known leaves its tag in the text together with the closing one, and a
    /// lone "&lt;" is kept as it is.
    /// </summary>
    [Theory]
    [InlineData("a<color=red>b<color=#00FF00>c</color></color>d", true, "abcd")]
    [InlineData("a<color=nothing>b</color> < c", true, "a<color=nothing>b</color> < c")]
    [InlineData("<color=red>b</color>", false, "<color=red>b</color>")]
    public void Only_sound_tags_vanish(string text, bool markup, string shown) =>
        Assert.Equal([shown], Show(text, style: Plain with { Markup = markup }).Lines);

    /// <summary>
    /// In "Tiếng" written with separate marks, the e and its two accents make one step, so seven
    /// code points type out in five.
    /// </summary>
    [Theory]
    [InlineData("<color=red>ที่</color>นี่", 2)]
    [InlineData("Tie\u0302\u0301ng", 5)]
    [InlineData("月<color=#FA2B29>光</color>", 2)]
    public void A_line_types_out_by_whole_characters_and_never_by_its_tags(string text, int steps) =>
        Assert.Equal(steps, Show(text, style: Plain with { Markup = true }).Length);

    [Fact]
    public void Colours_and_outline_are_painted_as_far_as_the_text_is_revealed()
    {
        Color red = new(1, 0, 0),
            blue = new(0, 0, 1);
        var label = Show("M<color=red>M</color>", style: new() { Size = 100, Outline = new(blue) });
        // These are exact colours, which only pixels wholly inside a stroke have; the large type
        // makes sure that there are some. White is the fill of the first M, which has no tag.
        Assert.Superset(new HashSet<Color> { Color.White, red, blue }, Pixels().ToHashSet());

        // Shows the first M only, so the red of the second has to vanish.
        label.Revealed = 1;
        Assert.DoesNotContain(red, Pixels());
        Assert.Contains(Color.White, Pixels());
    }

    [Fact]
    public void Stacked_marks_are_painted_even_above_the_box()
    {
        Show("ปั้", 200, 60, new() { Size = 80 });

        // The box is 60 high in the middle of 200 rows, so it begins at row 70. Ink from row 60 or
        // above proves that the marks rise out of it uncut. A blank picture gives -1 / 400 = 0,
        // which fails the range as well.
        var topRow = Array.FindIndex(Pixels(), pixel => pixel.A > 0) / 400;
        Assert.InRange(topRow, 30, 100 - 30 - 10);
    }
}
