/*
 * Drives two views from a click to the server's reply and back, checking what they draw, what they
 * send and what reaches the player's record. Panel and Popup build a view over an owned piece; the
 * tests then click, wait for the test server and step scene time by hand. The panel reports to its
 * host through Handler, collected in mTold, while the popup hands its record to a close handler.
 * Waits for a reply mostly use zero-length steps, so effects and replays hardly advance until a
 * test steps real time.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Equipment;

/// <summary>
/// The strengthening panel hosted as the growth popup will hold it, and the strengthening popup attached under a
/// lineup node, against the test server: prices and the cap, the silver alert for a reply without gain, the effects
/// and the host's notice, the automatic replay and the floating mark.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class EquipStrengthenTests : IDisposable
{
    readonly EquipWorld mWorld = new();
    readonly List<(string, object?)> mTold = [];

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// The two frames let the view start. With dataFirst the equipment is set before them, so it
    /// has to be drawn at start; otherwise it is set after them and no frame follows, so the setter
    /// itself has to draw.
    /// </summary>
    EquipStrengthenController Panel(EquipValue equip, bool dataFirst = true)
    {
        var panel = AssetManager.LoadAtModule(EquipStrengthenController.TemplateName, ModuleName.Equip)!.Instantiate(mWorld.Scene.Root).GetComponent<EquipStrengthenController>()!;
        panel.Handler = (type, data) => mTold.Add((type, data));
        if (dataFirst) panel.Data = equip;
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        if (!dataFirst) panel.Data = equip;
        return panel;
    }

    static string Text(Component view, string path) => view.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    static bool Shown(Component view, string path) => view.Node.Find(path)!.ActiveInHierarchy;

    /// <summary>
    /// The second price is five times the first: level 9 gives 9000 and 45000. Level 10 lies past
    /// the last entry, so both places show the cap text instead of a number.
    /// </summary>
    [Theory]
    [InlineData(9, "9000", "45000")]
    [InlineData(1, "1000", "5000")]
    [InlineData(10, "强化已到上限", "强化已到上限")]
    public void Prices_come_from_the_fee_row_entry_of_the_level_and_past_the_last_entry_read_the_cap(int level, string once, string more)
    {
        var panel = Panel(EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: level, hpos: 1));
        Assert.Equal((once, more), (Text(panel, "Bottom/Once/Price"), Text(panel, "Bottom/More/Price")));
        Assert.Equal(("强化1次", "强化5次"), (Text(panel, "Bottom/Once/Label"), Text(panel, "Bottom/More/Label")));
    }

    [Fact]
    public void The_cap_sends_all_the_same_and_the_panel_lists_the_level_and_the_stats_with_refine()
    {
        var equip = EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 10, hpos: 1, refine: 2);
        var panel = Panel(equip);
        Assert.Equal(("[ffff00]等级: 10", "[ffff00]下一等级"), (Text(panel, "Bottom/NowAttribute/Level"), Text(panel, "Bottom/NewAttribute/Level")));
        Assert.Equal("[00ff00]攻击: [-][ffffff]", Text(panel, "Bottom/NowAttribute/Title"));
        // 100 + 15 a level, plus 30 a refine level.
        Assert.Equal(("310[-]", "325[-]"), (Text(panel, "Bottom/NowAttribute/Label"), Text(panel, "Bottom/NewAttribute/Label")));
        mWorld.Scene.Tap(panel.Node.Find("Bottom/More")!);
        var sent = mWorld.Next();
        Assert.Equal((3, 2, 1001, 5), (sent.Dest, sent.Cmd, Convert.ToInt32(sent.Args!["etid"]), Convert.ToInt32(sent.Args["num"])));
        mWorld.Settle();
    }

    [Fact]
    public void A_panel_given_its_equipment_before_it_started_draws_it_when_it_starts()
    {
        var panel = Panel(EquipRows.Own(mWorld.Player, 1001, EquipRows.Armour, level: 3, hpos: 1), dataFirst: true);
        // Life, then physical defence: the stats the piece has, in the panel's order.
        Assert.Equal("[00ff00]生命: [-][ffffff]\n[00ff00]物防:[-] [ffffff]", Text(panel, "Bottom/NowAttribute/Title"));
        Assert.Equal("1161[-]\n47[-]", Text(panel, "Bottom/NowAttribute/Label"));
        var late = Panel(EquipRows.Own(mWorld.Player, 1003, EquipRows.Sword, level: 2, hpos: 1), dataFirst: false);
        Assert.Equal("130[-]", Text(late, "Bottom/NowAttribute/Label"));
    }

    [Fact]
    public void A_reply_at_the_level_drawn_opens_the_silver_alert_and_changes_nothing()
    {
        var panel = Panel(EquipRows.Own(mWorld.Player, 1002, EquipRows.Sword, level: 5, hpos: 1));
        panel.OnClickMore();
        mWorld.Settle();
        mWorld.Scene.Step();
        Assert.Single(mWorld.Scene.Live<DropForwardPopup>());
        Assert.Empty(mWorld.Toasts());
        Assert.Empty(mTold);
        Assert.False(Shown(panel, "Center/HammerEffects"));
    }

    [Fact]
    public void A_gain_toasts_redraws_plays_the_hammer_then_the_glow_and_tells_the_host()
    {
        var panel = Panel(EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1));
        panel.OnClickOnce();
        // Zero-length steps let the reply in without running the effects on, so the hammer is
        // still showing when it is checked below.
        Wait.Until(() => mTold.Count > 0, () => mWorld.Scene.Step(0), "the host's notice");
        Assert.Equal([(EquipStrengthenController.UpdateEquipItemCell, (object?)1001)], mTold);
        Assert.Equal(["强化成功"], mWorld.Toasts());
        Assert.Equal("[ffff00]等级: 6", Text(panel, "Bottom/NowAttribute/Level"));
        Assert.True(Shown(panel, "Center/HammerEffects"));
        var once = panel.Node.Find("Bottom/Once")!.GetComponent<UIButton>()!;
        // The button is locked while the effects play. Its unlocking ends the loop below, which
        // otherwise gives up after 3 seconds and fails on the later check.
        Assert.False(once.isEnabled);

        var glowSeen = false;
        for (var t = 0f; t < 3 && !once.isEnabled; t += 0.05f)
        {
            mWorld.Scene.Step(0.05f);
            // Sampled at each 0.05 s step, because the glow has come and gone by the time the loop
            // ends. The next assertion makes the two effects take turns.
            glowSeen |= Shown(panel, "Center/EquipStrengthenEffects");
            Assert.False(Shown(panel, "Center/HammerEffects") && Shown(panel, "Center/EquipStrengthenEffects"));
        }
        Assert.True(glowSeen);
        Assert.True(once.isEnabled);
        Assert.False(Shown(panel, "Center/EquipStrengthenEffects"));
    }

    EquipStrengthenPopup Popup(EquipValue equip, List<object?>? closed = null)
    {
        var lineup = new Node("Formation", mWorld.Scene.Root);
        var popup = EquipStrengthenPopup.Show(equip, lineup, data => closed?.Add(data))!;
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        return popup;
    }

    [Fact]
    public void The_popup_lies_under_the_lineup_where_the_guide_finds_its_first_two_buttons()
    {
        Popup(EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1));
        var group = mWorld.Scene.Root.Find("Formation/EquipStrengthenPopup(Clone)/buttonGroup")!;
        var buttons = group.Children.Take(2).Select(c => c.Name).ToList();
        Assert.Equal(["StrengthenBtn", "ReturnBtn"], buttons);
        Assert.All(group.Children.Take(2), c => Assert.NotNull(c.GetComponent<UIButton>()));
    }

    [Fact]
    public void The_popup_draws_the_level_against_twice_the_player_s_and_the_before_after_lines()
    {
        // The limit is twice the level 10 that EquipWorld gives the player. Attack is 100 + 5 × 15
        // = 175, then 190 at level 6; counting refine 2 would add 60.
        var popup = Popup(EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1, refine: 2));
        Assert.Equal("[0033ff]等级[-][000000]5/20[-]", Text(popup, "CenterCanvas/RightPanel/WhitePanel/LvLabel"));
        Assert.Equal("青锋剑", Text(popup, "CenterCanvas/RightPanel/WhitePanel/ItemName"));
        Assert.Equal("[006600]分解或出售将返\n还全部强化花费", Text(popup, "CenterCanvas/RightPanel/WhitePanel/InfoLabel"));
        // Without the refine bonus here.
        Assert.Equal([("[4A190A]等级[-][000000]5[-]", "[4A190A]6[-]"), ("[4A190A]攻击[-][000000]175[-]", "[4A190A]190[-]")],
            popup.Lines.Cast<LvUpChangeValue>().Select(l => (l.beforeStr, l.afterStr)));
    }

    [Fact]
    public void One_level_floats_the_crit_mark_the_levels_gained_and_the_growth_then_takes_the_record()
    {
        var equip = EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1);
        var popup = Popup(equip);
        popup.OnClickStrengthen();
        mWorld.Settle();
        Wait.Until(() => Shown(popup, "AniPanel/Collection/LevelUp"), () => mWorld.Scene.Step(0.05f), "the floating mark");
        Assert.True(Shown(popup, "AniPanel/Collection/Crit"));
        Assert.Equal("[de11ff]2[-]", Text(popup, "AniPanel/Collection/LevelUp/Label"));
        Assert.Equal("攻击: +30\n", Text(popup, "AniPanel/Add"));
        // A single strengthening holds the player's record at its old level until the animation
        // ends. An automatic run differs: there the record changes as soon as the reply is in.
        Assert.Equal(5, equip.level);
        mWorld.Scene.StepFor(1.5f);
        // The end step merges the reply's record into the player's.
        Assert.Equal(6, equip.level);
        Assert.True(popup.Node.Find("buttonGroup/StrengthenBtn")!.GetComponent<UIButton>()!.isEnabled);
    }

    /// <summary>
    /// Attack grows by 15 a level, so three levels give 45. Each stat that grows gets its own line
    /// with a closing line break, and an id such as 9999 gives an empty text instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(EquipRows.Sword, 1, "攻击: +15\n")]
    [InlineData(EquipRows.Sword, 3, "攻击: +45\n")]
    [InlineData(EquipRows.Armour, 2, "生命: +241\n物防: +5\n")]
    [InlineData(9999, 2, "")]
    public void The_gain_text_is_growth_times_levels_over_a_hundred_taken_down(int item, int levels, string text) =>
        Assert.Equal(text, EquipStrengthenPopup.GainText(new EquipValue { item_id = item }, levels));

    [Fact]
    public void An_automatic_run_draws_the_final_level_replays_each_step_every_one_and_a_half_seconds_then_opens_the_silver_alert()
    {
        var equip = EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1);
        var popup = Popup(equip);
        popup.OnClickAutomatic();
        // Next takes the automatic request off the server's queue; left there, it would be what
        // the last check of this test finds.
        Assert.Equal((3, 20), (mWorld.Next().Dest, 20));
        Wait.Until(() => popup.IsAuto, () => mWorld.Scene.Step(0), "the automatic reply");
        string Level() => Text(popup, "CenterCanvas/RightPanel/WhitePanel/LvLabel");
        // The final record is the player's at once; the first step is drawn with it.
        Assert.Equal((8, "[0033ff]等级[-][000000]6/20[-]"), (equip.level, Level()));
        popup.OnClickStrengthen();
        popup.OnClickAutomatic();
        // The first step, level 6, is drawn at time 0. At 1.45 s the second is not yet due, at
        // 1.55 s level 7 shows, at 3.05 s level 8, and by 4.55 s the run has ended with the alert.
        mWorld.Scene.StepFor(1.45f);
        Assert.Equal("[0033ff]等级[-][000000]6/20[-]", Level());
        mWorld.Scene.StepFor(0.1f);
        Assert.Equal("[0033ff]等级[-][000000]7/20[-]", Level());
        mWorld.Scene.StepFor(1.5f);
        Assert.Equal("[0033ff]等级[-][000000]8/20[-]", Level());
        Assert.Empty(mWorld.Scene.Live<DropForwardPopup>());
        mWorld.Scene.StepFor(1.5f);
        Assert.Single(mWorld.Scene.Live<DropForwardPopup>());
        Assert.False(popup.IsAuto);
        // The taps during the replay sent nothing.
        var none = mWorld.Server.NextRequestAsync(TimeSpan.FromMilliseconds(300));
        Assert.Throws<AggregateException>(() => none.Wait());
    }

    [Theory]
    // The run ends at level 8: at exactly twice the player's level it stopped at the cap, not for want of silver.
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    public void An_automatic_run_opens_the_silver_alert_only_when_it_ends_below_twice_the_players_level(int playerLevel, int alerts)
    {
        // Twice 4 is 8, the level the run ends on, so no alert opens. Twice 5 is 10, so 8 falls
        // short and one does.
        GlobalModel.GetUser().level = playerLevel;
        var equip = EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1);
        var popup = Popup(equip);
        popup.OnClickAutomatic();
        mWorld.Next();
        Wait.Until(() => popup.IsAuto, () => mWorld.Scene.Step(0), "the automatic reply");
        // Three steps 1.5 s apart need 4.5 s including the end step, so 5 s covers the whole run.
        mWorld.Scene.StepFor(5f);
        Assert.Equal((false, 8), (popup.IsAuto, equip.level));
        Assert.Equal(alerts, mWorld.Scene.Live<DropForwardPopup>().Count);
    }

    [Fact]
    public void Return_merges_the_record_hands_it_to_the_close_handler_and_destroys_the_popup()
    {
        var equip = EquipRows.Own(mWorld.Player, 1001, EquipRows.Sword, level: 5, hpos: 1);
        var closed = new List<object?>();
        var popup = Popup(equip, closed);
        // The record is set by hand, without a request, under the same etid and two levels up.
        // Return writes it into the player's own object, so equip goes from 5 to 7, while the
        // handler receives the very object the popup holds.
        popup.Data = new EquipValue { etid = 1001, item_id = EquipRows.Sword, level = 7, hpos = 1, num = 1 };
        popup.OnClickReturn();
        mWorld.Scene.Step();
        Assert.Equal(7, equip.level);
        Assert.Same(popup.Data, Assert.Single(closed));
        Assert.Null(EquipStrengthenPopup.Instance);
        Assert.True(popup.IsDestroyed || popup.Node.IsDestroyed);
    }
}
