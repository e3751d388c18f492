using Game.Tests.City;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Guide;

/// <summary>
/// The paths the guide walks, resolved on the city the loading screen opens and on the modules the city opens from the
/// shipped templates and the test server's fixtures. A path a later screen brings is listed as awaited, by the work
/// that brings it, so that this names what is missing rather than failing; an awaited path that resolves is
/// reported too, so that its mark is taken off.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuidePathContractTests
{
    /// <summary>Where a path starts: under the city, under the UI root, or under the modules' anchor (a module opened first).</summary>
    public enum From { City, Root, Module }

    /// <summary>A path, the component its target must carry (null: any object), and the work it waits for (null: due now).</summary>
    public sealed record PathRow(From From, string Path, string? Kind, string? Awaited = null)
    {
        public override string ToString() => From + " " + Path;
    }

    const string CityLayout = "city navigations re-authored (guide work, left)";

    public static readonly PathRow[] Rows =
    [
        // The city's navigations, each a button.
        new(From.City, "AnchorBottom/Navigations/Main", "UIButton", CityLayout),
        new(From.City, "AnchorBottom/Navigations/Shop", "UIButton"),
        new(From.City, "AnchorBottom/Navigations/Formation", "UIButton"),
        new(From.City, "AnchorBottom/Navigations/Activity", "UIButton", CityLayout),
        new(From.City, "AnchorBottom/Navigations/HangUp", "UIButton"),
        new(From.City, "AnchorBottom/Navigations/Dungeon", "UIButton", CityLayout),
        new(From.City, "AnchorBottom/Navigations/Training", "UIButton", CityLayout),
        .. new[] { "Equip", "Bag", "Tactics", "Linkage", "Hero", "Genuine", "Fate", "Dragon", "ArmyGroup" }
            .Select(n => new PathRow(From.City, "AnchorBottom/SubNavigations/" + n, "UIButton",
                n is "Equip" or "Bag" or "Hero" or "ArmyGroup" or "Dragon" ? CityLayout : null)),
        new(From.City, "AnchorTop/SubNavigations/MoreActivity", "UIButton", CityLayout),
        new(From.City, "AnchorTop/SubNavigations/Dragon", "UIButton", CityLayout),
        new(From.Root, "City/AnchorModule", null, CityLayout),
        // The idle panel in the city.
        new(From.Root, "City/AnchorHangUp/Foreground/Mask", null),
        new(From.Root, "City/AnchorHangUp/Foreground/Center/Box", null),
        new(From.Root, "City/AnchorHangUp/Foreground/Bottom/StartBoss", null),
        new(From.Root, "City/AnchorHangUp/Foreground/Bottom/FastHangUp", null),
        new(From.Root, "City/AnchorHangUp/Foreground/Bottom/Dungeon", null),
        new(From.Root, "City/AnchorHangUp/Foreground/Top/CollectStarButton", null),
        new(From.Root, "City/AnchorHangUp/Foreground/Top/BecomeStrong", null),
        new(From.Root, "City/AnchorHangUp/Foreground/Top/ShopSale", null),
        // The locators' lists and grids, in the modules the city opens.
        new(From.Module, GuideController.DungeonList, "UIListContent"),
        new(From.Module, GuideController.FormationHeads, "UIListContent"),
        new(From.Module, GuideController.FormationBodies, null),
        new(From.Module, GuideController.IntensifyMaster, null),
        new(From.Module, GuideController.OneKeyIntensify, null),
        new(From.Module, "Formation/Lineup/HeroPanel/HeroAttribute/Attribute/AutoEquip", null),
        new(From.Module, GuideController.FormationBackups, "UIListContent"),
        new(From.Module, GuideController.ActivityList, "UIListContent"),
        new(From.Module, GuideController.TrainingList, "UIListContent"),
        new(From.Module, "Activity/ScrollView", "UIScrollView"),
        new(From.Module, "Training/ScrollView", "UIScrollView"),
        .. Paths.Guides28To68Paths.Rows,
    ];

    public static TheoryData<PathRow> Due() => new(Rows.Where(r => r.Awaited == null));

    public static TheoryData<PathRow> AwaitedRows() => new(Rows.Where(r => r.Awaited != null));

    static Node? Resolve(CityWorld world, PathRow row)
    {
        switch (row.From)
        {
            case From.City: return ModuleManager.City == null ? null : OndraHelper.GetNode(ModuleManager.City, row.Path);
            case From.Root: return OndraHelper.GetNode(world.Scene.Root, row.Path);
            default:
                var module = row.Path[..row.Path.IndexOf('/')];
                ModuleManager.Show(module);
                world.Settle(0.5f);
                return ModuleManager.Parent == null ? null : OndraHelper.GetNode(ModuleManager.Parent, row.Path);
        }
    }

    static bool Carries(Node node, string? kind) =>
        kind == null || Enumerable.Range(0, node.ComponentCount).Any(i => IsA(node.GetComponentAt(i).GetType(), kind));

    static bool IsA(Type? type, string kind)
    {
        for (; type != null; type = type.BaseType)
            if (type.Name == kind) return true;
        return false;
    }

    [Theory, MemberData(nameof(Due))]
    public void Each_path_due_now_exists_with_its_component(PathRow row)
    {
        using var world = new CityWorld();
        var node = Resolve(world, row);
        Assert.True(node != null, row + " is missing");
        Assert.True(Carries(node!, row.Kind), row + " carries no " + row.Kind);
    }

    [Theory, MemberData(nameof(AwaitedRows))]
    public void Each_awaited_path_is_named_with_the_work_that_brings_it(PathRow row)
    {
        using var world = new CityWorld();
        var node = Resolve(world, row);
        // Not there yet is the expected state; once it is, its mark comes off.
        Assert.True(node == null || !Carries(node, row.Kind), row + " now exists: take off its mark (" + row.Awaited + ")");
    }
}
