/*
 * Registers one closure per step id for guides 100, 110 and 120 in the table that
 * GuideScripts.Build passes to Add; no step runs at that point. Each closure does a small piece of
 * work on the controller it receives and arranges how the guide goes on: a delay, a line, a click,
 * a model or battle event, or an explicit jump. The class has no fields that change, so what
 * carries over between steps is the controller, the observers left on the models and the static
 * GuideController.HELPER direction. Some steps drop observers that earlier ones registered, so
 * check such pairs before moving or removing a step.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The relive guide (100, also entered from guide 13), the idle box guide (110, after the won 661008 fight with no
/// box left, or from guide 14) and the development guide (120, after that fight with a box): box and rewards, the third
/// lineup slot, a strengthening, a relive, a boss fight the guide drives and the star panel.
/// </summary>
static class Guides100To120
{
    /// <summary>
    /// Toggle2, Relive, StrengthenMore and FirstBackupLineup are looked up here as module paths,
    /// the others as root paths, so a constant cannot be passed to the other kind of lookup
    /// unchanged. Each must match the node names of the running tree, "(Clone)" included, or the
    /// lookup gives null.
    /// </summary>
    internal const string Toggle2 = "Formation/Lineup/HeroPanel/TabPanel/Grid/Toggle2";
    internal const string Relive = "Formation/FormationOthersViewPopup(Clone)/HeroRelive/Bottom/Relive";
    internal const string ReliveSucc = "HeroReliveSuccPopup(Clone)";
    internal const string Box = "City/AnchorHangUp/Foreground/Center/Box";
    internal const string BoxGetReward = "HandUpBoxRewardPopup(Clone)/Bottom/GetReward";
    internal const string StrengthenMore = "Formation/FormationOthersViewPopup(Clone)/HeroStrengthen/Bottom/More";
    internal const string FirstBackupLineup = "Formation/Backup/ScrollPanel/ListContent/FormationBackupHeroItemRenderer(Clone)/Lineup";
    internal const string CollectStarButton = "City/AnchorHangUp/Foreground/Top/CollectStarButton";
    internal const string CollectStarClose = "City/AnchorHangUp/DungeonCollectStar(Clone)/Background/Close";

    internal static void Add(Dictionary<int, Action<GuideController>> steps)
    {
        AddGuide100(steps);
        AddGuide110(steps);
        // Guide 120 is split in two only for length: ids alone link the steps, so 120029 from the
        // first half is followed by 120030 from the second.
        AddGuide120Lineup(steps);
        AddGuide120Fight(steps);
    }

    static void AddGuide100(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(100000, g => g.ShowOpenPopup());
        steps.Add(100001, g => g.ShowBarNavigation(Guides10To13.FormationNavigation));
        // The next step looks up a node in the screen just opened, and a node not there yet would
        // send it to BackAction. The short delays before the other lookups matter in the same way.
        steps.Add(100002, g => g.DelayCallNext(0.1f));
        steps.Add(100003, g => PointModuleOrBack(g, Toggle2, GuideController.Down));
        steps.Add(100004, g => g.DelayCallNext(0.1f));
        steps.Add(100005, g => PointModuleOrBack(g, Relive, GuideController.Down));
        // WaitRelive turns Blocking on, and no step of this guide turns it off before
        // PressReliveSuccess at 100009.
        steps.Add(100006, WaitRelive);
        steps.Add(100007, g => g.DelayCallNext(1.5f));
        steps.Add(100008, g => g.CreateTalker(238));
        steps.Add(100009, PressReliveSuccess);
        steps.Add(100010, g => g.DelayCallNext(0.1f));
        steps.Add(100011, g => g.ShowBarNavigation(Guides10To13.HangUpNavigation));
        steps.Add(100012, g => g.DelayCallNext(0.1f));
        steps.Add(100013, g =>
        {
            // The last step registers no click of its own: it points at the idle boss and finishes
            // at once, without waiting for the player to follow.
            GuideController.PointIdleBoss();
            g.Finish();
        });
    }

    static void AddGuide110(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(110000, g => g.WaitBattle(BattleEventType.BATTLE_FINISH));
        steps.Add(110001, g =>
        {
            g.HideHole();
            g.CreateTalker(312);
        });
        steps.Add(110002, g =>
        {
            g.HideTalker();
            g.DelayCallNext(0.1f);
        });
        steps.Add(110003, g =>
        {
            if (GuideController.FindRoot(Box) is not { } box) g.BackAction();
            else
            {
                // The direction is the shared HELPER as it was last stored, not one chosen by this
                // step.
                g.ShowGuideObject(box, GuideController.HELPER, 0, 0, 0, 0, -20);
                g.AddClickRender(box);
            }
        });
        steps.Add(110004, g => g.PressCell(Guides19To21.Root(g, BoxGetReward)));
        steps.Add(110005, g => g.DelayCallNext(0.5f));
        steps.Add(110006, ConfirmReward);
        steps.Add(110007, g => g.Finish());
    }

    static void AddGuide120Lineup(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(120000, g => g.WaitBattle(BattleEventType.BATTLE_FINISH));
        steps.Add(120001, g => g.DelayCallNext(0.1f));
        steps.Add(120002, g => g.CreateTalker(313));
        steps.Add(120003, g =>
        {
            g.HideTalker();
            PressRootOrBack(g, Box);
        });
        steps.Add(120004, g => g.DelayCallNext(0.3f));
        steps.Add(120005, g =>
        {
            g.Arrow?.Hide();
            g.CreateTalker(314);
        });
        steps.Add(120006, g =>
        {
            g.HideTalker();
            g.PressCell(Guides19To21.Root(g, BoxGetReward));
        });
        steps.Add(120007, g => g.DelayCallNext(0.5f));
        steps.Add(120008, ConfirmReward);
        steps.Add(120009, g => g.ShowBarNavigation(Guides10To13.FormationNavigation));
        steps.Add(120010, g => g.DelayCallNext(0.1f));
        steps.Add(120011, g => Guides10To13.HeadOrBack(g, 2));
        steps.Add(120012, g => g.DelayCallNext(0.1f));
        steps.Add(120013, g =>
        {
            // With three or more heroes in the lineup the placing steps 120014 to 120019 are
            // passed over. With two, the guide points at StrengthenBody and goes on through them.
            if (ModelManager.GetModel<GlobalModel>().GetLineupHeroes().Count >= 3) g.JumpAction(120020);
            else PointModuleOrBack(g, Guides10To13.StrengthenBody, GuideController.Up);
        });
        steps.Add(120014, g => g.DelayCallNext(0.3f));
        steps.Add(120015, g =>
        {
            // The pattern fails alike for a missing list node, a missing component, a null
            // provider and a count of zero. Any of these ends the guide, because FirstBackupLineup
            // exists only as a row of a filled list.
            if (GuideController.FindModule(GuideController.FormationBackups)?.GetComponent<UIListContent>() is not { DataProvider.Count: > 0 })
            {
                g.End("no hero to place at 120015");
                return;
            }
            // The lineup button's handler goes with its first click or with the runner, never later.
            PointModuleOrBack(g, FirstBackupLineup, GuideController.Up);
        });
        steps.Add(120016, Guides10To13.WaitLineup);
        steps.Add(120017, g =>
        {
            // The failure observer has to go once the placing is over, or a later failed placing
            // would still reach this guide. Steps 120018 and 120019 then run only if the formation
            // screen is no longer current; otherwise the jump skips them.
            g.Drop(ModelManager.GetModel<FormationModel>(), FormationEventType.LINEUP_HERO_FAILED);
            if (!GuideController.IsCurrent(ModuleName.Formation)) g.ShowBarNavigation(Guides10To13.FormationNavigation);
            else g.JumpAction(120020);
        });
        steps.Add(120018, g => g.DelayCallNext(0.1f));
        steps.Add(120019, g => Guides10To13.HeadOrBack(g, 1));
        steps.Add(120020, g =>
        {
            g.Arrow?.Hide();
            g.CreateTalker(315);
        });
        steps.Add(120021, g =>
        {
            g.HideTalker();
            if (Guides19To21.Module(g, StrengthenMore) is not { } more)
            {
                g.NotThere(StrengthenMore);
                return;
            }
            // Point is used without AddClickRender, because the guide must go on with the outcome
            // of the strengthening and not with the tap itself.
            Point(g, more, GuideController.Up);
            var heroes = ModelManager.GetModel<HeroModel>();
            g.Once(heroes, HeroEventType.STRHENGTHEN_SUCCEED);
            // Success and failure exclude each other, so whichever comes first must remove the
            // other's observer. Failure removes the success one here and jumps to the boss fight
            // at 120032, leaving out the relive; success goes on to 120022, which drops the
            // failure one.
            g.Once(heroes, HeroEventType.STRHENGTHEN_FAILED, _ =>
            {
                heroes.RemoveOnceObserver(HeroEventType.STRHENGTHEN_SUCCEED, g.OnNextAction);
                g.JumpAction(120032);
            });
        });
        steps.Add(120022, g =>
        {
            g.Drop(ModelManager.GetModel<HeroModel>(), HeroEventType.STRHENGTHEN_FAILED);
            g.NextAction();
        });
        steps.Add(120023, g =>
        {
            g.Arrow?.Hide();
            g.CreateTalker(316);
        });
        steps.Add(120024, g =>
        {
            g.HideTalker();
            PointModuleOrBack(g, Toggle2, GuideController.Up);
        });
        steps.Add(120025, g => g.DelayCallNext(0.1f));
        steps.Add(120026, g => PointModuleOrBack(g, Relive, GuideController.Up));
        steps.Add(120027, WaitRelive);
        steps.Add(120028, g =>
        {
            g.Drop(ModelManager.GetModel<HeroModel>(), HeroEventType.RELIVE_SUCCEED);
            // Leaves the main run for the side run 120100 to 120102, which handles the success
            // popup and jumps back to 120029. That is why these ids are added between 120028 and
            // 120029.
            g.JumpAction(120100);
        });
        steps.Add(120100, g => g.DelayCallNext(0.1f));
        steps.Add(120101, g =>
        {
            if (GuideController.FindRoot(ReliveSucc) is not { } popup)
            {
                g.BackAction();
                return;
            }
            // WaitRelive at 120027 turned blocking on; it is lifted before the popup's click is
            // registered.
            g.Blocking = false;
            g.AddClickRender(ClickArea(popup));
        });
        steps.Add(120102, g => g.JumpAction(120029));
        steps.Add(120029, g =>
        {
            g.Arrow?.Hide();
            g.CreateTalker(317);
        });
    }

    static void AddGuide120Fight(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(120030, g =>
        {
            g.HideTalker();
            g.ShowBarNavigation(Guides10To13.HangUpNavigation);
        });
        steps.Add(120031, g => g.DelayCallNext(0.1f));
        // Two routes meet here: the full run through 120031 and the jump after a failed
        // strengthening. This step must therefore not rely on anything done between 120022 and
        // 120031.
        steps.Add(120032, g => PressRootOrBack(g, Guides10To13.StartBoss));
        steps.Add(120033, g =>
        {
            if (Guides19To21.Root(g, Guides10To13.FightStart) is not { } start)
            {
                g.NotThere(Guides10To13.FightStart);
                return;
            }
            g.ShowGuideObject(start, GuideController.HELPER, 0, 0, 0, 0, 0);
            // Reached only when the start button was found, so a missing button leaves the flag
            // untouched. Step 120203 clears it again, and a new way out of the fight would have to
            // do so too.
            g.GetBattleModel().IsGuide = true;
            // All three observers are in place before the player can start the fight. INITIALIZED
            // enters the side run at 120200, COURSE_FINISH is the wait that 120202 drops, and
            // BATTLE_FINISH jumps to 120203 from whichever step the fight has reached.
            g.Once(g.GetBattleModel(), BattleEventType.INITIALIZED, _ => g.JumpAction(120200));
            g.WaitBattle(BattleEventType.COURSE_FINISH);
            g.Once(g.GetBattleModel(), BattleEventType.BATTLE_FINISH, _ => g.JumpAction(120203));
        });
        steps.Add(120200, g =>
        {
            g.Drop(g.GetBattleModel(), BattleEventType.INITIALIZED);
            Guides10To13.Cards(g);
        });
        steps.Add(120201, g =>
        {
            g.GetBattleModel().DoBattle();
            g.Drop(g.GetBattleModel(), BattleEventType.MOVE_FINISH);
        });
        steps.Add(120202, g =>
        {
            g.Drop(g.GetBattleModel(), BattleEventType.COURSE_FINISH);
            g.ShowReward();
        });
        steps.Add(120203, g =>
        {
            // Undoes what 120033 set up, the flag and the last observer, before returning to the
            // main run at 120034.
            g.GetBattleModel().IsGuide = false;
            g.Drop(g.GetBattleModel(), BattleEventType.BATTLE_FINISH);
            g.JumpAction(120034);
        });
        steps.Add(120034, g =>
        {
            g.HideHole();
            g.CreateTalker(257);
        });
        steps.Add(120035, g =>
        {
            g.HideTalker();
            g.PressCell(Guides19To21.Root(g, CollectStarButton));
        });
        steps.Add(120036, g => g.DelayCallNext(0.1f));
        steps.Add(120037, g => PressRootOrBack(g, CollectStarClose));
        steps.Add(120038, g =>
        {
            g.HideHole();
            g.CreateTalker(258);
        });
        steps.Add(120039, g =>
        {
            g.HideTalker();
            g.DelayCallNext(0.1f);
        });
        steps.Add(120040, g => PressRootOrBack(g, Guides10To13.StartBoss));
        steps.Add(120041, g => g.Finish());
    }

    /// <summary>A hole on <paramref name="go"/> with the direction stored for the steps after; its click goes on.</summary>
    static void Point(GuideController g, Platform.Engine.Node go, Vector3 direction)
    {
        // Stored as well as passed on, since steps such as 110003 and 120033 read HELPER instead
        // of naming a direction. No click is registered here; PointModuleOrBack adds it for its
        // callers.
        GuideController.HELPER = direction;
        g.ShowGuideObject(go, direction, 0, 0, 0, 0, 0);
    }

    static void PointModuleOrBack(GuideController g, string path, Vector3 direction)
    {
        if (GuideController.FindModule(path) is not { } go)
        {
            g.BackAction();
            return;
        }
        Point(g, go, direction);
        g.AddClickRender(go);
    }

    static void PressRootOrBack(GuideController g, string path)
    {
        // Looks up from the root, where PointModuleOrBack searches the module, and leaves HELPER
        // as it is.
        if (GuideController.FindRoot(path) is not { } go) g.BackAction();
        else g.PressCell(go);
    }

    /// <summary>The relive reply with input blocked; no failure event exists, so the wait's limit ends a refusal.</summary>
    static void WaitRelive(GuideController g)
    {
        g.Blocking = true;
        g.HideHole();
        g.WaitEvent(ModelManager.GetModel<HeroModel>(), HeroEventType.RELIVE_SUCCEED);
    }

    static void PressReliveSuccess(GuideController g)
    {
        g.HideTalker();
        // Cleared before the lookup, so input comes back even when the popup is missing and the
        // step goes to BackAction.
        g.Blocking = false;
        if (GuideController.FindRoot(ReliveSucc) is not { } popup) g.BackAction();
        else g.AddClickRender(ClickArea(popup));
    }

    /// <summary>What takes a tap anywhere on the relive-success popup: its full-screen shade, whose click closes it;
    /// the popup's own object has no touch box of its own.</summary>
    static Node ClickArea(Node popup) =>
        GuideController.ComponentsUnder<UIButton>(popup).Select(b => b.Node).FirstOrDefault(n => n.Parent == popup) ?? popup;

    static void ConfirmReward(GuideController g)
    {
        // Set first because ShowButton is given no direction among its arguments; the value also
        // stays behind for later steps that read HELPER.
        GuideController.HELPER = GuideController.Down;
        g.ShowButton(Guides19To21.Root(g, Guides19To21.RewardConfirm), 0, -1, 75);
    }
}
