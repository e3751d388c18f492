using Platform.Audio;
using Platform.Engine;
using Platform.Input;
using Platform.Resources;
using Platform.Storage;
using Platform.Web;

namespace Platform.Hosting;

/// <summary>
/// Everything a host runs: the clock, the scene, this frame's input, the design space, the
/// assets, the data folder and local settings, audio and the application services. A host fills
/// the input, then calls <see cref="Step"/> once per frame: finished web requests, the frame hooks, then the frame update
/// (starts, updates, coroutines, late updates, end-of-frame destructions and scene load). A window host then
/// draws its <see cref="DrawPasses"/>.
/// </summary>
public sealed class Runtime
{
    static Runtime? sGlobal;
    static readonly AsyncLocal<Runtime?> sLocal = new();

    public Runtime(RuntimeOptions options)
    {
        Clock = new Clock();
        Scene = new Scene(Clock);
        Screen = new DesignSpace(options.PixelWidth, options.PixelHeight);
        App = new AppServices(options.System ?? new HeadlessSystem());
        Audio = options.Audio ?? new SilentAudio();
        Assets = new AssetStore(options.AssetRoot);
        Data = new DataFolder(options.DataPath);
        Settings = new LocalSettings(Data);
        Credentials = options.Credentials ?? new NoCredentialStore();
        Random = options.RandomSeed is { } seed ? new RandomSource(seed) : RandomSource.FromClock();
        Web = new WebRequests(options.Web ?? new HttpWebTransport(), () => Clock.UnscaledTime);
    }

    /// <summary>
    /// The runtime of the code now running, for static entry points that have no node at hand.
    /// A headless host binds it to the current async flow (so parallel tests keep their own); the
    /// window host binds it for the whole process.
    /// </summary>
    public static Runtime Current => sLocal.Value ?? sGlobal ?? throw new InvalidOperationException("no engine runtime is running");

    public static Runtime? CurrentOrNull => sLocal.Value ?? sGlobal;

    public Clock Clock { get; }

    public Scene Scene { get; }

    public InputState Input { get; } = new();

    public DesignSpace Screen { get; }

    public AppServices App { get; }

    public IAudioBackend Audio { get; }

    public AssetStore Assets { get; }

    public DataFolder Data { get; }

    public LocalSettings Settings { get; }

    /// <summary>Protected storage for secrets; nothing is kept where the platform has none.</summary>
    public ICredentialStore Credentials { get; }

    /// <summary>The seedable random source every random draw of the client goes through.</summary>
    public RandomSource Random { get; }

    /// <summary>Web GET and HEAD requests; they complete on the main thread at the start of a frame.</summary>
    public WebRequests Web { get; }

    public DrawPasses DrawPasses { get; } = new();

    readonly List<Action<Runtime>> mFrameHooks = new();

    /// <summary>
    /// Runs <paramref name="hook"/> every frame after the clock and the input are set and before
    /// any start or update, in the order added (the widget toolkit routes input here). A failing
    /// hook is logged and the frame goes on. Hooks outlive scene loads.
    /// </summary>
    public void AddFrameHook(Action<Runtime> hook) => mFrameHooks.Add(hook);

    public bool RemoveFrameHook(Action<Runtime> hook) => mFrameHooks.Remove(hook);

    /// <summary>Makes this runtime <see cref="Current"/> for the calling async flow and what it starts.</summary>
    public void BindToCurrentFlow() => sLocal.Value = this;

    /// <summary>Makes this runtime <see cref="Current"/> for the whole process.</summary>
    public void BindGlobally() => sGlobal = this;

    /// <summary>Ends <see cref="BindGlobally"/> when this runtime holds it.</summary>
    public void UnbindGlobally()
    {
        if (sGlobal == this) sGlobal = null;
    }

    /// <summary>Runs one frame of <paramref name="realDeltaTime"/> real seconds (scaled by the clock's time scale).</summary>
    public void Step(float realDeltaTime)
    {
        Clock.BeginFrame(realDeltaTime);
        Audio.Update(Clock.UnscaledDeltaTime);
        Web.Pump();
        if (Input.EscapePressed) App.RaiseBackKey();
        for (var i = 0; i < mFrameHooks.Count; i++)
        {
            try { mFrameHooks[i](this); }
            catch (Exception e) { Diagnostics.Log.Error("Frame hook " + mFrameHooks[i].Method.Name + " failed: " + e); }
        }
        Scene.RunFrame();
    }
}
