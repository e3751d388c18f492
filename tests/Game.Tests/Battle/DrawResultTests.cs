/*
 * Plays the arena and robbery result screen on a stage of its own and checks what a player would
 * see and cause. Open instantiates the screen, records its events as strings in mEvents, hands it
 * a reward and steps one frame; Tap then sends a pointer press and release at a node's position.
 * The tests read labels, active flags, scales and card goods back from the node tree. Time moves
 * only when the stage is stepped, so waits are counted in frames. Rows and the user are set up in
 * the constructor, before a screen is opened.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Battle;

/// <summary>The arena and robbery result on its shipped template, touched through the input router as a player
/// touches it: the pulse over the face-down cards, the draw with two, one and no rewards, the robbery's fragment
/// line and its Again button, and the defeat page.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class DrawResultTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the stage and the event list
    /// start fresh each time.
    /// </summary>
    readonly BattleStage mStage = new();
    /// <summary>
    /// One string per event: its kind, followed by a space and the data when the data is a string,
    /// as in "FinishNavigation Formation".
    /// </summary>
    readonly List<string> mEvents = [];

    /// <summary>
    /// The field initialisers have already made the stage when these rows are registered. Fragment
    /// 5501 has a row and 5999 has none, which the robbery theory relies on, and the defeat test
    /// reads its navigation entries for this user.
    /// </summary>
    public DrawResultTests()
    {
        BattleStage.Rows(("Genuine", new XmlOpenConditions { id = "Genuine", open_point = 30 }));
        BattleStage.Rows(("12202", new XmlItemDirect { id = 12202, name = "体力丹" }), ("30001", new XmlItemDirect { id = 30001, name = "银锭" }));
        BattleStage.Rows(("5501", new XmlItemTreasureFragment { id = 5501, name = "宝物碎片1" }));
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 880000, ["level"] = 40, ["haspay"] = 0 });
    }

    public void Dispose() => mStage.Dispose();

    /// <summary>
    /// The id should be one of the item rows registered in the constructor; the draw tests read it
    /// back as the item_id of a card's DirectValue.
    /// </summary>
    static ResourceValue Item(int id, int num) => new() { bid = 6, ctype = "item_consume", id = id, num = num };

    /// <summary>
    /// The right name carries a colour code on purpose, to show how the screen treats markup in a
    /// player's name. The result and fragment can still be changed on the returned value, as long
    /// as that happens before Open.
    /// </summary>
    static BattleRewardValue Won(BattleType type, params ResourceValue[] rewards) => new()
    {
        type = type, result = BattleResult.Victory, leftName = "甲", rightName = "[00ff00]乙", leftAbility = 1200, rightAbility = 900,
        silver = 200, exp = 30, rewards = [.. rewards],
    };

    BattleDragFinishController Open(BattleRewardValue reward)
    {
        var screen = mStage.Create<BattleDragFinishController>("BattleDragFinish");
        // The handler goes in before Data, so an event raised while the data is applied would be
        // recorded too.
        screen.eventHandler = (kind, data) => mEvents.Add(kind + (data is string s ? " " + s : ""));
        screen.Data = reward;
        // One frame runs before the caller reads labels or taps, so the tests look at the screen
        // after its first update.
        mStage.Step();
        return screen;
    }

    /// <summary>
    /// The touch goes to a point, not to the node itself, so a sleeping button gets the same input
    /// as a live one and the test can see that nothing comes of it. Press and release each get a
    /// frame, so one tap moves the stage on by two frames.
    /// </summary>
    void Tap(Node node)
    {
        var at = node.WorldPosition;
        mStage.Host.MovePointer(new Vector2(at.X, at.Y));
        mStage.Host.PressPointer();
        mStage.Step();
        mStage.Host.ReleasePointer();
        mStage.Step();
    }

    /// <summary>
    /// Fails with the missing path in the message, where a null would surface later as a bare null
    /// reference.
    /// </summary>
    static Node Find(Component screen, string path) => screen.Node.Find(path) ?? throw new Xunit.Sdk.XunitException("no " + path);

    static bool Enabled(Component screen, string path) => Find(screen, path).GetComponent<UIButton>()!.isEnabled;

    static string Text(Component screen, string path) => Find(screen, path).GetComponent<UILabel>()!.Text;

    /// <summary>What a card shows: face down or up, lit, and the goods on its face.</summary>
    static (bool faceUp, bool light, object? goods) Card(UIBattleDrawItemRender card) =>
        (!card.Node.Find("Back")!.ActiveSelf, card.Node.Find("Light")!.ActiveSelf, card.Node.Find("Face/GoodsItemRenderer")!.GetComponent<UIGoodsItemRenderer>()!.Data);

    /// <summary>
    /// Covers the page before a card is turned. The bracket of the opponent's colour code comes out
    /// as "[[]", so the name shows its code as text and does not turn green.
    /// </summary>
    [Fact]
    public void A_victory_shows_both_sides_and_pulses_the_cards_in_turn_with_Confirm_and_Replay_asleep()
    {
        var screen = Open(Won(BattleType.Arena, Item(12202, 1)));
        Assert.Equal(("甲", "[[]00ff00]乙", "1200", "900"), (Text(screen, "UserInfo/LeftName"), Text(screen, "UserInfo/RightName"),
            Text(screen, "UserInfo/LeftAbility"), Text(screen, "UserInfo/RightAbility")));
        Assert.Equal(("[ffffff]银币:[-][00ff00] +200", "[ffffff]EXP:[-][00ffff] +30"), (Text(screen, "Reward/Silver"), Text(screen, "Reward/Exp")));
        Assert.Equal((true, false, true), (Find(screen, "Victory").ActiveSelf, Find(screen, "Defeat").ActiveSelf, Find(screen, "Background/Light").ActiveSelf));
        Assert.Equal(new Vector3(0, 398, 0), Find(screen, "Background/Title").LocalPosition);
        Assert.Equal((false, false, false), (Enabled(screen, "Button/Confirm"), Enabled(screen, "Button/Replay"), Find(screen, "Button/Again").ActiveSelf));
        Assert.Equal(3, screen.Items.Count);

        // Each 0.7 s the next card swells for a tenth of a second: first, second, third, first again.
        var swollen = new List<int>();
        // Four pulses of 0.7 s are 2.8 s, about 168 frames; the three extra let the fourth
        // swelling become visible.
        for (int frame = 0; frame < BattleStage.Frames(4 * BattleDragFinishController.PulseSeconds) + 3; frame++)
        {
            mStage.Step();
            // A card stays above 1.05 for several frames, so it is added only when it differs from
            // the last entry. The list therefore holds the order of the pulses, not their length.
            for (int i = 0; i < 3; i++)
                if (screen.Items[i].Node.LocalScale.X > 1.05f && (swollen.Count == 0 || swollen[^1] != i)) swollen.Add(i);
        }
        Assert.Equal([0, 1, 2, 0], swollen);

        // Confirm is still asleep here, so the tap must leave the event list empty.
        Tap(Find(screen, "Button/Confirm"));
        Assert.Empty(mEvents);
    }

    /// <summary>
    /// The second card is tapped, so it takes reward 12202 although it is not first in the row.
    /// Reward 30001 goes to the first card, and the third gets null.
    /// </summary>
    [Fact]
    public void Turning_a_card_with_two_rewards_gives_it_the_first_and_one_other_the_second_and_the_card_dealt_nothing_stays_down()
    {
        var reward = Won(BattleType.Arena, Item(12202, 1), Item(30001, 2));
        var screen = Open(reward);
        var (first, second, third) = (screen.Items[0], screen.Items[1], screen.Items[2]);
        Tap(second.Node);

        Assert.True(screen.IsDrawn);
        // The draw takes the rewards out of the list of the value it was given, which is why the
        // test keeps its own reference to it.
        Assert.Empty(reward.rewards!);
        Assert.Equal((true, true), (Card(second).faceUp, Card(second).light));
        Assert.Equal(12202, Assert.IsType<DirectValue>(Card(second).goods).item_id);
        // The other card already holds its goods while its back still shows; only the turning
        // waits for RevealSeconds.
        Assert.Equal(30001, Assert.IsType<DirectValue>(Card(first).goods).item_id);
        Assert.False(Card(first).faceUp);
        Assert.False(first.Node.GetComponent<UIBoxCollider>()!.Enabled);
        Assert.Equal((false, null), (Card(third).faceUp, Card(third).goods));
        Assert.False(third.Node.GetComponent<UIBoxCollider>()!.Enabled);
        Assert.Equal((true, true, true), (Enabled(screen, "Button/Confirm"), Enabled(screen, "Button/Replay"), Enabled(screen, "Button/Again")));

        using (var log = new LogCapture())
        {
            mStage.Step(BattleStage.Frames(BattleDragFinishController.RevealSeconds) + 1);
            // Turned up, the third card would be an empty plate.
            Assert.True(log.Mentions(LogLevel.Debug, "第3张牌不翻开"));
        }
        // The late card turns up unlit, so the light still marks the player's own choice.
        Assert.Equal((true, false), (Card(first).faceUp, Card(first).light));
        Assert.Equal((false, false, null), Card(third));
        Assert.True(Card(second).light);

        // The pulse has stopped with the draw.
        mStage.Step(BattleStage.Frames(2));
        // Frames takes seconds: about 120 frames pass, more than two pulse intervals, before the
        // scale is read.
        Assert.All(screen.Items, card => Assert.Equal(1f, card.Node.LocalScale.X));

        // Turning a card again, or the one dealt nothing, hands out nothing more and logs nothing.
        using (var log = new LogCapture())
        {
            Tap(second.Node);
            Tap(third.Node);
            Assert.Empty(log.Messages(LogLevel.Error));
            Assert.Equal(12202, Assert.IsType<DirectValue>(Card(second).goods).item_id);
        }

        // Replay does not use up the screen: Confirm still answers after it, and both events
        // arrive in the order of the taps.
        Tap(Find(screen, "Button/Replay"));
        Tap(Find(screen, "Button/Confirm"));
        Assert.Equal(["FinishReplay", "FinishConfirm"], mEvents);
    }

    /// <summary>
    /// The wait runs past RevealSeconds, so the other two cards had their chance to turn and stayed
    /// down with null goods.
    /// </summary>
    [Fact]
    public void With_one_reward_only_the_turned_card_shows_goods_and_the_others_stay_face_down()
    {
        var screen = Open(Won(BattleType.Arena, Item(12202, 1)));
        Tap(screen.Items[0].Node);
        mStage.Step(BattleStage.Frames(BattleDragFinishController.RevealSeconds) + 1);
        Assert.Equal(12202, Assert.IsType<DirectValue>(Card(screen.Items[0]).goods).item_id);
        Assert.Equal([(false, false, null), (false, false, null)], screen.Items.Skip(1).Select(Card));
    }

    [Fact]
    public void A_draw_without_rewards_logs_the_empty_list_and_still_wakes_the_buttons()
    {
        // The capture starts before the screen opens, so it holds whatever opening and drawing
        // log.
        using var log = new LogCapture();
        var screen = Open(Won(BattleType.Arena));
        Tap(screen.Items[2].Node);
        Assert.Contains(BattleDragFinishController.EmptyRewards, log.Messages(LogLevel.Error));
        Assert.True(Card(screen.Items[2]).faceUp);
        Assert.Equal((true, true), (Enabled(screen, "Button/Confirm"), Enabled(screen, "Button/Replay")));
        // The tapped card turns up even without goods, but the reveal must not turn the others.
        mStage.Step(BattleStage.Frames(BattleDragFinishController.RevealSeconds) + 1);
        Assert.False(Card(screen.Items[0]).faceUp);
    }

    /// <summary>
    /// In a robbery without a fragment Again is visible from the start, unlike in the arena, but it
    /// sleeps until the draw. The first tap on it therefore records nothing and the second, after a
    /// card is turned, records the event.
    /// </summary>
    [Fact]
    public void A_robbery_without_a_fragment_says_so_and_offers_Again_once_a_card_is_turned()
    {
        var reward = Won(BattleType.Snatch, Item(12202, 1));
        var screen = Open(reward);
        var title = Find(screen, "Reward/Title");
        Assert.Equal((BattleDragFinishController.NoFragment, new Vector3(-85, 5, 0)), (Text(screen, "Reward/Title"), title.LocalPosition));
        Assert.Equal(Color.White, title.GetComponent<UILabel>()!.Color);
        Assert.True(Find(screen, "Button/Again").ActiveSelf);
        Tap(Find(screen, "Button/Again"));
        Assert.Empty(mEvents);

        Tap(screen.Items[1].Node);
        Tap(Find(screen, "Button/Again"));
        Assert.Equal(["FinishSnatchAgain"], mEvents);
    }

    /// <summary>
    /// 5501 finds its row and shows the name; 5999 has none, so the number itself is shown.
    /// </summary>
    [Theory]
    [InlineData(5501, "抢到: 宝物碎片1")]
    [InlineData(5999, "抢到: 5999")]
    public void A_robbery_with_a_fragment_names_it_in_yellow_or_gives_its_number(int fragment, string text)
    {
        var reward = Won(BattleType.Snatch, Item(12202, 1));
        reward.fragment = fragment;
        var screen = Open(reward);
        Assert.Equal(text, Text(screen, "Reward/Title"));
        // The yellow is 255, 235, 4 in bytes: 235 / 255 gives 0.92156863 and 4 / 255 gives
        // 0.015686275.
        Assert.Equal(new Color(1, 0.92156863f, 0.015686275f, 1), Find(screen, "Reward/Title").GetComponent<UILabel>()!.Color);
        Assert.False(Find(screen, "Button/Again").ActiveSelf);
    }

    [Fact]
    public void A_defeat_shows_the_ways_to_grow_with_every_button_awake_and_never_closes_by_itself()
    {
        var reward = Won(BattleType.Arena, Item(12202, 1));
        // Won always builds a victory, so the result is overwritten before the screen sees it.
        reward.result = BattleResult.Defeat;
        var screen = Open(reward);
        Assert.Equal((false, true, false), (Find(screen, "Victory").ActiveSelf, Find(screen, "Defeat").ActiveSelf, Find(screen, "Background/Light").ActiveSelf));
        Assert.Equal(new Vector3(0, 378, 0), Find(screen, "Background/Title").LocalPosition);
        Assert.Equal((true, false), (Find(screen, "Defeat/Navigation/FirstCharge").ActiveSelf, Find(screen, "Defeat/Navigation/Genuine").ActiveSelf));

        // Ten frames past the auto-close time of BattleFinishController, no event may have come
        // without a tap.
        mStage.Step(BattleStage.Frames(BattleFinishController.AutoCloseSeconds) + 10);
        Assert.Empty(mEvents);
        Tap(Find(screen, "Defeat/Navigation/Hero"));
        Tap(Find(screen, "Button/Confirm"));
        Assert.Equal(["FinishNavigation Formation", "FinishConfirm"], mEvents);
    }
}
