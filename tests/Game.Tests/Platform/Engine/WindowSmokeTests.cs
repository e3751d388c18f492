/*
 * Runs the real window in two ways, inside the test process through WindowHost and as the built
 * desktop executable in a child process, and judges both by pixels of a saved screenshot. The
 * first test fills the scene and adds a draw pass in the host's setup callback, then compares
 * frame counts and exact colours. The second hands its options over on the command line and waits
 * for the exit. Both skip when DISPLAY is empty, and write into a temp folder disposed with the
 * test instance.
 */
using System.Diagnostics;
using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.Raylib;
using Platform.Resources;
using R = Raylib_cs.Raylib;

namespace Game.Tests.PlatformEngine;

/// <summary>Opens the real window (under a virtual display in scripts/test) for a few frames and checks the screenshot.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public class WindowSmokeTests : IDisposable
{
    readonly TempFolder mTemp = new("window-smoke");

    public void Dispose() => mTemp.Dispose();

    string mFolder => mTemp.Path;

    static void SkipWithoutDisplay() =>
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display (scripts/test runs this under xvfb-run)");

    sealed class FrameCounter : Component
    {
        /// <summary>
        /// Static because the scene builds the component itself and the test holds no reference to
        /// it; the test therefore sets it to zero before the run.
        /// </summary>
        public static int Updates;
        protected override void Update(float deltaTime) => Updates++;
    }

    /// <summary>A red box over the design centre and the checker texture at the top-left corner.</summary>
    sealed class TestPass(WindowHost host) : IDrawPass
    {
        public void Draw(Runtime runtime)
        {
            // Y points up in design space, so a top-left corner at (-100, 50) with a size of 200
            // by 100 centres the box on the origin.
            var corner = runtime.Screen.DesignToPixel(new Vector2(-100, 50));
            var size = new Vector2(200, 100) * runtime.Screen.PixelsPerUnit;
            R.DrawRectangle((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y, Raylib_cs.Color.Red);
            var texture = runtime.Assets.Load<Texture>("Test/Engine/Checker")!;
            // Scale 4 makes each texel a block of 4 by 4 pixels, so the pixels checked at (4, 4)
            // and (40, 4) belong to texels (1, 1) and (10, 1).
            R.DrawTextureEx(host.Textures.Get(texture)!.Value, new Vector2(0, 0), 0, 4, Raylib_cs.Color.White);
        }
    }

    [SkippableFact]
    public void The_window_runs_frames_draws_its_passes_and_saves_a_screenshot()
    {
        SkipWithoutDisplay();
        var shot = Path.Combine(mFolder, "shot.png");
        FrameCounter.Updates = 0;
        var host = new WindowHost(new WindowOptions { Width = 450, Height = 800, Frames = 5, ScreenshotPath = shot, DataPath = mFolder });
        DesignSpace? screen = null;
        host.Run((runtime, h) =>
        {
            screen = runtime.Screen;
            runtime.Scene.Define("Main", scene => scene.CreateRoot("Counter").AddComponent<FrameCounter>());
            runtime.Scene.LoadNow("Main");
            runtime.DrawPasses.Add(new TestPass(h));
        });

        Assert.Equal(5, host.FramesDrawn);
        Assert.Equal(5, FrameCounter.Updates);
        Assert.Equal(1138, screen!.RealHeight);
        var image = R.LoadImage(shot);
        try
        {
            Assert.Equal((450, 800), (image.Width, image.Height));
            // Pixel (225, 400) is the middle of a 450 by 800 image and so inside the red box;
            // (225, 100), checked last, lies well above it.
            Assert.Equal(Raylib_cs.Color.Red, R.GetImageColor(image, 225, 400));
            Assert.Equal(new Raylib_cs.Color(0, 200, 255, 255), R.GetImageColor(image, 4, 4));
            Assert.Equal(new Raylib_cs.Color(255, 255, 0, 255), R.GetImageColor(image, 40, 4));
            Assert.Equal(Raylib_cs.Color.Black, R.GetImageColor(image, 225, 100));
        }
        finally
        {
            R.UnloadImage(image);
        }
    }

    [SkippableFact]
    public void The_desktop_executable_takes_its_start_options_and_quits_after_the_frames()
    {
        SkipWithoutDisplay();
        var exe = BuiltClient.FindExecutable();
        Skip.If(exe == null, "the desktop executable is not built beside the tests");
        var shot = Path.Combine(mFolder, "desktop.png");
        using var process = Process.Start(new ProcessStartInfo(exe!)
        {
            ArgumentList = { "--size", "360x640", "--frames", "3", "--screenshot", shot, "--data", mFolder },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        // Both pipes are drained before the wait, since a child blocks once a redirected pipe is
        // full and would then never exit.
        process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the client did not quit after its frames");
        Assert.True(process.ExitCode == 0, "exit code " + process.ExitCode + ": " + errors.Result);
        // The start scene ran Index, whose first frame opens the login screen over its background picture.
        Assert.DoesNotContain("Warning: Load Failed Modules/Login/LoginModule", errors.Result);
        var image = R.LoadImage(shot);
        Assert.Equal((360, 640), (image.Width, image.Height));
        var top = R.GetImageColor(image, 10, 10);
        R.UnloadImage(image);
        // The top of the picture: the palette's light plate (3b4566, dimmed should a dialog already
        // be up), not the window's clear colour (0c0e16).
        Assert.InRange(top.R, 20, 75);
        // The plate 3b4566 has blue 43 above red (102 against 59), while the clear colour 0c0e16
        // has only 10 (22 against 12) and fails.
        Assert.True(top.B >= top.R + 15, "not the login picture: " + top.R + "," + top.G + "," + top.B);
    }
}
