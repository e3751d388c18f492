using BenchmarkDotNet.Attributes;
using Game;

namespace Bench.Activity;

/// <summary>
/// The activity hub's (24,12) handler on a reply of 124 running activities (every row of the table) over a 500-row
/// display table: the running list mapped and stored, the buttons matched, dotted and listed, the city's flags
/// updated and the list notified. It should take well under one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
public class HubReplyBench
{
    MoreActivityModel mModel = null!;
    ASObject mReply = null!;
    readonly ASObject mRequest = new() { ["show"] = "" };
    int mShown;

    [GlobalSetup]
    public void Setup()
    {
        var user = ModelManager.GetModel<GlobalModel>();
        user.InitUser(new ASObject { ["id"] = 1, ["level"] = 99 });
        mModel = ModelManager.GetModel<MoreActivityModel>();
        var ids = mModel.Activitylist.Select(b => b.id).ToList();
        var shows = new OrderedDictionary<string, object>();
        for (int i = 0; i < 500; i++)
        {
            // Four display rows for each activity: the hub's of instance 1 and others the reply does not run.
            int id = ids[i % ids.Count];
            shows[(i + 1).ToString()] = new XmlHuodongHeroShow { id = i + 1, realid = id, huodongid = i < ids.Count ? 1 : 2 + i / ids.Count, show = i % 7 == 3 ? "1" : "" };
        }
        XmlModel.GetInstance().AddXml(nameof(XmlHuodongHeroShow), shows);
        mReply = new ASObject
        {
            ["actionResult"] = new ASObject { ["result"] = 1 },
            ["active"] = ids.Select((id, i) => (object)new ASObject { ["id"] = id, ["active"] = 1 + i % 2, ["ctype"] = i % 5, ["seri"] = 1 }).ToArray(),
        };
        mModel.AddObserver(MoreActivityEventType.INIT_MORE_ACTIVITY_SUCC, d => mShown = ((ListCollection)d!).Count);
        if (ids.Count != 124 || Reply() == 0) throw new InvalidOperationException("the bench's reply shows no buttons");
    }

    [Benchmark]
    public int Reply()
    {
        mModel.AwesomeActivityActiveCallback(mReply, mRequest);
        return mShown;
    }
}
