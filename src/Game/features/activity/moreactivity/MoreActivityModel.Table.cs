/*
 * Holds the static catalogue from which InitModel builds the button records, one for each id, and
 * the level test that can leave an id out. Several rows may name one module:
 * GetActivityData("AccPay", 0) returns id 4, because that row stands before the one with 64, so
 * moving rows changes where such a jump lands. Being listed does not show a button; the server's
 * reply must also report the id as running and the display group must include it.
 */
namespace Game;

// Every activity the hub can show, in the order a jump by module name alone searches it.
public partial class MoreActivityModel
{
    /// <summary>An icon of null names each row's sprite after its id.</summary>
    static readonly (string Module, string Title, string? Icon, int[] Ids)[] Table =
    [
        ("EatFruit", "吃果果", "Eat_fruit_Icon", [1]),
        ("FirstCharge", "首充", "FirstChargeIcon", [2]),
        ("GrowthProject", "成长计划", "Growth_Plan_Icon", [3]),
        ("AccPay", "充值反馈", "Acc_Pay_Icon", [4, 39, 40, 41, 42]),
        ("AccPay", "累充有奖", "tiredCharge_icon", [64, 65, 66, 67, 68]),
        ("AccConsume", "消费返利", "Acc_Consume_Icon", [5, 6401, 6402]),
        ("RechargeRelax", "充值放送", "Recharge_Relax_Icon", [6, 43, 44, 45, 46]),
        ("RechargeRelax", "日充豪礼", "dayCeremony_icon", [74, 75, 76, 77, 78]),
        ("Wishing", "招财进宝", "Wishing_Icon", [9, 59, 60, 61, 62]),
        ("Wishing", "招财进宝", null, [6201]),
        ("LimitHero", "限时神将", "LimitHeroIcon", [8]),
        ("MonthCard", "月卡", "MonthCard_Icon", [18]),
        ("VipWelfare", "VIP福利", "VIP_Welfare_Icon", [19]),
        ("WelfareActivity", "蟠桃园限时双倍奖励", "peach_x2", [10]),
        ("WelfareActivity", "竞技场双倍奖励", "arena_x2", [11]),
        ("WelfareActivity", "经验宝物双倍挑战次数", "treasure_exp_x2", [12]),
        ("WelfareActivity", "最新活动", "new", [13]),
        ("WelfareActivity", "锁妖塔通关奖励", "tower_x2", [14]),
        ("WelfareActivity", "经验人参双倍挑战次数", "hero_exp_x2", [20]),
        ("WelfareActivity", "财神挑战次数翻倍", "money_x2", [21]),
        ("HeroPresents", "抽将有礼", "2_Icon", [15]),
        ("BoxPresents", "开箱有礼", "1_Icon", [16]),
        ("LuxuryDraw", "豪华抽奖", "LuxuryDraw_Icon", [22, 47, 48, 49, 50]),
        ("ShareBliss", "有福同享", "share_bliss_Icon", [25]),
        ("LuckyPlate", "幸运转盘", "zhuanpan_Icon", [24, 51, 52, 53, 54]),
        ("Sign", "签到", "lianxu_Icon", [30]),
        ("CommonActivity", "通用活动1", "lianxu_Icon", [26]),
        ("CommonActivity", "通用活动2", "lianxu_Icon", [27]),
        ("CommonActivity", "通用活动3", "lianxu_Icon", [28]),
        ("SundriesShop", "杂货店", "zahuodian_Icon", [29, 55, 56, 57, 58]),
        ("SundriesShop", "杂货店", null, [6501, 6502]),
        ("BoxActivity", "幸运开箱", "BoxActivity_Icon", [31]),
        ("AccPayGift", "充值有礼", "AccPayGift_icon", [32, 33, 34, 35, 36]),
        ("AccPayGift", "每日累充", "dailyTired charge_icon", [69, 70, 71, 72, 73]),
        ("GrowthProject", "成长基金", "Growth_Plan_Icon_2", [GrowthFundId]),
        ("GrowthProject", "成长豪礼", "Growth_Plan_Icon_3", [GrowthGiftId]),
        ("OptionalGift", "自选豪礼", "optionalGift_icon", [5501, 5502, 5503, 5504, 5505]),
        ("Cornucopia", "聚宝盆", "Cornucopia", [5001, 5002, 5003, 5004, 5005]),
        ("ItemChange", "超级置换", null, [5401, 5402, 5403, 5404, 5405, 5406, 5407]),
        ("ItemChange", "超级置换", "itemChange_icon", [5408, 5409, 5410, 5411, 5412, 5413, 5414, 5415]),
        ("DayRedPacket", "积天红包", "DayRedPacket", [5309]),
        ("SpecialMonthCard", "月卡", "SpecialMonthCard", [5101]),
        ("AccFightNum", "战力提升", "AccFightNum", [5701, 5702, 5703, 5704, 5705]),
        ("AccDayPerpay", "单笔充值", "AccDayPerpay", [5801, 5802, 5803, 5804, 5805]),
        ("GodWishing", "神社许愿", "godwish_icon", [88]),
        ("BadGoldEgg", "幸运开箱", "badgoldegg_icon", [5601]),
        ("WorldLevel", "世界等级", "world_level_icon", [89]),
        ("ServerSprint", "全服冲刺", "ServerSprint_Icon", [5901]),
        ("VipServerGift", "VIP返利", "VipServerGift_Icon2", [6001]),
        ("VipServerGift", "VIP放送", "VipServerGift_Icon", [6101]),
        ("GiftCode", "兑换码", "GiftCode_Icon", [7]),
        ("WelfareGift", "福利礼包", "WelfareGift_Icon", [6301]),
    ];

    /// <summary>
    /// Shared by the table and IsOpen, so that a row and its gate cannot drift apart. Both ids
    /// belong to GrowthProject, whose first row is id 3, so a jump reaches them only when it passes
    /// the id.
    /// </summary>
    const int GrowthFundId = 79, GrowthGiftId = 80;

    /// <summary>Rows 79 and 80 wait for the player's level; a gate without its row holds nothing back.</summary>
    static bool IsOpen(int id)
    {
        // An id not named here has no gate and is open without a look at the configuration or the
        // player.
        var gate = id switch { GrowthFundId => "GrowthGold1", GrowthGiftId => "GrowthGold2", _ => null };
        if (gate == null) return true;
        // A missing table, a missing key and a row of another type all end as null, which the next
        // line treats as open.
        var row = XmlModel.GetInstance().GetXml(nameof(XmlOpenConditions)) is { } table && table.TryGetValue(gate, out var found) ? found as XmlOpenConditions : null;
        // The limit itself counts as reached: with an open_point of 30, level 29 is held back and
        // level 30 passes. The user is read only when a gate row exists. InitModel keeps the
        // outcome in its list, so a level gained later shows only after the next InitModel, which
        // the hub runs on each start; until then GetActivityData returns null for a held-back id.
        return row == null || GlobalModel.GetUser().level >= row.open_point;
    }
}
