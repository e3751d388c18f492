/*
 * Checks the dress popup's attribute text, flag-driven buttons, labels, callbacks and reuse of its
 * open instance. Apart from the attribute theory, which calls AttributeText on a config row
 * directly, the tests show a record, step the scene once, then read nodes by path or tap a button.
 * The constructor adds the config rows before any test asks for an item.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Views.Details;

[Collection(GlobalStateCollection.Name)]
public sealed class DressPopupTests : IDisposable
{
    readonly ViewScene mScene = new();

    public DressPopupTests() => DetailRows.Add();

    public void Dispose() => mScene.Dispose();

    static UILabel Label(DressPopup popup, string path) => popup.Node.Find(path)!.GetComponent<UILabel>()!;

    /// <summary>
    /// From level 0 to 3 the attack of item 802 grows from 100 to 104 while its defence stays at
    /// 20, and final damage gets a line only once it amounts to 1. Without HP the text keeps a
    /// leading line break; item 803 has HP and starts with it.
    /// </summary>
    [Theory]
    [InlineData(802, 0, "\n攻击: +100\n物防: +20")]
    [InlineData(802, 3, "\n攻击: +104\n物防: +20\n最终伤害: +1")]
    [InlineData(803, 2, "生命: +520\n法防: +8")]
    public void The_grants_are_base_plus_truncated_growth_with_hp_first_when_there_is_any(int item, int level, string text) =>
        Assert.Equal(text, DressPopup.AttributeText(XmlModel.Get<XmlDress>(item)!, level));

    /// <summary>
    /// Items 802 and 803 get the same flags in the two middle rows: the strengthen button shows for
    /// both but is enabled only for 802.
    /// </summary>
    public static TheoryData<uint, int, string[], bool> Flags => new()
    {
        { DressPopup.Confirm, 802, ["Confirm"], false },
        { DressPopup.Strengthen | DressPopup.Confirm, 802, ["Strengthen", "Confirm"], true },
        { DressPopup.Strengthen | DressPopup.Confirm, 803, ["Strengthen", "Confirm"], false },
        { DressPopup.Replace | DressPopup.Strengthen | DressPopup.Setdown, 802, ["Replace", "Strengthen", "Setdown"], true },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void The_bits_pick_the_buttons_and_strengthen_needs_a_growth_table(uint flags, int item, string[] shown, bool strengthenEnabled)
    {
        var popup = DressPopup.Show(new EquipDressValue { item_id = item, level = 1 }, flags, null)!;
        mScene.Step();
        var grid = popup.Node.Find("ButtonGrid")!;
        // This compares sequences, so the expected names must follow the order of the grid's
        // children, not the order in which the flags are combined.
        Assert.Equal(shown, grid.Children.Where(b => b.ActiveSelf).Select(b => b.Name));
        if (shown.Contains("Strengthen")) Assert.Equal(strengthenEnabled, grid.Find("Strengthen")!.GetComponent<UIButton>()!.isEnabled);
    }

    [Fact]
    public void The_name_carries_its_quality_colour_and_the_level_sits_beside_it()
    {
        var popup = DressPopup.Show(new EquipDressValue { item_id = 802, level = 3 }, DressPopup.Confirm, null)!;
        mScene.Step();
        var name = Label(popup, "DressInfo/Name");
        Assert.Equal(("龙鳞战甲", ColorConfig.GetColor(5)), (name.Text, name.Color));
        var level = Label(popup, "DressInfo/Level");
        Assert.Equal("+3", level.Text);
        // The level starts half the printed name's width plus 5 from the centre: a name 120 wide
        // puts it at X 65.
        Assert.Equal(name.PrintedSize.X * 0.5f + 5, level.Node.LocalPosition.X, 3);
        Assert.Equal("以龙鳞织成的战甲", Label(popup, "DressInfo/Description/Label").Text);
    }

    [Fact]
    public void Replace_strengthen_and_set_down_reach_the_opener_and_confirm_only_closes()
    {
        var told = new List<(string, object?)>();
        var dress = new EquipDressValue { etid = 9, item_id = 802, level = 1 };
        foreach (var button in new[] { "Replace", "Strengthen", "Setdown", "Confirm" })
        {
            // A tap closes the popup, so each pass needs a new one; 15 sets the four lowest bits
            // so that each button in the loop is there to tap.
            var popup = DressPopup.Show(dress, 15, (type, data) => told.Add((type, data)))!;
            mScene.Step();
            mScene.Tap(popup.Node.Find("ButtonGrid/" + button)!);
            Assert.Null(DressPopup.Instance);
        }
        // Four taps leave three entries, because Confirm closes without calling the handler.
        Assert.Equal([("DressReplace", dress), ("DressStrengthen", dress), ("DressSetdown", (object?)dress)], told);
    }

    [Fact]
    public void A_second_show_reuses_the_open_popup_with_the_new_record_and_handler()
    {
        var first = new List<string>();
        var second = new List<string>();
        var popup = DressPopup.Show(new EquipDressValue { item_id = 802, level = 1 }, 7, (type, _) => first.Add(type))!;
        mScene.Step();
        Assert.Same(popup, DressPopup.Show(new EquipDressValue { item_id = 803, level = 1 }, 7, (type, _) => second.Add(type)));
        mScene.Step();
        Assert.Equal("素衣", Label(popup, "DressInfo/Name").Text);
        mScene.Tap(popup.Node.Find("ButtonGrid/Setdown")!);
        // The first handler must stay silent: the second Show replaces it together with the
        // record, rather than adding to it.
        Assert.Equal((0, 1), (first.Count, second.Count));
    }
}
