/*
 * Checks layout by numbers, without opening a window: a world is built at a given pixel size,
 * colliders are collected from its live nodes, and AssertInsideAndTappable maps them to pixels and
 * back. The three theories share the Shapes table and differ in the screen they bring up and in
 * how they wait for it to be ready. They change the static screen metrics, so they end by
 * restoring 640 x 1136 in a finally block.
 */
using System.Numerics;
using Game.Tests.Battle;
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.Login;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.Views;

/// <summary>
/// Windows of other shapes than the design's, narrower and wider, through the same mapping the window
/// draws and taps with: the login screen's buttons and agreement box, the city's navigation rows and a
/// battle's skip and speed buttons lie wholly inside the window, and a tap at each one's middle pixel
/// reaches it.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class WindowShapeTests
{
    /// <summary>
    /// Width over height is 0.75, 0.75, 1.33 and 1.78, against about 0.56 for the 640 x 1136
    /// design.
    /// </summary>
    public static TheoryData<int, int> Shapes() => new() { { 600, 800 }, { 450, 600 }, { 800, 600 }, { 1280, 720 } };

    /// <summary>The live colliders under <paramref name="root"/> that take taps.</summary>
    static List<UIBoxCollider> Touchable(Node root)
    {
        var all = new List<UIBoxCollider>();
        root.GetComponentsInChildren(all);
        // A disabled or hidden collider takes no taps, and one being destroyed is on its way out,
        // so none of these need to fit.
        return all.FindAll(c => c.Enabled && c.Node.ActiveInHierarchy && !c.Node.IsDestroying);
    }

    /// <summary>The collider's box in window pixels lies inside the window, and its middle pixel, mapped back, hits it.</summary>
    static void AssertInsideAndTappable(UIRoot ui, DesignSpace space, UIBoxCollider collider)
    {
        // Two opposite corners are enough for an unrotated box. The minimum and maximum are taken
        // after the mapping, so it does not matter which corner ends up on top in pixels.
        var box = collider.LocalBox;
        var corners = new[] { new Vector2(box.XMin, box.YMin), new Vector2(box.XMax, box.YMax) }
            .Select(c => collider.Node.TransformPoint(new Vector3(c, 0)))
            .Select(c => space.DesignToPixel(new Vector2(c.X, c.Y))).ToArray();
        float left = corners.Min(c => c.X), right = corners.Max(c => c.X), top = corners.Min(c => c.Y), bottom = corners.Max(c => c.Y);
        var where = $"{collider.Node.Path} on {space.PixelWidth}x{space.PixelHeight} spans x {left:0}..{right:0}, y {top:0}..{bottom:0}";
        // Half a pixel of slack absorbs rounding: on a window 800 wide a right edge of 800.4
        // passes and 800.6 fails.
        Assert.True(left >= -0.5f && top >= -0.5f && right <= space.PixelWidth + 0.5f && bottom <= space.PixelHeight + 0.5f, where);
        var middle = space.PixelToDesign(new Vector2((left + right) / 2, (top + bottom) / 2));
        var hit = ui.Raycast(middle);
        // A child of the collider's node counts as a hit; a node lying over the button from
        // elsewhere in the tree fails the check, and the message names it.
        Assert.True(hit != null && (hit == collider.Node || hit.IsChildOf(collider.Node)), $"{where}: a tap at its middle reaches {hit?.Path}");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_login_screen_fits_and_its_agreement_box_answers_a_tap(int width, int height)
    {
        try
        {
            using var screen = new LoginScreen(pixels: (width, height));
            screen.UntilReady();
            var space = screen.Host.Runtime.Screen;
            var ui = UIRoot.Find(screen.Host.Scene)!;
            var colliders = Touchable(screen.Screen!.Node);
            // The loop below checks whatever was found, so a missing agreement box or enter button
            // would pass silently without these two lines.
            Assert.Contains(colliders, c => c.Node.Path.EndsWith("Bottom/Protocol/Box", StringComparison.Ordinal));
            Assert.Contains(colliders, c => c.Node.Path.EndsWith("Bottom/EnterButton", StringComparison.Ordinal));
            foreach (var collider in colliders) AssertInsideAndTappable(ui, space, collider);

            var box = screen.Screen.Node.Find("Bottom/Protocol/Box")!;
            var toggle = box.GetComponent<UIToggle>()!;
            bool before = toggle.value;
            screen.Host.MovePointer(new Vector2(box.WorldPosition.X, box.WorldPosition.Y));
            // Press and release both come before the single step, so a tap that begins and ends
            // within one frame must still flip the toggle.
            screen.Host.PressPointer();
            screen.Host.ReleasePointer();
            screen.Step(1f / 60);
            Assert.NotEqual(before, toggle.value);
        }
        finally
        {
            Config.ApplyScreenSize(640, 1136);
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_citys_navigation_rows_fit(int width, int height)
    {
        try
        {
            using var world = new CityWorld(screen: (width, height));
            // Waits for the overlay to go and for the kept requests to reach zero.
            world.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the city's requests");
            var rows = Touchable(world.City.Node).FindAll(c => c.Node.Tag == "Navigation");
            // Guards against an empty or short list, for which the loop would prove little.
            Assert.True(rows.Count >= 5, "navigations found: " + rows.Count);
            foreach (var row in rows) AssertInsideAndTappable(UIRoot.Find(world.Scene.Host.Scene)!, world.Scene.Host.Runtime.Screen, row);
        }
        finally
        {
            Config.ApplyScreenSize(640, 1136);
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_battles_skip_and_speed_buttons_fit(int width, int height)
    {
        // The metrics are set before the harness is built, and the harness is given the same size.
        Config.ApplyScreenSize(width, height);
        try
        {
            using var harness = new BattleHarness(screen: (width, height));
            BattleFixture.Player.User.vip_lv = 5;
            harness.Begin(PlaybackTests.Starts["report-effects"]);
            // The button may not exist yet; comparing with true makes a null count as not ready,
            // so the wait goes on.
            harness.Until(() => harness.Screen != null && OndraHelper.GetButton(harness.Screen, "Foreground/Bottom/Skip")?.isEnabled == true, "the skip to be offered");
            var host = harness.Fixture.Host;
            foreach (var path in new[] { "Foreground/Bottom/Skip", "Foreground/Bottom/Speed" })
            {
                var node = harness.Screen!.Node.Find(path) ?? throw new InvalidOperationException("no " + path);
                // The shared check does not look at visibility, so a hidden button has to be
                // caught here.
                Assert.True(node.ActiveInHierarchy, path + " is hidden");
                AssertInsideAndTappable(UIRoot.Find(host.Scene)!, host.Runtime.Screen, node.GetComponent<UIBoxCollider>()!);
            }
        }
        finally
        {
            Config.ApplyScreenSize(640, 1136);
        }
    }
}
