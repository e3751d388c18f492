using System.Numerics;
using Game.Tests.Framework.Core;

namespace Game.Tests.Guide;

/// <summary>
/// The late guides' steps that would otherwise hold the player behind a blocker waiting for nothing: each is run on the
/// loopback city where its screen, popup or list entry is not there (a screen left early, a popup closed, a list
/// shorter than the entry it takes, a poll that never finds its button), and must end the guide with input back.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LateGuideEndsTests : IDisposable
{
    readonly LateGuideWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    [Theory]
    // Tabs and halls with too few entries (the screen gone: none).
    [InlineData(69003)]
    [InlineData(70009)]
    [InlineData(71003)]
    [InlineData(140007)]
    // The prison store's button polled for to its cap.
    [InlineData(70007)]
    // Targets that are not there: the linkage tab and popup, the forge, the boss fight, the puzzle's tips and close.
    [InlineData(73004)]
    [InlineData(73008)]
    [InlineData(74003)]
    [InlineData(75003)]
    [InlineData(75007)]
    [InlineData(75008)]
    [InlineData(75009)]
    [InlineData(75010)]
    // The treasure card, the strengthen view's material slots and the material list with too few children.
    [InlineData(150012)]
    [InlineData(150014)]
    [InlineData(150016)]
    public void A_step_whose_target_is_not_there_ends_the_guide_with_input_back(int step)
    {
        mWorld.Model.Execute(step);
        var runner = mWorld.Runner;
        Assert.NotNull(runner);
        mWorld.Until(() => runner.IsEnded && mWorld.Ended, "the end of the guide at " + step);
        var main = mWorld.City("AnchorBottom/Navigations/Main");
        var at = main.WorldPosition;
        var hit = mWorld.World.Scene.HitAt(new Vector2(at.X, at.Y));
        Assert.True(hit == main || hit?.IsChildOf(main) == true, "a tap on the city's Main reaches " + hit?.Name + " after " + step);
    }
}
