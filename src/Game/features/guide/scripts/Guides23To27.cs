using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The guides of the first fights on five campaign nodes: dialogue after a won fight (23), the fight under the guide
/// and then automatic equipping and the equipment popups (24), dialogue before the fight (25, 26), and dialogue, then
/// after a win the gold chest and the first node's second fight (27).
/// </summary>
static class Guides23To27
{
    internal const string AutoEquip = "Formation/Lineup/HeroPanel/HeroAttribute/Attribute/AutoEquip";
    internal const string EquipTab = "Formation/Lineup/HeroPanel/TabPanel/Grid/Toggle3";
    internal const string FirstEquip = "Formation/Lineup/HeroPanel/HeroEquip/Equip1";
    internal const string EquipBaseBar = "EquipBasePopup(Clone)/ButtonGrid";
    internal const string EquipSuitBar = "EquipSuitPopup(Clone)/Border/Bottom";
    internal const string StrengthenGroup = "Formation/EquipStrengthenPopup(Clone)/buttonGroup";
    internal const string StayButton = "Dungeon/DungeonMap(Clone)/DungeonNextAlert(Clone)/StayButton";
    internal const string ExtraReward = "Dungeon/DungeonMap(Clone)/DungeonExtraReward(Clone)";
    internal const string GoldBox = "Dungeon/DungeonMap(Clone)/Reward/GoldBox";
    internal const string BoxClose = "Dungeon/DungeonMap(Clone)/DungeonBoxReward(Clone)/Background/Close";
    internal const string Map = "Dungeon/DungeonMap(Clone)/Map";
    internal const float MapHeight = 1440;

    internal static void Add(Dictionary<int, Action<GuideController>> steps)
    {
        AddGuide23(steps);
        AddGuide24(steps);
        AddTalkBeforeTheFight(steps, 25000, 109, 110, 111, 112);
        AddTalkBeforeTheFight(steps, 26000, 114, 115, 116, 117, 118, 119);
        AddGuide27(steps);
    }

    static void AddGuide23(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(23000, g => g.WaitBattle(BattleEventType.BATTLE_FINISH));
        steps.Add(23001, GoOnIfWon);
        Guides10To13.Talkers(steps, 23002, 97, 98, 99, 100, 101);
        steps.Add(23007, g =>
        {
            g.HideTalker();
            g.Finish();
        });
    }

    static void AddGuide24(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(24000, g => g.HoldNextBattle());
        steps.Add(24001, Guides10To13.Cards);
        steps.Add(24002, g =>
        {
            g.WaitBattle(BattleEventType.COURSE_FINISH);
            g.GetBattleModel().DoBattle();
        });
        steps.Add(24003, Guides10To13.Result);
        steps.Add(24004, g =>
        {
            ModuleManager.Show(ModuleName.Home);
            g.CreateTalker(150);
        });
        steps.Add(24005, g =>
        {
            g.HideTalker();
            g.ShowBarNavigation(Guides10To13.FormationNavigation);
        });
        steps.Add(24006, g => g.DelayCallNext(0.5f));
        steps.Add(24007, g =>
        {
            // The one-set button shows on the equipment tab only, and the lineup opens on the strengthen tab: the
            // guide turns to the equipment tab, as the player would, so that the button it points at is there.
            var button = Guides19To21.Module(g, AutoEquip);
            if (button is { ActiveInHierarchy: false } && GuideController.FindModule(EquipTab)?.GetComponent<UIToggle>() is { } tab) tab.value = true;
            g.PressButton(button);
        });
        // A failed equipping notifies the same event with its failure flag: the guide goes on either way.
        steps.Add(24008, g => g.WaitEvent(ModelManager.GetModel<FormationModel>(), FormationEventType.SETUP_ITEM_SUCCEED));
        steps.Add(24009, g => g.PressCell(Guides19To21.Module(g, FirstEquip)));
        steps.Add(24010, g => g.DelayCallNext(0.1f));
        steps.Add(24011, g =>
        {
            var bar = GuideController.FindRoot(EquipBaseBar) ?? GuideController.FindRoot(EquipSuitBar);
            if (bar == null)
            {
                g.BackAction();
                return;
            }
            if (GuideController.ButtonAt(bar, 2) is not { } button) g.NotThere(bar.Name + " button 2");
            else g.PressButton(button, yOffset: g.CalculateBounds(button).Height / 2);
        });
        steps.Add(24012, g => g.DelayCallNext(0.15f));
        steps.Add(24013, g =>
        {
            // The lineup's 强化 opens the growth popup, not the equipment strengthen popup: close it and go on.
            if (StrengthenButton(0) is not { } first)
            {
                EquipPromotePopup.Hide();
                g.JumpAction(24016);
                return;
            }
            g.PressButton(first);
        });
        steps.Add(24014, g => g.NextAction());
        steps.Add(24015, g => g.PressButton(StrengthenButton(1)));
        steps.Add(24016, g => g.ShowBarNavigation(Guides19To21.DungeonNavigation));
        steps.Add(24017, g => g.ShowDungeon(1, 0.6f));
        steps.Add(24018, g =>
        {
            g.HideHole();
            g.Finish();
        });
    }

    /// <summary>Guides 25 and 26: lines before the fight, which is then handed back to the battle screen.</summary>
    static void AddTalkBeforeTheFight(Dictionary<int, Action<GuideController>> steps, int first, params int[] lines)
    {
        steps.Add(first, g => g.HoldNextBattle());
        steps.Add(first + 1, Guides10To13.Cards);
        Guides10To13.Talkers(steps, first + 2, lines);
        steps.Add(first + 2 + lines.Length, g =>
        {
            g.HideTalker();
            g.GetBattleModel().IsGuide = false;
            g.GetBattleModel().DoBattle();
            g.Finish();
        });
    }

    static void AddGuide27(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(27000, g => g.HoldNextBattle());
        steps.Add(27001, Guides10To13.Cards);
        Guides10To13.Talkers(steps, 27002, 122, 123, 124, 125);
        steps.Add(27006, Guides10To13.Fight);
        steps.Add(27007, Guides10To13.Result);
        steps.Add(27008, GoOnIfWon);
        steps.Add(27009, g => g.DelayCallNext(0.2f));
        steps.Add(27010, g =>
        {
            if (GuideController.FindModule(StayButton) is not { } stay) g.BackAction();
            else g.PressButton(stay);
        });
        steps.Add(27011, g =>
        {
            GuideController.FindModule(ExtraReward)?.Destroy();
            g.PressButton(Guides19To21.Module(g, GoldBox));
        });
        steps.Add(27012, g =>
        {
            g.HideHole();
            g.CreateTalker(235);
        });
        steps.Add(27013, g => g.CreateTalker(236));
        steps.Add(27014, g =>
        {
            g.HideTalker();
            g.PressButton(Guides19To21.Module(g, BoxClose));
        });
        steps.Add(27015, g =>
        {
            if (Guides19To21.Module(g, Map) is { } map) PlaceMap(map, Config.RealHeight);
            g.ShowDungeonNode(0);
        });
        steps.Add(27016, g =>
        {
            g.HideHole();
            g.CreateTalker(237);
        });
        steps.Add(27017, g =>
        {
            g.HideTalker();
            g.ShowDungeonNodeFight(1);
        });
        steps.Add(27018, g =>
        {
            g.HideHole();
            g.Finish();
        });
    }

    static void GoOnIfWon(GuideController g)
    {
        if (g.GetBattleModel().Result == BattleResult.Victory) g.NextAction();
        else g.End("the fight was not won");
    }

    static Platform.Engine.Node? StrengthenButton(int index) => GuideController.ButtonAt(GuideController.FindModule(StrengthenGroup), index);

    /// <summary>The chapter map scrolled so that its first nodes stand on a screen <paramref name="screenHeight"/> high.</summary>
    internal static void PlaceMap(Platform.Engine.Node map, float screenHeight)
    {
        float y = MapHeight - screenHeight;
        map.LocalPosition = new Vector3(0, y, 0);
        if (map.GetComponent<UIPanel>() is { } panel) panel.ClipOffset = new Vector2(0, -y);
    }
}
