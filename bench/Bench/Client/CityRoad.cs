using Game;
using Game.Tests.Login;
using Platform.UI;

namespace Bench.Client;

/// <summary>The road a player takes from the login screen into the city, as hero01, for the benchmarks that time or draw it.</summary>
static class CityRoad
{
    const string Account = "hero01", Password = "123456";

    /// <summary>Logs the account in and ticks the agreement, up to the tap on 进入游戏.</summary>
    /// <param name="remembered">The data folder remembers a server, so the login screen asks the operator nothing.</param>
    public static void LogIn(LoginScreen screen, bool remembered)
    {
        screen.UntilReady(remembered: remembered);
        var logged = false;
        screen.Model.AddOnceObserver(LoginEventType.LOGIN_SUCCEED, _ => logged = true);
        screen.Model.DoAccountLogin(new AccountValue { username = Account, password = Password });
        screen.Until(() => logged, "the account login");
        if (OndraHelper.Get<UIToggle>(screen.Screen!.Node, "Bottom/Protocol/Box") is not { value: true }) screen.Click("Bottom/Protocol/Box");
    }

    /// <summary>The tap on 进入游戏, then frames until the city has started.</summary>
    public static void Enter(LoginScreen screen)
    {
        screen.Click("Bottom/EnterButton");
        screen.Until(() => ModuleManager.City?.GetComponent<CityController>() is { IsStarted: true }, "the city");
    }
}
