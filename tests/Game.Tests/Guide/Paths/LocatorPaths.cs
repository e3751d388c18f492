/*
 * Lists rows that each pair a screen with a node path to look up once that screen is open, often
 * with the component expected there. The screen fields hold the openers and stand above Rows
 * because static initializers run in textual order: a field moved below it would still be null
 * when its rows were built. No row sets Awaited, so each is due now and a missing node is a
 * failure.
 */
namespace Game.Tests.Guide.Paths;

/// <summary>The idle panel's root paths in the city and the lists and grids the runner's locators search.</summary>
static class LocatorPaths
{
    static readonly GuideScreen Dungeon = GuideScreen.Module(ModuleName.Dungeon);
    static readonly GuideScreen Formation = GuideScreen.Module(ModuleName.Formation);
    static readonly GuideScreen Activity = GuideScreen.Module(ModuleName.Activity);
    static readonly GuideScreen Training = GuideScreen.Module(ModuleName.Training);

    /// <summary>The campaign opened on its second chapter's map, as a chapter's press opens it.</summary>
    static readonly GuideScreen ChapterMap = new("campaign chapter map", world =>
    {
        world.Settle(0.2f);
        // The chapter is chosen before Show, so the module opens with OpenID already set.
        // PressedPaths has a screen of the same name with the same steps; since a name identifies
        // a screen, the two need to change together.
        ModelManager.GetModel<DungeonModel>().OpenID = 66002;
        ModuleManager.Show(ModuleName.Dungeon);
        GuideScreen.Quiet(world);
    });

    static PathRow Root(string path) => new(GuideScreen.City, From.Root, path);

    /// <summary>
    /// Rows without a Kind, such as FormationBodies, accept any object at the path, while the
    /// "/Map" row also demands that its node is shown.
    /// </summary>
    public static readonly PathRow[] Rows =
    [
        Root("City/AnchorHangUp/Foreground/Mask"),
        Root("City/AnchorHangUp/Foreground/Center/Box"),
        Root("City/AnchorHangUp/Foreground/Bottom/StartBoss"),
        Root("City/AnchorHangUp/Foreground/Bottom/FastHangUp"),
        Root("City/AnchorHangUp/Foreground/Bottom/Dungeon"),
        Root("City/AnchorHangUp/Foreground/Top/CollectStarButton"),
        Root("City/AnchorHangUp/Foreground/Top/BecomeStrong"),
        Root("City/AnchorHangUp/Foreground/Top/ShopSale"),
        new(Dungeon, From.Module, GuideController.DungeonList, "UIListContent"),
        new(ChapterMap, From.Module, GuideController.DungeonMap, "DungeonMapController"),
        new(ChapterMap, From.Module, GuideController.DungeonMap + "/Map", null) { Visible = true },
        new(Formation, From.Module, GuideController.FormationHeads, "UIListContent"),
        new(Formation, From.Module, GuideController.FormationBodies),
        new(Formation, From.Module, GuideController.IntensifyMaster),
        new(Formation, From.Module, GuideController.OneKeyIntensify),
        new(Formation, From.Module, "Formation/Lineup/HeroPanel/HeroAttribute/Attribute/AutoEquip"),
        new(Formation, From.Module, GuideController.FormationBackups, "UIListContent"),
        new(Activity, From.Module, GuideController.ActivityList, "UIListContent"),
        new(Activity, From.Module, "Activity/ScrollView", "UIScrollView"),
        new(Training, From.Module, GuideController.TrainingList, "UIListContent"),
        new(Training, From.Module, "Training/ScrollView", "UIScrollView"),
    ];
}
