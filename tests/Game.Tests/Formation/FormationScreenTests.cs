/*
 * Runs the whole lineup screen against the test server and checks what a player would see and what
 * the server would receive. FormationScreen does the opening, waiting, finding and tapping; the
 * short members at the top only forward to it. A test usually changes the player's data or a table
 * row, calls Open on a tab, selects a slot and acts, then takes the request it caused with Next.
 * Changes meant for the opening must come before Open, and Settle must come before a tap that
 * follows a request, as a waiting overlay can swallow it. Models, popups and the opening tab are
 * static state shared by the tests, so each one ends by disposing its world.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Formation;

/// <summary>The lineup screen ("Formation") over the sample player at level 44 against the test server: heads, bodies,
/// tabs, item cells, the bench list and the requests its choices send.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FormationScreenTests : IDisposable
{
    readonly FormationScreen mWorld = new();
    ViewScene mScene => mWorld.Scene;
    SamplePlayer mPlayer => mWorld.Player;
    /// <summary>
    /// Screen and Lineup are null until Open sets them, so these properties read through on each
    /// use and keep no copy.
    /// </summary>
    FormationController mScreen => mWorld.Screen;
    FormationLineupController mLineup => mWorld.Lineup;

    public void Dispose() => mWorld.Dispose();

    void Open(FormationOpenType tab = FormationOpenType.Strengthen) => mWorld.Open(tab);

    void Settle(string what) => mWorld.Settle(what);

    void Until(Func<bool> condition, string what) => mWorld.Until(condition, what);

    Node Find(string path) => mWorld.Find(path);

    void Tap(string path) => mWorld.Tap(path);

    List<string> Toasts => mWorld.Toasts;

    int Selected => mWorld.Selected;

    void SelectSlot(int hpos) => mWorld.SelectSlot(hpos);

    /// <summary>
    /// Toggle nodes are numbered from 1, and the numbers in the tests are these node numbers.
    /// </summary>
    void TapTab(int number) => Tap("Lineup/HeroPanel/TabPanel/Grid/Toggle" + number);

    /// <summary>
    /// Turns the node number into the zero-based value that the tests compare with
    /// FormationOpenType: with Toggle2 on, the result is 1. First throws when no toggle from 1 to 7
    /// is on.
    /// </summary>
    int SelectedTab => Enumerable.Range(1, 7).First(i => Find("Lineup/HeroPanel/TabPanel/Grid/Toggle" + i).GetComponent<UIToggle>()!.value) - 1;

    /// <summary>
    /// The constraint matters because the shared lookup reads Data only from a UIItemRenderer;
    /// another component would hand the predicate null. The call waits until a matching cell is
    /// active in the hierarchy.
    /// </summary>
    T BenchCell<T>(Func<object?, bool> which) where T : UIItemRenderer => mWorld.Cell<T>(which);

    /// <summary>The development panels' buttons lie between the head strip and the tab bar: a tap on one reaches it,
    /// not a tab.</summary>
    [Theory]
    [InlineData(1, "Bottom/Once")]
    [InlineData(1, "Bottom/More")]
    [InlineData(1, "Top/Awake")]
    [InlineData(2, "Bottom/Relive")]
    // The favour panel's gift row: the gold gift beside the foods, or the shop's button without them.
    [InlineData(4, "DaoHengCanvas/Bottom/BtnGold2|DaoHengCanvas/Bottom/Button/BtnGold")]
    [InlineData(4, "DaoHengCanvas/Bottom/BtnEatAll|DaoHengCanvas/Bottom/Button/BtnShop")]
    public void A_development_button_takes_its_own_tap(int tab, string path)
    {
        // Opens on the strengthen tab, which brings up the popup that holds the development
        // panels.
        Open();
        // The main hero (slot 1) is levelled with the player: its panel shows no level-up buttons, nor a favour tab.
        if (tab is 1 or 4) SelectSlot(2);
        // Tab 1 is the one just opened, so only the others need a tap.
        if (tab != 1) TapTab(tab);
        mWorld.Scene.StepFor(0.5f);
        Node? Shown()
        {
            // The panels are collected anew on each call, because the wait below repeats it while
            // they are still filling. A path holding '|' is split into alternatives, and the first
            // one active in any panel wins: the gold gift row tries BtnGold2 and then
            // Button/BtnGold.
            var panels = new List<DevelopPanel>();
            FormationOthersViewPopup.Instance!.Node.GetComponentsInChildren(panels);
            return panels.SelectMany(p => path.Split('|').Select(p.Node.Find)).FirstOrDefault(n => n is { ActiveInHierarchy: true });
        }
        // The favour panel shows its gift buttons once the foods have come.
        Until(() => Shown() != null, path);
        var button = Shown()!;
        // HitAt gives the node that would take the tap at the button's position. If a tab or
        // another panel lay over it, that node would come back instead.
        Assert.Same(button, mWorld.Scene.HitAt(new System.Numerics.Vector2(button.WorldPosition.X, button.WorldPosition.Y)));
    }

    /// <summary>The rune-stone panel's attribute lines end above the tab bar: a tap on the last line reaches no tab.</summary>
    [Fact]
    public void The_stone_panels_last_attribute_line_lies_above_the_tab_bar()
    {
        Open();
        SelectSlot(2);
        TapTab(5);
        mWorld.Scene.StepFor(0.5f);
        var grid = FormationOthersViewPopup.Instance!.Node.Find("HeroStone")!.GetComponentInChildren<StoneInsertController>()!.Node.Find("Top/Attribute/Grid")!;
        // The lines are switched on some time after the panel appears, and MinBy below needs at
        // least one of them.
        Until(() => grid.Children.Any(c => c.ActiveSelf), "the attribute lines");
        // World Y grows upwards, so the smallest value belongs to the lowest line.
        var last = grid.Children.Where(c => c.ActiveSelf).MinBy(c => c.WorldPosition.Y)!;
        // The probe sits below the line's own position, closer to the tab bar, which makes the
        // check stricter than one at the line itself.
        var hit = mWorld.Scene.HitAt(new System.Numerics.Vector2(last.WorldPosition.X + 40, last.WorldPosition.Y - 12));
        // Hitting nothing passes as well: a null hit becomes an empty path, which names no tab.
        Assert.DoesNotContain("TabPanel", hit?.Path ?? "");
    }

    [Fact]
    public void Back_on_the_growth_popups_forge_tab_over_the_lineup_closes_the_popup_onto_the_lineup()
    {
        Open();
        var equip = mPlayer.Global.GetEquipsByHPos(1).First();
        // The popup is shown directly over the lineup, without going through a cell and its detail
        // card.
        EquipPromotePopup.Show(EquipPromoteType.Forge, equip, null, null, 0);
        mWorld.Scene.StepFor(0.3f);
        var forge = EquipPromotePopup.Instance!.Node.GetComponentInChildren<ForgeEquipController>()!;
        forge.OnClickBack();
        mWorld.Scene.Step();
        // Both checks are needed: the popup must be gone, and going back must not have left the
        // lineup module underneath.
        Assert.Null(EquipPromotePopup.Instance);
        Assert.Equal(ModuleName.Formation, ModuleManager.Current?.Name);
    }

    [Fact]
    public void Null_entries_in_the_power_list_leave_the_lineup_whole()
    {
        // Replaces the reply to (2, 12) by writing the file named after its destination and
        // command, which has to happen before the request is sent. One valid entry stands between
        // two nulls.
        File.WriteAllText(Path.Combine(mPlayer.Folder, "2-12.json"), "{\"body\": {\"actionResult\": {\"result\": 1, \"status\": 0, \"msg\": \"\"}, "
            + "\"power\": 9000, \"listvo\": [null, {\"pos\": 1, \"power\": 777}, null]}}");
        mPlayer.Global.DoUpdatePower();
        Settle("the power reply");
        // Capturing starts after the power reply, so only errors logged from the opening onwards
        // count.
        using var log = new LogCapture();

        Open();

        // The nulls must already be gone from the stored list, as reading pos from one would throw
        // here.
        Assert.Equal([1], mPlayer.Global.User.heroPower!.Select(p => p.pos));
        // The label shows the entry for slot 1, 777, and not the reply's total of 9000.
        Assert.Equal("777", mLineup.heroAttribute!.Find("Power")!.GetComponent<UILabel>()!.Text);
        Assert.Equal(6, mLineup.Bodys.Count);
        Assert.Equal("", log.Errors());
    }

    [Fact]
    public void Opening_asks_for_the_favours_lays_out_the_slots_and_opens_the_strengthen_panel_on_slot_one()
    {
        Open();
        // The favour request is (27, 1), the same one whose absence is checked when the gate row
        // is removed.
        mPlayer.Next(27, 1);
        var heads = FormationModel.GetInstance().mLineupHeroCollection;
        Assert.Equal(6, heads.Count);
        Assert.Equal(6, mLineup.Bodys.Count);
        Assert.Equal(1, Selected);
        Assert.NotNull(Find("Lineup/HeadPanel/ScrollView/ListContent").GetComponent<UIListContent>());
        // Find throws on a missing path, so the loop checks that each of these nodes exists
        // without looking at its state.
        foreach (var path in new[] { "Lineup/HeadPanel/Partner/RedDot", "Lineup/HeroPanel/HeroBody/Grid", "Lineup/HeroPanel/HeroEquip/Equip1",
                     "Lineup/HeroPanel/HeroEquip/Equip5/Icon", "Lineup/HeroPanel/HeroGenuine", "Lineup/HeroPanel/HeroAttribute/Attribute/AutoEquip",
                     "Lineup/HeroPanel/HeroAttribute/Attribute/OneKeyIntensify", "Lineup/HeroPanel/HeroAttribute/IntensifyMaster" })
            Find(path);
        Assert.Equal(FormationPromoteType.Strengthen, FormationOthersViewPopup.Instance?.Type);
        // The main hero's slot: no change button, the switch moved left.
        Assert.False(Find("Lineup/HeroPanel/HeroAttribute/Change").ActiveSelf);
        // A slot with a change button has the switch at 0, as the bench hero test checks for slot
        // 6.
        Assert.Equal(-39, Find("Lineup/HeroPanel/Switch/GenuineOrEquip").LocalPosition.X);
        var hero = mPlayer.Global.GetHeroByHPos(1)!;
        // Every cell holds a piece worn at the slot, of its own minor type; a treasure only ever sits in a treasure cell.
        foreach (var cell in mLineup.Cells.Where(c => c.Data != null))
        {
            // The minor type a cell expects is the number at the end of its node name: Equip5
            // gives 5.
            var minor = int.Parse(cell.Node.Name["Equip".Length..]);
            if (cell.Data is EquipValue equip) Assert.Equal((1, minor), (equip.hpos, XmlModel.Get<XmlItemArm>(equip.item_id)!.minor_type));
            else Assert.Equal((1, minor, true), (((TreasureValue)cell.Data!).hpos, XmlModel.Get<XmlItemTreasure>(((TreasureValue)cell.Data!).item_id)!.minor_type, cell is UIFormationTreasureCellRenderer));
        }
        // Without this the loop above would also pass with every cell empty.
        Assert.Contains(mLineup.Cells, c => c.Data is EquipValue);
        // The label holds escaped text, so the name has to be escaped in the same way before
        // comparing.
        Assert.Equal(UILabel.Escape(hero.hero_name ?? ""), mLineup.heroAttribute!.GetComponent<FormationAttributeController>()!.TextOf("NameHolder/Name"));
    }

    [Fact]
    public void Without_the_favour_gate_row_opening_asks_for_no_favours()
    {
        // Remove must report true; if the row had not been there, the test would pass without
        // having changed anything. The row goes before the opening, which is when the favours are
        // requested.
        Assert.True(XmlModel.GetInstance().GetXml(nameof(XmlOpenConditions))!.Remove("DaoHeng"));
        Open();
        // Open returns only once its requests are settled, so the drained list holds all that the
        // opening sent.
        Assert.DoesNotContain(mPlayer.Drain(), r => (r.Dest, r.Cmd) == (27, 1));
    }

    [Fact]
    public void The_placeholder_figure_of_an_empty_slot_in_the_development_popup_opens_the_bench_list_for_that_slot()
    {
        Open();
        SelectSlot(1);
        // Slot 1 stays the selected one. Only the panel's data is exchanged below, which shows
        // that the tap takes its slot, 5, from that data.
        var panel = mScene.Live<FormationHeroStrengthenController>().Single();
        // An empty slot shows the placeholder figure; its tap is the strip's tap on that slot.
        panel.Data = new FormationItemValue { hpos = 5, isEmpty = true };
        // Gives the panel a step to show the new data before its figure is tapped.
        mScene.Step();
        mScene.Tap(panel.Node.Find("Center/Body")!);
        Assert.True(Find("Backup").ActiveSelf);
        Assert.Equal((FormationBackupType.Hero, 5), (mScreen.SelectedType, FormationController.selectedHPos));
    }

    [Theory]
    // The lineup refuses at the strengthen cap, for a treasure that cannot be refined and at the refine cap, before
    // any growth popup opens; one step below each cap the popup opens.
    [InlineData("TreasureStrengthen", 0, 0, FormationController.TreasureLevelCap)]
    [InlineData("TreasureStrengthen", -1, 0, null)]
    [InlineData("TreasureRefine", 0, 1, FormationController.TreasureNoRefine)]
    [InlineData("TreasureRefine", 0, 0, FormationController.TreasureRefineCap)]
    [InlineData("TreasureRefine", 0, -1, null)]
    public void A_worn_treasures_growth_is_refused_at_its_caps(string growth, int levelBelowCap, int refineBelowCap, string? toast)
    {
        // Slot 1 wears a spare treasure of the first treasure cell's kind.
        var worn = mPlayer.Global.Treasures.First(t => t.hpos == 0 && XmlModel.Get<XmlItemTreasure>(t.item_id)?.minor_type == 5);
        // Clears the slot's other treasures so that the first filled treasure cell found later is
        // the chosen one.
        foreach (var other in mPlayer.Global.GetTreasuresByHPos(1)) other.hpos = 0;
        // Has to follow the loop, which would otherwise take this treasure off again.
        worn.hpos = 1;
        Open(FormationOpenType.Equip);
        var cell = mLineup.Cells.First(c => c.Data is TreasureValue);
        var treasure = (TreasureValue)cell.Data!;
        // The row's caps are moved to the treasure rather than the treasure to its caps: level_max
        // becomes level - levelBelowCap, so 0 puts it exactly at the cap and -1 leaves one step
        // free. In the row with refineBelowCap 1 the refine limit is passed too, yet the toast
        // must be the one for a treasure that cannot be refined. The strengthen row with -1 stands
        // at its refine cap and must still open the popup.
        var row = XmlModel.Get<XmlItemTreasure>(treasure.item_id)!;
        // refineBelowCap 1 stands for a row that cannot be refined at all.
        (row.level_max, row.refine_able, row.refine_limitlv) = (treasure.level - levelBelowCap, refineBelowCap == 1 ? 1 : 0, treasure.refine - refineBelowCap);
        mScene.Tap(cell.Node);
        var detail = mScene.Live<TreasureDetailPopup>().Single();
        // Calls the card's handler with the growth name, as its button would, and passes the
        // treasure shown.
        detail.Handler!(growth, treasure);
        mScene.Step();
        // The whole list is compared, so a refusal gives exactly one toast and an accepted growth
        // gives none.
        Assert.Equal(toast == null ? [] : [toast], Toasts);
        Assert.Equal(toast == null, EquipPromotePopup.Instance != null);
    }

    [Theory]
    // The main hero's card only goes back; any other lineup hero's card offers its replacement, relive and strengthening.
    [InlineData(1, HeroPopup.Back)]
    [InlineData(2, FormationController.BodyFlags)]
    public void A_lineup_bodys_card_offers_replacing_for_every_hero_but_the_main_one(int hpos, string flags)
    {
        Open();
        SelectSlot(hpos);
        var body = mLineup.Bodys.Single(b => ((FormationItemValue)b.Data!).hpos == hpos);
        mScene.Tap(body.Node);
        // The null-conditional reads turn a missing popup into a failed comparison instead of an
        // exception.
        Assert.Equal((mPlayer.Global.GetHeroByHPos(hpos)!.htid, flags), (HeroPopup.Instance?.Data?.htid, HeroPopup.Instance?.Flags));
    }

    [Fact]
    public void The_view_switch_names_the_view_it_leads_to()
    {
        Open(FormationOpenType.Equip);
        // Word and Icon are functions so that each check reads the labels again after the click
        // before it.
        string Word() => Find("Lineup/HeroPanel/Switch/GenuineOrEquip/Label").GetComponent<UILabel>()!.Text;
        string? Icon() => Find("Lineup/HeroPanel/Switch/GenuineOrEquip/Sprite").GetComponent<UISprite>()!.SpriteName;
        Assert.Equal(("真气", "genuine"), (Word(), Icon()));
        // The first click goes to the qi orbs and the second returns, so both directions are
        // covered.
        mLineup.OnClickGenuineOrEquip();
        Assert.Equal(("装备", "equip"), (Word(), Icon()));
        mLineup.OnClickGenuineOrEquip();
        Assert.Equal(("真气", "genuine"), (Word(), Icon()));
    }

    [Fact]
    public void Tapping_a_head_centres_the_strip_on_its_slot_and_selects_it()
    {
        Open(FormationOpenType.Equip);
        var heads = mScene.Live<UIFormationHeadRenderer>().ToList();
        // The as cast lets heads without slot data be passed over.
        mScene.Tap(heads.Single(h => (h.Data as FormationItemValue)?.hpos == 3).Node);
        // Selection follows the strip's movement and not the tap itself, so it has to be waited
        // for.
        Until(() => Selected == 3, "slot 3 selected by its head");
    }

    [Fact]
    public void A_bench_hero_goes_into_a_lineup_slot_shows_the_unions_it_would_complete_and_floats_the_one_it_does()
    {
        Open(FormationOpenType.Equip);
        // Slot 6 is not the main hero's, so the change button is there.
        SelectSlot(6);
        Assert.True(Find("Lineup/HeroPanel/HeroAttribute/Change").ActiveSelf);
        Assert.Equal(0, Find("Lineup/HeroPanel/Switch/GenuineOrEquip").LocalPosition.X);
        Tap("Lineup/HeroPanel/HeroAttribute/Change");
        Assert.True(Find("Backup").ActiveSelf);
        Assert.Equal(FormationBackupType.Hero, mScreen.SelectedType);
        // The test server answers the placement of bench heroes 10011-10016 only: bring one to the top of the list.
        var shown = mScreen.backupController!.Shown!;
        var bench = shown.Cast<HeroValue>().Single(h => h.htid == 10011);
        // The shown list is edited in place: taken out first and then put at index 0, so the hero
        // appears only once.
        shown.Remove(bench);
        shown.Insert(0, bench);
        // The list does not know of the edit, so the controller is told to redraw before a cell
        // for the hero is looked for.
        mScreen.backupController.UpdateChange();
        var cell = BenchCell<UIFormationBackupHeroRenderer>(d => d is HeroValue { htid: 10011 });
        Assert.Equal("FormationBackupHeroItemRenderer(Clone)", cell.Node.Name);
        Assert.Equal("选择英雄", Find("Backup/Title/Label").GetComponent<UILabel>()!.Text);
        // Its hero (1025) is a part of 虎将相随 (slot 2's) and of 群英荟萃 (slot 5's, which also wants 1032).
        Assert.Equal(UIFormationBackupCellRenderer.UnionPrefix + 2, cell.Node.Find("Union")!.GetComponent<UILabel>()!.Text);
        Assert.Same(cell.Node.Find("Lineup"), cell.lineup!.Node);
        mScene.Tap(cell.lineup.Node);
        var request = mPlayer.Next(2, 5);
        Assert.Equal((6, 10011), (Convert.ToInt32(request.Args!["pos"]), Convert.ToInt32(request.Args["htid"])));
        Settle("the placement");
        // The bench closes as a result of the reply, not of the tap.
        Until(() => !Find("Backup").ActiveSelf, "the bench list closes");
        // The player's record and the data of the body cell are checked separately, as the screen
        // could still show the old hero.
        Assert.Equal(10011, mPlayer.Global.GetHeroByHPos(6)?.htid);
        Assert.Equal(10011, ((FormationItemValue)mLineup.Bodys.Single(b => ((FormationItemValue)b.Data!).hpos == 6).Data!).hero?.htid);
        // The float's own colour wraps the line.
        Until(() => mScene.Live<UILabel>().Any(l => l.Text.Contains(ColorConfig.GreenString + "激活-虎将相随", StringComparison.Ordinal)), "the completed union floats");
        // This union also wants hero 1032, so it stays incomplete. Looking only after the other
        // float has appeared keeps the check from passing merely because it came too early.
        Assert.DoesNotContain(mScene.Live<UILabel>(), l => l.Text.Contains("群英荟萃", StringComparison.Ordinal));
    }

    // The test server's lineup heroes at positions 2 to 5 have 6, 9, 12 and 18 unions; complete ones in yellow ("+").
    // The added unions stay locked for the sample; a main hero at advancement +7 opens kind 1 and fate level 3 kind 2.
    [Theory]
    [InlineData(2, false, "-太平天书 -桃园结义 +同袍之义 -虎将相随 +兄弟齐心 -陆战先锋")]
    [InlineData(3, false, "+赤壁同心 +江东双璧 -铁骑纵横")]
    [InlineData(3, true, "+神兵天降 +江东双璧 -铁骑纵横")]
    [InlineData(4, false, "-太平天书 -桃园结义 +五虎上将 -谋定后动 +并肩作战 -长坂雄风")]
    [InlineData(4, true, "+进阶之力 -桃园结义 +天命之人 +利刃出鞘 +并肩作战 +玉玺传承")]
    [InlineData(5, false, "-太平天书 -三顾茅庐 -卧龙凤雏 +卧虎藏龙 +风云际会 -群英荟萃")]
    [InlineData(5, true, "+青锋在手 -百炼成钢 +镇国之宝 +卧虎藏龙 +风云际会 +传国玉玺")]
    public void The_union_line_shows_the_slots_unions_chosen_among_their_tiers(int hpos, bool opened, string unions)
    {
        // Raised before the opening, so that the union line is built with both added kinds
        // unlocked.
        if (opened)
        {
            mPlayer.Global.GetMainHero()!.relive_level = 7;
            mPlayer.Global.User.fate_lv = 3;
        }
        Open(FormationOpenType.Equip);
        SelectSlot(hpos);
        // Builds the label text from the short form: the sign picks the colour, the rest is the
        // name, and a space follows each one, the last included. "+同袍之义" becomes the yellow code,
        // the name and a space. The order of the unions is thereby checked too.
        var expected = string.Concat(unions.Split(' ').Select(u => (u[0] == '+' ? ColorConfig.YellowString : ColorConfig.GrayString2) + u[1..] + " "));
        Assert.Equal(expected, mWorld.Text("Lineup/HeroPanel/HeroAttribute/Union"));
    }

    [Fact]
    public void An_empty_equipment_cell_offers_the_bench_pieces_of_its_kind_and_setup_sends_the_cell()
    {
        const int minor = 2;
        // Takes off what slot 6 wears of this kind, so that its cell is empty when the screen
        // opens.
        foreach (var worn in mPlayer.Global.GetEquipsByHPos(6).Where(e => XmlModel.Get<XmlItemArm>(e.item_id)!.minor_type == minor)) worn.hpos = 0;
        Open(FormationOpenType.Equip);
        SelectSlot(6);
        var empty = mLineup.Cells.Single(c => c.Node.Name == "Equip" + minor);
        // Confirms the premise: a filled cell would not lead to the bench list.
        Assert.Null(empty.Data);
        mScene.Tap(empty.Node);
        Assert.Equal((FormationBackupType.Equip, minor, 6), (mScreen.SelectedType, mScreen.SelectedMinorType, FormationController.selectedHPos));
        var cell = BenchCell<UIFormationBackupEquipRenderer>(d => d is EquipValue);
        var equip = (EquipValue)cell.Data!;
        // The list must be narrowed to the kind of the tapped cell; the first piece shown stands
        // for the rest.
        Assert.Equal(minor, XmlModel.Get<XmlItemArm>(equip.item_id)!.minor_type);
        mScene.Tap(cell.Node.Find("Setup")!);
        var request = mPlayer.Next(3, 17);
        // The slot and the kind come from the tapped cell, the item id from the chosen bench
        // piece.
        Assert.Equal((6, equip.etid, minor), (Convert.ToInt32(request.Args!["pos"]), Convert.ToInt32(request.Args["etid"]), Convert.ToInt32(request.Args["minor_type"])));
    }

    [Fact]
    public void The_equipment_tab_shows_the_one_set_button_which_sends_the_slot_and_one_key_strengthen_toasts()
    {
        Open(FormationOpenType.Equip);
        // The equipment tab has no development popup, which would otherwise lie over the attribute
        // buttons.
        Assert.Null(FormationOthersViewPopup.Instance);
        Assert.True(Find("Lineup/HeroPanel/HeroAttribute/Attribute/AutoEquip").ActiveSelf);
        Tap("Lineup/HeroPanel/HeroAttribute/Attribute/AutoEquip");
        // The screen opens on slot 1, so that is the slot sent.
        Assert.Equal(1, Convert.ToInt32(mPlayer.Next(3, 19).Args!["pos"]));
        // The next tap must wait for this reply, as the overlay shown meanwhile would take it.
        Settle("the one-set reply");
        Tap("Lineup/HeroPanel/HeroAttribute/Attribute/OneKeyIntensify");
        Assert.Equal(1, Convert.ToInt32(mPlayer.Next(3, 23).Args!["pos"]));
        Settle("the one-key reply");
        Until(() => Toasts.Contains("一键强化成功"), "the one-key toast");
    }

    [Fact]
    public void Refused_tabs_toast_and_roll_back_to_the_tab_before()
    {
        // Equipment is the tab each refusal has to fall back to.
        Open(FormationOpenType.Equip);
        var cases = new (int tab, string toast)[]
        {
            (4, FormationLineupController.FriendshipRefusal),
            (6, FormationLineupController.AssociationRefusal),
            // Level 44 is below the qi orbs' gate (45).
            (7, XmlModel.Get<XmlOpenConditions>("Genuine")!.name + XmlModel.Get<XmlOpenConditions>("Genuine")!.point_out),
        };
        foreach (var (tab, toast) in cases)
        {
            TapTab(tab);
            mScene.Step();
            // Toasts of earlier rounds may still be up, so the text is searched for and not
            // compared with the whole list. On failure the message names the tab and the toasts
            // found.
            Assert.True(Toasts.Contains(toast), tab + ": " + string.Join(" / ", Toasts));
            // The toggle and the static tab are rolled back separately; if they disagreed, the bar
            // would show one tab and the next opening would use another.
            Assert.Equal((int)FormationOpenType.Equip, SelectedTab);
            Assert.Equal(FormationOpenType.Equip, FormationLineupController.FormationOpenType);
        }
        // After three refusals an allowed tab must still work, which shows that rolling back
        // leaves the bar usable.
        TapTab(2);
        mScene.Step();
        Assert.Equal(FormationPromoteType.Relive, FormationOthersViewPopup.Instance?.Type);
        Assert.Equal(FormationOpenType.Relive, FormationLineupController.FormationOpenType);
    }

    [Fact]
    public void A_battle_results_formation_button_opens_the_screen_on_the_relive_tab()
    {
        Open(FormationOpenType.Relive);
        Assert.Equal(FormationPromoteType.Relive, FormationOthersViewPopup.Instance?.Type);
        Assert.Equal((int)FormationOpenType.Relive, SelectedTab);
        // Hidden here and not left to Dispose, which writes Strengthen itself and would cover up a
        // missing reset.
        ModuleManager.Hide();
        mScene.Step();
        // Leaving resets the tab for the next opener.
        Assert.Equal(FormationOpenType.Strengthen, FormationLineupController.FormationOpenType);
    }

    [Fact]
    public void A_spare_qi_orb_goes_onto_the_empty_slot_it_was_chosen_for()
    {
        // Level 45 is where the qi orbs open; at the sample's 44 the tab would be refused.
        mPlayer.Global.User.level = 45;
        // Slot 1 wears an orb on every open qi-orb slot: take one off first.
        var worn = mPlayer.Global.GetGenuinesByHPos(1).Single(g => g.position == 1);
        worn.hpos = 0;
        Open(FormationOpenType.Genuine);
        // Locked cells are passed over as well as filled ones, since only an open and empty one
        // leads to the bench.
        var empty = mLineup.GenuineCells.First(c => c.Data is FormationGenuineItemValue { isLock: false, isEmpty: true });
        // In this value hpos is the orb's place on the hero and not the lineup slot. It is sent as
        // position, while the request's own hpos is lineup slot 1.
        var slot = ((FormationGenuineItemValue)empty.Data!).hpos;
        mScene.Tap(empty.Node);
        Assert.Equal((FormationBackupType.Genuine, slot), (mScreen.SelectedType, mScreen.SelectedMinorType));
        var cell = BenchCell<UIFormationBackupGenuineRenderer>(d => d is GenuineValue);
        mScene.Tap(cell.Node.Find("Setup")!);
        var request = mPlayer.Next(6, 8);
        Assert.Equal((1, ((GenuineValue)cell.Data!).etid, slot),
            (Convert.ToInt32(request.Args!["hpos"]), Convert.ToInt32(request.Args["etid"]), Convert.ToInt32(request.Args["position"])));
    }

    [Fact]
    public void The_bench_hint_shows_for_an_empty_kind_with_one_and_hides_for_a_kind_without()
    {
        Open(FormationOpenType.Equip);
        var bench = mScreen.backupController!;
        // Only what slot 1 wears is kept, so no spare piece is left to list.
        mPlayer.Global.Equips.RemoveAll(e => e.hpos != 1);
        // The kind is set before the node is activated, so the list is built for it at once.
        bench.ChangeType(FormationBackupType.Equip, 1, 1);
        bench.Node.SetActive(true);
        mScene.Step();
        mScene.Step();
        Assert.True(Find("Backup/JumpTipsView").ActiveSelf);
        Assert.Equal("可在商城购买宝箱获得装备", Find("Backup/JumpTipsView/Label").GetComponent<UILabel>()!.Text);
        Assert.Equal("store_n", Find("Backup/JumpTipsView/Sprite").GetComponent<UISprite>()!.SpriteName);
        // An empty qi-orb list has no hint of its own: the equipment hint must not stay behind.
        mPlayer.Global.Genuines.RemoveAll(g => g.hpos != 1);
        bench.ChangeType(FormationBackupType.Genuine, 1, 1);
        // The bench is already active at this point, so the refresh for the new kind is called
        // outright.
        bench.UpdateBackup();
        Assert.False(Find("Backup/JumpTipsView").ActiveSelf);
        Assert.Equal("选择真气", Find("Backup/Title/Label").GetComponent<UILabel>()!.Text);
    }

    [Theory]
    // An empty equipment list points to the shop's goods, an empty hero list to its recruitment.
    [InlineData(FormationBackupType.Equip, "1")]
    [InlineData(FormationBackupType.Hero, "0")]
    public void The_bench_hint_opens_the_shop_on_the_page_of_its_kind(FormationBackupType kind, string page)
    {
        Open(FormationOpenType.Equip);
        var bench = mScreen.backupController!;
        // Each kind is emptied in its own way: equipment by keeping only slot 1's pieces, heroes
        // by removing those with is_on 8.
        if (kind == FormationBackupType.Equip) mPlayer.Global.Equips.RemoveAll(e => e.hpos != 1);
        else mPlayer.Global.Heroes.RemoveAll(h => h.is_on == 8);
        bench.ChangeType(kind, kind == FormationBackupType.Equip ? 1 : 6, 1);
        bench.Node.SetActive(true);
        mScene.Step();
        mScene.Step();
        Assert.True(Find("Backup/JumpTipsView").ActiveSelf);
        mScene.Tap(Find("Backup/JumpTipsView/Sprite"));
        // The shop is a module of its own and gets a few steps to come up before its tabs are
        // read.
        for (var i = 0; i < 3; i++) mScene.Step();
        var shop = ModuleManager.Current!.GetComponent<ShopController>()!;
        Assert.True((page == "1" ? shop.TabGoods : shop.TabPleaseGod)!.value);
        // The shop holds the shared top bar, which the next test's screens must not be handed.
        ModuleManager.Hide();
        mScene.Step();
    }

    [Fact]
    public void The_partner_filter_switches_to_every_candidate_and_back()
    {
        Open(FormationOpenType.Equip);
        var bench = mScreen.backupController!;
        // Slot 7 is the first partner slot; the filter button checked below belongs to this kind
        // of list.
        bench.ChangeType(FormationBackupType.Parner, 7, 0);
        bench.Node.SetActive(true);
        mScene.Step();
        mScene.Step();
        Assert.True(Find("Backup/Top/FilterPartner").ActiveSelf);
        Tap("Backup/Top/FilterPartner");
        Assert.Equal((1, FormationBackupController.FilterAll), (bench.State, Find("Backup/Top/FilterPartner/Label").GetComponent<UILabel>()!.Text));
        // The list shown is the model's own collection and not a copy, so an edit made through
        // Shown in this state reaches the model.
        Assert.Same(FormationModel.GetInstance().allPartnersCollection, bench.Shown);
        Tap("Backup/Top/FilterPartner");
        // The second tap must restore both the state number and the label, not only one of them.
        Assert.Equal((0, FormationBackupController.FilterBench), (bench.State, Find("Backup/Top/FilterPartner/Label").GetComponent<UILabel>()!.Text));
    }
}
