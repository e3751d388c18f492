using Platform.UI;

namespace Game;

/// <summary>The adventures waiting for an answer (<see cref="UIScriptBehaviour.Data"/>, a list of
/// <see cref="ExploreAdvValue"/>); a cell's button passes "OpenMeeting" with its adventure to this view's owner.
/// "Back" and "Close" hide it.</summary>
public class UIExploreMeeting : UIScriptBehaviour
{
    public const string TemplateName = "ExploreMeeting";

    UIScrollView? mScrollView;
    UIListLayout? mLayout;

    protected override void Start()
    {
        mScrollView = OndraHelper.Get<UIScrollView>(this, "ScrollView");
        mLayout = OndraHelper.Get<UIListLayout>(this, "ScrollView/Layout");
        if (mLayout != null)
        {
            mLayout.ItemRenderer = AssetManager.LoadAtModule(UIExploreMeetRender.TemplateName, ModuleName.Explore)?.Instantiate();
            mLayout.EventHandler = (type, data) => onTrigger?.Invoke(type, data);
        }
        OndraHelper.GetButton(this, "Back")?.onClick.Add(Hide);
        OndraHelper.GetButton(this, "Close")?.onClick.Add(Hide);
        base.Start();
    }

    void Hide() => Node.SetActive(false);

    protected override void CommitData()
    {
        if (Data is not ListCollection list) return;
        mScrollView?.ResetPosition();
        mLayout?.DataProvider = list;
    }
}
