/*
 * Turns the replies and pushes registered by the constructor into observer notifications. Most
 * handlers test the action result first and then notify. A summon, a won fight and the cool-down
 * push ask for the event's state again, and that answer comes back through OnGetFamilyBossInfo. No
 * handler stores anything, so observers have to keep what they are given.
 */
namespace Game;

public partial class DragonBossBattleModel
{
    void OnGetFamilyBossInfo(ASObject? response, ASObject? request)
    {
        // Success needs both an accepted result and a bossInfo block; an accepted reply without
        // the block falls through to the failure notice.
        if (ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)
            && ReplyValues.Entry(response, "bossInfo") is ASObject info)
        {
            NotifyAnObserver(GET_FAMILY_BOSS_INFO, ObjectHelper.Get<DragonBossBattleVO>(info));
            return;
        }
        // Reached by refusals as well as by accepted replies with an unusable bossInfo; only the
        // second kind is reported as malformed data.
        if (ActionResult.ResultOf(ReplyValues.Entry(response, "actionResult")) == ActionResult.OK)
            ReplyValues.Refuse("guild dragon state", "bossInfo", ReplyValues.Entry(response, "bossInfo"));
        NotifyAnObserver(GET_FAMILY_BOSS_INFO_FALSE, null);
    }

    // A refused summon is told too: the screen hid the dragon's picture for the summon and shows it again.
    void OnCallDragon(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, ActionResult.Type.ALERT))
        {
            NotifyAnObserver(CALL_DRAGON_FALSE, null);
            return;
        }
        // This notice carries no state. The state after the summon follows separately, as the
        // GET_FAMILY_BOSS_INFO that answers the request below.
        NotifyAnObserver(CALL_DRAGON, null);
        DoGetFamilyBossInfoRequest();
    }

    void OnFamilyInspirProc(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        ReplyValues.TryReadInt(ReplyValues.Entry(response, "coldtime"), out var cold);
        ReplyValues.TryReadInt(ReplyValues.Entry(response, "suc_flag"), out var suc);
        // Both fields are copied into a fresh object, so observers depend on these two names and
        // not on the reply's layout.
        NotifyAnObserver(FAMILY_INSPIR_PROC, new ASObject { ["coldtime"] = cold, ["suc_flag"] = suc });
    }

    // The battle entry plays the fight; a won request asks the event's state again.
    void OnDragonFight(ASObject? response, ASObject? request)
    {
        // The pattern also fails when data is missing or has no actionResult, and then no state is
        // asked for.
        if (ReplyValues.Entry(response, "data") is BattleFightValue { actionResult.result: ActionResult.OK }) DoGetFamilyBossInfoRequest();
    }

    // The cool-down, automatic-attack and stop replies are result blocks themselves.
    void OnFamilyDragonDecCold(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(response, ActionResult.Type.ALERT)) NotifyAnObserver(FAMILY_DRAGON_DEC_COLD, null);
    }

    void OnFamilyDragonAutoAttack(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(response, ActionResult.Type.ALERT)) NotifyAnObserver(FAMILY_DRAGON_AUTO_ATTACK, null);
    }

    void OnStopDragonAutoAttack(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(response, ActionResult.Type.ALERT)) NotifyAnObserver(STOP_DRAGON_AUTO_ATTACK, null);
    }

    void OnGetDragonTopTen(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        var list = ReplyValues.Records<BossBattleTopListVO>(ReplyValues.Entry(response, "listvo"), "guild dragon top ten");
        // Ranks come from the position in the list, replacing whatever the records held: the first
        // entry gets 1, the tenth 10. The entries must therefore arrive already sorted.
        for (int i = 0; i < list.Count; i++) list[i].rank = i + 1;
        NotifyAnObserver(GET_DRAGON_TOP_TEN, list);
    }

    // The screens read "nickname" and "kill_hp" from the push itself.
    void OnGetBossHP(ASObject? response, ASObject? request) => NotifyAnObserver(GET_BOSS_HP, response);

    /// <summary>
    /// The reward fields lie at the top level of this push, so the whole response is converted and
    /// no result block is tested.
    /// </summary>
    void OnGetDragonBossFinish(ASObject? response, ASObject? request) =>
        NotifyAnObserver(GET_DRAGON_BOSS_FINISH, ObjectHelper.Get<BossBattleNormalRewardVO>(response));

    /// <summary>
    /// The push's content is ignored; it only triggers a new state request.
    /// </summary>
    void OnDragonColdTime(ASObject? response, ASObject? request) => DoGetFamilyBossInfoRequest();
}
