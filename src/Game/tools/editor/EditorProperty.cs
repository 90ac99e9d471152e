using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Tools;

/// <summary>
/// A property panel of edit mode. The entry panel edits the kinds that an entry cell may drop and its fixed queue, in
/// place; the curtain panel gives a curtain a colour and hit points.
/// </summary>
sealed partial class EditorProperty : Node
{
    public readonly PropertyEditorType propertyEditorType;

    public readonly List<EditorEnter> allPnlQueueEnter = [];
    public readonly List<EditorEnter> allQueue = [];
    public readonly List<EditorEnter> allEnter = [];
    public List<EnterItem>? curDataEnterQueue;
    public EditorEnter? curQueueEnter;

    /// <summary>One row for each colour that a curtain can take.</summary>
    public readonly List<CurtainRow> allBoardsCurtain = [];

    public EditorProperty(PropertyEditorType type, IEnumerable<ItemBase> kinds)
    {
        propertyEditorType = type;
        Name = $"{type}";
        Build([.. kinds]);
    }

    static EditorScene? Editor => EditorScene.This;

    public void InitByEnter(List<EnterItem> queue, List<EnterItem> kinds)
    {
        foreach (var choice in allPnlQueueEnter.Where(row => row.toggle.IsOn))
            choice.toggle.Show(false);
        curDataEnterQueue = queue;
        curQueueEnter = null;
        pnlQueue.Active = false;
        foreach (var row in allQueue)
            row.DestroyNow();
        allQueue.Clear();
        foreach (var entry in queue)
            QueueAdd(entry);
        foreach (var row in allEnter)
            row.toggle.Show(kinds.Exists(kind => kind.Kind == row.enterItem.Kind));
    }

    public EditorEnter QueueAdd(EnterItem entry)
    {
        var row = gridQueue.Add(new EditorEnter(entry, counted: true));
        row.BringToFront();
        allQueue.Add(row);
        row.toggle.Changed += isOn =>
        {
            if (isOn)
                ChooseQueueRow(row);
        };
        return row;
    }

    void ChooseQueueRow(EditorEnter row)
    {
        curQueueEnter = row;
        foreach (var other in allQueue.Where(other => other != row))
            other.toggle.Show(false);
        if (
            allPnlQueueEnter.FindLast(choice => choice.enterItem.Kind == row.enterItem.Kind) is
            { toggle.IsOn: false } match
        )
            match.toggle.IsOn = true;
        pnlQueue.Active = true;
    }

    public void OnQueueAdd()
    {
        if (curDataEnterQueue == null)
            return;
        var entry = new EnterItem { colorType = ColorType.黄色 };
        curDataEnterQueue.Add(entry);
        QueueAdd(entry).toggle.IsOn = true;
    }

    public void OnQueuePanelChange()
    {
        if (curQueueEnter == null)
            return;
        foreach (var choice in allPnlQueueEnter.Where(row => row.toggle.IsOn))
        {
            var entry = curQueueEnter.enterItem;
            (entry.itemType, entry.colorType, entry.isLimitTarget) = (
                choice.enterItem.itemType,
                choice.enterItem.colorType,
                choice.enterItem.isLimitTarget
            );
        }
        curQueueEnter.Refresh();
    }

    public void QueueDel(EditorEnter row)
    {
        curDataEnterQueue?.Remove(row.enterItem);
        allQueue.Remove(row);
        if (curQueueEnter == row)
            (curQueueEnter, pnlQueue.Active) = (null, false);
        row.DestroyNow();
    }

    /// <summary>The ticked kinds become the selected cell's, each once.</summary>
    public void OnEnterClick()
    {
        List<EnterItem> chosen =
        [
            .. allEnter
                .Where(row => row.toggle.IsOn)
                .Select(row => new EnterItem
                {
                    itemType = row.enterItem.itemType,
                    colorType = row.enterItem.colorType,
                    isLimitTarget = row.enterItem.isLimitTarget,
                }),
        ];
        if (Editor?.selectedBlock is { } cell)
            cell.enterItems = chosen;
    }

    /// <summary>A curtain without a colour of its own shows as yellow.</summary>
    public void InitByCurtain(EditorItem? piece)
    {
        if (piece == null)
            return;
        if (piece.colorType is ColorType.彩色 or ColorType.无色)
            piece.colorType = ColorType.黄色;
        // Shown without telling the panel, so that filling it writes nothing back; one colour at a time, as the
        // toggles' group would have it, so that the next hit points typed go to this colour.
        foreach (var row in allBoardsCurtain)
        {
            var isOwn = row.colorType == piece.colorType;
            row.toggle.Show(isOwn);
            if (!isOwn)
                continue;
            row.hp.Text = $"{piece.MaxHp}";
            row.hp.Active = true;
        }
    }

    public void OnCurtainClick()
    {
        if (Editor?.selectedItem is not { } piece || allBoardsCurtain.Find(row => row.toggle.IsOn) is not { } chosen)
            return;
        piece.colorType = chosen.colorType;
        if (int.TryParse(chosen.hp.Text, out var hp))
            piece.MaxHp = hp;
    }

    public sealed record CurtainRow(ColorType colorType, Toggle toggle, TextField hp);
}
