/*
 * Opens each battle template found on disk as a test case of its own and fails on what it logs.
 * The constructor fills the configuration store with the rows the views look up, Templates
 * supplies the names, and the test creates the node, lets Feed give its components data, steps,
 * destroys and steps again. The log is captured from before creation until after the last frame,
 * so complaints from building, running and teardown all count.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Engine;

namespace Game.Tests.Battle;

/// <summary>
/// Every battle view template opened, given data as its creator gives it, two frames, destroyed,
/// one frame: nothing it looks up is missing and nothing logs an error or a warning (beyond the
/// pictures the client has no art for).
/// </summary>
public sealed class BattleViewSweepTests : IDisposable
{
    /// <summary>
    /// Built before the constructor body runs, which matters because the stage drops the models and
    /// so has to exist before rows are stored.
    /// </summary>
    readonly BattleStage mStage = new();

    public BattleViewSweepTests()
    {
        // The ids must match those used in Feed: hero 10001 for the card and linkage 601 for the
        // gauge.
        BattleStage.Rows(("10001", new XmlHero { id = 10001, name = "赵云", quality = 5, body_img = "b10001", awaken_eff = "1,1" }));
        BattleStage.Rows(("601", new XmlLinkage { id = 601, icon_1 = "tianlei" }));
    }

    public void Dispose() => mStage.Dispose();

    /// <summary>
    /// A new template file becomes a test case without any change here. The whole ".tpl.xml" is cut
    /// off, so "Name.tpl.xml" gives "Name", and ordinal sorting keeps the order independent of the
    /// machine's culture.
    /// </summary>
    public static TheoryData<string> Templates() => new(
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Modules", BattleView.Module), "*.tpl.xml")
            .Select(f => Path.GetFileName(f)[..^".tpl.xml".Length]).Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(Templates))]
    public void The_view_opens_fed_and_closes_without_a_miss_or_a_complaint(string template)
    {
        using var log = new LogCapture();
        using var on = new LoggingOn();
        var node = mStage.Create(template);
        Feed(node);
        mStage.Step(2);
        node.Destroy();
        // This frame runs after Destroy so that whatever closing the view logs is in the capture
        // before it is read.
        mStage.Step();
        var lines = new[] { LogLevel.Debug, LogLevel.Warning }.SelectMany(l => log.Messages(l)).ToList();
        // A miss may be logged at a mild level, so debug and warning texts are searched for these
        // phrases, whereas any error fails by itself below.
        Assert.DoesNotContain(lines, m => m.Contains("not found") || m.Contains("no clip") || m.Contains("refused"));
        Assert.Empty(log.Messages(LogLevel.Error));
        // Hero pictures and tactic atlases are art the client does not ship: they draw as stand-ins.
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), m => !m.StartsWith("Warning: Load Failed Sprite/", StringComparison.Ordinal));
    }

    /// <summary>
    /// Looks only at components on the template's root node, not on its children. A node with
    /// several known components has each of them fed, and a type without a case is left as created,
    /// so a new view needs a case here to be tested with data.
    /// </summary>
    void Feed(Node node)
    {
        for (int i = 0; i < node.ComponentCount; i++)
            switch (node.GetComponentAt(i))
            {
                case UIBattleHalfBodyRender card:
                    card.SetHero(10001, false, false, 1, 1, 1);
                    card.Direction = BattleDirection.Owner;
                    card.SetPosition(Vector3.Zero);
                    card.Depth = 50;
                    // Ten of a hundred, so the health bar is drawn partly filled instead of at
                    // either end.
                    card.SetMaxHP(100);
                    card.SetHP(10);
                    card.SetRage(3);
                    card.StartWalk(1.3f);
                    break;
                case BattleLinkage gauge:
                    gauge.Data = BattleDirection.Owner;
                    gauge.SetSkill("601", "0", "0", true);
                    gauge.SetProgress(80);
                    break;
                case BattleRewardController counters:
                    counters.SetRound(1);
                    counters.AddSilver(5);
                    break;
                case BattleUserController bar:
                    bar.Data = new BattleRewardValue { leftName = "甲", rightName = "乙", firstName = "甲" };
                    break;
                case UIBattleTacticsRender emblem:
                    // The formation is handed over as an object, so unlike the hero and the
                    // linkage it has no row in the constructor.
                    emblem.Data = new XmlFormation { id = 1, body_img = "zhenfa1", swing_type = "1,1" };
                    break;
                case BattleDropout drop:
                    drop.Data = "soul";
                    break;
                case UIBattleNumberRenderer number:
                    number.SetNumber("-12");
                    number.StartTween(1.3f);
                    break;
                case UIBattleTextRenderer word:
                    word.SetText("critical");
                    word.StartTween(1.3f);
                    break;
                case UIBattleLabelRenderer label:
                    label.SetText("吸血");
                    label.StartTween();
                    break;
                case UIBattleGlobalDamageRenderer total:
                    total.SetNumber(1234, 1.3f);
                    break;
                case BattleSceneShaker shaker:
                    shaker.Shake(0.2f, BattleSceneShaker.Type.Vertical);
                    // The battle screen's shaker moves its scene; a cut-in scene's shakes the scene itself.
                    if (node.Find("Scene")?.GetComponent<BattleSceneController>() is { } scene)
                        scene.Data = new BattleSceneValue { name = "starspace", music = "fight_bg1", action = BattleSceneValue.Action.MOVE_THREE };
                    break;
            }
    }
}
