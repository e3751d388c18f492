/*
 * Checks the opening guides without playing them through, by handing hand-written tables to
 * GuideScriptLint. Steps drives the registration check and the run-alone check, while Files names
 * the scripts whose jumps are checked. The shared collection keeps these tests from running
 * alongside its others, since GuideScripts.Steps is static and a walk replaces it while it runs.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Guide;

/// <summary>The opening chain's guides 10-21, the first node fights' 23-27 and guides 100-120 against their step
/// tables: registered, jumps and steps back landing, save points on steps.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class OpeningChainLintTests
{
    static readonly string[] Files = ["Guides10To13.cs", "Guides14To18.cs", "Guides19To21.cs", "Guides23To27.cs", "Guides100To120.cs"];

    /// <summary>
    /// Both ends of a pair count: 17007 closes its range and also carries a save point. Gaps such
    /// as 10004 are deliberate entries too, so adding or removing a step means editing these
    /// ranges.
    /// </summary>
    static readonly SortedSet<int> Steps = GuideScriptLint.Ids(
        (10000, 10003), (10005, 10014), (10100, 10105), (10200, 10204),
        (11000, 11001), (11003, 11005), (11100, 11103),
        (12000, 12007),
        (13000, 13030), (13100, 13104),
        (14000, 14015),
        (15000, 15007), (15013, 15015),
        (16000, 16007),
        (17000, 17007),
        (18000, 18012),
        (19000, 19013),
        (20000, 20027),
        (21000, 21007),
        (23000, 23007),
        (24000, 24018),
        (25000, 25006),
        (26000, 26008),
        (27000, 27018),
        (100000, 100013),
        (110000, 110007),
        (120000, 120041), (120100, 120102), (120200, 120203));

    [Fact]
    public void Every_step_of_these_guides_is_registered_and_none_beside_them() => GuideScriptLint.StepsAreRegistered(Steps);

    [Fact]
    public void Every_jump_lands_on_a_step() => GuideScriptLint.JumpsLand(Files);

    [Fact]
    public void Each_step_run_alone_goes_on_only_to_steps_that_exist()
    {
        var reached = GuideScriptLint.StepsRunAloneGoOnlyToSteps(Steps);
        // A jump, a poll's step back and a missing selection panel's going on, as the empty scene makes them.
        Assert.Equal([10100], reached[10000]);
        // The two polls fall back by one, 11004 to 11003 and 13007 to 13006, whereas 10005 moves
        // forward to 10006.
        Assert.Equal([11003], reached[11004]);
        Assert.Equal([13006], reached[13007]);
        Assert.Equal([10006], reached[10005]);
    }

    [Fact]
    public void The_save_points_fall_on_steps_and_the_points_without_a_step_are_never_reached()
    {
        GuideScriptLint.SavePointsFallOnSteps(
            (10005, 1005), (10013, 1006), (12003, 1009), (13006, 1011), (14002, 1012), (15004, 1013), (17007, 1015),
            (18011, 1016), (19003, 1017), (20004, 1018), (20022, 1019), (21000, 1020));
        // These ids lie outside the ranges in Steps; 10020, for example, falls between 10014 and
        // 10100.
        Assert.All(new[] { 10020, 11007, 12016, 15018 }, step => Assert.False(GuideScripts.Steps.ContainsKey(step), step + " is a step"));
    }
}
