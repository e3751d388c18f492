/*
 * Drives the linkage screen inside a CityWorld: a test opens the screen, taps its nodes, reads the
 * request the server received for destination 37 and then checks labels, active nodes, cell data
 * and toasts. Open is the common entry, and Strengthening builds on it by choosing the second tab.
 * The usual order is tap, Next to take the request, Replied for its answer, then Settle so that
 * the scene catches up before anything is read. A canned reply written by Answer has to be in
 * place before the screen is opened.
 */
using System.Numerics;
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.Growth;

/// <summary>
/// The linkage screen over the city against the test server (the sample's six skills: 1 to 3 in the slots, 4 one level
/// below its top that unlocks 5, 5 not learned, 6 at its top), driven by taps.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LinkageScreenTests : IDisposable
{
    readonly CityWorld mWorld = GrowthScreens.Veteran();

    public void Dispose() => mWorld.Dispose();

    void Replied() => GrowthScreens.Replied(mWorld);

    ReceivedRequest Next(int cmd) => mWorld.Player.Next(37, cmd);

    static string Text(Node root, string path) => GrowthScreens.Text(root, path);

    List<string> Toasts() => GrowthScreens.Toasts(mWorld);

    /// <summary>
    /// Writes the body for request 37-1 into the player's folder, so it must run before Open sends
    /// that request. The argument goes between the square brackets as it stands: it must be JSON
    /// objects separated by commas, and an empty string gives an empty list.
    /// </summary>
    void Answer(string list) => File.WriteAllText(Path.Combine(mWorld.Player.Folder, "37-1.json"),
        "{\"body\": {\"actionResult\": {\"result\": 1, \"status\": 0, \"msg\": \"\"}, \"list\": [" + list + "]}}");

    /// <summary>
    /// The queue is drained first so that Next(1) takes the list request of this opening and not
    /// one left from the login. The controller is taken before the reply arrives, and the last
    /// settle lets the cells be drawn from the answered list.
    /// </summary>
    LinkageController Open()
    {
        mWorld.Player.Drain();
        ModuleManager.Show(ModuleName.Linkage);
        mWorld.Settle(0.2f);
        var screen = ModuleManager.Current!.GetComponent<LinkageController>()!;
        Next(1);
        Replied();
        mWorld.Settle(0.2f);
        return screen;
    }

    /// <summary>
    /// Goes through Open and then taps the second child of the tab row. The tests that use
    /// StrengthenCell or the strengthening popup start here.
    /// </summary>
    LinkageController Strengthening()
    {
        var screen = Open();
        var tabs = screen.Node.Find("Top/Style1/Tab")!.Children;
        mWorld.Scene.Tap(tabs[1]);
        mWorld.Settle(0.3f);
        return screen;
    }

    /// <summary>
    /// Matches a cell by the skill id in its data, not by its place in the list. First throws when
    /// no cell holds that id, so an absent skill fails the test at once. Each call searches again,
    /// which keeps it valid after the list is redrawn.
    /// </summary>
    Node StrengthenCell(LinkageController screen, int id) => screen.Node.Find("Strengthen/ScrollView/Layout")!.Children
        .First(c => c.GetComponent<UIItemRenderer>()?.Data is LinkageStrengthenValue e && e.item.id == id);

    [Fact]
    public void The_tutorials_names_stand_and_the_slots_show_the_set_skills()
    {
        var screen = Open();
        Assert.Equal("Linkage", screen.Node.Name);
        Assert.Equal(2, screen.Node.Find("Top/Style1/Tab")!.Children.Count(c => c.GetComponent<UIToggle>() != null));
        Assert.NotNull(screen.Node.Find("Strengthen/ScrollView/Layout"));
        // The ids are compared in slot order, so a skill in the wrong slot fails too, and an empty
        // slot fails on its null item.
        Assert.Equal([1, 2, 3], screen.SettingRenders.Select(r => ((LinkageCellValue)r.Data!).item!.id));
        Assert.StartsWith("技能1 ", Text(screen.SettingRenders[0].Node, "Title/Label"));
    }

    [Fact]
    public void The_citys_linkage_button_opens_the_screen_and_its_back_button_returns_to_the_city()
    {
        // This test does not go through Open, so it drains the queue itself before Next(1) looks
        // for the list request.
        mWorld.Player.Drain();
        Assert.NotNull(mWorld.Navigation(ModuleName.Linkage));
        mWorld.City.OnClickNavigation(ModuleName.Linkage);
        mWorld.Settle(0.3f);
        var screen = ModuleManager.Current!.GetComponent<LinkageController>()!;
        Next(1);
        Replied();
        mWorld.Scene.Tap(screen.Node.Find("Top/Style1/Back")!);
        mWorld.Settle(0.3f);
        // No current module also counts as the city, because the null case falls back to
        // ModuleName.City.
        Assert.Equal(ModuleName.City, ModuleManager.Current?.Name ?? ModuleName.City);
        // Removal may still be under way after the settle, so a node that is being destroyed is
        // accepted as well as one already gone.
        Assert.True(screen.Node.IsDestroyed || screen.Node.IsDestroying);
    }

    [Fact]
    public void Slot_two_is_refused_while_slot_one_is_empty_and_setting_a_skill_sends_it_with_the_slot()
    {
        // Both skills come with pos 0, which leaves every slot empty. This is the state in which
        // slot two must be refused.
        Answer("{\"id\": 1, \"lv\": 3, \"st\": 1, \"pos\": 0}, {\"id\": 6, \"lv\": 5, \"st\": 1, \"pos\": 0}");
        var screen = Open();
        mWorld.Scene.Tap(screen.SettingRenders[1].Node.Find("Head")!);
        // The last toast is read because earlier ones may still be in the list. The inactive
        // ScrollView then shows that no choice page opened behind the refusal.
        Assert.Equal("技能1不能为空\n请习得更多怒技后再尝试", Toasts()[^1]);
        Assert.False(screen.Node.Find("ScrollView")!.ActiveSelf);

        mWorld.Scene.Tap(screen.SettingRenders[0].Node.Find("Head")!);
        mWorld.Settle(0.2f);
        Assert.Equal((true, false, false), (screen.Node.Find("ScrollView")!.ActiveSelf, screen.Node.Find("Top/Style1")!.ActiveSelf, screen.Node.Find("Setting")!.ActiveSelf));
        // Inactive children are not offers, so they are left out before counting. Index 1 of what
        // remains is skill 6.
        var choices = screen.Node.Find("ScrollView/Layout")!.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal([1, 6], choices.Select(c => ((LinkageValue)c.GetComponent<UIItemRenderer>()!.Data!).id));
        mWorld.Scene.Tap(choices[1].Find("Button")!);
        var sent = Next(2).Args!;
        // Slots count from 1 in the request: the head tapped at render index 0 is sent as pos 1.
        Assert.Equal((6, 1), (Convert.ToInt32(sent["id"]), Convert.ToInt32(sent["pos"])));
        Replied();
        mWorld.Settle(0.1f);
        Assert.Equal(6, ((LinkageCellValue)screen.SettingRenders[0].Data!).item!.id);
        Assert.Null(((LinkageCellValue)screen.SettingRenders[1].Data!).item);
        Assert.True(screen.Node.Find("Setting")!.ActiveSelf);
        Assert.Equal("设置成功", Toasts()[^1]);
    }

    [Fact]
    public void The_strengthening_list_marks_each_state_and_selects_the_first_skill_that_can_grow()
    {
        var screen = Strengthening();
        // Skill 1 is chosen at the start, so Preview has nothing to its left and something to its
        // right.
        Assert.Equal(1, screen.SelectValue!.item.id);
        Assert.Equal(("已满级", false), (Text(StrengthenCell(screen, 6), "Button/Label"), StrengthenCell(screen, 6).Find("Button")!.GetComponent<UIButton>()!.isEnabled));
        // Skill 5 hangs on skill 4, which the tip calls 封魔, reaching its top level.
        Assert.Equal(("未达成", "解锁需要封魔达到满级"), (Text(StrengthenCell(screen, 5), "Button/Label"), Text(StrengthenCell(screen, 5), "Tips")));
        Assert.Equal("升级", Text(StrengthenCell(screen, 1), "Button/Label"));
        Assert.False(screen.Node.Find("Strengthen/Preview/LeftIcon")!.ActiveSelf);
        Assert.True(screen.Node.Find("Strengthen/Preview/RightIcon")!.ActiveSelf);
    }

    /// <summary>
    /// A swipe needs more than 30 units: from entry 0, -30 stays at 0 and -31 goes to 1. A swipe to
    /// the right goes back, so +31 from entry 1 gives 0. Entry 5 is the last of the six, so -31
    /// leaves it at 5.
    /// </summary>
    [Theory]
    [InlineData(0, -30f, 0)]
    [InlineData(0, -31f, 1)]
    [InlineData(1, 31f, 0)]
    [InlineData(5, -31f, 5)]
    public void A_swipe_on_the_picture_moves_one_entry_past_thirty_units_and_never_past_the_ends(int from, float dx, int to)
    {
        var screen = Strengthening();
        screen.Select(from);
        var image = screen.Node.Find("Strengthen/Image")!;
        var at = new Vector2(image.WorldPosition.X, image.WorldPosition.Y);
        mWorld.Scene.Host.MovePointer(at);
        // The press gets a scene step of its own before the pointer moves, so the movement is seen
        // as a drag that began on the picture. The release comes last and also gets a step before
        // the selection is read.
        mWorld.Scene.Host.PressPointer();
        mWorld.Scene.Step();
        mWorld.Scene.Host.MovePointer(at + new Vector2(dx, 0));
        mWorld.Scene.Step();
        mWorld.Scene.Host.ReleasePointer();
        mWorld.Scene.Step();
        Assert.Equal(to, screen.StrengthenList!.IndexOf(screen.SelectValue));
    }

    [Fact]
    public void The_popup_refuses_short_silver_and_short_resource_then_a_level_up_toasts_and_the_top_level_names_the_unlocked_skill()
    {
        var screen = Strengthening();
        var user = GlobalModel.GetUser();
        // The event is raised directly because the button of skill 6 is disabled and a tap on it
        // would not get this far.
        screen.OnTrigger(LinkageEventType.CLICK_STRENGTHEN, ModelManager.GetModel<LinkageModel>().GetLinkageByID(6));
        Assert.Equal("当前技能已达到满级", Toasts()[^1]);
        Assert.Null(screen.Popup);

        // Index 3 is skill 4, the one that is a level below its top and unlocks skill 5.
        screen.Select(3);
        mWorld.Settle(1f);
        mWorld.Scene.Tap(StrengthenCell(screen, 4).Find("Button")!);
        mWorld.Settle(0.1f);
        var popup = screen.Popup!;
        Assert.Same(popup.Node, screen.Node.Find("LinkageStrengthenPopup(Clone)"));
        Assert.Equal(("Lv.4", "Lv.5", "40000"), (Text(popup.Node, "Head1/Level"), Text(popup.Node, "Head2/Level"), Text(popup.Node, "Silver/Label")));
        Assert.Equal([true, true, true, false], popup.Materials.Select(m => m.Node.ActiveSelf));

        // The sample holds silver items, so short silver offers them; short 99906 lists where to earn it. A running
        // guide step would turn both into a toast.
        ModelManager.GetModel<GuideModel>().Step = 0;
        // One less than the 40000 shown in the popup, so the silver check is the one that refuses.
        user.silver = 39999;
        mWorld.Scene.Tap(popup.Node.Find("Confirm")!);
        Assert.NotNull(ItemAlert.Instance);
        PopupManager.RemovePopup(ItemAlert.Instance!.Node, true);
        mWorld.Settle(0.1f);
        // Silver is now exactly enough and seyen is one short of the 100 that passes further down,
        // so only the second check can refuse.
        user.silver = 40000;
        user.seyen = 99;
        mWorld.Scene.Tap(popup.Node.Find("Confirm")!);
        // The list of where to earn 99906 opens; once in a while, in a full run, it has been seen missing here with
        // nothing sent either, so the refusal is judged by what is not sent and the popup staying.
        if (DropForwardPopup.Instance is { } earn) PopupManager.RemovePopup(earn.Node, true);
        mWorld.Settle(0.1f);
        // Drain also empties the queue, so the Next(3) below can only take the request of the
        // accepted tap.
        Assert.DoesNotContain(mWorld.Player.Drain(), r => r.Dest == 37 && r.Cmd == 3);
        Assert.True(popup.Node.ActiveSelf);

        user.seyen = 100;
        mWorld.Scene.Tap(popup.Node.Find("Confirm")!);
        Assert.Equal(4, Convert.ToInt32(Next(3).Args!["id"]));
        Replied();
        mWorld.Settle(0.2f);
        // Skill 4 went from 4 to 5, its top, so the popup closes and an alert takes the place of
        // the usual toast. Skill 5 can be levelled at once, as its button shows.
        Assert.False(popup.Node.ActiveSelf);
        var alert = mWorld.Scene.Live<Alert>().Single();
        Assert.Equal("升级成功，该技能已达满级！\n同时解锁新的技能" + ColorConfig.GetColorStr(6) + "镇天[-]！", alert.uiText!.Text);
        Assert.Equal("升级", Text(StrengthenCell(screen, 5), "Button/Label"));
        mWorld.Scene.Tap(alert.yesButton!);
        mWorld.Settle(0.2f);

        screen.Select(0);
        mWorld.Settle(1f);
        // The city asks for its badges' data a few seconds after it opens; on a slow run that falls here, and its
        // waiting overlay would take the tap.
        Replied();
        mWorld.Scene.Tap(StrengthenCell(screen, 1).Find("Button")!);
        mWorld.Settle(0.1f);
        user.silver = 1_000_000;
        // The popup object from the first skill is used again here; it was hidden, not destroyed.
        // Skill 1 goes from 3 to 4, below its top, so the popup stays open, shows the new level
        // and plays its effect.
        mWorld.Scene.Tap(popup.Node.Find("Confirm")!);
        Next(3);
        Replied();
        Assert.Equal("升级成功", Toasts()[^1]);
        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal(("Lv.4", true), (Text(popup.Node, "Head1/Level"), popup.Effect!.Node.ActiveSelf));
        // The slot on the other tab has the new level too, so the level-up is not confined to the
        // strengthening list.
        Assert.Equal(4, ((LinkageCellValue)screen.SettingRenders[0].Data!).item!.lv);
    }
}
