namespace LunarCouturier.Game;

static class Speakers
{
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
