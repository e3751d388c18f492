/*
 * Fills the shared step dictionary for guides 50 to 55, again keyed by guide number times 1000
 * plus the step's place. Each guide opens with a popup step, leads the player to a screen, then
 * alternates between pointing at a control and waiting for a delay or a model's event before it
 * looks up the next control. The common steps come from GuideStepForms: some, such as Popup and
 * End, are steps themselves, others, such as Delay and Navigate, build one from an argument.
 * Guides 50 and 55 finish by jumping to steps registered elsewhere.
 */
using Platform.UI;
using static Game.GuideStepForms;

namespace Game;

/// <summary>
/// The guides of the features that open at a level: treasure robbing and composing (50), the daily sign-in (51), the
/// arena's exchange and challenge (52), the elite stages (53), the smelting shop (54) and a tab of the lineup's hero
/// panel (55, which goes on into the tower's guide 58).
/// </summary>
static class Guides50To55
{
    const string Activity = "AnchorBottom/Navigations/Activity";
    const string Body0 = "SnatchTreasure/Treasure/TreasureBody/Grid/Body0";
    /// <summary>
    /// A prefix, hence the slash at its end: the reward items and the confirm button of the battle
    /// result are both found below it.
    /// </summary>
    const string Victory = "Battle/BattleDragFinish(Clone)/";
    const string ArenaTabs = "Arena/TabBackground/Grid";
    const string ArenaList = "Arena/ScrollView/ListContent";
    const string RewardConfirm = "RewardPopup(Clone)/Popup/Confirm";

    /// <summary>
    /// Each call adds its own block of keys, so their order is free; a key already in the
    /// dictionary makes Add throw.
    /// </summary>
    internal static void Add(Dictionary<int, Action<GuideController>> steps)
    {
        AddSnatch(steps);
        AddSign(steps);
        AddArena(steps);
        AddElite(steps);
        AddSmeltShop(steps);
        AddHeroTab(steps);
    }

    /// <summary>
    /// Looked up at each use, so the steps ask for the model when they run and not when they are
    /// registered.
    /// </summary>
    static SnatchTreasureModel Snatch => ModelManager.GetModel<SnatchTreasureModel>();

    static void AddSnatch(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(50000, Popup);
        steps.Add(50001, Navigate(Activity));
        steps.Add(50002, Delay(0.6f));
        steps.Add(50003, g => g.ShowActivityRender("SnatchTreasure"));
        steps.Add(50004, g =>
        {
            g.HideHole();
            g.WaitEvent(Snatch, SnatchTreasureType.GET_FRAGMENT_LIST_SUCCEED);
        });
        // The fragment list has arrived, but the first treasure's cell may still show its old
        // content, so the guide goes on from the cell's next redraw.
        steps.Add(50005, g => g.OnNextRedraw(g.GetModuleObject(Body0)?.GetComponent<UIItemRenderer>()));
        steps.Add(50006, g =>
        {
            var body = g.GetModuleObject(Body0);
            // Clears the cell's redraw callback, so that later redraws do not call a handler left
            // from the step before.
            if (body?.GetComponent<UIItemRenderer>() is { } cell) cell.onValidate = null;
            // With nothing left to rob, the enemy list and the fight (50007 to 50012) are skipped
            // and the guide goes straight to composing. For example, fragment counts 1, 2, 1 jump
            // to 50013, while 1, 0, 1 stay on the robbing route.
            if (FirstTreasureComplete())
            {
                g.JumpAction(50013);
                return;
            }
            var frag = body?.FindChild("frag2");
            g.ShowCell(frag, 0, -1, 80);
            // With its drag component off, a drag that starts on the fragment no longer scrolls
            // the list away from under the hole.
            if (frag?.GetComponent<UIDragScrollView>() is { } drag) drag.Enabled = false;
        });
        // The opponents are built from this list, so the first one's Snatch button is looked up
        // only after the event and a further 0.3 seconds.
        steps.Add(50007, g =>
        {
            g.HideHole();
            g.WaitEvent(Snatch, SnatchTreasureType.GET_INDIANA_LIST_SUCCEED);
        });
        steps.Add(50008, Delay(0.3f));
        steps.Add(50009, g => g.ShowButton(g.GetModuleObject("SnatchTreasure/Enemy/ScrollView/ListContent/SnatchTreasureEnemyItemRenderer(Clone)/Snatch"), 0, -1, 75));
        // The fight plays as long as it plays; one that raised the level shows the level-up popup instead of the
        // result's notice and finishes the battle, which ends the guide.
        steps.Add(50010, g =>
        {
            g.HideHole();
            g.WaitBattleUnlessFinished(BattleEventType.SHOW_REWARD);
        });
        steps.Add(50011, g =>
        {
            // Index 1 is the second card found under the items; with fewer than two cards the
            // result is null.
            var card = GuideController.ComponentsUnder<UIBattleDrawItemRender>(g.GetRootObject(Victory + "Victory/Items")).ElementAtOrDefault(1);
            g.ShowCell(card?.Node, 0, -1, 110);
        });
        steps.Add(50012, g => g.ShowButton(g.GetRootObject(Victory + "Button/Confirm"), 0, -1, 60));
        // The robbing route and the jump from 50006 meet here.
        steps.Add(50013, g => g.ShowButton(g.GetModuleObject("SnatchTreasure/Treasure/Bottom/Compose"), 0, -1, 75));
        steps.Add(50014, g =>
        {
            g.HideHole();
            g.WaitEvent(Snatch, SnatchTreasureType.FRAGMENT_SYNTHESIS_SUCCEED);
        });
        steps.Add(50015, Delay(2.5f));
        // Treasures of the higher kinds open no card after composing: the guide ends there, input back.
        steps.Add(50016, g =>
        {
            var button = g.GetRootObject("TreasureUnionPopup(Clone)/Border/Bottom/PopupBtnItemRenderer(Clone)/Button");
            if (button == null) g.Finish();
            else g.ShowButton(button, 0, -1, 70, yOffset: 35);
        });
        steps.Add(50017, HideAndTalk(325));
        // Guide 50 does not finish here: the run carries on at 150000.
        steps.Add(50018, g =>
        {
            g.HideTalker();
            g.JumpAction(150000);
        });
    }

    /// <summary>The first treasure holds every fragment (a treasure without fragments counts as complete).</summary>
    static bool FirstTreasureComplete() =>
        Snatch.snatchTreasureValue?.fragment?.FirstOrDefault() is { frag: { } frags } && frags.All(f => f.num > 0);

    static void AddSign(Dictionary<int, Action<GuideController>> steps)
    {
        // A function and not a model, so that the lookup happens inside the steps as they run, not
        // during registration.
        var sign = () => ModelManager.GetModel<SignModel>();
        steps.Add(51000, Popup);
        steps.Add(51001, g =>
        {
            // Set before the button is shown, so that the press opens the activity module on its
            // sign-in page, where the steps from 51004 on look for their nodes.
            ModelManager.GetModel<MoreActivityModel>().defaultModule = ModuleName.Sign;
            g.ShowNavigation("AnchorTop/SubNavigations/MoreActivity");
        });
        // The gift cells depend on the sign-in data, so the guide waits for it before looking for
        // one.
        steps.Add(51002, g => g.WaitEvent(sign(), SignModel.SINGIN_INFO_RESULT));
        steps.Add(51003, g =>
        {
            var cell = g.GetModuleObject("MoreActivity/Sign/LevelGiftModule(Clone)/Popup/ScrollView/ListContent/LevleGiftItemRenderer(Clone)");
            g.ShowButton(cell?.FindChild("BtnReward"), 0, -1, 75);
            if (cell?.GetComponent<UIDragScrollView>() is { } drag) drag.Enabled = false;
        });
        steps.Add(51004, g =>
        {
            g.HideHole();
            g.WaitEvent(sign(), SignModel.SIGNIN_AWARD_RESULT);
        });
        steps.Add(51005, Delay(0.5f));
        steps.Add(51006, g => g.ShowButton(g.GetRootObject(RewardConfirm), 0, -1, 75));
        steps.Add(51007, HideAndTalk(151));
        steps.Add(51008, EndTalk);
    }

    static void AddArena(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(52000, Popup);
        steps.Add(52001, Navigate(Activity));
        steps.Add(52002, Delay(0.3f));
        steps.Add(52003, g => g.ShowActivityRender("Arena"));
        steps.Add(52004, HideAndTalk(145));
        steps.Add(52005, Delay(0.1f));
        // The tabs are picked by position, counted from 0: this is the third, for the exchange,
        // and 52013 returns to the first, for the challenge. Reordering the tabs would send the
        // guide to the wrong one.
        steps.Add(52006, g =>
        {
            g.HideTalker();
            g.ShowCell(g.GetModuleObject(ArenaTabs)?.Children.ElementAtOrDefault(2), 0, -1, 0);
        });
        steps.Add(52007, Delay(0.3f));
        steps.Add(52008, g =>
        {
            g.HideHole();
            g.DelayCallNext(0.3f);
        });
        // An arena without exchange goods ends the guide before its challenge part.
        steps.Add(52009, g =>
        {
            var first = GuideController.ComponentsUnder<UIArenaExchangeItemRenderer>(g.GetModuleObject(ArenaList)).FirstOrDefault();
            if (first == null) g.Finish();
            else g.ShowButton(first.Node.FindChild("Use"), 0, -1, 60);
        });
        steps.Add(52010, Delay(0.5f));
        // The reward popup may not be there after the exchange. The guide then jumps to 52012, the
        // same step that follows a press on its confirm button.
        steps.Add(52011, g =>
        {
            var confirm = g.GetRootObject(RewardConfirm);
            if (confirm == null) g.JumpAction(52012);
            else g.ShowButton(confirm, 0, -1, 75);
        });
        steps.Add(52012, g =>
        {
            g.HideHole();
            g.DelayCallNext(0.1f);
        });
        steps.Add(52013, g => g.ShowCell(g.GetModuleObject(ArenaTabs)?.Children.ElementAtOrDefault(0), 0, -1, 0));
        steps.Add(52014, g =>
        {
            g.HideTalker();
            g.DelayCallNext(0.1f);
        });
        steps.Add(52015, Talk(320));
        steps.Add(52016, g =>
        {
            g.HideTalker();
            g.DelayCallNext(0.5f);
        });
        steps.Add(52017, g =>
        {
            // The offsets moved the hole from the button's corner pivot onto it; the landed button is centred on its pivot.
            // The list stands at the player's own rank, which may leave the second opponent off screen: it scrolls to it.
            var second = g.GetModuleObject(ArenaList)?.Children.ElementAtOrDefault(1);
            var dare = second?.FindChild("dareBtn");
            // The scroll comes before ShowCell, so that the hole is placed where the button stands
            // afterwards. A missing second opponent leaves dare null and skips the scroll.
            if (dare != null) g.BringIntoClip(g.GetModuleObject("Arena/ScrollView")?.GetComponent<UIScrollView>(), dare);
            g.ShowCell(dare, 0, -1, 0);
        });
        steps.Add(52018, End);
    }

    static void AddElite(Dictionary<int, Action<GuideController>> steps)
    {
        var dungeon = () => ModelManager.GetModel<DungeonModel>();
        steps.Add(53000, Popup);
        steps.Add(53001, Navigate("AnchorBottom/Navigations/Dungeon"));
        steps.Add(53002, Delay(0.1f));
        steps.Add(53003, g => g.ShowToggle(g.GetModuleObject("Dungeon/TabElite"), 0, -1, 65));
        // An elite list that is already filled needs no answer, and waiting for the event then
        // could leave the guide standing; only an empty list waits.
        steps.Add(53004, g =>
        {
            if (dungeon().mEliteDungeonList.Count > 0) g.NextAction();
            else g.WaitEvent(dungeon(), DungeonEventType.ELITE_DUNGEON_RESULT);
        });
        steps.Add(53005, Delay(0.3f));
        steps.Add(53006, g => g.ShowDungeon(1, 0.3f));
        steps.Add(53007, g =>
        {
            g.HideHole();
            g.DelayCallNext(0.1f);
        });
        // The guide ends after this button and does not follow the player into the fight.
        steps.Add(53008, g => g.ShowButton(g.GetModuleObject("Dungeon/DungeonEliteFight(Clone)/Fight"), 1, 0, 130));
        steps.Add(53009, End);
    }

    static void AddSmeltShop(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(54000, Popup);
        steps.Add(54001, Navigate("AnchorBottom/SubNavigations/Dragon"));
        steps.Add(54002, Delay(0.3f));
        steps.Add(54003, Talk(146));
        // The first line has to go before the shop button is pointed at; the second line, 147,
        // comes once the button has been pressed.
        steps.Add(54004, g =>
        {
            g.HideTalker();
            g.ShowButton(g.GetModuleObject("Dragon/DragonSmelt/Border/BtnShop"), 1, 0, 80);
        });
        steps.Add(54005, HideAndTalk(147));
        steps.Add(54006, EndTalk);
    }

    static void AddHeroTab(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(55000, Popup);
        steps.Add(55001, Navigate("AnchorBottom/Navigations/Main"));
        steps.Add(55002, Delay(0.5f));
        steps.Add(55003, Navigate("AnchorBottom/Navigations/Formation"));
        steps.Add(55004, Delay(0.1f));
        // While the heads are missing, BackAction runs the 0.1 second delay of 55004 again, so the
        // two steps poll until the lineup is built. If the heads appear at the third look, that is
        // two extra delays, about 0.2 seconds.
        steps.Add(55005, g =>
        {
            if (g.GetModuleObject(GuideController.FormationHeads) == null) g.BackAction();
            else g.ShowFormationHead(1);
        });
        steps.Add(55006, Delay(0.1f));
        // Polls in the same way, with 55006 as its delay, until the tab exists.
        steps.Add(55007, g =>
        {
            var tab = g.GetModuleObject("Formation/Lineup/HeroPanel/TabPanel/Grid/Toggle4");
            if (tab == null) g.BackAction();
            else g.ShowCell(tab, 0, 1, 0);
        });
        steps.Add(55008, HideArrowAndTalk(152));
        // Hands over to guide 58 by its first key in place of finishing, so the talker is hidden
        // here first.
        steps.Add(55009, g =>
        {
            g.HideTalker();
            g.JumpAction(58000);
        });
    }

}
