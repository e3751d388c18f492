/*
 * Opens another player's lineup in the real popup and checks the requests it sends, the models the
 * reply fills and what is drawn. Most tests call Open, which sets the viewer's level, shows the
 * popup and waits for the bodies that arrive with the server's answer. After that they read the
 * popup's cells or the shared CheckFormationModel, and act through event handlers, button
 * callbacks or pointer taps. Requests are read back through the sample player, whose start-up
 * traffic the constructor drains first.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Platform.UI;

namespace Game.Tests.Views.CheckFormation;

/// <summary>Another player's lineup fetched from the test server's (2,11) and drawn through the real popup.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CheckFormationLoopbackTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;

    public CheckFormationLoopbackTests()
    {
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
    }

    public void Dispose()
    {
        mPlayer.Dispose();
        mScene.Dispose();
    }

    /// <summary>
    /// The level is set before the popup is shown because it decides which extra entries are locked
    /// when the reply is processed. Waiting for bodies shows that the reply has been applied; the
    /// Step after it completes the drawing.
    /// </summary>
    CheckFormationPopup Open(int viewerLevel)
    {
        GlobalModel.GetUser().level = viewerLevel;
        var popup = CheckFormationPopup.Show(880002, "", "0")!;
        mPlayer.Until(() => popup.Bodys.Count > 0, "the lineup's bodies");
        mScene.Step();
        return popup;
    }

    [Fact]
    public void The_lineup_request_names_the_player_and_the_reply_fills_heads_bodies_items_and_attributes()
    {
        var popup = Open(70);
        var args = mPlayer.Next(2, 11).Args!;
        Assert.Equal(880002, Convert.ToInt32(args["check_user_id"]));
        Assert.Equal("0", args["serverid"]);

        var model = CheckFormationModel.GetInstance();
        // Six hero positions come first, at indexes 0 to 5, followed by tactics at 6, stone at 7
        // and collection at 8. Other tests here rely on these indexes.
        Assert.Equal(9, model.mLineupHeroCollection.Count);
        Assert.Equal(6, popup.Bodys.Count);
        Assert.Equal(["Body0", "Body1", "Body2", "Body3", "Body4", "Body5"], popup.Bodys.Select(b => b.Node.Name));
        // The first four cells hold equipment and the next two hold treasures, so the casts depend
        // on this order.
        Assert.Equal([91001, 91002, 91003, 91004], popup.Cells.Take(4).Select(c => ((EquipValue)c.Data!).etid));
        Assert.Equal([92001, 92002], popup.Cells.Skip(4).Select(c => ((TreasureValue)c.Data!).etid));

        var attribute = popup.Attribute!;
        Assert.Equal("90/90", attribute.TextOf("Level"));
        Assert.Equal("[00ff00]生命: [-][ffffff]123456[-]", attribute.TextOf("HP"));
        Assert.Equal("20", attribute.TextOf("Qualifications"));
        Assert.StartsWith("[FFFF00]五虎同心 [999999]白马义从 ", attribute.TextOf("Union"));
    }

    [Fact]
    public void An_account_id_from_a_server_list_too_long_to_send_opens_the_popup_with_a_warning_and_no_request()
    {
        using var log = new LogCapture();
        var socket = SocketManager.GetInstance();
        // Remembers the last serial number so that the final check can look only at requests
        // numbered after it.
        int sentBefore = socket.LastSn;
        // The tournament's cells pass the account and server ids of the server's list as they come.
        var popup = CheckFormationPopup.Show(0, new string('长', 100_000), "1")!;
        mScene.StepFor(0.5f);
        Assert.True(popup.Node.ActiveInHierarchy);
        Assert.True(log.Mentions(Platform.Diagnostics.LogLevel.Warning, "请求过大，未发送: 2 - 11"));
        Assert.Empty(log.Messages(Platform.Diagnostics.LogLevel.Error));
        Assert.DoesNotContain(mPlayer.Drain(), r => (r.Dest, r.Cmd) == (2, 11));
        // The sample player's own start-up requests may still be on their way on a busy machine: only what the
        // popup sent counts.
        Assert.False(socket.IsWaiting(sentBefore, socket.LastSn), "a refused request kept as if it waited for a reply");
    }

    [Fact]
    public void A_crystal_joins_only_the_treasure_it_names()
    {
        Open(70);
        var record = CheckFormationModel.GetInstance().checkFormationValue!;
        // The crystal is attached to the treasure it names, and the other treasure keeps an empty
        // list rather than null.
        Assert.Equal([94001], record.treasure!.Single(t => t.etid == 92001).listStone.Select(s => s.etid));
        Assert.Empty(record.treasure!.Single(t => t.etid == 92002).listStone);
    }

    /// <summary>
    /// The viewed player is level 90, so the viewer's level is the lower one and decides. The rows
    /// sit on both sides of each limit: collection opens at 38, stone at 55 and tactics at 65. At
    /// 55, for example, only tactics is still locked.
    /// </summary>
    [Theory]
    [InlineData(37, true, true, true)]
    [InlineData(38, true, true, false)]
    [InlineData(54, true, true, false)]
    [InlineData(55, true, false, false)]
    [InlineData(64, true, false, false)]
    [InlineData(65, false, false, false)]
    [InlineData(70, false, false, false)]
    public void The_extra_entries_follow_the_lower_of_both_levels(int viewer, bool tactics, bool stone, bool collection)
    {
        Open(viewer);
        var extras = CheckFormationModel.GetInstance().mLineupHeroCollection.Cast<FormationItemValue>().TakeLast(3).ToList();
        Assert.Equal((tactics, stone, collection), (extras[0].isLockTactics, extras[1].isLockStone, extras[2].isLockCollection));
    }

    [Fact]
    public void A_locked_entry_only_toasts_and_an_open_one_sends_its_request()
    {
        // Level 50 lies between the limits: tactics at index 6 needs 65 and only toasts, while
        // collection at index 8 needs 38 and sends its request.
        var popup = Open(50);
        using var hooks = new RecordingHooks();
        var heads = popup.headView!.GetComponentInChildren<UIListContent>()!;
        heads.eventHandler!("ClickHead", CheckFormationModel.GetInstance().mLineupHeroCollection[6]);
        Assert.Equal(["ShowToast:需要65级开放"], hooks.Matching("ShowToast"));
        heads.eventHandler!("ClickHead", CheckFormationModel.GetInstance().mLineupHeroCollection[8]);
        Assert.Equal(880002, Convert.ToInt32(mPlayer.Next(36, 6).Args!["userid"]));
    }

    [Fact]
    public void Partners_at_seven_eight_and_nine_give_three_standard_heads_and_one_extra()
    {
        var popup = Open(70);
        popup.enterPartner!.GetComponent<Platform.UI.UIButton>()!.onClick.Invoke();
        mScene.Step();
        var model = CheckFormationModel.GetInstance();
        // Positions 7 to 9 go to the standard partners and 13 to the extra one; together they make
        // the four heads counted below.
        Assert.Equal([7, 8, 9], model.mPartnerHeroCollection.Cast<FormationItemValue>().Select(s => s.hpos));
        Assert.Equal([13], model.mExtraPartnerHeroCollection.Cast<FormationItemValue>().Select(s => s.hpos));
        Assert.Equal(4, popup.PartnerHeads.Count);
        Assert.Equal(5, popup.PartnerUnions.Count);
        Assert.False(popup.heroBody!.ActiveSelf);

        popup.Node.Find("Lineup/FormationPartner/Buttons/BackPanel/Back")!.GetComponent<Platform.UI.UIButton>()!.onClick.Invoke();
        mScene.Step();
        // Going back must empty the partner heads as well as bring the hero body back.
        Assert.Empty(popup.PartnerHeads);
        Assert.True(popup.heroBody!.ActiveSelf);
    }

    [Fact]
    public void A_cross_server_view_takes_the_extra_views_from_the_record_without_requests()
    {
        GlobalModel.GetUser().level = 70;
        // Identifies the player by account and server id, with a user id of 0.
        var popup = CheckFormationPopup.Show(0, "acc-7", "s12")!;
        mPlayer.Until(() => popup.Bodys.Count > 0, "the lineup's bodies");
        // Removes the lineup request itself, so anything found by the last Drain was sent by
        // opening the collection.
        mPlayer.Drain();
        var heads = popup.headView!.GetComponentInChildren<UIListContent>()!;
        heads.eventHandler!("ClickHead", CheckFormationModel.GetInstance().mLineupHeroCollection[8]);
        mScene.Step();
        Assert.True(popup.Node.Find("Collection")!.ActiveSelf);
        // Gives a late request time to arrive; an empty result right after the click would prove
        // little.
        mScene.StepFor(0.3f);
        Assert.Empty(mPlayer.Drain());
    }

    /// <summary>Taps a slot with the pointer, as a player does: the slot itself must take the tap, not the item cell inside it.</summary>
    void TapSlot(UIFormationBaseCellRenderer cell)
    {
        // While the waiting overlay is up it takes the taps, so the hit test would find it instead
        // of the slot.
        mPlayer.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, "the waiting overlay to lift");
        var at = cell.Node.WorldPosition;
        Assert.Same(cell.Node, mScene.HitAt(new System.Numerics.Vector2(at.X, at.Y)));
        mScene.Tap(cell.Node);
        mScene.Step();
    }

    /// <summary>
    /// Assert.Single both requires that the popup has exactly one button and returns it for the
    /// tap.
    /// </summary>
    void TapBack(IReadOnlyList<Platform.Engine.Node> buttons)
    {
        mScene.Tap(Assert.Single(buttons));
        mScene.Step();
    }

    [Fact]
    public void A_tapped_equipment_or_treasure_slot_opens_its_detail_and_an_empty_slot_opens_nothing()
    {
        var popup = Open(70);

        TapSlot(popup.Cells[0]);
        var equip = Assert.Single(mScene.Live<EquipDetailPopup>());
        Assert.Equal(91001, equip.Data!.etid);
        TapBack(equip.Buttons);
        Assert.Empty(mScene.Live<EquipDetailPopup>());

        // Index 4 is the first treasure slot, after the four equipment slots.
        TapSlot(popup.Cells[4]);
        var treasure = Assert.Single(mScene.Live<TreasureDetailPopup>());
        Assert.Equal(92001, treasure.Data!.etid);
        TapBack(treasure.Buttons);
        Assert.Empty(mScene.Live<TreasureDetailPopup>());

        // The second hero wears one helmet: its other slots are empty.
        var head = mScene.Live<UICheckFormationHeadItemRenderer>().First(h => h.Data is FormationItemValue { hero.hpos: 2 });
        mScene.Tap(head.Node);
        mScene.StepFor(2);
        Assert.Equal(2, CheckFormationModel.GetInstance().selectHero?.hero?.hpos);
        // A slot without an item has null Data. It still takes the tap, as TapSlot checks, but
        // must open none of the three popups even after a short wait.
        var empty = popup.Cells.First(c => c.Data == null);
        TapSlot(empty);
        mScene.StepFor(0.2f);
        Assert.Empty(mScene.Live<EquipDetailPopup>());
        Assert.Empty(mScene.Live<TreasureDetailPopup>());
        Assert.Empty(mScene.Live<HeroPopup>());
    }

    /// <summary>Hung 570 above the centre, the view lost its bottom buttons on a taller screen (360 x 800 is 1422 units high).</summary>
    [Theory]
    [InlineData(640, 1136)]
    [InlineData(360, 800)]
    public void The_view_fills_the_screen_and_keeps_its_bottom_buttons_on_it(int width, int height)
    {
        Config.ApplyScreenSize(width, height);
        var popup = Open(70);
        // Zero is the middle of the screen, so a height of 1422 spans from -711 to 711.
        float top = Config.RealHeight / 2, bottom = -Config.RealHeight / 2;
        var backdrop = UIBounds.Calculate(mScene.Root, popup.Node.Find("Background")!);
        Assert.Equal(top, backdrop.YMax, 1f);
        Assert.Equal(bottom, backdrop.YMin, 1f);
        foreach (var button in new[] { popup.enterPartner!, popup.genuineOrEquip! })
        {
            var box = UIBounds.Calculate(mScene.Root, button);
            Assert.True(box.YMin >= bottom && box.YMax <= top, $"{button.Name} spans {box.YMin}..{box.YMax}, the screen {bottom}..{top}");
        }
        var head = UIBounds.Calculate(mScene.Root, popup.headView!);
        // The strip must not stick out at the top, nor hang more than 120 units below it.
        Assert.True(head.YMax <= top && head.YMax > top - 120, $"the head strip's top is at {head.YMax}, the screen's at {top}");
    }

    [Fact]
    public void Close_destroys_the_popup_and_leaves_no_observer()
    {
        var popup = Open(70);
        popup.Close();
        mScene.Step();
        // The model outlives the popup, so an observer left behind would call into a destroyed
        // view on the next reply.
        Assert.False(CheckFormationModel.GetInstance().HasObserver(CheckFormationEventType.CHECK_OTHERS_FORMATION_SUCCEED));
        Assert.Empty(mScene.Live<CheckFormationPopup>());
    }
}
