using static Game.LateGuideSteps;

namespace Game;

/// <summary>
/// The last feature guides: the bag (200, through guide 59's bag steps), the idle dungeon button (210), a stone
/// exchanged in the hero stone panel's explore shop (230), two popups (240), the attribute game and then guide 79's
/// treasure stones (250), popups alone (260, 270) and the guild war in the activity hall (280). None sends a save point.
/// </summary>
static class Guides200To280
{
    const string Activity = "AnchorBottom/Navigations/Activity";
    const string StonePanel = "Formation/FormationOthersViewPopup(Clone)/HeroStone/StoneModule(Clone)/";
    const string Shop = StonePanel + "ExploreShop(Clone)/";

    internal static void Add(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(200000, g => Popup(g));
        steps.Add(200001, g => g.ShowNavigation("AnchorBottom/Navigations/Main"));
        steps.Add(200002, g => g.JumpAction(59006));

        steps.Add(210000, g => Popup(g));
        steps.Add(210001, g => g.ShowNavigation("AnchorBottom/Navigations/HangUp"));
        steps.Add(210002, g => g.DelayCallNext(0.1f));
        steps.Add(210003, g =>
        {
            if (Root("City/AnchorHangUp/Foreground/Bottom/Dungeon") is not { } dungeon)
            {
                g.BackAction();
                return;
            }
            // The click is the guide's last: its own action runs, then the guide ends.
            ClickThen(g, dungeon, Down, () => Finish(g));
        });

        AddStoneExchange(steps);

        steps.Add(240000, g => Popup(g));
        steps.Add(240001, g => g.DelayCallNext(0.1f));
        steps.Add(240002, g => Popup(g, "HeroRank"));
        steps.Add(240003, Finish);

        steps.Add(250000, g => Popup(g));
        steps.Add(250001, g => g.DelayCallNext(0.1f));
        steps.Add(250002, g => g.JumpAction(250004));
        steps.Add(250004, g => g.ShowNavigation(Activity));
        steps.Add(250005, g => g.DelayCallNext(1f));
        steps.Add(250006, g => Hall(g, true, "AttributeGame", 2222));
        steps.Add(250007, g =>
        {
            g.Arrow?.Hide();
            g.Overlay?.Hide();
            g.CreateTalker(311);
        });
        steps.Add(250008, g =>
        {
            g.HideTalker();
            Popup(g, "TreasureStone");
        });
        steps.Add(250009, g => g.DelayCallNext(0.1f));
        steps.Add(250010, g => g.JumpAction(79001));

        steps.Add(260000, g => Popup(g));
        steps.Add(260001, Finish);
        steps.Add(270000, g => Popup(g));
        steps.Add(270001, Finish);

        steps.Add(280000, g => Popup(g));
        steps.Add(280001, g => g.ShowNavigation(Activity));
        steps.Add(280002, g => g.DelayCallNext(0.5f));
        steps.Add(280003, g => Hall(g, true, "WarFamily", 2090));
        steps.Add(280004, Finish);
    }

    /// <summary>
    /// Guide 230: the lineup's stone tab, the stone panel's shop, the first entry's exchange and its confirm; a refused
    /// exchange ends the guide. One stone shows its popup, whose confirm is pointed at; several show the reward popup
    /// instead, and the guide goes on straight to the shop's back button, which the player reaches once that popup is
    /// closed (waiting for the one-stone popup there would wait for ever).
    /// </summary>
    static void AddStoneExchange(Dictionary<int, Action<GuideController>> steps)
    {
        steps.Add(230000, g => Popup(g));
        steps.Add(230001, g => g.ShowNavigation("AnchorBottom/Navigations/Formation"));
        steps.Add(230002, g => g.DelayCallNext(0.5f));
        steps.Add(230003, g =>
        {
            // The landed tab bar shows all seven tabs without a scroll view: the move moves nothing there.
            Module("Formation/Lineup/HeroPanel/TabPanel")?.GetComponent<Platform.UI.UIScrollView>()?.MoveRelative(new System.Numerics.Vector3(-190, 0, 0));
            Click(g, Module("Formation/Lineup/HeroPanel/TabPanel/Grid/Toggle5"), Down);
        });
        steps.Add(230004, g => g.DelayCallNext(0.5f));
        steps.Add(230005, g => Poll(g, StonePanel + "Insert/Bottom/BtnShop"));
        steps.Add(230006, g => g.DelayCallNext(0.1f));
        steps.Add(230007, g => Poll(g, Shop + "ScrollView/Layout/ExploreShopRender(Clone)/Exchange"));
        steps.Add(230008, g => g.DelayCallNext(0.1f));
        steps.Add(230009, g =>
        {
            if (Module(StonePanel + "ExploreExchange(Clone)/Confirm") is not { } confirm)
            {
                Absent(g, "exchange confirm");
                return;
            }
            // No click hook: the player's press reaches the button through the hole and sends the exchange.
            Hole(g, confirm, Down, 0);
            var explore = ModelManager.GetModel<ExploreModel>();
            NotificationObserver? succeed = null, failed = null;
            succeed = _ =>
            {
                explore.RemoveOnceObserver(ExploreEventType.EXCHANGE_FAILED, failed!);
                // One stone shows its popup before the model tells; several (or goods) show none of it.
                if (ExploreStonePopup.Instance != null) g.NextAction();
                else g.JumpAction(230012);
            };
            failed = _ =>
            {
                explore.RemoveOnceObserver(ExploreEventType.EXCHANGE_SUCCEED, succeed);
                g.End("the exchange was refused");
            };
            WaitFor(g, explore, ExploreEventType.EXCHANGE_SUCCEED, succeed);
            WaitFor(g, explore, ExploreEventType.EXCHANGE_FAILED, failed);
        });
        steps.Add(230010, g =>
        {
            g.Arrow?.Hide();
            g.DelayCallNext(0.5f);
        });
        steps.Add(230011, g => Poll(g, "ExploreStonePopup(Clone)/Popup/Confirm", root: true));
        steps.Add(230012, g => Poll(g, Shop + "Back"));
        steps.Add(230013, g =>
        {
            g.Arrow?.Hide();
            g.Overlay?.Hide();
            g.CreateTalker(161);
        });
        steps.Add(230014, g =>
        {
            g.HideTalker();
            Finish(g);
        });
    }

    /// <summary>An object a screen is still building, clicked: not there yet runs the step before again.</summary>
    static void Poll(GuideController g, string path, bool root = false)
    {
        if ((root ? Root(path) : Module(path)) is not { } target)
        {
            g.BackAction();
            return;
        }
        Click(g, target, Down);
    }
}
