using System.Numerics;
using Game.Tests.City;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Guide;

/// <summary>
/// The city over the loopback server with the shipped guide scripts, where a feature guide is started as a player
/// meets it (the server pushes the level of its gate, the level-up popup closes) and walked by taps: on the hole's
/// target through the overlay, on the function-open popup's button, and anywhere for a line of dialogue.
/// </summary>
sealed class LateGuideWorld : IDisposable
{
    public readonly CityWorld World;

    public LateGuideWorld(Action<ASObject>? profile = null, (int Width, int Height)? screen = null)
    {
        GuideScripts.Reset();
        World = new CityWorld(profile, screen: screen);
        World.Scene.WaitsForReplies = true;
        World.Until(() => World.City.Boss != null, "the city's first replies");
        World.Requests();
    }

    public GuideModel Model => ModelManager.GetModel<GuideModel>();

    public GuideController? Runner => World.Scene.Live<GuideController>().FirstOrDefault(r => !r.IsEnded);

    /// <summary>The server pushes the player's new <paramref name="level"/>; the level-up popup closes and the guide of
    /// the feature opening at that level starts.</summary>
    public GuideController Gate(int level)
    {
        // A gate at the sample player's own level is met by rising to it: the push must change the level.
        if (GlobalModel.GetUser().level >= level) GlobalModel.GetUser().level = level - 1;
        Framework.Net.Wait.Done(World.Player.Server.PushAsync(new TestServer.PushFrame(100, 101,
            new ASObject { ["list"] = new object[] { new ASObject { ["type"] = "level", ["value"] = level.ToString() } } }, Time: 0)));
        World.Until(() => LevelupPopup.Instance != null, "the level-up popup of " + level);
        LevelupPopup.Instance!.Close();
        return Started();
    }

    /// <summary>The runner, once it has run its first step.</summary>
    public GuideController Started()
    {
        World.Until(() => Runner is { Model.Step: not 0 } r && r.Overlay != null, "the guide's runner");
        World.Settle(0.1f);
        return Runner!;
    }

    /// <summary>The step the guide waits in (the one run last).</summary>
    public int At => Model.Step - 1;

    /// <summary>Lets time pass until the guide waits in <paramref name="step"/>; 0: until <paramref name="runner"/> (the
    /// guide running now) has ended, whatever a guide it leads to (a won idle boss fight's) does next.</summary>
    public void Reach(int step, GuideController? runner = null)
    {
        runner ??= Runner;
        try { World.Until(() => step == 0 ? runner == null || runner.IsEnded : At == step || Runner == null, "step " + step); }
        catch (TimeoutException) { Assert.Fail($"the guide waits at {At}, not at {step}"); }
    }

    /// <summary>Taps the function-open popup's button, which leads back to the city; the guide waits next in <paramref name="next"/>.</summary>
    public void Goto(int next)
    {
        var popup = Runner!.Popup!;
        Assert.True(popup.Node.ActiveInHierarchy, "the popup is shown at " + At);
        World.Scene.TapBox(popup.Goto!.Node);
        Reach(next);
    }

    /// <summary>A tap anywhere, as a line of dialogue asks: the next step runs.</summary>
    public void TapAnywhere(int next)
    {
        var runner = Runner!;
        // A line takes its click once its bubble has come up.
        try { World.Until(() => runner.EventCount > 0, "the line's click at " + At); }
        catch (TimeoutException) { Assert.Fail("no click is armed at " + At); }
        Assert.True(runner.Talker is { Node.ActiveInHierarchy: true } && runner.Blocking, "a line is said at " + At);
        var at = runner.Node.WorldPosition;
        Node? hit = null;
        // The waiting overlay of a reply still on its way takes every tap a moment, as it does the player's.
        bool Reaches() => (hit = World.Scene.HitAt(new Vector2(at.X, at.Y))) == runner.Node;
        if (!Reaches())
        {
            try { World.Until(Reaches, "the tap to reach the line"); }
            catch (TimeoutException) { Assert.Fail($"a tap for the line at {At} reaches {PathOf(hit)}"); }
        }
        World.Scene.Tap(runner.Node);
        Reach(next, runner);
    }

    /// <summary>Taps the hole's target, which must lie under the hole and be what a tap there reaches.</summary>
    public void Tap(Node target, int next)
    {
        var runner = Runner!;
        // A step may poll a moment before it shows its hole (a list still springing to its entry).
        try { World.Until(() => runner.Overlay!.Node.ActiveSelf && runner.Overlay.Data.Width > 0 && !runner.Blocking, "the hole at " + At); }
        catch (TimeoutException) { Assert.Fail("no hole is shown at " + At); }
        var hole = runner.Overlay!.Data;
        var centre = runner.CalculateBounds(target).Center;
        Assert.True(Math.Abs(centre.X - hole.Center.X) < hole.Width && Math.Abs(centre.Y - hole.Center.Y) < hole.Height,
            $"the hole {hole} at {At} is not on {target.Name} ({centre})");
        Assert.False(runner.Blocking, "the blocker is on under the hole at " + At);
        var box = target.GetComponent<UIBoxCollider>();
        var at = box != null ? target.TransformPoint(new Vector3(box.LocalBox.Center, 0)) : target.WorldPosition;
        // An effect may lock the screen a moment (a strengthening's), or the waiting overlay of a reply: the player waits
        // for it, as the test does.
        Node? hit = null;
        bool Reaches() => (hit = World.Scene.HitAt(new Vector2(at.X, at.Y))) is { } h && (h == target || h.IsChildOf(target));
        if (!Reaches())
        {
            try { World.Until(Reaches, "the tap to reach " + target.Name); }
            catch (TimeoutException) { Assert.Fail($"a tap on {target.Name} at {At} reaches {PathOf(hit)} (tap {at}, hole {hole})"); }
        }
        if (box != null) World.Scene.TapBox(target);
        else World.Scene.Tap(target);
        Reach(next, runner);
    }

    static string PathOf(Node? node) => node == null ? "nothing" : node.Parent == null ? node.Name : PathOf(node.Parent) + "/" + node.Name;

    static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Guide", "fixtures");

    /// <summary>Answers (dest, cmd) from now on with this folder's file <paramref name="name"/>.</summary>
    public void Answer(int dest, int cmd, string name) =>
        File.Copy(Path.Combine(Fixtures, name), Path.Combine(World.Player.Folder, $"{dest}-{cmd}.json"), overwrite: true);

    public Node Root(string path) => World.Scene.Root.Find(path) ?? throw new InvalidOperationException("no " + path + " at " + At + " among " + string.Join(", ", World.Scene.Root.Children.Select(c => c.Name)));

    public Node Module(string path) => ModuleManager.Parent?.Find(path) ?? throw new InvalidOperationException("no module object " + path);

    public Node City(string path) => ModuleManager.City?.Find(path) ?? throw new InvalidOperationException("no city object " + path);

    /// <summary>Whether the guide has ended with every input given back.</summary>
    public bool Ended => Runner == null && Model.Step == 0;

    public void Until(Func<bool> condition, string what) => World.Until(condition, what);

    public static Vector2 Centre(UIRect r) => new(r.Center.X, r.Center.Y);

    public void Dispose()
    {
        GuideScripts.Reset();
        World.Dispose();
    }
}
