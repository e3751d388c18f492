using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Shows a <see cref="ListCollection"/> of any length with a fixed pool of cells made from one
/// template: while the player scrolls, a cell that leaves the visible area on one side jumps to
/// the other side of the pool and is rebound to the row that now lies there. One row or one
/// column of equal-sized cells, <see cref="itemSize"/> apart. Before its start it only records
/// what it is given and commits it all at its start (cells, data, entry animation); afterwards
/// every change commits at once.
/// </summary>
public partial class UIListContent : Component
{
    /// <summary>The distance between neighbouring cells along the list's axis.</summary>
    public int itemSize = 100;

    /// <summary>The number of cells in the pool.</summary>
    public int childrenCount = 7;

    /// <summary>Raised after each data commit (single subscriber: assign).</summary>
    public VoidEventHandler? onValidate;

    protected ListCollection? mDataProvider;
    protected Node? mItemRenderer;
    protected TypeEventHandler? mHandler;
    protected bool mIsStart;
    protected bool mInvalidData;
    protected bool mInvalidRenderer;
    protected bool mInvalidAnimate;
    protected int mAnimateType = 1;
    protected Node mTrans = null!;
    protected UIPanel? mPanel;
    protected UIScrollView? mScroll;
    protected bool mHorizontal;
    internal ListPool mPool = new();

    ListSubscription mEvents;

    public UIListContent() => mEvents = new ListSubscription(OnAddItem, OnRemoveItem, OnUpdateItem, OnClearItem);

    /// <summary>The pool's cells in creation order.</summary>
    public IReadOnlyList<Node> Children => mPool.Children;

    /// <summary>Assigning a list, also the one already bound, rebinds every cell from row 0 and scrolls to the start.</summary>
    public ListCollection? DataProvider
    {
        get => mDataProvider;
        set
        {
            if (value != mDataProvider)
            {
                mEvents.Move(mDataProvider, value);
                mDataProvider = value;
            }
            InvalidDateNow();
        }
    }

    /// <summary>The cell template; a new one recreates the pool, whose cells stay hidden until the next data commit.</summary>
    public Node? ItemRenderer
    {
        get => mItemRenderer;
        set
        {
            if (value == mItemRenderer) return;
            mItemRenderer = value;
            InvalidRenderNow();
        }
    }

    /// <summary>The handler every cell reports its actions to.</summary>
    public TypeEventHandler? eventHandler
    {
        get => mHandler;
        set
        {
            if (value == mHandler) return;
            mHandler = value;
            mPool.GiveHandler(value);
        }
    }

    public void InvalidDateNow()
    {
        mInvalidData = true;
        if (mIsStart) Validate();
    }

    public void InvalidRenderNow()
    {
        mInvalidRenderer = true;
        if (mIsStart) Validate();
    }

    /// <summary>Type 1: the cells slide in from the right; type 2: they rise from below.</summary>
    public void InvalidAnimateNow(int type)
    {
        mAnimateType = type;
        mInvalidAnimate = true;
        if (mIsStart) Validate();
    }

    protected override void Start()
    {
        mTrans = Node;
        mPanel = ListPanel.FindClippingPanel(Node, nameof(UIListContent));
        if (mPanel != null)
        {
            mScroll = ListPanel.FindScrollView(mPanel, nameof(UIListContent));
            mPanel.OnClipMove = OnClipMoved;
        }
        mHorizontal = mScroll != null && mScroll.movement == UIScrollMovement.Horizontal;
        mIsStart = true;
        Enabled = false;
        Validate();
    }

    /// <summary>A copy keeps its own pool and follows the shared list itself.</summary>
    protected override void OnCloned(Component original, CloneMap map)
    {
        mPool = ((UIListContent)original).mPool.CloneFor(map);
        mEvents = new ListSubscription(OnAddItem, OnRemoveItem, OnUpdateItem, OnClearItem);
        mEvents.Move(null, mDataProvider);
    }

    void OnClipMoved(UIPanel panel) => UpdateContent();

    protected override void OnDestroy()
    {
        mEvents.Move(mDataProvider, null);
        mDataProvider = null;
    }

    protected int RowCount => mDataProvider?.Count ?? 0;

    void Validate()
    {
        if (mInvalidRenderer)
        {
            mInvalidRenderer = false;
            mPool.Destroy();
            mPool.Create(Node, mItemRenderer, childrenCount, hide: true);
            mPool.GiveHandler(mHandler);
        }
        if (mInvalidData)
        {
            mInvalidData = false;
            CalculateBounds();
            mPool.ShowFirst(Math.Min(RowCount, mPool.Count));
            ResetPosition();
            onValidate?.Invoke();
        }
        if (mInvalidAnimate)
        {
            mInvalidAnimate = false;
            PlayEntryAnimation();
        }
    }

    void OnAddItem(object? row) => InvalidDateNow();

    void OnRemoveItem(object? row) => InvalidDateNow();

    void OnUpdateItem(object? row) => mPool.Mapped(row)?.InvalidNow();

    void OnClearItem(object? list) => mPool.ShowFirst(0);
}
