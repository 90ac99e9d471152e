using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The dress tasks of the story, and the pictures and bubbles of the daily tasks' little scenes.</summary>
sealed partial class TaskManager
{
    public static TaskManager Ins { get; } = new();

    /// <summary>The task list that was shown last.</summary>
    public UITask? uiTask { get; set; }

    public static List<Class_TaskExc>? GetTaskList(int id) => DressTasks.GetTaskList(id);

    /// <summary>Puts one of the story's places behind a task's scene, as high as the screen.</summary>
    public void SetImage(Image plan, double id)
    {
        if (DressController.GetDailyBG($"{id}") is { } picture)
            plan.Sprite = picture;
        if (plan.Sprite is { } shown)
            plan.Size = new(shown.Size.X * Stage.Size.Y / shown.Size.Y, Stage.Size.Y);
    }

    /// <summary>
    /// A bubble for a line of a task's scene, a speaker and a text id, under a parent that owns it. Beth appears as
    /// the main screen's model dresses her; a speaker outside the story's people gets no bubble.
    /// </summary>
    public Human_Dialog? CreatDialog(string[] arrInfo, Node parent, bool isActiveJt)
    {
        if (
            !Enum.TryParse<UseDialogType>(arrInfo[0], out var speaker)
            || speaker is < UseDialogType.女主 or > UseDialogType.托尼
        )
            return null;
        var isBeth = speaker == UseDialogType.女主;
        var bubble = parent.Add(new Human_Dialog(speaker, isBeth ? 1 : -1) { dialogtype = DialogType.image });
        bubble.Init();
        if (isBeth)
        {
            bubble.SetPhoneScal();
            if (UIManager.Find<UIMain>() != null)
                bubble.SetMod().Add(new UIModel().At(250, -330)).Set(model => model.ReadDataInfo());
        }
        else
        {
            // The scenes' framing, for which each portrait is drawn, so that a head is never cut.
            var framing = Speakers.FramingOf(speaker);
            bubble.SetPhone($"{(int)speaker}", framing.Scale, framing.Y, framing.X);
            bubble.SetPhoneScalRever(!framing.Mirrored);
        }
        bubble.Alpha = 0;
        bubble.FadeTo(1, 0.4f);
        bubble.SetDiaLogShow(int.Parse(arrInfo[1]), isActiveJt);
        return bubble;
    }
}
