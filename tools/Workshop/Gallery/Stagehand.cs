namespace LunarCouturier.Workshop;

/// <summary>Readies a running game for an exhibit.</summary>
static class Stagehand
{
    public static void Prepare(LanguageType language)
    {
        DataMgr.data.currLanague = (int)language;
        GameApp.Stage.Typesetter.DefaultFont = LanagueCtroller.FontOf(language);
        UIManager.UpdataeText();
    }

    /// <summary>Shows something that is no panel, over the night sky and in front of everything else.</summary>
    public static T Display<T>(T subject)
        where T : Node => GameManager.UITips.Add(Kit.Backdrop()).Add(subject);
}
