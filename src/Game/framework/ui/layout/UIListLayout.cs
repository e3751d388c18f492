using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The pooled list family built on the commit protocol of the data-bound views: a fixed pool of
/// cells rebound while scrolling over a <see cref="ListCollection"/>, the geometry left to its
/// subclasses (one row, one column, or a grid).
/// </summary>
public class UIListLayout : UIAutoCommitBehaviour
{
    /// <summary>The pool size.</summary>
    public int childrenCount = 7;

    protected ListCollection? mDataProvider;
    protected Node? mItemRenderer;
    protected TypeEventHandler? mEventHandler;
    protected UIPanel? mPanel;
    protected UIScrollView? mScroll;
    protected bool mInvalidRenderer;
    internal ListPool mPool = new();

    ListSubscription mEvents;

    public UIListLayout() => mEvents = new ListSubscription(OnAddItem, OnRemoveItem, OnUpdateItem, OnClearItem);

    public IReadOnlyList<Node> Children => mPool.Children;

    /// <summary>Assigning a list, also the one already bound, commits it (at once when started).</summary>
    public ListCollection? DataProvider
    {
        get => mDataProvider;
        set
        {
            mEvents.Move(mDataProvider, value);
            mDataProvider = value;
            InvalidNow();
        }
    }

    /// <summary>A different template recreates the pool: at once when started, at the start otherwise.</summary>
    public Node? ItemRenderer
    {
        get => mItemRenderer;
        set
        {
            if (value == mItemRenderer) return;
            mItemRenderer = value;
            mInvalidRenderer = true;
            if (mIsStart) RecreatePool();
        }
    }

    public TypeEventHandler? EventHandler
    {
        set
        {
            if (value == mEventHandler) return;
            mEventHandler = value;
            mPool.GiveHandler(value);
        }
    }

    protected int RowCount => mDataProvider?.Count ?? 0;

    protected override void Start()
    {
        mPanel = ListPanel.FindClippingPanel(Node, GetType().Name);
        if (mPanel != null)
        {
            mScroll = ListPanel.FindScrollView(mPanel, GetType().Name);
            mPanel.OnClipMove = OnClipMoved;
        }
        if (mInvalidRenderer) RecreatePool();
        base.Start();
    }

    /// <summary>A copy keeps its own pool and follows the shared list itself.</summary>
    protected override void OnCloned(Component original, CloneMap map)
    {
        mPool = ((UIListLayout)original).mPool.CloneFor(map);
        mEvents = new ListSubscription(OnAddItem, OnRemoveItem, OnUpdateItem, OnClearItem);
        mEvents.Move(null, mDataProvider);
    }

    void OnClipMoved(UIPanel panel) => UpdateContent();

    protected override void OnDestroy()
    {
        mEvents.Move(mDataProvider, null);
        mDataProvider = null;
    }

    protected override void CommitData()
    {
        CalculateBounds();
        mPool.ShowFirst(Math.Min(RowCount, mPool.Count));
        ResetPosition();
    }

    /// <summary>The recycling step, run on every movement of the visible area.</summary>
    public virtual void UpdateContent() { }

    /// <summary>Places and binds every cell from row 0 and scrolls to the start.</summary>
    public virtual void ResetPosition() { }

    /// <summary>Declares the whole content to a <see cref="UIListScrollView"/>.</summary>
    public virtual void CalculateBounds() { }

    public virtual void UpdateItem(Node item, int index, bool checkOriginal) => mPool.Bind(item, mDataProvider, index, checkOriginal);

    /// <summary>Empties the row map, places cell i where <paramref name="place"/> says and binds it to row i, then scrolls to the start.</summary>
    protected void PlaceAll(Func<int, System.Numerics.Vector3> place)
    {
        mPool.RenderMap.Clear();
        var cells = mPool.Children;
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].LocalPosition = place(i);
            UpdateItem(cells[i], i, false);
        }
        mScroll?.ResetPosition();
    }

    protected System.Numerics.Vector2 ClipSize => mPanel?.ClipSize ?? default;

    void RecreatePool()
    {
        mInvalidRenderer = false;
        mPool.Destroy();
        mPool.Create(Node, mItemRenderer, childrenCount, hide: false);
        mPool.GiveHandler(mEventHandler);
    }

    void OnAddItem(object? row) => InvalidNow();

    void OnRemoveItem(object? row) => InvalidNow();

    void OnUpdateItem(object? row) => mPool.Mapped(row)?.InvalidNow();

    void OnClearItem(object? list) => mPool.ShowFirst(0);
}
