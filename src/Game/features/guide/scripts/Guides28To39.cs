namespace Game;

/// <summary>
/// The battle dialogue guides: the next battle screen opens held, both sides move in, lines play over the field, then
/// the fight runs. Guides 29, 35, 38 and 39 hold the screen again when the replay ends, play more lines and open the
/// result themselves, so that a battle of several waves ends after the first.
/// </summary>
static class Guides28To39
{
    /// <summary>Guide, lines before the fight, lines after it (none: the guide ends when the fight starts).</summary>
    static readonly (int Guide, int[] Before, int[] After)[] Talks =
    [
        (28, [127, 128], []),
        (29, [129, 130, 131, 132, 133], [134, 135]),
        (30, [136, 137, 138, 139, 140, 141, 128], []),
        (31, Range(168, 173), []),
        (32, Range(174, 179), []),
        (33, Range(180, 183), []),
        (34, Range(184, 192), []),
        (35, [193, 194, 195], Range(196, 199)),
        (36, Range(200, 209), []),
        (37, Range(210, 217), []),
        (38, Range(218, 221), [222, 223, 224]),
        (39, Range(225, 231), [232, 233, 234]),
    ];

    static int[] Range(int from, int to) => [.. Enumerable.Range(from, to - from + 1)];

    internal static void Add(Dictionary<int, Action<GuideController>> steps)
    {
        foreach (var (guide, before, after) in Talks)
        {
            int g = guide * 1000;
            steps.Add(g, Hold);
            steps.Add(g + 1, MoveIn);
            int id = g + 2;
            foreach (var line in before) steps.Add(id++, r => r.CreateTalker(line));
            if (after.Length == 0)
            {
                steps.Add(id, Fight);
                continue;
            }
            steps.Add(id++, FightHeld);
            foreach (var line in after) steps.Add(id++, r => r.CreateTalker(line));
            steps.Add(id, ShowResult);
        }
    }

    /// <summary>Whatever battle screen opens next opens held, its cards not placed.</summary>
    static void Hold(GuideController g)
    {
        g.GetBattleModel().IsGuide = true;
        g.WaitBattle(BattleEventType.INITIALIZED);
    }

    static void MoveIn(GuideController g)
    {
        g.WaitBattle(BattleEventType.MOVE_FINISH);
        var screen = g.GetBattleController();
        if (screen == null)
        {
            g.End("no battle screen to move in");
            return;
        }
        screen.CreateListCard(g.GetBattleModel().GetOwnerArmy(), BattleDirection.Owner);
        screen.CreateListCard(g.GetBattleModel().GetNextEnemyArmy(), BattleDirection.Enemy);
        screen.MoveToNext();
    }

    /// <summary>The fight plays unheld, with all its waves, and the guide ends.</summary>
    static void Fight(GuideController g)
    {
        g.HideTalker();
        g.GetBattleModel().IsGuide = false;
        g.GetBattleModel().DoBattle();
        g.Finish();
    }

    static void FightHeld(GuideController g)
    {
        g.HideTalker();
        g.WaitBattle(BattleEventType.COURSE_FINISH);
        g.GetBattleModel().DoBattle();
    }

    /// <summary>The runner goes at once, so that the result screen opens over no guide.</summary>
    static void ShowResult(GuideController g)
    {
        var screen = g.GetBattleController();
        g.Node.DestroyImmediate();
        screen?.ShowReward();
    }
}
