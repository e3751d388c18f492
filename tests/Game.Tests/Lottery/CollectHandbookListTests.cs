/*
 * Tests the handbook list without the collector screen around it. Open fetches the open handbooks
 * and their dots, instantiates the list's template under a bare node named like the module, and
 * records onTrigger calls in mTriggers in place of the controller. The rows are built from the
 * model when Data is assigned, so a test that changes the server's answer must request it again
 * and then assign Data again.
 */
using System.Numerics;
using Game.Tests.Contests;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Lottery;

/// <summary>The handbook list drawn over the test server's handbooks, made under a stand-in for the collector screen
/// as its controller makes it: entries with progress, opening conditions, locks and red dots, clicks and the way back.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CollectHandbookListTests : IDisposable
{
    readonly ContestWorld<CollectActivityModel> w = new(
        CollectActivityEventType.GET_COLLECT_HANDBOOK_OPEN_INFO_SUCCESS, CollectActivityEventType.GET_COLLECT_HANDBOOK_DETAIL_RED_DOT);
    /// <summary>
    /// Holds every call the list makes to its owner, in order, so a test can prove both that a
    /// click is passed on and that going back is not.
    /// </summary>
    readonly List<(string Type, object? Data)> mTriggers = [];

    /// <summary>
    /// The model is held by the ModelManager, so it is destroyed and removed here; otherwise its
    /// state would reach the next test.
    /// </summary>
    public void Dispose()
    {
        w.Model.Destroy();
        ModelManager.GetInstance().Remove(nameof(CollectActivityModel));
        w.Dispose();
    }

    CollectHandbookCanvas Open()
    {
        // Both answers must be in the model before the list is built: this one gives the entries
        // and their progress, the next one the dots.
        w.Model.DoOpenCollectHandbook();
        w.Next();
        w.Model.DoOpenCollectHandbookDetail();
        w.Next();
        var host = new Node(ModuleName.CollectActivity, w.Fixture.Host.Scene.UIRoot);
        var node = AssetManager.LoadAtModule(CollectHandbookCanvas.TemplateName, ModuleName.CollectActivity)!.Instantiate(host);
        var list = node.GetComponent<CollectHandbookCanvas>()!;
        list.onTrigger = (t, d) => mTriggers.Add((t, d));
        list.Data = null;
        w.Frame();
        w.Frame();
        return list;
    }

    static string Text(Component view, string path) => view.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    [Fact]
    public void Entries_show_progress_or_the_condition_that_opens_them_a_lock_and_a_dot_only_on_open_ready_ones()
    {
        var list = Open();
        Assert.Equal("宝物狂人，收集协会", Text(list, "Top/Title/Label"));
        var e = list.Entries;
        // five cells, five handbooks named: 101, 301 (closed, the row below it is not a handbook), 302, 303, 304
        Assert.All(e, c => Assert.True(c.Node.ActiveSelf));
        Assert.Equal(("群英荟萃", "[00ff00]完成度:0/1", false), (Text(e[0], "Title"), Text(e[0], "Progress"), e[0].Node.Find("Lock")!.ActiveSelf));
        // A closed handbook has two forms: 301 shows no text beside its lock, while 304 names in
        // red the condition that opens it.
        Assert.Equal(("", true), (Text(e[1], "Progress"), e[1].Node.Find("Lock")!.ActiveSelf));
        Assert.Equal("[ff0000]镇国重器3项开启", Text(e[4], "Progress"));
        // 301 has a ready cell but is closed: no dot; 302 is open and ready
        Assert.Null(e[1].Node.FindChild(UICollectHandbookItemRenderer.FlagName));
        // The dot is a child node looked up by FlagName, so its absence, not an inactive state,
        // means there is no dot.
        Assert.NotNull(e[2].Node.FindChild(UICollectHandbookItemRenderer.FlagName));
        Assert.Null(e[3].Node.FindChild(UICollectHandbookItemRenderer.FlagName));
    }

    [Fact]
    public void Cells_beyond_the_handbooks_named_hide_and_a_click_tells_the_owner()
    {
        var list = Open();
        // The answer names one handbook where there were five, so the list must hide the four
        // cells left over.
        w.Answer(36, 8, new ASObject
        {
            ["actionResult"] = new ASObject { ["result"] = 1 },
            ["info"] = new object[] { new ASObject { ["id"] = 302, ["openF"] = 1, ["curNum"] = 2, ["maxNum"] = 2 } },
        });
        w.Model.DoOpenCollectHandbook();
        w.Next();
        list.Data = null;
        Assert.Equal([true, false, false, false, false], list.Entries.Select(c => c.Node.ActiveSelf));
        Assert.Equal("[00ff00]完成度:2/2", Text(list.Entries[0], "Progress"));

        // The handler is called directly with the entry's own data; the list opens nothing itself
        // here but hands type and data to onTrigger.
        list.OnClickHandler(CollectActivityEventType.ON_CLICK_ASSOCIATION_DETAIL, list.Entries[0].Data);
        var (type, data) = Assert.Single(mTriggers);
        Assert.Equal((CollectActivityEventType.ON_CLICK_ASSOCIATION_DETAIL, 302), (type, ((CollectHandbookOpenItemValue)data!).xmlHandbook!.id));

        // back from the list hides the panel only
        list.Node.Find("Top/Back")!.GetComponent<UIButton>()!.onClick.Invoke();
        Assert.False(list.Node.ActiveSelf);
        // The count is still one, so going back was not reported to the owner.
        Assert.Single(mTriggers);
        // A type without a title, such as 4, gives an empty text and does not fail.
        Assert.Equal(["", "英雄狂人，收集协会"], new[] { CollectHandbookCanvas.Title(4), CollectHandbookCanvas.Title(1) });
    }
}
