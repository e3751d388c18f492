namespace Game.Tests.Guide.Paths;

/// <summary>The objects the guides of the first node fights point at on the lineup screen and the chapter map. What
/// only a fight's end brings (the next chapter's alert, the extra reward, the chest panel) is walked by the guides'
/// loopback tests instead.</summary>
static class Guides23To27Paths
{
    const string NoStrengthenPopup = "optional: no screen opens the equipment strengthen popup, and 24013 goes on without it";

    static readonly GuideScreen Formation = GuideScreen.Module(ModuleName.Formation);

    /// <summary>The locators' chapter map (rows of one screen name share its opener).</summary>
    static readonly GuideScreen ChapterMap = new("campaign chapter map", world =>
    {
        ModelManager.GetModel<DungeonModel>().OpenID = 66002;
        ModuleManager.Show(ModuleName.Dungeon);
        GuideScreen.Quiet(world);
    });

    /// <summary>The node popup the chapter map opens on a tapped node, its difficulty rows filled (66002's open node).</summary>
    internal static readonly GuideScreen NodePopup = new("campaign node popup", world =>
    {
        ChapterMap.Open(world);
        GuideController.FindModule(GuideController.DungeonMap)?.GetComponent<DungeonMapController>()?.OnNodeClick(101005);
        world.Settle(0.2f);
    });

    static PathRow Map(string path, string? kind = null, string? awaited = null) => new(ChapterMap, From.Module, path, kind, awaited);

    public static readonly PathRow[] Rows =
    [
        new(Formation, From.Module, Guides23To27.EquipTab, "UIToggle"),
        new(Formation, From.Module, Guides23To27.FirstEquip, "UIEventListener"),
        new(Formation, From.Module, Guides23To27.StrengthenGroup, null, NoStrengthenPopup),
        Map(Guides23To27.GoldBox, "UIButton") with { Visible = true },
        new(NodePopup, From.Module, GuideController.FightSelect + "1/Fight", "UIButton") { Visible = true },
    ];
}
