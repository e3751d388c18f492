using System.Numerics;
using Game.Tests.PlatformEngine;
using Platform.Engine;
using Platform.Hosting;

namespace Game.Tests.Battle;

/// <summary>
/// A headless 640 x 1136 engine for the battle views, stepped at 1/60 s, with an empty
/// configuration store that a test fills with the rows it needs; models and the player's record
/// are dropped before and after.
/// </summary>
sealed class BattleStage : IDisposable
{
    public const float Dt = 1f / 60;

    public readonly HeadlessHost Host;

    static BattleStage()
    {
        TestDialog.RegisterKinds();
        ViewBehaviourKinds.Register();
    }

    public BattleStage()
    {
        ModelManager.DisposeInstance();
        UpdateManager.DisposeInstance();
        UIBattleNumberRenderer.Clear();
        Config.RealHeight = 1136;
        Host = new HeadlessHost(new RuntimeOptions { PixelWidth = 640, PixelHeight = 1136 });
        Host.LoadScene("Main", _ => { });
    }

    public Node Root => Host.Scene.UIRoot;

    public float Time { get; private set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step(Dt);
            Time += Dt;
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails naming <paramref name="what"/> after <paramref name="limit"/> frames.</summary>
    public int FramesUntil(Func<bool> condition, string what, int limit = 600)
    {
        for (int i = 1; i <= limit; i++)
        {
            Step();
            if (condition()) return i;
        }
        throw new Xunit.Sdk.XunitException($"{what} did not happen within {limit} frames");
    }

    public static int Frames(double seconds) => (int)Math.Ceiling(seconds * 60 - 1e-4);

    /// <summary>A copy of the template <paramref name="name"/> of <paramref name="module"/> (the battle's by default) under
    /// <paramref name="parent"/> (the interface root by default).</summary>
    public Node Create(string name, Node? parent = null, Vector3 position = default, string module = BattleView.Module)
    {
        var template = AssetManager.LoadAtModule(name, module) ?? throw new InvalidOperationException("no template " + name);
        var node = template.Instantiate(parent ?? Root);
        node.LocalPosition = position;
        return node;
    }

    public T Create<T>(string name, Node? parent = null, Vector3 position = default) where T : class =>
        Create(name, parent, position).GetComponent<T>()!;

    public static void Rows<T>(params (string Key, T Row)[] rows) where T : class
    {
        var table = new OrderedDictionary<string, object>();
        foreach (var (key, row) in rows) table[key] = row;
        XmlModel.GetInstance().RemoveXml(typeof(T).Name);
        XmlModel.GetInstance().AddXml(typeof(T).Name, table);
    }

    public void Dispose()
    {
        Host.Scene.LoadNow("Main");
        Host.Step(Dt);
        UIBattleNumberRenderer.Clear();
        ModelManager.DisposeInstance();
        UpdateManager.DisposeInstance();
        Host.Dispose();
    }
}
