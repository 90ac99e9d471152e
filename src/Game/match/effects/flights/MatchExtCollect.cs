namespace LunarCouturier.Game.Match;

/// <summary>IsOverlay up from a piece that counted for a running event, with how many it counted.</summary>
sealed class MatchExtCollect : Effect
{
    const string Badge = "badge";

    static readonly TextStyle Count = new() { Size = 38, Outline = new(Color.Hex("#8c1f52"), 0.14f) };

    static readonly Clip Rise = new Clip("rise")
        .Key(Badge, Channel.Y, (0, 0), (1, 95, Ease.OutQuad))
        .Key(Badge, Channel.Scale, (0, 0.3f), (0.25f, 1, Ease.OutBack))
        .Key(Badge, Channel.Alpha, (0.7f, 1), (1, 0));

    /// <summary>A white copy behind the icon, which rims it.</summary>
    readonly Image imgBai = new Image { Highlight = 1 }
        .Sized(66)
        .At(-26, 0);
    readonly Image imgIcon = new Image().Sized(54).At(-26, 0);
    readonly Label txtNum = new Label("", Count).Sized(90, 56).At(36, 0);

    public MatchExtCollect()
    {
        Add(new Node(Badge, imgBai, imgIcon, txtNum));
        Attach(new Animator(Rise) { StartingClip = Rise.Name, StartingClipLoops = false });
    }

    public void SetSprite(Sprite? sprite) => imgBai.Sprite = imgIcon.Sprite = sprite;

    public void FlyUp(string count, Action? callback = null)
    {
        txtNum.Text = count;
        this.Delay(Rise.Length).Then(callback).Then(Destroy);
    }
}
