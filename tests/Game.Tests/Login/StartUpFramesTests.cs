using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using Platform.UI;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Login;

/// <summary>
/// The first frames of a fresh start drawn in a real window (under a virtual X display): the
/// notice that opens hidden over the login screen never shows an empty frame before it hides
/// itself. Pictures after 1, 2 and 5 frames: artifacts/start-frame-1.png, -2 and -5.
/// </summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class StartUpFramesTests
{
    [SkippableFact]
    public void No_empty_notice_frame_is_drawn_in_the_first_frames()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var screen = new LoginScreen();
        int[] saved = [1, 2, 5];
        bool seen = false;
        WindowFrames.Draw(screen.Host, 640, 1136, "start", 1, 10, _ => { }, (round, image) =>
        {
            int frame = round + 1;
            var notice = screen.UiChild(ModuleName.PreAnnouncement);
            seen |= notice != null;
            bool drawn = notice is { ActiveInHierarchy: true } && notice.GetComponent<UIPanel>()!.FinalAlpha > 0;
            Assert.False(drawn, $"the empty notice is drawn on frame {frame}");
            if (saved.Contains(frame)) Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), $"start-frame-{frame}.png")), "screenshot not written");
        });
        Assert.True(seen, "the notice was not opened in the first frames");
    }
}
