using Game.Tests.BossBattle;
using Game.Tests.State;
using Game.Tests.Views;
using TestServer;

namespace Game.Tests.TreasureMap;

/// <summary>
/// The treasure-map team's room over the sample player on loopback, where the test server plays the second player:
/// opened as the bag opens it (the map 12207 used, captain alone) or as an accepted invitation does (member).
/// </summary>
sealed class TreasureMapScreen : IDisposable
{
    public const int Map = 12207;
    readonly BossScreen mScene = new();

    public ViewScene Scene => mScene.Scene;
    public RecordingHooks Alerts => mScene.Alerts;
    public TreasureMapModel Model => ModelManager.GetModel<TreasureMapModel>();

    public void Dispose()
    {
        GrabTeamBuyPopup.Instance?.Close();
        mScene.Dispose();
    }

    /// <summary>Uses the map from the bag's model and waits for the room.</summary>
    public TreasureMapController OpenAsCaptain()
    {
        ModelManager.GetModel<BagModel>().DoUseTreasureMap(Map);
        Next(38, 1);
        Until(() => Room != null, "the room");
        Scene.Step();
        return Room!;
    }

    /// <summary>Accepts the city's invitation of the captain 880002 and waits for the room.</summary>
    public TreasureMapController OpenAsMember()
    {
        Model.DoJoin(3, "team-7", 0);
        Until(() => Room != null, "the room");
        Scene.Step();
        return Room!;
    }

    public TreasureMapController? Room => Scene.Live<TreasureMapController>().SingleOrDefault();

    public void Until(Func<bool> condition, string what) => mScene.Until(condition, what);

    public ReceivedRequest Next(int dest, int cmd) => mScene.Next(dest, cmd);

    public List<ReceivedRequest> Requests() => mScene.Requests();

    public void Push(int dest, int cmd) => mScene.Push(dest, cmd);

    /// <summary>Opens the invite popup and waits for its friend list.</summary>
    public TreasureMapInviteController OpenInvite(TreasureMapController room)
    {
        room.OnInvite();
        Until(() => room.mTreasureMapInviteController?.mListFriend != null, "the friend list");
        Scene.Step();
        return room.mTreasureMapInviteController!;
    }

    public List<TreasureMapFriendRender> Cells(TreasureMapInviteController popup) =>
        [.. popup.mLayout!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<TreasureMapFriendRender>()!)];
}
