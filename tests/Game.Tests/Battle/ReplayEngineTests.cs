using Game.Tests.Framework.Core;
using static Game.Tests.Battle.ReplayScreen;

namespace Game.Tests.Battle;

/// <summary>The replay engine's skill cells, damage timing and dead ends, on real cards with the fixtures' cells.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ReplayEngineTests
{
    const BattleDirection O = BattleDirection.Owner, E = BattleDirection.Enemy;

    static (ReplayScreen screen, UIBattleHalfBodyRender attacker, UIBattleHalfBodyRender[] targets) Stage(float ts, BattleDirection attackerSide = O, long hp = 1000)
    {
        var screen = new ReplayScreen { Scale = ts };
        var other = attackerSide == O ? E : O;
        var attacker = screen.Card(attackerSide, 10001, 2);
        var targets = new[] { screen.Card(other, 20001, 1, hp), screen.Card(other, 20002, 2, hp), screen.Card(other, 20003, 3, hp) };
        foreach (var t in targets) t.SetMaxHP(2000);
        foreach (var t in targets) t.SetHP(hp);
        return (screen, attacker, targets);
    }

    [Theory]
    [InlineData(10, BattleAction.ReduceHP, "-4", 990, 6)]
    [InlineData(-10, BattleAction.IncreaseHP, "+3", 1010, 6)]
    public void A_damage_split_in_three_hits_shows_the_rounded_share_and_moves_hp_and_rage_by_exactly_the_update(
        long killNum, int action, string number, long hpAfter, int rage)
    {
        var (screen, _, targets) = Stage(1);
        using var _s = screen;
        var update = Update(E, 20001, killNum, action);
        update.rageCur = rage;
        targets[0].SetRage(0);
        screen.Play(Course(O, 10001, 2001, update));
        Assert.Equal([number, number, number], screen.Texts("number ").Select(t => t[7..]));
        Assert.Equal(hpAfter, targets[0].CurrentHP);
        Assert.Equal(rage, targets[0].CurrentRage);
    }

    [Fact]
    public void Only_the_last_of_the_split_hits_can_kill()
    {
        var (screen, _, targets) = Stage(1, hp: 10);
        using var _s = screen;
        var update = Update(E, 20001, 10);
        update.isDie = "Y";
        screen.Play(Course(O, 10001, 2001, update));
        var numbers = screen.Journal.FindLastIndex(e => e.Text.StartsWith("number ", StringComparison.Ordinal));
        var death = screen.Journal.FindIndex(e => e.Text.StartsWith("dies ", StringComparison.Ordinal));
        Assert.True(death > numbers, "the card died before the last hit");
        Assert.True(targets[0].Dead);
    }

    /// <summary>Cell, the release, projectile and hit effects it plays (null: none).</summary>
    public static TheoryData<int, string?, string?, string> Cells() => new()
    {
        { 1001, null, null, "140003" },        // run at the target, one hit each
        { 2001, "140001", "140002", "140003" }, // swing; release whose event frame starts the projectile
        { 3001, "140001", "140002", "140004" }, // run to the centre; group projectile, one big hit
        { 3002, "140001", "140002", "140004" }, // the centre attack
        { 3003, "140001", "140002", "140003" }, // dash to the target's height; projectile past the far edge
        { 3004, "140001", "140002", "140003" }, // an unknown variant plays the series at once
    };

    [Theory, MemberData(nameof(Cells))]
    public void A_cells_moments_come_twice_as_fast_at_time_scale_two(int cell, string? release, string? track, string hit)
    {
        float[] Moments(float ts)
        {
            var (screen, _, _) = Stage(ts);
            using var _s = screen;
            screen.Play(Course(O, 10001, cell, Update(E, 20001, 100), Update(E, 20002, 100)));
            return new[] { release, track, hit }.Where(id => id != null).Select(id => screen.When("effect " + id))
                .Append(screen.When("number ")).ToArray();
        }
        var slow = Moments(1);
        var fast = Moments(2);
        for (int i = 0; i < slow.Length; i++)
            Assert.InRange(fast[i], slow[i] / 2 - 0.06f, slow[i] / 2 + 0.06f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_total_damage_shows_two_tenths_of_a_second_after_the_damage_whatever_the_speed(float ts)
    {
        var (screen, _, _) = Stage(ts);
        using var _s = screen;
        screen.Play(Course(O, 10001, 3001, Update(E, 20001, 100), Update(E, 20002, 200), Update(E, 20003, -50, BattleAction.IncreaseHP)));
        Assert.Equal(["total 300 over Enemy"], screen.Texts("total "));
        Assert.InRange(screen.When("total ") - screen.When("number "), 0.19f, 0.22f);
    }

    [Theory]
    [InlineData(O, false)]
    [InlineData(E, true)]
    public void A_release_drawn_for_the_player_is_flipped_for_an_enemy_caster(BattleDirection side, bool flipped)
    {
        var (screen, _, _) = Stage(1, side);
        using var _s = screen;
        screen.Play(Course(side, 10001, 2001, Update(side == O ? E : O, 20001, 100)));
        Assert.Equal(flipped, screen.Texts("effect 140001").Single().EndsWith("mirrored fps 12", StringComparison.Ordinal));
        // The hit is flipped by its target's side: the player's cards, which only an enemy strikes.
        Assert.Equal(flipped, screen.Texts("effect 140003").Single().Contains("mirrored", StringComparison.Ordinal));
    }

    [Fact]
    public void Release_anchor_six_stands_at_the_absolute_height_beside_the_defender()
    {
        var (screen, _, targets) = Stage(1, E);
        using var _s = screen;
        screen.Play(Course(E, 10001, 3003, Update(O, 20001, 100)));
        var x = targets[0].GetPosition(screen.ScreenNode).X;
        Assert.Equal($"effect 140001 at {x:0},120 mirrored fps 12", screen.Texts("effect 140001").Single());
    }

    /// <summary>Courses that cannot be played as the cell says; each must end with its updates applied.</summary>
    public static TheoryData<string, int, int, bool> DeadEnds() => new()
    {
        { "acting card missing", 99999, 2001, true },
        { "skill cell unreadable", 10001, 3006, true },
        { "skill cell missing", 10001, 9999, true },
        { "kind 0 hands over to the immediate course", 10001, 3005, true },
        { "run target missing", 10001, 1001, true },
        { "no updates at all", 10001, 2001, false },
        { "release ends before its event frame", 10001, 3007, false },
        // The half circle breaks off on the death, so the course's watchdog ends it.
        { "actor died before its centre attack", 10001, 3002, true },
    };

    [Theory, MemberData(nameof(DeadEnds))]
    public void A_course_that_cannot_play_as_written_still_ends_with_its_updates_applied(string what, int actor, int cell, bool withUpdate)
    {
        var (screen, attacker, targets) = Stage(1);
        using var _s = screen;
        var course = Course(O, actor, cell, withUpdate ? [Update(E, 20001, 100)] : []);
        if (what == "run target missing") course.flyHeroid = 4242;
        if (what.StartsWith("actor died", StringComparison.Ordinal)) attacker.ChangeHP(5000, 1, true);
        screen.Play(course, Course(O, 10001, 2001, Update(E, 20002, 30)));
        if (withUpdate) Assert.Equal(900, targets[0].CurrentHP);
        Assert.Equal(970, targets[1].CurrentHP);
    }

    /// <summary>A row's faults (an action id without its motion, a shake field of two parts) are logged at every use
    /// while the log is on, as they read, and make nothing while it is off.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rows_faults_are_logged_at_each_use_only_while_the_log_is_on(bool on)
    {
        var (screen, _, targets) = Stage(1);
        using var _s = screen;
        using var log = new LogCapture();
        bool was = Config.IsLocalDebug;
        Config.IsLocalDebug = on;
        try
        {
            Assert.Equal(on, Logger.IsOn);
            screen.Play(Course(O, 10001, 3004, Update(E, 20001, 100)), Course(O, 10001, 3004, Update(E, 20001, 100)));
        }
        finally
        {
            Config.IsLocalDebug = was;
        }
        Assert.Equal(800, targets[0].CurrentHP);
        // Twice each: the motion, and the shake at the release, the flight and the hit.
        Assert.Equal((on ? 2 : 0, on ? 6 : 0), (log.Count("默认的ActionID: 1,99"), log.Count("Shaker配置错误:1,1")));
    }

    /// <summary>A fight back swings the acting card and hits every card it acts on at the swing's end, then the next
    /// course follows; two in a row each hit their own targets.</summary>
    [Fact]
    public void A_fight_back_hits_its_own_targets_at_the_end_of_its_swing_and_the_next_course_follows()
    {
        var (screen, _, targets) = Stage(1);
        using var _s = screen;
        var first = Course(O, 10001, 0, Update(E, 20001, 100));
        var second = Course(O, 10001, 0, Update(E, 20002, 30), Update(E, 20003, 20));
        first.action = second.action = BattleAction.StrikeBack;
        screen.Play(first, second, Course(O, 10001, 2001, Update(E, 20001, 50)));
        Assert.Equal([850, 970, 980], targets.Select(t => t.CurrentHP));
        Assert.Equal(["number -100", "number -30", "number -20"], screen.Texts("number ").Take(3));
        Assert.True(screen.When("number -100") > screen.When("play 0"), "the first hit came before its swing ended");
        Assert.True(screen.When("play 1") >= screen.When("number -100"), "the second fight back began before the first one's hits");
    }

    [Fact]
    public void Immediate_courses_apply_in_the_frame_of_the_course_after_them()
    {
        var (screen, _, targets) = Stage(1);
        using var _s = screen;
        var poison = new BattleCourseValue { operServerid = Enemy, operId = EnemyUser, targetServerid = Enemy, targetId = EnemyUser, hero_id_att = 20001, action = BattleAction.Poison,
            be_killer_update = [Update(E, 20001, 40, BattleAction.Poison)] };
        var rage = new BattleCourseValue { operServerid = Enemy, operId = EnemyUser, targetServerid = Enemy, targetId = EnemyUser, hero_id_att = 20002, action = BattleAction.IncreaseRage,
            be_killer_update = [Update(E, 20002, 0, BattleAction.IncreaseRage)] };
        rage.be_killer_update[0].rageCur = 3;
        targets[1].SetRage(0);
        screen.Play(poison, rage, Course(O, 10001, 2001, Update(E, 20003, 30)));
        Assert.Equal(960, targets[0].CurrentHP);
        Assert.Equal(3, targets[1].CurrentRage);
        Assert.Equal(screen.When("word poison"), screen.When("play 2"));
        Assert.True(screen.Journal.FindIndex(e => e.Text == "word poison") < screen.Journal.FindIndex(e => e.Text == "number -40"));
    }
}
