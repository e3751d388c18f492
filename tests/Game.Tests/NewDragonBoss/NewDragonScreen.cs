using Game.Tests.Guild;
using Platform.UI;
using TestServer;

namespace Game.Tests.NewDragonBoss;

/// <summary>
/// The dragon gods opened as a player opens them: the guild screen from the city's 军团 as veteran01, its activity
/// building, then the activity "龙神", against the loopback server. A test may answer a pair with a file of its own
/// folder before the screen opens (<see cref="Answer"/>).
/// </summary>
sealed class NewDragonScreen : IDisposable
{
    static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "NewDragonBoss", "fixtures");
    public readonly GuildScreen Guild = new(GuildWorld.Veteran(), open: false);

    public void Dispose()
    {
        (ArmyGroupModel.ShowType, ArmyGroupModel.activity_type) = (0, "");
        Guild.Dispose();
    }

    public void Answer(int dest, int cmd, string name) =>
        File.Copy(Path.Combine(Fixtures, name), Path.Combine(Guild.World.Player.Folder, $"{dest}-{cmd}.json"), overwrite: true);

    /// <summary>The guild's activity window, then its entry "龙神"; waits for the screen's first view.</summary>
    public NewDragonBossBattleController Open()
    {
        Guild.Open();
        Guild.ShowsMain();
        var main = Guild.Screen.armyGroupMainWin!;
        Guild.Until(() => main.Cell(200005)!.Data != null, "the activity building");
        GuildScreen.Click(main.Cell(200005)!.buildBtn!.Node);
        var win = Guild.Screen.armyActivityWin!;
        Guild.Until(() => win.IsShowing && win.mTopList!.DataProvider?.Count == 4, "the activities");
        Guild.World.Settle(0.1f);
        var entry = Guild.World.Scene.Live<UIArmyActivityBtnItemRenderer>()
            .Single(c => c.Node.ActiveInHierarchy && c.Data is MoreActivityBtnValue { moduleName: ModuleName.DragonBossBattle });
        Guild.World.Player.Drain();
        GuildScreen.Click(entry.mActivityIcon!.Node);
        Until(() => Guild.World.Scene.Live<NewDragonBossBattleController>().SingleOrDefault() is { } s
            && (s.mBossBattle?.Data != null || s.mBossInfo?.Data != null), "the dragons");
        Guild.World.Settle(0.1f);
        return Screen;
    }

    public NewDragonBossBattleController Screen => Guild.World.Scene.Live<NewDragonBossBattleController>().Single();

    public void Until(Func<bool> condition, string what) => Guild.Until(condition, what);

    public ReceivedRequest Next(int dest, int cmd) => Guild.Next(dest, cmd);

    public void Settle(float seconds) => Guild.World.Settle(seconds);

    public Alert OnlyAlert() => Assert.Single(Guild.World.Scene.Live<Alert>());

    public static void Click(UIButton? button) => button!.onClick.Invoke();
}
