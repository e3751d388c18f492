/*
 * Fills a scrolling list from the mail entries that FightingModel holds. Start looks up the model
 * and the list, subscribes to the mail event and only then asks for the mail. The answer raises
 * OnMailInfo, which invalidates the view so that CommitData hands the model's collection to the
 * list.
 */
using Platform.UI;

namespace Game;

/// <summary>The fight mail: asks for it when it opens and lists each entry's title and message. Nothing in play opens it.</summary>
public class FightingTodayDescWin : UIScriptBehaviour
{
    public const string TemplateName = "FightingTodayDescWin";
    public const string CellTemplate = "FightingDescItemRenderer";

    public VoidEventHandler? closeEventHandler;
    public UIListContent? mList;
    FightingModel? mModel;

    protected override void Start()
    {
        mModel = ModelManager.GetModel<FightingModel>();
        OndraHelper.GetButton(this, "Background/Close")?.onClick.Add(OnClickClose);
        mList = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mList?.ItemRenderer = AssetManager.LoadAtModule(CellTemplate, FightingController.Module)?.Instantiate();
        // Subscribing comes before the request, so even an answer delivered at once reaches
        // OnMailInfo.
        mModel.AddObserver(FightingEventType.FIGHTING_MAIL_INFO_RESULT, OnMailInfo);
        mModel.DoInitializeFightingMailInfo();
        base.Start();
    }

    void OnMailInfo(object? data)
    {
        // A missing model or collection makes the comparison false, just like an empty one, and
        // the view stays as it is.
        if (mModel?.FightingMailInfoListContent.Count > 0) InvalidNow();
    }

    protected override void CommitData() => mList?.DataProvider = mModel?.FightingMailInfoListContent;

    public void OnClickClose() => closeEventHandler?.Invoke();

    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(FightingEventType.FIGHTING_MAIL_INFO_RESULT, OnMailInfo);
        mList?.ItemRenderer?.DestroyImmediate();
        base.OnDestroy();
    }
}
