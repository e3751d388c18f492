/*
 * Drives the hero promote popup from the hero bag: strengthening, advancing, the breakthrough
 * check, the favour tab and closing. The constructor puts the bag on screen, and tests open the
 * popup either by a button of a bag cell or by calling Show with the bag's node as parent. The
 * popup is a single shared instance that switches panel and hero when shown again. Static settings
 * and rules are changed for these tests, so the constructor and Dispose must stay in step.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Formation;

/// <summary>The hero promote popup and its panels, opened from the hero bag over the sample player against the test server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HeroPromoteTests : IDisposable
{
    const int MainHero = 10001;
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    /// <summary>
    /// Field initializers run before the constructor's body, so this and the next field hold the
    /// values from before the test changed them.
    /// </summary>
    readonly int mRelive = Config.Relive;
    readonly IStateRules mRules = StateHooks.Rules;
    HeroController mBag = null!;

    public HeroPromoteTests()
    {
        mScene.AddModuleLayer();
        // The client's own rules: a merged level drops the hero's cached stats, so the gains show.
        GameRules.Install();
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
        // Global settings are put in place before the bag is shown, so that it draws with them.
        Config.Relive = 10;
        HeroPromotePopup.FormationOpenType = FormationOpenType.Strengthen;
        var user = mPlayer.Global.User;
        (user.silver, user.max_level, user.hero_id) = (10_000_000, 100, mPlayer.Global.GetHeroByTID(MainHero)!.hero_id);
        ModuleManager.Show(HeroController.Module);
        // Two steps let the module come up; Single then throws unless exactly one bag is alive.
        mScene.Step();
        mScene.Step();
        mBag = mScene.Live<HeroController>().Single();
    }

    /// <summary>
    /// The rules, the setting and the last chosen tab are static and would leak into the next test
    /// if they were not put back.
    /// </summary>
    public void Dispose()
    {
        StateHooks.Rules = mRules;
        Config.Relive = mRelive;
        HeroPromotePopup.FormationOpenType = FormationOpenType.Strengthen;
        mPlayer.Dispose();
        mScene.Dispose();
    }

    void Until(Func<bool> condition, string what) => Framework.Net.Wait.Until(condition, () => mScene.Step(), what);

    List<string> Toasts => mScene.Live<LabelAlert>().Select(t => t.label!.Text).ToList();

    static string Text(Node root, string path) => root.Find(path)!.GetComponent<UILabel>()!.Text;

    static void Click(Node root, string path) => root.Find(path)!.GetComponent<UIButton>()!.OnClick();

    /// <summary>The bag's cell of <paramref name="htid"/>, scrolled into the pool by giving a pooled cell that hero.</summary>
    UIHeroItemRenderer CellOf(int htid)
    {
        // The bag draws a limited pool of cells, so the wanted hero may have none. Any visible
        // cell is given that hero and redrawn at once, so its buttons act on it.
        var cell = mScene.Live<UIHeroItemRenderer>().First(c => c.Node.ActiveInHierarchy);
        cell.Data = mPlayer.Global.GetHeroByTID(htid);
        cell.InvalidNow();
        return cell;
    }

    /// <summary>
    /// A cell's button opens the popup without returning it, so the shared instance is read after
    /// two steps.
    /// </summary>
    HeroPromotePopup Promote()
    {
        mScene.Step();
        mScene.Step();
        return HeroPromotePopup.Instance!;
    }

    /// <summary>
    /// Takes the first hero with is_on 8 that meets the condition, and throws if there is none.
    /// </summary>
    HeroValue Bench(Func<HeroValue, bool> which) => mPlayer.Global.Heroes.First(h => h.is_on == 8 && which(h));

    [Fact]
    public void A_heros_strengthen_opens_the_promote_popup_whose_one_level_sends_and_redraws_and_five_levels_at_the_cap_toasts()
    {
        // The bounds leave room for another level on both sides of the test: the hero must stay
        // below the cap of 40 set on the next line.
        var hero = Bench(h => h.hero_level > 1 && h.hero_level < 40);
        mPlayer.Global.User.level = 40;
        Click(CellOf(hero.htid).Node, "ButtonOperate");
        var popup = Promote();
        Assert.Equal(FormationPromoteType.Strengthen, popup.Type);
        Assert.True(popup.Tabs[0].value);
        var panel = popup.Node.Find("HeroStrengthen")!;
        Assert.True(panel.ActiveSelf);
        Assert.False(popup.Node.Find("HeroInfo/Detail")!.ActiveSelf);
        Assert.Equal("等级: " + hero.hero_level + "/40", Text(panel, "Bottom/NowAttribute"));
        Assert.Equal("下一等级", Text(panel, "Bottom/NewAttribute"));
        // The price table starts at level 1 with index 0, so the step up from level 5, for
        // example, costs entry 4.
        var prices = XmlModel.Get<XmlHeroLevelUp>(XmlModel.Get<XmlHero>(hero.hero_id)!.level_exp)!.lv;
        Assert.Equal(prices[hero.hero_level - 1].ToString(), Text(panel, "Bottom/Once/Price"));
        Assert.False(panel.Find("Bottom/More/Price")!.ActiveSelf);
        // The expected gain is the difference between the computed attributes of two neighbouring
        // levels, so the check follows the tables and not a fixed number.
        var next = HeroHelper.CalculateLevelupAttribute(hero, hero.hero_level + 1).hp - HeroHelper.CalculateLevelupAttribute(hero, hero.hero_level).hp;
        Assert.Equal("[00FF00]  +" + PanelText.Whole(next) + "[-]", Text(panel, "Bottom/NowAttribute/Grid/Row1/NewLabel"));

        var level = hero.hero_level;
        Click(panel, "Bottom/Once");
        var sent = mPlayer.Next(2, 10).Args!;
        Assert.Equal((hero.htid, 1), (Convert.ToInt32(sent["htid"]), Convert.ToInt32(sent["num"])));
        Until(() => hero.hero_level == level + 1, "the strengthen reply");
        mScene.Step();
        Assert.Equal("等级: " + (level + 1) + "/40", Text(panel, "Bottom/NowAttribute"));

        // Lowering the player's level to the hero's puts the hero at the cap. The panel does not
        // see this by itself and is redrawn by hand.
        mPlayer.Global.User.level = hero.hero_level;
        panel.GetComponent<FormationHeroStrengthenController>()!.InvalidNow();
        Click(panel, "Bottom/More");
        Assert.Contains("英雄的等级不能超过主角", Toasts);
        // After a reply the buttons ignore presses for a short hold; without this wait the next
        // press would be swallowed.
        mScene.StepFor(ReplyGate.HoldSeconds);
        Click(panel, "Bottom/Once");
        // At the cap the single-level button still sends its request, unlike the five-level one,
        // which gave a toast.
        Assert.Equal(1, Convert.ToInt32(mPlayer.Next(2, 10).Args!["num"]));
    }

    /// <summary>On loopback the reply lands between the two taps of a double tap: the second must not level the hero again.</summary>
    [Fact]
    public void A_double_tap_on_one_level_strengthens_once_and_a_tap_after_the_hold_again()
    {
        // Level 30 as the upper bound keeps the hero well under the cap of 40, so a missing second
        // request is due to the hold and not to the cap.
        var hero = Bench(h => h.hero_level > 1 && h.hero_level < 30);
        mPlayer.Global.User.level = 40;
        Click(CellOf(hero.htid).Node, "ButtonOperate");
        var once = Promote().Node.Find("HeroStrengthen/Bottom/Once")!;
        var level = hero.hero_level;

        mScene.TapBox(once);
        // Frames of no time: the second tap comes within the double tap's 80 ms, however long the reply took.
        mPlayer.Until(() => hero.hero_level == level + 1, "the strengthen reply");
        mScene.TapBox(once);
        // Time moves past the hold before the count, so a late second request would be seen. The
        // wait also frees the button for the third tap.
        mScene.StepFor(ReplyGate.HoldSeconds);
        Assert.Equal(level + 1, hero.hero_level);
        // Exactly one strengthen request may have been sent for the two taps.
        Assert.Single(mPlayer.Drain(), r => (r.Dest, r.Cmd) == (2, 10));

        mScene.TapBox(once);
        Assert.Equal(hero.htid, Convert.ToInt32(mPlayer.Next(2, 10).Args!["htid"]));
    }

    /// <summary>
    /// Uses one popup for two edge cases. The second Show must reuse it, which the last line
    /// checks, so the panel node found first stays valid.
    /// </summary>
    [Fact]
    public void The_leading_hero_has_no_strengthen_buttons_and_a_hero_at_the_tables_end_gains_nothing()
    {
        var popup = HeroPromotePopup.Show(FormationPromoteType.Strengthen, mPlayer.Global.GetHeroByTID(MainHero), mBag.Node, null, false)!;
        mScene.Step();
        var panel = popup.Node.Find("HeroStrengthen")!;
        var main = mPlayer.Global.GetHeroByTID(MainHero)!;
        Assert.Equal("等级: " + main.hero_level, Text(panel, "Bottom/NowAttribute"));
        Assert.False(panel.Find("Bottom/Once")!.ActiveSelf || panel.Find("Bottom/More")!.ActiveSelf);
        Assert.True(panel.Find("Top/Awake")!.ActiveSelf);
        // The hero stands at lineup position 1: the detail button shows.
        Assert.True(popup.Node.Find("HeroInfo/Detail")!.ActiveSelf);

        var last = Bench(_ => true);
        // The number of entries in the level table is taken as the highest level; from there no
        // next level exists to compute a gain from.
        var top = XmlModel.Get<XmlHeroLevelUp>(XmlModel.Get<XmlHero>(last.hero_id)!.level_exp)!.lv.Length;
        last.hero_level = top;
        HeroPromotePopup.Show(FormationPromoteType.Strengthen, last, mBag.Node, null, false);
        mScene.Step();
        Assert.Equal("已到上限", Text(panel, "Bottom/NewAttribute"));
        // All four attribute rows must show a gain of zero rather than read past the table.
        Assert.All(Enumerable.Range(1, 4), i => Assert.Equal("[00FF00]  +0[-]", Text(panel, $"Bottom/NowAttribute/Grid/Row{i}/NewLabel")));
        Assert.Same(popup, HeroPromotePopup.Instance);
    }

    /// <summary>
    /// Quality 5 and level 70 are just enough here and only the advancement, 4 instead of 5, falls
    /// short, so that condition alone causes the refusal.
    /// </summary>
    [Fact]
    public void The_breakthrough_is_refused_below_quality_five_level_seventy_or_advancement_five()
    {
        var hero = Bench(_ => true);
        (hero.qua, hero.hero_level, hero.relive_level) = (5, 70, 4);
        // The player is set above the hero's 70, so the hero's level is within the player's.
        mPlayer.Global.User.level = 80;
        var popup = HeroPromotePopup.Show(FormationPromoteType.Strengthen, hero, mBag.Node, null, false)!;
        mScene.Step();
        Click(popup.Node, "HeroStrengthen/Top/Awake");
        Assert.Contains("5星英雄，且达到70级以及进阶+5才可进行突破", Toasts);
    }

    [Fact]
    public void The_main_heros_advance_sends_the_step_toasts_and_redraws_for_the_next_one()
    {
        Click(CellOf(MainHero).Node, "ButtonRelive");
        var popup = Promote();
        Assert.Equal(FormationPromoteType.Relive, popup.Type);
        Assert.True(popup.Tabs[1].value);
        var panel = popup.Node.Find("HeroRelive")!.GetComponent<FormationHeroReliveController>()!;
        // An empty tip means that nothing stands in the way of the advance; otherwise it holds the
        // reason, which a press shows as a toast.
        Assert.Equal("", panel.Tips);
        Click(panel.Node, "Bottom/Relive");
        Assert.Equal(MainHero, Convert.ToInt32(mPlayer.Next(2, 9).Args!["htid"]));
        Until(() => Toasts.Contains("进阶成功"), "the advance reply");
        Assert.Equal(3, mPlayer.Global.GetHeroByTID(MainHero)!.relive_level);
        Assert.Equal("+3", Text(popup.Node, "HeroInfo/ReliveLevel"));
        // The new step asks for level 20, so the panel must work out its tip again after the reply
        // and refuse the second press.
        Assert.Equal("20级才能继续进阶", panel.Tips);
        Click(panel.Node, "Bottom/Relive");
        Assert.Contains("20级才能继续进阶", Toasts);
    }

    [Fact]
    public void The_hero_cards_stars_stand_centred_under_its_name()
    {
        var popup = HeroPromotePopup.Show(FormationPromoteType.Strengthen, mPlayer.Global.GetHeroByTID(MainHero), mBag.Node, null, false)!;
        mScene.Step();
        var info = popup.Node.Find("HeroInfo")!;
        // Hidden stars are left out, because they would widen the row and shift its centre.
        var shown = info.Find("HeroStarts/Grid")!.Children.Where(c => c.ActiveSelf).ToList();
        Assert.NotEmpty(shown);
        // The boxes of the stars are measured relative to the card and merged into one, so its
        // middle can be compared with the name's X, with a tolerance of 1.
        var stars = shown.Select(star => UIBounds.Calculate(info, star)).Aggregate((a, b) => a.Encapsulate(b));
        var name = info.Find("HeroName")!.LocalPosition.X;
        Assert.InRange((stars.XMin + stars.XMax) / 2, name - 1, name + 1);
    }

    /// <summary>
    /// Covers three outcomes for the favour tab: refused for the main hero, refused for a fitting
    /// hero until level 30, and hidden when Show's last argument is true.
    /// </summary>
    [Fact]
    public void The_favour_tab_is_refused_for_the_main_hero_below_its_level_and_hidden_for_a_partner()
    {
        var popup = HeroPromotePopup.Show(FormationPromoteType.Strengthen, mPlayer.Global.GetHeroByTID(MainHero), mBag.Node, null, false)!;
        mScene.Step();
        // Setting the value acts like a press on the tab; the refusal shows only after a step.
        popup.Tabs[2].value = true;
        mScene.Step();
        Assert.Contains("该英雄不能使用友谊功能", Toasts);
        // A refused tab must give the mark back to the one before, and the popup's type must not
        // change.
        Assert.Equal([true, false, false], popup.Tabs.Select(t => t.value));
        Assert.Equal(FormationPromoteType.Strengthen, popup.Type);

        // Needs a hero with an improvement above 0 in its table row, so that the level is the
        // reason for the refusal.
        var hero = Bench(h => XmlModel.Get<XmlHero>(h.hero_id)?.improvement > 0);
        HeroPromotePopup.Show(FormationPromoteType.Strengthen, hero, mBag.Node, null, false);
        mScene.Step();
        popup.Tabs[2].value = true;
        mScene.Step();
        Assert.Contains("英雄好感30级开启英雄好感", Toasts);
        Assert.True(popup.Tabs[0].value);

        HeroPromotePopup.Show(FormationPromoteType.Strengthen, hero, mBag.Node, null, true);
        mScene.Step();
        Assert.False(popup.Tabs[2].Node.ActiveSelf);
    }

    [Fact]
    public void The_tab_chosen_last_is_where_the_next_popup_starts_and_closing_reports_the_hero()
    {
        var hero = Bench(_ => true);
        var told = new List<(string, object?)>();
        var popup = HeroPromotePopup.Show(FormationPromoteType.Strengthen, hero, mBag.Node, (type, data) => told.Add((type, data)), false)!;
        mScene.Step();
        popup.Tabs[1].value = true;
        mScene.Step();
        Assert.Equal(FormationPromoteType.Relive, popup.Type);
        // The chosen tab is kept in a static field, which outlives the popup and is reset in
        // Dispose.
        Assert.Equal(FormationOpenType.Relive, HeroPromotePopup.FormationOpenType);
        Click(popup.Node, "TabPanel/Close");
        mScene.Step();
        // Comparing the whole list shows that closing was the only event told, and switching tabs
        // was not.
        Assert.Equal([(HeroPromotePopup.OnCloseEvent, (object?)hero)], told);
        Assert.Null(HeroPromotePopup.Instance);
    }

    /// <summary>
    /// Guards against anything left over from a closed popup, such as tab handlers still tied to
    /// the first one.
    /// </summary>
    [Fact]
    public void A_popup_opened_again_answers_its_own_tabs()
    {
        var hero = Bench(_ => true);
        HeroPromotePopup.Show(FormationPromoteType.Strengthen, hero, mBag.Node, null, false);
        mScene.Step();
        HeroPromotePopup.Hide();
        mScene.Step();

        var popup = HeroPromotePopup.Show(FormationPromoteType.Relive, hero, mBag.Node, null, false)!;
        mScene.Step();
        mScene.Step();
        // The count must still be three on the second opening, not grown by the tabs of the first.
        Assert.Equal(3, popup.Tabs.Count);
        Assert.Equal(FormationPromoteType.Relive, popup.Type);
        Assert.Equal([false, true, false], popup.Tabs.Select(t => t.value));
        Assert.True(popup.Node.Find("HeroRelive")!.ActiveSelf);
        // Pressing a tab must change this popup's own type and panel, not only its mark.
        popup.Tabs[0].value = true;
        mScene.Step();
        Assert.Equal(FormationPromoteType.Strengthen, popup.Type);
        Assert.True(popup.Node.Find("HeroStrengthen")!.ActiveSelf);
    }
}
