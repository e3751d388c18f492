using Game.Tests.Contests;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Lottery;

/// <summary>The collections' bonus summary drawn headlessly over the real tables and the test server's handbook
/// bonuses: each group's sums of its lit entries and its handbook group, names from the attribute table, and the
/// popup's panels.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CollectActivitySumTests : IDisposable
{
    readonly ContestWorld<CollectActivityModel> w = new(CollectActivityEventType.GET_HANDBOOK_ATTRIBUTES_SUCCESS);

    public void Dispose()
    {
        CollectActivitySumPopup.Instance?.Close();
        w.Model.Destroy();
        ModelManager.GetInstance().Remove(nameof(CollectActivityModel));
        w.Dispose();
    }

    static CollectActivitySumValue Entry(string type, int id, int level, int activate, int have = 1) =>
        new() { type = type, id = id, level = level, activate = activate, is_have = have };

    CollectActivitySumCanvas Show(params List<CollectActivitySumValue>[] groups)
    {
        w.Model.DoGetAttributeAdd();
        w.Next();
        var popup = CollectActivitySumPopup.Show(groups.ToList())!;
        w.Frame();
        w.Frame();
        Assert.Equal(groups.Length, popup.Panels.Count);
        return popup.Panels[0].GetComponent<CollectActivitySumCanvas>()!;
    }

    static string Name(int attribute) => XmlModel.Get<XmlNumericBaseCell>(attribute)!.display_st + ": ";

    [Fact]
    public void Equipment_adds_its_amount_times_the_level_and_the_handbook_group_1()
    {
        // 3001 gives life 50, 3002 (not lit) attack 100; the handbook group 1 adds 11 life and 12 attack
        var panel = Show([Entry("item", 3001, 3, 2), Entry("item", 3002, 1, 1)]);
        Assert.Equal((1, 50 * 3 + 11, 12), (panel.CollectType, panel.HP, panel.AT));
        Assert.Equal("装备狂人加成", panel.Node.Find("Tittle/Label")!.GetComponent<UILabel>()!.Text);
        Assert.Equal([Name(1), Name(2), "", "", "", ""], panel.Names);
        Assert.Equal(["[00ff00]+161", "[00ff00]+12", "[00ff00]+0", "[00ff00]+0", "[00ff00]+0", "[00ff00]+0"], panel.Values);
        Assert.Equal(6, panel.Lines.Count);
        Assert.Equal("所有上阵英雄将永久加成", panel.Node.Find("LabelDesc")!.GetComponent<UILabel>()!.Text);
    }

    [Fact]
    public void A_treasure_adds_its_increment_per_level_above_one_and_a_hero_only_while_owned_and_lit()
    {
        var treasures = Show([Entry("treasure", 5001, 1, 2), Entry("treasure", 5002, 3, 2)]);
        // 5001 life 100 at level 1; 5002 attack 120 + 2 × 20; group 3 adds 31 and 32
        Assert.Equal((3, 100 + 31, 120 + 40 + 32), (treasures.CollectType, treasures.HP, treasures.AT));

        var heroes = Show([Entry("hero", 1001, 0, 1), Entry("hero", 1002, 0, 0), Entry("hero", 1003, 0, 1, have: 0)]);
        // only 1001 (life 100) counts; group 2 adds 21, 22 and, for physical defence, nothing of its own
        Assert.Equal((2, 100 + 21, 22, 0), (heroes.CollectType, heroes.HP, heroes.AT, heroes.DF));
        Assert.Equal(Name(6), heroes.Names[2]);
    }

    [Fact]
    public void An_empty_group_shows_no_title_no_names_and_zero_sums_and_the_popup_closes()
    {
        var panel = Show([], [Entry("item", 3001, 1, 2)]);
        Assert.Equal(0, panel.CollectType);
        Assert.Equal("", panel.Node.Find("Tittle/Label")!.GetComponent<UILabel>()!.Text);
        Assert.All(panel.Names, n => Assert.Equal("", n));
        Assert.All(panel.Values, v => Assert.Equal("[00ff00]+0", v));
        var popup = CollectActivitySumPopup.Instance!;
        popup.Node.Find("Background/Canvas/BtnClose")!.GetComponent<UIButton>()!.onClick.Invoke();
        w.Frame();
        Assert.Null(CollectActivitySumPopup.Instance);
    }
}
