using Platform.Engine;
using Platform.UI;
using static Game.LateGuideSteps;

namespace Game;

/// <summary>
/// The feature guides of the lineup's automatic equipping and one-key strengthening (130), becoming strong (140), a
/// treasure set and strengthened (150, started at 149999; guide 50 enters at 150000), the quick idle battle (160),
/// the idle sale (170) and the activity hall's dragon quest (180) and hero challenge (190). None sends a save point.
/// </summary>
static class Guides130To190
{
    const string Formation = "AnchorBottom/Navigations/Formation";
    const string HangUp = "AnchorBottom/Navigations/HangUp";
    const string Activity = "AnchorBottom/Navigations/Activity";
    const string HeroPanel = "Formation/Lineup/HeroPanel/";
    const string Toggle3 = HeroPanel + "TabPanel/Grid/Toggle3";
    const string Equip5 = HeroPanel + "HeroEquip/Equip5";
    const string BackupSetup = GuideController.FormationBackups + "/FormationBackupTreasureItemRenderer(Clone)/Setup";
    const string TreasureButtons = "TreasureUnionPopup(Clone)/Border/Bottom";
    const string StrengthenView = "EquipPromotePopup(Clone)/TreasureStrengthenView/";
    const string Materials = "StrengthenMaterialPopup(Clone)/";
    const string Foreground = "City/AnchorHangUp/Foreground/";

    internal static void Add(Dictionary<int, Action<GuideController>> steps)
    {
        // Guide 130: a hero's equipment put on at one press, then strengthened at one press.
        steps.Add(130000, g => Popup(g));
        steps.Add(130001, g => g.ShowNavigation(Formation));
        steps.Add(130002, g => g.DelayCallNext(0.1f));
        steps.Add(130003, g =>
        {
            if (Module(GuideController.FormationHeads) == null)
            {
                g.BackAction();
                return;
            }
            g.ShowFormationHead(1);
        });
        steps.Add(130004, g => g.DelayCallNext(0.1f));
        steps.Add(130005, g => PollClick(g, Toggle3, Up));
        steps.Add(130006, g => g.DelayCallNext(0.1f));
        steps.Add(130007, g => PollClick(g, HeroPanel + "HeroAttribute/Attribute/AutoEquip", Up));
        steps.Add(130008, g =>
        {
            g.Arrow?.Hide();
            g.CreateTalker(319);
        });
        steps.Add(130009, g =>
        {
            g.HideTalker();
            g.DelayCallNext(0.1f);
        });
        steps.Add(130010, g => Click(g, Module(GuideController.OneKeyIntensify), Up));
        steps.Add(130011, Finish);

        // Guide 140: the become-strong screen's second tab.
        steps.Add(140000, g => Popup(g));
        steps.Add(140001, g => g.ShowNavigation(HangUp));
        steps.Add(140002, g => g.DelayCallNext(0.1f));
        steps.Add(140003, g => PollRootClick(g, Foreground + "Top/BecomeStrong"));
        steps.Add(140004, g => g.DelayCallNext(0.1f));
        steps.Add(140005, g => Line(g, 323));
        steps.Add(140006, g =>
        {
            g.HideTalker();
            g.DelayCallNext(0.1f);
        });
        steps.Add(140007, g => Tab(g, "BecomeStrong/Canvas/Top/Tab", 1, 70));
        steps.Add(140008, g => Line(g, 324));
        steps.Add(140009, Finish);

        AddTreasure(steps);

        // Guide 160: the quick idle battle; the screen is cleared back to the city first (the city and the guide stay).
        steps.Add(160000, g =>
        {
            GuideController.CleanTranform();
            g.DelayCallNext(0.1f);
        });
        steps.Add(160001, g => g.CreateTalker(328));
        steps.Add(160002, g =>
        {
            g.HideTalker();
            g.ShowNavigation(HangUp);
        });
        steps.Add(160003, g => g.DelayCallNext(0.1f));
        steps.Add(160004, g => PollRootClick(g, Foreground + "Bottom/FastHangUp"));
        steps.Add(160005, g => Line(g, 329));
        steps.Add(160006, g =>
        {
            g.HideTalker();
            PollRootClick(g, "HandUpFastHangUpPopup(Clone)/Bottom/Confirm");
        });
        steps.Add(160007, Finish);

        // Guide 170: the idle sale button; guides 180 and 190: the hall's dragon quest and hero challenge.
        steps.Add(170000, g => Popup(g));
        steps.Add(170001, g => g.ShowNavigation(HangUp));
        steps.Add(170002, g => g.DelayCallNext(0.1f));
        steps.Add(170003, g => PollRootClick(g, Foreground + "Top/ShopSale"));
        steps.Add(170004, Finish);
        steps.Add(180000, g => Popup(g));
        steps.Add(180001, g => g.JumpAction(180003));
        steps.Add(180003, g => g.ShowNavigation(Activity));
        steps.Add(180004, g => g.DelayCallNext(0.6f));
        steps.Add(180005, g => Hall(g, true, "DragonQuest", 1034));
        steps.Add(180006, g => g.DelayCallNext(0.1f));
        steps.Add(180007, g => PollRootClick(g, "City/AnchorModule/DragonQuest/Boss/Body"));
        steps.Add(180008, Finish);
        steps.Add(190000, g => Popup(g));
        steps.Add(190001, g => g.JumpAction(190003));
        steps.Add(190003, g => g.ShowNavigation(Activity));
        steps.Add(190004, g => g.DelayCallNext(0.5f));
        steps.Add(190005, g => Hall(g, true, "HeroChallance", 1430));
        steps.Add(190006, Finish);
    }

    /// <summary>
    /// Guide 150: the lineup's fifth equipment slot gets a treasure from the backup list and the treasure is strengthened
    /// with the first material; it ends at once when the slot already shows one or no treasure waits. A popup whose
    /// button row, material slots or material list is shorter than the step takes ends the guide, input back.
    /// </summary>
    static void AddTreasure(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(149999, g => Popup(g));
        steps.Add(150000, g => g.ShowNavigation(Formation));
        steps.Add(150001, g => g.DelayCallNext(0.1f));
        steps.Add(150002, g => PollClick(g, Toggle3, Down));
        steps.Add(150003, g => g.DelayCallNext(0.1f));
        steps.Add(150004, g =>
        {
            if (Module(Equip5) is not { } slot)
            {
                g.BackAction();
                return;
            }
            if (slot.FindChild("Icon") is { ActiveInHierarchy: true })
            {
                Finish(g);
                return;
            }
            Click(g, slot, Down);
        });
        steps.Add(150005, g => g.DelayCallNext(0.1f));
        steps.Add(150006, g =>
        {
            var list = Module(GuideController.FormationBackups)?.GetComponent<UIListContent>();
            if (list?.DataProvider is not { Count: > 0 })
            {
                Finish(g);
                return;
            }
            // The forwarder stays on the set button until the runner goes, and goes with it.
            PollClick(g, BackupSetup, Down);
        });
        steps.Add(150007, g => g.DelayCallNext(0.1f));
        steps.Add(150008, g => Line(g, 326));
        steps.Add(150009, g =>
        {
            g.HideTalker();
            g.DelayCallNext(0.1f);
        });
        steps.Add(150010, g => PollClick(g, Equip5, Down));
        steps.Add(150011, g => g.DelayCallNext(0.1f));
        steps.Add(150012, g =>
        {
            var button = Root(TreasureButtons)?.Children.ElementAtOrDefault(2)?.FindChild("Button");
            if (button == null)
            {
                Absent(g, "third button of " + TreasureButtons);
                return;
            }
            Button(g, button, Down, -1, 0, 40);
        });
        steps.Add(150013, g => g.DelayCallNext(0.1f));
        steps.Add(150014, g => FirstChild(g, Root(StrengthenView + "Content/Material"), null, 0));
        steps.Add(150015, g => g.DelayCallNext(0.1f));
        steps.Add(150016, g => FirstChild(g, Root(Materials + "Content/ListContent"), "BagTreasureSellRenderer(Clone)/CheckBox", -1));
        steps.Add(150017, g => g.DelayCallNext(0.1f));
        steps.Add(150018, g => Click(g, Root(Materials + "Bottom/Confirm"), Down));
        steps.Add(150019, g => g.DelayCallNext(0.1f));
        steps.Add(150020, g => Click(g, Root(StrengthenView + "Border/Bottom/Strengthen"), Down, -1, 0, 20));
        steps.Add(150021, g => Line(g, 327));
        steps.Add(150022, g =>
        {
            g.HideTalker();
            // The growth popup and the lineup screen cover the city's bar, and the overlay would swallow the presses
            // on their back buttons: both close first, as those buttons would, back to the city.
            EquipPromotePopup.Hide();
            ModuleManager.Hide();
            g.ShowNavigation(HangUp);
        });
        steps.Add(150023, g => g.DelayCallNext(0.1f));
        steps.Add(150024, g => PollRootClick(g, Foreground + "Bottom/StartBoss"));
        steps.Add(150025, Finish);
    }

    /// <summary>The first shown child of <paramref name="parent"/> (or its descendant at <paramref name="path"/>) holed
    /// and clicked; none there ends the guide.</summary>
    static void FirstChild(GuideController g, Node? parent, string? path, float distance)
    {
        var first = parent?.Children.FirstOrDefault(c => c.ActiveSelf);
        var target = path == null ? first : first?.Find(path);
        if (target == null)
        {
            Absent(g, "first entry under " + (parent?.Name ?? "a missing popup"));
            return;
        }
        Click(g, target, Down, distance);
    }

    /// <summary>Arrow and hole gone, a line said.</summary>
    static void Line(GuideController g, int teach)
    {
        g.Arrow?.Hide();
        g.Overlay?.Hide();
        g.CreateTalker(teach);
    }

    /// <summary>A module object a screen is still building, clicked: not there yet runs the step before again.</summary>
    static void PollClick(GuideController g, string path, System.Numerics.Vector3 direction)
    {
        if (Module(path) is not { } target)
        {
            g.BackAction();
            return;
        }
        Click(g, target, direction);
    }

    /// <summary>The same for an object under the UI root, pointed at from above.</summary>
    static void PollRootClick(GuideController g, string path)
    {
        if (Root(path) is not { } target)
        {
            g.BackAction();
            return;
        }
        Click(g, target, Down);
    }
}
