/*
 * Draws one entry of a rank board, with the same set of parts serving players and unions. SetInfo
 * does the work: it takes an entry and its board, switches parts on or off and fills the texts, so
 * a row can be filled again for another entry or board. It also keeps the entry in Shown and its
 * kind in isUnion, which Preview reads when the row is tapped.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>A row of a rank list: a player with her level and crowns or her charm, or a union.</summary>
sealed class RankItem : Node
{
    public const float RowWidth = 1000;

    /// <summary>
    /// Ordered by place, since SetInfo matches index 0 to place 1.
    /// </summary>
    readonly Image[] medals = [.. Enumerable.Range(1, 3).Select(place => Kit.Picture($"level/medal-{place}", 96))];
    readonly Caption place = Kit.Text("", Styles.Ink(44) with { Wrap = false }, 120, 64);
    readonly RoleHead head = new(120) { IgnoresInput = true };
    readonly Image emblem = UnionScreens.Emblem(1, 104);
    readonly Caption txtName = Kit.Text("", Styles.Ink(40).Left.Verbatim with { Wrap = false }, 340, 56);
    readonly Caption txtNote = Kit.Text("", Styles.Note.Left.Verbatim with { Wrap = false }, 340, 46);
    readonly Badge vip = Kit.Badge("VIP", Tone.Amber);
    readonly Caption txtScore = Kit.Text("", Styles.Ink(44) with { Color = Palette.Rose, Wrap = false }, 200, 60);
    readonly Image crown = Kit.Picture("items/crown", 64);
    readonly Caption txtCrowns = Kit.Text("", Styles.Ink(38) with { Wrap = false }, 120, 56);

    public RankItem(bool isOwn = false)
    {
        Size = new(RowWidth, 150);
        var ground = Kit.Tile(RowWidth, Height);
        if (isOwn)
            ground.Tinted(Color.Hex("#ffd3e6"));
        Add(
            Kit.Tappable(
                ground.With(
                    Kit.Area(120, 120, [.. medals, place]).At(-420, 0),
                    head.At(-290, 0),
                    emblem.At(-290, 0),
                    Kit.Column(2, txtName, txtNote).Docked(Anchor.Left, 300, 0),
                    vip.At(60, -30),
                    txtScore.At(250, 24),
                    Kit.Row(6, crown, txtCrowns).At(300, -36)
                ),
                Preview
            )
        );
    }

    public ListRankInfoItem? Shown { get; private set; }

    /// <summary>A VIP's name stands out in red; a name from Thailand is set in the Thai font, whatever its letters.</summary>
    public static TextStyle NameStyle(TextStyle style, string country, bool isVip, Color ordinary) =>
        style with
        {
            Color = isVip ? Palette.VipName : ordinary,
            Font = country == "TH" ? Font.Thai : null,
        };

    /// <summary>
    /// Set by SetInfo on each fill. Preview needs it because a union's Outfit holds packed union
    /// details, not garments.
    /// </summary>
    bool isUnion;

    /// <summary>A player's row shows her outfit on a model; a team's row has none to show.</summary>
    void Preview()
    {
        if (Shown is { } row && !isUnion)
            UIManager.LoadPanel<UINewPreview>(CanvasType.UILoad).SetDressData(row.Outfit);
    }

    public void SetInfo(ListRankInfoItem row, Rank board)
    {
        Shown = row;
        Name = $"Rank {row.Place}";
        // Places 1 to 3 get a medal and no number: place 2 lights the second medal, place 4 shows
        // "4". Above 999 the text is "???", which covers the place of 1000 that UIListRank gives a
        // player while the list holds no entry of hers.
        foreach (var (index, medal) in medals.Index())
            medal.Active = row.Place == index + 1;
        place.Active = row.Place > 3;
        place.Text = row.Place > 999 ? "???" : $"{row.Place}";
        isUnion = board == Rank.guildRank;
        (head.Active, emblem.Active) = (!isUnion, isUnion);
        // Set before the name's style, which reads it back, so a union's name keeps the ordinary
        // colour.
        vip.Active = !isUnion && row.IsVip;
        txtName.Style = NameStyle(txtName.Style, row.Country, vip.Active, Palette.Ink);
        // Decided before the union branch returns, so that crowns left by a level entry disappear
        // on the other boards.
        crown.Active = txtCrowns.Active = board == Rank.newLevelRank;
        if (isUnion)
        {
            // For a union, Outfit unpacks into icon, name and member counts, and the entry's own
            // Name moves to the note, ending in "12/30" for 12 members of 30.
            var (icon, name, members, most) = ListRankInfoItem.UnionOf(row.Outfit);
            emblem.Show(icon);
            txtName.Text = name;
            txtNote.Text = $"{row.Name} · {members}/{most}";
            txtScore.Text = $"{row.Score:N0}";
            return;
        }
        head.SetKuang(row.Frame, row.Portrait);
        txtName.Text = row.Name;
        txtNote.Text = row.Country;
        if (board == Rank.newLevelRank)
        {
            var (level, crowns) = row.LevelAndCrowns;
            txtScore.Text = $"LV.{level}";
            txtCrowns.Text = $"{crowns}";
        }
        else
            txtScore.Text = $"{row.Score:N0}";
    }
}
