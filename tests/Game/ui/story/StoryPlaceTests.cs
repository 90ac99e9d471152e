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
                            : SegmentedPoltExc.list[row].Step[step].Replace("0:", "");
                    Assert.Equal(place, shown);
                    Assert.NotNull(DressController.GetDailyBG(picture));
                }
            )
        );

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
