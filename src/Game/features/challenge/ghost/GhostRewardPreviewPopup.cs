/*
 * Shows a list of reward rows in one shared popup. Show creates the popup when no live instance
 * exists, hands it the rows and forces a redraw, and CommitData passes them to the list as its
 * data provider. Start looks up the list and sets its cell renderer, so a commit that comes before
 * Start finds no list and does nothing. Both Close and OnDestroy drop the shared reference, so a
 * later Show can build a new popup.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The reward preview of the demon catch: per bounty threshold, the best rewards configuration lists. One
/// at a time; a second <see cref="Show"/> only redraws it.</summary>
public class GhostRewardPreviewPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "GhostRewardPreviewPopup";
    public const string CellTemplate = "GhostRewardPreviewItemRenderer";

    static GhostRewardPreviewPopup? mInstance;

    public ListCollection? mData;
    public UIListContent? mList;
    UIButton? mClose;

    public static GhostRewardPreviewPopup? Instance => PopupInstance.Live(mInstance);

    public static void Show(ListCollection? data)
    {
        if (Instance == null)
        {
            mInstance = PopupInstance.Create<GhostRewardPreviewPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Ghost), true, true);
            if (mInstance == null) return;
            mInstance.mData = data;
        }
        mInstance!.InvalidNow();
    }

    protected override void Start()
    {
        mClose = OndraHelper.GetButton(this, "Background/Close");
        mList = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        // The rows run down from the list's origin at the top of the clip.
        if (OndraHelper.Get<UIPanel>(this, "ScrollView") is { } panel)
        {
            var clip = panel.ClipRegion;
            // Centres the clip half its height below the origin, so its top edge sits at 0: a
            // height of 400 gives a centre of -200 and covers 0 down to -400.
            panel.ClipRegion = new Vector4(clip.X, -clip.W / 2, clip.Z, clip.W);
        }
        if (mList != null)
        {
            var prototype = AssetManager.LoadAtModule(CellTemplate, ModuleName.Ghost)?.Instantiate();
            prototype?.Name = CellTemplate;
            mList.ItemRenderer = ListCells.FitIntoRow(prototype, grid: false);
        }
        mClose?.onClick.Add(Close);
        base.Start();
    }

    protected override void CommitData() => mList?.DataProvider = mData;

    public void Close()
    {
        mData = null;
        PopupInstance.Forget(ref mInstance, this);
        PopupManager.RemovePopup(Node, true);
    }

    protected override void OnDestroy()
    {
        mClose?.onClick.Remove(Close);
        // Covers a popup destroyed without going through Close.
        PopupInstance.Forget(ref mInstance, this);
        base.OnDestroy();
    }
}
