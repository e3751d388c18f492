using Game.Tests.City;
using Game.Tests.Framework.Net;
using Game.Tests.State;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.HeroRank;

/// <summary>
/// The ranked season's screen opened over the city against the loopback server as the enter record's player (VIP 2,
/// 1,000 gold): the season state of the fixtures has both races running. Toasts and messages are recorded; a replay's
/// result screen is confirmed as a player would.
/// </summary>
sealed class HeroRankScreen : IDisposable
{
    public readonly CityWorld World;
    public readonly RecordingHooks Hooks;

    public HeroRankScreen(Action<ASObject>? profile = null, bool open = true, (int Width, int Height)? screen = null)
    {
        World = new CityWorld(profile, screen: screen);
        // The city's power reply comes first: it would show its change over the season's screen.
        World.Settle(0.5f);
        World.Player.Drain();
        Hooks = new RecordingHooks();
        // The login's server list, whose names the hall of fame shows.
        var channels = LoginModel.GetInstance().ChannelCollection;
        channels.Add(new ChannelValue { serverid = "1", name = "本地一服" });
        channels.Add(new ChannelValue { serverid = "2", name = "本地二服" });
        if (open) Open();
    }

    public void Dispose()
    {
        RewardPopup.Hide();
        HeroRankFamousPopup.Instance?.Node.DestroyImmediate();
        ExplainPopup.Instance?.Node.DestroyImmediate();
        foreach (var alert in World.Scene.Live<Alert>().ToList()) alert.Node.DestroyImmediate();
        LoginModel.GetInstance().ChannelCollection.Clear();
        Hooks.Dispose();
        World.Dispose();
    }

    /// <summary>Opens the module and waits for the entry view to draw the season state.</summary>
    public void Open()
    {
        ModuleManager.Show(ModuleName.HeroRank);
        Until(() => World.Scene.Live<HeroRankReadyController>().Any(r => r.mIsInit && r.Data != null), "the season state");
    }

    public HeroRankController Screen => World.Scene.Live<HeroRankController>().Single();
    public HeroRankReadyController Ready => Screen.mHeroRankReadyController!;
    public HeroRankPointRaceController Race => Screen.mHeroRankPointRaceController!;
    public HeroRankModel Model => ModelManager.GetModel<HeroRankModel>();
    public ListCollection? Shown => Race.mListContent?.DataProvider;

    public void Until(Func<bool> condition, string what) => World.Until(condition, what);

    public void Settle(float seconds = 0.5f) => World.Settle(seconds);

    public ReceivedRequest Next(int dest, int cmd) => World.NextRequest(dest, cmd);

    public List<string> Requests() => World.Requests();

    /// <summary>The requests the server has had since the last look, gathered until every pair of
    /// <paramref name="wanted"/> (dest * 100 + cmd) is among them, the client running meanwhile.</summary>
    public List<ReceivedRequest> Asked(params int[] wanted)
    {
        var asked = new List<ReceivedRequest>();
        Until(() =>
        {
            asked.AddRange(World.Player.Drain());
            return wanted.All(w => asked.Any(r => r.Dest * 100 + r.Cmd == w));
        }, "the requests " + string.Join(", ", wanted));
        return asked;
    }

    public static ReceivedRequest Of(List<ReceivedRequest> asked, int dest, int cmd) => asked.First(r => r.Dest == dest && r.Cmd == cmd);

    /// <summary>Answers the next (dest, cmd) with <paramref name="body"/> in place of the fixture's.</summary>
    public void Answer(int dest, int cmd, ASObject body) =>
        World.Player.Server.InjectFault(new ReplyFault { Dest = dest, Cmd = cmd, Body = Network.AMFCoder.Encode(body) });

    public static void Click(UIButton? button) => button!.onClick.Invoke();

    public static void Click(Node node) => node.GetComponent<UIButton>()!.onClick.Invoke();

    /// <summary>Opens a race from its panel on the entry view and waits for the race view to list its opponents.</summary>
    public void OpenRace(int type)
    {
        Click(type == HeroRankModel.PointRace ? Ready.mBtnPointRaceRender : Ready.mBtnChampionRaceRender);
        Until(() => Race.mIsInit && Race.Node.ActiveSelf && Shown?.Count > 0 && Shown[0] is HeroRankBattleItemValue, "the opponents");
        Settle(0.2f);
    }

    /// <summary>Chooses tab <paramref name="index"/> of the race view, as a tap does.</summary>
    public void Tab(int index)
    {
        Race.mToggles[index]!.OnClick();
        Settle(0.2f);
    }

    /// <summary>The live cell showing the item that passes <paramref name="which"/>.</summary>
    public T Cell<T>(Func<object?, bool> which) where T : UIItemRenderer =>
        World.Scene.Live<T>().First(c => c.Node.ActiveInHierarchy && which(c.Data));

    public UIHeroRankBattleItemRender Opponent(string accountid) =>
        Cell<UIHeroRankBattleItemRender>(d => d is HeroRankBattleItemValue { enemy.accountid: var a } && a == accountid);

    public Alert OnlyAlert() => Assert.Single(World.Scene.Live<Alert>());

    /// <summary>Waits for the replay's result screen and confirms it.</summary>
    public void FinishReplay()
    {
        Until(() => World.Scene.Live<BattleReportFinishController>().Any(f => f.Node.ActiveInHierarchy), "the replay's result screen");
        Settle(0.3f);
        World.Scene.Live<BattleReportFinishController>().First().OnClickConfirm();
        Settle(0.5f);
    }
}
