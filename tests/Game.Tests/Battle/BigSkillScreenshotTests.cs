/*
 * Plays a stored battle report in the harness, waits for a given log entry and saves a picture a
 * set number of frames later. The test hooks EveryFrame before starting the playback; the hook
 * finds the entry, counts the frames and calls Draw once. Draw opens its own window for that
 * picture and closes it again.
 */
using Game.Tests.PlatformEngine;
using Platform.Raylib;
using Platform.Raylib.UI;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Battle;

/// <summary>The real battle screen playing the fixture reports of big skills, combos and cut-in scenes, drawn in a
/// window (under a virtual X display) at the moment named, and saved.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public class BigSkillScreenshotTests
{
    /// <summary>The picture, the report, the log entry after which it is taken, and the frames waited after it.</summary>
    public static TheoryData<string, string, string, int> Moments() => new()
    {
        { "battle-splash-ink.png", "report-inkcombo", "P splash-ink art b10001", 14 },
        { "battle-combo.png", "report-inkcombo", "P linkage names stamp", 12 },
        { "battle-cutin-scene.png", "report-cutin", "P GuideAction2 strike 2", 20 },
    };

    [SkippableTheory, MemberData(nameof(Moments))]
    public void The_battle_screen_draws_the_moment_under_X(string file, string report, string after, int wait)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var harness = new BattleHarness(speed: 1.3f, designSize: true);
        // Holds the log frame at which the entry was first seen, or -1 until then.
        int seen = -1;
        bool shot = false;
        harness.EveryFrame = () =>
        {
            // Later frames still call the hook, but the picture is taken only once.
            if (shot) return;
            if (seen < 0 && harness.Log.Entries.Any(e => (e.Stream + " " + e.Text) == after)) seen = harness.Log.Frame;
            // With the entry at frame 100 and a wait of 14, the picture is taken at the first call
            // with a frame of 114 or more.
            if (seen < 0 || harness.Log.Frame < seen + wait) return;
            shot = true;
            Draw(harness, Path.Combine(Game.Tests.PlatformUi.ScreenshotTests.ArtifactFolder(), file));
        };
        harness.Play(PlaybackTests.Starts[report]);
        // Also fails when the entry came but the playback ended before the wait was over.
        Assert.True(shot, "the moment never came: " + after);
    }

    static void Draw(BattleHarness harness, string path)
    {
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(640, 1136, "big skills");
        var textures = new RaylibTextures();
        var pass = new UIRenderPass(textures);
        try
        {
            // Nothing advances the battle between the two passes, so both frames show the same
            // moment and either screen buffer can be read back.
            for (int frame = 0; frame < 2; frame++)
            {
                RL.BeginDrawing();
                RL.ClearBackground(new Raylib_cs.Color(12, 14, 22, 255));
                pass.Draw(harness.Fixture.Host.Runtime);
                RL.EndDrawing();
            }
            var image = RL.LoadImageFromScreen();
            try { Assert.True(RL.ExportImage(image, path), "screenshot not written"); }
            finally { RL.UnloadImage(image); }
        }
        finally
        {
            // The render pass and textures are released while the window's graphics context still
            // exists, so closing the window comes last.
            pass.Dispose();
            textures.UnloadAll();
            RL.CloseWindow();
        }
        // An empty or single-coloured picture compresses to far less than this.
        Assert.True(new FileInfo(path).Length > 20_000);
    }
}
