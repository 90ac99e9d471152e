/*
 * Offers one language as a toggle and applies it according to why the list was opened. OnEnabled
 * writes the language's name, OnStarted reads the purpose and attaches the handler, and Choose
 * passes the result to the union screens or changes the game's own language.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>One row of the language list. Choosing it closes the list.</summary>
sealed class LanagueItem : Node
{
    readonly LanguageType type;
    readonly Toggle selectTog;
    readonly Label lanague;

    public LanagueItem(LanguageType type, float width = Kit.ContentWidth - 30)
    {
        (this.type, Size) = (type, new(width, 124));
        var chosen = Kit.Picture("ui/tile-chosen").Filling().With(Kit.Tick(64).Pinned(Anchor.TopRight, -8, -8));
        var style = Styles.Ink(46) with { Font = LanagueCtroller.NameFontOf(type) };
        lanague = Kit.Text("", style, width - 70, 84).At(0, 4);
        selectTog = Add(Kit.Toggle(chosen, Kit.Picture("ui/tile").Filling()).Filling().With(lanague));
    }

    protected override void OnEnabled() => lanague.Text = LanagueCtroller.instace.LanagueStr(type);

    protected override void OnStarted()
    {
        var purpose = LanagueCtroller.instace.type;
        // With this purpose no handler is attached, so a tap chooses nothing.
        if (purpose == OpenLanageType.deful)
            return;
        // Only the player's own setting has a current choice to mark. The mark is set before the
        // handler is attached, so showing it cannot count as choosing.
        selectTog.Show(purpose == OpenLanageType.userLanague && DataMgr.data.currLanague == (int)type);
        selectTog.Changed += isOn =>
        {
            if (isOn)
                Choose(purpose);
        };
    }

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
        // Font and language are both set before UpdataeText runs, so the refresh finds the new
        // values.
        Stage.Typesetter.DefaultFont = LanagueCtroller.FontOf(type);
        DataMgr.SetLanague(type);
        UIManager.UpdataeText();
    }
}
