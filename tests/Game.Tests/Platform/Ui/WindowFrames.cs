using Platform.Hosting;
using Platform.Raylib;
using Platform.Raylib.UI;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.PlatformUi;

/// <summary>Opens a real window (under a virtual X display), draws a headless host's interface into it for some frames and hands over what the screen shows.</summary>
static class WindowFrames
{
    public static void Draw(HeadlessHost host, int width, int height, string title, int frames, Action<Raylib_cs.Image> inspect) =>
        Draw(host, width, height, title, frames, 1, _ => { }, (_, image) => inspect(image));

    /// <summary>The same for several rounds in one window (each window opened costs the virtual display): before round i,
    /// <paramref name="prepare"/> changes the scene; after its frames, <paramref name="inspect"/> sees the screen.</summary>
    public static void Draw(HeadlessHost host, int width, int height, string title, int frames, int rounds,
        Action<int> prepare, Action<int, Raylib_cs.Image> inspect)
    {
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(width, height, title);
        var textures = new RaylibTextures();
        var pass = new UIRenderPass(textures);
        try
        {
            for (int round = 0; round < rounds; round++)
            {
                prepare(round);
                for (int frame = 0; frame < frames; frame++)
                {
                    host.Step();
                    RL.BeginDrawing();
                    RL.ClearBackground(new Raylib_cs.Color(12, 14, 22, 255));
                    pass.Draw(host.Runtime);
                    RL.EndDrawing();
                }
                var image = RL.LoadImageFromScreen();
                try { inspect(round, image); }
                finally { RL.UnloadImage(image); }
            }
        }
        finally
        {
            pass.Dispose();
            textures.UnloadAll();
            RL.CloseWindow();
        }
    }
}
