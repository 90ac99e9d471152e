/*
 * Builds the mailbox popup and the row that stands for one mail in it. Layout creates the list and
 * the empty-box text, and UIUpdate later shows one or the other. The list makes ItemEmail rows as
 * needed and hands each a mail by its index in mails, so the list's Count has to match that
 * collection. A tap travels from the row through its onTap callback to Read.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIEmail
{
    Popup popup = null!;
    RecyclingList<ItemEmail> list = null!;
    Node emptyBox = null!;

    /// <summary>
    /// The lambdas read popup and mails when they run, not while the tree is built, so they see the
    /// list that UIUpdate assigned last.
    /// </summary>
    protected override Node Layout() =>
        popup = Kit.Popup(
            TextId.Email,
            () => popup.Dismiss(Close),
            Kit.Hero("system/mailbox", 340),
            list = Kit.List(770, 760, () => new ItemEmail(Read), (row, index) => row.SetData(mails[index])),
            emptyBox = Kit.Text(TextId.MailboxEmpty, Styles.Body, Kit.ContentWidth, 160)
        );
}

/// <summary>One mail in the list.</summary>
sealed class ItemEmail : Node
{
    const int LongestTitle = 6;
    const float PreviewHeight = 122;

    readonly Label txtTitle = Kit.Text("", Styles.Ink(44).Left.Verbatim with { Wrap = false }, 250, 60).At(-65, 68);
    readonly Label txtTime = Kit.Text("", Styles.Note.Right with { Size = 32, Wrap = false }, 320, 50).At(188, 66);
    readonly Label txtContent = Kit.Text("", Styles.Note.Left with { Size = 32 }, 530).Docked(Anchor.TopLeft);
    readonly Image imgRead = Kit.Picture("system/mail-read", 140).At(-280, 4);
    readonly Image imgUnRead = Kit.Picture("main/mail", 140).At(-280, 4).With(Kit.RedDot()).Wiggles();

    /// <summary>
    /// The tap handler reads this at the time of the tap, so a row that SetData has filled again
    /// opens the mail it shows now.
    /// </summary>
    EmailData mail = null!;

    public ItemEmail(Action<EmailData> onTap)
    {
        Size = new(Kit.ContentWidth, 230);
        var firstLines = Kit.Area(530, PreviewHeight, txtContent).At(75, -26);
        Add(
            Kit.Tappable(Kit.Tile(Width, Height, imgRead, imgUnRead, txtTitle, txtTime, firstLines), () => onTap(mail))
        );
    }

    public void SetData(EmailData data)
    {
        mail = data;
        // Length is counted in text elements, not chars, so the cut cannot split a surrogate pair
        // or a combined character. Seven elements become the first six plus "...", and six stay
        // whole.
        var title = new System.Globalization.StringInfo(data.TitleIn(Utility.CurrentLanguage));
        txtTitle.Text =
            title.LengthInTextElements > LongestTitle
                ? title.SubstringByTextElements(0, LongestTitle) + "..."
                : title.String;
        txtTime.Text = EmailCtroller.ConvertLongToDateTime(data.time, "HH:mm:ss dd-MM-yyyy");
        Kit.ShowExcerpt(txtContent, data.ContentIn(Utility.CurrentLanguage), PreviewHeight);
        (imgRead.Active, imgUnRead.Active) = (data.state != 0, data.state == 0);
    }
}
