/*
 * Start sizes the scroll area to the screen, collects the tabs and the row template, then fills
 * the list for the tab that is on. Each toggle change runs the same OnChangeToggle, which works
 * out the kind afresh from mTabs and refills the one collection from the XmlTopFightReward rows.
 * Closing is only reported to the owner through eventHandler.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The tournament's reward preview: three tabs (the reward lists 1 to 3), each listing its rows of the
/// reward table in table order with their items.</summary>
public class StrongestMatchTeamFightRewardView : UIScriptBehaviour
{
    public const string TemplateName = "StrongestMatchTeamFightRewardView";
    public const string CloseEvent = "StrongestMatchTeamFightRewardView";

    public UIPanel? mScrollView;
    public UIListContent? mListContent;
    public readonly List<UIToggle> mTabs = [];
    public UIButton? mGoBack;
    public ListCollection? mCollection;
    public TypeEventHandler? eventHandler;
    Node? mPrototype;

    protected override void Start()
    {
        mScrollView = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mGoBack = OndraHelper.GetButton(this, "Top/GoBack");
        if (mScrollView != null)
        {
            // With a RealHeight of 1280, h is 995 and the clip region gets -497.5 and 995, while
            // its X and Z stay as they were.
            float h = Config.RealHeight - 240 - 45;
            var clip = mScrollView.ClipRegion;
            mScrollView.ClipRegion = new System.Numerics.Vector4(clip.X, -h / 2, clip.Z, h);
        }
        // The order of the children decides the kind: the first toggle found is kind 1, and
        // children without a toggle are not counted.
        if (OndraHelper.GetNode(this, "Top/Grid") is { } grid)
            foreach (var child in grid.Children)
                if (child.GetComponent<UIToggle>() is { } tab)
                {
                    mTabs.Add(tab);
                    tab.onChange.Add(OnChangeToggle);
                }
        mPrototype = StrongestMatchFigures.Prototype(UIStrongestMatchRewardItem.TemplateName);
        mListContent?.ItemRenderer = mPrototype;
        mCollection ??= new ListCollection();
        mGoBack?.onClick.Add(OnClose);
        base.Start();
        // Draws the first list without waiting for a toggle change.
        OnChangeToggle();
    }

    /// <summary>The kind of the first tab on: 1 to 3, or 0 when none is.</summary>
    public int Kind => mTabs.FindIndex(t => t.value) is var i and >= 0 and < 3 ? i + 1 : 0;

    void OnChangeToggle()
    {
        int kind = Kind;
        // With no tab on, the rows already listed stay.
        if (kind == 0 || mCollection == null) return;
        mCollection.Clear();
        // With the second tab on, Kind is 2 and only rows of type 2 are added.
        foreach (var row in XmlModel.GetAll<XmlTopFightReward>())
            if (row.type == kind) mCollection.Add(row);
        mListContent?.DataProvider = mCollection;
    }

    public void OnClose()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(CloseEvent, StrongestMatchPreView.Close);
    }

    protected override void OnDestroy()
    {
        mPrototype?.DestroyImmediate();
        base.OnDestroy();
    }
}
