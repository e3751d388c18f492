/*
 * Drives the draw panel by tapping its nodes and checks three things: what is drawn, which
 * requests of destination 6 go out, and whether the buttons are on. Command 2 is a draw, 3 a
 * summon and 11 the switch that stops the gold question. Buttons go off with a request and come
 * back on a refusal or once the effects end, so tests step past GenuineEffect.Bound before tapping
 * again. Canned answers have to be set before the tap that asks for them.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Growth.Genuine;

/// <summary>The draw panel over the sample player: draw star 3 (blue in front, 12000 silver a draw), a summon
/// price of 200 gold, one summon item; its silver checks, the summon's question and the buttons' wait.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GenuineDrawTests : IDisposable
{
    readonly GenuineWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    GenuineGetController Draw => mWorld.Draw;

    /// <summary>
    /// Draining consumes the recorded requests, so a second call sees only what was sent after the
    /// first.
    /// </summary>
    bool Sent(int cmd) => mWorld.Player.Drain().Any(r => r.Dest == 6 && r.Cmd == cmd);

    [Fact]
    public void Star_3_puts_the_third_ball_in_front_with_the_ones_before_it_to_the_left()
    {
        mWorld.Scene.StepFor(0.5f);
        Assert.Equal([new Vector2(-180, 25), new(-125, 10), new(0, 0), new(125, 10), new(180, 25)],
            Draw.Balls.Select(b => new Vector2(b.Node.LocalPosition.X, b.Node.LocalPosition.Y)));
        // Rounding to two decimals keeps float noise in the scales from failing the exact
        // comparison.
        Assert.Equal([0.7f, 0.8f, 1f, 0.8f, 0.7f], Draw.Balls.Select(b => MathF.Round(b.Node.LocalScale.X, 2)));
        Assert.Equal("12000", mWorld.Text("GenuineGet/GenuineCtrl/BtnGenuine/Price"));
        Assert.Equal("[ffff00]1[00ff00](拥有1)", mWorld.Text("GenuineGet/GenuineCtrl/BtnCall/Price/Label/Sprite/Label"));
    }

    /// <summary>
    /// The amounts sit on either side of each price: 30 draws at 12000 cost 360000, so 359999 is
    /// refused and exactly 360000 is enough. One draw behaves the same way around 12000.
    /// </summary>
    [Theory]
    [InlineData("BtnGenuine10", 359_999, false)]
    [InlineData("BtnGenuine10", 360_000, true)]
    [InlineData("BtnGenuine", 11_999, false)]
    [InlineData("BtnGenuine", 12_000, true)]
    public void A_draw_needs_its_silver_here_or_opens_the_silver_shortage(string button, long silver, bool sends)
    {
        GlobalModel.GetUser().silver = silver;
        // Earlier requests are dropped here, so that the check for command 2 can only see what
        // this tap caused.
        mWorld.Player.Drain();
        mWorld.Tap(mWorld.Node("GenuineGet/GenuineCtrl/" + button));
        Assert.Equal(!sends, ItemAlert.Instance != null);
        if (!sends)
        {
            Assert.False(Sent(2));
            Assert.True(Draw.ButtonsOn);
            return;
        }
        // BtnGenuine10 asks for 30 draws despite its name.
        Assert.Equal(button == "BtnGenuine" ? 1 : 30, Convert.ToInt32(mWorld.Sent(6, 2).Args!["num"]));
        Assert.False(Draw.ButtonsOn);
    }

    [Fact]
    public void Thirty_draws_append_every_element_and_the_buttons_wait_for_the_flight_even_without_effect_frames()
    {
        int before = Draw.Shown.Count;
        // No frames at all: the effects end by the bound alone.
        OndraHelper.Get<UIAnimation>(mWorld.Module, "GenuineGet/GenuineCtrl/Bg/Bg")!.SpriteNames.Clear();
        OndraHelper.Get<UIAnimation>(mWorld.Module, "GenuineGet/GenuineCtrl/Bg/Bg")!.prefix = "none";
        mWorld.Tap(mWorld.Node("GenuineGet/GenuineCtrl/BtnGenuine10"));
        mWorld.Replied();
        Assert.Equal(before + 30, Draw.Shown.Count);
        Assert.False(Draw.ButtonsOn);
        Assert.True(mWorld.Node("GenuineGet/GenuineCtrl/Genuines/New").ActiveSelf);
        Assert.Equal("zhenqi", OndraHelper.Get<UIAnimation>(mWorld.Module, "GenuineGet/GenuineCtrl/Genuines/New")!.prefix);
        // The extra second puts the check clearly past the bound, which has to end the flight when
        // there is no last frame to end it.
        mWorld.Scene.StepFor(GenuineEffect.Bound + 1f);
        Assert.True(Draw.ButtonsOn);
        Assert.False(mWorld.Node("GenuineGet/GenuineCtrl/Genuines/New").ActiveSelf);
        Assert.False(mWorld.Node("GenuineGet/GenuineCtrl/Genuines/Sprite").ActiveSelf);
    }

    [Fact]
    public void A_refused_draw_gives_the_buttons_back_at_once()
    {
        mWorld.Answer(2, "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"不行\"}}");
        // Looked at in the frame of the tap itself: on loopback the refusal can be back by the next frame.
        mWorld.Scene.Tap(mWorld.Node("GenuineGet/GenuineCtrl/BtnGenuine"));
        Assert.False(Draw.ButtonsOn);
        mWorld.Replied();
        Assert.True(Draw.ButtonsOn);
    }

    [Fact]
    public void The_summon_item_goes_first_then_the_gold_question_whose_no_more_asking_lasts_past_reopening()
    {
        // The player's single summon item pays for this tap, so the request leaves with no
        // question. The label then reads 0 owned, and the next tap has to ask for gold.
        mWorld.Tap(mWorld.Node("GenuineGet/GenuineCtrl/BtnCall"));
        Assert.Empty(mWorld.Scene.Live<Alert>());
        mWorld.Sent(6, 3);
        mWorld.Replied();
        mWorld.Scene.StepFor(GenuineEffect.Bound + 1f);
        Assert.Equal("[ffff00]1[00ff00](拥有0)", mWorld.Text("GenuineGet/GenuineCtrl/BtnCall/Price/Label/Sprite/Label"));

        mWorld.Tap(mWorld.Node("GenuineGet/GenuineCtrl/BtnCall"));
        var question = Assert.Single(mWorld.Scene.Live<Alert>());
        Assert.Equal(GenuineGetController.NoMoreAsk, question.uiNoLabel!.Text);
        Assert.Contains("是否花费200元宝特殊召唤橙色真气珠？", question.uiText!.Text);
        Assert.False(Sent(3));
        // The No button carries the no-more-asking label here, so it is not a refusal: it sends 11
        // first, and the summon follows once that reply is in.
        question.OnClickNo();
        mWorld.Sent(6, 11);
        mWorld.Replied();
        mWorld.Sent(6, 3);
        mWorld.Scene.StepFor(GenuineEffect.Bound + 1f);
        Assert.Equal(1, mWorld.Model.GenuineVO.status);

        // The server reports the switch from now on.
        mWorld.Answer(1, "{\"actionResult\": {\"result\": 1, \"status\": 0, \"msg\": \"\"}, \"max\": 200, \"cur_star\": 3, \"gold\": 200, \"status\": 1}");
        // Going to another module and opening again reads the draw state afresh, so the status of
        // 1 has to arrive with the list reply for the question to stay away.
        ModuleManager.Show(ModuleName.Home);
        mWorld.Open();
        mWorld.Player.Drain();
        mWorld.Tap(mWorld.Node("GenuineGet/GenuineCtrl/BtnCall"));
        Assert.Empty(mWorld.Scene.Live<Alert>());
        mWorld.Sent(6, 3);
    }

    [Fact]
    public void Closing_the_gold_question_buys_nothing()
    {
        // The one summon item goes first.
        mWorld.Tap(mWorld.Node("GenuineGet/GenuineCtrl/BtnCall"));
        mWorld.Replied();
        mWorld.Scene.StepFor(GenuineEffect.Bound + 1f);
        mWorld.Tap(mWorld.Node("GenuineGet/GenuineCtrl/BtnCall"));
        var question = Assert.Single(mWorld.Scene.Live<Alert>());
        mWorld.Player.Drain();
        // The close button is a different way out from No: neither the summon nor the switch may
        // be sent.
        mWorld.Tap(question.closeButton!);
        Assert.Empty(mWorld.Scene.Live<Alert>());
        Assert.DoesNotContain(mWorld.Player.Drain(), r => r.Dest == 6 && r.Cmd is 3 or 11);
        Assert.True(Draw.ButtonsOn);
    }
}
