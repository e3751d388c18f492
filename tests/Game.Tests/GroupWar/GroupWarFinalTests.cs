/*
 * Runs the finals map for its three contests, cities, strongholds and palace, chosen by the type
 * given on opening. Open sets the type and waits for a condition that holds only once the
 * contest's reply has been drawn. From then on the map repeats its request on a scene timer,
 * pausing while a city's bracket is open. Tests usually choose the reply before the request that
 * should meet it, step the scene to fire timers, and read the drained request list to see what was
 * asked. Clock and model state that outlive a test are put back afterwards.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;

namespace Game.Tests.GroupWar;

/// <summary>The finals map through the real client on loopback: each contest's refresh and its repetition, the holders
/// with the sign badges, the tips rule, the palace bracket (arrows, fight markers, the final's countdown and marker, a
/// winner with the banquet states), the buildings' popups and the stronghold and palace duels.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GroupWarFinalTests : IDisposable
{
    readonly GroupWarPopups mWar = new();

    public void Dispose()
    {
        // Both countdowns live in the statically reached model, so they are cleared for the tests
        // that follow.
        Model.CountTime = 0;
        Model.FinalTime = 0;
        mWar.Dispose();
    }

    static GroupWarModel Model => GroupWarPopups.Model;

    /// <summary>
    /// Types 1, 2 and 3 open the cities, the strongholds and the palace, and the model's day
    /// becomes 4, 5 and 6 to match. The caller's condition should name something only the reply can
    /// bring about.
    /// </summary>
    GroupWarFinal Open(int type, Func<GroupWarFinal, bool> ready)
    {
        var map = mWar.Open<GroupWarFinal>(GroupWarFinal.Template, m => m.type = type);
        mWar.Until(() => ready(map), "the map's state");
        return map;
    }

    /// <summary>
    /// A building gets its Data from the reply, so a non-null value shows that the reply has been
    /// drawn.
    /// </summary>
    static bool Holds(GroupWarFinal map, int id) => map.mBuildings[id].Data != null;

    /// <summary>
    /// Waits in real time without stepping the scene, so requests already sent can arrive while no
    /// scene timer moves on.
    /// </summary>
    List<string> SentMeanwhile()
    {
        Thread.Sleep(150);
        return mWar.Sent(0);
    }

    [Fact]
    public void The_city_map_shows_the_holders_and_running_contests_names_its_buildings_downwards_and_asks_every_three_seconds()
    {
        var map = Open(1, m => Holds(m, 100003));
        Assert.Equal((4, false), (Model.Day, OndraHelper.GetNode(map, "Center/Stronghold")!.ActiveSelf));
        // City 0 and round 0 ask for the state of all cities at once; a single bracket names its
        // city.
        Assert.Contains("9:ak_unique=,cityid=0,df_unique=,page=1,round=0", mWar.Sent(0));
        var held = map.mBuildings[100003];
        Assert.Equal((true, "天下无双", false), (held.mMaster!.ActiveSelf, held.mName!.Text, held.mFighting!.ActiveSelf));
        Assert.Equal((false, true), (map.mBuildings[100002].mMaster!.ActiveSelf, map.mBuildings[100002].mFighting!.ActiveSelf));
        // Longer names are broken after each character so that they read downwards; a name of one
        // character gets no line break.
        Assert.Equal(("东", "西\n城", "青\n龙\n山\n寨"), (map.mBuildings[100001].mLabel!.Text, map.mBuildings[100002].mLabel!.Text, map.mBuildings[100005].mLabel!.Text));
        // the light over the cities goes after four seconds; the refresh comes every three
        var cities = OndraHelper.GetNode(map, "Center/City")!;
        // The light is looked up by its name prefix among the children, and one already destroyed
        // does not count as lit.
        bool Lit() => cities.Children.Any(c => c.Name.StartsWith("GroupWarCityLight", StringComparison.Ordinal) && !c.IsDestroyed);
        Assert.True(Lit());
        mWar.Scene.StepFor(Config.GroupWarRequestTime + 0.1f);
        Assert.Contains("9:ak_unique=,cityid=0,df_unique=,page=1,round=0", SentMeanwhile());
        // The two steps add up to 4.3 seconds, past the light's four, while the first alone was
        // enough for one refresh.
        mWar.Scene.StepFor(1.2f);
        Assert.False(Lit());
        // the palace keeps its locked look outside the palace day
        Assert.True(OndraHelper.GetNode(map, "Center/Palace/Locker")!.ActiveSelf);
    }

    [Fact]
    public void A_city_click_opens_its_bracket_and_pauses_the_refresh_until_the_bracket_closes()
    {
        mWar.Answer(9, "cities-held.json");
        var map = Open(1, m => Holds(m, 100001));
        // the palace has no holder here: its popup shows the unknown marker
        map.OnClickPalace();
        mWar.Scene.Step();
        mWar.Scene.Step();
        Assert.True(map.mPalaceInfo!.mMaster!.mUnknown!.ActiveSelf);
        // The bracket uses the same command as the map, so its reply has to be swapped in before
        // the click sends the request.
        mWar.Answer(9, "city-duels.json");
        map.OnClickCity(map.mBuildings[100001]);
        Assert.False(map.IsRefreshing);
        mWar.Until(() => map.mCityInfo!.mFight!.ActiveSelf, "the bracket");
        Assert.Contains("9:ak_unique=,cityid=100001,df_unique=,page=1,round=1", mWar.Sent(0));
        mWar.Scene.StepFor(Config.GroupWarRequestTime + 0.5f);
        // The open bracket may send requests of its own with its city's id, so only the map's
        // request for city 0 has to be absent.
        Assert.DoesNotContain("9:ak_unique=,cityid=0,df_unique=,page=1,round=0", SentMeanwhile());
        map.mCityInfo!.OnClickClose();
        Assert.True(map.IsRefreshing);
        // The scene is not stepped after the close, so this request comes from the close itself
        // and not from a timer running out.
        Assert.Contains("9:ak_unique=,cityid=0,df_unique=,page=1,round=0", SentMeanwhile());
    }

    /// <summary>
    /// The first row meets every condition. The second changes only the hour and the third only the
    /// holders, so each shows that its condition alone hides the tips.
    /// </summary>
    [Theory]
    [InlineData("cities-held.json", 21, true)]
    [InlineData("cities-held.json", 22, false)]
    [InlineData("cities-one-fought.json", 21, false)]
    public void The_tips_show_when_every_building_is_held_on_an_open_day_before_22(string holders, int hour, bool tips)
    {
        // Zone and clock are static, so they are saved here and restored in the finally block even
        // when an assertion fails.
        var (zone, clock) = (TimeHelper.DeviceZone, TimeHelper.DeviceUtcNow);
        try
        {
            TimeHelper.DeviceZone = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");
            // The hour is given in the device zone of UTC+8 and turned into UTC: 21 becomes 13:10
            // UTC, read as 21:10, and 22 becomes 14:10 UTC, read as 22:10.
            TimeHelper.DeviceUtcNow = () => new DateTime(2026, 12, 31, hour - 8, 10, 0, DateTimeKind.Utc);
            mWar.Answer(1, "state-finals.json");
            Model.DoInitiliaze();
            // The map is opened only after the finals' day reads as open in the model, since the
            // tips depend on it.
            mWar.Until(() => Model.GetDayStatus(4) == 1, "the finals' state");
            mWar.Answer(9, holders);
            var map = Open(1, m => Holds(m, 100004));
            mWar.Scene.Step();
            Assert.Equal(tips, map.mTips!.Node.ActiveSelf);
        }
        finally
        {
            (TimeHelper.DeviceZone, TimeHelper.DeviceUtcNow) = (zone, clock);
        }
    }

    [Fact]
    public void The_stronghold_map_badges_the_open_strongholds_and_opens_sign_up_holder_or_duel_by_their_state()
    {
        var map = Open(2, m => Holds(m, 100007));
        Assert.Equal(5, Model.Day);
        Assert.Contains("10:cityid=0,nickname=,page=1,type=0", mWar.Sent(0));
        // signf 1: the open stronghold reads 报名, the held and the fought ones carry no badge
        var open = map.mBuildings[100007];
        Assert.Equal((true, UIGroupWarFinalBuildingRender.SignOpen), (open.mSign!.ActiveSelf, open.mSignLabel!.Text));
        Assert.False(map.mBuildings[100006].mSign!.ActiveSelf);
        Assert.False(map.mBuildings[100005].mSign!.ActiveSelf);
        // The same click handler leads to three different views. Which one opens depends on the
        // building's state: open to sign-up, held, or being fought for.
        map.OnClickStronghold(open);
        mWar.Until(() => map.mStrongholdInfo is { } s && s.mLayout!.DataProvider is { Count: > 0 }, "the sign-up list");
        map.OnClickStronghold(map.mBuildings[100006]);
        mWar.Until(() => mWar.Scene.Live<GroupWarFinalStrongholdMaster>().Any(m => m.mMaster!.ActiveSelf), "the holder");
        // Single also proves that the click opened just one holder popup.
        Assert.Equal(100006, mWar.Scene.Live<GroupWarFinalStrongholdMaster>().Single().cityID);
        mWar.Sent(0);
        map.OnClickStronghold(map.mBuildings[100005]);
        mWar.Until(() => map.mFighting?.Data is GroupWarReportValue, "the stronghold's duel");
        Assert.Equal(100005, map.mClickCityID);
        // Type 1 with the stronghold's id asks for its duels, where the sign-up list uses type 3
        // and the map's overview type 0 with city 0.
        Assert.Contains("10:cityid=100005,nickname=,page=1,type=1", mWar.Sent(0));
        var feed = map.mFighting!.GetMessager()!;
        // A stronghold has no bracket, so the feed's place is 0, unlike the duels of a city or the
        // palace.
        Assert.Equal((5, 100005, 0), (feed.day, feed.cityid, feed.place));
        Assert.True(map.mFighting.Node.IsChildOf(map.mCenter!));
    }

    [Fact]
    public void The_palace_map_draws_the_bracket_with_arrows_and_the_finals_preview_counting_down()
    {
        mWar.Answer(12, "palace-preview.json");
        var map = Open(3, m => m.mFinalEncounter!.ActiveSelf);
        Assert.Equal(6, Model.Day);
        Assert.Equal((false, true), (OndraHelper.GetNode(map, "Center/Palace/Locker")!.ActiveSelf, OndraHelper.GetNode(map, "Center/Palace/Arrow")!.ActiveSelf));
        Assert.Equal(Color.White, OndraHelper.GetSprite(map, "Center/Palace/Sprite")!.Color);
        // The arrows stand for the four cities in order. The first and third won their
        // semi-finals, and those two guilds are named in the final's preview.
        Assert.Equal([true, false, true, false], map.mArrows.Select(a => a!.ActiveSelf));
        Assert.Equal(("百战军团", "[[]00ff00]烈焰[[]-]军团", true), (map.mFinalName1!.Text, map.mFinalName2!.Text, map.mFinalVS!.ActiveSelf));
        Assert.Equal("01:00:00", map.mFinalTime!.Text);
        // On the palace day the city cells are reused for the semi-finalists and switched to their
        // palace look.
        Assert.True(map.mBuildings[100003].isPalace);
        Assert.Equal("[[]00ff00]烈焰[[]-]军团", map.mBuildings[100003].mName!.Text);
    }

    [Fact]
    public void The_finals_countdown_runs_to_zero_and_stops_and_a_running_final_shows_its_marker()
    {
        mWar.Answer(12, "palace-final-soon.json");
        // The wait is for the countdown itself, so the text below is read before a full second of
        // scene time has gone by.
        var map = Open(3, m => m.IsFinalCounting);
        Assert.Equal("00:00:05", map.mFinalTime!.Text);
        // the refresh would restart the countdown: a running final from now on
        mWar.Answer(12, "palace-final.json");
        // One second takes 00:00:05 to 00:00:04 and the next four reach zero. The three-second
        // refresh falls within that time and meets the reply of the running final.
        mWar.Scene.StepFor(1);
        Assert.Equal("00:00:04", map.mFinalTime.Text);
        mWar.Scene.StepFor(4);
        mWar.Until(() => map.mPalaceFight3!.ActiveSelf, "the final's marker");
        // The text stays at zero and the countdown reads as stopped, so it does not run on below
        // zero or start again.
        Assert.Equal("00:00:00", map.mFinalTime.Text);
        Assert.False(map.IsFinalCounting);
        Assert.False(map.mFinalVS!.ActiveSelf);
        mWar.Sent(0);
        mWar.Answer(12, "palace-fights.json");
        map.AskPalaceFight(2, 3);
        mWar.Until(() => map.mFighting?.Data is GroupWarReportValue, "the final's duel");
        // The two arguments become the request's round and ctype: 2 and 3 for the final, where a
        // semi-final uses round 4. The second one is also the feed's place.
        Assert.Contains("12:ctype=3,nickname=,page=1,round=2", mWar.Sent(0));
        Assert.Equal((6, 3), (map.mFighting!.GetMessager()!.day, map.mFighting.GetMessager()!.place));
    }

    [Fact]
    public void The_semi_finals_show_their_markers_by_the_first_and_third_city()
    {
        mWar.Answer(12, "palace-semis.json");
        var map = Open(3, m => m.mPalaceFight1!.ActiveSelf);
        Assert.True(map.mPalaceFight2!.ActiveSelf);
        // While both semi-finals are running nobody has advanced, so there is neither an arrow nor
        // a preview of the final.
        Assert.All(map.mArrows, a => Assert.False(a!.ActiveSelf));
        Assert.False(map.mFinalEncounter!.ActiveSelf);
    }

    [Fact]
    public void Each_semi_final_marker_follows_its_own_first_city()
    {
        // The first semi-final (100001 against 100002) runs on, the second (100003 against 100004) is over for 100003.
        mWar.Answer(12, "palace-semis-mixed.json");
        // Waiting for the first marker shows that the reply has been drawn, so the second marker's
        // absence is a result and not just an early look.
        var map = Open(3, m => m.mPalaceFight1!.ActiveSelf);
        Assert.False(map.mPalaceFight2!.ActiveSelf);
    }

    [Fact]
    public void The_test_servers_palace_runs_its_semi_finals_whose_duels_open()
    {
        // No reply is chosen here, so the map shows the state the test server holds by default.
        var map = Open(3, m => m.mPalaceFight1!.ActiveSelf && m.mPalaceFight2!.ActiveSelf);
        map.AskPalaceFight(4, 1);
        mWar.Until(() => map.mFighting?.Data is GroupWarReportValue, "a semi-final's duel");
    }

    /// <summary>
    /// The rows are a guild that may still attend, one that has attended, whose button stays
    /// visible but disabled with another label, and one that sees no button at all.
    /// </summary>
    [Theory]
    [InlineData("palace-won.json", true, true, "庆功宴")]
    [InlineData("palace-won-taken.json", true, false, "已赴宴")]
    [InlineData("palace-won-guest.json", false, false, "庆功宴")]
    public void A_palace_winner_takes_its_city_hides_the_final_and_shows_the_banquet_by_the_party_state(string reply, bool shown, bool enabled, string label)
    {
        mWar.Answer(12, reply);
        // Both the winner's mark and the label are awaited, because they depend on the reply while
        // the label also follows the party state.
        var map = Open(3, m => m.mBuildings[100003].mMaster!.ActiveSelf && m.mPartyLabel!.Text == label);
        Assert.Equal((shown, enabled), (map.mParty!.ActiveSelf, map.mPartyButton!.isEnabled));
        Assert.Equal((false, false), (map.mPalaceFight3!.ActiveSelf, map.mFinalEncounter!.ActiveSelf));
        // Only the row with an enabled button goes on to open the banquet.
        if (!enabled) return;
        map.OnClickParty();
        mWar.Until(() => mWar.Scene.Live<GroupWarFinalWinner>().Any(), "the banquet");
        Assert.Equal("百战军团", mWar.Scene.Live<GroupWarFinalWinner>().Single().mLabel!.Text);
    }

    [Fact]
    public void Back_stops_every_timer_and_observer_and_the_main_screens_final_buttons_open_the_map_by_type()
    {
        ModuleManager.Show(ModuleName.GroupWar);
        mWar.Scene.Step();
        var main = mWar.Scene.Live<GroupWarController>().Single();
        // The main screen has to have its war state before one of its final buttons is used.
        mWar.Until(() => main.mGroupInfo!.Text.Length > 0, "the war's state");
        main.OpenFinal(2);
        mWar.Scene.Step();
        mWar.Scene.Step();
        var map = mWar.Scene.Live<GroupWarFinal>().Single();
        Assert.Equal(2, map.type);
        mWar.Until(() => Holds(map, 100005), "the strongholds");
        map.OnClickBack();
        mWar.Scene.Step();
        Assert.Empty(mWar.Scene.Live<GroupWarFinal>());
        // An observer left on the static model would go on calling a destroyed map, so both
        // registrations are checked after going back.
        Assert.False(Model.HasObserver(GroupWarEventType.GET_STRONGHOLD_MASTER_SUCCEED));
        Assert.False(Model.HasObserver(GroupWarEventType.TIME_FINISH));
        mWar.Sent(0);
        mWar.Scene.StepFor(Config.GroupWarRequestTime * 2);
        // Two full intervals have passed. Only the stronghold command is looked for, as the main
        // screen is still open and may send requests of its own.
        Assert.DoesNotContain(SentMeanwhile(), s => s.StartsWith("10:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_main_screens_countdown_end_asks_for_the_contest_at_once()
    {
        mWar.Answer(12, "palace-preview.json");
        var map = Open(3, m => m.mFinalEncounter!.ActiveSelf);
        mWar.Sent(0);
        Model.NotifyAnObserver(GroupWarEventType.TIME_FINISH, null);
        // The scene is not stepped after the notice, so the request is an answer to it and not to
        // the refresh timer, which stays on.
        Assert.Contains("12:ctype=0,nickname=,page=1,round=0", SentMeanwhile());
        Assert.True(map.IsRefreshing);
    }

    [Fact]
    public void The_lone_stronghold_cell_shows_nothing_the_marker_or_the_holder_by_its_state()
    {
        var cell = mWar.Open<UIGroupWarFinalStrongholdRender>(UIGroupWarFinalStrongholdRender.Template);
        // Flag 0 shows neither part, 1 the fight marker and 2 the holder. The same cell takes them
        // in turn, so each change must also switch off what the last one showed.
        cell.Data = new GroupWarBuildingInfoValue { cityid = 100005, flag = 0 };
        Assert.Equal((false, false), (cell.mMaster!.ActiveSelf, cell.mFighting!.ActiveSelf));
        cell.Data = new GroupWarBuildingInfoValue { cityid = 100005, flag = 1 };
        Assert.Equal((false, true), (cell.mMaster.ActiveSelf, cell.mFighting.ActiveSelf));
        cell.Data = new GroupWarBuildingInfoValue { cityid = 100005, flag = 2, family_name = "[b]", pattern = "1,5,9,13" };
        Assert.Equal((true, false, "[[]b]"), (cell.mMaster.ActiveSelf, cell.mFighting.ActiveSelf, cell.mName!.Text));
    }
}
