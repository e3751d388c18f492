/*
 * Plays the awakening screen from end to end by tapping its nodes and reading its labels, buttons
 * and requests. Open in AwakeWorld brings up the screen with a preset hero, or with none for 0;
 * the server's reply fills screen.Hero and the canvas draws from it. Tests that need the awaken
 * button go through Filled, which refines one slot because that reply fills all four, and tests of
 * other levels go through Redrawn, which changes the loaded hero in place and draws it again.
 * Drain is used to set aside earlier requests or to show that no awakening request was made.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Growth;

/// <summary>
/// The awakening screen against the test server, driven by taps: the hero the opener chose is loaded and drawn
/// (level 2 of line 31, slots 1 and 3 filled), materials are refined and bought through the material popup, the
/// awakening plays one success effect before the redraw, silver is checked before sending, and the store's close
/// redraws. (2,14) answers any htid with hero 1031 at level 2; (2,16) answers level 3.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class AwakeScreenTests : IDisposable
{
    readonly AwakeWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    static string Text(Node root, string path) => AwakeWorld.Text(root, path);

    static bool Shows(Node root, string path) => AwakeWorld.Shows(root, path);

    static Node CanvasOf(AwakeController screen) => screen.Canvas!.Node;

    [Fact]
    public void The_chosen_hero_is_loaded_and_drawn_with_its_slots_costs_copies_and_rage_note()
    {
        var screen = mWorld.Open();
        var canvas = CanvasOf(screen);
        Assert.Equal(AwakeWorld.Shown, screen.HeroTid);
        Assert.Equal("[ff0000]突破 [00ff00]+2", Text(canvas, "Bottom/AwakeTittle/Label"));
        Assert.False(Shows(canvas, "HeroCanvas/Add"));
        Assert.Equal("Sprite/Hero/hero_1031", canvas.Find("HeroCanvas/Hero")!.GetComponent<UITexture>()!.TexturePath);
        // Level 3 takes 6001-6004: 1 and 3 are filled, 2 is owned (stack 25002), 4 is not owned at all.
        var slots = screen.Canvas!.Materials.Select(m => (AwakeBagValue)m.Data!).ToList();
        // Each tuple is material, slot and whether it is filled. Slot 2 is empty but the player
        // holds its material; slot 4 is empty and the player has none.
        Assert.Equal([(6001, 1, 1), (6002, 2, 0), (6003, 3, 1), (6004, 4, 0)], slots.Select(s => (s.item_id, s.place, s.equip)));
        // An empty slot whose material is owned carries the bag stack's etid and count, which
        // refining needs; without a stack both are 0.
        Assert.Equal((25002, 12), (slots[1].etid, slots[1].num));
        Assert.Equal((0, 0), (slots[3].etid, slots[3].num));
        // The add mark appears on the empty slots, whether or not the material is held.
        Assert.Equal([false, true, false, true], screen.Canvas.Materials.Select(m => m.Node.Find("Default/Add")!.ActiveSelf));
        Assert.Equal("[cecece]雷觉醒石", screen.Canvas.Materials[1].NameLabel!.Text);
        var awaken = canvas.Find("Bottom/ItemCanvas/BtnAwake")!;
        Assert.True(awaken.ActiveInHierarchy);
        // The button shows below the top level but stays off while slots 2 and 4 are empty.
        Assert.False(awaken.GetComponent<UIButton>()!.isEnabled);
        Assert.Equal(("coin_silver", "[00ff00]60000"), (canvas.Find("Bottom/ItemCanvas/ItemSilver")!.GetComponent<UISprite>()!.SpriteName,
            Text(canvas, "Bottom/ItemCanvas/ItemSilver/Label")));
        // The cost is kept as a number beside its label, for the check made before the request is
        // sent.
        Assert.Equal(60000, screen.Canvas.NeedSilver);
        Assert.Equal("item_精炼石", canvas.Find("Bottom/ItemCanvas/ItemOther")!.GetComponent<UISprite>()!.SpriteName);
        // A missing stack counts as 0. The expected colour is worked out from the sample player's
        // own count: with 1 held the label is red 1/2, with 2 it is green 2/2.
        int refining = mWorld.World.Global.GetDirectByID(12061)?.num ?? 0;
        Assert.Equal((refining < 2 ? "[ff0000]" : "[00ff00]") + refining + "/2", Text(canvas, "Bottom/ItemCanvas/ItemOther/Label"));
        Assert.True(Shows(canvas, "Bottom/ItemCanvas/ItemHero"));
        // Asked of the player state for hero 1031 with the shown hero passed along, so the test
        // holds for any number of copies in the sample. One is needed, so 0 gives a red 0/1.
        int spare = mWorld.World.Global.GetHeroesCountByID(1031, AwakeWorld.Shown);
        Assert.Equal((spare < 1 ? "[ff0000]" : "[00ff00]") + spare + "/1", Text(canvas, "Bottom/ItemCanvas/ItemHero/Label"));
        // The cost heading and the maximum text take turns: at the top level these two checks are
        // reversed.
        Assert.True(Shows(canvas, "Bottom/ItemCanvas/LabelDesc"));
        Assert.False(Shows(canvas, "Bottom/ItemCanvas/Label"));
        // Level 3 strengthens the rage skill: the note says so and the look button shows the grown text.
        Assert.Equal(AwakeCanvas.NextRageText, Text(canvas, "Bottom/DescCanvas/Label"));
        Assert.True(Shows(canvas, "Bottom/DescCanvas/BtnLook"));
        // The text is the rage skill's description with its letter replaced by the growth at level
        // 3, in green between white parts.
        Assert.Equal("本次突破后，怒：[ffffff]使一名敌人眩晕，并降低其防御[00ff00]+10%[-][ffffff]", screen.Canvas.StrDesc);
        mWorld.Tap(canvas, "Bottom/DescCanvas/BtnLook");
        var dialog = Assert.Single(mWorld.Scene.Live<Alert>());
        Assert.Equal(screen.Canvas.StrDesc + AwakeCanvas.LookTail, dialog.uiText!.Text);
        Assert.True(mWorld.World.Global.GetHeroByTID(AwakeWorld.Shown)!.awaken_lv == 2, "the reply's hero is merged into the player state");
    }

    [Fact]
    public void The_citys_awakening_button_opens_the_screen_without_a_hero_and_its_back_button_returns()
    {
        // Clears the requests made before the screen opens, so the check below sees what the
        // opening itself sent.
        mWorld.Player.Drain();
        mWorld.World.City.OnClickNavigation(ModuleName.Awake);
        mWorld.World.Settle(0.3f);
        var screen = ModuleManager.Current!.GetComponent<AwakeController>()!;
        Assert.Equal(ModuleName.Awake, screen.Node.Name);
        Assert.DoesNotContain(mWorld.Player.Drain(), AwakeWorld.IsAwakening);
        mWorld.Tap(screen.Canvas!.Node, "Border/BtnBack");
        // Destruction may finish on a later frame, so a node that is on its way out is accepted
        // too.
        Assert.True(screen.Node.IsDestroyed || screen.Node.IsDestroying);
    }

    [Fact]
    public void Without_a_preset_hero_nothing_is_sent_the_slots_do_nothing_and_the_figure_opens_the_hero_choice()
    {
        var screen = mWorld.Open(hero: 0);
        var canvas = CanvasOf(screen);
        Assert.DoesNotContain(mWorld.Player.Drain(), AwakeWorld.IsAwakening);
        Assert.True(Shows(canvas, "HeroCanvas/Add"));
        Assert.Equal(AwakeCanvas.StartText, Text(canvas, "Bottom/DescCanvas/Label"));
        // Without a hero a slot has no material to offer, so the tap has to leave the popup
        // unopened.
        mWorld.Tap(screen.Canvas!.Materials[0].Node);
        Assert.Null(AwakeEquipPopup.Instance);

        mWorld.Tap(canvas, "HeroCanvas");
        mWorld.World.Settle(1);
        var bag = screen.Bag!;
        Assert.True(bag.Node.ActiveInHierarchy);
        Assert.Equal(AwakeEquipBagCanvas.HeroTitle, bag.Title);
        var listed = bag.List!.DataProvider!.OfType<HeroValue>().Select(h => h.htid).ToList();
        // No hero is on the screen yet, so both suitable heroes are offered; once one is shown it
        // is left out.
        Assert.Equal([AwakeWorld.Shown, AwakeWorld.Other], listed);

        var cell = bag.List.Children.First(c => (c.GetComponent<UIItemRenderer>()!.Data as HeroValue)?.htid == AwakeWorld.Other);
        mWorld.Tap(cell, "BtnAwake");
        Assert.Equal($"2-14 {{etid: int {AwakeWorld.Other}}}", mWorld.Sent(2, 14));
        Assert.False(bag.Node.ActiveInHierarchy);
        // The chosen hero becomes the screen's HeroTid, and the bag closes without a further tap.
        Assert.Equal(AwakeWorld.Other, screen.HeroTid);
    }

    [Fact]
    public void The_hero_choice_leaves_out_the_hero_shown_and_every_hero_short_of_five_stars_level_70_or_advancement_5()
    {
        var screen = mWorld.Open();
        // Each hero is set to miss a condition while passing others: 10007, for example, has level
        // 80 and qua 5 but an advancement of 4. The changes come before the tap because the bag's
        // list is read after it.
        foreach (var (htid, change) in new (int, Action<HeroValue>)[]
                 { (10005, h => (h.hero_level, h.relive_level) = (70, 5)), (10003, h => (h.hero_level, h.relive_level, h.qua) = (70, 5, 4)), (10007, h => (h.hero_level, h.relive_level, h.qua) = (80, 4, 5)) })
            change(mWorld.World.Global.GetHeroByTID(htid)!);
        mWorld.Tap(CanvasOf(screen), "HeroCanvas");
        var listed = screen.Bag!.List!.DataProvider!.OfType<HeroValue>().Select(h => h.htid).ToList();
        // 10005 is quality 4 in the sample, 10003 is 4 stars, 10007 is at advancement 4.
        Assert.Equal([AwakeWorld.Other], listed);
    }

    [Fact]
    public void A_slot_owned_offers_only_refining_and_its_reply_floats_the_materials_attribute_lines()
    {
        var screen = mWorld.Open();
        var cells = screen.Canvas!.Materials;
        mWorld.Tap(cells[1].Node);
        var popup = AwakeEquipPopup.Instance!;
        // Both buttons are shown for an empty slot; buying is off because 12 of the material are
        // held.
        Assert.Equal((true, true, false), (popup.Refine!.Node.ActiveSelf, popup.Refine.isEnabled, popup.Buy!.isEnabled));
        mWorld.Tap(popup.Refine.Node);
        Assert.Null(AwakeEquipPopup.Instance);
        // The request names the bag stack, 25002, and not the material's own id, 6002.
        Assert.Equal($"2-15 {{place: int 2, etid: int 25002, htid: int {AwakeWorld.Shown}}}", mWorld.Sent(2, 15));
        // These are the lines of 6002, the material that goes into slot 2.
        Assert.Contains(mWorld.Scene.Live<FloatText>(), t => t.Text == "生命加成 +2.5%\n");
        // The reply fills all four slots.
        Assert.True(screen.Canvas.Node.Find("Bottom/ItemCanvas/BtnAwake")!.GetComponent<UIButton>()!.isEnabled);
    }

    [Fact]
    public void With_three_of_four_slots_filled_the_awaken_button_shows_but_stays_off()
    {
        // The hero reply is edited on disk before the screen opens, because opening is what
        // requests it. Setting awaken_equip2 to 6002 fills slot 2 and leaves slot 4 as the one
        // empty slot; the pattern allows for any spacing round the colon.
        var reply = Path.Combine(mWorld.Player.Folder, "2-14.json");
        File.WriteAllText(reply, System.Text.RegularExpressions.Regex.Replace(File.ReadAllText(reply), "\"awaken_equip2\"\\s*:\\s*0", "\"awaken_equip2\": 6002"));
        var screen = mWorld.Open();
        Assert.Equal([1, 1, 1, 0], screen.Canvas!.Materials.Select(m => ((AwakeBagValue)m.Data!).equip));
        var awaken = screen.Canvas.Node.Find("Bottom/ItemCanvas/BtnAwake")!;
        Assert.True(awaken.ActiveInHierarchy);
        Assert.False(awaken.GetComponent<UIButton>()!.isEnabled);
    }

    [Theory]
    // One held is enough to refine; none is what buying is for.
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void An_empty_slot_refines_with_one_material_held_and_buys_with_none(int held, bool refine)
    {
        var screen = mWorld.Open();
        // The held count is written straight into the slot's record; the popup takes its data from
        // that record when the slot is tapped, so no reload is needed.
        var cell = screen.Canvas!.Materials[1];
        ((AwakeBagValue)cell.Data!).num = held;
        mWorld.Tap(cell.Node);
        var popup = AwakeEquipPopup.Instance!;
        // One of the two is enabled and the other is not: 1 held turns refining on and buying off,
        // 0 turns them round.
        Assert.Equal((refine, !refine), (popup.Refine!.isEnabled, popup.Buy!.isEnabled));
    }

    [Fact]
    public void A_slot_not_owned_offers_only_buying_and_its_reply_floats_the_bought_materials_lines()
    {
        var screen = mWorld.Open();
        mWorld.Tap(screen.Canvas!.Materials[3].Node);
        var popup = AwakeEquipPopup.Instance!;
        Assert.Equal((false, true), (popup.Refine!.isEnabled, popup.Buy!.isEnabled));
        mWorld.Tap(popup.Buy.Node);
        // A purchase sends the slot and, as etid, the hero; there is no bag stack to name.
        Assert.Equal($"2-19 {{place: int 4, etid: int {AwakeWorld.Shown}}}", mWorld.Sent(2, 19));
        var floated = Assert.Single(mWorld.Scene.Live<FloatText>(), t => t.Text == "生命 +120\n攻击 +45\n");
        // Green, and no colour code among the words.
        var label = floated.Node.GetComponentInChildren<UILabel>()!;
        // The first eight characters are the colour code, and stripping the markup has to leave
        // the plain lines. A code that was broken or put among the words would fail one half of
        // the tuple.
        Assert.Equal(("生命 +120\n攻击 +45\n", "[00ff00]"), (Platform.UI.Text.Markup.Strip(label.Text), label.Text[..8]));
    }

    [Fact]
    public void The_skill_slots_carry_their_opening_levels_and_a_wash_button_opens_the_wash_view_with_its_points_asked()
    {
        var screen = mWorld.Open();
        var skills = screen.Canvas!.Skills.Select(s => (AwakenSkillVO)s.Data!).ToList();
        // Each tuple is slot, opening level and skill. The hero is at level 2, so slot 1 is open
        // and holds 61, while the slots that open at 3, 6 and 9 have skill 0.
        Assert.Equal([(1, 1, 61), (2, 3, 0), (3, 6, 0), (4, 9, 0)], skills.Select(s => (s.place, s.lvOpen, s.id)));
        mWorld.Tap(screen.Canvas.Skills[0].Node, "BtnAwakeWash");
        // Op 0 asks for the wash points without washing, so opening the view does not spend
        // anything on a wash.
        Assert.Equal($"2-17 {{place: int 1, etid: int {AwakeWorld.Shown}, op: int 0}}", mWorld.Sent(2, 17));
        Assert.True(screen.SkillRandomCanvas!.Node.ActiveInHierarchy);
        // The wash view is given the slot's own record, the same object the canvas cell holds.
        Assert.Same(skills[0], screen.SkillRandomCanvas.Data);
    }

    [Fact]
    public void A_filled_slot_offers_only_its_return()
    {
        var screen = mWorld.Open();
        mWorld.Tap(screen.Canvas!.Materials[0].Node);
        var popup = AwakeEquipPopup.Instance!;
        Assert.Equal((false, false, true), (popup.Refine!.Node.ActiveSelf, popup.Buy!.Node.ActiveSelf, popup.Return!.Node.ActiveSelf));
        mWorld.Tap(popup.Return.Node);
        Assert.Null(AwakeEquipPopup.Instance);
        // Return closes the popup and nothing more; the material stays in its slot and the server
        // is not told.
        Assert.DoesNotContain(mWorld.Player.Drain(), AwakeWorld.IsAwakening);
    }

    /// <summary>Fills the four slots (the fill reply fills them all) so that the awaken button is enabled.</summary>
    AwakeController Filled()
    {
        // Slot 2 is used because its material is in the bag and Refine is therefore enabled. The
        // request is taken with Sent before returning, so that a later Sent or Drain does not meet
        // it.
        var screen = mWorld.Open();
        mWorld.Tap(screen.Canvas!.Materials[1].Node);
        mWorld.Tap(AwakeEquipPopup.Instance!.Refine!.Node);
        mWorld.Sent(2, 15);
        return screen;
    }

    [Fact]
    public void Awakening_flies_the_four_materials_in_plays_one_success_effect_then_tells_the_opened_slot_and_redraws_once()
    {
        var screen = Filled();
        var told = new List<string>();
        var canvas = screen.Canvas!;
        // Notes each event and passes it on to the screen's own handler. Without the passing on,
        // the tap would be recorded but the screen would send no request.
        canvas.onTrigger = (type, data) =>
        {
            told.Add(type);
            screen.OnCanvasTrigger(type, data);
        };
        mWorld.Tap(canvas.Node, "Bottom/ItemCanvas/BtnAwake");
        Assert.Equal($"2-16 {{etid: int {AwakeWorld.Shown}}}", mWorld.Sent(2, 16));
        // The animations come and go during the 240 frames, which are 4 s, so the highest number
        // alive at once is kept. The four flights are told by their prefix, and the flash by its
        // empty prefix and its place two levels below the scene root.
        int flights = 0, flashes = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            mWorld.Scene.Step(1f / 60);
            var animations = mWorld.Scene.Live<UIAnimation>();
            flights = Math.Max(flights, animations.Count(a => a.prefix == "release_"));
            flashes = Math.Max(flashes, animations.Count(a => a.prefix == "" && a.Node.Parent?.Parent == mWorld.Scene.Root));
        }
        Assert.Equal((4, 1), (flights, flashes));
        // AWAKE_HERO_INFO comes once and last, so the canvas is redrawn a single time and after
        // the effect has cleared.
        Assert.Equal([AwakeEventType.ON_CLICK_AWAKEN_HERO_TO_AWAKE, AwakeEventType.HERO_AWAKEN_CLEAR, AwakeEventType.AWAKE_HERO_INFO], told);
        Assert.Equal("[ff0000]突破 [00ff00]+3", Text(canvas.Node, "Bottom/AwakeTittle/Label"));
        // The lock that covers the screen during the effect has to be off at the end, or the
        // player could not go on.
        Assert.False(canvas.ScreenLock!.ActiveSelf);
        Assert.Equal(3, mWorld.World.Global.GetHeroByTID(AwakeWorld.Shown)!.awaken_lv);
    }

    [Fact]
    public void Silver_short_of_the_next_levels_cost_opens_the_silver_alert_and_sends_nothing()
    {
        var screen = Filled();
        // One short of the 60000 that level 3 costs.
        mWorld.World.Global.User.silver = 59999;
        // Filled sent requests of its own; they are cleared so that the last check sees what the
        // awaken tap caused.
        mWorld.Player.Drain();
        mWorld.Tap(screen.Canvas!.Node, "Bottom/ItemCanvas/BtnAwake");
        // A shortage may be shown by either of the two popups, so one of them being open is
        // enough.
        Assert.True(ItemAlert.Instance != null || DropForwardPopup.Instance != null, "the silver shortage alert");
        Assert.DoesNotContain(mWorld.Player.Drain(), AwakeWorld.IsAwakening);
    }

    [Fact]
    public void The_stores_close_redraws_the_last_hero_and_leaving_the_screen_forgets_the_opening_hero()
    {
        var screen = mWorld.Open();
        var canvas = screen.Canvas!;
        mWorld.Tap(canvas.Node, "Border/BtnStore");
        var store = screen.Store!;
        Assert.Equal(GroupWarStore.Title, Text(store, "TopInfo/Title"));
        // The title is blanked by hand so that its return below proves a redraw; otherwise the old
        // text would pass unnoticed.
        canvas.Node.Find("Bottom/AwakeTittle/Label")!.GetComponent<UILabel>()!.Text = "";
        mWorld.Tap(store, "Back");
        Assert.True(store.IsDestroyed || store.IsDestroying);
        Assert.Equal("[ff0000]突破 [00ff00]+2", Text(canvas.Node, "Bottom/AwakeTittle/Label"));
        // The redraw uses the hero already loaded and does not ask the server again.
        Assert.DoesNotContain(mWorld.Player.Drain(), AwakeWorld.IsAwakening);

        mWorld.Tap(canvas.Node, "Border/BtnBack");
        Assert.True(screen.Node.IsDestroyed || screen.Node.IsDestroying);
        // The model outlives the screen, so a hero left in it would still be preset at the next
        // opening.
        Assert.Equal(0, ModelManager.GetModel<AwakeModel>().HeroTid);
    }

    [Fact]
    public void The_stores_close_without_a_hero_draws_nothing()
    {
        var screen = mWorld.Open(hero: 0);
        // The close notification is raised on the model directly, so the screen's handling is
        // tested without opening the store.
        ModelManager.GetModel<AwakeModel>().NotifyAnObserver(AwakeEventType.ON_CLOSE_STORE, null);
        mWorld.World.Settle(0.1f);
        Assert.Null(screen.Hero);
        Assert.True(Shows(screen.Canvas!.Node, "HeroCanvas/Add"));
    }

    /// <summary>The loaded hero redrawn at <paramref name="level"/> of awakening line <paramref name="line"/>.</summary>
    Node Redrawn(AwakeController screen, int level, int line = 31)
    {
        // The table row is shared by whatever reads hero 1031, so its line is changed for the
        // drawing alone and put back in the finally block even when a step throws. Without that,
        // later tests would draw the wrong line.
        var row = XmlModel.Get<XmlHero>(1031)!;
        int kept = row.awaken_line;
        row.awaken_line = line;
        try
        {
            var vo = screen.Hero!;
            // The loaded hero is changed in place, so a second call on the same screen starts from
            // the level the first one set.
            vo.heroinfo!.awaken_lv = level;
            screen.Canvas!.Data = vo;
            // The drawing has to finish inside the try, while the row still carries the requested
            // line.
            mWorld.World.Settle(0.1f);
        }
        finally { row.awaken_line = kept; }
        return screen.Canvas.Node;
    }

    [Fact]
    public void At_the_lines_top_level_the_maximum_shows_and_neither_the_awaken_button_the_cost_heading_nor_the_material_slots()
    {
        var screen = mWorld.Open();
        var canvas = Redrawn(screen, 10);
        Assert.True(Shows(canvas, "Bottom/ItemCanvas/Label"));
        Assert.Equal(AwakeCanvas.MaxText, Text(canvas, "Bottom/ItemCanvas/Label"));
        Assert.False(Shows(canvas, "Bottom/ItemCanvas/BtnAwake"));
        Assert.False(Shows(canvas, "Bottom/ItemCanvas/LabelDesc"));
        // With no next level there is no rage growth to announce, so the note has a text of its
        // own here.
        Assert.Equal(AwakeCanvas.TopText, Text(canvas, "Bottom/DescCanvas/Label"));
        Assert.False(Shows(canvas, "Bottom/ItemCanvas/ItemSilver"));
        // Nothing more can be put in at the top: the material slots go, and come back for a hero below it.
        Assert.False(Shows(canvas, "Bottom/ItemCanvas/ItemSelect"));
        // The same screen is drawn again at level 2, so the slots must be shown anew and not just
        // be hidden once.
        Assert.True(Shows(Redrawn(screen, 2), "Bottom/ItemCanvas/ItemSelect"));
    }

    [Theory]
    // Line 31 takes a copy on levels 3, 5 and 8; line 32's single entry means no copies on any level, its own included.
    [InlineData(31, 2, true)]
    [InlineData(31, 3, false)]
    [InlineData(32, 0, false)]
    public void The_spare_copy_cell_shows_only_on_a_level_that_takes_copies_of_a_line_with_several_entries(int line, int level, bool shown)
    {
        // The level given is the hero's present one and the cost is the next one's: level 2 asks
        // for level 3, which takes a copy, while level 3 asks for level 4, which does not.
        var canvas = Redrawn(mWorld.Open(), level, line);
        Assert.Equal(shown, Shows(canvas, "Bottom/ItemCanvas/ItemHero"));
        // The label is emptied as well as hidden, so no count from another level is left in it.
        if (!shown) Assert.Equal("", Text(canvas, "Bottom/ItemCanvas/ItemHero/Label"));
    }

    [Fact]
    public void A_level_without_a_rage_growth_hides_the_look_button_and_gold_shows_in_the_silver_slot()
    {
        var screen = mWorld.Open();
        // Level 4 costs 80000 silver, then 100 gold: the later one takes the one slot; silver still counts for the check.
        var canvas = Redrawn(screen, 3);
        Assert.False(Shows(canvas, "Bottom/DescCanvas/BtnLook"));
        Assert.Equal(AwakeCanvas.PlainText, Text(canvas, "Bottom/DescCanvas/Label"));
        // The green shows that the player can pay the 100 gold, which is drawn in the node
        // otherwise used for silver.
        Assert.Equal(("gold", "[00ff00]100"), (canvas.Find("Bottom/ItemCanvas/ItemSilver")!.GetComponent<UISprite>()!.SpriteName,
            Text(canvas, "Bottom/ItemCanvas/ItemSilver/Label")));
        // NeedSilver keeps the 80000 although the label shows gold, so a check that read the label
        // would test the wrong cost.
        Assert.Equal(80000, screen.Canvas!.NeedSilver);
    }
}
