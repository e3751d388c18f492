/*
 * Runs the sign-in page against the test server, both as a page of the hub and as a popup of its
 * own. Open shows it in the hub and waits for the day rows, which arrive with the reply to request
 * (24, 3); a claim goes out as (24, 4), and its result is seen in the rows, the reward popup and
 * the model's observers. Tests that need other days or a failure set the server's answer before
 * opening. The models are reached through ModelManager, so observers are added before the action
 * they should hear.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;

namespace Game.Tests.Activity;

/// <summary>The sign-in page inside the hub against the test server: the tutorial's path to the first row's claim
/// button, its days, the countdown line and a claim.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SignPageTests : IDisposable
{
    /// <summary>
    /// Path from the hub's node to the first row. Find goes by node names, so each part must match
    /// the tree exactly, "Levle" included; a renamed node makes the lookup below fail.
    /// </summary>
    const string FirstRow = "Sign/LevelGiftModule(Clone)/Popup/ScrollView/ListContent/LevleGiftItemRenderer(Clone)";
    static readonly object Ok = new { result = 1, status = 0, msg = "" };
    readonly HubWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// Returns only once rows exist, so a test whose info request fails must open the page itself
    /// instead of calling this.
    /// </summary>
    SignController Open()
    {
        var page = mWorld.Page<SignController>("Sign", 0);
        mWorld.Player.Until(() => page.Rows.Count > 0, "the sign-in days");
        mWorld.Scene.Step();
        return page;
    }

    /// <summary>
    /// Each number in golds becomes one award entry, so the count of golds is the count of rewards
    /// the popup should show.
    /// </summary>
    static object Day(int flag, int day, params int[] golds) =>
        new { flag, day, type = 1, award = golds.Select(g => new { bid = 9, id = 99902, num = g, tid = 0, ctype = "" }).ToArray() };

    /// <summary>
    /// Reads the rows as (day, flag) pairs. A claim turns flag 2 into 1, while the later days keep
    /// 3.
    /// </summary>
    static List<(int Val, int Flag)> Rows(ListCollection rows) =>
        rows.Cast<ASObject>().Select(r => (Convert.ToInt32(r["val"]), Convert.ToInt32(r["flag"]))).ToList();

    [Fact]
    public void The_hub_opened_on_Sign_shows_the_days_at_the_tutorials_path_and_a_claim_marks_its_day_and_clears_the_citys_flag()
    {
        var infos = new List<object?>();
        var sign = ModelManager.GetModel<SignModel>();
        // Added before the page opens, because the info result is sent during the opening and
        // would otherwise be missed.
        sign.AddObserver(SignModel.SINGIN_INFO_RESULT, infos.Add);
        var page = Open();
        // The page was asked for with id 0, yet the hub must have selected its entry 30.
        Assert.Equal(30, mWorld.Model.selectID);
        Assert.IsType<SignGiftVO>(Assert.Single(infos));
        var hub = mWorld.Scene.Live<MoreActivityController>().Single();
        Assert.Equal("MoreActivity", hub.Node.Name);
        var button = hub.Node.Find(FirstRow + "/BtnReward");
        Assert.NotNull(button);
        Assert.Equal([(1, 1), (2, 2), (3, 3), (4, 3)], Rows(page.Rows));
        Assert.Equal("签到第2天", ((ASObject)page.Rows[1]!)["round"]);
        Assert.Equal(SignController.TimePrefix + "3天00时00分00秒" + SignController.TimeSuffix, page.DescLabel!.Text);
        Assert.True(page.IsTicking);
        // Inside the hub the copy's close button, background and title stay hidden.
        Assert.False(page.Copy!.Find("Popup/BtnPanel")!.ActiveSelf);
        Assert.False(page.Copy.Find("Background")!.ActiveSelf);

        var awards = new List<object?>();
        sign.AddObserver(SignModel.SIGNIN_AWARD_RESULT, awards.Add);
        // The flag is raised first so that the claim has something to clear; the notice ("Sign",
        // false) checked below shows that it did.
        ModelManager.GetModel<CityModel>().SetFlag("Sign", true);
        var notices = mWorld.CityNotices();
        // The row is picked by its day and not by its position among the live cells.
        var second = mWorld.Scene.Live<LevelGiftItemRenderer>().Single(c => c.Node.ActiveSelf && c.Data is ASObject r && Convert.ToInt32(r["val"]) == 2);
        mWorld.Scene.Tap(second.RewardButton!.Node);
        Assert.Equal(2, Convert.ToInt32(mWorld.Player.Next(24, 4).Args!["day"]));
        mWorld.Player.Until(() => awards.Count == 1, "the claim");
        Assert.Equal([(1, 1), (2, 1), (3, 3), (4, 3)], Rows(page.Rows));
        Assert.Equal("已领取", second.ButtonLabel!.Text);
        mWorld.Scene.Step();
        Assert.Equal(2, RewardPopup.Instance!.Data.Count);
        Assert.Contains(("Sign", false), notices);
        // Just over one second passes one tick of the countdown, which borrows through all units:
        // 3 days exactly becomes 2 days 23:59:59.
        mWorld.Scene.StepFor(1.05f);
        Assert.Equal(SignController.TimePrefix + "2天23时59分59秒" + SignController.TimeSuffix, page.DescLabel.Text);
    }

    [Fact]
    public void A_claim_shows_the_rewards_of_the_row_of_its_day_even_when_the_days_do_not_run_from_one()
    {
        // Two rows for days 3 and 5, with one and three awards. The second row's claim must show
        // three rewards, which a lookup taking the day as a row number would not find.
        mWorld.Answer(24, 3, new { actionResult = Ok, ctime = 0, dayAwardList = new[] { Day(1, 3, 10), Day(2, 5, 10, 20, 30) } });
        var page = Open();
        page.OnClickReward(SignController.CLICK_REWARD, page.Rows[1]);
        mWorld.Player.Until(() => RewardPopup.Instance != null, "the reward popup");
        Assert.Equal(3, RewardPopup.Instance!.Data.Count);
        // The popup of the first claim is put away so that the null check at the end speaks only
        // of day 9.
        RewardPopup.Hide();
        mWorld.Scene.Step();
        // A day the page never listed has no rewards to show: the claim is still told.
        var awards = new List<object?>();
        ModelManager.GetModel<SignModel>().AddObserver(SignModel.SIGNIN_AWARD_RESULT, awards.Add);
        ModelManager.GetModel<SignModel>().DoSigninAwardRequest(new ASObject { ["day"] = 9 });
        mWorld.Player.Until(() => awards.Count == 1, "the claim of day 9");
        mWorld.Scene.Step();
        Assert.Equal([9], awards.Cast<int>());
        Assert.Null(RewardPopup.Instance);
    }

    /// <summary>
    /// With 0 seconds the countdown must not start; with 1 or 2 it runs and must stop at zero.
    /// </summary>
    [Theory]
    [InlineData(0, false, "0天00时00分00秒")]
    [InlineData(2, true, "0天00时00分00秒")]
    [InlineData(1, true, "0天00时00分00秒")]
    public void The_countdown_ends_on_zero_and_never_starts_for_no_time_left(int ctime, bool ticks, string after)
    {
        mWorld.Answer(24, 3, new { actionResult = Ok, ctime, dayAwardList = new[] { Day(2, 1, 10) } });
        var page = Open();
        Assert.Equal(ticks, page.IsTicking);
        // Longer than the largest case of 2 seconds, so a countdown that ran on would show a time
        // below zero here.
        mWorld.Scene.StepFor(3.1f);
        Assert.Equal(SignController.TimePrefix + after + SignController.TimeSuffix, page.DescLabel!.Text);
        Assert.Equal(0, page.RemainingTime);
        Assert.False(page.IsTicking);
    }

    [Fact]
    public void A_failed_info_or_claim_shows_the_servers_message_and_leaves_the_rows()
    {
        mWorld.Fail(24, 3, 0);
        using var hooks = new RecordingHooks();
        // Opened without the Open helper, whose wait for rows would not end after a failed info
        // request.
        var hub = mWorld.Page<SignController>("Sign", 0);
        mWorld.Player.Until(() => hooks.Matching("ShowMessage").Count > 0, "the info's failure");
        Assert.Equal(["ShowMessage:签到活动已结束"], hooks.Matching("ShowMessage"));
        Assert.Empty(hub.Rows);

        // The normal info answer is put back and the page reopened, so that there are rows to
        // claim from when the claim itself is made to fail.
        mWorld.Player.Restore(24, 3);
        mWorld.Close();
        var page = Open();
        mWorld.Fail(24, 4, 0);
        page.OnClickReward(SignController.CLICK_REWARD, page.Rows[1]);
        mWorld.Player.Until(() => hooks.Matching("ShowMessage").Count > 1, "the claim's failure");
        Assert.Equal("ShowMessage:今日已签到", hooks.Matching("ShowMessage")[1]);
        // The second day keeps flag 2, so it can still be claimed after the refusal.
        Assert.Equal(2, Rows(page.Rows)[1].Flag);
    }

    [Fact]
    public void Opened_by_the_city_alone_the_page_stays_a_popup_whose_close_button_the_player_can_tap()
    {
        // Shown directly and not through the hub, so the background and title that the hub hides
        // must be visible here.
        ModuleManager.Show(SignController.Module);
        mWorld.Scene.Step();
        var page = mWorld.Scene.Live<SignController>().Single();
        mWorld.Player.Until(() => page.Rows.Count > 0, "the sign-in days");
        mWorld.Scene.Step();
        Assert.True(page.Copy!.Find("Background")!.ActiveSelf);
        Assert.Equal("签到奖励", page.TitleLabel!.Text);

        mWorld.Scene.Tap(page.Copy.Find("Popup/BtnPanel/CloseBtn")!);
        mWorld.Scene.Step();
        // No module is left open once the close button has been tapped.
        Assert.Null(ModuleManager.Current);
    }
}
