using Game.Tests.City;
using System.Numerics;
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
    readonly bool mStory = Config.IsShowStory;

    /// <summary>The sample player as a new one stands when the opening chain reaches the city: the leader alone in
    /// the lineup (slot 1), no partners, the second recruitment package free.</summary>
    public OpeningWalk(Action<ASObject>? profile = null)
    {
        // The boss stories (661004's) are their own popups; a login of another test may have left them on.
        Config.IsShowStory = false;
        World = new CityWorld(profile, fixtures: NewPlayer);
        World.Scene.WaitsForReplies = true;
        World.Settle(0.5f);
        GuideScripts.Steps = mReal.ToDictionary(p => p.Key, p => (Action<GuideController>)(r =>
        {
            Ran.Add(p.Key);
            p.Value(r);
        }));
    }

    static void NewPlayer(string folder)
    {
        Reply(folder, "2-1.json", j =>
        {
            foreach (var hero in j["body"]!["herolist"]!.AsArray())
                if (hero!["htid"]!.GetValue<int>() != 10001 && hero["is_on"]!.GetValue<int>() is 1 or 2 or 4)
                {
                    hero["is_on"] = 8;
                    hero["hpos"] = 0;
                }
        });
        Reply(folder, "22-1.json", j => j["body"]!["shopList"]![1]!["downtime"] = 0);
    }

    /// <summary>The server places the hero of the backup list's first lineup button (the one the guide points at) at
    /// <paramref name="pos"/>, as it would place any hero the player holds.</summary>
    public HeroValue AnswerLineup(int pos)
    {
        // The list's cells are made and reused in no fixed order among the nodes: the hero is the button's own cell's.
        var hero = GuideController.FindModule(Guides100To120.FirstBackupLineup)?.Parent?.GetComponent<UIFormationBackupHeroRenderer>()?.Data as HeroValue
            ?? throw new InvalidOperationException("no backup hero");
        Reply(World.Player.Folder, "2-5.json", j =>
        {
            var answer = j["bodies"]!["2/10011"]!.DeepClone();
            var placed = answer["heroinfo"]![0]!.DeepClone();
            answer["heroinfo"] = new System.Text.Json.Nodes.JsonArray(placed);
            placed["htid"] = hero.htid;
            placed["hero_id"] = hero.hero_id;
            placed["hpos"] = pos;
            placed["is_on"] = 2;
            j["bodies"]![pos + "/" + hero.htid] = answer;
        });
        // Its strengthening answers the hero where it now stands.
        Reply(World.Player.Folder, "2-10.json", j =>
        {
            foreach (var (key, body) in j["bodies"]!.AsObject())
                if (key.StartsWith(hero.htid + "/", StringComparison.Ordinal) && body!["heroinfo"] is { } info)
                {
                    info["hpos"] = pos;
                    info["is_on"] = 2;
                }
        });
        return hero;
    }

    /// <summary>The idle state the server answers from now on stands at <paramref name="stage"/>.</summary>
    public void StageAfterNextFight(int stage) => Reply(World.Player.Folder, "42-1.json", j => j["body"]!["gid"] = stage);

    /// <summary>The idle state stands at <paramref name="stage"/> with its box last claimed at <paramref name="claimed"/>:
    /// five stages on, the box is due.</summary>
    public void DueBox(int stage, int claimed) => Reply(World.Player.Folder, "42-1.json", j =>
    {
        j["body"]!["gid"] = stage;
        j["body"]!["hgbox"] = claimed;
    });

    static void Reply(string folder, string file, Action<System.Text.Json.Nodes.JsonNode> change)
    {
        var path = System.IO.Path.Combine(folder, file);
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        change(json);
        File.WriteAllText(path, json.ToJsonString());
    }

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

    /// <summary>A click anywhere, once the line has armed its click and a tap reaches the runner's blocker (a reply's
    /// waiting overlay takes every tap a moment, as it does the player's).</summary>
    public void TapAnywhere()
    {
        Until(() => Runner is { EventCount: > 0 } r && r.Blocking && Reaches(r.Node, r.Node.WorldPosition), "a line's click at " + Last);
        World.Scene.TapBox(Runner!.Node);
    }

    bool Reaches(Node target, Vector3 at) => World.Scene.HitAt(new Vector2(at.X, at.Y)) is { } hit && (hit == target || hit.IsChildOf(target));

    /// <summary>A player taps once the waiting overlay of a request has gone.</summary>
    public void WaitForReplies() => Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the replies");

    /// <summary>Taps the dialogue lines up to <paramref name="step"/>.</summary>
    public void TalkTo(int step)
    {
        while (!Ran.Contains(step))
        {
            TapAnywhere();
            World.Scene.Step();
        }
    }

    /// <summary>
    /// Taps <paramref name="target"/> where the player sees it through the hole (the middle of what the hole and its
    /// touch box share): the blocker must be off and the tap must reach the target.
    /// </summary>
    public void TapInHole(Node target)
    {
        // A step may poll a moment before it shows its hole, and an effect or a reply's waiting overlay may take the
        // tap: the player waits for the hole and for the tap to reach what it shows, as the test does.
        Vector3 at = default;
        Until(() => Runner is { Blocking: false, Overlay.Node.ActiveSelf: true } r && (at = InHole(r, target) ?? default) != default && Reaches(target, at),
            target.Name + " in the hole at " + Last);
        World.Scene.TapAt(new Vector2(at.X, at.Y));
        World.Scene.Step();
    }

    /// <summary>The middle of what the hole and the target's touch box share, in world units; null when they share nothing.</summary>
    static Vector3? InHole(GuideController runner, Node target)
    {
        var hole = runner.Overlay!.Data;
        var local = target.GetComponent<UIBoxCollider>()?.LocalBox ?? new UIRect(-1, -1, 1, 1);
        var a = runner.GetLocalPosition(target.TransformPoint(new Vector3(local.XMin, local.YMin, 0)));
        var b = runner.GetLocalPosition(target.TransformPoint(new Vector3(local.XMax, local.YMax, 0)));
        var shared = new UIRect(Math.Max(Math.Min(a.X, b.X), hole.XMin), Math.Max(Math.Min(a.Y, b.Y), hole.YMin),
            Math.Min(Math.Max(a.X, b.X), hole.XMax), Math.Min(Math.Max(a.Y, b.Y), hole.YMax));
        if (shared.Width <= 0 || shared.Height <= 0) return null;
        return runner.Node.TransformPoint(new Vector3((shared.XMin + shared.XMax) / 2, (shared.YMin + shared.YMax) / 2, 0));
    }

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

    /// <summary>From the lineup navigation in the hole to the bench list of the empty slot under head
    /// <paramref name="head"/>: the head, the development panel's empty body once the strip has settled, the list.</summary>
    public void ToBackupOf(int head, int headStep, int bodyStep, int listStep)
    {
        TapInHole(World.Navigation("Formation"));
        Reach(headStep);
        TapInHole(Cell(GuideController.FormationHeads, head));
        Reach(bodyStep);
        World.Settle(1);
        TapInHole(Module(Guides10To13.StrengthenBody));
        Reach(listStep);
        Until(() => GuideController.FindModule(Guides100To120.FirstBackupLineup) != null, "the backup list");
        World.Settle(0.2f);
    }

    /// <summary>Guide 17's way from the lineup navigation in the hole to the bench list of the third slot: the third
    /// head, then its body in the development panel.</summary>
    public void ToThirdBackup()
    {
        TapInHole(World.Navigation("Formation"));
        Reach(17002);
        TapInHole(Cell(GuideController.FormationHeads, 2));
        Reach(17004);
        World.Settle(0.5f);
        TapInHole(Body(2));
        Until(() => GuideController.FindModule(Guides100To120.FirstBackupLineup) != null, "the backup list");
        World.Settle(0.2f);
    }

    /// <summary>The active cell <paramref name="index"/> of the list at <paramref name="path"/>.</summary>
    public Node Cell(string path, int index) =>
        Module(path).Children.Where(c => c.ActiveSelf).ElementAtOrDefault(index) ?? throw new InvalidOperationException("no cell " + index + " in " + path);

    /// <summary>The lineup's hero body <paramref name="index"/>.</summary>
    public Node Body(int index) =>
        Module(GuideController.FormationBodies).Children.Where(c => c.ActiveSelf).ElementAtOrDefault(index) ?? throw new InvalidOperationException("no body " + index);

    public Node Root(string path) => OndraHelper.GetNode(World.Scene.Root, path) ?? throw new InvalidOperationException("no " + path);

    public Node? TryRoot(string path) => OndraHelper.GetNode(World.Scene.Root, path);

    public Node Module(string path) => OndraHelper.GetNode(ModuleManager.Parent!, path)
        ?? throw new InvalidOperationException("no " + path + " under " + Tree(ModuleManager.Parent!.Find(path[..path.IndexOf('/')]), 4));

    static string Tree(Node? node, int depth) =>
        node == null ? "-" : node.Name + (depth == 0 || node.Children.Count == 0 ? "" : "[" + string.Join(",", node.Children.Select(c => Tree(c, depth - 1))) + "]");

    public void Until(Func<bool> condition, string what) => World.Until(condition, what);

    public void Dispose()
    {
        GuideScripts.Steps = mReal;
        World.Dispose();
        Config.IsShowStory = mStory;
    }
}
