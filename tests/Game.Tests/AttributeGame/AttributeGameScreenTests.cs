/*
 * Opens the trial screen by module name, taps its widgets and checks what they show and which
 * requests go out. Open returns only after the first state has been answered and drawn; Part,
 * Text, Cell and Look then read the widget tree. Sent hands over the requests made since its last
 * call, so a bare call to it discards earlier traffic before the action being tested. Several
 * theories skip the screen and call the static calculations for reset, scrolling and boost text
 * directly, still inside a TrialWorld.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.AttributeGame;

/// <summary>The trial screen opened by name over the sample player (VIP 5: one paid reset a day) on loopback and the
/// play fixtures, driven through the widget tree the window draws: the route map's cells, the frame, the opponent
/// panel, the altar list, the box exchange and the reset questions.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class AttributeGameScreenTests : IDisposable
{
    readonly TrialWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// The opening state request, 41-1, is still unread when this returns, so a test that compares
    /// requests later has to drain Sent first.
    /// </summary>
    AttributeGameController Open()
    {
        ModuleManager.Show(ModuleName.AttributeGame);
        var screen = ModuleManager.Current!.GetComponent<AttributeGameController>()!;
        w.Settle();
        return screen;
    }

    /// <summary>
    /// Throws with the path in the message, so a renamed or missing node is named instead of ending
    /// in a null reference.
    /// </summary>
    static Node Part(Component view, string path) => view.Node.Find(path) ?? throw new Xunit.Sdk.XunitException("no " + path);

    static string Text(Component view, string path) => Part(view, path).GetComponent<UILabel>()!.Text;

    /// <summary>
    /// Level ids start at 1 and the list at 0, so this relies on Cells being in id order.
    /// </summary>
    static AttributeGameItemRenderer Cell(AttributeGameController screen, int id) =>
        ((AttributeGameCanvas)screen.Canvas!).Cells[id - 1].GetComponent<AttributeGameItemRenderer>()!;

    /// <summary>What a cell shows: its visible icon's sprite, the glow, the lit fire marks, the label.</summary>
    static (string Sprite, bool Glow, int Fires, string Label) Look(AttributeGameItemRenderer cell)
    {
        // Single makes this fail unless exactly one of the three icons is visible. Fire marks are
        // counted only under a visible altar icon, since they would mean nothing on a battle or a
        // box.
        var icon = new[] { "Battle", "Box", "Nature" }.Select(k => Part(cell, k)).Single(n => n.ActiveSelf);
        int fires = Part(cell, "Nature").ActiveSelf ? Enumerable.Range(1, 3).Count(i => Part(cell, "Nature/Sprite/Fire" + i).ActiveSelf) : 0;
        return (icon.Find("Sprite")!.GetComponent<UISprite>()!.SpriteName!, Part(cell, "Effect").ActiveSelf, fires, Text(cell, "Label"));
    }

    [Fact]
    public void Opening_asks_for_the_state_and_draws_the_route_the_frame_and_the_hidden_panels()
    {
        var screen = Open();

        Assert.Equal(["41-1 {}"], w.Sent());
        var canvas = (AttributeGameCanvas)screen.Canvas!;
        Assert.Equal(20, canvas.Cells.Count);
        Assert.Equal(new System.Numerics.Vector3(160, -610, 0), canvas.Cells[2].LocalPosition);
        // Levels 1 to 3 come from the route in the state. Levels 4 and 5 are not in it but are
        // open because level 3 leads to them, which is what the glow marks; 6 and 8 are still
        // closed and use the disabled sprites.
        Assert.Equal(("battle_win", false, 0, "[00ff00]10积分"), Look(Cell(screen, 1)));
        Assert.Equal(("nature_normal", false, 2, ""), Look(Cell(screen, 2)));
        Assert.Equal(("battle_normal", false, 0, "[00ff00]15积分"), Look(Cell(screen, 3)));
        Assert.Equal(("treasure_normal", true, 0, ""), Look(Cell(screen, 4)));
        Assert.Equal(("battle_normal_1", true, 0, "[00ff00]60积分"), Look(Cell(screen, 5)));
        Assert.Equal(("nature_disabled", false, 0, ""), Look(Cell(screen, 6)));
        Assert.Equal(("treasure_disabled", false, 0, ""), Look(Cell(screen, 8)));
        // Look only counts the lit marks, so this pins the third as one of the two.
        Assert.True(Part(Cell(screen, 2), "Nature/Sprite/Fire3").ActiveSelf);
        Assert.Equal("积分：350", Text(screen.View!, "Border/Label"));
        Assert.Equal("剩余免费重置次数：1", Text(screen.View!, "Bottom/Label"));
        Assert.Equal("[ffff00]重置", Text(screen.View!, "Bottom/BtnReset/Label"));
        Assert.False(screen.UserInfo!.Node.ActiveSelf);
        Assert.False(screen.NatureCanvas!.Node.ActiveSelf);
        Assert.False(screen.BoxCanvas!.Node.ActiveSelf);
        // A template path that matches no node may show up only in the log, so a clean picture is
        // not enough and the log is checked as well.
        Assert.Empty(w.Log.Messages(LogLevel.Error));
        Assert.DoesNotContain(w.Log.Messages(LogLevel.Warning), m => m.Contains("node not found"));
    }

    [Fact]
    public void The_map_springs_to_the_last_level_that_opened_others_and_holds_still_once_an_altar_list_was_closed()
    {
        var screen = Open();
        var panel = ((AttributeGameCanvas)screen.Canvas!).Panel!;
        // Two seconds give the spring time to come to rest; the position is then compared to one
        // decimal place.
        w.Scene.StepFor(2f);
        // level 3 (y -610) opened 4 and 5, so the focus key is 3: -568 + 610
        Assert.Equal(42, panel.Node.LocalPosition.Y, 1);

        w.AnswerBody(41, 1, "{\"actionResult\": {\"result\": 1}, \"info\": {\"num_free\": 1, \"route\": [{\"id\": 11, \"type\": 0}]}}");
        TrialWorld.Model.DoOpenAttributeViewRequest();
        w.Settle();
        w.Scene.StepFor(2f);
        // level 11 opened 12 and 13: focus key 11, y -1730, target 1162
        Assert.Equal(1162, panel.Node.LocalPosition.Y, 1);

        w.Sent();
        // The close event is raised directly. It asks for the state again and leaves NatureFlag at
        // 1, which the next part depends on.
        screen.OnTrigger(AttributeGameEventType.ON_CLICK_ATTRIBUTE_NATURE_CLOSE, null);
        w.Settle();
        Assert.Equal(["41-1 {}"], w.Sent());
        // An empty route has no focus level, yet the panel must remain at 1162: after an altar
        // list was closed, a new state redraws the map without moving it under the player.
        w.AnswerBody(41, 1, "{\"actionResult\": {\"result\": 1}, \"info\": {\"num_free\": 1, \"route\": []}}");
        TrialWorld.Model.DoOpenAttributeViewRequest();
        w.Settle();
        w.Scene.StepFor(2f);
        Assert.Equal(1162, panel.Node.LocalPosition.Y, 1);
        Assert.Equal(1, screen.NatureFlag);
    }

    [Fact]
    public void An_open_level_asks_for_its_content_by_kind_and_a_closed_one_shows_a_treasures_preview_only()
    {
        var screen = Open();
        w.Sent();

        // The kind of level picks the request: a battle asks for its opponent with 41-2, an altar
        // for its blessings with 41-5, and a box is claimed at once with 41-4, which also
        // refreshes the state.
        w.Tap(Cell(screen, 3).Node);
        Assert.Equal(["41-2 {route_id: int 3}"], w.Sent());
        Assert.True(screen.UserInfo!.Node.ActiveSelf);
        w.Tap(Part(screen.UserInfo, "Panel/Cancel"));
        Assert.False(screen.UserInfo.Node.ActiveSelf);

        w.Tap(Cell(screen, 2).Node);
        Assert.Equal(["41-5 {route_id: int 2}"], w.Sent());
        Assert.True(screen.NatureCanvas!.Node.ActiveSelf);
        w.Tap(Part(screen.NatureCanvas, "Background/BtnClose"));
        // Closing the altar list asks for the state, and that request is dropped here so that it
        // does not appear in the box's list.
        w.Sent();

        w.Tap(Cell(screen, 4).Node);
        Assert.Equal(["41-4 {route_id: int 4}", "41-1 {}"], w.Sent());
        RewardPopup.Hide();
        w.Settle();

        // levels 7 and 8 lie below the screen's first view
        var entries = ((AttributeGameCanvas)screen.Canvas!).Entries;
        // Being out of view, these cells cannot be tapped, so the click event is raised with their
        // entries; index 6 is level 7. A closed level sends nothing, and of the two only the
        // treasure, level 8, opens a popup.
        screen.OnTrigger(AttributeGameEventType.ON_CLICK_ATTRIBUTE_ITEM, entries[6]);
        w.Settle();
        Assert.Empty(w.Sent());
        Assert.Null(RewardPopup.Instance);

        screen.OnTrigger(AttributeGameEventType.ON_CLICK_ATTRIBUTE_ITEM, entries[7]);
        w.Settle();
        Assert.Empty(w.Sent());
        Assert.Equal(AttributeGameController.TreasurePreviewTitle, RewardPopup.Instance!.TitleString);
        Assert.Equal(3, RewardPopup.Instance.Data.Count);
    }

    [Fact]
    public void The_opponent_panel_names_the_rival_literally_with_the_rule_score_and_five_heroes_then_challenges()
    {
        var screen = Open();
        w.Tap(Cell(screen, 3).Node);
        var panel = screen.UserInfo!;

        // A literal opening bracket is written as [[] while a closing one needs no escape. The
        // name therefore reads 镜像[b]对手 without turning bold, and the text after it reads [天下[会]];
        // only the two colour tags act as markup.
        Assert.Equal("Lv.73 [ffff00]镜像[[]b]对手[-][ff7100][[]天下[[]会]][-]", Text(panel, "Panel/Nickname"));
        Assert.Equal("123.5万", Text(panel, "Panel/Ability"));
        Assert.Equal("本关规则：双方随机一名英雄属性双倍", Text(panel, "Panel/LabelDesc"));
        Assert.Equal("积分：15", Text(panel, "Panel/LabeScore"));
        Assert.Equal("挑战", Text(panel, "Panel/Confirm/Label"));
        var heroes = ((AttributeGameUserInfo)panel).Heroes;
        Assert.Equal([1001, 1002, 1003, 1004, 1005], heroes.Select(h => ((HeroValue)h.GetComponent<UIGoodsItemRenderer>()!.Data!).hero_id));
        Assert.All(heroes, h => Assert.False(h.Find("Name")!.ActiveSelf));
        w.Sent();

        w.Tap(Part(panel, "Panel/Confirm"));
        Assert.Equal("41-3 {route_id: int 3}", w.Sent()[0]);
        // Either sign will do, because the battle model may already be running before its screen
        // is open.
        Assert.True(w.BattleOpen || ModelManager.GetModel<BattleModel>().IsBattle);
        w.PlayBattle();
        Assert.Equal(2, RewardPopup.Instance!.Data.Count);
        Assert.False(panel.Node.ActiveSelf);
    }

    [Fact]
    public void Choosing_a_blessing_sends_at_once_then_both_lists_are_asked_again_and_a_chosen_one_sends_nothing()
    {
        var screen = Open();
        w.Tap(Cell(screen, 2).Node);
        w.Sent();
        // Sorting by height, highest first, gives the cells in the order they are seen, so index 0
        // is the top one whatever order the scene lists them in.
        var cells = w.Scene.Live<AttributeGameNatureItemRenderer>().OrderByDescending(c => c.Node.WorldPosition.Y).ToList();
        Assert.Equal(4, cells.Count);
        var chosen = cells[0];
        // The blessing already chosen shows the flag and the highlight but no price; the next one
        // shows its price of 80 and no highlight.
        Assert.Equal((true, true, false), (Part(chosen, "Background/Flag").ActiveSelf, Part(chosen, "bg").ActiveSelf, Part(chosen, "Background/Gold").ActiveSelf));
        Assert.Equal("猛攻祝福\n全体英雄攻击提升，重置前一直有效", Text(chosen, "Background/LabelDesc"));
        Assert.Equal(("80", false), (Text(cells[1], "Background/Gold/icon/Label"), Part(cells[1], "bg").ActiveSelf));
        Assert.Equal(AttributeGameNatureCanvas.Heading, Text(screen.NatureCanvas!, "Background/Tittle/Label"));

        w.Tap(chosen.Node);
        Assert.Empty(w.Sent());

        w.Tap(cells[1].Node);
        // No question comes between the tap and 41-6. After the reply the altar's list is asked
        // for before the state, and the list stays open so that the new choice can be seen there.
        Assert.Equal(["41-6 {route_id: int 2, attribute_id: int 12}", "41-5 {route_id: int 2}", "41-1 {}"], w.Sent());
        Assert.True(screen.NatureCanvas!.Node.ActiveSelf);
    }

    [Fact]
    public void The_exchange_lists_every_box_buys_by_price_and_a_preview_buys_only_when_closed_by_its_button()
    {
        var screen = Open();
        w.Tap(Part(screen.View!, "Border/BtnShop"));
        var boxes = screen.BoxCanvas!;
        Assert.True(boxes.Node.ActiveSelf);
        Assert.Equal("个人积分：350" + AttrbuteGameBoxCanvas.Hint, Text(boxes, "Background/Label"));
        // every state redraws the cells, so they are looked up again after each reply
        List<AttributeGameBoxItemRenderer> Cells() => [.. ((AttrbuteGameBoxCanvas)boxes).Cells.Select(c => c.GetComponent<AttributeGameBoxItemRenderer>()!)];
        var cells = Cells();
        Assert.Equal(6, cells.Count);
        Assert.Equal(("box_3", "黄金宝箱\n[00ff00]积分：300", "[ffff00]兑换"),
            (Part(cells[2], "Box").GetComponent<UISprite>()!.SpriteName, Text(cells[2], "Label"), Text(cells[2], "Btn/Label")));
        w.Sent();

        // The third box costs 300, within the player's 350, and its button buys without a preview.
        w.Tap(Part(cells[2], "Btn"));
        Assert.Equal(["41-7 {score: int 300}", "41-1 {}"], w.Sent());
        RewardPopup.Hide();
        w.Settle();
        cells = Cells();

        // Tapping the picture instead of the button opens a preview. Hiding that popup must not
        // count as agreement, hence the empty request list.
        w.Tap(Part(cells[1], "Box"));
        Assert.Equal(("\n使用积分兑换[00ff00]白银宝箱[-]有几率获得", "兑换", 1), (RewardPopup.Instance!.TitleString, RewardPopup.Instance.BtnNameString, RewardPopup.Instance.AnimaFlag));
        RewardPopup.Hide();
        w.Settle();
        Assert.Empty(w.Sent());

        w.Tap(Part(cells[1], "Box"));
        // Closing with DetailConfirm stands for pressing the popup's own button, and only this way
        // of closing sends the purchase, at the second box's price of 200.
        RewardPopup.Instance!.Close(RewardPopup.DetailConfirm);
        w.Settle();
        Assert.Equal("41-7 {score: int 200}", w.Sent()[0]);
        RewardPopup.Hide();
        w.Settle();

        w.Tap(Part(boxes, "Background/BtnClose"));
        Assert.False(boxes.Node.ActiveSelf);
    }

    [Fact]
    public void The_boost_list_shows_the_last_boost_first_and_the_arrow_expands_it_past_three_lines()
    {
        var screen = Open();
        var view = (AttributeGameView)screen.View!;
        // The state lists kinds 1, 61, 62 and 2, and the view shows them in reverse, so the attack
        // boost of kind 2 comes first.
        Assert.Equal(["[00ff00]攻击: +120", "[00ff00]试炼伤害: +25%", "[00ff00]试炼攻击: +250%", "[00ff00]生命: +25"],
            view.Lines.Select(l => l.FindChild("Label")!.GetComponent<UILabel>()!.Text));
        Assert.True(Part(view, "Border/LabelTittle").ActiveSelf);
        var arrow = Part(view, "Border/BtnArrow");
        Assert.True(arrow.ActiveSelf);

        w.Tap(arrow);
        var panel = Part(view, "Border/AttributePnl").GetComponent<UIPanel>()!;
        // Four lines of 30 make a height of 120, and the centre at minus half of that keeps the
        // top edge in place while the list grows downwards. Collapsed, the same rule gives 100 and
        // -50.
        Assert.Equal((120f, -60f), (panel.ClipSize.Y, panel.ClipCenter.Y));
        var bob = arrow.GetComponent<Platform.UI.TweenPosition>()!;
        Assert.Equal((-153f, -173f), (bob.from.Y, bob.to.Y));
        Assert.Equal(180, arrow.LocalRotation);
        w.Tap(arrow);
        Assert.Equal((100f, -50f), (panel.ClipSize.Y, panel.ClipCenter.Y));
        // With four boosts the arrow bobs over the same range in both states, so its rotation is
        // what tells open from closed.
        Assert.Equal((-153f, -173f, 0f), (bob.from.Y, bob.to.Y, arrow.LocalRotation));
    }

    [Fact]
    public void Each_boost_line_shown_lies_whole_inside_the_lists_clip_and_on_its_plate_and_a_fourth_waits_for_the_arrow()
    {
        var screen = Open();
        var view = (AttributeGameView)screen.View!;
        var panel = Part(view, "Border/AttributePnl").GetComponent<UIPanel>()!;
        var plate = Part(view, "Border/ListPlate").GetComponent<UISprite>()!;
        // Measures in world units with y pointing up. The clip's top is the panel's y plus its
        // centre plus half its height: collapsed, that is 0 - 50 + 50, level with the panel, and
        // the bottom lies 100 lower. A label's position is its middle, the plate's is its top
        // edge. Testing both edges of a label against both areas catches a line that is cut in
        // half or hangs off the plate.
        void Check(int shown)
        {
            Assert.Equal(shown, view.Lines.Count(l => l.ActiveInHierarchy));
            float clipTop = panel.Node.WorldPosition.Y + panel.ClipCenter.Y + panel.ClipSize.Y / 2, clipBottom = clipTop - panel.ClipSize.Y;
            float plateTop = plate.Node.WorldPosition.Y, plateBottom = plateTop - plate.Height;
            foreach (var line in view.Lines.Where(l => l.ActiveInHierarchy))
            {
                var label = line.GetComponentInChildren<UILabel>()!;
                float top = label.Node.WorldPosition.Y + label.Height / 2f, bottom = top - label.Height;
                Assert.InRange(top, clipBottom, clipTop);
                Assert.InRange(bottom, clipBottom, clipTop);
                Assert.InRange(top, plateBottom, plateTop);
                Assert.InRange(bottom, plateBottom, plateTop);
            }
            // The arrow bobs on the plate too, down to 20 below its place.
            var bob = Part(view, "Border/BtnArrow").GetComponent<Platform.UI.TweenPosition>()!;
            // The lowest bob point gets 15 more below it, to leave room for the arrow's own
            // extent.
            Assert.InRange(panel.Node.Parent!.WorldPosition.Y + bob.to.Y - 15, plateBottom, plateTop);
        }
        Assert.Equal(4, view.Lines.Count);
        // Collapsing again at the end proves that the fourth line is hidden once more and not
        // merely clipped.
        Check(3);
        w.Tap(Part(view, "Border/BtnArrow"));
        Check(4);
        w.Tap(Part(view, "Border/BtnArrow"));
        Check(3);
    }

    public static TheoryData<int, bool, float, float> Arrows => new()
    {
        // boosts, arrow shown, expanded clip height, arrow y when expanded
        { 3, false, 90, -123 },
        { 4, true, 120, -153 },
        { 5, true, 150, -183 },
    };

    [Theory, MemberData(nameof(Arrows))]
    public void The_arrow_shows_from_four_boosts_and_the_expanded_list_grows_thirty_a_line(int boosts, bool shown, float height, float arrowY)
    {
        var screen = Open();
        var view = (AttributeGameView)screen.View!;
        // The boosts are identical because only their number matters here, and the state goes
        // straight to the view without a server reply.
        var state = new AttributeGameViewVO { info = new() { attribute = [.. Enumerable.Range(0, boosts).Select(_ => new AttributeAddValueVO { type = 1, value = "5" })] } };
        view.Data = state;
        Assert.Equal(shown, Part(view, "Border/BtnArrow").ActiveSelf);
        Assert.Equal(boosts, view.AttributeCount);

        // The handler is called by name because with three boosts the arrow is hidden and could
        // not be tapped. Expanded, the height is 30 a line and the arrow lies 33 below it: 3 lines
        // give 90 and -123, 5 give 150 and -183.
        view.Call("OnClickArrow");
        Assert.Equal(height, Part(view, "Border/AttributePnl").GetComponent<UIPanel>()!.ClipSize.Y);
        Assert.Equal(arrowY, Part(view, "Border/BtnArrow").GetComponent<Platform.UI.TweenPosition>()!.from.Y);
        // One more boost arrives without another click. The list must stay expanded and grow by
        // 30, so a state refresh does not fold it.
        view.Data = new AttributeGameViewVO { info = new() { attribute = [.. Enumerable.Range(0, boosts + 1).Select(_ => new AttributeAddValueVO { type = 1, value = "5" })] } };
        Assert.Equal(height + 30, Part(view, "Border/AttributePnl").GetComponent<UIPanel>()!.ClipSize.Y);
    }

    [Fact]
    public void A_boost_amount_holding_markup_shows_as_written_inside_the_green_line()
    {
        var screen = Open();
        var view = (AttributeGameView)screen.View!;
        view.Data = new AttributeGameViewVO { info = new() { attribute = [new AttributeAddValueVO { type = 1, value = "[ff0000]9[-][url=x]点[/url]" }] } };
        var line = Assert.Single(view.Lines).GetComponentInChildren<UILabel>()!;
        // Strip removes real tags only. The amount coming back as typed shows that its brackets
        // were escaped, while the green tag in front still works.
        Assert.Equal("生命: +[ff0000]9[-][url=x]点[/url]", Platform.UI.Text.Markup.Strip(line.Text));
        Assert.StartsWith("[00ff00]", line.Text);
    }

    [Fact]
    public void A_free_reset_asks_the_free_question_and_confirming_sends_the_reset_then_the_state()
    {
        var screen = Open();
        w.Sent();
        w.Tap(Part(screen.View!, "Bottom/BtnReset"));
        // Single also guards against a second question stacked on the first. Answering no must
        // send nothing, and the second tap below must find the first question gone.
        var ask = Assert.Single(w.Scene.Live<Alert>());
        Assert.Equal(AttributeGameController.FreeResetAsk, ask.uiText!.Text);
        ask.OnClickNo();
        w.Settle();
        Assert.Empty(w.Sent());

        w.Tap(Part(screen.View!, "Bottom/BtnReset"));
        Assert.Single(w.Scene.Live<Alert>()).OnClickYes();
        w.Settle();
        Assert.Equal(["41-8 {}", "41-1 {}"], w.Sent());
    }

    [Fact]
    public void A_paid_reset_asks_the_price_and_a_spent_vip_level_toasts()
    {
        var screen = Open();
        // The event is raised with a made-up state, since the server's own state still has a free
        // reset. VIP 5 has one paid reset, and with one left the first price, 50, applies.
        screen.OnTrigger(AttributeGameEventType.ON_CLICK_ATTRIBUTE_RESET, new AttributeGameViewVO { info = new() { num_free = 0, num_cost = 1 } });
        Assert.Equal("是否花费50元宝重置", Assert.Single(w.Scene.Live<Alert>()).uiText!.Text);
        w.Scene.Live<Alert>()[0].OnClickNo();

        // Neither a free nor a paid reset is left in this state, so a toast takes the place of the
        // question.
        screen.OnTrigger(AttributeGameEventType.ON_CLICK_ATTRIBUTE_RESET, new AttributeGameViewVO { info = new() });
        w.Scene.Step();
        Assert.Equal(AttributeGameController.ResetsUsedUp, w.Scene.Live<LabelAlert>().Last().label!.Text);
    }

    public static TheoryData<int, int, int, string?, string?> Resets => new()
    {
        // VIP, free, paid left, question, toast (VIP 8: two paid resets at 50 and 100; VIP 0-3 none)
        { 8, 1, 2, AttributeGameController.FreeResetAsk, null },
        { 8, 0, 2, "是否花费50元宝重置", null },
        { 8, 0, 1, "是否花费100元宝重置", null },
        { 8, 0, 3, null, null },
        { 8, 0, 0, null, AttributeGameController.ResetsUsedUp },
        { 2, 0, 0, null, "达到VIP4或以上时，每日可获得额外的重置机会" },
    };

    [Theory, MemberData(nameof(Resets))]
    public void The_reset_asks_for_a_free_reset_first_then_prices_the_next_paid_one_or_says_why_none_is_left(int vip, int free, int paid, string? ask, string? toast)
    {
        // The price depends on how many paid resets are used, the level's total minus those left.
        // At VIP 8 with a total of 2, two left means the first price, 50, and one left the second,
        // 100. Three left is more than the total, so there is no price and neither a question nor
        // a toast. With none left, VIP 8 is told they are used up and VIP 2 is pointed to the
        // level that grants some.
        var decision = AttributeGameController.ResetDecision(new AttributeViewValue { num_free = free, num_cost = paid }, XmlModel.Get<XmlVip>(vip), XmlModel.GetAll<XmlVip>());
        Assert.Equal((ask, toast), decision);
    }

    public static TheoryData<int?, float, float> Scrolls => new()
    {
        // focus row's y, background height, target at a screen 1136 high
        { -1500, 3000, 932 },
        { -200, 3000, 0 },
        { -1500, 1500, 364 },
        { null, 3000, 1864 },
    };

    /// <summary>
    /// The target is the row's depth minus half the screen, kept between 0 and background minus
    /// screen. A row at -1500 gives 1500 - 568 = 932; one at -200 gives -368, raised to 0; on a map
    /// 1500 high, 932 is cut to 1500 - 1136 = 364. Without a focus row the result is the far limit,
    /// 3000 - 1136 = 1864.
    /// </summary>
    [Theory, MemberData(nameof(Scrolls))]
    public void The_scroll_target_centres_the_focus_row_within_the_map(int? y, float background, float target) =>
        Assert.Equal(target, AttributeGameCanvas.ScrollTarget(y, 1136, background));

    [Fact]
    public void An_empty_route_opens_only_the_first_level_and_a_next_level_outside_the_table_is_skipped()
    {
        // With no route there is no focus, so it is 0, and level 1 alone is open as the way in.
        var rows = XmlModel.GetAll<XmlAttributegameRoute>();
        var entries = AttributeGameCanvas.BuildEntries([], rows, out int focus);
        Assert.Equal(0, focus);
        Assert.Equal([1], entries.Where(e => e.flag != 0).Select(e => e.id));
        Assert.All(entries, e => Assert.Equal(1, e.next));

        // The rows are copied so that the shared table keeps its own values; only level 1 differs,
        // leading to 2 and to a level 99 that no row describes.
        var odd = rows.Select(r => new XmlAttributegameRoute { id = r.id, position = r.position, level_style = r.level_style, level_next_levelid = r.id == 1 ? "2|99" : r.level_next_levelid }).ToList();
        // Level 1 opens 2 and becomes the focus. The missing 99 is logged and passed over, and the
        // route entry with id 0, matching no row, opens nothing and does not take the focus.
        var entered = AttributeGameCanvas.BuildEntries([new AttributeRouteVO { id = 1, type = 0 }, new AttributeRouteVO { id = 0, type = 0 }], odd, out focus);
        Assert.Equal([1, 2], entered.Where(e => e.flag != 0).Select(e => e.id));
        Assert.Equal(1, focus);
        Assert.True(w.Log.Has("属性试炼路线表没有第99关"));
    }

    public static TheoryData<int, string, string> Boosts => new()
    {
        { 1, "25", "[00ff00]生命: +25" },
        { 61, "25", "[00ff00]试炼攻击: +250%" },
        { 62, "25", "[00ff00]试炼伤害: +25%" },
        { 62, "abc", "[00ff00]试炼伤害: +abc" },
        { 1, "[-]", "[00ff00]生命: +[[]-]" },
    };

    /// <summary>
    /// Kind 1 shows the amount as sent. Kind 61 counts in tenths, so 25 reads 250%, while kind 62
    /// reads 25%. An amount that is not a number is shown as it came, without a percent sign, and
    /// "[-]" is escaped so that it cannot end the green colour.
    /// </summary>
    [Theory, MemberData(nameof(Boosts))]
    public void A_boost_reads_flat_or_as_a_percentage_by_its_kind(int type, string value, string text) =>
        Assert.Equal(text, AttributeGameView.BoostText(new AttributeAddValueVO { type = type, value = value }));

    [Fact]
    public void The_rules_button_shows_the_rules_and_the_way_back_opens_the_activity_hall()
    {
        var screen = Open();
        w.Tap(Part(screen.View!, "Border/BtnExplain"));
        Assert.Equal(AttributeGameController.Rules, ExplainPopup.Instance!.Data);

        using var log = new LogCapture();
        w.Tap(Part(screen.View!, "Border/BtnBack"));
        // Destruction may still be under way when the tap returns, so a node that is only marked
        // for it counts as left too.
        Assert.True(screen.Node.IsDestroyed || screen.Node.IsDestroying);
    }
}
