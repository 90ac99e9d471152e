namespace LunarCouturier.Tests;

public sealed class StoryPlaceTests : IDisposable
{
    readonly Journey game = Journey.AtLevel(1);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A place drawn at another hour stands where its row goes to that place, or opens there, and is drawn: a step
    /// counted wrong would show the place at its own hour, or put the night on another place.
    /// </summary>
    [Fact]
    public void A_place_at_another_hour_is_where_its_row_goes_to_that_place_and_is_drawn() =>
        game.Run(() =>
            Assert.All(
                NewPoltBase.OtherHours,
                it =>
                {
                    var ((row, step), picture) = (it.Key, it.Value);
                    var place = picture[..picture.IndexOf('-')];
                    var shown =
                        step == NewPoltBase.Opening
                            ? $"{SegmentedPoltExc.list[row].Plan}"
                            : StoryStep.Parse(SegmentedPoltExc.list[row].Step[step]).Argument;
                    Assert.Equal(place, shown);
                    Assert.NotNull(DressController.GetDailyBG(picture));
                }
            )
        );

    /// <summary>
    /// Every place that the script shows, at the hour at which it shows it, has a light of its own: a new place, or a
    /// place at a new hour, is not lit as by day for want of one.
    /// </summary>
    [Fact]
    public void Every_place_the_script_shows_has_a_light() =>
        game.Run(() =>
        {
            var shown = new HashSet<string>();
            foreach (var row in SegmentedPoltExc.list.Values)
            {
                if (StoryScenes.Make((int)row.ID) is not NewPoltBase scene)
                    continue;
                shown.Add(scene.FirstPlace);
                scene.DestroyNow();
                foreach (var (index, step) in StoryStep.Of(row).Index())
                    if (step.Kind == StepKind.SceneChange)
                        shown.Add(NewPoltBase.OtherHours.GetValueOrDefault((row.ID, index), step.Argument));
            }
            foreach (var task in DailyTaskExc.list.Values)
                shown.Add($"{UIPoltTask.PlaceOf(task)}");

            Assert.All(shown, place => Assert.True(SceneLight.Lights(place), $"The place {place} has no light."));
            Assert.All(["1", "2", "3"], place => Assert.True(SceneLight.Lights(place, EPolt.第一幕)));
        });

    /// <summary>Each chapter whose paper has a headline has a photo of its own under it.</summary>
    [Fact]
    public void Two_headlines_have_two_photos() =>
        game.Run(() =>
        {
            var headlines = SegmentedPoltExc
                .list.Values.Where(row => row.Step.Any(step => step.StartsWith("19:", StringComparison.Ordinal)))
                .Select(row => (int)row.ID)
                .ToArray();
            var photos = headlines.Select(step => NewPoltBase.PaperOf(step)?.Name).ToArray();

            Assert.Equal(2, headlines.Length);
            Assert.All(photos, Assert.NotNull);
            Assert.Equal(headlines.Length, photos.Distinct().Count());
        });

    /// <summary>A daily task's talk is held where its speakers would be: the Director is not in Beth's home.</summary>
    [Theory]
    [InlineData(21, 2)] // the Director's sports day, which the table sets in her home
    [InlineData(1, 1)] // Anna, who drops in
    [InlineData(2, 2)]
    [InlineData(9, 7)]
    public void A_daily_task_is_talked_over_where_its_speakers_would_be(int task, double place) =>
        Assert.Equal(place, UIPoltTask.PlaceOf(DailyTaskExc.list[task]));
}
