using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop;

static class StoryExhibits
{
    /// <summary>The prologue at each of its steps that shows a line, from Beth at the shelf to her thoughts at home.</summary>
    [Exhibit(Section = "story")]
    static void UIPoltPlay(Journey game)
    {
        foreach (var step in (int[])[1, 4, 5, 6, 7, 8, 9, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23])
        {
            var story = DataMgr.data.plotData;
            (story.ep, story.step, story.enumPoly) = (
                EPolt.第一幕,
                step,
                step == 1 ? EnumPoly.首次打开第一幕 : EnumPoly.跳转
            );
            // Each step opens a panel of its own, as a restart does: what an earlier step showed is gone.
            UIManager.RemovePanel(UIPanelType.UIPoltPlay);
            UIManager.LoadPanel(UIPanelType.UIPoltPlay, CanvasType.UITips);
            Game.Ui.UIPoltPlay.ServerPoltType(false);
            game.Wait(
                step == 1 ? 3.5f
                : step is 12 or 15 ? 0.8f
                : 3
            );
            SayWhole();
            game.Wait(0.1f).Shoot($"UIPoltPlay_{step:00}");
        }
    }

    /// <summary>Every daily task's dialogue, a picture a line, up to the button that sends Beth to dress.</summary>
    [Exhibit(Section = "story")]
    static void DailyTalks(Journey game)
    {
        var chapters = PlotTask.list.Keys.Order().ToArray();
        foreach (var (index, task) in DailyTaskExc.list.Values.Index())
        {
            // A day's talk shows her in what the player last put on her, which is not the same every day.
            WearTheLookOf((int)chapters[index % chapters.Length]);
            DressRoutes.StartDailyTask(task, UserTask.Task1);
            game.Wait(1.5f);
            for (var line = 1; line < 20; line++)
            {
                SayWhole();
                game.Wait(0.1f).Shoot($"Daily_{task.ID:00}_{line:00}", 0.6f);
                if (UIManager.Find<UIPoltTask>()!.All<PillButton>().Any(it => it.IsLive))
                    break;
                game.Tap(Vector2.Zero).Wait(1);
            }
            UIManager.RemovePanel(UIPanelType.UIPoltTask);
        }
    }

    /// <summary>Every chapter's card, with its title and its introduction.</summary>
    [Exhibit(Section = "story", Level = 200)]
    static void ChapterCards(Journey game)
    {
        foreach (var chapter in PlotTask.list.Values.OrderBy(row => row.ID))
        {
            UIManager.LoadPanel<Game.Ui.UINewPlot>(CanvasType.UITips).PlotTaskSet(chapter);
            game.Wait(2.5f).Shoot($"Card_{chapter.ID:00}", 0.6f);
            UIManager.RemovePanel(UIPanelType.UINewPlot);
        }
    }

    /// <summary>A line is pictured whole, not as far as its typing has come.</summary>
    static void SayWhole()
    {
        foreach (var text in GameApp.Stage.Root.All<Label>())
        {
            text.KillTweens();
            text.Revealed = int.MaxValue;
        }
    }

    /// <summary>A chapter's card, and the scenes of act two at a few of their steps.</summary>
    [Exhibit(Section = "story", Level = 30)]
    static void UINewPlot(Journey game)
    {
        // She has bought one of the suggested pieces already.
        DataMgr.data.ownDress["2035_hair"] = true;
        UIManager.LoadPanel<Game.Ui.UINewPlot>(CanvasType.UITips).PlotTaskSet(PlotTask.list[7]);
        game.Wait(1).Shoot("UINewPlot");
        UIManager.RemovePanel(UIPanelType.UINewPlot);
        UIManager.LoadPanel<Game.Ui.UINewPlot>(CanvasType.UITips).PlotTaskSet(PlotTask.list[1]);
        game.Wait(1).Shoot("UINewPlot_Locked");
        UIManager.RemovePanel(UIPanelType.UINewPlot);
    }

    [Exhibit(Section = "story", Level = 30)]
    static void Scenes(Journey game)
    {
        var story = DataMgr.data.plotData;
        UIManager.LoadPanel(UIPanelType.UIPoltPlay, CanvasType.UITips);
        foreach (var (scene, taps) in ((int, int)[])[(0, 0), (1, 2), (3, 2), (7, 1), (7, 3), (7, 10), (8, 7), (9, 2)])
        {
            (story.ep, story.step, story.enumPoly) = (
                EPolt.第二幕,
                scene,
                scene == 0 ? EnumPoly.首次打开第二幕 : EnumPoly.切换分段剧情
            );
            UIManager.ActivePanel(UIPanelType.UIPoltPlay, true);
            Game.Ui.UIPoltPlay.ServerPoltType(false);
            game.Wait(3);
            for (var tap = 0; tap < taps; tap++)
                (game.Sees("Check") ? game.Tap("Check") : game.Tap(new Vector2(0, 300))).Wait(2);
            game.Shoot($"Scene_{scene:00}_{taps:00}");
        }
    }

    /// <summary>
    /// Every chapter played tap by tap, one picture a tap, so that each line of the script is seen in its bubble, box,
    /// phone or newspaper, and one that does not fit is a fault. The dress steps are passed over.
    /// </summary>
    [Exhibit(Section = "story", Level = 200)]
    static void Script(Journey game)
    {
        var story = DataMgr.data.plotData;
        // The phone that opens act two comes last: the main screen's pointers that follow it would cover the chapters.
        foreach (var chapter in Enumerable.Range(1, DataMgr.LastStoryStep - 1).Append(0))
        {
            (story.ep, story.step, story.isOver) = (EPolt.第二幕, chapter, false);
            story.enumPoly = chapter == 0 ? EnumPoly.首次打开第二幕 : EnumPoly.切换分段剧情;
            // The first chapters are dressed for before they begin; the later ones in their middle.
            WearTheLookOf(chapter <= ChapterScene.LastChapterWithScript ? chapter : chapter - 1);
            UIManager.LoadPanel(UIPanelType.UIPoltPlay, CanvasType.UITips);
            UIManager.ActivePanel(UIPanelType.UIPoltPlay, true);
            Game.Ui.UIPoltPlay.ServerPoltType(false);
            game.Wait(3);
            for (var tap = 1; tap < 80 && story.step == chapter && IsPlaying(); tap++)
            {
                SayWhole();
                game.Wait(0.1f).Shoot($"Script_{chapter:00}_{tap:00}", 0.6f);
                var pause = chapter == 0 ? 1 : 2.2f;
                if (game.Sees("Check"))
                    game.Tap("Check");
                else if (game.Sees("select"))
                    game.Tap("help");
                else if (chapter == 0 && game.Sees("dressforPart"))
                    game.Tap("dressforPart");
                else if (game.Sees("help") || game.Sees("dressforPart"))
                    PassOverDressing();
                else
                {
                    PlayOn(game, $"Script_{chapter:00}_{tap:00}", pause);
                    continue;
                }
                game.Wait(pause);
            }
            if (story.step == chapter && IsPlaying())
                Gallery.Complain($"Script: chapter {chapter} does not end by taps.");
            UIManager.ActivePanel(UIPanelType.UIPoltPlay, false);
        }

        static bool IsPlaying() => UIManager.GetUI(UIPanelType.UIPoltPlay) is { Active: true };

        // A tap that comes while a step holds taps back is lost, and the next picture would show that step again. A
        // player taps again once the step takes a tap, unless the scene has played on by itself, as after a change of
        // place; its picture is then taken as long after the tap as any other, and a moment after it has moved on.
        static void PlayOn(Journey game, string shot, float pause)
        {
            // The longest hold: the monologue under the last night's fireworks.
            const float LongestHold = 6;
            const float Moment = 0.1f;
            var scene = Game.Ui.UIPoltPlay._instance!.GetActivePlot();
            bool TakesTheTap() =>
                scene == null || scene.TakesTaps || scene.All<StoryPhone>().Any(phone => phone.IsSeen);
            bool HoldsTheStep(int? step) => scene?.useStep == step;
            var (lost, step) = (!TakesTheTap(), scene?.useStep);
            game.Tap(new Vector2(0, 300));
            var waited = 0f;
            for (; lost && HoldsTheStep(step) && !TakesTheTap(); waited += Moment)
            {
                if (waited > LongestHold)
                {
                    Gallery.Complain($"{shot}: the scene neither takes a tap nor plays on.");
                    return;
                }
                game.Wait(Moment);
            }
            if (lost && HoldsTheStep(step))
                game.Tap(new Vector2(0, 300)).Wait(pause);
            else
                game.Wait(lost ? Math.Max(pause - waited, 1) : pause);
        }

        static void PassOverDressing()
        {
            var scene = Game.Ui.UIPoltPlay._instance!.GetActivePlot()!;
            foreach (var button in scene.All<PillButton>().Where(it => it.Name == "help"))
                button.Active = false;
            foreach (var phone in scene.All<StoryPhone>())
                phone.Active = false;
            WearTheLookOf(DataMgr.data.plotData.step);
            scene.SetStepToDress();
            scene.NextEvent();
        }
    }

    /// <summary>
    /// Beth as a player dresses her for a chapter: in the whole suit of the pieces that it suggests, or, where it asks
    /// for none (the interview that she fails), in the look of the chapter before.
    /// </summary>
    static void WearTheLookOf(int chapter)
    {
        if (
            Enumerable
                .Range(1, chapter)
                .Reverse()
                .Select(step => PlotTask.list.GetValueOrDefault(step))
                .FirstOrDefault(row => row != null)
            is not { } task
        )
            return;
        var suit = int.Parse(task.SuggestPart.Split('_')[0]);
        DataMgr.data.usePlotDressDic = [.. SpineManager.GetListPart(suit).Select(garment => garment.icon)];
    }

    /// <summary>The last night's fireworks, from the first rocket to all four bursting over the river.</summary>
    [Exhibit(Section = "story", Level = 200)]
    static void Fireworks(Journey game)
    {
        var story = DataMgr.data.plotData;
        (story.ep, story.step, story.enumPoly, story.isOver) = (EPolt.第二幕, 15, EnumPoly.切换分段剧情, false);
        UIManager.LoadPanel(UIPanelType.UIPoltPlay, CanvasType.UITips);
        UIManager.ActivePanel(UIPanelType.UIPoltPlay, true);
        Game.Ui.UIPoltPlay.ServerPoltType(false);
        game.Wait(3);
        var scene = Game.Ui.UIPoltPlay._instance!.GetActivePlot()!;
        // Straight to the walk along the river, which comes after the dress step.
        scene.useStep = 12;
        scene.NextEvent();
        game.Wait(6.5f).Tap(new Vector2(0, 300));
        foreach (var (index, wait) in ((float[])[0.5f, 0.6f, 0.5f, 1.1f, 1.6f]).Index())
        {
            SayWhole();
            game.Wait(wait).Shoot($"Fireworks_{index + 1}");
        }
        UIManager.ActivePanel(UIPanelType.UIPoltPlay, false);
    }

    /// <summary>Each moving figure at a few moments of its clip, so that its breath, its blinks and its faces show.</summary>
    [Exhibit(Section = "story")]
    static void Figures(Journey game)
    {
        var stage = GameManager.UITips.Add(new Node().Sized(Stage.Size.X, Stage.Size.Y));
        foreach (
            var (figure, clip, loops, place) in ((string, string, bool, string)[])
                [
                    (StoryFigure.PutBooks, "idle1", true, "1"),
                    (StoryFigure.PutBooks, "idle2", false, "1"),
                    (StoryFigure.Kiss, "idle1", false, "4"),
                    (StoryFigure.UseProp, "idle1", false, "4"),
                    (StoryFigure.Embrace, "idle3", true, "15"),
                ]
        )
        {
            PoltManager.ChangePlan(stage.Add(new Image()), place, EPolt.第二幕);
            // As the story frames them: the embrace alone on the screen, the others over the prologue's places.
            var moving = stage.Add(
                figure == StoryFigure.Embrace
                    ? new StoryFigure { Scale = new(0.92f) }.At(0, -178)
                    : new StoryFigure().At(0, -420)
            );
            moving.Play(figure, clip, loops);
            foreach (var (index, wait) in ((float[])[0.1f, 0.6f, 0.7f, 1.4f]).Index())
                game.Wait(wait).Shoot($"Figure_{figure}_{clip}_{index + 1}", 0.6f);
            stage.DestroyChildren();
        }
        stage.Destroy();
    }

    /// <summary>Every speaker's picture on the story's phone, side by side, so that no two are mistaken for each other.</summary>
    [Exhibit(Section = "story", Level = 30)]
    static void Avatars(Journey game)
    {
        var stage = GameManager.UITips.Add(new Node().Sized(Stage.Size.X, Stage.Size.Y));
        stage.Add(Kit.Backdrop());
        var speakers = (int[])[1, 2, 3, 4, 5, 6, 7, 8, 12, 13, 14, 21, 23, 24];
        foreach (var (index, speaker) in speakers.Index())
            stage.Add(
                new Image(DressController.GetRolePolt($"avatar-{speaker}"))
                    .Sized(280)
                    .At(-330 + index % 3 * 330, 700 - index / 3 * 330)
            );
        game.Wait(1).Shoot("Avatars");
        stage.Destroy();
    }

    /// <summary>
    /// The whole cast side by side, each in front of the place where the script first has them speak, to be held beside
    /// the portraits: one hand draws them all, and no two are mistaken for each other. Beth stands twice, before she
    /// changes and as the player dresses her for the first chapter.
    /// </summary>
    [Exhibit(Section = "story", Level = 30)]
    static void CastSheet(Journey game)
    {
        var cell = new Vector2(270, 386);
        var grid = Kit.Grid(4, 6);
        var places = FirstPlaces();
        foreach (var (portrait, name, prologue) in Company)
        {
            var place = prologue ?? places.GetValueOrDefault(portrait).Place;
            if (place == null)
                Gallery.Complain($"cast: {name} speaks nowhere in the script.");
            var backdrop = new Image();
            var act = prologue != null ? EPolt.第一幕 : EPolt.第二幕;
            PoltManager.ChangePlan(backdrop, place ?? "1", act);
            var frame = new Node().Sized(cell.X, cell.Y);
            frame.Add(new Image(backdrop.Sprite).Sized(cell.X * 3, cell.Y * 3));
            Node? person =
                portrait == MadeOver
                    ? DressedForTheFirstChapter(cell.X / BustWidth).At(0, -40 - HipsUnderBust * cell.X / BustWidth)
                : DressController.GetRolePolt(portrait) is { } bust
                    ? new Image(bust)
                        .Pivoted(StoryCast.BustPivot)
                        .Sized(cell.X, cell.X * bust.Size.Y / bust.Size.X)
                        .At(0, -40)
                : null;
            if (person == null)
                Gallery.Complain($"cast: {name} has no art.");
            else
                frame.Add(person).Lighting = SceneLight.Of(place ?? "1", act);
            grid.Add(
                Kit.Column(
                    0,
                    new Node(frame) { Clips = true }.Sized(cell.X, cell.Y),
                    Kit.Text($"{name}, {place}", Styles.Ink(16), cell.X, 24)
                )
            );
        }
        game.Stage.Root.Add(grid);
        game.Wait(1).ShootSheet("cast", grid);
        grid.DestroyNow();
    }

    /// <summary>A bust shows this much of the wardrobe's canvas across, and the hips stand this far under its middle.</summary>
    const float BustWidth = 350;
    const float HipsUnderBust = 454;

    const string MadeOver = "made over";

    static UIModel DressedForTheFirstChapter(float scale)
    {
        var model = new UIModel();
        model.ModelInit();
        model.SetPartID(PlotTask.list[1].SuggestPart.Split('&').SelectMany(SpineManager.GetSpineInfo));
        model.AnimatorStop();
        model.Scale = new(scale);
        return model;
    }

    /// <summary>
    /// The place in which each picture of a speaker is first seen, and the line said there, by walking every chapter's
    /// script from the place that its scene opens on through its changes of place. Kevin speaks as "10" in the first
    /// chapters.
    /// </summary>
    static Dictionary<string, (string Place, int Line)> FirstPlaces()
    {
        var places = new Dictionary<string, (string, int)>();
        foreach (var row in SegmentedPoltExc.list.Values.OrderBy(row => row.ID))
        {
            if (StoryScenes.Make((int)row.ID) is not NewPoltBase scene)
                continue;
            var place = scene.FirstPlace;
            scene.DestroyNow();
            foreach (var (index, step) in StoryStep.Of(row).Index())
            {
                if (step.Kind == StepKind.SceneChange)
                    place = NewPoltBase.OtherHours.GetValueOrDefault((row.ID, index), step.Argument);
                else if (step is { Kind: StepKind.Speaker, Speaker: { } speaker })
                    places.TryAdd(
                        step.Code == "10" ? $"{(int)UseDialogType.男主}" : $"{(int)speaker}",
                        (place, step.TextId)
                    );
                else if (step.Kind == StepKind.Heroine)
                    places.TryAdd(MadeOver, (place, step.TextId));
            }
        }
        // Some speak only in the daily tasks, each of which is talked over in its own place.
        foreach (var task in DailyTaskExc.list.Values.OrderBy(task => task.ID))
            if (StepExc.list.TryGetValue(task.Steps, out var talk))
                foreach (var step in talk.Step.Where(step => !string.IsNullOrEmpty(step)).Select(StoryStep.Parse))
                    if (step is { Kind: StepKind.Speaker, Speaker: { } speaker })
                        places.TryAdd($"{(int)speaker}", ($"{UIPoltTask.PlaceOf(task)}", step.TextId));
        return places;
    }

    /// <summary>Each picture of the story's people; the prologue's two have its places, the others the script's.</summary>
    static readonly (string Portrait, string Name, string? Prologue)[] Company =
    [
        ("nv_start", "Beth", "1"),
        (MadeOver, "Beth, made over", null),
        ("2", "Kevin", null),
        ("nan_oh", "Kevin, taken aback", "2"),
        ("23", "Kevin at night", null),
        ("3", "the Director", null),
        ("4", "Danny", null),
        ("5", "Anna", null),
        ("6", "Jane", null),
        ("7", "Jessica", null),
        ("12", "Jessica at night", null),
        ("8", "Tony", null),
        ("13", "Eric", null),
        ("21", "Eric in disguise", null),
        ("24", "the lost girl", null),
        ("14", "Emily", null),
    ];

    /// <summary>Every speaker of the story, in a bubble as a chapter frames them where they first speak, and every place.</summary>
    [Exhibit(Section = "story", Level = 30)]
    static void Cast(Journey game)
    {
        var speakers = (int[])[2, 3, 4, 5, 6, 7, 8, 12, 13, 14, 21, 23, 24];
        var places = (string[])
            [
                "1",
                "2",
                "3",
                "4",
                "5",
                "6",
                "7",
                "8",
                "9",
                "10",
                "11",
                "12",
                "13",
                "14",
                "15",
                "16",
                "17",
                "19",
                "20",
                "21",
                "25",
                "29",
                "30",
            ];
        var seenIn = FirstPlaces();
        var stage = GameManager.UITips.Add(new Node().Sized(Stage.Size.X, Stage.Size.Y));
        foreach (var speaker in speakers)
        {
            var plan = stage.Add(new Image().Sized(Stage.Size.X, Stage.Size.Y));
            if (!seenIn.TryGetValue($"{speaker}", out var seen))
            {
                Gallery.Complain($"Cast: {speaker} says nothing in the script.");
                continue;
            }
            var place = seen.Place;
            PoltManager.ChangePlan(plan, place, EPolt.第二幕);
            var bubble = stage.Add(new Human_Dialog((UseDialogType)speaker, -1) { dialogtype = DialogType.image });
            bubble.Init();
            bubble.LitBy(SceneLight.Of(place));
            var framing = Speakers.FramingOf((UseDialogType)speaker);
            bubble.SetPhone($"{speaker}", framing.Scale, framing.Y, framing.X);
            bubble.SetPhoneScalRever(!framing.Mirrored);
            bubble.SetDiaLogShow(seen.Line);
            game.Wait(1);
            SayWhole();
            game.Wait(0.1f).Shoot($"Cast_{speaker:00}");
            stage.DestroyChildren();
        }
        foreach (var place in places)
        {
            PoltManager.ChangePlan(stage.Add(new Image()), place, EPolt.第二幕);
            game.Wait(0.2f).Shoot($"Place_{place}");
            stage.DestroyChildren();
        }
        stage.Destroy();
    }

    /// <summary>
    /// A chapter's outfit scored, passing and falling short, each shown once its numbers have come to rest: the whole
    /// suggested set, and then two of its pieces.
    /// </summary>
    [Exhibit(Section = "story", Level = 30)]
    static void PlotTaskScore(Journey game)
    {
        var story = DataMgr.data.plotData;
        (story.ep, story.step, story.enumPoly, story.isOver) = (EPolt.第二幕, 7, EnumPoly.切换分段剧情, false);
        var panel = (Game.Ui.UIPoltPlay)UIManager.LoadPanel(UIPanelType.UIPoltPlay, CanvasType.UITips)!;
        var suggested = PlotTask.list[7].SuggestPart.Split('&');
        Dress(suggested);
        game.Wait(0.75f).Shoot("PlotTaskScore_Sparks");
        game.WaitUntil(() => panel.dailyTaskScore.IsSettled).Shoot("PlotTaskScore");
        Dress([.. suggested.Where(piece => piece.EndsWith("_hair") || piece.EndsWith("_tops"))]);
        game.WaitUntil(() => panel.dailyTaskScore.IsSettled)
            .Wait(3.4f)
            .Tap("PlotTaskScore")
            .Wait(1)
            .Shoot("PlotDressFail");

        void Dress(string[] pieces)
        {
            UIDress.partList.Clear();
            var model = new UIModel();
            model.ModelInit();
            model.SetPartID(pieces.SelectMany(SpineManager.GetSpineInfo), true, true);
            panel.SetEndTask(model);
        }
    }
}
