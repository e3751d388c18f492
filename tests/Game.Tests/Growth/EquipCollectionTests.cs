/*
 * Opens the equipment screen through ModuleManager, switches to its collection tab and compares
 * the entries in Global.EquipCollect with what is drawn and sent. Lighting an entry goes out as
 * request 36-2 and levelling one as 36-3. Replies change the entry objects in place, so a test
 * keeps its reference and reads the new state from it. Changes to the entry list have to come
 * before Open, while silver can be changed later because it is checked when the confirm button is
 * tapped.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;
using static Game.Tests.Growth.CollectionHosts;

namespace Game.Tests.Growth;

/// <summary>
/// The equipment collection tab of the real equipment screen over the sample player at level 60, against the test
/// server: the figures it draws, lighting an entry, levelling one (with its material slots), the last level, a
/// refused level-up and short silver.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class EquipCollectionTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;

    public EquipCollectionTests()
    {
        // StateHooks is static, so each test installs its own SharedAlerts instead of carrying on
        // with the one from the test before.
        StateHooks.Alerts = new SharedAlerts();
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
        // Ample silver by default, so the cost stands in the way only where a test lowers it.
        mPlayer.Global.User.silver = 500000;
        mPlayer.Global.User.level = 60;
        // ModuleManager.Show places the screen in a module layer, which therefore has to exist
        // before Open.
        mScene.AddModuleLayer();
    }

    public void Dispose()
    {
        mPlayer.Dispose();
        mScene.Dispose();
    }

    EquipBuffController Open()
    {
        ModuleManager.Show(ModuleName.Equip);
        // The screen gets time to come up before its tab is used, and the tab gets a full second
        // to build its panel before that is looked up.
        mScene.StepFor(0.3f);
        var screen = ModuleManager.Current!.GetComponent<EquipController>()!;
        screen.Tabs[2]!.OnClick();
        mScene.StepFor(1f);
        return screen.Node.Find("EquipCollectfPanel")!.GetComponent<EquipBuffController>()!;
    }

    /// <summary>
    /// Waits until no blocking connection alert is up and no request is still kept. A missing alert
    /// counts as not blocking, since the pattern does not match null.
    /// </summary>
    void Replied() => mPlayer.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");

    List<string> Toasts() => [.. mScene.Live<LabelAlert>().Select(a => a.label!.Text)];

    [Fact]
    public void The_tab_draws_every_entry_with_its_bonus_and_gives_an_unlit_entry_of_level_0_level_1()
    {
        // Picked before opening, because opening raises such entries to level 1 and the search
        // would no longer find this one.
        var unlit = mPlayer.Global.EquipCollect.First(c => c.activate != 2 && c.level == 0);
        var panel = Open();
        int lit = mPlayer.Global.EquipCollect.Count(c => c.activate == 2);
        Assert.Equal("完成度" + lit + "/60", Text(panel.Node, "SumPanel/LabelNum"));
        Assert.Equal(1, unlit.level);
        Assert.Equal("item", unlit.type);
        // The numbers start with an attribute id followed by its value, so the first selects the
        // display name and the second is the figure after the plus sign.
        var bonus = CollectionBonus.Numbers(XmlModel.Get<XmlItemArm>(unlit.id)!.list_attribute3);
        Assert.Equal(XmlModel.Get<XmlNumericBaseCell>(bonus[0])!.display + "+" + bonus[1], unlit.buff);
        // Twelve rows of five: the drag box is 12 x 220 high.
        Assert.Equal(12 * 220, panel.Node.Find("HeroPanel/Box")!.GetComponent<UIWidget>()!.Height);
        Assert.Equal("[01fd30]" + mPlayer.Global.GetDirectByID(12093)!.num, Text(panel.Node, "Border/LabelDesc/Icon/Label"));
    }

    [Fact]
    public void Lighting_an_entry_sends_its_id_and_lights_it_at_level_1_before_any_new_list()
    {
        var panel = Open();
        // An activate value of 1 means the entry can be lit and 2 means it is lit, as the
        // assertion after the reply shows.
        var entry = mPlayer.Global.EquipCollect.First(c => c.activate == 1);
        var cell = CellOf(panel, entry);
        mScene.Tap(cell.Button!.Node);
        mScene.Step();
        // The cell's button only brings up this confirmation; the request leaves with its yes
        // button.
        var alert = panel.Node.Find("Alert")!;
        Assert.True(alert.ActiveSelf);
        mScene.Tap(alert.Find("Canvas/BtnYes")!);
        var sent = mPlayer.Next(36, 2);
        Assert.Equal(entry.id, Convert.ToInt32(sent.Args!["itemid"]));
        Replied();
        mScene.Step();
        Assert.Equal((2, 1), (entry.activate, entry.level));
        Assert.Contains("激活成功", Toasts());
        Assert.False(alert.ActiveSelf);
        Assert.Equal("升级", Text(cell.Node, "Btn/Label"));
    }

    [Fact]
    public void Levelling_raises_the_entry_after_the_effect_and_the_last_level_clears_the_dot_and_closes_the_popup()
    {
        var panel = Open();
        // Lit at level 0 (shown at 1), top level 2.
        var entry = mPlayer.Global.EquipCollect.First(c => c.activate == 2 && XmlModel.Get<XmlItemArm>(c.id)!.level_attribute == 2 && c.level == 1);
        // Set by hand so that the 0 asserted at the end proves the dot was cleared, not that it
        // was never there.
        entry.redDot = 1;
        // Its row lies below the grid's visible part: the cell reports its button as a tap would.
        var cell = CellOf(panel, entry);
        cell.eventHandler!(HeroBuffItemRenderer.BUFF_UP, entry);
        mScene.Step();
        var up = panel.Node.Find("EquipBuffUp")!;
        Assert.True(up.ActiveSelf);
        var popup = up.GetComponent<EquipBuffUpController>()!;
        // Slot 1 shows the cost with bid 6 and slot 0 the one with bid 1. Not every entry has the
        // latter, hence the condition further down.
        var item = popup.Materials[1];
        Assert.True(item.Node.ActiveSelf);
        var costs = ResourceValue.ChangeToListValueByString(XmlModel.Get<XmlItemArm>(entry.id)!.cost_attribute)!;
        long needed = costs.Single(c => c.bid == 6).num;
        Assert.Equal(mPlayer.Global.GetDirectByID(12093)!.num + "/" + needed, item.number!.Text);
        Assert.Equal(ColorConfig.Green, item.number.Color);
        if (costs.Any(c => c.bid == 1))
        {
            Assert.Equal("0/1", popup.Materials[0].number!.Text);
            Assert.Equal(ColorConfig.Red, popup.Materials[0].number!.Color);
        }

        var yes = up.Find("Content/BtnYes")!.GetComponent<UIButton>()!;
        mScene.Tap(yes.Node);
        // The button goes off with the tap, so a second tap cannot send the request twice while
        // the first is under way.
        Assert.False(yes.isEnabled);
        var sent = mPlayer.Next(36, 3);
        Assert.Equal(entry.id, Convert.ToInt32(sent.Args!["itemid"]));
        Replied();
        // The reply is in, yet the level stands still: the raise is held back until the effect has
        // run its time.
        Assert.Equal(1, entry.level);
        mScene.StepFor(EquipBuffUpController.EffectTime + 0.2f);

        Assert.Equal((2, 0), (entry.level, entry.redDot));
        Assert.False(up.ActiveSelf);
        Assert.Contains(EquipBuffUpController.TopToast, Toasts());
        Assert.True(yes.isEnabled);
    }

    [Fact]
    public void A_refused_level_up_frees_its_button_and_short_silver_opens_the_silver_alert_and_sends_nothing()
    {
        var panel = Open();
        var entry = mPlayer.Global.EquipCollect.First(c => c.activate == 2 && XmlModel.Get<XmlItemArm>(c.id)!.level_attribute == 5);
        int level = entry.level;
        mScene.Tap(CellOf(panel, entry).Button!.Node);
        mScene.Step();
        var yes = panel.Node.Find("EquipBuffUp/Content/BtnYes")!.GetComponent<UIButton>()!;

        // Makes the server refuse the next 36-3, while the player still has enough silver for the
        // request to go out.
        mPlayer.Fail(36, 3, 0);
        mScene.Tap(yes.Node);
        mPlayer.Next(36, 3);
        Replied();
        // Steps past the effect's time, so a raise that was merely delayed would show up in the
        // level compared below.
        mScene.StepFor(EquipBuffUpController.EffectTime + 0.2f);
        Assert.True(yes.isEnabled);
        Assert.Equal(level, entry.level);
        Assert.Contains("收集升级材料不足", Toasts());

        mPlayer.Global.User.silver = 10;
        mScene.Tap(yes.Node);
        mScene.Step();
        Assert.NotNull(ItemAlert.Instance);
        Assert.True(yes.isEnabled);
        // The refused request was already taken by Next, so a 36-3 found here could only come from
        // the tap with short silver.
        Assert.DoesNotContain(mPlayer.Drain(), r => r.Dest == 36 && r.Cmd == 3);
    }

    [Theory]
    // The level's silver exactly is enough; one less opens the silver alert and sends nothing.
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_level_up_goes_out_with_exactly_the_silver_it_costs(int beyondCost, bool sent)
    {
        var panel = Open();
        var entry = mPlayer.Global.EquipCollect.First(c => c.activate == 2 && XmlModel.Get<XmlItemArm>(c.id)!.level_attribute == 5);
        mScene.Tap(CellOf(panel, entry).Button!.Node);
        mScene.Step();
        var popup = panel.Node.Find("EquipBuffUp")!.GetComponent<EquipBuffUpController>()!;
        // Guards the case of one less: with a cost of 0 it would mean silver of -1 and say nothing
        // about the boundary.
        Assert.True(popup.NeedSilver > 0);
        entry.sliver = 0;
        mPlayer.Global.User.silver = popup.NeedSilver + beyondCost;
        // Clears the requests made while opening, so what is found afterwards stems from the tap.
        mPlayer.Drain();
        mScene.Tap(panel.Node.Find("EquipBuffUp/Content/BtnYes")!);
        mScene.Step();
        Assert.Equal(!sent, ItemAlert.Instance != null);
        if (sent) Assert.Equal(entry.id, Convert.ToInt32(mPlayer.Next(36, 3).Args!["itemid"]));
        else Assert.DoesNotContain(mPlayer.Drain(), r => r.Dest == 36 && r.Cmd == 3);
    }

    [Theory]
    [InlineData(12, 440)]
    [InlineData(10, 440)]
    [InlineData(9, 220)]
    public void The_drag_box_covers_whole_rows_of_five(int entries, int height)
    {
        var all = mPlayer.Global.EquipCollect;
        // Keeps the first entries of the list and drops the rest before the panel is built from
        // it.
        all.RemoveRange(entries, all.Count - entries);
        var panel = Open();
        // Only full rows count, at 220 each: 12 entries make two full rows and 440, as 10 do,
        // while 9 make one and 220.
        Assert.Equal(height, panel.Node.Find("HeroPanel/Box")!.GetComponent<UIWidget>()!.Height);
    }

    [Fact]
    public void The_summary_names_all_six_attributes_even_when_every_entry_gives_one_kind()
    {
        var all = mPlayer.Global.EquipCollect;
        all.RemoveAll(c => CollectionBonus.At(CollectionBonus.Numbers(XmlModel.Get<XmlItemArm>(c.id)?.list_attribute3), 0) != 6);
        // Without this a filter that removed everything would leave the test checking an empty
        // panel.
        Assert.NotEmpty(all);
        var panel = Open();
        var names = CollectionBonus.SlotAttributes.Select(a => XmlModel.Get<XmlNumericBaseCell>(a)!.display_st + ": ").ToList();
        // A blank name would give ": " on both sides and let the comparison below pass, so blanks
        // are ruled out first.
        Assert.All(names, n => Assert.NotEqual(": ", n));
        Assert.Equal(names, panel.SlotLabels);
    }
}
