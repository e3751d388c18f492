/*
 * Checks the tactics popup, the icon cells and the turning body figure against a small set of rows
 * instead of the archive's. TacticsRows.Add fills the shared XmlModel, so it has to run before a
 * view looks up its formation, and Level builds tactics that point at those rows. The test classes
 * then set a view's data, step the scene and read sprites, labels and rotations. A last test draws
 * the popup in a window and exports the picture.
 */
using Game.Tests.Framework.Core;
using Game.Tests.PlatformEngine;
using Game.Tests.PlatformUi;
using Game.Tests.Views;
using Platform.UI;
using RL = Raylib_cs.Raylib;

namespace Game.Tests.Growth;

/// <summary>The tactics detail popup and icon cells over rows of their own: formation 3 "锋矢阵" with bonuses at levels
/// 1 and 5, its fragment 4003.</summary>
static class TacticsRows
{
    /// <summary>
    /// The rows are tied by id: formation_att pairs a level with a bonus id, so "5:302" unlocks row
    /// 302 at level 5. The entries "x" and "7" have no such pair and must be passed over; the popup
    /// test expects just two lines.
    /// </summary>
    public static void Add()
    {
        // The formation table is dropped first, so formation 3 is the only row left in it.
        XmlModel.GetInstance().RemoveXml(nameof(XmlFormation));
        XmlModel.GetInstance().AddXml(nameof(XmlFormation), new OrderedDictionary<string, object>
        {
            ["3"] = new XmlFormation
            {
                id = 3, name = "锋矢阵", quality = 4, head_icon = "formation_3", formation_type = "攻击型", desc = "全体上阵英雄攻击提升，兵锋所指，所向披靡。",
                re_desc = "阵法残页合成|精英副本掉落", formation_att = "1:301,5:302,x,7", max_level = 100,
                body_img = "formation_3", swing_type = "1,2|2,-1|9,4|3",
            },
        });
        XmlModel.GetInstance().AddXml(nameof(XmlFormationAdd), new OrderedDictionary<string, object>
        {
            ["301"] = new XmlFormationAdd { id = 301, info = "全体攻击+5%", effect_add = "2,50" },
            ["302"] = new XmlFormationAdd { id = 302, info = "全体生命+8%", effect_add = "1,80" },
        });
        XmlModel.GetInstance().AddXml(nameof(XmlFormationFragment), new OrderedDictionary<string, object>
        {
            ["4003"] = new XmlFormationFragment { id = 4003, name = "锋矢阵残页", quality = 2, fargment_pic = "tactics_frag" },
        });
    }

    /// <summary>
    /// Builds a new unlocked tactic on each call, so a test can change combine without touching
    /// another's data.
    /// </summary>
    public static TacticsValue Level(int level) => new() { tid = 31003, fid = 3, level = level, combine = 1 };
}

[Collection(GlobalStateCollection.Name)]
public sealed class TacticsViewTests : IDisposable
{
    readonly ViewScene mScene = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, and field initializers run before the
    /// constructor, so the scene exists by the time the rows are added.
    /// </summary>
    public TacticsViewTests() => TacticsRows.Add();

    public void Dispose() => mScene.Dispose();

    static string Text(Platform.Engine.Node root, string path) => OndraHelper.GetLabel(root, path)!.Text;

    [Fact]
    public void The_detail_popup_lists_each_bonus_as_unlocked_or_with_the_level_that_unlocks_it()
    {
        // Level 3 lies between the two bonuses: the one at level 1 is reached, the one at level 5
        // is not.
        var popup = TacticsPopup.Show(TacticsRows.Level(3))!;
        mScene.StepFor(0.2f);

        Assert.Equal("[ffff00](已解锁)全体攻击+5%[-]\n[aaaaaa](5级解锁) 全体生命+8%[-]", Text(popup.Node, "Info/Attribute/Label"));
        Assert.Equal(("[ff00ff]锋矢阵[-]", "攻击型"), (Text(popup.Node, "Info/Name"), Text(popup.Node, "Info/Type")));
        // The "|" in re_desc becomes a line break.
        Assert.Equal("阵法残页合成\n精英副本掉落", Text(popup.Node, "Info/Getting"));
        Assert.Equal("formation_3", OndraHelper.GetSprite(popup.Node, "Info/IconRender/Icon")!.SpriteName);

        TacticsPopup.Show(TacticsRows.Level(5));
        mScene.StepFor(0.2f);
        // Showing another tactic while the popup is open refills the same popup.
        Assert.Same(popup, TacticsPopup.Instance);
        Assert.Equal("[ffff00](已解锁)全体攻击+5%[-]\n[ffff00](已解锁)全体生命+8%[-]", Text(popup.Node, "Info/Attribute/Label"));
    }

    [Fact]
    public void The_type_stands_after_the_name_and_the_bonus_panel_bounces_back_to_rest()
    {
        var popup = TacticsPopup.Show(TacticsRows.Level(1))!;
        mScene.Step();
        var name = OndraHelper.GetLabel(popup.Node, "Info/Name")!;
        var type = OndraHelper.GetLabel(popup.Node, "Info/Type")!;
        // The type's place depends on the printed width of the name, so it is worked out from the
        // label and not fixed: 5 beyond the name's end and 5 lower.
        Assert.Equal(name.Node.LocalPosition.X + name.PrintedSize.X + 5, type.Node.LocalPosition.X, 1);
        Assert.Equal(name.Node.LocalPosition.Y - 5, type.Node.LocalPosition.Y, 1);

        var panel = popup.Node.Find("Info")!.Find("Attribute")!;
        // The lowest point lasts only a moment, so the height is sampled after each step. The
        // panel has to drop well below its rest at -90, to between -191 and -150, and then come
        // back.
        float lowest = 0;
        for (int i = 0; i < 120; i++)
        {
            mScene.Step();
            lowest = Math.Min(lowest, panel.LocalPosition.Y);
        }
        Assert.InRange(lowest, -191, -150);
        Assert.Equal(-90, panel.LocalPosition.Y, 1);
    }

    [Fact]
    public void Closing_destroys_the_popup_so_the_next_show_makes_a_new_one()
    {
        var first = TacticsPopup.Show(TacticsRows.Level(3))!;
        mScene.Step();
        // Closing has to clear Instance; otherwise the next Show would refill the old popup, as it
        // does while one is open.
        mScene.Tap(first.Node.Find("Close")!);
        mScene.Step();

        Assert.Null(TacticsPopup.Instance);
        var second = TacticsPopup.Show(TacticsRows.Level(3));
        Assert.NotSame(first, second);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_catalog_cell_shows_its_lock_while_the_tactic_is_locked(int combine, bool locked)
    {
        var cell = AssetManager.LoadAtModule("TacticsCatalogIconRender", ModuleName.Tactics)!.Instantiate(mScene.Root);
        var tactics = TacticsRows.Level(3);
        tactics.combine = combine;
        cell.GetComponent<UITacticsCatalogIconRender>()!.Data = tactics;
        mScene.Step();

        Assert.Equal(locked, cell.Find("Locker")!.ActiveSelf);
        // Quality 4 picks both the frame and border sprites and the colour of the name.
        Assert.Equal(("frame_color_4", "item_frame_4", "[ff00ff]锋矢阵[-]"),
            (OndraHelper.GetSprite(cell, "Color")!.SpriteName, OndraHelper.GetSprite(cell, "Border")!.SpriteName, Text(cell, "Name")));
    }

    [Fact]
    public void A_fragment_cell_draws_from_its_fragment_row()
    {
        // The cell is put together by hand from the child names the render looks up, and these
        // exist before the component is added.
        var cell = new Platform.Engine.Node("FragIconRender", mScene.Root);
        foreach (var part in new[] { "Color", "Icon", "Border" }) new Platform.Engine.Node(part, cell).AddComponent<UISprite>();
        new Platform.Engine.Node("Name", cell).AddComponent<UILabel>();
        var fragment = cell.AddComponent<UITacticsFragIconRender>();
        fragment.Data = new TacticsFragmentValue { item_id = 4003, compose_id = 3 };
        mScene.Step();

        // The fragment's own quality 2 decides frame and name colour, not quality 4 of formation 3
        // that it composes.
        Assert.Equal(("frame_color_2", "tactics_frag", "[00ff00]锋矢阵残页[-]"),
            (OndraHelper.GetSprite(cell, "Color")!.SpriteName, OndraHelper.GetSprite(cell, "Icon")!.SpriteName, Text(cell, "Name")));
    }
}

[Collection(GlobalStateCollection.Name)]
public sealed class TacticsBodyTests : IDisposable
{
    readonly ViewScene mScene = new();

    public TacticsBodyTests() => TacticsRows.Add();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// The lock state is set before Data is assigned, and the step afterwards lets the figure draw
    /// itself from it.
    /// </summary>
    UITacticsBodyRender Figure(int combine)
    {
        var node = AssetManager.LoadAtModule("TacticsBodyRender", ModuleName.Tactics)!.Instantiate(mScene.Root);
        var figure = node.GetComponent<UITacticsBodyRender>()!;
        var tactics = TacticsRows.Level(3);
        tactics.combine = combine;
        figure.Data = tactics;
        mScene.Step();
        return figure;
    }

    /// <summary>
    /// Parts are numbered from 1, as in their node names and sprite names.
    /// </summary>
    static UISprite Part(UITacticsBodyRender figure, int n) => OndraHelper.GetSprite(figure.Node, "Part" + n)!;

    /// <summary>
    /// Ten seconds are half of the 20 s cycle. Part 1 makes 0.5 x 2 turns, so 360 degrees, and part
    /// 2 makes 0.5 turns backwards, so -180. The rotation is compared as a running angle, since a
    /// full turn is expected as 360 and not 0. A locked tactic has factor 0 and stays still at half
    /// tint.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 0.5f)]
    [InlineData(0, 0.5f, 0f)]
    public void Parts_take_their_sprites_and_tint_and_only_an_unlocked_tactics_named_parts_turn(int combine, float tint, float turnsAtTenSeconds)
    {
        var figure = Figure(combine);
        mScene.StepFor(10f);

        Assert.Equal(["formation_3_1", "formation_3_2", "formation_3_3", "formation_3_4"], Enumerable.Range(1, 4).Select(n => Part(figure, n).SpriteName));
        Assert.All(Enumerable.Range(1, 4), n => Assert.Equal(tint, Part(figure, n).Color.R, 3));
        // Part 1 turns twice and part 2 once backwards every 20 s; "9,4" names no part and "3" no turns.
        Assert.Equal(turnsAtTenSeconds * 2 * 360, Part(figure, 1).Node.LocalRotation, tolerance: 3.0);
        Assert.Equal(-turnsAtTenSeconds * 360, Part(figure, 2).Node.LocalRotation, tolerance: 3.0);
        Assert.Equal((0f, 0f), (Part(figure, 3).Node.LocalRotation, Part(figure, 4).Node.LocalRotation));
    }

    [Fact]
    public void The_unlock_lights_the_parts_flashes_two_copies_of_the_first_and_then_starts_the_turning()
    {
        // The figure is drawn locked first, and then the same tactic object is unlocked in place,
        // so the change is left for Animate to show.
        var figure = Figure(0);
        ((TacticsValue)figure.Data!).combine = 1;

        figure.Animate();
        mScene.Step();
        Assert.Equal(2, Part(figure, 1).Node.ChildCount);
        Assert.All(Enumerable.Range(1, 4), n => Assert.Equal(1f, Part(figure, n).Color.R, 3));
        mScene.StepFor(0.9f);
        // The turning must wait for the flash: at 0.9 s the first part has not moved, and a second
        // later the copies are gone and it turns.
        Assert.Equal(0f, Part(figure, 1).Node.LocalRotation);

        mScene.StepFor(1f);
        Assert.Equal(0, Part(figure, 1).Node.ChildCount);
        Assert.NotEqual(0f, Part(figure, 1).Node.LocalRotation);
    }

    [Fact]
    public void A_tap_reports_the_shown_tactic()
    {
        var figure = Figure(1);
        var taps = new List<(string, object?)>();
        figure.eventHandler = (type, data) => taps.Add((type, data));

        mScene.Tap(figure.Node);

        // Comparing the whole list also catches a tap reported twice.
        Assert.Equal([("Click", figure.Data)], taps);
    }
}

/// <summary>The tactics detail popup drawn in a real window (under a virtual X display): artifacts/tactics-popup.png.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class TacticsScreenshotTests
{
    [SkippableFact]
    public void The_detail_popup_draws_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        TacticsRows.Add();
        TacticsPopup.Show(TacticsRows.Level(3));
        // Two seconds give the bouncing bonus panel time to come to rest before the picture is
        // taken.
        scene.StepFor(2f);
        WindowFrames.Draw(scene.Host, 640, 1136, "tactics", 3, image =>
            Assert.True(RL.ExportImage(image, Path.Combine(Artifacts.Folder(), "tactics-popup.png")), "screenshot not written"));
    }
}
