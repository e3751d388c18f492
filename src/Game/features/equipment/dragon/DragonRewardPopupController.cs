using System.Collections;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The recast reward popup (modal, dimmed): a title, the records in a tiled list of universal item cells, and the
/// close and confirm buttons, both closing it. Its height follows the rows: four or more give 750 with a scrolling
/// list clipped to 534, fewer give rows x cell width + 240. Used for a recast's preview and for its result.
/// </summary>
public class DragonRewardPopupController : UIAutoCommitBehaviour
{
    public const string TemplateName = "RewardPopup";
    public const int TallRows = 4, TallHeight = 750, MaxColumns = 4;

    static DragonRewardPopupController? mInstance;

    ArrayList mData = [];
    string mDesc = "";
    bool mTittle;
    Node? mTop;
    Node? mClose;
    Node? mConfirm;
    UISprite? mBackground;
    UIListLayoutTiled? mItemContent;
    readonly ListCollection mItemCollection = new();
    UIPanel? mPnl;
    UILabel? mLblDesc;

    public static DragonRewardPopupController? Instance => PopupInstance.Live(mInstance);

    public ListCollection Items => mItemCollection;

    /// <summary>Shows <paramref name="data"/> (concrete records) under <paramref name="desc"/>, with the top decoration
    /// when <paramref name="tittle"/>; one popup at a time, redrawn when shown again.</summary>
    public static DragonRewardPopupController? Show(object? data, string desc, bool tittle)
    {
        if (Instance == null)
        {
            mInstance = PopupInstance.Create<DragonRewardPopupController>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Dragon), true, true);
            if (mInstance == null) return null;
            mInstance.Node.AddComponent<UIFullWidthAdjustor>();
        }
        var popup = mInstance!;
        popup.mDesc = desc;
        popup.mTittle = tittle;
        popup.mData = data is ICollection list ? new ArrayList(list) : [];
        popup.InvalidNow();
        return popup;
    }

    protected override void Start()
    {
        mTop = OndraHelper.GetNode(this, "Popup/Top");
        mClose = OndraHelper.GetNode(this, "Popup/Background/Close");
        mConfirm = OndraHelper.GetNode(this, "Popup/Confirm");
        mBackground = OndraHelper.GetSprite(this, "Popup/Background");
        mItemContent = OndraHelper.Get<UIListLayoutTiled>(this, "Popup/RewardInfo/RewardPanel/Grid");
        mPnl = OndraHelper.Get<UIPanel>(this, "Popup/RewardInfo/RewardPanel");
        mLblDesc = OndraHelper.GetLabel(this, "Popup/Background/Title");
        if (mItemContent != null)
        {
            mItemContent.ItemRenderer = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate();
            mItemContent.DataProvider = mItemCollection;
        }
        mClose?.GetComponent<UIButton>()?.onClick.Add(Close);
        mConfirm?.GetComponent<UIButton>()?.onClick.Add(Close);
        base.Start();
    }

    protected override void CommitData()
    {
        mItemCollection.Clear();
        foreach (var record in mData) mItemCollection.Add(record);
        mLblDesc?.Text = mDesc;
        mTop?.SetActive(mTittle);
        Layout(mData.Count);
    }

    void Layout(int n)
    {
        int cellWidth = mItemContent?.cellWidth ?? 100, columns = Math.Max(1, mItemContent?.columnLimit ?? 1);
        int rows = (n + columns - 1) / columns;
        bool tall = rows >= TallRows;
        int h = HeightFor(rows, cellWidth);
        mBackground?.Height = h;
        mTop?.LocalPosition = new Vector3(0, h / 2f - 4, 0);
        mClose?.LocalPosition = new Vector3(250, h / 2f - 53, 0);
        mLblDesc?.Node.LocalPosition = new Vector3(0, h / 2f - 73, 0);
        mConfirm?.LocalPosition = new Vector3(0, -h / 2f + 58, 0);
        if (mPnl != null)
        {
            var clip = mPnl.ClipRegion;
            mPnl.ClipRegion = new Vector4(clip.X, tall ? -220 : -25, clip.Z, h - 216);
            mPnl.Node.LocalPosition = new Vector3(mPnl.Node.LocalPosition.X, tall ? 220 : 25, 0);
        }
        int d = Math.Min(n, MaxColumns);
        mItemContent?.Node.LocalPosition = new Vector3(-(d * cellWidth / 2 - cellWidth / 2), -13, 0);
    }

    /// <summary>750 from four rows on, else rows x cell width + 240.</summary>
    public static int HeightFor(int rows, int cellWidth) => rows >= TallRows ? TallHeight : rows * cellWidth + 240;

    public void Close()
    {
        AudioManager.PlayButtonSound();
        PopupInstance.Forget(ref mInstance, this);
        PopupManager.RemovePopup(Node, true);
    }

    protected override void OnDestroy()
    {
        mItemContent?.ItemRenderer?.Destroy();
        PopupInstance.Forget(ref mInstance, this);
    }
}
