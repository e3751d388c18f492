using Game.Tests.City;
using Game.Tests.Framework.Net;
using Game.Tests.State;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.WarFamily;

/// <summary>
/// The dojo war's screen opened over the city against the loopback server as the enter record's player (level 44,
/// VIP 2, no guild) unless <c>profile</c> changes him. Toasts and messages are recorded; the login's server list
/// names servers 1 and 2.
/// </summary>
sealed class WarFamilyScreen : IDisposable
{
    public readonly CityWorld World;
    public readonly RecordingHooks Hooks;

    public WarFamilyScreen(Action<ASObject>? profile = null, bool open = true, (int Width, int Height)? screen = null)
    {
        World = new CityWorld(profile, screen: screen);
        World.Settle(0.5f);
        World.Player.Drain();
        Hooks = new RecordingHooks();
        var channels = LoginModel.GetInstance().ChannelCollection;
        channels.Add(new ChannelValue { serverid = "1", name = "本地一服" });
        channels.Add(new ChannelValue { serverid = "2", name = "本地二服" });
        if (open) Open();
    }

    /// <summary>A leader of the guild "百战军团" (7001), as veteran01 is.</summary>
    public static void Leader(ASObject user)
    {
        user["family_id"] = 7001;
        user["family_name"] = "百战军团";
        user["family_place"] = 1;
    }

    public void Dispose()
    {
        RewardPopup.Hide();
        WarFamilyBattleSelectDetailPopup.Hide();
        WarFamilyBattleRankRewardPopup.Instance?.Node.DestroyImmediate();
        ExplainPopup.Instance?.Node.DestroyImmediate();
        foreach (var alert in World.Scene.Live<Alert>().ToList()) alert.Node.DestroyImmediate();
        LoginModel.GetInstance().ChannelCollection.Clear();
        Hooks.Dispose();
        World.Dispose();
    }

    /// <summary>Opens the module and waits for the dojos to be listed.</summary>
    public void Open()
    {
        ModuleManager.Show(ModuleName.WarFamily);
        Until(() => World.Scene.Live<WarFamilyController>().Any(s => s.mCollection.Count > 0), "the dojos");
        Settle(0.2f);
    }

    public WarFamilyController Screen => World.Scene.Live<WarFamilyController>().Single();
    public WarFamilyModel Model => ModelManager.GetModel<WarFamilyModel>();
    public WarFamilyBattleSelectController Select => Screen.mSelect!;

    public void Until(Func<bool> condition, string what) => World.Until(condition, what);

    public void Settle(float seconds = 0.5f) => World.Settle(seconds);

    public ReceivedRequest Next(int dest, int cmd) => World.NextRequest(dest, cmd);

    /// <summary>The dojo-war requests since the last look, as "cmd:key=value,…" in key order.</summary>
    public List<string> Sent() => [.. World.Player.Drain().Where(r => r.Dest == WarFamilyModel.Dest)
        .Select(r => r.Cmd + ":" + string.Join(",", r.Args!.OrderBy(a => a.Key, StringComparer.Ordinal).Select(a => a.Key + "=" + a.Value)))];

    /// <summary>The requests gathered until every one of <paramref name="wanted"/> is among them.</summary>
    public List<string> Asked(params string[] wanted)
    {
        var asked = new List<string>();
        Until(() =>
        {
            asked.AddRange(Sent());
            return wanted.All(asked.Contains);
        }, "the requests " + string.Join(" ", wanted));
        return asked;
    }

    /// <summary>Answers the next (43, cmd) with <paramref name="body"/> in place of the fixture's.</summary>
    public void Answer(int cmd, ASObject body) =>
        World.Player.Server.InjectFault(new ReplyFault { Dest = WarFamilyModel.Dest, Cmd = cmd, Body = Network.AMFCoder.Encode(body) });

    /// <summary>The fixture's reply of (43, cmd) (its body for <paramref name="selected"/> when the file selects one),
    /// changed by <paramref name="change"/>.</summary>
    public static ASObject Fixture(int cmd, Action<ASObject>? change = null, string? selected = null)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "fixtures", "game", $"43-{cmd}.json");
        var root = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file)).RootElement;
        var body = (ASObject)CityWorld.FromJson(selected == null ? root.GetProperty("body") : root.GetProperty("bodies").GetProperty(selected))!;
        change?.Invoke(body);
        return body;
    }

    public static void Click(UIButton? button) => button!.onClick.Invoke();

    public void Control(string name)
    {
        Screen.OnClickControl(name);
        Settle(0.2f);
    }

    public List<UIWarFamilyBattleItemRenderer> Dojos() =>
        [.. World.Scene.Live<UIWarFamilyBattleItemRenderer>().Where(c => c.Node.ActiveInHierarchy && c.Data is WarFamilyListValue)
            .OrderBy(c => ((WarFamilyListValue)c.Data!).id)];

    public UIWarFamilyBattleItemRenderer Dojo(int id) => Dojos().Single(c => ((WarFamilyListValue)c.Data!).id == id);

    /// <summary>Opens dojo <paramref name="id"/> from its cell and waits for its opponents.</summary>
    public void OpenDojo(int id)
    {
        Dojo(id).eventHandler!(WarFamilyEventType.CLICK_BATTLE_ITEM, Dojo(id).Data);
        Until(() => Screen.mSelect is { mIsStarted: true } s && s.Node.ActiveSelf && Model.WarJodo == id && s.mCells.Count > 0 && s.mCells[0].Data != null, "the opponents");
        Settle(0.2f);
    }

    public UIWarFamilyBattleSelectItemRenderer Opponent(int id) => Select.mCells.Single(c => c.Data is HeroInfoValue h && h.id == id);

    public Alert OnlyAlert() => Assert.Single(World.Scene.Live<Alert>());

    public List<string> Toasts() => Hooks.Matching("ShowToast:");

    public void FinishReplay()
    {
        Until(() => World.Scene.Live<BattleReportFinishController>().Any(f => f.Node.ActiveInHierarchy), "the replay's result screen");
        Settle(0.3f);
        World.Scene.Live<BattleReportFinishController>().First().OnClickConfirm();
        Settle(0.5f);
    }
}
