using Platform.UI;

namespace Game;

/// <summary>
/// The opening chain after its break: dialogue in the won fights against the idle bosses 661003 (14, then the idle box
/// of guide 110) and 661004 (15); the second recruitment (16), the third lineup slot (17) and that hero's
/// strengthening from its popup (18), which hands over to the boss-fight guide 19.
/// </summary>
static class Guides14To18
{
    internal const string HeroPopupBar = "HeroPopup(Clone)/Border/Bottom";
    internal const string AutoAdd = "HeroStrengthenPopup(Clone)/Border/Bottom/HeroAutoAdd";
    internal const string Strengthen = "HeroStrengthenPopup(Clone)/Border/Bottom/HeroStrengthen";

    internal static void Add(Dictionary<int, Action<GuideController>> steps)
    {
        AddGuide14(steps);
        AddGuide15(steps);
        AddGuide16(steps);
        AddGuide17(steps);
        AddGuide18(steps);
    }

    static void AddGuide14(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(14000, g =>
        {
            g.HoldNextBattle();
            g.WaitBattle(BattleEventType.COURSE_FINISH);
            g.WaitBattle(BattleEventType.BATTLE_FINISH);
        });
        steps.Add(14001, Guides10To13.Cards);
        Guides10To13.Talkers(steps, 14002, 52, 53, 54, 55, 56, 57, 59, 61, 62, 64, 65);
        // The "CourseFinish" held since 14000 serves: a second one is refused.
        steps.Add(14013, Guides10To13.Fight);
        steps.Add(14014, g => g.ShowReward());
        steps.Add(14015, g => g.JumpAction(110001));
    }

    static void AddGuide15(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(15000, g =>
        {
            g.HideHole();
            g.HoldNextBattle();
        });
        steps.Add(15001, Guides10To13.Cards);
        Guides10To13.Talkers(steps, 15002, 68, 69, 70, 71, 72);
        steps.Add(15007, g => g.JumpAction(15013));
        steps.Add(15013, Guides10To13.Fight);
        steps.Add(15014, Guides10To13.Result);
        steps.Add(15015, g =>
        {
            g.GetBattleModel().IsGuide = false;
            g.Finish();
        });
    }

    static void AddGuide16(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(16000, g => g.ShowBarNavigation(Guides10To13.ShopNavigation));
        steps.Add(16001, g => g.WaitEvent(ModelManager.GetModel<ShopModel>(), ShopEventType.TEAR_PACKAGE_HERO));
        steps.Add(16002, g => g.DelayCallNext(0.5f));
        steps.Add(16003, Guides10To13.PressSecondPackage);
        steps.Add(16004, g => g.WaitEvent(ModelManager.GetModel<ShopModel>(), ShopEventType.SHOW_HERO));
        steps.Add(16005, g => g.DelayCallNext(1.2f));
        steps.Add(16006, Guides10To13.CloseShowWindow);
        steps.Add(16007, g =>
        {
            g.HideHole();
            g.JumpAction(17000);
        });
    }

    static void AddGuide17(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(17000, g => g.ShowBarNavigation(Guides10To13.FormationNavigation));
        steps.Add(17001, g => g.DelayCallNext(0.1f));
        steps.Add(17002, g => Guides10To13.HeadOrBack(g, 2));
        steps.Add(17003, WaitCentred);
        steps.Add(17004, ThirdBody);
        steps.Add(17005, g => g.ShowFormationBackup(0));
        steps.Add(17006, Guides10To13.WaitLineup);
        steps.Add(17007, g =>
        {
            g.Drop(ModelManager.GetModel<FormationModel>(), FormationEventType.LINEUP_HERO_FAILED);
            g.JumpAction(18000);
        });
    }

    static void AddGuide18(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(18000, g =>
        {
            if (!GuideController.IsCurrent(ModuleName.Formation)) g.ShowBarNavigation(Guides10To13.FormationNavigation);
            else g.JumpAction(18004);
        });
        steps.Add(18001, g => g.DelayCallNext(0.1f));
        steps.Add(18002, g => Guides10To13.HeadOrBack(g, 2));
        steps.Add(18003, WaitCentred);
        steps.Add(18004, ThirdBody);
        steps.Add(18005, g => g.DelayCallNext(0.1f));
        steps.Add(18006, g =>
        {
            var button = GuideController.ButtonAt(GuideController.FindRoot(HeroPopupBar), 2);
            // Fewer than three buttons: wait and look again; a poll that never finds them ends after the wait's limit.
            if (button == null)
            {
                g.BackAction();
                return;
            }
            g.PressButton(button, yOffset: g.CalculateBounds(button).Height / 2);
        });
        steps.Add(18007, g =>
        {
            g.Arrow?.Hide();
            g.CreateTalker(240);
        });
        steps.Add(18008, g =>
        {
            g.HideTalker();
            PressRaised(g, AutoAdd);
        });
        steps.Add(18009, g => PressRaised(g, Strengthen));
        steps.Add(18010, g =>
        {
            g.HideHole();
            g.Blocking = true;
            g.WaitReply(ModelManager.GetModel<HeroModel>(), HeroEventType.STRHENGTHEN_SUCCEED, HeroEventType.STRHENGTHEN_FAILED);
        });
        steps.Add(18011, g =>
        {
            g.Drop(ModelManager.GetModel<HeroModel>(), HeroEventType.STRHENGTHEN_FAILED);
            g.DelayCallNext(2f);
        });
        steps.Add(18012, g => g.JumpAction(19000));
    }

    /// <summary>The body grid's centring on the hero whose head was pressed; the next step runs when it has arrived.</summary>
    static void WaitCentred(GuideController g)
    {
        var centre = g.GetModuleObject(GuideController.FormationBodies)?.GetComponent<UICenterOnChild>()
            ?? throw new InvalidOperationException("no centring on " + GuideController.FormationBodies);
        Action next = g.NextAction;
        centre.onFinished.Add(next, true);
        g.Arm(() => centre.onFinished.Remove(next));
        g.WatchWait();
    }

    /// <summary>The third hero body of the lineup. The lineup opens on its strengthen tab, whose development panel lies
    /// over the body grid and would take the press: it is closed first, so that the hole holds only the body.</summary>
    static void ThirdBody(GuideController g)
    {
        FormationOthersViewPopup.Hide();
        g.ShowFormationBody(2);
    }

    /// <summary>A strengthen popup's button with the hole raised by half its height, less 3.</summary>
    static void PressRaised(GuideController g, string path)
    {
        if (g.GetRootObject(path) is not { } button) g.NotThere(path);
        else g.PressButton(button, yOffset: g.CalculateBounds(button).Height / 2 - 3);
    }
}
