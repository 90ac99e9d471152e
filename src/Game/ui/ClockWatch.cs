using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// Notices the device's clock moving under the running game, on any screen and in a level, and then asks the server's
/// time once: the record's runs, each activity's countdown, the main screen's day and every open panel follow it. The
/// record's moments follow every answer of the server's time, whoever asked, before the asker hears of it. The game's
/// entry starts it once.
/// </summary>
sealed class ClockWatch : Node, IUpdate
{
    /// <summary>Seconds before a request that failed is made again, while the clock is still found moved.</summary>
    const float RetryAfter = 30;

    SecondTick tick;
    bool isAsking;
    float quiet;

    /// <summary>The server's time less the device's, and the jumps of the server's time, as the record last followed them.</summary>
    (long Lead, int Jumps)? followed;

    ClockWatch() => SurvivesSceneLoad = true;

    public static void Start(Stage stage)
    {
        ServerClock.Game.Device = stage.Host.Clock;
        ServerClock.Game.Answered = DataMgr.FollowClock;
        stage.Root.Add(new ClockWatch());
    }

    static ServerClock Clock => ServerClock.Game;

    public void Update(float dt)
    {
        quiet -= dt;
        if (!tick.Passes(dt))
            return;
        // The seconds that pass are noted as they pass, so that only a move of the clock can look like one.
        DataMgr.FollowClock();
        if (!isAsking && quiet <= 0 && DataMgr.HasRecord && DataMgr.IsClockSettled)
            Watch();
    }

    /// <summary>
    /// The device's clock moved against the game's since the last reply, or a reply that another screen asked for found
    /// the server's time moved, or the device's against it, since the record last followed it.
    /// </summary>
    void Watch()
    {
        if (Clock.Lead is not { } lead)
            return;
        var (followedLead, followedJumps) = followed ??= (lead, Clock.Jumps);
        if (!Clock.IsInDoubt && Clock.Jumps == followedJumps && Math.Abs(lead - followedLead) <= ServerClock.Slack)
            return;
        Log.Info("The clock has moved under the game: the server's time is asked again.");
        isAsking = true;
        Network.instance.GetServerTime(
            (ok, reply) =>
            {
                isAsking = false;
                if (!ok || !DataMgr.HasRecord)
                {
                    quiet = RetryAfter;
                    return;
                }
                followed = (Clock.Lead!.Value, Clock.Jumps);
                Follow(new ServerDay(reply));
            }
        );
    }

    /// <summary>What the sign-in and the main screen do with the server's time, done at once, wherever the player is.</summary>
    static void Follow(ServerDay today)
    {
        DataMgr.TakeTimeDiffs();
        // An open hub ends its event as it does itself, with its own clearing, before the runs are decided.
        foreach (var holiday in Holiday.All)
            (UIManager.GetUI(holiday.Hub) as HolidayHub)?.Follow(today.Now);
        DataMgr.FollowRuns(today.Now);
        UIMain.FollowLater(today);
        DataMgr.GetServerActivity();
        UIManager.SendMsg();
    }
}
