using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Equipment;

/// <summary>
/// The refining panel hosted as the growth popup will hold it, and the quick refining popup, against the test
/// server: the stage and its bar, what a tap on a stone sends, the cap and shortage toasts, the effects, and the
/// quick popup's greedy stone order, its steps back and its bounds.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class EquipRefineTests : IDisposable
{
    readonly EquipWorld mWorld = new();
    readonly List<(string, object?)> mTold = [];

    public void Dispose() => mWorld.Dispose();

    void Stones(int a, int b, int c, int d)
    {
        int[] counts = [a, b, c, d];
        mWorld.Player.Direct.RemoveAll(s => RefineStones.Ids.Contains(s.item_id));
        for (int i = 0; i < 4; i++)
            if (counts[i] > 0) mWorld.Player.Direct.Add(new DirectValue { etid = 900 + i, item_id = RefineStones.Ids[i], num = counts[i], major_type = 6 });
    }

    EquipSuccinctController Panel(EquipValue equip)
    {
        var panel = AssetManager.LoadAtModule(EquipSuccinctController.TemplateName, ModuleName.Equip)!.Instantiate(mWorld.Scene.Root).GetComponent<EquipSuccinctController>()!;
        panel.Handler = (type, data) => mTold.Add((type, data));
        panel.Data = equip;
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        return panel;
    }

    static string Text(Component view, string path) => view.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    static void TapStone(EquipSuccinctController panel, int index) =>
        panel.EventHandler(UIGoodsItemRenderer.ITEM_CLICK, panel.Stones[index].Item!.Data);

    string SentItems()
    {
        var sent = mWorld.Next();
        Assert.Equal((3, 48), (sent.Dest, sent.Cmd));
        return (string)sent.Args!["item_str"]!;
    }

    void NothingSent()
    {
        var next = mWorld.Server.NextRequestAsync(TimeSpan.FromMilliseconds(300));
        Assert.Throws<AggregateException>(() => next.Wait());
    }

    [Fact]
    public void The_panel_shows_the_stage_its_experience_the_bonuses_now_and_one_level_on_and_the_stones_owned()
    {
        Stones(4, 0, 3, 0);
        var panel = Panel(EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1, refine: 1, refineExp: 50));
        Assert.Equal(("1阶", "50/200"), (Text(panel, "Bottom/Exp/Level"), Text(panel, "Bottom/Exp/Label")));
        Assert.Equal(0.25f, panel.Node.Find("Bottom/Exp")!.GetComponent<UIProgressBar>()!.value, 3);
        Assert.Equal("[00ff00]攻击: [-][ffffff]\n[00ff00]暴击: [-][ffffff]", Text(panel, "Bottom/NowAttribute/Title"));
        Assert.Equal(("30[-]\n1.5%[-]", "60[-]\n3%[-]"), (Text(panel, "Bottom/NowAttribute/Label"), Text(panel, "Bottom/NewAttribute/Label")));
        Assert.Equal("一键精炼", Text(panel, "Bottom/Once/Label"));
        var numbers = panel.Stones.Select(s => Text(s, "Number")).ToList();
        Assert.Equal(["[00ff00]4", "[ff0000]0", "[00ff00]3", "[ff0000]0"], numbers);
        Assert.Equal(["[00ff00]10经验", "[00A8FF]50经验", "[ff00ff]100经验", "[ff6600]500经验"], panel.Stones.Select(s => Text(s, "Name")));
    }

    [Fact]
    public void At_the_cap_the_bar_is_full_the_preview_still_shows_one_more_level_and_nothing_is_sent()
    {
        Stones(10, 10, 10, 10);
        var panel = Panel(EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1, refine: 3));
        Assert.Equal("精炼已达上限", Text(panel, "Bottom/Exp/Label"));
        Assert.Equal(1f, panel.Node.Find("Bottom/Exp")!.GetComponent<UIProgressBar>()!.value);
        Assert.Equal(("90[-]\n4.5%[-]", "120[-]\n6%[-]"), (Text(panel, "Bottom/NowAttribute/Label"), Text(panel, "Bottom/NewAttribute/Label")));
        TapStone(panel, 0);
        panel.OnClickOnce();
        mWorld.Scene.Step();
        Assert.Equal([EquipSuccinctController.AtCap, EquipSuccinctController.AtCap], mWorld.Toasts());
        Assert.Null(EquipSuccinctQuickPopup.Instance);
        NothingSent();
    }

    [Fact]
    public void A_zero_cost_entry_draws_an_empty_bar_rather_than_dividing()
    {
        XmlModel.Get<XmlItemArm>(EquipRows.Sword)!.refine_cost = "100|0|300";
        var panel = Panel(EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1, refine: 1, refineExp: 0));
        Assert.Equal("0/0", Text(panel, "Bottom/Exp/Label"));
        Assert.Equal(0f, panel.Node.Find("Bottom/Exp")!.GetComponent<UIProgressBar>()!.value);
    }

    [Theory]
    [InlineData("fewer than the stage needs: all of them", 4, 0, 0, "12061:4")]
    [InlineData("more than needed: just enough", 30, 0, 0, "12061:7")]
    [InlineData("the last stone may overshoot the stage", 0, 5, 0, "12062:2")]
    public void A_tapped_stone_uses_the_smaller_of_the_owned_and_the_ceiling_of_need_over_experience(string what, int small, int middle, int index, string sent)
    {
        Stones(small, middle, 0, 0);
        var panel = Panel(EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1, refine: 0, refineExp: 30));
        TapStone(panel, small > 0 ? index : 1);
        Assert.True(sent == SentItems(), what);
        mWorld.Settle();
    }

    [Fact]
    public void A_stone_not_owned_shows_its_toast_and_sends_nothing()
    {
        Stones(1, 0, 0, 0);
        var panel = Panel(EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1));
        TapStone(panel, 3);
        mWorld.Scene.Step();
        Assert.Equal([EquipSuccinctController.NoStones], mWorld.Toasts());
        NothingSent();
    }

    [Theory]
    [InlineData(1001, 0, "精炼等级提升↑", "1阶")]
    [InlineData(2002, 0, "精炼成功", "0阶")]
    public void A_refine_locks_the_screen_for_its_effect_then_toasts_stores_the_record_and_tells_the_host(int etid, int refine, string toast, string stage)
    {
        Stones(20, 0, 0, 0);
        var equip = EquipRows.Own(mWorld.Player, etid, EquipRows.Sword, level: 5, hpos: 1, refine: refine);
        var panel = Panel(equip);
        TapStone(panel, 0);
        Wait.Until(() => panel.Node.Find("ScreenLocker") is { ActiveSelf: true }, () => mWorld.Scene.Step(0), "the locked effect");
        Assert.Empty(mTold);
        Assert.Single(panel.Stones[0].Node.Children, c => c.Name == "EffectAnimation");
        mWorld.Scene.StepFor(2f);
        Assert.False(panel.Node.Find("ScreenLocker")!.ActiveSelf);
        Assert.Equal([toast], mWorld.Toasts());
        Assert.Equal([(EquipSuccinctController.UpdateEquipItemCell, (object?)etid)], mTold);
        Assert.Equal(stage, Text(panel, "Bottom/Exp/Level"));
        Assert.Equal(etid == 1001 ? (1, 20) : (0, 60), (equip.refine, equip.refine_exp));
    }

    [Fact]
    public void A_quick_refine_of_three_kinds_releases_from_three_stones_and_hits_once()
    {
        Stones(5, 1, 3, 0);
        var panel = Panel(EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1));
        panel.EventHandler(EquipSuccinctQuickPopup.CONFIRM, "12061:5|12062:1|12063:1");
        Assert.Equal("12061:5|12062:1|12063:1", SentItems());
        Wait.Until(() => panel.Node.Find("ScreenLocker") is { ActiveSelf: true }, () => mWorld.Scene.Step(0), "the locked effect");
        Assert.Equal([1, 1, 1, 0], panel.Stones.Select(s => s.Node.Children.Count(c => c.Name == "EffectAnimation")));
        var card = panel.Node.Find("Center/EquipBodyRender")!;
        var hits = 0;
        for (var t = 0f; t < 2; t += 0.05f)
        {
            mWorld.Scene.Step(0.05f);
            hits = Math.Max(hits, card.Children.Count(c => c.Name == "EffectAnimation"));
        }
        Assert.Equal(1, hits);
        Assert.Equal(["精炼等级提升↑"], mWorld.Toasts());
    }

    [Fact]
    public void An_empty_quick_choice_toasts_and_sends_nothing()
    {
        var panel = Panel(EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1));
        panel.EventHandler(EquipSuccinctQuickPopup.CONFIRM, "");
        mWorld.Scene.Step();
        Assert.Equal([EquipSuccinctController.NoStones], mWorld.Toasts());
        NothingSent();
    }

    EquipSuccinctQuickPopup Quick(EquipValue equip, List<(string, object?)>? told = null)
    {
        var popup = EquipSuccinctQuickPopup.Show(equip, (type, data) => told?.Add((type, data)))!;
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        return popup;
    }

    static string Needs(EquipSuccinctQuickPopup popup) => string.Join(",", popup.Materials.Select(m => m.need));

    [Fact]
    public void The_quick_popup_opens_one_level_up_and_draws_stones_in_order_using_one_kind_up_before_the_next()
    {
        Stones(5, 1, 3, 0);
        var popup = Quick(EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1));
        Assert.Equal(("精炼等级: 0->[00ff00]1", "所需经验: 100", "1"), (Text(popup, "Item/Level"), Text(popup, "Item/Exp"), Text(popup, "Center/Input/Label")));
        Assert.Equal("[ff00ff]青锋剑", Text(popup, "Item/Name"));
        // 5 × 10 first, then one 50 covers the rest exactly: no ceiling taken before the last kind drawn.
        Assert.Equal("5,1,0,0", Needs(popup));
        Assert.Equal(["5/5", "1/1", "0/3", "0/0"], popup.Node.Find("Bottom/GridMaterial")!.Children.Select(c => c.Find("Label")!.GetComponent<UILabel>()!.Text));
        // Each stone in its tier's frame, and the equipment named once, beside its cell.
        Assert.Equal(RefineStones.Ids.Select(id => "item_frame_" + XmlModel.Get<XmlItemDirect>(id)!.quality),
            popup.Node.Find("Bottom/GridMaterial")!.Children.Select(c => c.Find("Frame")!.GetComponent<UISprite>()!.SpriteName));
        Assert.False(popup.Node.Find("Item/GoodsItemRenderer/Name")!.ActiveInHierarchy);
        Assert.Equal("12061:5|12062:1", popup.ItemString());
        Assert.Empty(mWorld.Toasts());
    }

    [Fact]
    public void A_target_out_of_reach_steps_back_a_level_at_a_time_with_one_toast_each()
    {
        Stones(5, 1, 0, 0);
        var popup = Quick(EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1));
        popup.OnClickAddTen();
        mWorld.Scene.Step();
        // Level 3 (600) and level 2 (300) are out of reach of 100 experience: two steps back to level 1.
        Assert.Equal((1, "精炼等级: 0->[00ff00]1", "5,1,0,0"), (popup.Num, Text(popup, "Item/Level"), Needs(popup)));
        Assert.Equal([EquipSuccinctQuickPopup.Short, EquipSuccinctQuickPopup.Short], mWorld.Toasts());
    }

    [Fact]
    public void The_target_stops_at_the_cost_list_s_end_below_level_a_hundred()
    {
        Stones(999, 999, 999, 999);
        var popup = Quick(EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1, refine: 1));
        popup.OnClickAddTen();
        Assert.Equal((2, "精炼等级: 1->[00ff00]3", "所需经验: 500"), (popup.Num, Text(popup, "Item/Level"), Text(popup, "Item/Exp")));
        popup.OnClickAdd();
        Assert.Equal(2, popup.Num);
        Assert.Empty(mWorld.Toasts());
    }

    [Theory]
    [InlineData(95, 100, 5)]
    [InlineData(85, 96, 11)]
    public void Ten_more_lands_on_level_a_hundred_at_most(int refine, int target, int num)
    {
        Stones(0, 0, 0, 999);
        XmlModel.Get<XmlItemArm>(EquipRows.Sword)!.refine_cost = string.Join("|", Enumerable.Repeat("10", 120));
        var popup = Quick(EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1, refine: refine));
        popup.OnClickAddTen();
        Assert.Equal((num, "精炼等级: " + refine + "->[00ff00]" + target), (popup.Num, Text(popup, "Item/Level")));
    }

    [Fact]
    public void Ten_less_from_fewer_than_ten_lands_on_the_current_level_and_confirms_an_empty_string()
    {
        Stones(50, 0, 0, 0);
        var told = new List<(string, object?)>();
        var popup = Quick(EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1), told);
        popup.OnClickAdd();
        popup.OnClickMinusTen();
        Assert.Equal((0, "精炼等级: 0->[ffffff]0", "所需经验: 0", "0,0,0,0"), (popup.Num, Text(popup, "Item/Level"), Text(popup, "Item/Exp"), Needs(popup)));
        popup.OnClickMinus();
        Assert.Equal(0, popup.Num);
        popup.OnClickConfirm();
        mWorld.Scene.Step();
        Assert.Equal([(EquipSuccinctQuickPopup.CONFIRM, (object?)"")], told);
        Assert.Null(EquipSuccinctQuickPopup.Instance);
    }

    [Fact]
    public void The_one_key_button_opens_the_quick_popup_whose_confirm_the_panel_sends_and_cancel_does_not()
    {
        Stones(5, 1, 3, 0);
        var panel = Panel(EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1));
        mWorld.Scene.Tap(panel.Node.Find("Bottom/Once")!);
        var popup = EquipSuccinctQuickPopup.Instance!;
        mWorld.Scene.Step();
        mWorld.Scene.Tap(popup.Node.Find("Bottom/Cancel")!);
        Assert.Null(EquipSuccinctQuickPopup.Instance);
        NothingSent();
        panel.OnClickOnce();
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        mWorld.Scene.Tap(EquipSuccinctQuickPopup.Instance!.Node.Find("Bottom/Confirm")!);
        Assert.Equal("12061:5|12062:1", SentItems());
        Assert.Equal([12061, 12062], panel.UsedStones.Order());
        mWorld.Settle();
    }
}
