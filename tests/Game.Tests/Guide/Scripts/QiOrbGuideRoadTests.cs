using Game.Tests.Score;
using Platform.Engine;

namespace Game.Tests.Guide.Scripts;

/// <summary>
/// The qi orbs' guide reached as a player reaches it: hero01 (level 44) logs in to the test server that keeps score,
/// taps 副本, the chapter 虎牢关前 (66002), its open node 101005 and that node's first difficulty row; the won wave's
/// experience climbs the level to 45, the qi orbs' gate, and the level-up popup's confirm starts guide 61.
/// </summary>
[Collection(Framework.Core.GlobalStateCollection.Name)]
public sealed class QiOrbGuideRoadTests
{
    [Fact]
    public void A_won_campaign_node_lifts_hero01_to_level_45_and_the_level_up_popup_opens_the_qi_orb_guide()
    {
        using var world = new ScoreWorld();
        world.EnterCity();
        var screen = world.Screen;
        Assert.Equal(44, GlobalModel.GetUser().level);
        // The away report greets the login, then the VIP offer: the player closes both.
        world.Until(() => HangUpFastRewardPopup.Instance != null, "the away report");
        Press(world, HangUpFastRewardPopup.Instance!.Node.Find("Popup/Confirm")!);
        world.Until(() => VipLimitPopup.Instance != null, "the VIP offer");
        Press(world, Named(VipLimitPopup.Instance!.Node, "BtnClose")!);
        Assert.Null(HangUpFastRewardPopup.Instance);
        Assert.Null(VipLimitPopup.Instance);
        var city = ModuleManager.City!.GetComponent<CityController>()!;
        Press(world, city.GetNavigation("Dungeon")!);

        Node? cover = null;
        world.Until(() => (cover = screen.Live<UIDungeonsItemRenderer>()
            .FirstOrDefault(c => c.Data is FubenDungeonListVO { dungeon_id: 66002 })?.Node.Find("Cover")) is { ActiveInHierarchy: true }, "the chapter's cell");
        Press(world, cover!);
        Node? marker = null;
        world.Until(() => (marker = screen.Live<CpointSprite>()
            .FirstOrDefault(c => c.Data is DungeonNpcArmyInfoVO { npc_id: 101005 } && c.Node.ActiveInHierarchy)?.Node.Find("HeadBorder")) != null, "the node");
        Press(world, marker!);
        var fight = OndraHelper.GetNode(ModuleManager.Parent!, GuideController.FightSelect + "0/Fight");
        Assert.NotNull(fight);
        Press(world, fight!);

        world.Until(() => LevelupPopup.Instance != null, "the level-up popup");
        Assert.Equal(45, GlobalModel.GetUser().level);
        Press(world, LevelupPopup.Instance!.Node.Find("Confirm")!);
        world.Until(() => screen.Live<GuideController>().FirstOrDefault(r => !r.IsEnded)?.Popup is { Node.ActiveInHierarchy: true }, "the qi orbs' open popup");
        var runner = screen.Live<GuideController>().First(r => !r.IsEnded);
        Assert.Equal(ModuleName.Genuine, runner.Popup!.Data?.id);
        Assert.Equal(61000, ModelManager.GetModel<GuideModel>().Step - 1);
    }

    static Node? Named(Node under, string name) =>
        under.Name == name ? under : under.Children.Select(c => Named(c, name)).FirstOrDefault(n => n != null);

    /// <summary>A press where the player sees the button, once the waiting overlay of a reply has gone.</summary>
    static void Press(ScoreWorld world, Node node)
    {
        world.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the replies");
        world.Screen.Settle();
        world.Screen.Click(node);
        world.Screen.Settle();
    }
}
