using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Growth.Awake;

/// <summary>
/// The awakening-skill views over the sample player's tables on loopback (slot 1 washes among skills 61-68 for 20
/// gold, slot 2 among 69-74 for gold and item 12061, slot 3 for silver). A view is made from its template under the
/// UI root and its behaviour attached by name, as the awakening screen attaches it; its events are kept in order.
/// </summary>
sealed class AwakeSkillWorld : IDisposable
{
    public readonly ViewScene Scene = new();
    public readonly SamplePlayer Player;
    public readonly List<(string Type, object? Data)> Events = [];
    public readonly List<string> Toasted = [];
    readonly HashSet<LabelAlert> mSeen = [];

    public AwakeSkillWorld()
    {
        Player = new SamplePlayer(Scene);
        Player.Drain();
    }

    /// <summary>The view <typeparamref name="T"/> on a new copy of the module template <paramref name="template"/>, started.</summary>
    public T Attach<T>(string template) where T : UIScriptBehaviour
    {
        var node = AssetManager.LoadAtModule(template, ModuleName.Awake)!.Instantiate(Scene.Root);
        var view = ScriptManager.AddScript<T>(node, typeof(T).FullName!)!;
        view.onTrigger = (type, data) => Events.Add((type, data));
        Step();
        return view;
    }

    public static AwakenSkillVO Slot(int place, int id = 61, int wash = 0) => new() { id = id, level = 1, place = place, wash = wash };

    public void Step(float dt = 1f / 60)
    {
        Scene.Step(dt);
        Collect();
    }

    public void StepFor(float seconds)
    {
        for (float t = 0; t < seconds; t += 0.01f) Step(0.01f);
    }

    public void Tap(Node node)
    {
        Scene.Tap(node);
        Collect();
    }

    void Collect()
    {
        foreach (var toast in Scene.Live<LabelAlert>())
            if (mSeen.Add(toast)) Toasted.Add(toast.label?.Text ?? "");
    }

    public static string Text(Component view, string path) => OndraHelper.GetLabel(view, path)!.Text;

    public static Node Node(Component view, string path) => OndraHelper.GetNode(view, path) ?? throw new InvalidOperationException("no " + path);

    public void Dispose()
    {
        Player.Dispose();
        Scene.Dispose();
    }
}
