/*
 * Shows a union and carries out what the player may do with it. UIUpdate redraws the whole card
 * from joinGuildData when that is set, and otherwise from guildData, the player's own. ShowMembers
 * builds a row for each member and hands Operate to the rows of those she outranks. Operate notes
 * the chosen one in operated and Unions.kickOut and opens the pop-up, whose buttons send that
 * member's uid and redraw through Reread.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// One union and its members: a union found in the join list, with Join; or the player's own, with Edit and Leave and
/// a pop-up on each member that she outranks.
/// </summary>
sealed partial class UIUnionInfo : UIBase
{
    /// <summary>
    /// Longer descriptions are cut: 43 characters become the first 42 and three dots.
    /// </summary>
    public const int LongestDescription = 42;
    /// <summary>
    /// The longest gap between cursertime and a member's atime that still counts as active, the
    /// limit itself included.
    /// </summary>
    const int RecentlyActive = 259_200;
    const int MostCoLeaders = 5;

    static UnionController Unions => UnionController.ins;

    bool isJoinGuild;
    GuildData info = new();
    /// <summary>
    /// The row whose pop-up is open, or null while it is closed.
    /// </summary>
    ItemUnionPlayer? operated;

    public override void UIRegister()
    {
        Unions.uiUnionInfo = this;
        base.UIRegister();
    }

    public override void UIUpdate()
    {
        isJoinGuild = Unions.joinGuildData != null;
        info = Unions.joinGuildData ?? Unions.guildData;
        txtUnionName.Text = info.name ?? "";
        var description = info.desc ?? "";
        txtDescription.Text =
            description.Length > LongestDescription ? description[..LongestDescription] + "..." : description;
        imgUnionIcon.Show(info.icon);
        txtScore.Text = $"{info.score}";
        txtLevel.Text = $"{info.limit}";
        txtType.Words = info.joinType == 0 ? TextId.Open : TextId.Closed;
        txtCrown.Text = $"{info.memberCount}/{info.maxCount}";
        txtLanague.Text = string.IsNullOrEmpty(info.lang) ? Utility.GetLanguage(TextId.English) : info.lang;
        ShowActivity();
        // Comes after the facts are written, since it measures their texts.
        FitFacts();
        (btnJoin.Active, btnEdit.Active, btnLeave.Active) = (isJoinGuild, !isJoinGuild, !isJoinGuild);
        // Follows the setting of the buttons, because it may take btnEdit away again but cannot
        // turn it on.
        ShowMembers();
        HideOperate();
    }

    public void RefshUI() => UIUpdate();

    void ShowActivity()
    {
        var now = Network.instance.cursertime;
        // An activity of 3 and four members seen lately make 7, which reads as medium.
        var figure = info.activity + info.players.Count(member => now - member.atime <= RecentlyActive);
        var (text, color) = figure switch
        {
            >= 10 => (TextId.High, Color.FromBytes(28, 166, 41)),
            >= 5 => (TextId.Medium, Color.FromBytes(232, 135, 8)),
            _ => (TextId.Low, Color.FromBytes(211, 59, 51)),
        };
        txtHigh.Words = text;
        txtHigh.Style = txtHigh.Style with { Color = color };
    }

    void ShowMembers()
    {
        members.DestroyChildren();
        // Sorts the union's own list in place, highest level first, so a member's place is the
        // index plus one. Members of equal level may come in any order, as this sort is not
        // stable.
        info.players.Sort((one, other) => other.level.CompareTo(one.level));
        userInfo.Active = false;
        // Null when the player is not among the members; then no row counts as her own and none
        // gets a settings button.
        var self = info.players.Find(member => member.uid == DataMgr.data.uid);
        foreach (var (index, member) in info.players.Index())
        {
            var isOwn = member == self;
            var row = members.Add(new ItemUnionPlayer(!isJoinGuild && Outranks(self, member) ? Operate : null));
            row.SetInfo(index + 1, member, isOwn);
            if (!isOwn)
                continue;
            // Kept for Operate, which checks her rank again when a row is tapped.
            Unions.playerInfoGuild = member;
            userInfo.SetInfo(index + 1, member, true);
            userInfo.Active = !isJoinGuild;
            // In her own team, Edit stays only for a leader or co-leader.
            btnEdit.Active &= member.identity is 1 or 2;
        }
    }

    /// <summary>A leader acts on co-leaders and members, a co-leader on members.</summary>
    static bool Outranks(GuildPlayer? self, GuildPlayer other) =>
        self is { identity: 1 or 2 } && self.identity < other.identity;

    /// <summary>A second tap on the same row closes the pop-up.</summary>
    void Operate(ItemUnionPlayer row)
    {
        var other = row.curUserDataInfo;
        if (!Outranks(Unions.playerInfoGuild, other))
            return;
        if (operated == row)
        {
            HideOperate();
            return;
        }
        (operated, Unions.kickOut) = (row, other);
        var isCoLeader = other.identity == 2;
        (btnMakeCoLeader.Active, btnDemoteCoLeader.Active) = (!isCoLeader, isCoLeader);
        trsOperate.Active = Collider.Active = true;
        var y = row.WorldPosition.Y;
        // Sits 190 below its row, or above it when the row is lower than -400: a row at 0 puts it
        // at -190, one at -500 puts it at -310. The clamp keeps it within 700 of the middle.
        trsOperate.Position = trsOperate.Position with { Y = Math.Clamp(y + (y < -400 ? 190 : -190), -700, 700) };
    }

    /// <summary>Closing the pop-up in any way forgets its row.</summary>
    void HideOperate()
    {
        trsOperate.Active = Collider.Active = false;
        (operated, Unions.kickOut) = (null, null);
    }

    /// <summary>The diamonds of a first join are shown once she is in her team's chat.</summary>
    void Join()
    {
        // Read before the request is sent, so the reward depends on how things stood then.
        var isFirst = !DataMgr.data.isFirstJoinUnion;
        DataMgr.RequestJoinGuild(
            info.id,
            DataMgr.data.curLevel,
            () =>
            {
                DataMgr.Save();
                UnionController.HideUnion();
                DataMgr.GetGuildInfo(
                    () =>
                    {
                        UnionScreens.EnterOwn();
                        if (isFirst)
                            Recharge
                                .Shared()
                                .SetTitleActive(TextId.Rewards)
                                .SetInfo([new(ItemId.Diamonds, DataMgr.FirstJoinDiamonds)]);
                    },
                    null
                );
                // While this is set, UIUpdate shows the union from the join list and not her own.
                Unions.joinGuildData = null;
            }
        );
    }

    static void Edit() => UIManager.LoadPanel(UIPanelType.UIEditUnion, CanvasType.UITips);

    static void Leave() => UIManager.LoadPanel<UIUnionSetting>(CanvasType.UITips).ReceiveType(EUnionSetType.Quit);

    void MakeCoLeader()
    {
        // Must be read before HideOperate, which sets kickOut to null.
        var uid = Unions.kickOut?.uid ?? "";
        HideOperate();
        // With five co-leaders already, a tip is shown and nothing is sent.
        if (Unions.guildData.players.Count(member => member.identity == 2) >= MostCoLeaders)
            UIManager.LoadTipe(TextId.CoLeaderLimit);
        else
            DataMgr.CommissionGuild(uid, 2, Reread);
    }

    void DemoteCoLeader()
    {
        var uid = Unions.kickOut?.uid ?? "";
        HideOperate();
        // A post of 3 ranks below 1 and 2 in Outranks and has no title in the member's row.
        DataMgr.CommissionGuild(uid, 3, Reread);
    }

    /// <summary>The union is read again once the server has answered, so that it lists whom the team really holds.</summary>
    void KickOut()
    {
        var uid = Unions.kickOut?.uid ?? "";
        HideOperate();
        DataMgr.KickoutGuild(Reread, uid);
    }

    /// <summary>
    /// The panel may be closed before the reply comes, so UIUpdate runs only if Alive still yields
    /// it.
    /// </summary>
    void Reread() => DataMgr.GetGuildInfo(() => this.Alive()?.UIUpdate(), null);
}
