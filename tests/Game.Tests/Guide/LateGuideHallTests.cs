using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Guide;

/// <summary>
/// The hall scroll of steps 70003 (prison, written for 902 units of screen height) and 180005 (dragon quest, 1034) on
/// either side of its threshold. The hall is scrolled first so that the entry already stands whole in view: what the
/// step moves then is the height rule alone, 1 unit below the threshold and nothing at it. (A window never gives less
/// than the design's 1136 units, so the height is set as a short screen would report it.)
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LateGuideHallTests
{
    [Theory]
    [InlineData("HellBattle", 70000, "HellBattle", 901, 1)]
    [InlineData("HellBattle", 70000, "HellBattle", 902, 0)]
    [InlineData("GuideOpen180", 180000, "DragonQuest", 1033, 1)]
    [InlineData("GuideOpen180", 180000, "DragonQuest", 1034, 0)]
    public void The_hall_rises_by_what_the_screen_falls_short_of_the_steps_height(string gate, int first, string entry, int height, float rise)
    {
        var kept = Config.RealHeight;
        using var w = new LateGuideWorld();
        try
        {
            w.Gate(GuideGates.Level(gate));
            // Guide 180 jumps over its step 180002; the hall's navigation is the third step of either guide.
            w.Goto(first == 70000 ? 70001 : 180003);
            w.World.Scene.TapBox(w.City("AnchorBottom/Navigations/Activity"));
            w.Until(() => ModuleManager.Parent?.Find(GuideController.ActivityList) != null && w.At == first + (first == 70000 ? 2 : 4), "the hall during the step's delay");
            var scroll = w.Module("Activity/ScrollView").GetComponent<UIScrollView>()!;
            var image = Entry(w, entry);
            var list = w.Module(GuideController.ActivityList).GetComponent<UIListContent>()!;
            list.ClearAnimate();
            // The entry's middle to the clip's middle: whole in view, far from either edge.
            var cell = UIBounds.Calculate(scroll.Node, image);
            scroll.MoveRelative(new Vector3(0, scroll.panel.LocalClipRect.Center.Y - cell.Center.Y, 0));
            Config.RealHeight = height;
            float before = scroll.Node.LocalPosition.Y;
            w.Until(() => w.At == first + (first == 70000 ? 3 : 5) && w.Runner!.Overlay!.Node.ActiveSelf, "the entry's hole");
            Assert.Equal(rise, scroll.Node.LocalPosition.Y - before, 3);
            Config.RealHeight = kept;
            w.Tap(image, first + (first == 70000 ? 4 : 6));
        }
        finally { Config.RealHeight = kept; }
    }

    static Platform.Engine.Node Entry(LateGuideWorld w, string module) =>
        w.Module(GuideController.ActivityList).Children
            .First(c => c.ActiveSelf && c.GetComponent<UIItemRenderer>() is { Data: ActivityValue a } && a.module == module).FindChild("Image")!;
}
