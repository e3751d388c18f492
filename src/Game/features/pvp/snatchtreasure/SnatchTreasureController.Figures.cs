using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

// The icon row, the figure row with its centring, and the kind tabs.
public partial class SnatchTreasureController
{
    public const float SnapDelay = 1f;
    const float HintShift = 100, HintY = 5, HintStrength = 20;

    void OnTabBeast() => OnTab(mTabBeast, 1);

    void OnTabMagic() => OnTab(mTabMagic, 2);

    void OnTab(UIToggle? tab, int kind)
    {
        if (tab is not { value: true } || mModel.GetTreasureByType(kind) == null) return;
        mSelectedType = kind;
        mHeadList?.DataProvider = mModel.GetNowTreasureListCollection;
        HintIconRow();
        RebuildFigures();
        mIsNeedReset = true;
    }

    /// <summary>Nudges the icon row 100 units right and back, to show that it scrolls.</summary>
    void HintIconRow()
    {
        if (mHeadPanel == null) return;
        var node = mHeadPanel.Node;
        // A nudge cut short by another starts from where the first would have come back to.
        var home = node.GetComponent<SpringPanel>() is { Enabled: true } && mHeadHome is { } pending ? pending : node.LocalPosition;
        mHeadHome = new Vector3(home.X, HintY, 0);
        var spring = SpringPanel.Begin(node, new Vector3(home.X + HintShift, HintY, 0), HintStrength);
        spring.onFinished = () => SpringPanel.Begin(node, mHeadHome.Value, HintStrength);
    }

    /// <summary>New figure cells for every treasure of the icon row, named "Body" and their place from 0; the
    /// selected treasure's figure is snapped to a second later, or, when it is gone, the first is centred.</summary>
    public void RebuildFigures()
    {
        if (mBodyGrid == null) return;
        int? selected = (mNowSelectedBody?.Data as SnatchTreasureItemValue)?.treaid;
        if (!mIsFirstEntry)
        {
            foreach (var body in mTreasureBodies) body.DestroyImmediate();
            mBodys.Clear();
            mTreasureBodies.Clear();
            mNowSelectedBody = null;
            mBodyGrid.Reposition();
        }
        var template = AssetManager.LoadAtModule(UISnatchTreasureBodyItemRenderer.TemplateName, Module);
        var treasures = mHeadList?.DataProvider?.Cast<object>().ToList() ?? [];
        for (int i = 0; i < treasures.Count; i++)
        {
            if (template?.Instantiate(mBodyGrid.Node) is not { } node) continue;
            node.Name = "Body" + i;
            node.LocalScale = Vector3.One;
            node.LocalPosition = Vector3.Zero;
            var cell = node.GetComponent<UISnatchTreasureBodyItemRenderer>()!;
            cell.Data = treasures[i];
            cell.eventHandler = OnTriggerEvent;
            mBodys.Add(cell);
            mTreasureBodies.Add(node);
            if (selected != null && treasures[i] is SnatchTreasureItemValue t && t.treaid == selected) mNowSelectedBody = cell;
        }
        mBodyGrid.Reposition();
        mBodyPanel?.GetComponent<UIScrollView>()?.InvalidateBounds();
        if (mModel.isHasNowTreasure) UIDelayCall.Begin(Node, SnapDelay, SnapToSelected);
        else if (mTreasureBodies.Count > 0) mCenter?.CenterOn(mTreasureBodies[0]);
        mIsNeedReset = true;
    }

    /// <summary>Points the selection at the selected figure's record and puts that figure in the middle at once.</summary>
    public void SnapToSelected()
    {
        if (mNowSelectedBody is not { Node: { IsDestroyed: false, IsDestroying: false } node } body || mBodyPanel == null) return;
        if (body.Data is SnatchTreasureItemValue treasure) mModel.UpdateSelected(treasure);
        mBodyPanel.GetComponent<SpringPanel>()?.Enabled = false;
        float x = node.LocalPosition.X;
        var row = mBodyPanel.Node;
        row.LocalPosition = new Vector3(-x, row.LocalPosition.Y, row.LocalPosition.Z);
        mBodyPanel.ClipOffset = new Vector2(x, 0);
    }

    void BindCentring()
    {
        mCenter?.onFinished.Remove(OnCenterFinished);
        mCenter?.onFinished.Add(OnCenterFinished);
    }

    void UnbindCentring() => mCenter?.onFinished.Remove(OnCenterFinished);

    /// <summary>The figure row came to rest: while an action of the figures is pending (or just after a robbery) it goes
    /// back to the selection; otherwise the figure it rests on becomes the selection.</summary>
    public void OnCenterFinished()
    {
        if (!mIsNeedReset || mIsAfterSnatch) SnapToSelected();
        else if (mCenter?.centeredObject is { } centred)
        {
            var cell = centred.GetComponent<UISnatchTreasureBodyItemRenderer>();
            if (cell?.Data is SnatchTreasureItemValue shown) mModel.UpdateSelected(shown);
            else if (cell == null && mHeadList?.DataProvider is { Count: > 0 } icons && icons[^1] is SnatchTreasureItemValue last) mModel.UpdateSelected(last);
            mNowSelectedBody = cell;
        }
        mIsAfterSnatch = false;
    }

    /// <summary>The cells' events: an icon centres its figure, a figure shows its treasure, a fragment is robbed or described.</summary>
    public void OnTriggerEvent(string type, object? data)
    {
        switch (type)
        {
            case SnatchTreasureType.CLICK_HEAD when data is SnatchTreasureItemValue treasure:
                mIsNeedReset = true;
                if (mBodys.FirstOrDefault(b => b.Data is SnatchTreasureItemValue t && t.treaid == treasure.treaid) is { } figure) mCenter?.CenterOn(figure.Node);
                break;
            case SnatchTreasureType.CLICK_BODY when data is SnatchTreasureItemValue treasure:
                TreasurePopup.Show(new TreasureValue { item_id = treasure.treaid }, TreasurePopup.Confirm);
                break;
            case SnatchTreasureType.CLICK_FRAG when data is SnatchTreasureFragValue frag:
                mFragId = frag.fragId;
                if (frag.fragCount == 0) StartRobbing();
                else
                {
                    mPartInfo?.SetActive(true);
                    snatchTreasureInfoController?.UpdateInfo(frag);
                }
                break;
        }
    }

    void StartRobbing()
    {
        AudioManager.PlayButtonSound();
        mIsNeedReset = false;
        mPartInfo?.SetActive(false);
        UnbindCentring();
        mModel.DoGetIndianaList(mFragId);
    }
}
