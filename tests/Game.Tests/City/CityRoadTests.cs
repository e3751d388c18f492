/*
 * Drives the client through LoginScreen from the login screen to a started CityController, once
 * with an existing account and once through RegisterAndCreate. Each stage waits with Until for its
 * visible result before the next tap, because the replies come from the loopback server.
 * Afterwards Drain lists the requests the server received, and the tests compare their order, the
 * badges and the saved settings.
 */
using Game;
using Game.Tests.Framework.Core;
using Game.Tests.Login;
using TestServer;

namespace Game.Tests.City;

/// <summary>The whole road headless through the real client and the loopback server, from an empty data folder: an
/// existing account logs in on the login screen, enters, loads and stands in the city; a new one registers in the
/// account window and creates its role on the way.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CityRoadTests
{
    /// <summary>
    /// Dest 23 with Cmd 1 reads "23,1", the form used in the expected lists.
    /// </summary>
    static string Key(ReceivedRequest r) => r.Dest + "," + r.Cmd;

    /// <summary>
    /// Takes requests in order of arrival until none comes for 200 milliseconds, so the exception
    /// caught below is the normal end of the loop. What it takes is gone from the queue, and a
    /// second call returns only later requests.
    /// </summary>
    internal static List<string> Drain(LoginScreen s)
    {
        var all = new List<string>();
        while (true)
        {
            try { all.Add(Key(Framework.Net.Wait.Result(s.Game.NextRequestAsync(TimeSpan.FromMilliseconds(200))))); }
            catch (Exception e) when (e is TimeoutException or AggregateException or OperationCanceledException) { return all; }
        }
    }

    [Fact]
    public void An_existing_account_goes_from_the_login_screen_into_the_city_which_asks_in_order_and_draws_its_badges()
    {
        using var s = new LoginScreen(realCity: true);
        s.UntilReady();
        var logged = false;
        // The observer is added before the login is sent, so the event cannot pass unnoticed.
        s.Model.AddOnceObserver(LoginEventType.LOGIN_SUCCEED, _ => logged = true);
        s.Model.DoAccountLogin(new AccountValue { username = "hero01", password = "123456" });
        s.Until(() => logged, "the login");
        s.Click("Bottom/Protocol/Box");
        s.Click("Bottom/EnterButton");
        s.Until(() => ModuleManager.City?.GetComponent<CityController>() is { IsStarted: true }, "the city");
        s.Settle();
        var road = Drain(s);
        var enter = road.IndexOf("1,2");
        // The search starts at the "1,2" entry, so the list compared below begins with the first
        // "23,1" after entering. That key comes up twice in the list, which is why the start
        // matters.
        var city = road.FindIndex(enter, k => k == "23,1");
        Assert.True(enter >= 0 && city > enter, string.Join(" ", road));
        // "24,27" is filtered out before the fifteen are taken, so it may fall anywhere without
        // shifting the others.
        Assert.Equal(new[] { "23,1", "2,12", "1,88", "22,1", "22,5", "23,1", "24,3", "24,5", "24,9", "25,2", "32,7", "23,3", "24,42", "22,3", "21,9" },
            road.Skip(city).Where(k => k != "24,27").Take(15));

        s.FastForward(14);
        // Only these four keys are kept, so other requests sent in the meantime do not disturb the
        // order being checked.
        Assert.Equal(new[] { "14,4", "4,11", "14,10", "16,1" }, Drain(s).Where(k => k is "14,4" or "4,11" or "14,10" or "16,1"));
        var controller = ModuleManager.City!.GetComponent<CityController>()!;
        Assert.True(CityWorld.HasRedDot(controller.GetNavigation("Friend")!));
        Assert.False(CityWorld.HasRedDot(controller.GetNavigation("Dungeon")!));
        Assert.True(controller.GetNavigation("Linkage")!.FindChild("Locker")!.ActiveSelf);
        Assert.False(controller.GetNavigation("Equip")!.FindChild("Locker")!.ActiveSelf);
        // Reads the file itself, not the settings object, which shows that the values reached the
        // disk.
        var settings = File.ReadAllText(Path.Combine(s.Host.Runtime.Data.Path, Platform.Storage.LocalSettings.FileName));
        Assert.Contains("channelName", settings);
        Assert.Contains("xmlversion", settings);
    }

    /// <summary>Registers <paramref name="account"/> in the account window, enters and presses 创建 with the name the
    /// creation screen offers, which it returns.</summary>
    /// <summary>Registers <paramref name="account"/> and makes its role of <paramref name="sex"/> (1 male, 2 female) with
    /// the name the creation screen draws; the role's name.</summary>
    internal static string RegisterAndCreate(LoginScreen s, string account, int sex = 1)
    {
        s.Click("Bottom/Protocol/Box");
        // With no account yet, this tap brings up the account window instead of entering.
        s.Click("Bottom/EnterButton");
        s.Until(() => s.Live<AccountController>().Any(), "the account window");
        var window = s.Live<AccountController>().Single().Node;
        Assert.True(window.Find("NormalGame/Register")!.ActiveInHierarchy, "a first start offers the registration");
        // Both password fields get the same text, and the values are set on the inputs directly,
        // without typing.
        foreach (var (path, text) in new[] { ("Username", account), ("Password1", "pw01"), ("Password2", "pw01") })
            window.Find("NormalGame/Register/Form/" + path + "/Input")!.GetComponent<Platform.UI.UIInput>()!.value = text;
        s.Click(window.Find("NormalGame/Register/Register")!);
        // Registering also logs in: the account button then carries the new name. Only after that
        // does the second tap on the enter button lead on to role creation.
        s.Until(() => s.Label("Bottom/AccountButton/Label") == account, "the registration's login");

        s.Click("Bottom/EnterButton");
        s.Until(() => ModuleManager.Current?.Name == ModuleName.Create, "role creation");
        var create = ModuleManager.Current!;
        s.Step(1f / 60);
        // The screen starts on sex 1, so only 2 needs a tap; for 1 the wait below just confirms
        // it.
        if (sex == 2) s.Click(create.Find("AnchorBottom/Girl")!);
        s.Until(() => create.GetComponent<CreateCharacterController>()?.Sex == sex, "the sex");
        s.Click(create.Find("AnchorBottom/NextStep")!);
        // The screen has filled in this name itself. It is read before the create button is
        // pressed, so the caller can compare it with the role's nickname.
        var name = create.Find("AnchorBottom/Nickname")!.GetComponent<Platform.UI.UIInput>()!.value;
        Assert.NotEmpty(name);
        s.Click(create.Find("AnchorBottom/Create")!);
        return name;
    }

    [Fact]
    public void A_new_account_registers_creates_a_role_loads_and_stands_in_the_city()
    {
        using var s = new LoginScreen(realCity: true);
        s.UntilReady();
        var name = RegisterAndCreate(s, "road01");
        s.Until(() => ModuleManager.City?.GetComponent<CityController>() is { IsStarted: true }, "the city");
        s.Settle();

        var road = Drain(s);
        var login = road.IndexOf("99,1");
        // IndexOf gives -1 for a missing key. As "99,1" must be present, a missing "1,1" or "1,2"
        // also fails the comparisons.
        Assert.True(login >= 0 && road.IndexOf("1,1") > login && road.IndexOf("1,2") > road.IndexOf("1,1"), string.Join(" ", road));
        Assert.Equal(new[] { "23,1", "2,12", "1,88" }, road.SkipWhile(k => k != "23,1").Take(3));
        Assert.Equal(name, GlobalModel.GetUser().nickname);
        Assert.Equal(ModuleName.City, ModuleManager.City!.Name);
        var settings = s.Settings;
        // The user name is remembered for the next start, but no password key is stored.
        Assert.Equal(("road01", false), (settings.GetString("username"), settings.HasKey("password")));
        Assert.True(settings.HasKey("channelName") && settings.HasKey("xmlversion"));
    }
}
