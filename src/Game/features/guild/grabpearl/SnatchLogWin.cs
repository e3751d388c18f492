/*
 * Shows the snatch log as a scrolling list. Start finds the panel and list and makes the row cell;
 * CommitData hands the collection over and scrolls back to the top. Closing hides the node and
 * keeps it, so the same window can show a later log.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The snatch log (data: a <see cref="ListCollection"/> of <see cref="GrabLogValue"/>): its lines from the
/// top, in the server's order.</summary>
public class SnatchLogWin : UIItemRenderer
{
    static readonly Vector3 PanelPlace = new(-260, 209, 0);

    public UIListContent? mList;
    public UIPanel? mPanel;
    UIButton? mClose;
    Platform.Engine.Node? mCell;

    protected override void Start()
    {
        mClose = OndraHelper.GetButton(this, "From/CloseBtn");
        mPanel = OndraHelper.Get<UIPanel>(this, "From/Canvas/ScrollView");
        mList = mPanel?.Node.GetComponentInChildren<UIListContent>();
        if (mList != null)
        {
            // The instantiated cell belongs to this window, which destroys it in OnDestroy.
            mCell = AssetManager.LoadAtModule(UISnatchLogItemRenderer.Template, ModuleName.GrabPearl)?.Instantiate();
            mList.ItemRenderer = mCell;
        }
        mClose?.onClick.Add(OnClose);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ListCollection lines) return;
        mList?.DataProvider = lines;
        if (mPanel == null) return;
        // Panel position and clip offset go back together, since scrolling moves both; otherwise a
        // new log would open where the last was left.
        mPanel.Node.LocalPosition = PanelPlace;
        mPanel.ClipOffset = new Vector2(mPanel.ClipOffset.X, 0);
        mList?.ResetPosition();
    }

    public void OnClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        mClose?.onClick.Remove(OnClose);
        mCell?.DestroyImmediate();
        base.OnDestroy();
    }
}
