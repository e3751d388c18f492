using System.Numerics;
using Game;
using Platform.Engine;
using Platform.Hosting;
using Platform.Templates;
using Platform.UI;

namespace Bench.Lists;

/// <summary>A row of the benchmark list: its name and a line of detail.</summary>
public sealed class FlingRow : UIItemRenderer
{
    UILabel? mName, mInfo;

    protected override void Start()
    {
        mName = OndraHelper.GetLabel(this, "Name");
        mInfo = OndraHelper.GetLabel(this, "Info");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mName == null || Data is not int row) return;
        mName.Text = "[ffd800]第" + row + "名[-] 玩家" + row;
        mInfo!.Text = "战力 " + (row * 7919 % 100000);
    }
}

/// <summary>
/// A pooled list of many rows in a 600 x 900 clipping panel on a 640 x 1136 screen, flung at a
/// steady 5,000 units a second (83 a frame at 60 frames a second) and turned round at each end.
/// </summary>
public sealed class FlingList : IDisposable
{
    const float Step = 83;
    public readonly HeadlessHost Host;
    public readonly UIListScrollView Scroll;
    public readonly UIListContent List;
    float mDirection = 1;

    public FlingList(int rows, int pixelWidth = 640, int pixelHeight = 1136)
    {
        UIKinds.Register();
        Host = new HeadlessHost(new RuntimeOptions { PixelWidth = pixelWidth, PixelHeight = pixelHeight });
        Host.LoadScene("Main", _ => { });
        var panelNode = new Node("Scroll", Host.Scene.UIRoot);
        var panel = panelNode.AddComponent<UIPanel>();
        panel.Clipping = UIClipping.Clip;
        panel.ClipRegion = new Vector4(0, 0, 600, 900);
        Scroll = panelNode.AddComponent<UIListScrollView>();
        Scroll.movement = UIScrollMovement.Vertical;
        var cell = Host.Runtime.Assets.Load<Template>("Test/Lists/ListCell")!.Instantiate();
        cell.AddComponent<FlingRow>();
        List = new Node("List", panelNode) { LocalPosition = new Vector3(0, 450, 0) }.AddComponent<UIListContent>();
        List.itemSize = 100;
        List.childrenCount = 11;
        List.ItemRenderer = cell;
        var data = new ListCollection();
        for (var i = 0; i < rows; i++) data.Add(i);
        List.DataProvider = data;
        Host.StepFrames(3);
    }

    /// <summary>One frame of the fling: the content moves, the pool recycles, the frame runs.</summary>
    public void Frame()
    {
        var y = Scroll.Node.LocalPosition.Y;
        var end = List.DataProvider!.Count * List.itemSize - 900;
        if ((mDirection > 0 && y + Step > end) || (mDirection < 0 && y - Step < 0)) mDirection = -mDirection;
        Scroll.MoveRelative(new Vector3(0, Step * mDirection, 0));
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
