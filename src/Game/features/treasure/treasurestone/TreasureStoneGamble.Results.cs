namespace Game;

// What a spin or a batch shows once the server has picked: the pointer turns to the prize, then its popup or toast.
public partial class TreasureStoneGamble
{
    /// <summary>The pointer's turn for a prize: one full turn clockwise, then (id − 1) slots of 45 degrees.</summary>
    public static float PrizeTurn(int id) => -(45 * id + 315);

    void OnGambleSucceed(object? data)
    {
        if (data is not TreasureGambleValue value || mModel == null) return;
        var tween = Turn(PrizeTurn(value.id));
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Level, TreasureStoneModel.ShardBid, TreasureStoneModel.ShardId, mModel.CuilianZhi);
        if (tween != null) tween.onFinished.Add(() => ShowPrize(value), oneShot: true);
        else ShowPrize(value);
    }

    void ShowPrize(TreasureGambleValue value)
    {
        var row = XmlModel.Get<XmlGemReward>(value.id);
        switch (value.id)
        {
            case 2 or 6:
                LabelAlert.Show((row?.info ?? "") + ":" + value.culianzhi, null);
                break;
            case 3 or 5:
                TreasureStoneRewardPopup.Show(value.listvo, OnOpenPack, PackTitle);
                break;
            case 8:
                LabelAlert.Show((row?.name ?? "") + "," + (row?.info ?? ""), null);
                break;
            default:
                RewardPopup.Show(value.listvo, null, "", 95, 0, "确 定");
                break;
        }
        if (mModel == null) return;
        mModel.IsGambling = false;
        EmptyThePlate();
        mModel.CuilianZhi = value.actionResult?.exp ?? mModel.CuilianZhi;
        UpdateCuilian(mModel.CuilianZhi);
        mTips?.Node.SetActive(true);
    }

    /// <summary>Opens each item of the pack from the bag; one the bag does not hold is skipped.</summary>
    void OnOpenPack(string type, object? data)
    {
        if (data is not System.Collections.IEnumerable records) return;
        foreach (var record in records)
            if (record is DirectValue item && mGlobalModel?.GetDirectByID(item.item_id) is { } owned) mBagModel?.DoUseDirect(owned.etid, item.num, 0);
    }

    void OnBatchSucceed(object? data)
    {
        if (data is not GemGlabelBatchResultValue result || mModel == null) return;
        TreasureStoneGambleBatchRewardPopup.Show(result);
        mModel.IsGambling = false;
        EmptyThePlate();
        mModel.CuilianZhi = result.actionResult?.exp ?? mModel.CuilianZhi;
        UpdateCuilian(mModel.CuilianZhi);
        mTips?.Node.SetActive(true);
    }
}
