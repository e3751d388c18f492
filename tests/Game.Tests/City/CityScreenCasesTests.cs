/*
 * Checks single behaviours of an opened city, with a fresh CityWorld for each test because xUnit
 * creates the class anew and disposes it afterwards. The tests act on the city by calling its
 * click handlers, by raising model notifications directly, or by writing reply files into the
 * player's folder for the loopback server. Results that depend on a server reply or on movement
 * are awaited with Until; the effects of a direct notification are mostly asserted straight after
 * it.
 */
using System.Numerics;
using Game;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.City;

/// <summary>The city screen's markers, clicks, monsters and boss, and the user bar, over the loopback server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CityScreenCasesTests : IDisposable
{
    readonly CityWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    CityController City => mWorld.City;

    static UILabel Label(Node node, string path) => node.Find(path)!.GetComponent<UILabel>()!;

    [Fact]
    public void A_user_bar_destroyed_before_its_first_frame_goes_without_an_error()
    {
        // The capture starts before the bar is made, so that an error logged at any point of its
        // short life is caught.
        using var log = new LogCapture();
        var bar = new Node("UserInfo", City.Node);
        // No frame is stepped between adding the controller and destroying its node, so it is torn
        // down without having run one.
        bar.AddComponent<UserController>();
        // As a scene unload in the frame it opened does (a return to login).
        bar.DestroyImmediate();
        Assert.Empty(log.Messages(Platform.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void One_red_dot_is_kept_and_its_count_follows_the_latest_call_and_it_replaces_the_NEW_mark()
    {
        var bag = mWorld.Navigation("Bag");
        // Bag starts without a dot, so the one counted below comes from the two later calls.
        City.SetNavigationFlag("Bag", false, 0);
        City.SetNavigationNewFlag("Bag", true);
        Assert.NotNull(bag.FindChild("NewFlag"));
        City.SetNavigationFlag("Bag", true, 3);
        City.SetNavigationFlag("Bag", true, 5);
        mWorld.Scene.Step();
        // A node marked for destruction can still be among the children, so those are filtered out
        // and only live dots are counted.
        Assert.Single(bag.Children, c => c.Name == "NumberFlag" && !c.IsDestroying && !c.IsDestroyed);
        Assert.Equal("5", Label(bag, "NumberFlag/Label").Text);
        Assert.Null(bag.FindChild("NewFlag"));
        // The model's flag has to follow the drawn dot.
        Assert.True(mWorld.Model.GetFlag("Bag"));
    }

    [Fact]
    public void A_rule_mark_set_during_the_initial_load_shows_when_the_city_starts_and_a_new_login_starts_clean()
    {
        // This mark was set before the city existed, so the city must have picked it up while
        // starting.
        Assert.True(CityWorld.HasRedDot(mWorld.Navigation("Hero")));
        Assert.True(mWorld.Model.GetFlag("Hero"));
        ModuleManager.Show("Plain");
        GameManager.GetInstance().RetrunLogin();
        mWorld.Scene.Step();
        Assert.False(RulesHooks.Marks.GetFlag("Hero"));
        // Asks ModelManager again instead of using mWorld.Model, and so reads whichever model is
        // registered after the return to login.
        Assert.False(ModelManager.GetModel<CityModel>().GetFlag("Mail"));
    }

    [Fact]
    public void A_module_below_its_level_only_shows_its_hint()
    {
        // Holds only when Alert.Count is 0, that is, when no alert is open before the tap.
        Assert.Equal(1, Count("Alert") + 1);
        City.OnClickNavigation("Linkage");
        mWorld.Scene.Step();
        // The city as current module is mapped to null, so this passes for the city or for no
        // module at all and fails when another module has opened.
        Assert.Null(ModuleManager.Current == ModuleManager.City ? null : ModuleManager.Current);
        Assert.Contains(mWorld.Scene.Live<LabelAlert>(), a => a.label?.Text == "60级开启羁绊");
    }

    /// <summary>
    /// "Alert" selects Alert.Count; any other text selects LabelAlert.Count.
    /// </summary>
    int Count(string what) => what == "Alert" ? Alert.Count : LabelAlert.Count;

    [Fact]
    public void The_server_leader_refuses_before_the_seventh_day_and_chat_keeps_the_idle_panel()
    {
        City.OnClickNavigation("ServerLeader");
        mWorld.Scene.Step();
        Assert.Contains(mWorld.Scene.Live<LabelAlert>(), a => a.label?.Text == "竞选界王在开服第七天开放");
        // The idle panel is shown and hidden by its scale: one is visible, zero is hidden.
        City.anchorHangUp!.LocalScale = Vector3.One;
        var idle = ModelManager.GetModel<HandUpModel>();
        idle.IsAutoChallenge = true;
        // Chat leaves the panel's scale and the automatic challenge alone, whereas Friend, tapped
        // next, collapses the panel and stops the challenge.
        City.OnClickNavigation("Chat");
        Assert.Equal(Vector3.One, City.anchorHangUp.LocalScale);
        Assert.True(idle.IsAutoChallenge);
        City.OnClickNavigation("Friend");
        Assert.Equal(Vector3.Zero, City.anchorHangUp.LocalScale);
        Assert.False(idle.IsAutoChallenge);
        // Hiding by scale keeps the controller on its node, so the panel is not destroyed.
        Assert.NotNull(City.anchorHangUp.GetComponent<HandUpController>());
    }

    [Fact]
    public void The_server_leader_badge_shows_names_literally()
    {
        var name = Label(mWorld.City.anchorTop!, "ServerLeader/Name");
        mWorld.Until(() => name.Text.Length > 0, "the leader's name");
        // An opening bracket that belongs to a name is written as "[[]", so the label draws it and
        // does not take it for a tag. The nickname thus reads 霸气的[b]王者, while [FFFF00] and [-]
        // still colour it.
        Assert.Equal("[FFFF00]霸气的[[]b]王者[-] [ff6600][[]天下[[]会]]", Label(mWorld.City.anchorTop!, "ServerLeader/Name").Text);

        // The name reads on its own plate, inside the screen and left of the marquee's plate.
        var plate = mWorld.City.anchorTop!.Find("ServerLeader/NamePlate")!;
        Assert.True(plate.ActiveInHierarchy);
        var (plateBox, nameBox) = (Corners(plate), Corners(name.Node));
        var marquee = Corners(mWorld.City.anchorTop!.Find("Broadcast/Plate")!);
        // The plate keeps at least 2 units from the left edge of the screen and may touch the
        // marquee's plate but not overlap it.
        Assert.True(plateBox.Left >= -Config.RealWidth / 2 + 2 && plateBox.Right <= marquee.Left, $"the plate spans x {plateBox.Left}..{plateBox.Right}");
        Assert.True(plateBox.Left <= nameBox.Left && nameBox.Right <= plateBox.Right && plateBox.Bottom <= nameBox.Bottom && nameBox.Top <= plateBox.Top);
        // The nickname keeps one line and the guild takes the next, at a size that reads.
        float Line(char c) => name.Layout.Glyphs.First(g => g.Codepoint == c).Top;
        // 霸 and 者 are the nickname's first and last characters, so equal tops mean that it does
        // not wrap. 天 belongs to the guild and must have a different top.
        Assert.Equal((Line('霸'), 2), (Line('者'), name.Layout.LineCount));
        Assert.NotEqual(Line('者'), Line('天'));
        Assert.True(name.FinalFontSize >= 16, $"the name is drawn at {name.FinalFontSize}");

        // A leader record without names clears the text and also turns the plate off, so no empty
        // plate remains.
        mWorld.Model.NotifyAnObserver(CityEventType.OPEN_SERVER_LEADER_SUCCEED, new OpenDistrictLeaderValue { listvo = new DistrictLeaderValue { leader = new CandinfoValue() } });
        Assert.Equal("", name.Text);
        Assert.False(plate.ActiveSelf);
    }

    /// <summary>
    /// Takes the smallest and largest coordinates, so the order of the corners does not matter. The
    /// node must carry a UIWidget itself.
    /// </summary>
    static (float Left, float Right, float Bottom, float Top) Corners(Node node)
    {
        var c = node.GetComponent<UIWidget>()!.WorldCorners;
        return (c.Min(p => p.X), c.Max(p => p.X), c.Min(p => p.Y), c.Max(p => p.Y));
    }

    [Fact]
    public void Monsters_stand_at_their_places_leave_when_emptied_and_a_hunted_one_stays()
    {
        mWorld.Until(() => City.Monsters.Count == 2, "the monsters");
        Assert.Equal(new[] { 0, 2 }, City.Monsters.Keys.Order());
        // Ranges are used instead of exact positions because the monsters walk about their places.
        Assert.InRange(City.Monsters[0].Node.LocalPosition.X, -120, -60);
        Assert.InRange(City.Monsters[2].Node.LocalPosition.X, 200, 260);
        // The position in the list is the place and 1 means occupied: 0, 0, 1 removes the monster
        // at place 0 and keeps the one at 2.
        mWorld.Model.NotifyAnObserver(CityEventType.INIT_MONSTER, new List<int> { 0, 0, 1 });
        Assert.Equal(new[] { 2 }, City.Monsters.Keys);
        // A monster marked dead is being hunted. The next list calls its place empty, yet it must
        // stay until the hunt is settled, while place 0 is filled again.
        City.Monsters[2].isDead = true;
        mWorld.Model.NotifyAnObserver(CityEventType.INIT_MONSTER, new List<int> { 1, 0, 0 });
        Assert.Equal(new[] { 0, 2 }, City.Monsters.Keys.Order());
    }

    /// <summary>The invitation button (shown at login when an invitation waits) stood among the wandering monsters
    /// and the boss; wherever their boxes of movement take them, they are drawn clear of it and inside the screen.</summary>
    [Fact]
    public void Monsters_and_the_boss_wander_clear_of_the_invitation_button_and_inside_the_screen()
    {
        mWorld.Until(() => City.Monsters.Count == 2 && City.Boss is { IsStarted: true }, "the monsters and the boss");
        // Fills the third place too, so every monster is measured.
        mWorld.Model.NotifyAnObserver(CityEventType.INIT_MONSTER, new List<int> { 1, 1, 1 });
        mWorld.Model.NotifyAnObserver(CityEventType.INIT_MONSTER_BOSS, new CityBossInfoValue { face_id = 1, star = 5 });
        var root = mWorld.Scene.Root;
        // The button is hidden while no invitation waits, so inactive nodes have to be included to
        // get its box.
        var invite = UIBounds.Calculate(root, City.anchorBottom!.Find("InviteButton")!, includeInactive: true);
        // Min and Max are the limits of the walk in local coordinates. They are written out here,
        // so a change to the walking area must be repeated in this test.
        var walkers = City.Monsters.Values.Select(m => (m.Node, Min: new Vector2(-90, -30), Max: new Vector2(270, 30)))
            .Append((City.Boss!.Node, Min: new Vector2(-50, -50), Max: new Vector2(150, 50)));
        foreach (var (node, min, max) in walkers)
            foreach (var corner in new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) })
            {
                // Puts the walker on each corner of its area instead of waiting for it to wander
                // there.
                node.LocalPosition = new Vector3(corner, 0);
                var drawn = UIBounds.Calculate(root, node);
                Assert.True(drawn.Intersect(invite).IsEmpty, $"{node.Name} at {corner} is drawn at {drawn}, over the invitation button at {invite}");
                // Together the two range checks require -RealWidth / 2 <= XMin <= XMax <=
                // RealWidth / 2, so neither side leaves the screen.
                Assert.InRange(drawn.XMin, -Config.RealWidth / 2f, drawn.XMax);
                Assert.InRange(drawn.XMax, drawn.XMin, Config.RealWidth / 2f);
            }
    }

    [Fact]
    public void A_refused_hunt_releases_the_monster_and_a_silver_hunt_flies_its_loot_and_asks_again()
    {
        mWorld.Until(() => City.Monsters.ContainsKey(0), "the monsters");
        mWorld.Settle(0.6f);
        var monster = City.Monsters[0];
        // The reply is written before the tap, so that it is in place when the request reaches the
        // server.
        Answer("24-33", """{ "body": { "actionResult": { "result": 0, "status": 99901, "msg": "怪物已逃走" } } }""");
        UIEventListener.Get(monster.Node).onClick!(monster.Node);
        // The monster is locked by the tap itself, before any reply: marked dead and without a
        // collider, it takes no second tap.
        Assert.True(monster.isDead);
        Assert.False(monster.Node.GetComponent<UIBoxCollider>()!.Enabled);
        // The refusal, result 0, gives the collider back, and the monster resumes its walk.
        mWorld.Until(() => monster.Node.GetComponent<UIBoxCollider>()!.Enabled, "the monster released");
        mWorld.Until(() => monster.IsMoving, "the monster walking again");
        Answer("24-33", """{ "body": { "actionResult": { "result": 1 }, "reward": [ { "type": "silver", "value": "300" } ] } }""");
        // Empties the queue so that the 24,32 awaited further down can only be one sent after this
        // point.
        mWorld.Player.Drain();
        UIEventListener.Get(monster.Node).onClick!(monster.Node);
        mWorld.Until(() => monster.silverLabel is { Node.ActiveSelf: true }, "the silver gain");
        Assert.Equal(("+300", false, "silver"), (monster.silverLabel!.Text, monster.goldLabel!.Node.ActiveSelf, monster.loot!.GetComponent<UISprite>()!.SpriteName));
        mWorld.Until(() => monster.Node.IsDestroyed, "the loot's arrival");
        mWorld.Player.Next(24, 32);
        // The old monster may still be listed at place 0 for a while, so the wait asks for a
        // different instance and not just for the key.
        mWorld.Until(() => City.Monsters.TryGetValue(0, out var next) && next != monster, "a new monster at the place");
    }

    /// <summary>
    /// The pair is destination and command joined by a dash, as in "24-33". Writing it replaces an
    /// earlier reply of the same name.
    /// </summary>
    void Answer(string pair, string fixture) => File.WriteAllText(Path.Combine(mWorld.Player.Folder, pair + ".json"), fixture);

    /// <summary>
    /// Being done outweighs the stars: three stars give a side of 200 and three lit stars while the
    /// boss is open, but 180 and none once it is done. One star gives 180 as well.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 180, 0, true)]
    [InlineData(0, 3, 200, 3, false)]
    [InlineData(0, 1, 180, 1, false)]
    public void The_boss_is_sized_by_its_stars_or_sits_finished_in_the_middle(int done, int star, int side, int stars, bool finished)
    {
        mWorld.Until(() => City.Boss is { IsStarted: true }, "the boss");
        mWorld.Model.NotifyAnObserver(CityEventType.INIT_MONSTER_BOSS, new CityBossInfoValue { face_id = 1, star = star, done = done });
        var boss = City.Boss!;
        Assert.Equal((side, side), (boss.Image!.Width, boss.Image.Height));
        Assert.Equal(stars, boss.Stars.Count(s => s.Node.ActiveInHierarchy));
        Assert.Equal(finished, boss.Node.FindChild("Finished")!.ActiveSelf);
        Assert.Equal(!finished, boss.Node.FindChild("Attention")!.ActiveSelf);
        // A finished boss stands still at its parent's origin.
        if (finished) Assert.Equal((Vector3.Zero, false), (boss.Node.LocalPosition, boss.IsMoving));
    }

    [Fact]
    public void A_boss_tap_opens_the_bounty_screen_with_the_boss_stepped_aside_and_closing_it_shows_the_boss_again()
    {
        mWorld.Until(() => City.Boss is { IsStarted: true }, "the boss");
        var boss = City.Boss!;
        UIEventListener.Get(boss.Node).onClick!(boss.Node);
        Assert.Equal(ModuleName.CityBoss, ModuleManager.Current?.Name);
        // The boss steps aside within the tap itself, before another frame runs.
        Assert.False(boss.Node.ActiveSelf);
        mWorld.Scene.Step();
        // A new boss record while the screen is open leaves the boss aside.
        mWorld.Model.NotifyAnObserver(CityEventType.INIT_MONSTER_BOSS, new CityBossInfoValue { face_id = 1, star = 3 });
        Assert.False(boss.Node.ActiveSelf);
        ModuleManager.Current!.GetComponent<CityBossController>()!.OnClickBack();
        mWorld.Scene.Step();
        Assert.True(boss.Node.ActiveSelf);
        Assert.True(City.Node.ActiveSelf);
    }

    [Fact]
    public void The_vip_only_badge_comes_with_its_level_notice_at_exactly_its_opening_level()
    {
        var badge = City.anchorTop!.Find("SubNavigations/Grid/VipOnly")!;
        // The opening level comes from the configuration row, so the test follows the table if
        // that level changes.
        var row = XmlModel.Get<XmlOpenConditions>("VipOnly")!;
        var user = mWorld.Global.User;
        // The copy has 40 entries so that index 32 exists even when the player's own array is null
        // or shorter. An array longer than 40 would make the copy throw.
        var icons = new int[40];
        (user.ext_icon ?? []).CopyTo(icons, 0);
        // With this entry on throughout, the level alone decides between the two checks.
        icons[32] = 1;
        user.ext_icon = icons;
        user.level = row.open_point - 1;
        // One level short of the row's value the badge stays hidden; at the value itself it
        // appears, so the comparison includes the boundary.
        mWorld.Model.NotifyAnObserver(CityEventType.VIP_ONLY_ACTIVITY_LEVEL, null);
        Assert.False(badge.ActiveSelf);
        user.level = row.open_point;
        mWorld.Model.NotifyAnObserver(CityEventType.VIP_ONLY_ACTIVITY_LEVEL, null);
        Assert.True(badge.ActiveSelf);
    }

    [Fact]
    public void The_enable_notice_turns_a_navigations_button_off_and_on()
    {
        var bag = mWorld.Navigation("Bag").GetComponent<UIButton>()!;
        mWorld.Model.NotifyAnObserver(CityEventType.UPDATE_ENABLE, new CityNavigationValue { name = "Bag", value = false });
        Assert.False(bag.isEnabled);
        mWorld.Model.NotifyAnObserver(CityEventType.UPDATE_ENABLE, new CityNavigationValue { name = "Bag", value = true });
        Assert.True(bag.isEnabled);
    }

    /// <summary>With an invitation, a shown guild-war button and the invitation stand side by side; the invitation's
    /// end, or the guild-war button's own tap, puts each back in the middle.</summary>
    [Theory]
    [InlineData("GroupWarSignButton")]
    [InlineData("GroupWarPartyButton")]
    public void An_invitation_beside_a_guild_war_button_takes_the_right_and_goes_back_to_the_middle(string name)
    {
        var bottom = City.anchorBottom!;
        var (invite, war) = (bottom.Find("InviteButton")!, bottom.Find(name)!);
        // The guild-war button has to be visible before the invitation arrives, since the two
        // share the row only when both are shown.
        war.SetActive(true);
        mWorld.Model.NotifyAnObserver(CityEventType.SHOW_INVITE, null);
        // The invitation moves to x 50 and the guild-war button to -50; alone, each stands at x 0
        // on the same height of 465.
        Assert.Equal((new Vector3(50, 465, 0), new Vector3(-50, 465, 0), true), (invite.LocalPosition, war.LocalPosition, invite.ActiveSelf));
        mWorld.Model.NotifyAnObserver(CityEventType.HIDE_INVITE, null);
        Assert.Equal((new Vector3(0, 465, 0), false), (invite.LocalPosition, invite.ActiveSelf));
        // The tap both hides the guild-war button and puts it back at x 0.
        using (new LogCapture()) war.GetComponent<UIButton>()!.onClick.Invoke();
        Assert.Equal((new Vector3(0, 465, 0), false), (war.LocalPosition, war.ActiveSelf));
    }

    [Fact]
    public void A_level_up_pushed_by_the_server_opens_the_popup_unlocks_and_starts_the_guide_when_it_closes()
    {
        // Waits for the boss first, so that the push does not arrive among the replies to the
        // city's opening requests.
        mWorld.Until(() => City.Boss != null, "the city's first replies");
        Wait(mWorld.Player.Server.PushFixtureAsync(100, 101));
        mWorld.Until(() => LevelupPopup.Instance != null, "the level-up popup");
        // The lock is already gone while the popup is still open.
        Assert.False(mWorld.Navigation("Genuine").FindChild("Locker")!.ActiveSelf);
        Assert.False(mWorld.Model.IsShowLevelUp);
        LevelupPopup.Instance!.Close();
        mWorld.Scene.Step();
        // The guide's entry is read one frame after the popup closes.
        Assert.Equal("Genuine", ModelManager.GetModel<GuideModel>().Open?.id);
    }

    /// <summary>
    /// Blocks until the push is sent. Running past the deadline fails the assertion, and a failed
    /// push throws from Wait.
    /// </summary>
    static void Wait(Task task) => Assert.True(task.Wait(Framework.Net.Wait.Deadline), "the push");

    [Fact]
    public void The_user_bar_draws_the_profile_and_redraws_on_change()
    {
        var bar = City.anchorTop!.Find("Userinfo")!;
        Assert.Equal("热血的飞翔", Label(bar, "NickName").Text);
        // 万 stands for ten thousand, so this is about 500,000 shown with one decimal; 9999,
        // checked below, is still written in full.
        Assert.Equal("50.0万", Label(bar, "SilverCoin").Text);
        Assert.Equal("9/14", Label(bar, "VitValue").Text);
        Assert.Equal(14, mWorld.Global.User.orders_max);
        var user = mWorld.Global.User;
        (user.orders, user.silver, user.vip_lv, user.level, user.max_level) = (34, 9999, 12, 80, 80);
        mWorld.Global.NotifyAnObserver(GlobalEventType.UPDATE_USER_AFTER, null);
        // Only orders was set to 34, yet the maximum also reads 34, so it was refreshed for vip
        // level 12. The count turns red at 34 of 34 and stays plain at 9 of 14.
        Assert.Equal("[ff0000]34[-]/34", Label(bar, "VitValue").Text);
        Assert.Equal("9999", Label(bar, "SilverCoin").Text);
        // At the highest level, 80 of 80, the progress label gives "Max" in place of a figure.
        Assert.Equal("Max", Label(bar, "ExpProgress/Label").Text);
        var (one, two) = (bar.Find("Vip/Num1")!, bar.Find("Vip/Num2")!);
        // Level 12 is drawn as two digit sprites with the first at x 13; level 7 needs one, which
        // moves to x 18 while the second is hidden.
        Assert.Equal(("b_vip_1", 13f, "b_vip_2", true), (one.GetComponent<UISprite>()!.SpriteName, one.LocalPosition.X, two.GetComponent<UISprite>()!.SpriteName, two.ActiveSelf));
        user.vip_lv = 7;
        mWorld.Global.NotifyAnObserver(GlobalEventType.UPDATE_USER_AFTER, null);
        Assert.Equal(("b_vip_7", 18f, false), (one.GetComponent<UISprite>()!.SpriteName, one.LocalPosition.X, two.ActiveSelf));
    }

    [Fact]
    public void Orders_keep_their_maximum_when_the_vip_table_has_no_row()
    {
        var user = mWorld.Global.User;
        (user.vip_lv, user.orders, user.orders_max) = (40, 5, 99);
        mWorld.Global.NotifyAnObserver(GlobalEventType.UPDATE_USER_AFTER, null);
        // Vip level 40 has no row to take a maximum from, so the 99 already held by the user
        // stays.
        Assert.Equal("5/99", Label(City.anchorTop!, "Userinfo/VitValue").Text);
    }
}
