using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>The narrator's line, typed over a dark strip across the screen.</summary>
sealed class Aside : Node
{
    const float LettersPerSecond = 25;

    readonly Label asideText;

    public Aside()
    {
        Size = new(Stage.Size.X, 230);
        AddAll(
            new Box(Palette.Night.WithAlpha(0.78f)).Filling(),
            new Box(Palette.Gold.WithAlpha(0.8f)).Sized(Stage.Size.X, 4).At(0, 113),
            new Box(Palette.Gold.WithAlpha(0.8f)).Sized(Stage.Size.X, 4).At(0, -113),
            asideText = Kit.Text("", Styles.Light(46), 960, 190).Named("Text")
        );
    }

    public string Line => asideText.Text;

    /// <summary>Types the narration; a strip that is to go fades once it is typed and is soon removed.</summary>
    public void SetLanager(int lanaguerID, bool isTrue)
    {
        asideText.TypeOut(Utility.GetLanguage(lanaguerID, false), LettersPerSecond);
        if (!isTrue)
            return;
        var length = asideText.Length;
        this.Delay(length / LettersPerSecond).Then(() => this.FadeTo(0, 1));
        this.Delay(0.5f + 0.08f * length).Then(Destroy);
    }

    public void CleanTex() => asideText.Text = "";

    public void SetDoFateOut() => Destroy();
}
