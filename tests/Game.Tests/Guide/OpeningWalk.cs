using Game.Tests.City;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Guide;

/// <summary>
/// A guide walked by taps on the city the loading screen opens against the loopback server: the runner's blocker for
/// dialogue lines, the target itself for a hole, frames in between until the guide reaches the next step.
/// </summary>
sealed class OpeningWalk : IDisposable
{
    public readonly CityWorld World;
    public readonly List<int> Ran = [];
    readonly IReadOnlyDictionary<int, Action<GuideController>> mReal = GuideScripts.Steps;

    public OpeningWalk(Action<ASObject>? profile = null)
    {
        World = new CityWorld(profile);
        World.Settle(0.5f);
        GuideScripts.Steps = mReal.ToDictionary(p => p.Key, p => (Action<GuideController>)(r =>
        {
            Ran.Add(p.Key);
            p.Value(r);
        }));
    }

    /// <summary>Rewrites a reply file of this world's server before the client asks for it.</summary>
    public void Reply(string file, Action<System.Text.Json.Nodes.JsonNode> change)
    {
        var path = System.IO.Path.Combine(World.Player.Folder, file);
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        change(json);
        File.WriteAllText(path, json.ToJsonString());
    }

    /// <summary>The second recruitment package free, as a new account's is.</summary>
    public void FreeSecondPackage() => Reply("22-1.json", j => j["body"]!["shopList"]![1]!["downtime"] = 0);

    public GuideModel Model => ModelManager.GetModel<GuideModel>();

    public GuideController? Runner => World.Scene.Live<GuideController>().FirstOrDefault(r => !r.IsEnded);

    public int Last => Ran.Count == 0 ? 0 : Ran[^1];

    public void Start(int step)
    {
        Model.Execute(step);
        World.Settle(0.1f);
    }

    /// <summary>Runs frames until the guide has run <paramref name="step"/>.</summary>
    public void Reach(int step) =>
        Framework.Net.Wait.Until(() => Ran.Contains(step), () => World.Scene.Step(1f / 60), "step " + step);

    /// <summary>A click anywhere: the runner's blocker catches it.</summary>
    public void TapAnywhere()
    {
        var runner = Runner ?? throw new InvalidOperationException("no guide runs (last step " + Last + ")");
        Assert.True(runner.Blocking, "the blocker is off at " + Last);
        World.Scene.TapBox(runner.Node);
    }

    /// <summary>Taps the dialogue lines up to <paramref name="step"/>.</summary>
    public void TalkTo(int step)
    {
        while (!Ran.Contains(step))
        {
            TapAnywhere();
            World.Scene.Step();
        }
    }

    /// <summary>Taps <paramref name="target"/> through the hole: it must stand inside the hole, and the blocker be off.</summary>
    public void TapInHole(Node target)
    {
        var runner = Runner ?? throw new InvalidOperationException("no guide runs");
        Assert.False(runner.Blocking, "the blocker is on at " + Last);
        var hole = runner.Overlay!.Data;
        var at = runner.GetLocalPosition(target.WorldPosition);
        Assert.True(hole.Width > 0 && hole.Contains(new System.Numerics.Vector2(at.X, at.Y)) || HoleHitsBox(runner, target),
            target.Name + " at " + at + " outside the hole " + hole + " (step " + Last + ")");
        var box = target.GetComponent<UIBoxCollider>();
        var point = box != null ? target.TransformPoint(new System.Numerics.Vector3(box.LocalBox.Center, 0)) : target.WorldPosition;
        var hit = World.Scene.HitAt(new System.Numerics.Vector2(point.X, point.Y));
        Assert.True(hit != null && (hit == target || hit.IsChildOf(target)), "a tap on " + target.Name + " reaches " + Path(hit) + " (step " + Last + ")");
        if (box != null) World.Scene.TapBox(target);
        else World.Scene.Tap(target);
        World.Scene.Step();
    }

    static string Path(Node? node)
    {
        var parts = new List<string>();
        for (; node != null; node = node.Parent) parts.Insert(0, node.Name);
        return string.Join("/", parts);
    }

    static bool HoleHitsBox(GuideController runner, Node target) =>
        target.GetComponent<UIBoxCollider>() is { } box && runner.Overlay!.Data.Contains(ToVector2(runner.GetLocalPosition(target.TransformPoint(new System.Numerics.Vector3(box.LocalBox.Center, 0)))));

    static System.Numerics.Vector2 ToVector2(System.Numerics.Vector3 v) => new(v.X, v.Y);

    /// <summary>Confirms the open battle's result screen once it has drawn.</summary>
    public void ConfirmResult()
    {
        Node? confirm = null;
        Until(() => (confirm = World.Scene.Live<BattleNormalFinishController>().Select(c => OndraHelper.GetNode(c.Node, "Victory/Confirm") ?? OndraHelper.GetNode(c.Node, "Defeat/Confirm"))
            .FirstOrDefault(n => n is { ActiveInHierarchy: true })) != null, "the result screen");
        World.Settle(0.5f);
        if (confirm!.GetComponent<UIBoxCollider>() != null) World.Scene.TapBox(confirm);
        else World.Scene.Tap(confirm);
        World.Scene.Step();
    }

    public Node Root(string path) => OndraHelper.GetNode(World.Scene.Root, path) ?? throw new InvalidOperationException("no " + path);

    public Node? TryRoot(string path) => OndraHelper.GetNode(World.Scene.Root, path);

    public Node Module(string path) => OndraHelper.GetNode(ModuleManager.Parent!, path) ?? throw new InvalidOperationException("no " + path);

    public void Until(Func<bool> condition, string what) => World.Until(condition, what);

    public void Dispose()
    {
        GuideScripts.Steps = mReal;
        World.Dispose();
    }
}
