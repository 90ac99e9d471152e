/*
 * Fills the page of one handbook group and answers its filters. RefreshShowList loads the group's
 * suits, RefshUI picks the rows and sets the list's count, and Fill hands each cell its row by
 * index. The filter sets belong to the shared CollertionController, not to this panel.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Sdk;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>One group of the handbook: its suits or, with filters, the garments of no suit.</summary>
sealed partial class UICollectionSuit : UIBase
{
    public SuitClass curSuitClass = SuitClass.都市私服;

    List<Class_suitExc> suits = [];
    List<Class_spineExc> tempList = [];

    static CollertionController Pieces => CollertionController.singleton;
    bool ListsPieces => curSuitClass == SuitClass.散装;

    public override void UIEventRegister()
    {
        // The sets outlive the panel, so they are emptied before LayClass makes new buttons.
        // LayClass in turn must precede the refresh, which uses the title and the list.
        Pieces.ClearFilters();
        LayClass();
        RefreshShowList();
        Introduce();
    }

    public void RefreshShowList()
    {
        titleImg.Refresh();
        suits = UICollection.GetSuitClassInfo(curSuitClass);
        RefshUI();
    }

    void RefshUI()
    {
        // The rows are replaced before the count, because Fill indexes into them for whatever the
        // count asks for.
        tempList = ListsPieces ? Pieces.Cheack() : [];
        listParent.Count = ListsPieces ? tempList.Count : suits.Count;
    }

    void Fill(TuJianItem cell, int index)
    {
        if (ListsPieces)
            cell.SetGroup(tempList[index]);
        else
            cell.SetGroup(suits[index]);
    }

    void Filter<T>(HashSet<T> chosen, T value)
    {
        // Remove returns false for an absent value, which is then added: tapping B with {A} chosen
        // gives {A, B}, and tapping A next gives {B}.
        if (!chosen.Remove(value))
            chosen.Add(value);
        RefshUI();
        // The new result may be much shorter, so the list goes back to its top.
        listParent.Offset = 0;
    }

    void Introduce()
    {
        if (DataMgr.data.uiDataState is not { isFiretOpenCollectionSuit: false } seen)
            return;
        seen.isFiretOpenCollectionSuit = true;
        ShuShuManager.衣橱引导步骤(2);
        // It speaks of how much of each suit is owned: the names and counts of the cards stay in sight.
        Stage.Root.LayOut();
        DressRoutes.Explain(
            Utility.GetLanguage(TextId.GuideCollection, spaceType: false),
            then: () => DressRoutes.PointAt(closeBtn),
            speaksOf: [.. listParent.All<Label>().Where(label => label.IsSeen).Select(label => label.WorldRect)]
        );
    }

    void GoBack()
    {
        Close();
        UIManager.ActivePanel(UIPanelType.UICollection, true);
    }
}
