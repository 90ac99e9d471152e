/*
 * Runs the panel as a small state machine, in which uiState says what a tap does and isOpen holds
 * taps back. SetState deals the cards at once, or plays the unlocking first; a tap then sends the
 * dress to its button, and the cards follow. The next tap sends the cards after it, and Finish
 * empties the list they came from and closes the panel.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>What the next tap does: ends the unlock animation, sends the cards away, or closes the panel.</summary>
enum UITaskTallIconEnum
{
    关闭unlock动画,
    Continue,
    关闭UI,
}

/// <summary>Shows the garments that the story's tasks have brought, and flies them to the dress-up button.</summary>
sealed partial class UITaskTotallcon : UIBase
{
    const float FlightTime = 0.5f;

    UITaskTallIconEnum uiState;

    /// <summary>Something is moving, so taps wait.</summary>
    bool isOpen = true;

    static Button? DressButton => MainController.instance.uimain?.ToDress;

    /// <summary>
    /// Without a main screen the flights end at the world's origin.
    /// </summary>
    static Vector2 Destination => DressButton?.WorldPosition ?? Vector2.Zero;

    /// <param name="isFirst">Begins with the unlocking of free dress-up.</param>
    public void SetState(UITaskTallIconEnum enm, bool isFirst)
    {
        uiState = enm;
        if (!isFirst)
        {
            CreatCard();
            return;
        }
        // The button stays invisible until the dress lands on it. UIClose shows it too, in case
        // the panel closes before that.
        DressButton?.Alpha = 0;
        unlock.Active = unlock2.Active = todress.Active = captions.Active = true;
        OpenDoors();
        // Taps count from 1.2 on, when the captions have faded in, though the doors' node stays
        // until 3.
        captions.FadeTo(1, 0.2f).After(1).Then(() => isOpen = false);
        // A tap may come before this. The sparkles then stay unseen, because SendDress has hidden
        // unlock2, which holds them.
        unlock.Delay(3).Then(() => (unlock.Active, twinkles.Active) = (false, true));
    }

    public override void UIClose()
    {
        base.UIClose();
        DressButton?.Alpha = 1;
    }

    static void PlayFly(Vector2 dstPos, Node 道具)
    {
        道具.ScaleTo(0.7f, FlightTime);
        // Add returns the burst, so its Parent is the card, which fades out together with it.
        道具.MoveToWorld(dstPos, FlightTime)
            .Eased(Ease.InBack)
            .Then(() => 道具.Add(Kit.StarBurst()).Parent!.FadeTo(0, 0.2f));
    }

    void CreatCard()
    {
        // Empty icons are skipped, and OfType drops those for which no garment is found.
        var garments = DataMgr.data.tempIconTask.Where(icon => icon != "").Select(SpineManager.GetExcFromIcon);
        Deal([.. garments.OfType<Class_spineExc>()]);
        (taptoContinue.Active, isOpen) = (true, false);
    }

    void OnTap()
    {
        // Tested before isOpen, so in this state a tap closes the panel even while something
        // moves.
        if (uiState == UITaskTallIconEnum.关闭UI)
            Finish();
        else if (isOpen)
            return;
        else if (uiState == UITaskTallIconEnum.Continue)
            SendCards();
        else
            SendDress();
    }

    void SendDress()
    {
        isOpen = true;
        unlock.Active = unlock2.Active = captions.Active = false;
        todress
            .Sequence()
            .Append(todress.ScaleTo(1, 0.2f))
            .Append(todress.MoveToWorld(Destination, FlightTime))
            .Call(() =>
            {
                DressButton?.Alpha = 1;
                todress.Add(Kit.StarBurst());
                // The state must change before taps are let through again by CreatCard, or the
                // next tap would send the dress a second time.
                uiState = UITaskTallIconEnum.Continue;
                CreatCard();
            });
    }

    void SendCards()
    {
        (isOpen, taptoContinue.Active) = (true, false);
        closeBtn.FadeTo(0, FlightTime);
        haul.FadeTo(0, FlightTime);
        foreach (var card in content.Children)
            PlayFly(Destination, card);
        // The flight takes 0.5 and the fade 0.2, so the panel closes as the cards vanish.
        this.Delay(0.7f).Then(Finish);
    }

    void Finish()
    {
        // Emptied here and not in UIClose, so garments stay listed if the panel is closed in
        // another way.
        DataMgr.data.tempIconTask.Clear();
        Close();
    }
}
