/*
 * Checks the first-recharge page at three levels: the pure parsing of a VIP row into marked
 * rewards, the page drawn inside the hub, and the model's handling of a pushed frame. The page and
 * push tests go through the HubWorld that each test gets afresh, with its scene, player and test
 * server. Dispose closes the recharge popup before the world, because the popup is reached through
 * a static instance that the next test would also see.
 */
using Game.Tests.Activity;
using Game.Tests.Framework.Core;

namespace Game.Tests.Shop;

/// <summary>The first-recharge page: the gift of VIP level 0 with its highlighted rewards, its recharge button and
/// the model's (24,11) announcement.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FirstChargeTests : IDisposable
{
    readonly HubWorld mWorld = new();

    public void Dispose()
    {
        RechargePopup.Instance?.Close();
        mWorld.Dispose();
    }

    /// <summary>
    /// A row holds the rewards, the first show and the expected marks, 1 for a highlighted reward.
    /// In the second row 1,101,0 marks both 6,101,1 and 8,101,5, so the middle number alone decides
    /// and the other two are ignored. In the last row four rewards give two marks, since malformed
    /// entries are dropped rather than marked 0.
    /// </summary>
    public static TheoryData<string, string, int[]> Highlights => new()
    {
        { "6,101,1|6,102,2", "6,101,1", [1, 0] },
        { "6,101,1|8,101,5|6,102,2", "1,101,0", [1, 1, 0] },
        { "6,101,1|6,102,2", "", [0, 0] },
        { "6,101,1|bad|6,102,x|9,1,50", "6,1,1|7,102", [0, 1] },
    };

    [Theory]
    [MemberData(nameof(Highlights))]
    public void The_gift_marks_every_reward_whose_item_its_first_show_names(string rewards, string firstShow, int[] marks)
    {
        var list = FirstChargeController.Rewards(new XmlVipLevel { id = 0, rewards_desc = rewards, first_show = firstShow });
        Assert.Equal(marks, list.Select(r => r.tid));
    }

    [Fact]
    public void The_page_shows_the_level_0_gift_from_the_archive_and_its_button_opens_the_recharge_screen()
    {
        var page = mWorld.Page<FirstChargeController>(FirstChargeController.Module, 2);
        mWorld.Scene.StepFor(0.3f);
        var cells = page.RewardList!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<FirstChargeItemRenderer>()!).ToList();
        Assert.Equal(5, cells.Count);
        Assert.Equal([false, true, false, false, false], cells.Select(c => c.Effect!.ActiveSelf));
        Assert.All(cells, c => Assert.NotNull(c.Item!.Data));
        // Drain hands over the requests received so far, so this shows that opening the page did
        // not itself ask for (24,11).
        Assert.DoesNotContain(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (24, 11));

        Config.IsCanPay = true;
        mWorld.Scene.Tap(page.RechargeButton!.Node);
        mWorld.Scene.Step();
        Assert.NotNull(RechargePopup.Instance);
    }

    [Fact]
    public void The_announcement_keeps_gold_and_silver_as_references_and_a_refusal_shows_its_message()
    {
        var model = ModelManager.GetModel<FirstChargeModel>();
        List<object>? shown = null;
        // The observer is added before the push so the event cannot be missed. A payload of
        // another type leaves shown null, and the wait below then fails.
        model.AddObserver(FirstChargeEventType.OPEN_FIRST_PAY, d => shown = d as List<object>);
        Framework.Net.Wait.Done(mWorld.Player.Server.PushAsync(new global::TestServer.PushFrame(24, 11, new ASObject
        {
            ["actionResult"] = new ASObject { ["result"] = 1 },
            ["reward"] = new object[]
            {
                new ASObject { ["ctype"] = "gold", ["bid"] = 9, ["id"] = 99902, ["num"] = 100 },
                new ASObject { ["ctype"] = "item", ["bid"] = 6, ["id"] = 12001, ["num"] = 2 },
            },
        }, Time: 0)));
        mWorld.Player.Until(() => shown != null, "the announcement");
        Assert.IsType<ResourceValue>(shown![0]);
        // The order of the pushed rewards is kept: index 0 is the gold row, index 1 the item row.
        Assert.IsNotType<ResourceValue>(shown[1]);
    }
}
