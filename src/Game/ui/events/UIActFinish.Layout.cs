/*
 * Builds the race board in one of two forms, chosen by hasEnded, which is fixed when the panel is
 * created. Running, it shows a timer and keeps room for the player's own row; ended, it shows the
 * place, its chest and a longer list. The own row, empty-board plaque and claim button start
 * hidden, and CreatItem decides which appear once a board arrives.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIActFinish
{
    const float ListWidth = 1040;

    TimerTag time;
    RecyclingList<FinishItem> list;
    FinishItem myRank;
    Node mask;
    Caption maskText;
    Image placeChest;
    Label ownPlace;
    PillButton claim;

    /// <summary>
    /// Both list sizes keep the top edge at 336 (-142 + 478 and -82 + 418). The bottom moves from
    /// -620 up to -500 while the race runs, which clears the own row at -592. Cells read the rows
    /// field when they are filled, so CreatItem must replace rows before it sets list.Count.
    /// </summary>
    protected override Node Layout() =>
        Kit.Page(
            TextId.FashionShow,
            Close,
            Header().At(0, 640),
            FinishItem.Headings(TextId.Score).At(0, 376),
            list = Kit.List(
                    ListWidth,
                    hasEnded ? 956 : 836,
                    () => new FinishItem(),
                    (cell, i) => cell.SetInfo(Race, rows[i], isMy: false)
                )
                .At(0, hasEnded ? -142 : -82),
            myRank = new FinishItem().At(0, -592).Hidden(),
            mask = Kit.Plaque(Kit.Picture("events/runway", 400), maskText = Kit.Text("", Styles.Bright, 600))
                .At(0, -100)
                .Hidden(),
            claim = Kit.MainButton(TextId.Claim, Claim).At(0, -764).Hidden()
        );

    /// <summary>The runway with the time left while the race runs, and the own place and its chest once it is over.</summary>
    Node Header() =>
        Kit.Picture("events/runway-banner")
            .With(
                Kit.Text(Utility.GetLanguage(TextId.FashionShowIntro).Replace("/n", "\n"), Styles.Light(40), 448, 124)
                    .At(136, 62),
                Kit.Row(
                        24,
                        Kit.Text(TextId.Rank, Styles.Light(44), 160, 64),
                        ownPlace = Kit.Text("-", Styles.Light(70) with { Wrap = false }, 130, 90),
                        placeChest = new Image().Sized(130)
                    )
                    .At(120, -50)
                    .Set(it => it.Active = hasEnded),
                (time = Kit.Timer()).At(120, -50).Set(it => it.Active = !hasEnded)
            );
}
