/*
 * Exercises the battle card widget on a stepped clock: gauge, health, death and rebirth, drops,
 * names, marks, buffs, hits, dodges, swings and reset. The constructor fills the hero and buff
 * tables and the user, the Card helper makes a settled card from them, and each test then starts
 * an action and steps the stage until its callback or a visible change. Durations are counted in
 * frames through BattleStage.Frames, mostly with one frame of slack either way. The tables and the
 * user are shared state outside the card, so they are set before a card is made.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Battle;

/// <summary>
/// xUnit makes a new instance for each test case, so every case has its own stage, and Dispose
/// takes it down afterwards.
/// </summary>
public class CardTests : IDisposable
{
    readonly BattleStage mStage = new();

    public CardTests()
    {
        // Each hero serves a case: 10001 has three awakening steps and is the user's own hero,
        // 10002 carries both the god and the card box flag, 10009 has no picture, and 10003 is the
        // plain default.
        BattleStage.Rows(
            ("10001", new XmlHero { id = 10001, name = "赵云", quality = 5, body_img = "b10001", awaken_eff = "1,1|3,2|5,3" }),
            ("10002", new XmlHero { id = 10002, name = "吕布", quality = 6, body_img = "b10002", if_god = 1, show_cardbox = 1 }),
            ("10003", new XmlHero { id = 10003, name = "小兵", quality = 1, body_img = "b10003" }),
            ("10009", new XmlHero { id = 10009, name = "民夫", quality = 1 }),
            ("15034", new XmlHero { id = 15034, name = "主角", quality = 4, body_img = "b15034" }));
        // Buffs 6 and 8 name the same effect at different offsets, 4 and 5 are tints, and the icon
        // of 9 is neither a tint number nor an effect with offsets.
        BattleStage.Rows(
            ("3", new XmlBuf { id = 3, name = "护盾", buf_icon_id = "130142,0,40" }),
            ("4", new XmlBuf { id = 4, name = "加速", buf_icon_id = "1" }),
            ("5", new XmlBuf { id = 5, name = "回春", buf_icon_id = "2" }),
            ("6", new XmlBuf { id = 6, name = "灼烧", buf_icon_id = "130102,0,20" }),
            ("8", new XmlBuf { id = 8, name = "灼热", buf_icon_id = "130102,10,30" }),
            ("9", new XmlBuf { id = 9, name = "眩晕", buf_icon_id = "stun" }));
        var user = GlobalModel.GetUser();
        user.hero_id = 10001;
        user.nickname = "玩家";
    }

    public void Dispose() => mStage.Dispose();

    /// <summary>
    /// Returns a card that is at full health, placed and one frame old. Tests rely on its depth of
    /// 50 and on 1000 hit points, and SetPosition fixes the rest place that a reset returns to.
    /// </summary>
    UIBattleHalfBodyRender Card(BattleDirection side = BattleDirection.Owner, int hero = 10003, bool isBoss = false, bool isMonster = false)
    {
        var card = mStage.Create<UIBattleHalfBodyRender>(isBoss ? UIBattleHalfBodyRender.BossTemplate : UIBattleHalfBodyRender.HeroTemplate);
        card.SetHero(hero, isBoss, isMonster, 0, 1, 0);
        card.Direction = side;
        card.SetPosition(new Vector3(0, -100, 0));
        card.Depth = 50;
        card.SetMaxHP(1000);
        card.SetHP(1000);
        mStage.Step();
        return card;
    }

    /// <summary>
    /// Reads the colour on the portrait right now. SaveColor is the remembered one, and the two
    /// differ while a hit flashes red.
    /// </summary>
    static Color Tint(UIBattleHalfBodyRender card) => card.image!.Color;

    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(3, 37.5f, 18.75f, false)]
    [InlineData(4, 50, 25, false)]
    [InlineData(5, 60, 30, true)]
    [InlineData(9, 60, 30, true)]
    public void Rage_clips_the_gauge_and_shows_the_full_effect_from_five(long rage, float height, float centre, bool full)
    {
        var card = Card();
        card.SetRage(rage);
        var clip = card.ragePanel!.ClipRegion;
        // Each point adds 12.5 units, so 3 points give 37.5, but from 5 on the height stays at 60
        // rather than 62.5. The centre is half the height, which keeps the lower edge of the clip
        // at zero.
        Assert.Equal((height, centre), (clip.W, clip.Y));
        Assert.Equal(full, card.rageOver!.ActiveSelf);
        // The count itself is not capped with the picture: 9 becomes 10.
        card.ChangeRage(1);
        Assert.Equal(rage + 1, card.CurrentRage);
    }

    [Theory]
    [InlineData(200, "hpline2")]
    [InlineData(199, "hpline")]
    [InlineData(1000, "hpline2")]
    public void The_bar_turns_to_the_low_fill_only_below_a_fifth(long hp, string fill)
    {
        var card = Card();
        card.SetHP(hp);
        // The limit is exclusive: 200 of 1000 is exactly a fifth and keeps the normal fill, while
        // 199 does not.
        Assert.Equal(fill, card.progressSprite!.SpriteName);
        Assert.Equal(hp / 1000f, card.hpProgressBar!.value, 5);
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(1005, true)]
    [InlineData(999, false)]
    public void Damage_that_leaves_less_than_one_hp_starts_the_death(long damage, bool dies)
    {
        var card = Card();
        // A positive amount is damage: 1000 leaves 0 and 1005 leaves -5, and both kill, while 999
        // leaves 1 and the card lives.
        card.ChangeHP(damage, 1.3f, true);
        Assert.Equal(dies, card.Dead);
        Assert.Equal(dies ? "CardDie" : null, card.rootAnimation!.Playing);
        if (!dies) return;
        card.ChangeHP(-500, 1.3f, false); // a dead card takes no more damage or healing
        // The total is not cut off at zero: after 1005 damage it stays at -5, and the healing of
        // 500 is ignored.
        Assert.Equal(1000 - damage, card.CurrentHP);
    }

    [Theory]
    [InlineData(1.3f)]
    [InlineData(4.2f)]
    public void The_death_waits_the_full_clip_then_marks_an_owner_strips_buffs_and_hides_the_figure(float speed)
    {
        var card = Card();
        // One effect and one tint, so that the empty map and the white portrait below each prove
        // something.
        card.AddBuff("3,4");
        card.ChangeHP(1000, speed, true);
        int frames = mStage.FramesUntil(() => !card.root!.ActiveSelf, "the hidden figure");
        // The wait is 0.6 seconds at both speeds, so it is not divided by the battle speed.
        Assert.InRange(frames, BattleStage.Frames(0.6) - 1, BattleStage.Frames(0.6) + 1);
        Assert.NotNull(card.Node.FindChild("130122(Clone)"));
        Assert.Empty(card.BuffMap);
        Assert.Equal(Color.White, Tint(card));
    }

    [Fact]
    public void A_rebirth_during_the_deaths_delay_leaves_a_visible_living_card_without_a_death_mark()
    {
        var card = Card();
        card.ChangeHP(1000, 1.3f, true);
        // Ten frames lie inside the 0.6-second wait, and the 120 below run well past it. A pending
        // end of the death that survived the rebirth would hide the figure or leave the mark by
        // then.
        mStage.Step(10);
        card.Rebirth(1.3f);
        card.SetHP(500);
        mStage.Step(120);
        Assert.False(card.Dead);
        Assert.True(card.root!.ActiveSelf);
        Assert.Null(card.Node.FindChild("130122(Clone)"));
    }

    [Fact]
    public void A_rebirth_removes_the_mark_and_stands_the_figure_up_at_the_seventh_frame()
    {
        var card = Card();
        card.Rebirth(2.8f); // alive: nothing
        Assert.Null(card.Node.FindChild("130136(Clone)"));

        card.ChangeHP(1000, 2.8f, true);
        mStage.FramesUntil(() => !card.root!.ActiveSelf, "the death");
        mStage.Step();
        card.Rebirth(2.8f);
        var effect = card.Node.FindChild("130136(Clone)")!.GetComponent<UIAnimation>()!;
        // The effect's frame rate follows the battle speed: 10 times 2.8.
        Assert.Equal(28, effect.framerate);
        Assert.False(effect.loop);
        mStage.Step();
        // One frame on, the death mark is already gone but the figure is still hidden. It returns
        // only later, while the rebirth effect plays.
        Assert.Null(card.Node.FindChild("130122(Clone)"));
        Assert.False(card.root!.ActiveSelf);
        mStage.FramesUntil(() => card.root.ActiveSelf, "the figure back", 120);
        // The death clip changes the figure's pose, so size and rotation must be back at rest when
        // it reappears.
        Assert.Equal(Vector3.One, card.root.LocalScale);
        Assert.Equal(0, card.image!.Node.LocalRotation);
        Assert.False(card.Dead);
    }

    [Fact]
    public void An_enemy_card_releases_its_drops_a_twentieth_apart_and_each_lands_in_its_counter()
    {
        var counters = mStage.Create<BattleRewardController>(BattleRewardController.TemplateName, position: new Vector3(-200, 400, 0));
        var card = Card(BattleDirection.Enemy);
        // The counters are handed over before the death, because the drops fly to them as soon as
        // the figure disappears.
        card.SetDropoutCtrl(counters);
        card.SetDropoutItem([new BattleDropoutValue { type = "soul", value = 3 }, new BattleDropoutValue { type = "coin_silver", value = 50 },
            new BattleDropoutValue { type = "spoils", value = 1 }]);
        card.ChangeHP(2000, 1, true);
        mStage.FramesUntil(() => !card.root!.ActiveSelf, "the death");
        var drops = card.Node.Children.Where(c => c.GetComponent<BattleDropout>() != null).ToList();
        // The first drop leaves together with the figure's disappearance, and each further one
        // three frames later, a twentieth of a second. The drops hang on the card's node, not on
        // the hidden figure.
        Assert.Single(drops);
        mStage.Step(3);
        Assert.Equal(2, card.Node.Children.Count(c => c.GetComponent<BattleDropout>() != null));
        mStage.Step(3);
        Assert.Equal(3, card.Node.Children.Count(c => c.GetComponent<BattleDropout>() != null));
        Assert.Null(card.Node.FindChild("130122(Clone)")); // enemies get no death mark

        // Spoils are released last, so once their counter shows 1 the other two drops are expected
        // to have landed.
        mStage.FramesUntil(() => counters.Node.Find("Spoils/Label")!.GetComponent<UILabel>()!.Text == "1", "the last drop", 200);
        Assert.Equal("3", counters.Node.Find("Soul/Label")!.GetComponent<UILabel>()!.Text);
        Assert.Equal("50", counters.Node.Find("Silver/Label")!.GetComponent<UILabel>()!.Text);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("兵", "兵")]
    [InlineData("赵云", "赵\n云")]
    [InlineData("诸葛亮", "诸\n葛\n亮")]
    public void Names_are_written_one_character_a_line(string name, string text)
    {
        var card = Card();
        card.SetName(name);
        // Breaks stand only between characters: three characters give two breaks, and an empty or
        // single-character name gives none.
        Assert.Equal(text, card.nickname!.Text);
    }

    [Fact]
    public void A_players_main_hero_and_the_nickname_heroes_show_the_players_name_in_the_quality_colour()
    {
        // 10001 is shown under the nickname because it is the user's hero_id. 15034 is not, yet
        // its own row name is replaced as well.
        Assert.Equal("玩\n家", Card(hero: 10001).nickname!.Text);
        Assert.Equal("玩\n家", Card(hero: 15034).nickname!.Text);
        var soldier = Card(hero: 10003);
        Assert.Equal("小\n兵", soldier.nickname!.Text);
        Assert.Equal(ColorConfig.GetColor(1), soldier.nickname.Color);
        Assert.Equal("Sprite/Hero/b10003", soldier.image!.TexturePath);
    }

    [Fact]
    public void A_hero_without_a_body_picture_draws_no_figure_and_asks_the_store_for_nothing()
    {
        // The capture starts before the card is made, since the picture is requested while the
        // hero is being set.
        using var log = new Framework.Core.LogCapture();
        var card = Card(hero: 10009);
        Assert.Null(card.image!.TexturePath);
        Assert.Equal("民\n夫", card.nickname!.Text);
        Assert.DoesNotContain(log.Messages(Platform.Diagnostics.LogLevel.Warning), m => m.Contains("Sprite/Hero", StringComparison.Ordinal));
    }

    [Fact]
    public void A_card_box_hero_keeps_the_boss_mark_hidden_and_a_monster_hides_its_name()
    {
        var boss = Card(hero: 10002, isBoss: true);
        // The card box flag hides only the mark: the card still counts as a boss, and its god mark
        // stays visible.
        Assert.False(boss.boss!.ActiveSelf);
        Assert.True(boss.god!.ActiveSelf);
        Assert.Equal(440, boss.image!.Width);
        Assert.Equal(30, boss.nickname!.FontSize);
        Assert.True(boss.IsBoss);

        var plainBoss = Card(hero: 10003, isBoss: true);
        Assert.True(plainBoss.boss!.ActiveSelf);

        var monster = Card(hero: 10003, isMonster: true);
        Assert.False(monster.nickname!.Node.ActiveSelf);
        // A monster's portrait rests at height 100, where an ordinary card's rests at 45.
        Assert.Equal(new Vector3(5, 100, 0), monster.image!.Node.Parent!.LocalPosition);

        // An id without a table row leaves an empty name instead of throwing.
        var unknown = Card(hero: 99999);
        Assert.Equal("", unknown.nickname!.Text);
    }

    /// <summary>Both sides full, a boss in the middle of the front row, every card with a long name, a full gauge, the
    /// god mark and a relive label: on the battle grid (places 180 apart) no card covers a neighbour's name, gauge or bar.</summary>
    [Theory]
    [InlineData(BattleDirection.Owner)]
    [InlineData(BattleDirection.Enemy)]
    public void A_full_side_on_the_grid_keeps_every_card_clear_of_its_neighbours(BattleDirection side)
    {
        BattleStage.Rows(("10005", new XmlHero { id = 10005, name = "热血的飞翔者", quality = 5, body_img = "b10005", if_god = 1 }));
        var layer = new Node("Side", mStage.Root);
        var boxes = new List<(int pos, UIRect box)>();
        for (int pos = 1; pos <= 6; pos++)
        {
            bool boss = pos == 2;
            var card = mStage.Create<UIBattleHalfBodyRender>(boss ? UIBattleHalfBodyRender.BossTemplate : UIBattleHalfBodyRender.HeroTemplate, layer);
            // The figure's offset is 100 for the boss and 80 for the others, upward for the owner
            // and downward for the enemy. It is set before SetPosition, which takes the figure's
            // current height as its rest height.
            float offset = boss ? 100 : 80;
            card.root!.LocalPosition = new Vector3(0, side == BattleDirection.Owner ? offset : -offset, 0);
            card.SetHero(10005, boss, false, 0, 2, 3);
            card.Direction = side;
            // Places run left to right, front row first: place 2 is column 1 of row 0, and place 6
            // is column 2 of row 1. Columns 0 to 2 land at x -180, 0 and 180.
            int col = (pos - 1) % 3, row = (pos - 1) / 3;
            // The player's back row lies below its front row, the enemy's above.
            card.SetPosition(new Vector3(col * 180 - 180, side == BattleDirection.Owner ? 180 - row * 180 : row * 180, 0));
            card.SetMaxHP(1000);
            card.SetHP(1000);
            card.SetHPActive(true);
            card.SetRage(5);
            mStage.Step();
            // The bounds are measured relative to the shared layer, so boxes of different cards
            // can be compared directly.
            boxes.Add((pos, UIBounds.Calculate(layer, card.Node)));
        }
        // Taking only higher places for the second card checks each pair once, 15 pairs for six
        // cards.
        foreach (var (a, boxA) in boxes)
            foreach (var (b, boxB) in boxes.Where(o => o.pos > a))
                Assert.False(boxA.XMin < boxB.XMax && boxB.XMin < boxA.XMax && boxA.YMin < boxB.YMax && boxB.YMin < boxA.YMax,
                    $"the cards of places {a} ({boxA}) and {b} ({boxB}) cover each other");
    }

    [Fact]
    public void The_aura_is_the_last_entry_the_level_reaches_and_once_shown_it_stays()
    {
        var card = Card(hero: 10003);
        // The steps come from the hero id passed in, not from the card's own hero. Of
        // "1,1|3,2|5,3", level 3 reaches the first two entries, and the last one reached gives
        // aura 2.
        card.SetAwakenLevel(10001, 3);
        Assert.True(card.mAwakeSkillEffect!.Node.ActiveSelf);
        Assert.Equal("AwakeSkill_2", card.mAwakeSkillEffect.Atlas!.Name);
        // Level 5 would reach the entry for aura 3, but an aura that is already showing is not
        // replaced.
        card.SetAwakenLevel(10001, 5);
        Assert.Equal("AwakeSkill_2", card.mAwakeSkillEffect.Atlas!.Name);

        var low = Card(hero: 10003);
        // Level 0 is below the first entry, so nothing is shown.
        low.SetAwakenLevel(10001, 0);
        Assert.False(low.mAwakeSkillEffect!.Node.ActiveSelf);
    }

    [Fact]
    public void Buffs_tint_the_portrait_share_one_effect_per_name_and_go_by_the_first_id()
    {
        var card = Card();
        card.AddBuff("4");
        Assert.Equal(new Color(0, 1, 1, 1), Tint(card));
        // Buff 5 turns the tint green. Buff 9, with its unusable icon, and 404, which has no row,
        // are passed over, as the single entry in the map below confirms.
        card.AddBuff("5,9,404");
        Assert.Equal(new Color(0, 1, 0, 1), card.SaveColor);

        card.AddBuff("6,8");
        // Both buffs name effect 130102, so only one is made. It sits at the offset of buff 6,
        // which came first, not at the 10,30 of buff 8.
        var effect = Assert.Single(card.BuffMap).Value;
        Assert.Equal(card.root, effect.Node.Parent);
        Assert.Equal(new Vector3(0, 20, 0), effect.Node.LocalPosition);
        Assert.True(effect.loop);
        Assert.Equal(15, effect.Node.GetComponent<UISprite>()!.Depth);

        // The shared effect belongs to buff 6, so it goes with that id even though buff 8 was not
        // removed.
        card.RemoveBuff("6");
        Assert.Empty(card.BuffMap);
        // Removing the green tint leaves white. It does not fall back to the cyan of buff 4,
        // although that buff was added earlier and not removed.
        card.RemoveBuff("5");
        Assert.Equal(Color.White, Tint(card));
        card.AddBuff("");
        Assert.Empty(card.BuffMap);

        // A new login's buff table is read afresh, not through the lists the card read from the last one.
        card.AddBuff("4");
        Assert.Equal(new Color(0, 1, 1, 1), card.SaveColor);
        // Replacing the table changes the icon of id 4 from "1" to "2". Adding the same id again
        // must now give green, so parsed buff data may not outlive its table.
        BattleStage.Rows(("4", new XmlBuf { id = 4, name = "回春", buf_icon_id = "2" }));
        card.AddBuff("4");
        Assert.Equal(new Color(0, 1, 0, 1), card.SaveColor);
    }

    [Fact]
    public void A_boss_places_its_effects_half_as_far_again_and_grows_the_shield()
    {
        var card = Card(hero: 10003, isBoss: true);
        card.AddBuff("3");
        // The map is keyed by the effect's name, not by the buff's id. The row's offset of 40
        // becomes 60 on a boss, 1.5 times as far.
        var shield = card.BuffMap["130142"].Node;
        Assert.Equal(new Vector3(0, 60, 0), shield.LocalPosition);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), shield.LocalScale);
    }

    [Fact]
    public void A_cyan_tint_survives_a_shake_but_a_single_or_multi_hit_leaves_white()
    {
        var card = Card();
        card.AddBuff("4");
        int calls = 0;
        card.Shake(1, () => calls++);
        // Adds 10 so that a wrongly kept second callback would show up as 11 instead of 1.
        card.Shake(1, () => calls += 10); // dropped while shaking
        Assert.Equal(new Color(1, 0, 0, 1), Tint(card));
        mStage.FramesUntil(() => !card.IsShaking, "the shake's end");
        Assert.Equal(1, calls);
        // A shake flashes red and then restores the remembered tint, unlike the two hits below,
        // which end in white.
        Assert.Equal(new Color(0, 1, 1, 1), Tint(card));
        Assert.Equal(card.SaveYPosition, card.root!.LocalPosition.Y);

        card.InjureOnce(1, () => calls++);
        Assert.Equal(35, card.image!.Node.LocalRotation);
        mStage.FramesUntil(() => calls == 2, "the hit's end");
        Assert.Equal(Color.White, Tint(card));
        Assert.Equal(0, card.image.Node.LocalRotation);

        // The single hit has left the portrait white, so cyan is set again. Otherwise the white
        // after the multi-hit would prove nothing.
        card.SetColor(new Color(0, 1, 1, 1), true);
        card.InjureMore(0, 1, () => calls++);
        mStage.FramesUntil(() => calls == 3, "the multi-hit's end");
        Assert.Equal(Color.White, Tint(card));
    }

    [Theory]
    [InlineData(BattleDirection.Owner, -5)]
    [InlineData(BattleDirection.Enemy, 5)]
    public void Three_hits_of_a_series_leave_the_figure_five_and_ten_back_then_at_its_saved_height(BattleDirection side, float step)
    {
        var card = Card(side);
        // Set before SetPosition is called again, so that 12 is saved as the figure's rest height.
        card.root!.LocalPosition = new Vector3(0, 12, 0);
        card.SetPosition(new Vector3(0, -100, 0));
        var heights = new List<float>();
        // The number counts the hits still to come, so 0 is the last of the series. For the owner
        // the heights are 7, 2 and then 12 again; for the enemy 17, 22 and 12.
        foreach (var times in new[] { 2, 1, 0 })
        {
            bool done = false;
            card.InjureMore(times, 1.3f, () => done = true);
            mStage.FramesUntil(() => done, "hit " + times);
            heights.Add(card.root.LocalPosition.Y);
            Assert.Equal(0, card.root.LocalPosition.X);
        }
        Assert.Equal([12 + step, 12 + 2 * step, 12], heights);
    }

    [Fact]
    public void A_multi_hit_on_a_card_that_is_reset_meanwhile_stops_with_the_tint_and_no_callback()
    {
        var card = Card();
        bool done = false;
        card.InjureMore(1, 1, () => done = true);
        // The reset stops the hit before its last step, which would have whitened the portrait and
        // called back. The red therefore stays until something else sets the colour.
        card.ResetStatus();
        mStage.Step(30);
        Assert.False(done);
        Assert.Equal(new Color(1, 0, 0, 1), Tint(card));
    }

    [Theory]
    [InlineData(BattleDirection.Owner, 2.8f, -100, -200)]
    [InlineData(BattleDirection.Enemy, 1.3f, 100, 200)]
    public void The_half_circle_ends_two_hundred_units_on_having_swung_a_hundred_aside(BattleDirection side, float speed, float aside, float end)
    {
        var card = Card(side);
        // An uneven start shows that the path is relative to the card's place, and the depth of 7
        // shows that z is brought to zero.
        card.Node.LocalPosition = new Vector3(50, 100, 7);
        bool done = false;
        float widest = 0;
        card.LongAttack3(speed, () => done = true);
        int frames = 0;
        // Stepped by hand so that the sideways reach can be sampled each frame. The limit of 300
        // makes a move that does not end fail at the assertion instead of hanging.
        while (!done && frames < 300)
        {
            mStage.Step();
            frames++;
            widest = side == BattleDirection.Owner ? Math.Min(widest, card.Node.LocalPosition.X - 50) : Math.Max(widest, card.Node.LocalPosition.X - 50);
        }
        Assert.True(done);
        // The move takes pi / (7 * speed) seconds: about 0.16 at speed 2.8 and 0.35 at 1.3.
        Assert.InRange(frames, BattleStage.Frames(Math.PI / (7 * speed)) - 1, BattleStage.Frames(Math.PI / (7 * speed)) + 1);
        Assert.Equal(50, card.Node.LocalPosition.X, 2);
        Assert.Equal(100 + end, card.Node.LocalPosition.Y, 2);
        Assert.Equal(0, card.Node.LocalPosition.Z);
        // Compared to the whole unit, because the widest point can fall between two sampled
        // frames.
        Assert.Equal(aside, widest, 0);
    }

    [Fact]
    public void A_dodge_leaves_no_after_image_once_it_is_back()
    {
        var card = Card();
        bool done = false;
        card.Dodge(1.3f, () => done = true);
        var body = card.image!.Node.Parent!;
        // The portrait and its two after-images. The checks on alpha skip the first child, which
        // is the portrait itself.
        Assert.Equal(3, body.ChildCount);
        Assert.Equal(new[] { 0.65f, 0.3f }, body.Children.Skip(1).Select(c => MathF.Round(c.GetComponent<UITexture>()!.Alpha, 2)));
        mStage.FramesUntil(() => done, "the dodge");
        mStage.Step();
        // The after-images wait hidden for the card's next dodge.
        Assert.Equal(1, body.Children.Count(c => c.ActiveSelf));
        Assert.Equal(0, card.image.Node.LocalPosition.X);

        card.Dodge(1.3f, null);
        // Still three children: the second dodge brings back the hidden after-images with their
        // starting alpha instead of adding new ones.
        Assert.Equal(3, body.ChildCount);
        Assert.Equal(new[] { 0.65f, 0.3f }, body.Children.Skip(1).Select(c => MathF.Round(c.GetComponent<UITexture>()!.Alpha, 2)));
    }

    [Fact]
    public void Dodges_of_a_split_hit_and_a_reset_mid_dodge_leave_no_after_image()
    {
        // A dodged damage split into hits a frame apart dodges once per hit, each before the last is home.
        var card = Card();
        int done = 0;
        for (int hit = 0; hit < 3; hit++)
        {
            card.Dodge(4.2f, () => done++);
            mStage.Step();
        }
        // Waits for the first callback only, then gives the rest half a second. How many of the
        // three dodges call back is not asserted.
        mStage.FramesUntil(() => done > 0, "the dodges");
        mStage.Step(BattleStage.Frames(0.5));
        var body = card.image!.Node.Parent!;
        Assert.Equal(new[] { card.image.Node }, body.Children.Where(c => c.ActiveSelf));
        Assert.Equal(0, card.image.Node.LocalPosition.X);

        // A skip resets a card mid-dodge: the slide that would take the after-images away never ends.
        card.Dodge(1.3f, null);
        // The reset itself has to hide the after-images and cannot leave that to the end of the
        // slide.
        card.ResetStatus();
        mStage.Step();
        Assert.Equal(new[] { card.image.Node }, body.Children.Where(c => c.ActiveSelf));
    }

    [Fact]
    public void Swings_and_spins_come_back_upright_and_a_raised_card_hides_rage_and_name()
    {
        var card = Card();
        int calls = 0;
        card.LongAttack1(1, () => calls++);
        mStage.Step(BattleStage.Frames(0.5) + 2);
        Assert.Equal(1, calls);
        var body = card.image!.Node.Parent!;
        Assert.Equal((0f, 45f), (body.LocalRotation, body.LocalPosition.Y));

        card.LongAttack2(1, () => calls++);
        // The callback comes at half a second with the body already upright. The heights need
        // another half second to settle, which is why they are checked separately below.
        mStage.Step(BattleStage.Frames(0.5) + 1);
        Assert.Equal(2, calls);
        Assert.Equal(0, body.LocalRotation);
        mStage.Step(BattleStage.Frames(0.5) + 1);
        Assert.Equal((45f, 0f), (body.LocalPosition.Y, card.image.Node.LocalPosition.Y));

        card.BeTopDepth();
        // Raising the card adds 10 to its depth of 50, and ResetDepth restores the depth and both
        // hidden parts.
        Assert.Equal((60, false, false), (card.panel!.Depth, card.rage!.ActiveSelf, card.nickname!.Node.ActiveSelf));
        card.ResetDepth();
        Assert.Equal((50, true, true), (card.panel.Depth, card.rage.ActiveSelf, card.nickname.Node.ActiveSelf));
    }

    [Fact]
    public void A_reset_snaps_the_card_back_to_rest_and_stops_its_clips_and_moves()
    {
        var card = Card();
        bool moved = false;
        // A looping state, a move, a swing and a raised depth run together, so that the reset has
        // to undo each of them.
        card.StartWalk(1.3f);
        card.Move(new Vector3(300, 300, 0), 1, () => moved = true, true);
        card.LongAttack2(1, null);
        card.BeTopDepth();
        mStage.Step(10);

        card.ResetStatus();
        // Longer than the one-second move, so a move that was still alive would have called back
        // by now.
        mStage.Step(80);
        Assert.True(card.IsReset);
        Assert.False(moved);
        Assert.Equal(card.SavePosition, card.Node.LocalPosition);
        Assert.Equal(Vector3.One, card.root!.LocalScale);
        Assert.Null(card.rootAnimation!.Playing);
        Assert.Equal(50, card.panel!.Depth);
        var body = card.image!.Node.Parent!;
        Assert.Equal((new Vector3(5, 45, 0), 0f, Vector3.Zero), (body.LocalPosition, body.LocalRotation, card.image.Node.LocalPosition));
        // The reset mark stays on until it is cleared through SetStatus.
        card.SetStatus(false);
        Assert.False(card.IsReset);
    }

    [Fact]
    public void A_wave_plays_the_sides_clip_and_calls_back_after_its_length_over_the_speed()
    {
        var card = Card(BattleDirection.Enemy);
        Assert.True(card.rootAnimation!.HasClip("CardWave") && card.mainAnimation!.HasClip("CardWave"));
        bool done = false;
        card.CenterWave(2, () => done = true);
        int frames = mStage.FramesUntil(() => done, "the swing");
        // The clip lasts half a second, so speed 2 gives a quarter.
        Assert.InRange(frames, BattleStage.Frames(0.25) - 1, BattleStage.Frames(0.25) + 1);
        Assert.Equal(0, card.root!.LocalRotation);

        var position = card.GetPosition(mStage.Root);
        // The position includes the figure's own offset inside the card, not just the place of the
        // card's node.
        Assert.Equal(card.Node.WorldPosition + card.root.LocalPosition, position);
    }
    [Fact]
    public void A_zoom_and_a_swing_each_call_their_own_handler_once_and_only_the_swing_stands_the_figure_up()
    {
        // Both ends come from the card's kept ones: the swing's end is taken again by the zoom, then by the next swing.
        var card = Card(BattleDirection.Owner);
        var figure = card.rootAnimation!.Node;
        int swings = 0, zooms = 0;
        card.CenterWave(2, () => swings++);
        mStage.FramesUntil(() => swings == 1, "the first swing");
        card.Zoom(2, () => zooms++);
        // Tilted by hand while the zoom runs. The end of a swing would set this back to 0, so the
        // 15 that remains shows that the zoom's end left the rotation alone.
        figure.LocalRotation = 15;
        int frames = mStage.FramesUntil(() => zooms == 1, "the zoom");
        Assert.InRange(frames, BattleStage.Frames(0.2) - 1, BattleStage.Frames(0.2) + 1);
        // A few more frames give a stale or repeated callback time to show up in the counts.
        mStage.Step(5);
        Assert.Equal((1, 1, 15f), (swings, zooms, figure.LocalRotation));

        card.CenterWave(2, () => swings++);
        mStage.FramesUntil(() => swings == 2, "the second swing");
        mStage.Step(5);
        // The second swing calls its own handler and stands the figure up again, while the zoom's
        // count stays at 1.
        Assert.Equal((2, 1, 0f), (swings, zooms, figure.LocalRotation));
    }
}
