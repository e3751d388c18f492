/*
 * One windowed test draws a table of named screens, with one ShopRig serving them all. Shots pairs
 * each picture's file name with the action that puts its screen up, and ViewShots.Draw receives
 * the names in one list and a callback that looks up the action by round number. Both come from
 * the same table, so a new entry needs nothing else changed. The test is skipped when DISPLAY is
 * unset or empty.
 */
using Game.Tests.PlatformEngine;
using Game.Tests.Views;
using static Game.Tests.Shop.ShopRig;

namespace Game.Tests.Shop;

/// <summary>The recharge screen (at VIP 2 and at the top level), the VIP privilege page and the reward preview drawn in
/// a real window over the play fixtures' tables, one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class ShopScreenshotTests
{
    /// <summary>
    /// Derives point as max - need, so a need of 300 out of 1000 is answered as 700 points.
    /// </summary>
    static void Vip(ShopRig rig, int level, int need, int max) =>
        rig.Reply(25, 1, Ok(("vipInfo", Row(("vip_lv", level), ("need_gold", need), ("need_gold_max", max), ("point", max - need), ("get_gift", "")))));

    static readonly (string File, Action<ShopRig> Open)[] Shots =
    [
        ("recharge.png", rig =>
        {
            RechargePopup.Show(1, null);
            rig.Scene.Step();
            // The reply follows Show and one step, so the popup is already up when the figures
            // arrive.
            Vip(rig, 2, 300, 1000);
        }),
        ("recharge-top-level.png", rig =>
        {
            rig.User.pay_money = [30, 98];
            RechargePopup.Show(1, null);
            rig.Scene.Step();
            // A need of 0 makes point equal to the maximum, 25000 of 25000, which gives the
            // picture its full span.
            Vip(rig, 25, 0, 25000);
        }),
        ("vip-privilege.png", rig =>
        {
            VipPrivilegeController.Show(new VipInfoValue { vip_lv = 12, need_gold = 4000, need_gold_max = 13000 });
            rig.Scene.StepFor(0.2f);
        }),
        ("fix5-vip-table.png", rig =>
        {
            VipPrivilegeController.Show(new VipInfoValue { vip_lv = 2, need_gold = 300, need_gold_max = 1000 });
            rig.Scene.StepFor(0.2f);
        }),
        ("reward-preview.png", rig =>
        {
            RewardPreviewPopup.Show(
                [new ResourceValue { bid = 6, ctype = "item_consume", id = 12020, num = 5 }, new ResourceValue { bid = 9, id = 2, num = 50000 },
                    new ResourceValue { ctype = "item", id = 3005, num = 1 }, new ResourceValue { ctype = "item_consume", id = 12023, num = 2 }],
                "第3天奖励", "累计充值3天可领取以下奖励", "", null, RewardPreviewPopup.BlueButton, true, "领取");
            rig.Scene.StepFor(0.2f);
        }),
    ];

    [SkippableFact]
    public void The_recharge_screens_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var rig = new ShopRig();
        SamplePlayer.LoadArchive();
        ViewShots.Draw(rig.Scene, "recharge screens", [.. Shots.Select(s => s.File)], round => Shots[round].Open(rig));
    }
}
