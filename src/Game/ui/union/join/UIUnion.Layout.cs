/*
 * Builds the page for a player without a team: tabs over two sections in the same place, one to
 * find a union and one to found her own. Both are made at once, and RefreshCreatOrJoin shows one
 * and hides the other. Layout fills the fields that the rest of the class works on, such as the
 * search text for Search and the name and description for Create. The join list draws from listed,
 * which OpenJoin replaces.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIUnion
{
    const float SectionWidth = 1020;

    TabBar tabs = null!;
    Node joinSection = null!;
    Node createSection = null!;
    TextField searchField = null!;
    RecyclingList<ItemUnionRank> list = null!;
    Image logo = null!;
    TextField nameField = null!;
    TextField descriptionField = null!;
    Caption typeText = null!;
    Caption levelText = null!;
    Caption languageText = null!;
    /// <summary>
    /// Both level arrows are kept in fields because BtnInitStata turns them off when there is no
    /// further step down or up.
    /// </summary>
    KrvButton levelDown = null!;
    KrvButton levelUp = null!;

    /// <summary>
    /// The callback casts a tab's index to UnionTogType, so the order of the tabs has to match that
    /// enum's values. The join section is the one showing at first.
    /// </summary>
    protected override Node Layout() =>
        UnionScreens.Page(
            TextId.Teams,
            tabs = Kit.Tabs(900, index => RefreshCreatOrJoin((UnionTogType)index), TextId.Join, TextId.Create)
                .Docked(Anchor.Top, 0, -24),
            joinSection = JoinSection().Docked(Anchor.Top, 0, -200),
            createSection = CreateSection().Docked(Anchor.Top, 0, -200).Hidden()
        );

    /// <summary>
    /// The list's 1180 at the bottom leaves 150 of the 1330 for the search row above it.
    /// </summary>
    Node JoinSection()
    {
        searchField = Kit.TextField(640).Named("SearchField");
        searchField.Placeholder = Utility.GetLanguage(TextId.SearchForName);
        searchField.Limit = 30;
        searchField.Submitted += _ => Search();
        // Rows are filled from listed by index, so listed has to be replaced before list.Count is
        // set, as OpenJoin does; a count above the array's length would run past its end.
        return Kit.Area(
            SectionWidth,
            1330,
            Kit.Row(
                    16,
                    searchField,
                    Kit.IconButton(Glyph.Search, Search, Tone.Violet, 112).Named("Search"),
                    Kit.IconButton(Glyph.Close, Clean, Tone.Rose, 112).Named("Clean")
                )
                .Docked(Anchor.Top),
            list = Kit.List(
                    SectionWidth,
                    1180,
                    () => new ItemUnionRank(View),
                    (row, index) => row.SetInfo(listed[index])
                )
                .Named("UnionList")
                .Docked(Anchor.Bottom)
        );
    }

    Node CreateSection()
    {
        nameField = Kit.TextField(560).Named("NameField");
        nameField.Placeholder = Utility.GetLanguage(TextId.EnterTeamName);
        // Limits the name while it is typed; Create still checks the trimmed name with IsGoodName,
        // which also asks for at least ShortestName.
        nameField.Limit = LongestName;
        descriptionField = Kit.TextField(560, 200, multiline: true).Named("DescriptionField");
        descriptionField.Placeholder = Utility.GetLanguage(TextId.EnterTeamDescription);
        descriptionField.Limit = 120;
        levelDown = Kit.IconButton(Glyph.Previous, () => StepLevel(-1), Tone.Violet, 100).Named("LevelDown");
        levelUp = Kit.IconButton(Glyph.Next, () => StepLevel(1), Tone.Violet, 100).Named("LevelUp");
        // The emblem starts from defulCreatIcon, which the controller holds and RefreshUnionIcon
        // sets, so the choice is not lost with this page.
        return Kit.Card(
                Setting(
                    TextId.TeamLogo,
                    Kit.Row(
                        24,
                        Kit.Tappable(logo = UnionScreens.Emblem(Unions.defulCreatIcon, 150), ChooseLogo),
                        Kit.Button(TextId.Choose, ChooseLogo, width: 260, height: 120)
                    )
                ),
                Setting(TextId.TeamName, nameField),
                Setting(TextId.Description, descriptionField),
                Setting(TextId.TeamType, UnionScreens.Chooser(typeText = Value(), FlipType, FlipType, "Type")),
                Setting(TextId.RequiredLevel, Kit.Row(12, levelDown, levelText = Value(), levelUp)),
                Setting(
                    new(TextId.Language, ":"),
                    Kit.Tappable(Kit.Picture("ui/field").Sized(400, 100).With(languageText = Value()), ChooseLanguage)
                        .Named("UnionLanguage")
                ),
                Kit.Button($"{Utility.GetLanguage(TextId.Create)}  (VIP)", Create, Tone.Mint, 460).Named("CreateUnion")
            )
            .Set(card => card.MinSize = new(SectionWidth - 40, 0));
    }

    static Caption Value() => Kit.Text("", Styles.Body.Verbatim, 360, 90);

    /// <summary>
    /// The caption's 300, the gap of 24 and a text field's 560 make 884; the least width of 920
    /// holds them and keeps rows with narrower controls as wide.
    /// </summary>
    static Row Setting(Words caption, Node control) =>
        Kit.Row(24, Kit.Text(caption, Styles.Ink(38).Right, 300, 100), control).Set(row => row.MinSize = new(920, 0));
}
