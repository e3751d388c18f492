/*
 * Drives the forging view against a test server and checks what a player would see: label texts,
 * sprites, toasts, popups and the requests sent. Most tests own a piece, open the view through the
 * View helper, act by a click or a direct model call, let the reply settle, step the scene and
 * then assert. The order matters, because replies are handled while settling and the scene is
 * stepped to bring the view up to date. Models, config rows and the current module are global, so
 * the classes share a collection and each test disposes its world. The second class runs the store
 * click in a world whose contest is cooling down.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Equipment;

/// <summary>
/// The forging view in the module frame, with its list and level-up popups, against the test server: the chance
/// tips, the end of a line and evolutions, the costs with and without the gold toggle, the silver check, the bonus
/// rows, forges that add a point or change the level, and the way back and into the diamond store.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ForgeViewTests : IDisposable
{
    readonly EquipWorld mWorld;
    /// <summary>
    /// Filled by the Handler that View installs on the instance, so it records only what the view
    /// tells its host. A view opened through ModuleManager has no such handler here and leaves the
    /// list empty.
    /// </summary>
    readonly List<(string, object?)> mTold = [];

    public ForgeViewTests() : this("forge") { }

    /// <summary>
    /// xUnit calls the public parameterless constructor for each test case, so each one starts with
    /// its own world. The forge rows and the module layer are in place before a test body runs,
    /// since View instantiates the prefab under ModuleManager.Parent.
    /// </summary>
    ForgeViewTests(string folder)
    {
        mWorld = new EquipWorld(folder);
        ForgeRows.Add();
        mWorld.Scene.AddModuleLayer();
    }

    public void Dispose() => mWorld.Dispose();

    ForgeEquipModel Model => ModelManager.GetModel<ForgeEquipModel>();

    /// <summary>The view as the growth popup holds it, the piece chosen through the model; it has asked for the line and the store's state.</summary>
    ForgeEquipController View(EquipValue? chosen)
    {
        // With null the model's selection is left alone, so the view comes up with no piece
        // chosen.
        if (chosen != null)
        {
            // The choice is put into the model before the prefab is instantiated, so the view
            // finds it on starting up. The view drops IsSelectedEquip again when it is destroyed.
            Model.SelectedEquip = chosen;
            Model.IsSelectedEquip = true;
        }
        var view = AssetManager.LoadAtModule("ForgeEquipView", ModuleName.ForgeEquip)!.Instantiate(ModuleManager.Parent).GetComponent<ForgeEquipController>()!;
        // Installed before the first step, so nothing the view tells its host while starting is
        // lost.
        view.Handler = (type, data) => mTold.Add((type, data));
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        mWorld.Settle();
        mWorld.Scene.Step();
        // Takes the opening requests off the server's queue and keeps them in mOpened. Without
        // this, the first mWorld.Next() in a test would return an opening request instead of the
        // one its click made.
        mOpened.AddRange(Sent());
        return view;
    }

    /// <summary>
    /// The (Dest, Cmd) pairs the view sent while opening, in order: (39, 1) for the store's state,
    /// then (3, 33) for the piece's forge line.
    /// </summary>
    readonly List<(int, int)> mOpened = [];

    /// <summary>
    /// Returns the same object the player holds, so a test may change it before opening the view
    /// and may watch it change after a reply. The default hpos of 3 makes the piece worn; 0 makes
    /// it a spare.
    /// </summary>
    EquipValue Own(int etid, int item, int level = 10, int hpos = 3, int evolve = 0)
    {
        var equip = EquipRows.Own(mWorld.Player, etid, item, level: level, hpos: hpos);
        equip.evolve_lv = evolve;
        return equip;
    }

    /// <summary>
    /// The ! marks check nothing at run time: if the node or its label is not found, the test fails
    /// with a null reference and not with an assertion message.
    /// </summary>
    static string Text(Component view, string path) => view.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// Reads the node's own flag only. A child that is switched on under a hidden parent still
    /// counts as shown here.
    /// </summary>
    static bool Shown(Component view, string path) => view.Node.Find(path)!.ActiveSelf;

    /// <summary>The three tips read as one sentence: one line, in order, apart, centred as a whole.</summary>
    static void AssertTipsOnOneCentredLine(Component view)
    {
        // All bounds are measured relative to the Tips node, so 0 stands for its centre on both
        // axes.
        var tips = view.Node.Find("Bottom/Tips")!;
        var parts = new[] { "Tips1", "Tips2", "Tips3" }.Select(n => UIBounds.Calculate(tips, tips.Find(n)!)).ToList();
        Assert.All(parts, p => Assert.Equal(0, (p.YMin + p.YMax) / 2, 1));
        Assert.True(parts[0].XMax <= parts[1].XMin && parts[1].XMax <= parts[2].XMin, string.Join(" ", parts.Select(p => $"{p.XMin}..{p.XMax}")));
        // The sentence is centred as a whole: the left edge of the first part and the right edge
        // of the last must average to 0. Edges at -150 and 150 pass wherever the middle part lies
        // between them. Rounding to whole units forgives about half a unit.
        Assert.Equal(0, (parts[0].XMin + parts[2].XMax) / 2, 0);
    }

    /// <summary>
    /// Empties the server's queue and returns the (Dest, Cmd) pairs in order of arrival. It stops
    /// when no request comes within 200 ms, which Wait reports as an AggregateException, so even an
    /// empty queue costs that wait. What it returns is gone for a later mWorld.Next().
    /// </summary>
    List<(int, int)> Sent()
    {
        var sent = new List<(int, int)>();
        while (true)
        {
            var next = mWorld.Server.NextRequestAsync(TimeSpan.FromMilliseconds(200));
            try { next.Wait(); }
            catch (AggregateException) { return sent; }
            sent.Add((next.Result.Dest, next.Result.Cmd));
        }
    }

    [Fact]
    public void Chosen_by_the_growth_popup_it_asks_for_the_line_and_the_store_and_forgets_the_choice_when_destroyed()
    {
        var view = View(Own(1001, ForgeRows.Blade));
        Assert.Equal([(39, 1), (3, 33)], mOpened);
        Assert.True(Model.RedDiamondOpen);
        Assert.Equal(("锻造值 3/10", "[00FF00]锻造值满后必然升级，当前有[-]", "[ff00ff]20%几率", "[00FF00]直接升级[-]"),
            (Text(view, "Bottom/Exp"), Text(view, "Bottom/Tips/Tips1"), Text(view, "Bottom/Tips/Tips2"), Text(view, "Bottom/Tips/Tips3")));
        AssertTipsOnOneCentredLine(view);
        // 3 of 10 points fill the bar to 0.3.
        Assert.Equal(0.3f, view.Node.Find("Bottom/Progress/ProgressBar")!.GetComponent<UIProgressBar>()!.value, 3);
        // The owned piece is at evolve level 0 and shows no quality frame, while the preview is
        // one level on and takes evolve_1.
        Assert.Equal((false, true, "evolve_1"), (Shown(view, "Top/OldEquip/Quality"), Shown(view, "Top/NewEquip/Quality"),
            view.Node.Find("Top/NewEquip/Quality")!.GetComponent<UISprite>()!.SpriteName));
        Assert.False(Shown(view, "Top/OldEquip/Add"));
        view.Node.Destroy();
        // The choice is checked only after the scene has stepped past the Destroy call.
        mWorld.Scene.Step();
        Assert.False(Model.IsSelectedEquip);
    }

    [Fact]
    public void Opened_as_the_module_it_waits_for_a_piece_chosen_from_its_list()
    {
        Own(1001, ForgeRows.Blade);
        Own(1002, 3402, hpos: 0);
        Own(1009, EquipRows.Sword, hpos: 0);
        EquipRows.Own(mWorld.Player, 1010, 3303);
        // Taking evolve_id away leaves item 3303 without a forge line, so piece 1010 must be
        // missing from the list below.
        XmlModel.Get<XmlItemArm>(3303)!.evolve_id = 0;
        ModuleManager.Show(ModuleName.ForgeEquip);
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        var view = ModuleManager.Current!.GetComponent<ForgeEquipController>()!;
        Assert.True(Shown(view, "Top/OldEquip/Add"));
        // Without a chosen piece only the store's state is asked for; the request for a forge line
        // waits until a piece is picked.
        Assert.Equal([(39, 1)], Sent());
        view.OnClickForge();
        mWorld.Scene.Step();
        Assert.Equal([ForgeEquipController.NoEquip], mWorld.Toasts());

        mWorld.Scene.Tap(view.Node.Find("Top/OldEquip/Add")!);
        var list = ForgeEquipListPopup.Instance!;
        Assert.Same(view.Node, list.Node.Parent);
        mWorld.Scene.Step();
        // Only pieces with a forge line, worn first.
        var shown = list.Node.GetComponentInChildren<UIListContent>()!.DataProvider!.Cast<EquipValue>().Select(e => e.etid).ToList();
        // The worn 1001 leads. Among the spares 1009 stands before 1002, so they follow neither
        // their etid nor the order in which they were added.
        Assert.Equal([1001, 1009, 1002], shown);
        var cells = list.Node.GetComponentInChildren<UIListContent>()!.Children.Where(c => c.ActiveSelf).ToList();
        // The third cell is 1002 by the order just checked. Tapping its Setup node closes the
        // popup and makes the view ask for that piece's line.
        mWorld.Scene.Tap(cells[2].Find("Setup")!);
        Assert.Null(ForgeEquipListPopup.Instance);
        Assert.Equal((3, 33), (mWorld.Next().Dest, 33));
        mWorld.Settle();
        mWorld.Scene.Step();
        Assert.Same(mWorld.Player.GetEquipByTID(1002), view.OldEquip);
    }

    [Theory]
    [InlineData(1001, "[ff00ff]20%几率")]
    [InlineData(1003, "[00ff00]10%几率")]
    public void The_chance_row_is_random_over_ten_and_one_between_minus_nine_and_nine(int etid, string chance)
    {
        // The etid decides both the item owned and the line the server answers with, so a new case
        // needs a matching reply as well as an item here. The colour tag changes along with the
        // percentage.
        var view = View(Own(etid, etid == 1001 ? ForgeRows.Blade : 3403));
        Assert.Equal(chance, Text(view, "Bottom/Tips/Tips2"));
        // The pop-up copy takes the new text, grows and fades, then hides.
        Assert.Equal((true, chance), (Shown(view, "Bottom/Tips/Tips2/Tips4"), Text(view, "Bottom/Tips/Tips2/Tips4")));
        // The copy was still visible after the steps View made; one more second of scene time is
        // enough for its animation to end and hide it.
        mWorld.Scene.StepFor(1);
        Assert.False(Shown(view, "Bottom/Tips/Tips2/Tips4"));
    }

    [Fact]
    public void A_missing_chance_row_leaves_the_tips_and_a_level_past_the_line_s_end_shows_the_cap_on_an_empty_bar()
    {
        var view = View(Own(1001, ForgeRows.Blade));
        Own(1007, ForgeRows.Blade, evolve: 4);
        // The second line is fed to the view that is already open, so the 20% from piece 1001 is
        // on the label and can be seen to survive. A fresh view on 1007 could not show that the
        // tips were left alone.
        Model.DoInitialize(1007);
        mWorld.Settle();
        Assert.Equal("[ff00ff]20%几率", Text(view, "Bottom/Tips/Tips2"));
        Assert.Equal("锻造已达到上限", Text(view, "Bottom/Exp"));
        Assert.Equal(0f, view.Node.Find("Bottom/Progress/ProgressBar")!.GetComponent<UIProgressBar>()!.value);
    }

    [Fact]
    public void At_the_top_of_a_three_level_line_the_view_shows_the_cap_no_preview_no_materials_and_no_silver()
    {
        var view = View(Own(1002, 3402));
        Assert.Equal("锻造已达到上限", Text(view, "Bottom/Cost/Attribute/LevelUp"));
        Assert.True(Shown(view, "Bottom/Cost/Attribute/LevelUp"));
        Assert.False(Shown(view, "Top/NewEquip/Equip"));
        Assert.False(Shown(view, "Top/NewEquip/Quality"));
        Assert.Empty(view.Materials);
        Assert.Empty(view.Attributes);
        Assert.Equal(("{daoju_01}0", 0L), (view.SilverText, view.NeedSilver));
        Assert.Equal(("[00FF00]锻造值满后必然升级，当前[-]", "[FFFFFF] 达到上限 [-]", "[00FF00]无法锻造[-]"),
            (Text(view, "Bottom/Tips/Tips1"), Text(view, "Bottom/Tips/Tips2"), Text(view, "Bottom/Tips/Tips3")));
        AssertTipsOnOneCentredLine(view);
        // The points still read 29/30 here, although the cost area shows the cap. Only a level
        // past the end of the line replaces this text, as in the test with evolve level 4.
        Assert.Equal("锻造值 29/30", Text(view, "Bottom/Exp"));
    }

    [Theory]
    [InlineData(1003, 3403, 3404, 10, "本次锻造升级后装备将进化\n[00FF00]装备属性[-]大幅提升")]
    [InlineData(1004, 3405, 3406, 1, "本次锻造升级后装备将进化\n更高的[00FF00]基础属性[-]、[00FF00]强化成长[-]")]
    public void An_evolution_at_the_next_level_previews_the_target(int etid, int item, int target, int level, string text)
    {
        var owned = Own(etid, item);
        // A marker value on the owned piece, set before the view opens, so that the preview shows
        // whether added properties are carried over.
        owned.property_add!.hp_area = 77;
        var view = View(owned);
        Assert.Equal((target, 0, level), (view.NewEquip!.item_id, view.NewEquip.evolve_lv, view.NewEquip.level));
        // The two evolutions treat training differently. 3403 to 3404 keeps level 10 and the 77
        // added health; 3405 to 3406 starts again at level 1 with nothing added.
        Assert.Equal(level == 10 ? 77 : 0, view.NewEquip.property_add!.hp_area);
        Assert.Equal(text, Text(view, "Bottom/Cost/Attribute/LevelUp"));
        Assert.True(Shown(view, "Top/NewEquip/Equip"));
        Assert.Equal("Sprite/Equip/equip_" + target, view.Node.Find("Top/NewEquip/Equip")!.GetComponent<UITexture>()!.TexturePath);
        Assert.Single(view.Materials);
        // The white tag marks a cost the user's silver covers; a cost out of reach turns red, as
        // the silver test shows.
        Assert.Equal("{daoju_01}[FFFFFF]3000", view.SilverText);
    }

    [Fact]
    public void Seven_bonuses_give_four_rows_the_last_with_an_empty_right_side_the_scroll_hints_and_the_preview_s_bonuses()
    {
        var view = View(Own(1001, ForgeRows.Blade));
        var rows = view.Attributes.Cast<ForgeEquipAttributeValue>().Select(r => (r.leftAttribute, r.rightAttribute)).ToList();
        // Each side is "id,value", and the bonuses are paired in order, two to a row. Seven
        // bonuses therefore need four rows, and the last has null on its right.
        Assert.Equal([("1,300", "2,50"), ("6,20", "7,20"), ("32,15", "34,15"), ("5,10", null)], rows);
        Assert.True(Shown(view, "Bottom/Cost/Attribute/Up") && Shown(view, "Bottom/Cost/Attribute/Down"));
        var show = view.NewEquip!.evolve_show!;
        // The same seven values are gathered into the preview's evolve_show, which belongs to the
        // next evolve level: 0 becomes 1.
        Assert.Equal((300, 50, 20, 20, 15, 15, 10, 1), (show.hp_area, show.attack_area, show.phy_def, show.mag_def, show.final_hurt, show.final_avoid, show.def_area, view.NewEquip.evolve_lv));
        var cell = view.Node.Find("Bottom/Cost/Attribute/ScrollView")!.GetComponentInChildren<UIListContent>()!.Children.First(c => c.ActiveSelf);
        Assert.Equal("[ffff00]生命：[-][00ff00]+300[-]   [ffff00]攻击：[-][00ff00]+50[-]", Text(cell.GetComponent<UIForgeEquipAttributeItemRenderer>()!, "Center"));
        // Bonus 32 is held in tenths of a percent, so 15 reads as 1.5%, while plain bonuses such
        // as 300 health are printed as they are. A missing side gives an empty text.
        Assert.Equal("[ffff00]伤害加成：[-][00ff00]+1.5%[-]", UIForgeEquipAttributeItemRenderer.Side("32,15"));
        Assert.Equal("", UIForgeEquipAttributeItemRenderer.Side(null));
    }

    [Fact]
    public void The_deal_tip_stands_beside_the_title()
    {
        var view = View(Own(1001, ForgeRows.Blade));
        Assert.Equal("锻造后获得额外属性", Text(view, "Bottom/Cost/Title/Tips"));
        // The title's X has only to differ from 0, with no exact place fixed, while its Y is held
        // at -7.3 to three decimals.
        Assert.NotEqual(0, view.Node.Find("Bottom/Cost/Title")!.LocalPosition.X);
        Assert.Equal(-7.3f, view.Node.Find("Bottom/Cost/Title")!.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_gold_toggle_frees_the_materials_money_evolve_does_not_list_and_the_forge_sends_its_type()
    {
        // Two of item 12001 are owned where the line asks for three, which gives the red 2/3
        // below; the sword added next covers the other cost as a green 1/1.
        mWorld.Player.Direct.Add(new DirectValue { etid = 501, item_id = 12001, num = 2, major_type = 6 });
        EquipRows.Own(mWorld.Player, 1101, EquipRows.Sword);
        var view = View(Own(1001, ForgeRows.Blade));
        // Lists the material ids, each marked when it is free. It reads view.Materials anew on
        // every call, so it can be compared before and after the toggle changes.
        string Counts() => string.Join(",", view.Materials.Cast<ForgeEquipMaterialValue>().Select(m => m.resourceValue!.id + (m.isFree ? " free" : "")));
        Assert.Equal("12001,3301", Counts());
        Assert.Equal("{daoju_05} 100", view.GoldText);
        var cells = view.Node.Find("Bottom/Cost/Material/ScrollView")!.GetComponentInChildren<UIListContent>()!.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(["[FF0000]2/3", "[00FF00]1/1"], cells.Select(c => Text(c.GetComponent<UIForgeEquipMaterialItemRenderer>()!, "Number")));
        // The item cell's own count (3 of the first cost) stays out of sight after the cell is drawn.
        var inner = cells[0].Find("Item")!.GetComponentInChildren<UIGoodsItemRenderer>()!.Node.Find("Number")!.GetComponent<UILabel>()!;
        Assert.False(inner.Node.ActiveInHierarchy && inner.Alpha > 0);

        var toggle = view.Node.Find("Bottom/CheckBox")!.GetComponent<UIToggle>()!;
        toggle.value = true;
        mWorld.Scene.Step();
        // The toggle frees only 12001. Item 3301 is still asked for because the gold way of
        // forging lists it too.
        Assert.Equal("12001 free,3301", Counts());
        // The cells are looked up again after the step, so the check reads what the list draws now
        // and not cells held from before the toggle.
        cells = view.Node.Find("Bottom/Cost/Material/ScrollView")!.GetComponentInChildren<UIListContent>()!.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal((true, false), (cells[0].Find("Free")!.ActiveSelf, cells[0].Find("Number")!.ActiveSelf));
        view.OnClickForge();
        // Converted to a string so the check holds whether the argument travels as a number or as
        // text. Type 1 is a forge with the gold toggle on, type 0 one with it off.
        Assert.Equal("1", Convert.ToString(mWorld.Next().Args!["type"]));
        mWorld.Settle();

        toggle.value = false;
        mWorld.Scene.Step();
        Assert.Equal("12001,3301", Counts());
        view.OnClickForge();
        Assert.Equal("0", Convert.ToString(mWorld.Next().Args!["type"]));
        mWorld.Settle();
    }

    [Fact]
    public void Silver_one_short_of_the_cost_reads_red_and_the_forge_opens_the_silver_alert_without_sending()
    {
        // One below the cost of 5000 tests the boundary. It is set before the view opens, so the
        // first drawing already sees it.
        GlobalModel.GetUser().silver = 4999;
        var view = View(Own(1001, ForgeRows.Blade));
        Assert.Equal(("{daoju_01}[FF0000]5000", 5000L), (view.SilverText, view.NeedSilver));
        // This check also empties the queue, so the Assert.Empty after the click can fail only on
        // a request sent from here on.
        Assert.DoesNotContain((3, 34), Sent());
        view.OnClickForge();
        mWorld.Scene.Step();
        Assert.Single(mWorld.Scene.Live<DropForwardPopup>());
        Assert.True(Shown(view, "Bottom/Forge/Fire"));
        Assert.Empty(Sent());
    }

    [Fact]
    public void A_forge_that_keeps_the_level_toasts_the_point_and_flashes_the_bar()
    {
        var view = View(Own(1001, ForgeRows.Blade));
        view.OnClickForge();
        mWorld.Settle();
        mWorld.Scene.Step();
        Assert.Equal(["锻造成功！增加1点锻造值"], mWorld.Toasts());
        // The piece opens at 3/10 and the reply adds one point, which is also the number in the
        // toast.
        Assert.Equal("锻造值 4/10", Text(view, "Bottom/Exp"));
        var flash = view.Node.Find("Bottom/Progress/ExpEffect")!.GetComponent<UISprite>()!;
        Assert.Equal(145, flash.Width);
        // The flash is caught one step after the reply, still partly visible, and must be fully
        // faded a second later.
        Assert.True(flash.Alpha > 0.25f);
        mWorld.Scene.StepFor(1);
        Assert.Equal(0, flash.Alpha);
        // The popup belongs to level changes only; a forge that just adds a point is told by the
        // toast.
        Assert.Null(ForgeEquipLevelUpEffectPopup.Instance);
    }

    [Fact]
    public void A_level_change_opens_the_level_up_popup_and_two_seconds_later_redraws_and_tells_the_lineup_and_the_host()
    {
        var owned = Own(1005, ForgeRows.Blade);
        var view = View(owned);
        var updated = 0;
        // Added before the click, so the count covers the whole forge and must end at exactly one.
        Model.AddObserver(ForgeEquipEventType.FORGE_EQUIP_SUCCEED_TOUPDATE, _ => updated++);
        view.OnClickForge();
        mWorld.Settle();
        mWorld.Scene.Step();
        var popup = ForgeEquipLevelUpEffectPopup.Instance!;
        Assert.Same(ModuleManager.Parent, popup.Node.Parent);
        Assert.Empty(mWorld.Toasts());
        mWorld.Scene.StepFor(1.9f);
        // The reply has been handled by now, yet the piece itself still has level 0: the new
        // level, the redraw and both notices are held back until the popup's two seconds are over.
        // 1.9 and then 0.2 more seconds check just before and just after that point.
        Assert.Equal((0, 0, 0), (updated, mTold.Count, owned.evolve_lv));
        mWorld.Scene.StepFor(0.2f);
        Assert.Equal((1, 1), (updated, owned.evolve_lv));
        // The host learns which cell to redraw from the etid passed along with the message, here
        // 1005.
        Assert.Equal([(ForgeEquipController.UpdateEquipItemCell, (object?)1005)], mTold);
        Assert.Equal("锻造值 0/20", Text(view, "Bottom/Exp"));
        Assert.Equal((true, "evolve_1"), (Shown(view, "Top/OldEquip/Quality"), view.Node.Find("Top/OldEquip/Quality")!.GetComponent<UISprite>()!.SpriteName));
    }

    [Theory]
    [InlineData("a refused line toasts status 0", false, 9000, "该装备不能锻造", 0)]
    [InlineData("99901 toasts the message", false, 9901, "锻造过于频繁", 0)]
    [InlineData("a forge short of gold opens the gold alert", true, 9902, null, 1)]
    public void Failed_forging_replies_raise_their_alert_and_keep_the_view(string what, bool forge, int etid, string? toast, int goldAlerts)
    {
        var view = View(Own(1001, ForgeRows.Blade));
        // The etid selects the server's refusal, and the flag selects which of the two requests
        // meets it. The view stays on piece 1001 throughout, so its 3/10 must survive a failed
        // reply for another piece.
        if (forge) Model.DoForgeEquip(etid, 0);
        else Model.DoInitialize(etid);
        mWorld.Settle();
        mWorld.Scene.Step();
        // A null toast means that none may appear, so the expected list is then empty. The case's
        // description is the failure message, since Assert.True prints no values.
        Assert.True((toast == null ? [] : new List<string> { toast }).SequenceEqual(mWorld.Toasts()), what);
        Assert.Equal(goldAlerts, mWorld.Scene.Live<MoneyAlert>().Count);
        Assert.Equal("锻造值 3/10", Text(view, "Bottom/Exp"));
        Assert.Null(ForgeEquipLevelUpEffectPopup.Instance);
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.81f)]
    public void On_screens_wider_than_the_design_the_three_groups_shrink(float aspect, float scale)
    {
        var design = Config.Aspect;
        // Set before the view opens, because the groups are scaled to the aspect in force then.
        // The value is static, so the finally block restores it; otherwise later tests would run
        // on the changed screen.
        Config.Aspect = aspect;
        try
        {
            var view = View(null);
            Assert.All(new[] { "Top", "Center", "Bottom" }, group => Assert.Equal(scale, view.Node.Find(group)!.LocalScale.X, 3));
            // The RedDiamond node stands outside the three groups and keeps its full size at both
            // aspects.
            Assert.Equal(1f, view.Node.Find("RedDiamond")!.LocalScale.X);
        }
        finally { Config.Aspect = design; }
    }

    [Fact]
    public void Back_returns_to_the_lineup_centred_on_the_chosen_piece_s_wearer()
    {
        // 4 differs from the default hpos of 3 in Own, so the position the lineup receives must
        // come from this piece.
        var view = View(Own(1001, ForgeRows.Blade, hpos: 4));
        view.OnClickBack();
        mWorld.Scene.Step();
        Assert.Equal(4, FormationModel.GetInstance().ForgeEquipFormationPos);
    }

    [Fact]
    public void The_red_diamond_store_opens_as_its_own_screen_while_the_contest_has_no_cool_down()
    {
        // Given a value first, so that the click can be seen to overwrite it. The cool-down test
        // starts from the same value and expects it to stay.
        DiamondBattleShopController.RES_OPEN_MODULE = "Dragon";
        var view = View(Own(1001, ForgeRows.Blade));
        view.OnClickRedDiamond();
        Assert.Equal("", DiamondBattleShopController.RES_OPEN_MODULE);
        Assert.Empty(mWorld.Toasts());
        Assert.NotNull(ModuleManager.Current?.GetComponent<DiamondBattleShopController>());
    }

    [Fact]
    public void A_contest_request_of_the_same_command_is_not_the_forging_view_s()
    {
        View(Own(1001, ForgeRows.Blade));
        Assert.True(Model.RedDiamondOpen);
        // Sends another request under the pair the view uses for the store's state. The flag set
        // by the view's own request must still be true once this one has been answered.
        SocketManager.GetInstance().PushMessage(39, 1, new ASObject());
        mWorld.Settle();
        Assert.True(Model.RedDiamondOpen);
    }
}

/// <summary>The forging view while the red-diamond contest cools down: the store stays shut.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ForgeStoreClosedTests : IDisposable
{
    /// <summary>
    /// A separate data folder for the server, in which the store's state comes back closed. That
    /// difference, not the steps of the test, decides the result.
    /// </summary>
    readonly EquipWorld mWorld = new("forge-closed");

    public ForgeStoreClosedTests() => ForgeRows.Add();

    public void Dispose() => mWorld.Dispose();

    [Fact]
    public void A_cool_down_keeps_the_store_shut_with_a_toast()
    {
        mWorld.Scene.AddModuleLayer();
        var view = AssetManager.LoadAtModule("ForgeEquipView", ModuleName.ForgeEquip)!.Instantiate(ModuleManager.Parent).GetComponent<ForgeEquipController>()!;
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        mWorld.Settle();
        Assert.False(ModelManager.GetModel<ForgeEquipModel>().RedDiamondOpen);
        DiamondBattleShopController.RES_OPEN_MODULE = "Dragon";
        view.OnClickRedDiamond();
        mWorld.Scene.Step();
        Assert.Equal([ForgeEquipController.StoreClosed], mWorld.Toasts());
        // The value set before the click is still there, so the refusal comes before anything is
        // prepared for opening the store.
        Assert.Equal("Dragon", DiamondBattleShopController.RES_OPEN_MODULE);
    }
}
