using Game.Tests.Framework.Core;
using Platform.UI;
using TestServer;
using TestServer.Content;

namespace Game.Tests.Login;

/// <summary>
/// A new player from a cold start to the city through the real client against the loopback test
/// server, and the same player's next login, which reads the cached archive.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LoginRoadTests : IDisposable
{
    static readonly string[] InitialRequests =
    [
        "2-1", "2-2", "3-1", "3-6", "3-9", "3-12", "3-14", "6-6", "27-2", "31-1",
        "31-6", "36-1", "36-4", "36-13", "3-35", "24-12", "3-41", "36-11", "2-27",
    ];

    readonly LoginScreen mScreen = new();

    public void Dispose() => mScreen.Dispose();

    Platform.Engine.Node? AccountWindow => mScreen.Live<AccountController>().FirstOrDefault()?.Node;

    List<string> GameRequests()
    {
        var seen = new List<string>();
        while (true)
        {
            try { seen.Add(mScreen.Game.NextRequestAsync(TimeSpan.FromMilliseconds(100)).GetAwaiter().GetResult().Key); }
            catch (OperationCanceledException) { return seen; }
        }
    }

    void LogInThroughTheWindow(string password)
    {
        var s = mScreen;
        s.Click("Bottom/EnterButton");
        s.Until(() => AccountWindow != null, "the account window");
        var window = AccountWindow!;
        var name = OndraHelper.Get<UIInput>(window, "NormalGame/Login/Form/Username/Input")!;
        if (!OndraHelper.GetNode(window, "NormalGame/Login")!.ActiveInHierarchy) s.Click(OndraHelper.GetNode(window, "NormalGame/Register/Login")!);
        if (name.value.Length == 0) name.value = "hero01";
        Assert.Equal("hero01", name.value);
        OndraHelper.Get<UIInput>(window, "NormalGame/Login/Form/Password/Input")!.value = password;
        s.Click(OndraHelper.GetNode(window, "NormalGame/Login/Login")!);
        // The label already shows a remembered name, so only the password the reply keeps says the reply came.
        s.Until(() => s.Label("Bottom/AccountButton/Label") == "hero01" && s.Model.LoginAccount.password == password, "the login reply");
    }

    [Fact]
    public void A_new_player_logs_in_enters_loads_the_archive_and_reaches_the_city_and_the_next_login_reads_the_cache()
    {
        var s = mScreen;
        s.UntilReady();
        s.Click("Bottom/Protocol/Box");

        LogInThroughTheWindow("123456");
        s.Click("Bottom/EnterButton");
        s.Until(() => s.UiChild(ModuleName.Load) != null, "the loading screen");
        Assert.Equal("本地一服", Uri.UnescapeDataString(s.Settings.GetString("channelName")));
        Assert.Equal(s.Game.Port, s.Settings.GetInt("channelPort"));
        s.Until(() => s.UiChild(ModuleName.City) != null, "the city");

        var requests = GameRequests();
        Assert.Equal(["99-1", "1-2", .. InitialRequests], requests.Where(r => r != "1-4").ToList());
        Assert.Equal(1, s.Count("/qz2/Xml/test.rbin"));
        Assert.NotEmpty(XmlModel.GetAll<XmlHero>());
        Assert.Single(Directory.GetFiles(Path.Combine(s.Host.Runtime.Data.Path, ArchiveCache.Folder)));

        // The next login: only the name is remembered, so the window asks for the password again.
        s.Content.ClearRequests();
        GameManager.GetInstance().RetrunLogin();
        s.UntilReady();
        Assert.Equal("hero01", s.Label("Bottom/AccountButton/Label"));
        LogInThroughTheWindow("123456");
        s.Click("Bottom/EnterButton");
        s.Until(() => s.UiChild(ModuleName.City) != null, "the city again");
        Assert.Equal(0, s.Count("/qz2/Xml/test.rbin"));
    }
}
