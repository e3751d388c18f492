/*
 * Handles the server's answers to GhostModel's requests. Handlers check the action result, store
 * what came and only then notify, because the screen reads the model's fields while being
 * notified. State replies go through TakeState; after a list, a catch or a one-key catch the
 * exchange list is requested too, for the red dot. isCheckHasCanExchange decides whether that
 * answer updates the dot or the panel.
 */
namespace Game;

// The replies of dest 7. A state reply replaces the whole state; the combination's demons on offer are marked and,
// except after a catch, the caught targets counted again.
public partial class GhostModel
{
    public const string RefreshedToast = "刷新成功";

    /// <summary>Marks every offered demon that an uncaught slot of the combination wants; never unmarks.</summary>
    public static void MarkTargets(GhostListValue state)
    {
        var targets = state.target?.list ?? [];
        foreach (var demon in state.choose ?? [])
            foreach (var target in targets)
                if (demon.targetid == target.target && target.status == 0) demon.status = 1;
    }

    public static int CountCaught(GhostListValue state) => state.target?.list?.Count(t => t.status == 1) ?? 0;

    /// <summary>
    /// With recount, the reply's slots set nowCatchedGhost; without it, the count DoCatchGhost
    /// advanced stays. Marking comes before the state is stored, so readers of ghostListValue find
    /// the wanted demons marked.
    /// </summary>
    GhostListValue TakeState(ASObject response, bool recount)
    {
        var state = ObjectHelper.Get<GhostListValue>(response);
        MarkTargets(state);
        if (recount) nowCatchedGhost = CountCaught(state);
        ghostListValue = state;
        return state;
    }

    void GetGhostListCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        var state = TakeState(response!, recount: true);
        isCheckHasCanExchange = true;
        DoOpenExchange();
        NotifyAnObserver(GhostEventType.GET_GHOST_LIST_SUCCEED, state);
    }

    void RefreshChooseCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        NotifyAnObserver(GhostEventType.GET_GHOST_LIST_SUCCEED, TakeState(response!, recount: true));
    }

    // A refused catch keeps the count's advance: the next full state counts again.
    void CatchGhostCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult"));
        // A missing result also lands here, since null differs from OK.
        if (result?.result != ActionResult.OK)
        {
            NotifyAnObserver(GhostEventType.CATCH_GHOST_FAILED, ghostListValue);
            StateHooks.Alerts.ShowToast(result?.msg ?? "");
            return;
        }
        // The count already includes this catch, so a fourth one stays at 4 for OnMoveHidden's
        // test whatever the slots in this reply say.
        var state = TakeState(response!, recount: false);
        isCheckHasCanExchange = true;
        DoOpenExchange();
        NotifyAnObserver(GhostEventType.CATCH_GHOST_SUCCEED, state);
    }

    // The standard alert shows in its toast form and, but for the gold shortage, the message once more.
    void OneKeyGetGhostCallback(ASObject? response, ASObject? request)
    {
        var block = ReplyValues.Entry(response, "actionResult");
        if (!ActionResult.Check(block, ActionResult.Type.LABEL))
        {
            // Lets the screen lower the blocker it raised for the one-key catch.
            NotifyAnObserver(GhostEventType.CATCH_GHOST_FAILED, null);
            var result = ObjectHelper.Get<ActionResult>(block);
            if (result != null && result.status != 99902) StateHooks.Alerts.ShowToast(result.msg ?? "");
            return;
        }
        var state = TakeState(response!, recount: true);
        isCheckHasCanExchange = true;
        DoOpenExchange();
        // OnGhostList reads this during the notification below, so it has to be set first.
        isAfterOneKeyCatch = true;
        NotifyAnObserver(GhostEventType.GET_GHOST_LIST_SUCCEED, state);
    }

    void OpenExchangeCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        ghostExchangeDataValue = ReplyValues.Records<GhostExchangeDataValue>(ReplyValues.Entry(response, "change"), "demon catch exchange (7,4)");
        // OnOpenExchange takes the price from this field, so it is filled before the notification.
        ReplyValues.TryReadInt(ReplyValues.Entry(response, "gold"), out refreshCost);
        if (isCheckHasCanExchange) NotifyAnObserver(GhostEventType.HAS_CAN_EXCHANGE, CheckHasCanExchange());
        else NotifyAnObserver(GhostEventType.OPEN_EXCHANGE_SUCCEED, ghostExchangeDataValue);
        // The icon is lit while catches remain or a reward is claimable: 3 of 3 used with one
        // claimable entry still gives 1.
        bool open = ghostListValue is { } state && state.cur < state.max;
        GlobalModel.GetUser().SetExtIcon(RedDotSlot, open || CheckHasCanExchange() ? 1 : 0);
    }

    void GhostExchangeCallback(ASObject? response, ASObject? request)
    {
        var result = response == null ? null : ObjectHelper.Get<ActionResult>(response);
        if (result?.result != ActionResult.OK)
        {
            StateHooks.Alerts.ShowToast(result?.msg ?? "");
            return;
        }
        // Shows the list DoGhostExchange collected before sending, as the reply is read only for
        // its result.
        RewardPopup.Show(mResourcesValue, null, "", 95, 1, "确 定");
        DoOpenExchange();
        // Clears the dot at once, without waiting for the newly requested list.
        NotifyAnObserver(GhostEventType.HAS_CAN_EXCHANGE, false);
    }

    void GhostRefreshExchangeCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, ActionResult.Type.ALERT)) return;
        StateHooks.Alerts.ShowToast(RefreshedToast);
        // Routes the re-rolled list to the panel instead of the red dot.
        isCheckHasCanExchange = false;
        DoOpenExchange();
    }

    void ResetCatchTimeCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, ActionResult.Type.LABEL)) return;
        // The reset reply is read only for its result; the new state comes with this list request.
        DoGetGhostList();
        NotifyAnObserver(GhostEventType.RESET_CATCH_SUCCEED, null);
    }
}
