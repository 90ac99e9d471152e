using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// One line of a story character: a portrait or a moving figure, the speaker's name, and the line typed into a bubble
/// low on the screen, with a nodding arrow once it may be passed.
/// </summary>
sealed partial class Human_Dialog : DialogBase
{
    public const float FadeTime = 0.3f;
    const float LettersPerSecond = 35;

    /// <summary>The last show or hide, which the next show stops where it is.</summary>
    Tween? diaAn;

    public Human_Dialog(UseDialogType speaker, int side)
    {
        (useDialogTyoe, Side) = (speaker, side);
        Size = Stage.Size;
        Add(Layout());
    }

    /// <summary>1 when the speaker stands on the right of the screen, -1 on the left.</summary>
    public int Side { get; }

    /// <summary>The bubble of the line, when it is shown, and the speaker's pictures: what a player reads it over.</summary>
    public Image? Bubble => dia_bg.IsSeen && dia_bg.Alpha > 0.5f ? bubble : null;

    public IEnumerable<Node> Pictures => [phone, spineRoom, modRoom];

    /// <summary>The speaker's portrait, a picture of her bust.</summary>
    public Image Portrait => phone;

    public override void Init()
    {
        spineRoom.KillTweens();
        spineRoom.Floor = Legroom.Open;
        phone.Active = dialogtype == DialogType.image;
        spine.Active = dialogtype == DialogType.spine;
        if (Speakers.NameOf(useDialogTyoe) is { } name)
            useName.Text = name;
        dia_bg.Active = accelerate.Active = false;
    }

    /// <summary>For a speaker whom the story does not name.</summary>
    public void ClearName() => useName.Text = "";

    /// <summary>Shows the bubble and types the line.</summary>
    public void SetDiaLogShow(int languageID, bool isArrow = true) =>
        SetDiaLogShow(Utility.GetLanguage(languageID, false), isArrow);

    public void SetDiaLogShow(string line, bool isArrow = true)
    {
        talk.TypeOut(line, LettersPerSecond);
        dia_bg.Alpha = 0;
        dia_bg.Active = true;
        nameplate.Active = useName.Text != "";
        diaAn?.Kill();
        diaAn = dia_bg.FadeTo(1, FadeTime);
        // A figure's legs go behind the bubble as it comes, so that none of her shows under it.
        if (dialogtype == DialogType.spine)
            spineRoom.NumberTo(() => spineRoom.Floor, floor => spineRoom.Floor = floor, BubbleInkBottom, FadeTime);
        this.Delay(FadeTime).Then(isArrow ? SetaccelerateActive : null);
    }

    /// <summary>Fades the bubble, and a figure with it, then goes on. The portrait stays.</summary>
    public void SetDiaLoghide(Action ac)
    {
        if (dialogtype == DialogType.spine)
            spine.FadeTo(0, FadeTime);
        diaAn = dia_bg
            .FadeTo(0, FadeTime)
            .Then(() =>
            {
                spineRoom.Floor = Legroom.Open;
                ac();
            });
    }

    /// <summary>
    /// The portrait, by its id among the story's characters, at a size and a place. A place is measured from a little
    /// below the middle of the screen, so that the bubble covers a bust's lower edge. An x of 0 keeps its x.
    /// </summary>
    public void SetPhone(string id, float scal = 1, float localPosY = 0, float localPosX = 0)
    {
        phone.Sprite = DressController.GetRolePolt(id);
        phone.SizeToSprite();
        phone.Scale = new(phone.Scale.X < 0 ? -scal : scal, scal);
        phone.Position = new(localPosX == 0 ? phone.X : localPosX, PortraitBase + localPosY);
    }

    public void SetPhoneScal() => phone.Scale = Vector2.Zero;

    /// <summary>Lets a place's light fall on the speaker, as a portrait, a model or a figure; the bubble keeps its own.</summary>
    public void LitBy(Color light) => phone.Lighting = mod.Lighting = spine.Lighting = light;

    /// <summary>True faces the portrait as drawn, false turns it round.</summary>
    public void SetPhoneScalRever(bool pic) =>
        phone.Scale = new(pic ? MathF.Abs(phone.Scale.X) : -MathF.Abs(phone.Scale.X), phone.Scale.Y);

    public void SetPhonePosX(float posX) => phone.X = posX;

    public void SetPhoneResum()
    {
        phone.Alpha = 0;
        phone.FadeTo(1, FadeTime);
    }

    public void SetPhoneLeftEnter(float localPosX) => phone.MoveXTo(localPosX, FadeTime);

    /// <summary>The place under which a dressed model stands in for the portrait.</summary>
    public Node SetMod() => mod;

    /// <summary>Plays a figure's clip; a clip that is not looped calls back when it is done.</summary>
    public void SetSpine(
        string figure,
        string clip,
        bool isLoop,
        float scal,
        Action? back = null,
        float y = 0,
        float x = 0
    )
    {
        spine.Play(figure, clip, isLoop);
        spine.Scale = new(scal);
        if (y != 0)
            spine.Position = new(x != 0 ? x : spine.X, y);
        this.Delay(figure == StoryFigure.PutBooks ? 0.9f : 0.6f).Then(back);
    }

    public void SpineResum(Action? ac = null) => spine.FadeTo(1, FadeTime).Then(ac);

    public void SetaccelerateActive()
    {
        accelerate.Alpha = 1;
        accelerate.Active = true;
    }
}
