using Game.Tests.Framework.Core;

namespace Game.Tests.Equipment;

/// <summary>
/// The equipment model against the test server: the arguments of each dest-3 command, what a success notifies and
/// changes, the failure table, the bag kinds it leaves to the bag model, and the sorted snapshot lists.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class EquipModelLoopbackTests : IDisposable
{
    readonly EquipWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    EquipModel Model => mWorld.Model;

    [Fact]
    public void Each_command_sends_its_arguments()
    {
        Model.DoUpItemLevel(1001, 5);
        Model.DoAutoUpItemLevel(1001);
        Model.DoWash(1001, 2, 3);
        Model.DoReplaceWash(1001);
        Model.DoSellItem(1, "1001:1|");
        Model.DoFragmentCombine(501);
        Model.DoExpansionBag(5);
        Model.DoEquipSuccinct(1001, "12061:3|12062:1");
        var sent = Enumerable.Range(0, 8).Select(_ => mWorld.Next()).Select(r => (r.Dest, r.Cmd, string.Join(",", r.Args!.Select(a => a.Key + "=" + a.Value)))).ToList();
        Assert.Equal([
            (3, 2, "etid=1001,num=5"), (3, 20, "etid=1001"), (3, 3, "etid=1001,wtype=2,proc=3"), (3, 4, "etid=1001"),
            (3, 5, "bid=1,istr=1001:1|"), (3, 7, "etid=501"), (3, 8, "bid=5"), (3, 48, "etid=1001,item_str=12061:3|12062:1"),
        ], sent);
        mWorld.Settle();
    }

    [Fact]
    public void Strengthening_notifies_the_whole_reply_and_the_automatic_run_its_steps()
    {
        mWorld.Watch(EquipEventType.UP_ITEM_LEVEL, EquipEventType.AUTO_UP_ITEM_LEVEL);
        Model.DoUpItemLevel(1001, 1);
        Model.DoAutoUpItemLevel(1001);
        mWorld.Settle();
        Assert.Equal([EquipEventType.UP_ITEM_LEVEL, EquipEventType.AUTO_UP_ITEM_LEVEL], mWorld.Notified.Select(n => n.Name));
        var one = (ASObject)mWorld.Notified[0].Data!;
        Assert.Equal((1, 2, 6), (Convert.ToInt32(one["dodge"]), Convert.ToInt32(one["d_lv"]), ObjectHelper.Get<EquipValue>(one["itemvo"]).level));
        var steps = (object?[])((ASObject)mWorld.Notified[1].Data!)["proc_list"]!;
        Assert.Equal(3, steps.Length);
        Assert.Empty(mWorld.Toasts());
    }

    [Fact]
    public void A_wash_is_only_shown_and_keeping_it_merges_it_into_the_player()
    {
        var owned = EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1);
        mWorld.Watch(EquipEventType.WASH, EquipEventType.REPLACE_WASH);
        Model.DoWash(1001, 1, 0);
        mWorld.Settle();
        var washed = Assert.IsType<EquipValue>(mWorld.Notified.Single().Data);
        Assert.Equal((120, 0), (washed.property_add!.hp_area, owned.property_add!.hp_area));

        Model.DoReplaceWash(1001);
        mWorld.Settle();
        Assert.Equal(EquipEventType.REPLACE_WASH, mWorld.Notified[1].Name);
        Assert.Equal((120, 30), (owned.property_add!.hp_area, owned.property_add.attack_area));
    }

    [Theory]
    [InlineData("a refused strengthening toasts the message", 3, 2, 9000, new[] { "装备等级不能超过主角等级的两倍" }, 0)]
    [InlineData("99901 toasts the message once", 3, 2, 9901, new[] { "强化过于频繁" }, 0)]
    [InlineData("99902 opens the gold alert and toasts the message", 3, 2, 9902, new[] { "元宝不足" }, 1)]
    [InlineData("a refused automatic run toasts the message", 3, 20, 9000, new[] { "银币不足" }, 0)]
    [InlineData("a refused wash toasts status 0 once", 3, 3, 9000, new[] { "洗练石不足" }, 0)]
    [InlineData("a wash refused with 99901 toasts once", 3, 3, 9901, new[] { "洗练过于频繁" }, 0)]
    [InlineData("a wash short of gold only opens the gold alert", 3, 3, 9902, new string[0], 1)]
    [InlineData("a refused keep toasts status 0", 3, 4, 9000, new[] { "没有可保留的洗练结果" }, 0)]
    [InlineData("a refused combine toasts status 0", 3, 7, 9000, new[] { "碎片数量不足" }, 0)]
    public void Failures_raise_the_standard_alert_and_the_toasts_of_their_command_and_notify_nothing(string what, int dest, int cmd, int etid, string[] toasts, int goldAlerts)
    {
        Assert.Equal(3, dest);
        mWorld.Watch(EquipEventType.UP_ITEM_LEVEL, EquipEventType.AUTO_UP_ITEM_LEVEL, EquipEventType.WASH, EquipEventType.REPLACE_WASH, EquipEventType.GET_FRAGMENT_LIST);
        Action send = cmd switch
        {
            2 => () => Model.DoUpItemLevel(etid, 1),
            20 => () => Model.DoAutoUpItemLevel(etid),
            3 => () => Model.DoWash(etid, 1, 0),
            4 => () => Model.DoReplaceWash(etid),
            _ => () => Model.DoFragmentCombine(etid),
        };
        send();
        mWorld.Settle();
        mWorld.Scene.Step();
        Assert.True(toasts.SequenceEqual(mWorld.Toasts()), what + ": " + string.Join("|", mWorld.Toasts()));
        Assert.Equal(goldAlerts, mWorld.Scene.Live<MoneyAlert>().Count);
        Assert.Empty(mWorld.Notified);
    }

    [Fact]
    public void A_refused_refine_shows_the_message_dialog_and_notifies_nothing()
    {
        mWorld.Watch(EquipEventType.EQUIP_SUCCINCT);
        Model.DoEquipSuccinct(9000, "12061:1");
        mWorld.Settle();
        mWorld.Scene.Step();
        Assert.Equal("精炼石不足", Assert.Single(mWorld.Scene.Live<Alert>()).uiText!.Text);
        Assert.Empty(mWorld.Notified);
        Assert.Empty(mWorld.Toasts());
    }

    [Fact]
    public void A_refine_notifies_the_refined_record()
    {
        mWorld.Watch(EquipEventType.EQUIP_SUCCINCT);
        Model.DoEquipSuccinct(2001, "12061:10");
        mWorld.Settle();
        var refined = Assert.IsType<EquipValue>(Assert.Single(mWorld.Notified).Data);
        Assert.Equal((2001, 1, 20), (refined.etid, refined.refine, refined.refine_exp));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(5, true)]
    [InlineData(3, false)]
    [InlineData(6, false)]
    public void Selling_answers_only_equipment_fragments_and_fashion(int bid, bool handled)
    {
        mWorld.Watch(EquipEventType.SELL_ITEM_SUCC);
        Model.DoSellItem(bid, "1001:1|");
        mWorld.Settle();
        mWorld.Scene.Step();
        Assert.Equal(handled ? ["出售成功，获得2000银币"] : new List<string>(), mWorld.Toasts());
        Assert.Equal(handled ? 1 : 0, mWorld.Notified.Count);
    }

    [Theory]
    [InlineData("fail", "该装备不能出售")]
    [InlineData("fail-99901", "出售过于频繁")]
    public void A_refused_sale_toasts_its_message_once(string istr, string toast)
    {
        mWorld.Watch(EquipEventType.SELL_ITEM_SUCC);
        Model.DoSellItem(1, istr);
        mWorld.Settle();
        mWorld.Scene.Step();
        Assert.Equal([toast], mWorld.Toasts());
        Assert.Empty(mWorld.Notified);
    }

    [Theory]
    [InlineData(1, 110, 50, 20)]
    [InlineData(2, 100, 70, 20)]
    [InlineData(5, 100, 50, 25)]
    [InlineData(3, 100, 50, 20)]
    [InlineData(6, 100, 50, 20)]
    public void Buying_capacity_grows_the_kind_by_its_bag_row_s_each(int bid, int equip, int fragment, int dress)
    {
        var user = GlobalModel.GetUser();
        (user.max_equip, user.max_equip_fragment, user.max_dress) = (100, 50, 20);
        mWorld.Watch(EquipEventType.BUY_BAG_SUCC);
        Model.DoExpansionBag(bid);
        mWorld.Settle();
        mWorld.Scene.Step();
        Assert.Equal((equip, fragment, dress), (user.max_equip, user.max_equip_fragment, user.max_dress));
        bool handled = bid is 1 or 2 or 5;
        Assert.Equal(handled ? ["扩充成功"] : new List<string>(), mWorld.Toasts());
        Assert.Equal(handled ? 1 : 0, mWorld.Notified.Count);
    }

    [Theory]
    [InlineData("the stack is emptied by the push before the reply", 0, false)]
    [InlineData("the stack is already gone", -1, false)]
    [InlineData("pieces are left", 3, true)]
    public void A_combine_keeps_or_removes_the_stack_rebuilds_the_list_and_names_the_piece(string what, int left, bool kept)
    {
        if (left >= 0) mWorld.Player.EquipFragments.Add(new EquipFragmentValue { etid = 501, item_id = EquipRows.SwordFragment, num = left });
        mWorld.Player.EquipFragments.Add(new EquipFragmentValue { etid = 502, item_id = 3502, num = 4 });
        mWorld.Watch(EquipEventType.GET_FRAGMENT_LIST);
        Model.DoFragmentCombine(501);
        mWorld.Settle();
        mWorld.Scene.Step();
        var list = (ItemModelValue)Assert.Single(mWorld.Notified).Data!;
        Assert.True(kept == list.item.Cast<CopyEquipFragmentValue>().Any(f => f.etid == 501), what);
        Assert.Equal(kept, mWorld.Player.GetEquipFragmentByTID(501) != null);
        Assert.Equal(["恭喜你获得青锋剑"], mWorld.Toasts());
    }
}
