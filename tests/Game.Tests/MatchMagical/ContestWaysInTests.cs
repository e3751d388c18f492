/*
 * Enters each contest from the module that lists it and leaves by the contest's return button,
 * checking the current module after each move. The worlds are built with open: false, so that the
 * hall or the training is what opens the contest. Each test waits for the contest's first request
 * and its reply before it presses return.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.MatchMagical;

/// <summary>The ways a player reaches the two contests: the activity hall's 魔法对决 and the training's 斗法, whose back
/// buttons lead there again.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ContestWaysInTests
{
    [Fact]
    public void The_activity_halls_entry_opens_the_magic_match_and_its_return_opens_the_hall_again()
    {
        using var match = new MatchMagicalScreen(open: false);
        ModuleManager.Show(ModuleName.Activity);
        match.Settle(0.3f);
        var hall = match.World.Scene.Live<ActivityController>().Single();
        var entry = hall.list.OfType<ActivityValue>().Single(e => e.module == ModuleName.MatchMagical);
        Assert.True(entry.flag);
        // The entry goes straight to the list's event handler, so no cell has to be found and
        // tapped.
        hall.content!.eventHandler!("click", entry);
        match.Next(21, 4);
        match.Replied();
        Assert.Equal(ModuleName.MatchMagical, ModuleManager.Current?.Name);
        MatchMagicalScreen.Click(match.Screen.mBtnReturn);
        match.Settle(0.2f);
        Assert.Equal(ModuleName.Activity, ModuleManager.Current?.Name);
    }

    [Fact]
    public void The_trainings_entry_opens_the_daily_fight_and_its_return_opens_the_training_again()
    {
        using var fight = new Fighting.FightingScreen(open: false);
        ModuleManager.Show(ModuleName.Training);
        fight.Settle(0.3f);
        var training = fight.World.Scene.Live<TrainingController>().Single();
        // A value with only its module set is enough to route the click, so the training list's
        // contents do not matter here.
        training.OnClickTraining("click", new TrainningValue { module = ModuleName.Fighting });
        fight.Next(34, 1);
        fight.Replied();
        Assert.Equal(ModuleName.Fighting, ModuleManager.Current?.Name);
        fight.Screen.OnClickReturn();
        fight.Settle(0.2f);
        Assert.Equal(ModuleName.Training, ModuleManager.Current?.Name);
    }
}
