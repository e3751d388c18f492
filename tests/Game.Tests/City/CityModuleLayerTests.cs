/*
 * Opens the real city in a CityWorld and checks where its anchors, its module layer and the
 * modules shown through ModuleManager land in world coordinates, whose origin is the middle of the
 * screen. Two theories create the world unopened, apply another screen size and only then open the
 * city, so that it is laid out at that size. The last one applies no size of its own and takes its
 * module names from the asset folders on disk. The screen size is static state in Config, so a
 * test that changes it restores 640 by 1136 in its finally block.
 */
using System.Numerics;
using Game;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.City;

/// <summary>
/// The city keeps its bars at the screen's edges and the layer it opens its modules under at the top middle, as
/// the test scenes put theirs, whatever the screen's height; every module opened over the real city lands on the
/// screen.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CityModuleLayerTests
{
    /// <summary>
    /// With the origin in the middle, this size spans x -320..320 and y -568..568, the bounds the
    /// last theory measures against.
    /// </summary>
    const float Width = 640, Height = 1136;

    // Opened before the city exists (the login road) or over the UI root rather than the city's layer (the battles).
    static readonly HashSet<string> NotOverTheCity =
        [ModuleName.Login, ModuleName.Load, ModuleName.Create, ModuleName.PreAnnouncement, ModuleName.City, ModuleName.Battle, ModuleName.BattleTeam, ModuleName.Guide];

    /// <summary>
    /// A folder counts only when it holds a template named after it: Friend needs
    /// Friend/FriendModule.tpl.xml. A new module folder is therefore tested without a change here,
    /// unless its name is put in NotOverTheCity.
    /// </summary>
    public static TheoryData<string> ModulesOverTheCity()
    {
        var data = new TheoryData<string>();
        foreach (var folder in Directory.GetDirectories(Path.Combine(AppContext.BaseDirectory, "assets", "Modules")).Order())
        {
            var name = Path.GetFileName(folder);
            if (!NotOverTheCity.Contains(name) && File.Exists(Path.Combine(folder, name + "Module.tpl.xml"))) data.Add(name);
        }
        return data;
    }

    [Theory]
    [InlineData(640, 1136)]
    [InlineData(720, 1600)]
    public void The_bars_and_the_module_layer_keep_to_the_screens_edges_and_the_layer_stands_where_the_test_scenes_put_theirs(int width, int height)
    {
        // The city stays closed until the size is applied; opened first, it would be laid out for
        // the earlier size.
        using var world = new CityWorld(open: false);
        Config.ApplyScreenSize(width, height);
        try
        {
            world.Open();
            var layer = world.City.anchorModule!;
            Assert.Same(layer, ModuleManager.Parent);
            // With a RealHeight of 1136 the layer and the top bar stand at y 568 and the bottom
            // bar at -568.
            Assert.Equal(new Vector3(0, Config.RealHeight / 2, 0), layer.WorldPosition);
            Assert.Equal(world.Scene.AddModuleLayer().WorldPosition, layer.WorldPosition);
            Assert.Equal((Config.RealHeight / 2, -Config.RealHeight / 2), (world.City.anchorTop!.WorldPosition.Y, world.City.anchorBottom!.WorldPosition.Y));
            // Widget sizes are whole numbers, so the casts below drop any fraction of the real
            // size before comparing.
            var ground = world.City.Node.Find("Bg")!.GetComponent<UIWidget>()!;
            Assert.Equal(((int)Config.RealWidth, (int)Config.RealHeight), (ground.Width, ground.Height));
            // World corners include the offsets of the parents in between. The dimming may reach
            // past the edges but must not stop short of them.
            var dimming = world.City.anchorBottom!.Find("SubNavigations/More/OtherNavigations/Overlay")!.GetComponent<UIWidget>()!.WorldCorners;
            Assert.True(dimming.Min(c => c.Y) <= -Config.RealHeight / 2 && dimming.Max(c => c.Y) >= Config.RealHeight / 2, "the more panel's dimming leaves a band");
        }
        finally
        {
            Config.ApplyScreenSize((int)Width, (int)Height);
        }
    }

    [Theory]
    [InlineData(ModuleName.Friend)]
    [InlineData(ModuleName.Mail)]
    [InlineData(ModuleName.Training)]
    [InlineData(ModuleName.Activity)]
    public void On_a_tall_screen_a_full_screen_module_hides_the_city_down_to_the_bottom_edge(string module)
    {
        using var world = new CityWorld(open: false);
        Config.ApplyScreenSize(720, 1600);
        try
        {
            world.Open();
            ModuleManager.Show(module);
            world.Settle(0.2f);
            var background = ModuleManager.Current!.Find("Background")!.GetComponent<UIWidget>()!;
            var corners = background.WorldCorners;
            float half = Config.RealHeight / 2;
            Assert.True(corners.Min(c => c.Y) <= -half && corners.Max(c => c.Y) >= half,
                $"{module}'s background spans y {corners.Min(c => c.Y)}..{corners.Max(c => c.Y)} on a screen ±{half}");
            // The city's lowest row sits where the screen ends: a tap there meets the module, not the city.
            var lowRow = new Vector2(-Width / 2 + 60, -half + 40);
            // The point lies 60 in from the left edge and 40 above the bottom, so x is -260. The
            // slashes around the module's name make a whole path segment match, not part of a
            // longer name.
            var hit = world.Scene.HitAt(lowRow);
            Assert.True(hit != null && hit.Path.Contains("/" + module + "/"), $"a tap at {lowRow} reaches {hit?.Path}");
        }
        finally
        {
            Config.ApplyScreenSize((int)Width, (int)Height);
        }
    }

    [Theory]
    [MemberData(nameof(ModulesOverTheCity))]
    public void A_module_opened_from_the_city_puts_its_background_on_the_screen(string module)
    {
        using var world = new CityWorld();
        ModuleManager.Show(module);
        world.Settle(0.2f);
        var root = ModuleManager.Current;
        // Checked before root is used, so a module that did not open fails here with both names.
        Assert.Equal(module, root?.Name);
        var widgets = new List<UIWidget>();
        root!.GetComponentsInChildren(widgets);
        // No node name is relied on: the active widget with the largest area counts as the
        // background. Inactive ones are left out because they are not drawn.
        var background = widgets.Where(w => w.Node.ActiveInHierarchy).MaxBy(w => w.Width * w.Height)!;
        var corners = background.WorldCorners;
        float left = corners.Min(c => c.X), right = corners.Max(c => c.X), bottom = corners.Min(c => c.Y), top = corners.Max(c => c.Y);
        var where = $"{module}'s {background.Node.Path} spans x {left}..{right}, y {bottom}..{top}";
        // The width decides the rule: a background 640 or wider must reach past x ±320 and y ±568,
        // while a 600 wide one must stay within them.
        if (background.Width >= Width)
            Assert.True(left <= -Width / 2 && right >= Width / 2 && bottom <= -Height / 2 && top >= Height / 2, where + ": it does not cover the screen");
        else
            Assert.True(left >= -Width / 2 && right <= Width / 2 && bottom >= -Height / 2 && top <= Height / 2, where + ": it leaves the screen");
    }
}
