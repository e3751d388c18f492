using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;

namespace Game.Tests.Guide;

/// <summary>The shipped runner template on a headless scene, with a step table the test writes and every save point
/// the model sends kept in order.</summary>
sealed class GuideScene : IDisposable
{
    public readonly ViewScene Scene = new();
    public readonly LogCapture Log = new();
    public readonly List<int> Sent = [];
    public readonly List<int> Ran = [];
    readonly bool mDebug = Config.IsDebugVersion;

    public GuideScene()
    {
        Config.IsDebugVersion = false;
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 7, ["level"] = 20 });
    }

    public GuideModel Model => ModelManager.GetModel<GuideModel>();

    public GuideController? Runner => Scene.Live<GuideController>().FirstOrDefault();

    /// <summary>Steps that note their id (and a save point sent just before) and then do what the test gives.</summary>
    public void Steps(params (int Id, Action<GuideController> Then)[] steps)
    {
        var table = new Dictionary<int, Action<GuideController>>();
        foreach (var (id, then) in steps)
            table[id] = runner =>
            {
                if (Model.Sends > mSends) Sent.Add(Model.LastSent);
                mSends = Model.Sends;
                Ran.Add(id);
                then(runner);
            };
        GuideScripts.Steps = table;
    }

    int mSends;

    /// <summary>Starts at <paramref name="step"/> and lets the runner start.</summary>
    public GuideController Start(int step)
    {
        Model.Execute(step);
        Scene.Step();
        Scene.Step();
        return Runner!;
    }

    public Node? Guide => Scene.Root.Find(ModuleName.Guide) is { IsDestroyed: false, IsDestroying: false } g ? g : null;

    public void Dispose()
    {
        GuideScripts.Reset();
        Config.IsDebugVersion = mDebug;
        Log.Dispose();
        Scene.Dispose();
    }
}
