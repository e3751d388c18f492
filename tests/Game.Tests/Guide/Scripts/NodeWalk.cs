using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Guide.Scripts;

/// <summary>
/// The first chapter of a new role on the loopback city (newbie01's chapter list: 66100 open, its five guide nodes
/// unfought): the city's 副本 pressed, the chapter's cell tapped, its map drawn. The chapter's node popup starts the
/// idle boss, as this campaign's does, so a node's fight is sent as its difficulty row sends it.
/// </summary>
sealed class NodeWalk : IDisposable
{
    public const string ChapterMap = "Dungeon/DungeonMap(Clone)";
    public const int Chapter = 66100;
    static readonly string NewRoleChapters = Path.Combine(AppContext.BaseDirectory, "fixtures", "game", "accounts", "newbie01", "4-1.json");
    const string NoOffer = "{\"body\": {\"actionResult\": {\"result\": 1, \"status\": 0, \"msg\": \"\"}, \"buyid\": 0, \"coldtime\": 0}}";

    public readonly GuideWalk Walk;
    readonly bool mStory = Config.IsShowStory;

    public NodeWalk(int designHeight = 1136)
    {
        Config.IsShowStory = false;
        Walk = new GuideWalk(designHeight);
        File.Copy(NewRoleChapters, Path.Combine(Walk.World.Player.Folder, "4-1.json"), overwrite: true);
        File.WriteAllText(Path.Combine(Walk.World.Player.Folder, "22-9.json"), NoOffer);
        Walk.Tap(Walk.World.Navigation("Dungeon"));
        Node? cover = null;
        Walk.World.Until(() => (cover = Walk.World.Scene.Live<UIDungeonsItemRenderer>()
            .FirstOrDefault(c => c.Data is FubenDungeonListVO { dungeon_id: Chapter })?.Node.Find("Cover")) is { ActiveInHierarchy: true }, "the first chapter's cell");
        Walk.Quiet();
        Walk.World.Settle(0.5f);
        Walk.World.Scene.Tap(cover!);
        Walk.Module(ChapterMap);
        Walk.World.Settle(0.5f);
    }

    public DungeonModel Campaign => ModelManager.GetModel<DungeonModel>();

    public GuideController? Runner => Walk.Runner;

    /// <summary>The fight of <paramref name="node"/> at the first difficulty, as its row sends it.</summary>
    public void Fight(int node)
    {
        Walk.Quiet();
        Walk.World.Requests();
        Campaign.DoChallengeNpc(1, node);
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
    public void Lines(int first, params int[] rows)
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
