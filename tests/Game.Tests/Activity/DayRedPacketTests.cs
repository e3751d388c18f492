/*
 * Checks the daily red packet page: how each packet looks in its state, what a click answers, what
 * gold a packet holds and how the packets shrink on a small screen. Open loads the list by
 * (24,58); a click on a ready packet sends (24,59), whose answer marks the row in place. Look
 * reduces a cell to a tuple so that states can be compared whole, and Packet builds rows for days
 * and rates that a test needs beyond the server's list.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;

namespace Game.Tests.Activity;

/// <summary>The daily red packet page inside the hub against the test server: the packets' looks and the rate texts,
/// the answers to a click in every state, an opening marked in place with its gold, and the scale on a short
/// screen.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DayRedPacketTests : IDisposable
{
    readonly HubWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    DayRedPacketController Open()
    {
        var page = mWorld.Page<DayRedPacketController>(DayRedPacketController.Module, 5309);
        mWorld.Player.Until(() => page.Items.Count > 0 && page.Items[0].Data != null, "the packets");
        mWorld.Scene.Step();
        return page;
    }

    /// <summary>
    /// The five flags tell whether each node is shown, while Status is compared as text, whether or
    /// not its label is active.
    /// </summary>
    static (bool Name, bool Gold, bool Box, bool Reward, bool Got, string Status) Look(UIDayRedPacketItemRenderer cell) =>
        (cell.NameLabel!.Node.ActiveSelf, cell.GoldLabel!.Node.ActiveSelf, cell.Box!.Node.ActiveSelf, cell.Reward!.Node.ActiveSelf,
            cell.GetLabel!.Node.ActiveSelf, cell.StatusLabel!.Text);

    [Fact]
    public void The_packets_show_their_states_and_the_rates_and_opening_a_ready_one_pays_its_gold_in_place()
    {
        var page = Open();
        Assert.Equal(5309, Convert.ToInt32(mWorld.Player.Next(24, 58).Args!["activity_id"]));
        Assert.Equal("活动时间：12月27日0点 至 1月3日0点", page.TimeLabel!.Text);
        Assert.Equal("[FFFF00]每天消费元宝[-][00ff00]10%[FFFF00]自动存入当天红包！次天凌晨即可领取", page.Tips1!.Text);
        Assert.Equal("[FFFF00]另追加消费元宝[-][00ff00]20%[FFFF00]7天后可领取", page.Tips2!.Text);
        var cells = page.Items;
        Assert.Equal(7, cells.Count);
        // From day 1 to day 7: opened, two ready, one for tomorrow, two closed boxes, and the
        // seventh, which shows its gold although it isn't open yet.
        Assert.Equal(
        [
            (true, false, false, false, true, ""),
            (false, true, false, true, false, "[00ff00]可领取"),
            (false, true, false, true, false, "[00ff00]可领取"),
            (false, true, false, true, false, "[00ff00]明天可领"),
            (true, false, true, false, false, "未开启"),
            (true, false, true, false, false, "未开启"),
            (true, true, false, true, false, "未开启"),
        ], cells.Select(Look));
        Assert.Equal(("第2天红包", "99"), (cells[1].NameLabel!.Text, cells[1].GoldLabel!.Text));

        mWorld.Player.Drain();
        mWorld.Scene.Tap(cells[1].Node);
        var open = mWorld.Player.Next(24, 59).Args!;
        Assert.Equal((5309, 2), (Convert.ToInt32(open["activity_id"]), Convert.ToInt32(open["day"])));
        mWorld.Player.Until(() => Look(cells[1]).Got, "the opened packet");
        Assert.Equal((true, false, false, false, true, ""), Look(cells[1]));
        mWorld.Scene.Step();
        var gold = Assert.IsType<ResourceValue>(Assert.Single(RewardPopup.Instance!.Data));
        Assert.Equal((99902, 99L), (gold.id, gold.num));
        // No new list was asked for, so the opened look didn't come from a refresh.
        Assert.DoesNotContain(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (24, 58));
    }

    /// <summary>
    /// Cell numbers are zero-based. Cell 2 is ready but holds no gold: it toasts FalsePacket and
    /// still sends the opening, unlike the others here.
    /// </summary>
    [Theory]
    [InlineData(0, DayRedPacketController.Opened, false)]
    [InlineData(2, DayRedPacketController.FalsePacket, true)]
    [InlineData(3, DayRedPacketController.Tomorrow, false)]
    [InlineData(4, DayRedPacketController.NotOpen, false)]
    [InlineData(6, DayRedPacketController.NotOpen, false)]
    public void A_click_answers_by_the_packets_state(int cell, string toast, bool opens)
    {
        var page = Open();
        mWorld.Player.Drain();
        using var hooks = new RecordingHooks();
        mWorld.Scene.Tap(page.Items[cell].Node);
        mWorld.Scene.Step();
        Assert.Equal(["ShowToast:" + toast], hooks.Matching("ShowToast"));
        Assert.Equal(opens, mWorld.Player.Drain().Any(r => (r.Dest, r.Cmd) == (24, 59)));
    }

    [Fact]
    public void An_opened_packet_without_spending_shows_as_opened_without_a_reward()
    {
        var page = Open();
        var empty = page.Items[2];
        page.OnCellEvent(DayRedPacketType.ON_CLICK_REWARD, empty.Data);
        mWorld.Player.Until(() => Look(empty).Got, "the opened packet");
        mWorld.Scene.Step();
        Assert.Null(RewardPopup.Instance);
    }

    /// <summary>
    /// gold is the amount that the rate retv applies to, and curday the day on which the packet is
    /// looked at.
    /// </summary>
    static GoldReturnListValue Packet(int day, string retv, int give, int gold, int curday) => new() { day = day, retv = retv, give = give, gold = gold, curday = curday };

    [Fact]
    public void The_seventh_packet_opens_after_the_seventh_day_and_the_values_are_single_precision()
    {
        var page = Open();
        var seventh = page.Items[6];
        // Day 7 seen on day 6 is due tomorrow. Setting Data redraws the cell at once, without a
        // scene step.
        seventh.Data = Packet(7, "0.2", 0, 500, 6);
        Assert.Equal((true, true, false, true, false, "[00ff00]明天可领"), Look(seventh));
        using var hooks = new RecordingHooks();
        page.OnCellEvent(DayRedPacketType.ON_CLICK_REWARD, seventh.Data);
        Assert.Equal(["ShowToast:" + DayRedPacketController.Tomorrow], hooks.Matching("ShowToast"));
        // On the fifth day the seventh packet is still two days off: not yet open.
        hooks.Calls.Clear();
        seventh.Data = Packet(7, "0.2", 0, 500, 5);
        page.OnCellEvent(DayRedPacketType.ON_CLICK_REWARD, seventh.Data);
        Assert.Equal(["ShowToast:" + DayRedPacketController.NotOpen], hooks.Matching("ShowToast"));

        // Value is gold times retv, cut to a whole number: 999 * 0.1 = 99.9 gives 99, and a rate
        // that can't be read gives 0.
        Assert.Equal([99, 0, 100, 0], new[] { Packet(1, "0.1", 1, 999, 2), Packet(1, "x", 1, 999, 2), Packet(1, "0.2", 1, 500, 2), Packet(1, "", 1, 0, 2) }.Select(p => p.Value));
        // Percent shows retv as a whole percentage, "0.07" as 7, and a missing packet as 0.
        Assert.Equal(["5", "20", "7", "0"], new[] { Packet(1, "0.05", 0, 0, 1), Packet(7, "0.2", 0, 0, 1), Packet(1, "0.07", 0, 0, 1), null }.Select(DayRedPacketController.Percent));
    }

    [Fact]
    public void A_list_without_its_seventh_packet_reads_zero_for_its_rate()
    {
        mWorld.Answer(24, 58, new
        {
            actionResult = new { result = 1, status = 0, msg = "" },
            listInfo = new[] { new { day = 1, retv = "0.05", give = 0, gold = 0, curday = 1 } }, time_str = "", remainingTime = 10,
        });
        var page = Open();
        // Tips1 takes its rate from day 1 here, and Tips2 from the seventh packet, which the
        // answer lacks.
        Assert.Contains("[00ff00]5%", page.Tips1!.Text);
        Assert.Contains("[00ff00]0%", page.Tips2!.Text);
        // A packet of the current day with nothing spent shows as a closed box, not as due
        // tomorrow.
        Assert.Equal((true, false, true, false, false, "未开启"), Look(page.Items[0]));
    }

    // The window keeps the design's height on a wide screen, so a usable height of 1000 by 640 is set as such.
    [Theory]
    [InlineData(640, 1136, 1f)]
    [InlineData(640, 1000, 1000f / 1136 - 0.05f)]
    [InlineData(640, 1200, 1f)]
    public void The_packets_are_scaled_down_on_a_short_screen(float width, float height, float scale)
    {
        // Config is static, so the sizes are kept and put back in finally, even when a check
        // fails; they must be set before Open, when the page takes its scale.
        var (keptWidth, keptHeight) = (Config.RealWidth, Config.RealHeight);
        (Config.RealWidth, Config.RealHeight) = (width, height);
        try
        {
            var page = Open();
            Assert.Equal(scale, page.Center!.LocalScale.X, 4);
            Assert.Equal(scale, page.Center.LocalScale.Y, 4);
        }
        finally
        {
            (Config.RealWidth, Config.RealHeight) = (keptWidth, keptHeight);
        }
    }

    /// <summary>
    /// Height comes first here. 1000 / 1136 - 0.05 is about 0.830; at width 500 the width's ratio
    /// decides, 500 / 640 - 0.05 = 0.73125. The full design size gives 1, without the 0.05 taken
    /// off.
    /// </summary>
    [Theory]
    [InlineData(1000, 640, 1000f / 1136 - 0.05f)]
    [InlineData(1000, 500, 500f / 640 - 0.05f)]
    [InlineData(1136, 640, 1f)]
    public void The_scale_follows_the_height_or_on_a_narrow_screen_the_width(float height, float width, float scale) =>
        Assert.Equal(scale, DayRedPacketController.CenterScale(height, width), 4);
}
