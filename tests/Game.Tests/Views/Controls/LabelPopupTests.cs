/*
 * Checks the short texts that fly over a screen and fade. Messages are queued and start 0.3 s
 * apart, each flies for 0.7 s and then fades, and when the last is gone the popup object sleeps
 * and Instance becomes null. A later message under the same parent wakes that object and reuses
 * its label copies. Watch notes when texts begin and Film records each frame in full; both step by
 * the same small interval, so times can be compared exactly.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views.Controls;

[Collection(GlobalStateCollection.Name)]
public sealed class LabelPopupTests : IDisposable
{
    /// <summary>
    /// 0.3 s and 0.7 s are whole numbers of these steps, 6 and 14, so starts and ends fall on a
    /// frame.
    /// </summary>
    const float Dt = 0.05f;
    readonly ViewScene mScene = new();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// Faded labels stay as inactive children for reuse, so only active ones that are not being
    /// destroyed count as texts.
    /// </summary>
    static List<UILabel> Texts(LabelPopup popup) =>
        popup.Node.Children.Where(c => !c.IsDestroying && !c.IsDestroyed && c.ActiveSelf).Select(c => c.GetComponent<UILabel>()!).ToList();

    /// <summary>Steps until <paramref name="seconds"/> have passed, noting when each new text appears and at which depth.</summary>
    static List<(float At, string Text, int Depth)> Watch(ViewScene scene, LabelPopup popup, float seconds, float start = 0)
    {
        // A text copy that shows again after it faded is a new text.
        var seen = new List<(float, string, int)>();
        var showing = new HashSet<UILabel>();
        float time = start;
        void Look()
        {
            // The popup can be gone before the watch ends, and its children must not be read then.
            if (popup.IsDestroyed) return;
            var now = Texts(popup);
            // A label counts as new when it was not showing at the previous look. The time is
            // rounded because repeated adding of 0.05 drifts.
            foreach (var label in now)
                if (!showing.Contains(label)) seen.Add(((float)Math.Round(time, 2), label.Text, label.Depth));
            showing = now.ToHashSet();
        }
        // Looks once before any step, so a text that starts at once is noted at the start time.
        Look();
        // Rounded before the cast, since a quotient that lands just under a whole number would
        // otherwise lose a step.
        for (int i = 0; i < (int)Math.Round(seconds / Dt); i++)
        {
            scene.Step(Dt);
            time += Dt;
            Look();
        }
        return seen.OrderBy(v => v.Item1).ToList();
    }

    [Fact]
    public void A_burst_of_five_starts_every_0_3_s_at_the_depth_of_the_texts_on_screen_then_the_object_sleeps()
    {
        var screen = new Node("Screen", mScene.Root) { Layer = 5 };
        foreach (var n in new[] { 1, 2, 3, 4, 5 }) LabelPopup.Show("攻击+" + n, screen, false);
        var popup = LabelPopup.Instance!;
        Assert.Equal((LabelPopup.ObjectName, 5, LabelPopup.PanelDepth), (popup.Node.Name, popup.Node.Layer, popup.Node.GetComponent<UIPanel>()!.Depth));
        Assert.Same(screen, popup.Node.Parent);

        var started = Watch(mScene, popup, 1.3f);
        Assert.Equal([0f, 0.3f, 0.6f, 0.9f, 1.2f], started.Select(s => s.At));
        // The depth is the number of texts still on screen at the start. At 1.2 s the first has
        // gone and those from 0.3, 0.6 and 0.9 s remain, so the fifth gets 3 like the fourth.
        Assert.Equal([0, 1, 2, 3, 3], started.Select(s => s.Depth));
        // A text without its own colour is wrapped in green.
        Assert.Equal("[00e600]攻击+1[-]", started[0].Text);

        mScene.StepFor(1.2f);
        // Asleep means kept but out of use: the node lives on under its parent while Instance
        // reads null.
        Assert.True(popup.IsAsleep);
        Assert.False(popup.Node.IsDestroyed);
        Assert.Null(LabelPopup.Instance);
    }

    /// <summary>Every text of a popup as a player sees it, each step of the way.</summary>
    static List<string> Film(ViewScene scene, LabelPopup popup, float seconds)
    {
        var frames = new List<string>();
        for (int i = 0; i < (int)Math.Round(seconds / Dt); i++)
        {
            // Sorted by depth, so reused copies in another child order still give the same line
            // for the same picture.
            frames.Add(string.Join(";", Texts(popup).OrderBy(t => t.Depth).Select(t =>
                $"{t.Text}@{t.Node.LocalPosition}x{t.Node.LocalScale}/{t.Alpha:F2}/{t.Depth}/{t.Node.Layer}")));
            scene.Step(Dt);
        }
        return frames;
    }

    [Fact]
    public void A_popup_woken_under_the_same_parent_shows_its_texts_as_a_new_one_would_and_reuses_its_copies()
    {
        var screen = new Node("Screen", mScene.Root) { Layer = 5 };
        LabelPopup.Show("向右", screen, true);
        LabelPopup.Show("二", screen, true);
        var popup = LabelPopup.Instance!;
        // A separate list of the two copies, to be looked for among the children after the wake.
        var copies = popup.Node.Children.ToList();
        mScene.StepFor(2);
        Assert.True(popup.IsAsleep);

        // Woken in the other direction, for three texts: the two spare copies and one more.
        screen.Layer = 7;
        foreach (var text in new[] { "金币 +120", "[ff0000]经验 +30[-]", "三" }) LabelPopup.Show(text, screen, false);
        Assert.Same(popup, LabelPopup.Instance);
        // Layer and direction are taken afresh on waking: the first burst had layer 5 and flew
        // right.
        Assert.Equal((7, false), (popup.Node.Layer, popup.IsMoveRight));
        var woken = Film(mScene, popup, 2);
        // The first argument is the larger set: both old copies must still be children, and the
        // count of three leaves room for one new label.
        Assert.Subset(popup.Node.Children.ToHashSet(), copies.ToHashSet());
        Assert.Equal(3, popup.Node.ChildCount);

        // A sleeping popup belongs to its parent, so another parent gets a new object to compare
        // with, on the same layer 7.
        var other = new Node("Other", mScene.Root) { Layer = 7 };
        foreach (var text in new[] { "金币 +120", "[ff0000]经验 +30[-]", "三" }) LabelPopup.Show(text, other, false);
        var fresh = LabelPopup.Instance!;
        Assert.NotSame(popup, fresh);
        Assert.Equal(woken, Film(mScene, fresh, 2));
    }

    [Fact]
    public void A_text_flies_180_up_in_0_7_s_and_fades_after_a_further_0_3_s()
    {
        LabelPopup.Show("生命+10", null, false);
        var text = Texts(LabelPopup.Instance!)[0];
        Assert.Equal(Vector3.Zero, text.Node.LocalPosition);
        mScene.StepFor(0.7f, Dt);
        Assert.Equal(new Vector3(0, 180, 0), text.Node.LocalPosition);
        Assert.Equal(1, text.Alpha);
        // 0.7 + 0.45 = 1.15 s, past the further 0.3 s and the short fade, so the label is switched
        // off.
        mScene.StepFor(0.45f, Dt);
        Assert.False(text.Node.ActiveSelf);
    }

    [Fact]
    public void A_message_after_the_burst_has_ended_starts_at_once_on_the_same_object()
    {
        LabelPopup.Show("a", null, false);
        LabelPopup.Show("b", null, false);
        var popup = LabelPopup.Instance!;
        mScene.StepFor(0.8f, Dt); // b started at 0.3; the chain found the queue empty at 0.6
        LabelPopup.Show("c", null, false);
        Assert.Same(popup, LabelPopup.Instance);
        Assert.Contains("[00e600]c[-]", Texts(popup).Select(t => t.Text));
    }

    [Fact]
    public void The_direction_is_fixed_by_the_first_message_while_texts_are_on_screen()
    {
        LabelPopup.Show("向右", null, true);
        var popup = LabelPopup.Instance!;
        var first = Texts(popup)[0];
        // A text moving right crosses from -160 to 160, centred on its parent, whereas one going
        // up starts at zero.
        Assert.Equal(new Vector3(-160, 0, 0), first.Node.LocalPosition);
        mScene.StepFor(0.7f, Dt);
        Assert.Equal(new Vector3(160, 0, 0), first.Node.LocalPosition);
        mScene.StepFor(0.5f, Dt); // gone, object gone too
        Assert.Null(LabelPopup.Instance);

        LabelPopup.Show("向上", null, false);
        LabelPopup.Show("还是向上", null, true);
        mScene.StepFor(0.3f, Dt);
        Assert.False(LabelPopup.Instance!.IsMoveRight);
        // The second message asked for the right, but x stays 0 because the first one is still
        // flying up.
        Assert.All(Texts(LabelPopup.Instance!), t => Assert.Equal(0, t.Node.LocalPosition.X));
    }

    /// <summary>
    /// Zero gives no line, losses are wrapped in red, and values are rounded to whole numbers: -2.6
    /// shows as -3 and 7.4 as 7.
    /// </summary>
    [Theory]
    [InlineData(120, -3, 0, 0, "生命+120\n[ff0000]攻击-3[-]")]
    [InlineData(0, 5, 0, -2.6f, "攻击+5\n[ff0000]法防-3[-]")]
    [InlineData(-40, 0, 7.4f, 0, "[ff0000]生命-40[-]\n物防+7")]
    [InlineData(0, 0, 0, 0, "")]
    public void An_attribute_difference_becomes_one_line_per_changed_attribute(float hp, float attack, float phy, float mag, string message)
    {
        var value = new AttributeValue { hp = hp, damage = attack, phyDefend = phy, magDefend = mag };
        Assert.Equal(message, LabelPopup.AttributeMessage(value));
        LabelPopup.Show(value, null);
        // With no changed attribute the message is empty and no popup may be created.
        Assert.Equal(message == "", LabelPopup.Instance == null);
    }

    [Fact]
    public void Split_texts_queue_their_non_empty_parts_in_order_and_a_list_goes_up()
    {
        // The split gives 甲, an empty part, 乙 and another empty part. The empty ones take no turn
        // in the queue, so 乙 starts at 0.3 s, inside the 0.4 s watched.
        LabelPopup.Show("甲||乙|", '|', null, true);
        var popup = LabelPopup.Instance!;
        var started = Watch(mScene, popup, 0.4f);
        Assert.Equal(["[00e600]甲[-]", "[00e600]乙[-]"], started.Select(s => s.Text));
        // The first burst must be over, or its direction to the right would also hold for the
        // list.
        mScene.StepFor(2);

        LabelPopup.Show(new List<string> { "一", "", "二" }, null);
        Assert.False(LabelPopup.Instance!.IsMoveRight);
        Assert.Equal(2, Watch(mScene, LabelPopup.Instance!, 0.4f).Count);
    }
}
