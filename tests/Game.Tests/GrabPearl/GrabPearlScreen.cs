using Game.Tests.Guild;
using Platform.UI;
using TestServer;

namespace Game.Tests.GrabPearl;

/// <summary>
/// The pearl snatch opened as the dragon help panel opens it: the guild screen from the city's 军团 as veteran01 (the
/// seeded leader, 880002) with the activity building and "GrabPearl" asked for, against the loopback server. A test
/// may answer a pair with a file of its own folder (<see cref="Answer"/>).
/// </summary>
sealed class GrabPearlScreen : IDisposable
{
    static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "GrabPearl", "fixtures");
    public readonly GuildScreen Guild;

    public GrabPearlScreen(Action? before = null)
    {
        Guild = new GuildScreen(GuildWorld.Veteran(), open: false);
        GrabPearlWorld.Reset();
        (ArmyGroupModel.ShowType, ArmyGroupModel.activity_type) = (5, ModuleName.GrabPearl);
        before?.Invoke();
        Guild.Open();
    }

    public void Dispose()
    {
        GrabTeamBuyPopup.Instance?.Close();
        (ArmyGroupModel.ShowType, ArmyGroupModel.activity_type) = (0, "");
        Guild.Dispose();
        GrabPearlWorld.Reset();
    }

    /// <summary>Waits for the screen's first state to be drawn.</summary>
    public GrabPearlController Opened()
    {
        Until(() => Guild.World.Scene.Live<GrabPearlController>().SingleOrDefault()?.mData != null, "the snatch state");
        Guild.World.Settle(0.1f);
        return Screen;
    }

    public GrabPearlController Screen => Guild.World.Scene.Live<GrabPearlController>().Single();

    public void Until(Func<bool> condition, string what) => Guild.Until(condition, what);

    public ReceivedRequest Next(int dest, int cmd) => Guild.Next(dest, cmd);

    /// <summary>The next state request for <paramref name="type"/>; those for other types are skipped.</summary>
    public ReceivedRequest Info(int type)
    {
        for (int tries = 0; tries < 20; tries++)
        {
            var request = Next(9, 37);
            if (Convert.ToInt32(request.Args!["dragon_type"]) == type) return request;
        }
        throw new TimeoutException("no state request of type " + type);
    }

    public void Settle(float seconds) => Guild.World.Settle(seconds);

    public void Answer(int dest, int cmd, string name) =>
        File.Copy(Path.Combine(Fixtures, name), Path.Combine(Guild.World.Player.Folder, $"{dest}-{cmd}.json"), overwrite: true);

    public List<UIMountainsItemRenderer> Mountains() =>
        [.. Guild.World.Scene.Live<UIMountainsItemRenderer>().Where(c => c.Node.ActiveInHierarchy && c.Data != null)];

    public List<UIGtMemberItemRenderer> Members() =>
        [.. Guild.World.Scene.Live<UIGtMemberItemRenderer>().Where(c => c.Node.ActiveInHierarchy && c.Data != null)];

    public UIGtMemberItemRenderer Member(int userId) => Members().Single(c => ((MyCrewInfoValue)c.Data!).user_id == userId);

    public Alert OnlyAlert() => Assert.Single(Guild.World.Scene.Live<Alert>());

    public static void Click(UIButton? button) => button!.onClick.Invoke();
}
