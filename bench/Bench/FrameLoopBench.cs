using BenchmarkDotNet.Attributes;
using Platform.Engine;
using Platform.Hosting;

namespace Bench;

/// <summary>
/// One frame of a scene of a thousand updating components in a tree, with a running coroutine
/// per ten of them; the steady state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBench
{
    HeadlessHost mHost = null!;

    sealed class Spinner : Component
    {
        protected override void Update(float deltaTime) => Node.LocalRotation += deltaTime;
        protected override void LateUpdate(float deltaTime) => _ = Node.WorldPosition;
    }

    static System.Collections.IEnumerator Forever()
    {
        while (true) yield return null;
    }

    [GlobalSetup]
    public void Setup()
    {
        mHost = new HeadlessHost();
        mHost.LoadScene("Main", scene =>
        {
            for (var i = 0; i < 100; i++)
            {
                var panel = new Node("Panel" + i, scene.UIRoot);
                for (var j = 0; j < 10; j++)
                {
                    var spinner = new Node("Cell" + j, panel).AddComponent<Spinner>();
                    if (j == 0) spinner.StartCoroutine(Forever());
                }
            }
        });
        mHost.StepFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => mHost.Dispose();

    [Benchmark]
    public void Frame() => mHost.Step();
}
