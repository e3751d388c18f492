/*
 * Sends each request of the peach-plot model to the test server and follows it through to the
 * reply, the notification and any further request. ContestWorld holds the model, the requests the
 * server took, the notifications raised and the alerts shown. A typical test calls a Do method,
 * compares the arguments with Args, takes the notification with Next and casts its data to the
 * reply's record. Notifications are taken strictly in order, so each expected one has to be
 * consumed before the next is checked. Refusals go through Said, which also demands that nothing
 * was notified.
 */
using Game.Tests.Contests;
using Game.Tests.Framework.Core;

namespace Game.Tests.Factory;

/// <summary>The peach-plot model through the real router against the test server's play fixtures: each request's
/// arguments, the reply's record and its notification, the requests that follow a reply, and the refusals.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FactoryModelTests : IDisposable
{
    /// <summary>
    /// The notifications handed to the world to watch; Next and the emptiness check in Said work on
    /// what it records of them.
    /// </summary>
    static readonly string[] Names =
    [
        FactoryTypeEvent.GET_FACTORY_LIST_SUCCESSED, FactoryTypeEvent.CHECK_FACTORY_INFO_SUCCEED, FactoryTypeEvent.OCCUP_FACTORY_POS_SUCCESSED,
        FactoryTypeEvent.DROP_FACTORY_SUCCEED, FactoryTypeEvent.BUY_FACTORY_PROC_SUCCEED, FactoryTypeEvent.OPEN_FACTORY_WORK_SUCCEED,
        FactoryTypeEvent.QUICK_PRODUCT_SUCCEED, FactoryTypeEvent.OVER_FACTORY_TIME_SUCCEED, FactoryTypeEvent.OPEN_FACTORY_MAIL_SUCCEED,
        FactoryTypeEvent.OPEN_FACTORY_SHOP_SUCCEED, FactoryTypeEvent.BUY_FACTORY_STORE_ITEM_SUCCEED, FactoryTypeEvent.CHANGE_PUBLIC_PRAISE_SUCCEED,
        FactoryTypeEvent.GET_FACTORY_BAG_SUCCEED, FactoryTypeEvent.OPEN_FACTORY_TOP_SUCCEED,
    ];

    readonly ContestWorld<FactoryModel> mWorld = new(Names);

    public void Dispose() => mWorld.Dispose();

    FactoryModel Model => mWorld.Model;

    /// <summary>
    /// Sorts the arguments by key so the expected text does not depend on the order of sending:
    /// region 1 and page 2 read page_id=2,region_id=1.
    /// </summary>
    static string Args(TestServer.ReceivedRequest r) =>
        string.Join(",", r.Args!.OrderBy(a => a.Key).Select(a => a.Key + "=" + a.Value));

    (string Name, object? Data) Next(string name)
    {
        // Takes one notification and checks its name, so an unexpected one in between fails the
        // test instead of being skipped.
        var next = mWorld.Next();
        Assert.Equal(name, next.Name);
        return next;
    }

    /// <summary>Waits for the refusal's words, then a while for a notification that must not come.</summary>
    void Said(string words)
    {
        // The words are awaited first because an empty event list proves nothing before the reply
        // is in. Words include the way they are shown, such as the ShowToast: prefix.
        mWorld.Until(() => mWorld.Alerts.Calls.Contains(words), words);
        mWorld.Settle();
        Assert.Empty(mWorld.Events);
    }

    [Fact]
    public void A_page_keeps_its_region_and_page_its_plots_and_the_days_counters()
    {
        Model.DoGetFactoryList(1, 2);
        Assert.Equal("page_id=2,region_id=1", Args(mWorld.Request(30, 11)));
        var list = (OpenFactoryInfoListValue)Next(FactoryTypeEvent.GET_FACTORY_LIST_SUCCESSED).Data!;
        // The notification hands over the very record the model keeps, not a copy.
        Assert.Same(list, Model.OpenFactoryInfoListValue);
        Assert.Equal((2, 1, 4, 40), (list.page, list.region, list.totalpage, list.kb));
        Assert.Equal([1, 0, 0, 0, 3, 2], list.fight!);
        Assert.Equal(16, list.pageinfo!.Count);
        // The plots must come in order of position, 1 to 16 without a gap.
        Assert.Equal(Enumerable.Range(1, 16), list.pageinfo.Select(p => p.page_pos));
        // A colour code in a nickname is kept as part of the text.
        Assert.Contains(list.pageinfo, p => p.nickname == "[ff0000]红名");
        Assert.Null(list.bag);
    }

    [Fact]
    public void A_plot_copies_its_place_from_the_request()
    {
        // Three different numbers are used so that a mix-up of region, page and position would
        // show in the record.
        Model.DoCheckFactoryInfo(2, 3, 7);
        Assert.Equal("page_id=3,page_pos=7,region_id=2", Args(mWorld.Request(30, 12)));
        var info = (CheckFactoryPosInfoValue)Next(FactoryTypeEvent.CHECK_FACTORY_INFO_SUCCEED).Data!;
        Assert.Equal((2, 3, 7), (info.region_id, info.page_id, info.page_pos));
        Assert.Equal("s_880002_17", info.pageinfo!.accountid);
    }

    /// <summary>
    /// An empty df plants the plot: no battle key comes back and the toast is shown. With an
    /// account id in df the reply brings a battle key and the toast must stay away.
    /// </summary>
    [Theory]
    [InlineData("", "", true)]
    [InlineData("s_880002_17", "factory-1", false)]
    public void An_occupation_asks_for_its_page_again_and_only_a_plant_says_so(string df, string key, bool planted)
    {
        Model.DoOccupFactoryPos(1, 2, 5, df);
        var sent = mWorld.Request(30, 13);
        Assert.Equal(df, sent.Args!["df"]);
        var battle = (OccupFactoryBattleValue)Next(FactoryTypeEvent.OCCUP_FACTORY_POS_SUCCESSED).Data!;
        Assert.Equal((key, 1, 2, 5), (battle.battle_key, battle.region_id, battle.page_id, battle.page_pos));
        // The follow-up asks for the page of the occupied plot, with the same region and page as
        // the request.
        Assert.Equal("page_id=2,region_id=1", Args(mWorld.Request(30, 11)));
        Assert.Equal(planted, mWorld.Alerts.Calls.Contains("ShowToast:" + FactoryModel.PlantedText));
        // Consumes the notification of that follow-up page, which also proves that its reply
        // arrived.
        Next(FactoryTypeEvent.GET_FACTORY_LIST_SUCCESSED);
    }

    [Fact]
    public void A_collection_hands_over_its_produce_then_asks_for_the_kept_page()
    {
        // Keeps page 3 although the plot collected below lies on page 1; the follow-up must ask
        // for page 3, so it takes its page from the kept list and not from the collection.
        Model.DoGetFactoryList(1, 3);
        Next(FactoryTypeEvent.GET_FACTORY_LIST_SUCCESSED);
        Model.DoDropFactory(1, 1, 3);
        Assert.Equal("page_id=1,page_pos=3,region_id=1", Args(mWorld.Request(30, 14)));
        var drop = (OccupFactoryBattleValue)Next(FactoryTypeEvent.DROP_FACTORY_SUCCEED).Data!;
        Assert.Equal((18000, 150), (drop.silver, drop.exp));
        Assert.Equal("page_id=3,region_id=1", Args(mWorld.Request(30, 11)));
    }

    [Fact]
    public void A_checking_furnace_request_is_only_kept_and_a_plain_one_is_told()
    {
        // This answer serves the first furnace request only; the second gets the play fixture
        // again, which is why the level goes from 4 back to 1.
        mWorld.Answer(30, 16, new ASObject { ["actionResult"] = Ok, ["lv"] = 4, ["ctime"] = 5, ["cold_time"] = 60, ["daynum"] = 1 });
        Model.DoOpenFactoryWork(1);
        // A request with 1 raises no notification, so the test watches the kept value instead of
        // calling Next.
        mWorld.Until(() => Model.OpenFactoryWorkInfoValue is { lv: 4 }, "the kept furnace");
        mWorld.Settle();
        Assert.Empty(mWorld.Events);
        Model.DoOpenFactoryWork(0);
        Next(FactoryTypeEvent.OPEN_FACTORY_WORK_SUCCEED);
        Assert.Equal((1, 0), (Model.OpenFactoryWorkInfoValue!.lv, Model.OpenFactoryWorkInfoValue.ctime));
    }

    /// <summary>
    /// The row (1, 2) tells the two numbers apart: the notification carries the type, 1, while the
    /// start, 2, is found only in the model.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 2, 1)]
    [InlineData(2, 2, 2)]
    public void A_production_change_tells_its_type_and_keeps_its_start(int type, int start, int told)
    {
        Model.DoOverFactoryTime(type, start);
        Assert.Equal($"start={start},type={type}", Args(mWorld.Request(30, 18)));
        Assert.Equal(told, (int)Next(FactoryTypeEvent.OVER_FACTORY_TIME_SUCCEED).Data!);
        Assert.Equal(start, Model.OverFactoryTimeStart);
    }

    [Fact]
    public void A_quick_production_tells_its_multiplier_and_a_bought_rob_is_told()
    {
        Model.DoQuickProduct();
        // The multiplier of a quick production travels in the cold_time field of the plain action
        // result.
        Assert.Equal(3, ((ActionResult)Next(FactoryTypeEvent.QUICK_PRODUCT_SUCCEED).Data!).cold_time);
        Model.DoBuyFactoryProc();
        Next(FactoryTypeEvent.BUY_FACTORY_PROC_SUCCEED);
        Model.DoChangePublilPraise();
        Next(FactoryTypeEvent.CHANGE_PUBLIC_PRAISE_SUCCEED);
    }

    [Fact]
    public void Reports_come_page_by_page()
    {
        Model.DoOpenFactoryMail(2);
        Assert.Equal("page=2", Args(mWorld.Request(30, 19)));
        Assert.Equal(3, ((List<CopperMailVO>)Next(FactoryTypeEvent.OPEN_FACTORY_MAIL_SUCCEED).Data!).Count);
        Model.DoOpenFactoryMail(3);
        // A page past the last report gives an empty list, not null, since Assert.Empty fails on
        // null.
        Assert.Empty((List<CopperMailVO>)Next(FactoryTypeEvent.OPEN_FACTORY_MAIL_SUCCEED).Data!);
    }

    [Fact]
    public void The_store_marks_its_discount_on_every_read_a_purchase_marks_the_good_and_a_refresh_asks_again()
    {
        // The collection is null until a shop reply has been kept.
        Assert.Null(Model.FactoryStoreItemCollection);
        Model.DoOpenFactoryShop();
        Next(FactoryTypeEvent.OPEN_FACTORY_SHOP_SUCCEED);
        // The property does work on each read. After the second read the first collection is empty
        // and the second holds all 8 goods, so code should use the latest read and not hold on to
        // an earlier one.
        var first = Model.FactoryStoreItemCollection!;
        var again = Model.FactoryStoreItemCollection!;
        Assert.Empty(first);
        Assert.Equal(8, again.Count);
        Assert.All(again.Cast<FactoryShopValue>(), g => Assert.True(g.isDiscount));

        var good = (FactoryShopValue)again[0]!;
        // The purchase notification carries the selected good, and its has count is raised on that
        // same object, so the selection must be set before buying.
        Model.SelectedItem = good;
        Model.DoBuyFactoryStoreItem(good.sid, good.oid);
        Assert.Equal("oid=101,sid=1", Args(mWorld.Request(30, 21)));
        Assert.Same(good, Next(FactoryTypeEvent.BUY_FACTORY_STORE_ITEM_SUCCEED).Data);
        Assert.Equal(1, good.has);
        // A successful purchase asks for the shop again, which raises the shop notification a
        // second time.
        mWorld.Request(30, 20);
        Next(FactoryTypeEvent.OPEN_FACTORY_SHOP_SUCCEED);

        // With nothing selected no purchase notification is raised: the next one is already that
        // of the reloaded shop.
        Model.SelectedItem = null;
        Model.DoBuyFactoryStoreItem(3, 103);
        Next(FactoryTypeEvent.OPEN_FACTORY_SHOP_SUCCEED);
        mWorld.Request(30, 20);

        // A refresh sends command 22 and then loads the shop with command 20, so its visible
        // result is the shop notification plus a toast.
        Model.DoRefreshFactoryStore();
        mWorld.Request(30, 22);
        Next(FactoryTypeEvent.OPEN_FACTORY_SHOP_SUCCEED);
        mWorld.Request(30, 20);
        Assert.Contains("ShowToast:" + FactoryModel.RefreshedText, mWorld.Alerts.Calls);
    }

    [Fact]
    public void A_store_without_discount_marks_no_good()
    {
        // The good has a dis of 0.8 but distime is 0, which shows that the discount mark follows
        // the shop's distime and not the good's own rate.
        mWorld.Answer(30, 20, new ASObject { ["actionResult"] = Ok, ["distime"] = 0, ["shopList"] = new object[] { new ASObject { ["sid"] = 1, ["dis"] = "0.8" } } });
        Model.DoOpenFactoryShop();
        Next(FactoryTypeEvent.OPEN_FACTORY_SHOP_SUCCEED);
        Assert.False(((FactoryShopValue)Model.FactoryStoreItemCollection![0]!).isDiscount);
    }

    [Fact]
    public void A_refused_purchase_toasts_and_asks_for_nothing()
    {
        mWorld.Answer(30, 21, ContestWorld<FactoryModel>.Refusal(0, "已经购买过了"));
        Model.DoBuyFactoryStoreItem(2, 102);
        Said("ShowToast:已经购买过了");
        // Said has already let the world settle, so a reload of the shop would be in the drained
        // requests by now.
        Assert.DoesNotContain("30-20", mWorld.Drain());
    }

    [Fact]
    public void A_claimed_report_is_told_and_a_refused_one_is_not()
    {
        Model.DoGetFactoryBag();
        // The var pattern matches whatever the cast gives and only names the record, so both of
        // its fields can be compared in one expression.
        Assert.Equal((9000, 80), ((OccupFactoryBattleValue)Next(FactoryTypeEvent.GET_FACTORY_BAG_SUCCEED).Data!) is var b ? (b.silver, b.exp) : default);
        // This command's refusal sits inside the actionResult block, while the purchase's is the
        // reply itself.
        mWorld.Answer(30, 24, new ASObject { ["actionResult"] = ContestWorld<FactoryModel>.Refusal(0, "没有可领取的奖励") });
        Model.DoGetFactoryBag();
        Said("ShowToast:没有可领取的奖励");
    }

    /// <summary>
    /// The region and type in the record come from the request, and the first row's kb shows that
    /// each pair got its own list.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 250)]
    [InlineData(1, 1, 40)]
    public void A_ranking_copies_its_region_and_type(int region, int type, int firstKb)
    {
        Model.DoOpenFactoryTop(region, type);
        Assert.Equal($"region_id={region},type={type}", Args(mWorld.Request(30, 25)));
        var top = (GetFactoryTopListValue)Next(FactoryTypeEvent.OPEN_FACTORY_TOP_SUCCEED).Data!;
        Assert.Equal((region, type, firstKb), (top.checkRegion, top.checkType, top.listvo![0].kb));
    }

    // (cmd, the refusal as the reply's block or flat) -> how the client says it
    public static TheoryData<int, bool, string> Refusals => new()
    {
        { 11, false, "ShowMessage:拒绝" },
        { 12, false, "ShowMessage:拒绝" },
        { 13, false, "ShowMessage:拒绝" },
        { 16, false, "ShowToast:拒绝" },
        { 17, true, "ShowToast:拒绝" },
        { 18, true, "ShowToast:拒绝" },
        { 23, true, "ShowToast:拒绝" },
        { 25, false, "ShowToast:拒绝" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refusal_is_said_in_its_commands_form_and_tells_nothing(int cmd, bool flat, string said)
    {
        var refusal = ContestWorld<FactoryModel>.Refusal(0, "拒绝");
        // A flat refusal is the whole reply; the others wrap it in actionResult. The answer has to
        // be in place before the request is sent.
        mWorld.Answer(30, cmd, flat ? refusal : new ASObject { ["actionResult"] = refusal });
        // Maps each command to the call that sends it. The default arm serves 25, the one command
        // of the data without its own arm, so a new row needs an arm here too.
        Action send = cmd switch
        {
            11 => () => Model.DoGetFactoryList(1, 1),
            12 => () => Model.DoCheckFactoryInfo(1, 1, 1),
            13 => () => Model.DoOccupFactoryPos(1, 1, 1, ""),
            16 => () => Model.DoOpenFactoryWork(0),
            17 => Model.DoQuickProduct,
            18 => () => Model.DoOverFactoryTime(1, 1),
            23 => Model.DoChangePublilPraise,
            _ => () => Model.DoOpenFactoryTop(1, 1),
        };
        send();
        Said(said);
    }

    /// <summary>
    /// The success block of a reply, built anew on each access so that two replies never share one
    /// object.
    /// </summary>
    static ASObject Ok => new() { ["result"] = 1, ["status"] = 0, ["msg"] = "" };
}
