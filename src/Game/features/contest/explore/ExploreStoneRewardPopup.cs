/*
 * Shows the stones of an exchange in one shared popup. Show reuses the live instance or creates
 * one, fills in title, handler and data, then asks for a commit, in which CommitData builds the
 * cells and sizes the board. Close empties the popup, reports to the handler and removes the node,
 * so Show has to supply the data again before anything can be drawn.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The stones an exchange gave, four to a row (<see cref="Data"/>, sorted by the model): one cell per stone opening its
/// details, the title, and a board sized to the rows with the title and buttons moved to its edges. "Popup/Confirm"
/// and "Popup/Close" close it, calling <see cref="CloseHandler"/> once.
/// </summary>
public class ExploreStoneRewardPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "ExploreStoneRewardPopup", CellTemplate = "ExploreStoneRewardRender";
    public const string DefaultTitle = "[ffd800]恭喜您获得如下奖励：";
    public const int PerRow = 4, RowHeight = 130, Chrome = 210;

    static ExploreStoneRewardPopup? mInstance;

    Node? mClose, mConfirm;
    UILabel? mTitle;
    UISprite? mBackground;
    UIGrid? mItemGrid;
    bool mBound;

    public EventHandler? CloseHandler;
    public string TitleString = "";
    public List<StoneValue>? Data;

    public static ExploreStoneRewardPopup? Instance => PopupInstance.Live(mInstance);

    public static void Show(List<StoneValue>? data, EventHandler? closeHandler, string tittle)
    {
        if (data == null) return;
        mInstance = Instance ?? PopupInstance.Create<ExploreStoneRewardPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Explore), true, true);
        if (mInstance == null) return;
        mInstance.TitleString = tittle ?? "";
        mInstance.CloseHandler = closeHandler;
        mInstance.Data = data;
        // Comes after the assignments because CommitData reads the title and the data.
        mInstance.InvalidNow();
    }

    public static void Hide() => Instance?.Close();

    /// <summary>Attaches the popup again, modal and dimmed.</summary>
    public void Open() => PopupManager.AddPopup(Node, true, true, null);

    /// <summary>The board's height for <paramref name="count"/> stones: four a row, an empty list counting as one row.</summary>
    public static int HeightFor(int count) => (Math.Max(count - 1, 0) / PerRow + 1) * RowHeight + Chrome;

    protected override void Start()
    {
        Bind();
        foreach (var button in new[] { mClose, mConfirm })
            button?.GetComponent<UIButton>()?.onClick.Add(() =>
            {
                AudioManager.PlayButtonSound();
                Close();
            });
        base.Start();
    }

    void Bind()
    {
        // Start and CommitData both call this; whichever runs first looks the nodes up and the
        // other returns here.
        if (mBound) return;
        mBound = true;
        mClose = OndraHelper.GetNode(this, "Popup/Close");
        mConfirm = OndraHelper.GetNode(this, "Popup/Confirm");
        mTitle = OndraHelper.GetLabel(this, "Popup/Title");
        mBackground = OndraHelper.GetSprite(this, "Popup/Background");
        mItemGrid = OndraHelper.Get<UIGrid>(this, "Popup/Reward");
    }

    public void Close()
    {
        // The handler is taken out of its field before it runs, so a second Close, even from
        // inside the handler, does not call it again. The shared reference is dropped first too,
        // so a Show made by the handler does not pick up this closing popup.
        var handler = CloseHandler;
        CloseHandler = null;
        Data = null;
        if (mInstance == this) mInstance = null;
        handler?.Invoke(null);
        PopupManager.RemovePopup(Node, true);
    }

    protected override void CommitData()
    {
        Bind();
        // Close sets Data to null, so a commit after it draws nothing.
        if (Data == null) return;
        var template = AssetManager.LoadAtModule(CellTemplate, ModuleName.Explore);
        if (mItemGrid != null && template != null)
            foreach (var stone in Data)
            {
                var cell = template.Instantiate(mItemGrid.Node);
                cell.LocalScale = Vector3.One;
                // A cell without its renderer stays in the grid but gets neither data nor a click.
                if (cell.GetComponent<UIExploreStoneRewardRender>() is not { } render) continue;
                render.Data = stone;
                UIEventListener.Get(cell).onClick = _ => StonePopup.Show(stone, true, null, 0);
            }
        if (string.IsNullOrEmpty(TitleString)) TitleString = DefaultTitle;
        mTitle?.Text = TitleString;
        mItemGrid?.Reposition();
        // Five stones need two rows: 2 × 130 + 210 = 470, half of which is 235, so the title lands
        // at Y 155, the close button at 190 and the confirm button at −180.
        int h = HeightFor(Data.Count);
        mBackground?.Height = h;
        Place(mTitle?.Node, h / 2 - 80);
        Place(mClose, h / 2 - 45);
        Place(mConfirm, 55 - h / 2);
    }

    static void Place(Node? node, float y)
    {
        if (node != null) node.LocalPosition = node.LocalPosition with { Y = y };
    }

    protected override void OnDestroy()
    {
        // The field may already hold a newer popup, so it is cleared only when it still points to
        // this one.
        if (mInstance == this) mInstance = null;
        base.OnDestroy();
    }
}
