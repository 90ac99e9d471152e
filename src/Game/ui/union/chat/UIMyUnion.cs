/*
 * Runs the team chat screen. Entering it asks for the message list, and each Update takes one
 * message from the shared queue guildMes and appends a fitting row, scrolling down once the queue
 * has run dry. Her own lines and requests skip the queue: their rows are appended straight away
 * and destroyed if the server answers with anything but 1. The request button follows requestTime,
 * which a granted request sets and a check about once a second counts down.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The player's own team: its chat, read once on entry, where she writes, asks for lives and sends them. The
/// messages are drawn one a frame, so that a long chat never stalls the screen.
/// </summary>
sealed partial class UIMyUnion : UIBase, IUpdate
{
    /// <summary>
    /// Nine uncollected lives still allow a new request; the tenth blocks it.
    /// </summary>
    public const int MostUncollected = 9;

    static UnionController Unions => UnionController.ins;

    /// <summary>
    /// Destroyed rows are not taken out of this list, so whoever walks it must check Exists.
    /// </summary>
    readonly List<ItemUnionRequest> cacheItem = [];
    /// <summary>
    /// Starts at the full second, so the first Update writes the countdown at once instead of a
    /// second late.
    /// </summary>
    float time = 1;
    /// <summary>
    /// True while no drawn row is waiting for a scroll. It makes the view glide once after a batch,
    /// not on every idle frame.
    /// </summary>
    bool drewLast = true;

    public override void UIRegister()
    {
        Unions.uiMyUnion = this;
        base.UIRegister();
    }

    public override void UIUpdate()
    {
        imgUnionIcon.Show(Unions.guildData.icon);
        guildNameText.Text = Unions.guildData.name ?? "";
    }

    public override void UIEventRegister()
    {
        ShowRequestButton();
        DataMgr.GetMsgListAGuild();
    }

    public void Update(float dt)
    {
        DrawNext();
        if ((time += dt) >= 1)
            CountDown();
    }

    void DrawNext()
    {
        if (!Unions.guildMes.TryDequeue(out var message))
        {
            if (!drewLast)
                ScrollDown();
            drewLast = true;
            return;
        }
        drewLast = false;
        // Null for someone no longer in the team; her lines are still drawn, but her requests for
        // lives are taken off the queue and skipped.
        var member = Member(message.sid);
        var isOwn = message.sid == DataMgr.data.uid;
        switch (message.type)
        {
            case GuildMessageType.玩家发言:
                Append(new ItemUnionSpeak(isOwn)).SetInfo(message.msg ?? "", member, isOwn: false);
                break;
            case GuildMessageType.体力请求 when member != null:
                cacheItem.Add(Append(new ItemUnionRequest(isOwn)));
                cacheItem[^1].SetInfo(message, member);
                break;
            case GuildMessageType.加入提示 or GuildMessageType.退出提示 or GuildMessageType.踢出提示:
                // In a notice, msg carries the name of the person concerned.
                Append(new UnionJoinTips(message.type, message.msg ?? ""));
                break;
        }
    }

    static GuildPlayer? Member(string? uid) => Unions.guildData.players.Find(member => member.uid == uid);

    static GuildPlayer? Self => Member(DataMgr.data.uid);

    T Append<T>(T row)
        where T : Node => chat.Add(row);

    /// <summary>Once the new rows have been laid out.</summary>
    void ScrollDown() => this.Delay(0.1f).Then(() => chatView.GlideTo(chatView.Range));

    void CountDown()
    {
        time = 0;
        // Seconds until the next request, never below zero. With LimitHouse at 4, a request made
        // at 10,000 frees the button at 24,400, so at 24,000 there are 400 left.
        var left = Math.Max(DataMgr.data.requestTime + DataMgr.LimitHouse * 3_600L - Network.instance.cursertime, 0);
        txtCd.Text = Utility.TransformationTime(left);
        // Swaps the buttons back only while the waiting one is showing, so the check does not
        // repeat every second afterwards.
        if (left == 0 && btnCd.Active)
            ShowRequestButton();
    }

    void ShowRequestButton()
    {
        var can = DataMgr.isCanReQuest();
        (btnRequest.Active, btnCd.Active) = (can, !can);
    }

    static void OpenInfo() => UIManager.LoadPanel(UIPanelType.UIUnionInfo, CanvasType.UITips);

    void OpenKeyboard()
    {
        writer.Active = true;
        input.Text = "";
        input.Focus();
    }

    void CloseKeyboard()
    {
        input.Unfocus();
        writer.Active = false;
    }

    /// <summary>A line is shown at once, and taken back should the server refuse it.</summary>
    void Send(string text)
    {
        // Comes before the checks, so blank text also closes the overlay, though nothing is sent.
        CloseKeyboard();
        if (Self is not { } self || string.IsNullOrWhiteSpace(text))
            return;
        var row = Append(new ItemUnionSpeak(isOwn: true));
        row.SetInfo(text, self, isOwn: true);
        ScrollDown();
        DataMgr.SendMsgGuild(
            text,
            GuildMessageType.玩家发言,
            code =>
            {
                // Only code 1 counts as accepted.
                if (code != 1)
                    row.Destroy();
            }
        );
    }

    /// <summary>The four-hour wait starts only once the server has taken the request.</summary>
    void AskForLives()
    {
        if (!DataMgr.isCanReQuest())
            return;
        if (Unions.helpList.Count > MostUncollected)
        {
            UIManager.LoadTipe(TextId.TooManyFreeLives);
            return;
        }
        DataMgr.GetGuildInfo(
            () =>
            {
                // Asked again because the screen may have closed, or the wait or the roster
                // changed, while the team's data was being fetched.
                if (!Exists || !DataMgr.isCanReQuest() || Self is not { } self)
                    return;
                // Clears her earlier requests before the new row joins the list, or it would be
                // destroyed along with them.
                foreach (var own in cacheItem.Where(row => row.uid == DataMgr.data.uid && row.Exists))
                    own.Destroy();
                var row = Append(new ItemUnionRequest(isOwn: true));
                // There is no message yet, so the row starts empty with the default limit.
                row.SetInfo(null, self);
                cacheItem.Add(row);
                ScrollDown();
                DataMgr.SendMsgGuild(
                    "123",
                    GuildMessageType.体力请求,
                    code =>
                    {
                        if (code != 1)
                        {
                            row.Destroy();
                            return;
                        }
                        // Saved even if the screen has closed meanwhile, since the wait is the
                        // player's and not the screen's; only the button needs the screen.
                        DataMgr.data.requestTime = Network.instance.cursertime;
                        DataMgr.Save();
                        if (Exists)
                            ShowRequestButton();
                    }
                );
            },
            null
        );
    }
}
