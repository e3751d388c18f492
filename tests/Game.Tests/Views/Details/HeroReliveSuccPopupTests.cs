/*
 * Checks the panel shown after a successful advance and the flash that runs ahead of it.
 * UnlockText is tested on its own as a function of the talent group string and the new level; the
 * other panel tests open it through HeroReliveSuccPopup.Show, whose second argument chooses
 * between the relive and the star-rise look. Showing it again while open redraws the same
 * instance. The arrows and the flash run on scene time, so those tests move it on with StepFor.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Views.Details;

[Collection(GlobalStateCollection.Name)]
public sealed class HeroReliveSuccPopupTests : IDisposable
{
    readonly ViewScene mScene = new();

    public HeroReliveSuccPopupTests()
    {
        DetailRows.Add();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 1, ["nickname"] = "玩家", ["level"] = 60 });
    }

    public void Dispose() => mScene.Dispose();

    static HeroValue Guan(int relive) => new() { htid = 7, hero_id = DetailRows.Guan, hero_level = 60, relive_level = relive, qua = 5 };

    static string Text(HeroReliveSuccPopup popup, string path) => popup.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// The group is split at "|" into level,talent pairs. Level 3 is still found after the empty
    /// entry; level 2 has no pair; level 5 has one, but its talent 9999 yields no name. Those two,
    /// and an empty or null group, read as none.
    /// </summary>
    [Theory]
    [InlineData("1,3101||3,3102|4|5,9999", 1, "天赋解锁: 武圣")]
    [InlineData("1,3101||3,3102|4|5,9999", 3, "天赋解锁: 青龙偃月")]
    [InlineData("1,3101||3,3102|4|5,9999", 2, "天赋解锁: 无")]
    [InlineData("1,3101||3,3102|4|5,9999", 5, "天赋解锁: 无")]
    [InlineData("", 1, "天赋解锁: 无")]
    [InlineData(null, 1, "天赋解锁: 无")]
    public void The_unlock_text_names_the_talent_opening_at_the_new_level_or_says_none(string? group, int relive, string text) =>
        Assert.Equal(text, HeroReliveSuccPopup.UnlockText(group, relive));

    [Fact]
    public void The_left_column_is_the_step_before_and_the_right_the_new_relive_level()
    {
        var hero = Guan(1);
        var popup = HeroReliveSuccPopup.Show(hero, HeroReliveSuccPopup.Hero)!;
        mScene.Step();
        // The hero already has its new level, 1, so the step before is 0. The hero level, 60, is
        // the same in both columns.
        var before = HeroHelper.CalculateAwakeAttribute(hero, 0);
        var after = HeroHelper.CalculateAwakeAttribute(hero, 1);
        Assert.Equal((before.hp.ToString("0"), after.hp.ToString("0")), (Text(popup, "Attribute/SourceAttribute/Hp"), Text(popup, "Attribute/TargetAttribute/Hp")));
        Assert.Equal(("60", "60"), (Text(popup, "Attribute/SourceAttribute/Level"), Text(popup, "Attribute/TargetAttribute/Level")));
        Assert.Equal("天赋解锁: 武圣", Text(popup, "Attribute/UnlockSkill"));
        Assert.Equal("relive_succ", popup.Node.Find("Light/RefineSuccess")!.GetComponent<UISprite>()!.SpriteName);
        Assert.NotNull(popup.Node.Find("Light/HeroBodyRender(Clone)"));
    }

    [Fact]
    public void A_star_rise_of_the_main_hero_takes_the_star_title_and_no_unlock_line()
    {
        var popup = HeroReliveSuccPopup.Show(Guan(3), HeroReliveSuccPopup.MainHero)!;
        mScene.Step();
        Assert.Equal("star_up", popup.Node.Find("Light/RefineSuccess")!.GetComponent<UISprite>()!.SpriteName);
        Assert.False(popup.Node.Find("Attribute/UnlockSkill")!.ActiveSelf);
    }

    /// <summary>
    /// Index of the first arrow wearing the lit sprite, or -1 when none does.
    /// </summary>
    static int LitArrow(HeroReliveSuccPopup popup) =>
        popup.Node.Find("Attribute/Arrows")!.Children.ToList().FindIndex(a => a.GetComponent<UISprite>()!.SpriteName == "arrow_0");

    [Fact]
    public void The_arrows_run_one_at_a_time_and_a_redraw_keeps_a_single_chain()
    {
        var popup = HeroReliveSuccPopup.Show(Guan(1), HeroReliveSuccPopup.Hero)!;
        mScene.Step();
        var arrows = popup.Node.Find("Attribute/Arrows")!.ChildCount;
        // The starting arrow is read, not assumed. 0.15 s covers one 0.1 s step and stops midway
        // to the next; the modulo covers the wrap from the last arrow to the first.
        var first = LitArrow(popup);
        mScene.StepFor(0.15f);
        Assert.Equal((first + 1) % arrows, LitArrow(popup));
        // Showing a second hero redraws the open panel while its first arrow chain is still
        // running, the case in which two chains could overlap.
        Assert.Same(popup, HeroReliveSuccPopup.Show(Guan(2), HeroReliveSuccPopup.Hero));
        var restarted = LitArrow(popup);
        mScene.StepFor(0.15f, 0.025f);
        // One chain steps once per 0.1 s; a second chain would have stepped twice in that time.
        Assert.Equal((restarted + 1) % arrows, LitArrow(popup));
    }

    [Fact]
    public void A_tap_closes_it()
    {
        var popup = HeroReliveSuccPopup.Show(Guan(1), HeroReliveSuccPopup.Hero)!;
        mScene.Step();
        mScene.Tap(popup.Node.Find("Attribute/Hint")!);
        Assert.Null(HeroReliveSuccPopup.Instance);
    }

    [Fact]
    public void The_success_flash_locks_the_screen_until_it_ends_even_without_its_frames()
    {
        // A count, not a flag, so that a callback run twice would be noticed.
        var finished = 0;
        HeroReliveSuccPopup.ShowEffect(() => finished++, null);
        mScene.Step();
        Assert.NotNull(mScene.Root.Find("ScreenLocker"));
        Assert.NotNull(mScene.Root.Find("EffectAnimation"));
        // 1.2 s outlasts the flash; by then the callback has run and both the lock and the effect
        // node are gone.
        mScene.StepFor(1.2f);
        Assert.Equal(1, finished);
        Assert.Null(mScene.Root.Find("ScreenLocker"));
        Assert.Null(mScene.Root.Find("EffectAnimation"));
    }
}
