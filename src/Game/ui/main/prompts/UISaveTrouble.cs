using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// Tells the player that her save could not be read or written, and where its files are. It may come while the game
/// loads, and lies above what opens after it, so that it is read before anything else.
/// </summary>
sealed class UISaveTrouble : UIBase
{
    Caption message = null!;
    Caption places = null!;

    const string DateFormat = "dd-MM-yyyy HH:mm";
    const string DatePlaceholder = "%a";

    public void SetInfo(DataMgr.SaveTrouble trouble)
    {
        var said = Utility.GetLanguage(trouble.Text);
        if (trouble.SavedAt > 0)
            said = said.Replace(DatePlaceholder, EmailCtroller.ConvertLongToDateTime(trouble.SavedAt, DateFormat));
        // A save that could not be written names its folder; one that could not be read, the files kept aside.
        var isRead =
            trouble.Text
            is TextId.SaveFellBack
                or TextId.SaveStartedAfresh
                or TextId.SaveRestoredFromServer
                or TextId.SaveRunsDamaged;
        if (isRead && trouble.Places.Length > 0)
            said += "\n" + Utility.GetLanguage(TextId.SaveFilesKept);
        message.Text = said;
        places.Text = string.Join("\n", trouble.Places.Select(Breakable));
    }

    /// <summary>Shows the trouble that waits to be told, if any.</summary>
    public override void UIUpdate()
    {
        if (DataMgr.TakeSaveTrouble() is { } trouble)
            SetInfo(trouble);
    }

    protected override Node Layout()
    {
        (Sorting, HitReceiver) = (new(UIManager.NoticeLayer), true);
        return Kit.Popup(
            TextId.Hint,
            Close,
            Kit.Hero("system/lifebuoy", 300),
            message = Kit.Text(""),
            places = Kit.Text("", Styles.Note.Verbatim).Named("places"),
            Kit.MainButton(TextId.Continue, Close)
        );
    }

    /// <summary>A path breaks after its separators, and nowhere inside a name.</summary>
    static string Breakable(string path) =>
        path.Replace("/", "/\u200B", StringComparison.Ordinal).Replace("\\", "\\\u200B", StringComparison.Ordinal);
}
