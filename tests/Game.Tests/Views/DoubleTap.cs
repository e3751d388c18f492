using System.Numerics;
using Game.Tests.Framework.Net;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.Views;

/// <summary>
/// A quick player's double tap on a screen over loopback, through the input router: the second tap comes 80 ms after
/// the first, once the first's replies have been answered and handled (the waiting overlay has gone and takes nothing);
/// a third tap comes after the hold. The first and the third each send the button's request, the second nothing.
/// </summary>
static class DoubleTap
{
    /// <summary>Seconds between the two taps of a quick double tap.</summary>
    public const float Apart = 0.08f;

    /// <summary>A tap's two frames (<see cref="ViewScene.TapAt"/>).</summary>
    const float TapSeconds = 2f / 60;

    /// <summary>Taps <paramref name="button"/> three times as the summary says and checks what reached the server:
    /// (dest, cmd) from the first and the third tap, nothing from the second. Returns the third tap's request.</summary>
    public static ReceivedRequest SendsOnceThenAgainAfterTheHold(ViewScene scene, GameServer server, Node button, int dest, int cmd) =>
        SendsOnceThenAgainAfterTheHold(scene, server, () => button, dest, cmd);

    /// <summary>The same for a button the reply may move (a list cell drawn again in another order): the second tap
    /// lands where the first did, whatever lies there now, and the third finds the button again.</summary>
    public static ReceivedRequest SendsOnceThenAgainAfterTheHold(ViewScene scene, GameServer server, Func<Node> button, int dest, int cmd)
    {
        var socket = SocketManager.GetInstance();
        var at = Centre(button());
        var (firstStart, firstEnd) = Tap(scene, socket, button(), at, "the first tap");
        Assert.Contains(Received(server, firstEnd), r => (r.Dest, r.Cmd) == (dest, cmd) && r.Sn > firstStart);
        Wait.Until(() => socket.KeptRequestCount == 0, () => scene.Step(0), "the first tap's replies");
        Assert.False(ConnectAlert.Instance is { IsBlocking: true }, "the waiting overlay is up: it would take the second tap");

        scene.Step(Apart - TapSeconds);
        int before = socket.LastSn;
        scene.TapAt(at);
        Assert.True(socket.LastSn == before, $"the second tap sent a request, reaching {scene.HitAt(at)?.Path}");
        scene.StepFor(ReplyGate.HoldSeconds);
        var third = button();
        var (thirdStart, thirdEnd) = Tap(scene, socket, third, Centre(third), "the tap after the hold");
        var sent = Received(server, thirdEnd);
        Assert.DoesNotContain(sent, r => (r.Dest, r.Cmd) == (dest, cmd) && r.Sn <= thirdStart);
        return Assert.Single(sent, r => (r.Dest, r.Cmd) == (dest, cmd) && r.Sn > thirdStart);
    }

    /// <summary>A tap that must send something: the numbers of the requests before and after it.</summary>
    static (int Before, int After) Tap(ViewScene scene, SocketManager socket, Node button, Vector2 at, string what)
    {
        Reaches(scene, button, at);
        int before = socket.LastSn;
        scene.TapAt(at);
        Assert.True(socket.LastSn > before, what + " sent nothing");
        return (before, socket.LastSn);
    }

    static void Reaches(ViewScene scene, Node button, Vector2 at)
    {
        var hit = scene.HitAt(at);
        Assert.True(hit == button || hit?.IsChildOf(button) == true, $"a tap on {button.Path} reaches {hit?.Path ?? "nothing"}");
    }

    /// <summary>The centre of the button's touch box (a cell fitted into its row has moved it off the node's origin).</summary>
    static Vector2 Centre(Node button)
    {
        var at = button.GetComponent<UIBoxCollider>() is { } box ? button.TransformPoint(new Vector3(box.LocalBox.Center, 0)) : button.WorldPosition;
        return new Vector2(at.X, at.Y);
    }

    /// <summary>The requests the server has had up to the one numbered <paramref name="sn"/>, which was sent.</summary>
    static List<ReceivedRequest> Received(GameServer server, int sn)
    {
        var all = new List<ReceivedRequest>();
        do all.Add(Wait.Result(server.NextRequestAsync(Wait.Deadline)));
        while (all[^1].Sn < sn);
        return all;
    }
}
