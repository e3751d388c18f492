using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Guide.Scripts;

/// <summary>
/// The guides of the first fights on the five guide nodes of a new role's first chapter, walked by taps on the loopback
/// campaign, each fight sent by a tap on the node and its popup's difficulty row: a node's first fight starts its guide
/// before the battle screen opens, a beaten node's next fight starts none, and a lost fight leaves the node to start its
/// guide again.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class Guides23To27WalkTests
{
    static BattleModel Battle => NodeWalk.Battle;

    [Fact]
    public void Guide_23_waits_for_the_ordinary_fight_talks_after_the_win_and_a_beaten_node_starts_no_guide_again()
    {
        using var nodes = new NodeWalk();
        var walk = nodes.Walk;
        nodes.Fight(662006);
        walk.AtStep(23000);
        Assert.False(Battle.IsGuide);
        nodes.ConfirmResult();
        nodes.Lines(23002, 97, 98, 99, 100, 101);
        walk.Ended();
        Assert.False(walk.Runner?.Blocking ?? false);

        nodes.Fight(662006);
        walk.World.Settle(0.5f);
        Assert.Null(walk.Runner);
        Assert.Equal(0, walk.Model.Step);
        nodes.PlayOut();
    }

    [Fact]
    public void Guides_23_and_27_end_without_a_line_after_a_lost_fight()
    {
        using var nodes = new NodeWalk(beaten: [662007, 663008, 664010]);
        var walk = nodes.Walk;
        nodes.Lose(662006);
        nodes.Fight(662006);
        walk.AtStep(23000);
        nodes.ConfirmResult();
        walk.Ended();
        Assert.DoesNotContain(walk.World.Scene.Live<GuideTalker>(), t => t.Node.ActiveInHierarchy);

        nodes.Lose(665010);
        nodes.Fight(665010);
        walk.At(27002);
        for (int step = 27002; step <= 27005; step++) walk.TapLine();
        nodes.ConfirmResult();
        walk.Ended();
        Assert.Null(GuideController.FindModule(Guides23To27.StayButton));
    }

    [Fact]
    public void Guide_24_holds_the_fight_equips_automatically_opens_the_first_piece_and_its_strengthen_and_ends_on_the_second_chapter()
    {
        using var nodes = new NodeWalk(beaten: [662006]);
        var walk = nodes.Walk;
        nodes.Fight(662007);
        walk.World.Until(() => walk.Step == 24003, "the held fight's replay");
        Assert.Equal(["4-2"], walk.World.Requests().Where(r => r == "4-2"));
        nodes.ConfirmResult();
        nodes.Lines(24004, 150);
        walk.AtStep(24005);
        Assert.Null(ModuleManager.Current);
        walk.TapInHole(walk.City(Guides10To13.FormationNavigation));
        walk.World.Until(() => walk.Step == 24007, "the automatic equipping's hole");
        walk.TapInHole(walk.Module(Guides23To27.AutoEquip));
        Assert.Equal(3, walk.World.NextRequest(3, 19).Dest);
        walk.World.Until(() => walk.Step == 24009, "the first piece's hole");
        walk.TapInHole(walk.Module(Guides23To27.FirstEquip));
        // The worn piece's popup offers the lineup's buttons; the third is 强化.
        var bar = walk.Root(Guides23To27.EquipBaseBar);
        walk.World.Until(() => walk.Step == 24011 && walk.Runner!.Overlay!.Node.ActiveInHierarchy, "the popup's third button");
        var third = GuideController.ButtonAt(bar, 2)!;
        Assert.Equal(EquipPopup.Strengthen, (third.GetComponentInParent<PopupBtnItemRendererController>()?.Data as ASObject)?["type"]);
        walk.TapInHole(third);
        // No screen opens the equipment strengthen popup: the growth popup the 强化 opened is closed and the guide
        // goes on at the city's campaign button.
        walk.World.Until(() => walk.Step == 24016 && walk.Runner!.Overlay!.Node.ActiveInHierarchy, "the campaign navigation (at " + walk.Step + ")");
        Assert.Null(EquipPromotePopup.Instance);
        walk.TapInHole(walk.City(Guides19To21.DungeonNavigation));
        walk.World.Until(() => walk.Step == 24017 && walk.Runner!.Overlay!.Node.ActiveInHierarchy, "the second chapter's hole");
        walk.TapInHole(walk.World.Scene.Live<UIDungeonsItemRenderer>().Where(c => c.Node.ActiveSelf && c.Data != null).ElementAt(1).Node.Find("Cover")!);
        walk.Ended();
    }

    [Fact]
    public void Guide_24_goes_past_the_missing_equipment_strengthen_popup_to_the_campaign_and_its_second_chapter()
    {
        using var nodes = new NodeWalk();
        var walk = nodes.Walk;
        walk.Model.Execute(24013);
        // No screen opens the equipment strengthen popup: the guide goes on at the city's campaign button.
        walk.World.Until(() => walk.Step == 24016, "the campaign navigation (at " + walk.Step + ")");
        Assert.Null(ModuleManager.Current);
        walk.TapInHole(walk.City(Guides19To21.DungeonNavigation));
        walk.World.Until(() => walk.Step == 24017 && walk.Runner!.Overlay!.Node.ActiveInHierarchy, "the second chapter's hole");
        var second = walk.World.Scene.Live<UIDungeonsItemRenderer>().Where(c => c.Node.ActiveSelf && c.Data != null).ElementAt(1);
        Assert.Equal(NodeWalk.Chapter, ((FubenDungeonListVO)second.Data!).dungeon_id);
        walk.TapInHole(second.Node.Find("Cover")!);
        walk.Ended();
        walk.Module(NodeWalk.ChapterMap);
    }

    [Theory]
    [InlineData(663008, 25000, new[] { 109, 110, 111, 112 }, new[] { 662006, 662007 })]
    [InlineData(664010, 26000, new[] { 114, 115, 116, 117, 118, 119 }, new[] { 662006, 662007, 663008 })]
    public void Guides_25_and_26_talk_over_the_held_field_and_hand_the_fight_back(int node, int first, int[] lines, int[] before)
    {
        using var nodes = new NodeWalk(beaten: before);
        var walk = nodes.Walk;
        nodes.Fight(node);
        walk.AtStep(first + 2);
        Assert.True(Battle.IsGuide);
        // The held screen set out no cards of its own and sent no wave: the guide's move-in put both sides there.
        Assert.DoesNotContain("4-2", walk.World.Requests());
        Assert.True(GuideController.ComponentsUnder<UIBattleHalfBodyRender>(walk.Runner!.GetBattleController()!.Node).Count >= 3);
        nodes.Lines(first + 2, lines);
        walk.Ended();
        Assert.False(Battle.IsGuide);
        nodes.PlayOut();
        Assert.Contains("4-2", walk.World.Requests());
    }

    [Fact]
    public void A_lost_node_stays_unbeaten_and_its_next_fight_starts_guide_26_again()
    {
        using var nodes = new NodeWalk(beaten: [662006, 662007, 663008]);
        var walk = nodes.Walk;
        for (int round = 0; round < 2; round++)
        {
            nodes.Fight(664010);
            walk.AtStep(26002);
            for (int step = 26002; step <= 26007; step++) walk.TapLine();
            walk.Ended();
            nodes.PlayOut();
            Assert.True(nodes.Campaign.IsFirstFightTheNode(664010, 1));
        }
    }

    [Fact]
    public void Guide_27_talks_fights_stays_on_the_map_opens_the_gold_chest_and_points_at_the_first_node()
    {
        using var nodes = new NodeWalk(beaten: [662006, 662007, 663008, 664010]);
        var walk = nodes.Walk;
        nodes.Fight(665010);
        nodes.Lines(27002, 122, 123, 124, 125);
        walk.World.Until(() => walk.Step == 27007, "the wave's replay");
        Assert.True(Battle.IsGuide);
        nodes.ConfirmResult();
        // The chapter's last node was beaten for the first time: the next chapter's alert, whose "stay" is in the hole.
        walk.World.Until(() => walk.Step == 27010 && walk.Runner!.Overlay!.Node.ActiveInHierarchy, "the stay button");
        walk.TapInHole(walk.Module(Guides23To27.StayButton));
        walk.AtStep(27011);
        walk.TapInHole(walk.Module(Guides23To27.GoldBox));
        nodes.Lines(27012, 235, 236);
        walk.AtStep(27014);
        walk.TapInHole(walk.Module(Guides23To27.BoxClose));
        walk.AtStep(27015);
        var map = walk.Module(Guides23To27.Map);
        Assert.Equal(1440 - Config.RealHeight, map.LocalPosition.Y);
        Assert.Equal(-(1440 - Config.RealHeight), map.GetComponent<UIPanel>()!.ClipOffset.Y);
        var first = walk.World.Scene.Live<CpointSprite>().First(c => c.Data is DungeonNpcArmyInfoVO { npc_id: 662006 });
        walk.World.Until(() => walk.Runner!.Overlay!.Node.ActiveInHierarchy, "the first node's hole");
        walk.TapInHole(first.Node.Find("HeadBorder")!);
        nodes.Lines(27016, 237);
        walk.AtStep(27017);
        // The first node, beaten once, has its second difficulty open: its row's fight ends the guide and fights it.
        walk.World.Requests();
        walk.TapInHole(nodes.RowFight(1));
        walk.Ended();
        Assert.Equal("{dungeon_id: int 66100, npc_id: int 662006, type_army: int 2}", Campaign.CampaignWorld.Args(walk.World.NextRequest(4, 7)));
        walk.World.Until(() => Battle.IsBattle, "the second difficulty's fight");
        Assert.Null(walk.Runner);
        nodes.PlayOut();
    }

    [Fact]
    public void Guide_27_places_the_map_by_the_screen_height()
    {
        var map = new Node("Map");
        var panel = map.AddComponent<UIPanel>();
        Guides23To27.PlaceMap(map, 1136);
        Assert.Equal(new System.Numerics.Vector3(0, 304, 0), map.LocalPosition);
        Assert.Equal(-304, panel.ClipOffset.Y);
        Guides23To27.PlaceMap(map, 1280);
        Assert.Equal(160, map.LocalPosition.Y);
    }
}
