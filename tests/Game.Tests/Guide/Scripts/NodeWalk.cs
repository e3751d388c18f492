using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Guide.Scripts;

/// <summary>
/// A new role's campaign on the loopback city (newbie01's chapter list: 66099 and 66100 with their nodes), walked in
/// one of its chapters (66100, the guide nodes', unless a test names 66099) with the chapters before it beaten through
/// and the nodes a test names beaten once: the city's 副本 pressed, the chapter's cell tapped, its map drawn. A node is
/// fought as a player fights it: its marker tapped, then its popup's first difficulty row.
/// </summary>
sealed class NodeWalk : IDisposable
{
    public const string ChapterMap = "Dungeon/DungeonMap(Clone)";
    /// <summary>The chapter of the five guide nodes; 66099 before it holds the campaign guide's node.</summary>
    public const int Chapter = 66100, FirstChapter = 66099;
    static readonly string NewRoleChapters = Path.Combine(AppContext.BaseDirectory, "fixtures", "game", "accounts", "newbie01", "4-1.json");
    const string NoOffer = "{\"body\": {\"actionResult\": {\"result\": 1, \"status\": 0, \"msg\": \"\"}, \"buyid\": 0, \"coldtime\": 0}}";

    public readonly GuideWalk Walk;
    public readonly int Walked;
    readonly bool mStory = Config.IsShowStory;

    /// <summary><paramref name="beaten"/>: nodes of <see cref="Chapter"/> beaten once (one star, one try used); a node
    /// shows when it is the first, beaten, or follows a beaten one; a chapter's last node beaten opens the next.</summary>
    public NodeWalk(int designHeight = 1136, params int[] beaten) : this(designHeight, null, beaten)
    {
        Walk.Tap(Walk.World.Navigation("Dungeon"));
        EnterChapter();
    }

    /// <summary>The city only, started with <paramref name="profile"/>'s enter record; the campaign answers as above,
    /// walked in <paramref name="chapter"/>.</summary>
    public NodeWalk(int designHeight, Action<ASObject>? profile, int[] beaten, int chapter = Chapter)
    {
        Config.IsShowStory = false;
        Walked = chapter;
        Walk = new GuideWalk(designHeight, profile);
        File.WriteAllText(Path.Combine(Walk.World.Player.Folder, "4-1.json"), Chapters(chapter, beaten));
        File.WriteAllText(Path.Combine(Walk.World.Player.Folder, "22-9.json"), NoOffer);
    }

    /// <summary>The walked chapter's cell of the open campaign tapped, its map drawn.</summary>
    void EnterChapter()
    {
        Node? cover = null;
        Walk.World.Until(() => (cover = Walk.World.Scene.Live<UIDungeonsItemRenderer>()
            .FirstOrDefault(c => c.Data is FubenDungeonListVO v && v.dungeon_id == Walked)?.Node.Find("Cover")) is { ActiveInHierarchy: true }, "the chapter's cell");
        Walk.Quiet();
        Walk.World.Settle(0.5f);
        Walk.World.Scene.Tap(cover!);
        Walk.Module(ChapterMap);
        Walk.World.Settle(0.5f);
    }

    /// <summary>newbie01's list with every node of the chapters before <paramref name="chapter"/> and
    /// <paramref name="beaten"/> beaten once: the open chapters and the first locked one after them, each chapter's
    /// stars and its first chest due once they reach its first threshold.</summary>
    static string Chapters(int chapter, int[] beaten)
    {
        var tables = new TestServer.Rules.Tables(TestServer.Rules.Tables.DefaultFolder);
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(NewRoleChapters))!;
        var chapters = json["body"]!["listvo"]!.AsArray();
        bool before = true, open = true;
        for (int k = 0; k < chapters.Count; k++)
        {
            var entry = chapters[k]!;
            int id = entry["dungeon_id"]!.GetValue<int>();
            before &= id != chapter;
            bool previous = true;
            int stars = 0;
            foreach (var node in entry["npc_info"]!.AsArray())
            {
                bool beat = open && (before || beaten.Contains(node!["npc_id"]!.GetValue<int>()));
                (node!["is_beat"], node["degree"], node["fight"]) = (beat ? 1 : 0, beat ? 1 : 0, beat ? 1 : 0);
                node["show"] = open && (beat || previous) ? 1 : 0;
                previous = beat;
                stars += beat ? 1 : 0;
            }
            entry["cur_star"] = stars;
            int first = int.Parse(tables.Row("XmlDungeon", id)!["star_level"].Split(',')[0], System.Globalization.CultureInfo.InvariantCulture);
            entry["change"]![0] = stars >= first ? 1 : 0;
            entry["is_open"] = open ? 1 : 0;
            // The list ends at the first locked chapter.
            if (!open) while (chapters.Count > k + 1) chapters.RemoveAt(k + 1);
            open = previous;
        }
        return json.ToJsonString();
    }

    public DungeonModel Campaign => ModelManager.GetModel<DungeonModel>();

    public DungeonMapController Map => Walk.Module(ChapterMap).GetComponent<DungeonMapController>()!;

    /// <summary>The touch part of <paramref name="node"/>'s marker on the chapter map.</summary>
    public Node Marker(int node) =>
        Walk.World.Scene.Live<CpointSprite>().First(c => c.Data is DungeonNpcArmyInfoVO v && v.npc_id == node && c.Node.ActiveInHierarchy).Node.Find("HeadBorder")!;

    /// <summary>Drags the chapter map until <paramref name="marker"/> takes a tap, as a player scrolls to a node the map
    /// did not bring into sight.</summary>
    Node InSight(Node marker)
    {
        var scene = Walk.World.Scene;
        for (int tries = 0; tries < 8; tries++)
        {
            var box = marker.GetComponent<UIBoxCollider>()!;
            var at = marker.TransformPoint(new System.Numerics.Vector3(box.LocalBox.Center, 0));
            var hit = scene.HitAt(new System.Numerics.Vector2(at.X, at.Y));
            if (hit == marker || hit != null && hit.IsChildOf(marker)) return marker;
            float by = Math.Clamp(-at.Y, -300, 300);
            scene.Host.MovePointer(new System.Numerics.Vector2(0, 0));
            scene.Host.PressPointer();
            scene.Step();
            for (int i = 1; i <= 10; i++)
            {
                scene.Host.MovePointer(new System.Numerics.Vector2(0, by * i / 10));
                scene.Step();
            }
            scene.Host.ReleasePointer();
            Walk.World.Settle(0.5f);
        }
        return marker;
    }

    /// <summary>The fight button of difficulty row <paramref name="row"/> of the open node popup.</summary>
    public Node RowFight(int row) => Walk.Module(GuideController.FightSelect + row + "/Fight");

    public GuideController? Runner => Walk.Runner;

    /// <summary>The fight of <paramref name="node"/> at the first difficulty: its marker tapped, then the first row's
    /// fight button of the popup it opens.</summary>
    public void Fight(int node)
    {
        Walk.Quiet();
        Walk.World.Settle(0.3f);
        Walk.World.Requests();
        Walk.Tap(InSight(Marker(node)));
        Assert.Equal(node, Map.FightSelect?.Data?.npc_id);
        Walk.Tap(RowFight(0));
        Walk.World.Until(() => Battle.IsBattle, "the fight of " + node);
    }

    public static BattleModel Battle => ModelManager.GetModel<BattleModel>();

    /// <summary>Answers the first wave of <paramref name="node"/> with the lost report of the chapter.</summary>
    public void Lose(int node)
    {
        var path = Path.Combine(Walk.World.Player.Folder, "4-2.json");
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        json["bodyFiles"]![node + "/1"] = "battle/4-2-664010-w1.bin";
        File.WriteAllText(path, json.ToJsonString());
    }

    /// <summary>Confirms the battle's result screen once it has drawn (a won or a lost one).</summary>
    public void ConfirmResult()
    {
        Node? confirm = null;
        Walk.World.Until(() => (confirm = Walk.World.Scene.Live<BattleNormalFinishController>()
            .Select(c => OndraHelper.GetNode(c.Node, "Victory/Confirm") ?? OndraHelper.GetNode(c.Node, "Defeat/Confirm"))
            .FirstOrDefault(n => n is { ActiveInHierarchy: true })) != null, "the result screen");
        Walk.World.Settle(0.5f);
        Walk.Tap(confirm!);
        Walk.World.Until(() => !Battle.IsBattle, "the end of the battle");
    }

    /// <summary>Plays an ordinary fight (no guide holds it) to its result and confirms it.</summary>
    public void PlayOut()
    {
        ConfirmResult();
        Walk.World.Settle(0.3f);
    }

    /// <summary>Taps the dialogue lines of <paramref name="rows"/> from step <paramref name="first"/> on, checking each row's text.</summary>
    public void Lines(int first, params int[] rows) => Lines(Walk, first, rows);

    public static void Lines(GuideWalk Walk, int first, params int[] rows)
    {
        for (int k = 0; k < rows.Length; k++)
        {
            int step = first + k;
            Walk.World.Until(() => Walk.Runner?.Talker?.Description is { } line && Walk.Step == step && line.Text.Length > 0,
                "the line of step " + step + " (at " + Walk.Step + ")");
            Assert.Contains(XmlModel.Get<XmlTeach>(rows[k])!.dialogue!, Walk.Runner!.Talker!.Description!.Text);
            Walk.TapLine();
        }
    }

    public void Dispose()
    {
        Walk.Dispose();
        Config.IsShowStory = mStory;
    }
}
