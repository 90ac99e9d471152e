using System.Diagnostics;
using System.Text.RegularExpressions;
using LunarCouturier.Desktop;
using Microsoft.Data.Sqlite;

namespace LunarCouturier.Workshop;

/// <summary>
/// One data folder on which the real game plays by itself, is killed at a random moment and is started again. Each
/// start must find the last save that was asked for or the one before it, and as many diamonds as the server has
/// orders paid, and those that the double-diamond activity added, less those that paid for garments: none lost, none
/// granted twice. A garment bought seconds before the kill must have been kept. No run may log an error.
/// </summary>
sealed partial class CrashRun(int seed, int kills)
{
    const int Level = 20;
    const int OneEarlyKillIn = 5;
    const int OnePurchaseKillIn = 3;
    const int OneDressingKillIn = 3;
    const int OneRecoveryKillIn = 2;
    const double ShortestRefusal = 2;
    const double LongestRefusal = 6;
    const double LatestPurchaseKill = 0.15;
    const double EarliestKill = 0.3;
    const double LatestKill = 4;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    // A garment has reached the disk this long after it was bought, while the drill rests.
    static readonly TimeSpan GarmentKept = TimeSpan.FromSeconds(Drill.DressedRest - 2);

    // A save that the disk refused has been made again this long after the disk allows it.
    static readonly TimeSpan SavedAgain = TimeSpan.FromSeconds(3.5);

    const string Refused = "could not be saved";
    const string SavedAgainLine = "The game is saved again";

    readonly Random random = new(seed);
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("lunar-couturier-crash-");

    readonly DiamondLedger ledger = new();
    long garmentsAtStart;
    long? leastGarments;
    long? expectedCoins;
    bool mayBeOneBehind;
    int paidBeforeStart;

    public List<string> Faults { get; } = [];
    public int Kills { get; private set; }
    public int Restarts { get; private set; }
    public int SavesAsked { get; private set; }
    public int PurchasesAsked { get; private set; }
    public int GarmentKills { get; private set; }
    public int Recoveries { get; private set; }
    public int OrdersPaid => paidBeforeStart;

    string LogPath => Path.Combine(data.FullName, LogFile.Name);

    /// <summary>Writes the save that the first start finds. It uses the game's statics, so one run at a time.</summary>
    public CrashRun Prepare()
    {
        SampleSave.Write(new(new Host { DataFolder = data.FullName }), Level, SavedStory.Over);
        return this;
    }

    public void Play(Action killed)
    {
        for (var start = 0; start <= kills && Faults.Count == 0; start++)
        {
            var isLast = start == kills;
            using var game = Start();
            try
            {
                var early = !isLast && random.Next(OneEarlyKillIn) == 0;
                if (early)
                    Thread.Sleep(TimeSpan.FromSeconds(random.NextDouble() * LatestKill / 2));
                else
                    Check(WaitForReady(game), isFirst: start == 0);
                if (isLast)
                {
                    game.Kill();
                    game.WaitForExit();
                    Read(KeepLog(start), start);
                    break;
                }
                if (!early)
                    Thread.Sleep(
                        TimeSpan.FromSeconds(EarliestKill + random.NextDouble() * (LatestKill - EarliestKill))
                    );
                var (isDressing, isRefused) = (false, false);
                if (!early && random.Next(OnePurchaseKillIn) == 0)
                    AwaitPurchase(game);
                else if (!early && random.Next(OneDressingKillIn) == 0)
                    isDressing = AwaitGarmentKept(game);
                else if (!early && random.Next(OneRecoveryKillIn) == 0)
                    isRefused = AwaitRecovery();
                game.Kill();
                game.WaitForExit();
                Kills++;
                var log = KeepLog(start);
                Read(log, start, isRefused);
                if (isRefused)
                    CheckRecovered(log, start);
                if (isDressing)
                {
                    GarmentKills++;
                    leastGarments = garmentsAtStart + Regex.Count(log, Regex.Escape(Drill.Dressing));
                }
                paidBeforeStart = PaidOrders();
                killed();
            }
            catch (JourneyException fault)
            {
                Faults.Add($"Start {start} in {data.FullName}: {fault.Message}");
            }
            finally
            {
                if (!game.HasExited)
                    game.Kill();
            }
        }
    }

    public void Dispose(bool keep)
    {
        if (!keep)
            data.Delete(recursive: true);
    }

    Process Start()
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(Window).Assembly.Location, "--data", data.FullName, "--drill", $"{random.Next()}"]
        )
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { ["SDL_AUDIODRIVER"] = "dummy" },
        };
        var game = Process.Start(start)!;
        game.ErrorDataReceived += (_, _) => { };
        game.OutputDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        return game;
    }

    Match WaitForReady(Process game)
    {
        for (var waiting = Stopwatch.StartNew(); ; Thread.Sleep(20))
        {
            if (File.Exists(LogPath) && ReadyLine().Match(ReadShared(LogPath)) is { Success: true } ready)
                return ready;
            if (game.HasExited)
                throw new JourneyException(
                    $"The game ended before it was ready. Its log reads:\n{ReadShared(LogPath)}"
                );
            if (waiting.Elapsed > Patience)
                throw new JourneyException($"The game was never ready. Its log reads:\n{ReadShared(LogPath)}");
        }
    }

    /// <summary>Waits for the next purchase and a moment more, since its payment and delivery take only a few frames.</summary>
    void AwaitPurchase(Process game)
    {
        var before = Regex.Count(ReadShared(LogPath), Regex.Escape(Drill.Buying));
        for (var waiting = Stopwatch.StartNew(); waiting.Elapsed < Patience && !game.HasExited; Thread.Sleep(2))
            if (Regex.Count(ReadShared(LogPath), Regex.Escape(Drill.Buying)) > before)
                break;
        Thread.Sleep(TimeSpan.FromSeconds(random.NextDouble() * LatestPurchaseKill));
    }

    /// <summary>Waits for a garment to be bought and long enough for it to be saved. False when none was bought.</summary>
    bool AwaitGarmentKept(Process game)
    {
        var before = Regex.Count(ReadShared(LogPath), Regex.Escape(Drill.Dressing));
        for (var waiting = Stopwatch.StartNew(); waiting.Elapsed < Patience && !game.HasExited; Thread.Sleep(20))
            if (Regex.Count(ReadShared(LogPath), Regex.Escape(Drill.Dressing)) > before)
            {
                Thread.Sleep(GarmentKept);
                return true;
            }
        return false;
    }

    /// <summary>
    /// Keeps the save from being written for some seconds, as a data folder that turns read-only does, then lets it be
    /// written and waits for the game to save again. A folder in the place of the save's draft stops even root, whom
    /// no permission stops. False when the game held the draft all the while.
    /// </summary>
    bool AwaitRecovery()
    {
        var draft = Path.Combine(data.FullName, "Data.txt.new");
        if (!Block(draft))
            return false;
        Thread.Sleep(TimeSpan.FromSeconds(ShortestRefusal + random.NextDouble() * (LongestRefusal - ShortestRefusal)));
        Directory.Delete(draft);
        Thread.Sleep(SavedAgain);
        return true;
    }

    static bool Block(string draft)
    {
        for (var waiting = Stopwatch.StartNew(); waiting.Elapsed < TimeSpan.FromSeconds(2); Thread.Sleep(1))
        {
            try
            {
                Directory.CreateDirectory(draft);
                return true;
            }
            catch (IOException)
            {
                // The game is writing the draft at this moment.
            }
        }
        return false;
    }

    void CheckRecovered(string log, int start)
    {
        if (!log.Contains(Refused, StringComparison.Ordinal))
            return;
        Recoveries++;
        if (!log.Contains(SavedAgainLine, StringComparison.Ordinal))
            Faults.Add($"Start {start} in {data.FullName}: the game never saved again once the disk allowed it.");
    }

    void Check(Match ready, bool isFirst)
    {
        var (coins, diamonds) = (long.Parse(ready.Groups["coins"].Value), long.Parse(ready.Groups["diamonds"].Value));
        var garments = long.Parse(ready.Groups["garments"].Value);
        var doubledIn = ready.Groups["doubled"].Value.Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (garments < leastGarments)
            throw new JourneyException(
                $"The restart found {garments} garments; one bought {GarmentKept.TotalSeconds} s before the kill "
                    + $"makes {leastGarments}."
            );
        (garmentsAtStart, leastGarments) = (garments, null);
        if (!isFirst)
            Restarts++;
        if (expectedCoins is { } expected)
        {
            if (coins != expected && !(mayBeOneBehind && coins == expected - 1))
                throw new JourneyException(
                    $"The restart found the save with {coins} coins; the last save asked for had {expected}."
                );
        }
        var owed = ledger.Owed(diamonds, garments, doubledIn, paidBeforeStart);
        if (diamonds != owed.Diamonds)
            throw new JourneyException($"{owed}; it holds {diamonds}.");
        (expectedCoins, mayBeOneBehind) = (coins, false);
    }

    /// <summary>Takes from the killed run's log what it asked for, and any error that it logged.</summary>
    /// <param name="isRefused">The disk refused the save for a while, which the game is right to log as an error.</param>
    void Read(string log, int start, bool isRefused = false)
    {
        var saves = SavingLine().Matches(log);
        SavesAsked += saves.Count;
        PurchasesAsked += Regex.Count(log, Regex.Escape(Drill.Buying));
        if (saves.Count > 0)
            (expectedCoins, mayBeOneBehind) = (long.Parse(saves[^1].Groups["coins"].Value), true);
        var faults = log.Split('\n').Where(line => FaultLine().IsMatch(line));
        foreach (var line in faults.Where(line => !(isRefused && line.Contains(Refused, StringComparison.Ordinal))))
            Faults.Add($"Start {start} in {data.FullName} logged: {line}");
    }

    /// <summary>Keeps a killed run's log beside the data, where the next start would write over it.</summary>
    string KeepLog(int start)
    {
        if (!File.Exists(LogPath))
            return "";
        var kept = Path.Combine(
            Directory.CreateDirectory(Path.Combine(data.FullName, "killed")).FullName,
            $"{start}.log"
        );
        // Moved, so that the next start is not taken as ready by this one's words.
        File.Move(LogPath, kept);
        return File.ReadAllText(kept);
    }

    int PaidOrders() => PaidOrdersIn(data.FullName);

    /// <summary>
    /// The orders that the server of a data folder has as paid: none when the game was killed before its server had
    /// made its database and tables.
    /// </summary>
    internal static int PaidOrdersIn(string folder)
    {
        var path = Path.Combine(folder, "server", "server.db");
        if (!File.Exists(path))
            return 0;
        using var database = new SqliteConnection($"Data Source={path};Pooling=False");
        database.Open();
        using var hasOrders = new SqliteCommand(
            "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'orders'",
            database
        );
        if (Convert.ToInt32(hasOrders.ExecuteScalar()) == 0)
            return 0;
        using var count = new SqliteCommand("SELECT count(*) FROM orders WHERE paid_by IS NOT NULL", database);
        return Convert.ToInt32(count.ExecuteScalar());
    }

    static string ReadShared(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(file).ReadToEnd();
    }

    [GeneratedRegex(
        @"Drill ready: coins (?<coins>\d+) diamonds (?<diamonds>\d+) orders \d+ garments (?<garments>\d+) doubled in \[(?<doubled>[^\]]*)\]"
    )]
    private static partial Regex ReadyLine();

    [GeneratedRegex(@"Drill saving coins (?<coins>\d+)")]
    private static partial Regex SavingLine();

    [GeneratedRegex(@"^\[(Error|Assert|Exception)\]")]
    private static partial Regex FaultLine();
}
