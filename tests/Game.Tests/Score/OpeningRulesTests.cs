using TestServer;
using TestServer.Rules;

namespace Game.Tests.Score;

/// <summary>
/// A role made on the test server starts the opening as a new player: the leader of its sex alone in the lineup, its
/// own idle stage raised by won boss fights only, any held hero placed, the second recruitment package free once. A
/// seeded role keeps the fixtures.
/// </summary>
public sealed class OpeningRulesTests : IDisposable
{
    readonly string mFolder = Path.Combine(Path.GetTempPath(), "GameClient-opening", Guid.NewGuid().ToString("N"));
    readonly AccountBook mBook;
    readonly RuleBook mRules;
    readonly FixtureStore mFixtures = new(FixtureStore.DefaultFolder);

    public OpeningRulesTests()
    {
        mBook = new AccountBook(FixtureStore.DefaultFolder);
        mRules = new RuleBook(mBook, new Tables(Tables.DefaultFolder));
    }

    /// <summary>Registers <paramref name="name"/>, makes its role of <paramref name="sex"/> and enters: the enter record.</summary>
    ASObject NewRole(string name, int sex)
    {
        Assert.StartsWith("ok:", mBook.Register(name, "pw01", "pw01"));
        return Enter(name, sex);
    }

    ASObject Enter(string name, int? sex = null)
    {
        var session = new AccountSession();
        var login = (ASObject)mBook.Answer(session, new ReceivedRequest(1, 99, 1, 0, new ASObject { ["userName"] = name, ["passWord"] = name == "hero01" ? "123456" : "pw01" }, []));
        var info = (ASObject)login["info"]!;
        var signed = new ASObject { ["user_id"] = info["user_id"], ["sign"] = info["check_key"] };
        if (sex is { } s)
            Assert.Equal(1, Convert.ToInt32(((ASObject)mBook.Answer(session, new ReceivedRequest(2, 1, 1, 0,
                new ASObject { ["user_id"] = info["user_id"], ["sign"] = info["check_key"], ["userName"] = "新" + name[^2..], ["sex_id"] = s }, [])))["result"]));
        var player = (ASObject)((ASObject)mBook.Answer(session, new ReceivedRequest(3, 1, 2, 0, signed, [])))["playerVO"]!;
        mRules.Entered(name, player, mFixtures);
        return player;
    }

    object? Ask(string account, int dest, int cmd, ASObject? args = null, Fixture? fixture = null) =>
        mRules.Answer(account, new ReceivedRequest(1, dest, cmd, 0, args ?? new ASObject(), []), fixture ?? mFixtures.Find(dest, cmd, account), mFixtures) is { } reply
            ? reply.Answer.FromFixture ? FixtureStore.BodyFor((fixture ?? mFixtures.Find(dest, cmd, account))!, args) : reply.Answer.Body
            : FixtureStore.BodyFor(mFixtures.Find(dest, cmd, account)!, args);

    long SilverOf(string account) => mBook.Play(account, (state, profile) => (object)state.Get(profile, "silver", 0)) is long silver ? silver : -1;

    int Stage(string account) => ((HandUpBattleListValue)Ask(account, 42, 1)!).gid;

    List<(int Htid, int HeroId, int Place, int Pos)> Heroes(string account) =>
        [.. ((object[])((ASObject)Ask(account, 2, 1)!)["herolist"]!).Cast<ASObject>()
            .Select(h => (Convert.ToInt32(h["htid"]), Convert.ToInt32(h["hero_id"]), Convert.ToInt32(h["is_on"]), Convert.ToInt32(h["hpos"])))];

    List<(int Htid, int HeroId, int Place, int Pos)> Lineup(string account) => Heroes(account).FindAll(h => h.Place is 1 or 2 or 4);

    [Theory]
    // sex, the leader's XmlHero and its quality: both ends of the opening's last step
    [InlineData(1, 10005, 3)]
    [InlineData(2, 10002, 4)]
    public void A_new_role_holds_its_sexs_leader_alone(int sex, int leader, int quality)
    {
        var player = NewRole("fresh0" + sex, sex);
        Assert.Equal(leader, Convert.ToInt32(player["hero_id"]));
        Assert.Equal(quality, new Tables(Tables.DefaultFolder).Number("XmlHero", leader, "quality"));
        Assert.Equal([(10001, leader, 1, 1)], Lineup("fresh0" + sex));
        Assert.Single((object[])((ASObject)Ask("fresh0" + sex, 2, 1)!)["herolist"]!);
        // Nothing is worn beyond the leader's place, so the first recruit placed wears nothing of the sample's.
        foreach (var (dest, cmd, field) in new[] { (3, 1, "itemVO"), (3, 14, "listvo"), (6, 6, "listvo") })
            Assert.DoesNotContain(((object[])((ASObject)Ask("fresh0" + sex, dest, cmd)!)[field]!).Cast<ASObject>(), p => Convert.ToInt32(p["hpos"]) > 1);
        // A second enter lays nothing again: a recruit placed stays.
        Ask("fresh0" + sex, 22, 2, new ASObject { ["shopid"] = 3102, ["buy_proc"] = 1 });
        Enter("fresh0" + sex);
        Assert.Equal([(10001, leader, 1, 1), (990001, 1003, 8, 0)], Heroes("fresh0" + sex));
    }

    [Fact]
    public void A_new_roles_idle_stage_starts_before_the_first_boss_and_only_won_fights_raise_it()
    {
        NewRole("stage01", 1);
        Assert.Equal(661000, Stage("stage01"));
        Directory.CreateDirectory(Path.Combine(mFolder, "battle"));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Guide", "fixtures", "42-2-lost.json"), Path.Combine(mFolder, "42-2.json"));
        File.Copy(Path.Combine(FixtureStore.DefaultFolder, "battle", "42-2-lost.bin"), Path.Combine(mFolder, "battle", "42-2-lost.bin"));
        var lost = new FixtureStore(mFolder).Find(42, 2)!;
        Assert.Equal(0, Network.ProtobufCoder.Decode<BattleFightValue>(((PreparedBody)Ask("stage01", 42, 2, fixture: lost)!).Bytes).win);
        Assert.Equal(661000, Stage("stage01"));
        // The three boss fights of the first city guides leave it at the stage whose boss starts the next guide.
        for (int fight = 0; fight < 3; fight++) Ask("stage01", 42, 2);
        var state = (HandUpBattleListValue)Ask("stage01", 42, 1)!;
        Assert.Equal((661003, 0), (state.gid, state.hgbox));
        // A seeded role keeps the idle fixture's stage, won fights or not.
        Ask("hero01", 42, 2);
        Assert.Equal(661003, Stage("hero01"));
    }

    long Exp(string account) => mBook.Play(account, (state, profile) => (object)state.Get(profile, "exp", 0)) is long exp ? exp : -1;

    /// <summary>The experience an automatic fight's report pays (its reward field), the item drops aside.</summary>
    static long FightExp(object? body) =>
        Network.ProtobufCoder.Decode<BattleFightValue>(((PreparedBody)body!).Bytes).rewardInfo.Where(r => r is { bid: 9, id: 99911 }).Sum(r => r.num);

    [Fact]
    public void A_new_role_starts_below_the_opening_gates_levels_by_idling_and_its_claimed_box_is_the_idle_states()
    {
        var player = NewRole("level01", 2);
        Assert.Equal((18, 1580, 2400), (Convert.ToInt32(player["level"]), Convert.ToInt32(player["exp"]), Convert.ToInt32(player["max_exp"])));
        Assert.Equal(18, Convert.ToInt32(((object[])((ASObject)Ask("level01", 2, 1)!)["herolist"]!).Cast<ASObject>()
            .Single(h => Convert.ToInt32(h["is_on"]) == 1)["hero_level"]));
        for (int fight = 0; fight < 4; fight++) Ask("level01", 42, 2);
        Assert.Equal(661004, Stage("level01"));

        // An automatic fight pays the stage's share of its hourly experience beside the report's item drop; a seeded
        // role's report pays its drops alone.
        Assert.Equal(2500 / 360, FightExp(Ask("level01", 42, 6)));
        Assert.Equal(1580 + 2500 / 360, Exp("level01"));
        Assert.Equal(0, FightExp(Ask("hero01", 42, 6)));

        // The box claimed is the idle state's hgbox from then on; the 800 experience each box holds climb the level curve.
        Assert.Equal(0, ((HandUpBattleListValue)Ask("level01", 42, 1)!).hgbox);
        Ask("level01", 42, 5, new ASObject { ["gid"] = 661000 });
        Assert.Equal(661000, ((HandUpBattleListValue)Ask("level01", 42, 1)!).hgbox);
        Assert.Equal(1580 + 2500 / 360 + 800, Exp("level01"));
        Ask("level01", 42, 5, new ASObject { ["gid"] = 661005 });
        Assert.Equal(661005, ((HandUpBattleListValue)Ask("level01", 42, 1)!).hgbox);
        Assert.Equal(19L, mBook.Play("level01", (state, profile) => (object)state.Get(profile, "level", 0)));
        Assert.Equal(0, ((HandUpBattleListValue)Ask("hero01", 42, 1)!).hgbox);
    }

    static List<(int, int, int)> Paid(object? reply) =>
        [.. ((object?[])((ASObject)reply!)["rewardinfo"]!).Cast<ASObject>().Select(r => (Convert.ToInt32(r["bid"]), Convert.ToInt32(r["id"]), Convert.ToInt32(r["num"])))];

    [Fact]
    public void A_stage_box_pays_its_own_rows_content_once_for_a_seeded_role_as_for_a_new_one()
    {
        long silver = SilverOf("hero01");
        Assert.Equal([(6, 12001, 5), (9, 99901, 10000), (9, 99911, 800)], Paid(Ask("hero01", 42, 5, new ASObject { ["gid"] = 661005 })));
        Assert.Equal(silver + 10000, SilverOf("hero01"));
        Assert.Equal(661005, ((HandUpBattleListValue)Ask("hero01", 42, 1)!).hgbox);
        // The same box again, or one before it, is refused and pays nothing.
        foreach (var gid in new[] { 661005, 661000 })
        {
            var again = (ASObject)Ask("hero01", 42, 5, new ASObject { ["gid"] = gid })!;
            Assert.Equal(0, Convert.ToInt32(((ASObject)again["actionResult"]!)["result"]));
        }
        Assert.Equal(silver + 10000, SilverOf("hero01"));
        Assert.Equal([(6, 12002, 3), (1, 3001, 1), (9, 99901, 20000), (9, 99911, 800)], Paid(Ask("hero01", 42, 5, new ASObject { ["gid"] = 661010 })));
    }

    [Fact]
    public void Any_held_hero_is_placed_and_the_one_it_replaces_goes_to_the_bench()
    {
        // Ten recruits, 990001 to 990010, in the bag.
        NewRole("place01", 2);
        Ask("place01", 22, 2, new ASObject { ["shopid"] = 3102, ["buy_proc"] = 10 });
        List<(int, int, int)> Place(int pos, int htid) =>
            [.. ((object[])((ASObject)Ask("place01", 2, 5, new ASObject { ["pos"] = pos, ["htid"] = htid })!)["heroinfo"]!).Cast<ASObject>()
                .Select(h => (Convert.ToInt32(h["htid"]), Convert.ToInt32(h["is_on"]), Convert.ToInt32(h["hpos"])))];
        Assert.Equal([(990001, 2, 2)], Place(2, 990001));
        Assert.Equal([(990002, 2, 2), (990001, 8, 0)], Place(2, 990002));
        Assert.Equal([10001, 990002], Lineup("place01").Select(h => h.Htid).Order());
        // A hero not held, or a place outside the lineup, gets the fixture's refusal.
        foreach (var (pos, htid) in new[] { (2, 999999), (7, 990003) })
            Assert.Equal(0, Convert.ToInt32(((ASObject)((ASObject)Ask("place01", 2, 5, new ASObject { ["pos"] = pos, ["htid"] = htid })!)["actionResult"]!)["result"]));
    }

    [Fact]
    public void The_second_recruitment_package_is_free_until_a_new_role_recruits_once_and_the_recruit_joins_the_bag()
    {
        NewRole("shop01", 1);
        int Downtime(string account) => Convert.ToInt32(((ASObject)((object[])((ASObject)Ask(account, 22, 1)!)["shopList"]!)[1])["downtime"]);
        Assert.Equal(0, Downtime("shop01"));
        int Held(int hero) => ((object[])((ASObject)Ask("shop01", 2, 1)!)["herolist"]!).Cast<ASObject>()
            .Count(h => Convert.ToInt32(h["hero_id"]) == hero && Convert.ToInt32(h["is_on"]) == 8);
        int before = Held(1003);
        Assert.Equal([1003], ((object[])((ASObject)Ask("shop01", 22, 2, new ASObject { ["shopid"] = 3102, ["buy_proc"] = 1 })!)["heroinfo"]!).Select(Convert.ToInt32));
        // The recruited hero waits in the bag, where the lineup's choice lists it, and strengthens a level for its step's silver.
        Assert.Equal(before + 1, Held(1003));
        var recruit = ((object[])((ASObject)Ask("shop01", 2, 1)!)["herolist"]!).Cast<ASObject>().Single(h => Convert.ToInt32(h["htid"]) >= 990001);
        long silver = SilverOf("shop01");
        var grown = (ASObject)((ASObject)Ask("shop01", 2, 10, new ASObject { ["htid"] = recruit["htid"], ["num"] = 1 })!)["heroinfo"]!;
        long step = new Tables(Tables.DefaultFolder).Levels((int)new Tables(Tables.DefaultFolder).Number("XmlHero", 1003, "level_exp"))[0];
        Assert.Equal((2, silver - step), (Convert.ToInt32(grown["hero_level"]), SilverOf("shop01")));
        Assert.Equal(7200, Downtime("shop01"));
        Assert.Equal(7200, Downtime("hero01"));
    }

    /// <summary>The chapter list as (chapter, open, stars, chests) and its nodes as (npc, beaten, degree, fight, shown).</summary>
    List<(int Chapter, int Open, int Stars, string Chests, string Nodes)> Campaign(string account)
    {
        static int N(ASObject o, string key) => Convert.ToInt32(o[key]);
        static string Node(ASObject n) => string.Join(":", new[] { "npc_id", "is_beat", "degree", "fight", "show" }.Select(k => N(n, k)));
        return [.. ((object[])((ASObject)Ask(account, 4, 1)!)["listvo"]!).Cast<ASObject>().Select(c => (N(c, "dungeon_id"), N(c, "is_open"), N(c, "cur_star"),
            string.Join(",", ((object[])c["change"]!).Select(Convert.ToInt32)), string.Join(" ", ((object[])c["npc_info"]!).Cast<ASObject>().Select(Node))))];
    }

    int Result(object? reply) => Convert.ToInt32(((ASObject)((ASObject)reply!)["actionResult"]!)["result"]);

    /// <summary>A node's fight (4, 7) and its one wave (4, 2); the wave's winner.</summary>
    string Fight(string account, int chapter, int npc, int degree)
    {
        Assert.Equal(1, Result(Ask(account, 4, 7, new ASObject { ["dungeon_id"] = chapter, ["npc_id"] = npc, ["type_army"] = degree })));
        var wave = Network.ProtobufCoder.Decode<BattleFightValue>(((PreparedBody)Ask(account, 4, 2, new ASObject { ["npc_id"] = npc, ["type_army"] = degree, ["wave"] = 1 })!).Bytes);
        Assert.Equal(1, wave.actionResult!.result);
        return wave.battleInfo!.btResult ?? "";
    }

    void Win(string account, int npc, int degree, int chapter = 66099) => Assert.Equal("ATTACKER", Fight(account, chapter, npc, degree));

    [Fact]
    public void A_new_roles_campaign_starts_at_the_first_chapters_first_node_and_keeps_what_its_won_fights_leave()
    {
        NewRole("camp01", 1);
        Assert.Equal([(66099, 1, 0, "0,0,0", "666001:0:0:0:1 666002:0:0:0:0 666003:0:0:0:0 666004:0:0:0:0 666005:0:0:0:0 661006:0:0:0:0 666012:0:0:0:0"),
            (66100, 0, 0, "0,0,0", "662006:0:0:0:0 662007:0:0:0:0 663008:0:0:0:0 664010:0:0:0:0 665010:0:0:0:0")], Campaign("camp01"));
        // A node not shown yet cannot be fought.
        Assert.Equal(0, Result(Ask("camp01", 4, 7, new ASObject { ["dungeon_id"] = 66099, ["npc_id"] = 666002, ["type_army"] = 1 })));
        // Not yet the first chest's one star.
        Assert.Equal(0, Result(Ask("camp01", 4, 10, new ASObject { ["dungeon_id"] = 66099, ["cstar"] = 1 })));
        // A win shows the next node; a second at the same difficulty adds a try, no star; a harder one a star.
        Win("camp01", 666001, 1);
        Win("camp01", 666001, 1);
        Win("camp01", 666001, 3);
        Assert.Equal("666001:1:2:3:1 666002:0:0:0:1 666003:0:0:0:0", Campaign("camp01")[0].Nodes[..44]);
        // The first chest once; the second's fourteen stars are not there.
        Assert.Equal(1, Result(Ask("camp01", 4, 10, new ASObject { ["dungeon_id"] = 66099, ["cstar"] = 1 })));
        Assert.Equal(0, Result(Ask("camp01", 4, 10, new ASObject { ["dungeon_id"] = 66099, ["cstar"] = 1 })));
        Assert.Equal(0, Result(Ask("camp01", 4, 10, new ASObject { ["dungeon_id"] = 66099, ["cstar"] = 14 })));
        foreach (int npc in new[] { 666002, 666003, 666004, 666005 }) Win("camp01", npc, 1);
        // The fifth shows the chapter's last node, which opens the next chapter, the one after it following locked; a
        // relogin keeps it all. The idle stage among the nodes stays hidden: this role's idle battle has not passed it.
        Win("camp01", 666012, 1);
        Enter("camp01");
        var campaign = Campaign("camp01");
        Assert.Equal([(66099, 1, 7, "2,0,0"), (66100, 1, 0, "0,0,0"), (66001, 0, 0, "0,0,0")], campaign.Select(c => (c.Chapter, c.Open, c.Stars, c.Chests)));
        Assert.EndsWith("661006:0:0:0:0 666012:1:1:1:1", campaign[0].Nodes);
        Assert.StartsWith("662006:0:0:0:1 662007:0:0:0:0", campaign[1].Nodes);
        // A seeded role keeps the fixture's campaign.
        Assert.Equal(66001, Campaign("hero01")[0].Chapter);
    }

    /// <summary>The campaign guide's node is the idle stage 661006: a role that idled past it and never opened the
    /// campaign finds it beaten with one star and the first chest due, while the chapter's last node waits for the
    /// fifth; a stage not passed yet stays hidden.</summary>
    [Theory]
    [InlineData(661010, "661006:1:1:0:1 666012:0:0:0:0", 1)]
    [InlineData(661006, "661006:1:1:0:1 666012:0:0:0:0", 1)]
    [InlineData(661005, "661006:0:0:0:0 666012:0:0:0:0", 0)]
    public void An_idle_stage_the_role_has_passed_is_a_beaten_node_of_its_campaign(int stage, string nodes, int chest)
    {
        NewRole("idle01", 2);
        mBook.Play("idle01", (state, _) =>
        {
            state.idle_stage = stage;
            return "";
        });
        var first = Campaign("idle01")[0];
        Assert.EndsWith(nodes, first.Nodes);
        Assert.StartsWith("666001:0:0:0:1 666002:0:0:0:0", first.Nodes);
        Assert.Equal(chest, first.Stars);
        Assert.Equal(chest, Result(Ask("idle01", 4, 10, new ASObject { ["dungeon_id"] = 66099, ["cstar"] = 1 })));
        if (chest == 0) return;
        // Fought again it keeps its star and counts the try.
        Win("idle01", 661006, 1);
        Assert.EndsWith("661006:1:1:1:1 666012:0:0:0:0", Campaign("idle01")[0].Nodes);
    }

    /// <summary>A new role's star collection is its own: a claim needs its idle stars to reach the stage's need, the
    /// upgraded reward costs gold where the stage offers it, and each paid claim moves the stage on, kept over a relogin.</summary>
    [Fact]
    public void A_new_roles_star_collection_claims_are_checked_against_its_idle_stars_and_move_its_own_stage_on()
    {
        NewRole("star01", 1);
        void Idle(int stage, long gold = -1) => mBook.Play("star01", (state, _) =>
        {
            state.idle_stage = stage;
            if (gold >= 0) state.Set("gold", gold, DateTimeOffset.UtcNow.ToUnixTimeSeconds());
            return "";
        });
        int Stage(string account) => Convert.ToInt32(((ASObject)Ask(account, 4, 18)!)["has"]);
        object? Claim(int stars, int gold) => Ask("star01", 4, 19, new ASObject { ["star"] = stars, ["is_gold"] = gold });
        long Items(string account, int item) => ((object[])((ASObject)Ask(account, 3, 12)!)["itemVO"]!).Cast<ASObject>()
            .Where(i => Convert.ToInt32(i["item_id"]) == item).Sum(i => Convert.ToInt64(i["num"]));
        int Heroes(int hero) => ((object[])((ASObject)Ask("star01", 2, 1)!)["herolist"]!).Cast<ASObject>().Count(h => Convert.ToInt32(h["hero_id"]) == hero);

        Assert.Equal(1, Stage("star01"));
        // Stage 1 needs three idle stars: two are refused, nine pay its hero and move on to stage 2.
        Idle(661002);
        Assert.Equal(0, Result(Claim(3, 0)));
        Idle(661009);
        int leaders = Heroes(10001);
        var paid = (ASObject)Claim(3, 0)!;
        Assert.Equal((1, 2, 2), (Result(paid), Convert.ToInt32(paid["has"]), Convert.ToInt32(paid["star_id"])));
        Assert.Equal(leaders + 1, Heroes(10001));
        // Stage 2 needs ten; its upgraded reward costs 200 gold, refused without them and taken with them.
        Assert.Equal(0, Result(Claim(10, 0)));
        Idle(661010, gold: 199);
        Assert.Equal(0, Result(Claim(10, 1)));
        Idle(661010, gold: 250);
        long upgraded = Items("star01", 12003);
        Assert.Equal(1, Result(Claim(10, 1)));
        Assert.Equal((upgraded + 5, 50L), (Items("star01", 12003), mBook.Play("star01", (state, profile) => (object)state.Get(profile, "gold", 0)) as long? ?? -1));
        // No stage is left after the last: a claim is refused; a relogin keeps the stage.
        Assert.Equal(0, Result(Claim(10, 0)));
        Enter("star01");
        Assert.Equal(3, Stage("star01"));
        // A seeded role keeps the fixtures' answers.
        Assert.Equal((1, 2), (Stage("hero01"), Convert.ToInt32(((ASObject)Ask("hero01", 4, 19, new ASObject { ["star"] = 3, ["is_gold"] = 0 })!)["has"])));
    }

    [Fact]
    public void A_new_roles_first_fight_of_the_lost_guide_node_is_lost_and_a_later_try_wins_and_opens_the_chapter_after()
    {
        NewRole("camp02", 2);
        mBook.Play("camp02", (state, _) =>
        {
            foreach (int npc in new[] { 666001, 666002, 666003, 666004, 666005, 661006, 666012, 662006, 662007, 663008 }) state.nodes[npc] = [1, 1];
            return "";
        });
        // The fixture's report of 664010 is lost: the node stays unbeaten and the chapter's last node hidden.
        Assert.Equal("DEFENCER", Fight("camp02", 66100, 664010, 1));
        Assert.EndsWith("664010:0:0:0:1 665010:0:0:0:0", Campaign("camp02")[1].Nodes);
        Win("camp02", 664010, 1, 66100);
        Win("camp02", 665010, 1, 66100);
        var campaign = Campaign("camp02");
        Assert.EndsWith("664010:1:1:1:1 665010:1:1:1:1", campaign[1].Nodes);
        Assert.Equal([(66100, 1), (66001, 1), (66002, 0)], campaign.Skip(1).Select(c => (c.Chapter, c.Open)));
        // A seeded role's wave of that node stays lost whatever came before (stamina for two fights given).
        mBook.Play("hero01", (state, _) => { state.Set("orders", 12, DateTimeOffset.UtcNow.ToUnixTimeSeconds()); return ""; });
        string SeededWave() => Network.ProtobufCoder.Decode<BattleFightValue>(((PreparedBody)Ask("hero01", 4, 2,
            new ASObject { ["npc_id"] = 664010, ["type_army"] = 1, ["wave"] = 1 })!).Bytes).battleInfo!.btResult ?? "";
        Assert.Equal(["DEFENCER", "DEFENCER"], new[] { SeededWave(), SeededWave() });
    }

    public void Dispose()
    {
        try { Directory.Delete(mFolder, recursive: true); } catch (IOException) { }
    }
}
