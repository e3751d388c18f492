using Game.Tests.Framework.Core;
using Platform.Diagnostics;

namespace Game.Tests.Login;

/// <summary>The account window and role creation opened from their templates, two frames, destroyed, one frame:
/// no missing child, no error or warning line, and no observer left on the login model.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LoginWindowSweepTests : IDisposable
{
    static readonly string[] Watched =
    [
        LoginEventType.LOGIN_SUCCEED, LoginEventType.REGISTER_SUCCEED, LoginEventType.REGISTER_FAILED,
        LoginEventType.ENTER_SUCCEED, LoginEventType.ENTER_FAILED, LoginEventType.CREATE_FAILED,
    ];

    readonly LoginScene mScene = new("NW_TEST");

    public void Dispose() => mScene.Dispose();

    [Theory]
    [InlineData("Modules/Login/AccountWindow")]
    [InlineData("Modules/Create/CreateModule")]
    public void A_window_opens_cleanly_and_leaves_no_observer_behind(string template)
    {
        using var log = new LogCapture();
        var window = mScene.Open(template);
        mScene.Step(2);
        Assert.Contains(Watched, name => mScene.Model.HasObserver(name));

        window.Destroy();
        mScene.Step();

        Assert.Empty(log.Messages(LogLevel.Error).Concat(log.Messages(LogLevel.Warning)));
        Assert.DoesNotContain(Watched, name => mScene.Model.HasObserver(name));
    }
}
