namespace LunarCouturier.Engine;

/// <summary>How well a line ends before a character, from the best place to the worst.</summary>
enum Parting : byte
{
    /// <summary>Where the writer marked a break, with a zero-width space.</summary>
    Marked,
    BetweenWords,

    /// <summary>
    /// Between two words that read as one: a Japanese verb's "て" and the helping verb after it, or two Thai words
    /// within a phrase, which Thai writes without a space. Taken where the phrase is longer than its line, or where a
    /// short phrase would otherwise be left alone on the line above it.
    /// </summary>
    BetweenBoundWords,

    /// <summary>
    /// Inside a Japanese phrase, after a particle or a verb, or between an adjective and its noun: only where the phrase
    /// is longer than its line.
    /// </summary>
    InsidePhrase,

    /// <summary>A word split in two.</summary>
    InsideWord,

    /// <summary>A closing mark would start the line, or an opening one end it.</summary>
    Never,
}

/// <summary>
/// Where a Japanese line may end, read from the kinds of characters alone. A phrase is a word, in kanji or in katakana
/// or in kana, with the kana that follow it: the endings of its verb, its particles and its helping verbs. Lines part
/// between phrases, so that "電話番号を" and "かぶり直す" and "いかがですか" stay whole.
/// </summary>
static class JapanesePhrases
{
    /// <summary>The kana that end a verb's stem where another verb or a noun joins it, as in "かぶり直す" and "乗り物".</summary>
    const string Stems = "きしちひみりぎじびえけせべめれげ";

    /// <summary>What a number counts with a small "か" between: "何か月", "3か所".</summary>
    const string Counters = "月所国条";

    /// <summary>The endings of an adjective before the noun that it tells of: "素敵な服", "新しいドレス".</summary>
    const string Adjectives = "ない";

    /// <summary>The helping verbs that may follow a verb's "て": "教えて|いただけますか".</summary>
    const string Helpers = "いくみこあおほし";

    /// <summary>The particles that end a phrase after a word in kanji or katakana: "マグノリアで|いかが".</summary>
    const string Particles = "にはがともへのやで";

    /// <summary>What continues a particle rather than beginning anew, as in "には", "での" and "です".</summary>
    const string Continuing = "はもへのでがにとやすしきねよ";

    /// <summary>
    /// The kana after which a run of kana may part when it is longer than its line, as "いかが|ですか": most often a
    /// particle, sometimes the last sound of a word.
    /// </summary>
    const string Weak = "にとはがのよね";

    /// <param name="earlier">The character before <paramref name="before"/>, if any.</param>
    /// <param name="later">The character after <paramref name="after"/>, if any.</param>
    public static Parting Between(char earlier, char before, char after, char later)
    {
        var (one, other) = (KindOf(before), KindOf(after));
        return (one, other) switch
        {
            (Kind.Hiragana, Kind.Hiragana) => InsideKana(earlier, before, after, later),
            // Endings and particles hold to what they end: "割ろう", "TNTを", "「ブースター」を".
            (_, Kind.Hiragana) => Characters.ClauseEnds.Contains(before) ? Parting.BetweenWords : Parting.InsideWord,
            (Kind.Kanji, Kind.Kanji) or (Kind.Katakana, Kind.Katakana) => Parting.InsideWord,
            // A number holds to what it counts: "7時", "3個".
            (Kind.Other, Kind.Kanji or Kind.Katakana) when char.IsLetterOrDigit(before) => Parting.InsideWord,
            (Kind.Hiragana, Kind.Kanji) => BeforeKanji(earlier, before, after, later),
            // An adjective holds to its noun: "かわいそうな|子", "素敵な|ドレス".
            (Kind.Hiragana, Kind.Katakana) when Adjectives.Contains(before) => Parting.InsidePhrase,
            (Kind.Other, Kind.Other) => Characters.MayPart(before, after) ? Parting.BetweenWords : Parting.InsideWord,
            _ => Parting.BetweenWords,
        };
    }

    static Parting BeforeKanji(char earlier, char before, char after, char later)
    {
        // "お礼", "ご親切": the polite prefix is part of the word; so is the "の" of "女の子" and "男の子".
        if (before is 'お' or 'ご' || before == 'の' && after == '子' && earlier is '女' or '男')
            return Parting.InsideWord;
        // A count is one word: "何か月", "1か月".
        if (before == 'か' && Counters.Contains(after) && (earlier == '何' || char.IsDigit(earlier)))
            return Parting.InsideWord;
        // A verb's stem joins the verb or noun after it, as in "かぶり直す" and "言い方", and an adjective its noun, as
        // in "かわいそうな子" and "古い教会". Where the line has no room for the whole, as for "受け取り済み" on a small
        // button, it is the place to part.
        var joins =
            Stems.Contains(before) && (IsHiragana(later) || KindOf(earlier) == Kind.Kanji)
            || Adjectives.Contains(before);
        return joins ? Parting.InsidePhrase : Parting.BetweenWords;
    }

    static Parting InsideKana(char earlier, char before, char after, char later)
    {
        // No word begins with these: "ありがとう", "ベスさん".
        if (after is 'う' or 'ん')
            return Parting.InsideWord;
        if (before == 'を' || after is 'お' or 'ご' && KindOf(later) == Kind.Kanji)
            return Parting.BetweenWords;
        // A verb's "て" and the helping verb after it are one phrase, which parts only when it is longer than its line:
        // "させて|もらえませんか", but never "とて|も".
        if (before == 'て' || before == 'で' && IsHiragana(earlier))
            return Helpers.Contains(after) || after == 'も' && later == 'ら'
                ? Parting.BetweenBoundWords
                : Parting.InsideWord;
        // No particle goes on from "が" with "も": "プレゼントが|もらえる".
        var continues = Continuing.Contains(after) && !(before == 'が' && after == 'も');
        if (Particles.Contains(before) && KindOf(earlier) is Kind.Kanji or Kind.Katakana && !continues)
            return Parting.BetweenWords;
        return Weak.Contains(before) ? Parting.InsidePhrase : Parting.InsideWord;
    }

    enum Kind
    {
        Hiragana,
        Katakana,
        Kanji,
        Other,
    }

    static Kind KindOf(char character) =>
        character switch
        {
            >= '\u3041' and <= '\u309F' => Kind.Hiragana,
            (>= '\u30A1' and <= '\u30FA') or (>= '\u30FC' and <= '\u30FE') => Kind.Katakana,
            '々' or '〆' or (>= '\u3400' and <= '\u4DBF') or (>= '\u4E00' and <= '\u9FFF') => Kind.Kanji,
            (>= '\uF900' and <= '\uFAFF') => Kind.Kanji,
            _ => Kind.Other,
        };

    static bool IsHiragana(char character) => KindOf(character) == Kind.Hiragana;
}
