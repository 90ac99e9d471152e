using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The endless treasure: a chain of steps claimed strictly in order, each free, for advertisements or for a purchase.
/// The next three are on show, and only the first of them is open.
/// </summary>
sealed partial class UIEndlessTreasure : UIBase, IUpdate
{
    public const int Shown = 3;
    public const int LastStep = 23;

    float time;

    static EndlessController Chain => EndlessController.singleton;

    public static ActivityData? Activity => DataMgr.GetActInfo(ActityType.无尽宝藏);

    /// <summary>Steps claimed so far.</summary>
    public static int Claimed => Activity?.Progress ?? 0;

    public override void UIRegister()
    {
        Chain.uiEndlessTreasure = this;
        base.UIRegister();
        ShowCountdown();
    }

    public override void UIUpdate() => Chain.SetRefshLock();

    public override void UIEventRegister()
    {
        if (Activity is { } activity)
        {
            activity.Progress = Claimed;
            for (var position = Claimed; position < Claimed + Shown; position++)
                NotityMessage(position);
        }
        Chain.SetRefshLock();
    }

    public override void UIClose()
    {
        base.UIClose();
        if (Chain.uiEndlessTreasure == this && !Exists)
            Chain.uiEndlessTreasure = null;
    }

    public void Update(float dt)
    {
        if ((time += dt) >= 1)
        {
            time = 0;
            ShowCountdown();
        }
    }

    /// <summary>Adds the row of a step at the end of those on show, in the step's own kind.</summary>
    public void NotityMessage(int position)
    {
        if (Chain.endlessData.ElementAtOrDefault(position) is not { } step)
            return;
        var item = trfContent.Add(new EndlessItem(step.type).Named($"Step{step.id}"));
        Chain.CreatItem.Add(item);
        item.SetInfo(step);
        item.Faded(0).FadeTo(1, 0.3f);
    }

    void ShowCountdown()
    {
        var left = ActivityManager.InfoFromActityType(ActityType.无尽宝藏);
        countDown.Text = left > 0 ? Utility.TransformationTime(left) : Utility.GetLanguage(TextId.Finished);
    }

    void Leave()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        Chain.CreatItem.Clear();
        Close();
    }
}
