using Platform.UI;

namespace Game;

/// <summary>
/// An open stronghold of the stronghold day: its rewards, the guilds signed up so far, and the sign-up for a player
/// whose guild may sign up (the server decides who may: its sign-up state). The final map keeps the popup and gives
/// it each open stronghold clicked; "Close" only hides it.
/// </summary>
public class GroupWarStrongholdInfo : UIScriptBehaviour
{
    public const string Template = "GroupWarStrongholdInfo";

    public UIGrid? mGrid;
    public readonly List<UIGoodsItemRenderer> mGoods = [];
    public UIButton? mConfirm;
    public UIListLayout? mLayout;
    readonly GroupWarModel mModel = ModelManager.GetModel<GroupWarModel>();

    int CityId => (mData as GroupWarBuildingInfoValue)?.cityid ?? 0;

    protected override void Start()
    {
        mGrid = OndraHelper.Get<UIGrid>(this, "Reward/ScrollView/Grid");
        mConfirm = OndraHelper.GetButton(this, "Confirm");
        mLayout = OndraHelper.Get<UIListLayout>(this, "SignList/ScrollView/Layout");
        mLayout?.ItemRenderer = GroupWarViews.Row(UIGroupWarStrongholdSignRender.Template);
        mConfirm?.onClick.Add(OnClickConfirm);
        OndraHelper.GetButton(this, "Close")?.onClick.Add(OnClickClose);
        mModel.AddObserver(GroupWarEventType.GET_STRONGHOLD_SIGN_SUCCEED, OnSignList);
        mModel.AddObserver(GroupWarEventType.STRONGHOLD_SIGN_SUCCEED, OnSigned);
        base.Start();
    }

    protected override void OnDestroy()
    {
        mModel.RemoveObserver(GroupWarEventType.GET_STRONGHOLD_SIGN_SUCCEED, OnSignList);
        mModel.RemoveObserver(GroupWarEventType.STRONGHOLD_SIGN_SUCCEED, OnSigned);
        mLayout?.ItemRenderer?.DestroyImmediate();
    }

    protected override void CommitData()
    {
        if (mData is not GroupWarBuildingInfoValue stronghold) return;
        GroupWarViews.RewardStrip(mGoods, mGrid, stronghold.cityid);
        mConfirm?.Node.SetActive(mModel.FinalSignStatus == 1);
        AskList();
    }

    void AskList() => mModel.DoGetFinal2(CityId, 3, 1, "");

    void OnSignList(object? data)
    {
        if (mLayout != null && data is GroupWarSigndataValue sign) mLayout.DataProvider = new ListCollection(sign.signInfo ?? []);
    }

    public void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        mModel.DoSignFinal2(CityId);
    }

    void OnSigned(object? data)
    {
        mConfirm?.Node.SetActive(false);
        AskList();
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }
}
