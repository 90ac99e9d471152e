using KorvelSDK;

namespace LunarCouturier.Tests;

public class StandInTests
{
    static Journey Shell() => Journey.Start(new() { Scene = ShellScene.Bare });

    [Theory]
    [InlineData("Buy", "paid 42 some.product")]
    [InlineData("Cancel", "error -2")]
    [InlineData("Fail", "error -1")]
    public void A_purchase_answers_once_however_often_the_player_taps(string button, string answer)
    {
        // A failure is told by the store first, and answered when its notice is closed.
        var isFail = button == "Fail";
        // The store says that an order is paid once the order server knows it, and so only of an announced order.
        using var game = Journey.AtLevel(1);
        List<string> answers = [];
        game.Run(() => Network.instance.NewPayOrder(new() { order = "42", proid = "some.product" }, (_, _) => { }));
        game.Run(() =>
            KorvelApp.Pay(
                new("some.product", "42"),
                new(
                    (order, product) => answers.Add($"paid {order} {product}"),
                    (code, _) => answers.Add($"error {code}")
                )
            )
        );
        // The point is kept rather than the button, so that later taps can land on the same spot
        // once the button itself has gone.
        var buy = game.Wait(1).Matches("Buy").Single().WorldPosition;

        // The chosen button is tapped first, then the place where Buy stood is tapped twice more.
        // A second answer from either tap would make the list longer than the one entry expected
        // below.
        game.Tap(button).Tap(buy).Tap(buy).Wait(2);
        Assert.Equal(isFail, game.Sees("The purchase failed. No money was taken."));
        if (isFail)
            game.Tap(buy).Tap("OK").Wait(1);

        Assert.Equal([answer], answers);
        Assert.False(game.Sees("STAND-IN"));
    }

    [Theory]
    [InlineData("Collect", "reward")]
    [InlineData("Skip", "skipped")]
    public void Only_a_video_watched_to_its_end_rewards(string button, string answer)
    {
        using var game = Shell();
        List<string> answers = [];
        game.Run(() =>
            KorvelApp.ShowRewardVideoAd("test", new(_ => answers.Add("reward"), () => answers.Add("skipped")))
        );
        // At 4.9 seconds the video is still running and offers no reward. Skip is tapped at that
        // moment, while Collect is tapped a second later, at 5.9. The ten seconds after either tap
        // leave room for a wrong second answer to show up.
        Assert.False(game.Wait(4.9f).Sees("Collect"));

        (button == "Skip" ? game : game.Wait(1)).Tap(button).Wait(10);

        Assert.Equal([answer], answers);
    }

    [Fact]
    public void A_dialog_shields_the_game_and_still_answers_after_a_restart()
    {
        using var game = Journey.AtLevel(3);
        List<string> happened = [];
        game.Run(() =>
        {
            KorvelApp.ShowInterstitialAd("test", new(() => happened.Add("closed")));
            // The dimmer goes in after the advertisement and records any tap that reaches it, so a
            // dialog that let taps through would put a second entry in the list.
            GameManager.UILoad.Add(Kit.Dimmer(() => happened.Add("tapped through")));
        });

        // Two taps beside the Close button try the shield, then GameInit restarts the interface
        // with the dialog open. Close must still be there afterwards and still call back.
        game.Tap(new Vector2(0, 900)).Wait(1).Tap(Vector2.Zero).Run(UIManager.GameInit).Wait(1).Tap("Close").Wait(1);

        Assert.Equal(["closed"], happened);
    }

    [Fact]
    public void Answers_come_one_a_frame_in_order_even_after_one_that_fails()
    {
        using var game = Shell().ExpectError("broken");
        List<int> answers = [];
        game.Run(() =>
        {
            KorvelApp.GuestLogin(new((_, _) => answers.Add(1), null));
            // The failing callback is queued between two good ones, to show that its exception
            // costs its own turn and does not hold up the price answer behind it.
            KrvSDK.AddCallBack(() => throw new InvalidOperationException("broken"));
            KorvelApp.queryProductInfo(
                [pricetable.list[1].itemID, "unknown", pricetable.list[2].itemID],
                prices => answers.Add(prices.Count)
            );
        });

        Assert.Empty(answers);
        game.Frame().Frame();
        Assert.Equal([1], answers);
        // Two frames brought the login's answer and the failure; the third brings the prices.
        // Their count is 2, since the unknown id of the three asked for yields no price.
        game.Frame();
        Assert.Equal([1, 2], answers);
    }

    /// <summary>
    /// Records are parted by &amp; and fields by |. A record with fewer than three fields is left
    /// out, a fourth field is ignored, and empty records count for nothing, so "p1|USD 0.99"
    /// vanishes while "p2|USD 1.99|1.99|more" is read.
    /// </summary>
    [Theory]
    [InlineData("p1|USD 0.99|0.99&p2|USD 1.99|1.99&", "p1 USD 0.99 0.99, p2 USD 1.99 1.99")]
    [InlineData("", "")]
    [InlineData("&&p1|USD 0.99|0.99", "p1 USD 0.99 0.99")]
    [InlineData("p1|USD 0.99&p2|USD 1.99|1.99|more&", "p2 USD 1.99 1.99")]
    public void A_price_answer_reads_as_one_record_a_product_in_its_order(string answer, string records) =>
        Assert.Equal(
            records,
            string.Join(
                ", ",
                KorvelApp.ReadPrices(answer).Select(price => $"{price.pid} {price.priceLocale} {price.price}")
            )
        );

    [Fact] // The game reads the store's own text, and asks for a product once however often it is named.
    public void The_store_answers_a_price_query_in_text_that_the_bridge_reads()
    {
        using var game = Shell();
        var (one, two) = (pricetable.list[1], pricetable.list[2]);
        List<string> answers = [];
        game.Run(() =>
            {
                // With two dollar signs, double braces insert a value and single braces are plain
                // text, so this sends a JSON object whose keys and values are product ids.
                StandIn.QueryPrices($$"""{"{{one.itemID}}":"{{one.itemID}}","unknown":"unknown"}""", answers.Add);
                KorvelApp.queryProductInfo(
                    [one.itemID, "unknown", two.itemID, one.itemID],
                    prices => answers.AddRange(prices.Select(price => $"{price.pid} {price.priceLocale}"))
                );
            })
            .Frame();

        Assert.Equal(
            [
                $"{one.itemID}|USD {one.priceUSD:0.00}|{one.priceUSD:0.00}&",
                $"{one.itemID} USD {one.priceUSD:0.00}",
                $"{two.itemID} USD {two.priceUSD:0.00}",
            ],
            answers
        );
    }

    [Fact]
    public void The_demo_scene_hears_from_the_platform_and_from_its_server()
    {
        using var game = Journey.Start(new() { Scene = nameof(DemoKorvel) });

        game.Tap("+120").Tap("Close").Tap("Cancel").Wait(1);

        string[] lines =
        [
            "network: organic",
            "CashoutResult: True",
            "GetOfferwall_onCredits : 120",
            "上传排名 -1 ", // The demo's made-up player may not enter a board.
            "历史排行榜没有数据",
        ];
        // Each line has to be somewhere in the log; their order and whatever else is logged do not
        // matter.
        Assert.All(lines, line => Assert.Contains(line, game.Log.Select(entry => entry.Message)));
    }
}
