using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Formation;

/// <summary>The lineup screen opened over the sample player (level 44) against the test server, with the steps its tests share.</summary>
sealed class FormationScreen : IDisposable
{
    static readonly string Own = Path.Combine(AppContext.BaseDirectory, "Formation", "fixtures");

    public readonly ViewScene Scene = new();
    public readonly SamplePlayer Player;
    public FormationController Screen = null!;
    public FormationLineupController Lineup = null!;

    public FormationScreen()
    {
        Scene.AddModuleLayer();
        Player = new SamplePlayer(Scene);
        Player.Drain();
        Player.Global.User.level = 44;
        // The user record names the main hero by its hero id (the sample's record holds its instance id).
        Player.Global.User.hero_id = Player.Global.GetHeroByTID(10001)!.hero_id;
    }

    public void Dispose()
    {
        ModuleManager.Hide();
        Scene.Step();
        FormationLineupController.FormationOpenType = FormationOpenType.Strengthen;
        Player.Dispose();
        Scene.Dispose();
    }

    public void Open(FormationOpenType tab = FormationOpenType.Strengthen)
    {
        FormationLineupController.FormationOpenType = tab;
        ModuleManager.Show(ModuleName.Formation);
        Scene.Step();
        Scene.Step();
        Screen = Scene.Live<FormationController>().Single();
        Lineup = Screen.lineupController!;
        Settle("the opening's requests");
    }

    /// <summary>Answers (dest, cmd) from now on with a file of the tests' own folder.</summary>
    public void Answer(string file, int dest, int cmd) =>
        File.Copy(Path.Combine(Own, file), Path.Combine(Player.Folder, $"{dest}-{cmd}.json"), overwrite: true);

    /// <summary>Sends the push (dest, cmd) of the play fixtures' push variant <paramref name="variant"/> ("pushes/VARIANT/dest-cmd.json").</summary>
    public void Push(string variant, int dest, int cmd)
    {
        var pushes = Path.Combine(Player.Folder, TestServer.FixtureStore.PushFolder);
        File.Copy(Path.Combine(pushes, variant, $"{dest}-{cmd}.json"), Path.Combine(pushes, $"{dest}-{cmd}.json"), overwrite: true);
        Framework.Net.Wait.Done(Player.Server.PushFixtureAsync(dest, cmd));
    }

    public void Settle(string what) =>
        Player.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && ConnectAlert.Instance is not { IsBlocking: true }, what);

    public void Until(Func<bool> condition, string what) => Framework.Net.Wait.Until(condition, () => Scene.Step(), what);

    public Node Find(string path) => Screen.Node.Find(path) ?? throw new InvalidOperationException("no " + path);

    public void Tap(string path) => Scene.Tap(Find(path));

    public string Text(string path) => Find(path).GetComponent<UILabel>()!.Text;

    public List<string> Toasts => Scene.Live<LabelAlert>().Select(t => t.label!.Text).ToList();

    public int Selected => FormationModel.GetInstance().selectHero?.hpos ?? 0;

    public void SelectSlot(int hpos)
    {
        Lineup.CenterOn(hpos);
        Until(() => Selected == hpos, "slot " + hpos + " selected");
    }

    public T Cell<T>(Func<object?, bool> which) where T : Component
    {
        T? cell = null;
        Until(() => (cell = Scene.Live<T>().FirstOrDefault(c => c.Node.ActiveInHierarchy && which((c as UIItemRenderer)?.Data))) != null, "a " + typeof(T).Name);
        return cell!;
    }
}
