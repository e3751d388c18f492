/*
 * Sends one hero light-up through the favour model and follows it to the notice or alert it
 * causes. The constructor attaches an observer that counts notices in mNotified; the test then
 * arranges a refusal if it needs one, sends, reads the outgoing request, and waits for the reply
 * before it checks the count and alerts.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;

namespace Game.Tests.Growth;

/// <summary>The favour model's light-up (27,5) against the test server, whose reply carries its result at the top level.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DaoHengModelTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    readonly DaoHengModel mModel;
    /// <summary>
    /// A count rather than a flag, so a notice sent twice for one reply fails the test.
    /// </summary>
    int mNotified;

    public DaoHengModelTests()
    {
        StateHooks.Alerts = new SharedAlerts();
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
        mModel = ModelManager.GetModel<DaoHengModel>();
        mModel.AddObserver(DaoHengEventType.ACTIVATE_HERO_RESULT, _ => mNotified++);
    }

    public void Dispose()
    {
        mPlayer.Dispose();
        mScene.Dispose();
    }

    [Fact]
    public void Before_any_choice_the_favour_hero_is_none_and_the_food_list_empty()
    {
        Assert.Equal(0, mModel.HeroTid);
        Assert.Empty(mModel.DaoHengFood);
    }

    [Theory]
    [InlineData(-1, "激活成功", 1, false)]
    [InlineData(0, "服务器说：激活失败[[]0]", 0, false)]
    [InlineData(99902, null, 0, true)]
    public void A_light_up_goes_out_as_given_and_its_reply_notifies_or_alerts_by_status(int status, string? toast, int notified, bool goldAlert)
    {
        if (status >= 0) mPlayer.Fail(27, 5, status);
        // An arbitrary id, easy to recognise when it comes back in the request's tid.
        mModel.HeroTid = 4711;

        mModel.DoActivateHeroRequest(new ASObject { ["hero_id"] = 1003, ["tid"] = mModel.HeroTid });

        var sent = mPlayer.Next(27, 5);
        // The count of 2 proves that the model adds no argument of its own to those given.
        Assert.Equal((1003, 4711, 2), (Convert.ToInt32(sent.Args!["hero_id"]), Convert.ToInt32(sent.Args["tid"]), sent.Args.Count));
        mPlayer.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");
        mScene.Step();
        Assert.Equal(notified, mNotified);
        Assert.Equal(toast, mScene.Live<LabelAlert>().SingleOrDefault()?.label!.Text);
        Assert.Equal(goldAlert, MoneyAlert.Instance != null);
    }
}
