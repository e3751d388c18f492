using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Guide;

/// <summary>
/// The campaign part of a new player's road, played by taps on a running <see cref="FreshRoad"/> (a role made on the
/// score-keeping server, in the city, no guide running, its campaign untouched, one level below guide 20's gate):
/// the first chapter's five plain nodes fought as a player fights them, the fifth's level-up starting guide 20, which
/// runs on into 21; then the first chapter's last node, the next chapter, and the first fights of its five guide
/// nodes (23 to 27, 26 twice: its first fight is lost), ending on the second fight of the chapter's first node that
/// guide 27 points at. Each step returns once the road stands still again.
/// </summary>
static class FreshCampaign
{
    public const int FirstChapter = 66099, GuideChapter = 66100, GuideTwentyNode = 661006, LastOfFirst = 666012;
    public static readonly int[] PlainNodes = [666001, 666002, 666003, 666004, 666005];
    public const string StayButton = "Dungeon/DungeonMap(Clone)/DungeonNextAlert(Clone)/StayButton";
    public const string NextButton = "Dungeon/DungeonMap(Clone)/DungeonNextAlert(Clone)/NextButton";

    /// <summary>The whole campaign part.</summary>
    public static void Play(FreshRoad road)
    {
        FirstNodes(road);
        Guides20And21(road);
        GuideNodes(road);
    }

    /// <summary>副本, the first chapter, its five plain nodes won; the fifth's level-up popup is left open.</summary>
    public static void FirstNodes(FreshRoad road)
    {
        OpenChapter(road, FirstChapter);
        foreach (int node in PlainNodes[..^1]) Fight(road, node);
        // The popup opens over the fifth fight's result.
        Fight(road, PlainNodes[^1], guided: true);
        road.Play(() => LevelupPopup.Instance is { Node.ActiveInHierarchy: true }, "the level-up popup");
    }

    /// <summary>The level-up popup's confirm starts guide 20 at its gate; guide 21 follows in its runner to the end.</summary>
    public static void Guides20And21(FreshRoad road)
    {
        road.Hold(0.5f);
        road.Tap(LevelupPopup.Instance!.Node.Find("Confirm")!);
        road.PlayTo(20000);
        road.Play(() => road.Ran.Contains(21007) && road.Runner == null, "the end of guide 21");
    }

    /// <summary>The first chapter's last node opens the next chapter, whose alert takes the player there; its five
    /// guide nodes' first fights start their guides; guide 27 ends on the first node's second difficulty, fought.</summary>
    public static void GuideNodes(FreshRoad road)
    {
        Fight(road, LastOfFirst);
        road.Play(() => Module(NextButton) is { ActiveInHierarchy: true }, "the next chapter's alert");
        road.Hold(0.5f);
        TapUntil(road, () => Module(NextButton), () => Map(road)?.Data?.dungeon_id == GuideChapter, "the next chapter's map");
        FightGuided(road, 662006, 23007);
        FightGuided(road, 662007, 24018);
        FightGuided(road, 663008, 25006);
        // 664010's first fight is lost: guide 26 talks, hands the fight back, and the node stays unbeaten.
        FightGuided(road, 664010, 26008);
        FightGuided(road, 664010, 26008);
        Fight(road, 665010, guided: true);
        road.Play(() => road.Ran.Contains(27018) && road.Runner == null, "the end of guide 27");
        // Guide 27's last tap started the first node's second difficulty: an ordinary fight.
        road.Play(() => Battle.IsBattle, "the first node's second fight");
        road.Play(() => !Battle.IsBattle && BattleDone(road), "the end of the first node's second fight");
    }

    static BattleModel Battle => ModelManager.GetModel<BattleModel>();

    static bool BattleDone(FreshRoad road) => !road.Screen.Live<BattleNormalFinishController>().Any(c => c.Node.ActiveInHierarchy);

    public static Node? Module(string path) => GuideController.FindModule(path);

    public static DungeonMapController? Map(FreshRoad road) =>
        road.Screen.Live<DungeonMapController>().FirstOrDefault(m => m.Node.ActiveInHierarchy);

    /// <summary>副本 pressed, the chapter's cell tapped, its map drawn.</summary>
    public static void OpenChapter(FreshRoad road, int chapter)
    {
        road.Hold(0.3f);
        road.Tap(ModuleManager.City!.GetComponent<CityController>()!.GetNavigation("Dungeon")!);
        Node? cover = null;
        road.Play(() => (cover = road.Screen.Live<UIDungeonsItemRenderer>()
            .FirstOrDefault(c => c.Data is FubenDungeonListVO v && v.dungeon_id == chapter)?.Node.Find("Cover")) is { ActiveInHierarchy: true }, "chapter " + chapter + "'s cell");
        road.Hold(0.5f);
        road.Tap(cover!);
        road.Play(() => Map(road)?.Data?.dungeon_id == chapter, "chapter " + chapter + "'s map");
        road.Hold(0.5f);
    }

    /// <summary>The fight of <paramref name="node"/> at the first difficulty, by its marker and its popup's first row;
    /// unless <paramref name="guided"/> (a guide or the caller takes it on), played to its end.</summary>
    public static void Fight(FreshRoad road, int node, bool guided = false)
    {
        Node? Marker() => road.Screen.Live<CpointSprite>()
            .FirstOrDefault(c => c.Data is DungeonNpcArmyInfoVO v && v.npc_id == node && c.Node.ActiveInHierarchy)?.Node.Find("HeadBorder");
        road.Play(() => road.Runner == null && Marker() != null, "node " + node + "'s marker");
        road.Hold(0.3f);
        Node? Row() => Module(GuideController.FightSelect + "0/Fight") is { ActiveInHierarchy: true } row ? row : null;
        TapUntil(road, Marker, () => Row() != null, "node " + node + "'s first row");
        road.Hold(0.3f);
        // The row is tapped again while no fight has begun: a tap the popup was not ready for is lost, as the marker's.
        TapUntil(road, Row, () => Battle.IsBattle, "the fight of " + node);
        if (!guided) road.Play(() => !Battle.IsBattle && BattleDone(road) && road.Runner == null, "the end of the fight of " + node);
    }

    /// <summary>Taps <paramref name="target"/> until <paramref name="done"/>, once a second: a tap the screen was not
    /// ready for (a redraw after the last fight, a panel still moving in) is tapped again, as a player would.</summary>
    static void TapUntil(FreshRoad road, Func<Node?> target, Func<bool> done, string what)
    {
        int frames = 0;
        road.Play(() =>
        {
            if (done()) return true;
            if (frames++ % 30 == 0 && ConnectAlert.Instance is not { IsBlocking: true } && target() is { } node) road.Tap(node);
            return false;
        }, what);
    }

    /// <summary>A guide node's fight, played until its guide has ended (at <paramref name="last"/> or before) and the
    /// player is back on the chapter map.</summary>
    static void FightGuided(FreshRoad road, int node, int last)
    {
        int before = road.Ran.Count;
        Fight(road, node, guided: true);
        road.Play(() => road.Runner == null && !Battle.IsBattle && BattleDone(road) && road.Ran.Count > before && Map(road) != null,
            "the end of the guide of " + node + " (up to " + last + ")");
    }
}
