using Game.Tests.Framework.Core;
using Game.Tests.Login;
using Platform.UI;

namespace Game.Tests.Battle;

/// <summary>
/// The battle speed a player picks outlives the client: one start of the whole client against the loopback
/// server logs in, opens a battle mail's report and steps the speed button; it shuts down, and a second start
/// on the same data folder opens the next battle at that speed.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BattleSpeedRestartTests : IDisposable
{
    readonly string mData = Path.Combine(Path.GetTempPath(), "GameClient-speed", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(mData, recursive: true); } catch (IOException) { }
    }

    static void EnterTheCity(LoginScreen s)
    {
        s.UntilReady(remembered: s.Settings.HasKey("channelName"));
        var logged = false;
        s.Model.AddOnceObserver(LoginEventType.LOGIN_SUCCEED, _ => logged = true);
        s.Model.DoAccountLogin(new AccountValue { username = "hero01", password = "123456" });
        s.Until(() => logged, "the login");
        // The away report of the enter record would cover the battle screen's buttons; it is not what this test reads.
        s.Model.AddOnceObserver(LoginEventType.ENTER_SUCCEED, _ => GlobalModel.GetUser().gj = null);
        if (OndraHelper.Get<UIToggle>(s.Screen!.Node, "Bottom/Protocol/Box") is not { value: true }) s.Click("Bottom/Protocol/Box");
        s.Click("Bottom/EnterButton");
        s.Until(() => ModuleManager.City?.GetComponent<CityController>() is { IsStarted: true }, "the city");
    }

    static BattleController OpenTheReport(LoginScreen s)
    {
        ModelManager.GetModel<ReportModel>().DoReport("report-1");
        s.Until(() => s.Live<BattleController>().FirstOrDefault() is { IsStarted: true }, "the battle screen");
        return s.Live<BattleController>().Single();
    }

    static UISprite Speed(BattleController battle) => OndraHelper.GetSprite(battle, "Foreground/Bottom/Speed")!;

    // From the first start's step 2: 2 -> 3, and 2 -> 3 -> 1 -> 2.
    [Theory]
    [InlineData(1, 3, 4.2f)]
    [InlineData(3, 2, 2.8f)]
    public void The_speed_set_at_level_30_is_the_speed_of_the_next_battle_after_a_restart(int clicks, int step, float scale)
    {
        using (var first = new LoginScreen(realCity: true, dataPath: mData))
        {
            EnterTheCity(first);
            GlobalModel.GetUser().level = 30;
            var battle = OpenTheReport(first);
            Assert.Equal("speed_x2", Speed(battle).SpriteName);
            for (int i = 0; i < clicks; i++) first.Click(Speed(battle).Node);
            Assert.Equal(("speed_x" + step, scale), (Speed(battle).SpriteName, ModelManager.GetModel<BattleModel>().TimeScale));
        }

        // A real restart finds its server at the port it remembered; each test server here listens on a port of its own.
        using var second = new LoginScreen(realCity: true, dataPath: mData, before: s => s.Settings.SetInt("channelPort", s.Game.Port));
        EnterTheCity(second);
        var next = OpenTheReport(second);
        var model = ModelManager.GetModel<BattleModel>();
        Assert.Equal(("speed_x" + step, step, scale), (Speed(next).SpriteName, model.TimeStep, model.TimeScale));
    }
}
