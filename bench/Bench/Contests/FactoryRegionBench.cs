/*
 * Times the redraw of a paged battle area as replies for successive pages arrive. Setup runs once
 * and builds the template tables, the replies and the area's node tree, so none of that is in the
 * measured time. Draw then takes one prepared reply, puts it in the shared FactoryModel, notifies
 * the observers, moves the area to that page and steps the host one frame.
 */
using BenchmarkDotNet.Attributes;
using Game;
using Bench.Views;
using Platform.Hosting;

namespace Bench.Contests;

/// <summary>
/// The peach plots' battle area headless over a region of 40 pages, each of 16 occupied plots counting their time
/// held: one list reply drawn into the page it names, the strip sprung to that page, and the next frame, page after
/// page across the region. It should fit one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class FactoryRegionBench
{
    const int Pages = 40, Plots = 16;
    HeadlessHost mHost = null!;
    FactoryBattleAreaController mArea = null!;
    OpenFactoryInfoListValue[] mReplies = null!;
    /// <summary>
    /// Counts draws across calls, Setup's own included, so measured draws continue from the second
    /// reply.
    /// </summary>
    int mNext;

    [GlobalSetup]
    public void Setup()
    {
        mHost = ViewHost.Create();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 880000, ["level"] = 60, ["hero_id"] = 1001 });
        var trees = new OrderedDictionary<string, object>();
        for (int t = 1; t <= 3; t++) trees[t.ToString()] = new XmlFactory { id = t, quality = 2 + t, name = t + "级桃树" };
        XmlModel.GetInstance().AddXml(nameof(XmlFactory), trees);
        var burdens = new OrderedDictionary<string, object>();
        // The format trims floating-point noise: 0.1 * 3 becomes "0.3".
        for (int b = 1; b <= 3; b++) burdens[b.ToString()] = new XmlFactoryOverload { id = b, hold_time = 3600 * b, color = b + 1, loss = (0.1 * b).ToString("0.0") };
        XmlModel.GetInstance().AddXml(nameof(XmlFactoryOverload), burdens);
        // Replies cover pages 1 to 39, page p at index p - 1, while each one announces 40 pages in
        // total.
        mReplies = new OpenFactoryInfoListValue[Pages - 1];
        for (int page = 1; page < Pages; page++)
        {
            var plots = new List<FactoryPageInfoValue>();
            // Plot 4, for example, gets ftype 2, a family name and start_time 96400, which is 3600
            // before the reply's nowtime of 100000.
            for (int pos = 1; pos <= Plots; pos++)
                plots.Add(new FactoryPageInfoValue
                {
                    region_id = 1, page_id = page, page_pos = pos, ftype = 1 + pos % 3, accountid = "s_880002_" + pos, nickname = "占领者" + pos,
                    family_name = pos % 2 == 0 ? "天下会" : "", level = 40 + pos, power = 250000, buffid = pos % 3, start_time = 100000 - 900 * pos,
                });
            mReplies[page - 1] = new OpenFactoryInfoListValue
            {
                totalpage = Pages, nowtime = 100000, accountid = "s_880000_1", fight = [0, 0, 0, 0, 3, 2], pageinfo = plots, page = page, region = 1,
            };
        }
        ModelManager.GetModel<FactoryModel>().OpenFactoryWorkInfoValue = new OpenFactoryWorkInfoValue { ctime = 3600 };
        var layer = new Platform.Engine.Node("Modules", mHost.Scene.UIRoot) { LocalPosition = new System.Numerics.Vector3(0, Game.Config.RealHeight / 2, 0) };
        mArea = AssetManager.LoadAtModule(FactoryBattleAreaController.TemplateName, ModuleName.Factory)!.Instantiate(layer).GetComponent<FactoryBattleAreaController>()!;
        mHost.StepFrames(3);
        // One draw before measuring proves the area took the reply: any count but 40 aborts the
        // run.
        if (Draw() != Pages) throw new InvalidOperationException("the bench's region built no pages");
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public int Draw()
    {
        // The remainder wraps page 39 back to page 1, so one draw in 39 jumps across the region.
        var reply = mReplies[mNext++ % mReplies.Length];
        var model = ModelManager.GetModel<FactoryModel>();
        // Stored before the notification, so an observer reading the model finds the same reply it
        // is handed.
        model.OpenFactoryInfoListValue = reply;
        model.NotifyAnObserver(FactoryTypeEvent.GET_FACTORY_LIST_SUCCESSED, reply);
        mArea.OnCreateClickPage(reply.page);
        mHost.Step();
        return mArea.mListCollection.Count;
    }
}
