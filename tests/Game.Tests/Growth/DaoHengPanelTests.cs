/*
 * Checks the favour hero list and the attribute panel, partly on the sample player's records and
 * partly on one made-up hero and track. The constructor writes those two rows into the shared
 * XmlModel tables and Dispose takes them out again. HeroList opens the list with the model's
 * records, while Nature opens the attribute panel in its host for a given hero and level. Both let
 * the scene run for a moment before returning, so tests read a drawn view.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Growth;

/// <summary>The favour hero list and the favour attribute panel over the sample player: the group tabs, owned and
/// not-owned hero cells, the attribute totals of a made-up favour track, and the arrows' slide.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DaoHengPanelTests : IDisposable
{
    /// <summary>A made-up track and hero: life 1000 with 50 thousandths at level 1, then attack and the defences.</summary>
    const int Track = 991, HeroId = 1999;
    /// <summary>
    /// Bars part the stages; each is a level, a comma, then attribute_value pairs parted by
    /// semicolons. Level 2 has no stage, so level 3 is the next to add anything. Ids 11 to 17 hold
    /// thousandths that raise the flat value whose id is ten lower.
    /// </summary>
    const string Stages = "1,1_1000;11_50|3,2_200;12_500;5_10;6_5;7_3;15_250;16_250;17_500";

    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    readonly Node mLayer;

    public DaoHengPanelTests()
    {
        mLayer = mScene.AddModuleLayer();
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
        // Both rows must exist before a view is built, because the views look up the hero and then
        // its track by id.
        XmlModel.GetInstance().GetXml(nameof(XmlImprovement))![Track.ToString()] = new XmlImprovement { id = Track, spend_exp = "1,100|2,200|3,300", get_attribute = Stages };
        XmlModel.GetInstance().GetXml(nameof(XmlHero))![HeroId.ToString()] = new XmlHero { id = HeroId, name = "试炼者", quality = 3, improvement = Track };
    }

    public void Dispose()
    {
        // The tables belong to a shared instance that outlives the test, so the made-up rows are
        // removed by their keys.
        XmlModel.GetInstance().GetXml(nameof(XmlImprovement))!.Remove(Track.ToString());
        XmlModel.GetInstance().GetXml(nameof(XmlHero))!.Remove(HeroId.ToString());
        mPlayer.Dispose();
        mScene.Dispose();
    }

    DaoHengModel Model => ModelManager.GetModel<DaoHengModel>();

    DaoHengHeroPanelController HeroList()
    {
        var list = AssetManager.LoadAtModule("DaoHengHeroPanel", ModuleName.DaoHeng)!.Instantiate(mLayer).GetComponent<DaoHengHeroPanelController>()!;
        list.Data = Model.DaoHengHeroVO;
        mScene.StepFor(0.2f);
        return list;
    }

    [Fact]
    public void The_hero_list_opens_on_group_one_and_a_tab_shows_only_its_group_drawn_as_chosen()
    {
        var list = HeroList();
        var all = mPlayer.Global.DaohengHeroes;
        Assert.Equal(all.Where(r => r.race == 1), list.HeroData);
        Assert.Equal(list.HeroData, list.Cells.Select(c => c.Record!));
        // The chosen tab is the one whose button is disabled, so the first reads false while group
        // one is shown.
        Assert.Equal([false, true], list.Tabs.Select(t => t.Button!.isEnabled));

        list.Tabs[1].OnClick();
        mScene.Step();
        Assert.Equal(all.Where(r => r.race == 2), list.Cells.Select(c => c.Record!));
        Assert.Equal([true, false], list.Tabs.Select(t => t.Button!.isEnabled));
        // Shown again, it keeps its group.
        list.Data = Model.DaoHengHeroVO;
        Assert.All(list.Cells, c => Assert.Equal(2, c.Record!.race));
    }

    /// <summary>
    /// The list must drop records whose hero has no row and show a repeated hero once, so its cell
    /// count follows the hero table and not the length of the data.
    /// </summary>
    [Fact]
    public void A_favour_list_of_twenty_thousand_records_draws_one_cell_a_hero_the_table_knows()
    {
        var sent = mPlayer.Global.DaohengHeroes;
        // A copy, so the extra records don't end up in the player's own list.
        var hostile = new List<DaoHengHeroValue>(sent);
        hostile.AddRange(Enumerable.Range(0, 10_000).Select(i => new DaoHengHeroValue { hero_id = 500_000 + i, race = 1 }));
        // These share one id that does have a row, from the constructor, so together they must
        // yield a single cell.
        hostile.AddRange(Enumerable.Range(0, 10_000).Select(_ => new DaoHengHeroValue { hero_id = HeroId, race = 1, is_have = 1 }));

        var list = AssetManager.LoadAtModule("DaoHengHeroPanel", ModuleName.DaoHeng)!.Instantiate(mLayer).GetComponent<DaoHengHeroPanelController>()!;
        list.Data = hostile;
        mScene.StepFor(0.2f);

        // Expected order is that of first appearance, with the made-up hero last because its
        // records were added at the end.
        var known = sent.Where(r => r.race == 1 && XmlModel.Get<XmlHero>(r.hero_id) != null).Select(r => r.hero_id).Append(HeroId).Distinct().ToList();
        Assert.Equal(known, list.Cells.Select(c => c.Record!.hero_id));
    }

    [Fact]
    public void Four_rows_of_heroes_with_their_favour_levels_fit_the_list_above_its_return_button()
    {
        var list = HeroList();
        // More than 12 cells at four a row means that a fourth row exists; without it the loop
        // below would not test what the name claims.
        Assert.True(list.Cells.Count > 12, $"{list.Cells.Count} heroes in the group");
        var scroll = list.Node.Find("HeroPanel")!;
        var clip = scroll.GetComponent<UIPanel>()!.LocalClipRect;
        foreach (var cell in list.Cells.Take(16))
        {
            // Measured in the scroll node's own space, the same space as the clip rectangle, so
            // the two can be compared directly.
            var badge = UIBounds.Calculate(scroll, cell.Node.Find("Lv")!);
            Assert.True(badge.YMin >= clip.YMin && badge.YMax <= clip.YMax, $"a favour level spans {badge.YMin}..{badge.YMax}, the list {clip.YMin}..{clip.YMax}");
        }
        Assert.True(UIBounds.Calculate(scroll, list.Node.Find("BtnReturn")!).YMax < UIBounds.Calculate(scroll, list.Node.Find("Bg")!).YMin);
    }

    [Fact]
    public void Only_an_owned_hero_is_chosen_and_one_not_owned_is_veiled()
    {
        var list = HeroList();
        var chosen = new List<object?>();
        // Add is passed as a method group here and again on removal. Two delegates over the same
        // list and method compare equal, so no variable has to hold the first.
        Model.AddObserver(DaoHengEventType.CHECK_DAOHENG_HERO, chosen.Add);
        try
        {
            var stranger = list.Cells.First(c => c.Record!.is_have != 1);
            var owned = list.Cells.First(c => c.Record!.is_have == 1);
            Assert.True(stranger.Node.Find("Black")!.ActiveSelf);
            Assert.False(owned.Node.Find("Black")!.ActiveSelf);
            Assert.Equal(owned.Record!.daoheng_lv.ToString(), owned.Node.Find("Lv/Label")!.GetComponent<UILabel>()!.Text);
            // The tap on a hero who isn't owned comes first, while the list is still empty, so a
            // wrong notice can't be mistaken for the owned hero's.
            mScene.Tap(stranger.Node.Find("Background")!);
            Assert.Empty(chosen);
            mScene.Tap(owned.Node.Find("Background")!);
            Assert.Same(owned.Record, Assert.Single(chosen));
        }
        finally
        {
            Model.RemoveObserver(DaoHengEventType.CHECK_DAOHENG_HERO, chosen.Add);
        }
    }

    /// <summary>
    /// Stages add up to the hero's level. Level 1 gives life 1000 * 1.05 = 1050, and level 3 adds
    /// attack 200 * 1.5 = 300. Attributes 5 and 15 serve both defences: physical is (10 + 5) * (1 +
    /// 0.25 + 0.25) = 22.5 and magic is (10 + 3) * (1 + 0.25 + 0.5) = 22.75.
    /// </summary>
    [Theory]
    [InlineData(0, "+0", "+0", "+0", "+0")]
    [InlineData(1, "+1050", "+0", "+0", "+0")]
    [InlineData(3, "+1050", "+300", "+22.5", "+22.75")]
    public void The_totals_fold_the_reached_percentages_into_the_flat_values(int level, string life, string attack, string physic, string magic)
    {
        var panel = Nature(new HeroValue { hero_id = HeroId, daoheng_lv = level });
        Assert.Equal([life, "生命: ", attack, "攻击: ", physic, "物防: ", magic, "法防: "], panel.Labels.Select(l => l.Text));
        Assert.All(panel.Labels, l => Assert.Equal(ColorConfig.Orange, l.Color));
    }

    /// <summary>
    /// Percentages are stored in thousandths, so 25 shows as 2.5%. An attribute that isn't known
    /// gives two empty strings instead of failing.
    /// </summary>
    [Theory]
    [InlineData(1, 100, "生命", "100")]
    [InlineData(11, 25, "生命加成", "2.5%")]
    [InlineData(51, 5, "命中率", "0.5%")]
    [InlineData(424242, 5, "", "")]
    public void A_stage_shows_flat_values_whole_and_percentages_in_tenths(int attribute, int value, string name, string shown) =>
        Assert.Equal((name, shown), DaoHengStages.Stage(attribute, value));

    [Fact]
    public void A_hero_without_a_track_shows_nothing_added()
    {
        var panel = Nature(new HeroValue { hero_id = 424242, daoheng_lv = 9 });
        // Labels alternate between value and caption, so the even positions hold the four values.
        Assert.Equal(["+0", "+0", "+0", "+0"], panel.Labels.Where((_, i) => i % 2 == 0).Select(l => l.Text));
    }

    [Fact]
    public void The_right_arrow_waits_for_the_stage_list_and_each_slide_is_told_to_the_host()
    {
        var panel = Nature(new HeroValue { hero_id = HeroId, daoheng_lv = 3 });
        var told = new List<string>();
        panel.Handler = (type, _) => told.Add(type);
        var left = panel.Node.Find("LArrow")!;
        var right = panel.Node.Find("RArrow")!;
        Assert.Equal((false, true, "试炼者的属性加成"), (left.ActiveSelf, right.ActiveSelf, Desc(panel)));

        // While the stage list is scrolling, a click on the right arrow must change nothing and
        // tell the host nothing.
        Model.IsRolling = true;
        panel.OnClickRight();
        Assert.Equal((false, true), (left.ActiveSelf, right.ActiveSelf));
        Assert.Empty(told);

        // A new hero resets the panel, which ends the scrolling state.
        panel.Data = new HeroValue { hero_id = HeroId, daoheng_lv = 1 };
        Assert.False(Model.IsRolling);
        Assert.Equal(["OnEndTween"], told);
        // Drops the OnEndTween that came from the reset, so that the next check sees the slide's
        // own two events.
        told.Clear();
        mScene.Tap(right);
        // The arrows and the title switch at the tap itself; the panels reach their places only
        // after the slide has run.
        Assert.Equal((true, false, "加成总属性"), (left.ActiveSelf, right.ActiveSelf, Desc(panel)));
        mScene.StepFor(0.6f);
        Assert.Equal(["OnStartTween", "OnEndTween"], told);
        Assert.Equal((117f, -172f), (panel.Node.Find("NaturePanel")!.LocalPosition.X, panel.Node.Find("BaseAttributeSum")!.LocalPosition.X));

        panel.OnClickLeft();
        mScene.StepFor(0.6f);
        Assert.Equal((false, true, "试炼者的属性加成"), (left.ActiveSelf, right.ActiveSelf, Desc(panel)));
        // Sliding back must restore the starting places exactly: the stage list moves from 117 to
        // -127 and the totals from -172 to 100.
        Assert.Equal((-127f, 100f), (panel.Node.Find("NaturePanel")!.LocalPosition.X, panel.Node.Find("BaseAttributeSum")!.LocalPosition.X));
    }

    static string Desc(DaohengNatureCanvas panel) => panel.Node.Find("LabelDesc")!.GetComponent<UILabel>()!.Text;

    DaohengNatureCanvas Nature(HeroValue hero) => DaoHengHosts.Nature(mScene, hero);
}
