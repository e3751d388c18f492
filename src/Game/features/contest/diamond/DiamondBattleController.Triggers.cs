/*
 * Turns what the views report into model requests and changes of visibility. A dig runs from
 * ClickStart, which opens the mining view, through the heap chosen there to the overlay, whose
 * SendItem asks for the match and whose GetReward closes the dig. The replies come back through
 * the model's observers, not through these methods. Requests built with ServerArgs use mCross as
 * the last info reply left it.
 */
namespace Game;

// What the views report: the start panel's buttons, the chosen heap, the match and the end of a dig, the claim.
public partial class DiamondBattleController
{
    public void OnStartTrigger(string type, object? data)
    {
        switch (type)
        {
            case DiamondBattleStartCanvas.ClickStart:
                mStartCanvas?.OnSetActive(true);
                mBattleCanvas?.Node.SetActive(true);
                mModel?.DoSendDiamondRequest(new ASObject { ["is_cross"] = mCross });
                break;
            case DiamondBattleStartCanvas.ClickExplain:
                mExplain?.Node.SetActive(true);
                break;
            case DiamondBattleStartCanvas.ClickRank:
                mRankCanvas?.Node.SetActive(true);
                mModel?.DoOpenRankRequest(ServerArgs(mCross));
                break;
            case DiamondBattleStartCanvas.ClickShop:
                ModuleManager.Show(ModuleName.DiamondBattleStore);
                break;
            case DiamondBattleStartCanvas.ClickReward:
                mModel?.DoCurrentRewardRequest();
                break;
            case DiamondBattleStartCanvas.TimeClean:
                // A new info reply goes through OnInfo and so refreshes the start panel, the
                // ranking and the news together.
                mModel?.DoGetDiamondBattleInfoRequest();
                break;
        }
    }

    public void OnBattleTrigger(string type, object? data)
    {
        // Setting Data starts the overlay's match delay and timer, so it happens only for a real
        // heap record.
        if (type != DiamondBattleEventType.ON_CLICK_BATTLE || data is not DiamondBattleMineVal heap || mGetCanvas == null) return;
        mGetCanvas.Data = heap;
        mGetCanvas.Node.SetActive(true);
    }

    public void OnGetTrigger(string type, object? data)
    {
        switch (type)
        {
            case DiamondBattleGetCanvas.SendItem when data is DiamondBattleMineVal heap:
                var args = ServerArgs(mCross);
                args["pos"] = heap.pos;
                mModel?.DoMatchBattleRequest(args);
                break;
            case DiamondBattleGetCanvas.GetReward:
                mBattleCanvas?.Node.SetActive(false);
                mGetCanvas?.Node.SetActive(false);
                mModel?.DoGetDiamondBattleInfoRequest();
                // OnInfo reopens the mining view while ctime is above zero; clearing it keeps the
                // reply to the request above from bringing back the dig that has just ended.
                if (GlobalModel.GetUser().diamond is { } dig) dig.ctime = 0;
                mStartCanvas?.OnSetActive(true);
                mBattleCanvas?.OnSetAlpha();
                break;
        }
    }

    public void OnDriveTrigger(string type, object? data)
    {
        if (type == DiamondBattleDriveCanvas.ClickDrive) mModel?.DoDriverRewardRequest();
    }
}
