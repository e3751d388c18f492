/*
 * Fills the step table for guides 62 to 68, one helper per guide, with keys made of the guide
 * number and a three-digit step. Each guide starts at step 000 with Popup and finishes on End or
 * EndTalk. The ready-made forms cover the plain steps, while lambdas do the lookups, polls and
 * branches. Targets are looked up when a step runs and not at registration, because earlier steps
 * of the same guide open the screens that hold them.
 */
using Platform.UI;
using static Game.GuideStepForms;

namespace Game;

/// <summary>
/// The guides of equipment refining (62), the campaign's activity stages (63), the guild (64), the orchard (65), the
/// training hall's daily fight (66), a tab of the hero screen (67) and strengthening a tactic (68), which ends on the
/// opening popup of the fourth activity stage.
/// </summary>
static class Guides62To68
{
    const string Main = "AnchorBottom/Navigations/Main";

    internal static void Add(Dictionary<int, Action<GuideController>> steps)
    {
        AddRefine(steps);
        AddActivityStages(steps);
        AddGuild(steps);
        AddOrchard(steps);
        AddDailyFight(steps);
        AddHeroTab(steps);
        AddTactics(steps);
    }

    static void AddRefine(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(62000, Popup);
        steps.Add(62001, Navigate("AnchorBottom/SubNavigations/Equip"));
        steps.Add(62002, Delay(0.3f));
        steps.Add(62003, g =>
        {
            // The first active child with a UIDragScrollView on or below it is taken as the
            // equipment cell, so hidden entries and other children are passed over. An empty or
            // missing list leaves cell null.
            var cell = g.GetModuleObject("Equip/ScrollView/EquipListContent")?.Children
                .FirstOrDefault(c => c.ActiveSelf && c.GetComponentInChildren<UIDragScrollView>() != null);
            g.ShowButton(cell?.FindChild("ButtonRefine"), 1, 0, 80);
        });
        steps.Add(62004, HideAndTalk(156));
        steps.Add(62005, EndTalk);
    }

    static void AddActivityStages(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(63000, Popup);
        steps.Add(63001, Navigate("AnchorBottom/Navigations/Dungeon"));
        steps.Add(63002, Delay(0.1f));
        steps.Add(63003, g => g.ShowToggle(g.GetModuleObject("Dungeon/TabActivity"), 0, -1, 65));
        steps.Add(63004, End);
    }

    static void AddGuild(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(64000, Popup);
        steps.Add(64001, Navigate(Main));
        steps.Add(64002, Delay(0.1f));
        steps.Add(64003, Navigate("AnchorBottom/SubNavigations/ArmyGroup"));
        steps.Add(64004, Talk(155));
        steps.Add(64005, EndTalk);
    }

    static void AddOrchard(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(65000, Popup);
        // Two jumps in a row: 65001 leads to 65100, which does nothing but pass on to 65101. After
        // the hall is opened, 65103 returns to 65003.
        steps.Add(65001, g => g.JumpAction(65100));
        steps.Add(65100, g => g.JumpAction(65101));
        steps.Add(65101, Navigate("AnchorBottom/Navigations/Activity"));
        steps.Add(65102, Delay(0.5f));
        steps.Add(65103, g => g.JumpAction(65003));
        steps.Add(65003, g => g.ShowActivityRender(ModuleName.Copper, 1298));
        // The arrow keeps pointing at the orchard's cell while the line shows.
        steps.Add(65004, g =>
        {
            g.HideOverlay();
            g.CreateTalker(158);
        });
        steps.Add(65005, EndTalk);
    }

    static void AddDailyFight(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(66000, Popup);
        steps.Add(66001, Navigate("AnchorBottom/Navigations/Training"));
        steps.Add(66002, Delay(0.5f));
        steps.Add(66003, g => g.ShowTrainingRender(ModuleName.Fighting, 1056));
        steps.Add(66004, g => g.ShowButton(g.GetModuleObject("Fighting/BackgroundOne/FightButton"), 0, -1, 120));
        steps.Add(66005, HideArrowAndTalk(162));
        steps.Add(66006, EndTalk);
    }

    static void AddHeroTab(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(67000, Popup);
        steps.Add(67001, g => g.JumpAction(67100));
        steps.Add(67100, Navigate(Main));
        steps.Add(67101, Delay(0.1f));
        steps.Add(67102, Navigate("AnchorBottom/SubNavigations/Hero"));
        steps.Add(67103, g => g.JumpAction(67002));
        steps.Add(67002, Delay(0.5f));
        steps.Add(67003, g =>
        {
            var toggles = GuideController.ComponentsUnder<UIToggle>(g.GetModuleObject(ModuleName.Hero));
            // No toggle at all means the hero screen is not built yet: BackAction runs the 0.5 s
            // wait of 67002 again and the step polls.
            if (toggles.Count == 0)
            {
                g.BackAction();
                return;
            }
            // Index 2 is the third toggle. A bar of one or two toggles passes the test above but
            // gives null here.
            g.ShowToggle(toggles.ElementAtOrDefault(2)?.Node, 0, -1, 70);
        });
        // Does no work of its own, but it links 67003 to 67005: removing the entry would break the
        // run of step numbers.
        steps.Add(67004, g => g.NextAction());
        steps.Add(67005, HideArrowAndTalk(163));
        steps.Add(67006, EndTalk);
    }

    static void AddTactics(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(68000, Popup);
        // The order is 68000, 68001, 68100 to 68103, then 68002 onwards, so the Tactics screen is
        // opened before the line of 68002 is said.
        steps.Add(68001, g => g.JumpAction(68100));
        steps.Add(68100, Navigate(Main));
        steps.Add(68101, Delay(0.1f));
        steps.Add(68102, Navigate("AnchorBottom/SubNavigations/Tactics"));
        steps.Add(68103, g => g.JumpAction(68002));
        steps.Add(68002, HideArrowAndTalk(159));
        steps.Add(68003, g =>
        {
            g.HideTalker();
            g.NextAction();
        });
        steps.Add(68004, g => g.NextAction());
        steps.Add(68005, g => g.ShowToggle(g.GetModuleObject("Tactics/Menu/Tab/TabStrengthen"), 0, 1, 70));
        steps.Add(68006, Delay(0.1f));
        steps.Add(68007, g => g.ShowButton(g.GetModuleObject("Tactics/Strengthen/Bottom/Fragment/Confirm"), 0, -1, 60));
        steps.Add(68008, Delay(0.1f));
        // The fragment confirm sent the strengthening; a confirming popup, where one opens, is pressed first.
        steps.Add(68009, g =>
        {
            var confirm = g.GetModuleObject("Tactics/Strengthen/Center/TacticsUseFragmentPopup(Clone)/Confirm");
            // Without the popup the jump skips 68010, and the success event is not waited for.
            // With it, the press on its button leads to 68010, which holds the guide until
            // STRENGTHEN_SUCCEED. Both ways meet at 68011.
            if (confirm == null) g.JumpAction(68011);
            else g.ShowButton(confirm, 0, -1, 80);
        });
        steps.Add(68010, g =>
        {
            g.HideHole();
            g.WaitEvent(ModelManager.GetModel<TacticsModel>(), TacticsEventType.STRENGTHEN_SUCCEED);
        });
        steps.Add(68011, Talk(160));
        steps.Add(68012, g =>
        {
            g.HideTalker();
            g.JumpAction(68200);
        });
        // Shows a row picked by its fixed id, unlike the Popup form at 68000. Reached through the
        // jump in 68012, as the numbers between 68012 and 68200 have no steps.
        steps.Add(68200, g => g.ShowOpenPopup(XmlModel.Get<XmlOpenConditions>("ActivityDungeon4")));
        steps.Add(68201, End);
    }
}
