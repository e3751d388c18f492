using Game.Tests.Framework.Core;
using Platform.UI;
using TestServer;

namespace Game.Tests.Login;

/// <summary>
/// The game connection broken or silent while the loading screen waits for the player's initial data: the load ends
/// in its failure dialog within its time-out, and closing the dialog leads to a login whose load reaches the city.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LoadingFaultsLoopbackTests : IDisposable
{
    static readonly (int Dest, int Cmd)[] InitialPairs =
    [
        (2, 1), (2, 2), (3, 1), (3, 6), (3, 9), (3, 12), (3, 14), (6, 6), (27, 2), (31, 1),
        (31, 6), (36, 1), (36, 4), (36, 13), (3, 35), (24, 12), (3, 41), (36, 11), (2, 27),
    ];

    readonly LoginScreen mScreen = new();

    public void Dispose() => mScreen.Dispose();

    void LogIn()
    {
        var s = mScreen;
        var window = s.Live<AccountController>().FirstOrDefault()?.Node;
        s.Click("Bottom/EnterButton");
        s.Until(() => (window = s.Live<AccountController>().FirstOrDefault()?.Node) != null, "the account window");
        if (!OndraHelper.GetNode(window!, "NormalGame/Login")!.ActiveInHierarchy) s.Click(OndraHelper.GetNode(window!, "NormalGame/Register/Login")!);
        OndraHelper.Get<UIInput>(window!, "NormalGame/Login/Form/Username/Input")!.value = "hero01";
        OndraHelper.Get<UIInput>(window!, "NormalGame/Login/Form/Password/Input")!.value = "123456";
        s.Click(OndraHelper.GetNode(window!, "NormalGame/Login/Login")!);
        s.Until(() => s.Label("Bottom/AccountButton/Label") == "hero01" && s.Model.LoginAccount.password == "123456", "the login reply");
    }

    /// <summary>Whether the server has had <paramref name="key"/> among the requests it received since the last look.</summary>
    bool Received(string key)
    {
        try
        {
            while (true)
                if (mScreen.Game.NextRequestAsync(TimeSpan.FromMilliseconds(1)).GetAwaiter().GetResult().Key == key) return true;
        }
        catch (OperationCanceledException) { return false; }
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("silent")]
    public void A_lost_initial_data_reply_ends_in_the_load_failure_dialog_and_the_next_load_reaches_the_city(string fault)
    {
        var s = mScreen;
        s.UntilReady();
        s.Click("Bottom/Protocol/Box");
        LogIn();
        if (fault == "cut") s.Game.InjectFault(new ReplyFault { Dest = 2, Cmd = 1, Close = true });
        else foreach (var (dest, cmd) in InitialPairs) s.Game.InjectFault(new ReplyFault { Dest = dest, Cmd = cmd, Drop = true });
        s.Click("Bottom/EnterButton");
        // The archive arrives in real time; from the initial data's request on, frames of a quarter second.
        s.Until(() => Received("2-1"), "the initial data's first request");
        double asked = s.Host.Clock.Time;

        s.Until(() => s.Dialog?.uiText?.Text == LoadController.LoadFailedText, "the load failure dialog", seconds: 0.25f);
        Assert.InRange(s.Host.Clock.Time - asked, LoadController.InitialDataTimeout - 1, LoadController.InitialDataTimeout + 1);
        Assert.Null(s.UiChild(ModuleName.City));

        s.Click(s.Dialog!.yesButton!);
        s.UntilReady();
        // Only the name is remembered: the account window asks for the password again.
        LogIn();
        s.Click("Bottom/EnterButton");
        s.Until(() => s.UiChild(ModuleName.City) != null, "the city after the retry");
    }
}
