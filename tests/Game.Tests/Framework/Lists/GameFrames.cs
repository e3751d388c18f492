using Platform.Hosting;

namespace Game.Tests.Framework.Lists;

/// <summary>
/// A headless engine stepped together with a scheduler of its own, as the start-up object pumps
/// them: the scheduler's timers and delayed calls, then the engine's frame. The scheduler is
/// emptied before and after.
/// </summary>
sealed class GameFrames : IDisposable
{
    static GameFrames() => Platform.UI.UIKinds.Register();

    public readonly HeadlessHost Host = new(new RuntimeOptions { PixelWidth = 640, PixelHeight = 1136 });

    public GameFrames()
    {
        UpdateManager.DisposeInstance();
        Host.LoadScene("Main", _ => { });
    }

    public Platform.Engine.Node Root => Host.Scene.UIRoot;

    /// <summary>Game seconds since the first step.</summary>
    public float Time { get; private set; }

    public void Step(float dt = 0.05f)
    {
        UpdateManager.GetInstance().Update(dt);
        Host.Step(dt);
        Time += dt;
    }

    public void StepFor(float seconds, float dt = 0.05f)
    {
        var steps = (int)MathF.Round(seconds / dt);
        for (var i = 0; i < steps; i++) Step(dt);
    }

    /// <summary>Reloads the scene first, so that what lives in it (floating texts and their count) goes with it.</summary>
    public void Dispose()
    {
        Host.Scene.LoadNow("Main");
        UpdateManager.DisposeInstance();
        Host.Dispose();
    }
}
