/*
 * Builds single cells of the snatch screens from their templates, without opening the city, and
 * checks what they draw and which events they raise. Make instantiates a template, routes the
 * cell's events into mRaised, assigns the data and steps the scene. The tests then read the public
 * parts of the cell and compare them with texts and sizes. Names come from the tables that
 * CityWorld loads, and Treasure supplies the fragment counts.
 */
using System.Numerics;
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Snatch;

/// <summary>The robbing cells made from their templates over the loaded tables, drawn and clicked headlessly.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SnatchCellTests : IDisposable
{
    readonly CityWorld mWorld = new(open: false);
    readonly List<(string Type, object? Data)> mRaised = [];

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// The component type has to be the one on the named template. The handler is attached before
    /// Data, so nothing raised while the cell fills itself is lost.
    /// </summary>
    T Make<T>(string template, object? data) where T : UIItemRenderer
    {
        var cell = AssetManager.LoadAtModule(template, ModuleName.SnatchTreasure)!.Instantiate(mWorld.Scene.Root)!.GetComponent<T>()!;
        cell.eventHandler = (type, d) => mRaised.Add((type, d));
        cell.Data = data;
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        return cell;
    }

    /// <summary>
    /// Fragment ids run upward from 5501 by position, so the second count belongs to 5502. A count
    /// of 0 means that the fragment is not held.
    /// </summary>
    static SnatchTreasureItemValue Treasure(params int[] counts) =>
        new() { treaid = 5005, tpye = 1, frag = [.. counts.Select((n, i) => new TreasureFragmentValue { item_id = 5501 + i, num = n })] };

    [Fact]
    public void A_figure_of_four_fragments_lays_them_out_named_by_place_and_marks_the_one_to_rob()
    {
        var figure = Make<UISnatchTreasureBodyItemRenderer>("SnatchTreasureBodyItemRenderer", Treasure(1, 0, 2, 1));
        Assert.Equal(["frag0", "frag1", "frag2", "frag3"], figure.mFragBodys.Select(n => n.Name));
        Assert.Equal([new Vector3(0, 145, 0), new Vector3(-160, 15, 0), new Vector3(160, 15, 0), new Vector3(0, -120, 0)], figure.mFragBodys.Select(n => n.LocalPosition));
        // Of the counts 1, 0, 2, 1 only the second is missing, so it alone is highlighted as the
        // one to rob.
        Assert.Equal([false, true, false, false], figure.mFrags.Select(f => f.highlight!.Node.ActiveSelf));
        Assert.Equal("2", figure.mFrags[2].count!.Text);
        // Kind 5 figures are the large ones.
        Assert.Equal((345, 345), (figure.body!.Width, figure.body.Height));
        Assert.Equal(ColorConfig.GreenString + "云虎钟[-]", figure.treasureName!.Text);
        // The click on the second fragment must carry its own id, 5501 + 1 = 5502, and not just
        // its position.
        figure.mFrags[1].Node.GetComponent<UIEventListener>()!.OnClick();
        Assert.Equal((SnatchTreasureType.CLICK_FRAG, 5502), (mRaised.Single().Type, ((SnatchTreasureFragValue)mRaised.Single().Data!).fragId));
    }

    [Theory]
    [InlineData(new[] { 1, 0, 2, 1 }, false)]
    [InlineData(new[] { 1, 1, 2, 1 }, true)]
    public void The_icon_shows_its_red_dot_while_every_fragment_is_held(int[] counts, bool dot)
    {
        var icon = Make<UISnatchTreasureHeadItemRenderer>("SnatchTreasureHeadItemRenderer", Treasure(counts));
        Assert.Equal(dot, icon.redDot!.Node.ActiveSelf);
        Assert.Equal((90, 85, false), (icon.border!.Width, icon.icon!.Width, icon.highlight!.Node.ActiveSelf));
        var selected = Treasure(counts);
        selected.isSelected = true;
        // Checked without another step, so assigning Data has to redraw at once. Selecting the
        // icon shrinks border and picture by 9 each, 90 to 81 and 85 to 76, and lights the
        // highlight.
        icon.Data = selected;
        Assert.Equal((81, 76, true), (icon.border.Width, icon.icon.Width, icon.highlight.Node.ActiveSelf));
    }

    // (kind, chance word, guild) -> five-robberies button, the rob button's place, the chance line, the guild line.
    [Theory]
    [InlineData(1, "极高概率", "天下会", false, -85, "[ff9900]极高概率[-]", " [FFFF00][天下会][-]")]
    [InlineData(2, "低概率", "", true, -125, "[00ff00]低概率[-]", "")]
    [InlineData(2, "未知概率", "", true, -125, "", "")]
    public void A_target_row_shows_the_five_robberies_for_a_robot_and_the_chance_in_its_colour(int kind, string chance, string guild, bool five, float snatchY, string line, string guildLine)
    {
        // The cases also cover what is left blank: a chance word without a known colour gives an
        // empty line, not plain text, and an empty guild name drops its brackets too.
        var row = Make<UISnatchTreasureEnemyItemRenderer>("SnatchTreasureEnemyItemRenderer",
            new SnatchTreasureUserList { id = 9, name = "[ff0000]对手", steal_type = kind, level = 40, steal_chance_desc = chance, hero = "1001,1002,0,", fn = guild });
        Assert.Equal((five, snatchY, line, guildLine), (row.snatchFive!.Node.ActiveSelf, row.snatch!.Node.LocalPosition.Y, row.probability!.Text, row.familyName!.Text));
        // The name contains colour markup, which has to be escaped so that it shows as typed and
        // does not colour the label.
        Assert.Equal(UILabel.Escape("[ff0000]对手"), row.playerName!.Text);
        // The hero text splits into four entries, since the 0 and the empty part after the last
        // comma each keep a place in the row of heads.
        Assert.Equal(4, row.enemyHeadView!.DataProvider!.Count);
        row.snatch.onClick.Invoke();
        Assert.Equal(SnatchTreasureType.CLICK_SNATCH_ENEMY, mRaised.Single().Type);
    }

    [Fact]
    public void An_attempt_that_won_nothing_still_shows_the_endurance_experience_and_silver()
    {
        // A fragmentid of 0 stands for no fragment, so the line turns into the regret text while
        // experience and silver keep their plus signs.
        var row = Make<UISnatchTreasureOneKeyRewardItemRenderer>("SnatchTreasureOneKeyRewardItemRenderer",
            new SnatchTreasureOneKeyRewardItemValue { index = 2, silver = 1200, getexp = 20, fragmentid = 0, reward_info = [new ResourceValue { id = 12001, num = 1, ctype = "item_consume" }] });
        Assert.Equal(("第 2 次", "很遗憾，没有获得碎片", "-2", "+20", "+1200"), (row.labelIndex!.Text, row.labelFrag!.Text, row.labelEndurance!.Text, row.labelExp!.Text, row.labelSilver!.Text));
        // The reward arrives as a ResourceValue and reaches the goods cell as a DirectValue, with
        // its id carried over into item_id.
        Assert.Equal(12001, Assert.IsType<DirectValue>(row.mGoods!.Data).item_id);
        // The same row is filled again, this time with a fragment and no reward list. The regret
        // text must give way to the fragment's name.
        row.Data = new SnatchTreasureOneKeyRewardItemValue { index = 3, fragmentid = 5502 };
        Assert.Contains("获得碎片： ", row.labelFrag.Text);
        Assert.Contains("碎片2", row.labelFrag.Text);
    }
}
