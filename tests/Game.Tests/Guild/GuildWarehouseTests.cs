/*
 * Each test opens the warehouse through Open, clicks rendered rows and buttons, then checks the
 * window's lists against the requests the loopback server received. The requests are picked up
 * with guild.Next(9, n): 49 and 20 follow the opening click, 50 carries an allocation and 51 asks
 * for the log. Stock and hand-out list are the live state of one window, so the steps inside a
 * test build on each other and cannot be reordered freely. Take, Left and HandOut wrap the popup
 * and the two lists.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Guild;

/// <summary>The guild warehouse through the real client against the loopback server, as veteran01: the stock and the
/// members, the allocation's bookkeeping and its request, the leader-only check, and the allocation log.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuildWarehouseTests
{
    /// <summary>
    /// The post is written into the player's record before the screen starts, so a test picks
    /// leader or deputy here. The caller disposes the returned screen.
    /// </summary>
    static (GuildScreen Guild, ArmyWarehouse Win) Open(int place = FamilyPlace.Leader)
    {
        var guild = new GuildScreen(GuildWorld.Veteran(place));
        guild.ShowsMain();
        // Drops the requests made so far, so the Next calls below meet those the click on Cangku
        // causes.
        guild.World.Player.Drain();
        GuildScreen.Click(guild.Screen.armyNavigations!.GetButton("Cangku")!);
        guild.Next(9, 49);
        guild.Next(9, 20);
        var win = guild.Screen.armyWarehouse!;
        // Both lists must be filled before a test looks for a row, since Member and Stock throw
        // when no active row carries the id.
        guild.Until(() => win.IsShowing && win.mRewardList!.DataProvider?.Count == 12 && win.mAllocationList!.DataProvider?.Count == 30,
            "the stock and the members");
        guild.World.Settle(0.1f);
        return (guild, win);
    }

    static UIWarehouseMemberItemRenderer Member(GuildScreen guild, int userId) =>
        guild.World.Scene.Live<UIWarehouseMemberItemRenderer>().First(r => r.Node.ActiveInHierarchy && r.Data is FamilyMemberInfoValue m && m.user_id == userId);

    static UIAllRewardItemRenderer Stock(GuildScreen guild, int id) =>
        guild.World.Scene.Live<UIAllRewardItemRenderer>().First(r => r.Node.ActiveInHierarchy && r.Data is ResourceValue s && s.id == id);

    /// <summary>Opens the amount popup of a stock item, types the text and confirms.</summary>
    static void Take(GuildScreen guild, ArmyWarehouse win, int id, string typed)
    {
        // The popup belongs to the item whose add button was clicked. After confirming, Take does
        // not check that it closed, because text that is no number leaves it open.
        GuildScreen.Click(Stock(guild, id).mAddBtn!.Node);
        guild.World.Settle(0.05f);
        var popup = win.mAssigneWin!;
        Assert.True(popup.Node.ActiveSelf);
        // Assigning value already runs the popup's cap at the stock, as the 999 case below shows,
        // so the confirm click sees the capped amount.
        popup.mInput!.value = typed;
        GuildScreen.Click(popup.mDefineBtn!.Node);
        guild.World.Settle(0.05f);
    }

    /// <summary>
    /// Single throws when the id is gone, so a result of 0 also proves that a used-up item keeps
    /// its row in the stock.
    /// </summary>
    static long Left(ArmyWarehouse win, int id) => win.mAllRewardList!.DataProvider!.Cast<ResourceValue>().Single(r => r.id == id).num;

    /// <summary>
    /// The pairs come in the order of mAdds, so comparisons with this array check the order of the
    /// hand-out list as well.
    /// </summary>
    static (int Id, long Num)[] HandOut(ArmyWarehouse win) => [.. win.mAdds.Cast<ResourceValue>().Select(r => (r.id, r.num))];

    [Fact]
    public void The_leader_hands_out_amounts_and_confirming_sends_them_to_the_member_last_chosen()
    {
        var (guild, win) = Open();
        using var _ = guild;
        var members = win.mAllocationList!.DataProvider!.Cast<FamilyMemberInfoValue>().ToList();
        // Two different members are needed to show whose id the request carries when the choice
        // changes before confirming.
        var (a, b) = (members[0].user_id, members[2].user_id);
        GuildScreen.Click(Member(guild, a).mAllocationButton!.Node);
        guild.World.Settle(0.1f);
        Assert.True(win.Allocating);
        Assert.Equal(64, Left(win, 12003));

        // Two takes of one item merge into a single entry: 5 + 3 = 8, which leaves 64 - 8 = 56 in
        // the stock.
        Take(guild, win, 12003, "5");
        Take(guild, win, 12003, "3");
        Assert.Equal([(12003, 8L)], HandOut(win));
        Assert.Equal(56, Left(win, 12003));
        Assert.False(win.mAssigneWin!.Node.ActiveSelf);
        // The input goes back to "0" on confirming, so the next item does not start with the
        // amount of the last.
        Assert.Equal("0", win.mAssigneWin.mInput!.value);

        // more than the stock shows the stock; 0 closes without a change
        GuildScreen.Click(Stock(guild, 12005).mAddBtn!.Node);
        guild.World.Settle(0.05f);
        win.mAssigneWin.mInput.value = "999";
        Assert.Equal("3", win.mAssigneWin.mInput.value);
        GuildScreen.Click(win.mAssigneWin.mDefineBtn!.Node);
        Take(guild, win, 12001, "0");
        Take(guild, win, 12002, "两个");
        Assert.True(win.mAssigneWin.Node.ActiveSelf, "text that is no number is ignored");
        // The ignored text left the popup open, so it is closed by hand before the flow goes on.
        GuildScreen.Click(win.mAssigneWin.mCloseBtn!.Node);
        Assert.Equal([(12003, 8L), (12005, 3L)], HandOut(win));
        Assert.Equal((0L, 20L), (Left(win, 12005), Left(win, 12001)));

        // putting back restores the whole amount
        Take(guild, win, 12008, "40");
        var back = guild.World.Scene.Live<UIAllocationAddItemRenderer>().First(r => r.Node.ActiveInHierarchy && r.Data is ResourceValue { id: 12005 });
        // Raises the click event of the goods cell directly, with the cell's own data, which is
        // what puts the entry back.
        back.mGoods!.eventHandler!(UIGoodsItemRenderer.ITEM_CLICK, back.mGoods.Data);
        Assert.Equal([(12003, 8L), (12008, 40L)], HandOut(win));
        Assert.Equal(3, Left(win, 12005));

        // returning and choosing another member keeps the list; confirming sends it to him
        GuildScreen.Click(win.mReturnBtn!.Node);
        Assert.False(win.Allocating);
        GuildScreen.Click(Member(guild, b).mAllocationButton!.Node);
        Assert.Equal(56, Left(win, 12003));
        guild.World.Player.Drain();
        GuildScreen.Click(win.mSureBtn!.Node);
        var give = guild.Next(9, 50).Args!;
        // The string joins id:num pairs with commas in hand-out order; 12005 was put back and so
        // is missing.
        Assert.Equal((b, "12003:8,12008:40"), (Convert.ToInt32(give["to_userid"]), (string)give["reward_str"]!));
        // the shared server refuses: the allocation view stays as it was
        guild.Until(() => guild.Hooks.Calls.Contains("ShowToast:只有社长可以分配仓库物品"), "the refusal");
        Assert.True(win.Allocating);

        // Switches the server to an accepting reply. The same click with the unchanged hand-out
        // list now succeeds, and the client asks 9-49 again, as on opening, instead of only
        // clearing its list.
        guild.Answer("allocated");
        GuildScreen.Click(win.mSureBtn.Node);
        guild.Next(9, 50);
        guild.Next(9, 49);
        guild.Until(() => !win.Allocating && win.mAdds.Count == 0, "the warehouse again, its hand-out list empty");
        Assert.Contains("ShowToast:分配成功", guild.Hooks.Calls);
    }

    [Fact]
    public void An_empty_hand_out_list_sends_an_empty_reward_string()
    {
        var (guild, win) = Open();
        using var _ = guild;
        GuildScreen.Click(Member(guild, 881001).mAllocationButton!.Node);
        // Nothing was taken, yet confirming still sends the request.
        GuildScreen.Click(win.mSureBtn!.Node);
        var give = guild.Next(9, 50).Args!;
        Assert.Equal((881001, ""), (Convert.ToInt32(give["to_userid"]), (string)give["reward_str"]!));
    }

    [Fact]
    public void A_member_who_is_not_the_leader_is_told_so_and_stays_on_the_stock()
    {
        var (guild, win) = Open(FamilyPlace.Deputy);
        using var _ = guild;
        GuildScreen.Click(Member(guild, 881001).mAllocationButton!.Node);
        // The client answers the click itself with a toast, and the allocation view does not open.
        Assert.Contains("ShowToast:" + UIWarehouseMemberItemRenderer.LeaderOnly, guild.Hooks.Calls);
        Assert.False(win.Allocating);
        var row = Member(guild, 881001);
        Assert.Equal(("副社长", "Lv.80", "260000", "20000"), (row.mProfessionLabel!.Text, row.mLvLabel!.Text, row.mCombatNum!.Text, row.mToralNum!.Text));
    }

    [Fact]
    public void The_log_opens_on_its_reply_with_every_line_and_names_escaped()
    {
        var (guild, win) = Open();
        using var _ = guild;
        GuildScreen.Click(win.mAllocationLogBtn!.Node);
        guild.Next(9, 51);
        var log = win.mLogWin!;
        guild.Until(() => log.Node.ActiveSelf && log.mList?.DataProvider?.Count == 20, "the log");
        // Twenty lines give 21 starts, so starts[i + 1] - starts[i] is the height of line i, the
        // last one included.
        guild.Until(() => log.mList!.RowStarts.Count == 21, "every line measured");
        var rows = log.mList!.DataProvider!.Cast<AllocationLogValue>().ToList();
        // The member's name itself looks like colour markup. Escaping shows it literally, while
        // the outer two colours are closed by the two [-] at the end.
        Assert.Equal("[FFFF00]社长分配给[FF9900]" + UILabel.Escape("[ff0000]赤霄[-]") + "[-][-]", UIAllocationLogItemRenderer.InfoText(rows[1]));
        // a line of eight rewards stands taller than a line of one
        var starts = log.mList.RowStarts;
        Assert.True(starts[6] - starts[5] > starts[1] - starts[0] + 100, "eight rewards take two rows of the grid");
        var cell = guild.World.Scene.Live<UIAllocationLogItemRenderer>().First(c => c.Node.ActiveInHierarchy && ReferenceEquals(c.Data, rows[1]));
        Assert.Equal(4, cell.mGrid!.Node.ChildCount);
        GuildScreen.Click(log.mCloseBtn!.Node);
        Assert.False(log.Node.ActiveSelf);
    }

    [Fact]
    public void A_post_outside_the_three_keeps_the_templates_text()
    {
        // Post 0 yields null instead of an empty text, which tells the row to leave its label
        // alone.
        Assert.Equal(["社长", "副社长", "成员", null], new[] { 1, 2, 3, 0 }.Select(UIWarehouseMemberItemRenderer.PostText));
        Assert.Equal("", ArmyWarehouse.RewardString(new ListCollection()));
    }
}
