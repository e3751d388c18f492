using System.Numerics;
using Platform.Engine;

namespace Platform.Hosting;

/// <summary>
/// Runs the engine without a window, GPU or audio: tests step frames with a given dt and inject
/// input, which the host hands to the engine at the start of the next frame.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const string DefaultSceneName = "Main";

    /// <summary>The seed a headless run uses unless its options name one: the same run twice draws the same numbers.</summary>
    public const int DefaultRandomSeed = 20261227;

    readonly PendingInput mPending = new();
    readonly string? mOwnDataPath;

    /// <summary>
    /// A host with silent, recorded audio (<see cref="Audio"/>; or the test device the options
    /// name), an in-memory clipboard and, unless the options name one, a fresh data folder of its
    /// own under the temporary folder. The scene is not loaded yet.
    /// </summary>
    public HeadlessHost(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        System = options.System as HeadlessSystem ?? new HeadlessSystem();
        Runtime = new Runtime(new RuntimeOptions
        {
            PixelWidth = options.PixelWidth,
            PixelHeight = options.PixelHeight,
            AssetRoot = options.AssetRoot,
            DataPath = options.DataPath == Storage.DataFolder.DefaultPath ? (mOwnDataPath = FreshDataPath()) : options.DataPath,
            System = System,
            Audio = options.Audio ?? new Audio.RecordingAudio(),
            RandomSeed = options.RandomSeed ?? DefaultRandomSeed,
            Web = options.Web,
        });
        Runtime.BindToCurrentFlow();
    }

    /// <summary>Deletes the data folder the host made for itself.</summary>
    public void Dispose()
    {
        if (mOwnDataPath == null) return;
        try { Directory.Delete(mOwnDataPath, recursive: true); } catch (IOException) { }
    }

    static string FreshDataPath() => Path.Combine(Path.GetTempPath(), "GameClient-headless", Guid.NewGuid().ToString("N"));

    public Runtime Runtime { get; }

    public HeadlessSystem System { get; }

    public Scene Scene => Runtime.Scene;

    public Clock Clock => Runtime.Clock;

    /// <summary>The journal of every sound played and stopped, unless the options gave another backend.</summary>
    public Audio.RecordingAudio? Audio => Runtime.Audio as Audio.RecordingAudio;

    /// <summary>Defines the scene <paramref name="name"/> with <paramref name="build"/> and loads it now.</summary>
    public void LoadScene(string name, Action<Scene> build)
    {
        Scene.Define(name, build);
        Scene.LoadNow(name);
    }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> real seconds.</summary>
    public void Step(float deltaTime = 1f / 60)
    {
        mPending.ApplyTo(Runtime.Input);
        Runtime.Step(deltaTime);
    }

    public void StepFrames(int count, float deltaTime = 1f / 60)
    {
        for (var i = 0; i < count; i++) Step(deltaTime);
    }

    /// <summary>
    /// Steps frames of <paramref name="deltaTime"/> until <paramref name="condition"/> holds, checking it before
    /// every frame, or until <paramref name="maxFrames"/> frames have run. Returns whether it held; the frames run
    /// are in <paramref name="frames"/>. Game time advances only by the fixed step, never by the wall clock.
    /// </summary>
    public bool RunUntil(Func<bool> condition, int maxFrames, out int frames, float deltaTime = 1f / 60)
    {
        for (frames = 0; frames < maxFrames; frames++)
        {
            if (condition()) return true;
            Step(deltaTime);
        }
        return condition();
    }

    public void MovePointer(Vector2 designPosition) => mPending.Position = designPosition;

    public void PressPointer() => mPending.Press = true;

    public void ReleasePointer() => mPending.Release = true;

    public void Scroll(float delta) => mPending.Wheel += delta;

    public void Type(string text) => mPending.Typed.Append(text);

    public void Paste(string text) => mPending.Pasted = text;

    public void PressEscape() => mPending.Escape = true;

    public void PressBackspace() => mPending.Backspace = true;

    public void PressEnter() => mPending.Enter = true;
}
