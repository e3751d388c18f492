using System.Numerics;
using Platform.Engine;

namespace Platform.Hosting;

/// <summary>
/// Runs the engine without a window, GPU or audio: tests step frames with a given dt and inject
/// input, which the host hands to the engine at the start of the next frame.
/// </summary>
public sealed class HeadlessHost
{
    public const string DefaultSceneName = "Main";

    readonly PendingInput mPending = new();

    /// <summary>A host whose design space matches a window of the given pixel size; the scene is not loaded yet.</summary>
    public HeadlessHost(int pixelWidth = 450, int pixelHeight = 800)
    {
        System = new HeadlessSystem();
        Runtime = new Runtime(new DesignSpace(pixelWidth, pixelHeight), System);
        Runtime.BindToCurrentFlow();
    }

    public Runtime Runtime { get; }

    public HeadlessSystem System { get; }

    public Scene Scene => Runtime.Scene;

    public Clock Clock => Runtime.Clock;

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
