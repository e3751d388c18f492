/*
 * Turns the server's replies into values and events for the dojo war's screen, panels and popup. A
 * callback first checks the result block, then converts the body, replaces missing lists with
 * empty ones and notifies the observers of its event. EndTime, WarHeroInfo, WarJodo and
 * WarWinAwardInfo outlive the reply, and they are set before the notification because observers
 * may read them at once. Where the reply is only a result block, observers get the request,
 * nothing, or the block itself.
 */
namespace Game;

// The replies of dest 43. The flag, the purchase, the one-key challenge, the claim and the own rank score are the
// result block themselves; every other reply carries it under "actionResult". A refused reply raises the alert its
// status selects and changes and notifies nothing.
public partial class WarFamilyModel
{
    static bool Checked(ASObject? response) => ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT);

    static bool CheckedSelf(ASObject? response) => ActionResult.Check(response, ActionResult.Type.ALERT);

    /// <summary>
    /// Never returns null: a missing response or a failed conversion gives a fresh T. Lists inside
    /// it can still be null, which is why callers fill them afterwards.
    /// </summary>
    static T Whole<T>(ASObject? response) where T : class, new() => response == null ? new T() : ObjectHelper.Get<T>(response) ?? new T();

    void OpenWarfamilyInfoCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        var list = ReplyValues.Records<WarFamilyListValue>(ReplyValues.Entry(response, "info"), "(43,1) info");
        // Seconds left until the settlement. A missing or unreadable mtime counts as 0, which
        // makes the screen show its settling text instead of starting the countdown.
        EndTime = ReplyValues.TryReadInt(ReplyValues.Entry(response, "mtime"), out int mtime) ? mtime : 0;
        NotifyAnObserver(WarFamilyEventType.OPEN_WAR_FAMILY_INFO, list);
    }

    void SetWarFamilyFireCallback(ASObject? response, ASObject? request)
    {
        // The request is passed on because the screen reads the flagged dojo's id from its "dojo"
        // entry.
        if (CheckedSelf(response)) NotifyAnObserver(WarFamilyEventType.SET_WAR_FAMILY_FIRE, request);
    }

    void OpenWarFamilyBattleInfoCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        WarHeroInfo = Opponents(response);
        // The dojo is taken from the request and kept as it was if that can't be read. It must be
        // set before the notification, since the selection's later requests name WarJodo.
        WarJodo = ReplyValues.TryReadInt(ReplyValues.Entry(request, "dojo"), out int dojo) ? dojo : WarJodo;
        NotifyAnObserver(WarFamilyEventType.OPEN_WAR_FAMILY_BATTLE_INFO, WarHeroInfo);
    }

    /// <summary>
    /// Replaces the opponents only; WarJodo stays, as a refresh concerns the dojo already open.
    /// </summary>
    void RefreshWarFamilyBattleInfoCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        WarHeroInfo = Opponents(response);
        NotifyAnObserver(WarFamilyEventType.REFRESH_WAR_FAMILY_BATTLE_INFO, WarHeroInfo);
    }

    /// <summary>An opponent list whose lists are never null: the selection reads them without asking.</summary>
    static WarHeroInfoValue Opponents(ASObject? response)
    {
        var info = Whole<WarHeroInfoValue>(response);
        info.heroInfo ??= [];
        info.selfInfo ??= new SelfInfoValue();
        info.selfInfo.failHeroId ??= [];
        info.selfInfo.info ??= [];
        // The detail popup reads heroId.Count without a null check, so each hero needs a list,
        // even an empty one.
        foreach (var hero in info.heroInfo) hero.heroId ??= [];
        return info;
    }

    void GoldWarFamilyBattleNumCallback(ASObject? response, ASObject? request)
    {
        if (CheckedSelf(response)) NotifyAnObserver(WarFamilyEventType.GOLD_WAR_FAMILY_BATTLE_NUM, null);
    }

    void BattleWarFamilyArmyCallback(ASObject? response, ASObject? request)
    {
        // Observers get the whole reply, because the selection takes the battle key from it to
        // play the report.
        if (Checked(response)) NotifyAnObserver(WarFamilyEventType.BATTLE_WAR_FAMILY_ARMY, Whole<WarBattleValue>(response));
    }

    void BattleWarFamilyAutoCallback(ASObject? response, ASObject? request)
    {
        if (CheckedSelf(response)) NotifyAnObserver(WarFamilyEventType.BATTLE_WAR_FAMILY_AUTO, null);
    }

    void OpenWarFamilyWinAwardCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        var award = Whole<WarWinAwardInfoValue>(response);
        award.awardId ??= [];
        // Stored ahead of the red-dot check and the notification, so that both come after the new
        // awards are in place.
        WarWinAwardInfo = award;
        CheckWarFamilyWinAwardRedDot();
        NotifyAnObserver(WarFamilyEventType.OPEN_WARD_FAMILY_WIN_AWARD, WarWinAwardInfo);
    }

    void GiveWarFamilyWinAwardCallback(ASObject? response, ASObject? request)
    {
        // The reply is just a result block, so the request is what tells observers which claim was
        // granted.
        if (CheckedSelf(response)) NotifyAnObserver(WarFamilyEventType.GIVE_WARD_FAMILY_WIN_AWARD, request);
    }

    void GetWarFamilyBattleRecordCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        var records = Whole<WarBattleRecordInfoValue>(response);
        records.info ??= [];
        NotifyAnObserver(WarFamilyEventType.GET_WAR_FAMILY_BATTLE_RECORD, records);
    }

    void GetWarFamilyRankDojoallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        var all = Whole<WarFamilyAllValue>(response);
        all.info ??= [];
        foreach (var dojo in all.info) dojo.info ??= [];
        // Marks the final dojo for the list's drawing: of three, info[2] gets the flag. The count
        // is tested first because ^1 on an empty list throws.
        if (all.info.Count > 0) all.info[^1].isLast = true;
        NotifyAnObserver(WarFamilyEventType.GET_WAR_FAMILY_RANK_DOJO, all);
    }

    void GetWarFamilyRankPeopleCallback(ASObject? response, ASObject? request)
    {
        if (Checked(response)) NotifyAnObserver(WarFamilyEventType.GET_WAR_FAMILY_RANK_PEOPLE, People(response, true));
    }

    void GetWarFamilyRankFamilyCallback(ASObject? response, ASObject? request)
    {
        if (Checked(response)) NotifyAnObserver(WarFamilyEventType.GET_WAR_FAMILY_RANK_FAMILY, People(response, false));
    }

    /// <summary>
    /// Shared by the player and the guild ranking; only the player ranking asks for its last row to
    /// be marked. An empty ranking is returned without a mark.
    /// </summary>
    static WarPeopleValue People(ASObject? response, bool markLast)
    {
        var people = Whole<WarPeopleValue>(response);
        people.info ??= [];
        if (markLast && people.info.Count > 0) people.info[^1].isLast = true;
        return people;
    }

    void GetWarFamilyBattleUserSooreCallback(ASObject? response, ASObject? request)
    {
        if (!Checked(response)) return;
        var detail = Whole<WarFamilyCheckUserDetailValue>(response);
        // The popup takes the points from this block's cold_time, so a missing block becomes an
        // empty one.
        detail.actionResult ??= new ActionResult();
        NotifyAnObserver(WarFamilyEventType.GET_WAR_FAMILY_BATTLE_USRE_SCORE, detail);
    }

    void GetWarFamilyUseRankrSooreCallback(ASObject? response, ASObject? request)
    {
        // Here the response itself is the result block, so it is converted whole to an
        // ActionResult.
        if (CheckedSelf(response)) NotifyAnObserver(WarFamilyEventType.GET_WAR_FAMILY_USRE_RANK_SCORE, Whole<ActionResult>(response));
    }
}
