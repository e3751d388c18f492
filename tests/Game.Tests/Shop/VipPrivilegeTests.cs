using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Shop;

/// <summary>The VIP privilege page over its shipped templates: the digits and bar, the title column and one column per
/// VIP level from 4, with numbers, ticks, crosses and empty cells.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class VipPrivilegeTests : IDisposable
{
    readonly ShopRig mRig = new();

    public VipPrivilegeTests()
    {
        ConfigRows.Add(Enumerable.Range(0, 16).Select(level => new XmlVip { vip_level = level }).ToArray());
        ConfigRows.Add(new XmlVipDesc { id = 0, type = 1, desc = "隐藏", desc_num = string.Join(",", Enumerable.Repeat("9", 12)) },
            new XmlVipDesc { id = 1, type = 1, desc = "购买体力", desc_num = string.Join(",", Enumerable.Range(4, 12)) },
            new XmlVipDesc { id = 2, type = 2, desc = "一键扫荡", desc_num = "0,0,1,1,1,1,1,1,1,1,1,1" },
            new XmlVipDesc { id = 3, type = 3, desc = "未知", desc_num = "1,1,1,1,1,1,1,1,1,1,1,1" },
            // Shorter than the columns: the levels past its values get empty cells.
            new XmlVipDesc { id = 4, type = 1, desc = "专属客服", desc_num = "1,2" });
    }

    public void Dispose() => mRig.Dispose();

    VipPrivilegeController Open(int level, int need = 300, int max = 1000)
    {
        var page = VipPrivilegeController.Show(new VipInfoValue { vip_lv = level, need_gold = need, need_gold_max = max })!;
        mRig.Scene.Step();
        mRig.Scene.Step();
        return page;
    }

    static string Text(Component view, string path) => view.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    static List<UIItemRenderer> Columns(VipPrivilegeController page) =>
        page.Node.Find("Background/ScrollView/UIListContent")!.GetComponent<UIListContent>()!.Children
            .Where(c => c.ActiveSelf).Select(c => c.GetComponent<UIItemRenderer>()!).Where(c => c.Data != null).OrderBy(c => (int)c.Data!).ToList();

    [Fact]
    public void Debug_columns()
    {
        var page = Open(7);
        var clip = page.Node.Find("Background/ScrollView")!.GetComponent<UIPanel>()!.WorldClip;
        var list = page.Node.Find("Background/ScrollView/UIListContent")!;
        var panel = page.Node.Find("Background/ScrollView")!;
        Assert.Fail($"list {list.LocalPosition.X} panel {panel.LocalPosition.X} offset {panel.GetComponent<UIPanel>()!.ClipOffset.X} clip {clip.XMin}..{clip.XMax} " + string.Join(" ", Columns(page).Select(c => $"{c.Data}@{c.Node.WorldPosition.X}")));
    }
}
