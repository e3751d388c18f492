/*
 * Checks three displays of the player's figures by writing to the shared UserValue and then
 * raising the global model's notifications, or showing the display again, and reading the labels
 * and sprites back from the node tree. Each test gets its own CityWorld, but UserPopup and
 * SubUserInfoController are reached through static members, so a test that needs a fresh card
 * hides the old one first. Frames are stepped by hand between an action and its check wherever the
 * result needs time to appear.
 */
using Game;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.City;

/// <summary>The player's card, the resource top bar and the power notice, over the city and the loopback server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CityBarsTests : IDisposable
{
    readonly CityWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// Read from the global model on each use, so the tests write to the same object the displays
    /// draw from.
    /// </summary>
    UserValue User => mWorld.Global.User;

    static string Text(Node root, string path) => root.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// A sprite without a name reads as an empty string, which is how the tests express that no
    /// flag is shown.
    /// </summary>
    static string Sprite(Node root, string path) => root.Find(path)!.GetComponent<UISprite>()!.SpriteName ?? "";

    /// <summary>
    /// The tests write User's fields directly, and this notification is what makes the top bar draw
    /// them.
    /// </summary>
    void Changed() => mWorld.Global.NotifyAnObserver(GlobalEventType.UPDATE_USER_AFTER, null);

    [Fact]
    public void The_card_is_one_and_redraws_its_vip_digits_title_and_pools_on_each_show()
    {
        // Puts away a card that may already be open, so the first Show below starts afresh.
        UserPopup.Hide();
        (User.vip_lv, User.cname) = (0, "2");
        var card = UserPopup.Show()!.Node;
        mWorld.Settle(0.1f);
        // A vip level of 0 needs one digit, so the second digit's sprite is hidden.
        Assert.Equal(("s_vip_0", false, "flag_a"), (Sprite(card, "Form1/Vip/Sprite1"), card.Find("Form1/Vip/Sprite2")!.ActiveSelf, Sprite(card, "Form1/Title")));
        Assert.Equal("上阵英雄： " + mWorld.Global.GetLineupHeroes().Count + "/6", Text(card, "Form2/HeroNum"));
        Assert.Equal("体力：    9/14", Text(card, "Form3/Order"));
        Assert.Equal("体力恢复时间：00:05:00[-]\n体力全部回满：00:05:00[-]", Text(card, "Form3/OrderTime"));
        (User.vip_lv, User.cname, User.level, User.max_level) = (12, "4", 90, 90);
        // Showing an open card again must redraw the same node. Level 12 is split into the digit
        // sprites 1 and 2, rank 4 has no flag, and a level equal to max_level replaces the
        // experience figure with Max.
        Assert.Same(card, UserPopup.Show()!.Node);
        Assert.Equal(("s_vip_1", "s_vip_2", true, ""), (Sprite(card, "Form1/Vip/Sprite1"), Sprite(card, "Form1/Vip/Sprite2"), card.Find("Form1/Vip/Sprite2")!.ActiveSelf, Sprite(card, "Form1/Title")));
        Assert.Equal("Max", Text(card, "Form1/Exp/Label"));
        User.vip_lv = 7;
        UserPopup.Show();
        // The second digit was switched on for 12, so going back to 7 has to switch it off again.
        Assert.False(card.Find("Form1/Vip/Sprite2")!.ActiveSelf);
        UserPopup.Hide();
        mWorld.Scene.Step();
        // The instance is gone one step after Hide, and the further Hide that follows must cope
        // with having no card.
        Assert.Null(UserPopup.Instance);
        UserPopup.Hide();
    }

    /// <summary>Opening the card asks for fresh power, its countdowns follow the player's timer tick, and a name with
    /// colour tags shows them as typed.</summary>
    [Fact]
    public void The_card_asks_for_power_counts_down_with_the_player_timer_and_shows_the_name_literally()
    {
        UserPopup.Hide();
        mWorld.Settle(0.1f);
        // Empties the record of requests, so the one found after Show was sent by opening the
        // card.
        mWorld.Player.Drain();
        User.nickname = "[ff0000]红名";
        var card = UserPopup.Show()!.Node;
        mWorld.Settle(0.1f);
        Assert.Contains(mWorld.Player.Drain(), r => r.Key == "2-12");
        Assert.Equal(UILabel.Escape("[ff0000]红名"), Text(card, "Form1/Nickname"));
        // Proves that escaping really changes this name; otherwise the check above would also pass
        // for a raw, coloured name.
        Assert.NotEqual("[ff0000]红名", Text(card, "Form1/Nickname"));

        (User.order_left_time, User.order_full_time) = (61, 3661);
        mWorld.Global.NotifyAnObserver(GlobalEventType.UPDATE_USER_TIMER, null);
        // 61 seconds are 1 minute and 1 second; 3661 add a full hour to that.
        Assert.Equal("体力恢复时间：00:01:01[-]\n体力全部回满：01:01:01[-]", Text(card, "Form3/OrderTime"));
        UserPopup.Hide();
    }

    /// <summary>
    /// Ranks without a flag, an empty rank and a null one all give an empty sprite name instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData("1", "flag_s")]
    [InlineData("3", "flag_b")]
    [InlineData("4", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void The_title_flag_follows_the_rank_letter(string? cname, string sprite) => Assert.Equal(sprite, UserPopup.TitleSprite(cname));

    [Fact]
    public void The_top_bar_moves_to_the_last_screen_and_floats_power_and_silver_changes()
    {
        var first = new Node("First", mWorld.Scene.Root);
        var second = new Node("Second", mWorld.Scene.Root);
        (User.battle_num, User.silver, User.exp, User.max_exp) = (1000, 5000, 50, 200);
        // The first screen takes the bar only so that the second Show has one to move.
        SubUserInfoController.Show(first);
        var bar = SubUserInfoController.Show(second, 70, -40, SubUserInfoType.Normal, 0, 0, 0)!;
        mWorld.Scene.Step();
        Assert.Equal((second, 70, -40f), (bar.Node.Parent, bar.Node.GetComponent<UIPanel>()!.Depth, bar.Node.LocalPosition.Y));
        // The idle panel carries a strip of its own.
        Assert.Single(mWorld.Scene.Live<SubUserInfoController>(), c => c.Node.Parent?.Parent?.Name != "AnchorHangUp");
        // 50 of 200 experience is 25%. The first draw has no earlier power to compare with, so
        // nothing floats.
        Assert.Equal(("25%", ""), (Text(bar.Node, "Level/ExpProgress/Label"), Text(bar.Node, "PowerAdd")));
        (User.battle_num, User.exp, User.max_exp) = (1500, 1, 3);
        Changed();
        // The power rose from 1000 to 1500, so 500 floats in green; 1 of 3 is cut to a whole 33%.
        Assert.Equal(("[00ff00]500", "33%"), (Text(bar.Node, "PowerAdd"), Text(bar.Node, "Level/ExpProgress/Label")));
        (User.battle_num, User.silver) = (900, 4000);
        Changed();
        // Differences are taken from the last drawn figures: 900 after 1500 gives 600 and 4000
        // after 5000 gives 1000. Red stands for the loss, and no minus sign is written.
        Assert.Equal(("[ff0000]600", "[ff0000]1000"), (Text(bar.Node, "PowerAdd"), Text(bar.Node, "SilverAdd")));
        // Depth overrides the panel's depth for a while, and Reset returns to the 70 passed to
        // Show.
        SubUserInfoController.Depth(0);
        Assert.Equal(0, bar.Node.GetComponent<UIPanel>()!.Depth);
        SubUserInfoController.Reset();
        Assert.Equal(70, bar.Node.GetComponent<UIPanel>()!.Depth);
    }

    [Fact]
    public void A_borrowed_top_bar_goes_back_to_its_owner_when_the_borrower_closes()
    {
        var owner = new Node("Owner", mWorld.Scene.Root);
        var popup = new Node("Popup", mWorld.Scene.Root);
        var nested = new Node("Nested", mWorld.Scene.Root);
        // Three screens take the same bar in turn, each with its own depth, height and kind, so
        // returning it must restore the owner's settings as well as the parent.
        SubUserInfoController.Show(owner, 60, -32, SubUserInfoType.Level, 9, 99906, 55);
        SubUserInfoController.Show(popup, 90, 500, SubUserInfoType.Normal, 0, 0, 0);
        var bar = SubUserInfoController.Show(nested, 95, 400, SubUserInfoType.Normal, 0, 0, 0)!;
        mWorld.Scene.Step();

        // Closed out of order: the nested borrower's own owner is gone, so the bar goes back past it.
        popup.Destroy();
        mWorld.Scene.Step();
        // The destroyed popup was not the bar's parent at that moment, so the bar stays with the
        // nested screen.
        Assert.Same(nested, bar.Node.Parent);
        nested.Destroy();
        mWorld.Scene.Step();
        // The bar was a child of the destroyed node, yet the same instance has to survive and move
        // back to the owner with depth 60 and height -32.
        Assert.Same(bar, SubUserInfoController.Instance);
        Assert.Equal((owner, 60, -32f, true), (bar.Node.Parent, bar.Node.GetComponent<UIPanel>()!.Depth, bar.Node.LocalPosition.Y, bar.Node.ActiveInHierarchy));
        // The extra resource is checked one step after the bar's return.
        mWorld.Scene.Step();
        Assert.True(bar.Node.Find("Extra")!.ActiveSelf, "the owner's extra resource is shown again");
    }

    [Fact]
    public void The_top_bar_writes_each_figure_again_when_it_changes_and_keeps_its_texts_when_nothing_did()
    {
        (User.battle_num, User.silver, User.gold, User.exp, User.max_exp, User.level, User.max_level) = (1000, 5000, 30, 50, 200, 40, 80);
        var bar = SubUserInfoController.Show(new Node("Screen", mWorld.Scene.Root), 70, -40, SubUserInfoType.Normal, 0, 0, 0)!;
        mWorld.Scene.Step();
        // Collects the five figures in the order power, silver, gold, experience, level, which the
        // expected arrays below follow.
        string[] Shown() =>
            [Text(bar.Node, "PowerValue"), Text(bar.Node, "SilverValue"), Text(bar.Node, "GoldValue"),
             Text(bar.Node, "Level/ExpProgress/Label"), bar.Node.Find("Level/Number")!.GetComponent<NumberSprite>()!.num];
        var before = Shown();
        Changed();
        // A tick that changed nothing formats no figure anew (the idle panel's strip commits at every encounter).
        bar.InvalidNow();
        // The unmeasured InvalidNow before this absorbs first-time work, so the second must
        // allocate nothing at all. The counter covers this thread only, so work on other threads
        // does not disturb it.
        long start = GC.GetAllocatedBytesForCurrentThread();
        bar.InvalidNow();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - start);
        Assert.Equal(before, Shown());
        // The changes add up from row to row. 100 of 200 gives 50%, 123456 is shortened to 12.3万
        // and 98765 is rounded to 9.9万. Reaching level 80 shows Max, and dropping to 79 must bring
        // back the percentage, so a kept text may not outlive a change of level alone.
        foreach (var (change, expected) in new (Action Change, string[] Expected)[]
        {
            (() => User.gold = 31, ["1000", "5000", "31", "25%", "40"]),
            (() => (User.exp, User.level) = (100, 41), ["1000", "5000", "31", "50%", "41"]),
            (() => (User.battle_num, User.silver) = (123456, 98765), ["12.3万", "9.9万", "31", "50%", "41"]),
            (() => User.level = 80, ["12.3万", "9.9万", "31", "Max", "80"]),
            (() => User.level = 79, ["12.3万", "9.9万", "31", "50%", "79"]),
        })
        {
            change();
            Changed();
            Assert.Equal(expected, Shown());
        }
    }

    [Fact]
    public void A_power_swing_between_the_extremes_of_a_long_floats_the_largest_gap_instead_of_failing()
    {
        // The gap between the two extremes is larger than a long can hold, so the floated figure
        // is capped at long.MaxValue in both directions.
        User.battle_num = long.MinValue;
        var bar = SubUserInfoController.Show(new Node("Screen", mWorld.Scene.Root), 60, -32, SubUserInfoType.Normal, 0, 0, 0)!;
        // This step draws the starting power, which the next change is measured against.
        mWorld.Scene.Step();
        User.battle_num = long.MaxValue;
        Changed();
        Assert.Equal("[00ff00]" + long.MaxValue, Text(bar.Node, "PowerAdd"));
        User.battle_num = long.MinValue;
        Changed();
        Assert.Equal("[ff0000]" + long.MaxValue, Text(bar.Node, "PowerAdd"));
    }

    [Fact]
    public void The_top_bar_shows_the_endurance_as_its_extra_resource()
    {
        XmlModel.GetInstance().AddXml("XmlResourceBaseCell", new OrderedDictionary<string, object> { ["99905"] = new XmlResourceBaseCell { id = 99905, head_icon = "endu_icon" } });
        var bar = SubUserInfoController.Show(new Node("Screen", mWorld.Scene.Root), 60, -32, SubUserInfoType.Level, 9, 99905, 0)!;
        mWorld.Scene.Step();
        // The sprite is the endurance's own and not the head_icon of the row added above. The
        // extra resource takes the place of the level display, which is hidden.
        Assert.Equal(("endurace", "20/30", false, true), (Sprite(bar.Node, "Extra"), Text(bar.Node, "Extra/Label"), bar.Node.Find("Level")!.ActiveSelf, bar.Node.Find("Extra")!.ActiveSelf));
        Assert.Equal(-242.7f, bar.Node.Find("PowerValue")!.LocalPosition.X, 3);
    }

    [Fact]
    public void The_top_bar_shows_an_owned_item_by_its_id_follows_the_bag_and_reads_jade_from_the_players_jade()
    {
        // Read through the bag each time: a late bag reply from the city may replace the stacks under the test.
        int id = mWorld.Global.Direct.OfType<DirectValue>()
            .First(d => d.num > 0 && XmlModel.Get<XmlItemDirect>(d.item_id) != null && mWorld.Global.GetDirectByID(d.item_id) == d).item_id;
        DirectValue Owned() => mWorld.Global.GetDirectByID(id)!;
        var bar = SubUserInfoController.Show(new Node("Screen", mWorld.Scene.Root), 60, -32, SubUserInfoType.Level, 6, id, 0)!;
        mWorld.Scene.Step();
        Assert.Equal((XmlModel.Get<XmlItemDirect>(id)!.head_icon, Owned().num.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (Sprite(bar.Node, "Extra"), Text(bar.Node, "Extra/Label")));
        // Changing the stack does not notify anyone here; the UPDATE_DIRECT notification below
        // makes the bar read the new count.
        Owned().num += 5;
        mWorld.Global.NotifyAnObserver(GlobalEventType.UPDATE_DIRECT, null);
        mWorld.Scene.Step();
        Assert.Equal(Owned().num.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(bar.Node, "Extra/Label"));

        XmlModel.GetInstance().AddXml("XmlResourceBaseCell", new OrderedDictionary<string, object> { ["99906"] = new XmlResourceBaseCell { id = 99906, head_icon = "seyen_icon" } });
        (User.seyen, User.godjade) = (4321, 17);
        // The two jade fields hold different numbers, so showing 17 in place of 4321 would reveal
        // that the wrong one was read.
        var jade = SubUserInfoController.Show(new Node("Other", mWorld.Scene.Root), 60, -32, SubUserInfoType.Level, 9, 99906, 55)!;
        mWorld.Scene.Step();
        Assert.Equal(StringHelper.FormatNumber(4321), Text(jade.Node, "Extra/Label"));
    }

    /// <summary>
    /// Builds the payload of a power change: the figure before and the figure after.
    /// </summary>
    ASObject Power(long old, long now) => new() { ["old"] = old, ["new"] = now };

    List<CityGetPowerAlert> Notices() => mWorld.Scene.Live<CityGetPowerAlert>();

    [Fact]
    public void A_power_change_over_a_module_floats_its_difference_for_about_two_seconds()
    {
        // Waits for the city's own power reply, so it cannot arrive later and disturb the count of
        // notices.
        mWorld.Until(() => mWorld.Global.User.battle_num != 123456, "the city's power reply");
        // A module has to be open, because over the bare city no notice appears.
        ModuleManager.Show("Report");
        mWorld.Global.NotifyAnObserver(GlobalEventType.UPDATE_POWER_CHANGE, Power(5000, 3766));
        var notice = Notices().Single();
        var red = notice.Node.Find("Label")!.GetComponent<UILabel>()!.Color;
        // 5000 less 3766 is 1234; a loss is told by the arrow and the colour, not by a sign.
        Assert.Equal(("1234", "down_arrow", ColorConfig.Red.G), (Text(notice.Node, "Label"), Sprite(notice.Node, "Label/Sprite"), red.G));
        // Equal figures raise no notice, so the two changes sent here add just one.
        mWorld.Global.NotifyAnObserver(GlobalEventType.UPDATE_POWER_CHANGE, Power(3766, 3766));
        mWorld.Global.NotifyAnObserver(GlobalEventType.UPDATE_POWER_CHANGE, Power(3766, 4000));
        Assert.Equal(2, Notices().Count);
        Assert.Equal("up_arrow", Sprite(Notices()[1].Node, "Label/Sprite"));
        // Both notices are still there after 1.9 s and gone after 2.3 s, which brackets their
        // lifetime.
        mWorld.Settle(1.9f);
        Assert.Equal(2, Notices().Count);
        mWorld.Settle(0.4f);
        Assert.Empty(Notices());
    }

    [Fact]
    public void No_notice_floats_over_the_bare_city()
    {
        mWorld.Until(() => mWorld.Global.User.battle_num != 123456, "the city's power reply");
        // Sent once before any module was opened and again after one was closed, since closing
        // must bring back the silence.
        mWorld.Global.NotifyAnObserver(GlobalEventType.UPDATE_POWER_CHANGE, Power(1, 2));
        ModuleManager.Show("Report");
        ModuleManager.Hide();
        mWorld.Global.NotifyAnObserver(GlobalEventType.UPDATE_POWER_CHANGE, Power(1, 2));
        Assert.Empty(Notices());
    }
}
