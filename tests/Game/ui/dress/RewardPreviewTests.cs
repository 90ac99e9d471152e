/*
 * Runs the reward preview panel inside a level 1 game and checks both what it shows and what it
 * enters in the player's record. Each test first takes the garments concerned out of
 * `data.ownDress`, because an entry there is the sign that a reward was really given. xUnit builds
 * a new instance for every case, so each case plays in a game of its own, which Dispose ends.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public sealed class RewardPreviewTests : IDisposable
{
    const string Wings = "wings_22002";
    const int Suit = 1002;

    readonly Journey game = Journey.AtLevel(1);

    public void Dispose() => game.Dispose();

    static UINewPreview Preview => UIManager.GetUI<UINewPreview>(UIPanelType.UINewPreview, CanvasType.UITips);

    [Theory]
    [InlineData(true, "Rewards", "Tap to claim")]
    [InlineData(false, "Preview", "Tap to close")]
    public void Wings_are_shown_on_her_and_given_only_when_received(bool isReceive, string title, string tips)
    {
        game.Run(() =>
            {
                data.ownDress.Remove(Wings);
                Preview.SetData(Wings, isReceive, "");
            })
            .Frame();

        Assert.True(game.Sees(title) && game.Sees(tips), $"Neither \"{title}\" nor \"{tips}\" shows.");
        Assert.Contains(Wings, game.Read(() => Preview.uiModel.Shown.ToList()));
        Assert.Equal(isReceive, game.Read(() => data.ownDress.ContainsKey(Wings)));
    }

    [Theory]
    [InlineData("x")]
    [InlineData(null)]
    public void Anything_but_an_empty_model_text_leaves_the_panel_and_the_record_alone(string? modelInfo) =>
        game.Run(() =>
        {
            data.ownDress.Remove(Wings);
            // ToList copies what she wears before the call, so the comparison below cannot end up
            // comparing a live list with itself.
            var worn = Preview.uiModel.Shown.ToList();
            Preview.SetData(Wings, true, modelInfo);
            Assert.Equal(worn, Preview.uiModel.Shown);
            Assert.False(data.ownDress.ContainsKey(Wings));
        });

    [Fact]
    public void A_received_suit_adds_only_its_missing_pieces_each_with_a_new_tag_and_then_itself() =>
        game.Run(() =>
        {
            var pieces = SpineManager.GetListPart(Suit);
            foreach (var piece in pieces)
                data.ownDress.Remove(piece.icon);
            // These two pieces count as owned beforehand, with the value true. The check below
            // that they still hold true proves that SetData does not overwrite an existing entry.
            pieces.Take(2).ToList().ForEach(piece => data.ownDress[piece.icon] = true);
            (data.temporaryInfo, data.ownSuit) = ([], []);

            Preview.SetData($"{Suit}", true, "");

            Assert.All(pieces, piece => Assert.True(data.ownDress.ContainsKey(piece.icon)));
            Assert.All(pieces.Take(2), piece => Assert.True(data.ownDress[piece.icon]));
            Assert.True(data.ownSuit.ContainsKey($"{Suit}"));
            var tagged = data.temporaryInfo;
            // The tags made by SetData are set aside in `tagged` and the list is emptied, so that
            // SetNewTag can build the expected list from the missing pieces alone. A tag for one
            // of the two owned pieces would make the lists differ.
            data.temporaryInfo = [];
            pieces.Skip(2).ToList().ForEach(piece => SetNewTag((int)piece.parts));
            Assert.Equal(data.temporaryInfo, tagged);
            var looks = pieces.SelectMany(piece => SpineManager.GetSpineInfo(piece.icon)).Select(row => row.resources);
            Assert.Contains(Preview.uiModel.Shown, looks.ToHashSet().Contains);
        });
}
