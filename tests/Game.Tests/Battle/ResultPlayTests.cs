/*
 * Plays whole battles through BattleHarness and presses buttons on the result screen while they
 * run. Each test installs an EveryFrame callback first, because Play runs the frames itself and
 * the buttons must be pressed from inside it. After Play returns, the log gives the events the
 * result screen raised, and NextRequest gives the requests in the order they were sent.
 * DrawThenPress serves the robbery and arena tests; the plot test counts frames in a callback of
 * its own.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Platform.UI;

namespace Game.Tests.Battle;

/// <summary>Result screens inside a real battle against the test server: their buttons reach the battle screen, which
/// fights the robbery again, replays the arena fight as a stored report or shows the plot opponent's lineup.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ResultPlayTests
{
    /// <summary>Once the draw screen has started: turn its first card, then press <paramref name="button"/>.</summary>
    static void DrawThenPress(BattleHarness harness, string button)
    {
        // Captured by the callback and never reset, so the press happens once per test. In the
        // robbery test the second fight's draw screen is therefore left alone, and the requests
        // stay at two.
        bool pressed = false;
        harness.EveryFrame = () =>
        {
            // Until the screen exists and has its cards, the frame is passed over; an empty Items
            // list means it has not been filled yet.
            if (pressed || harness.Screen?.Node.GetComponentInChildren<BattleDragFinishController>() is not { Items.Count: > 0 } draw) return;
            pressed = true;
            // The tutorial points at the cards and at Confirm by these paths.
            var root = harness.Fixture.Host.Scene.UIRoot;
            Assert.NotNull(root.Find("Battle/BattleDragFinish(Clone)/Victory/Items"));
            Assert.NotNull(root.Find("Battle/BattleDragFinish(Clone)/Button/Confirm"));
            // A card is turned before the button is pressed, through the node's click listener
            // rather than the card's own method.
            Tap(draw.Items[0].Node);
            draw.Node.Find("Button/" + button)!.GetComponent<UIButton>()!.OnClick();
        };
    }

    /// <summary>
    /// With no handler attached this does nothing, so a tap that was not wired up shows only in the
    /// later assertions.
    /// </summary>
    static void Tap(Platform.Engine.Node node) => UIEventListener.Get(node).onClick?.Invoke(node);

    static IEnumerable<string> Texts(BattleHarness harness) => harness.Log.Entries.Select(e => e.Text);

    [Fact]
    public void A_robbery_that_took_no_fragment_is_fought_again_with_the_same_target()
    {
        using var harness = new BattleHarness(speed: 4.2f);
        DrawThenPress(harness, "Again");
        harness.Play(m => m.StartBattle(new BattleSnatchValue { fragmentid = 5502, steal_type = 1, steal_id = 770001 }));

        Assert.Contains("result event FinishSnatchAgain", Texts(harness));
        // The two requests are taken in sending order and written as text, so that key and
        // arguments compare together. Equal lines mean that the second fight kept the fragment,
        // steal type and target.
        var requests = new[] { harness.Fixture.NextRequest(), harness.Fixture.NextRequest() }.Select(r => r.Key + " " + Amf3Text.Describe(r.Args));
        Assert.Equal(Enumerable.Repeat("16-3 {fragmentid: int 5502, steal_type: int 1, steal_id: int 770001}", 2), requests);
        Assert.Equal((BattleType.Snatch, true), (BattleFixture.Model.Type, BattleFixture.Model.IsBattle));
    }

    [Fact]
    public void The_arena_fight_replays_by_its_key_and_ends_on_the_report_screen()
    {
        using var harness = new BattleHarness(speed: 4.2f);
        // A stand-alone city node, hidden before the fight, makes it visible in the assertions
        // whether something switched it on between the fight and its replay.
        var city = new Platform.Engine.Node("City", harness.Fixture.Host.Scene.UIRoot);
        ModuleManager.City = city;
        city.SetActive(false);
        DrawThenPress(harness, "Replay");
        harness.Play(PlaybackTests.Starts["arena"]);
        Assert.Contains("result event FinishReplay", Texts(harness));
        Assert.False(city.ActiveSelf, "the city showed between the fight and its replay");

        harness.EveryFrame = null;
        harness.Fixture.Events.Clear();
        // Nothing is started here: the Replay button has already asked for the stored report, and
        // this call runs it to its end.
        harness.Play(_ => { });
        Assert.Contains("result Victory BattleReportFinish", Texts(harness));
        // Arguments are compared for 20-1 alone, where battle_key must name the arena fight; for
        // 14-6 the key is enough.
        Assert.Equal(["14-6", "20-1 {battle_key: \"arena\"}"], new[] { harness.Fixture.NextRequest(), harness.Fixture.NextRequest() }
            .Select(r => r.Key + (r.Key == "20-1" ? " " + Amf3Text.Describe(r.Args) : "")));
        Assert.True(city.ActiveSelf);
    }

    [Fact]
    public void The_plot_results_report_button_changes_nothing_and_its_lineup_button_closes_the_battle_for_the_lineup()
    {
        using var harness = new BattleHarness(speed: 4.2f);
        // Counts the frames on which the plot screen is found. Frame 2 presses Report and frame 3
        // Formation, so a final count of 3 proves that Report left the screen up and that
        // Formation ended it.
        int shown = 0;
        harness.EveryFrame = () =>
        {
            // From the second frame the screen is there: its buttons are bound when it starts.
            if (harness.Screen?.Node.GetComponentInChildren<BattlePeentoFinishController>() is not { } plot) return;
            if (++shown == 2) plot.Node.Find("Button/Report")!.GetComponent<UIButton>()!.OnClick();
            if (shown == 3) plot.Node.Find("Button/Formation")!.GetComponent<UIButton>()!.OnClick();
        };
        harness.Play(PlaybackTests.Starts["peento"]);
        Assert.Equal(3, shown);
        Assert.Equal(["result event FinishSendReport", "result event FinishCheckFormation"], Texts(harness).Where(t => t.StartsWith("result event", StringComparison.Ordinal)));
        // One more frame runs before the battle is expected closed and the lineup popup open.
        harness.Fixture.Frame();
        Assert.False(harness.Fixture.BattleOpen);
        Assert.NotNull(harness.Fixture.Host.Scene.UIRoot.GetComponentInChildren<CheckFormationPopup>());
        Assert.Equal(770001, CheckFormationPopup.UserId);
    }
}
