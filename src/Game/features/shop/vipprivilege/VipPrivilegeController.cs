using System.Globalization;
using Platform.Engine;
using Platform.Templates;
using Platform.UI;

namespace Game;

/// <summary>
/// The VIP privilege page: the player's VIP level with the bar towards the next, and a table of what every VIP level
/// from 4 grants, one row per privilege (titled on the left) and one column per level. It draws the recharge
/// screen's <see cref="VipInfoValue"/> and the tables <see cref="XmlVip"/> and <see cref="XmlVipDesc"/>; it sends
/// nothing. One at a time.
/// </summary>
public class VipPrivilegeController : UIScriptBehaviour
{
    public const string TemplateName = "VipPrivilEgeCanvas";
    public const string Module = "VipPrivilEge";

    /// <summary>The module of the page's cells, spelled as their folder is.</summary>
    public const string CellModule = "VipPrivilege";

    /// <summary>The lowest level with a column.</summary>
    public const int FirstLevel = 4;

    static VipPrivilegeController? mInstance;

    UISprite? mVipNum1;
    UISprite? mVipNum2;
    UIProgressBar? mProgressBar;
    UILabel? mNumLabel;
    UIGrid? mTitleGrid;
    readonly List<Node> mTitles = [];
    Template? mTitleTemplate;
    UIListContent? mLevelList;
    ListCollection mLevels = new();
    UIButton? mBtnClose;

    public static VipPrivilegeController? Instance => PopupInstance.Live(mInstance);

    /// <summary>Opens the page (or takes the open one) and draws <paramref name="data"/>, a <see cref="VipInfoValue"/>.</summary>
    public static VipPrivilegeController? Show(object? data)
    {
        if (Instance == null)
        {
            mInstance = PopupInstance.Create<VipPrivilegeController>(() => AssetManager.LoadAtModule(TemplateName, Module), true, true);
            mInstance?.Node.AddComponent<UIFullWidthAdjustor>();
        }
        if (mInstance == null) return null;
        mInstance.Data = data;
        return mInstance;
    }

    protected override void Start()
    {
        mVipNum1 = OndraHelper.GetSprite(this, "Background/ProgressBar/Vip/VipNum1");
        mVipNum2 = OndraHelper.GetSprite(this, "Background/ProgressBar/Vip/VipNum2");
        mProgressBar = OndraHelper.Get<UIProgressBar>(this, "Background/ProgressBar");
        mNumLabel = OndraHelper.GetLabel(this, "Background/ProgressBar/NumLabel");
        mTitleGrid = OndraHelper.Get<UIGrid>(this, "Background/TittlePnl/Grid");
        mTitleTemplate = AssetManager.LoadAtModule(VipPrivilegeTittleItemRenderer.TemplateName, CellModule);
        mLevelList = OndraHelper.Get<UIListContent>(this, "Background/ScrollView/UIListContent");
        if (mLevelList != null)
        {
            mLevelList.itemSize = 60;
            mLevelList.childrenCount = 8;
            mLevelList.ItemRenderer = AssetManager.LoadAtModule(VipPrivilegeItemRenderer.TemplateName, CellModule)?.Instantiate();
        }
        mLevels = new ListCollection();
        mBtnClose = OndraHelper.GetButton(this, "Background/Canvas/BtnClose");
        mBtnClose?.onClick.Add(OnClickClose);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not VipInfoValue vip) return;
        var (first, second) = RechargePopup.VipDigits(vip.vip_lv);
        if (mVipNum1 != null) mVipNum1.SpriteName = first;
        if (mVipNum2 != null) mVipNum2.SpriteName = second;
        var vipRows = XmlModel.GetAll<XmlVip>();
        if (vip.vip_lv < vipRows.Count - 1)
        {
            if (mNumLabel != null) mNumLabel.Text = (vip.need_gold_max - vip.need_gold).ToString(CultureInfo.InvariantCulture) + "/" + vip.need_gold_max.ToString(CultureInfo.InvariantCulture);
            if (mProgressBar != null) mProgressBar.value = RechargePopup.Progress(vip);
        }
        else
        {
            if (mNumLabel != null) mNumLabel.Text = "max";
            if (mProgressBar != null) mProgressBar.value = 1;
        }
        CommitTitles();
        mLevels.Clear();
        for (int i = 0; i < vipRows.Count; i++)
            if (vipRows[i].vip_level >= FirstLevel) mLevels.Add(i);
        if (mLevelList != null) mLevelList.DataProvider = mLevels;
    }

    void CommitTitles()
    {
        foreach (var title in mTitles) title.Destroy();
        mTitles.Clear();
        if (mTitleGrid == null || mTitleTemplate == null) return;
        foreach (var row in XmlModel.GetAll<XmlVipDesc>())
        {
            if (row.id <= 0) continue;
            var cell = mTitleTemplate.Instantiate(mTitleGrid.Node);
            cell.LocalScale = System.Numerics.Vector3.One;
            mTitles.Add(cell);
            if (cell.GetComponent<VipPrivilegeTittleItemRenderer>() is { } renderer) renderer.Data = row.desc;
        }
        mTitleGrid.Reposition();
    }

    void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        PopupManager.RemovePopup(Node, true);
    }

    protected override void OnDestroy() => PopupInstance.Forget(ref mInstance, this);
}
