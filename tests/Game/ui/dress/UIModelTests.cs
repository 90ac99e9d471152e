/*
 * Drives the dressed figure through changes of garment and compares two accounts of the outcome:
 * the pieces listed as worn, in UIDress.partList or UIModel.userExcDressData, and the resources
 * that the model really shows. The two can differ, because a listed piece without art is not
 * shown. Most tests make a model with Heroine, pass it rows from SpineManager through SetPartID,
 * and read the result back with Listed and Shows. The list is reached through static members and
 * not through a model, so a test with several models has to mind which of them writes to it.
 */
using static LunarCouturier.Game.Record.dressTab;

namespace LunarCouturier.Tests;

public sealed class UIModelTests : IDisposable
{
    const string Gown = "5009_skirt";

    readonly Journey game = Journey.AtLevel(1);

    public void Dispose() => game.Dispose();

    /// <summary>Each step puts a garment on or, after a minus, takes it off. A slot without a resource must be empty.</summary>
    [Theory]
    [InlineData("5009_skirt", "dress=5009_skirt top= lower= belt=")]
    [InlineData("5009_skirt -5009_skirt", "dress= dressli= top=1000_tops lower=1000_lower")]
    [InlineData("5009_skirt 1001_tops", "dress= dressli= top=1001_tops")]
    [InlineData("5009_skirt 1001_lower", "dress= dressli= lower=1001_lower")]
    [InlineData("1017_tops", "top=1017_tops coat=")]
    [InlineData("1017_tops -1017_tops", "top=1000_tops")]
    [InlineData("5009_hair -5009_hair", "hairUp=10000_hairUp hairDown=10000_hairDown")]
    [InlineData("1001_head 5009_shoe -1001_head -5009_shoe", "head=1000_head shoe=1000_shoe")]
    [InlineData("5009_necklace -5009_necklace", "necklace=")]
    public void Garments_displace_others_and_basics_come_back(string steps, string expected) =>
        game.Run(() =>
        {
            var model = Heroine();
            // The step "-5009_skirt" loses its minus for the lookup and passes false to SetPartID,
            // which takes the garment off. Steps work on one model in order, so each meets the
            // slots that the last one left.
            foreach (var step in steps.Split(' '))
                model.SetPartID(SpineManager.GetSpineInfo(step.TrimStart('-')), !step.StartsWith('-'));

            // "belt=" splits into "belt" and an empty text. A slot that is missing from partList
            // also reads as empty, so an absent entry and an empty one both pass.
            foreach (var entry in expected.Split(' ').Select(entry => entry.Split('=')))
                Assert.Equal(entry[1], UIDress.partList.GetValueOrDefault(Enum.Parse<dressTab>(entry[0]), ""));
            // xUnit takes the superset first: each listed resource that has art must be among
            // those shown, while the model may show others besides.
            Assert.Subset(model.Shown.ToHashSet(), Listed().Where(WardrobeArt.Shipped.Has).ToHashSet());
            // She may not be left with neither a dress nor a lower garment. The rule is waived
            // when some listed piece has no art, since its slot is then rightly bare.
            Assert.True(Shows(model, dress) || Shows(model, lower) || !Listed().All(WardrobeArt.Shipped.Has));
            Assert.False(Shows(model, dress) && (Shows(model, top) || Shows(model, lower)));
        });

    [Fact]
    public void No_garment_displaces_one_of_its_own_pieces() =>
        game.Run(() =>
        {
            var model = Heroine();
            // A garment can have several rows that share an icon, and they go on together in one
            // call. The model is kept from one garment to the next, so each is also tried over
            // whatever the garments before it left on her.
            foreach (var garment in spineExc.list.Values.GroupBy(row => row.icon).Where(rows => rows.Key != ""))
            {
                model.SetPartID(garment);
                Assert.Subset(Listed(), garment.Select(row => row.resources).ToHashSet());
            }
        });

    [Fact]
    public void A_reset_forgets_what_it_hides() =>
        game.Run(() =>
        {
            var model = Heroine();
            model.SetPartID(SpineManager.GetListPart2(5009));
            model.ModelInit();
            Assert.Equivalent(Looks.NewPlayer.Values, Listed(), strict: true);
            // The strict comparison also fails on extra entries, so a piece of the suit that was
            // left behind, listed or shown, is caught as well as a missing basic.
            Assert.Equivalent(Looks.NewPlayer.Values, model.Shown, strict: true);
        });

    [Fact]
    public void A_preview_leaves_the_dress_screens_list_alone() =>
        game.Run(() =>
        {
            // A bare node is registered as the UIDress panel first, so the game counts the dress
            // screen as present when the two models are made. Only the first model is marked as
            // belonging to it.
            UIManager.AddUIList(UIPanelType.UIDress, new Node());
            new UIModel { IsOfDressScreen = true }.ModelInit();
            var preview = Heroine();
            preview.SetPartID(SpineManager.GetSpineInfo(Gown));
            preview.SetPartID(SpineManager.GetSpineInfo(Looks.Lower));

            Assert.Equivalent(Looks.NewPlayer.Values, Listed(), strict: true);
            // The gown took the place of the top, and putting on the lower garment alone must
            // bring the basic top back. The preview thus changes its own look while the list above
            // stays that of a new player.
            Assert.Contains(Looks.Top, preview.Shown);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_restart_she_wears_the_outfit_in_use_without_its_unknown_garments(bool isUse) =>
        game.Run(() =>
            {
                DataMgr.data.plotData.step = DataMgr.LastStoryStep;
                DataMgr.data.saveTextureList["1"] = new()
                {
                    isUse = isUse,
                    phoneId = new() { [shoe] = "5009_shoe", [hatup] = "no_such_hat" },
                };
                // The restart below loads the record again, so the outfit has to be saved before
                // it.
                DataMgr.Save(forceSave: true);
            })
            .Restart()
            .Frame()
            .Run(() =>
            {
                // With isUse true, the expected look is Looks.Base with only the shoe exchanged
                // for 5009_shoe; the unknown hat adds nothing and spoils nothing. With isUse false
                // it is Looks.Base unchanged.
                var expected = Looks.Base.Select(worn => isUse && worn.Key == shoe ? "5009_shoe" : worn.Value);
                Assert.Equivalent(expected, Heroine().Shown, strict: true);
            });

    [Fact]
    public void The_storys_outfit_wins_and_a_piece_without_art_hides_its_slot() =>
        game.Run(() =>
        {
            DataMgr.data.saveTextureList["1"] = new()
            {
                isUse = true,
                phoneId = new() { [shoe] = "5009_shoe" },
            };
            // The empty and the unknown entry must be passed over without stopping the gown after
            // them.
            DataMgr.data.usePlotDressDic = ["", "no_such_garment", Gown];
            var model = Heroine();
            model.ReadDataInfo();
            // Finding 1000_shoe here shows that the saved outfit's 5009_shoe was not used,
            // although that outfit is marked as in use.
            Assert.Subset(model.Shown.ToHashSet(), new HashSet<string> { Gown, "1000_shoe" });

            // The slot keeps the name "undrawn" in partList but shows nothing, so the former shoe
            // must not stay visible in its place.
            model.SetPartID([new() { resources = "undrawn", parts = (int)shoe }]);
            Assert.False(Shows(model, shoe));
            Assert.Equal("undrawn", UIDress.partList[shoe]);
        });

    [Fact]
    public void Every_change_animation_ends_in_idle() =>
        game.Run(() =>
        {
            var model = Heroine();
            foreach (
                var (index, name) in (
                    (string[])["huan baobao2", "huan faxing", "huan lianyiqun2", "huan shangyi"]
                ).Index()
            )
            {
                // Index counts from 0 and the animation values used here from 1, so "huan baobao2"
                // at index 0 is played by the value 1.
                SpineManager.SpinePlay((SpineAniType)(index + 1), model.parts);
                game.Wait(1);
                Assert.Equal(name, model.Animation);
                game.Wait(1);
                Assert.Equal("idle", model.Animation);
            }
        });

    [Fact]
    public void A_copy_has_her_look_and_stands_still_until_it_is_set_moving() =>
        game.Run(() =>
        {
            var (model, copy) = (Heroine(), Heroine());
            model.SetPartID(SpineManager.GetSpineInfo("5009_shoe"));
            copy.PasteValue(model.CopySkeletonList());
            Assert.Equal(model.Shown, copy.Shown);

            var camera = copy.Add(new Camera());
            var still = Picture();
            // A second passes between two captures of the copy. Equal PNG bytes mean that not one
            // pixel moved, which a running idle animation would not allow.
            game.Wait(1);
            Assert.Equal(still, Picture());
            copy.AnimatorPlay();
            Assert.NotEqual(still, Picture());

            byte[] Picture() => camera.Capture(108, 192, copy).EncodePng();
        });

    [Fact]
    public void A_long_press_acts_once_on_its_51st_step() =>
        game.Run(() =>
        {
            var presses = 0;
            GameManager.UILoad.Add(
                new Node { Hittable = true }
                    .Sized(200)
                    .With(new IDownEvent(() => presses++))
            );
            game.Frame().Stage.Input.Press(Vector2.Zero);
            // Waiting in multiples of the frame time counts the steps: 50 of them bring no call,
            // and the single Frame below is the 51st.
            game.Wait(50 * Stage.FrameTime);
            Assert.Equal(0, presses);
            game.Frame();
            Assert.Equal(1, presses);
            // Nothing has released the press, so an action that repeated while held would raise
            // the count here.
            game.Wait(3);
            Assert.Equal(1, presses);
        });

    [Fact]
    public void The_match_portrait_takes_only_stronger_moods_and_returns_to_idle() =>
        game.Run(() =>
        {
            var portrait = GameManager.UILoad.Add(new AniTou());
            Action[] events = [portrait.Idel2, portrait.Idel4, portrait.Idel3, portrait.Idel5, portrait.Idel7];
            // Select is lazy, so the events fire one after another while Assert.Equal reads them,
            // each on the mood left by the last. Idel4 cannot replace the "fankun" of Idel2, Idel3
            // raises it to "jinzhang", Idel5 leaves that alone, and Idel7 raises it to "xingfen".
            Assert.Equal(["fankun", "fankun", "jinzhang", "jinzhang", "xingfen"], events.Select(MoodAfter));
            Assert.Equal("idle", MoodAfter(() => game.Wait(2.1f)));

            string? MoodAfter(Action happening)
            {
                happening();
                return portrait.Animation;
            }
        });

    static UIModel Heroine() => GameManager.UILoad.Add(new UIModel());

    static HashSet<string> Listed() => [.. UIModel.userExcDressData().Select(row => row.resources)];

    /// <summary>
    /// Single throws unless the model has exactly one part for the slot, so a missing part fails
    /// the test and does not pass as hidden.
    /// </summary>
    static bool Shows(UIModel model, dressTab slot) => model.parts.Single(part => part.part == slot).IsShown;
}
