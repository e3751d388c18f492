using System.Collections;
using Platform.Engine;
using Platform.Hosting;
using Wait = Game.Tests.Framework.Net.Wait;

namespace Game.Tests.PlatformWeb;

/// <summary>Runs a background task on a headless host to its end, stepping frames meanwhile.</summary>
sealed class RoutineRunner : Component
{
    public static void RunToEnd(HeadlessHost host, IEnumerator routine, string what = "the task")
    {
        var root = host.Scene.CreateRoot("routine");
        var coroutine = root.AddComponent<RoutineRunner>().StartCoroutine(routine);
        Wait.Until(() => coroutine.IsDone, () => host.Step(), what);
        root.Destroy();
    }
}
