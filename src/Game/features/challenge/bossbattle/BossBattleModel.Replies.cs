/*
 * Turns the server's boss replies and pushes into observer events, toasts and popups. The
 * constructor registers these handlers through Handlers(); those for state, inspiring, cool-down,
 * automatic attack and ranking sit under both World and Diaoda, so they cannot tell which boss
 * answered. Replies to requests are checked for a result block first, while pushes carry none and
 * are read field by field. An attack push sets battleFlag and asks for the state, and the state
 * handler then uses up the flag to choose the event.
 */
namespace Game;

public partial class BossBattleModel
{
    public const string InspireSucceeded = "主人好棒，鼓舞成功，伤害提升5%";
    public const string InspireNoEffect = "主人不给力啊，鼓舞未起效果";
    public const string WishSilver = "恭喜你获得银币";
    public const string WishGold = "恭喜你获得元宝";
    public const string WishButton = "确 定";
    const int WishRewardDepth = 95;

    /// <summary>
    /// A reply that fails the check or has no usable "bossInfo" returns before battleFlag is
    /// touched, so a pending attack is still announced by the next good state reply.
    /// </summary>
    void OnGetBossBattle(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        if (ReplyValues.Entry(response, "bossInfo") is not ASObject info)
        {
            ReplyValues.Refuse("boss state", "bossInfo", ReplyValues.Entry(response, "bossInfo"));
            return;
        }
        var vo = ObjectHelper.Get<BossBattleVO>(info);
        // The flag turns just one state reply into ATTACK_BOSS: after an attack the first reply
        // goes out as ATTACK_BOSS, the next as GET_BOSS_BATTLE_RESULT. It is cleared before
        // notifying, so an observer that asks again does not meet the old flag.
        if (battleFlag == 1)
        {
            battleFlag = 0;
            NotifyAnObserver(ATTACK_BOSS, vo);
        }
        else NotifyAnObserver(GET_BOSS_BATTLE_RESULT, vo);
    }

    void OnInspirProc(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult"));
        if (!ActionResult.Check(result, false))
        {
            // The status's own alert has shown; a gold shortage says enough by itself.
            if (result is { result: ActionResult.FAIL, status: not 99902, msg: { Length: > 0 } msg }) StateHooks.Alerts.ShowToast(msg);
            return;
        }
        // Only exactly 1 counts as a successful inspire; a reply can pass the result check and
        // still report no effect.
        ReplyValues.TryReadInt(ReplyValues.Entry(response, "suc_flag"), out var suc);
        ReplyValues.TryReadInt(ReplyValues.Entry(response, "coldtime"), out var cold);
        StateHooks.Alerts.ShowToast(suc == 1 ? InspireSucceeded : InspireNoEffect);
        // Observers get a new object holding both values as int, whatever form the reply sent them
        // in.
        NotifyAnObserver(INSPIR_PROC_RESULT, new ASObject { ["suc_flag"] = suc, ["coldtime"] = cold });
    }

    // The cool-down, automatic-attack and stop replies are result blocks themselves.
    void OnDecCold(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(response, ActionResult.Type.ALERT)) NotifyAnObserver(DEC_COLD_RESULT, null);
    }

    void OnAutoAttack(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(response, ActionResult.Type.ALERT)) NotifyAnObserver(AUTO_ATTACK_RESULT, null);
    }

    void OnStopAutoAttack(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(response, ActionResult.Type.ALERT)) NotifyAnObserver(STOP_AUTO_ATTACK_RESULT, null);
    }

    /// <summary>
    /// The entries' ranks come from their position in the list, so the reply's order is the
    /// ranking: index 0 becomes rank 1, index 9 rank 10.
    /// </summary>
    void OnGetTopTen(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        var list = ReplyValues.Records<BossBattleTopListVO>(ReplyValues.Entry(response, "listvo"), "boss top ten");
        for (int i = 0; i < list.Count; i++) list[i].rank = i + 1;
        NotifyAnObserver(GET_TOP_TEN_RESULT, list);
    }

    void OnWishProc(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        // The first entry decides the form: silver or gold gives a message with its amount
        // appended, for example WishSilver followed by 500, and other types open the popup with
        // the whole list.
        var rewards = ReplyValues.Records<ResourceValue>(ReplyValues.Entry(response, "rewardvo"), "boss wish");
        // The server always grants something; an empty list is logged and shows nothing, but the wish was spent.
        if (rewards.Count == 0) Platform.Diagnostics.Log.Warning("boss wish reply carries no reward");
        else if (rewards[0].ctype == ResourceType.Silver) StateHooks.Alerts.ShowMessage(WishSilver + rewards[0].num, null);
        else if (rewards[0].ctype == ResourceType.Gold) StateHooks.Alerts.ShowMessage(WishGold + rewards[0].num, null);
        else RewardPopup.Show(rewards, null, "", WishRewardDepth, RewardPopup.NoAnimation, WishButton);
        // Sent for an empty reward list too, so observers learn that the wish went through.
        NotifyAnObserver(WISH_PROC_RESULT, null);
    }

    // The screen reads "hp", "nickname" and "kill_hp" from the push itself.
    void OnGetBossHP(ASObject? response, ASObject? request) => NotifyAnObserver(GET_BOSS_HP, response);

    /// <summary>
    /// Type 0 marks the world boss and 1 the second boss, since both pushes fill the same class.
    /// Here the reward list is filled; the second boss's push fills wish_proc instead.
    /// </summary>
    void OnGetBossReward(ASObject? response, ASObject? request) => NotifyAnObserver(GET_BOSS_REWARD, new BossBattleNormalRewardVO
    {
        type = 0,
        kill_name = KillName(response),
        hurt_hp = HurtHp(response, "boss reward"),
        order_num = Int(response, "order_num"),
        reward = ReplyValues.Records<ResourceValue>(ReplyValues.Entry(response, "reward"), "boss reward"),
    });

    /// <summary>
    /// The flag and the gains are stored before the state is requested, so they are in place when
    /// the reply is announced as ATTACK_BOSS and the screen reads Silver, Prestige and AutoFlag.
    /// </summary>
    void OnGetAttackColdTime(ASObject? response, ASObject? request)
    {
        battleFlag = 1;
        mAutoFlag = 1;
        mSilver = Int(response, "silver");
        mPrestige = Int(response, "prestige");
        DoGetBossBattleRequest();
    }

    /// <summary>
    /// The value goes out as a bare int, and DiaodaController.OnGetDiaodaHP ignores other types, so
    /// its type must not change here alone. An unreadable value announces nothing and the screen
    /// keeps its last hit points.
    /// </summary>
    void OnGetDiaodaHP(ASObject? response, ASObject? request)
    {
        var hp = ReplyValues.Entry(response, "hp");
        if (!ReplyValues.TryReadInt(hp, out var value))
        {
            ReplyValues.Refuse("second boss hit points", "hp", hp);
            return;
        }
        NotifyAnObserver(GET_DIAODA_HP, value);
    }

    void OnGetDiaodaBossReward(ASObject? response, ASObject? request) => NotifyAnObserver(GET_DIAODA_BOSS_REWARD, new BossBattleNormalRewardVO
    {
        type = 1,
        kill_name = KillName(response),
        hurt_hp = HurtHp(response, "second boss reward"),
        order_num = Int(response, "order_num"),
        wish_proc = Int(response, "wish_proc"),
    });

    /// <summary>
    /// Leaves the gains and mAutoFlag alone, because those belong to the world boss only.
    /// </summary>
    void OnGetDiaodaAttackColdTime(ASObject? response, ASObject? request)
    {
        battleFlag = 1;
        DoGetDiaodaRequest();
    }

    /// <summary>
    /// A missing name stays null instead of becoming text.
    /// </summary>
    static string? KillName(ASObject? push) => ReplyValues.Entry(push, "kill_name") is { } name ? TypeHelper.ToString(name) : null;

    /// <summary>
    /// Ignores whether the read succeeded, so a missing or malformed field passes without a report,
    /// unlike in HurtHp.
    /// </summary>
    static int Int(ASObject? push, string key)
    {
        ReplyValues.TryReadInt(ReplyValues.Entry(push, key), out var value);
        return value;
    }

    /// <summary>The player's damage, sent as a number or its text; anything else reads as 0 with a warning.</summary>
    static long HurtHp(ASObject? push, string what)
    {
        var sent = ReplyValues.Entry(push, "hurt_hp");
        if (ReplyValues.TryReadLong(sent, out var hurt)) return hurt;
        // A missing field is accepted silently; only one that was sent but cannot be read is
        // reported.
        if (sent != null) ReplyValues.Refuse(what, "hurt_hp", sent);
        return 0;
    }
}
