/*
 * Runs item use from the bag model through a socket to a loopback server and back to the screen.
 * Each test names a fixture folder, which decides the server's reply; Connect starts the server
 * over it and joins the client to it, and UseAndWait sends the request and waits for the popup.
 * Nothing moves by itself: the waits step the scene between checks, so replies and views advance
 * on the test's own thread.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.Views.Popups;

/// <summary>
/// Using an item against the test server on loopback: a reply of several rewards opens the reward
/// popup through the bag model, a single silver reward only toasts.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ItemUseRewardLoopbackTests : IDisposable
{
    static readonly string Rewards = Path.Combine(AppContext.BaseDirectory, "Views", "Popups", "fixtures", "rewards");
    static readonly string Silver = Path.Combine(AppContext.BaseDirectory, "Views", "Popups", "fixtures", "silver");
    static readonly string SilverGold = Path.Combine(AppContext.BaseDirectory, "Views", "Popups", "fixtures", "silver-gold");

    readonly ViewScene mScene = new();
    /// <summary>
    /// Null until a test calls Connect, which is why Dispose stops it conditionally.
    /// </summary>
    GameServer? mServer;

    public ItemUseRewardLoopbackTests() => SampleRows.Add();

    public void Dispose()
    {
        mScene.Dispose();
        mServer?.Stop();
    }

    /// <summary>
    /// Call once per test, since a second call would overwrite mServer and leave the first server
    /// running.
    /// </summary>
    BagModel Connect(string fixtures)
    {
        mServer = new GameServer(fixtures);
        mServer.Start();
        var bag = ModelManager.GetModel<BagModel>();
        var router = SocketManager.GetInstance();
        router.Start("127.0.0.1", mServer.Port);
        Wait.Until(() => router.IsConnected, () => mScene.Step(0), "the connection");
        // The client can see itself connected before the server has registered the connection, so
        // both ends are awaited before a request goes out.
        Wait.Until(() => mServer.ConnectionCount == 1, what: "the server to hold the connection");
        return bag;
    }

    RewardPopup UseAndWait(BagModel bag)
    {
        bag.DoUseDirect(60001, 1, 0);
        Wait.Until(() => RewardPopup.Instance != null, () => mScene.Step(0), "the reward popup");
        // The instance exists as soon as the reply is handled; one ordinary frame more lets the
        // popup lay itself out before it is measured.
        mScene.Step();
        return RewardPopup.Instance!;
    }

    [Fact]
    public void Six_rewards_open_the_popup_with_two_rows_at_height_510_and_the_standard_settings()
    {
        var bag = Connect(Rewards);
        int succeeded = 0;
        bag.AddObserver(BagEventType.USE_ITEM_SUCCEED, _ => succeeded++);
        var popup = UseAndWait(bag);
        Assert.Equal(1, succeeded);
        Assert.Equal(6, popup.Data.Count);
        Assert.Equal(510, popup.Node.Find("Popup/Background")!.GetComponent<UISprite>()!.Height);
        // Rows are counted as distinct heights: six cells, four to a row, stand at two Y values.
        var rows = popup.Node.Find("Popup/ScollerView/Reward")!.Children.Select(c => c.LocalPosition.Y).Distinct().Count();
        Assert.Equal(2, rows);
        Assert.Equal((95, RewardPopup.DefaultTitle, "确 定"), (popup.Node.GetComponent<UIPanel>()!.Depth,
            popup.Node.Find("Popup/Title")!.GetComponent<UILabel>()!.Text, popup.Node.Find("Popup/Confirm/Label")!.GetComponent<UILabel>()!.Text));
        Assert.Null(popup.CloseHandler);
        Assert.Equal(0, popup.AnimaFlag);
    }

    [Theory]
    [InlineData("Popup/Confirm", 1)]
    [InlineData("Outside", 2)]
    public void The_popup_of_a_real_reply_reports_1_for_confirm_and_2_for_a_tap_outside(string where, int detail)
    {
        var popup = UseAndWait(Connect(Rewards));
        var closed = new List<object?>();
        popup.CloseHandler = d => closed.Add(d);
        // This popup opens with AnimaFlag 0, the scale-in, so the tap waits until the dialog has
        // its full size.
        mScene.StepFor(0.3f);
        // The dialog is 510 high, so its top edge is at 255 and a point at 480 is clear of it.
        var target = where == "Outside" ? new Node("Outside", mScene.Root) { LocalPosition = new Vector3(0, 480, 0) } : popup.Node.Find(where)!;
        mScene.Tap(target);
        Assert.Equal([(object)detail], closed);
        Assert.Null(RewardPopup.Instance);
    }

    [Fact]
    public void A_single_silver_reward_toasts_and_opens_no_popup()
    {
        var bag = Connect(Silver);
        int succeeded = 0;
        bag.AddObserver(BagEventType.USE_ITEM_SUCCEED, _ => succeeded++);
        // UseAndWait would time out here because no popup comes, so the success event marks the
        // reply's arrival instead.
        bag.DoUseDirect(60001, 1, 0);
        Wait.Until(() => succeeded == 1, () => mScene.Step(0), "the use reply");
        mScene.Step();
        var toast = Assert.Single(mScene.Live<LabelAlert>());
        Assert.Equal("您获得了 500 银币", toast.label!.Text);
        Assert.Null(RewardPopup.Instance);
    }

    [Fact]
    public void Two_gains_open_the_popup_even_when_the_first_alone_would_only_toast()
    {
        var popup = UseAndWait(Connect(SilverGold));
        Assert.Equal(2, popup.Data.Count);
        Assert.Empty(mScene.Live<LabelAlert>());
    }
}
