/*
 * Holds the latest news list and, on each commit, refills one reused collection from it, which the
 * list content draws through copies of a row template loaded in Start.
 */
using Platform.UI;

namespace Game;

/// <summary>The server-wide robbery news ("抢夺信息"), redrawn whole from each list received.</summary>
public class CopperMsgPanelController : UIAutoCommitBehaviour
{
    public const string Title = "抢夺信息";

    public UILabel? mTittle;
    public UIButton? mBtnClose;
    public UIListContent? mListContent;
    public readonly ListCollection mListCollection = new();
    List<CopperMsgVO>? mData;

    public List<CopperMsgVO>? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    protected override void Start()
    {
        mTittle = OndraHelper.GetLabel(this, "Popup/Tittle/Label");
        mTittle?.Text = Title;
        mBtnClose = OndraHelper.GetButton(this, "Popup/BtnPanel/CloseBtn");
        mBtnClose?.onClick.Add(OnClickClose);
        mListContent = OndraHelper.Get<UIListContent>(this, "Popup/Grid/ListContent");
        // The template is instantiated without a parent and belongs to this panel, which is why
        // OnDestroy has to destroy it.
        mListContent?.ItemRenderer = AssetManager.LoadAtModule(CopperMsgItemRenderer.TemplateName, CopperController.Module)?.Instantiate();
        base.Start();
    }

    protected override void CommitData()
    {
        // Null means no list has been set, so the rows stay as they are; an empty list does clear
        // them.
        if (mData == null) return;
        mListCollection.Clear();
        foreach (var line in mData) mListCollection.Add(line);
        mListContent?.DataProvider = mListCollection;
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }

    protected override void OnDestroy() => mListContent?.ItemRenderer?.Destroy();
}
