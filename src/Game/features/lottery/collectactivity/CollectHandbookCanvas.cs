/*
 * Shows the handbooks of the model's selected type and hosts the detail of one of them. A tap only
 * remembers the entry and reports it through onTrigger; the detail appears when
 * OnShowHandbookDetial is called afterwards. The detail node is kept and reused, hidden and shown
 * again rather than rebuilt. ActivatingFailed, ActivatingSuccess and UpdateActivateNumber pass an
 * activation's outcome down to it, and do nothing before a detail exists.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The handbook list laid over the collector screen: one entry per handbook with its title, progress or opening
/// condition, lock and red dot; the chosen open handbook's detail opens inside it. It tells its owner of entry clicks
/// (<c>ON_CLICK_ASSOCIATION_DETAIL</c>) and of the way back from a detail (<c>ON_BACK_TO_COLLECT</c>); back from the
/// list hides the panel. Entry cells beyond the handbooks named are hidden.
/// </summary>
public class CollectHandbookCanvas : UIScriptBehaviour
{
    public const string TemplateName = "CollectHandbookCanvas", DetailTemplate = "CollectHandbookDetailCanvas";
    static readonly Vector3 DetailPlace = new(0, 400, 0);

    Node? mTop, mCenter, mItemCanvas;
    UILabel? mTitle;
    UICollectHandbookItemRenderer[] mUICollectHandbookItemRenderers = [];
    CollectHandbookDetailCanvas? mCollectHandbookDetailCanvas;
    ICollectActivityModel? mModel;
    /// <summary>
    /// Picks the title and goes out with ON_BACK_TO_COLLECT; the entries listed follow the model's
    /// SelectedHandbookType instead.
    /// </summary>
    int mOpenType = 3;
    CollectHandbookOpenItemValue? mSelectedCollectHandbookOpenItemValue;
    bool mBound;

    public IReadOnlyList<UICollectHandbookItemRenderer> Entries => mUICollectHandbookItemRenderers;
    public int OpenType { get => mOpenType; set => mOpenType = value; }
    public CollectHandbookDetailCanvas? Detail => mCollectHandbookDetailCanvas;

    public static string Title(int openType) => openType switch
    {
        1 => "英雄狂人，收集协会", 2 => "装备狂人，收集协会", 3 => "宝物狂人，收集协会", _ => "",
    };

    void Bind()
    {
        // Start and CommitData both call this, so the nodes are ready whichever runs first, and
        // the lookups happen once.
        if (mBound) return;
        mBound = true;
        mTop = OndraHelper.GetNode(this, "Top");
        mCenter = OndraHelper.GetNode(this, "Center");
        mItemCanvas = OndraHelper.GetNode(this, "Center/ItemCanvas");
        mTitle = OndraHelper.GetLabel(this, "Top/Title/Label");
        var renderers = new List<UICollectHandbookItemRenderer>();
        mItemCanvas?.GetComponentsInChildren(renderers);
        mUICollectHandbookItemRenderers = [.. renderers];
        mModel = ModelManager.GetModel(nameof(CollectActivityModel)) as ICollectActivityModel;
    }

    protected override void Start()
    {
        Bind();
        SetTitle();
        foreach (var entry in mUICollectHandbookItemRenderers) entry.eventHandler = OnClickHandler;
        OndraHelper.GetButton(this, "Top/Back")?.onClick.Add(OnClickBack);
        base.Start();
    }

    void SetTitle()
    {
        // A type outside 1 to 3 gives an empty title, and the label then keeps its text.
        if (Title(mOpenType) is { Length: > 0 } title) mTitle?.Text = title;
    }

    protected override void CommitData()
    {
        Bind();
        var entries = mModel?.GetCollectHandbookOpenItemValueByType(mModel.SelectedHandbookType) ?? [];
        for (int i = 0; i < mUICollectHandbookItemRenderers.Length; i++)
        {
            var cell = mUICollectHandbookItemRenderers[i];
            // With five cells and three handbooks, cells 0 to 2 are filled and 3 and 4 hidden;
            // handbooks beyond the last cell are not shown.
            cell.Node.SetActive(i < entries.Count);
            if (i < entries.Count) cell.Data = entries[i];
        }
    }

    public void OnClickHandler(string type, object? data)
    {
        // Stored before the event goes out, because a listener may open the detail at once and its
        // title comes from this entry. Data of another type clears the selection.
        mSelectedCollectHandbookOpenItemValue = data as CollectHandbookOpenItemValue;
        onTrigger?.Invoke(CollectActivityEventType.ON_CLICK_ASSOCIATION_DETAIL, data);
    }

    /// <summary>The remembered handbook's detail, made inside the panel the first time; the entries hide.</summary>
    public void OnShowHandbookDetial()
    {
        mTitle?.Text = UILabel.Escape(mSelectedCollectHandbookOpenItemValue?.xmlHandbook?.info ?? "");
        if (mCollectHandbookDetailCanvas == null || mCollectHandbookDetailCanvas.IsDestroyed)
        {
            var node = mCenter == null ? null : AssetManager.LoadAtModule(DetailTemplate, ModuleName.CollectActivity)?.Instantiate(mCenter);
            if (node != null)
            {
                node.LocalScale = Vector3.One;
                node.LocalPosition = DetailPlace;
                mCollectHandbookDetailCanvas = node.GetComponent<CollectHandbookDetailCanvas>();
                mCollectHandbookDetailCanvas?.onTrigger = (_, _) => { };
            }
        }
        else
        {
            mCollectHandbookDetailCanvas.Node.SetActive(true);
            // A reused detail may still have its blocker up from an earlier activation; a new one
            // lowers it in its own Start.
            HideBlocker();
        }
        // The detail's CommitData does not read this value. It takes the handbook from the model's
        // SelectedHandbookType and SelectedHandbookId, so both must be set before this method is
        // called.
        mCollectHandbookDetailCanvas?.Data = "";
        mItemCanvas?.SetActive(false);
    }

    public void ShowItemCanvas() => mItemCanvas?.SetActive(true);

    void HideBlocker() => mCollectHandbookDetailCanvas?.Overlay?.SetActive(false);

    public void ActivatingFailed() => HideBlocker();

    public void UpdateActivateNumber() => mCollectHandbookDetailCanvas?.UpdateActivateNumber();

    /// <summary>
    /// The blocker stays up here; the detail lowers it itself when its third light sets off.
    /// </summary>
    public void ActivatingSuccess() => mCollectHandbookDetailCanvas?.ShowActivityEffect();

    public void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        // Back works in two steps: a visible detail is hidden first, and only without one does the
        // whole panel hide. The entries stay hidden after the first step until ShowItemCanvas is
        // called.
        if (mCollectHandbookDetailCanvas is { IsDestroyed: false } detail && detail.Node.ActiveSelf)
        {
            HideBlocker();
            detail.Node.SetActive(false);
            onTrigger?.Invoke(CollectActivityEventType.ON_BACK_TO_COLLECT, mOpenType);
            SetTitle();
            return;
        }
        Node.SetActive(false);
    }
}
