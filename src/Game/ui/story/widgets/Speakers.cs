using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

static class Speakers
{
    /// <summary>How a speaker's portrait stands beside the bubble in a chapter: its scale, its place, and its facing.</summary>
    public readonly record struct Framing(float Scale, float Y, float X, bool Mirrored = false);

    /// <summary>
    /// Every bust is drawn on one frame, so one framing shows any grown-up's head whole with the bubble over the bust's
    /// lower edge. A child stands smaller and lower, her lower edge at the same height. Some face the other way.
    /// </summary>
    public static Framing FramingOf(UseDialogType speaker) =>
        speaker switch
        {
            UseDialogType.Emily or UseDialogType.迷路女孩 => Child(Grown, mirrored: true),
            UseDialogType.杰西卡 or UseDialogType.杰西卡_睡衣 => Grown with { Mirrored = true },
            _ => Grown,
        };

    /// <summary>
    /// A grown-up's head at the height of Beth's, who stands across from them, and a little nearer than she does; the
    /// bust's lower edge just behind the bubble.
    /// </summary>
    static readonly Framing Grown = new(1, -10, -250);

    /// <summary>How a child is framed beside grown-ups framed so: 0.85 of their size, standing on the same line.</summary>
    public static Framing Child(Framing grown, bool mirrored = false)
    {
        const float Share = 0.85f;
        var scale = grown.Scale * Share;
        return new(scale, grown.Y - StoryCast.BustSize.Y / 2 * (grown.Scale - scale), grown.X - 60, mirrored);
    }

    /// <summary>The name over a speaker's bubble. Null where the bubble keeps the name that it shows.</summary>
    public static string? NameOf(UseDialogType speaker) =>
        speaker switch
        {
            UseDialogType.女主 => Utility.GetLanguage(TextId.Beth, true),
            UseDialogType.男主 or UseDialogType.男主_睡衣 => Utility.GetLanguage(TextId.Kevin, true),
            UseDialogType.主编 => Utility.GetLanguage(TextId.Director, true),
            UseDialogType.丹尼 => Utility.GetLanguage(TextId.Danny, true),
            UseDialogType.安娜 => Utility.GetLanguage(TextId.Anna, true),
            UseDialogType.简 => Utility.GetLanguage(TextId.Jane, true),
            UseDialogType.杰西卡 or UseDialogType.杰西卡_睡衣 => Utility.GetLanguage(TextId.Jessica, true),
            UseDialogType.托尼 => Utility.GetLanguage(TextId.Tony, true),
            UseDialogType.Eric => Utility.GetLanguage(TextId.Eric, true),
            UseDialogType.Emily => Utility.GetLanguage(TextId.Emily, true),
            UseDialogType.Eric_kz => "???",
            UseDialogType.迷路女孩 => Utility.GetLanguage(TextId.LittleGirl, true),
            _ => null,
        };
}
