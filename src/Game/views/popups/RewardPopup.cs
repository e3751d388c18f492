using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The one dialog that lists rewards: item cells four to a row, a dialog that grows by rows up to
/// three and scrolls beyond, and the way it was closed told to the opener (1 the confirm button, 2
/// any other way). One at a time: a <see cref="Show(List{object}, EventHandler, string, int, int, string)"/>
/// while it is open replaces title, depth, handler, button text and animation flag and adds the new
/// rewards after those shown; the dialog is sized for every reward it holds. At most <see cref="MaxCells"/> rewards
/// get a cell: a row of "…" stands for the rest, so a reply of any length costs what a long real one does.
/// </summary>
public class RewardPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "RewardPopup";
    public const string CellTemplate = "GoodsItemRenderer";
    public const string DefaultTitle = "[ffd800]恭喜您获得如下奖励：";
    public const string DefaultButton = "确 定";
    public const int DefaultDepth = 95;
    public const int DetailConfirm = 1;
    public const int DetailOther = 2;
    /// <summary>The <see cref="AnimaFlag"/> that plays the opening animation, and one that opens without it.</summary>
    public const int Animated = 0, NoAnimation = 1;
    const int PerRow = 4, MaxRows = 3;
    /// <summary>The most rewards shown as cells (twelve rows; a real reward has a few dozen at most).</summary>
    public const int MaxCells = 48;
    public const string Ellipsis = "…";
    const int RowHeight = 130;
    const int Chrome = 250;
    const int MaxHeight = 640;
    const float OpenSeconds = 0.15f;

    static RewardPopup? mInstance;

    public List<object> Data = new();
    public string TitleString = "";
    public string BtnNameString = DefaultButton;
    /// <summary>0 plays the opening animation, 1 does not.</summary>
    public int AnimaFlag;
    public int mDepth = DefaultDepth;
    public EventHandler? CloseHandler;

    UILabel? mTitle;
    UISprite? mBackground;
    Node? mConfirm;
    UILabel? mConfirmLabel;
    Node? mClose;
    Node? mMore;
    UIGrid? mGrid;
    UIPanel? mRewardPanel;
    Node? mPopup;
    UIPanel? mPanel;
    readonly List<UIItemRenderer> mCells = new();
    UILabel? mEllipsis;

    public static RewardPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>The dialog's height for <paramref name="count"/> rewards: 380, 510, 640 by rows of four, then 640.</summary>
    public static int HeightFor(int count)
    {
        int a = count - 1, r = a / PerRow;
        return a > 11 ? MaxHeight : (r + 1) * RowHeight + Chrome;
    }

    /// <summary>The reward grid's y: 15, or lower by half a row per row beyond the third, so that the top rows show.</summary>
    public static float GridYFor(int count)
    {
        int a = count - 1, r = a / PerRow;
        return a > 11 ? (r - 2) * -65f + 15 : 15;
    }

    /// <summary>Shows reward references as the records they stand for: by kind number, or by kind text when it is 0.</summary>
    public static void Show(List<ResourceValue>? data, EventHandler? closeHandler = null, string tittle = "", int depth = DefaultDepth,
        int anima = 0, string btnName = DefaultButton)
    {
        if (data == null) return;
        var records = new List<object>(data.Count);
        foreach (var reward in data)
            if (reward != null) records.Add(reward.bid != 0 ? reward.ToValueByBID() : reward.ToValue());
        Show(records, closeHandler, tittle, depth, anima, btnName);
    }

    public static void Show(List<object>? data, EventHandler? closeHandler = null, string tittle = "", int depth = DefaultDepth,
        int anima = 0, string btnName = DefaultButton)
    {
        if (data == null || data.Count == 0) return;
        var popup = Instance ?? PopupInstance.Create<RewardPopup>(() => AssetManager.LoadAtControls(TemplateName), true, true);
        if (popup == null) return;
        mInstance = popup;
        popup.TitleString = tittle ?? "";
        popup.mDepth = depth;
        popup.CloseHandler = closeHandler;
        popup.BtnNameString = btnName ?? DefaultButton;
        popup.AnimaFlag = anima;
        popup.Data.AddRange(data);
        popup.InvalidNow();
    }

    /// <summary>Closes the open popup as "any other way" (2).</summary>
    public static void Hide() => Instance?.Close(DetailOther);

    protected override void Start()
    {
        mClose = OndraHelper.GetNode(this, "Popup/Close");
        mClose?.SetActive(false);
        mConfirm = OndraHelper.GetNode(this, "Popup/Confirm");
        mConfirmLabel = OndraHelper.GetLabel(this, "Popup/Confirm/Label");
        mTitle = OndraHelper.GetLabel(this, "Popup/Title");
        mMore = OndraHelper.GetNode(this, "Popup/More");
        mBackground = OndraHelper.GetSprite(this, "Popup/Background");
        mGrid = OndraHelper.Get<UIGrid>(this, "Popup/ScollerView/Reward");
        mRewardPanel = OndraHelper.Get<UIPanel>(this, "Popup/ScollerView");
        mPopup = OndraHelper.GetNode(this, "Popup");
        mPanel = Node.GetComponent<UIPanel>();
        var catcher = Node.GetComponent<UIBoxCollider>() ?? Node.AddComponent<UIBoxCollider>();
        catcher.Size = new Vector2(Config.RealWidth, Config.RealHeight);
        UIEventListener.Get(Node).onClick = _ => OnClickOutside();
        if (mConfirm != null) UIEventListener.Get(mConfirm).onClick = _ => OnClickConfirm();
        if (mClose != null) UIEventListener.Get(mClose).onClick = _ => Close(DetailOther);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mPanel != null) mPanel.Depth = mDepth;
        if (mRewardPanel != null) mRewardPanel.Depth = mDepth + 1;
        PlayOpening(AnimaFlag == 0);
        AddCells();
        if (mTitle != null) mTitle.Text = TitleString.Length == 0 ? DefaultTitle : TitleString;
        if (mConfirmLabel != null) mConfirmLabel.Text = BtnNameString;
        mGrid?.Reposition();
        Layout(Math.Min(Data.Count, MaxCells + 1));
    }

    /// <summary>The cells on show, in order; the rewards past <see cref="MaxCells"/> have none.</summary>
    public IReadOnlyList<UIItemRenderer> Cells => mCells;

    /// <summary>The "…" row after the last cell, while rewards are left without one.</summary>
    public UILabel? EllipsisRow => mEllipsis;

    void AddCells()
    {
        if (mGrid == null) return;
        int shown = Math.Min(Data.Count, MaxCells);
        var template = mCells.Count < shown ? AssetManager.LoadAtControls(CellTemplate) : null;
        if (template != null) AddCells(mGrid.Node, template, shown);
        if (Data.Count > MaxCells && mEllipsis == null) mEllipsis = AddEllipsis(mGrid.Node);
    }

    /// <summary>A label alone on the row after the cells (the grid gives it the next row's first place).</summary>
    internal static UILabel AddEllipsis(Node grid)
    {
        var label = new Node("Ellipsis", grid).AddComponent<UILabel>();
        (label.FontSize, label.Height, label.Depth, label.Overflow) = (40, 40, 3, UILabelOverflow.ResizeFreely);
        label.Text = Ellipsis;
        return label;
    }

    void AddCells(Node grid, Platform.Templates.Template template, int shown)
    {
        for (int i = mCells.Count; i < shown; i++)
        {
            var node = template.Instantiate(grid);
            node.LocalScale = Vector3.One;
            if (node.GetComponent<UIDragScrollView>() == null) node.AddComponent<UIDragScrollView>();
            var cell = node.GetComponent<UIItemRenderer>();
            if (cell == null) continue;
            cell.Data = Data[i];
            mCells.Add(cell);
        }
    }

    void Layout(int count)
    {
        int height = HeightFor(count);
        if (mBackground != null) mBackground.Height = height;
        if (mGrid != null) SetY(mGrid.Node, GridYFor(count));
        if (mRewardPanel != null)
        {
            var clip = mRewardPanel.ClipRegion;
            mRewardPanel.ClipRegion = new Vector4(clip.X, 0, clip.Z, height - Chrome);
        }
        if (mTitle != null) SetY(mTitle.Node, height / 2f - 80);
        if (mClose != null) SetY(mClose, height / 2f - 45);
        if (mConfirm != null) SetY(mConfirm, 55 - height / 2f);
        // Past three rows the rest scroll under the clip: say so between the rows shown and the button.
        if (mMore == null) return;
        mMore.SetActive(count > MaxRows * PerRow);
        SetY(mMore, (Chrome - height) / 2f - 20);
    }

    static void SetY(Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    void PlayOpening(bool play)
    {
        if (mPopup == null) return;
        var running = mPopup.GetComponent<TweenScale>();
        if (!play)
        {
            if (running != null) running.Enabled = false;
            mPopup.LocalScale = Vector3.One;
            return;
        }
        mPopup.LocalScale = new Vector3(0.6f, 0.6f, 1);
        TweenScale.Begin(mPopup, OpenSeconds, Vector3.One).method = EaseMethod.EaseOut;
    }

    void OnClickOutside()
    {
        AudioManager.PlayButtonSound();
        Close(DetailOther);
    }

    void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        Close(DetailConfirm);
    }

    /// <summary>Tells the handler how it was closed, then destroys the popup.</summary>
    public void Close(int detail)
    {
        var handler = CloseHandler;
        CloseHandler = null;
        Data = new List<object>();
        if (mInstance == this) mInstance = null;
        handler?.Invoke(detail);
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }
}
