/*
 * Feeds hits and reward data straight into an opened BossBattleController, with no server push in
 * between, and reads back the nodes they draw. The two hit tests cover the timing of the floating
 * texts and the wrapping of the slots behind them. The theory covers which reward entries reach
 * the result panel's labels and icons. Every test opens its own BossScreen, so slots and counters
 * start fresh.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.BossBattle;

/// <summary>The boss screen's floats ring and the result panel's reward lines, driven on an opened screen.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BossPanelsTests : IDisposable
{
    readonly BossScreen mBoss = new();

    public void Dispose() => mBoss.Dispose();

    /// <summary>
    /// Hit i leaves 6543000000 - i hit points and deals 1000 + i damage, so a drawn text tells
    /// which hit it came from.
    /// </summary>
    static ASObject Hit(int i) => new() { ["hp"] = (6543000000L - i).ToString(), ["nickname"] = "[ff0000]第" + i, ["kill_hp"] = 1000 + i };

    /// <summary>
    /// A float on its way out can still be among the children, so destroying nodes are left out.
    /// </summary>
    List<FloatText> Floats(BossBattleController screen) =>
        [.. OndraHelper.GetNode(screen, "Float")!.Children.Select(c => c.GetComponent<FloatText>()).OfType<FloatText>().Where(f => !f.Node.IsDestroying)];

    [Fact]
    public void Hits_a_second_apart_float_one_pair_naming_the_first_two_seconds_after_the_last()
    {
        var screen = mBoss.Open();
        // Every check comes a second after the newest hit, and even after ten of them nothing
        // floats.
        for (int i = 1; i <= 10; i++)
        {
            screen.OnGetBossHP(Hit(i));
            mBoss.Scene.StepFor(1);
            Assert.Empty(Floats(screen));
        }
        // The bar does not wait as the floats do: after hit 10 it already reads 6543000000 - 10.
        Assert.Equal("6542999990/10000000000", OndraHelper.GetLabel(screen, "Border/HPpnl/ProgressBg/Label")!.Text);
        mBoss.Scene.StepFor(1.05f);
        var pair = Floats(screen);
        // 2.05 seconds after the last hit, the pair shown is that of the first hit, 1000 + 1. The
        // bracket in the name is escaped, so a player's colour code appears as plain text.
        Assert.Equal(["1001", "[[]ff0000]第1"], pair.Select(f => f.Text));
        // Both stand where the seeded source put them, the name below the damage.
        Assert.InRange(pair[0].Begin.X, -200, 199);
        Assert.InRange(pair[0].Begin.Y, -100, 299);
        // The name's start is 60 units under the damage's, whatever height was drawn.
        Assert.Equal(pair[0].Begin.Y - 60, pair[1].Begin.Y);
        mBoss.Scene.StepFor(3);
        Assert.Empty(Floats(screen));
        Assert.Equal(1, screen.Index);
    }

    [Fact]
    public void The_thirtieth_hit_overwrites_the_first_slot_of_the_ring()
    {
        var screen = mBoss.Open();
        // No frame runs between the hits, so this fills slots 0 to 28 and nothing is shown or
        // taken out.
        for (int i = 1; i <= 29; i++) screen.OnGetBossHP(Hit(i));
        Assert.Equal(("[ff0000]第1", 29), (screen.NameAt(0), screen.Count));
        // Hit 30 wraps to slot 0 and Count restarts at 1, while slot 28 still holds hit 29.
        screen.OnGetBossHP(Hit(30));
        Assert.Equal(("[ff0000]第30", "[ff0000]第29", 1), (screen.NameAt(0), screen.NameAt(28), screen.Count));
    }

    /// <summary>
    /// The item labels go by position, not by the count of items. With "item silver" the second
    /// entry is silver and there is no third, so both stay blank. A hero in second place blanks the
    /// first label, yet the item in third place still fills the second one.
    /// </summary>
    public static TheoryData<string, string[], string, string, string, bool, bool> RewardLines => new()
    {
        // rewards, silver heading, silver, item heading + first, second, icons
        { "silver item item", ["silver", "6:12020:2", "6:12023:1"], "20000", "2", "1", true, true },
        { "item silver", ["6:12020:2", "silver"], "20000", "", "", false, false },
        { "silver item item item", ["silver", "6:12020:2", "6:12023:1", "6:12020:9"], "20000", "2", "1", true, true },
        { "silver, a hero, an item", ["silver", "3:10001:1", "6:12023:1"], "20000", "", "1", false, true },
    };

    [Theory]
    [MemberData(nameof(RewardLines))]
    public void The_world_bosss_result_draws_silver_and_only_the_second_and_third_entries_as_items(string what, string[] rewards,
        string silver, string first, string second, bool icon1, bool icon2)
    {
        var screen = mBoss.Open();
        var panel = screen.FinishReward!;
        panel.Node.SetActive(true);
        mBoss.Scene.Step();
        panel.Data = new BossBattleNormalRewardVO
        {
            type = 0, kill_name = "青衫", order_num = 3, hurt_hp = 99,
            reward = [.. rewards.Select(r => r == "silver" ? new ResourceValue { ctype = "silver", num = 20000 }
                : r.Split(':') is var p ? new ResourceValue { ctype = "item_consume", bid = int.Parse(p[0]), id = int.Parse(p[1]), num = int.Parse(p[2]) } : null!)],
        };
        // Draws at once, so the labels can be read without stepping another frame.
        panel.InvalidNow();
        string L(string path) => OndraHelper.GetLabel(panel, "Bg/RewardNormal/" + path)!.Text;
        // The row's name is the failure message, which tells which reward list went wrong.
        Assert.True(L("RewardS/LabelRewardS") == BossBattleFinishReward.SilverHeading, what);
        Assert.Equal((silver, BossBattleFinishReward.ItemHeading, first, second),
            (L("RewardS/LabelRewardS/Label"), L("RewardP/LabelRewardP"), L("RewardP/LabelRewardP/Label1"), L("RewardP/LabelRewardP/Label2")));
        Assert.Equal((icon1, icon2), (OndraHelper.GetNode(panel, "Bg/RewardNormal/RewardP/Sprite1")!.ActiveSelf,
            OndraHelper.GetNode(panel, "Bg/RewardNormal/RewardP/Sprite2")!.ActiveSelf));
    }
}
