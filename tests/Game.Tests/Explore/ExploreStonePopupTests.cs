/*
 * Shows the two exchanged-stone popups through their static Show methods, steps a frame so they
 * are laid out, and reads the result from the static Instance. Stones are built by hand, while
 * names, stars and attribute maxima come from the real tables. Because Instance is static, a popup
 * left open would carry over into the next test, so Dispose hides both before the world goes.
 */
using Game.Tests.Contests;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Explore;

/// <summary>The exchanged-stone popups drawn headlessly over the real tables: the reward popup's board and places by
/// its rows, its cells' icons and frames by level, and the single popup's attribute line.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ExploreStonePopupTests : IDisposable
{
    readonly ContestWorld<ExploreModel> w = new();

    public void Dispose()
    {
        ExploreStonePopup.Hide();
        ExploreStoneRewardPopup.Hide();
        w.Dispose();
    }

    /// <summary>
    /// Each pair becomes one wash_add entry. Without pairs the list is empty, not null.
    /// </summary>
    static StoneValue Stone(int item, int level, params (int Type, float Value)[] attributes) => new()
    {
        item_id = item, level = level,
        wash_add = [.. attributes.Select(a => new TacticsAttributeValue { type = a.Type, value = a.Value })],
    };

    // stones -> board height, title y, close y, confirm y
    [Theory]
    [InlineData(0, 340, 90, 125, -115)]
    [InlineData(1, 340, 90, 125, -115)]
    [InlineData(4, 340, 90, 125, -115)]
    [InlineData(5, 470, 155, 190, -180)]
    [InlineData(9, 600, 220, 255, -245)]
    public void The_reward_board_grows_by_rows_of_four_and_its_title_and_buttons_follow_its_edges(int count, int h, float title, float close, float confirm)
    {
        ExploreStoneRewardPopup.Show([.. Enumerable.Range(0, count).Select(_ => Stone(9001, 1))], null, "");
        w.Frame();
        var popup = ExploreStoneRewardPopup.Instance!;
        // Four stones fill a row and at least one row is kept, so 5 stones make 2 rows and 9 make
        // 3. Each further row adds 130: 340, 470, 600. The places follow from half the height: for
        // 470 that is 235, so the title is at 235 - 80 = 155, the close button at 235 - 45 = 190
        // and the confirm button at -(235 - 55) = -180.
        Assert.Equal(h, popup.Node.Find("Popup/Background")!.GetComponent<UISprite>()!.Height);
        Assert.Equal(title, popup.Node.Find("Popup/Title")!.LocalPosition.Y);
        Assert.Equal(close, popup.Node.Find("Popup/Close")!.LocalPosition.Y);
        Assert.Equal(confirm, popup.Node.Find("Popup/Confirm")!.LocalPosition.Y);
        // An empty title is replaced by the default one.
        Assert.Equal(ExploreStoneRewardPopup.DefaultTitle, popup.Node.Find("Popup/Title")!.GetComponent<UILabel>()!.Text);
        Assert.Equal(count, popup.Node.Find("Popup/Reward")!.Children.Count);
    }

    [Fact]
    public void Closing_the_reward_popup_calls_its_handler_once_and_forgets_it()
    {
        int closed = 0;
        ExploreStoneRewardPopup.Show([Stone(9001, 1)], _ => closed++, "[ffffff]标题");
        w.Frame();
        var popup = ExploreStoneRewardPopup.Instance!;
        Assert.Equal("[ffffff]标题", popup.Node.Find("Popup/Title")!.GetComponent<UILabel>()!.Text);
        popup.Close();
        // A second closing after Close. The handler was forgotten with the first, so the count
        // stays at 1.
        ExploreStoneRewardPopup.Hide();
        w.Frame();
        Assert.Equal(1, closed);
        Assert.Null(ExploreStoneRewardPopup.Instance);
        // No list at all opens nothing, whereas an empty list still shows the board, as the row
        // with 0 stones above proves.
        ExploreStoneRewardPopup.Show(null, null, "");
        Assert.Null(ExploreStoneRewardPopup.Instance);
    }

    // level -> icon, plate and border (stone 9008: set 21, slot 2, star 5)
    [Theory]
    [InlineData(1, "fushi_2_2", "frame_color_1", "item_frame_1")]
    [InlineData(12, "fushi_2_14", "frame_color_3", "item_frame_3")]
    [InlineData(29, "fushi_2_26", "frame_color_5", "item_frame_5")]
    [InlineData(30, "fushi_2_32", "frame_color_6", "item_frame_6")]
    public void A_reward_cell_draws_its_stone_by_the_colour_grade_of_its_level(int level, string icon, string plate, string border)
    {
        ExploreStoneRewardPopup.Show([Stone(9008, level)], null, "");
        w.Frame();
        var cell = ExploreStoneRewardPopup.Instance!.Node.Find("Popup/Reward")!.Children[0];
        string Sprite(string path) => cell.Find(path)!.GetComponent<UISprite>()!.SpriteName!;
        // The level picks a grade, here 1, 3, 5 and 6, which numbers both plate and border. The
        // icon's last number moves by 6 for each grade: grade 3 gives 2 + 2 × 6 = 14 and grade 6
        // gives 2 + 5 × 6 = 32. Levels 29 and 30 stand on either side of a change of grade.
        Assert.Equal((icon, plate, border), (Sprite("Icon"), Sprite("Color"), Sprite("Border")));
        Assert.Equal("Lv." + level, cell.Find("Level")!.GetComponent<UILabel>()!.Text);
        var row = XmlModel.Get<XmlFushi>(9008)!;
        // The lit marks follow the table's star and not the level, so they are the same for each
        // row.
        Assert.Equal(Enumerable.Range(1, 6).Select(i => i <= row.star), Enumerable.Range(1, 6).Select(i => cell.Find("Quality/Sprite" + i)!.ActiveSelf));
    }

    // attribute, value -> the single popup's line (stone 9001: maxima 2 at 600 and 57 at 90)
    [Theory]
    [InlineData(57, 25f, "[00A8FF]最终伤害+2.5% [00ff00](最大90)[-]")]
    [InlineData(2, 600f, "[ff0000]攻击+600 [00ff00](最大600)[-]")]
    [InlineData(53, 4f, "[00ff00]暴击率+0.4%")]
    public void The_single_popup_writes_each_attribute_against_its_maximum(int type, float value, string line)
    {
        ExploreStonePopup.Show(Stone(9001, 1, (type, value)), null);
        w.Frame();
        var popup = ExploreStonePopup.Instance!;
        // Types 57 and 53 are held in tenths of a percent, so 25 reads 2.5%, while type 2 is a
        // plain number. A value at its maximum turns red, one below it is blue, and an attribute
        // without a maximum is green and has no bracket.
        Assert.Equal(line, popup.Node.Find("Popup/Attribute")!.GetComponent<UILabel>()!.Text);
        Assert.StartsWith(ColorConfig.GetColorStr(XmlModel.Get<XmlFushi>(9001)!.quality), popup.Node.Find("Popup/Name")!.GetComponent<UILabel>()!.Text);
    }

    [Fact]
    public void The_single_popups_operations_report_the_stone_and_close()
    {
        var reports = new List<(string, object?)>();
        var stone = Stone(9001, 1);
        foreach (var (call, type) in new (Action<ExploreStonePopup>, string)[]
                 { (p => p.OnClickRefine(), "ShowRefine"), (p => p.OnClickForge(), "ShowForge"), (p => p.OnClickReplace(), "ShowListPopup") })
        {
            // Shown anew on each pass, because the operation before it closed the popup.
            ExploreStonePopup.Show(stone, (t, d) => reports.Add((t, d)));
            w.Frame();
            call(ExploreStonePopup.Instance!);
            w.Frame();
            Assert.Null(ExploreStonePopup.Instance);
            // Compares the newest report: the operation's name and the very stone that was shown.
            Assert.Equal((type, (object?)stone), reports[^1]);
        }
        // In float arithmetic 1 - 0.8 times 100 comes out slightly below 20, and the text must
        // still read 20.
        Assert.Equal("20", ExploreStoneText.Number((1 - 0.8f) * 100));
    }
}
