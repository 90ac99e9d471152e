/*
 * Lets the leader change her team's settings on a working copy and sends them on Save. UIRegister
 * copies guildData into copyData; the choosers and the two Refresh methods change that copy and
 * call UIUpdate to redraw from it, while the description stays in its text field until Save reads
 * it. Save sends the settings and, in its callback, closes this panel, reads the union again and
 * opens UIUnionInfo.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The leader's settings of her team. It edits a copy, so closing it unsaved changes nothing.</summary>
sealed partial class UIEditUnion : UIBase
{
    static UnionController Unions => UnionController.ins;

    GuildData copyData = new();

    public override void UIRegister()
    {
        Unions.uiEditUnion = this;
        var held = Unions.guildData;
        // A new object filled field by field, so that setting a field here leaves guildData as it
        // was.
        copyData = new()
        {
            id = held.id,
            name = held.name,
            icon = held.icon,
            desc = held.desc,
            joinType = held.joinType,
            limit = held.limit,
            lang = held.lang,
        };
        // Set here and not in UIUpdate, which runs again when another setting changes and would
        // wipe out what she has typed.
        inputDescription.Text = held.desc ?? "";
        base.UIRegister();
    }

    public override void UIUpdate()
    {
        txtName.Text = copyData.name ?? "";
        txtType.Words = copyData.joinType == 0 ? TextId.Open : TextId.Closed;
        txtLevel.Text = $"{copyData.limit}";
        imgIcon.Show(copyData.icon);
        // An empty language shows as English, and since Save sends the shown text, it is then sent
        // under that name.
        txtLanague.Text = string.IsNullOrEmpty(copyData.lang) ? Utility.GetLanguage(TextId.English) : copyData.lang;
    }

    public void RefreshUnionIcon(int emblem)
    {
        copyData.icon = emblem;
        UIUpdate();
    }

    public void RefreshUnionUserLanague(string text, LanguageType type)
    {
        copyData.lang = text;
        txtLanague.Style = txtLanague.Style with { Font = LanagueCtroller.NameFontOf(type) };
        UIUpdate();
    }

    void FlipType()
    {
        // Swaps 0, open, and 1, closed.
        copyData.joinType = 1 - copyData.joinType;
        UIUpdate();
    }

    void StepLevel(int direction)
    {
        copyData.limit = UnionScreens.SteppedLevel(copyData.limit, direction, DataMgr.data.curLevel);
        UIUpdate();
    }

    void ChooseLogo() => UIManager.LoadPanel<UIUnionIcon>(CanvasType.UITips).SetTitleIcon(copyData.icon);

    static void ChooseLanguage() => UnionScreens.ChooseLanguage(OpenLanageType.unionLanagueEditor);

    void Leave() => popup.Dismiss(Close);

    void Save()
    {
        copyData.desc = inputDescription.Text;
        DataMgr.GuildEditor(
            copyData.icon,
            copyData.desc,
            copyData.joinType,
            copyData.limit,
            txtLanague.Text,
            () =>
            {
                Close();
                // The info panel is opened only after the union has been read again, so that it
                // does not draw from what was held before the save.
                DataMgr.GetGuildInfo(
                    () =>
                    {
                        UIManager.LoadPanel(UIPanelType.UIUnionInfo, CanvasType.UITips);
                        DataMgr.GetGuildList("", null);
                        Unions.Notic_UnionInfoUpdata();
                    },
                    null
                );
            }
        );
    }
}
