/*
 * Checks that progress reaches the disk, survives a kill, and is recovered when its files are
 * ruined. The game writes a draft beside Data.txt and keeps the save before it as Data.txt.bak; a
 * start reads the first, then the second, then takes the server's copy or begins anew. Most tests
 * play a short Journey in a folder, change or block its files, start again, and compare the level
 * or coins with what was saved. They also check what the player is told, in UISaveTrouble or a
 * notice, and that unreadable files are kept under numbered .damaged names.
 */
using System.Diagnostics;
using LunarCouturier.Workshop;
using Newtonsoft.Json.Linq;
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public class SaveTests
{
    /// <summary>
    /// The environment variable through which the killing test hands its folder to the process it
    /// starts.
    /// </summary>
    const string VictimFolder = "LUNAR_COUTURIER_VICTIM";

    /// <summary>
    /// Reads the file afresh at each use, so it shows what a start would find and not what the game
    /// holds in memory. It is null once the save is deleted.
    /// </summary>
    static PlayerData? OnDisk => LoadDataByBF(InformationManager.SavePath);

    [Fact]
    public void A_new_player_starts_in_the_devices_language_and_finds_their_choices_again()
    {
        using var game = Journey.Start(new() { Locale = "ja-JP" }).Frame();
        game.Run(() =>
        {
            // The 4 is the language chosen from the ja-JP locale; the other values are those of an
            // untouched record.
            Assert.Equal((4, 1, 5, 54), (data.currLanague, data.curLevel, data.curPhysical, data.dataVer));
            Assert.Equal(
                [0, 0, 1000, 2000, 3000, 4000, 5000, 6000, 7000, 0],
                data.saveTextureList.Values.Select(slot => slot.diamonds)
            );
            AudioMgr.SetBGMMute(true);
            SetIcon(7);
            SetLanague(LanguageType.DE);
        });

        game.Restart().Frame();

        // The test calls no save itself, so the three choices must have been written by the
        // setters or by closing. The 9 is the number of LanguageType.DE.
        Assert.Equal((true, 7, 9), game.Read(() => (data.music, data.icon, data.currLanague)));
        Assert.All(SaveFiles(game.DataFolder), path => Assert.True(File.Exists(path)));
    }

    /// <summary>
    /// The interval ends between 5 and 6 seconds after the last save. Force skips it, and a clock
    /// set back by an hour must not make the game wait for that hour to pass again.
    /// </summary>
    [Theory]
    [InlineData(3, false, false)]
    [InlineData(5, false, false)]
    [InlineData(6, false, true)]
    [InlineData(0, true, true)]
    [InlineData(-3600, false, true)]
    public void An_unforced_save_soon_after_the_last_waits_for_the_interval_to_end(
        int secondsLater,
        bool force,
        bool isWrittenAtOnce
    )
    {
        // This save starts the interval and leaves 0 coins on disk, the value that the backup must
        // show later.
        using var game = Journey.Start().Frame().Run(SaveAndWait);
        game.Clock.AdjustTime(game.Clock.GetUtcNow().AddSeconds(secondsLater));

        game.Run(() =>
        {
            data.coin = 50;
            Save(forceSave: force);
            Assert.Equal(isWrittenAtOnce ? 50 : 0, OnDisk!.coin);
            // Changed after the call to tell the two cases apart: a save made at once has 50,
            // while a delayed one takes the record as it is when the interval ends, 99.
            data.coin = 99;
            // The backup trails by one save, so it still has 0 even when the main file already has
            // 50.
            Assert.Equal(0, LoadDataByBF(InformationManager.SavePath + ".bak")!.coin);
        });

        game.Wait(7);
        Assert.Equal(isWrittenAtOnce ? 50 : 99, game.Read(() => OnDisk!.coin));
    }

    [Fact] // A garment bought with diamonds was lost to a kill half a minute later, since nothing saved it.
    public void What_spends_or_grants_reaches_the_disk_within_seconds_without_being_asked()
    {
        using var game = Journey.AtLevel(12).Frame().Run(SaveAndWait);
        // Picks a garment that she does not own, or finding it in the save would prove nothing.
        var garment = game.Read(() => spineExc.list.Values.First(row => !Owns(row)).icon);

        game.Run(() =>
        {
            data.diamonds = 5000;
            SubDiamonds(1000, "test");
            SetAdsDress(SpineManager.GetExcFromIcon(garment)!);
        });
        // Longer than the interval, and no Save is called: the spending and the gift must have
        // asked for one themselves.
        game.Wait(7);

        // Read once, so that the diamonds and the garment are judged in the same save: 5000 - 1000
        // = 4000.
        var saved = game.Read(() => OnDisk!);
        Assert.Equal(4000, saved.diamonds);
        Assert.True(saved.ownDress.ContainsKey(garment));
    }

    [Fact]
    public void Cheats_are_never_saved_and_a_deleted_save_does_not_come_back()
    {
        using var game = Journey.AtLevel(9);
        game.Run(() =>
        {
            (GMEntry.isGMMode, data.curLevel) = (true, 500);
            SaveAndWait();
            // Even a save that is waited for leaves the 500 out while the mode is on.
            Assert.Equal(9, OnDisk!.curLevel);

            GMEntry.isGMMode = false;
            // Several forced saves right before the deletion: one still under way must not put the
            // file back afterwards.
            for (var i = 0; i < 5; i++)
                Save(forceSave: true);
            DeletePlayerData();
            Assert.Null(OnDisk);
            // The record in memory starts anew as well, or the next save would write the old
            // progress again.
            Assert.Equal(
                (1, 10, false),
                (data.curLevel, data.saveTextureList.Count, data.uiDataState.isFirstOpenUIWardrobe)
            );
        });
    }

    [Fact]
    public void A_ruined_save_falls_back_to_its_backup_and_two_ruined_files_are_kept()
    {
        using var folder = new TempFolder();
        var options = new JourneyOptions { DataFolder = folder.Path };
        // Closing the game leaves a save and a backup that are both at level 30.
        Journey.AtLevel(30, options).Dispose();
        // The bytes follow a formula, so the copy kept aside can be compared exactly. The cast
        // keeps the low eight bits: i = 17 gives 289, stored as 33.
        byte[] noise = [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * i))];

        File.WriteAllBytes(folder["Data.txt"], noise);
        using (var game = Journey.Start(options))
        {
            Assert.Equal(30, game.Frame().Read(() => data.curLevel));
            // It says when the save that it went back to was made, and where the one that it could not read is kept.
            var savedAt = game.Read(() => EmailCtroller.ConvertLongToDateTime(data.localTime, "dd-MM-yyyy HH:mm"));
            Assert.Contains(
                $"Your latest progress could not be read, so the game went back to the save of {savedAt}.\n"
                    + "What could not be read is kept as:",
                game.Texts
            );
            Assert.Contains(Path.GetFullPath(folder["Data.txt"]) + ".damaged1", game.Texts.Select(Unbroken));
            // The save is written again from the backup at once: killed now, the game must not go back a second time.
            Assert.Equal(30, game.Read(() => OnDisk?.curLevel));
        }
        Assert.Equal(noise, File.ReadAllBytes(folder["Data.txt.damaged1"]));
        // Moving the copy away frees the number 1, so the first pass below makes .damaged1 again
        // and the second .damaged2.
        File.Move(folder["Data.txt.damaged1"], folder["Data.txt"], overwrite: true);

        // With the server down a new game begins; with it up, the server's copy comes back during loading.
        (bool, string)[] outcomes =
        [
            (false, "No saved game could be read, so a new game has begun."),
            (true, "Your save could not be read here, so your progress was brought back from the server."),
        ];
        foreach (var (isServerUp, told) in outcomes)
        {
            // Both files are ruined, so the backup cannot help and only the server can bring level
            // 30 back.
            Array.ForEach(SaveFiles(folder.Path), path => File.WriteAllBytes(path, noise));
            using var game = Journey.Start(options with { ServerRuns = isServerUp });
            // Even with the server up the first frame is at level 1, since the server's copy
            // arrives later, during loading.
            Assert.Equal(1, game.Frame().Read(() => data.curLevel));
            Assert.Contains(game.Log, entry => entry.Message.Contains("Data.txt.bak.damaged"));
            // The game's own prompt says so, and where the files are kept, until the player has read it.
            game.Wait(8);
            Assert.Equal(isServerUp ? 30 : 1, game.Read(() => data.curLevel));
            Assert.True(game.Sees(nameof(UISaveTrouble)));
            Assert.Contains($"{told}\nWhat could not be read is kept as:", game.Texts);
            var places = game.Read(() =>
                UIManager.Find<UISaveTrouble>()!.Subtree().OfType<Label>().Single(label => label.Name == "places").Text
            );
            var copy = isServerUp ? 2 : 1;
            // The label has one path on each line, the save before the backup, in the order of
            // SaveFiles.
            Assert.Equal(
                [.. SaveFiles(folder.Path).Select(path => $"{Path.GetFullPath(path)}.damaged{copy}")],
                Unbroken(places).Split('\n')
            );
            game.Tap("Continue").Wait(1);
            Assert.False(game.Sees(nameof(UISaveTrouble)));
            // Checked after Continue: closing the prompt must not remove the copies.
            Assert.All(SaveFiles(folder.Path), path => Assert.Equal(noise, File.ReadAllBytes($"{path}.damaged{copy}")));
        }
        // The last pass left readable files, so this start has nothing to tell.
        using (var again = Journey.Start(options))
            Assert.False(again.Wait(2).Sees(nameof(UISaveTrouble)));
    }

    [Fact] // At her level the first top-up opens after the prompt, and once hid it while its Continue still took taps.
    public void The_save_prompt_stays_in_front_of_a_pop_up_that_opens_after_it_and_takes_only_its_own_taps()
    {
        using var folder = new TempFolder();
        var options = new JourneyOptions { DataFolder = folder.Path };
        // Both files are ruined next, so level 20 can only come back from the server. This run
        // therefore goes on until HasRecord is true and mail has arrived.
        using (var first = Journey.AtLevel(20, options))
            first.WaitUntil(() => HasRecord && data.allMailData.Count > 0, within: 60);
        Array.ForEach(SaveFiles(folder.Path), path => File.WriteAllBytes(path, [.. Enumerable.Repeat((byte)7, 999)]));

        using var game = Journey.Start(options);
        // Waits for the pop-up to be active, not merely made, and then a little longer so that it
        // is fully up.
        game.WaitUntil(() => UIManager.Find<UIFirstRecharge>() is { ActiveInHierarchy: true }, within: 60).Wait(1);
        (bool, bool) Shown() =>
            game.Read(() =>
                (
                    Shows(UIManager.Find<UISaveTrouble>(), "Continue"),
                    Shows(UIManager.Find<UIFirstRecharge>(), "First Top-Up")
                )
            );
        // The place is noted so that the tap can go to the bare point where the button lies,
        // whatever is in front of it.
        var pay = game.Read(() => Pay().WorldRect.Center);
        Assert.Equal((true, false), Shown());
        // The tap falls on the prompt. If it reached the button beneath, a purchase would start
        // unseen.
        game.Tap(pay).Wait(1);
        Assert.Equal((true, false), Shown());

        game.Tap("Continue").Wait(1);
        Assert.Equal((false, true), Shown());
        // With the prompt gone the same button can be reached, so it was the prompt alone that
        // kept the tap away.
        Assert.True(game.Read(() => game.CanReach(Pay())));

        static Node Pay() => UIManager.Find<UIFirstRecharge>()!.Subtree().Single(node => node.Name == "pay");
    }

    /// <summary>Whether the panel shows those words where a player can read them: neither veiled nor faded out.</summary>
    static bool Shows(Node? panel, string words) =>
        panel != null
        && panel
            .Subtree()
            .OfType<Label>()
            .Any(label => label.PlainText.Replace('\u00A0', ' ') == words && label.IsSeen && !IsFadedOut(label));

    static bool IsFadedOut(Node node)
    {
        // Goes up from the node itself to the root, since a faded parent hides its children too.
        // Each Alpha is judged alone and not multiplied along the way: 0.05 hides, 0.06 does not.
        for (Node? above = node; above != null; above = above.Parent)
            if (above.Alpha <= 0.05f)
                return true;
        return false;
    }

    [Fact] // Every field is written, so a missing one is lost, and its first value would look like a new player's.
    public void A_save_that_lost_a_field_gives_way_to_its_backup_and_leaves_it_whole()
    {
        using var folder = new TempFolder();
        var options = new JourneyOptions { DataFolder = folder.Path };
        Journey.AtLevel(30, options).Dispose();
        // Only the field is taken out and the file is encrypted again with the right key, so it
        // decrypts and parses well and just the check for missing fields can refuse it.
        var saved = JObject.Parse(Tool.ReadEncrypted(folder["Data.txt"], Settings.Save.Key));
        saved.Remove("curLevel");
        Tool.WriteEncrypted(folder["Data.txt"], saved.ToString(), Settings.Save.Key);

        using var game = Journey.Start(options);
        Assert.Equal(30, game.Frame().Read(() => data.curLevel));
        Assert.Contains(game.Log, entry => entry.Message.Contains("It lacks curLevel"));
        // The backup is read straight from its file: writing the refused save over it would
        // destroy the last whole record.
        Assert.Equal(
            30,
            Tool.DeserializeObjectFromFile<PlayerData>(folder["Data.txt.bak"], Settings.Save.Key).curLevel
        );
    }

    [Theory] // The game before these fields wrote saves of the same version without them.
    [InlineData(nameof(PlayerData.latestTime))]
    [InlineData(nameof(PlayerData.newcomerSetBack))]
    [InlineData(nameof(PlayerData.clockSetBack))]
    [InlineData(nameof(PlayerData.keptDays))]
    [InlineData(nameof(PlayerData.keptMonths))]
    // The runs came after the set-back, and the game in between kept them by their times.
    [InlineData(nameof(PlayerData.runs), nameof(PlayerData.newcomerSetBack))]
    public void A_save_from_before_a_field_added_within_its_version_reads_as_it_was(params string[] added)
    {
        using var folder = new TempFolder();
        var options = new JourneyOptions { DataFolder = folder.Path };
        Journey.AtLevel(30, options).Dispose();
        var saved = JObject.Parse(Tool.ReadEncrypted(folder["Data.txt"], Settings.Save.Key));
        // Remove returns false for a name that is not there, so this also proves that a present
        // save writes each of the fields. The runs go together with newcomerSetBack, because a
        // save that lacks its runs alone is refused, as a later test shows.
        Assert.All(added, field => Assert.True(saved.Remove(field)));
        Tool.WriteEncrypted(folder["Data.txt"], saved.ToString(), Settings.Save.Key);

        using var game = Journey.Start(options);
        Assert.Equal(30, game.Frame().Read(() => data.curLevel));
        // Level 30 alone could also come from the backup; the quiet log and the absent copy show
        // that the main file was accepted.
        Assert.DoesNotContain(game.Log, entry => entry.Message.Contains("cannot be read"));
        Assert.False(File.Exists(folder["Data.txt.damaged1"]));
    }

    /// <summary>A save at level 31 on a day that Valentine's Day runs, changed as <paramref name="change"/> says.</summary>
    static (TempFolder Folder, JourneyOptions Options) SavedInValentine(Action<JObject, ActivityData> change)
    {
        // The folder is handed to the caller, who must dispose of it after the second game has
        // closed.
        var folder = new TempFolder();
        // The fixed date goes along in the options, so the event is still running when the test
        // starts the game again.
        var options = new JourneyOptions { DataFolder = folder.Path, Now = new(2027, 1, 1, 10, 0, 0, TimeSpan.Zero) };
        ActivityData valentine;
        // The event leaves the game as text and is built anew, so the caller holds a copy of its
        // own. The game closes here, before its file is read and changed.
        using (var game = Journey.AtHome(31, options).Wait(1))
            valentine = Json.Read<ActivityData>(game.Read(() => Json.Write(GetActInfo(ActityType.情人节活动)!)));
        var saved = JObject.Parse(Tool.ReadEncrypted(folder["Data.txt"], Settings.Save.Key));
        // The change works on the parsed save in place. Only Data.txt gets it; the backup stays as
        // the game wrote it.
        change(saved, valentine);
        Tool.WriteEncrypted(folder["Data.txt"], saved.ToString(), Settings.Save.Key);
        return (folder, options);
    }

    /// <summary>
    /// Each name selects a branch of the switch below and must match its case word for word. The
    /// kept run's field has no case of its own and is handled by the default.
    /// </summary>
    public static TheoryData<string> DamagedRuns =>
        ["a run in force that is null", "runs that are a number", "a kept run's field", "a run in force that is lost"];

    [Theory] // A part of the runs that cannot be read costs that part alone: the player is told, and the save is kept.
    [MemberData(nameof(DamagedRuns))]
    public void A_damaged_part_of_the_runs_is_told_and_kept_aside_and_the_rest_is_read(string damage)
    {
        var (folder, options) = SavedInValentine(
            (saved, valentine) =>
            {
                // A sound kept run whose end lies far in the past. It serves as the neighbour that
                // must survive when another run is damaged.
                var kept = JObject.FromObject(
                    new
                    {
                        kind = $"{ActityType.情人节活动}",
                        id = "7",
                        end = 1,
                        fields = new { held = 9 },
                    }
                );
                switch (damage)
                {
                    case "a run in force that is null":
                        saved["runs"]!["inForce"]![$"{ActityType.情人节活动}"] = null;
                        break;
                    case "runs that are a number":
                        saved["runs"] = 5;
                        break;
                    case "runs by times that are a number":
                        saved["runIn"] = 5;
                        break;
                    case "a run in force that is lost":
                        // The id 4242 belongs to no run in the save, so what is in force cannot be
                        // found.
                        saved["runs"]!["inForce"]![$"{ActityType.情人节活动}"] = "4242";
                        break;
                    default:
                        // Cloned first, so that the bad id and the word in place of a number do
                        // not spoil the sound run beside it.
                        var bad = (JObject)kept.DeepClone();
                        bad["id"] = "8";
                        bad["fields"]!["held"] = "lots";
                        saved["runs"]!["runs"] = new JArray(kept, bad);
                        break;
                }
            }
        );
        using (folder)
        {
            using var game = Journey.Start(options).WaitUntilGone("UILoading").Wait(2);
            Assert.Equal(31, game.Read(() => data.curLevel));
            Assert.Contains(
                game.Texts,
                text => text.StartsWith("Some of your progress in the events could not be read")
            );
            // The save stays in use, yet the whole file is also kept aside, so the part that was
            // dropped is not gone for good.
            Assert.True(File.Exists(folder["Data.txt.damaged1"]));
            if (damage == "a kept run's field")
                Assert.Equal(
                    ["7"],
                    game.Read(() => data.runs.runs.Where(run => run.fields != null).Select(run => run.id).ToList())
                );
        }
    }

    [Fact] // A save of this version writes its runs: one without them has lost them, and its backup is read.
    public void A_save_that_lost_its_runs_gives_way_to_its_backup_and_hands_no_runs_state_to_another()
    {
        var (folder, options) = SavedInValentine(
            (saved, valentine) =>
            {
                // The record is in a later run; the present one is kept with its pass and its hearts.
                var kind = $"{ActityType.情人节活动}";
                // The record's own 2 hearts and missing pass belong to run 4242, which ends 28
                // days after the present one. The present run has its 10 hearts and its pass set
                // aside in fields.
                saved["runs"] = JObject.FromObject(
                    new
                    {
                        inForce = new Dictionary<string, string> { [kind] = "4242" },
                        runs = new object[]
                        {
                            new
                            {
                                kind,
                                id = "4242",
                                end = valentine.End + 28 * 86400,
                            },
                            new
                            {
                                kind,
                                id = valentine.activ_ID,
                                end = valentine.End,
                                fields = new { held = 10, advanced = true },
                            },
                        },
                    }
                );
                (saved["valentineNum"], saved["isvalentineDayAdvanced"]) = (2, false);
            }
        );
        using (folder)
        {
            var saved = JObject.Parse(Tool.ReadEncrypted(folder["Data.txt"], Settings.Save.Key));
            // The backup is written before the runs are removed, so it has them and the main file
            // does not.
            Tool.WriteEncrypted(folder["Data.txt.bak"], saved.ToString(), Settings.Save.Key);
            saved.Remove("runs");
            Tool.WriteEncrypted(folder["Data.txt"], saved.ToString(), Settings.Save.Key);

            using var game = Journey.Start(options).WaitUntilGone("UILoading").Wait(2);
            // Entering the present run from the backup swaps in 10 hearts and the pass. Reading
            // the main file instead would hand it the 2 hearts of run 4242.
            Assert.Equal((10.0, true), game.Read(() => (data.valentineNum, data.isvalentineDayAdvanced)));
            Assert.Contains(game.Log, entry => entry.Message.Contains("It lacks runs"));
            Assert.Contains(game.Texts, text => text.StartsWith("Your latest progress could not be read"));
            Assert.True(File.Exists(folder["Data.txt.damaged1"]));
        }
    }

    [Fact] // The game before knew a run by its times: what it kept of the run in force comes back into it.
    public void A_run_that_a_save_from_before_kept_by_its_times_is_carried_over_to_its_id()
    {
        var (folder, options) = SavedInValentine(
            (saved, valentine) =>
            {
                saved.Remove("runs");
                // These are the exact times of the run that the calendar lists now, and the only
                // link between the kept state and its id.
                var times = new JObject { ["start"] = valentine.Start, ["end"] = valentine.End };
                // The zeros match no listed run, so the record counts as being outside the present
                // one and the kept state has to be brought in.
                saved["runIn"] = new JObject
                {
                    [$"{ActityType.情人节活动}"] = new JObject { ["start"] = 0, ["end"] = 0 },
                };
                // The values are text here and must still arrive as the number 9 and true. The
                // record itself is set to 0 and false, so they can come from nowhere else.
                saved["keptRuns"] = new JArray(
                    new JObject
                    {
                        ["kind"] = $"{ActityType.情人节活动}",
                        ["run"] = times,
                        ["fields"] = new JObject { ["held"] = "9", ["advanced"] = "true" },
                    }
                );
                (saved["valentineNum"], saved["isvalentineDayAdvanced"]) = (0, false);
            }
        );
        using (folder)
        {
            using var game = Journey.Start(options).WaitUntilGone("UILoading").Wait(2);
            Assert.Equal((9.0, true), game.Read(() => (data.valentineNum, data.isvalentineDayAdvanced)));
            Assert.False(File.Exists(folder["Data.txt.damaged1"]));
        }
    }

    [Fact]
    public void A_write_that_fails_says_so_and_leaves_the_last_save()
    {
        using var game = Journey.AtLevel(12).ExpectError("could not be saved");
        // A directory under the draft's name makes the write fail on each platform without
        // touching file permissions.
        Directory.CreateDirectory(Path.Combine(game.DataFolder, "Data.txt.new"));

        game.Run(() => data.curLevel++).Run(SaveAndWait);

        Assert.Contains(game.Log, entry => entry.IsFault);
        Assert.True(game.Frame().Sees("Your progress could not be saved: the data folder cannot be written to."));
        // The level in memory is 13 by now; the file must still be whole and hold 12.
        Assert.Equal(12, game.Read(() => OnDisk!.curLevel));
    }

    [Fact] // The first save of a run may come before the screen can show a word, and a notice may be crowded out.
    public void A_data_folder_that_cannot_be_written_is_told_in_a_prompt_that_names_it()
    {
        using var folder = new TempFolder();
        var options = new JourneyOptions { DataFolder = folder.Path };
        Journey.AtLevel(12, options).Dispose();
        // The drafts of the save and of the backup are both blocked, so neither can be written
        // from the start on.
        foreach (var path in SaveFiles(folder.Path))
            Directory.CreateDirectory(path + ".new");

        using var game = Journey.Start(options with { ExpectedErrors = ["could not be saved"] }).Wait(3);
        game.Run(() => data.curLevel++).Run(SaveAndWait).Wait(1);

        Assert.True(game.Sees("Your progress could not be saved: the data folder cannot be written to."));
        var place = game.Read(() =>
            UIManager.Find<UISaveTrouble>()!.Subtree().OfType<Label>().Single(label => label.Name == "places").Text
        );
        // The prompt names the folder and not a file, because the folder is what the player has to
        // make writable.
        Assert.Equal(Path.GetFullPath(folder.Path), place.Replace("\u200B", ""));
        // The second save fails as well, but once the prompt has been read it must not come up
        // again.
        game.Tap("Continue").Wait(1).Run(SaveAndWait).Wait(1);
        Assert.False(game.Sees(nameof(UISaveTrouble)));
    }

    [Fact] // Once the folder was writable again, nothing was saved for over a minute, and a kill lost it all.
    public void A_save_that_could_not_be_written_is_made_soon_after_the_folder_allows_it()
    {
        using var game = Journey.AtLevel(12).ExpectError("could not be saved");
        var draft = Path.Combine(game.DataFolder, "Data.txt.new");
        Directory.CreateDirectory(draft);
        // The 777 is refused, and the wait lets further attempts fail too.
        game.Run(() => data.coin = 777).Run(SaveAndWait).Wait(7);

        // What she does while the disk refuses is saved with the rest, though nothing asked for a save since.
        game.Run(() => data.coin = 888);
        Directory.Delete(draft);
        // Shorter than the usual interval of more than 5 seconds, so the game has to try again at
        // a quicker pace after a failure.
        game.Wait(2.5f);

        // The new attempt writes the record as it is now, 888, and not the 777 that was refused.
        Assert.Equal(888, game.Read(() => OnDisk!.coin));
        Assert.False(Path.Exists(draft));
        // One entry for the whole trouble, however many attempts failed, and one more when saving
        // works again.
        Assert.Single(game.Log, entry => entry.IsFault);
        Assert.Contains(game.Log, entry => entry.Message.StartsWith("The game is saved again"));
    }

    [Fact]
    public void A_game_killed_while_it_saves_leaves_a_whole_record()
    {
        using var folder = new TempFolder();
        // The coins count the saves. They carry over between rounds because each victim goes on in
        // the same folder from what the last one left.
        var (path, coins) = (folder["Data.txt"], 0L);
        for (var kill = 0; kill < 4; kill++)
        {
            // Runs this same test program again and picks only the explicit test below, so a real
            // process dies in the middle of its writes.
            using var victim = Process.Start(
                new ProcessStartInfo(
                    Environment.ProcessPath!,
                    ["-explicit", "only", "-method", $"*.{nameof(Saves_until_killed)}"]
                )
                {
                    Environment = { [VictimFolder] = folder.Path },
                    RedirectStandardOutput = true,
                }
            )!;
            // Reading all the while also catches a file that is incomplete for a moment.
            var enough = coins + 20 + kill;
            try
            {
                Assert.True(SpinWait.SpinUntil(() => File.Exists(path) && Coins() > enough, TimeSpan.FromMinutes(2)));
            }
            finally
            {
                // Done in finally so that a failed wait leaves no process behind. The exit is
                // awaited, or the victim could still write while the file is read.
                victim.Kill();
                victim.WaitForExit();
            }
            // The file left by the kill must read whole and may not fall behind what was seen
            // before. Its count is the base of the next round.
            Assert.True((coins = Coins()) > enough);
        }

        // Reads the main file directly and throws if it is damaged, so a backup cannot hide an
        // incomplete write.
        long Coins() => Tool.DeserializeObjectFromFile<PlayerData>(path, Settings.Save.Key).coin;
    }

    /// <summary>The process that the test above kills.</summary>
    [Fact(Explicit = true)]
    public void Saves_until_killed()
    {
        using var game = Journey.Start(new() { DataFolder = Environment.GetEnvironmentVariable(VictimFolder) }).Frame();
        var held = game.Read(() => data.coin);
        // No coins beside an existing file would mean that the save left by the last kill was not
        // read.
        Assert.True(held > 0 || !File.Exists(Path.Combine(game.DataFolder, "Data.txt")), "The game started afresh.");
        game.Run(() =>
        {
            // One save for each coin, so the number on disk tells how far the process came. The
            // limit ends it if nobody kills it.
            for (; data.coin < held + 10_000; data.coin++)
                SaveAndWait();
        });
    }

    [Fact]
    public void The_workshop_makes_a_save_only_at_a_real_level_and_never_over_another()
    {
        using var folder = new TempFolder();
        var errors = new StringWriter();
        using var workshop = Journey.Start();
        var path = folder.Path;
        // Returns the command's exit code: 0 when a save was made, 1 when it was refused.
        int Make(int level) =>
            workshop.Read(() =>
                SaveCommand
                    .Create()
                    .Parse(["--level", $"{level}", "--data", path])
                    .Invoke(new() { Output = TextWriter.Null, Error = errors })
            );

        // The order counts: level 0 is refused while the folder is still empty, 120 is made, and 5
        // is refused only because a save now exists.
        Assert.Equal([1, 0, 1], [Make(0), Make(120), Make(5)]);

        Assert.Contains("There is no level 0", errors.ToString());
        using var game = Journey.Start(new() { DataFolder = path }).Frame();
        Assert.Equal(120, game.Read(() => data.curLevel));
    }

    /// <summary>
    /// Removes the zero-width spaces that the shown paths contain, so that they can be compared
    /// with real ones.
    /// </summary>
    static string Unbroken(string text) => text.Replace("\u200B", "");

    /// <summary>
    /// The save comes first and the backup second; the check of the paths in the prompt relies on
    /// that order.
    /// </summary>
    static string[] SaveFiles(string folder) =>
        [Path.Combine(folder, "Data.txt"), Path.Combine(folder, "Data.txt.bak")];
}
