/*
 * Offers languages as rows of a list and acts on the one picked according to a purpose. The
 * purpose sits in the one shared controller, and each row reads it once, on starting, so it has to
 * be set before the rows start. Picking a row removes the list's panel, then either hands the
 * language's name and number to the union controller or switches the game itself to that language.
 */
namespace LunarCouturier.Game;

/// <summary>What the language list was opened to choose.</summary>
enum OpenLanageType
{
    deful,
    userLanague,
    unionLanague,
    unionLanagueEditor,
}

sealed class LanagueCtroller
{
    /// <summary>
    /// Entries keep the order they are written in, which Offered passes on. A language left out of
    /// here is not offered, and LanagueStr gives it an empty name.
    /// </summary>
    static readonly OrderedDictionary<LanguageType, int> Names = new()
    {
        [LanguageType.EN] = TextId.English,
        [LanguageType.CN] = TextId.SimplifiedChinese,
        [LanguageType.TW] = TextId.TraditionalChinese,
        [LanguageType.JP] = TextId.Japanese,
        [LanguageType.KR] = TextId.Korean,
        [LanguageType.ES] = TextId.Spanish,
        [LanguageType.FR] = TextId.French,
        [LanguageType.PT] = TextId.Portuguese,
        [LanguageType.RU] = TextId.Russian,
        [LanguageType.VN] = TextId.Vietnamese,
        [LanguageType.TH] = TextId.Thai,
    };

    public static LanagueCtroller instace { get; } = new();

    /// <summary>The languages that have a name, in the order of the list.</summary>
    public static IEnumerable<LanguageType> Offered => Names.Keys;

    public OpenLanageType type { get; set; }

    /// <summary>Thai is set in a font of its own.</summary>
    public static Font? FontOf(LanguageType language) => language == LanguageType.TH ? Font.Thai : null;

    /// <summary>A language's name is drawn the way its own readers write it, whatever the player reads.</summary>
    public static Font? NameFontOf(LanguageType language) =>
        language switch
        {
            LanguageType.CN => Font.SimplifiedChinese,
            LanguageType.TW => Font.TraditionalChinese,
            LanguageType.JP => Font.Japanese,
            LanguageType.KR => Font.Korean,
            _ => FontOf(language),
        };

    public void SetLanagueType(OpenLanageType openType) => type = openType;

    /// <summary>A language's name in its own script.</summary>
    public string LanagueStr(LanguageType language) =>
        Names.TryGetValue(language, out var id) ? Utility.GetLanguage(id) : "";
}

/// <summary>One row of the language list. Choosing it closes the list.</summary>
sealed class LanagueItem : Node
{
    readonly LanguageType type;
    readonly Toggle selectTog;
    readonly Label lanague;

    public LanagueItem(LanguageType type, float width = Kit.ContentWidth - 30)
    {
        (this.type, Size) = (type, new(width, 124));
        var chosen = Kit.Picture("ui/tile-chosen").Filling().With(Kit.Tick(64).Pinned(Anchor.TopRight, -26, -20));
        var style = Styles.Ink(46) with { Font = LanagueCtroller.NameFontOf(type) };
        lanague = Kit.Text("", style, width - 70, 84).At(0, 4);
        selectTog = Add(Kit.Toggle(chosen, Kit.Picture("ui/tile").Filling()).Filling().With(lanague));
    }

    /// <summary>
    /// The constructor leaves the label empty; the name is looked up each time the row is enabled,
    /// and Choose later hands on this same text.
    /// </summary>
    protected override void OnEnabled() => lanague.Text = LanagueCtroller.instace.LanagueStr(type);

    protected override void OnStarted()
    {
        var purpose = LanagueCtroller.instace.type;
        if (purpose == OpenLanageType.deful)
            return;
        // Show raises no Changed, so marking the current language does not count as picking it,
        // which would close the list at once. For the union purposes every row starts off.
        selectTog.Show(purpose == OpenLanageType.userLanague && DataMgr.data.currLanague == (int)type);
        selectTog.Changed += isOn =>
        {
            // A row that goes off, as when a group switches it off in favour of another, reports
            // false and must not act.
            if (isOn)
                Choose(purpose);
        };
    }

    /// <summary>
    /// OnStarted attaches no handler for deful, so the last branch serves userLanague alone.
    /// </summary>
    void Choose(OpenLanageType purpose)
    {
        UIManager.RemovePanel(UIPanelType.UILanagueSelect);
        if (purpose == OpenLanageType.unionLanague)
            UnionController.ins.Notice_UIUnionLanague(lanague.Text, (int)type);
        else if (purpose == OpenLanageType.unionLanagueEditor)
            UnionController.ins.Notice_UIEditUnion(lanague.Text, (int)type);
        else
            SpeakIt();
    }

    void SpeakIt()
    {
        // Font and language are set first, so that both are in place when UpdataeText runs. For
        // all but Thai the font is null, which also replaces a Thai font set by an earlier choice.
        Stage.Typesetter.DefaultFont = LanagueCtroller.FontOf(type);
        DataMgr.SetLanague(type);
        UIManager.UpdataeText();
    }
}
