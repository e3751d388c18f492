using Game.Tests.City;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Guide.Paths;

/// <summary>
/// The paths of the panels and popups a press brings up (the idle panel's popups, the chapter map's chest, the lineup's
/// tabs and backup lists, the stone shop's exchange, the boss puzzle, the linkage popup, the sign-in cell and its
/// reward, the robbing screen's opponents and fight), each screen opened by the presses a player makes on the way the
/// guide leads, and the paths of the screens opened from the city that the other files leave out.
/// </summary>
static class PressedPaths
{
    const string HeroPanel = "Formation/Lineup/HeroPanel/";
    const string Stones = "Formation/FormationOthersViewPopup(Clone)/HeroStone/StoneModule(Clone)/";
    const string Map = "Dungeon/DungeonMap(Clone)/";
    const string Puzzle = "CityBoss/Center/CityBossPuzzle(Clone)/";

    static Node? Module(string path) => ModuleManager.Parent == null ? null : OndraHelper.GetNode(ModuleManager.Parent, path);

    static Node? Root(string path) => LateGuideSteps.Root(path);

    /// <summary>Taps what a player taps once it is there and no reply is awaited (the waiting overlay would take it),
    /// then lets the replies it asks for come in.</summary>
    internal static void Tap(CityWorld world, Func<Node?> find, string what)
    {
        world.Until(() => find() is { ActiveInHierarchy: true }, what);
        GuideScreen.Quiet(world);
        world.Scene.TapBox(find()!);
        GuideScreen.Quiet(world);
    }

    /// <summary>Drags the list under <paramref name="find"/>'s object by <paramref name="by"/> (design units, a few
    /// times at most) until a tap at the object reaches it, as a player scrolls to what is not in sight, then taps it.</summary>
    internal static void TapInSight(CityWorld world, Func<Node?> find, string what, System.Numerics.Vector2 by)
    {
        world.Until(() => find() is { ActiveInHierarchy: true }, what);
        GuideScreen.Quiet(world);
        var scene = world.Scene;
        for (int tries = 0; tries < 8; tries++)
        {
            var target = find()!;
            var box = target.GetComponent<UIBoxCollider>()!;
            var at = target.TransformPoint(new System.Numerics.Vector3(box.LocalBox.Center, 0));
            if (scene.HitAt(new System.Numerics.Vector2(at.X, at.Y)) is { } hit && (hit == target || hit.IsChildOf(target))) break;
            // The drag starts on the list itself, at the target's row or column, on screen.
            var start = new System.Numerics.Vector2(Math.Clamp(at.X, -200, 200), Math.Clamp(at.Y, -200, 200));
            scene.Host.MovePointer(start);
            scene.Host.PressPointer();
            scene.Step();
            for (int i = 1; i <= 10; i++)
            {
                scene.Host.MovePointer(start + by * i / 10);
                scene.Step();
            }
            scene.Host.ReleasePointer();
            world.Settle(0.5f);
        }
        scene.TapBox(find()!);
        GuideScreen.Quiet(world);
    }

    internal static GuideScreen Then(GuideScreen first, string name, params (Func<Node?> Find, string What)[] taps) => new(name, world =>
    {
        first.Open(world);
        foreach (var (find, what) in taps) Tap(world, find, what);
    });

    static readonly GuideScreen HangUp = Then(GuideScreen.City, "idle panel", (() => ModuleManager.City?.Find("AnchorBottom/Navigations/HangUp"), "the city's 挂机"));

    static GuideScreen Idle(string name, string button) => Then(HangUp, name, (() => Root("City/AnchorHangUp/Foreground/" + button), "the idle panel's " + button));

    /// <summary>The idle boss whose stage gives a gift on its first pass (661003, the first city guides' second boss)
    /// opens its node popup; the others are fought at once.</summary>
    static readonly GuideScreen BossSelect = new("idle boss's node popup", world =>
    {
        HangUp.Open(world);
        world.Until(() => ModelManager.GetModel<HandUpModel>().HandUpBattleListValue != null, "the idle state");
        ModelManager.GetModel<HandUpModel>().HandUpBattleListValue!.gid = 661002;
        Tap(world, () => Root("City/AnchorHangUp/Foreground/Bottom/StartBoss"), "the idle boss button");
    });

    /// <summary>The boss screen of a player who has met the boss before: the play fixtures answer its guide check as for
    /// a newcomer, whose boss guide would start over the puzzle.</summary>
    static readonly GuideScreen CityBossMet = new("city boss, met before", world =>
    {
        Challenge.ChallengeScreen.Answer(world.Player, 24, 39, "24-39-known.json");
        GuideScreen.Module(ModuleName.CityBoss).Open(world);
    });

    static readonly GuideScreen ChapterMap = new("campaign chapter map", world =>
    {
        world.Settle(0.2f);
        ModelManager.GetModel<DungeonModel>().OpenID = 66002;
        ModuleManager.Show(ModuleName.Dungeon);
        GuideScreen.Quiet(world);
    });

    /// <summary>A first win on the chapter's last node (101006, which opens 66003; 101005 beaten before it): the map's
    /// alert of the next chapter, and the panel of the wave's lucky extras.</summary>
    static readonly GuideScreen NextChapterAlert = new("chapter map's next chapter alert", world =>
    {
        var file = Path.Combine(world.Player.Folder, "4-1.json");
        var chapters = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!;
        foreach (var node in chapters["body"]!["listvo"]!.AsArray().First(c => c!["dungeon_id"]!.GetValue<int>() == 66002)!["npc_info"]!.AsArray())
        {
            bool before = node!["npc_id"]!.GetValue<int>() == 101005;
            (node["is_beat"], node["degree"], node["show"]) = (before ? 1 : node["is_beat"]!.GetValue<int>(), before ? 1 : node["degree"]!.GetValue<int>(), 1);
        }
        File.WriteAllText(file, chapters.ToJsonString());
        File.WriteAllText(Path.Combine(world.Player.Folder, "22-9.json"), "{\"body\": {\"actionResult\": {\"result\": 1, \"status\": 0, \"msg\": \"\"}, \"buyid\": 0, \"coldtime\": 0}}");
        ChapterMap.Open(world);
        TapInSight(world, () => world.Scene.Live<CpointSprite>().FirstOrDefault(c => c.Data is DungeonNpcArmyInfoVO { npc_id: 101006 } && c.Node.ActiveInHierarchy)?.Node.Find("HeadBorder"),
            "the last node", new(0, -250));
        Tap(world, () => Module(GuideController.FightSelect + "0/Fight"), "the node's first fight");
        Node? confirm = null;
        world.Until(() => (confirm = world.Scene.Live<BattleNormalFinishController>()
            .SelectMany(c => new[] { OndraHelper.GetNode(c.Node, "Victory/Confirm"), OndraHelper.GetNode(c.Node, "Defeat/Confirm") })
            .FirstOrDefault(n => n is { ActiveInHierarchy: true })) != null, "the fight's result");
        Assert.Equal("Victory", confirm!.Parent!.Name);
        world.Settle(0.5f);
        if (confirm.GetComponent<UIBoxCollider>() != null) world.Scene.TapBox(confirm);
        else world.Scene.Tap(confirm);
        world.Until(() => Module(Guides23To27.StayButton) is { ActiveInHierarchy: true }, "the next chapter's alert");
        world.Settle(0.5f);
    });

    static readonly GuideScreen Formation = GuideScreen.Module(ModuleName.Formation);
    static readonly GuideScreen StoneTab = Then(Formation, "lineup stone tab", (() => Module(HeroPanel + "TabPanel/Grid/Toggle5"), "the stone tab"));
    static readonly GuideScreen StoneShop = Then(StoneTab, "lineup stone panel's shop", (() => Module(Stones + "Insert/Bottom/BtnShop"), "the stone panel's shop"));
    static readonly GuideScreen SnatchTreasure = GuideScreen.Module(ModuleName.SnatchTreasure);
    static readonly GuideScreen Opponents = Then(SnatchTreasure, "robbing opponents", (() => Module("SnatchTreasure/Treasure/TreasureBody/Grid/Body0/frag2"), "the first fragment"));

    static readonly GuideScreen LinkagePopup = new("linkage strengthen popup", world =>
    {
        GuideScreen.Module(ModuleName.Linkage).Open(world);
        Tap(world, () => LateGuideSteps.Components<ToggleTabController>(Module("Linkage/Top/Style1/Tab")!).ElementAtOrDefault(1)?.Node, "the second linkage tab");
        Tap(world, () => Module("Linkage/Strengthen/ScrollView/Layout")?.Children.FirstOrDefault(c => c.ActiveSelf)?.FindChild("Button"), "the first strengthen cell's button");
    });

    static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Guide", "fixtures");

    /// <summary>A screen whose server answers (dest, cmd) with one of the guides' own replies first.</summary>
    static GuideScreen Answering(string name, int dest, int cmd, string file, GuideScreen then) => new(name, world =>
    {
        File.Copy(Path.Combine(Fixtures, file), Path.Combine(world.Player.Folder, $"{dest}-{cmd}.json"), overwrite: true);
        then.Open(world);
    });

    /// <summary>The activity frame from the city's 精彩活动 on its sign-in page (the guide chooses the page first), whose
    /// first day is still to claim.</summary>
    static readonly GuideScreen SignIn = Answering("sign-in page", 24, 3, "24-3-first-day-open.json", new("sign-in page", world =>
    {
        GuideScreen.AfterMain.Open(world);
        ModelManager.GetModel<MoreActivityModel>().defaultModule = ModuleName.Sign;
        Tap(world, () => ModuleManager.City?.Find("AnchorTop/SubNavigations/MoreActivity"), "the city's 精彩活动");
    }));

    const string SignCell = "MoreActivity/Sign/LevelGiftModule(Clone)/Popup/ScrollView/ListContent/LevleGiftItemRenderer(Clone)";

    /// <summary>The exchange of the stone shop's first goods answered with one stone.</summary>
    static readonly GuideScreen OneStone = new("stone shop's one stone", world =>
    {
        var file = Path.Combine(world.Player.Folder, "31-15.json");
        var fixture = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!;
        File.WriteAllText(file, new System.Text.Json.Nodes.JsonObject { ["body"] = fixture["bodies"]!["11"]!.DeepClone() }.ToJsonString());
        StoneShop.Open(world);
        Tap(world, () => Module(Stones + "ExploreShop(Clone)/ScrollView/Layout/ExploreShopRender(Clone)/Exchange"), "the first goods' exchange");
        Tap(world, () => Module(Stones + "ExploreExchange(Clone)/Confirm"), "the exchange's confirm");
    });

    /// <summary>The elite tab's second stage pressed (no limited offer in the way).</summary>
    static readonly GuideScreen EliteStage = new("campaign elite stage", world =>
    {
        File.WriteAllText(Path.Combine(world.Player.Folder, "22-9.json"), "{\"body\": {\"actionResult\": {\"result\": 1, \"status\": 0, \"msg\": \"\"}, \"buyid\": 0, \"coldtime\": 0}}");
        GuideScreen.Module(ModuleName.Dungeon).Open(world);
        Tap(world, () => Module("Dungeon/TabElite"), "the elite tab");
        Tap(world, () => Module(GuideController.DungeonList)?.Children.Where(c => c.ActiveSelf).ElementAtOrDefault(1)?.FindChild("Cover"), "the second elite stage");
    });

    /// <summary>A robbing fight played to its result: the fragment's first opponent robbed, the truce shield dropped.</summary>
    static readonly GuideScreen RobbingResult = new("robbing fight's result", world =>
    {
        Opponents.Open(world);
        Tap(world, () => Module("SnatchTreasure/Enemy/ScrollView/ListContent/SnatchTreasureEnemyItemRenderer(Clone)/Snatch"), "the first opponent's rob button");
        world.Settle(0.3f);
        if (world.Scene.Root.FindChild("Alert(Clone)") is { ActiveSelf: true } ask) Tap(world, () => ask.Find("Buttons/Yes"), "the shield question's confirm");
        world.Until(() => Root("Battle/BattleDragFinish(Clone)/Button/Confirm") is { ActiveInHierarchy: true }, "the robbing fight's result");
        world.Settle(0.5f);
    });

    static PathRow Button(GuideScreen screen, From from, string path) => new(screen, from, path, "UIButton") { Visible = true };

    public static readonly PathRow[] Rows =
    [
        new(GuideScreen.City, From.Root, "City/AnchorHangUp"),
        new(GuideScreen.City, From.Root, "City/AnchorHangUp/Foreground/Bottom"),
        new(GuideScreen.City, From.City, "AnchorTop/SubNavigations/FirstGift", "UIButton"),
        new(GuideScreen.City, From.City, "AnchorTop/SubNavigations/Grid/VipOnly", "UIButton"),

        Button(Idle("idle box popup", "Center/Box"), From.Root, Guides100To120.BoxGetReward),
        Button(Idle("idle quick idle popup", "Bottom/FastHangUp"), From.Root, "HandUpFastHangUpPopup(Clone)/Bottom/Confirm"),
        Button(Idle("idle star panel", "Top/CollectStarButton"), From.Root, Guides100To120.CollectStarClose),
        Button(BossSelect, From.Root, Guides10To13.FightStart),

        Button(ChapterMap, From.Module, Map + "Reward/CopperBox"),
        new(ChapterMap, From.Module, Map + "Reward/HeroIcon", "UIEventListener") { Visible = true },
        Button(ChapterMap, From.Module, Map + "GoBack"),
        Button(Then(ChapterMap, "chapter map's gold chest", (() => Module(Guides23To27.GoldBox), "the gold chest")), From.Module, Guides19To21.BoxGetReward),
        Button(Then(ChapterMap, "chapter map's gold chest", (() => Module(Guides23To27.GoldBox), "the gold chest")), From.Module, Guides23To27.BoxClose),
        Button(Then(ChapterMap, "chapter map's star panel", (() => Module(Map + "Reward/HeroIcon"), "the map's hero icon")), From.Module, Guides19To21.CollectStarClose),

        Button(NextChapterAlert, From.Module, Guides23To27.StayButton),
        // The same first win brings the node's two lucky extras, which guide 27 takes off the map.
        new(NextChapterAlert, From.Module, Guides23To27.ExtraReward, nameof(DungeonExtraRewardController)) { Visible = true },
        new(Formation, From.Module, "Formation/Lineup/HeadPanel/Partner"),
        new(Formation, From.Module, GuideController.PanelOneKeyIntensify, "UIButton"),
        new(Formation, From.Module, HeroPanel + "HeroEquip/Equip5", "UIEventListener"),
        new(Formation, From.Module, Guides100To120.Toggle2, "UIToggle") { Visible = true },
        Button(Formation, From.Module, Guides100To120.StrengthenMore),
        Button(Then(Formation, "lineup relive tab", (() => Module(Guides100To120.Toggle2), "the relive tab")), From.Module, Guides100To120.Relive),
        Button(StoneTab, From.Module, Stones + "Insert/Bottom/BtnShop"),
        Button(StoneShop, From.Module, Stones + "ExploreShop(Clone)/ScrollView/Layout/ExploreShopRender(Clone)/Exchange"),
        Button(Then(StoneShop, "stone shop's exchange", (() => Module(Stones + "ExploreShop(Clone)/ScrollView/Layout/ExploreShopRender(Clone)/Exchange"), "the first goods' exchange")),
            From.Module, Stones + "ExploreExchange(Clone)/Confirm"),
        Button(Then(Formation, "lineup backup treasures", (() => Module(HeroPanel + "TabPanel/Grid/Toggle3"), "the equipment tab"), (() => Module(HeroPanel + "HeroEquip/Equip5"), "the empty treasure slot")),
            From.Module, "Formation/Backup/ScrollPanel/ListContent/FormationBackupTreasureItemRenderer(Clone)/Setup"),

        .. new[] { "Tips/Part1", "Tips/Part2", "Tips/Part3", "Close" }.Select(p =>
            new PathRow(Then(CityBossMet, "city boss puzzle", (() => Module("CityBoss/Bottom/PuzzleNav"), "the puzzle's button")), From.Module, Puzzle + p)
            { Visible = true }),
        Button(LinkagePopup, From.Module, "Linkage/LinkageStrengthenPopup(Clone)/Close"),
        Button(Then(GuideScreen.Module(ModuleName.HellStoreNew), "prison store, fourth tab",
                (() => LateGuideSteps.Toggles(Module("HellStoreNew/TabBackground/Grid")!).ElementAtOrDefault(3)?.Node, "the store's fourth tab")),
            From.Module, "HellStoreNew/ScrollView/ListContent/HellStoreExchangeItemRenderer(Clone)/Use"),

        new(SignIn, From.Module, SignCell, "UIDragScrollView") { Visible = true },
        Button(SignIn, From.Module, SignCell + "/BtnReward"),
        Button(Then(SignIn, "sign-in reward", (() => Module(SignCell + "/BtnReward"), "the first day's claim")), From.Root, Guides19To21.RewardConfirm),
        Button(OneStone, From.Root, "ExploreStonePopup(Clone)/Popup/Confirm"),
        Button(EliteStage, From.Module, "Dungeon/DungeonEliteFight(Clone)/Fight"),
        new(RobbingResult, From.Root, "Battle/BattleDragFinish(Clone)/Victory/Items") { Children = 2 },
        Button(RobbingResult, From.Root, "Battle/BattleDragFinish(Clone)/Button/Confirm"),
        new(Then(Formation, "lineup equipment popup", (() => Module(HeroPanel + "TabPanel/Grid/Toggle3"), "the equipment tab"), (() => Module(HeroPanel + "HeroEquip/Equip1"), "the first equipment slot")),
            From.Root, Guides23To27.EquipBaseBar) { Children = 3 },
        new(SnatchTreasure, From.Module, "SnatchTreasure/Treasure/TreasureBody/Grid/Body0", "UIItemRenderer"),
        new(SnatchTreasure, From.Module, "SnatchTreasure/Treasure/TreasureBody/Grid/Body0/frag2", "UIEventListener"),
        Button(Opponents, From.Module, "SnatchTreasure/Enemy/ScrollView/ListContent/SnatchTreasureEnemyItemRenderer(Clone)/Snatch"),
    ];
}
