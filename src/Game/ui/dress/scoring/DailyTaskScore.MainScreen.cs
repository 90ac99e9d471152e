using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

// The main screen's form: all eight styles, which the player may skip through.
partial class DailyTaskScore
{
    const float AutomaticSkipTime = 12;

    readonly Button? ContinueScroe;
    Action? callBack;
    bool isSkip;

    /// <summary>The view of the main screen.</summary>
    /// <param name="continueButton">That screen's own button for leaving the result, which this view shows.</param>
    public DailyTaskScore(Button continueButton)
    {
        (Size, ContinueScroe) = (Stage.Size, continueButton);
        LayForMainScreen();
    }

    /// <summary>Scores what she wears, and runs the action once the player has left the result.</summary>
    public void SetUIMainScore(Action? action)
    {
        callBack = action;
        MainScreen.Current?.goldTrf.Active = false;
        var worn = UIModel.userExcDressData();
        var sums = Attribute.Every.ToDictionary(
            style => style,
            style => worn.Sum(row => int.Parse(row.Score[(int)style]))
        );
        foreach (var (index, (style, points)) in sums.Index())
        {
            var after = sums.Values.Take(index + 1).Sum();
            this.Delay(index * BarInterval)
                .Then(() =>
                {
                    if (isSkip)
                        ListAll(sums);
                    else
                        ShowBar(style, 0, points, () => EndScore(after));
                });
        }
        this.Delay(AutomaticSkipTime).Then(Skip);
    }

    void ResetSkip()
    {
        isSkip = attbctr.Active = tapToContinue.Active = false;
        skip.Active = true;
        tapToContinue.KillTweens();
    }

    void ListAll(Dictionary<DressStyle, int> sums)
    {
        KillTweens();
        attbctr.Active = true;
        attbctr.SetMove(sums);
        EndScore(sums.Values.Sum());
    }

    void Skip()
    {
        if (isSkip)
            return;
        (isSkip, skip.Active, ContinueScroe!.Active) = (true, false, true);
        tapToContinue.Delay(1).Then(() => tapToContinue.Active = true);
        ContinueScroe.Clicked += Continue;
    }

    void Continue()
    {
        ContinueScroe!.Clicked -= Continue;
        Active = false;
        Interlocked.Exchange(ref callBack, null)?.Invoke();
    }
}
