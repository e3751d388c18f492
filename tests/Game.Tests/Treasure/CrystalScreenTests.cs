/*
 * Plays the crystal screen through its widgets: taps go to scene nodes, and results are read back
 * from labels, active flags and the requests the test server received. Open brings the screen up
 * and Choose picks a treasure from its list; most tests start with one or both. Taps that send a
 * request need w.Replied() and then a scene step before the widgets are read, since the reply
 * changes the model first and the screen follows. The small readers at the top turn holes and
 * summary labels into plain values that compare in one assertion.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Treasure;

/// <summary>The crystal screen against the test server, played through its widgets: choosing a treasure, its holes,
/// setting and replacing crystals, the attribute summary, the shard bar and the ways in and out.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CrystalScreenTests : IDisposable
{
    readonly CrystalWorld w = new();

    /// <summary>
    /// The module layer has to exist before Open asks ModuleManager to show the screen.
    /// </summary>
    public CrystalScreenTests() => w.Scene.AddModuleLayer();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Two frames bring the screen to life. It then asks for the shard count, and the reply needs
    /// one more frame to reach the widgets.
    /// </summary>
    TreasureStoneController Open()
    {
        ModuleManager.Show(ModuleName.TreasureStone);
        w.Scene.Step();
        w.Scene.Step();
        var screen = w.Scene.Live<TreasureStoneController>().Single();
        w.Replied();
        w.Scene.Step();
        return screen;
    }

    static string Text(Node root, string path) => root.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// The newest toast only; older ones may still be alive in the scene.
    /// </summary>
    string Toast() => w.Scene.Live<LabelAlert>().Last().label!.Text;

    void Tap(Node node)
    {
        w.Scene.Tap(node);
        w.Scene.Step();
    }

    /// <summary>
    /// Works only for treasures the list offers, 40252 to 40257 in the sample; Single throws for
    /// another etid. Others have to be set on the model before Open.
    /// </summary>
    void Choose(TreasureStoneController screen, int etid)
    {
        Tap(screen.Node.Find("Center/Treasure")!);
        var row = w.Scene.Live<UITreasureListItemRenderer>().Single(r => ((TreasureValue)r.Data!).etid == etid);
        Tap(row.Node.Find("ButtonEvoluation")!);
    }

    /// <summary>
    /// Single also asserts that the crystal has exactly one live row.
    /// </summary>
    UITreasureStoneDetailItemRender Row(int etid) => w.Scene.Live<UITreasureStoneDetailItemRender>().Single(r => ((TreasureStoneValue)r.Data!).etid == etid);

    /// <summary>
    /// The icon's data counts only while its Item node is active, so data left in a hidden icon
    /// does not pass for a crystal.
    /// </summary>
    static (bool Lock, bool Add, string Level, int? Crystal)[] Holes(TreasureStoneController screen) =>
        screen.Holes.Select(h => (h.Node.Find("Lock")!.ActiveSelf, h.Node.Find("Add")!.ActiveSelf, Text(h.Node, "OpenLevel"),
            h.Node.Find("Item")!.ActiveSelf ? ((TreasureStoneValue?)h.Node.Find("Item")!.GetComponent<UITreasureStoneIconRenderer>()!.Data)?.etid : null)).ToArray();

    /// <summary>
    /// Hidden labels read as empty text, which keeps the array at one entry per label and shows
    /// which places are unused.
    /// </summary>
    static string[] Summary(TreasureStoneController screen) =>
        screen.Node.Find("Bottom/AttributeAdd")!.Children.Select(c => c.ActiveSelf ? c.GetComponent<UILabel>()!.Text : "").ToArray();

    [Fact]
    public void Opened_from_the_hall_it_shows_the_hint_and_the_shard_bar_and_a_hole_asks_for_a_treasure_first()
    {
        var screen = Open();

        Assert.Equal(TreasureStoneController.Hint, Text(screen.Node, "Center/Treasure/Tips"));
        Assert.False(screen.Node.Find("Center/Treasure/TreasureDesc")!.ActiveSelf);
        Assert.Equal(TreasureStoneController.Rule, Text(screen.Node, "Bottom/Description"));
        // The tap area is 100 by 100 while no treasure is chosen and grows to 260 by 260 once one
        // is.
        Assert.Equal(new System.Numerics.Vector2(100, 100), screen.Node.Find("Center/Treasure")!.GetComponent<UIBoxCollider>()!.Size);
        Assert.Equal(1200, w.Model.CuilianZhi);
        Assert.NotNull(SubUserInfoController.Instance);
        Assert.All(Summary(screen), s => Assert.Equal("", s));

        // Even the first hole refuses while there is no treasure, with a toast in place of a list.
        Tap(screen.Holes[0].Node);
        Assert.Equal(TreasureStoneController.NoTreasure, Toast());
    }

    [Fact]
    public void A_chosen_treasure_shows_two_open_and_two_locked_holes_its_crystal_and_its_attribute()
    {
        var screen = Open();
        Tap(screen.Node.Find("Center/Treasure")!);
        Assert.Equal("选择宝物", Text(CommonListPopup.Instance!.Node, "Top/TitleBg/Title"));
        Assert.Equal([40252, 40253, 40254, 40255, 40256, 40257], w.Scene.Live<UITreasureListItemRenderer>().Select(r => ((TreasureValue)r.Data!).etid).Order());
        var row = w.Scene.Live<UITreasureListItemRenderer>().Single(r => ((TreasureValue)r.Data!).etid == 40252);
        Assert.Equal(("玄武镇岳印", "精炼等级 +1", "镶嵌"), (Text(row.Node, "Name"), Text(row.Node, "Attribute/Refine"), Text(row.Node, "ButtonEvoluation/Label")));
        // One lit mark out of four: the row shows how many crystals are set, and 40252 has one.
        Assert.Equal([true, false, false, false], row.Node.Find("Item/StoneGrid")!.Children.Select(c => c.ActiveSelf));

        Tap(row.Node.Find("ButtonEvoluation")!);

        Assert.Null(CommonListPopup.Instance);
        // At refinement +1 the holes with thresholds 0 and 1 are open. Of those, only the one
        // without a crystal shows the plus sign, and the locked ones name the level they need.
        Assert.Equal([(false, false, "", 60166), (false, true, "", null), (true, false, "[ff0000]精炼+3\n开放", null), (true, false, "[ff0000]精炼+5\n开放", null)], Holes(screen));
        Assert.Equal(["[FFFF00]暴击 +3%", "", "", ""], Summary(screen));
        Assert.Equal("[ff6600]玄武镇岳印[-] [00FF00]精炼+1", Text(screen.Node, "Center/Treasure/TreasureDesc/Name"));
        Assert.False(screen.Node.Find("Center/Treasure/Tips")!.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector2(260, 260), screen.Node.Find("Center/Treasure")!.GetComponent<UIBoxCollider>()!.Size);

        // Index 2 is the third hole, the first locked one; tapping it must not open the crystal
        // list.
        Tap(screen.Holes[2].Node);
        Assert.Equal(TreasureStoneController.LockedHole, Toast());
        Assert.Null(CommonListPopup.Instance);
    }

    [Fact]
    public void An_empty_hole_lists_free_crystals_best_first_and_the_chosen_one_is_set_there()
    {
        var screen = Open();
        Choose(screen, 40252);

        Tap(screen.Holes[1].Node);
        Assert.Equal("选择结晶", Text(CommonListPopup.Instance!.Node, "Top/TitleBg/Title"));
        // 60167 has quality 6, so it may be set in a hole although the wheel does not take it.
        var best = Row(60167);
        Assert.Equal(("烈焰结晶", "6", "攻击: +260", "镶嵌"), (Text(best.Node, "Name"), Text(best.Node, "Quality/Label"), Text(best.Node, "Attribute/Label1"), Text(best.Node, "Insert/Label")));
        Assert.False(best.Node.Find("Inserted")!.ActiveSelf);
        Tap(best.Node.Find("Insert")!);

        var sent = w.Player.Next(3, 42);
        // The request counts holes from 1, so Holes[1] is sent as position 2.
        Assert.Equal(["40252", "60167", "2"], new[] { "etid", "gtid", "pos" }.Select(k => sent.Args![k]!.ToString()));
        w.Replied();
        w.Scene.Step();
        Assert.Equal([60166, 60167], Holes(screen).Take(2).Select(h => h.Crystal));
        // The summary has one line per set crystal and shows just that crystal's first attribute.
        Assert.Equal(["[FFFF00]暴击 +3%", "[FFFF00]攻击 +260", "", ""], Summary(screen));
    }

    [Fact]
    public void Replacing_lists_the_set_crystal_first_without_its_button_and_the_hole_takes_the_new_one()
    {
        var screen = Open();
        Choose(screen, 40252);

        // A filled hole opens the crystal's popup first, and its Replace button leads on to the
        // list.
        Tap(screen.Holes[0].Node);
        var popup = TreasureStonePopup.Instance!;
        Assert.True(popup.Node.Find("Replace")!.ActiveSelf);
        Assert.Equal(("赤炎结晶", "[FFFF00]暴击: +3%\n[FFFF00]攻击: +60"), (Text(popup.Node, "Name"), Text(popup.Node, "Attribute")));
        Tap(popup.Node.Find("Replace")!);

        Assert.Null(TreasureStonePopup.Instance);
        var head = w.Scene.Live<UITreasureStoneDetailItemRender>().First(r => r.Node.ActiveInHierarchy && ((TreasureStoneValue)r.Data!).etid == 60166);
        // The smallest negated Y is the highest row on screen, so this checks where the row is
        // drawn and not merely its place in the data.
        Assert.Same(head, w.Scene.Live<UITreasureStoneDetailItemRender>().MinBy(r => -r.Node.WorldPosition.Y));
        Assert.True(head.Node.Find("Inserted")!.ActiveSelf);
        Assert.False(head.Node.Find("Insert")!.ActiveSelf);
        Tap(Row(60168).Node.Find("Insert")!);

        Assert.Equal("1", w.Player.Next(3, 42).Args!["pos"]!.ToString());
        w.Replied();
        w.Scene.Step();
        Assert.Equal(60168, Holes(screen)[0].Crystal);
        Assert.Equal((0, 0), (w.Crystal(60166).hpos, w.Crystal(60166).position));
        // The critical-hit line of 60166 leaves with the crystal: the summary is rebuilt from what
        // is set now, not added to.
        Assert.Equal(["[FFFF00]生命 +2400", "", "", ""], Summary(screen));
    }

    [Fact]
    public void Without_a_free_crystal_an_empty_hole_opens_the_not_enough_popup()
    {
        var screen = Open();
        Choose(screen, 40253);
        // Removed after the treasure is chosen and before the tap, so the free crystals are
        // evidently looked up when the hole is tapped.
        w.Global.TreasureStones.RemoveAll(s => s.position == 0);

        Tap(screen.Holes[0].Node);

        Assert.Null(CommonListPopup.Instance);
        Assert.Single(w.Scene.Live<DropForwardPopup>());
    }

    [Fact]
    public void Opened_from_the_treasure_popup_it_shows_that_treasure_and_closing_clears_the_choice_and_the_spin()
    {
        // Both values must be set before Open. 40243 is not in the choice list, so this is the way
        // to show it here.
        w.Model.SelectedTreasure = w.Treasure(40243);
        w.Model.IsSelectedTreasure = true;
        var screen = Open();

        Assert.Equal([60163, 60164, 60165, null], Holes(screen).Select(h => h.Crystal));
        Assert.Equal(["[FFFF00]生命 +1500", "[FFFF00]攻击 +120", "[FFFF00]生命加成 +3.5%", ""], Summary(screen));

        w.Model.IsGambling = true;
        Tap(screen.Node.Find("Top/Back")!);
        w.Scene.Step();
        Assert.Empty(w.Scene.Live<TreasureStoneController>());
        Assert.False(w.Model.IsSelectedTreasure);
        Assert.False(w.Model.IsGambling);
        // Closing clears the IsSelectedTreasure flag but keeps the treasure itself, so
        // SelectedTreasure alone does not say that the screen should open on it.
        Assert.Same(w.Treasure(40243), w.Model.SelectedTreasure);
    }

    [Fact]
    public void The_material_pickers_jump_marks_how_the_screen_was_reached()
    {
        // The first Show has crystals to offer. After they are cleared, the second Show must
        // reveal the jump hint on the same popup, since the tap below still goes through the first
        // result.
        var picker = StrengthenMaterialPopup.Show((TreasureStoneValue?)null)!;
        w.Scene.Step();
        w.Scene.Step();
        w.Global.TreasureStones.Clear();
        StrengthenMaterialPopup.Show((TreasureStoneValue?)null);
        w.Scene.Step();

        Tap(picker.Node.Find("JumpTipsView/Sprite1")!);
        w.Scene.Step();

        // The jump leaves 1 in OpenType, which tells this way in from the others.
        Assert.Equal(1, w.Model.OpenType);
        Assert.Single(w.Scene.Live<TreasureStoneController>());
    }
}
