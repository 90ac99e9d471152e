using LunarCouturier.Game.App;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

static class Speakers
{
    /// <summary>How a speaker's portrait stands beside the bubble in a chapter: its scale, its place, and its facing.</summary>
    public readonly record struct Framing(float Scale, float Y, float X, bool Mirrored = false);

    /// <summary>Each portrait is drawn so that its framing shows the head whole and the bubble hides its lower edge.</summary>
    public static Framing FramingOf(UseDialogType speaker) =>
        speaker switch
        {
            UseDialogType.Emily or UseDialogType.迷路女孩 => new(1.3f, 325, -365, Mirrored: true),
            UseDialogType.Eric or UseDialogType.Eric_kz => new(1.2f, 20, -350),
            UseDialogType.杰西卡 => new(1.5f, -145, -375, Mirrored: true),
            UseDialogType.杰西卡_睡衣 => new(1.6f, 40, -300, Mirrored: true),
            UseDialogType.丹尼 => new(1.3f, 30, -280),
            UseDialogType.安娜 => new(1.3f, 200, -240),
            UseDialogType.男主 => new(1.3f, 130, -280),
            UseDialogType.男主_睡衣 => new(1.3f, 30, -240),
            UseDialogType.简 => new(1.3f, 130, -325),
            UseDialogType.托尼 => new(1.2f, 70, -325),
            _ => new(1, 30, -240),
        };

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
