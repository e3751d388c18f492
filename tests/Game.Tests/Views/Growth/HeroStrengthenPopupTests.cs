/*
 * Tests HeroStrengthenPopup on a small made-up roster, with no server: the soul tab's figures, the
 * events the buttons report, what auto add chooses and the lock during the success effect. The
 * constructor adds the level table, five hero rows and a level 5 player. Hero puts a hero into the
 * player's list and Open shows the popup with a callback that records each event in mTold. Heroes
 * have to be added before Open, and a changed player level before auto add, since the choice
 * depends on both.
 */
using Game.Tests.Framework.Core;
using Game.PartHeroPopup;
using Platform.UI;

namespace Game.Tests.Views.Growth;

[Collection(GlobalStateCollection.Name)]
public sealed class HeroStrengthenPopupTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly GlobalModel mPlayer = ModelManager.GetModel<GlobalModel>();
    /// <summary>
    /// Events in the order the popup reported them; the tests compare the whole list or its last
    /// entry.
    /// </summary>
    readonly List<(string type, object? sender, object? data)> mTold = [];

    public HeroStrengthenPopupTests()
    {
        ConfigRows.Add(new XmlHeroLevelUp { id = 1, lv = [100, 200, 300, 400, 500, 600, 700, 800, 900, 1000] });
        // The value_exp figures drive the auto add tests: 50 for a white, 80 for the green, 4000
        // for the purple. Hero 3005 has no experience table at all.
        ConfigRows.Add(new XmlHero { id = 3001, name = "主将", quality = 5, level_exp = 1, value_exp = 5000, base_hp = 1000, grow_hp = 100, base_attack = 100, grow_attack = 10 },
            new XmlHero { id = 3002, name = "白兵", quality = 1, level_exp = 1, value_exp = 50 },
            new XmlHero { id = 3003, name = "绿兵", quality = 2, level_exp = 1, value_exp = 80 },
            new XmlHero { id = 3004, name = "紫将", quality = 4, level_exp = 1, value_exp = 4000 },
            new XmlHero { id = 3005, name = "木人", quality = 1, level_exp = 0, value_exp = 0 });
        mPlayer.InitUser(new ASObject { ["id"] = 1, ["level"] = 5, ["hero_soul"] = 150, ["max_level"] = 5 });
    }

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// Adds the hero to the player's list and returns it, so call order is list order. The default
    /// is_on of 8 leaves it usable as material; auto add passes over one with 1.
    /// </summary>
    HeroValue Hero(int htid, int heroId, int level = 1, int exp = 0, int isOn = 8)
    {
        var hero = new HeroValue { htid = htid, hero_id = heroId, hero_level = level, exp = exp, is_on = isOn, num = 1 };
        mPlayer.Heroes.Add(hero);
        return hero;
    }

    HeroStrengthenPopup Open(HeroValue hero)
    {
        var popup = HeroStrengthenPopup.Show(hero, (type, sender, data) => mTold.Add((type, sender, data)))!;
        mScene.Step();
        mScene.Step();
        return popup;
    }

    static string Text(HeroStrengthenPopup popup, string path) => popup.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    static HeroStrengthenSoulInfo Soul(HeroStrengthenPopup popup) => popup.Node.Find("Content/SoulInfo")!.GetComponent<HeroStrengthenSoulInfo>()!;

    /// <summary>
    /// Level 2 needs 200, the table's second entry. With 50 in hand the cost and gain are the
    /// missing 150; with 260 the need is already met, so both are 0 while the silver stays 200. At
    /// level 5, the player's own, all three are 0 and no next level is shown.
    /// </summary>
    [Theory]
    [InlineData("one level short of its need", 2, 50, "150", "150", "200", "3")]
    [InlineData("experience beyond the level", 2, 260, "0", "0", "200", "3")]
    [InlineData("at the player's top level", 5, 0, "0", "0", "0", "5")]
    public void The_soul_tab_shows_one_levels_soul_gain_and_silver(string what, int level, int exp, string cost, string gain, string silver, string shownLevel)
    {
        var popup = Open(Hero(100, 3001, level, exp));
        var soul = Soul(popup);
        // Cuts away everything up to the last colour tag's bracket. Without a bracket LastIndexOf
        // gives -1, so the text is kept whole.
        string Tail(UILabel label) => label.Text[(label.Text.LastIndexOf(']') + 1)..];
        Assert.True((cost, gain, silver) == (Tail(soul.soulCost!), Tail(soul.expCount!), Tail(soul.silverCost!)), what);
        Assert.Equal(shownLevel, Text(popup, "Content/HeroInfo/Attribute/Level"));
        // The preview of raised figures is shown while the hero is below the player's level 5 and
        // hidden once it gets there.
        Assert.Equal(level < 5, popup.Node.Find("Content/HeroInfo/Attribute")!.GetComponent<HeroStrengthenAttribute>()!.attributeChange!.ActiveSelf);
        Assert.True(popup.Node.Find("Border/Bottom/SoulStrengthen")!.ActiveSelf);
        Assert.False(popup.Node.Find("Border/Bottom/HeroAutoAdd")!.ActiveSelf);
    }

    [Fact]
    public void The_soul_buttons_report_their_events_and_closing_reports_last()
    {
        var hero = Hero(100, 3001, 2);
        var popup = Open(hero);
        Assert.Equal("HeroStrengthenPopup(Clone)", popup.Node.Name);
        mScene.Tap(popup.Node.Find("Border/Bottom/SoulStrengthen")!);
        mScene.Tap(popup.Node.Find("Border/Bottom/SoulMultiStrengthen")!);
        HeroStrengthenPopup.Hide();
        // The single soul button passes 0 as data and the multiple one null. Hide reports its
        // closing with neither a hero nor data.
        Assert.Equal([("DoHeroStrengthenSoul", hero, 0), ("DoHeroStrengthenSoulFive", hero, null), ("CloseHeroStrengthen", null, null)],
            mTold.Select(t => (t.type, t.sender, t.data)));
        Assert.Null(HeroStrengthenPopup.Instance);
    }

    /// <summary>
    /// Show checks the hero's row first: level_exp 0 gives a toast and a null return instead of an
    /// open popup.
    /// </summary>
    [Fact]
    public void A_hero_without_an_experience_table_cannot_be_strengthened()
    {
        Assert.Null(HeroStrengthenPopup.Show(Hero(100, 3005), null));
        Assert.Equal("此英雄不能强化", Assert.Single(mScene.Live<LabelAlert>()).label!.Text);
    }

    [Fact]
    public void Auto_add_takes_quality_one_before_two_in_list_order_and_stops_before_the_level_cap()
    {
        var hero = Hero(100, 3001, 1);
        var green1 = Hero(1, 3003);
        var white1 = Hero(2, 3002);
        var white2 = Hero(3, 3002);
        // Left out of the choice below although it is a white like the others, because its is_on
        // is 1.
        Hero(4, 3002, isOn: 1);
        var white3 = Hero(5, 3002);
        // The purple's 4000 on top of 230 would go far past the cap, so it is left out here.
        Hero(6, 3004);
        var popup = Open(hero);
        // Three whites and a green give 230, short of the 1000 that would pass the player's level 5.
        popup.OnClickAutoAdd();
        Assert.Equal([white1, white2, white3, green1], popup.SelectItems);
        Assert.Equal("消耗银币:    230", Text(popup, "Content/Text/SilverCost"));

        // At the player's level 1 the second white (100 in all) would lift the hero to level 2.
        GlobalModel.GetUser().level = 1;
        // Closed first so that the second Open does not come back to a popup that already holds
        // four chosen heroes.
        HeroStrengthenPopup.Hide();
        var capped = Open(hero);
        capped.OnClickAutoAdd();
        Assert.Equal([white1], capped.SelectItems);
    }

    /// <summary>
    /// Nine whites give 450 and the purple brings it to 4450, still short of the 5500 the whole
    /// table adds up to. The player's level 90 keeps the other cap out of the way, so the last
    /// place goes to the heavy card and is not left empty.
    /// </summary>
    [Fact]
    public void With_nine_light_materials_chosen_auto_add_still_takes_a_heavy_one_as_the_tenth()
    {
        var hero = Hero(100, 3001, 1);
        var whites = Enumerable.Range(1, 9).Select(i => Hero(i, 3002)).ToList();
        var purple = Hero(20, 3004);
        GlobalModel.GetUser().level = 90;
        var popup = Open(hero);
        popup.OnClickAutoAdd();
        Assert.Equal([.. whites, purple], popup.SelectItems);
    }

    [Fact]
    public void Ten_chosen_materials_make_auto_add_do_nothing_and_strengthen_reports_them()
    {
        var hero = Hero(100, 3001, 1);
        var spare = Enumerable.Range(1, 11).Select(i => Hero(i, 3002)).ToList();
        var popup = Open(hero);
        // With nothing chosen, strengthen shows a toast; the event is reported after materials
        // have been added.
        popup.OnClickStrengthen();
        Assert.Equal("请选择作为强化材料的卡牌", Assert.Single(mScene.Live<LabelAlert>()).label!.Text);
        // Raised from 5 so that the limit of ten, not the player's level, ends the choice among
        // eleven whites.
        GlobalModel.GetUser().level = 30;
        popup.OnClickAutoAdd();
        Assert.Equal(spare.Take(10), popup.SelectItems);
        // A second press on a full selection must neither add the eleventh nor clear the ten.
        popup.OnClickAutoAdd();
        Assert.Equal(10, popup.SelectItems.Count);
        popup.OnClickStrengthen();
        Assert.Equal("DoHeroStrengthen", mTold[^1].type);
        Assert.Equal(spare.Take(10), (List<HeroValue>)mTold[^1].data!);
    }

    [Fact]
    public void The_success_effect_locks_until_the_hit_ends_then_calls_back_and_does_nothing_once_closed()
    {
        var hero = Hero(100, 3001, 2);
        var popup = Open(hero);
        var finished = 0;
        // The callback raises the hero's level itself, as a caller would when the effect ends, and
        // counts its runs so that a second call would show.
        HeroStrengthenPopup.ShowEffect(2, () =>
        {
            finished++;
            hero.hero_level = 3;
        });
        Assert.True(popup.Node.Find("ScreenLocker")!.ActiveSelf);
        // Half a second is inside the one-second hit; the further 0.7 brings the total to 1.2
        // seconds and past its end.
        mScene.StepFor(0.5f);
        Assert.Equal(0, finished);
        // The hit plays its 18 frames at 18 a second, then the lock lifts.
        mScene.StepFor(0.7f);
        Assert.Equal(1, finished);
        Assert.False(popup.Node.Find("ScreenLocker")!.ActiveSelf);
        HeroStrengthenPopup.Hide();
        // With no popup open there is nothing to play the effect on, and the callback must not run
        // either: the count stays at 1.
        HeroStrengthenPopup.ShowEffect(2, () => finished++);
        Assert.Equal(1, finished);
    }
}
