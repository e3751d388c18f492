/*
 * Drives single dress cells from config rows and dress values made up here, then reads their
 * labels back as a player would see them. Cell builds the cell from its template, hooks up an
 * event recorder, assigns the dress and steps the scene once; the tests then compare texts or tap
 * nodes. The constructor has to add rows 901 and 902 first, since the cell is given just an
 * item_id. A last theory checks the collection bonus text through a static method, with no cell at
 * all.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Dress;

/// <summary>The spare-dress cell: the values it lists at the dress's level, and the two events its icon and button report.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DressCellTests : IDisposable
{
    readonly ViewScene mScene = new();

    public DressCellTests()
    {
        // The two rows cover the skipping of zeros: 901 has a growth of "0" and no life, while 902
        // has magic defence 0 growing by 2, so that line is missing at level 0 and reads +6 at
        // level 3.
        ConfigRows.Add(
            new XmlDress { id = 901, name = "[ff0000]战袍", quality = 4, qualifications = 12, head_icon = "dress_衣", base_attack = 120, grow_attack = "0" },
            new XmlDress { id = 902, name = "锦衣", quality = 5, qualifications = 14, base_hp = 100, grow_hp = "12.5", base_physical_defend = 8,
                base_magic_defend = 0, grow_magic_defend = "2", base_final_immune = 3 });
    }

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// The recorder is attached before the dress is set, so nothing the cell reports from then on
    /// is missed. The step gives the cell a frame before its labels are read.
    /// </summary>
    DressBackupItemRenderer Cell(EquipDressValue dress, List<(string, object?)> told)
    {
        var cell = AssetManager.LoadAtModule(DressBackupItemRenderer.TemplateName, ModuleName.Dress)!.Instantiate(mScene.Root).GetComponent<DressBackupItemRenderer>()!;
        cell.eventHandler = (type, data) => told.Add((type, data));
        cell.Data = dress;
        mScene.Step();
        return cell;
    }

    static string Text(DressBackupItemRenderer cell, string path) => cell.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    [Theory]
    // Life 0: the first column starts with attack, with no empty line above it.
    [InlineData(901, 0, "攻击: +120", "")]
    // Level 3: 100 + 12.5 × 3 truncates to 137; magic defence grows from 0 to 6.
    [InlineData(902, 3, "生命: +137\n物防: +8", "法防: +6\n最终免伤: +3")]
    [InlineData(902, 0, "生命: +100\n物防: +8", "最终免伤: +3")]
    public void The_columns_list_the_values_above_zero_at_the_dress_level(int itemId, int level, string first, string second)
    {
        var cell = Cell(new EquipDressValue { etid = 1, item_id = itemId, level = level }, []);
        Assert.Equal((first, second), (Text(cell, "Attribute/Label1"), Text(cell, "Attribute/Label2")));
        Assert.Equal(level.ToString(), Text(cell, "Level/Label"));
    }

    [Fact]
    public void The_name_is_drawn_literally_and_the_icon_and_button_report_the_dress()
    {
        // The name of 901 starts with what would be a colour code, so the label has to hold the
        // escaped form. One handler receives both taps, so the final list also fixes their order
        // and that each carries the same dress object.
        var told = new List<(string, object?)>();
        var dress = new EquipDressValue { etid = 7, item_id = 901 };
        var cell = Cell(dress, told);
        Assert.Equal(UILabel.Escape("[ff0000]战袍"), Text(cell, "Name"));
        Assert.Equal(("12", "4"), (Text(cell, "Qualification/Label"), Text(cell, "Quality/Label")));
        mScene.Tap(cell.Node.Find("Item/Icon")!);
        mScene.Tap(cell.Node.Find("Setup")!);
        Assert.Equal([(DressEventType.SHOW_DRESS, (object?)dress), (DressEventType.SETUP_DRESS, dress)], told);
    }

    [Theory]
    // A fraction times the level reads as the table's decimal, not with the double's remainder (0.30000000000000004).
    [InlineData("1,0.1", 3, "[00ff00]+0.3")]
    [InlineData("1,0.7|2,15", 3, "[00ff00]+2.1\n[00ff00]+45")]
    [InlineData("1,0.05", 7, "[00ff00]+0.35")]
    public void The_collection_level_lines_show_each_bonus_times_the_level_as_a_plain_decimal(string perLevel, int level, string lines)
    {
        // The expected text keeps one line per "kind,amount" pair, in table order: for
        // "1,0.7|2,15" at level 3, 0.7 × 3 gives 2.1 and 15 × 3 gives 45.
        Assert.Equal("当前属性: \n" + lines, DressBuffUpItemRenderer.BuffText(perLevel, level));
    }
}
