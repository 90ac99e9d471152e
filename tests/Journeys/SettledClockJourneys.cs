using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

/// <summary>A device whose clock runs ahead of the server's, and a server that answers late.</summary>
public class SettledClockJourneys
{
    static readonly DateTimeOffset Now = new(2026, 3, 19, 10, 0, 0, TimeSpan.Zero);

    [Fact] // Until the sign-in, the device's clock is all the game has; from it on, every open panel shows the server's.
    public void Once_the_sign_in_has_the_servers_time_the_open_panels_show_it_and_nothing_ended_by_the_device()
    {
        using var folder = new TempFolder();
        // The server's clock stays where it is: it keeps this journey's, which never moves.
        using var keeper = Journey.Start(new() { Scene = Journey.EmptyScene, Now = Now });
        var options = new JourneyOptions
        {
            Now = Now,
            DataFolder = folder.Path,
            Server = keeper.Server,
        };
        using (var first = Journey.AtHome(31, options).Wait(2))
            first.Run(SaveAndWait);

        keeper.Server.Stop();
        using var game = Journey.Start(options with { Now = Now.AddDays(2) }).WaitUntilGone("UILoading").Wait(3);
        game.Run(() =>
        {
            UIManager.LoadPanel(UIPanelType.UIValentinesActivity);
            UIManager.LoadPanel(UIPanelType.UIMasterOpen, CanvasType.UITips);
        });
        game.Wait(2);
        Assert.Contains(game.Texts, text => text.Length > 6 && text.EndsWith('H') && text.Contains('D'));

        keeper.Server.Start();
        game.WaitUntil(() => Network.instance.cursertime > 0).Wait(3);
        var (expected, raceEnded) = game.Read(() =>
            (
                new[] { ActityType.情人节活动, ActityType.时尚达人, ActityType.大师赛 }
                    .Select(kind => Utility.TransformationTime(GetActInfo(kind)!.End - Network.instance.cursertime))
                    .Append(Utility.TransformationTime(data.dayUpdate - Network.instance.cursertime))
                    .ToList(),
                GetActInfo(ActityType.时尚达人)!.isEndAcitbity
            )
        );
        Assert.False(raceEnded, "the level race was ended by the device's clock");
        Assert.All(expected, time => Assert.Contains(time, game.Texts));
        Assert.DoesNotContain("Finished", game.Texts);
    }
}
