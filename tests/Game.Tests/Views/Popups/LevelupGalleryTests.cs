/*
 * Checks the level-up popup from a server push to its own closing. The constructor registers an
 * observer that opens the popup, then connects the client; PushLevel sets a starting level, pushes
 * the new one and steps the scene until the popup stands. The popup's close callback raises
 * mClosed, which the test reads around the five-second mark.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using TestServer;

namespace Game.Tests.Views.Popups;

/// <summary>
/// The level-up popup opened the way the city will open it, from the player state's level-up notice,
/// with the level pushed by the test server on loopback.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LevelupGalleryTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly GameServer mServer = new(Path.Combine(AppContext.BaseDirectory, "fixtures", "game"));
    readonly GlobalModel mModel;
    int mClosed;

    public LevelupGalleryTests()
    {
        mServer.Start();
        mModel = ModelManager.GetModel<GlobalModel>();
        // The gallery's opener: what the city does on a level-up.
        mModel.AddObserver(GlobalEventType.USER_LEVELUP, _ => LevelupPopup.Show(() => mClosed++));
        var router = SocketManager.GetInstance();
        router.Start("127.0.0.1", mServer.Port);
        Wait.Until(() => router.IsConnected, () => mScene.Step(0), "the connection");
        Wait.Until(() => mServer.ConnectionCount == 1, what: "the server to hold the connection");
    }

    public void Dispose()
    {
        mScene.Dispose();
        mServer.Stop();
    }

    /// <summary>
    /// Sets the user to the old level first, so that the pushed value is a rise and raises the
    /// notice. The new level travels as text and arrives in the user as a number.
    /// </summary>
    LevelupPopup PushLevel(int from, int to)
    {
        mModel.InitUser(new ASObject { ["id"] = 880000, ["nickname"] = "测试玩家", ["level"] = from });
        var change = new ASObject { ["list"] = new object[] { new ASObject { ["type"] = "level", ["value"] = to.ToString() } } };
        Wait.Done(mServer.PushAsync(new PushFrame(100, 101, change)));
        Wait.Until(() => LevelupPopup.Instance != null, () => mScene.Step(0), "the level-up popup");
        mScene.Step();
        return LevelupPopup.Instance!;
    }

    [Theory]
    [InlineData(29, 30, true)]
    [InlineData(30, 31, false)]
    public void A_pushed_level_opens_the_popup_with_the_lineup_row_only_when_a_slot_opens_and_it_closes_itself(int from, int to, bool row)
    {
        var popup = PushLevel(from, to);
        Assert.Equal(to, GlobalModel.GetUser().level);
        Assert.Equal(row, popup.Node.Find("Grid/HeroNumber")!.ActiveSelf);
        if (row)
            Assert.Equal(("5", "6"), (popup.Node.Find("Grid/HeroNumber/Start")!.GetComponent<Platform.UI.UILabel>()!.Text,
                popup.Node.Find("Grid/HeroNumber/End")!.GetComponent<Platform.UI.UILabel>()!.Text));
        // Brackets the timer: still open after 4.9 seconds, closed by 5.1. The five further
        // seconds at the end show that the callback is not repeated.
        mScene.StepFor(4.9f);
        Assert.Equal(0, mClosed);
        mScene.StepFor(0.2f);
        Assert.Equal(1, mClosed);
        Assert.Null(LevelupPopup.Instance);
        mScene.StepFor(5);
        Assert.Equal(1, mClosed);
    }
}
