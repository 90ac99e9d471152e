using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

enum hintType
{
    unLock,
    expire,
    obtain,
}

/// <summary>Explains one portrait, frame or background, and leads to where it is had or used. Call one setter.</summary>
sealed partial class UIHint : UIBase
{
    const int NoLongerOffered = -1;
    const string Endless = "∞";

    Action? call;
    Action? use;

    /// <summary>A locked portrait, shown in a frame.</summary>
    public void SetIconInfo(int iconbg, int icon)
    {
        var row = headExc.list[icon];
        ShowHead(iconbg, icon);
        Present(TextId.Hint, (int)row.hint, TextId.IWantIt, () => GoToHead(row.Own));
    }

    /// <param name="limiTime">The seconds for which an obtained frame is lent; 0 for the frame's own term.</param>
    public void SetInfo(int icon, int iconbg, hintType type, long limiTime = 0)
    {
        var row = iconBgExc.list[iconbg];
        ShowHead(iconbg, icon);
        switch (type)
        {
            case hintType.unLock:
                var wish = row.Own == NoLongerOffered ? TextId.Closed : TextId.IWantIt;
                Present(TextId.Hint, int.TryParse(row.Language, out var id) ? id : null, wish, () => GoToFrame(row));
                break;
            case hintType.expire:
                roleHead.Grey = true;
                Present(TextId.Hint, TextId.FrameExpired, TextId.Ok, () => GiveBack((IconBgType)iconbg));
                break;
            case hintType.obtain:
                Present(TextId.Congratulations, null, TextId.Forward, GoToProfile);
                // The Valentine exchange's frame is kept for good and says so; other lasting frames tell no term.
                if (iconbg == (int)IconBgType.情人节活动)
                    (timeText.Active, timeText.Text) = (true, Endless);
                else if (DataMgr.GetIconBgTime((IconBgType)iconbg) != DataMgr.Forever)
                    ShowTerm(limiTime != 0 ? $"{limiTime}" : row.limitedTime);
                break;
        }
    }

    /// <summary>A background that has just been granted, with its term.</summary>
    public void SetBgIcon(Class_BgIconConfig row)
    {
        SetBgIcon(row.Look);
        ShowTerm(row.limitedTime);
    }

    public void SetBgIcon(double look)
    {
        (roleHead.Active, background.Active, timeText.Active) = (false, true, false);
        background.SetBgIcon(look);
        Present(TextId.Hint, null, TextId.Forward, GoToDressing);
    }

    /// <summary>Runs when the panel is closed by its close button, and only then.</summary>
    public void CallBack(Action? action) => call = action;

    void ShowHead(int iconbg, int icon)
    {
        (roleHead.Active, roleHead.Grey, background.Active, timeText.Active) = (true, false, false, false);
        roleHead.SetKuang(iconbg, icon);
    }

    void ShowTerm(string seconds)
    {
        if (timeText.Active = long.TryParse(seconds, out var term))
            timeText.Text = Utility.TransformationTime(term);
    }

    void Present(int title, int? text, int caption, Action action)
    {
        (popup.Title.Words, useButton.Label.Words, use) = (title, caption, action);
        description.Active = text != null;
        description.Words = new(text);
    }

    void OnClose()
    {
        Close();
        call?.Invoke();
    }

    void GiveBack(IconBgType frame)
    {
        // It may have been granted anew while this hint waited for its turn.
        if (!DataMgr.HasIconBg(frame))
            DataMgr.RemoveIconbg(frame);
        Close();
    }
}
