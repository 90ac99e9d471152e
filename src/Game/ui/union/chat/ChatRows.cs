/*
 * Draws the entries of the team chat. ChatRow holds the portrait, name and post, and mirrors them
 * by side; a line or a request builds its bubble in the constructor, passes it to Arrange, and is
 * filled afterwards through SetInfo. A request row also handles the gift of a life: a tap runs
 * GiveStrength, which checks the senders and calls DataMgr, and Given then updates the row and
 * pays the helper. Join and leave notices stand apart from ChatRow, sharing only its width.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>What the chat rows share: the speaker's portrait and name, with the mark of her post, on her side.</summary>
abstract class ChatRow : Column
{
    public const float RowWidth = 1000;
    protected const float BubbleWidth = 640;

    protected readonly RoleHead roleHead = new(130) { IgnoresInput = true };
    protected readonly Caption textName = Kit.Word("", Styles.Ink(34).Verbatim, 420);
    protected readonly Caption post = Kit.Word("", Styles.Ink(32) with { Color = Palette.Rose }, 220);

    protected ChatRow(bool isOwn)
    {
        // Must be set before a subclass constructor calls Bubble or Arrange, since both read it to
        // pick the colour and the side.
        IsOwn = isOwn;
        (MinSize, Alignment, Padding) = (new(RowWidth, 0), isOwn ? Anchor.Right : Anchor.Left, new(20, 0));
    }

    public bool IsOwn { get; }

    /// <summary>A paper bubble around the content: pink for the player's own words.</summary>
    protected Column Bubble(params ReadOnlySpan<Node?> content)
    {
        var bubble = new Column(6, content) { Padding = new(30, 22), MinSize = new(160, 92) };
        var ground = IsOwn ? Kit.Picture("ui/tile").Tinted(Color.Hex("#ffc4dc")) : Kit.Picture("ui/well");
        // The ground goes in after the content, so it has to be sent to the back or it would cover
        // the words.
        bubble.Add(ground.Filling()).SendToBack();
        return bubble;
    }

    protected void Arrange(Column bubble)
    {
        var name = IsOwn ? Kit.Row(10, post, textName) : Kit.Row(10, textName, post);
        var words = new Column(6, name, bubble) { Alignment = IsOwn ? Anchor.TopRight : Anchor.TopLeft };
        Add(IsOwn ? Kit.Row(16, words, roleHead) : Kit.Row(16, roleHead, words)).Set(row => row.Alignment = Anchor.Top);
    }

    protected void SetSpeaker(GuildPlayer member, string name)
    {
        roleHead.SetKuang(member.iconk, member.icon);
        textName.Text = name;
        // Only identities 1 and 2 carry a title; every other value leaves the post empty.
        post.Words = member.identity switch
        {
            1 => TextId.Leader,
            2 => TextId.CoLeader,
            _ => "",
        };
    }
}

/// <summary>A line that a member wrote. One who has left keeps her words and loses her portrait.</summary>
sealed class ItemUnionSpeak : ChatRow
{
    readonly Caption notic_Speak;

    public ItemUnionSpeak(bool isOwn)
        : base(isOwn)
    {
        notic_Speak = Kit.Text("", Styles.Ink(38).Left.Verbatim, BubbleWidth - 60);
        Arrange(Bubble(notic_Speak));
    }

    /// <summary>
    /// The isOwn here only picks where the name comes from, the player's own data or the member
    /// record; the side was fixed by the constructor. With no member, the portrait and name stay as
    /// they were built.
    /// </summary>
    public void SetInfo(string text, GuildPlayer? member, bool isOwn)
    {
        notic_Speak.Text = text;
        if (member != null)
            SetSpeaker(member, isOwn ? DataMgr.data.name ?? "" : member.name ?? "");
        Name = $"Line {text}";
    }
}

/// <summary>A member's request for lives, with how many she has got so far and a button to send one.</summary>
sealed class ItemUnionRequest : ChatRow
{
    public const int GiftCoins = 20;

    readonly ProgressBar sld = Kit.Progress(340, Tone.Rose, 50);
    readonly PillButton btnHelp;
    readonly Image coin = Kit.ItemIcon(ItemId.Coins, 90);
    GuildMessage? message;
    /// <summary>
    /// Stands in for the limit whenever there is no request message to read it from.
    /// </summary>
    int limit = 5;

    public ItemUnionRequest(bool isOwn)
        : base(isOwn)
    {
        btnHelp = Kit.SmallButton(TextId.Help, GiveStrength, width: 200).Named("Help");
        btnHelp.Active = !isOwn;
        var bubble = Bubble(
            Kit.Text(TextId.AskForLives, Styles.Ink(36).Left, BubbleWidth - 60, 50),
            Kit.Row(14, Kit.ItemIcon(ItemId.Stamina, 64), sld, Kit.Area(200, 104, btnHelp, coin.Hidden()))
        );
        Arrange(bubble);
    }

    /// <summary>
    /// Whose request this is; UIMyUnion looks it up to remove the player's earlier rows.
    /// </summary>
    public string uid { get; private set; } = "";

    /// <summary>
    /// A null request is the player's own, drawn before the server has answered, and shows 0 of 5.
    /// Otherwise the non-empty senders are counted: "", "a", "b" with a limit of 5 gives 2 of 5. At
    /// the limit the row hides itself.
    /// </summary>
    public void SetInfo(GuildMessage? request, GuildPlayer member)
    {
        message = request;
        uid = member.uid ?? "";
        SetSpeaker(member, member.name ?? "");
        Name = $"Request {member.name}";
        limit = request?.limit ?? 5;
        var given = request?.sender.Count(sender => sender != "") ?? 0;
        if (request != null && request.sid == DataMgr.data.uid)
            btnHelp.Active = false;
        sld.Show(given, limit);
        Active = given < limit;
    }

    void GiveStrength()
    {
        // No message means the row is the player's own fresh request, so it is turned away like
        // any other request of hers.
        if (message == null || message.sid == DataMgr.data.uid)
        {
            Log.Info("不允许自己送自己");
            return;
        }
        if (message.sender.Contains(DataMgr.data.uid))
        {
            Log.Info("不能连续赠送");
            return;
        }
        DataMgr.GiveStrength(message.msgid, Given);
    }

    void Given()
    {
        // Checked again because a second tap may have gone out before the first was answered;
        // without this the coins would be paid twice.
        if (message == null || message.sender.Contains(DataMgr.data.uid))
            return;
        // Recorded before the count below, so that the bar includes this gift, and so that later
        // taps stop in GiveStrength.
        message.sender.Add(DataMgr.data.uid);
        sld.Show(message.sender.Count(sender => sender != ""), limit);
        btnHelp.Active = false;
        DataMgr.data.helpCount++;
        DataMgr.RewardFromItemID(ItemId.Coins, GiftCoins, "公会赠送体力", ActionType.系统);
        DataMgr.ChangeMarks(MarksType.当天公会中帮助别人);
        DataMgr.Save();
        coin.Active = true;
        // Neither the height nor the opacity is put back afterwards, which works because a row
        // gets here only once. The row stays visible even if this gift fills the bar, since only
        // SetInfo hides it.
        coin.MoveYTo(coin.Y + 50, 1);
        coin.FadeTo(0, 1).Then(() => coin.Active = false);
    }
}

/// <summary>A notice that someone has joined or left.</summary>
sealed class UnionJoinTips : Column
{
    public UnionJoinTips(GuildMessageType kind, string name)
    {
        // Only the joining notice has its own text; leaving and being removed both read as having
        // left.
        var template = Utility.GetLanguage(kind == GuildMessageType.加入提示 ? TextId.JoinedTeam : TextId.LeftTeam);
        var text = template.Replace("a%", name);
        Name = $"Notice {text}";
        MinSize = new(ChatRow.RowWidth, 0);
        var capsule = new Row(0, Kit.Word(text, Styles.Light(32).Verbatim, 820)) { Padding = new(40, 12) };
        capsule.Add(Kit.Picture("ui/capsule").Filling()).SendToBack();
        Add(capsule);
    }
}
