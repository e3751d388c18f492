/*
 * Registers the steps of several tutorial guides in one dictionary, keyed by guide number times
 * 1000 plus step, so 56006 is step 6 of guide 56. Add calls one helper per guide, and the helpers
 * store delegates that run later with the GuideController they are given. A step opens a screen,
 * points at a target, waits for an event or shows a line; it then goes on with NextAction, runs
 * the step before it again with BackAction, or leaves for another key with JumpAction. The guides
 * share GuideController.HELPER, a static direction that two of the steps set.
 */
using System.Numerics;
using Platform.UI;
using static Game.GuideStepForms;

namespace Game;

/// <summary>
/// The guides of the fate balls (56), the idle view's campaign button (57), the demon-locking tower (58), the magic
/// match (59), the demon catch (60) and the qi orbs (61), and the short bag guide that guide 200 jumps into.
/// </summary>
static class Guides56To61
{
    const string Activity = "AnchorBottom/Navigations/Activity";
    const string Main = "AnchorBottom/Navigations/Main";

    /// <summary>
    /// The helpers do not read each other's entries, so their order is free, but their keys must
    /// not overlap: Dictionary.Add throws on a duplicate.
    /// </summary>
    internal static void Add(Dictionary<int, Action<GuideController>> steps)
    {
        AddFate(steps);
        AddIdleCampaign(steps);
        AddTower(steps);
        AddMagicMatch(steps);
        AddBag(steps);
        AddGhost(steps);
        AddQiOrbs(steps);
    }

    static void AddFate(Dictionary<int, Action<GuideController>> steps)
    {
        // A delegate and not the model itself: FateModel is fetched when a step runs, not while
        // the table is being filled.
        var fate = () => ModelManager.GetModel<FateModel>();
        steps.Add(56000, Popup);
        steps.Add(56001, Navigate(Main));
        steps.Add(56002, Delay(0.1f));
        steps.Add(56003, Navigate("AnchorBottom/SubNavigations/Fate"));
        steps.Add(56004, g =>
        {
            g.HideArrow();
            g.WaitEvent(fate(), FateEventType.GET_FATE_LIST_SUCCEED);
        });
        steps.Add(56005, Delay(0.1f));
        steps.Add(56006, g =>
        {
            // Index 3 is the fourth ball. With three or fewer, ElementAtOrDefault gives null and
            // ShowCell receives no node, so the lookup itself does not throw.
            var ball = GuideController.ComponentsUnder<UIFateBallItemRenderer>(g.GetModuleObject("Fate/FatePanel/FateMain/FateBall")).ElementAtOrDefault(3);
            g.ShowCell(ball?.Node, 0, -1, 130);
        });
        // A ball that cannot be raised answers with the refusal: the guide ends there, input back.
        steps.Add(56007, g =>
        {
            g.HideHole();
            g.WaitEvent(fate(), FateEventType.UP_FATE_LEVEL_SUCCEED);
            g.EndOn(fate(), FateEventType.UP_FATE_LEVEL_DEFAIL);
        });
        steps.Add(56008, g =>
        {
            var plate = g.GetModuleObject("Fate/Attribute/Background");
            // Both the hole and the click that goes on come after this test; without a plate there
            // is nothing to point at, so the guide ends with a reason.
            if (plate == null)
            {
                g.End("no attribute plate");
                return;
            }
            GuideController.HELPER = new Vector3(0, -1, 0);
            g.ShowGuideObject(plate, GuideController.HELPER, 120, 0, 0, 0, 0);
            g.AddClick(g.NextAction);
        });
        steps.Add(56009, HideAndTalk(148));
        steps.Add(56010, EndTalk);
    }

    static void AddIdleCampaign(Dictionary<int, Action<GuideController>> steps)
    {
        var dungeon = () => ModelManager.GetModel<DungeonModel>();
        steps.Add(57000, Popup);
        steps.Add(57001, Navigate("AnchorBottom/Navigations/HangUp"));
        steps.Add(57002, Delay(0.1f));
        steps.Add(57003, g =>
        {
            // The pattern rejects a missing button and a hidden one alike. BackAction runs the 0.1
            // s wait of 57002 again, which leads back here, so the step polls until the button
            // shows.
            var button = g.GetRootObject("City/AnchorHangUp/Foreground/Bottom/Dungeon");
            if (button is not { ActiveInHierarchy: true }) g.BackAction();
            else g.ShowCell(button, 0, -1, 0);
        });
        steps.Add(57004, g =>
        {
            // The list may have arrived before this step, and its event would then be missed. So
            // the count is tested first: with 0 entries the step waits for the result, with 1 or
            // more it goes on at once.
            if (dungeon().mActivityDungeonList.Count > 0) g.NextAction();
            else g.WaitEvent(dungeon(), DungeonEventType.ACTIVITY_DUNGEON_RESULT);
        });
        steps.Add(57005, Delay(0.3f));
        steps.Add(57006, HideAndTalk(330));
        steps.Add(57007, EndTalk);
    }

    static void AddTower(Dictionary<int, Action<GuideController>> steps)
    {
        // Entered from guide 55 too: the popup names the tower whatever row started the guide.
        steps.Add(58000, g => g.ShowOpenPopup(XmlModel.Get<XmlOpenConditions>(ModuleName.LockDemonTower)));
        steps.Add(58001, Delay(0.3f));
        steps.Add(58002, Navigate(Activity));
        steps.Add(58003, Delay(1f));
        steps.Add(58004, g => g.ShowActivityRender(ModuleName.LockDemonTower, 1166));
        steps.Add(58005, g =>
        {
            g.HideHole();
            g.WaitEvent(ModelManager.GetModel<LockDemonTowerModel>(), LockDemonTowerEventType.GET_TOWER_LIST);
        });
        steps.Add(58006, Delay(0.5f));
        steps.Add(58007, g => g.ShowButton(g.GetModuleObject("LockDemonTower/InteractionPanel/FightButtn"), 0, -1, 80));
        steps.Add(58008, End);
    }

    static void AddMagicMatch(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(59000, Popup);
        // The keys do not run in order: 59000, 59001, 59102, 59103, then 59002 to 59005. Without
        // this jump the guide would reach 59002 with the activity hall not yet opened by 59102.
        steps.Add(59001, g => g.JumpAction(59102));
        steps.Add(59102, Navigate(Activity));
        steps.Add(59103, g => g.JumpAction(59002));
        steps.Add(59002, Delay(1f));
        steps.Add(59003, g => g.ShowActivityRender(ModuleName.MatchMagical, 2090));
        steps.Add(59004, HideAndTalk(153));
        steps.Add(59005, EndTalk);
    }

    /// <summary>Entered from guide 200: using the first item of the bag.</summary>
    static void AddBag(Dictionary<int, Action<GuideController>> steps)
    {
        // These keys follow directly on 59005, where guide 59 ends. A step added to that guide at
        // 59006 would clash with this one.
        steps.Add(59006, Navigate("AnchorBottom/SubNavigations/Bag"));
        steps.Add(59007, Talk(255));
        steps.Add(59008, g =>
        {
            g.HideTalker();
            g.DelayCallNext(0.1f);
        });
        // An empty bag ends the guide (as the arena's empty exchange does); the use button's handler goes with the runner.
        steps.Add(59009, g =>
        {
            // Takes the first active child that has an item renderer, passing over hidden children
            // and those without one. A missing list makes the whole chain null, which leads to the
            // same exit as an empty bag or an item without ButtonUse.
            var first = g.GetModuleObject("Bag/ListPanel/ListContent")?.Children
                .Where(c => c.ActiveSelf).Select(c => c.GetComponent<UIItemRenderer>()).FirstOrDefault(c => c != null);
            var use = first == null ? null : OndraHelper.GetButton(first.Node, "ButtonUse");
            if (use == null)
            {
                g.Finish();
                return;
            }
            GuideController.HELPER = new Vector3(0, -1, 0);
            g.ShowGuideObject(use.Node, GuideController.HELPER, 0, 0, 0, 0, 0);
            g.AddNextOnEveryClick(use);
        });
        steps.Add(59010, HideAndTalk(256));
        steps.Add(59011, EndTalk);
    }

    static void AddGhost(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(60000, Popup);
        steps.Add(60001, g => g.JumpAction(60003));
        steps.Add(60003, Navigate(Activity));
        steps.Add(60004, Delay(0.3f));
        steps.Add(60005, g => g.ShowActivityRender(ModuleName.Ghost, 1562));
        steps.Add(60006, g =>
        {
            g.HideArrow();
            g.DelayCallNext(0.1f);
        });
        steps.Add(60007, g => g.ShowButton(g.GetModuleObject("Ghost/GhostChoose/BottomInfo/Reward"), 0, -1, 73));
        steps.Add(60008, HideArrowAndTalk(149));
        steps.Add(60009, EndTalk);
    }

    static void AddQiOrbs(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(61000, Popup);
        // Runs 61100 to 61103 before 61002, so that the Genuine screen has been asked for when
        // 61003 looks for its button.
        steps.Add(61001, g => g.JumpAction(61100));
        steps.Add(61100, Navigate(Main));
        steps.Add(61101, Delay(0.1f));
        steps.Add(61102, Navigate("AnchorBottom/SubNavigations/Genuine"));
        steps.Add(61103, g => g.JumpAction(61002));
        steps.Add(61002, Delay(0.3f));
        steps.Add(61003, g => g.ShowButton(g.GetModuleObject("Genuine/GenuineGet/GenuineCtrl/BtnGenuine"), 0, -1, 73));
        // The button stays holed: a refused draw ("BtnResult") leaves it to be pressed again.
        steps.Add(61004, g => g.WaitForPlayer(ModelManager.GetModel<GenuineModel>(), GenuineEventType.START));
        // The orbs' screen covers the city's bar as every module does: it closes first, so that the lineup's button shows.
        steps.Add(61005, g =>
        {
            if (ModuleManager.Current != ModuleManager.City) ModuleManager.Hide();
            g.ShowNavigation("AnchorBottom/Navigations/Formation");
        });
        steps.Add(61006, Delay(0.5f));
        // The tab bar shows all seven tabs in two rows; it scrolls only where it is a scroll view.
        steps.Add(61007, g =>
        {
            // Without a tab bar or a scroll view on it the move is skipped, and the step still
            // goes on to Toggle7, found by name and not by position.
            g.GetModuleObject("Formation/Lineup/HeroPanel/TabPanel")?.GetComponent<UIScrollView>()?.MoveRelative(new Vector3(-507, 0, 0));
            g.ShowCell(g.GetModuleObject("Formation/Lineup/HeroPanel/TabPanel/Grid/Toggle7"), 0, -1, 0);
        });
        steps.Add(61008, g =>
        {
            g.HideHole();
            g.DelayCallNext(0.5f);
        });
        steps.Add(61009, g =>
        {
            var slot = GuideController.ComponentsUnder<UIFormationGenuineItemRenderer>(g.GetModuleObject("Formation/Lineup/HeroPanel/HeroGenuine")).FirstOrDefault();
            g.ShowCell(slot?.Node, -1, 0, 70);
        });
        steps.Add(61010, Delay(0.1f));
        steps.Add(61011, g =>
        {
            // Counts a child as a backup cell when it is active and has a UIDragScrollView on or
            // below it. If none qualifies, cell stays null and ShowButton gets no target.
            var cell = g.GetModuleObject(GuideController.FormationBackups)?.Children
                .FirstOrDefault(c => c.ActiveSelf && c.GetComponentInChildren<UIDragScrollView>() != null);
            g.ShowButton(cell?.FindChild("Setup"), 0, -1, 63);
        });
        steps.Add(61012, HideArrowAndTalk(154));
        steps.Add(61013, EndTalk);
    }
}
