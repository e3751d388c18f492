/*
 * Walks one late guide per shot name to a chosen step, lets the loopback replies finish, then
 * draws the scene and exports it as a PNG named after the shot. The walks assert every step they
 * pass, so a broken guide fails before its picture is written.
 */
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Guide;

/// <summary>The late guides' holes over the screens they lead through, drawn in a real window once the screens' replies
/// are in and no waiting overlay shows.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class LateGuideScreenshotTests
{
    /// <summary>
    /// A new name needs its own case in the switch: the default branch would save the quick idle
    /// guide under it.
    /// </summary>
    public static TheoryData<string> Shots() => new("guide-city-boss", "guide-linkage", "guide-treasure-strengthen", "guide-stone-exchange", "guide-quick-idle");

    [SkippableTheory, MemberData(nameof(Shots))]
    public void A_late_guides_hole_over_its_screen(string shot)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var w = new LateGuideWorld(profile: record => record["silver"] = 90_000_000);
        switch (shot)
        {
            case "guide-city-boss": LateGuideWalks.CityBossToFight(w); break;
            case "guide-linkage": LateGuideWalks.LinkageToCell(w); break;
            // The setup reply depends on the treasure listed first, known only mid-walk, hence the
            // callback.
            case "guide-treasure-strengthen": LateGuideWalks.TreasureToStrengthen(w, t => Guides130To190Tests.AnswerSetup(w.World, t)); break;
            case "guide-stone-exchange": LateGuideWalks.StoneToExchange(w); break;
            default: LateGuideWalks.QuickIdleToConfirm(w); break;
        }
        w.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the screen's replies");
        w.World.Settle(1.2f);
        // A walk returns once its step number is reached, which can be before the hole is up.
        Assert.True(w.Runner!.Overlay!.Data.Width > 0 || w.Runner.Talker!.Node.ActiveInHierarchy, "the guide shows a hole or a line");
        WindowFrames.Draw(w.World.Scene.Host, 640, 1136, shot, 3, image =>
            Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), shot + ".png")), "screenshot not written"));
    }
}
