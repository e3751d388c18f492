/*
 * Drives the two places where a gift code can be typed, the popup opened through ModuleManager and
 * the page inside the hub, and compares the (25,11) request each one sends. A test types into the
 * input, taps the button, reads the request from the sample player and waits for the answer to
 * reach the recorded hooks. Tests that use both places close the hub between them.
 */
using Game.Tests.Activity;
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Game.Tests.Views;

namespace Game.Tests.Shop;

/// <summary>Gift codes against the test server: the settings' popup and the hub's page send the same request, and
/// each answer is toasted once, the code left in the field.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GiftCodeTests : IDisposable
{
    readonly HubWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    ActiveNumController Popup()
    {
        ModuleManager.Show(ActiveNumController.Module);
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        return mWorld.Scene.Live<ActiveNumController>().Single();
    }

    /// <summary>
    /// An empty code is sent like any other and gets the same answer as an unknown one, so the
    /// popup has no local check for it.
    /// </summary>
    [Theory]
    [InlineData("VIP888", "ShowToast:兑换成功，获得元宝x100")]
    [InlineData("USED01", "ShowToast:该兑换码已被使用")]
    [InlineData("NOSUCH", "ShowToast:兑换码不存在")]
    [InlineData("", "ShowToast:兑换码不存在")]
    public void The_popup_sends_the_code_as_typed_and_toasts_the_answer_once(string code, string toast)
    {
        var popup = Popup();
        Assert.Equal("", popup.Input!.value);
        popup.Input.value = code;
        // Recording starts after the popup is open, so the calls compared below stem from the tap.
        using var hooks = new RecordingHooks();
        mWorld.Scene.Tap(popup.ActiveNumButton!.Node);
        Assert.Equal(code, mWorld.Player.Next(25, 11).Args!["activeNum"]);
        mWorld.Player.Until(() => hooks.Matching("ShowToast").Count > 0, "the answer");
        // The extra time gives a second toast the chance to appear. The filter below is the wider
        // Show, so another kind of message would break the equality as well.
        mWorld.Scene.StepFor(0.2f);
        Assert.Equal([toast], hooks.Matching("Show"));
        Assert.Equal(code, popup.Input.value);
        Assert.False(popup.Node.IsDestroyed);
    }

    [Fact]
    public void The_hub_page_sends_the_same_request_and_the_popups_close_button_closes_it()
    {
        var page = mWorld.Page<GiftCodeController>(GiftCodeController.Module, 7);
        mWorld.Scene.Step();
        page.Input!.value = "VIP888";
        using (var hooks = new RecordingHooks())
        {
            mWorld.Scene.Tap(page.ExchangeButton!.Node);
            var args = mWorld.Player.Next(25, 11).Args!;
            // The whole key list is compared, so an extra argument from the page would fail here.
            Assert.Equal(["activeNum"], args.Keys);
            Assert.Equal("VIP888", args["activeNum"]);
            mWorld.Player.Until(() => hooks.Matching("ShowToast:兑换成功").Count == 1, "the answer");
        }
        mWorld.Close();
        var popup = Popup();
        mWorld.Scene.Tap(popup.CloseButton!.Node);
        mWorld.Scene.Step();
        Assert.Empty(mWorld.Scene.Live<ActiveNumController>());
    }

    [Fact]
    public void A_double_tap_on_either_exchange_sends_the_code_once_and_a_tap_after_the_hold_again()
    {
        var popup = Popup();
        popup.Input!.value = "VIP888";
        // The helper does the tapping and returns a request it saw, whose code is then checked.
        // Both exchanges go through it, as each button has to hold back a second tap itself.
        var sent = DoubleTap.SendsOnceThenAgainAfterTheHold(mWorld.Scene, mWorld.Player.Server, popup.ActiveNumButton!.Node, 25, 11);
        Assert.Equal("VIP888", sent.Args!["activeNum"]);
        mWorld.Close();

        var page = mWorld.Page<GiftCodeController>(GiftCodeController.Module, 7);
        mWorld.Scene.Step();
        page.Input!.value = "USED01";
        sent = DoubleTap.SendsOnceThenAgainAfterTheHold(mWorld.Scene, mWorld.Player.Server, page.ExchangeButton!.Node, 25, 11);
        Assert.Equal("USED01", sent.Args!["activeNum"]);
    }
}
