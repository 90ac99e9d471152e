namespace LunarCouturier.Game;

/// <summary>What the chat rows share: the speaker's portrait and name, with the mark of her post.</summary>
abstract class ChatRow : Node
{
    public const float RowWidth = 1000;
    const float BubbleWidth = 640;

    protected readonly RoleHead roleHead = new(130) { IgnoresInput = true };
    protected readonly Caption textName = Kit.Text("", Styles.Ink(34).Left.Verbatim with { Wrap = false }, 420, 48);
    protected readonly Caption post = Kit.Text("", Styles.Ink(30).Left with { Color = Palette.Rose }, 220, 44);

    protected ChatRow(bool isOwn) => IsOwn = isOwn;

    public bool IsOwn { get; }

    protected static float BubbleRoom => BubbleWidth;

    /// <summary>Lays the portrait on the speaker's side, and the bubble beside it.</summary>
    protected void Arrange(Node bubble)
    {
        bubble.LayOut();
        var name = Kit.Row(10, textName, post);
        name.LayOut();
        Size = new(RowWidth, Math.Max(150, bubble.Height + 56));
        var side = IsOwn ? Anchor.TopRight : Anchor.TopLeft;
        var inward = IsOwn ? -1 : 1;
        AddAll(
            roleHead.Pinned(side, inward * 80, -70),
            name.Pinned(side, inward * (160 + name.Width / 2), -24),
            bubble.Pinned(side, inward * (160 + bubble.Width / 2), -50 - bubble.Height / 2)
        );
    }

    protected void SetSpeaker(GuildPlayer member, string name)
    {
        roleHead.SetKuang(member.iconk, member.icon);
        textName.Text = name;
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
        notic_Speak = Kit.Text("", Styles.Ink(38).Left.Verbatim, BubbleRoom - 56);
    }

    public void SetInfo(string text, GuildPlayer? member, bool isOwn)
    {
        notic_Speak.Text = text;
        if (member != null)
            SetSpeaker(member, isOwn ? DataMgr.data.name ?? "" : member.name ?? "");
        Name = $"Line {text}";
        notic_Speak.LayOut();
        var bubble = Kit.Tile(Math.Max(notic_Speak.Width + 56, 160), notic_Speak.Height + 40, notic_Speak);
        if (IsOwn)
            bubble.Tinted(Color.Hex("#fde3ef"));
        Arrange(bubble);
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
    int limit = 5;

    public ItemUnionRequest(bool isOwn)
        : base(isOwn)
    {
        btnHelp = Kit.SmallButton(TextId.Help, GiveStrength, width: 200).Named("Help");
        btnHelp.Active = !isOwn;
        var bubble = Kit.Tile(
            BubbleRoom,
            170,
            Kit.Text(TextId.AskForLives, Styles.Ink(36).Left, 380, 50).At(-100, 44),
            Kit.Row(8, Kit.ItemIcon(ItemId.Stamina, 64), sld).At(-86, -30),
            btnHelp.At(200, -20),
            coin.At(200, 10).Hidden()
        );
        Arrange(bubble);
    }

    public string uid { get; private set; } = "";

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
        if (message == null || message.sender.Contains(DataMgr.data.uid))
            return;
        message.sender.Add(DataMgr.data.uid);
        sld.Show(message.sender.Count(sender => sender != ""), limit);
        btnHelp.Active = false;
        DataMgr.data.helpCount++;
        DataMgr.RewardFromItemID(ItemId.Coins, GiftCoins, "公会赠送体力", ActionType.系统);
        DataMgr.ChangeMarks(MarksType.当天公会中帮助别人);
        DataMgr.Save();
        coin.Active = true;
        coin.MoveYTo(coin.Y + 50, 1);
        coin.FadeTo(0, 1).Then(() => coin.Active = false);
    }
}

/// <summary>A notice that someone has joined or left.</summary>
sealed class UnionJoinTips : Node
{
    public UnionJoinTips(GuildMessageType kind, string name)
    {
        var template = Utility.GetLanguage(kind == GuildMessageType.加入提示 ? TextId.JoinedTeam : TextId.LeftTeam);
        var text = template.Replace("a%", name);
        Name = $"Notice {text}";
        var words = Kit.Text(text, Styles.Note.Verbatim with { Size = 32 }, 760);
        words.LayOut();
        Size = new(ChatRow.RowWidth, words.Height + 30);
        Add(Kit.Picture("ui/capsule").Sized(Math.Min(words.Width + 80, 900), words.Height + 16).With(words));
    }
}
