/*
 * Runs the new-server gift screen against canned or default server lists and checks rows, red
 * dots, claims and the notices sent to the city. The screen has a login tab (list 24/5, claim
 * 24/6) and a luxury tab (list 24/27, claim 24/28), and both tabs fill the same Rows collection.
 * Tests therefore wait for a flag that differs between the two lists before they read rows after a
 * tab change. Open loads both lists, and an answer meant for the opening has to be set before it.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;

namespace Game.Tests.Activity;

/// <summary>The new-server gift screen against the test server: its two lists and red dots, the login and luxury
/// claims, the recharge row, the login prompt and the city's flag and entry.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ServiceGiftTests : IDisposable
{
    static readonly object Ok = new { result = 1, status = 0, msg = "" };
    readonly HubWorld mWorld = new();
    /// <summary>
    /// Config is static and outlives the test, so the value found at construction is kept here and
    /// put back in Dispose.
    /// </summary>
    readonly bool mHide = Config.IsHideNewModules;

    public void Dispose()
    {
        Config.IsHideNewModules = mHide;
        ImagePopup.Instance?.Node.Destroy();
        RechargePopup.Instance?.Node.Destroy();
        mWorld.Dispose();
    }

    /// <summary>
    /// Rows fills from the login list, and an AllList entry of type 2 shows that the luxury list
    /// has come too. Waiting for both matters because the red dots and the city notices depend on
    /// the two together.
    /// </summary>
    ServiceGiftController Open()
    {
        ModuleManager.Show(ServiceGiftController.Module);
        mWorld.Scene.Step();
        var screen = mWorld.Scene.Live<ServiceGiftController>().Single();
        mWorld.Player.Until(() => screen.Rows.Count > 0 && screen.AllList.Exists(e => e.type == 2), "both lists");
        mWorld.Scene.Step();
        return screen;
    }

    /// <summary>
    /// Builds one day of a canned list. The rewards argument repeats the same reward, so a test can
    /// tell which day's rewards a popup shows by their count alone.
    /// </summary>
    static object Day(int flag, int day, int rewards = 1) =>
        new { flag, day, type = 0, award = Enumerable.Repeat(new { bid = 9, id = 99902, num = 10, tid = 0, ctype = "" }, rewards).ToArray() };

    static List<(int Val, int Flag)> Rows(ListCollection rows) =>
        rows.Cast<ASObject>().Select(r => (Convert.ToInt32(r["val"]), Convert.ToInt32(r["flag"]))).ToList();

    /// <summary>
    /// Compares the exact type so that cells of a derived renderer are not taken for T. Single
    /// makes the test fail when the day has no active cell or more than one.
    /// </summary>
    T Cell<T>(int day) where T : LevelGiftItemRenderer =>
        mWorld.Scene.Live<T>().Single(c => c.GetType() == typeof(T) && c.Node.ActiveSelf && c.Data is ASObject r && Convert.ToInt32(r["val"]) == day);

    [Fact]
    public void Opening_asks_both_lists_shows_the_login_days_with_both_dots_and_a_first_claim_of_day_one_shows_the_login_prompt()
    {
        Config.IsHideNewModules = false;
        mWorld.Player.Global.User.ext_icon = new int[35];
        // Drops the requests made before the screen opens. The type key is recorded below because
        // the city sends the same 24/5 command with a type, and the screen's own requests must
        // come without one.
        mWorld.Player.Drain();
        var screen = Open();
        var sent = mWorld.Player.Drain().Select(r => (r.Dest, r.Cmd, r.Args?.ContainsKey("type") ?? false)).ToList();
        Assert.Contains((24, 5, false), sent);
        Assert.Contains((24, 27, false), sent);
        Assert.Equal([(1, 2), (2, 3), (3, 3), (4, 3)], Rows(screen.Rows));
        Assert.Equal("登录第1天", ((ASObject)screen.Rows[0]!)["round"]);
        Assert.Equal(ServiceGiftController.NormalDesc, screen.DescLabel!.Text);
        Assert.Equal((false, true), (screen.NormalButton!.isEnabled, screen.SpecialButton!.isEnabled));
        Assert.Equal((true, true), (screen.NormalRedDot!.ActiveSelf, screen.SpecialRedDot!.ActiveSelf));
        var first = Cell<ServiceGiftItemRenderer>(1);
        Assert.Equal(("领取", 2), (first.ButtonLabel!.Text, first.RewardCells.Count(c => c.Node.ActiveSelf)));

        // Day 1 is the sole claimable login day, so claiming it turns the login dot off, while the
        // luxury dot stays on for its day 2. The row goes from flag 2 to flag 1 in the list
        // already shown.
        mWorld.Scene.Tap(first.RewardButton!.Node);
        Assert.Equal(1, Convert.ToInt32(mWorld.Player.Next(24, 6).Args!["day"]));
        mWorld.Player.Until(() => ImagePopup.Instance != null, "the login prompt");
        Assert.Equal("login_prompt_0", ImagePopup.Instance!.ImageName);
        Assert.Equal(2, RewardPopup.Instance!.Data.Count);
        Assert.Equal(1, Rows(screen.Rows)[0].Flag);
        Assert.Equal((false, true), (screen.NormalRedDot.ActiveSelf, screen.SpecialRedDot.ActiveSelf));
    }

    /// <summary>The luxury tab scrolls to its first day that needs the player (day 2, claimable); the days from it on fit
    /// in the restyled clip, so the list ends with its last day on the clip's bottom edge and day 1 shows only its foot.</summary>
    [Fact]
    public void The_luxury_tab_springs_its_first_open_day_into_view_with_the_last_day_on_the_bottom_edge()
    {
        var screen = Open();
        mWorld.Scene.Tap(screen.SpecialButton!.Node);
        mWorld.Player.Until(() => Rows(screen.Rows).Count == 4 && Rows(screen.Rows)[0].Flag == 1, "the luxury days");
        // Gives the list's spring time to come to rest; measured earlier, the rows would still be
        // moving.
        mWorld.Scene.StepFor(1.5f);
        var clip = mWorld.Scene.Live<UIListContent>().Single().Node.Parent!.GetComponent<Platform.UI.UIPanel>()!.WorldClip;
        // A row's frame in world units: it hangs 200 design units below its cell's origin.
        (float Top, float Bottom) Frame(int day)
        {
            var cell = Cell<NewServiceGiftItemRenderer>(day).Node;
            return (cell.TransformPoint(System.Numerics.Vector3.Zero).Y, cell.TransformPoint(new System.Numerics.Vector3(0, -200, 0)).Y);
        }
        // Y grows upwards, so YMax is the top edge. Days 2 to 4 take 3 x 200 = 600 of the 630
        // units: with day 2 at the very top, 30 units would stay empty below day 4, so the list
        // stops at its end instead and day 2 sits slightly lower.
        Assert.InRange(Frame(2).Top, clip.YMin, clip.YMax + 0.5f);
        Assert.Equal(clip.YMin, Frame(4).Bottom, 1f);
        // 800 of rows in a 630 clip: day 1's last 30 show.
        Assert.Equal(30, clip.YMax - Frame(1).Bottom, 1f);
    }

    [Fact]
    public void The_luxury_tab_shows_the_recharge_row_which_opens_the_recharge_screen_and_closes_this_one()
    {
        var screen = Open();
        mWorld.Player.Drain();
        mWorld.Scene.Tap(screen.SpecialButton!.Node);
        Assert.Equal([(24, 27)], Pairs(mWorld.Player.Drain()));
        // Both lists have four days, so the count alone would also accept the login rows. Their
        // first day has flag 2, the luxury list's first has flag 1, and that tells them apart.
        mWorld.Player.Until(() => Rows(screen.Rows).Count == 4 && Rows(screen.Rows)[0].Flag == 1, "the luxury days");
        mWorld.Scene.Step();
        Assert.Equal("每天充值[00ff00]60元宝或以上[-]，即可领取豪华奖励", screen.DescLabel!.Text);
        Assert.Equal((true, false), (screen.NormalButton!.isEnabled, screen.SpecialButton!.isEnabled));
        var labels = Enumerable.Range(1, 4).Select(d => Cell<NewServiceGiftItemRenderer>(d)).Select(c => (c.ButtonLabel!.Text, c.RewardButton!.isEnabled));
        Assert.Equal([("已领取", false), ("领取", true), ("充值", true), ("未达成", false)], labels);

        // Back on the login tab only its own list is asked again.
        screen.OnClickNormal();
        Assert.Equal([(24, 5)], Pairs(mWorld.Player.Drain()));
        screen.OnClickSpecial();
        mWorld.Player.Until(() => Rows(screen.Rows)[0].Flag == 1, "the luxury days again");
        mWorld.Scene.Step();
        // Leaves just the tap's own requests for the last check: a day that still needs a recharge
        // must open the recharge screen without sending the claim 24/28.
        mWorld.Player.Drain();
        mWorld.Scene.Tap(Cell<NewServiceGiftItemRenderer>(3).RewardButton!.Node);
        mWorld.Scene.Step();
        Assert.NotNull(RechargePopup.Instance);
        Assert.True(screen.Node.IsDestroyed || screen.Node.IsDestroying);
        Assert.DoesNotContain((24, 28), Pairs(mWorld.Player.Drain()));
    }

    static List<(int, int)> Pairs(List<TestServer.ReceivedRequest> requests) => requests.Select(r => (r.Dest, r.Cmd)).ToList();

    /// <summary>
    /// Walks through three claims. The luxury claim leaves login day 2 claimable, so the flag
    /// stays; the login claim leaves nothing claimable, so the flag clears, but luxury day 2 is
    /// still open and the entry remains. In the second round the claim leaves every day of both
    /// lists claimed, and the entry is hidden.
    /// </summary>
    [Fact]
    public void Claiming_the_last_claimable_day_of_both_lists_clears_the_citys_flag_and_the_very_last_hides_its_entry()
    {
        mWorld.Answer(24, 5, new { actionResult = Ok, dayAwardList = new[] { Day(1, 1), Day(2, 2) } });
        mWorld.Answer(24, 27, new { actionResult = Ok, dayAwardList = new[] { Day(2, 1), Day(4, 2) } });
        // The flag is raised before the recording starts, so the notices hold just what the screen
        // causes, and clearing it is a real change.
        ModelManager.GetModel<CityModel>().SetFlag("ServiceGift", true);
        var notices = mWorld.CityNotices();
        var screen = Open();
        screen.OnClickSpecial();
        mWorld.Player.Until(() => Rows(screen.Rows)[0].Flag == 2, "the luxury days");
        // The event name decides which claim is sent: CLICK_NEW_REWARD goes out as 24/28,
        // CLICK_REWARD as the login claim. The row passed along supplies the day.
        screen.OnClickReward(NewServiceGiftItemRenderer.CLICK_NEW_REWARD, screen.Rows[0]);
        Assert.Equal(1, Convert.ToInt32(mWorld.Player.Next(24, 28).Args!["day"]));
        mWorld.Player.Until(() => Rows(screen.Rows)[0].Flag == 1, "the luxury claim");
        // Day 2 of the logins is still claimable.
        Assert.DoesNotContain(("ServiceGift", false), notices);

        screen.OnClickNormal();
        // Both lists have two rows here, so the second row's flag is what proves the switch: 2 in
        // the login list, 4 in the luxury list.
        mWorld.Player.Until(() => Rows(screen.Rows).Count == 2 && Rows(screen.Rows)[1].Flag == 2, "the login days");
        screen.OnClickReward(LevelGiftItemRenderer.CLICK_REWARD, screen.Rows[1]);
        mWorld.Player.Until(() => notices.Contains(("ServiceGift", false)), "the flag cleared");
        // Luxury day 2 is not reached yet: the entry stays.
        Assert.DoesNotContain(("visible:ServiceGift", false), notices);
        Assert.Null(ImagePopup.Instance);

        mWorld.Close();
        // Replaces the luxury list alone. The login answer set earlier still stands, so after
        // reopening login day 2 is claimable once more and is the last one left.
        mWorld.Answer(24, 27, new { actionResult = Ok, dayAwardList = new[] { Day(1, 1) } });
        ModelManager.GetModel<CityModel>().SetFlag("ServiceGift", true);
        screen = Open();
        screen.OnClickReward(LevelGiftItemRenderer.CLICK_REWARD, screen.Rows[1]);
        mWorld.Player.Until(() => notices.Contains(("visible:ServiceGift", false)), "the entry hidden");
    }

    [Fact]
    public void Day_one_after_a_later_day_became_claimable_shows_no_prompt_and_claims_take_their_own_days_rewards()
    {
        Config.IsHideNewModules = false;
        mWorld.Player.Global.User.ext_icon = new int[35];
        // With day 2 claimable as well, claiming day 1 must not bring up the login prompt,
        // although the two settings above are the same as in the test where it appears.
        mWorld.Answer(24, 5, new { actionResult = Ok, dayAwardList = new[] { Day(2, 1, rewards: 1), Day(2, 2, rewards: 3) } });
        var screen = Open();
        screen.OnClickReward(LevelGiftItemRenderer.CLICK_REWARD, screen.Rows[0]);
        mWorld.Player.Until(() => Rows(screen.Rows)[0].Flag == 1, "day 1's claim");
        mWorld.Scene.Step();
        Assert.Null(ImagePopup.Instance);
        // Closes day 1's popup; otherwise the later wait for a RewardPopup would be satisfied at
        // once by the old one.
        RewardPopup.Hide();
        mWorld.Scene.Step();

        // Days that do not start at one: the claim of day 8 shows day 8's three rewards.
        mWorld.Close();
        // Day 8 sits at index 1 of this list, so its rewards can be found only by counting from
        // the first day, 8 - 7 = 1. Day 7 has one reward and day 8 three, so a wrong row would
        // show in the count.
        mWorld.Answer(24, 5, new { actionResult = Ok, dayAwardList = new[] { Day(1, 7), Day(2, 8, rewards: 3) } });
        screen = Open();
        Assert.Equal(7, ModelManager.GetModel<ServiceGiftModel>().NewServerFirstDay);
        screen.OnClickReward(LevelGiftItemRenderer.CLICK_REWARD, screen.Rows[1]);
        mWorld.Player.Until(() => RewardPopup.Instance != null, "day 8's rewards");
        Assert.Equal(3, RewardPopup.Instance!.Data.Count);
    }

    [Fact]
    public void An_empty_list_leaves_the_first_day_unset_and_the_citys_typed_replies_are_not_the_models()
    {
        var model = ModelManager.GetModel<ServiceGiftModel>();
        var notified = new List<object?>();
        model.AddObserver(ServiceGiftModel.NEW_SERVER_INFO_RESULT, notified.Add);
        mWorld.Answer(24, 5, new { actionResult = Ok, dayAwardList = Array.Empty<object>() });
        model.DoNewServerInfoRequest();
        mWorld.Player.Until(() => notified.Count == 1, "the empty list");
        Assert.Equal(0, model.NewServerFirstDay);
        Assert.Empty(model.ServiceGifts);
        // Sends the same command as the model's own request, but with a type. Its reply must not
        // notify the model's observer again, so the single entry from the empty list has to remain
        // the only one.
        SocketManager.GetInstance().PushMessage(24, 5, new ASObject { ["type"] = 1 });
        mWorld.Player.Next(24, 5);
        mWorld.Player.Until(() => SocketManager.GetInstance().KeptRequestCount == 0, "the city's reply");
        mWorld.Scene.Step();
        Assert.Single(notified);
    }
}
