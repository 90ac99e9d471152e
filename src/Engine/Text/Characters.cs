using System.Globalization;
using System.Text;

namespace LunarCouturier.Engine;

enum Script
{
    /// <summary>Blanks, digits, punctuation and symbols.</summary>
    Common,
    Alphabet,
    Thai,
    Han,
    Kana,
    Hangul,
}

/// <summary>What a typesetter has to know about single characters.</summary>
static class Characters
{
    const char ZeroWidthSpace = '\u200B';
    const string Openers = "([{«‘“¿¡（［｛〈《「『【〔เแโใไ";
    const string Closers =
        ")]}»’”,.:;!?%…、。，．：；！？％）］｝〉》」』】〕・ー～〜々ぁぃぅぇぉっゃゅょァィゥェォッャュョะาๆฯ";

    public static Script ScriptOf(char character) =>
        character switch
        {
            >= '\u0E00' and <= '\u0E7F' => Script.Thai,
            >= '\u3040' and <= '\u30FF' => Script.Kana,
            (>= '\u1100' and <= '\u11FF') or (>= '\u3130' and <= '\u318F') => Script.Hangul,
            >= '\uAC00' and <= '\uD7AF' => Script.Hangul,
            (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') => Script.Han,
            >= '\uFF00' and <= '\uFFEF' => Script.Han,
            _ => char.IsLetter(character) ? Script.Alphabet : Script.Common,
        };

    /// <summary>No-break spaces count too: texts use them for every blank.</summary>
    public static bool IsBlank(char character) => char.IsWhiteSpace(character) || character == ZeroWidthSpace;

    public static bool IsInvisible(Rune character) =>
        Rune.GetUnicodeCategory(character) is UnicodeCategory.Control or UnicodeCategory.Format
        || character.Value is >= 0xFE00 and <= 0xFE0F;

    /// <summary>
    /// Between signs of a script that may part anywhere, as Japanese, a zero-width space marks where the writer would
    /// rather the line broke, as between the two words of a compound.
    /// </summary>
    public static bool MarksBreak(char character) => character == ZeroWidthSpace;

    public static bool MayStartLine(char character) => !Closers.Contains(character);

    public static bool MayEndLine(char character) => !Openers.Contains(character);

    /// <summary>
    /// Whether a line may break between two neighbours with no blank between them, in a text without kana: Chinese parts
    /// between any two of its characters, a spaced script after a dash. Japanese has rules of its own
    /// (<see cref="JapanesePhrases"/>).
    /// </summary>
    public static bool MayPart(char before, char after) =>
        IsUnspaced(before) || IsUnspaced(after) || (before is '-' or '—' && char.IsLetter(after));

    public static bool AreThai(char one, char other) => ScriptOf(one) == Script.Thai && ScriptOf(other) == Script.Thai;

    public const string ClauseEnds = "、。，．！？!?…";

    /// <summary>Kana are Japanese alone, so a text with any is a Japanese one.</summary>
    public static bool IsJapanese(string text) => text.Any(character => ScriptOf(character) == Script.Kana);

    static bool IsUnspaced(char character) => ScriptOf(character) is Script.Han or Script.Kana;
}
