using Platform.UI;
using static Game.LateGuideSteps;

namespace Game;

/// <summary>
/// The short feature guides of the equipment and bag tabs (69, then always 71), the prison and its store (70), the
/// training hall's expedition (72), linkage (73, and its second entry 73012 with the activity dungeon's popup), the
/// forge (74), the city boss (75, started by the boss screen's check), a bare popup (78) and the activity hall's
/// treasure stones (79, which guide 250 enters at 79001). None sends a save point.
/// </summary>
static class Guides69To79
{
    const string Main = "AnchorBottom/Navigations/Main";
    const string Activity = "AnchorBottom/Navigations/Activity";
    const string HellStore = "HellBattle/HellBattleNormal/Border/HellStore";
    const string HellStoreTabs = "HellStoreNew/TabBackground/Grid";
    const string HellStoreUse = "HellStoreNew/ScrollView/ListContent/HellStoreExchangeItemRenderer(Clone)/Use";
    const string LinkageTabs = "Linkage/Top/Style1/Tab";
    const string LinkageCells = "Linkage/Strengthen/ScrollView/Layout";
    const string LinkageClose = "Linkage/LinkageStrengthenPopup(Clone)/Close";
    const string Forge = "Dragon/Border/BtnForge";
    const string FightBoss = "CityBoss/Bottom/FightBoss";
    const string Puzzle = "CityBoss/Center/CityBossPuzzle(Clone)/";

    internal static void Add(Dictionary<int, Action<GuideController>> steps)
    {
        // Guide 69: the equipment screen's third tab, then guide 71.
        steps.Add(69000, g => Popup(g));
        steps.Add(69001, g => g.JumpAction(69100));
        steps.Add(69100, g => g.ShowNavigation(Main));
        steps.Add(69101, g => g.DelayCallNext(0.1f));
        steps.Add(69102, g => g.ShowNavigation("AnchorBottom/SubNavigations/Equip"));
        steps.Add(69103, g => g.JumpAction(69002));
        steps.Add(69002, g => g.DelayCallNext(0.3f));
        steps.Add(69003, g => Tab(g, "Equip/Menu/Tab", 2, 70));
        steps.Add(69004, g => Talk(g, 165));
        steps.Add(69005, g =>
        {
            g.HideTalker();
            g.JumpAction(71000);
        });

        // Guide 70: the prison in the activity hall, its store and the store's fourth tab.
        steps.Add(70000, g => Popup(g));
        steps.Add(70001, g => g.ShowNavigation(Activity));
        steps.Add(70002, g => g.DelayCallNext(0.5f));
        steps.Add(70003, g => Hall(g, true, "HellBattle", 902));
        steps.Add(70004, g => Talk(g, 166));
        steps.Add(70005, g =>
        {
            g.HideTalker();
            g.JumpAction(70006);
        });
        steps.Add(70006, g => g.DelayCallNext(0.5f));
        steps.Add(70007, g => PollButton(g, Module(HellStore), GuideController.HELPER));
        steps.Add(70008, g => g.DelayCallNext(0.2f));
        steps.Add(70009, g => Tab(g, HellStoreTabs, 3, 70));
        steps.Add(70010, g => g.DelayCallNext(0.1f));
        steps.Add(70011, g => PollButton(g, Module(HellStoreUse), Down));
        steps.Add(70012, Finish);

        // Guide 71: the bag's third tab (only from guide 69).
        steps.Add(71000, g => Popup(g, "TreasureCollect"));
        steps.Add(71001, g => g.ShowNavigation("AnchorBottom/SubNavigations/Bag"));
        steps.Add(71002, g => g.DelayCallNext(0.3f));
        steps.Add(71003, g => Tab(g, "Bag/Menu/Tab", 2, 70));
        steps.Add(71004, g => Talk(g, 167));
        steps.Add(71005, g =>
        {
            g.HideTalker();
            Finish(g);
        });

        // Guide 72: the expedition in the training hall.
        steps.Add(72000, g => Popup(g));
        steps.Add(72001, g => g.ShowNavigation("AnchorBottom/Navigations/Training"));
        steps.Add(72002, g => g.DelayCallNext(0.5f));
        steps.Add(72003, g => Hall(g, false, "Expedition", 1021));
        steps.Add(72004, g => Talk(g, 244));
        steps.Add(72005, g =>
        {
            g.HideTalker();
            Finish(g);
        });

        AddLinkage(steps);
        AddForge(steps);
        AddCityBoss(steps);

        // Guide 78: its popup alone. Guide 79: the treasure stones in the activity hall.
        steps.Add(78000, g => Popup(g));
        steps.Add(78001, Finish);
        steps.Add(79000, g => Popup(g));
        steps.Add(79001, g => g.ShowNavigation(Activity));
        steps.Add(79002, g => g.DelayCallNext(0.5f));
        steps.Add(79003, g => Hall(g, true, "TreasureStone", 2486));
        steps.Add(79004, g => Talk(g, 309));
        steps.Add(79005, g =>
        {
            g.HideTalker();
            Finish(g);
        });
    }

    /// <summary>Guide 73: linkage's second tab, the first strengthen cell and its popup; 73012 is a second entry
    /// that only shows two popups.</summary>
    static void AddLinkage(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(73000, g => Popup(g));
        steps.Add(73001, g => g.JumpAction(73100));
        steps.Add(73100, g => g.ShowNavigation(Main));
        steps.Add(73101, g => g.DelayCallNext(0.1f));
        steps.Add(73102, g => g.ShowNavigation("AnchorBottom/SubNavigations/Linkage"));
        steps.Add(73103, g => g.JumpAction(73002));
        // The screen's data reply, not the player: a reply that never comes ends the guide after the wait's limit.
        steps.Add(73002, g => g.WaitEvent(ModelManager.GetModel<LinkageModel>(), LinkageEventType.INIT_SUCCEED));
        steps.Add(73003, g => g.CreateTalker(241));
        steps.Add(73004, g =>
        {
            g.HideTalker();
            var tabs = Components<ToggleTabController>(Module(LinkageTabs));
            if (tabs.Count < 2 || tabs[1].Node.GetComponent<UIToggle>() is not { } toggle)
            {
                Absent(g, "second tab of " + LinkageTabs);
                return;
            }
            Change(g, toggle, Down, 0);
        });
        steps.Add(73005, g => g.DelayCallNext(0.1f));
        steps.Add(73006, g =>
        {
            // The strip springs to the skill it selects a moment after its data came: the hole waits until it rests.
            var cells = Components<UILinkageStrengthenRender>(Module(LinkageCells));
            var button = cells.Count == 0 ? null : cells[0].Node.FindChild("Button");
            if (cells.Count == 0 || button != null && !AtRest(g, button))
            {
                g.BackAction();
                return;
            }
            Button(g, button, Down);
        });
        steps.Add(73007, g => Talk(g, 242));
        steps.Add(73008, g =>
        {
            g.HideTalker();
            Button(g, Module(LinkageClose), Down);
        });
        steps.Add(73009, g =>
        {
            g.Arrow?.Hide();
            g.NextAction();
        });
        steps.Add(73010, g => g.CreateTalker(243));
        steps.Add(73011, g =>
        {
            g.HideTalker();
            Finish(g);
        });
        steps.Add(73012, g => Popup(g));
        steps.Add(73013, g => g.DelayCallNext(0.2f));
        steps.Add(73014, g => Popup(g, "ActivityDungeon1"));
        steps.Add(73015, Finish);
    }

    /// <summary>Guide 74: the forge button of the dragon hall, a line and the popup of the diamond battle.</summary>
    static void AddForge(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(74000, g => Popup(g));
        steps.Add(74001, g => g.JumpAction(74100));
        steps.Add(74100, g => g.ShowNavigation(Main));
        steps.Add(74101, g => g.DelayCallNext(0.1f));
        steps.Add(74102, g => g.ShowNavigation("AnchorTop/SubNavigations/Dragon"));
        steps.Add(74103, g => g.JumpAction(74002));
        steps.Add(74002, g => g.DelayCallNext(0.5f));
        steps.Add(74003, g =>
        {
            // A lasting handler, as the forge's own are: it goes with the runner, so a later press runs no step.
            if (Module(Forge) is not { } forge || forge.GetComponent<UIButton>() is not { } button)
            {
                Absent(g, Forge);
                return;
            }
            Hole(g, forge, Down, 0);
            Action next = g.NextAction;
            button.onClick.Add(next);
            g.Arm(() => button.onClick.Remove(next));
        });
        steps.Add(74004, g =>
        {
            g.Overlay?.Hide();
            Talk(g, 260);
        });
        steps.Add(74005, g =>
        {
            g.HideTalker();
            Popup(g, "DiamondBattle");
        });
        steps.Add(74006, Finish);
    }

    /// <summary>Guide 75 on the city boss screen: three lines, the fight (whatever its outcome), two lines, the
    /// puzzle's three tips and its close, three lines.</summary>
    static void AddCityBoss(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(75000, g => g.CreateTalker(301));
        steps.Add(75001, g => g.CreateTalker(302));
        steps.Add(75002, g => g.CreateTalker(303));
        steps.Add(75003, g =>
        {
            g.HideTalker();
            Button(g, Module(FightBoss), GuideController.HELPER);
        });
        steps.Add(75004, g =>
        {
            g.Arrow?.Hide();
            g.Overlay?.Hide();
            WaitFor(g, g.GetBattleModel(), BattleEventType.BATTLE_FINISH);
        });
        steps.Add(75005, g => g.CreateTalker(304));
        steps.Add(75006, g => g.CreateTalker(305));
        steps.Add(75007, g =>
        {
            g.HideTalker();
            Click(g, Module(Puzzle + "Tips/Part1"), GuideController.HELPER);
        });
        steps.Add(75008, g => Click(g, Module(Puzzle + "Tips/Part2"), GuideController.HELPER));
        steps.Add(75009, g => Click(g, Module(Puzzle + "Tips/Part3"), GuideController.HELPER));
        steps.Add(75010, g => Button(g, Module(Puzzle + "Close"), GuideController.HELPER));
        steps.Add(75011, g => Talk(g, 306));
        steps.Add(75012, g => g.CreateTalker(307));
        steps.Add(75013, g => g.CreateTalker(308));
        steps.Add(75014, g =>
        {
            g.HideTalker();
            Finish(g);
        });
    }

    /// <summary>The arrow goes and the line is said.</summary>
    static void Talk(GuideController g, int teach)
    {
        g.Arrow?.Hide();
        g.CreateTalker(teach);
    }

    /// <summary>A button a screen is still building: not there yet runs the wait before it again.</summary>
    static void PollButton(GuideController g, Platform.Engine.Node? target, System.Numerics.Vector3 direction)
    {
        if (target == null)
        {
            g.BackAction();
            return;
        }
        Button(g, target, direction);
    }
}
