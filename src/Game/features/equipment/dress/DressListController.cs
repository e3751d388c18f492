using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The fashion screen's list of spare dresses (page "DressList"): a cell wears its dress or opens its card, whose
/// strengthen button opens the strengthening popup over the list. A wear returns to the form; each showing gives the
/// list the fashion model's list anew, which a wear or take-off rebuilt. Destroying the page drops the model's caches.
/// </summary>
public class DressListController : Component
{
    public const uint CardFlags = DressPopup.Strengthen | DressPopup.Confirm;

    Node? mDressForm;
    UIPanel? mScrollPanel;
    UIListContent? mListContent;
    Node? mLabel;
    DressStrengthenHost? mStrengthenPopup;
    DressModel? mDressModel;

    public UIListContent? List => mListContent;
    public DressStrengthenPopup? StrengthenPopup => mStrengthenPopup?.Popup;

    protected override void Start()
    {
        mDressModel = ModelManager.GetModel<DressModel>();
        mDressForm = Node.Parent?.FindChild("DressForm");
        mScrollPanel = OndraHelper.Get<UIPanel>(this, "ScrollPanel");
        mListContent = mScrollPanel?.Node.GetComponentInChildren<UIListContent>(true);
        mLabel = OndraHelper.GetNode(this, "Label");
        mStrengthenPopup = new DressStrengthenHost(Node, mDressModel);
        if (mScrollPanel != null)
        {
            var clip = mScrollPanel.ClipRegion;
            var h = Config.RealHeight - 276;
            mScrollPanel.ClipRegion = new Vector4(clip.X, 0, clip.Z, h);
            mListContent?.Node.LocalPosition = new Vector3(0, h / 2, 0);
            OndraHelper.GetSprite(this, "Canvas")?.Height = (int)h + 10;
        }
        mDressModel.AddObserver(DressEventType.SETUP_SUCCEED, OnSetupSucceed);
        mDressModel.AddObserver(DressEventType.STRENGTHEN_SUCCEED, OnStrengthenSucceed);
        if (mListContent != null)
        {
            mListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(DressBackupItemRenderer.TemplateName, ModuleName.Dress)?.Instantiate(), grid: false);
            mListContent.eventHandler = OnListEvent;
        }
        Fill();
        mListContent?.InvalidAnimateNow(1);
        if (OndraHelper.GetNode(this, "Top/Back") is { } back)
            UIEventListener.Get(back).onClick = _ =>
            {
                AudioManager.PlayButtonSound();
                mDressForm?.SetActive(true);
                Node.SetActive(false);
            };
    }

    /// <summary>Shown again after the first time: the model may have rebuilt its list.</summary>
    protected override void OnEnable()
    {
        if (mDressModel != null) Fill();
    }

    void Fill()
    {
        var list = mDressModel!.GetBackupDresses();
        mListContent?.DataProvider = list;
        mLabel?.SetActive(list.Count == 0);
    }

    void OnListEvent(string type, object? data)
    {
        if (data is not EquipDressValue dress) return;
        if (type == DressEventType.SETUP_DRESS) mDressModel?.DoSetup(dress.etid);
        else if (type == DressEventType.SHOW_DRESS) DressPopup.Show(dress, CardFlags, OnCardEvent);
    }

    void OnCardEvent(string type, object? data)
    {
        if (type == GlobalEventType.DRESS_STRENGTHEN && data is EquipDressValue dress) mStrengthenPopup?.Open(dress);
    }

    void OnSetupSucceed(object? data)
    {
        mDressForm?.SetActive(true);
        Node.SetActive(false);
    }

    void OnStrengthenSucceed(object? data) => mStrengthenPopup?.Succeeded();

    protected override void OnDestroy()
    {
        if (mDressModel == null) return;
        mDressModel.Clear();
        mDressModel.RemoveObserver(DressEventType.SETUP_SUCCEED, OnSetupSucceed);
        mDressModel.RemoveObserver(DressEventType.STRENGTHEN_SUCCEED, OnStrengthenSucceed);
        mDressModel = null;
    }
}
