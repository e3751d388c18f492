/*
 * Feeds materials to a target orb in the growth popup and checks the previewed experience and
 * level, the selection rules, the request sent and where closing leads. The constructor adds
 * config rows whose numbers can be worked out by hand and marks the sample orbs as worn, so each
 * test decides which materials exist. A typical test opens the popup on an owned orb, adds
 * materials, calls InvalidNow to rebuild the list and then picks through the same handler a row's
 * check uses. Picks only change the preview; OnClickStreng sends the request.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Growth.Genuine;

/// <summary>
/// The qi-orb growth popup's strengthen tab over the sample player plus orbs of its own: the target kind 9901
/// (limit 10, curve 99: level L needs 100 + 10 L, twelve entries), materials of kind 9902 (value 70, the same curve)
/// and the close paths.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GenuineGrowthTests : IDisposable
{
    /// <summary>
    /// Shared by the tests as the id of the orb being grown, and kept apart from the material ids,
    /// which start at 99101.
    /// </summary>
    const int Target = 99001;
    readonly GenuineWorld mWorld;

    public GenuineGrowthTests()
    {
        // The store screen stays closed, so a module that is current after the popup closes was
        // opened by that close.
        mWorld = new GenuineWorld(open: false);
        ConfigRows.Add(Curve(99, 12), Curve(98, 6));
        ConfigRows.Add(
            new XmlZhenqi { id = 9901, name = "测真气", head_icon = "zhenqi", quality = 3, minor_type = 1, minor_display = "生命", base_attrl = "1:100,1:20", upgrade_able = 1, level_limit = 10, levelup_id = 99, value_exp = 10 },
            new XmlZhenqi { id = 9902, name = "料真气", head_icon = "zhenqi", quality = 1, minor_type = 1, minor_display = "生命", base_attrl = "1:10,1:1", upgrade_able = 1, level_limit = 10, levelup_id = 99, value_exp = 70 });
        // Every unworn sample orb is worn for the test, so that the materials are exactly these.
        foreach (var orb in mWorld.Global.Genuines) orb.hpos = orb.hpos == 0 ? 7 : orb.hpos;
    }

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// Entries are joined as level,need pairs starting at level 0: Curve(98, 6) gives
    /// 0,100|1,110|2,120|3,130|4,140|5,150. A level equal to the entry count therefore has no entry
    /// of its own.
    /// </summary>
    static XmlZhenqiLevelup Curve(int id, int entries) =>
        new() { id = id, name = "测试", upgrade_exp = string.Join("|", Enumerable.Range(0, entries).Select(l => l + "," + (100 + 10 * l))) };

    /// <summary>
    /// The orb goes straight into the player's list without a server reply, with hpos left at 0,
    /// which makes it unworn. A popup that is already open needs InvalidNow before it lists the
    /// orb.
    /// </summary>
    GenuineValue Own(int etid, int item, int level, int exp = 0)
    {
        var orb = new GenuineValue { etid = etid, item_id = item, level = level, exp = exp, num = 1, major_type = 12 };
        mWorld.Global.AddGenuine(orb);
        return orb;
    }

    /// <summary>
    /// A null handler matters: closing then opens the store tab instead of telling a caller.
    /// </summary>
    GenuineStrengController Open(GenuineValue orb, CloseEventHandler? handler = null, int type = 1)
    {
        var popup = GenuineStrengController.Show(orb, handler, type)!;
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        return popup;
    }

    static string Text(GenuineStrengController popup, string path) => OndraHelper.GetLabel(popup, path)!.Text;
    static bool Shown(GenuineStrengController popup, string path) => OndraHelper.GetNode(popup, path)!.ActiveSelf;
    static GenuineValue Material(GenuineStrengController popup, int etid) => popup.Materials.Cast<GenuineValue>().First(m => m.etid == etid);
    /// <summary>
    /// The material is looked up in the popup's current list at each pick, so a rebuilt list cannot
    /// leave a test holding an old entry. Picking a checked material again unchecks it, and an id
    /// that is not listed throws.
    /// </summary>
    static void Pick(GenuineStrengController popup, int etid) => popup.OnCheckGenuine(GenuineItemRenderer.CHECK, Material(popup, etid));

    [Fact]
    public void One_material_shows_the_experience_it_brings_and_the_level_and_attribute_it_gives()
    {
        // Level 5 needs 150; 40 owned and 70 + 0 from a level-1 material make 110: no level yet. Two make 180: one.
        var popup = Open(Own(Target, 9901, 5, 40));
        Own(99101, 9902, 1);
        Own(99102, 9902, 1);
        popup.InvalidNow();
        // The exact list also shows that the target is not offered as its own material.
        Assert.Equal([99101, 99102], popup.Materials.Cast<GenuineValue>().Select(m => m.etid));
        Assert.All(popup.Materials.Cast<GenuineValue>(), m => Assert.Equal((1, false), (m.item_type, m.check)));

        Pick(popup, 99101);
        Assert.Equal(("110/150", 0), (Text(popup, "GenuineContent/ExpPnl/LabelExp"), popup.LevelGain));
        Assert.False(Shown(popup, "GenuineContent/GenuineLevel/LabelLevel/Label"));
        Pick(popup, 99102);
        // 180 pays the 150 of level 5 and leaves 30, short of the 160 that level 6 needs, so the
        // gain stops at one. The +20 beside it is the second figure of the row's base_attrl for
        // that one level.
        Assert.Equal(("180/150", 1), (Text(popup, "GenuineContent/ExpPnl/LabelExp"), popup.LevelGain));
        Assert.Equal(("+1", "+20"), (Text(popup, "GenuineContent/GenuineLevel/LabelLevel/Label"), Text(popup, "GenuineContent/GenuineExp/LabelExp/Label")));
        Assert.True(Shown(popup, "GenuineContent/GenuineLevel/LabelLevel/Label"));
        Pick(popup, 99102);
        Assert.Equal(("110/150", 0), (Text(popup, "GenuineContent/ExpPnl/LabelExp"), popup.LevelGain));
    }

    [Fact]
    public void The_first_row_of_materials_lies_inside_the_lists_clip_clear_of_its_top_edge()
    {
        var popup = Open(Own(Target, 9901, 5));
        for (var i = 0; i < 7; i++) Own(99101 + i, 9902, 1);
        popup.InvalidNow();
        mWorld.Scene.Step();
        var list = OndraHelper.Get<UIPanel>(popup, "GenuineList")!;
        var clip = list.LocalClipRect;
        // Bounds are calculated relative to the list's own node, the same space as its clip
        // rectangle, so the two can be compared directly. Inactive grid children are left out.
        var tops = list.Node.Find("Grid")!.Children.Where(c => c.ActiveSelf).Select(c => UIBounds.Calculate(list.Node, c).YMax).ToList();
        Assert.NotEmpty(tops);
        // The highest top has to lie between 4 and 40 units below the clip's upper edge: closer
        // would touch the edge, further down would leave a gap.
        Assert.InRange(tops.Max(), clip.YMax - 40, clip.YMax - 4);
    }

    [Fact]
    public void A_grown_material_brings_what_its_own_levels_took()
    {
        // A level-3 material carries entries 0, 1 and 2 of its curve (100 + 110 + 120) besides its value and experience.
        var popup = Open(Own(Target, 9901, 1));
        Own(99101, 9902, 3, 15);
        popup.InvalidNow();
        Pick(popup, 99101);
        // The need shown is that of level 1, 100 + 10, while the amount is the whole 415 before
        // any level is paid.
        Assert.Equal((330 + 70 + 15) + "/110", Text(popup, "GenuineContent/ExpPnl/LabelExp"));
        // 415 pays levels 1, 2 and 3 (110 + 120 + 130) but not 4 (140).
        Assert.Equal(3, popup.LevelGain);
    }

    [Fact]
    public void Once_the_preview_reaches_the_limit_nothing_more_is_selected_and_an_auto_pick_drops_what_lies_beyond()
    {
        // Level 8 of 10: 180 and 190 to the limit; each material brings 70.
        var popup = Open(Own(Target, 9901, 8));
        for (int i = 0; i < 8; i++) Own(99101 + i, 9902, 1);
        popup.InvalidNow();
        // Five materials bring 350, short of the 370 to level 10, so the sixth is still accepted;
        // with 420 the limit is reached and the seventh pick must leave its check off.
        for (int i = 0; i < 6; i++) Pick(popup, 99101 + i);
        Assert.Equal(2, popup.LevelGain);
        Assert.Equal(6, popup.Materials.Cast<GenuineValue>().Count(m => m.check));
        Pick(popup, 99107);
        Assert.False(Material(popup, 99107).check);

        popup.OnClickCancel();
        popup.OnClickAuto();
        var stars = StarToSellWin.Instance!;
        // All eight candidates are ticked on purpose, more than the target can use, so that the
        // trimming on confirmation has something to drop.
        foreach (GenuineValue candidate in (ListCollection)stars.Data!) candidate.check = true;
        stars.OnClickYes();
        // 70 x 6 = 420 >= 180 + 190 reaches level 10 with the sixth; the seventh and eighth are dropped.
        Assert.Equal(2, popup.LevelGain);
        Assert.Equal([99101, 99102, 99103, 99104, 99105, 99106], popup.Materials.Cast<GenuineValue>().Where(m => m.check).Select(m => m.etid));
    }

    [Fact]
    public void Strengthening_sends_the_selection_in_list_order_and_refuses_an_empty_one()
    {
        var popup = Open(Own(Target, 9901, 2));
        Own(99101, 9902, 2);
        Own(99102, 9902, 1);
        popup.InvalidNow();
        mWorld.Player.Drain();
        // With nothing picked, the click has to raise the alert.
        popup.OnClickStreng();
        mWorld.Scene.Step();
        Assert.Contains(mWorld.Scene.Live<Alert>(), a => LabelsOf(a.Node).Contains(GenuineStrengController.NoMaterialText));

        // The picks are made in the opposite order to the list, so the id string checked below can
        // only come from the list's order.
        Pick(popup, 99101);
        Pick(popup, 99102);
        popup.OnClickStreng();
        var sent = mWorld.Sent(6, 7);
        // The weakest first: level 1 before level 2.
        Assert.Equal((Target, "99102,99101,"), (Convert.ToInt32(sent.Args!["etid"]), (string?)sent.Args["istr"]));
    }

    static List<string> LabelsOf(Platform.Engine.Node node)
    {
        var labels = new List<UILabel>();
        node.GetComponentsInChildren(labels);
        return labels.Select(l => l.Text).ToList();
    }

    /// <summary>
    /// Two ways to have nothing left: level 10 equals the limit, or level 6 is below limit 7 but
    /// curve 98 ends with the entry for level 5.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(7)]
    public void An_orb_with_nothing_left_to_gain_reads_Max_with_a_full_bar_and_takes_no_material(int limit)
    {
        // Limit 10 reached; or limit 7 with a curve of six entries, which ends below it.
        ConfigRows.Add(new XmlZhenqi { id = 9903, name = "满真气", head_icon = "zhenqi", quality = 3, minor_type = 1, minor_display = "生命", base_attrl = "1:100,1:20", upgrade_able = 1, level_limit = limit, levelup_id = limit == 10 ? 99 : 98 });
        var popup = Open(Own(Target, 9903, limit == 10 ? 10 : 6));
        Own(99101, 9902, 1);
        popup.InvalidNow();
        Assert.Equal(GenuineStrengController.MaxText, Text(popup, "GenuineContent/ExpPnl/LabelExp"));
        var full = OndraHelper.GetSprite(popup, "GenuineContent/ExpPnl/ProgressBg")!.Width;
        // A full bar is measured against its background's width, so the check holds whatever size
        // the layout gives it.
        Assert.Equal(full, OndraHelper.GetSprite(popup, "GenuineContent/ExpPnl/ProgressBg/Progress")!.Width);
        Assert.False(Shown(popup, "GenuineContent/ExpPnl/ProgressBg/ProgressMore"));
        if (limit == 10)
        {
            Pick(popup, 99101);
            Assert.False(Material(popup, 99101).check);
        }
        Assert.False(Shown(popup, "GenuineContent/GenuineLevel/LabelLevel/Label"));
    }

    [Fact]
    public void Closing_with_a_handler_tells_it_1_and_without_one_opens_the_store_tab()
    {
        var told = new List<uint>();
        var popup = Open(Own(Target, 9901, 2), d => told.Add(d));
        mWorld.Scene.Tap(popup.Node.Find("Top/Back")!);
        Assert.Equal([1u], told);
        Assert.Null(GenuineStrengController.Instance);
        // With a handler the popup leaves navigation to the caller and opens no module itself.
        Assert.Null(ModuleManager.Current);

        // The second close opens a module, so the scene is given a module layer first.
        mWorld.Scene.AddModuleLayer();
        popup = Open(mWorld.Global.GetGenuineByTID(Target)!);
        GenuineStrengController.Hide();
        Assert.Null(GenuineStrengController.Instance);
        Assert.Equal(ModuleName.Genuine, ModuleManager.Current?.Name);
        mWorld.Replied();
        Assert.True(ModuleManager.Current!.Find("GenuineBag")!.ActiveSelf);
        // OpenType is back at 0 once the store tab has been opened, so the request for that tab
        // does not carry over to a later opening.
        Assert.Equal(0, mWorld.Model.OpenType);
    }

    [Fact]
    public void The_advance_tab_refuses_an_orb_without_a_next_quality_and_stays_on_strengthening()
    {
        var popup = Open(Own(Target, 9901, 2));
        // The target's config row sets no quality_up, which is what makes the tab refuse.
        mWorld.Scene.Tap(popup.Node.Find("Top/ToggleSuccinct")!);
        mWorld.Collect();
        Assert.Contains(GenuineStrengController.CannotAdvanceText, mWorld.Toasted);
        Assert.True(popup.Node.Find("Top/ToggleStreng")!.GetComponent<UIToggle>()!.value);
        Assert.True(Shown(popup, "GenuineList"));
    }

    [Fact]
    public void A_strengthen_result_redraws_from_the_players_list_without_the_fed_orbs()
    {
        // The constructor marked these two sample orbs as worn; they are set back to unworn so
        // that one can be fed to the other.
        mWorld.Global.GetGenuineByTID(24049)!.hpos = 0;
        mWorld.Global.GetGenuineByTID(24050)!.hpos = 0;
        var popup = Open(mWorld.Global.GetGenuineByTID(24049)!);
        Pick(popup, 24050);
        popup.OnClickStreng();
        mWorld.Replied();
        // The popup's level is compared with the player's list rather than a fixed number, because
        // the test server decides how far the orb grows.
        Assert.Equal(mWorld.Global.GetGenuineByTID(24049)!.level, popup.Data!.level);
        Assert.DoesNotContain(popup.Materials.Cast<GenuineValue>(), m => m.etid == 24050);
        Assert.Null(mWorld.Global.GetGenuineByTID(24050));
    }
}
