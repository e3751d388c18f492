using Platform.Engine;

namespace Game.Tests.Battle;

/// <summary>
/// The cut-in scenes on a stage of their own: stepped at 1/60 s with the framework's delayed calls pumped as the game
/// pumps them, the battle's log journaled with the stage time, and the hero rows a scene's targets look up.
/// </summary>
sealed class CutInStage : IBattleRecorder, IDisposable
{
    readonly IBattleRecorder mRecorder = BattleHooks.Recorder;

    public readonly BattleStage Stage = new();
    public readonly List<(float Time, string Text)> Journal = [];

    public CutInStage()
    {
        BattleHooks.Recorder = this;
        BattleStage.Rows(("10001", new XmlHero { id = 10001, body_img = "b10001" }), ("10002", new XmlHero { id = 10002, body_img = "b10002" }));
    }

    public void Dispose()
    {
        BattleHooks.Recorder = mRecorder;
        Stage.Dispose();
    }

    public float Time => Stage.Time;

    /// <summary>A copy of the template <paramref name="name"/> of <paramref name="module"/> under the interface root.</summary>
    public T Create<T>(string module, string name) where T : class =>
        AssetManager.LoadAtModule(name, module)!.Instantiate(Stage.Root).GetComponent<T>()!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Stage.Step();
            UpdateManager.GetInstance().Update(BattleStage.Dt);
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails naming <paramref name="what"/> after <paramref name="seconds"/>.</summary>
    public void Until(Func<bool> condition, string what, float seconds = 15)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (condition()) return;
            Step();
        }
        throw new Xunit.Sdk.XunitException(what + " did not happen within " + seconds + " s; journal:\n" + string.Join("\n", Journal));
    }

    public bool Has(string text) => Journal.Exists(e => e.Text.EndsWith(text, StringComparison.Ordinal));

    /// <summary>The time of the first entry ending with <paramref name="text"/>.</summary>
    public float When(string text) => Journal.First(e => e.Text.EndsWith(text, StringComparison.Ordinal)).Time;

    public static IEnumerable<Node> Walk(Node node) => new[] { node }.Concat(node.Children.SelectMany(Walk));

    public void Logic(string entry) => Journal.Add((Time, entry));

    public void Presentation(string entry) => Journal.Add((Time, entry));
}
