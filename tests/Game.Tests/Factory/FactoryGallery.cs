using Game.Tests.Formation;
using Game.Tests.Framework.Net;
using Game.Tests.Views;
using Platform.Engine;
using TestServer;

namespace Game.Tests.Factory;

/// <summary>
/// The peach plots' page cell, furnace view and popups as their gallery scene hosts them until the peach-plot screen
/// opens them: made under a screen in the city's module layer (popups on the popup layer), over the sample player
/// (level 60, VIP 1) on loopback, with recorded alerts and toasts. The server answers from a copy of the play
/// fixtures; a test may swap a reply for one of this folder's own (<see cref="Answer"/>).
/// </summary>
sealed class FactoryGallery : IDisposable
{
    static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Factory", "fixtures");
    public readonly ViewScene Scene = new();
    public readonly SamplePlayer Player;
    public readonly ToastLog Alerts;
    public readonly Node Screen;
    /// <summary>The city's module layer, its origin at the top middle of the screen.</summary>
    public readonly Node Layer;

    public FactoryGallery(int level = 60)
    {
        var layer = Layer = Scene.AddModuleLayer();
        Screen = new Node("FactoryGallery", layer) { LocalPosition = new System.Numerics.Vector3(0, -Config.RealHeight / 2, 0) };
        Player = new SamplePlayer(Scene);
        Player.Drain();
        Alerts = new ToastLog();
        var user = GlobalModel.GetUser();
        (user.level, user.vip_lv) = (level, 1);
    }

    public static FactoryModel Model => ModelManager.GetModel<FactoryModel>();

    public void Dispose()
    {
        FactoryDetailPopup.Hide();
        FactoryRewardPopup.Hide();
        RewardPopup.Hide();
        Alerts.Dispose();
        Player.Dispose();
        Scene.Dispose();
    }

    public void Until(Func<bool> condition, string what) => Wait.Until(condition, () => Scene.Step(), what);

    /// <summary>Waits until no request of the player is out.</summary>
    public void Replied() => Until(() => SocketManager.GetInstance().KeptRequestCount == 0, "the replies");

    /// <summary>Asks for a page of a region and waits for the model to keep it.</summary>
    public OpenFactoryInfoListValue Page(int region, int page)
    {
        Model.OpenFactoryInfoListValue = null;
        Model.DoGetFactoryList(region, page);
        Until(() => Model.OpenFactoryInfoListValue != null, "the page");
        return Model.OpenFactoryInfoListValue!;
    }

    /// <summary>Keeps the furnace state of this folder's file <paramref name="name"/> (the play fixture's without one).</summary>
    public OpenFactoryWorkInfoValue Work(string? name = null)
    {
        if (name != null) Answer(16, name);
        Model.OpenFactoryWorkInfoValue = null;
        Model.DoOpenFactoryWork(1);
        Until(() => Model.OpenFactoryWorkInfoValue != null, "the furnace");
        return Model.OpenFactoryWorkInfoValue!;
    }

    /// <summary>Asks for a plot and waits for its detail.</summary>
    public CheckFactoryPosInfoValue Plot(int region, int page, int pos)
    {
        CheckFactoryPosInfoValue? info = null;
        Model.AddOnceObserver(FactoryTypeEvent.CHECK_FACTORY_INFO_SUCCEED, d => info = (CheckFactoryPosInfoValue)d!);
        Model.DoCheckFactoryInfo(region, page, pos);
        Until(() => info != null, "the plot");
        return info!;
    }

    /// <summary>Makes the module's view of <paramref name="template"/> under the gallery screen; two frames start it.</summary>
    public T Open<T>(string template) where T : Component
    {
        var view = FactoryViews.Make(template, Screen)?.GetComponent<T>() ?? throw new InvalidOperationException("no template " + template);
        Scene.Step();
        Scene.Step();
        return view;
    }

    /// <summary>Makes the module's view of <paramref name="template"/> laid out from the top middle of the screen, as
    /// the peach-plot screen's "Center" holds it; two frames start it.</summary>
    public T OpenAtTop<T>(string template) where T : Component
    {
        var view = FactoryViews.Make(template, Layer)?.GetComponent<T>() ?? throw new InvalidOperationException("no template " + template);
        Scene.Step();
        Scene.Step();
        return view;
    }

    /// <summary>Two frames, for a popup just shown to start.</summary>
    public T Started<T>(T? popup) where T : Component
    {
        Assert.NotNull(popup);
        Scene.Step();
        Scene.Step();
        return popup;
    }

    /// <summary>The requests of <paramref name="dest"/> the server took since the last look, as "cmd:key=value,..." with
    /// the keys in order (those of other dests are dropped).</summary>
    public List<string> Sent(int dest = 30)
    {
        Scene.Step();
        var all = new List<string>();
        foreach (var r in Player.Drain())
            if (r.Dest == dest) all.Add(r.Cmd + ":" + string.Join(",", (r.Args ?? []).OrderBy(a => a.Key).Select(a => a.Key + "=" + a.Value)));
        return all;
    }

    /// <summary>A label with inline icons as "text | icon,icon": the text as the icon helper leaves it, then the
    /// sprites it drew.</summary>
    public static string Read(Platform.UI.UILabel label) =>
        label.Text + " | " + string.Join(",", (label.Node.GetComponent<UIAddSpriteAtLabel>()?.Icons ?? [])
            .Select(i => i.GetComponentInChildren<Platform.UI.UISprite>(includeInactive: true)?.SpriteName));

    /// <summary>What <see cref="Read"/> gives for a text written with icon tokens.</summary>
    public static string Expect(string text)
    {
        var tokens = System.Text.RegularExpressions.Regex.Matches(text, @"\{\S+?\}");
        return System.Text.RegularExpressions.Regex.Replace(text, @"\{\S+?\}", "   ") + " | " + string.Join(",", tokens.Select(t => t.Value[1..^1]));
    }

    /// <summary>Answers (30, cmd) from now on with this folder's file <paramref name="name"/>.</summary>
    public void Answer(int cmd, string name) =>
        File.Copy(Path.Combine(Fixtures, name), Path.Combine(Player.Folder, $"30-{cmd}.json"), overwrite: true);

    /// <summary>Answers (30, cmd) from now on with the AMF3 body written as JSON.</summary>
    public void AnswerBody(int cmd, string body) =>
        File.WriteAllText(Path.Combine(Player.Folder, $"30-{cmd}.json"), "{\"body\": " + body + "}");
}
