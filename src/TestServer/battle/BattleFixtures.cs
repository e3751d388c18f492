using static TestServer.ReportBuilder;

namespace TestServer;

/// <summary>
/// Every prepared battle body the game fixtures send, by file name under "battle/" of the fixture folder: wave
/// reports, fights played at once, stored reports, team battles and refusals. The committed files are these bytes;
/// a test keeps them equal, and <see cref="WriteAll"/> rewrites them after a change here.
/// </summary>
public static class BattleFixtures
{
    /// <summary>The sample player of the fixtures, as the enter reply names them.</summary>
    public const string PlayerId = "880000";
    public const string PlayerName = "热血的飞翔";
    public const string Folder = "battle";

    /// <summary>The player's team in the team battles.</summary>
    public static readonly IReadOnlySet<string> Team = new HashSet<string> { PlayerId, "880002", "880003" };

    /// <summary>The skill cells the reports use; the content host's XmlSkillCell table holds them.</summary>
    public static readonly IReadOnlySet<int> SkillCells = new HashSet<int> { 1001, 1002, 2001, 3001, 3002, 3003, 3004, 3005, 3006, 3007, 4012, 4013, 4014, 4015, 4016, 4017 };

    /// <summary>The bodies that break the client's rules on purpose, with what the report check says of them.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Faulty = new Dictionary<string, string[]>
    {
        ["42-6-badkey"] = ["course 2 is acted by unknown card 1-880000-29999", "course 2 updates unknown card 1-880000-29999"],
    };

    public static IReadOnlyDictionary<string, ProtoMessage> All()
    {
        var all = new SortedDictionary<string, ProtoMessage>(StringComparer.Ordinal);
        // Campaign node 101001 is won in three waves; node 101002 is lost in its second wave.
        for (int wave = 1; wave <= 3; wave++) all[$"4-2-101001-w{wave}"] = Wave(wave, true, 100 * wave);
        all["4-2-101002-w1"] = Wave(1, true, 60);
        all["4-2-101002-w2"] = Wave(2, false, 0);
        // Chapter 66002's open node is won in one wave whose experience takes the player of level 44 to 45, the qi orbs'
        // gate, whose guide then opens.
        all["4-2-101005-w1"] = Wave(1, true, 150).Add("rewardInfo", Reward(0, 1, 4000, "exp"));
        // A new role's first chapter, each node of one wave, all won: five plain nodes, the sixth that the campaign guide
        // fights (the idle stage 661006, which the role's idle road has passed) and the seventh that opens the next chapter. The fifth's experience lifts a role of level 19 to 20,
        // the campaign guide's gate.
        foreach (var (node, silver) in new[] { (666001, 100), (666002, 120), (666003, 140), (666004, 160), (661006, 320), (666012, 340) })
            all[$"4-2-{node}-w1"] = Wave(1, true, silver);
        all["4-2-666005-w1"] = Wave(1, true, 180).Add("rewardInfo", Reward(0, 1, 2500, "exp"));
        // The second chapter: the five nodes whose first fight starts a guide. 664010's first fight is lost (its node
        // stays unbeaten, so its next fight is a first fight again); a later try of a role made on the test server wins.
        foreach (var (node, silver) in new[] { (662006, 200), (662007, 220), (663008, 240), (665010, 300) })
            all[$"4-2-{node}-w1"] = Wave(1, true, silver);
        all["4-2-664010-w1"] = Wave(1, false, 0);
        all["4-2-664010-w1-again"] = Wave(1, true, 260);
        // Chapter 66002's last node is won in one wave with two lucky extras.
        all["4-2-101006-w1"] = Lucky(Wave(1, true, 120), Item(12001, 2), Item(12002, 1));
        all["4-5-w1"] = Wave(1, true, 80);
        all["4-13-w1"] = Wave(1, true, 500);
        all["8-3"] = Wave(1, true, 0);
        for (int wave = 1; wave <= 3; wave++) all[$"1-5-w{wave}"] = Wave(wave, true, 0);

        // The result screens read these replies' rewards: the arena deals two rewards to its cards, a robbery one with
        // its fragment (fragment 5502 is robbed in vain), the money dungeon its damage and silver, the dragon its goods.
        all["14-6"] = Duel("arena", win: true, fill: f => f.Set("getexp", 30).Add("rewardInfo", Item(30001, 2)));
        all["16-3"] = Duel("snatch", win: true, fill: f => f.Set("get_frag", 5501));
        all["16-3-none"] = Duel("snatch", win: true, fill: f => f.Set("get_frag", 0));
        all["17-4"] = Boss("boss", 20001, f => f.Set("get_prestige", 15));
        all["18-4"] = Boss("diaoda", 20002);
        all["30-2"] = Duel("peento", win: false);
        all["13-10"] = Duel("friend", win: true, enemyId: "880001", enemyName: "好友", exchange: true);
        // The prison's fights: a won reward level pays its section reward, any other won level only silver.
        all["33-6"] = Duel("hell", win: true, fill: f => f.Set("win", 1).Set("silver", 1200).Set("hellreward", HellReward()));
        all["33-6-plain"] = Duel("hell", win: true, fill: f => f.Set("win", 1).Set("silver", 800));
        all["33-6-lost"] = Duel("hell-lost", win: false, fill: f => f.Set("win", 0).Set("silver", 0));
        all["9-42"] = Boss("dragon", 20001, f => f.Add("rewardInfo", Item(12202, 2)).Add("rewardInfo", Item(30001, 5)));
        all["4-13-250001-w1"] = Money();
        all["4-23"] = Duel("expedition", win: true);
        all["24-35"] = Boss("cityboss", 20002);
        all["24-35-won"] = Duel("cityboss-won", win: true, fill: f => f.Set("win", 1));
        all["42-2"] = Duel("handup", win: true, fill: f => f.Set("win", 1));
        // A lost idle boss fight: a new role's stage stays where it was.
        all["42-2-lost"] = Duel("handup-lost", win: false, fill: f => f.Set("win", 0));
        // The idle battle's automatic fight: the next one is due 7 + 3 seconds later.
        all["42-6"] = Duel("handup-auto", win: true, fill: f => f.Set("actionResult", Success().Set("cold_time", 7)));
        // Automatic idle fights the idle replay tests send in place of (42,6)'s: one of every course kind and motion,
        // and one whose acting card is in neither army.
        all["42-6-courses"] = IdleCourses();
        all["42-6-badkey"] = IdleBadKey();
        all["2-24"] = Duel("herofight", win: true);
        all["9-68"] = Boss("armygroup", 20001);

        all["20-1"] = Stored("report-1", defending: false);
        all["20-1-defended"] = Stored("report-2", defending: true);
        all["20-1-effects"] = Effects();
        all["20-1-long"] = Long();
        all["20-1-inkcombo"] = InkAndCombo();
        all["20-1-cutin"] = CutIns();
        all["20-1-tactics"] = Tactics();
        all["20-1-diamond"] = Diamond();
        all["20-4"] = Stored("groupwar-1", defending: false);
        all["20-5"] = Stored("herorank-1", defending: true);
        all["20-6"] = Stored("factory-1", defending: false);

        all["9-38"] = TeamFight(attacking: true);
        all["20-2"] = TeamFight(attacking: true);
        all["20-3"] = TeamFight(attacking: false, pearl: false);

        all["failure-0"] = Failure(0, "战报不存在");
        all["failure-99901"] = Failure(99901, "今日挑战次数已用完");
        all["team-failure-0"] = Failure(0, "队伍已解散", "BattleTeamFightValue");
        return all;
    }

    public static string FileOf(string name) => Path.Combine(Folder, name + ".bin");

    /// <summary>Writes every body below <paramref name="fixtureFolder"/>; returns the files written.</summary>
    public static IReadOnlyList<string> WriteAll(string fixtureFolder)
    {
        var written = new List<string>();
        foreach (var (name, body) in All())
        {
            var path = Path.Combine(fixtureFolder, FileOf(name));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, body.ToBytes());
            written.Add(path);
        }
        return written;
    }

    /// <summary>The reports inside a body: the fight's, or every lane entry's of a team battle.</summary>
    public static IEnumerable<ProtoMessage> Reports(ProtoMessage body)
    {
        if (body.Message("battleInfo") is { } info) yield return info;
        if (body.Message("teamInfo") is { } team)
            foreach (var lane in new[] { "channelOne", "channelTwo", "channelThree" })
                foreach (var entry in team.List(lane))
                    if (entry.Message("battleInfo") is { } laneInfo) yield return laneInfo;
    }

    static ReportBuilder Player(string enemyId = "0", string enemyName = "山贼") => new(PlayerId, PlayerName, enemyId, enemyName);

    static ProtoMessage Wave(int wave, bool win, int silver)
    {
        var r = Player().Card(Side.Attacker, 10001, 1, 5000).Card(Side.Attacker, 10002, 2, 4000)
            .Card(Side.Defender, 20001, 1, 3000).Card(Side.Defender, 20002, 2, 2500);
        r.Key = "";
        if (win)
        {
            r.Strike(Side.Attacker, 10001, 1001, (20001, 3000)).Strike(Side.Defender, 20002, 2001, (10002, 1200))
                .Heal(Side.Attacker, 10002, 1002, 10002, 600).NextRound()
                .Skill(Side.Attacker, 10002, 3001, 1002, (20002, 2500));
        }
        else
        {
            r.Strike(Side.Defender, 20001, 2001, (10001, 5000)).Buff(Side.Defender, 20002, 2001, 10002, "1,2").NextRound()
                .Strike(Side.Defender, 20002, 2001, (10002, 4000));
        }
        return r.BuildFight(f => f.Set("silver", silver).Set("getexp", 20 * wave).Set("hero_soul", win ? 5 : 0)
            .Add("rewardInfo", Item(12202, 1)).Add("rewardInfo", Reward(0, 1, 30, "exp"))
            .Add("spoils", Item(30001, 2)));
    }

    static ProtoMessage Lucky(ProtoMessage fight, params ProtoMessage[] extras)
    {
        foreach (var extra in extras) fight.Add("luckyinfo", extra);
        return fight;
    }

    /// <param name="exchange">Two rounds of blows, heals and projectiles before the winning strike: a duel long enough
    /// to watch, to change its speed and to skip.</param>
    static ProtoMessage Duel(string key, bool win, string enemyId = "770001", string enemyName = "对手", Action<ProtoMessage>? fill = null, bool exchange = false)
    {
        var r = Player(enemyId, enemyName).Card(Side.Attacker, 10001, 1, 5000).Card(Side.Attacker, 10002, 3, 4000)
            .Card(Side.Defender, 10001, 2, 4500, awakenLv: 2).Card(Side.Defender, 10003, 4, 2000);
        r.Key = key;
        if (win && exchange) Exchange(r, (10001, 10002), (10001, 10003));
        if (win)
            r.Strike(Side.Attacker, 10001, 1001, (10001, r.HpOf(Side.Defender, 10001)), (10003, r.HpOf(Side.Defender, 10003)));
        else
            r.Strike(Side.Defender, 10001, 2001, (10001, 5000)).Rebirth(Side.Attacker, 10001, 1000, 0).NextRound()
                .Strike(Side.Defender, 10001, 2001, (10001, 1000), (10002, 4000));
        return r.BuildFight(f =>
        {
            f.Set("get_prestige", 10).Set("silver", 200).Add("rewardInfo", Item(12202, 1));
            fill?.Invoke(f);
        });
    }

    /// <summary>A prison section reward of 12 stars: two star rows of goods and the prison currency.</summary>
    static ProtoMessage HellReward() => new ProtoMessage("BattleHellRewardValue").Set("section_star", 12)
        .Add("reward", new ProtoMessage("BattleHellRewardInfoValue").Set("star", 6).Add("reward", Item(12093, 5)))
        .Add("reward", new ProtoMessage("BattleHellRewardInfoValue").Set("star", 12).Add("reward", Item(12001, 2)).Add("reward", Item(12202, 1)));

    /// <summary>A goods reward as the server names one: kind number and kind text together.</summary>
    static ProtoMessage Item(int id, long num) => Reward(6, id, num, "item_consume");

    static ProtoMessage Boss(string key, int boss, Action<ProtoMessage>? fill = null)
    {
        var r = Player("0", "首领").Card(Side.Attacker, 10001, 1, 5000).Card(Side.Attacker, 10002, 2, 4000)
            .Card(Side.Defender, boss, 2, 900000);
        r.Key = key;
        r.Strike(Side.Attacker, 10001, 1001, (boss, 12000)).Strike(Side.Defender, boss, 2001, (10001, 5000), (10002, 4000));
        return r.BuildFight(f =>
        {
            f.Set("kill_hp", 12000L).Set("silver", 300);
            fill?.Invoke(f);
        });
    }

    /// <summary>The money dungeon's one wave: the player's side falls, paid by the damage it did.</summary>
    static ProtoMessage Money()
    {
        var r = Player().Card(Side.Attacker, 10001, 1, 5000).Card(Side.Attacker, 10002, 2, 4000)
            .Card(Side.Defender, 20001, 2, 40000).Card(Side.Defender, 20002, 4, 50000);
        r.Key = "";
        r.Strike(Side.Attacker, 10001, 1001, (20001, 30000), (20002, 24321)).Strike(Side.Defender, 20002, 2001, (10001, 5000), (10002, 4000));
        return r.BuildFight(f => f.Set("kill_hp", 54321L).Set("silver", 5432));
    }

    /// <summary>A mining-contest fight: both sides stake diamonds, the player wins two goods.</summary>
    static ProtoMessage Diamond()
    {
        var r = Player("660004", "矿主");
        r.UserOf(Side.Attacker).Set("diamond", Reward(0, 0, 120, "gold"));
        r.UserOf(Side.Defender).Set("diamond", Reward(0, 0, 80, "gold"));
        r.Card(Side.Attacker, 10001, 1, 5000).Card(Side.Defender, 10002, 1, 4000);
        r.Key = "diamond-1";
        r.Strike(Side.Attacker, 10001, 1001, (10002, 4000));
        return r.BuildFight(f => f.Add("rewardInfo", Item(12202, 1)).Add("rewardInfo", Item(30001, 3)));
    }

    static ProtoMessage Stored(string key, bool defending)
    {
        var r = defending ? new ReportBuilder("660001", "来犯者", PlayerId, PlayerName) : Player("660001", "守擂者");
        r.Card(Side.Attacker, 10001, 1, 5000).Card(Side.Defender, 10002, 1, 4000);
        r.Key = key;
        r.BattleFirst = defending ? 0 : 1;
        if (!defending) Exchange(r, (10001, 10001), (10002, 10002));
        r.Strike(Side.Attacker, 10001, 1001, (10002, r.HpOf(Side.Defender, 10002)));
        return r.BuildFight();
    }

    /// <summary>Two rounds in which both sides' two cards (one card twice for a side of one) trade a projectile
    /// split into three hits, a group skill, a centre attack, a heal and a melee blow; nobody falls.</summary>
    static void Exchange(ReportBuilder r, (int first, int second) attackers, (int first, int second) defenders)
    {
        var (a1, a2) = attackers;
        var (d1, d2) = defenders;
        r.Strike(Side.Attacker, a1, 2001, (d1, 600)).Strike(Side.Defender, d1, 2001, (a1, 700))
            .Strike(Side.Attacker, a2, 3001, Each(300, d1, d2)).Strike(Side.Defender, d2, 1001, (a2, 500)).NextRound()
            .Strike(Side.Attacker, a1, 3002, (d2, 400)).Strike(Side.Defender, d1, 3003, Each(300, a1, a2))
            .Heal(Side.Attacker, a2, 1002, a1, 400).Strike(Side.Defender, d2, 1001, (a1, 200)).NextRound();
    }

    static (int target, long damage)[] Each(long damage, params int[] cards) => cards.Distinct().Select(c => (c, damage)).ToArray();

    /// <summary>A stored report that plays every skill cell and every kind of update: poison, burn, dodge, block,
    /// critical, fight back, buffs laid and lifted, a rebirth, and a defeat at the end.</summary>
    static ProtoMessage Effects()
    {
        var r = Player("660002", "试炼者").Card(Side.Attacker, 10001, 1, 9000).Card(Side.Attacker, 10002, 2, 8000).Card(Side.Attacker, 10003, 5, 7000)
            .Card(Side.Defender, 20001, 1, 9000).Card(Side.Defender, 20002, 2, 8000).Card(Side.Defender, 20003, 4, 6000);
        r.Key = "effects-1";
        r.Strike(Side.Attacker, 10001, 1001, (20001, 900))
            .FlaggedStrike(Side.Defender, 20001, 2001, "isBao", (10001, 1800))
            .Strike(Side.Attacker, 10002, 3001, (20001, 500), (20002, 700), (20003, 600))
            .Strike(Side.Defender, 20002, 3002, (10001, 400), (10002, 400), (10003, 400))
            .FlaggedStrike(Side.Attacker, 10003, 3003, "isBi", (20002, 0))
            .FlaggedStrike(Side.Defender, 20003, 3004, "isDang", (10002, 300))
            .StrikeBack(Side.Attacker, 10002, (20003, 250))
            .Buff(Side.Defender, 20001, 1002, 10003, "1,2").NextRound()
            .Tick(Side.Attacker, 10003, 10, 350).Tick(Side.Defender, 20002, 11, 420)
            .Unbuff(Side.Attacker, 10003, "1")
            .Strike(Side.Attacker, 10001, 3005, (20003, 100))
            .Strike(Side.Attacker, 10001, 3006, (20003, 100))
            .Strike(Side.Defender, 20001, 3004, (10003, 6250)).NextRound()
            .Rebirth(Side.Attacker, 10003, 3000, 20)
            .Strike(Side.Defender, 20001, 2001, (10001, 6800), (10002, 7300), (10003, 3000));
        return r.BuildFight(f => f.Set("get_prestige", 5));
    }

    /// <summary>A stored report of big skills and combos on both sides: a big skill shared by two heroes with art and
    /// used by one without, one without art (with its sound), one without a cut-in, one whose effect row is missing,
    /// and combos of order 1 and 2 by each side; the courses after each combo let its gauge reset.</summary>
    static ProtoMessage InkAndCombo()
    {
        var r = Player("660004", "泼墨者").Card(Side.Attacker, 10001, 1, 9000).Card(Side.Attacker, 10002, 2, 8000).Card(Side.Attacker, 10003, 4, 7000)
            .Card(Side.Defender, 10001, 1, 9000).Card(Side.Defender, 20001, 2, 8000).Card(Side.Defender, 20002, 3, 6000)
            .Gauge(Side.Attacker, "1_2_0").Gauge(Side.Defender, "2_1_0");
        r.Key = "inkcombo-1";
        r.Skill(Side.Attacker, 10001, 3004, 1001, (20001, 800))
            .Skill(Side.Attacker, 10002, 3004, 1001, (20001, 700))
            .Skill(Side.Attacker, 10003, 3004, 1001, (20002, 600))
            .Skill(Side.Defender, 10001, 3001, 2001, (10001, 900))
            .Skill(Side.Attacker, 10001, 3002, 1001, (20002, 500))
            .Skill(Side.Defender, 20001, 3003, 2001, (10002, 400))
            .Skill(Side.Defender, 20002, 3999, 2001, (10003, 300)).NextRound()
            .Combo(Side.Attacker, 10001, 1, 1, 1001, (10001, 1200), (20001, 1000))
            .Combo(Side.Attacker, 10002, 2, 2, 1001, (20002, 1100))
            .Strike(Side.Attacker, 10003, 1001, (20001, 300))
            .Combo(Side.Defender, 10001, 2, 1, 2001, (10001, 1500))
            .Combo(Side.Defender, 20001, 1, 2, 2001, (10002, 1400), (10003, 900))
            .Strike(Side.Defender, 20002, 2001, (10003, 200));
        return r.BuildFight(f => f.Set("get_prestige", 5));
    }

    /// <summary>A stored report of the six skill cut-in scenes, one course each, against one to three targets.</summary>
    static ProtoMessage CutIns()
    {
        var r = Player("660005", "幻术师").Card(Side.Attacker, 10001, 1, 9000).Card(Side.Attacker, 10002, 2, 8000)
            .Card(Side.Defender, 10001, 1, 9000).Card(Side.Defender, 20001, 2, 8000).Card(Side.Defender, 10003, 3, 6000);
        r.Key = "cutin-1";
        r.Strike(Side.Attacker, 10001, 4012, (10001, 500))
            .Strike(Side.Defender, 20001, 4013, (10001, 400), (10002, 300))
            .Strike(Side.Attacker, 10002, 4014, (10001, 300), (20001, 300), (10003, 300))
            .Strike(Side.Defender, 10001, 4015, (10002, 600))
            .Strike(Side.Attacker, 10001, 4016, (20001, 700), (10003, 200))
            .Strike(Side.Defender, 10003, 4017, (10001, 800), (10002, 700));
        return r.BuildFight(f => f.Set("get_prestige", 5));
    }

    /// <summary>A stored report in which both players fight with a tactic (formation 1) laid out.</summary>
    static ProtoMessage Tactics()
    {
        var r = Player("660004", "布阵者").Card(Side.Attacker, 10001, 1, 5000).Card(Side.Attacker, 10002, 2, 4000)
            .Card(Side.Defender, 20001, 1, 3000).Card(Side.Defender, 20002, 5, 2500);
        r.Key = "tactics-1";
        r.UserOf(Side.Attacker).Set("campid", 1);
        r.UserOf(Side.Defender).Set("campid", 1);
        r.Strike(Side.Attacker, 10001, 1001, (20001, 3000)).Strike(Side.Defender, 20002, 2001, (10001, 800))
            .Strike(Side.Attacker, 10002, 1001, (20002, 2500));
        return r.BuildFight();
    }

    /// <summary>A long stored report: six cards a side trading blows for 30 rounds.</summary>
    static ProtoMessage Long()
    {
        var r = Player("660003", "长战者");
        for (int pos = 1; pos <= 6; pos++)
        {
            r.Card(Side.Attacker, 10000 + pos, pos, 60000);
            r.Card(Side.Defender, 20000 + pos, pos, 60000);
        }
        r.Key = "long-1";
        int[] skills = [1001, 2001, 3001, 3002, 3003, 1002];
        for (int round = 0; round < 30; round++)
        {
            for (int pos = 1; pos <= 6; pos++)
            {
                int skill = skills[(round + pos) % skills.Length];
                int target = (round + pos) % 6 + 1;
                r.Strike(Side.Attacker, 10000 + pos, skill, (20000 + target, 300));
                r.Strike(Side.Defender, 20000 + pos, skill, (10000 + target, 200), (10000 + target % 6 + 1, 100));
            }
            r.NextRound();
        }
        return r.BuildFight();
    }

    /// <summary>The idle gains: silver 99901, experience 99911 and three items, and the wait for the next fight.</summary>
    static void IdleGains(ProtoMessage fight) => fight.Set("actionResult", Success().Set("cold_time", 7))
        .Add("rewardInfo", Reward(9, 99901, 1200)).Add("rewardInfo", Reward(9, 99911, 300))
        .Add("rewardInfo", Item(12001, 2)).Add("rewardInfo", Item(12002, 1)).Add("rewardInfo", Reward(1, 3001, 1));

    /// <summary>An automatic idle fight with every course kind and motion: single and split hits (with critical, dodge
    /// and block), a fight back (8), buffs laid and lifted, poison and burn, a heal, splash-ink skills (9), combos of
    /// orders 1 and 3 (14) on both sides, a rebirth (12), tactics on both sides, and a win.</summary>
    static ProtoMessage IdleCourses()
    {
        var r = Player("770010", "山贼头目").Card(Side.Attacker, 10001, 1, 20000).Card(Side.Attacker, 10002, 2, 18000).Card(Side.Attacker, 10003, 5, 15000)
            .Card(Side.Defender, 20001, 1, 9000).Card(Side.Defender, 20002, 2, 8000).Card(Side.Defender, 20003, 4, 6000)
            .Gauge(Side.Attacker, "1_2_3").Gauge(Side.Defender, "3_1_2");
        r.Key = "handup-courses";
        r.UserOf(Side.Attacker).Set("campid", 1);
        r.UserOf(Side.Defender).Set("campid", 1);
        r.Strike(Side.Attacker, 10001, 1001, (20001, 900))
            .Strike(Side.Defender, 20001, 2001, (10001, 600), (10002, 600))
            .Strike(Side.Attacker, 10002, 3002, (20001, 500), (20002, 700))
            .FlaggedStrike(Side.Defender, 20002, 3003, "isBao", (10003, 900))
            .FlaggedStrike(Side.Attacker, 10003, 3001, "isBi", (20002, 0))
            .FlaggedStrike(Side.Defender, 20003, 3004, "isDang", (10002, 300))
            .StrikeBack(Side.Attacker, 10002, (20003, 250))
            .Buff(Side.Defender, 20001, 1002, 10003, "1,2").NextRound()
            .Tick(Side.Attacker, 10003, 10, 350).Tick(Side.Defender, 20002, 11, 420)
            .Unbuff(Side.Attacker, 10003, "1")
            .Heal(Side.Attacker, 10001, 1002, 10002, 500)
            .Skill(Side.Attacker, 10001, 3004, 1001, (20002, 800))
            .Skill(Side.Defender, 20002, 3001, 2001, (10001, 700)).NextRound()
            .Combo(Side.Attacker, 10001, 1, 1, 1001, (20001, 1200), (20003, 1000))
            .Strike(Side.Attacker, 10003, 1001, (20003, 300))
            .Combo(Side.Defender, 20001, 3, 3, 2001, (10002, 900))
            .Strike(Side.Defender, 20003, 1001, (10003, 200))
            .Combo(Side.Attacker, 10002, 3, 3, 1001, (20003, r.HpOf(Side.Defender, 20003))).NextRound()
            .Rebirth(Side.Defender, 20003, 3000, 20)
            .Strike(Side.Attacker, 10001, 3001, (20001, r.HpOf(Side.Defender, 20001)), (20002, r.HpOf(Side.Defender, 20002)), (20003, 3000));
        return r.BuildFight(IdleGains);
    }

    /// <summary>An automatic idle fight whose third course is acted by a card in neither army (with its rage update);
    /// its hits still land.</summary>
    static ProtoMessage IdleBadKey()
    {
        var r = Player("770011", "流寇").Card(Side.Attacker, 10001, 1, 5000).Card(Side.Attacker, 10002, 2, 4000)
            .Card(Side.Defender, 20001, 1, 3000).Card(Side.Defender, 20002, 2, 2500);
        r.Key = "handup-badkey";
        r.Strike(Side.Attacker, 10001, 1001, (20001, 1000)).Strike(Side.Defender, 20002, 2001, (10001, 600))
            .Strike(Side.Attacker, 29999, 1001, (20002, 900))
            .Strike(Side.Attacker, 10002, 1001, (20001, 2000), (20002, 1600));
        return r.BuildFight(IdleGains);
    }

    static ProtoMessage TeamUser(string id, string name, int hero) => new ProtoMessage("BattleTeamUserValue")
        .Set("serverid", ServerId).Set("userid", id).Set("nickName", name).Set("heroid", hero).Set("cname", "1");

    /// <summary>Three against three: lane one has two entries (the winner stays and a fresh enemy comes in), lane two
    /// ends with an exit, lane three's second entry brings no card of the player's team. Only the pearl grab's
    /// rewards hold a pearl.</summary>
    static ProtoMessage TeamFight(bool attacking, bool pearl = true)
    {
        string[] ours = [PlayerId, "880002", "880003"];
        string[] theirs = ["990001", "990002", "990003"];
        var (akIds, dfIds) = attacking ? (ours, theirs) : (theirs, ours);
        var info = new ProtoMessage("BattleTeamInfoValue");
        for (int i = 0; i < 3; i++)
        {
            info.Add("akinfo", TeamUser(akIds[i], "攻方" + (i + 1), 10001));
            info.Add("dfinfo", TeamUser(dfIds[i], "守方" + (i + 1), 10002));
        }
        string[] lanes = ["channelOne", "channelTwo", "channelThree"];
        for (int lane = 0; lane < 3; lane++)
        {
            var fight = new ReportBuilder(akIds[lane], "攻方" + (lane + 1), dfIds[lane], "守方" + (lane + 1))
                .Card(Side.Attacker, 10001, 1, 3000).Card(Side.Defender, 10002, 1, 2000)
                .Strike(Side.Attacker, 10001, 1001, (10002, 2000));
            info.Add(lanes[lane], new ProtoMessage("BattleTeamChannelValue").Set("action", lane == 1 ? 3 : 0).Set("battleInfo", fight.BuildInfo()));
            info.Add("battleRoundInfo", new ProtoMessage("BattleTeamRoundValue")
                .Add("userinfo", TeamUser(akIds[lane], "攻方" + (lane + 1), 10001)).Add("userinfo", TeamUser(dfIds[lane], "守方" + (lane + 1), 10002))
                .Set("battleKey", "team-round-" + (lane + 1)).Set("winSide", 1));
        }
        var second = new ReportBuilder(akIds[0], "攻方1", dfIds[1], "守方2").Card(Side.Defender, 10003, 1, 1000)
            .Card(Side.Attacker, 10001, 1, 1000).Strike(Side.Attacker, 10001, 1001, (10003, 1000)).BuildInfo();
        info.Add("channelOne", new ProtoMessage("BattleTeamChannelValue").Set("battleInfo", second));
        var third = new ReportBuilder(akIds[2], "攻方3", dfIds[2], "守方3").Card(attacking ? Side.Defender : Side.Attacker, 10003, 1, 900);
        info.Add("channelThree", new ProtoMessage("BattleTeamChannelValue").Set("battleInfo", third.BuildInfo()));
        var reply = new ProtoMessage("BattleTeamFightValue").Set("actionResult", Success()).Set("teamInfo", info)
            .Set("win", 1).Set("silver", 500).Set("getexp", 100).Set("hero_soul", 3);
        if (pearl) reply.Add("rewardinfo", Reward(9, 99913, 1));
        return reply.Add("rewardinfo", Reward(0, 1, 50, "exp")).Add("rewardinfo", Item(12202, 2));
    }
}
