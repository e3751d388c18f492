using Platform.Engine;
using Platform.Hosting;
using Platform.Templates;

namespace Game;

/// <summary>
/// A full-height list whose cell template, title and data the caller chooses; a chosen row is
/// reported to the caller, then the popup closes and reports "OnClickClose". One at a time:
/// while open, a new <see cref="Show"/> only redraws what it was built with.
/// </summary>
public class CommonListPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "CommonListPopup";
    public const string OnClickClose = "OnClickClose";

    static CommonListPopup? mInstance;

    public TypeEventHandler? CloseHandler;
    Platform.UI.UIButton? mBack;
    Platform.UI.UIPanel? mListPanel;
    UIListContent? mListContent;
    ListCollection? mData;
    string mListItemName = "";
    string mListModuleName = "";
    string mTitle = "";

    public static CommonListPopup? Instance => PopupInstance.Live(mInstance);

    public static CommonListPopup? Show(ListCollection data, TypeEventHandler? closeHandler, Node? parent, string listItemName, string listModuleName, string title)
    {
        if (Instance == null)
        {
            parent ??= Runtime.CurrentOrNull?.Scene.UIRoot;
            var node = parent == null ? null : AssetManager.LoadAtControls(TemplateName)?.Instantiate(parent);
            mInstance = node?.GetComponent<CommonListPopup>();
            if (node == null || mInstance == null)
            {
                node?.Destroy();
                return null;
            }
            node.Name = TemplateName;
            node.ResetLocalTransform();
            // Laid out from the screen's centre: under a module, whose origin is the top middle, it would open half
            // a screen up, its title and 返回 off the window.
            if (Runtime.CurrentOrNull?.Scene.UIRoot is { } root) node.WorldPosition = root.WorldPosition;
            (mInstance.mData, mInstance.CloseHandler, mInstance.mListItemName, mInstance.mListModuleName, mInstance.mTitle) =
                (data, closeHandler, listItemName, listModuleName, title);
        }
        mInstance!.InvalidNow();
        return mInstance;
    }

    public static void Hide() => Instance?.Close();

    protected override void Start()
    {
        mBack = OndraHelper.GetButton(this, "Top/Back");
        mListPanel = OndraHelper.Get<Platform.UI.UIPanel>(this, "ScrollPanel");
        mListContent = mListPanel?.Node.GetComponentInChildren<UIListContent>();
        if (mListContent != null)
        {
            var cell = ListCells.FitIntoRow(AssetManager.LoadAtModule(mListItemName, mListModuleName)?.Instantiate(), grid: false);
            mListContent.itemSize = ListCells.RowSize(cell, mListContent.itemSize);
            mListContent.ItemRenderer = cell;
            mListContent.eventHandler = OnChoose;
        }
        mBack?.onClick.Add(Close);
        var title = OndraHelper.GetLabel(this, "Top/TitleBg/Title");
        if (title != null) title.Text = mTitle;
        if (mListPanel != null)
        {
            var height = Config.RealHeight - 261;
            mListPanel.ClipRegion = new System.Numerics.Vector4(0, -(height / 2), mListPanel.ClipRegion.Z, height);
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (mListContent != null) mListContent.DataProvider = mData;
    }

    void OnChoose(string type, object? data)
    {
        CloseHandler?.Invoke(type, data);
        Close();
    }

    public void Close()
    {
        var handler = CloseHandler;
        CloseHandler = null;
        if (mInstance == this) mInstance = null;
        handler?.Invoke(OnClickClose, null);
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
        mListContent?.ItemRenderer?.Destroy();
    }
}
