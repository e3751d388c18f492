/*
 * Draws the guild's event list inside a scroll view. Bind loads one row template, hands its
 * instance to the list as the renderer and fits the clip area to the screen height. Committing
 * data afterwards only swaps the list's data provider.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The guild news (data: a <see cref="ListCollection"/> of <see cref="FamilyHistoryInfoValue"/> in the server's
/// order): one row per event with the member's portrait and level, the time and the server's text.</summary>
public class ArmyDynamicWin : ArmyWin
{
    public const string RowTemplate = "FamilyDynamicItemRenderer";
    const int Margin = 255;

    public UIPanel? mPanel;
    public UIListContent? mListContent;
    public UIToggle? mTab;
    Platform.Engine.Node? mRow;

    protected override void Bind()
    {
        if (OndraHelper.GetNode(this, "Menu/Tab") is { } tabs)
        {
            mTab = ToggleTabController.Show(tabs, "帮派动态", 1, 156, 66, false);
            mTab?.value = true;
            tabs.GetComponent<UIGrid>()?.Reposition();
        }
        mPanel = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        if (mListContent != null)
        {
            mRow = AssetManager.LoadAtModule(RowTemplate, ArmyGroupListWin.Module)?.Instantiate();
            mListContent.ItemRenderer = mRow;
        }
        if (mPanel != null)
        {
            int height = (int)Config.RealHeight - Margin;
            var clip = mPanel.ClipRegion;
            // The clip area's y and height change together: with a RealHeight of 1135, height is
            // 880 and y is -440 - 15 = -455.
            mPanel.ClipRegion = new Vector4(clip.X, -height / 2f - 15, clip.Z, height);
            mPanel.Node.LocalPosition = new Vector3(0, -130, 0);
        }
    }

    protected override void CommitData()
    {
        if (mListContent == null) return;
        // Null or data of another type gives an empty list, so rows from an earlier commit don't
        // stay.
        mListContent.DataProvider = mData as ListCollection ?? new ListCollection();
    }

    public override void OnClose()
    {
        AudioManager.PlayButtonSound();
        base.OnClose();
    }

    protected override void OnDestroy()
    {
        // The window instantiated this row itself, so it destroys it here; it is null when the
        // list or the template wasn't found.
        mRow?.DestroyImmediate();
        base.OnDestroy();
    }
}
