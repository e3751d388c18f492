using Game.Tests.City;
using Game.Tests.Framework.Net;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.Guide.Scripts;

/// <summary>
/// A feature guide walked as a player meets it on the loopback city: the test server pushes the gate's level, the
/// level-up popup's confirm is pressed, and the guide that the gate names is then walked by taps on the screens:
/// on the target in the hole (the tap goes through the overlay's hit test as a player's would), on the dialogue
/// anywhere, on the function-open popup's "Goto".
/// </summary>
sealed class GuideWalk : IDisposable
{
    public readonly CityWorld World;

    /// <summary><paramref name="designHeight"/>: the screen's height in design units (640 wide); <paramref name="profile"/>
    /// may change the enter record before the city starts.</summary>
    public GuideWalk(int designHeight = 1136, Action<ASObject>? profile = null)
    {
        World = new CityWorld(profile, screen: (640, designHeight));
        World.Scene.WaitsForReplies = true;
        World.Until(() => World.City.Boss != null, "the city's first replies");
        World.Settle(0.5f);
    }

    public GuideModel Model => ModelManager.GetModel<GuideModel>();

    public GuideController? Runner => World.Scene.Live<GuideController>().FirstOrDefault(r => !r.IsEnded);

    /// <summary>The id of the step running now (the model holds the next one).</summary>
    public int Step => Model.Step - 1;

    static readonly string Fixtures = System.IO.Path.Combine(AppContext.BaseDirectory, "Guide", "fixtures");

    /// <summary>Answers (dest, cmd) from now on with a reply of the guides' own fixtures.</summary>
    public void Answer(int dest, int cmd, string file) =>
        File.Copy(System.IO.Path.Combine(Fixtures, file), System.IO.Path.Combine(World.Player.Folder, $"{dest}-{cmd}.json"), overwrite: true);

    /// <summary>The level of a gate pushed as the server does, and the level-up popup closed with its confirm.</summary>
    public void Gate(int level)
    {
        // A gate at the sample player's own level is met by rising to it: the push must change the level.
        if (GlobalModel.GetUser().level >= level) GlobalModel.GetUser().level = level - 1;
        var change = new ASObject { ["list"] = new object[] { new ASObject { ["type"] = "level", ["value"] = level.ToString() } } };
        Wait.Done(World.Player.Server.PushAsync(new PushFrame(100, 101, change)));
        World.Until(() => LevelupPopup.Instance != null, "the level-up popup");
        World.Settle(0.2f);
        Tap(LevelupPopup.Instance!.Node.Find("Confirm")!);
        World.Until(() => Runner != null && Model.Step != 0, "the guide of level " + level);
    }

    /// <summary>Runs frames until the guide stands at <paramref name="step"/> (that step has run).</summary>
    public void At(int step) => World.Until(() => Step == step || Runner == null, "step " + step + " (at " + Step + ")");

    public void AtStep(int step)
    {
        At(step);
        Assert.Equal(step, Step);
    }

    /// <summary>The function-open popup's "Goto", as shown.</summary>
    public void Goto(string rowId)
    {
        var popup = Runner!.Popup!;
        World.Until(() => popup.Node.ActiveInHierarchy, "the function-open popup");
        Assert.Equal(rowId, popup.Data?.id);
        Quiet();
        Tap(popup.Goto!.Node);
    }

    /// <summary>A tap where the dialogue shows (any place goes on); <paramref name="talker"/> false: a click anywhere
    /// armed without a line.</summary>
    public void TapLine(bool talker = true)
    {
        World.Until(() => Runner is { Blocking: true, EventCount: > 0 } r && (!talker || r.Talker!.Node.ActiveInHierarchy), "a line at step " + Step);
        Quiet();
        World.Scene.Tap(Runner!.Node);
    }

    /// <summary>A tap on <paramref name="target"/>, which must stand in the hole: the tap reaches it through the
    /// overlay's hit test, not by a call.</summary>
    public void TapInHole(Node target)
    {
        Quiet();
        var overlay = Runner!.Overlay!;
        Assert.True(overlay.Node.ActiveInHierarchy, "no hole at step " + Step);
        var hole = overlay.Data;
        var at = target.WorldPosition;
        var local = Runner.GetLocalPosition(at);
        Assert.True(hole.Contains(new System.Numerics.Vector2(local.X, local.Y)) || hole.Contains(Box(target)),
            $"step {Step}: {target.Name} at {local} lies outside the hole {hole}");
        var at2 = target.GetComponent<UIBoxCollider>() is { } box ? target.TransformPoint(new System.Numerics.Vector3(box.LocalBox.Center, 0)) : at;
        var hit = World.Scene.HitAt(new System.Numerics.Vector2(at2.X, at2.Y));
        Assert.True(hit == target || hit != null && hit.IsChildOf(target),
            $"step {Step}: a tap on {target.Name} at {Runner.GetLocalPosition(at2)} (hole {hole}) reaches {hit?.Name ?? "nothing"} ({Path(hit)})");
        Tap(target);
    }

    System.Numerics.Vector2 Box(Node target)
    {
        if (target.GetComponent<UIBoxCollider>() is not { } box) return new(float.NaN);
        var p = Runner!.GetLocalPosition(target.TransformPoint(new System.Numerics.Vector3(box.LocalBox.Center, 0)));
        return new(p.X, p.Y);
    }

    /// <summary>A tap on <paramref name="at"/>'s place that the runner's own blocker takes (a click anywhere goes on).</summary>
    public void TapBlocker(Node at)
    {
        Quiet();
        World.Until(() => Runner is { Blocking: true, EventCount: > 0 }, "a click anywhere at step " + Step);
        var p = at.WorldPosition;
        Assert.Same(Runner!.Node, World.Scene.HitAt(new System.Numerics.Vector2(p.X, p.Y)));
        World.Scene.Tap(at);
    }

    static string Path(Node? node) => node == null ? "" : node.Parent == null ? node.Name : Path(node.Parent) + "/" + node.Name;

    /// <summary>No reply is awaited: the waiting overlay would take the tap.</summary>
    public void Quiet() => World.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the replies (waiting overlay at step " + Step + ")");

    public void Tap(Node node)
    {
        Quiet();
        if (node.GetComponent<UIBoxCollider>() != null) World.Scene.TapBox(node);
        else World.Scene.Tap(node);
    }

    /// <summary>The object at a module path (under the modules' anchor), once it is there.</summary>
    public Node Module(string path)
    {
        Node? found = null;
        World.Until(() => (found = ModuleManager.Parent == null ? null : OndraHelper.GetNode(ModuleManager.Parent, path)) is { ActiveInHierarchy: true }, path);
        return found!;
    }

    /// <summary>The object at a root path, once it is there.</summary>
    public Node Root(string path)
    {
        Node? found = null;
        World.Until(() => (found = OndraHelper.GetNode(World.Scene.Root, path)) is { ActiveInHierarchy: true }, path);
        return found!;
    }

    public Node City(string path) => OndraHelper.GetNode(ModuleManager.City!, path) ?? throw new InvalidOperationException("no city " + path);

    /// <summary>The guide has ended and every click reaches the screens again.</summary>
    public void Ended()
    {
        World.Until(() => Runner == null, "the end of the guide (at " + Step + ")");
        World.Settle(0.1f);
        Assert.Equal(0, Model.Step);
        Assert.Empty(World.Scene.Live<GuideController>());
    }

    public void Dispose()
    {
        GuideScripts.Reset();
        World.Dispose();
    }
}
