/*
 * Exercises the night fair along two routes: real requests to a loopback server, and replies
 * handed straight to the router by Receive. Both routes reach NightFairModel, whose SELECT notices
 * the constructor records in mSelects, so a test can tell which offers were shown. The popup is
 * driven through its buttons and read through its labels, and scene steps move its time on.
 * Requests are taken from the server in arrival order, so a test that skips one would read it
 * later in place of the one it expects. Model and router are global singletons, which is why the
 * class sits in the global-state collection.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.Views;
using Platform.UI;
using TestServer;

namespace Game.Tests.Idle;

/// <summary>The night fair against the test server on loopback and on replies handed to the router: the popup over
/// the shipped template, its prices and power check, its toasts, and the model's pacing of its requests.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class NightFairTests : IDisposable
{
    /// <summary>
    /// Replies whose offer has already run out, served in place of the default fixtures to test how
    /// the model asks again.
    /// </summary>
    static readonly string ZeroCountdown = Path.Combine(AppContext.BaseDirectory, "Idle", "fixtures", "zero");

    readonly ViewScene mScene = new();
    /// <summary>
    /// SELECT notices in order of arrival. An offer the model takes in but does not show leaves no
    /// entry here, which is how the tests tell the two apart.
    /// </summary>
    readonly List<string> mSelects = [];
    GameServer? mServer;

    public NightFairTests()
    {
        SampleRows.Add();
        // A notice with an offer of gold 1000 is kept as "Select 1000", and one without an offer
        // value as plain "Select".
        Model.AddObserver(NightFairModel.SELECT, data => mSelects.Add(data is OpenGuaJiShopValue v ? "Select " + v.shopList?.gold : "Select"));
    }

    /// <summary>
    /// The server is null in tests that hand in replies by Receive and never call Connect.
    /// </summary>
    public void Dispose()
    {
        mScene.Dispose();
        mServer?.Stop();
    }

    static NightFairModel Model => ModelManager.GetModel<NightFairModel>();
    static SocketManager Router => SocketManager.GetInstance();

    /// <summary>
    /// The server has to be started before its port is read for the router. Waiting steps the scene
    /// by zero, so connecting uses up none of the fair's own time.
    /// </summary>
    void Connect(string? fixtures = null)
    {
        mServer = new GameServer(fixtures ?? FixtureStore.DefaultFolder);
        mServer.Start();
        Router.Start("127.0.0.1", mServer.Port);
        Wait.Until(() => Router.IsConnected, () => mScene.Step(0), "the connection");
    }

    /// <summary>
    /// Takes the oldest request not yet taken. Connect must have run first, and a request that does
    /// not come fails the test at the deadline.
    /// </summary>
    ReceivedRequest Next() => Wait.Result(mServer!.NextRequestAsync(Wait.Deadline));

    void Until(Func<bool> condition, string what) => Wait.Until(condition, () => mScene.Step(), what);

    /// <summary>
    /// Hands the router a (42, cmd) reply as if the server had sent it. The discount is in
    /// thousandths, ctime is the seconds the offer has left, fnum the chances left, and a result of
    /// 0 stands for a failed request. The defaults describe a good reply with a minute and three
    /// chances to go.
    /// </summary>
    static void Receive(int cmd, long gold, int discount, int choosetype, int ctime = 60, int fnum = 3, int result = 1) =>
        Router.OnReceive(new Network.SocketProtocol
        {
            Dest = 42, Cmd = cmd, Response = new ASObject
            {
                ["actionResult"] = new ASObject { ["result"] = result, ["status"] = 0 },
                ["shopList"] = new ASObject { ["bid"] = 6, ["id"] = 12202, ["num"] = 1, ["gold"] = gold, ["discount"] = discount, ["choosetype"] = choosetype },
                ["ctime"] = ctime, ["fnum"] = fnum,
            },
        });

    /// <summary>
    /// Looked up again at each read, so it turns null once the popup has closed; hold the popup in
    /// a local to compare it across steps.
    /// </summary>
    NightFairPopup? Popup => mScene.Live<NightFairPopup>().FirstOrDefault();

    static string Text(UILabel? label) => label!.Text;

    List<string> Toasts() => mScene.Live<LabelAlert>().Select(a => a.label!.Text).ToList();

    /// <summary>
    /// Calls the button's handlers directly, then runs one frame so that what they started is
    /// visible to the next assertion.
    /// </summary>
    void Click(string path)
    {
        Popup!.Node.Find(path)!.GetComponent<UIButton>()!.onClick.Invoke();
        mScene.Step();
    }

    /// <summary>The fair asked for on loopback, then the popup over it with its own first offer.</summary>
    void OpenOnLoopback(long power)
    {
        Connect();
        GlobalModel.GetUser().battle_num = power;
        Model.DoOpen();
        // This request is the model's own. It has to be taken here, because opening the popup
        // sends a second one with the same key.
        Assert.Equal("42-7", Next().Key);
        // The offer must be in before Show, since the popup opens only if the model has chances
        // left.
        Until(() => mSelects.Count == 1, "the fair");
        NightFairPopup.Show();
        mScene.Step();
        // With the popup's own request taken as well, the next one a test reads is the one its
        // click caused.
        Assert.Equal("42-7", Next().Key);
        Until(() => Popup?.Data != null, "the popup's offer");
    }

    [Fact]
    public void The_popup_sells_the_gold_offer_then_checks_the_power_offer_and_toasts_each_take_by_its_kind()
    {
        // One below the 50000 that the second offer asks for, so the same user can buy the first
        // offer and is refused the second.
        OpenOnLoopback(49999);
        var popup = Popup!;
        Assert.Equal(("12000", "9,000", "购买", "倒计时：00:05:00"), (Text(popup.mLbOrigin), Text(popup.mLbDiscount), Text(popup.mLbBtnGetOrBuy), Text(popup.mLbTime)));
        Assert.True(popup.CoinBuy!.ActiveSelf);
        Assert.False(popup.mlbFightNum!.Node.ActiveSelf);
        Assert.StartsWith("施主你我难度有缘一会", Text(popup.mLbText));

        Click("btnGet");
        var take = Next();
        // A take and a give-up share the key 42-8; stype tells them apart, 1 for the take and 0
        // for the give-up.
        Assert.Equal(("42-8", 1), (take.Key, Convert.ToInt32(take.Args!["stype"])));
        // The take's reply brings the next offer itself. For this power offer the gold field holds
        // the power needed, not a price.
        Until(() => popup.Data!.shopList!.gold == 50000, "the next offer");
        Assert.Equal(["购买成功"], Toasts());
        Assert.Equal(2, Model.Time);
        Assert.Equal(("领取", false, true), (Text(popup.mLbBtnGetOrBuy), popup.CoinBuy.ActiveSelf, popup.mlbFightNum.Node.ActiveSelf));
        Assert.Equal("我的战力 : [ff0000]49999[-]\n\n洞府战力 : [00ff00]50000[-]", Text(popup.mlbFightNum));

        // Below the cave's power the take is refused before any request.
        mScene.StepFor(ReplyGate.HoldSeconds);
        Click("btnGet");
        Assert.Contains("战斗力不足，请先提升战斗力", Toasts());
        GlobalModel.GetUser().battle_num = 50000;
        // The offer is handed in again after the power changed, so the label is drawn with the new
        // number. At exactly 50000 the player's power turns green: equal is enough.
        Receive(7, 50000, 1000, 3);
        Assert.Equal("我的战力 : [00ff00]50000[-]\n\n洞府战力 : [00ff00]50000[-]", Text(popup.mlbFightNum));
        Click("btnGet");
        take = Next();
        // Had the refused tap let out a request, it would be read here, and the claim would then
        // turn up at the give-up's check with stype 1 instead of 0.
        Assert.Equal(("42-8", 1), (take.Key, Convert.ToInt32(take.Args!["stype"])));
        Until(() => Toasts().Contains("领取成功"), "the claim's toast");

        // Waits out the hold after the last reply; a tap inside it would send nothing.
        mScene.StepFor(ReplyGate.HoldSeconds);
        Click("btnCancel");
        take = Next();
        Assert.Equal(("42-8", 0), (take.Key, Convert.ToInt32(take.Args!["stype"])));
        Until(() => Toasts().Contains("放弃成功"), "the give-up's toast");
        Click("btnClose");
        Assert.Null(Popup);
        // Closing has to take the popup's observer off the model, which lives on and would
        // otherwise keep notifying a closed popup.
        Assert.False(Model.HasObserver(NightFairModel.COMPLETE));
    }

    /// <summary>
    /// The price is gold times discount over 1000: 12000 at 750 gives 9,000 and 300 at 800 gives
    /// 240. The full price is printed without separators, the discounted one with them.
    /// </summary>
    [Theory]
    [InlineData(1000, 800, 1, "1000", "800")]
    [InlineData(12000, 750, 2, "12000", "9,000")]
    [InlineData(300, 800, 2, "300", "240")]
    [InlineData(1234567, 1000, 1, "1234567", "1,234,567")]
    public void An_offer_for_gold_shows_its_full_price_and_its_discounted_price_with_separators(long gold, int discount, int kind, string origin, string price)
    {
        Receive(7, gold, discount, kind);
        NightFairPopup.Show();
        mScene.Step();
        // The first reply lets the popup open; this one is what the open popup draws, as the test
        // starts no server to answer the popup's own request.
        Receive(7, gold, discount, kind);
        Assert.Equal((origin, price), (Text(Popup!.mLbOrigin), Text(Popup.mLbDiscount)));
    }

    [Fact]
    public void With_no_chance_left_the_popup_does_not_open_and_an_open_one_closes_on_its_next_offer()
    {
        Receive(7, 1000, 800, 1, fnum: 0);
        NightFairPopup.Show();
        mScene.Step();
        Assert.Null(Popup);
        Assert.Equal(["达到机缘上限"], Toasts());

        Receive(7, 1000, 800, 1, fnum: 2);
        NightFairPopup.Show();
        mScene.Step();
        Receive(7, 1000, 800, 1);
        Assert.NotNull(Popup);
        // The closing notice comes with a successful take whose reply leaves no chance, so the
        // popup goes although the reply carries a new offer.
        Receive(8, 50000, 1000, 3, fnum: 0);
        mScene.Step();
        Assert.Null(Popup);
        Assert.Equal(0, Model.Time);
    }

    /// <summary>The requests the server reads before a marker sent now: what earlier taps let out.</summary>
    List<string> SentBeforeMarker()
    {
        // Uses the fair's own key and is told apart by its argument. The server reads requests in
        // the order sent, so whatever an earlier tap let out is read before it, with no need to
        // wait for silence.
        Router.PushMessage(42, 7, new ASObject { ["mark"] = 1 });
        var sent = new List<string>();
        // Ends at the marker without adding it; a request with no arguments counts as an ordinary
        // one.
        for (var next = Next(); next.Args?.ContainsKey("mark") != true; next = Next()) sent.Add(next.Key);
        return sent;
    }

    [Fact]
    public void A_second_tap_inside_the_takes_reply_or_80_ms_after_it_sends_nothing()
    {
        OpenOnLoopback(50000);

        // Holding the reply keeps the first take open while the next two taps are made.
        mServer!.InjectFault(new ReplyFault { Dest = 42, Cmd = 8, Hold = true });
        Click("btnGet");
        mScene.StepFor(0.5f);
        Click("btnGet");
        Click("btnCancel");
        // The release is repeated because the request may reach the server after the first one.
        // Steps of a millisecond keep scene time nearly still, so the hold after the reply is not
        // used up while waiting.
        Wait.Until(() => Router.KeptRequestCount == 0, () =>
        {
            Wait.Done(mServer.ReleaseHeldReplies());
            mScene.Step(0.001f);
        }, "the take's reply");
        Assert.Equal(["42-8"], SentBeforeMarker());
        // The marker is answered too, and its reply must be in before the next round, which waits
        // for the count of kept requests to fall to zero.
        Until(() => Router.KeptRequestCount == 0, "the marker's reply");

        // The next offer came in under the finger 80 ms after the first tap.
        mScene.StepFor(ReplyGate.HoldSeconds);
        Click("btnGet");
        Wait.Until(() => Router.KeptRequestCount == 0, () => mScene.Step(0.001f), "the take's reply");
        // 60 ms in frames of 20 ms, which stays inside the 80 ms hold.
        mScene.StepFor(0.06f, 0.02f);
        Click("btnGet");
        Assert.Equal(["42-8"], SentBeforeMarker());

        Until(() => Router.KeptRequestCount == 0, "the marker's reply");
        mScene.StepFor(ReplyGate.HoldSeconds);
        Click("btnCancel");
        var take = Next();
        Assert.Equal(("42-8", 0), (take.Key, Convert.ToInt32(take.Args!["stype"])));
    }

    [Fact]
    public void A_failed_take_raises_no_toast_and_keeps_the_offer()
    {
        Receive(7, 1000, 800, 1);
        NightFairPopup.Show();
        mScene.Step();
        Receive(7, 1000, 800, 1);
        // Kept as a reference: the failed reply must leave the very same record in place, not an
        // equal one.
        var shown = Popup!.Data;
        Receive(8, 50000, 1000, 3, result: 0);
        Assert.Empty(Toasts());
        Assert.Same(shown, Popup!.Data);
    }

    [Fact]
    public void The_popup_shows_each_offer_shown_to_it_and_keeps_its_countdown_through_replies_that_are_not_shown()
    {
        Receive(7, 1000, 800, 1);
        NightFairPopup.Show();
        mScene.Step();
        Receive(7, 1000, 800, 1, ctime: 60);
        Receive(7, 2000, 750, 2, ctime: 90);
        var popup = Popup!;
        Assert.Equal(("2000", "1,500", 2000L), (Text(popup.mLbOrigin), Text(popup.mLbDiscount), popup.Data!.shopList!.gold));
        mScene.StepFor(3);
        // Copied out as text and numbers, so a later change to the popup's record cannot change
        // what is compared.
        var shown = (Text(popup.mLbOrigin), Text(popup.mLbDiscount), Text(popup.mLbTime), popup.Data!.ctime);

        // A failed take, then an offer that came already over: neither is shown, so the popup's offer and its
        // countdown go on as they were.
        Receive(8, 50000, 1000, 3, result: 0);
        Receive(7, 30000, 1000, 1, ctime: 0);
        Assert.Equal(shown, (Text(popup.mLbOrigin), Text(popup.mLbDiscount), Text(popup.mLbTime), popup.Data!.ctime));
        Assert.Equal(2000L, popup.Data.shopList!.gold);

        // Offer after offer, each shown whole, the one before left behind.
        foreach (var (gold, price, kind) in new[] { (4000L, "3,200", 1), (50000L, "", 3), (6000L, "4,800", 2) })
        {
            Receive(7, gold, 800, kind, ctime: 120);
            Assert.Equal((gold, 120, "倒计时：00:02:00"), (popup.Data!.shopList!.gold, popup.Data.ctime, Text(popup.mLbTime)));
            if (kind != 3) Assert.Equal((gold.ToString(), price), (Text(popup.mLbOrigin), Text(popup.mLbDiscount)));
            Assert.Equal(kind != 3, popup.CoinBuy!.ActiveSelf);
        }
        mScene.StepFor(2);
        Assert.Equal((6000L, "6000"), (popup.Data!.shopList!.gold, Text(popup.mLbOrigin)));
        // The first two entries are the reply before the popup opened and the one after. The
        // failed take and the offer with no seconds left are absent.
        Assert.Equal(["Select 1000", "Select 1000", "Select 2000", "Select 4000", "Select 50000", "Select 6000"], mSelects);
    }

    [Fact]
    public void An_offer_already_over_is_asked_again_after_five_seconds_and_never_two_requests_at_once()
    {
        Connect(ZeroCountdown);
        var seen = new List<string>();
        Model.DoOpen();
        // While the first request waits for its reply, this second opening and the take after it
        // are dropped, not queued: the only other request seen later is the repeated 42-7.
        Model.DoOpen();
        Model.DoGetOrCancel(1);
        seen.Add(Next().Key);
        Until(() => Model.Countdown == 0 && Model.Time == 3, "the expired offer");
        // Opening the popup asks too; the model holds that back as well.
        NightFairPopup.Show();
        mScene.StepFor(4.5f);
        Assert.Empty(mSelects);
        // Waits 200 ms of real time for a request that must not come; the timeout is the expected
        // outcome. Scene time stands at 4.5 seconds, short of the five.
        Assert.ThrowsAny<Exception>(() => mServer!.NextRequestAsync(TimeSpan.FromMilliseconds(200)).Wait());
        // Brings the total to 5.5 seconds, past the pause, so the model asks again.
        mScene.StepFor(1);
        seen.Add(Next().Key);
        Assert.Equal(["42-7", "42-7"], seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_request_whose_reply_never_came_does_not_hold_the_fair_back_after_the_connection_is_restarted(bool inBattle)
    {
        var host = new FakeConnectionHost { IsBattle = inBattle };
        SocketManager.Host = host;
        Connect();
        // The dropped reply leaves the model with a request that will never be answered, the state
        // the restart has to clear.
        mServer!.InjectFault(new ReplyFault { Dest = 42, Cmd = 7, Drop = true });
        Model.DoOpen();
        Assert.Equal("42-7", Next().Key);
        mServer.CloseConnections();
        Until(() => host.Calls.Count > 0, "the lost connection");
        // In a battle the reconnect waits for the notice to be closed; out of one it is at once.
        host.AlertClosed?.Invoke();
        Until(() => Router.IsConnected, "the new connection");
        // Emptied so that the count of one below can come only from the new connection.
        mSelects.Clear();

        Model.DoOpen();
        Assert.Equal("42-7", Next().Key);
        Until(() => mSelects.Count == 1, "the offer on the new connection");
    }
}
