using System.Numerics;
using Game.Tests.City;
using Game.Tests.State;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.StrongestMatch;

/// <summary>
/// A gallery scene of the weekly tournament's views over the city against the loopback server: a stand-in for the
/// tournament screen (the module's root at the screen's top middle) opens a view from the module's folder as its
/// child, as the screen will. Toasts and messages are recorded; the result screen of a replay plays out.
/// </summary>
sealed class StrongestMatchScene : IDisposable
{
    public readonly CityWorld World;
    public readonly RecordingHooks Hooks;
    public readonly Node Screen;
    public readonly List<(string Type, object? Data)> Events = [];

    public StrongestMatchScene()
    {
        World = new CityWorld();
        World.Player.Drain();
        Hooks = new RecordingHooks();
        Screen = new Node(ModuleName.StrongestMatch);
        PopupManager.AddPopup(Screen, false, false, ModuleManager.Parent);
    }

    public void Dispose()
    {
        // The lineup popup keeps its instance for the next test of the process: close it as a player would.
        foreach (var lineup in World.Scene.Live<CheckFormationPopup>()) lineup.Close();
        StrongestMatchReportPopup.Hide();
        RewardPopup.Hide();
        Hooks.Dispose();
        World.Dispose();
    }

    public StrongestMatchModel Model => ModelManager.GetModel<StrongestMatchModel>();

    public void Record(string type, object? data) => Events.Add((type, data));

    /// <summary>Opens the view of <paramref name="template"/> under the screen; <paramref name="before"/> sets it up
    /// before it starts, as the opener does.</summary>
    public T Open<T>(string template, Action<T>? before = null) where T : Component
    {
        var node = AssetManager.LoadAtModule(template, ModuleName.StrongestMatch)!.Instantiate(Screen);
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        var view = node.GetComponent<T>()!;
        before?.Invoke(view);
        World.Settle(0.05f);
        return view;
    }

    /// <summary>The bracket view as its openers show it: the record asked for first, then the view with its state.</summary>
    public StrongestMatchTeamFightView OpenBracket(int state)
    {
        if (state == StrongestMatchBracket.EliteState) Model.DoTopFightWededayList(12);
        else Model.DoTopFightLastList(1);
        var name = state == StrongestMatchBracket.EliteState ? StrongestMatchEventType.TOP_FIGHT_WEDEDAY_SUCCESS : StrongestMatchEventType.TOP_FIGHT_LAST_SUCCESS;
        bool arrived = false;
        NotificationObserver watch = _ => arrived = true;
        Model.AddObserver(name, watch);
        Until(() => arrived, "the bracket record");
        Model.RemoveObserver(name, watch);
        return Open<StrongestMatchTeamFightView>(StrongestMatchTeamFightView.TemplateName, v =>
        {
            v.eventHandler = Record;
            v.CurState = state;
            v.CurGid = 12;
            v.Data = Model.OpenTopFightWedndayRet;
        });
    }

    public void Until(Func<bool> condition, string what) => World.Until(condition, what);

    public void Settle(float seconds = 0.5f) => World.Settle(seconds);

    public ReceivedRequest Next(int dest, int cmd) => World.NextRequest(dest, cmd);

    public List<string> Requests() => World.Requests();

    public List<string> Toasts => Hooks.Matching("ShowToast:").ConvertAll(t => t["ShowToast:".Length..]);

    /// <summary>Answers the next (dest, cmd) with this body in place of the fixture's.</summary>
    public void Answer(int dest, int cmd, ASObject body) =>
        World.Player.Server.InjectFault(new ReplyFault { Dest = dest, Cmd = cmd, Body = Network.AMFCoder.Encode(body) });

    public List<T> Live<T>() where T : Component => World.Scene.Live<T>();

    public static void Click(UIButton? button) => button!.onClick.Invoke();
}
