using System.Numerics;
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.Framework.Net;

/// <summary>The gate every tap passes, on a headless scene through the input router against the test server: what a
/// tap that sent a request holds back (its button until the reply and the hold, its place for the hold), and what it
/// never holds (a tap that sent nothing, a toggle, a cell drawn for another row while the reply waits).</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TapGateTests : RouterFixture
{
    readonly ViewScene mScene = new();
    int mOpened;

    public TapGateTests()
    {
        Router.RegisterCallback(99, 1, Recorder("99-1"), true);
        Connect();
    }

    public override void Dispose()
    {
        mScene.Dispose();
        base.Dispose();
    }

    Node Button(string name, Action click, float y = 0, Node? parent = null)
    {
        var node = new Node(name, parent ?? mScene.Root) { LocalPosition = new Vector3(0, y, 0) };
        node.AddComponent<UISprite>().SetDimensions(120, 60);
        node.AddComponent<UIBoxCollider>();
        node.AddComponent<UIButton>().onClick.Add(click);
        mScene.Step();
        return node;
    }

    void Buy() => Router.PushMessage(99, 1, new ASObject { ["buy"] = 1 });

    /// <summary>The requests the server has had up to the one sent last.</summary>
    List<ReceivedRequest> Sent()
    {
        var all = new List<ReceivedRequest>();
        while (all.Count == 0 || all[^1].Sn < Router.LastSn) all.Add(NextRequest());
        return all;
    }

    void Answered() => Wait.Until(() => Router.KeptRequestCount == 0, () => mScene.Step(0), "the replies");

    void HeldAnswered() => Wait.Until(() => Router.KeptRequestCount == 0, () =>
    {
        Wait.Done(server.ReleaseHeldReplies());
        mScene.Step(0);
    }, "the held replies");

    [Fact]
    public void A_button_whose_tap_sent_a_request_takes_no_tap_until_the_reply_and_the_hold_and_others_are_never_held()
    {
        var buy = Button("Buy", Buy);
        var open = Button("Open", () => mOpened++, y: 200);

        // A reply held past the hold: the button waits for it, however long.
        server.InjectFault(new ReplyFault { Dest = 99, Cmd = 1, Hold = true });
        mScene.Tap(buy);
        Assert.Single(Sent());
        int sent = Router.LastSn;
        mScene.StepFor(1f);
        mScene.Tap(buy);
        Assert.Equal(sent, Router.LastSn);
        HeldAnswered();
        mScene.Tap(buy);
        Assert.Equal(sent + 1, Router.LastSn);
        Answered();

        // A tap that sends nothing (a popup opened) and a toggle are never held, however quick.
        mScene.Tap(open);
        mScene.Tap(open);
        Assert.Equal(2, mOpened);
        // A switch whose every change is told to the server.
        var tab = new Node("Switch", mScene.Root) { LocalPosition = new Vector3(0, -200, 0) };
        tab.AddComponent<UISprite>().SetDimensions(120, 60);
        tab.AddComponent<UIBoxCollider>();
        var toggle = tab.AddComponent<UIToggle>();
        mScene.Step();
        toggle.onChange.Add(Buy);
        sent = Router.LastSn;
        bool before = toggle.value;
        mScene.Tap(tab);
        Assert.NotEqual(before, toggle.value);
        mScene.Tap(tab);
        Assert.Equal((before, sent + 2), (toggle.value, Router.LastSn));
    }

    [Fact]
    public void Within_the_hold_a_tap_where_the_button_stood_reaches_nothing_and_after_it_the_new_button_takes_it()
    {
        var buy = Button("Buy", Buy);
        mScene.Tap(buy);
        Answered();
        // The reply swapped another button in under the finger.
        buy.SetActive(false);
        var other = Button("Claim", Buy);
        int sent = Router.LastSn;
        mScene.Tap(other);
        Assert.Equal(sent, Router.LastSn);
        mScene.StepFor(ReplyGate.HoldSeconds);
        mScene.Tap(other);
        Assert.Equal(sent + 1, Router.LastSn);
    }

    [Fact]
    public void A_list_cell_drawn_for_another_row_while_its_reply_waits_takes_taps_again_once_the_hold_is_over()
    {
        var cell = new Node("Cell", mScene.Root).AddComponent<UIItemRenderer>();
        cell.Data = "row 1";
        var buy = Button("Buy", Buy, parent: cell.Node);

        server.InjectFault(new ReplyFault { Dest = 99, Cmd = 1, Hold = true });
        mScene.Tap(buy);
        int sent = Router.LastSn;
        mScene.StepFor(ReplyGate.HoldSeconds);
        mScene.Tap(buy);
        Assert.Equal(sent, Router.LastSn);
        cell.Data = "row 2";
        mScene.Tap(buy);
        Assert.Equal(sent + 1, Router.LastSn);
        HeldAnswered();
    }
}
