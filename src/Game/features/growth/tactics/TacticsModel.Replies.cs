/*
 * Turns the compose, activation and strengthening replies into changes on the player's own tactic
 * records. Each callback, registered in the model's constructor, first puts the result block
 * through ActionResult.Check and stops there if it fails. It then updates the record held by
 * GlobalModel and raises a TacticsEventType event, from which the open views redraw.
 */
using Platform.UI;

namespace Game;

// The three tactics replies. A reply naming a tactic the player does not own has nothing to merge: it is
// logged and changes nothing.
public partial class TacticsModel
{
    public const string ActiveText = "成功出战";

    /// <summary>
    /// A missing or differently typed "formList" gives an empty list, so callers test Count and
    /// need no null check.
    /// </summary>
    static List<TacticsValue> FormList(ASObject? response) => ObjectHelper.Get<List<TacticsValue>>(ReplyValues.Entry(response, "formList")) ?? [];

    void ComposeCallback(ASObject? response, ASObject? request)
    {
        var result = ReplyValues.Entry(response, "actionResult");
        if (!ActionResult.Check(result, ActionResult.Type.LABEL)) return;
        StateHooks.Alerts.ShowToast(ObjectHelper.Get<ActionResult>(result)?.msg ?? "");
        var list = FormList(response);
        TacticsValue? merged = null;
        if (list.Count > 0)
        {
            merged = mGlobalModel.UpdateTactics(list[0]);
            if (merged == null) Logger.Log("合成的阵法未拥有: " + list[0].fid, false);
        }
        if (merged != null)
        {
            if (merged.is_on == 1) mActiveTactics = merged;
            // The unlocked list is extended only if it was already built; otherwise the next
            // GetAllCombineTactics reads it from the player state. The Contains test keeps a
            // repeated reply from listing the tactic twice.
            if (mCombineTactics != null && !mCombineTactics.Contains(merged)) mCombineTactics.Add(merged);
            // Its own fragments may be material now.
            mFragments = null;
        }
        // Raised even when merged is null, so listeners must accept null data.
        NotifyAnObserver(TacticsEventType.COMPOSE_SUCCEED, merged);
    }

    // The activation reply carries its result block at its top level; the tactic is the request's.
    void ActiveCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, ActionResult.Type.LABEL)) return;
        int tid = ReplyValues.TryReadInt(ReplyValues.Entry(request, "tid"), out var id) ? id : 0;
        var active = mGlobalModel.GetTacticsByTID(tid);
        if (active == null)
        {
            Logger.Log("出战的阵法未拥有: " + tid, false);
            return;
        }
        LabelAlert.Show(ActiveText, null);
        // The old flag is cleared before the new one is set: when both are the same record, the
        // opposite order would leave it inactive.
        if (mActiveTactics != null) mActiveTactics.is_on = 0;
        active.is_on = 1;
        mActiveTactics = active;
        NotifyAnObserver(TacticsEventType.ACTIVE_SUCCEED, active);
        HeroHelper.InvalidateLineupHeroAttrbuteCache();
    }

    void StrengthenCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        var gains = new ASObject();
        var list = FormList(response);
        if (list.Count > 0)
        {
            var entry = list[0];
            if (mGlobalModel.GetTacticsByTID(entry.tid) is { } owned)
            {
                // Both gains must be taken before UpdateAllTactics, which merges the entry into
                // the owned record; afterwards the differences would vanish. An entry at level 5
                // over an owned level 3 gives a level gain of 2.
                gains["exp"] = TacticsHelper.CalculateExperience(entry) - TacticsHelper.CalculateExperience(owned);
                gains["level"] = entry.level - owned.level;
                mGlobalModel.UpdateAllTactics(entry);
            }
            else Logger.Log("强化的阵法未拥有: " + entry.tid, false);
        }
        NotifyAnObserver(TacticsEventType.STRENGTHEN_SUCCEED, gains);
    }
}
