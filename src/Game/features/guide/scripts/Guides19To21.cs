/*
 * Fills a shared dictionary with the steps of guides 19 to 21, keyed by guide number times 1000
 * plus the step's place, so 20006 belongs to guide 20. A step is a delegate that acts on the
 * GuideController handed to it, and it mostly leaves the guide waiting for a press, a delay or an
 * event. The card, fight and result steps come from Guides10To13. Guide 19 ends by itself, while
 * guide 20 jumps into 21000, so 20 and 21 play as one run.
 */
namespace Game;

/// <summary>
/// The end of the opening chain: dialogue in a won fight against the idle boss 661005 (19); the campaign's chapter
/// list, a node's fight with dialogue and a hero card, the first star chest (20); the map's hero icon and the star
/// panel (21), after which the player is past the opening.
/// </summary>
static class Guides19To21
{
    /// <summary>
    /// These paths are looked up by node name when a step runs, so a renamed node breaks its step
    /// without a compile error. RewardConfirm goes through Root, the paths under Dungeon/ through
    /// Module.
    /// </summary>
    internal const string DungeonNavigation = "AnchorBottom/Navigations/Dungeon";
    internal const string CopperBox = "Dungeon/DungeonMap(Clone)/Reward/CopperBox";
    internal const string BoxGetReward = "Dungeon/DungeonMap(Clone)/DungeonBoxReward(Clone)/GetReward";
    internal const string RewardConfirm = "RewardPopup(Clone)/Popup/Confirm";
    internal const string GoBack = "Dungeon/DungeonMap(Clone)/GoBack";
    internal const string HeroIcon = "Dungeon/DungeonMap(Clone)/Reward/HeroIcon";
    internal const string CollectStarClose = "Dungeon/DungeonMap(Clone)/DungeonCollectStar(Clone)/Background/Close";
    public const string Finished = "新手指导完成!!";

    /// <summary>
    /// The order of the three calls is free because steps are found by key, but a key used twice
    /// makes Dictionary.Add throw.
    /// </summary>
    internal static void Add(Dictionary<int, Action<GuideController>> steps)
    {
        AddGuide19(steps);
        AddGuide20(steps);
        AddGuide21(steps);
    }

    static void AddGuide19(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(19000, g =>
        {
            // Reached from 18012 no fight is on its way: the won 661005 fight starts this guide again later.
            if (!g.GetBattleModel().IsBattle)
            {
                g.GetBattleModel().IsGuide = false;
                g.End("no boss fight on its way at 19000");
                return;
            }
            g.HideHole();
            g.HoldNextBattle();
        });
        steps.Add(19001, Guides10To13.Cards);
        // The nine lines take 19002 to 19010, one key each, which is why the fight follows at
        // 19011. Adding a line means renumbering the steps after it.
        Guides10To13.Talkers(steps, 19002, 80, 81, 82, 83, 85, 86, 87, 88, 89);
        steps.Add(19011, Guides10To13.Fight);
        steps.Add(19012, Guides10To13.Result);
        // IsGuide is cleared before the guide finishes, because a battle screen that opens while
        // it is set opens held.
        steps.Add(19013, g =>
        {
            g.GetBattleModel().IsGuide = false;
            g.Finish();
        });
    }

    static void AddGuide20(Dictionary<int, Action<GuideController>> steps)
    {
        // There are two ways in. From another module: the navigation button, the chapter at 20001,
        // then 20002 jumps over 20003. With the dungeon already open: straight to 20003, which
        // waits 0.8 seconds. Both meet at the first line, 20004.
        steps.Add(20000, g =>
        {
            if (!GuideController.IsCurrent(ModuleName.Dungeon)) g.ShowBarNavigation(DungeonNavigation);
            else g.JumpAction(20003);
        });
        steps.Add(20001, g => g.ShowDungeon(1, 0.6f));
        steps.Add(20002, g =>
        {
            g.HideHole();
            g.JumpAction(20004);
        });
        steps.Add(20003, g => g.DelayCallNext(0.8f));
        steps.Add(20004, g => g.CreateTalker(80));
        steps.Add(20005, g => g.CreateTalker(81));
        steps.Add(20006, g =>
        {
            g.HideTalker();
            g.ShowDungeonNode(5);
        });
        steps.Add(20007, g => g.ShowDungeonNodeFight(0));
        steps.Add(20008, g =>
        {
            g.HideHole();
            g.HoldNextBattle();
        });
        steps.Add(20009, Guides10To13.Cards);
        Guides10To13.Talkers(steps, 20010, 82, 83);
        steps.Add(20012, g =>
        {
            g.HideTalker();
            g.CreateBattleCard(84, false);
        });
        Guides10To13.Talkers(steps, 20013, 85, 86, 87, 88, 89);
        steps.Add(20018, Guides10To13.Fight);
        steps.Add(20019, Guides10To13.Result);
        steps.Add(20020, g => g.PressButtonSized(Module(g, CopperBox), 80, 70));
        steps.Add(20021, g => g.PressButton(Module(g, BoxGetReward)));
        // The reward has to be reported by the model before the guide can point at the reward
        // popup's confirm button, so this waits for the event and 20023 adds half a second.
        steps.Add(20022, g =>
        {
            g.HideHole();
            g.Blocking = true;
            g.WaitEvent(ModelManager.GetModel<DungeonModel>(), DungeonEventType.GET_DUNGEON_STAR_REWARD);
        });
        steps.Add(20023, g => g.DelayCallNext(0.5f));
        steps.Add(20024, g => g.PressButton(Root(g, RewardConfirm)));
        steps.Add(20025, g => g.PressButton(Module(g, GoBack)));
        steps.Add(20026, g => g.ShowDungeon(1, 0));
        // Key 21000 does not follow 20027, so the jump is what carries the run into guide 21;
        // guide 20 itself never calls Finish.
        steps.Add(20027, g =>
        {
            g.HideHole();
            g.JumpAction(21000);
        });
    }

    static void AddGuide21(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(21000, g => g.DelayCallNext(0.3f));
        steps.Add(21001, g => g.CreateTalker(259));
        steps.Add(21002, g =>
        {
            g.HideTalker();
            g.PressCell(Module(g, HeroIcon));
        });
        steps.Add(21003, g =>
        {
            g.HideHole();
            g.CreateTalker(257);
        });
        steps.Add(21004, g =>
        {
            g.HideTalker();
            g.DelayCallNext(0.5f);
        });
        steps.Add(21005, g => g.PressButton(Module(g, CollectStarClose)));
        steps.Add(21006, g =>
        {
            g.HideHole();
            g.CreateTalker(258);
        });
        // The end of the run from guide 20: PastTheOpening is called before Finish, while the
        // guide is still running.
        steps.Add(21007, g =>
        {
            g.PastTheOpening();
            g.HideTalker();
            g.Finish();
            Logger.Log(Finished, false);
        });
    }

    /// <summary>
    /// The result is null when the node is missing; callers here hand it on unchecked to the
    /// controller's press methods.
    /// </summary>
    internal static Platform.Engine.Node? Module(GuideController g, string path) => g.GetModuleObject(path);

    internal static Platform.Engine.Node? Root(GuideController g, string path) => g.GetRootObject(path);
}
