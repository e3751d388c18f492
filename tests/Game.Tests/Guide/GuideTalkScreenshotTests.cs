/*
 * Draws the guide's talk and popups in a window and saves a picture of each scene.
 * WindowFrames.Draw calls the first callback to bring the game to the state of a round and the
 * second with the image drawn for it. The tests check only that the pictures get written, so their
 * look is left to whoever opens them.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.Guide.Scripts;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Guide;

/// <summary>The guide's talk drawn in a real window: the prologue's opening, a line on each side and a line over the
/// scripted battle, then the story popup and the function-open popup over the city.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class GuideTalkScreenshotTests
{
    /// <summary>
    /// ExportImage reports failure by its result, so the assert turns an unwritten file into a
    /// failed test.
    /// </summary>
    static void Save(Raylib_cs.Image image, string name) =>
        Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), name + ".png")), name + " not written");

    [SkippableFact]
    public void The_prologue_opening_its_lines_on_either_side_and_a_line_over_the_battle()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        // One run serves all the shots, each round playing on from where the last stopped, so the
        // steps must stay in rising order.
        using var run = new PrologueRun(1, true);
        (int Step, string Name)[] shots = [(9001, "guide-opening"), (9012, "guide-talker-left"), (9016, "guide-talker-right"), (9030, "guide-prologue-battle")];
        WindowFrames.Draw(run.World.Scene.Host, 640, 1136, "guide", 20, shots.Length,
            round =>
            {
                run.PlayTo(shots[round].Step);
                run.World.Settle(round == 0 ? 1.5f : 0.4f);
            },
            (round, image) => Save(image, shots[round].Name));
    }

    [SkippableFact]
    public void The_story_popup_and_the_function_open_popup_over_the_city()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var world = new CityWorld();
        try
        {
            world.Settle(0.5f);
            WindowFrames.Draw(world.Scene.Host, 640, 1136, "guide", 10, 2,
                round =>
                {
                    if (round == 0)
                    {
                        GuideStoryPopup.Show(66001, null);
                        // Gives the letter-by-letter reveal time to run before the picture is
                        // taken.
                        world.Settle(9);
                        return;
                    }
                    GuideStoryPopup.Hide();
                    // Hide closes the story after a fade, so this wait keeps it out of the second
                    // picture.
                    world.Settle(0.5f);
                    // A table of one step opens the function-open popup without playing a real
                    // guide. The table is static, hence the Reset in the finally block.
                    GuideScripts.Steps = new Dictionary<int, Action<GuideController>>
                    {
                        [500] = g => g.Popup!.Data = XmlModel.Get<XmlOpenConditions>("Genuine"),
                    };
                    ModelManager.GetModel<GuideModel>().Execute(500);
                    world.Settle(0.5f);
                },
                (round, image) => Save(image, round == 0 ? "guide-story" : "guide-function-open"));
        }
        finally { GuideScripts.Reset(); }
    }
}
