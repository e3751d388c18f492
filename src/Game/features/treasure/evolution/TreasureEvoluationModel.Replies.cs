/*
 * Turns server replies into model state and notifications. A callback checks the result block
 * first and stores nothing when it is refused, and state is written before observers are told,
 * since they read it back from the model. Buying and refreshing take no store contents from their
 * own replies: they call DoOpenStore, and OpenStoreCallback stores the new ones.
 */
namespace Game;

// The six replies, each checked in toast mode. (3,38) and (3,47) carry their result block at the top of the body,
// the others under "actionResult".
public partial class TreasureEvoluationModel
{
    static bool Passed(object? block) => ActionResult.Check(ObjectHelper.Get<ActionResult>(block), false, true);

    static bool PassedBlock(ASObject? response) => Passed(ReplyValues.Entry(response, "actionResult"));

    void OpenCallback(ASObject? response, ASObject? request)
    {
        if (!PassedBlock(response)) return;
        // An unreadable lv keeps the level already held; the screen is notified either way.
        if (ReplyValues.TryReadInt(ReplyValues.Entry(response, "lv"), out int level)) mPeiTaiLevel = level;
        NotifyAnObserver(TreasureEvoluationEventType.OPEN_TREASURE_EVOLUATION_SUCCEED, null);
    }

    void EvoluationCallback(ASObject? response, ASObject? request)
    {
        if (!PassedBlock(response))
        {
            // The only refusal passed on to observers: the evolution screen has raised its overlay
            // and needs this to lower it.
            NotifyAnObserver(TreasureEvoluationEventType.TREASURE_EVOLUATION_TRUE_FAILED, null);
            return;
        }
        mEvolutionRewardValue = ObjectHelper.Get<TreasureEvoluationListValue>(response);
        // The level is taken from failed attempts too, so the following Refresh draws the row for
        // it.
        mPeiTaiLevel = mEvolutionRewardValue.lv;
        NotifyAnObserver(mEvolutionRewardValue.suc == 1 ? TreasureEvoluationEventType.TREASURE_EVOLUATION_SUCCEED : TreasureEvoluationEventType.TREASURE_EVOLUATION_FAILED,
            mEvolutionRewardValue);
    }

    void OpenStoreCallback(ASObject? response, ASObject? request)
    {
        if (!PassedBlock(response)) return;
        mStoreValue = ObjectHelper.Get<TreasureEvoluationStoreValue>(response);
        NotifyAnObserver(TreasureEvoluationEventType.OPEN_STORE_SUCCEED, mStoreValue);
    }

    void BuyCallback(ASObject? response, ASObject? request)
    {
        if (!Passed(response)) return;
        if (mSelected != null)
        {
            // Marks the item in the present list at once, ahead of the reply to DoOpenStore.
            mSelected.has = 1;
            mStoreItems?.UpdateItem(mSelected);
        }
        DoOpenStore();
        LabelAlert.Show(Bought, null);
        NotifyAnObserver(TreasureEvoluationEventType.BUY_STORE_ITEM_SUCCEED, null);
    }

    void RefreshCallback(ASObject? response, ASObject? request)
    {
        if (!PassedBlock(response)) return;
        LabelAlert.Show(Refreshed, null);
        DoOpenStore();
    }

    void TechnologyBoxCallback(ASObject? response, ASObject? request)
    {
        if (!Passed(response)) return;
        // The gains shown come from table row 1, not from the reply: "a|b|" gives two entries, the
        // empty last one being skipped. Without the row no popup appears, but the screen is still
        // told to refresh.
        if (XmlModel.Get<XmlTreasureBlankChest>(1) is { } chest)
        {
            var gains = new List<ResourceValue>();
            foreach (var entry in RuleText.Split(chest.gain, '|'))
                if (entry.Length > 0 && ResourceValue.ChangeToValueByString(entry) is { } gain) gains.Add(gain);
            RewardPopup.Show(gains, null, BoxTitle, 95, 0, "确 定");
        }
        NotifyAnObserver(TreasureEvoluationEventType.CHANGE_TECHNOLOGY_BOX_SUCCEED, null);
    }
}
