using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The board of a competition that ranks the unions: every union on one tab, the player's own team on the other, the
/// time left, and the box of rewards over each place. While it runs it shows the running period, once it has ended
/// the final one until the rewards are paid, and after that nothing.
/// </summary>
abstract partial class CompetitionRanking : UIBase
{
    const int UnionSide = 0,
        TeamSide = 1;

    int side = UnionSide;
    readonly bool[] hasMore = [true, true];
    readonly bool[] isAsking = [false, false];

    protected abstract ActityType Kind { get; }
    protected abstract int Title { get; }
    protected abstract UIPanelType Help { get; }

    protected abstract List<UnionRaceInfo> Rows(bool union);

    protected abstract void Ask(long? end, bool union, Action<BoardReply> answered);

    /// <summary>Turns the stored page into rows.</summary>
    protected abstract void Convert(bool union);

    protected abstract void Fill(RaceItem row, UnionRaceInfo info, int index, bool union);

    /// <summary>The pinned rows of the player's union and of herself, after a page of that side.</summary>
    protected virtual void ShowOwn(bool union) => (_guild.Active, _self.Active) = (false, false);

    /// <summary>The band of rewards of a place, or none.</summary>
    protected abstract List<string>? BandOf(int pm);

    /// <summary>Empties what the board has read, as the player leaves it.</summary>
    protected abstract void Forget();

    protected ActivityData? Activity => DataMgr.GetActInfo(Kind);

    public bool IsRewardBoxShown => RewardBox.Active;

    /// <summary>The period's end while it is to be shown: running, or over and not yet paid.</summary>
    long? ShownEnd(out bool isRunning)
    {
        isRunning = Activity is { isEndAcitbity: false };
        return Activity is { } activity && (isRunning || !activity.isGetReward) ? activity.End : null;
    }

    public override void UIUpdate() => textRaceTitle.Words = Title;

    public override void UIEventRegister()
    {
        (DataMgr._guild, DataMgr._self) = (null, null);
        ShowSide(UnionSide);
    }

    protected void ShowSide(int shown)
    {
        side = shown;
        (scroviewObj[UnionSide].Active, scroviewObj[TeamSide].Active) = (side == UnionSide, side == TeamSide);
        var union = side == UnionSide;
        if (ShownEnd(out var isRunning) is not { } end)
            return;
        countDowntime.SetCountTime(() => isRunning ? end - Network.instance.cursertime : 0);
        Rows(union).Clear();
        (hasMore[side], isAsking[side]) = (true, false);
        Lists[side].Count = 0;
        Lists[side].Offset = 0;
        LoadPage(side, () => { });
    }

    /// <summary>Reads the page after the rows held. Whatever the answer, the list may ask again.</summary>
    void LoadPage(int asked, Action done)
    {
        var union = asked == UnionSide;
        if (ShownEnd(out var isRunning) is not { } end || !hasMore[asked] || isAsking[asked])
        {
            done();
            return;
        }
        isAsking[asked] = true;
        Ask(
            isRunning ? null : end,
            union,
            answer =>
            {
                isAsking[asked] = false;
                if (answer.IsStored && IsLive)
                {
                    var held = Rows(union).Count;
                    Convert(union);
                    hasMore[asked] = Rows(union).Count - held >= DataMgr.CompetitionPageSize;
                    Lists[asked].Count = Rows(union).Count;
                    if (asked == side)
                        ShowOwn(union);
                }
                done();
            }
        );
    }

    /// <summary>
    /// A settlement or a new team replaces the rows while the list may still count the old ones: those it no longer
    /// has stay empty until the list is counted again.
    /// </summary>
    void FillRow(RaceItem row, int index, bool union)
    {
        var rows = Rows(union);
        row.Active = index < rows.Count;
        if (row.Active)
            Fill(row, rows[index], index, union);
    }

    void Back()
    {
        Forget();
        Close();
    }

    /// <summary>Opens the box of a place's rewards beside the box that was tapped. A place without rewards opens none.</summary>
    public void ShowRewardBox(float x, float y, int pm)
    {
        if (!IsLive || BandOf(pm) is not { } band)
            return;
        头像框.Active = pm == 0;
        RewardBox.Active = true;
        var rewards = band.Where(reward => reward.Contains('*')).ToList();
        foreach (var (index, cell) in rewarItemBox.Index())
        {
            cell.Active = index < rewards.Count;
            if (cell.Active && rewards[index].Split('*') is [var item, var count, ..])
                cell.SetInfo(item, count);
        }
        var half = ((rewards.Count + (pm == 0 ? 1 : 0)) * 134 + 80) / 2f;
        var room = Math.Max(Stage.Size.X / 2 - half - 10, 0);
        boxReward.WorldPosition = new(Math.Clamp(x, -room, room), y + 70);
    }
}
