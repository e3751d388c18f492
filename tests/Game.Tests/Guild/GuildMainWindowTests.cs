/*
 * Drives the guild's main window by firing its buttons' click events, then reads labels, node
 * state and the requests the server received. Open builds a GuildScreen, waits until the labels
 * are filled and empties the request log; a test then acts, lets the client run with Settle, Until
 * or Next, and asserts. Next and Requests drain the same log, so a request read by one is gone for
 * the other, and Next also drops whatever it skipped. The test owns the GuildScreen and must
 * dispose it, which closes the toast recorder and the world.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.UI;

namespace Game.Tests.Guild;

/// <summary>
/// The guild main window, its building cells, the level-up confirmation, the notice editor and the two menus through
/// the real client against the loopback server, as veteran01 (the leader, his guild holding a war title) unless a test
/// names another post.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuildMainWindowTests
{
    /// <summary>
    /// ShowsMain is met as soon as the window shows and has data, so the second wait, on the guild
    /// line's text, keeps tests from reading labels not yet drawn. The drain comes last: it throws
    /// away the requests made while opening, which a later Requests() would otherwise report as the
    /// test's own.
    /// </summary>
    static GuildScreen Open(int place = FamilyPlace.Leader)
    {
        var guild = new GuildScreen(GuildWorld.Veteran(place));
        guild.ShowsMain();
        guild.Until(() => guild.Screen.armyGroupMainWin!.mArmyInfo!.Text.Length > 0, "the guild drawn");
        guild.World.Player.Drain();
        return guild;
    }

    static ArmyGroupMainWin MainOf(GuildScreen guild) => guild.Screen.armyGroupMainWin!;

    [Fact]
    public void The_main_window_draws_the_guild_line_members_contribution_emblem_and_war_badge()
    {
        using var guild = Open();
        var main = MainOf(guild);
        Assert.Equal(("百战军团 Lv.3", "30/30", "1250", "5200"), (main.mArmyInfo!.Text, main.mMemberNum!.Text, main.mDedicationNum!.Text, main.mBuildNum!.Text));
        Assert.Equal("今晚八点帮派副本，全员参加！", main.mPostLabel!.Text);
        // The emblem is four part ids joined by commas, one for each kind of part.
        Assert.Equal("1,5,9,13", main.mPatternItemRenderer!.Data);
        Assert.True(main.mFamilyBattleLogo!.ActiveSelf);
        // The title's name is looked up in the same table the client reads, so renaming the title
        // does not break the test; the caption and colour tags are fixed here.
        Assert.Equal("登天战[FF7F00]" + XmlModel.Get<XmlGVGZuHui>("1")!.name + "[-] :", main.mLogoLabel!.Text);
        Assert.Equal(["200001", "200002", "200003", "200004", "200005"], main.mBuildBtns.Select(c => c.Node.Name));
        Assert.Equal(["帮派大厅", "帮派神殿", "帮派副本", "帮派商店", "帮派活动"], main.mBuildBtns.Select(c => c.buildName!.Text));
        // Same order as the ids above, so 200003 stands at level 150, which the test of the last
        // level relies on.
        Assert.Equal(["Lv.3", "Lv.1", "Lv.150", "Lv.1", "Lv.1"], main.mBuildBtns.Select(c => c.lvLabel!.Text));
        // The hall and the shop have no max, the activity building cannot be raised: (max 3000, 2000, 5000; 0; canLevelup 0)
        Assert.Equal([true, true, true, false, false], main.mBuildBtns.Select(c => c.lvUpBtn!.Node.ActiveSelf));
        // dball 1 lights the activity building whatever the counters say; the player has worshipped (counter 0 is 1)
        Assert.Equal(1, main.Cell(200005)!.Data is FamilyTeachInfoValue { status: var status } ? status : -1);
        Assert.True(main.Cell(200005)!.HasFlag);
        Assert.False(main.Cell(200002)!.HasFlag);
        Assert.True(main.mModifyBtn!.Node.ActiveSelf);
        // The notice is 475 wide beside the edit button; without that button a plain member gets
        // 565, 90 more.
        Assert.Equal(475, main.mPostLabel.Width);
    }

    [Fact]
    public void A_plain_member_sees_no_edit_button_nor_level_up_and_the_notice_runs_wide()
    {
        using var guild = Open(FamilyPlace.Member);
        var main = MainOf(guild);
        Assert.False(main.mModifyBtn!.Node.ActiveSelf);
        Assert.Equal(565, main.mPostLabel!.Width);
        // Assert.All passes on an empty list too; that the five cells exist is settled by the
        // leader's test above.
        Assert.All(main.mBuildBtns, c => Assert.False(c.lvUpBtn!.Node.ActiveSelf));
    }

    // (building cell pressed) -> (the request it makes, the window that then shows)
    [Theory]
    [InlineData(200001, "9-12", nameof(ArmyGroupController.armyHallWin))]
    [InlineData(200002, null, nameof(ArmyGroupController.armyYasukuniWin))]
    [InlineData(200003, "9-64", nameof(ArmyGroupController.armyCopyWin))]
    [InlineData(200004, null, nameof(ArmyGroupController.armyShopWin))]
    [InlineData(200005, "9-47", nameof(ArmyGroupController.armyActivityWin))]
    public void A_building_press_raises_its_id_and_opens_its_window(int tid, string? request, string window)
    {
        using var guild = Open();
        GuildScreen.Click(MainOf(guild).Cell(tid)!.buildBtn!.Node);
        // Attribute arguments must be constants, so the window comes as a field name and is read
        // by reflection. GetField without flags finds public fields only: making one of these
        // fields private or a property would give null here.
        var win = (ArmyWin)typeof(ArmyGroupController).GetField(window)!.GetValue(guild.Screen)!;
        guild.Until(() => win.IsShowing, window);
        // A null request means that nothing is checked, not that the press must stay silent.
        if (request != null) Assert.Contains(request, guild.Requests());
        // Some windows leave the pressed building in mSelectTeachInfo, others get it as their
        // Data; whichever is set must be the model's own record, not an equal copy.
        Assert.Same(guild.Model.MyFamilyData!.GetTeachInfo(tid), guild.Screen.mSelectTeachInfo ?? win.Data);
    }

    [Fact]
    public void Level_up_shows_the_price_at_the_buildings_level_and_sends_only_on_yes()
    {
        using var guild = Open();
        var main = MainOf(guild);
        var upgrade = main.mUpgradeWin!;
        GuildScreen.Click(main.Cell(200001)!.lvUpBtn!.Node);
        guild.World.Settle(0.05f);
        Assert.True(upgrade.Node.ActiveSelf);
        // The price list is indexed by the present level: the hall is at 3, so lv[3] is the price
        // of going from 3 to 4, as the message below says.
        int price = XmlModel.Get<XmlBpBexp>(200001)!.lv[3];
        Assert.Equal("[FFF600]花费[00ff00]" + price + "[FFF600]帮派建设度可将[00ff00]3[FFF600]级帮派大厅升级至[00ff00]4[FFF600]级,确认升级！", upgrade.infoLabel!.Text);
        GuildScreen.Click(upgrade.noBtn!.Node);
        guild.World.Settle(0.1f);
        Assert.False(upgrade.Node.ActiveSelf);
        // Checked only after the settle above, so that a request wrongly sent by "no" has had time
        // to reach the server. The check also empties the log before the second try.
        Assert.DoesNotContain("9-14", guild.Requests());
        GuildScreen.Click(main.Cell(200001)!.lvUpBtn!.Node);
        guild.World.Settle(0.05f);
        GuildScreen.Click(upgrade.yesBtn!.Node);
        Assert.Equal(200001, Convert.ToInt32(guild.Next(9, 14).Args!["tid"]));
        // After the upgrade the client asks for the guild again. Next reads on from the batch that
        // held 9-14, so the order of these two waits matters.
        guild.Next(9, 10);
        guild.Until(() => guild.Hooks.Calls.Contains("ShowToast:建筑升级成功"), "the toast");
    }

    [Fact]
    public void A_building_at_the_last_level_offers_no_price_nor_level_up()
    {
        using var guild = Open();
        // The capture has to be in place before the click, because the warning is written when the
        // price is looked up.
        using var log = new LogCapture();
        var main = MainOf(guild);
        GuildScreen.Click(main.Cell(200003)!.lvUpBtn!.Node);
        guild.World.Settle(0.05f);
        // The dungeon's maximum is 5000, so its level-up button still shows at 150, but the price
        // list has no entry for that level. The popup therefore opens with the NoPrice text and
        // hides its "yes".
        Assert.Equal(UpgradeBuildWin.NoPrice, main.mUpgradeWin!.infoLabel!.Text);
        Assert.False(main.mUpgradeWin.yesBtn!.Node.ActiveSelf);
        Assert.True(log.Mentions(LogLevel.Warning, "no price at level 150"));
    }

    [Fact]
    public void The_notice_editor_opens_on_the_plain_notice_and_its_yes_saves_and_shows_the_new_text()
    {
        using var guild = Open();
        var main = MainOf(guild);
        GuildScreen.Click(main.mModifyBtn!.Node);
        // Single also checks that one click opened exactly one editor.
        var editor = guild.World.Scene.Live<ModifyManifestoPopup>().Single();
        Assert.Equal(("帮派公告", "今晚八点帮派副本，全员参加！"), (editor.title!.Text, editor.input!.value));
        editor.input.value = "[ff0000]明晚集合";
        GuildScreen.Click(editor.yesBtn!.Node);
        Assert.Equal("[ff0000]明晚集合", guild.Next(9, 11).Args!["inner_desc"]);
        // The label must show the player's brackets as text instead of obeying them as colour, so
        // it holds the escaped form. The request and the editor keep the raw form; reopening the
        // editor below proves that the escaping does not leak back into what is edited.
        guild.Until(() => main.mPostLabel!.Text == UILabel.Escape("[ff0000]明晚集合"), "the new notice");
        Assert.Empty(guild.World.Scene.Live<ModifyManifestoPopup>());
        GuildScreen.Click(main.mModifyBtn.Node);
        Assert.Equal("[ff0000]明晚集合", guild.World.Scene.Live<ModifyManifestoPopup>().Single().input!.value);
    }

    [Fact]
    public void The_editors_no_and_an_untouched_yes()
    {
        using var guild = Open();
        var main = MainOf(guild);
        GuildScreen.Click(main.mModifyBtn!.Node);
        GuildScreen.Click(guild.World.Scene.Live<ModifyManifestoPopup>().Single().noBtn!.Node);
        // Gives a wrongly sent request time to arrive before its absence is checked.
        guild.World.Settle(0.3f);
        Assert.DoesNotContain("9-11", guild.Requests());
        GuildScreen.Click(main.mModifyBtn.Node);
        GuildScreen.Click(guild.World.Scene.Live<ModifyManifestoPopup>().Single().yesBtn!.Node);
        // "Yes" does not compare with the old notice: unchanged text is sent all the same.
        Assert.Equal("今晚八点帮派副本，全员参加！", guild.Next(9, 11).Args!["inner_desc"]);
    }

    [Fact]
    public void A_menu_shown_again_draws_its_new_entries_alone_and_a_press_reports_the_key_and_closes()
    {
        using var guild = Open();
        var reported = new List<(string, object?)>();
        // Both calls report into one list, so a callback or button left over from this first menu
        // would show up in the final comparison.
        ManagementPopup.Show([new() { name = "一", ctype = "A" }, new() { name = "二", ctype = "B" }], (t, d) => reported.Add((t, d)));
        var menu = ManagementPopup.Show([new() { name = "三", ctype = "C" }], (t, d) => reported.Add((t, d)))!;
        guild.World.Settle(0.05f);
        // The second Show reuses the open popup: one is live, and it holds the one new button
        // instead of three.
        Assert.Same(menu, guild.World.Scene.Live<ManagementPopup>().Single());
        Assert.Single(menu.btns!.Node.Children);
        Assert.Equal(80 + 150, menu.form!.Height);
        menu.Buttons.Single().OnClick();
        guild.World.Settle(0.05f);
        Assert.Equal([("C", (object?)null)], reported);
        Assert.Empty(guild.World.Scene.Live<ManagementPopup>());
    }

    [Fact]
    public void A_member_menu_without_its_member_shows_no_buttons_and_with_one_hands_it_on()
    {
        using var guild = Open();
        var reported = new List<(string, object?)>();
        var entries = new List<ManageButtonValue> { new() { name = "私聊", ctype = "SiLiao" } };
        var menu = MilitaryAffairsPopup.Show(entries, null, (t, d) => reported.Add((t, d)))!;
        // Without a member there is nobody to act on, so the entries are not drawn at all.
        Assert.Empty(menu.btns!.Node.Children);
        var member = new FamilyMemberInfoValue { user_id = 881004 };
        MilitaryAffairsPopup.Show(entries, member, (t, d) => reported.Add((t, d)));
        // menu still comes from the first call, so this finds a button only because the second
        // Show redrew that same popup.
        menu.Buttons.Single().OnClick();
        guild.World.Settle(0.05f);
        Assert.Equal([("SiLiao", (object?)member)], reported);
        Assert.Empty(guild.World.Scene.Live<MilitaryAffairsPopup>());
    }
}
