/*
 * Opens the chapter map, taps nodes on it and follows the popup's difficulty rows through to the
 * requests and the battle they start. The constructor loads the chapters, instantiates the map and
 * gives it the chapter, so each test starts with a filled map. Open taps a node and returns its
 * three rows, easiest first. The row tests check shown values, then requests, then the changed
 * node; the layout test needs no popup and works on the computed positions alone.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;

namespace Game.Tests.Campaign;

/// <summary>The node popup the chapter map opens on a tapped node: one difficulty row per star the node gives, filled
/// from the node's record and its stronghold row, and a row's fight sending that node's fight to the loopback server,
/// whose waves then play.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class NodeDifficultyRowsTests : IDisposable
{
    readonly CampaignWorld w = new();
    readonly DungeonMapController mMap;

    public NodeDifficultyRowsTests()
    {
        GlobalModel.GetUser().level = 44;
        var chapter = w.LoadChapters();
        // No sweep cool-down: a row shows its sweep count only then.
        w.Model.mDungeonSweepNPCTime = 0;
        // The map is built from its template directly under the module parent. It gets its data
        // before the step, so its first frame already has a chapter to draw.
        mMap = AssetManager.LoadAtModule(DungeonMapController.TemplateName, ModuleName.Dungeon)!.Instantiate(ModuleManager.Parent!).GetComponent<DungeonMapController>()!;
        mMap.Data = chapter;
        w.Scene.Step();
    }

    public void Dispose() => w.Dispose();

    DungeonModel Model => w.Model;

    /// <summary>
    /// Goes through the map's own click handler and takes one step before looking the rows up by
    /// their node names 0 to 2. Calling it again gives the rows of the newly opened popup.
    /// </summary>
    DungeonNodeDifficulty[] Open(int node)
    {
        mMap.OnNodeClick(node);
        w.Scene.Step();
        var popup = mMap.FightSelect!;
        return [.. Enumerable.Range(0, 3).Select(i => popup.Node.Find("NodeFightSelect/" + i)!.GetComponent<DungeonNodeDifficulty>()!)];
    }

    [Fact]
    public void A_beaten_node_opens_its_next_difficulty_and_shows_its_rewards_and_a_node_without_tries_asks_the_reset_offer()
    {
        // 101004 is beaten once (degree 1) and has fought all 3 of its tries today.
        var rows = Open(101004);
        var popup = mMap.FightSelect!;

        // A row is beaten up to the node's degree and open one beyond it: with degree 1, the first
        // is beaten, the second only open and the third closed.
        Assert.Equal([(1, true, true), (2, false, true), (3, false, false)], rows.Select(r => (r.Data!.difficultyId, r.Data.isBeat, r.Data.isOpen)));
        // Rewards grow with the difficulty: the third row gives three times the first, 3300
        // against 1100 silver and 21 against 7 souls.
        Assert.Equal(("1100", "7"), (rows[0].silverCoin!.Text, rows[0].soul!.Text));
        Assert.Equal(("3300", "21"), (rows[2].silverCoin!.Text, rows[2].soul!.Text));
        Assert.Equal(("60000", "12", false), (rows[0].recommendNumber!.num, rows[1].recommendNumber!.num, rows[2].recommendNumber!.Node.ActiveSelf));
        Assert.All(rows, r => Assert.Equal("强攻", r.fightLabel!.Text));
        // Enabled follows open, not the tries left: with none left the button must still take the
        // tap that leads to the reset offer.
        Assert.Equal([true, true, false], rows.Select(r => r.fight!.isEnabled));
        Assert.True(popup.nodeSelectBg!.Node.ActiveSelf);
        // The rows fight the node; the idle boss's start button gives way.
        Assert.False(popup.mStart!.Node.ActiveSelf);
        Assert.True(popup.buttonDesign!.Node.ActiveSelf);

        w.Tap(rows[0].fight!.Node);
        Assert.Equal("{}", CampaignWorld.Args(w.Player.Next(4, 20)));
        Assert.Same(popup, mMap.FightSelect);
        Assert.DoesNotContain(w.Player.Drain(), r => r.Cmd == 7);

        // The reset offer's confirm buys the node's tries back: its rows fight again.
        w.Settle();
        var offer = w.Scene.Live<DungeonGoldBuyFightNum>().Single();
        w.Tap(offer.comfirm!.Node);
        Assert.Equal("{dungeon_id: int 66002, npc_id: int 101004}", CampaignWorld.Args(w.Player.Next(4, 21)));
        w.Settle();
        // The row is looked up again through the map, so the check reads the popup as it stands
        // after the purchase.
        var refreshed = mMap.FightSelect!.Node.Find("NodeFightSelect/0")!.GetComponent<DungeonNodeDifficulty>()!;
        Assert.Equal(("战斗", 3), (refreshed.fightLabel!.Text, refreshed.Data!.fightCount));
    }

    [Fact]
    public void A_rows_fight_sends_the_node_at_its_difficulty_closes_the_popup_and_the_won_waves_give_the_node_its_star()
    {
        w.City.SetActive(true);
        var rows = Open(101005);
        Assert.Equal([(false, true), (false, false), (false, false)], rows.Select(r => (r.Data!.isBeat, r.Data.isOpen)));
        // The sweep count is already shown on an unbeaten node, while the button to sweep stays
        // hidden.
        Assert.Equal(("战斗", "战10次"), (rows[0].fightLabel!.Text, rows[0].mopUpFightCount!.Text));
        Assert.False(rows[0].mopUpFightButton!.Node.ActiveSelf);

        w.Scene.Tap(rows[0].fight!.Node);
        // The last argument carries the difficulty of the tapped row, 1 for the first.
        Assert.Equal("{dungeon_id: int 66002, npc_id: int 101005, type_army: int 1}", CampaignWorld.Args(w.Player.Next(4, 7)));
        w.Scene.Step();
        Assert.Null(mMap.FightSelect);
        w.Player.Until(() => w.BattleOpen, "the battle screen");
        w.PlayBattle();

        Assert.Contains(w.Player.Drain(), r => r.Dest == 4 && r.Cmd == 2);
        var node = Model.GetDungeonData(66002)!.npc_info[1];
        // One win sets all three: beaten, degree 1 and one try used. That opens the second row
        // below and lowers the sweep count from 10 to 9.
        Assert.Equal((1, 1, 1), (node.is_beat, node.degree, node.fight));
        var again = Open(101005);
        Assert.Equal([(true, true), (false, true), (false, false)], again.Select(r => (r.Data!.isBeat, r.Data.isOpen)));
        Assert.Equal("战9次", again[0].mopUpFightCount!.Text);
    }

    [Theory]
    [InlineData("")]
    [InlineData("6,12001,2|6,12002,1")]
    [InlineData("6,1,1|6,2,1|6,3,1|6,4,1|6,5,1")]
    public void Three_rows_lie_between_the_head_and_the_buttons_inside_a_screen_of_960(string drops)
    {
        // The layout without rows is the yardstick: zero rows must give exactly the same one, and
        // three rows must keep its top edge.
        var plain = DungeonFightController.Layout.For(drops);
        var rows = DungeonFightController.Layout.For(drops, 3);
        Assert.Equal(plain, DungeonFightController.Layout.For(drops, 0));

        // Positions are centres with y pointing up, so an edge is the centre plus or minus half
        // the height.
        float top = rows.BackgroundY + rows.BackgroundHeight / 2f, bottom = rows.BackgroundY - rows.BackgroundHeight / 2f;
        Assert.Equal(plain.BackgroundY + plain.BackgroundHeight / 2f, top);
        Assert.True(rows.RowsY + rows.RowsHeight / 2f <= rows.A - 30, "rows under the head");
        Assert.True(rows.StartY + 36 <= rows.RowsY - rows.RowsHeight / 2f, "buttons under the rows");
        Assert.True(bottom <= rows.StartY - 36, "buttons inside the background");
        // Centred on the screen: the lift equals the background's centre.
        Assert.Equal((int)rows.BackgroundY, rows.H);
        // An empty string splits into one part and the second case into two, so both must fit; the
        // case with five drops is exempt from the height limit.
        if (drops.Split('|').Length < 5) Assert.True(rows.BackgroundHeight <= 900, "fits 960: " + rows.BackgroundHeight);
    }
}
