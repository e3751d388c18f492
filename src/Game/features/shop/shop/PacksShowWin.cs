/*
 * Lists the contents of a pack under a line with the pack's name. Setting Data stores the shop row
 * and raises a flag, and the next Update turns the row's vip_show text into the list's data
 * provider. Show and Hide only switch the node, so the row survives while the window is hidden.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>What a pack holds: one cell per entry of its row's <c>vip_show</c>, in order. It redraws in the frame
/// after its data is set.</summary>
public class PacksShowWin : Component
{
    public const string CellTemplate = "PacksShowItemRenderer";

    UILabel? mInfoLabel;
    UIListContent? mList;
    UIButton? mCloseBtn;
    bool mInvalidData;
    XmlItemShop? mData;
    bool mBound;

    public object? Data
    {
        get => mData;
        set
        {
            mData = value as XmlItemShop;
            mInvalidData = true;
        }
    }

    public ListCollection? Shown => mList?.DataProvider;

    protected override void Awake() => Bind();

    /// <summary>
    /// Lets a clone's next Bind find its own controls instead of stopping at the flag.
    /// </summary>
    protected override void OnCloned(Component original, CloneMap map) => mBound = false;

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mInfoLabel = OndraHelper.GetLabel(Node, "InfoLabel");
        mList = OndraHelper.Get<UIListContent>(Node, "Canvas/ScrollView/ListContent");
        mCloseBtn = OndraHelper.GetButton(Node, "CloseBtn");
        if (mList != null) mList.ItemRenderer = AssetManager.LoadAtModule(CellTemplate, ShopController.Module)?.Instantiate();
        mCloseBtn?.onClick.Add(Hide);
    }

    public void Show()
    {
        // Binding is repeated here in case Awake has not run yet; mBound keeps the close handler
        // from being added twice.
        Bind();
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    protected override void Update(float deltaTime)
    {
        if (!mInvalidData) return;
        mInvalidData = false;
        if (mData == null) return;
        if (mInfoLabel != null) mInfoLabel.Text = mData.name + "包含以下物品";
        var list = new ListCollection();
        // Empty parts are dropped, so "a||b" gives two cells and a null vip_show gives an empty
        // list.
        foreach (var entry in (mData.vip_show ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries)) list.Add(entry);
        if (mList != null) mList.DataProvider = list;
    }
}
