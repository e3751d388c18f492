using Game.Tests.Framework.Core;

namespace Game.Tests.Guide;

/// <summary>The feature guides 69 to 79 against the loopback server, each started as a player meets it and walked by taps.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class Guides69To79Tests : IDisposable
{
    readonly LateGuideWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    [Fact]
    public void Guide_78_is_its_popup_alone()
    {
        mWorld.Gate(81);
        Assert.Equal(78000, mWorld.At);
        mWorld.Goto(0);
        Assert.True(mWorld.Ended);
    }

    [Fact]
    public void The_second_entry_of_guide_73_shows_its_row_then_the_activity_dungeons()
    {
        var runner = mWorld.Gate(79);
        Assert.Equal((73012, "GuideOpen73b"), (mWorld.At, runner.Popup!.Data?.id));
        mWorld.Goto(73014);
        mWorld.Until(() => runner.Popup.Node.ActiveSelf, "the second popup");
        Assert.Equal("ActivityDungeon1", runner.Popup.Data?.id);
        Assert.False(runner.Popup.Circle!.ActiveSelf);
        mWorld.Goto(0);
        Assert.True(mWorld.Ended);
    }

    const string Puzzle = "CityBoss/Center/CityBossPuzzle(Clone)/";

    [Fact]
    public void Guide_75_starts_on_a_newcomers_boss_screen_and_leads_through_the_fight_and_the_puzzles_tips()
    {
        LateGuideWalks.CityBossToFight(mWorld);
        mWorld.World.Requests();
        mWorld.Tap(mWorld.Module("CityBoss/Bottom/FightBoss"), 75004);
        Assert.False(mWorld.Runner!.Blocking);
        mWorld.World.NextRequest(24, 35);
        mWorld.Until(() => mWorld.At == 75005, "the end of the fight");
        mWorld.TapAnywhere(75006);
        mWorld.Until(() => ModuleManager.Parent?.Find(Puzzle + "Tips")?.Parent is { ActiveInHierarchy: true }, "the puzzle");
        mWorld.TapAnywhere(75007);
        mWorld.Tap(mWorld.Module(Puzzle + "Tips/Part1"), 75008);
        mWorld.Tap(mWorld.Module(Puzzle + "Tips/Part2"), 75009);
        mWorld.Tap(mWorld.Module(Puzzle + "Tips/Part3"), 75010);
        mWorld.Tap(mWorld.Module(Puzzle + "Close"), 75011);
        mWorld.TapAnywhere(75012);
        mWorld.TapAnywhere(75013);
        mWorld.TapAnywhere(0);
        Assert.True(mWorld.Ended);
        Assert.False(ModuleManager.Parent?.Find(Puzzle + "Tips")?.Parent!.ActiveInHierarchy);
    }
}
