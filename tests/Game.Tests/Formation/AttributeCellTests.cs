/*
 * Checks the title and the summed bonus lines of one partner attribute cell. The constructor
 * registers five attribute rows covering four number kinds; the test then instantiates the
 * template, assigns a value and reads both labels a frame later.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Formation;

/// <summary>The partner bonus line cell drawn from its template, headless.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class AttributeCellTests : IDisposable
{
    readonly ViewScene mScene = new();

    /// <summary>
    /// The kind decides the scaling: 1 prints the number as it is, 2 turns 15 into 1.5%, 3 turns
    /// 500 into 0.5%, and 4 turns 2500 into 2.5 without a sign.
    /// </summary>
    public AttributeCellTests() => ConfigRows.Add(
        new XmlNumericBaseCell { id = 1, display = "生命", num_type = 1 }, new XmlNumericBaseCell { id = 2, display = "攻击", num_type = 1 },
        new XmlNumericBaseCell { id = 11, display = "暴击", num_type = 2 }, new XmlNumericBaseCell { id = 12, display = "抗暴", num_type = 3 },
        new XmlNumericBaseCell { id = 13, display = "系数", num_type = 4 });

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// Odd ids are current stages in white, even ids targets in green. Groups split at "|", pairs
    /// at ";", and equal attributes add up: 100 + 20 = 120. Pairs of "0,0" are skipped, and level
    /// -1 reads Max.
    /// </summary>
    [Theory]
    [InlineData(1, "1,100;2,50|1,20", 3, "[FFFF00]当前强化：3", "[ffffff]生命: +120\n攻击: +50")]
    [InlineData(2, "0,0;0,0", 4, "[FFFF00]强化目标：4", "[00ff00]暂无加成")]
    [InlineData(3, "0,0;1,7", 1, "[FFFF00]当前进阶：1", "[ffffff]生命: +7")]
    [InlineData(4, "12,500", -1, "[FFFF00]进阶目标：[ff0000]Max", "[00ff00]抗暴: +0.5%")]
    [InlineData(5, "11,15;13,2500", 2, "[FFFF00]当前突破：2", "[ffffff]暴击: +1.5%\n系数: +2.5")]
    [InlineData(6, "1,2.5|1,0.25", 0, "[FFFF00]突破目标：0", "[00ff00]生命: +2.75")]
    public void A_stage_shows_its_title_and_its_summed_bonuses(int id, string attributes, int level, string title, string lines)
    {
        var cell = AssetManager.LoadAtModule("AttributeCellRenderer", ModuleName.Formation)!.Instantiate(mScene.Root).GetComponent<UIAttributeCellRenderer>()!;
        mScene.Step();
        cell.Data = new PartnerAttributeCellValue { id = id, attributes = attributes, level = level };
        mScene.Step();
        Assert.Equal((title, lines), (cell.Node.Find("Title")!.GetComponent<UILabel>()!.Text, cell.Node.Find("Attribute")!.GetComponent<UILabel>()!.Text));
    }
}
