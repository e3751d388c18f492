using Platform.Audio;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Raylib.Input;
using Raylib_cs;
using R = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Runs the engine in a window of fixed size, of any shape (the whole design fits inside it). Each
/// frame: the input the window reported since the last frame (and the focus and pause notices),
/// the frame update, then the draw passes between BeginDrawing and EndDrawing. Escape
/// is the back key, never the window's close key. The screen-to-design mapping is the runtime's
/// <see cref="DesignSpace"/>, computed once from the window size. While the window is
/// minimised Raylib waits for events between frames, so the game stands still as a phone app
/// does in the background.
/// </summary>
public sealed class WindowHost
{
    readonly WindowOptions mOptions;

    public WindowHost(WindowOptions options) => mOptions = options;

    public RaylibTextures Textures { get; } = new();

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>
    /// Opens the window, builds the runtime and hands it to <paramref name="setup"/> (which
    /// defines and loads the start scene and registers draw passes), then runs frames until the
    /// window is closed, the application quits or the frame limit is reached. When no window
    /// opens, throws <see cref="WindowUnavailableException"/> before anything draws or touches
    /// the data folder (drawing without a window ends the process in native code).
    /// </summary>
    public void Run(Action<Runtime, WindowHost> setup)
    {
        if (WindowUnavailableException.Probe() is { } unavailable) throw unavailable;
        R.SetTraceLogLevel(TraceLogLevel.Warning);
        R.InitWindow(mOptions.Width, mOptions.Height, mOptions.Title);
        if (!R.IsWindowReady()) throw new WindowUnavailableException("the window could not be created (the window library reported no window)");
        R.SetExitKey(KeyboardKey.Null);
        R.InitAudioDevice();
        RaylibAudio? device = R.IsAudioDeviceReady() ? new RaylibAudio() : null;
        if (device == null) Log.Warning("No audio device; sound stays silent");
        Runtime? runtime = null;
        var input = new RaylibInput();
        try
        {
            runtime = new Runtime(new RuntimeOptions
            {
                PixelWidth = R.GetScreenWidth(),
                PixelHeight = R.GetScreenHeight(),
                AssetRoot = mOptions.AssetRoot ?? Resources.AssetStore.DefaultRoot,
                DataPath = mOptions.DataPath ?? Storage.DataFolder.DefaultPath,
                System = new RaylibSystem(),
                Audio = (IAudioBackend?)device ?? new SilentAudio(),
            });
            runtime.BindGlobally();
            runtime.Assets.Unloaded += Textures.Sweep;
            if (device != null) runtime.Assets.Unloaded += device.Sweep;
            R.SetTargetFPS(runtime.Clock.TargetFrameRate);
            setup(runtime, this);
            Loop(runtime, input);
        }
        finally
        {
            input.Dispose();
            runtime?.UnbindGlobally();
            Textures.UnloadAll();
            if (device != null)
            {
                device.DisposeAll();
                R.CloseAudioDevice();
            }
            R.CloseWindow();
        }
    }

    void Loop(Runtime runtime, RaylibInput input)
    {
        var fps = runtime.Clock.TargetFrameRate;
        while (!R.WindowShouldClose() && !runtime.App.QuitRequested)
        {
            if (runtime.Clock.TargetFrameRate != fps) R.SetTargetFPS(fps = runtime.Clock.TargetFrameRate);
            input.Poll(runtime);
            runtime.Step(R.GetFrameTime());
            R.BeginDrawing();
            R.ClearBackground(Color.Black);
            runtime.DrawPasses.DrawAll(runtime);
            var last = mOptions.Frames > 0 && FramesDrawn + 1 >= mOptions.Frames;
            if (last && mOptions.ScreenshotPath != null) SaveScreenshot(mOptions.ScreenshotPath);
            R.EndDrawing();
            FramesDrawn++;
            if (last) break;
        }
    }

    /// <summary>Saves what has been drawn of this frame as a PNG at <paramref name="path"/> (any folder, unlike TakeScreenshot).</summary>
    public static void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = R.LoadImageFromScreen();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (!R.ExportImage(image, path)) Log.Error("Screenshot cannot be written to " + path);
        R.UnloadImage(image);
    }
}
