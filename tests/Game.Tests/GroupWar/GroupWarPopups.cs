using Game.Tests.Framework.Net;
using Game.Tests.State;
using Game.Tests.Views;
using Platform.Engine;
using TestServer;

namespace Game.Tests.GroupWar;

/// <summary>
/// The guild war's side popups as their gallery scene hosts them until the preliminary screen and the final map open
/// them: each made from its template under a screen in the city's module layer, over the sample player on loopback,
/// with recorded alerts and toasts. The server answers from a copy of the play fixtures; a test may swap a reply for
/// one of this folder's own (<see cref="Answer"/>) or push one.
/// </summary>
sealed class GroupWarPopups : IDisposable
{
    static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "GroupWar", "fixtures");
    public readonly ViewScene Scene = new();
    public readonly SamplePlayer Player;
    public readonly RecordingHooks Alerts;
    public readonly Node Screen;

    public GroupWarPopups()
    {
        var layer = Scene.AddModuleLayer();
        Screen = new Node("GroupWarGallery", layer);
        Player = new SamplePlayer(Scene);
        Player.Drain();
        Alerts = new RecordingHooks();
        Model.Day = 1;
        Model.ResetRecord();
    }

    public void Dispose()
    {
        Model.Day = -1;
        Model.ResetRecord();
        Model.RemoveObserver(GroupWarEventType.GET_CHAT_LIST_SUCCEED);
        RewardPopup.Hide();
        Alerts.Dispose();
        Player.Dispose();
        Scene.Dispose();
    }

    public static GroupWarModel Model => ModelManager.GetModel<GroupWarModel>();

    /// <summary>Makes the popup of <paramref name="template"/> under the gallery screen; <paramref name="setUp"/> runs
    /// before it starts (as an opener sets its fields).</summary>
    public T Open<T>(string template, Action<T>? setUp = null) where T : Component
    {
        var popup = GroupWarViews.Open<T>(template, Screen) ?? throw new InvalidOperationException("no template " + template);
        setUp?.Invoke(popup);
        Scene.Step();
        Scene.Step();
        return popup;
    }

    public void Until(Func<bool> condition, string what) => Wait.UntilReplied(condition, () => Scene.Step(), what);

    /// <summary>Frames for <paramref name="seconds"/> of the clock (for the client to send, the server to answer and
    /// take what follows), then every request the server took.</summary>
    public List<ReceivedRequest> Requests(float seconds = 0.3f)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            Scene.Step();
            Thread.Sleep(2);
        }
        var all = new List<ReceivedRequest>();
        while (Player.Server.TryTakeRequest(out var request)) all.Add(request);
        return all;
    }

    /// <summary>The dest-40 requests taken as "cmd:key=value,..." with the keys in order.</summary>
    public List<string> Sent(float seconds = 0.3f) =>
        [.. Requests(seconds).Where(r => r.Dest == 40).Select(r => r.Cmd + ":" + string.Join(",", r.Args!.OrderBy(a => a.Key).Select(a => a.Key + "=" + a.Value)))];

    /// <summary>Answers (40, cmd) from now on with this folder's file <paramref name="name"/>.</summary>
    public void Answer(int cmd, string name) =>
        File.Copy(Path.Combine(Fixtures, name), Path.Combine(Player.Folder, $"40-{cmd}.json"), overwrite: true);

    public void Push(int dest, int cmd, ASObject body) => Wait.Done(Player.Server.PushAsync(new PushFrame(dest, cmd, body, Time: 0)));
}
