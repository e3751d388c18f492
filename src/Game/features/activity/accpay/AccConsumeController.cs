/*
 * Runs the spending page on the shared tier list: the start requests the list, the base stores the
 * reply and calls CommitData, and a row click becomes a claim.
 */
using System.Numerics;

namespace Game;

/// <summary>The cumulative spending page (hub rows 5, 6401 and 6402, "消费返利").</summary>
public class AccConsumeController : AccPayController
{
    const string Description = "[ffff00]活动期间，[ff6600]累计消费元宝\n[ffff00]达到一定数额后即可领取[00ffff]对应奖励";

    AccConsumeModel? mAccConsumeModel;

    protected override void StartPage()
    {
        // BindCopy runs InitView, which sets mBgHeight and finds the description panel, so it must
        // come before PlaceDescription.
        BindCopy();
        PlaceDescription(new Vector3(-Config.RealWidth * 0.25f + 50, mBgHeight - Config.RealHeight, 0), 5);
        mAccConsumeModel = ModelManager.GetModel<AccConsumeModel>();
        activity_id = ModelManager.GetModel<MoreActivityModel>().selectID;
        mAccConsumeModel.DoGetAccConsumeListRequest(activity_id);
        Observe(mAccConsumeModel);
    }

    public override void OnClickReward(string type, object? data)
    {
        // ClaimArgs gives null for another event type or data that is no row, and then nothing is
        // sent.
        if (ClaimArgs(type, data, "gold", activity_id) is { } args) mAccConsumeModel?.DoGetAccConsumeRewardRequest(args);
    }

    public override void CommitData()
    {
        if (mData is not AccPayVO record) return;
        mLblTittle?.Text = "消费返利";
        CommitTotals(record, "[00ff00]消费满", Description);
    }
}
