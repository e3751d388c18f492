/*
 * Checks the texts that float over a battle: damage numbers, labels, words, group totals and buff
 * names. Each test makes a view on a BattleStage, starts its tween and steps frames until the view
 * goes inactive or is destroyed, comparing the frame count with the expected seconds. Ended
 * numbers are deactivated and kept in a static pool that Get draws on, while labels, words and
 * totals are destroyed. Pool and counts outlive a stage, so the class sits in the global state
 * collection, whose tests xUnit runs one after another.
 */
using System.Numerics;
using Platform.Engine;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Battle;

[Collection(GlobalStateCollection.Name)]
public class FloatingViewTests : IDisposable
{
    readonly BattleStage mStage = new();

    public void Dispose() => mStage.Dispose();

    /// <summary>
    /// Starts one number at height 100. The prefix is set before the text because a sprite name is
    /// the prefix plus the character: "-100" begins with "red_-" and "+5" with "gre_+". Without a
    /// stage argument the test's own stage is used.
    /// </summary>
    Node Hit(string text, float timeScale, BattleStage? stage = null)
    {
        var node = UIBattleNumberRenderer.Get((stage ?? mStage).Root, new Vector3(0, 100, 0))!;
        var number = node.GetComponent<UIBattleNumberRenderer>()!;
        number.SetPrefix(text.StartsWith('+') ? "gre_" : "red_");
        number.SetNumber(text);
        number.StartTween(timeScale);
        return node;
    }

    /// <summary>
    /// All ten start before a frame is stepped, so they float together and each needs its own
    /// depth: 99 + 0 up to 99 + 9.
    /// </summary>
    [Fact]
    public void Ten_hits_in_a_row_get_depths_99_to_108_and_the_next_ten_reuse_them()
    {
        var first = Enumerable.Range(0, 10).Select(i => Hit("-" + (i + 1) * 100, 2.8f)).ToList();
        mStage.Step();
        Assert.Equal(Enumerable.Range(99, 10), first.Select(n => n.GetComponent<UIPanel>()!.Depth));
        Assert.All(first, n => Assert.Equal("DamageNumber", n.Name));
        Assert.Equal("red_-", first[0].Find("Digits")!.Children[0].GetComponent<UISprite>()!.SpriteName);

        // At 2.8 a number lives 0.01 + 0.88 / 2.8 s, about 19 frames, so after 60 all ten are back
        // in the pool.
        mStage.Step(60);
        Assert.All(first, n => Assert.False(n.ActiveSelf));
        Assert.Equal(10, UIBattleNumberRenderer.Pooled);

        var second = Enumerable.Range(0, 10).Select(_ => Hit("+5", 2.8f)).ToList();
        // Compared as sets, because the order in which the pool returns its nodes does not matter
        // here.
        Assert.Equal(first.ToHashSet(), second.ToHashSet());
        Assert.Equal(10, mStage.Root.Children.Count(c => c.Name == "DamageNumber"));
        Assert.Equal("gre_+", second[0].Find("Digits")!.Children[0].GetComponent<UISprite>()!.SpriteName);
    }

    /// <summary>A harness that lets its host go with numbers and labels still floating never destroys them: the next
    /// host's first ones still draw at the base depth.</summary>
    [Fact]
    public void Views_a_dropped_stage_left_floating_do_not_raise_the_depths_on_the_next_stage()
    {
        var dropped = new BattleStage();
        for (int i = 0; i < 3; i++) Hit("-1", 1, dropped);
        dropped.Create<UIBattleLabelRenderer>(UIBattleLabelRenderer.TemplateName);
        dropped.Step();
        Assert.Equal((3, 1), (UIBattleNumberRenderer.Count, UIBattleLabelRenderer.Count));
        // Only the host is disposed, not the stage, so the three numbers and the label never reach
        // their end.
        dropped.Host.Dispose();

        using var next = new BattleStage();
        var number = Hit("-2", 1, next);
        var label = next.Create<UIBattleLabelRenderer>(UIBattleLabelRenderer.TemplateName);
        next.Step();
        Assert.Equal((99, 99), (number.GetComponent<UIPanel>()!.Depth, label.panel!.Depth));
        Assert.Equal((1, 1), (UIBattleNumberRenderer.Count, UIBattleLabelRenderer.Count));
    }

    /// <summary>
    /// The fixed 0.01 s is not scaled, the 0.88 s is: 1.3 gives about 0.687 s or 41 frames, 4.2
    /// about 0.22 s or 13 frames. Two frames either way are allowed.
    /// </summary>
    [Theory]
    [InlineData(1.3f)]
    [InlineData(2.8f)]
    [InlineData(4.2f)]
    public void A_number_lives_a_hundredth_plus_its_scaled_stages_and_rises_only_part_way_when_fast(float ts)
    {
        var node = Hit("-77", ts);
        int frames = mStage.FramesUntil(() => !node.ActiveSelf, "the number's end");
        double life = 0.01 + 0.88 / ts;
        Assert.InRange(frames, BattleStage.Frames(life) - 2, BattleStage.Frames(life) + 2);
        float rise = node.LocalPosition.Y - 100;
        // The rise is measured from the height of 100 that Hit starts at, and its range is checked
        // only for the two faster speeds.
        if (ts > 1.3f) Assert.InRange(rise, 1, 49);
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    /// <summary>
    /// Covers two ways a pooled number must not come back: the pool was cleared, or the node was
    /// destroyed while it lay there.
    /// </summary>
    [Fact]
    public void After_clear_the_next_number_is_new_and_a_destroyed_pooled_one_is_skipped()
    {
        var old = Hit("-1", 4.2f);
        mStage.FramesUntil(() => !old.ActiveSelf, "the first number's end");
        UIBattleNumberRenderer.Clear();
        var fresh = Hit("-2", 4.2f);
        Assert.NotSame(old, fresh);

        mStage.FramesUntil(() => !fresh.ActiveSelf, "the second number's end");
        fresh.Destroy();
        // Lets the destruction take effect in a frame before the next number is asked for.
        mStage.Step();
        var next = UIBattleNumberRenderer.Get(mStage.Root, Vector3.Zero)!;
        Assert.NotSame(fresh, next);
        Assert.False(next.IsDestroyed);
        mStage.Step();
        Assert.Equal(2, UIBattleNumberRenderer.Count);
    }

    /// <summary>
    /// The pool is shared by all parents, so a reused node has to be moved under the new parent and
    /// to the new position, or it would show in the view that let it go.
    /// </summary>
    [Fact]
    public void A_pooled_number_let_go_by_one_view_shows_in_the_view_that_asks_next()
    {
        var battle = new Node("Battle", mStage.Root);
        var idle = new Node("Idle", mStage.Root);
        var old = UIBattleNumberRenderer.Get(battle, Vector3.Zero)!;
        old.GetComponent<UIBattleNumberRenderer>()!.StartTween(4.2f);
        mStage.FramesUntil(() => !old.ActiveSelf, "the number's end");
        var next = UIBattleNumberRenderer.Get(idle, new Vector3(5, 6, 0))!;
        Assert.Same(old, next);
        Assert.Equal((idle, new Vector3(5, 6, 0)), (next.Parent, next.LocalPosition));
    }

    /// <summary>
    /// The label runs 1.1 s, about 66 frames, whatever the speed. The word runs 2.4 / ts: about 111
    /// frames at 1.3 and 34 at 4.2.
    /// </summary>
    [Theory]
    [InlineData(1.3f)]
    [InlineData(2.8f)]
    [InlineData(4.2f)]
    public void A_label_lives_the_same_time_at_every_speed_and_a_word_its_scaled_time(float ts)
    {
        var label = mStage.Create<UIBattleLabelRenderer>(UIBattleLabelRenderer.TemplateName);
        label.SetText("吸血");
        label.StartTween();
        var word = mStage.Create<UIBattleTextRenderer>(UIBattleTextRenderer.TemplateName);
        word.SetText("dodge");
        word.StartTween(ts);
        Assert.Equal((120, 56), (word.textSprite!.Width, word.textSprite.Height));
        Assert.Equal("吸血", label.label!.Text);

        // Zero means "not ended yet". One loop times both views, and a view that outlasts the
        // 400-frame bound keeps its zero and fails the range check.
        int labelFrames = 0, wordFrames = 0;
        for (int f = 1; f < 400 && (labelFrames == 0 || wordFrames == 0); f++)
        {
            mStage.Step();
            if (labelFrames == 0 && (label.Node.IsDestroying || label.Node.IsDestroyed)) labelFrames = f;
            if (wordFrames == 0 && (word.Node.IsDestroying || word.Node.IsDestroyed)) wordFrames = f;
        }
        Assert.InRange(labelFrames, BattleStage.Frames(1.1) - 2, BattleStage.Frames(1.1) + 2);
        Assert.InRange(wordFrames, BattleStage.Frames(2.4 / ts) - 2, BattleStage.Frames(2.4 / ts) + 2);
    }

    /// <summary>
    /// Zero must still produce one digit, not an empty number. Its display takes 1.4 / 1.3 s, about
    /// 65 frames.
    /// </summary>
    [Fact]
    public void A_group_total_of_zero_shows_zero_and_runs_its_full_display()
    {
        var total = mStage.Create<UIBattleGlobalDamageRenderer>(UIBattleGlobalDamageRenderer.TemplateName);
        mStage.Step();
        total.SetNumber(0, 1.3f);
        // Only active children count as digits shown.
        var digits = total.numberSprite!.Node.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal("yel_0", Assert.Single(digits).GetComponent<UISprite>()!.SpriteName);
        int frames = mStage.FramesUntil(() => total.Node.IsDestroying || total.Node.IsDestroyed, "the total's end");
        Assert.InRange(frames, BattleStage.Frames(1.4 / 1.3) - 2, BattleStage.Frames(1.4 / 1.3) + 2);
        Assert.Equal(new Vector3(10, 0, 0), total.title!.LocalPosition);
    }

    [Fact]
    public void A_group_totals_caption_comes_to_rest_clear_of_its_digits()
    {
        var total = mStage.Create<UIBattleGlobalDamageRenderer>(UIBattleGlobalDamageRenderer.TemplateName);
        mStage.Step();
        total.SetNumber(98765, 1.3f);
        // 0.5 / 1.3 s is about 23 frames, by which time the caption has reached its resting place.
        mStage.Step(BattleStage.Frames(0.5 / 1.3));
        Assert.Equal(new Vector3(10, 0, 0), total.title!.LocalPosition);
        // World corners put caption and digits in one coordinate space, although they hang under
        // different nodes. The five-digit total makes the number wide, and touching edges still
        // pass.
        float captionRight = total.title.GetComponent<UIWidget>()!.WorldCorners.Max(c => c.X);
        float digitsLeft = total.numberSprite!.Node.Children.Where(c => c.ActiveSelf)
            .Min(c => c.GetComponent<UIWidget>()!.WorldCorners.Min(p => p.X));
        Assert.True(captionRight <= digitsLeft, $"the caption ends at {captionRight}, past the digits' start at {digitsLeft}");
    }

    /// <summary>
    /// Only id 2 has a row. Id 77 leaves the "?" in place, and an empty id leaves the last name
    /// standing.
    /// </summary>
    [Fact]
    public void A_buff_label_names_its_buff_and_leaves_an_unknown_one_alone()
    {
        BattleStage.Rows(("2", new XmlBuf { id = 2, name = "中毒", buf_icon_id = "poison" }));
        var node = new Node("Buff", mStage.Root);
        var label = new Node("Label", node).AddComponent<UILabel>();
        var buff = node.AddComponent<UIBattleBuffRenderer>();
        buff.label = label;
        label.Text = "?";
        mStage.Step();
        buff.Data = "77";
        Assert.Equal("?", label.Text);
        buff.Data = "2";
        Assert.Equal("中毒", label.Text);
        buff.Data = "";
        Assert.Equal("中毒", label.Text);
    }
}
