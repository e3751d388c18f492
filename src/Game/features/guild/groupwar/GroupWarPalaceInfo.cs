using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The palace, prize of the palace day: its rewards, its holder (or the unknown marker before it has one) and the
/// banquet button, which takes the banquet reward while the player may ("已赴宴" once taken). The final map keeps
/// the popup; "Close" only hides it. Data: the palace cell's <see cref="GroupWarBuildingInfoValue"/>, or none.
/// </summary>
public class GroupWarPalaceInfo : UIScriptBehaviour
{
    public const string Template = "GroupWarPalaceInfo";
    public const int Palace = 100009;
    public const string Party = "庆功宴", Partied = "已赴宴";

    public UIGrid? mGrid;
    public readonly List<UIGoodsItemRenderer> mGoods = [];
    public UIGroupWarFinalGroupRender? mMaster;
    public UIButton? mParty;
    public UILabel? mPartyLabel;
    readonly GroupWarModel mModel = ModelManager.GetModel<GroupWarModel>();

    protected override void Start()
    {
        mGrid = OndraHelper.Get<UIGrid>(this, "Reward/ScrollView/Grid");
        mMaster = OndraHelper.Get<UIGroupWarFinalGroupRender>(this, "Master");
        mParty = OndraHelper.GetButton(this, "Party");
        mPartyLabel = OndraHelper.GetLabel(this, "Party/Label");
        mParty?.onClick.Add(OnClickParty);
        OndraHelper.GetButton(this, "Close")?.onClick.Add(OnClickClose);
        // Drawn at the start even without a record (the palace before it has a holder).
        mInvalidate = true;
        base.Start();
    }

    protected override void CommitData()
    {
        GroupWarViews.RewardStrip(mGoods, mGrid, Palace);
        if (mData is GroupWarBuildingInfoValue holder)
        {
            mMaster?.SetNormal();
            mMaster?.Data = new GroupWarGroupInfoValue { pattern = holder.pattern, family_name = holder.family_name, platformid = holder.platformid };
        }
        else mMaster?.SetUnknown();
        GroupWarViews.Text(mPartyLabel, mModel.PartyStatus == 2 ? Partied : Party);
        mParty?.isEnabled = mModel.PartyStatus == 1;
    }

    public void OnClickParty()
    {
        AudioManager.PlayButtonSound();
        mModel.DoGetCelebration();
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }
}
