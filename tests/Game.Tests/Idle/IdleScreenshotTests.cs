/*
 * Draws the idle popups, the night fair, the VIP offer and the boss result as pictures in one
 * window. Each entry of Shots pairs a file name with the action that opens its scene, and
 * ViewShots.Draw is given the names and a callback that runs the action of the current round. An
 * action sets the user's fields, waits with player.Until where it needs a server answer, and only
 * then shows its view. Player and models are shared by the rounds, so an action must set the
 * values its picture depends on rather than count on a fresh user.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Idle;

/// <summary>The idle panel's popups and the idle boss's result drawn in one real window (under a virtual X display),
/// over the sample player and the test server's idle answers, one picture each in artifacts/. The panel that opens
/// them comes later; these scenes open them as its buttons will.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class IdleScreenshotTests
{
    static HandUpModel Idle => ModelManager.GetModel<HandUpModel>();

    /// <summary>
    /// Asks for the idle state and runs the player until the model holds it, since the answer does
    /// not come with the call.
    /// </summary>
    static HandUpBattleListValue State(SamplePlayer player)
    {
        Idle.DoHandUpBattleList();
        player.Until(() => Idle.HandUpBattleListValue != null, "the idle state");
        return Idle.HandUpBattleListValue!;
    }

    /// <summary>
    /// The ids run from 12001 to 12010 and then start over, so twenty rewards show ten items twice,
    /// with amounts from 5 to 100.
    /// </summary>
    static List<ResourceValue?> Rewards(int count) =>
        Enumerable.Range(0, count).Select(i => (ResourceValue?)new ResourceValue { bid = 6, id = 12001 + i % 10, num = 5 * (i + 1) }).ToList();

    static void NightFair(ViewScene scene, SamplePlayer player, bool power)
    {
        player.Global.User.battle_num = 49999;
        var fair = ModelManager.GetModel<NightFairModel>();
        fair.DoOpen();
        // The popup is shown only once the model has a running time; its own data is then awaited
        // separately.
        player.Until(() => fair.Time > 0, "the night fair");
        NightFairPopup.Show();
        player.Until(() => Popup()?.Data != null, "the fair's offer");
        // Both fair pictures share the way up to here. The gold one stops at the first offer, the
        // power one buys it to bring up the next.
        if (!power) return;
        Popup()!.Node.Find("btnGet")!.GetComponent<Platform.UI.UIButton>()!.onClick.Invoke();
        // The popup stays and its data changes, so the new offer is told by its price of 50000.
        player.Until(() => Popup()!.Data?.shopList?.gold == 50000, "the power offer");
        // The purchase's toast goes before the picture, so that the power comparison shows whole.
        for (int i = 0; i < 100 && scene.Live<LabelAlert>().Count > 0; i++) scene.StepFor(0.1f);
    }

    /// <summary>
    /// Looked up anew at each call and null until the popup exists, which is why the first wait
    /// reads it with a null check.
    /// </summary>
    static NightFairPopup? Popup() => Platform.Hosting.Runtime.Current.Scene.UIRoot.GetComponentInChildren<NightFairPopup>();

    static readonly (string File, Action<ViewScene, SamplePlayer> Open)[] Shots =
    [
        ("idle-fast-popup.png", (_, player) =>
        {
            player.Global.User.vip_lv = 3;
            HandUpFastHandUpPopup.Show(State(player), (_, _) => { });
        }),
        ("idle-mopup-popup.png", (_, player) =>
        {
            player.Global.User.vip_lv = 7;
            HandUpMopupPopup.Show((_, _) => { });
        }),
        ("idle-report-5.png", (_, _) =>
            HangUpFastRewardPopup.Show(Rewards(5), null, HangUpFastRewardPopup.FastDesc(661003), "快速挂机报告", 95, 1, "确 定")),
        ("idle-report-20.png", (_, _) =>
            HangUpFastRewardPopup.Show(Rewards(20), null, HangUpFastRewardPopup.OfflineDesc(new HandUpLeaveValue { mtime = 30000, gid = 661003 }),
                "离线挂机报告", 95, 1, "确 定")),
        ("night-fair-gold.png", (scene, player) => NightFair(scene, player, power: false)),
        ("night-fair-power.png", (scene, player) => NightFair(scene, player, power: true)),
        ("vip-limit.png", (_, player) =>
        {
            Idle.DoVipConsGuideLimit();
            // The list must have arrived before its first offer can be shown.
            player.Until(() => Idle.VipLimitConsGuide != null, "the offers");
            VipLimitPopup.Show(Idle.VipLimitConsGuide!.listvo[0]);
        }),
        ("handup-boss-result.png", (scene, player) =>
        {
            player.Global.User.haspay = 1;
            // The battle screen stands behind the result in play; the city's caption would show through its shade.
            scene.Root.Find("Backdrop/Title")?.SetActive(false);
            // The result is made straight from its template with no battle behind it; the Data set
            // next supplies what it shows.
            var screen = AssetManager.LoadAtModule("HandUpBattleNormalFinish", ModuleName.HandUp)!.Instantiate(scene.Root);
            screen.GetComponent<BattleNormalFinishController>()!.Data = new BattleRewardValue
            {
                type = BattleType.HandUp, result = BattleResult.Victory, silver = 8800, soul = 12, exp = 450, difficulty = 3,
                rewards = [new ResourceValue { bid = 6, ctype = "item_consume", id = 12202, num = 2 }, new ResourceValue { bid = 6, ctype = "item_consume", id = 12001, num = 5 }],
            };
            // The picture is taken 2.5 seconds into the view's run rather than on its first frame.
            scene.StepFor(2.5f);
        }),
    ];

    [SkippableFact]
    public void The_idle_popups_and_the_idle_boss_result_draw_under_X()
    {
        // Checked before the scene is made, so a machine without a display reports the test as
        // skipped instead of failing on the window.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        // Built on the scene and declared after it, so the player is disposed first, while its
        // scene still exists.
        using var player = new SamplePlayer(scene);
        ViewShots.Draw(scene, "idle popups", [.. Shots.Select(s => s.File)], round => Shots[round].Open(scene, player));
    }
}
