/*
 * Sends CopperModel's commands through CopperScreen and checks the three things that can result:
 * the request on the wire, the notice to observers and the recorded alert. The constructor
 * observes five events and writes each notice to mNotices, where Notice waits for one by name.
 * AnswerBody and AnswerFixture set a command's reply and must come before the request they are
 * meant for. Tests with several stages clear mNotices between them, since an older entry would
 * satisfy the next wait.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Copper;

/// <summary>The orchard model through the real client on loopback: each command's request and notice, the failures'
/// alerts, the orchard notice push and the battle reply shared with the battle model.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CopperModelTests : IDisposable
{
    readonly CopperScreen mCopper = new();
    readonly List<(string Name, object? Data)> mNotices = [];

    public CopperModelTests()
    {
        // OCCUP_PEENTO_POS_RESULT is not tied to one command: a fought battle, an extension and a
        // give-up are each reported under it.
        foreach (var name in new[] { CopperEventType.GET_COPPER_RESULT, CopperEventType.OCCUP_PEENTO_POS_RESULT, CopperEventType.FINDPEENTO_RESULT,
                     CopperEventType.OPEN_PEENTO_MAIL_RESULT, CopperEventType.OPEN_SERVER_OCCUP_RESULT })
            mCopper.Model.AddObserver(name, data => mNotices.Add((name, data)));
    }

    public void Dispose() => mCopper.Dispose();

    (string Name, object? Data) Notice(string name)
    {
        // Pumps the client until the notice is there. The entry stays in the list and Find returns
        // the oldest match, so waiting for a second notice of the same name needs mNotices cleared
        // first.
        mCopper.Until(() => mNotices.Exists(n => n.Name == name), name);
        return mNotices.Find(n => n.Name == name);
    }

    [Fact]
    public void A_page_reply_keeps_its_region_and_page_and_hands_over_the_held_orchards_and_the_named_slots()
    {
        mCopper.Model.DoGetCopperRequest(1, 2);
        var data = (ASObject)Notice(CopperEventType.GET_COPPER_RESULT).Data!;
        var held = (List<CopperUserInfoVO>)data[CopperEventType.USER_INFO]!;
        Assert.Equal([(1, 2, 1, 1, 50), (3, 1, 2, 2, 100)], held.Select(h => (h.region_id, h.page_id, h.page_pos, h.overtime, h.gold)));
        var slots = (List<CopperPageInfoVO>)data[CopperEventType.PAGE_INFO]!;
        // The reply names positions 1 and 3 only, so page_pos, not the list index, tells which
        // slot an entry belongs to.
        Assert.Equal([1, 3], slots.Select(s => s.page_pos));
        Assert.Equal((1, 2), (mCopper.Model.Region, mCopper.Model.Page));
    }

    [Fact]
    public void An_empty_page_still_notifies_and_a_refused_one_keeps_the_page_last_loaded()
    {
        mCopper.Model.DoGetCopperRequest(2, 1);
        var data = (ASObject)Notice(CopperEventType.GET_COPPER_RESULT).Data!;
        Assert.Empty((List<CopperPageInfoVO>)data[CopperEventType.PAGE_INFO]!);
        mNotices.Clear();
        mCopper.AnswerBody(30, 1, """{"actionResult": {"result": 0, "status": 0, "msg": "资源区不存在"}}""");
        mCopper.Model.DoGetCopperRequest(3, 9);
        // The dialog is the sign that the refusal has been handled; only after it does an empty
        // notice list mean anything.
        mCopper.Until(() => mCopper.Alerts.Calls.Contains("ShowMessage:资源区不存在"), "the refusal's dialog");
        Assert.Empty(mNotices);
        // The refused request asked for region 3, page 9, yet the model still holds 2 and 1 from
        // the earlier reply: the pair changes on success, not on sending.
        Assert.Equal((2, 1), (mCopper.Model.Region, mCopper.Model.Page));
    }

    [Fact]
    public void The_orchard_notice_asks_again_for_the_page_last_loaded_and_other_notices_send_nothing()
    {
        mCopper.Model.DoGetCopperRequest(3, 2);
        Notice(CopperEventType.GET_COPPER_RESULT);
        // Takes the first page request out of the record. It carries the same 3 and 2, so it could
        // otherwise pass for the reload expected below.
        mCopper.Sent();
        // The mail notice goes first and the orchard notice second, so one reload in total shows
        // that only the second type triggers it.
        mCopper.Push(100, 102, new ASObject { ["type"] = "mail", ["userId"] = "880000" });
        mCopper.Push(100, 102, new ASObject { ["type"] = CopperModel.NewPeento, ["userId"] = "880000" });
        var request = mCopper.Next(30, 1);
        Assert.Equal((3, 2), (CopperScreen.Arg(request.Args, "region_id"), CopperScreen.Arg(request.Args, "page_id")));
        // Gives a surplus request time to show up before the record is checked for being empty.
        mCopper.Scene.StepFor(0.2f);
        Assert.Empty(mCopper.Sent());
    }

    [Fact]
    public void A_fought_battle_tells_the_screens_to_reload_and_a_refused_one_only_raises_its_alert()
    {
        // The same slot is requested twice with only the prepared battle reply changed, so the
        // difference in outcome comes from the reply: a toast without a notice first, then the
        // notice that makes screens reload.
        mCopper.AnswerFixture(30, 2, """{"format": "protobuf", "record": "BattleFightValue", "bodyFile": "battle/failure-99901.bin"}""");
        mCopper.Model.DoOccupPeentoPosRequest(new ASObject { ["region_id"] = 1, ["page_id"] = 1, ["page_pos"] = 3 });
        var request = mCopper.Next(30, 2);
        Assert.Equal([1, 1, 3], new[] { "region_id", "page_id", "page_pos" }.Select(k => CopperScreen.Arg(request.Args, k)));
        mCopper.Until(() => mCopper.Alerts.Matching("ShowToast:").Count > 0, "the refusal's toast");
        Assert.Empty(mNotices);

        mCopper.AnswerFixture(30, 2, """{"format": "protobuf", "record": "BattleFightValue", "bodyFile": "battle/30-2.bin"}""");
        mCopper.Model.DoOccupPeentoPosRequest(new ASObject { ["region_id"] = 1, ["page_id"] = 1, ["page_pos"] = 3 });
        Notice(CopperEventType.OCCUP_PEENTO_POS_RESULT);
    }

    [Fact]
    public void A_search_toasts_the_servers_message_before_it_names_the_page_found()
    {
        // Checks the alerts at the moment the notice is sent; looking after Notice returns could
        // not tell which of the two came first.
        mCopper.Model.AddObserver(CopperEventType.FINDPEENTO_RESULT, _ => Assert.Contains("ShowToast:已为你找到一座空闲的蟠桃园", mCopper.Alerts.Calls));
        mCopper.Model.DoFindpeentoRequest(new ASObject { ["tree_id"] = 2, ["region_id"] = 1 });
        var found = (ASObject)Notice(CopperEventType.FINDPEENTO_RESULT).Data!;
        Assert.Equal((3, 1), (CopperScreen.Arg(found, "page_id"), CopperScreen.Arg(found, "region_id")));
    }

    /// <summary>
    /// The same refusal is shown differently by command: 3 gives a toast, 4 a dialog followed by a
    /// toast with the same text, 5 a dialog alone. An empty second value means nothing more may
    /// appear.
    /// </summary>
    [Theory]
    [InlineData(3, "ShowToast:没有空闲的蟠桃园", "")]
    [InlineData(4, "ShowMessage:没有空闲的蟠桃园", "ShowToast:没有空闲的蟠桃园")]
    [InlineData(5, "ShowMessage:没有空闲的蟠桃园", "")]
    public void A_refusal_of_status_0_shows_what_its_command_asks(int cmd, string first, string second)
    {
        mCopper.AnswerBody(30, cmd, """{"actionResult": {"result": 0, "status": 0, "msg": "没有空闲的蟠桃园"}}""");
        switch (cmd)
        {
            case 3: mCopper.Model.DoFindpeentoRequest(new ASObject { ["tree_id"] = 2, ["region_id"] = 1 }); break;
            case 4: mCopper.Model.DoOpenPeentoMailRequest(new ASObject { ["page"] = 1 }); break;
            default: mCopper.Model.DoOpenServerOccupRequest(); break;
        }
        mCopper.Until(() => mCopper.Alerts.Calls.Contains(first), first);
        // Leaves time for a second alert, so the exact comparison below catches one too many as
        // well as one missing.
        mCopper.Scene.StepFor(0.1f);
        // Keeps only the recorded calls that display something, in their order.
        var shown = mCopper.Alerts.Calls.Where(c => c.StartsWith("Show", StringComparison.Ordinal)).ToList();
        Assert.Equal(second.Length == 0 ? [first] : [first, second], shown);
        Assert.Empty(mNotices);
    }

    [Fact]
    public void Mails_and_news_arrive_as_their_lists()
    {
        mCopper.Model.DoOpenPeentoMailRequest(new ASObject { ["page"] = 2 });
        var mails = (List<CopperMailVO>)Notice(CopperEventType.OPEN_PEENTO_MAIL_RESULT).Data!;
        Assert.Equal(["report-1", "", ""], mails.Select(m => m.battle_key));
        mCopper.Model.DoOpenServerOccupRequest();
        var news = (List<CopperMsgVO>)Notice(CopperEventType.OPEN_SERVER_OCCUP_RESULT).Data!;
        Assert.Equal(5, news.Count);
        // The news request carries no arguments; null and an empty list both count as none.
        Assert.Empty(mCopper.Next(30, 5).Args ?? []);
    }

    [Fact]
    public void An_extension_toasts_its_hours_a_give_up_reloads_and_a_top_level_refusal_does_neither()
    {
        var slot = new ASObject { ["region_id"] = 1, ["page_id"] = 2, ["page_pos"] = 1 };
        mCopper.Model.DoOverPeentoTimeRequest(slot);
        Notice(CopperEventType.OCCUP_PEENTO_POS_RESULT);
        Assert.Contains("ShowToast:" + CopperModel.ExtendedToast, mCopper.Alerts.Calls);
        // Both commands report under the same event, so without this the give-up's wait would end
        // at once on the extension's notice.
        mNotices.Clear();
        mCopper.Model.DoDropPeentoTreeRequest(slot);
        Notice(CopperEventType.OCCUP_PEENTO_POS_RESULT);
        mNotices.Clear();

        // These replies carry result and status at the top level, not inside actionResult. Status
        // 99902 leads to the gold shortage alert even with an empty msg, while status 0 shows the
        // server's msg in a dialog.
        mCopper.AnswerBody(30, 7, """{"result": 0, "status": 99902, "msg": ""}""");
        mCopper.AnswerBody(30, 6, """{"result": 0, "status": 0, "msg": "该蟠桃园已不属于你"}""");
        mCopper.Model.DoOverPeentoTimeRequest(slot);
        mCopper.Model.DoDropPeentoTreeRequest(slot);
        // Both refusals are under way together; the wait is on the later request's dialog, and the
        // extension's alert is looked up afterwards.
        mCopper.Until(() => mCopper.Alerts.Calls.Contains("ShowMessage:该蟠桃园已不属于你"), "the give-up's refusal");
        Assert.Contains("ShowGoldShortage", mCopper.Alerts.Calls);
        Assert.Empty(mNotices);
    }
}
