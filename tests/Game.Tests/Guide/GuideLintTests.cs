namespace Game.Tests.Guide;

/// <summary>The script lint on a small table with every fault it names, and on the shipped table.</summary>
public sealed class GuideLintTests
{
    /// <summary>Steps of guides 10 and 11 written as a script file writes them, with faults.</summary>
    static class FaultyScript
    {
        internal static Dictionary<int, Action<GuideController>> Table()
        {
            var steps = new Dictionary<int, Action<GuideController>>();
            steps.Add(10000, g => g.JumpAction(10100));
            steps.Add(10001, g => g.BackAction());
            steps.Add(10002, g => { if (g.IsEnded) g.JumpAction(10004); else Chain(g); });
            steps.Add(10003, g => g.AddClick(() => g.JumpAction(g.Model.Step + 1)));
            steps.Add(10005, g => g.Model.Step = 10020);
            steps.Add(10100, g => g.BackAction());
            steps.Add(10101, g => g.JumpAction(12000));
            steps.Add(10102, g => g.NextAction());
            steps.Add(11000, g => g.BackAction());
            return steps;
        }

        static void Chain(GuideController g) => g.JumpAction(10777);
    }

    [Fact]
    public void Each_fault_of_a_script_is_named()
    {
        var problems = GuideLint.Check(FaultyScript.Table(), GuideLint.Ids((10000, 10005), (10100, 10101), (11000, 11000)), 12000);
        // 10000 and 10001 are sound, as is 10101 (12000 comes with another file); 11007 stands for no step and none is there.
        Assert.Equal(
        [
            "step 10004 is not registered",
            "step 10102 is registered in guide 10 but is none of the ids given",
            "step 10002 jumps to 10004, which is no step",
            "step 10002 jumps to 10777, which is no step",
            "step 10003 jumps to a computed target: write the id in the call",
            "step 10005 jumps to 10020, which is no step",
            "step 10100 goes back to 10099, which is no step",
            "step 11000 goes back to 10999, which is no step",
            "save point of step 10013: no such step",
            "a step jumps to 10020, whose save point is one never sent",
        ], problems);
    }

    [Fact]
    public void The_shipped_table_has_no_step_with_a_save_point_that_is_never_sent() =>
        Assert.DoesNotContain(GuideScripts.Build().Keys, GuideLint.NeverSent.Contains);
}
