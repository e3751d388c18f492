/*
 * Shows the price handed in through Data and turns a yes into a purchase request to the prison
 * model. Start binds labels and buttons by their paths, CommitData writes the three texts, and
 * both click handlers end by deactivating the node, so the same panel is shown again for the next
 * offer.
 */
using Platform.UI;

namespace Game;

/// <summary>The offer of one more attempt at its gold price; yes buys it and hides the panel, no and close hide it.</summary>
public class HellBattleBuyController : UIScriptBehaviour
{
    UILabel? mLblDesc, mLblPriceDesc, mLblPrice;

    protected override void Start()
    {
        mLblDesc = OndraHelper.GetLabel(this, "Canvas/LabelDesc");
        mLblPriceDesc = OndraHelper.GetLabel(this, "Canvas/Label");
        mLblPrice = OndraHelper.GetLabel(this, "Canvas/Label/Sprite/Label");
        OndraHelper.GetButton(this, "Canvas/BtnYes")?.onClick.Add(OnClickYes);
        OndraHelper.GetButton(this, "Canvas/BtnNo")?.onClick.Add(OnClickNo);
        OndraHelper.GetButton(this, "Canvas/BtnClose")?.onClick.Add(OnClickNo);
        base.Start();
    }

    protected override void CommitData()
    {
        // Any other data, null included, leaves the texts as they were.
        if (mData is not HellBattleBuyVO price) return;
        HellViews.Text(mLblDesc, "[02fbf2]今天的勇闯监狱挑战次数已经用完，");
        HellViews.Text(mLblPriceDesc, "[02fbf2]是否花费");
        HellViews.Text(mLblPrice, "[ffff00]" + HellLevels.Number(price.gold) + "[02fbf2]购买一次挑战次数?");
    }

    public void OnClickYes()
    {
        ModelManager.GetModel<HellBattleModel>().DoBuyHellReseResquest();
        // The panel closes at once, without waiting for the purchase's reply.
        Node.SetActive(false);
    }

    public void OnClickNo() => Node.SetActive(false);
}
