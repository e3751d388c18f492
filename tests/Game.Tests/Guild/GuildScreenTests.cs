/*
 * Drives the guild screen from outside and checks what it sends and shows. A test builds a
 * GuildScreen with or without a member profile, waits for the first window through ShowsMain or
 * ShowsList, and then acts by a click, a direct OnEventHandler call or a server push. Results are
 * read from the requests, written as destination and command such as 9-10, and from windows,
 * alerts and recorded hook calls. Player.Drain takes the requests received so far, so a later
 * check concerns new ones, and Settle lets time pass before something is asserted absent. Static
 * state such as ArmyGroupModel.ShowType and StateHooks is touched, which is why the class sits in
 * the global state collection.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Guild;

/// <summary>
/// The guild screen through the real client against the loopback server: how it starts by membership, the building it
/// opens by itself, its routing of the bar's, windows' and replies' events, the menus by post and their
/// confirmations, membership changes under it, its red dots and the team-dungeon and dungeon fights it plays.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuildScreenTests
{
    /// <summary>
    /// No profile is passed, so the player starts without a guild and the first request is for the
    /// guild list, not for the player's own guild.
    /// </summary>
    [Fact]
    public void Without_a_guild_the_screen_asks_for_page_1_and_shows_the_list_without_the_bar()
    {
        using var guild = new GuildScreen();
        Assert.Equal(1, Convert.ToInt32(guild.Next(9, 1).Args!["page_id"]));
        guild.ShowsList(11);
        Assert.False(guild.Screen.armyNavigations!.Node.ActiveSelf);
        // The recorded values are compared as a whole sequence, so an extra or missing call fails
        // too. Two exist once the list shows, and closing the screen with the return button adds a
        // third.
        Assert.Equal([false, true], guild.HandUpIcon);

        GuildScreen.Click(guild.List.returnBtn!.Node);
        guild.World.Settle(0.1f);
        Assert.Empty(guild.World.Scene.Live<ArmyGroupController>());
        Assert.Equal([false, true, true], guild.HandUpIcon);
    }

    /// <summary>
    /// The expected array fixes the order as well as the content: 9-23 must go out before 9-10.
    /// Filtering on "9-" keeps requests to other destinations from upsetting the comparison.
    /// </summary>
    [Fact]
    public void A_leader_asks_for_the_applications_then_the_own_guild_and_sees_the_main_window_with_the_member_dot()
    {
        using var guild = new GuildScreen(GuildWorld.Member(FamilyPlace.Leader));
        guild.ShowsMain();
        Assert.Equal(["9-23", "9-10"], guild.Requests().Where(r => r.StartsWith("9-")));
        Assert.True(guild.Screen.armyNavigations!.Node.ActiveSelf);
        // The guild line is filled from a reply and can come after the window is visible, so it is
        // awaited rather than asserted at once.
        guild.Until(() => guild.Screen.armyGroupMainWin!.mArmyInfo!.Text == "百战军团 Lv.3", "the guild line");
        Assert.True(RedDotBadge.Has(guild.Screen.armyNavigations.GetButton("Member")!));
        Assert.Equal([false], guild.HandUpIcon);
    }

    /// <summary>
    /// Comparing the whole list with the single 9-10 proves that a plain member sends no 9-23, the
    /// request a leader sends first.
    /// </summary>
    [Fact]
    public void A_member_is_not_asked_about_applications()
    {
        using var guild = new GuildScreen(GuildWorld.Member(FamilyPlace.Member));
        guild.ShowsMain();
        Assert.Equal(["9-10"], guild.Requests().Where(r => r.StartsWith("9-")));
    }

    [Fact]
    public void Show_type_3_opens_the_dungeon_a_tenth_of_a_second_after_the_own_guild_and_is_spent()
    {
        // The screen is built unopened because ShowType is static and has to be set before the
        // opening reads it.
        using var guild = new GuildScreen(GuildWorld.Member(FamilyPlace.Member), open: false);
        ArmyGroupModel.ShowType = 3;
        guild.Open();
        guild.ShowsMain();
        guild.World.Player.Drain();
        // The value is still 3 just after the main window shows, which proves that the dungeon's
        // opening is delayed. Settling 0.15 s then passes the 0.1 s delay, and the value drops to
        // 0 so that a later opening does not repeat it.
        Assert.Equal(3, ArmyGroupModel.ShowType);
        guild.World.Settle(0.15f);
        Assert.Equal(0, ArmyGroupModel.ShowType);
        guild.Next(9, 64);
        guild.Until(() => guild.Screen.armyCopyWin!.IsShowing, "the dungeon window");
        var dungeon = (GetFamilyBpBossListVO)guild.Screen.armyCopyWin!.Data!;
        // The window's data must carry both the building it was opened for and the dungeon list
        // from the 9-64 reply.
        Assert.Equal(ArmyGroupBuilding.Dungeon, dungeon.teachInfo!.tid);
        Assert.Equal(5, dungeon.fblist.Count);
    }

    [Fact]
    public void Show_type_6_opens_the_guild_war_inside_the_screen()
    {
        using var guild = new GuildScreen(GuildWorld.Member(FamilyPlace.Member), open: false);
        ArmyGroupModel.ShowType = 6;
        guild.Open();
        guild.ShowsMain();
        guild.Until(() => guild.World.Scene.Live<GroupWarController>().Count == 1, "the guild war's screen");
        Assert.Equal(0, ArmyGroupModel.ShowType);
        // Counting one live controller would also pass for a separately opened module; the parent
        // check proves that it hangs under the guild screen's own node.
        Assert.True(guild.World.Scene.Live<GroupWarController>()[0].Node.IsChildOf(guild.Screen.Node));
    }

    // (event raised to the screen, data: a building id or none) -> (the request it makes, the window that then shows)
    [Theory]
    [InlineData("Dynamic", 0, "9-26", nameof(ArmyGroupController.armyDynamicWin))]
    [InlineData("Cangku", 0, "9-49", nameof(ArmyGroupController.armyWarehouse))]
    [InlineData("Pattern", 0, "9-59", nameof(ArmyGroupController.armyPatternDesignWin))]
    [InlineData("Member", 0, null, nameof(ArmyGroupController.armyMemberWin))]
    [InlineData("ShenHe", 0, null, nameof(ArmyGroupController.armyMemberWin))]
    [InlineData("Open_family_list", 0, "9-1", nameof(ArmyGroupController.armyGroupListWin))]
    [InlineData("200001", 200001, "9-12", nameof(ArmyGroupController.armyHallWin))]
    [InlineData("200002", 200002, null, nameof(ArmyGroupController.armyYasukuniWin))]
    [InlineData("200003", 200003, "9-64", nameof(ArmyGroupController.armyCopyWin))]
    [InlineData("200004", 200004, "9-15", nameof(ArmyGroupController.armyShopWin))]
    [InlineData("200005", 200005, "9-47", nameof(ArmyGroupController.armyActivityWin))]
    public void Each_event_makes_its_request_and_shows_its_window_alone(string type, int building, string? request, string window)
    {
        using var guild = new GuildScreen(GuildWorld.Member(FamilyPlace.Leader));
        guild.ShowsMain();
        guild.World.Player.Drain();
        var screen = guild.Screen;
        // A building id of 0 stands for an event without data. Other rows pass the building's
        // teach info from the loaded guild data, so ShowsMain has to come first.
        screen.OnEventHandler(type, building == 0 ? null : guild.Model.MyFamilyData!.GetTeachInfo(building));
        // The window is looked up by field name, which lets one test body serve every row and
        // gives the same name to the comparison of visible windows below.
        var win = (ArmyWin)typeof(ArmyGroupController).GetField(window)!.GetValue(screen)!;
        guild.Until(() => win.IsShowing, window);
        if (request != null) Assert.Contains(request, guild.Requests());
        // The extra 0.3 s gives a late reply or a closing window time to act, so the checks below
        // see the settled state and not the first frame in which the window showed.
        guild.World.Settle(0.3f);
        Assert.True(win.IsShowing);
        Assert.Equal([window], ScreenWindows(screen).Where(w => w.Win.IsShowing).Select(w => w.Name));
        // The guild list is the one window here that hides the navigation bar; with the others the
        // bar stays active.
        Assert.Equal(window != nameof(ArmyGroupController.armyGroupListWin), screen.armyNavigations!.Node.ActiveSelf);
        // Member and ShenHe open the same window, so the data value 2 is what tells the second
        // apart.
        if (type == "ShenHe") Assert.Equal(2, win.Data);
        if (building is 200001 or 200004 && win.Data is FamilyHallValue hall) Assert.Equal(200001, hall.teachInfo!.tid);
        if (win.Data is FamilyShopValue shop) Assert.Equal(200004, shop.teachInfo!.tid);
    }

    /// <summary>
    /// Reflection collects the public fields whose type is ArmyWin or derives from it, so a window
    /// field added to the controller joins the "shows alone" check without a change here. The
    /// fields must be filled by then, because callers read IsShowing on each.
    /// </summary>
    static IEnumerable<(string Name, ArmyWin Win)> ScreenWindows(ArmyGroupController screen) =>
        typeof(ArmyGroupController).GetFields().Where(f => typeof(ArmyWin).IsAssignableFrom(f.FieldType))
            .Select(f => (f.Name, (ArmyWin)f.GetValue(screen)!));

    /// <summary>
    /// Return works in two steps: from an inner window it leads to the main window and asks for the
    /// guild again, and from the main window it closes the whole screen.
    /// </summary>
    [Fact]
    public void Return_goes_back_to_the_main_window_and_its_guild_and_from_there_to_the_city()
    {
        using var guild = new GuildScreen(GuildWorld.Member(FamilyPlace.Member));
        guild.ShowsMain();
        guild.Screen.OnEventHandler("Dynamic", null);
        guild.Until(() => guild.Screen.armyDynamicWin!.IsShowing, "the news");
        // The opening has already sent a 9-10. Draining here means that the one awaited after the
        // click was caused by Return.
        guild.World.Player.Drain();
        var bar = guild.Screen.armyNavigations!;
        GuildScreen.Click(bar.GetButton("Return")!);
        guild.Next(9, 10);
        guild.ShowsMain();
        Assert.False(guild.Screen.armyDynamicWin!.IsShowing);
        GuildScreen.Click(bar.GetButton("Return")!);
        guild.World.Settle(0.1f);
        Assert.Empty(guild.World.Scene.Live<ArmyGroupController>());
    }

    /// <summary>
    /// The captions are compared in display order. A deputy lacks the leader's disband entry, and a
    /// plain member gets no menu at all but a toast.
    /// </summary>
    [Theory]
    [InlineData(FamilyPlace.Leader, new[] { "帮派宣言", "成员审核", "解散帮派" })]
    [InlineData(FamilyPlace.Deputy, new[] { "帮派宣言", "成员审核" })]
    [InlineData(FamilyPlace.Member, new string[0])]
    public void The_management_menu_follows_the_post(int place, string[] entries)
    {
        using var guild = new GuildScreen(GuildWorld.Member(place));
        guild.ShowsMain();
        GuildScreen.Click(guild.Screen.armyNavigations!.GetButton("Manage")!);
        guild.World.Settle(0.1f);
        var menu = guild.World.Scene.Live<ManagementPopup>().SingleOrDefault();
        // With no popup alive, menu is null and the fallback gives an empty list, which matches
        // the member row's empty array.
        Assert.Equal(entries, menu?.Buttons.Select(b => ((ManageButtonValue)b.Data!).name) ?? []);
        // The toast is expected just where the entries are empty; for leader and deputy the same
        // line proves that none was shown.
        Assert.Equal(entries.Length == 0 ? ["ShowToast:只有社长或副社长可以使用管理功能"] : [], guild.Hooks.Matching("ShowToast"));
    }

    // (the player's post, the row's user and post) -> the member menu's captions
    [Theory]
    [InlineData(FamilyPlace.Leader, 880001, FamilyPlace.Leader, new[] { "解散帮派" })]
    [InlineData(FamilyPlace.Deputy, 880001, FamilyPlace.Deputy, new[] { "退出帮派" })]
    [InlineData(FamilyPlace.Leader, 5, FamilyPlace.Deputy, new[] { "加好友", "撤销副社长", "转让社长", "踢出帮派", "私聊" })]
    [InlineData(FamilyPlace.Leader, 5, FamilyPlace.Member, new[] { "加好友", "任命副社长", "转让社长", "踢出帮派", "私聊" })]
    [InlineData(FamilyPlace.Member, 5, FamilyPlace.Leader, new[] { "加好友", "私聊" })]
    public void The_member_menu_follows_the_post_and_whose_row_it_is(int place, int userId, int rowPlace, string[] entries)
    {
        using var guild = new GuildScreen(GuildWorld.Member(place));
        guild.ShowsMain();
        // The player's id is fixed at 880001, so a row with that user is the player's own and
        // offers disbanding or leaving, while user 5 is someone else. For a leader, that person's
        // post then decides between appointing and dismissing a deputy.
        guild.World.Global.User.id = 880001;
        guild.Screen.OnEventHandler("Click_military_affairs", new FamilyMemberInfoValue { user_id = userId, family_place = rowPlace });
        var menu = guild.World.Scene.Live<MilitaryAffairsPopup>().Single();
        Assert.Equal(entries, menu.Buttons.Select(b => ((ManageButtonValue)b.Data!).name));
    }

    [Fact]
    public void An_expulsion_asks_first_sends_only_on_yes_and_a_menu_entry_carries_its_member()
    {
        using var guild = new GuildScreen(GuildWorld.Member(FamilyPlace.Leader));
        guild.ShowsMain();
        var member = new FamilyMemberInfoValue { user_id = 881004, family_place = FamilyPlace.Member, nickname = "长风" };
        guild.Screen.OnEventHandler("Click_military_affairs", member);
        // The entry is found by its event type and not by its caption. "TiChu" is also the event
        // raised directly further down, so both ways into the question are covered.
        var expel = guild.World.Scene.Live<MilitaryAffairsPopup>().Single().Buttons.Single(b => ((ManageButtonValue)b.Data!).ctype == "TiChu");
        expel.OnClick();
        guild.World.Settle(0.1f);
        Assert.Empty(guild.World.Scene.Live<MilitaryAffairsPopup>());
        var ask = guild.OnlyAlert();
        Assert.Equal(ArmyGroupController.AskExpel, ask.uiText!.Text);
        // Requests from before the answer are dropped here, and the 0.3 s after "no" gives a
        // wrongly sent 9-5 time to arrive before its absence is asserted.
        guild.World.Player.Drain();
        ask.OnClickNo();
        guild.World.Settle(0.3f);
        Assert.DoesNotContain("9-5", guild.Requests());

        guild.Screen.OnEventHandler("TiChu", member);
        var yes = guild.OnlyAlert();
        // The first alert was already answered with "no". A different instance proves that the
        // second event asks afresh and is not judged by the old answer.
        Assert.NotSame(ask, yes);
        Assert.Equal(ArmyGroupController.AskExpel, yes.uiText!.Text);
        yes.OnClickYes();
        // The id 881004 comes from the member passed with the event, which shows that the row's
        // data survives the question. A 9-20 request follows the expulsion.
        Assert.Equal(881004, Convert.ToInt32(guild.Next(9, 5).Args!["member_id"]));
        guild.Next(9, 20);
    }

    /// <summary>
    /// Both ways of leaving share one path: the question, the 9-6 request after "yes", then the
    /// guild list. Only the question's text differs.
    /// </summary>
    [Theory]
    [InlineData("TuiChu", FamilyPlace.Member, ArmyGroupController.AskLeave)]
    [InlineData("JieSan", FamilyPlace.Leader, ArmyGroupController.AskDisband)]
    public void Leaving_by_choice_shows_no_toast_and_brings_the_list(string type, int place, string question)
    {
        using var guild = new GuildScreen(GuildWorld.Member(place));
        guild.ShowsMain();
        guild.Screen.OnEventHandler(type, null);
        var ask = guild.OnlyAlert();
        Assert.Equal(question, ask.uiText!.Text);
        ask.OnClickYes();
        guild.Next(9, 6);
        guild.ShowsList(11);
        // isKick has to stay 0, since leaving by choice must not be taken for an expulsion, which
        // would show the toast tested below.
        Assert.Equal((0, 0), (guild.World.Global.User.family_id, guild.Model.isKick));
        Assert.Empty(guild.Hooks.Matching("ShowToast"));
        Assert.False(guild.Screen.armyGroupMainWin!.IsShowing);
    }

    /// <summary>
    /// No question and no 9-6 are involved here: the server's push alone makes the screen toast and
    /// ask for page 1 of the list.
    /// </summary>
    [Fact]
    public void An_expelling_push_while_the_screen_is_open_toasts_and_brings_the_list()
    {
        using var guild = new GuildScreen(GuildWorld.Member(FamilyPlace.Member));
        guild.ShowsMain();
        guild.Push(100, 101);
        guild.ShowsList(11);
        Assert.Equal(["ShowToast:你被踢出了帮派"], guild.Hooks.Matching("ShowToast"));
        Assert.Equal(1, Convert.ToInt32(guild.Next(9, 1).Args!["page_id"]));
    }

    [Fact]
    public void The_application_notice_raises_the_member_dot_once_and_an_empty_application_list_clears_it()
    {
        using var guild = new GuildScreen(GuildWorld.Member(FamilyPlace.Deputy));
        guild.ShowsMain();
        StateHooks.Features = new GameStateFeatures();
        var member = guild.Screen.armyNavigations!.GetButton("Member")!;
        // This baseline matters: without it, a dot already present from the opening would satisfy
        // the wait after the push.
        Assert.False(RedDotBadge.Has(member));
        guild.Push(100, 102);
        guild.Until(() => RedDotBadge.Has(member), "the member dot");
        // The badge node is kept so that the second push can be shown to leave the same node in
        // place instead of replacing it.
        var badge = member.FindChild(RedDotBadge.Name);
        guild.Push(100, 102);
        guild.World.Settle(0.3f);
        Assert.Same(badge, member.FindChild(RedDotBadge.Name));

        // The server's answer has to be switched before the applications are requested again,
        // otherwise the reply would not be the empty list that clears the dot.
        guild.Answer("empty");
        guild.Model.OnGetApplyList();
        guild.Until(() => !RedDotBadge.Has(member), "the dot cleared");
    }

    [Fact]
    public void A_team_dungeon_push_plays_its_team_battle_and_a_refresh_notice_asks_for_stage_0()
    {
        using var guild = new GuildScreen(GuildWorld.Member(FamilyPlace.Member));
        guild.ShowsMain();
        // The push leads to a 20-2 request carrying the battle's key, and the battle node appears
        // afterwards, so the key is checked first and the scene second.
        guild.Push(100, 111, guild: false);
        Assert.Equal("team-dungeon-1", guild.Next(20, 2).Args!["battle_key"]);
        guild.Until(() => guild.World.Scene.Root.Find("BattleTeam") != null, "the team battle");

        guild.Push(100, 115, guild: false);
        Assert.Equal(0, Convert.ToInt32(guild.Next(9, 28).Args!["fuben_id"]));
    }

    [Fact]
    public void A_dungeon_fight_over_the_city_plays_as_the_guild_kind_and_is_watched_once()
    {
        using var guild = new GuildScreen(GuildWorld.Member(FamilyPlace.Member));
        guild.ShowsMain();
        // The dungeon list is loaded first because the fight's count is later read from
        // FamilyBpBossList, which the wait requires to be non-null.
        guild.Model.DoOpenFamilyFuben();
        guild.Until(() => guild.Model.FamilyBpBossList != null, "the dungeon");
        // The guild screen is hidden before the fight starts, so the battle has to come up without
        // it, driven by the model alone.
        ModuleManager.Hide();
        guild.World.Settle(0.1f);
        var battle = ModelManager.GetModel<BattleModel>();
        guild.Model.DoBeginFamilyFubenFight(800003);
        guild.Until(() => battle.IsBattle, "the fight");
        Assert.Equal(BattleType.ArmyGroupBoss, battle.Type);
        // The count on the list already held must read 1 after this fight, and the 9-68 request
        // must name the same dungeon, 800003.
        Assert.Equal(1, guild.Model.FamilyBpBossList!.fightnum);
        Assert.Equal(800003, Convert.ToInt32(guild.Next(9, 68).Args!["fbid"]));
        guild.Until(() => guild.World.Scene.Root.Find("Battle") != null, "the battle screen");
    }
}
