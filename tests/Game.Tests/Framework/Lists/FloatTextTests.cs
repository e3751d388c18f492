/*
 * Checks short texts that float up or pop and then remove themselves. FloatText.show creates a
 * text and counts it; the count sets the panel depth and how long the text waits before it
 * appears, so it has to fall again when a text ends or its screen goes. Tests drive time through
 * GameFrames, since the waiting uses the scheduler and the motion uses the engine's frames.
 * Several tests follow one text through its life by stepping to chosen moments.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Framework.Lists;

public class FloatTextTests : IDisposable
{
    readonly GameFrames mFrames = new();

    public void Dispose() => mFrames.Dispose();

    /// <summary>
    /// The label sits on a child of the text's node. Rising moves that child, while fading and
    /// popping act on the parent with the panel.
    /// </summary>
    static UILabel LabelOf(FloatText t) => t.Node.Find("Label")!.GetComponent<UILabel>()!;

    [Fact]
    public void Texts_shown_together_appear_half_a_second_apart_on_rising_panel_depths()
    {
        Assert.Equal(0, FloatText.Count);
        var texts = Enumerable.Range(1, 3)
            .Select(i => FloatText.show("攻击+" + i, 24, ColorConfig.GreenString, 0, 0, 0, 80, 10, 0.4f, false, FloatText.NORMAL, null)!)
            .ToList();
        // The depth is the base of 10 plus the text's number among those alive, so later texts lie
        // on top.
        Assert.Equal([11, 12, 13], texts.Select(t => t.Node.GetComponent<UIPanel>()!.Depth));
        Assert.Same(texts[2], FloatText.Instance);
        Assert.Equal(3, FloatText.Count);

        // An entry stays null until its label has text, so it records the first step on which that
        // text shows. The label is empty while the text waits its turn.
        var appeared = new float?[3];
        for (var step = 0; step < 40; step++)
        {
            mFrames.Step(0.05f);
            for (var i = 0; i < 3; i++)
                if (appeared[i] == null && LabelOf(texts[i]).Text != "") appeared[i] = mFrames.Time;
        }

        // The first on its first frame; the others once 0.5 and 1 second of game time have passed.
        Assert.Equal(0.05f, appeared[0]!.Value, 3);
        Assert.Equal(0.5f, appeared[1]!.Value, 3);
        Assert.Equal(1f, appeared[2]!.Value, 3);
        // The colour is put in front as a markup tag, so it is part of the label's text.
        Assert.Equal("[00ff00]攻击+1", LabelOf(texts[0]).Text);
        Assert.Equal(24, LabelOf(texts[0]).FontSize);
    }

    /// <summary>A harness that lets its host go with texts still floating never destroys them: the next host's first
    /// text lies one above its depth and shows on its first frame.</summary>
    [Fact]
    public void Texts_a_dropped_host_left_floating_neither_raise_nor_delay_the_next_hosts_texts()
    {
        var dropped = new GameFrames();
        for (var i = 0; i < 3; i++) FloatText.show("a", 20, "", 0, 0, 0, 0, 0, 0.3f, false, FloatText.NORMAL, dropped.Root);
        dropped.Step();
        Assert.Equal(3, FloatText.Count);
        // Disposes the host directly. GameFrames.Dispose would load the scene again first and take
        // the texts with it, which is the case this test must avoid.
        dropped.Host.Dispose();

        using var next = new GameFrames();
        // The count was 3 a moment ago and must be 0 once the new harness has loaded its scene;
        // otherwise the next text would get depth 14 and have to wait.
        Assert.Equal(0, FloatText.Count);
        var text = FloatText.show("b", 20, "", 0, 0, 0, 0, 10, 0.3f, false, FloatText.NORMAL, next.Root)!;
        Assert.Equal(11, text.Node.GetComponent<UIPanel>()!.Depth);
        next.Step();
        Assert.Equal("b", LabelOf(text).Text);
        // Three seconds outlast the text's whole life, so this also shows that it is counted off
        // in the new host.
        next.StepFor(3);
        Assert.Equal(0, FloatText.Count);
    }

    [Fact]
    public void A_normal_text_fades_in_rises_waits_fades_out_and_is_counted_off()
    {
        var text = FloatText.show("+100", 20, "", 10, 20, 10, 120, 5, 0.4f, true, FloatText.NORMAL, null)!;
        var panel = text.Node.GetComponent<UIPanel>()!;
        var label = LabelOf(text).Node;

        mFrames.Step(0.05f); // starts, commits at the begin position and sets off
        Assert.InRange(label.LocalPosition.Y, 20.01f, 119);
        mFrames.StepFor(0.2f);
        // A quarter of a second in, the rise from y 20 to 120 is over while the fade-in is still
        // under way, so the two have different lengths.
        Assert.Equal(new Vector3(10, 120, 0), label.LocalPosition);
        Assert.InRange(panel.Alpha, 0.3f, 0.8f);
        mFrames.StepFor(0.3f);
        Assert.Equal(1, panel.Alpha);
        mFrames.StepFor(1.1f);
        // At 1.65 seconds the text is fading out, and by 2.15 it has destroyed itself and left the
        // count.
        Assert.InRange(panel.Alpha, 0.01f, 0.99f);
        mFrames.StepFor(0.5f);

        Assert.True(text.Node.IsDestroyed);
        Assert.Equal(0, FloatText.Count);
    }

    [Fact]
    public void A_scale_text_pops_stays_in_place_and_fades_after_a_second()
    {
        var parent = new Node("Boss", mFrames.Root);
        var text = FloatText.show("-9999", 30, ColorConfig.RedString, 0, 50, 0, 300, 5, 0.5f, true, FloatText.SCALE, parent)!;
        Assert.Same(parent, text.Node.Parent);

        mFrames.StepFor(0.1f);
        // The pop swells to 1.2 at a tenth of a second and is back to exactly one by 0.4. The end
        // height of 300 is not used in this style: the label stays at 50.
        Assert.Equal(1.2f, text.Node.LocalScale.X, 3);
        mFrames.StepFor(0.3f);
        Assert.Equal(Vector3.One, text.Node.LocalScale);
        Assert.Equal(new Vector3(0, 50, 0), LabelOf(text).Node.LocalPosition);
        mFrames.StepFor(1.5f);
        Assert.True(text.Node.IsDestroyed);
        Assert.Equal(0, FloatText.Count);
    }

    [Fact]
    public void Texts_whose_screen_closes_mid_flight_do_not_hold_later_texts_back()
    {
        var screen = new Node("Screen", mFrames.Root);
        FloatText.show("a", 20, "", 0, 0, 0, 0, 0, 0.3f, false, FloatText.NORMAL, screen);
        // This second text waits half a second for its turn, so the screen is destroyed while its
        // commit is still scheduled.
        FloatText.show("b", 20, "", 0, 0, 0, 0, 0, 0.3f, false, FloatText.NORMAL, screen);
        screen.Destroy();
        mFrames.StepFor(1.5f); // the second one's delayed commit finds its object gone

        Assert.Equal(0, FloatText.Count);
        var next = FloatText.show("c", 20, "", 0, 0, 0, 0, 0, 0.3f, false, FloatText.NORMAL, null)!;
        // With a base depth of 0 and no texts left, the new one gets depth 1; had the two lost
        // texts still counted, it would be 3.
        Assert.Equal(1, next.Node.GetComponent<UIPanel>()!.Depth);
        mFrames.StepFor(3);
    }
}
