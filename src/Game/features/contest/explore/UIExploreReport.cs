using Platform.UI;

namespace Game;

/// <summary>The expedition's fight reports (<see cref="UIScriptBehaviour.Data"/>, a list of
/// <see cref="ExploreReportValue"/>); a cell's "Check" passes "DoCheckReport" with its report to this view's owner.
/// "Back" hides it.</summary>
public class UIExploreReport : UIScriptBehaviour
{
    public const string TemplateName = "ExploreReport";

    UIScrollView? mScrollView;
    UIListContent? mLayout;

    protected override void Start()
    {
        mScrollView = OndraHelper.Get<UIScrollView>(this, "ScrollView");
        mLayout = OndraHelper.Get<UIListContent>(this, "ScrollView/Layout");
        if (mLayout != null)
        {
            mLayout.ItemRenderer = AssetManager.LoadAtModule(UIExploreReportRender.TemplateName, ModuleName.Explore)?.Instantiate();
            mLayout.eventHandler = (type, data) => onTrigger?.Invoke(type, data);
        }
        OndraHelper.GetButton(this, "Back")?.onClick.Add(() => Node.SetActive(false));
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ListCollection list) return;
        mScrollView?.ResetPosition();
        mLayout?.DataProvider = list;
    }
}
