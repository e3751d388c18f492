using System.Text.Json;
using Game.Tests.Views;

namespace Game.Tests.Activity;

/// <summary>The sample player against the test server with the hub opened over the module layer, and the hub's
/// (24,12) answer rewritten where a test needs other running activities.</summary>
sealed class HubWorld : IDisposable
{
    static readonly string Failures = Path.Combine(AppContext.BaseDirectory, "Activity", "fixtures", "failures");

    public readonly ViewScene Scene = new();
    public readonly SamplePlayer Player;

    public HubWorld()
    {
        Scene.AddModuleLayer();
        Player = new SamplePlayer(Scene);
        Player.Drain();
    }

    public MoreActivityModel Model => ModelManager.GetModel<MoreActivityModel>();

    /// <summary>The hub's (24,12) answer from now on: these (id, active, ctype) rows of instance 1.</summary>
    public void Running(params (int Id, int Active, int Ctype)[] rows)
    {
        var path = Path.Combine(Player.Folder, "24-12.json");
        var fixture = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path))!;
        var active = rows.Select(r => new { id = r.Id, active = r.Active, ctype = r.Ctype, seri = 1 });
        var hub = new { actionResult = new { result = 1, status = 0, msg = "" }, active };
        File.WriteAllText(path, JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["select"] = "show", ["body"] = fixture["body"], ["bodies"] = new Dictionary<string, object> { [""] = hub },
        }));
    }

    /// <summary>Answers (dest, cmd) from now on with a failure of this folder.</summary>
    public void Fail(int dest, int cmd, int status) =>
        File.Copy(Path.Combine(Failures, $"{dest}-{cmd}-status-{status}.json"), Path.Combine(Player.Folder, $"{dest}-{cmd}.json"), overwrite: true);

    /// <summary>Answers (dest, cmd) from now on with <paramref name="body"/>.</summary>
    public void Answer(int dest, int cmd, object body) =>
        File.WriteAllText(Path.Combine(Player.Folder, $"{dest}-{cmd}.json"), JsonSerializer.Serialize(new { body }));

    /// <summary>The city's flag and visibility notices from now on, as (name, value) and ("visible:" + name, value).</summary>
    public List<(string, bool)> CityNotices()
    {
        var seen = new List<(string, bool)>();
        var city = ModelManager.GetModel<CityModel>();
        city.AddObserver(CityEventType.UPDATE_FLAG, d => { if (d is CityNavigationValue v) seen.Add((v.name!, v.value)); });
        city.AddObserver(CityEventType.UPDATE_VISIBLE, d => { if (d is CityNavigationValue v) seen.Add(("visible:" + v.name, v.value)); });
        return seen;
    }

    /// <summary>Opens the hub on <paramref name="module"/> (row <paramref name="id"/>) and returns the page's screen.</summary>
    public T Page<T>(string module, int id) where T : Platform.Engine.Component
    {
        Model.defaultModule = module;
        Model.defaultId = id;
        var hub = Open();
        return hub.Page!.GetComponent<T>()!;
    }

    /// <summary>Opens the hub and waits for its running list.</summary>
    public MoreActivityController Open()
    {
        ModuleManager.Show(MoreActivityController.Module);
        Scene.Step();
        var hub = Scene.Live<MoreActivityController>().Single();
        Player.Until(() => hub.Buttons != null, "the running activities");
        Scene.Step();
        return hub;
    }

    public void Close()
    {
        ModuleManager.Show(ModuleName.Home);
        Scene.Step();
    }

    public void Dispose()
    {
        RewardPopup.Hide();
        Player.Dispose();
        Scene.Dispose();
    }
}
