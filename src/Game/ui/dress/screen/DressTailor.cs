/*
 * Sells chances at a garment's next star. Choose turns a garment into a dreeLevelData, which
 * gathers score, price and rate from the tables, and shows it. Upgrade takes the coins, rolls, and
 * after a success raises the stored level and calls Choose again, so that the figures are worked
 * out afresh. dressData holds the garment on the counter and is null when none with a price has
 * been chosen.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A garment's stars, and what its next one costs, risks and brings.</summary>
sealed record dreeLevelData(Class_spineExc parieExc, int curLevel, int score, int addScore, int spendCoin, double rate)
{
    public const int MostStars = 6;

    /// <summary>
    /// Stops at MostStars: level 5 gives 6, and level 6 gives 6 again. ReceiveStarScore and Upgrade
    /// take that equality as the sign of a full garment.
    /// </summary>
    public int nextLevel => Math.Min(curLevel + 1, MostStars);

    /// <summary>Null for a garment of a slot that the tailor has no price for.</summary>
    public static dreeLevelData? Of(Class_spineExc row)
    {
        if (!ExpendCoinsExc.list.TryGetValue(row.parts, out var prices))
            return null;
        var (score, level, gain) = DressController.GetSelectDressScore(row);
        var plain = int.Parse(prices.Type[SpineManager.GetQualityInit(row.quality)]);
        // The price factor comes from the current level's row, or is 1 without one, and the cast
        // drops the fraction: 25 coins at a factor of 1.5 give 37.
        var price = (int)(plain * (UpgardeStart.list.GetValueOrDefault(level)?.CoinsCost ?? 1));
        // The rate, unlike the price, is that of the level to be reached. Without such a row it is
        // 1, which Percent turns into 100.
        return new(row, level, score, gain, price, UpgardeStart.list.GetValueOrDefault(level + 1)?.Rate ?? 1);
    }

    /// <summary>The chance of success, in hundredths.</summary>
    public double Percent => Math.Round(rate * 100, 6);

    /// <param name="roll">From 0 to 100, both included.</param>
    public bool SucceedsOn(int roll) => roll <= Percent;
}

/// <summary>The tailor's counter, where coins buy a chance at a garment's next star.</summary>
sealed partial class DressTailor : Node
{
    const float CountTime = 1;
    const float VerdictTime = 1;

    dreeLevelData? dressData;
    Tween? counting;

    public DressTailor()
    {
        Size = Stage.Size;
        Lay();
    }

    /// <summary>Puts a garment on the counter.</summary>
    public void Choose(Class_spineExc row)
    {
        // Upgrade looks the level record up by icon and relies on getting one, so it is made here
        // at the latest.
        if (!DataMgr.ContainsKey(row.icon))
            DataMgr.data.listDressLevel.Add(new(row.icon));
        // Must be read before dressData is replaced: the score on show counts from the former
        // garment's value, or from 0 at first.
        var before = dressData?.score ?? 0;
        dressData = dreeLevelData.Of(row);
        InitDressTailor(isReset: dressData == null);
        if (dressData == null)
            return;
        garment.Show(row);
        starBox.Lit = dressData.curLevel;
        ReceiveStarScore(dressData, before);
    }

    /// <summary>
    /// Only the display is reset. dressData stays, so the next Choose still counts from its score.
    /// </summary>
    protected override void OnEnabled() => InitDressTailor(isReset: true);

    void InitDressTailor(bool isReset) => (tips.Active, figures.Active) = (isReset, !isReset);

    void ReceiveStarScore(dreeLevelData next, int countFrom)
    {
        counting?.Kill();
        counting = this.Animate(CountTime, t => ShowScore((int)float.Lerp(countFrom, next.score, t)));
        // Puts the starting score and the new gain on the label at once, without waiting for the
        // animation.
        ShowScore(countFrom);
        var isFull = next.curLevel == next.nextLevel;
        textUpGrade.Words = isFull ? TextId.Max : TextId.Upgrade;
        priceTag.Active = !isFull;
        spendCoin.Text = $"{(isFull ? 0 : next.spendCoin)}";
        gl.Text = isFull ? "" : $"{Utility.GetLanguage(TextId.SuccessRate)}:{next.Percent}%";

        void ShowScore(int score) => textMLScore.Text = $"{score}<color=#009F22>+{next.addScore}</color>";
    }

    void Upgrade()
    {
        if (dressData is not { } next || next.curLevel == next.nextLevel)
            return;
        // The coins go before the roll, so a failed attempt costs as much as a successful one.
        if (!DataMgr.SubCoin(next.spendCoin, "衣服升星").isOk)
        {
            UIManager.LoadTipe(TextId.InsufficientCoins);
            return;
        }
        var succeeded = next.SucceedsOn(GameApp.Random.Range(0, 101));
        Announce(succeeded);
        if (!succeeded)
            return;
        DataMgr.GetDressDataFromIcon(next.parieExc.icon, out var stars);
        // Has to come before Choose, which reads the garment's level and score anew.
        stars!.level++;
        Choose(next.parieExc);
        // next still holds the old level, which as a zero-based index is the new star: going from
        // 2 to 3 stars, index 2 is the third.
        starBox.Stars[next.curLevel].Scaled(2.4f).ScaleTo(1, 0.4f).Eased(Ease.OutBack);
        burst.Play();
        EventManager.UpdataItem();
        DataMgr.UnLoadMlRank();
    }

    void Announce(bool succeeded)
    {
        AudioMgr.Play(succeeded ? MusicAudio.升星成功 : MusicAudio.升星失败);
        isSuccess.Words = succeeded ? TextId.UpgradeSucceeded : TextId.UpgradeFailed;
        isSuccess.Style = succeeded ? Success : Failure;
        // Drops the pending hide of an earlier verdict, which would otherwise cut this one short.
        verdict.KillTweens();
        verdict.Active = true;
        verdict.Scaled(0.5f).ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        verdict.Delay(VerdictTime).Then(() => verdict.Active = false);
    }
}
