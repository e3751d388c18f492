/*
 * Drives whole battles through BattleHarness and checks what they leave behind: events, log lines,
 * alerts, the battle screen and the city node. Each test builds its own harness, starts a battle
 * with Play or Begin and then acts in the middle of it, through the per-frame callback, a
 * notification to the player object or the pointer. The tests change process-wide state such as
 * ModuleManager.City and Config.IsDebugVersion, so they belong to the shared global-state
 * collection, whose tests xUnit does not run in parallel with one another.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.Battle;

/// <summary>The battle screen's roads off the plain playback: a wave request that fails, the application coming back
/// with the connection down, and the design mode in which the player rearranges the lineup before the fight.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BattleFlowTests
{
    /// <summary>
    /// Places 1 and 2 are taken and place 3 is empty, which the drag in the design-mode test relies
    /// on.
    /// </summary>
    static List<BattleArmyValue> Army() => [new() { hero_id = 10001, pos = 1 }, new() { hero_id = 10002, pos = 2 }];

    static Node City(BattleHarness harness)
    {
        var city = new Node("City", harness.Fixture.Host.Scene.UIRoot);
        ModuleManager.City = city;
        return city;
    }

    [Fact]
    public void A_failed_request_for_the_second_wave_closes_the_screen_and_shows_the_city_again()
    {
        using var harness = new BattleHarness(speed: 4.2f);
        var city = City(harness);
        bool injected = false;
        // Play does not return before the end, so the fault has to come from inside the frame
        // loop. The first wave's reply is already handled once "notify BattleStart" is logged, so
        // the fault meets the second 4-2 request. The entry stays in the log and would match on
        // every later frame; the flag keeps it to one injection.
        harness.EveryFrame = () =>
        {
            if (injected || !harness.Logged("notify BattleStart")) return;
            injected = true;
            harness.Fixture.Server.InjectFault(new ReplyFault { Dest = 4, Cmd = 2, UndecodableBody = true });
        };
        var log = harness.Play(PlaybackTests.Starts["dungeon-won"]);
        // Play returns as soon as an end event is seen; the screen and the city are checked one
        // frame later.
        harness.Fixture.Frame();

        Assert.Equal(["BattleStart Victory", "BattleError Error", "BattleFinish Error"], harness.Fixture.Events);
        // Two sends against a single BattleStart show that the second wave was asked for and
        // failed on its reply, not before it.
        Assert.Equal(2, log.Entries.Count(e => e.Text.StartsWith("send 4-2 ", StringComparison.Ordinal)));
        Assert.Equal(2, log.Entries.Count(e => e.Text == "walk"));
        Assert.DoesNotContain(log.Entries, e => e.Text.StartsWith("result ", StringComparison.Ordinal));
        Assert.Equal(["ShowMessage:战斗数据出错!"], harness.Fixture.Alerts.Calls);
        Assert.False(harness.Fixture.BattleOpen);
        Assert.True(city.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Coming_back_to_the_application_mid_battle_returns_to_login_only_when_the_connection_is_down(bool connected, bool login)
    {
        using var harness = new BattleHarness(speed: 2.8f);
        bool loaded = false;
        // Loading the start scene just sets a flag here, which is how a return to login is
        // detected.
        harness.Fixture.Host.Scene.Define(Index.StartScene, _ => loaded = true);
        harness.Begin(PlaybackTests.Starts["report-effects"]);
        // The log counts courses from 0, so "play 2 " is the third.
        harness.Until(() => harness.Logged("play 2 "), "the third course");
        if (!connected) BattleFixture.Router.Stop(false);

        // PAUSE with true is the way to the background and with false the way back. Checking
        // between the two shows that the return triggers the login, not the leaving.
        BattleFixture.Player.NotifyAnObserver(GlobalEventType.PAUSE, true);
        harness.Frames(2);
        Assert.False(loaded, "going to the background returned to login");
        BattleFixture.Player.NotifyAnObserver(GlobalEventType.PAUSE, false);
        harness.Frames(2);

        Assert.Equal(login, loaded);
        Assert.Equal(!login, harness.Fixture.BattleOpen);
    }

    [Fact]
    public void In_design_mode_the_fight_waits_for_Start_and_is_asked_for_with_the_lineup_as_the_player_moved_it()
    {
        // The setting is static and outlives the test, so the old value is kept and put back in
        // the finally block even when an assertion throws.
        bool debug = Config.IsDebugVersion;
        Config.IsDebugVersion = false;
        try
        {
            using var harness = new BattleHarness(speed: 2.8f);
            harness.Begin(m =>
            {
                // Must be cleared before StartBattle, which would otherwise ask for the fight at
                // once. With nothing sent, Begin has no reply to wait for.
                m.AutoStart = false;
                m.StartBattle(new BattleEliteValue { eliteID = 301001, heroes = Army() });
            });
            var screen = harness.Screen!;
            var start = OndraHelper.GetNode(screen, "Foreground/Start")!;
            // Reads the children anew on each call, because the places appear some frames after
            // the start and are gone once the fight begins.
            List<UIBattleDragDropSurface> Places() => screen.ownerTransform!.Children.Select(c => c.GetComponent<UIBattleDragDropSurface>()).OfType<UIBattleDragDropSurface>().ToList();
            harness.Until(() => Places().Count > 0, "the design mode");
            harness.Frames(30);
            Assert.True(start.ActiveSelf, "no Start button");
            Assert.DoesNotContain(harness.Log.Entries, e => e.Text.StartsWith("send ", StringComparison.Ordinal));
            var places = Places();
            Assert.Equal([1, 2, 3, 4, 5, 6], places.Select(p => p.position));

            // The card of place 1 dragged by the pointer onto the empty place 3.
            var card = screen.ownerTransform!.Children.Select(c => c.GetComponent<UIBattleDragDropHeroRender>()).OfType<UIBattleDragDropHeroRender>().Single(d => d.position == 1);
            // Grabs the card at the centre of its collider, which may lie off the node's own
            // position.
            var from = card.Node.WorldPosition + new Vector3(card.Node.GetComponent<UIBoxCollider>()!.Center, 0);
            // Index 2 is place 3, as the check of the positions 1 to 6 has just shown.
            var to = places[2].Node.WorldPosition;
            var host = harness.Fixture.Host;
            host.MovePointer(new Vector2(from.X, from.Y));
            host.PressPointer();
            harness.Frames(1);
            // Moves an eighth of the way per frame, so the drag is seen as movement; i = 8 ends on
            // the target.
            for (int i = 1; i <= 8; i++)
            {
                host.MovePointer(Vector2.Lerp(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), i / 8f));
                harness.Frames(1);
            }
            host.ReleasePointer();
            harness.Frames(20);
            Assert.Contains(harness.Log.Entries, e => e.Text == "design 1 -> 3");

            OndraHelper.GetButton(screen, "Foreground/Start")!.OnClick();
            harness.Until(() => harness.Fixture.Events.Any(e => e.StartsWith(BattleEventType.BATTLE_FINISH, StringComparison.Ordinal)), "the end of the battle");

            Assert.False(start.ActiveSelf);
            // A destroyed node may still be among the children for a while, so places already
            // being destroyed do not count.
            Assert.DoesNotContain(screen.ownerTransform.Children, c => c.GetComponent<UIBattleDragDropSurface>() != null && !c.IsDestroying);
            // Hero 10001 went from place 1 to 3, so its key is a3 and no a1 is sent; hero 10002
            // keeps a2. The single entry also shows that the fight was asked for once.
            Assert.Equal(["send 4-5 {a3: 10001, a2: 10002, wave: 1, elite_id: 301001}"],
                harness.Log.Entries.Where(e => e.Text.StartsWith("send ", StringComparison.Ordinal)).Select(e => e.Text));
        }
        finally
        {
            Config.IsDebugVersion = debug;
        }
    }
}
