/*
 * Drives guides 50 to 55 through the real screens. Each test builds a GuideWalk, passes the
 * guide's level gate and its Goto, then alternates between waiting for a step number and tapping
 * the node that step is about, until Ended. A step number is the guide number times 1000 plus an
 * offset, so 53008 belongs to guide 53; guide 55 runs on into 58000. Snatch and ArenaTab play the
 * openings of guides 50 and 52 and hand back a walk that is still running, which the caller
 * disposes. Models and modules are reached through static managers, so both classes join
 * GlobalStateCollection.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;

namespace Game.Tests.Guide.Scripts;

/// <summary>The guides 50 to 55 walked from their gates on the loopback city by taps.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class Guides50To55WalkTests
{
    /// <summary>
    /// The fight button is the last tap and Ended follows it at once, so the tap itself has to
    /// finish the guide; there is no closing line to tap away.
    /// </summary>
    [Fact]
    public void Guide_53_opens_the_elite_tab_its_second_stage_and_ends_on_the_fight_button()
    {
        using var walk = new GuideWalk();
        walk.Gate(GuideGates.Level("GuideOpen53"));
        walk.Goto("GuideOpen53");
        walk.AtStep(53001);
        walk.TapInHole(walk.City("AnchorBottom/Navigations/Dungeon"));
        walk.AtStep(53003);
        walk.World.Requests();
        walk.TapInHole(walk.Module("Dungeon/TabElite"));
        walk.At(53006);
        // The elite tab's limited offer waits as the screen's icon while the guide runs.
        walk.World.Until(() => walk.World.Scene.Root.FindChild("LimitShopPopup(Clone)") is not { IsDestroyed: false, IsDestroying: false }, "the elite offer's icon");
        // The step number alone does not show that the hole is up, so the overlay must be active
        // before the stage is tapped through it.
        walk.World.Until(() => walk.Runner?.Overlay is { Node.ActiveInHierarchy: true }, "the second stage's hole");
        // Inactive children are dropped before counting: with children hidden, A, B this picks B,
        // where index 1 of the raw list would give A.
        var cell = walk.Module(GuideController.DungeonList).Children.Where(c => c.ActiveSelf).ElementAt(1);
        walk.TapInHole(cell.FindChild("Cover")!);
        walk.AtStep(53008);
        walk.TapInHole(walk.Module("Dungeon/DungeonEliteFight(Clone)/Fight"));
        walk.Ended();
    }
}

/// <summary>The robbing, sign-in, arena, smelting-shop and lineup-tab guides walked from their gates by taps.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class MoreGuides50To55WalkTests
{
    const string Activity = "AnchorBottom/Navigations/Activity";

    /// <summary>Guide 50 up to its first hole on the robbing screen (a fragment, or the compose button when the first
    /// treasure is whole).</summary>
    internal static GuideWalk Snatch()
    {
        // No using here, because the walk is returned while guide 50 is still running; the calling
        // test owns it.
        var walk = new GuideWalk();
        walk.Gate(GuideGates.Level("GuideOpen50"));
        walk.Goto("GuideOpen50");
        walk.AtStep(50001);
        walk.TapInHole(walk.City(Activity));
        walk.AtStep(50003);
        // The cell is picked by the module in its bound data, not by its place, so reordering the
        // hall does not matter. First throws when no cell carries the robbing module.
        var cell = walk.Module(GuideController.ActivityList).Children
            .First(c => c.GetComponent<Game.UIItemRenderer>()?.Data is ActivityValue v && v.module == ModuleName.SnatchTreasure);
        walk.TapInHole(cell.FindChild("Image")!);
        walk.World.Until(() => walk.Step is 50006 or 50013, "the robbing screen's first hole (at " + walk.Step + ")");
        return walk;
    }

    /// <summary>
    /// Two routes meet at step 50013. With a fragment missing the walk goes 50006, 50009, the
    /// fight, 50011, 50012, 50013; with the treasure already whole, Snatch stops at 50013 and only
    /// the compose part runs.
    /// </summary>
    [Fact]
    public void Guide_50_robs_a_fragment_takes_a_card_composes_the_treasure_and_goes_on_into_guide_150()
    {
        using var walk = Snatch();
        if (walk.Step == 50006)
        {
            walk.TapInHole(walk.Module("SnatchTreasure/Treasure/TreasureBody/Grid/Body0/frag2"));
            walk.AtStep(50009);
            // Discards the requests gathered so far, so the failure messages below list only what
            // the robbery sent.
            walk.World.Requests();
            walk.TapInHole(walk.Module("SnatchTreasure/Enemy/ScrollView/ListContent/SnatchTreasureEnemyItemRenderer(Clone)/Snatch"));
            // The sample player's truce shield: robbing a player asks first whether to drop it; the player agrees.
            walk.World.Settle(0.3f);
            if (walk.World.Scene.Root.FindChild("Alert(Clone)") is { ActiveSelf: true } ask)
            {
                var yes = ask.Find("Buttons/Yes")!;
                var p = yes.WorldPosition;
                // The alert is not the guide's own target, so it gets a plain Tap rather than
                // TapInHole. The hit test first proves that the button's position reaches the
                // button or one of its descendants and not something lying over it.
                Assert.True(walk.World.Scene.HitAt(new System.Numerics.Vector2(p.X, p.Y)) is { } hit && (hit == yes || hit.IsChildOf(yes)), "the shield question's confirm is out of reach");
                walk.Tap(yes);
            }
            // A null runner also ends the wait, so a guide that stopped early is reported by the
            // assert after it, with its requests. A timeout becomes a failure that lists the step,
            // the requests, the current module and the root's children, where a trailing "-" marks
            // an inactive one.
            try { walk.World.Until(() => walk.Step == 50011 || walk.Runner == null, "the robbing fight's result"); }
            catch (TimeoutException)
            {
                Assert.Fail("at " + walk.Step + " requests " + string.Join(",", walk.World.Requests()) + " root " + string.Join(",", walk.World.Scene.Root.Children.Select(c => c.Name + (c.ActiveSelf ? "" : "-"))) + " current " + ModuleManager.Current?.Name);
            }
            Assert.True(walk.Runner != null, "the guide ended during the robbing fight: " + string.Join(",", walk.World.Requests()));
            Assert.Equal(BattleType.Snatch, ModelManager.GetModel<BattleModel>().Type);
            // Index 1 takes the second draw card, so the victory panel must hold at least two.
            var card = GuideController.ComponentsUnder<UIBattleDrawItemRender>(walk.Root("Battle/BattleDragFinish(Clone)/Victory/Items"))[1];
            walk.TapInHole(card.Node);
            walk.AtStep(50012);
            walk.TapInHole(walk.Root("Battle/BattleDragFinish(Clone)/Button/Confirm"));
        }
        walk.AtStep(50013);
        // Cleared so that the "16-" check below can be met only by traffic sent from the compose
        // onwards, not by the robbery.
        walk.World.Requests();
        walk.TapInHole(walk.Module("SnatchTreasure/Treasure/Bottom/Compose"));
        // Composing may leave the guide at 50016, further on, or already ended; each of these
        // stops the wait, and the request check then holds for all of them.
        walk.World.Until(() => walk.Step >= 50016 || walk.Runner == null, "the compose (at " + walk.Step + ")");
        Assert.Contains(walk.World.Requests(), r => r.StartsWith("16-"));
        // The popup is confirmed only when the guide stands exactly on its step. In the other
        // cases the walk goes straight to Ended.
        if (walk.Runner != null && walk.Step == 50016)
        {
            walk.TapInHole(walk.Root("TreasureUnionPopup(Clone)/Border/Bottom/PopupBtnItemRenderer(Clone)/Button"));
            walk.AtStep(50017);
            walk.TapLine();
        }
        // Guide 150 comes with its own script; until then the chain ends there.
        walk.Ended();
    }

    /// <summary>
    /// The 24-3 answer is set before the gate, and so before the sign-in screen is opened, because
    /// the reward button is tapped on the assumption that the day is unclaimed.
    /// </summary>
    [Fact]
    public void Guide_51_claims_the_first_sign_in_reward_and_ends_on_its_line()
    {
        using var walk = new GuideWalk();
        // A new player's first day is still to claim.
        walk.Answer(24, 3, "24-3-first-day-open.json");
        walk.Gate(GuideGates.Level("GuideOpen51"));
        walk.Goto("GuideOpen51");
        walk.AtStep(51001);
        walk.TapInHole(walk.City("AnchorTop/SubNavigations/MoreActivity"));
        walk.AtStep(51003);
        walk.World.Requests();
        walk.TapInHole(walk.Module("MoreActivity/Sign/LevelGiftModule(Clone)/Popup/ScrollView/ListContent/LevleGiftItemRenderer(Clone)/BtnReward"));
        walk.AtStep(51006);
        walk.TapInHole(walk.Root("RewardPopup(Clone)/Popup/Confirm"));
        walk.AtStep(51007);
        walk.TapLine();
        walk.Ended();
    }

    /// <summary>Guide 52 at its exchange tab, holed.</summary>
    internal static GuideWalk ArenaTab()
    {
        // The walk stops at 52006 with the tab still untapped, so a caller can begin with that
        // tap. Step 52004 is a line without a target, hence TapLine between the two holes.
        var walk = new GuideWalk();
        walk.Gate(GuideGates.Level("GuideOpen52"));
        walk.Goto("GuideOpen52");
        walk.AtStep(52001);
        walk.TapInHole(walk.City(Activity));
        walk.AtStep(52003);
        var cell = walk.Module(GuideController.ActivityList).Children
            .First(c => c.GetComponent<Game.UIItemRenderer>()?.Data is ActivityValue v && v.module == ModuleName.Arena);
        walk.TapInHole(cell.FindChild("Image")!);
        walk.AtStep(52004);
        walk.TapLine();
        walk.AtStep(52006);
        return walk;
    }

    [Fact]
    public void Guide_52_exchanges_a_first_item_then_leads_to_the_challenge_of_the_second_opponent()
    {
        using var walk = ArenaTab();
        walk.TapInHole(walk.Module("Arena/TabBackground/Grid").Children.ElementAt(2));
        walk.AtStep(52009);
        walk.World.Requests();
        // Arena/ScrollView/ListContent holds exchange items under tab 2 and opponents under tab 0,
        // so each lookup has to wait for the step that follows its tab's tap.
        var use = GuideController.ComponentsUnder<UIArenaExchangeItemRenderer>(walk.Module("Arena/ScrollView/ListContent"))[0].Node.FindChild("Use")!;
        walk.TapInHole(use);
        // The reward popup is optional: 52011 means it is open and needs its confirm, 52013 means
        // the guide has already moved past it.
        walk.World.Until(() => walk.Step is 52011 or 52013, "the exchange's reward (at " + walk.Step + ")");
        if (walk.Step == 52011) walk.TapInHole(walk.Root("RewardPopup(Clone)/Popup/Confirm"));
        walk.AtStep(52013);
        walk.TapInHole(walk.Module("Arena/TabBackground/Grid").Children.ElementAt(0));
        walk.AtStep(52015);
        walk.TapLine();
        walk.AtStep(52017);
        // Index 1 counts the raw children, active or not, unlike the stage list in guide 53.
        walk.TapInHole(walk.Module("Arena/ScrollView/ListContent").Children.ElementAt(1).FindChild("dareBtn")!);
        walk.Ended();
    }

    [Fact]
    public void Guide_54_leads_to_the_smelting_shop_and_ends_on_its_line()
    {
        using var walk = new GuideWalk();
        walk.Gate(GuideGates.Level("GuideOpen54"));
        walk.Goto("GuideOpen54");
        walk.AtStep(54001);
        walk.TapInHole(walk.City("AnchorBottom/SubNavigations/Dragon"));
        walk.AtStep(54003);
        walk.TapLine();
        walk.AtStep(54004);
        walk.TapInHole(walk.Module("Dragon/DragonSmelt/Border/BtnShop"));
        walk.AtStep(54005);
        walk.TapLine();
        walk.Ended();
    }

    /// <summary>
    /// Covers the handover between two guides: after the line at 55008 the next step is 58000, and
    /// the Goto therefore names the tower module. The walk stops at 58002 without Ended, since
    /// Guide_58 walks the rest from that same step.
    /// </summary>
    [Fact]
    public void Guide_55_opens_the_hero_panel_tab_and_goes_on_into_the_tower_guide_with_the_tower_row()
    {
        using var walk = new GuideWalk();
        walk.Gate(GuideGates.Level("GuideOpen55"));
        walk.Goto("GuideOpen55");
        walk.AtStep(55001);
        walk.TapInHole(walk.City("AnchorBottom/Navigations/Main"));
        walk.AtStep(55003);
        walk.TapInHole(walk.City("AnchorBottom/Navigations/Formation"));
        walk.At(55005);
        // Only active heads are counted, so index 1 is the second head in use. The tap still waits
        // for the overlay, as in guide 53.
        var head = walk.Module(GuideController.FormationHeads).Children.Where(c => c.ActiveSelf).ElementAt(1);
        walk.World.Until(() => walk.Runner?.Overlay is { Node.ActiveInHierarchy: true }, "the second head's hole");
        walk.TapInHole(head);
        walk.AtStep(55007);
        walk.TapInHole(walk.Module("Formation/Lineup/HeroPanel/TabPanel/Grid/Toggle4"));
        walk.AtStep(55008);
        walk.TapLine();
        walk.AtStep(58000);
        walk.Goto(ModuleName.LockDemonTower);
        walk.AtStep(58002);
    }
}
