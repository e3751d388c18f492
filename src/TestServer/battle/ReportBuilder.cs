namespace TestServer;

/// <summary>
/// Builds a battle report the way the server shapes one: two players, their cards, and courses (strikes, heals,
/// splash-ink skills, buffs and rebirths) whose updates keep every card's hit points, so that each card's
/// <c>remain_hp</c> and the winner follow from the courses.
/// </summary>
public sealed class ReportBuilder
{
    public enum Side { Attacker, Defender }

    public const string ServerId = "1";

    readonly ProtoMessage[] mUsers = new ProtoMessage[2];
    readonly List<ProtoMessage>[] mArmies = [[], []];
    readonly Dictionary<(Side, int), long> mHp = new();
    readonly List<ProtoMessage> mCourses = [];
    int mRound;

    public ReportBuilder(string attackerId, string attackerName, string defenderId, string defenderName, long attackerPower = 120000, long defenderPower = 90000)
    {
        mUsers[0] = User(attackerId, attackerName, attackerPower);
        mUsers[1] = User(defenderId, defenderName, defenderPower);
    }

    static ProtoMessage User(string id, string name, long power) => new ProtoMessage("BattleUserValue")
        .Set("serverid", ServerId).Set("userid", id).Set("nickName", name).Set("power", power);

    public string Key { get; set; } = "";

    /// <summary>1 when the attacker acts first (the default), 0 when the defender does.</summary>
    public int BattleFirst { get; set; } = 1;

    public ProtoMessage UserOf(Side side) => mUsers[(int)side];

    public ReportBuilder Card(Side side, int heroId, int pos, long hp, int rage = 50, int awakenLv = 0, int raceType = 0, int relive = 0)
    {
        mArmies[(int)side].Add(new ProtoMessage("BattleCardValue").Set("hero_id", heroId).Set("hp", hp).Set("rage", rage)
            .Set("pos", pos).Set("hero_relive", relive).Set("userid", UserOf(side).Text("userid")).Set("awakenLv", awakenLv)
            .Set("maxHp", hp).Set("race_type", raceType));
        mHp[(side, heroId)] = hp;
        return this;
    }

    /// <summary>The hit points the courses so far leave a card.</summary>
    public long HpOf(Side side, int hero) => mHp[(side, hero)];

    /// <summary>The next courses belong to the next round.</summary>
    public ReportBuilder NextRound()
    {
        mRound++;
        return this;
    }

    /// <summary>A card's skill hits cards of the other side for the given damage each.</summary>
    public ReportBuilder Strike(Side side, int hero, int skill, params (int target, long damage)[] hits) =>
        Hit(side, hero, skill, 0, 7, hits);

    /// <summary>A splash-ink skill: a big skill played with its art, hitting like a strike.</summary>
    public ReportBuilder Skill(Side side, int hero, int bigSkill, int skill, params (int target, long damage)[] hits) =>
        Hit(side, hero, skill, bigSkill, 9, hits);

    /// <summary>A combo skill fired from the side's gauge: the linkage row and the skill's place in the combo (1 the
    /// first), hitting like a strike; the gauge stands full while it plays.</summary>
    public ReportBuilder Combo(Side side, int hero, int linkage, int order, int skill, params (int target, long damage)[] hits)
    {
        Hit(side, hero, 0, 0, 14, hits);
        mCourses[^1].Set("link_age_skill_big", linkage).Set("link_age_order", order).Set("link_age_skill_small", skill)
            .Set("link_age_num_oper", 200).Set("link_age_num_target", 100);
        return this;
    }

    /// <summary>The side's combo gauge is shown with the linkage skills (ids joined by "_").</summary>
    public ReportBuilder Gauge(Side side, string skills)
    {
        UserOf(side).Set("link_age_show", 1).Set("skill_str", skills);
        return this;
    }

    /// <summary>A strike whose hits carry a flag ("isBao" critical, "isBi" dodge, "isDang" block, "isFan" fight back).</summary>
    public ReportBuilder FlaggedStrike(Side side, int hero, int skill, string flag, params (int target, long damage)[] hits)
    {
        Hit(side, hero, skill, 0, 7, hits);
        foreach (var update in mCourses[^1].List("be_killer_update")) update.Set(flag, "Y");
        return this;
    }

    /// <summary>The acting card of the other side hits back at <paramref name="hero"/>'s side.</summary>
    public ReportBuilder StrikeBack(Side side, int hero, params (int target, long damage)[] hits) => Hit(side, hero, 0, 0, 8, hits, rage: false);

    /// <summary>Poison (10) or burn (11) eats at a card of <paramref name="side"/>.</summary>
    public ReportBuilder Tick(Side side, int target, int action, long damage)
    {
        long left = Math.Max(0, mHp[(side, target)] - damage);
        mHp[(side, target)] = left;
        mCourses.Add(Course(side, side, target, 0, action)
            .Add("be_killer_update", Update(side, target, action).Set("killNum", damage).Set("isDie", left == 0 ? "Y" : null)));
        return this;
    }

    /// <summary>Buffs (ids joined by ",") leave a card of <paramref name="side"/>.</summary>
    public ReportBuilder Unbuff(Side side, int target, string buffs)
    {
        mCourses.Add(Course(side, side, target, 0, 6).Add("be_killer_update", Update(side, target, 6).Set("buff", buffs)));
        return this;
    }

    ReportBuilder Hit(Side side, int hero, int skill, int bigSkill, int action, (int target, long damage)[] hits, bool rage = true)
    {
        var other = Other(side);
        var course = Course(side, other, hero, skill, action).Set("hero_skill_big", bigSkill);
        if (hits.Length > 0) course.Set("flyHeroid", hits[0].target);
        if (rage) course.Add("killer_update", Update(side, hero, 3).Set("rageCur", 25));
        foreach (var (target, damage) in hits)
        {
            long left = Math.Max(0, mHp[(other, target)] - damage);
            mHp[(other, target)] = left;
            course.Add("be_killer_update", Update(other, target, 1).Set("killNum", damage).Set("isDie", left == 0 ? "Y" : null));
        }
        mCourses.Add(course);
        return this;
    }

    /// <summary>A card heals a card of its own side.</summary>
    public ReportBuilder Heal(Side side, int hero, int skill, int target, long amount)
    {
        mHp[(side, target)] += amount;
        mCourses.Add(Course(side, side, hero, skill, 7).Add("killer_update", Update(side, target, 2).Set("killNum", -amount)));
        return this;
    }

    /// <summary>A card lays buffs (ids joined by ",") on a card of the other side.</summary>
    public ReportBuilder Buff(Side side, int hero, int skill, int target, string buffs)
    {
        var other = Other(side);
        mCourses.Add(Course(side, other, hero, skill, 7).Add("be_killer_update", Update(other, target, 5).Set("buff", buffs)));
        return this;
    }

    /// <summary>A fallen card stands up again with the given hit points and rage.</summary>
    public ReportBuilder Rebirth(Side side, int hero, long hp, int rage)
    {
        mHp[(side, hero)] = hp;
        mCourses.Add(Course(side, side, hero, 0, 12)
            .Add("killer_update", Update(side, hero, 12).Set("currentHp", hp).Set("currentRage", (long)rage)));
        return this;
    }

    static Side Other(Side side) => side == Side.Attacker ? Side.Defender : Side.Attacker;

    ProtoMessage Course(Side side, Side target, int hero, int skill, int action) => new ProtoMessage("BattleCourseValue")
        .Set("operServerid", ServerId).Set("operId", UserOf(side).Text("userid"))
        .Set("targetServerid", ServerId).Set("targetId", UserOf(target).Text("userid"))
        .Set("round", mRound).Set("hero_id_att", hero).Set("hero_skill", skill).Set("action", action);

    ProtoMessage Update(Side side, int hero, int action) => new ProtoMessage("BattleActionValue")
        .Set("serverid", ServerId).Set("userid", UserOf(side).Text("userid")).Set("hero_id", hero).Set("action", action);

    /// <summary>The side whose cards still stand wins; when both still stand the attacker loses.</summary>
    public Side Winner => mArmies[1].Any(c => mHp[(Side.Defender, c.Int("hero_id"))] > 0) ? Side.Defender : Side.Attacker;

    public ProtoMessage BuildInfo()
    {
        var info = new ProtoMessage("BattleInfoValue").Set("akObj", mUsers[0]).Set("dfObj", mUsers[1]);
        for (int s = 0; s < 2; s++)
            foreach (var card in mArmies[s])
            {
                card.Set("remain_hp", mHp[((Side)s, card.Int("hero_id"))]);
                info.Add(s == 0 ? "akArmy" : "dfArmy", card);
            }
        foreach (var course in mCourses) info.Add("result", course);
        return info.Set("btResult", Winner == Side.Attacker ? "ATTACKER" : "DEFENCER").Set("rounds", mRound + 1)
            .Set("battle_key", Key).Set("battle_first", BattleFirst);
    }

    /// <summary>A successful fight reply around this report; <paramref name="fill"/> adds the gains.</summary>
    public ProtoMessage BuildFight(Action<ProtoMessage>? fill = null)
    {
        var fight = new ProtoMessage("BattleFightValue").Set("actionResult", Success()).Set("battleInfo", BuildInfo())
            .Set("battle_key", Key);
        fill?.Invoke(fight);
        return fight;
    }

    public static ProtoMessage Success() => new ProtoMessage("ActionResult").Set("result", 1);

    /// <summary>A refused fight: result 0 with a status and the server's message.</summary>
    public static ProtoMessage Failure(int status, string msg, string root = "BattleFightValue") =>
        new ProtoMessage(root).Set("actionResult", new ProtoMessage("ActionResult").Set("result", 0).Set("status", status).Set("msg", msg));

    public static ProtoMessage Reward(int bid, int id, long num, string? ctype = null) =>
        new ProtoMessage("ResourceValue").Set("bid", bid).Set("id", id).Set("num", num).Set("ctype", ctype);
}
