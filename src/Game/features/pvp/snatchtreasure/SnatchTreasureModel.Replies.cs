/*
 * Turns the server's replies into model state and notifications. A callback tests the result
 * first, stores what the screens read later, and notifies last, so an observer already finds the
 * new data in the model. When the test fails the stored data stays as it was. The two list
 * requests let the result check report a failure itself; the shield, one-key, compose and
 * five-robbery callbacks check quietly and choose their own toast.
 */
namespace Game;

// The replies of dest 16. The compose reply carries its result at the top level; the robbery's is the battle record.
public partial class SnatchTreasureModel
{
    void GetFragmentListCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        snatchTreasureValue = ObjectHelper.Get<SnatchTreasureValue>(response);
        NotifyAnObserver(SnatchTreasureType.GET_FRAGMENT_LIST_SUCCEED, snatchTreasureValue);
    }

    void GetIndianaListCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        snatchTreasureIndianaListValue = ObjectHelper.Get<SnatchTreasureIndianaListValue>(response);
        NotifyAnObserver(SnatchTreasureType.GET_INDIANA_LIST_SUCCEED, snatchTreasureIndianaListValue);
    }

    // The battle model's own handler of this reply has played the fight or reported its failure.
    void SnatchTreasureCallback(ASObject? response, ASObject? request)
    {
        // A fight that went through without winning a fragment still raises the event, with false;
        // a missing record or another result raises nothing.
        if (ReplyValues.Entry(response, "data") is BattleFightValue { actionResult.result: ActionResult.OK } fight)
            NotifyAnObserver(SnatchTreasureType.START_STEAL_SUCCEED, fight.get_frag > 0);
    }

    void OpenNoWarCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult"));
        if (!ActionResult.Check(result, false))
        {
            // A gold shortage has opened its own alert.
            if (result is { result: ActionResult.FAIL, status: not 99902 }) StateHooks.Alerts.ShowToast(result.msg ?? "");
            return;
        }
        StateHooks.Alerts.ShowToast(result.msg ?? "");
        // The medal count is taken from the reply, not counted down here; an unreadable "num"
        // leaves the old count.
        if (snatchTreasureValue != null && ReplyValues.TryReadInt(ReplyValues.Entry(response, "num"), out var medals)) snatchTreasureValue.num = medals;
        // The outcome of this read is not tested, so the event is raised whether or not "times"
        // could be read.
        ReplyValues.TryReadInt(ReplyValues.Entry(response, "times"), out var times);
        NotifyAnObserver(SnatchTreasureType.OPEN_NO_WAR_SUCCEED, times);
    }

    void OneClickSnatchCallback(ASObject? response, ASObject? request)
    {
        if (!Succeeded(response)) return;
        // Stored even when empty, so GetOneKeyRewardList no longer returns the attempts of an
        // earlier run; in that case there is a toast and no event.
        snatchTreasureOneKeyRewardList = Attempts(response);
        if (snatchTreasureOneKeyRewardList.Count > 0) NotifyAnObserver(SnatchTreasureType.ONE_CLICK_SUCCEED, snatchTreasureOneKeyRewardList);
        else StateHooks.Alerts.ShowToast(NothingRobbed);
    }

    void FragmentSynthesisCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(response);
        if (!ActionResult.Check(result, false))
        {
            StateHooks.Alerts.ShowToast(result?.msg ?? "");
            NotifyAnObserver(SnatchTreasureType.FRAGMENT_SYNTHESIS_DEFAIL, null);
            return;
        }
        // The id comes from the selection at the moment the reply arrives; with nothing selected,
        // item_id keeps its earlier value.
        if (selectTreasure != null) treasureValue.item_id = selectTreasure.treaid;
        // The number of sets is read back from the request: 1 from DoFragmentSynthesis, the
        // smallest held count from DoOneKeyCompse. With fragments held 3, 2 and 5 times
        // GetOneKeyComposeCount is 2, so a request for 2 sends the false state and a request for 1
        // does not.
        ReplyValues.TryReadInt(ReplyValues.Entry(request, "num"), out var count);
        // The counts are still those before the compose: composing every set leaves the treasure incomplete.
        if (count == GetOneKeyComposeCount) NotifyAnObserver(SnatchTreasureType.UPDATE_TREASURE_COMPOSE_STATE, false);
        NotifyAnObserver(SnatchTreasureType.FRAGMENT_SYNTHESIS_SUCCEED, count);
    }

    void SnatchTreasureFiveCallback(ASObject? response, ASObject? request)
    {
        if (!Succeeded(response)) return;
        snatchTreasureOneKeyRewardList = Attempts(response);
        ReplyValues.TryReadInt(ReplyValues.Entry(request, "fragmentid"), out var robbed);
        // The event tells whether the fragment asked for was among those won: for a requested 12
        // and attempts giving 0, 0 and 12 it is true. An empty run also raises it, with false,
        // unlike the one-key reply.
        NotifyAnObserver(SnatchTreasureType.ONE_CLICK_FIVE_SUCCEED, snatchTreasureOneKeyRewardList.Exists(a => a.fragmentid == robbed));
    }

    /// <summary>The result check without the dialog; a failure of status 0 says why as a toast.</summary>
    static bool Succeeded(ASObject? response)
    {
        var result = ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult"));
        if (ActionResult.Check(result, false)) return true;
        // A failure with another status returns false without a toast from here, and the caller
        // stops before touching the stored attempts.
        if (result is { result: ActionResult.FAIL, status: 0 }) StateHooks.Alerts.ShowToast(result.msg ?? "");
        return false;
    }

    static List<SnatchTreasureOneKeyRewardItemValue> Attempts(ASObject? response) =>
        ReplyValues.Records<SnatchTreasureOneKeyRewardItemValue>(ReplyValues.Entry(response, "oneclick"), "robbery attempts");
}
