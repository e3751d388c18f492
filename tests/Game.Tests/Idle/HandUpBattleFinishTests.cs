/*
 * Checks the banner that closes an idle encounter, both as an animation and as text. The first
 * test creates it from its template on a BattleStage, hands it a result and steps time by hand,
 * watching the letters until the confirm event arrives. The second calls the static GetRewardLabel
 * directly and needs only the resource and item rows that supply names and qualities.
 */
using System.Numerics;
using Game.Tests.Battle;
using Platform.UI;

namespace Game.Tests.Idle;

/// <summary>The idle result banner: its letters, its timing to "FinishConfirm" and its reward text.</summary>
public class HandUpBattleFinishTests : IDisposable
{
    readonly BattleStage mStage = new();

    public void Dispose() => mStage.Dispose();

    [Theory]
    [InlineData(BattleResult.Victory, "txt_victory")]
    [InlineData(BattleResult.Defeat, "txt_defeat")]
    public void The_banner_shows_its_letters_and_confirms_two_seconds_after_its_data(BattleResult result, string letter)
    {
        BattleStage.Rows(("99911", new XmlResourceBaseCell { id = 99911, name = "经验", quality = 5 }));
        var banner = mStage.Create(HandUpBattleFinish.TemplateName, module: ModuleName.HandUp).GetComponent<HandUpBattleFinish>()!;
        var confirms = new List<float>();
        // Any other event is recorded as -1, which the time range at the end rejects.
        banner.eventHandler = (type, _) => confirms.Add(type == HandUpEventType.FINISH_CONFIRM ? mStage.Time : -1);
        mStage.Step();
        float start = mStage.Time;
        banner.Data = new BattleRewardValue { result = result, rewards = [], exp = 40 };
        mStage.Step();

        var letters = banner.Node.Find("Title/Text")!.Children.Select(c => c.GetComponent<UISprite>()!).ToList();
        Assert.Equal(Enumerable.Range(1, 5).Select(i => letter + i), letters.Select(l => l.SpriteName));
        Assert.All(letters, l => Assert.NotNull(l.Atlas?.GetSprite(l.SpriteName!)));
        // The two results move differently: victory's letters fall to a height of -35, while
        // defeat's last letter ends tilted to -45 degrees.
        if (result == BattleResult.Victory)
        {
            // The fifth letter starts falling 0.6 s after the first and lands by 0.8 s.
            mStage.Step(BattleStage.Frames(0.55));
            Assert.NotEqual(-35, letters[4].Node.LocalPosition.Y, 1);
            mStage.Step(BattleStage.Frames(0.3));
            Assert.All(letters, l => Assert.Equal(-35, l.Node.LocalPosition.Y, 1));
        }
        else
        {
            mStage.Step(BattleStage.Frames(1.2));
            Assert.Equal(-45, letters[4].Node.LocalRotation, 1);
        }
        // The wait is measured from just before the data was set, so the range around 2 s leaves
        // room for whole frames.
        mStage.FramesUntil(() => confirms.Count > 0, "FinishConfirm", 200);
        Assert.Single(confirms);
        Assert.InRange(confirms[0] - start, 1.95f, 2.1f);
    }

    [Fact]
    public void Reward_lines_are_coloured_by_kind_and_a_kind_without_names_leaves_an_empty_line()
    {
        BattleStage.Rows(("99901", new XmlResourceBaseCell { id = 99901, name = "银两", quality = 2 }), ("99911", new XmlResourceBaseCell { id = 99911, name = "经验", quality = 5 }));
        BattleStage.Rows(("30001", new XmlItemArm { id = 30001, name = "青铜剑", quality = 3 }));
        var reward = new BattleRewardValue
        {
            exp = 40,
            rewards = [new ResourceValue { bid = 9, id = 99901, num = 500 }, new ResourceValue { bid = 5, id = 1, num = 1 }, new ResourceValue { bid = 1, id = 30001, num = 2 }],
        };
        // Qualities 2, 3 and 5 give three colours. The reward of kind 5 has no row, so its text is
        // empty but its line break stays. Experience is not in the list of rewards: it comes last,
        // from exp, under the name in row 99911.
        Assert.Equal("[00ff00]银两 +500[-]\n\n[00A8FF]青铜剑 +2[-]\n[ff6600]经验 +40[-]", HandUpBattleFinish.GetRewardLabel(reward));
    }
}
