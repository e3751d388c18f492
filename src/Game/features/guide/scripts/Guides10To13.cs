using Platform.Diagnostics;
using Platform.Engine;

namespace Game;

/// <summary>
/// The opening chain after the prologue, in one runner: the story and the first boss fight of the idle battle (10),
/// the first recruitment in the shop (11), the second lineup slot (12), one strengthening and two more boss fights
/// (13), which mark the player past the opening and end, or hand over to the relive guide.
/// </summary>
static class Guides10To13
{
    internal const string Mask = "City/AnchorHangUp/Foreground/Mask";
    internal const string StartBoss = "City/AnchorHangUp/Foreground/Bottom/StartBoss";
    internal const string FightStart = "City/AnchorHangUp/DungeonFightSelect(Clone)/Start";
    internal const string ShopNavigation = "AnchorBottom/Navigations/Shop";
    internal const string FormationNavigation = "AnchorBottom/Navigations/Formation";
    internal const string HangUpNavigation = "AnchorBottom/Navigations/HangUp";
    internal const string SecondPackage = "Shop/PackageHeroCanvs/CenterCanvas/PackageHero1/Image";
    internal const string ShowClose = "Shop/ShopHeroShowWin(Clone)/Infomation/Close";
    internal const string StrengthenBody = "Formation/FormationOthersViewPopup(Clone)/HeroStrengthen/Center/Body";
    internal const string StrengthenOnce = "Formation/FormationOthersViewPopup(Clone)/HeroStrengthen/Bottom/Once";
    internal const string HeroRelive = "HeroRelive";
    /// <summary>The name the city's 挂机 opens its idle view under.</summary>
    const string IdleModule = "HangUp";

    internal static void Add(Dictionary<int, Action<GuideController>> steps)
    {
        AddGuide10(steps);
        AddGuide11(steps);
        AddGuide12(steps);
        AddGuide13(steps);
    }

    static void AddGuide10(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(10000, g => g.JumpAction(10100));
        steps.Add(10001, g =>
        {
            g.Blocking = false;
            if (Config.IsShowStory) GuideStoryPopup.Show(66001, g.NextAction);
            else g.DelayCallNext(0.5f);
        });
        steps.Add(10002, g => g.ShowBlackBackground(0.5f, true));
        steps.Add(10003, g =>
        {
            g.Blocking = false;
            g.JumpAction(10100);
        });
        steps.Add(10100, g =>
        {
            // The city opens on its main view with the idle panel folded away; the lines and the boss button that
            // follow are the idle view's, so it is shown first, as the city's 挂机 shows it.
            ModelManager.GetModel<CityModel>().NotifyAnObserver(CityEventType.SHOW_HAND_UP, null);
            g.CreateTalker(322);
        });
        steps.Add(10101, g =>
        {
            g.GetRootObject(Mask)?.SetActive(true);
            g.CreateTalker(331);
        });
        steps.Add(10102, g =>
        {
            g.HideTalker();
            g.GetRootObject(Mask)?.SetActive(false);
            g.JumpAction(10103);
        });
        steps.Add(10103, g => g.CreateTalker(332));
        steps.Add(10104, g =>
        {
            g.HideTalker();
            if (ShownBoss() is { } boss) g.PressButton(boss);
            else
            {
                g.Model.Step = 10104;
                g.ShowBarNavigation(HangUpNavigation);
            }
        });
        steps.Add(10105, g => g.JumpAction(10005));
        steps.Add(10005, StartOrGoOn);
        steps.Add(10006, g =>
        {
            g.HoldNextBattle();
            g.WaitBattle(BattleEventType.COURSE_FINISH);
            g.WaitBattle(BattleEventType.BATTLE_FINISH);
        });
        steps.Add(10007, Cards);
        steps.Add(10008, g => g.CreateTalker(40));
        steps.Add(10009, g => g.CreateTalker(41));
        steps.Add(10010, g => g.JumpAction(10200));
        Talkers(steps, 10200, 42, 264, 265, 266);
        steps.Add(10204, g => g.JumpAction(10011));
        steps.Add(10011, g =>
        {
            g.HideTalker();
            g.GetBattleModel().DoBattle();
        });
        steps.Add(10012, g => g.ShowReward());
        steps.Add(10013, g =>
        {
            g.HideHole();
            g.CreateTalker(321);
        });
        steps.Add(10014, g =>
        {
            g.HideTalker();
            g.JumpAction(11000);
        });
    }

    static void AddGuide11(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(11000, g => g.ShowBarNavigation(ShopNavigation));
        steps.Add(11001, g => g.WaitEvent(ModelManager.GetModel<ShopModel>(), ShopEventType.TEAR_PACKAGE_HERO, () => g.JumpAction(11100)));
        steps.Add(11100, g => g.DelayCallNext(0.5f));
        steps.Add(11101, PressSecondPackage);
        steps.Add(11102, g => g.WaitEvent(ModelManager.GetModel<ShopModel>(), ShopEventType.SHOW_HERO));
        steps.Add(11103, g => g.JumpAction(11003));
        steps.Add(11003, g => g.DelayCallNext(1.2f));
        steps.Add(11004, CloseShowWindow);
        steps.Add(11005, g =>
        {
            g.HideHole();
            g.JumpAction(12000);
        });
    }

    static void AddGuide12(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(12000, g => g.ShowBarNavigation(FormationNavigation));
        steps.Add(12001, g => g.DelayCallNext(0.1f));
        steps.Add(12002, g => HeadOrBack(g, 1));
        steps.Add(12003, g => g.DelayCallNext(0.1f));
        steps.Add(12004, g =>
        {
            if (g.GetModuleObject(StrengthenBody) is not { } body) g.BackAction();
            else g.PressCell(body);
        });
        steps.Add(12005, g => g.ShowFormationBackup(0));
        steps.Add(12006, WaitLineup);
        steps.Add(12007, g =>
        {
            g.Drop(ModelManager.GetModel<FormationModel>(), FormationEventType.LINEUP_HERO_FAILED);
            g.JumpAction(13000);
        });
    }

    static void AddGuide13(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(13000, g =>
        {
            if (!GuideController.IsCurrent(ModuleName.Formation)) g.ShowBarNavigation(FormationNavigation);
            else g.JumpAction(13003);
        });
        steps.Add(13001, g => g.DelayCallNext(0.1f));
        steps.Add(13002, g => HeadOrBack(g, 1));
        steps.Add(13003, g => g.CreateTalker(318));
        steps.Add(13004, g =>
        {
            g.HideTalker();
            if (g.GetModuleObject(StrengthenOnce) is not { } once) g.BackAction();
            else g.PressCell(once);
        });
        steps.Add(13005, g => g.ShowBarNavigation(HangUpNavigation));
        steps.Add(13006, g => g.DelayCallNext(0.1f));
        steps.Add(13007, g =>
        {
            if (PressBossOrBack(g)) return;
            g.Model.Step = 13006;
            g.ShowBarNavigation(HangUpNavigation);
        });
        steps.Add(13008, StartOrGoOn);
        steps.Add(13009, g =>
        {
            g.HideHole();
            g.HoldNextBattle();
            g.WaitBattle(BattleEventType.COURSE_FINISH);
            g.WaitBattle(BattleEventType.BATTLE_FINISH);
        });
        steps.Add(13010, Cards);
        steps.Add(13011, g => g.JumpAction(13100));
        Talkers(steps, 13100, 43, 44, 45);
        steps.Add(13103, g =>
        {
            g.HideTalker();
            g.GetBattleModel().DoBattle();
        });
        steps.Add(13104, g => g.JumpAction(13012));
        steps.Add(13012, g => g.ShowReward());
        steps.Add(13013, g =>
        {
            g.HideHole();
            g.JumpAction(13014);
        });
        steps.Add(13014, g => g.DelayCallNext(0.1f));
        steps.Add(13015, g =>
        {
            if (PressBossOrBack(g)) return;
            g.Model.Step = 13014;
            g.ShowBarNavigation(HangUpNavigation);
        });
        steps.Add(13016, g => g.DelayCallNext(0.1f));
        steps.Add(13017, ThirdBossStart);
        steps.Add(13018, g =>
        {
            g.HideHole();
            g.HoldNextBattle();
        });
        steps.Add(13019, Cards);
        Talkers(steps, 13020, 46, 47, 48, 49, 50, 51);
        steps.Add(13026, Fight);
        steps.Add(13027, Result);
        steps.Add(13028, g =>
        {
            g.GetBattleModel().IsGuide = false;
            g.PastTheOpening();
            var leader = g.User == null ? null : XmlModel.Get<XmlHero>(g.User.hero_id);
            if (leader?.quality != 3)
            {
                GuideController.PointIdleBoss();
                g.Finish();
                return;
            }
            g.ShowOpenPopup(XmlModel.Get<XmlOpenConditions>(HeroRelive));
        });
        steps.Add(13029, g => g.DelayCallNext(0.1f));
        steps.Add(13030, g => g.JumpAction(100001));
    }

    /// <summary>Dialogue lines from <paramref name="first"/> on, one step each.</summary>
    internal static void Talkers(Dictionary<int, Action<GuideController>> steps, int first, params int[] lines)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            int line = lines[i];
            steps.Add(first + i, g => g.CreateTalker(line));
        }
    }

    /// <summary>The boss fight's selection panel when it opened; a boss without one has already sent its fight.</summary>
    internal static void StartOrGoOn(GuideController g)
    {
        if (GuideController.FindRoot(FightStart) is not { } start) g.NextAction();
        else g.PressCell(start);
    }

    /// <summary>
    /// The third boss's start on its selection panel. A boss without a panel sent its fight with the press itself: a
    /// fight whose screen has not opened yet is held as the panel's would be; one already playing goes unguided and the
    /// guide takes up again at its end; a press that sent nothing is pointed at again.
    /// </summary>
    static void ThirdBossStart(GuideController g)
    {
        if (GuideController.FindRoot(FightStart) is { } start)
        {
            g.PressCell(start);
            return;
        }
        var battle = g.GetBattleModel();
        if (g.GetBattleController() != null || battle.IsBattle)
        {
            Log.Warning("[guide] no selection panel at 13017: the boss fight plays unguided, the guide goes on after it");
            g.Model.Step = 13028;
            g.WaitBattle(BattleEventType.BATTLE_FINISH);
        }
        else if (ModelManager.GetModel<HandUpModel>().IsInBossBattle)
        {
            Log.Warning("[guide] no selection panel at 13017: the boss fight was sent without it");
            g.NextAction();
        }
        else
        {
            Log.Warning("[guide] no selection panel at 13017 and no boss fight: the boss button again");
            g.JumpAction(13014);
        }
    }

    /// <summary>The boss button, polled through the wait before it while it is missing; false while the city shows its
    /// main view (a login opens it there), where the step's own way in, the hand on 挂机 and the wait again, comes
    /// first.</summary>
    internal static bool PressBossOrBack(GuideController g)
    {
        if (GuideController.FindRoot(StartBoss) == null) g.BackAction();
        else if (ShownBoss() is { } boss) g.PressCell(boss);
        else return false;
        return true;
    }

    /// <summary>The idle view's boss button while the idle view is shown, not scaled away under the city's main view
    /// nor under another module.</summary>
    internal static Node? ShownBoss() =>
        GuideController.FindRoot(StartBoss) is { } boss && ModuleManager.City?.Find("AnchorHangUp") is { LocalScale.X: > 0 }
            && ModuleManager.Current is not { Name: not (ModuleName.City or IdleModule) } ? boss : null;

    /// <summary>The held battle's cards and move in; the next step runs after "MoveFinish".</summary>
    internal static void Cards(GuideController g)
    {
        g.HideHole();
        g.WaitBattle(BattleEventType.MOVE_FINISH);
        g.OwnerAndEnemyCards();
    }

    internal static void Fight(GuideController g)
    {
        g.HideTalker();
        g.WaitBattle(BattleEventType.COURSE_FINISH);
        g.GetBattleModel().DoBattle();
    }

    internal static void Result(GuideController g)
    {
        g.HideTalker();
        g.WaitBattle(BattleEventType.BATTLE_FINISH);
        g.ShowReward();
    }

    internal static void PressSecondPackage(GuideController g) =>
        g.PressButton(g.GetModuleObject(SecondPackage), xOffset: 20);

    internal static void CloseShowWindow(GuideController g)
    {
        if (GuideController.FindModule(ShowClose) is not { ActiveInHierarchy: true } close)
        {
            g.BackAction();
            return;
        }
        g.PressButtonSized(close, 120, 70);
    }

    internal static void HeadOrBack(GuideController g, int index)
    {
        if (GuideController.FindModule(GuideController.FormationHeads) == null) g.BackAction();
        else g.ShowFormationHead(index);
    }

    /// <summary>The lineup reply with the blocker on; a refused placing ends the guide with input back.</summary>
    internal static void WaitLineup(GuideController g)
    {
        g.HideHole();
        g.Blocking = true;
        g.WaitReply(ModelManager.GetModel<FormationModel>(), FormationEventType.LINEUP_HERO_SUCCEED, FormationEventType.LINEUP_HERO_FAILED);
    }
}
