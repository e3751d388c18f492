using Game.Tests.Login;
using TestServer;
using TestServer.Rules;

namespace Game.Tests.Score;

/// <summary>
/// The whole client headless against a test server that keeps score: the account book (kept in
/// <paramref name="store"/> when one is given, as scripts/play keeps it) with the rules answering from each
/// account's play state. <see cref="EnterCity"/> logs in as an account and waits in the city.
/// </summary>
sealed class ScoreWorld : IDisposable
{
    public readonly LoginScreen Screen;
    public RuleBook Rules { get; private set; } = null!;

    public ScoreWorld(string? store = null) =>
        Screen = new LoginScreen(realCity: true, before: s =>
        {
            var book = new AccountBook(FixtureStore.DefaultFolder, store);
            s.Game.Accounts = book;
            s.Content.Accounts = book;
            s.Game.Rules = Rules = new RuleBook(book, new Tables(Tables.DefaultFolder));
        });

    public AccountBook Book => Screen.Game.Accounts!;

    public void EnterCity(string account = "hero01", string password = "123456")
    {
        Screen.UntilReady();
        var logged = false;
        Screen.Model.AddOnceObserver(LoginEventType.LOGIN_SUCCEED, _ => logged = true);
        Screen.Model.DoAccountLogin(new AccountValue { username = account, password = password });
        Screen.Until(() => logged, "the login");
        Screen.Click("Bottom/Protocol/Box");
        Screen.Click("Bottom/EnterButton");
        Screen.Until(() => ModuleManager.City?.GetComponent<CityController>() is { IsStarted: true }, "the city");
        Screen.Settle();
    }

    public static GlobalModel Player => ModelManager.GetModel<GlobalModel>();

    public void Until(Func<bool> condition, string what) => Screen.Until(condition, what);

    public void Dispose() => Screen.Dispose();
}
