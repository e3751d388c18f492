using Game.Tests.City;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Guide.Paths;

/// <summary>
/// The paths of what a hero's and a treasure's development bring up, each opened by the presses a player makes: the
/// shop's recruitment reveal, a lineup hero's card and the strengthen popup of its third button, the bench list's hero
/// cells, the relive success popup, a suit piece's card, and the treasure card's strengthen view with its material list.
/// </summary>
static class DevelopPaths
{
    const string HeroPanel = "Formation/Lineup/HeroPanel/";
    const string Materials = "StrengthenMaterialPopup(Clone)/Content/ListContent";
    const string CardBar = "TreasureUnionPopup(Clone)/Border/Bottom";
    const string StrengthenView = "EquipPromotePopup(Clone)/TreasureStrengthenView/";

    static Node? Module(string path) => ModuleManager.Parent == null ? null : OndraHelper.GetNode(ModuleManager.Parent, path);

    static Node? Root(string path) => LateGuideSteps.Root(path);

    static Node? Shown(string list, int index) => Module(list)?.Children.Where(c => c.ActiveSelf).ElementAtOrDefault(index);

    static void Change(CityWorld world, string file, Action<System.Text.Json.Nodes.JsonNode> change)
    {
        var path = Path.Combine(world.Player.Folder, file);
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        change(json);
        File.WriteAllText(path, json.ToJsonString());
    }

    /// <summary>The shop's second recruitment package, free now (as the first city guides find it), recruited.</summary>
    static readonly GuideScreen Reveal = new("shop's recruitment reveal", world =>
    {
        Change(world, "22-1.json", j => j["body"]!["shopList"]![1]!["downtime"] = 0);
        GuideScreen.Module(ModuleName.Shop).Open(world);
        PressedPaths.Tap(world, () => Module(Guides10To13.SecondPackage), "the second package");
        world.Until(() => Module(Guides10To13.ShowClose) is { ActiveInHierarchy: true }, "the reveal");
        world.Settle(1.5f);
    });

    static readonly GuideScreen Formation = GuideScreen.Module(ModuleName.Formation);

    /// <summary>The equipment tab, whose choice puts the development panel away, and the second head, whose body the
    /// strip centres.</summary>
    static readonly GuideScreen SecondSlot = PressedPaths.Then(Formation, "lineup second slot",
        (() => Module(HeroPanel + "TabPanel/Grid/Toggle3"), "the equipment tab"),
        (() => Shown(GuideController.FormationHeads, 1), "the second head"));

    /// <summary>The second slot's hero body, once the strip has come to rest on it: its card.</summary>
    static readonly GuideScreen HeroCard = new("second slot's hero card", world =>
    {
        SecondSlot.Open(world);
        world.Settle(1);
        PressedPaths.Tap(world, () => Shown(GuideController.FormationBodies, 1), "the second body");
    });

    /// <summary>The card's third button (强化): the strengthen popup.</summary>
    static readonly GuideScreen HeroStrengthen = PressedPaths.Then(HeroCard, "hero card's strengthen popup",
        (() => GuideController.ButtonAt(Root(Guides14To18.HeroPopupBar), 2), "the card's third button"));

    /// <summary>The attribute block's change button (the second slot's hero): the bench list of heroes.</summary>
    static readonly GuideScreen BackupHeroes = PressedPaths.Then(SecondSlot, "lineup backup heroes",
        (() => Module(HeroPanel + "HeroAttribute/Change"), "the change button"));

    /// <summary>The relive tab's button pressed: the success popup comes once the relive's effect has played.</summary>
    static readonly GuideScreen ReliveSuccess = new("lineup relive success", world =>
    {
        PressedPaths.Then(Formation, "lineup relive tab", (() => Module(Guides100To120.Toggle2), "the relive tab"),
            (() => Module(Guides100To120.Relive), "the relive button")).Open(world);
        world.Until(() => Root(Guides100To120.ReliveSucc) is { ActiveInHierarchy: true }, "the relive success popup");
        world.Settle(0.5f);
    });

    /// <summary>A treasure set into the main hero's empty fifth slot from the bench list (the server sets it where asked),
    /// the slot pressed again: the treasure's card.</summary>
    static readonly GuideScreen TreasureCard = new("fifth slot's treasure card", world =>
    {
        Formation.Open(world);
        PressedPaths.Tap(world, () => Module(HeroPanel + "TabPanel/Grid/Toggle3"), "the equipment tab");
        PressedPaths.Tap(world, () => Module(HeroPanel + "HeroEquip/Equip5"), "the empty fifth slot");
        const string Setup = GuideController.FormationBackups + "/FormationBackupTreasureItemRenderer(Clone)/Setup";
        world.Until(() => Module(Setup) is { ActiveInHierarchy: true }, "the bench treasures");
        Guides130To190Tests.AnswerSetup(world, (TreasureValue)Module(Setup)!.Parent!.GetComponent<UIItemRenderer>()!.Data!);
        PressedPaths.Tap(world, () => Module(Setup), "the first bench treasure's setup");
        world.Until(() => Module(HeroPanel + "HeroEquip/Equip5/Icon") is { ActiveInHierarchy: true }, "the treasure in the fifth slot");
        PressedPaths.Tap(world, () => Module(HeroPanel + "HeroEquip/Equip5"), "the fifth slot's treasure");
    });

    /// <summary>The card's third button (强化) and the strengthen view's first material slot: the material list.</summary>
    static readonly GuideScreen TreasureMaterials = PressedPaths.Then(TreasureCard, "treasure strengthen materials",
        (() => Root(CardBar)?.Children.Where(c => c.ActiveSelf).ElementAtOrDefault(2)?.FindChild("Button"), "the card's strengthen"),
        (() => Root(StrengthenView + "Content/Material")?.Children.FirstOrDefault(c => c.ActiveSelf), "the first material slot"));

    /// <summary>The equipment screen's cell of a suit piece (the list scrolled to it) pressed: its card is the suit card.
    /// The lineup's way there is slot 6's hero, the only one wearing suit pieces, whose head lies under 小伙伴.</summary>
    static readonly GuideScreen SuitCard = new("equipment suit piece's card", world =>
    {
        GuideScreen.Module(ModuleName.Equip).Open(world);
        PressedPaths.TapInSight(world, () => Module("Equip/ScrollView/EquipListContent")?.Children.FirstOrDefault(c => c.ActiveSelf
            && c.GetComponent<UIItemRenderer>()?.Data is CopyEquipValue v && XmlModel.Get<XmlItemArm>(v.GetEquipValue().item_id) is { suit: not 0 })?.FindChild("Item"),
            "a suit piece's cell", new(0, 250));
        world.Until(() => Root(Guides23To27.EquipSuitBar) is { ActiveInHierarchy: true }, "the suit card");
        world.Settle(0.5f);
    });

    static PathRow Button(GuideScreen screen, From from, string path) => new(screen, from, path, "UIButton") { Visible = true };

    public static readonly PathRow[] Rows =
    [
        Button(Reveal, From.Module, Guides10To13.ShowClose),
        // The equipment screen's card offers its own words only (the lineup's, whose third the guide presses, has all
        // four; the plain card's row checks that count): here the bar is checked to be there and shown.
        new(SuitCard, From.Root, Guides23To27.EquipSuitBar) { Visible = true, Children = 1 },
        new(HeroCard, From.Root, Guides14To18.HeroPopupBar) { Visible = true, Children = 3 },
        Button(HeroStrengthen, From.Root, Guides14To18.AutoAdd),
        Button(HeroStrengthen, From.Root, Guides14To18.Strengthen),
        Button(BackupHeroes, From.Module, Guides100To120.FirstBackupLineup),
        new(ReliveSuccess, From.Root, Guides100To120.ReliveSucc) { Visible = true },
        new(TreasureCard, From.Root, CardBar) { Children = 3 },
        Button(TreasureCard, From.Root, CardBar + "/PopupBtnItemRenderer(Clone)/Button"),
        new(TreasureMaterials, From.Root, StrengthenView + "Content/Material") { Children = 1 },
        Button(TreasureMaterials, From.Root, StrengthenView + "Border/Bottom/Strengthen"),
        new(TreasureMaterials, From.Root, Materials, "UIListContent") { Children = 1 },
        Button(TreasureMaterials, From.Root, "StrengthenMaterialPopup(Clone)/Bottom/Confirm"),
        // The list's cells are the list's own clones of the material cell.
        Button(TreasureMaterials, From.Root, Materials + "/TreasureMaterialItemRenderer(Clone)(Clone)/BagTreasureSellRenderer(Clone)/CheckBox"),
    ];
}
