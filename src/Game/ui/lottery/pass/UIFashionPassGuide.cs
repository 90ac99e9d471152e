using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The pass's first-time guide, in four steps: its icon, the first free reward, how keys are won, and the advanced
/// pass. A tap on what a step points at always ends the step, and the step is saved, so the guide goes on where the
/// player left it.
/// </summary>
sealed partial class UIFashionPassGuide : UIBase
{
    const float Swing = 20;
    const float SwingSeconds = 0.5f;

    static PlayerData Player => DataMgr.data;

    static UIFashionPass? Pass => UIManager.GetUI(UIPanelType.UIFashionPass) as UIFashionPass;

    public override void UIUpdate()
    {
        var step = Player.fashionPassGuideStep;
        // The pass opened before the main screen introduced it: there is no step to show, only taps to stand in the way of.
        if (step < 1 || step > steps.Count)
        {
            Close();
            return;
        }
        foreach (var (i, group) in steps.Index())
            group.Active = i + 1 == step;
        if (DataMgr.GetActInfo(ActityType.通行证) == null || Player.isFinishPassGuide)
            return;
        GuideManager.RemoveCanvas();
        // Every step after the first points into the pass, and would only cover the main screen without it.
        if (step > 1 && Pass is not { IsLive: true, ActiveInHierarchy: true })
        {
            Close();
            return;
        }
        if (Pass is { } open)
        {
            GuideManager.SetCanvas3(open.BackButton);
            // The arrow stays where it is put, so the list must not move away from under it.
            open.Scroll.IsScrollable = step is 1;
        }
        var row0 = DataMgr.fashionPassRewards.GetValueOrDefault(0);
        switch (step)
        {
            case 1 when MainController.instance.uimain is { } main:
                GuideManager.SetCanvas3(main.通行证);
                Point(main.通行证.WorldPosition + new Vector2(-240, 11), Dir.右);
                break;
            case 2 when Pass?.FirstRow is { } first && row0 != null:
                first.passFree.SetData(true, row0, (_, _) => EndStepTwo(first.passFree));
                GuideManager.SetCanvas3(first.passFree);
                imgReward.Sprite = PassIcons.Of(row0.free.Split('*')[0]);
                imgReward.WorldPosition = first.passFree.WorldPosition + new Vector2(-21.5f, 0);
                imgReward.Active = false;
                Point(first.passFree.WorldPosition + new Vector2(190, 0), Dir.左, TextId.GuidePassWelcome, 330);
                break;
            case 3 when Pass is { } pass:
                GuideManager.SetCanvas(pass.Progress);
                GuideManager.SetCanvas3(pass.ProgressButton);
                Point(pass.ProgressButton.WorldPosition + new Vector2(0, -130), Dir.上, TextId.GuidePassKeys, -300);
                break;
            case 4 when Pass?.FirstRow is { } first && row0 != null:
                first.passAdvanced.SetData(false, row0, (_, _) => EndStepFour(first));
                GuideManager.SetCanvas3(first.passAdvanced);
                Point(first.passAdvanced.WorldPosition + new Vector2(-190, 0), Dir.右, TextId.GuidePassPurchase, 330);
                break;
        }
    }

    public override void UIClose()
    {
        base.UIClose();
        GuideManager.RemoveCanvas();
        if (Pass is not { } open)
            return;
        open.Scroll.IsScrollable = true;
        // The first row's rewards answer the guide only while it points at them; then they preview as any others.
        if (open.FirstRow is { fashionPassRewards: { } row } first)
            first.SetData(row, first.action);
    }

    /// <summary>Sets the arrow down beside what it points at, with the step's tip above or below it, and swings it.</summary>
    void Point(Vector2 at, Dir towards, int? tip = null, float tipFromArrow = 0)
    {
        arrow.KillTweens();
        arrow.Active = true;
        arrow.WorldPosition = at;
        arrow.Rotation = towards switch
        {
            Dir.右 => -90,
            Dir.左 => 90,
            _ => 0,
        };
        arrowInitPos = arrow.Position;
        tipBox.Active = tip != null;
        if (tip is { } words)
        {
            tipText.Words = words;
            tipBox.Position = new(0, arrow.Y + tipFromArrow);
        }
        SwingArrow(towards == Dir.上, 1);
    }

    /// <summary>To one side of its place and to the other, for as long as the step lasts.</summary>
    void SwingArrow(bool alongY, int side)
    {
        var motion = alongY
            ? arrow.MoveYTo(arrowInitPos.Y + side * Swing, SwingSeconds)
            : arrow.MoveXTo(arrowInitPos.X + side * Swing, SwingSeconds);
        motion.Eased(Ease.InOutSine).Then(() => SwingArrow(alongY, -side));
    }

    Vector2 arrowInitPos;

    /// <summary>The first reward has been taken: it floats up, and the guide moves on to the keys.</summary>
    void EndStepTwo(ItemPass free)
    {
        Player.fashionPassGuideStep = 3;
        DataMgr.Save(forceSave: true);
        free.HitReceiver = false;
        imgReward.Active = true;
        imgReward.MoveYTo(imgReward.Y + 100, 0.5f);
        imgReward
            .FadeTo(0, 0.5f)
            .Then(() =>
            {
                GuideManager.RemoveCanvas();
                UIManager.SendMsg();
            });
    }

    void EndStepFour(ItemPassParent first)
    {
        Player.isFinishPassGuide = true;
        DataMgr.Save(forceSave: true);
        UIManager.LoadPanel(UIPanelType.UIFashionPassOpen, CanvasType.UITips);
        GuideManager.RemoveCanvas();
        first.Active = false;
        first.Delay(0.1f).Then(() => first.Active = true);
        Pass?.UIUpdate();
        Close();
    }
}
