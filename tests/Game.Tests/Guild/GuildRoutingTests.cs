/*
 * Feeds events to the guild screen directly, as its menus and windows would, and checks the
 * request, alert, window or dot that results. Leader puts the player in a guild as its leader and
 * clears the request log, so that what a test finds there comes from its own event. OnEventHandler
 * takes an event name or a building's id as text, with data whose type depends on the event. Tests
 * about dots light them first, since a dot that was never lit would pass for one that was cleared.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.UI;

namespace Game.Tests.Guild;

/// <summary>
/// The guild screen's remaining routes through the real client: replies that only change what the screen shows or
/// counts, the menu entries that send requests or open other screens, and the modules it opens inside itself.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuildRoutingTests
{
    /// <summary>
    /// Waits for the main window, then drains the requests made while opening, so Next cannot
    /// mistake one of them for the answer to an event. The caller disposes the screen.
    /// </summary>
    static GuildScreen Leader()
    {
        var guild = new GuildScreen(GuildWorld.Member(FamilyPlace.Leader));
        guild.ShowsMain();
        guild.World.Player.Drain();
        return guild;
    }

    /// <summary>
    /// Builds a new object on every read, so two reads are equal in content but not the same
    /// instance; keep one in a variable where identity matters.
    /// </summary>
    static FamilyMemberInfoValue Someone => new() { user_id = 881004, nickname = "长风", family_place = FamilyPlace.Member };

    // (event, request it sends, an argument of it and the value it carries)
    [Theory]
    [InlineData("RenMing", "9-21", "type", "1")]
    [InlineData("CheXiao", "9-21", "type", "0")]
    [InlineData("JiaHaoYou", "13-6", "content", ArmyGroupController.FriendGreeting)]
    [InlineData("Open_store_common", "9-17", null, null)]
    [InlineData("Update_inner_desc", "9-11", "inner_desc", "新公告")]
    public void Menu_and_window_entries_send_their_requests(string type, string request, string? key, string? value)
    {
        using var guild = Leader();
        // The notice event needs the editor's value with its text, the others get a member.
        object data = type == "Update_inner_desc" ? new ModifyMainifestoValue { type = 1, text = "新公告" } : Someone;
        guild.Screen.OnEventHandler(type, data);
        // "9-21" becomes destination 9 and command 21.
        var parts = request.Split('-');
        var sent = guild.Next(int.Parse(parts[0]), int.Parse(parts[1])).Args!;
        // Without a key, it is enough that the request was sent.
        if (key != null) Assert.Equal(value, Convert.ToString(sent[key], System.Globalization.CultureInfo.InvariantCulture));
        // Appointing and dismissing share command 9-21 and differ by type, 1 or 0. The friend
        // request names its target suser_id instead of user_id.
        if (type is "RenMing" or "CheXiao" or "JiaHaoYou") Assert.Equal(881004, Convert.ToInt32(sent[type == "JiaHaoYou" ? "suser_id" : "user_id"]));
    }

    [Fact]
    public void A_transfer_asks_first_and_brings_the_member_window_with_the_post_lowered()
    {
        using var guild = Leader();
        guild.Screen.OnEventHandler("ZhuangRang", Someone);
        var ask = guild.OnlyAlert();
        Assert.Equal(ArmyGroupController.AskTransfer, ask.uiText!.Text);
        ask.OnClickYes();
        // The request goes out on "yes", and the server's answer opens the member window.
        Assert.Equal(881004, Convert.ToInt32(guild.Next(9, 22).Args!["member_id"]));
        guild.Until(() => guild.Screen.armyMemberWin!.IsShowing, "the member window");
        Assert.Equal(1, guild.Screen.armyMemberWin!.Data);
        // The leader has given his post away, so the player's own record must drop to plain
        // member; otherwise the screen would go on offering him a leader's actions.
        Assert.Equal(FamilyPlace.Member, guild.World.Global.User.family_place);
    }

    [Fact]
    public void The_declaration_opens_the_editor_on_the_guilds_text_and_its_confirmation_saves_it()
    {
        using var guild = Leader();
        guild.Screen.OnEventHandler("XuanYan", null);
        // The same popup as the notice editor, but with the declaration's title and text, and its
        // "yes" sends 9-3 instead of 9-11.
        var editor = guild.World.Scene.Live<ModifyManifestoPopup>().Single();
        var input = editor.Node.Find("Input")!.GetComponent<UIInput>()!;
        Assert.Equal("老兵不死，只是凋零。欢迎各路英雄！", input.value);
        Assert.Equal("帮派宣言", editor.Node.Find("Title")!.GetComponent<UILabel>()!.Text);
        input.value = "新宣言";
        editor.OnYes();
        Assert.Equal("新宣言", guild.Next(9, 3).Args!["desc"]);
        // The saved text is followed by a fresh request for the guild, and then by the toast.
        guild.Next(9, 10);
        guild.Until(() => guild.Hooks.Calls.Contains("ShowToast:帮派宣言修改成功！"), "the toast");
    }

    [Theory]
    [InlineData("Chat", ChatChannel.Guild, "")]
    [InlineData("SiLiao", ChatChannel.Private, "长风")]
    public void Chat_opens_over_the_screen_on_the_guild_or_private_channel(string type, int channel, string target)
    {
        using var guild = Leader();
        guild.Screen.OnEventHandler(type, Someone);
        guild.World.Settle(0.2f);
        var chat = ModelManager.GetModel<ChatModel>();
        // Both cases hand over the same member; only the private channel takes his nickname as its
        // target.
        Assert.Equal((channel, target), (chat.DefaultChannel, chat.TargetName));
        Assert.NotNull(ModuleManager.Parent!.FindChild(ModuleName.Chat));
        // Chat is laid over the guild screen, which must stay active beneath it.
        Assert.True(guild.Screen.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_worship_clears_the_temples_dot_and_the_citys_guild_dot()
    {
        using var guild = Leader();
        var city = guild.World.Model;
        // Both dots are lit by hand: this one on the city's guild entry, the next on the temple's
        // cell.
        city.UpdateFlag(ModuleName.ArmyGroup, true, 0);
        var temple = guild.Screen.armyGroupMainWin!.Cell(200002)!;
        temple.SetFlag(true, 0);
        guild.Screen.OnEventHandler("Call_on_temple", 2);
        // The event's data, 2, goes out as the worship level.
        Assert.Equal(2, Convert.ToInt32(guild.Next(9, 19).Args!["nlevel"]));
        // The city's dot is the thing to wait for because it goes out only with the server's
        // answer.
        guild.Until(() => !city.GetFlag(ModuleName.ArmyGroup), "the city's dot cleared");
        Assert.False(temple.HasFlag);
        // Counter 0 is now 1, which marks today's worship as done and keeps the dot from being lit
        // again.
        Assert.Equal(1, guild.World.Global.User.GetExtIcon(0));
    }

    [Fact]
    public void The_last_fight_clears_the_dungeons_dot_and_writes_the_fights_left()
    {
        using var guild = Leader();
        var dungeon = guild.Screen.armyGroupMainWin!.Cell(200003)!;
        dungeon.SetFlag(true, 0);
        // Two fights left must keep the dot; this shows that the notice with 0 below clears it,
        // and not just any notice.
        guild.Model.NotifyAnObserver(ArmyGroupEventType.CHECK_FUBEN_FIGHT_NUM, 2);
        Assert.True(dungeon.HasFlag);
        guild.Model.NotifyAnObserver(ArmyGroupEventType.CHECK_FUBEN_FIGHT_NUM, 0);
        guild.World.Settle(0.05f);
        Assert.False(dungeon.HasFlag);
        // The fights left are also written to the player's counter 1, with no request to the
        // server involved.
        Assert.Equal(0, guild.World.Global.User.GetExtIcon(1));
    }

    [Fact]
    public void A_new_own_guild_while_the_hall_shows_refreshes_the_main_window_and_stays_in_the_hall()
    {
        using var guild = Leader();
        // A building's event is named by its id and carries its record.
        guild.Screen.OnEventHandler("200001", guild.Model.MyFamilyData!.GetTeachInfo(200001));
        guild.Until(() => guild.Screen.armyHallWin!.IsShowing, "the hall");
        // Taken before the guild is asked for again, since a change of Data is the only sign that
        // the hidden main window was refreshed.
        var before = guild.Screen.armyGroupMainWin!.Data;
        guild.Model.OnOpenSelfFamily();
        guild.Until(() => guild.Screen.armyGroupMainWin.Data != before, "the refreshed guild");
        // Leaves time for a wrong switch back to the main window before checking that the hall
        // still shows.
        guild.World.Settle(0.2f);
        Assert.True(guild.Screen.armyHallWin!.IsShowing);
        Assert.False(guild.Screen.armyGroupMainWin.IsShowing);
        Assert.Equal(0, guild.World.Global.User.GetExtIcon(24));
    }

    [Fact]
    public void The_designer_gets_the_first_part_list_and_its_dot_goes_with_the_hall_flag()
    {
        using var guild = Leader();
        // Raised by hand to show that opening the designer lowers it, together with the button's
        // dot.
        guild.Model.buildFamily = true;
        var pattern = guild.Screen.armyNavigations!.GetButton("Pattern")!;
        guild.Model.UpdateFlag(new ArmyNavigationUpdateFlagValue { type = "Pattern", state = 1 });
        Assert.True(RedDotBadge.Has(pattern));
        GuildScreen.Click(pattern);
        guild.Next(9, 59);
        // Data is set when the answer to 9-59 arrives, so it cannot be read straight after the
        // request.
        guild.Until(() => guild.Screen.armyPatternDesignWin!.Data != null, "the part list");
        guild.World.Settle(0.05f);
        Assert.Same(guild.Model.armyPatternPartTypeListCollection1, guild.Screen.armyPatternDesignWin!.Data);
        Assert.False(guild.Model.buildFamily);
        Assert.False(RedDotBadge.Has(pattern));
    }

    [Theory]
    [InlineData("GrabPearl")]
    [InlineData("ArmyGroupTurntable")]
    public void A_module_asked_for_opens_inside_the_screen(string module)
    {
        using var guild = Leader();
        if (module == "GrabPearl")
        {
            // activity_type is static and asks for a module before the activity list is there.
            // Pressing the activity building requests the list (9-47), and its answer opens the
            // module in place of the activity window. Waiting until the value has been taken off
            // also keeps it from reaching the next test.
            ArmyGroupModel.activity_type = module;
            guild.Screen.OnEventHandler("200005", guild.Model.MyFamilyData!.GetTeachInfo(200005));
            guild.Next(9, 47);
            guild.Until(() => ArmyGroupModel.activity_type == "", "the activity list");
            Assert.False(guild.Screen.armyActivityWin!.IsShowing);
        }
        else guild.Screen.OnEventHandler("Click_activity_button", new MoreActivityBtnValue { moduleName = module });
        guild.World.Settle(0.1f);
        // The ?. makes a module that never opened fail the assertion instead of throwing.
        if (module == "GrabPearl") Assert.NotNull(guild.Screen.mActModule?.GetComponent<GrabPearlController>());
        else Assert.NotNull(guild.Screen.mActModule?.GetComponent<ArmyGroupTurntableController>());
        // The module sits inside the guild screen, so the navigation bar must remain usable beside
        // it.
        Assert.True(guild.Screen.armyNavigations!.Node.ActiveSelf);
    }
}
