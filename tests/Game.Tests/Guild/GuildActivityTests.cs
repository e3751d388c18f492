/*
 * Checks the rules that build the guild's activity list, then the window drawn from them. The
 * theory calls ArmyActivityWin.Entries directly, with no screen, while the remaining tests go
 * through Open, which answers the requests, opens the guild screen and clicks through to the
 * activity window. Cell then finds one activity's cell by its module name. Tests that check what a
 * click sends first drain the recorded requests, so that Next meets only the new one. The caller
 * owns the GuildScreen that Open returns and disposes it when the test ends.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Guild;

/// <summary>The guild activity window, its countdown cells and the guild's resource and match cells: the entries
/// headless, the window through the real client against the loopback server as veteran01.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuildActivityTests
{
    /// <summary>
    /// Opens() gives a value with an empty list, which is a different case from a null activity;
    /// the table below needs both, and both count as open with no wait.
    /// </summary>
    static ArmyGroupActivityValue Opens(params object[] opens) => new() { opens = [.. opens] };

    // (fsiege, opens, counter 25) -> (the guild war's countdown or null when it is not listed, its dot)
    public static TheoryData<int, ArmyGroupActivityValue?, int, int?, int> Wars => new()
    {
        { 0, Opens(0, 90061), 1, null, 0 },
        { 1, Opens(0, 90061), 0, 90061, 0 },
        { 1, Opens(1, 90061), 1, 0, 1 },
        { 1, Opens(0), 0, 0, 0 },
        { 1, Opens(), 0, 0, 0 },
        { 1, null, 0, 0, 0 },
    };

    /// <summary>
    /// Entries are read from the end because the war is put in front only when fsiege is 1: the
    /// last three keep their places either way, and the war, if listed, is entries[0]. With opens
    /// (0, 90061) the war waits 90061 seconds; with (1, 90061) the wait is ignored and the dot
    /// shows counter 25.
    /// </summary>
    [Theory, MemberData(nameof(Wars))]
    public void The_guild_war_is_listed_for_a_war_guild_and_counts_down_while_closed(int fsiege, ArmyGroupActivityValue? activity, int counter, int? wait, int dot)
    {
        // The array must reach past index 25, which the next line writes.
        var user = new UserValue { fsiege = fsiege, ext_icon = new int[30] };
        user.ext_icon[25] = counter;
        var entries = ArmyActivityWin.Entries(user, activity);
        Assert.Equal(("神龙", ModuleName.GuildDragonBoss, 6), (entries[^1].activityName, entries[^1].moduleName, entries[^1].id));
        Assert.Equal("ArmyGroupTurntable", entries[^2].moduleName);
        Assert.Equal(("帮派摇奖", "zhuanpan_Icon", 4, 0, 0), (entries[^2].activityName, entries[^2].activityIcon, entries[^2].id, entries[^2].remainingTime, entries[^2].status));
        Assert.Equal(("龙神", ModuleName.DragonBossBattle, 5), (entries[^3].activityName, entries[^3].moduleName, entries[^3].id));
        if (wait == null)
        {
            Assert.Equal(3, entries.Count);
            return;
        }
        var war = entries[0];
        Assert.Equal(("帮派战", "GroupWar", "group_war", "group_war_disable", 3), (war.activityName, war.moduleName, war.activityIcon, war.activityDisableIcon, war.id));
        Assert.Equal((wait.Value, dot), (war.remainingTime, war.status));
    }

    /// <summary>
    /// The answer set has to be in place before guild.Open(), hence open: false in the constructor.
    /// The last wait is on the bottom list, which holds the three pearls, so the window is returned
    /// only after its data has arrived.
    /// </summary>
    static (GuildScreen Guild, ArmyActivityWin Win) Open(string? set = null)
    {
        var guild = new GuildScreen(GuildWorld.Veteran(), open: false);
        if (set != null) guild.Answer(set);
        guild.Open();
        guild.ShowsMain();
        var main = guild.Screen.armyGroupMainWin!;
        // The building's cell exists before its data does, so the click waits for the data.
        guild.Until(() => main.Cell(200005)!.Data != null, "the activity building");
        GuildScreen.Click(main.Cell(200005)!.buildBtn!.Node);
        var win = guild.Screen.armyActivityWin!;
        guild.Until(() => win.IsShowing && win.mBomList!.DataProvider?.Count == 3, "the activities");
        guild.World.Settle(0.1f);
        return (guild, win);
    }

    /// <summary>
    /// Single makes a missing or doubled cell fail the test at once. Inactive cells and cells
    /// holding another kind of data are passed over.
    /// </summary>
    static UIArmyActivityBtnItemRenderer Cell(GuildScreen guild, string module) =>
        guild.World.Scene.Live<UIArmyActivityBtnItemRenderer>().Single(c => c.Node.ActiveInHierarchy && c.Data is MoreActivityBtnValue v && v.moduleName == module);

    [Fact]
    public void The_window_shows_the_building_the_closed_war_counting_down_and_the_pearls()
    {
        var (guild, win) = Open("war-closed");
        using var _ = guild;
        // The guild's total of 5200 is shared, while the amount still needed belongs to the
        // building: 1300 here, against 1800 in the hall and 1200 in the temple.
        Assert.Equal(("[ffc900]Lv.1", "[ffc900]总建设度：[-]5200\n[ffc900]升级所需：[-]1300"), (win.mLvLabel!.Text, win.mInfoLabel!.Text));
        var war = Cell(guild, "GroupWar");
        Assert.Equal("1天1时1分后开放", war.mRemainingTime!.Text);
        // A closed war has its button disabled, its countdown visible and its not-open mark
        // visible; the next test checks the reverse of all three.
        Assert.Equal((false, true, true), (war.mActivityIcon!.isEnabled, war.mRemainingTime.Node.ActiveSelf, war.mNoOpen!.ActiveSelf));
        Assert.Equal(("group_war", "group_war_disable"), (war.mActivityIcon.NormalSprite, war.mActivityIcon.DisabledSprite));
        Assert.Equal("", war.mActivityName!.Text);
        // The name label stays empty: each picture, normal and disabled, writes its activity's name.
        foreach (var cell in guild.World.Scene.Live<UIArmyActivityBtnItemRenderer>().Where(c => c.Node.ActiveInHierarchy && c.Data != null))
        {
            var entry = (MoreActivityBtnValue)cell.Data!;
            var atlas = cell.mActivityIcon!.Node.GetComponent<UISprite>()!.Atlas!;
            // An entry may lack a disabled picture, so null names are dropped before the atlas is
            // searched.
            foreach (var name in new[] { entry.activityIcon, entry.activityDisableIcon }.Where(n => n != null))
                Assert.Equal(entry.activityName, atlas.GetSprite(name)?.StandInText);
        }
        // Sorted by resource id so that the comparison does not hang on the order in which the
        // scene yields its cells.
        var pearls = guild.World.Scene.Live<UIPearlNumItemRenderer>().Where(c => c.Node.ActiveInHierarchy && c.Data != null)
            .OrderBy(c => ((ResourceValue)c.Data!).id).Select(c => (c.mName!.Text, c.mNum!.Text, c.mPearl!.SpriteName));
        Assert.Equal([("青龙珠", "X3", "daoju_99913"), ("白虎珠", "X1", "daoju_99914"), ("朱雀珠", "X0", "daoju_99915")], pearls);
    }

    [Fact]
    public void A_countdown_opens_its_button_when_it_runs_out()
    {
        var (guild, win) = Open();
        using var _ = guild;
        var war = Cell(guild, "GroupWar");
        // Two seconds replace the served wait so the countdown ends within the test. After 1.5
        // seconds the button is still off; after 3 in total it must be on. The text drops seconds,
        // so it reads zero days, hours and minutes although time is left.
        war.Data = new MoreActivityBtnValue { moduleName = "GroupWar", remainingTime = 2, activityIcon = "group_war" };
        Assert.Equal("0天0时0分后开放", war.mRemainingTime!.Text);
        guild.World.Settle(1.5f);
        Assert.False(war.mActivityIcon!.isEnabled);
        guild.World.Settle(1.5f);
        Assert.True(war.mActivityIcon.isEnabled);
        Assert.False(war.mNoOpen!.ActiveSelf);
        Assert.False(war.mRemainingTime.Node.ActiveSelf);
    }

    /// <summary>
    /// Both answer sets must lead to an enabled button with no not-open mark, so missing opens
    /// count as open rather than closed.
    /// </summary>
    [Theory]
    [InlineData("war-open")]
    [InlineData("no-opens")]
    public void A_war_whose_opens_say_nothing_closed_is_open(string set)
    {
        var (guild, _) = Open(set);
        using var __ = guild;
        var war = Cell(guild, "GroupWar");
        Assert.True(war.mActivityIcon!.isEnabled);
        Assert.False(war.mNoOpen!.ActiveSelf);
    }

    [Fact]
    public void The_wheels_dot_follows_the_guild_coins_and_choosing_it_opens_it_inside_the_screen()
    {
        var (guild, win) = Open();
        using var _ = guild;
        var wheel = Cell(guild, "ArmyGroupTurntable");
        // The expected dot is worked out from the player's own coins: a missing resource counts as
        // 0, and one coin is enough to light it.
        bool coins = (guild.World.Global.GetDirectByID(UIArmyBuildItemRenderer.GuildCoin)?.num ?? 0) >= 1;
        Assert.Equal(coins, wheel.mRedDot!.ActiveSelf);
        guild.World.Player.Drain();
        GuildScreen.Click(wheel.mActivityIcon!.Node);
        guild.Next(9, 62);
        Assert.False(win.IsShowing);
        Assert.NotNull(guild.Screen.mActModule?.GetComponent<ArmyGroupTurntableController>());
    }

    [Fact]
    public void Choosing_the_dragon_boss_opens_its_screen_inside_the_guild_screen()
    {
        var (guild, win) = Open();
        using var _ = guild;
        GuildScreen.Click(Cell(guild, ModuleName.GuildDragonBoss).mActivityIcon!.Node);
        guild.World.Settle(0.2f);
        Assert.False(win.IsShowing);
        Assert.NotNull(guild.Screen.mActModule?.GetComponent<DragonBossBattleController>());
    }

    [Fact]
    public void Refresh_asks_again_and_redraws_the_pearls_only()
    {
        var (guild, win) = Open();
        using var _ = guild;
        // Both lists are kept by reference. A refresh shows as a new object in the bottom list,
        // and only after that has happened does checking that the top list is still the same
        // object prove anything.
        var top = win.mTopList!.DataProvider;
        var pearls = win.mBomList!.DataProvider;
        guild.World.Player.Drain();
        GuildScreen.Click(win.mRefreshBtn!.Node);
        guild.Next(9, 47);
        guild.Until(() => win.mBomList.DataProvider != pearls, "the pearls again");
        Assert.Same(top, win.mTopList.DataProvider);
    }

    [Fact]
    public void A_match_cell_names_its_fighters_and_who_won_and_stops_at_a_hero_without_a_row()
    {
        var (guild, _) = Open();
        using var __ = guild;
        // The match cell is not part of the activity window, so it is built from its template
        // under the scene root and fed by hand.
        var cell = AssetManager.LoadAtModule(UIArmyCopyStandingsItemRenderer.Template, ArmyGroupListWin.Module)!
            .Instantiate(guild.World.Scene.Root).GetComponent<UIArmyCopyStandingsItemRenderer>()!;
        // The first nickname carries a colour code, which must appear as escaped text instead of
        // colouring the label. Index 2 gives the title 第2场, and winSide 2 gives the lose sprite.
        cell.Data = new CopyBattleTeamFightValue
        {
            index = 2, winSide = 2, battleKey = "team-1",
            userinfo = [new BattleTeamUserValue { heroid = 1001, nickName = "[ff0000]甲" }, new BattleTeamUserValue { heroid = 1002, nickName = "乙" }],
        };
        guild.World.Settle(0.05f);
        Assert.Equal(("第2场", UILabel.Escape("[ff0000]甲"), "乙", "lose"), (cell.mTitleLabel!.Text, cell.mPlayerName!.Text, cell.mBossName!.Text, cell.mState!.SpriteName));
        Assert.Equal("frame_color_" + XmlModel.Get<XmlHero>(1001)!.quality, cell.mPlayerColor!.SpriteName);
        // Hero 424242 has no row, so drawing stops part way without throwing: the title has
        // already moved on to 第3场, but the sprite is still the lose left by the previous data,
        // although winSide is now 1.
        cell.Data = new CopyBattleTeamFightValue { index = 3, winSide = 1, userinfo = [new BattleTeamUserValue { heroid = 424242 }, new BattleTeamUserValue { heroid = 1002 }] };
        Assert.Equal(("第3场", "lose"), (cell.mTitleLabel.Text, cell.mState.SpriteName));
    }
}
