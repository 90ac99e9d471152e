/*
 * Draws one place of a ranking, as a reused list row or as the player's pinned row. The
 * constructor builds the medals, the boxes and both portraits once. A filler such as CrazyData
 * then calls SetRankId(int) for the place and ShowUnion or ShowMember for picture and names. A tap
 * on the box reaches OpenBox, which chooses a controller by isCrazy and isRaceRank, so those flags
 * and pm must be set by a filler first.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// A row of a competition's board: its place, a union with its emblem or a member with her portrait, the score, and
/// the box that the place would earn.
/// </summary>
sealed class RaceItem : Node
{
    public const float RowWidth = 1000;
    const int BoxedPlaces = 20;

    static readonly string[] BoxPictures =
    [
        "items/chest-rose",
        "items/chest-royal",
        "items/chest-sky",
        "items/chest-bronze",
    ];

    /// <summary>The place, counted from 0.</summary>
    public int pm;
    public readonly Caption textCrow = Kit.Text(
        "",
        Styles.Ink(44) with
        {
            Color = Palette.Rose,
            Wrap = false,
        },
        210,
        60
    );
    public readonly Caption textTeamName = Kit.Text("", Styles.Ink(40).Left.Verbatim with { Wrap = false }, 360, 56);
    public readonly Caption textLeader = Kit.Text("", Styles.Note.Left.Verbatim with { Wrap = false }, 360, 46);
    public readonly Image icon = UnionScreens.Emblem(1, 104);
    /// <summary>
    /// Indexes 0 to 2 are the medals and 3 is the plain number, an order that SetRankId(int) relies
    /// on.
    /// </summary>
    public readonly List<Node> pmObj;
    /// <summary>
    /// In the order of BoxPictures: one box for each of the first three places, then the one that
    /// the later places share.
    /// </summary>
    public readonly List<Node> box;
    public readonly RoleHead humanIcon = new(118) { IgnoresInput = true };
    public readonly KrvButton btnBox;
    /// <summary>
    /// True for a union's row. OpenBox looks at it only when isCrazy is false.
    /// </summary>
    public bool isRaceRank = true;
    /// <summary>
    /// Set by CrazyData and TreasureData and not reset by the other fillers, so a row should serve
    /// one kind of board.
    /// </summary>
    public bool isCrazy;

    readonly Caption number = Kit.Text("", Styles.Ink(44) with { Wrap = false }, 120, 64);
    readonly Node leaderMark;
    readonly Node names;

    public RaceItem(bool isOwn = false)
    {
        Name = "unionInfo";
        Size = new(RowWidth, 150);
        pmObj = [.. Enumerable.Range(1, 3).Select(place => (Node)Kit.Picture($"level/medal-{place}", 96)), number];
        box = [.. BoxPictures.Select(Box)];
        leaderMark = Kit.Row(6, Kit.Picture("items/crown", 40), textLeader);
        names = Kit.Column(2, textTeamName, leaderMark).Docked(Anchor.Left, 300, 0);
        btnBox = Kit.Tappable(Kit.Area(140, 130, [.. box]), OpenBox).Named("btnBox");
        var ground = Kit.Tile(RowWidth, Height);
        if (isOwn)
            ground.Tinted(Color.Hex("#ffd3e6"));
        // The portrait and the emblem share one spot at -290; ShowUnion, ShowMember and
        // SetRankCharmId each leave just one of them active.
        Add(
            ground.With(
                Kit.Area(120, 120, [.. pmObj]).At(-420, 0),
                humanIcon.At(-290, 0),
                icon.At(-290, 0),
                names,
                textCrow.At(205, 0),
                btnBox.At(410, 0)
            )
        );
    }

    static Node Box(string picture) =>
        Kit.Picture(picture, 112)
            .With(Kit.Text("", Styles.Count with { Size = 32 }, 130, 40).Named("num").Pinned(Anchor.Bottom, 0, -6))
            .Hidden();

    /// <summary>
    /// Finds the label by the name that Box gives it; renaming it in one place only would make the
    /// lookup miss.
    /// </summary>
    static Label NumOf(Node box) => (Label)box.Find("num")!;

    /// <summary>The medal or the number of the place, and the box of the first twenty.</summary>
    public void SetRankId(int id)
    {
        pm = id;
        Name = $"Place {id + 1}";
        // A list hands the same row to other places, so what the last place lit must go dark
        // first.
        foreach (var node in pmObj.Concat(box))
            node.Active = false;
        if (id is >= 0 and <= 2)
        {
            pmObj[id].Active = box[id].Active = true;
            return;
        }
        pmObj[3].Active = true;
        number.Text = id > 999 ? $"{999}+" : $"{id + 1}";
        // Ids 3 to 19, the places 4 to 20, get the shared box; id 20 gets none.
        box[3].Active = id is >= 0 and < BoxedPlaces;
    }

    /// <summary>
    /// Fills a row of the union race. For a member it also writes the personal reward on the box of
    /// the first three places; a union's box keeps its label as it is.
    /// </summary>
    public void SetRankId(UnionRaceInfo info, int id, bool isBool)
    {
        SetRankId(id);
        textCrow.Text = $"{info.unionNumber}";
        isRaceRank = isBool;
        if (isBool)
        {
            ShowUnion(info);
            return;
        }
        ShowMember(info, leaderMark: false);
        if (id is >= 0 and <= 2)
            NumOf(box[id]).Text = PersonalCount(UnionRaceController.singleton.personExcel, id);
    }

    public void AssistData(UnionRaceInfo info, int id)
    {
        SetRankId(id);
        textCrow.Text = $"{info.unionNumber}";
        ShowMember(info, leaderMark: true);
        // Single throws unless the place's text holds exactly one item.
        if (id is >= 0 and <= 2)
            NumOf(box[id]).Text = $"{ShowItemInfo.Parse(DataMgr.AssistPlaceCoins[id]).Single().Count}";
    }

    public void CrazyData(UnionRaceInfo info, int id, bool isBool)
    {
        SetRankId(id);
        textCrow.Text = $"{info.unionNumber}";
        (isCrazy, isRaceRank) = (true, isBool);
        if (isBool)
        {
            ShowUnion(info);
            return;
        }
        ShowMember(info, leaderMark: true);
        // Outside the first three places, or when the table has no row for the place, the box's
        // label and picture are left alone.
        if (id is < 0 or > 2 || UnionCrazyController.singleton.personExcel.ElementAtOrDefault(id) is not { } own)
            return;
        // The amount is what follows the star in reward1: 90 of a timed item reads "1H30M", 90 of
        // another reads "90", and text that does not split in two gives an empty label.
        NumOf(box[id]).Text = PersonalCount(UnionCrazyController.singleton.personExcel, id);
        ((Image)box[id]).Sprite = Art.Item(own.reward1.Split('*')[0]);
    }

    /// <summary>
    /// isBool is only stored: the row is drawn as a member's either way.
    /// </summary>
    public void TreasureData(UnionRaceInfo info, int id, bool isBool)
    {
        SetRankId(id);
        textCrow.Text = $"{info.unionNumber}";
        (isCrazy, isRaceRank) = (true, isBool);
        ShowMember(info, leaderMark: true);
    }

    public void SetRankCharmId(ListRankInfoItem? info, int id, bool isBool)
    {
        // Without an entry the row keeps what it showed before; it is not hidden.
        if (info == null)
            return;
        SetRankId(id);
        isRaceRank = isBool;
        (icon.Active, humanIcon.Active, leaderMark.Active) = (false, true, true);
        humanIcon.SetKuang(info.Frame, info.Portrait);
        textLeader.Text = info.Name;
        textCrow.Text = $"{info.Score}";
    }

    /// <summary>Hides the row.</summary>
    public void SetActivity() => Active = false;

    /// <summary>
    /// Go by the use and not the field names: leaderName fills the team's line, and unionName the
    /// line beside the crown.
    /// </summary>
    void ShowUnion(UnionRaceInfo info)
    {
        (icon.Active, humanIcon.Active, leaderMark.Active) = (true, false, true);
        icon.Show(info.unionIcon);
        textTeamName.Text = info.leaderName;
        textLeader.Text = info.unionName;
    }

    void ShowMember(UnionRaceInfo info, bool leaderMark)
    {
        (icon.Active, humanIcon.Active) = (false, true);
        // Here unionIcon is a portrait, not an emblem. Frame and portrait are raised to at least
        // 1, so a 0 shows as number 1.
        humanIcon.SetKuang(Math.Max(info.unionPmIconK, 1), Math.Max(info.unionIcon, 1));
        textTeamName.Text = info.unionName;
        // The leader is found by name among the guild's players, with identity 1. Race rows pass
        // false, which skips the search.
        var isLeader =
            leaderMark
            && UnionController.ins.guildData.players.Any(member =>
                member.name == info.unionName && member.identity == 1
            );
        this.leaderMark.Active = isLeader;
        if (isLeader)
            textLeader.Words = TextId.Leader;
    }

    /// <summary>The amount of a place's own reward; minutes of a timed one read as hours and minutes.</summary>
    static string PersonalCount(List<RaceRewardData> rows, int id) =>
        rows.ElementAtOrDefault(id)?.reward1.Split('*') switch
        {
            [var item, var count] when RaceBoxItem.IsTimed(item) && long.TryParse(count, out var minutes) =>
                RaceBoxItem.Minutes(minutes),
            [_, var count] => count,
            _ => "",
        };

    /// <summary>
    /// The position is read at the tap because the row moves with its list. Crazy rows open a box
    /// for unions and members alike, race rows for unions only; a race member's tap does nothing.
    /// </summary>
    void OpenBox()
    {
        var at = btnBox.WorldPosition;
        if (isCrazy)
            UnionCrazyController.singleton.SetRewardBox(at.X, at.Y, 0, pm);
        else if (isRaceRank)
            UnionRaceController.singleton.SetRewardBox(at.X, at.Y, 0, pm);
    }
}
