using Game.Tests.Framework.Core;
using Platform.Engine;

namespace Game.Tests.Guide.Scripts;

/// <summary>
/// The end of the opening chain walked by taps on the loopback city: a login whose saved step is 20000 (the opening
/// chain not yet finished) starts guide 20 at the city, which leads into the campaign's first chapter (its first five
/// nodes beaten), to its sixth node's first difficulty row and a held fight with dialogue and a hero card, the copper
/// chest's claim and back to the chapter list; guide 21 follows in the same runner to the hero icon and the star
/// panel and marks the player past the opening.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class Guides20To21WalkTests
{
    const int SixthNode = 661006;

    [Fact]
    public void Guides_20_and_21_walk_from_the_saved_step_to_the_end_of_the_opening_chain()
    {
        using var logging = new LoggingOn();
        using var log = new LogCapture();
        using var nodes = new NodeWalk(1136, record => (record["step_point"], record["is_newer"]) = (20000, 0),
            [666001, 666002, 666003, 666004, 666005], NodeWalk.FirstChapter);
        var walk = nodes.Walk;
        var user = GlobalModel.GetUser();
        walk.AtStep(20000);
        walk.TapInHole(walk.City(Guides19To21.DungeonNavigation));
        SecondChapter(walk, 20001);
        NodeWalk.Lines(walk, 20004, 80, 81);
        Assert.Equal(1018, walk.Model.LastSent);

        walk.AtStep(20006);
        walk.World.Until(() => walk.Runner!.Overlay!.Node.ActiveInHierarchy, "the sixth node's hole");
        walk.TapInHole(nodes.Marker(SixthNode));
        walk.AtStep(20007);
        walk.World.Requests();
        walk.TapInHole(nodes.RowFight(0));
        Assert.Equal("{dungeon_id: int 66099, npc_id: int 661006, type_army: int 1}", Campaign.CampaignWorld.Args(walk.World.NextRequest(4, 7)));
        // The guide holds the fight: its cards, lines and the hero card before the wave is asked for.
        NodeWalk.Lines(walk, 20010, 82, 83);
        Assert.True(NodeWalk.Battle.IsGuide);
        Assert.DoesNotContain("4-2", walk.World.Requests());
        NodeWalk.Lines(walk, 20013, 85, 86, 87, 88, 89);
        walk.World.Until(() => walk.Step == 20019, "the wave's replay");
        nodes.ConfirmResult();

        var chapter = nodes.Campaign.GetDungeonData(NodeWalk.FirstChapter)!;
        Assert.Equal((1, 6), (chapter.npc_info.First(n => n.npc_id == SixthNode).degree, chapter.cur_star));
        walk.AtStep(20020);
        // The chest lies where the result's confirm was: a player taps it after the hold.
        walk.World.Scene.StepFor(ReplyGate.HoldSeconds);
        walk.TapInHole(walk.Module(Guides19To21.CopperBox));
        walk.AtStep(20021);
        walk.TapInHole(walk.Module(Guides19To21.BoxGetReward));
        walk.World.Until(() => walk.Step == 20024, "the claim's reward popup");
        Assert.Equal(1019, walk.Model.LastSent);
        Assert.Equal(2, chapter.change[0]);
        walk.TapInHole(walk.Root(Guides19To21.RewardConfirm));
        walk.AtStep(20025);
        walk.TapInHole(walk.Module(Guides19To21.GoBack));
        SecondChapter(walk, 20026);

        walk.World.Until(() => walk.Step == 21001, "guide 21's first line");
        Assert.Equal(1020, walk.Model.LastSent);
        NodeWalk.Lines(walk, 21001, 259);
        walk.AtStep(21002);
        walk.TapInHole(walk.Module(Guides19To21.HeroIcon));
        NodeWalk.Lines(walk, 21003, 257);
        walk.World.Until(() => walk.Step == 21005, "the star panel's close");
        walk.TapInHole(walk.Module(Guides19To21.CollectStarClose));
        NodeWalk.Lines(walk, 21006, 258);
        walk.Ended();
        Assert.Equal(1, user.is_newer);
        Assert.Contains(log.Messages(), m => m.Contains(Guides19To21.Finished, StringComparison.Ordinal));
        Assert.Null(GuideController.FindModule(Guides19To21.CollectStarClose));
    }

    /// <summary>The second cell of the chapter list (the first chapter: the list shows the newest first) in the hole of
    /// <paramref name="step"/>, tapped.</summary>
    static void SecondChapter(GuideWalk walk, int step)
    {
        walk.World.Until(() => walk.Step == step && walk.Runner!.Overlay!.Node.ActiveInHierarchy, "the second chapter's hole");
        var second = walk.World.Scene.Live<UIDungeonsItemRenderer>().Where(c => c.Node.ActiveSelf && c.Data != null).ElementAt(1);
        Assert.Equal(NodeWalk.FirstChapter, ((FubenDungeonListVO)second.Data!).dungeon_id);
        walk.TapInHole(second.Node.Find("Cover")!);
        walk.Module(NodeWalk.ChapterMap);
        // The chapter's first line shows where the cover was: a player reads it before tapping on, after the hold.
        walk.World.Scene.StepFor(ReplyGate.HoldSeconds);
    }
}
