using Platform.UI;

namespace Game;

/// <summary>The common activity page (hub rows 26-28, "通用活动1" to "通用活动3"): the server's title, description,
/// end time and missions, drawn by a view attached to the page's object.</summary>
public class CommonActivityController : Controller
{
    public const string Module = "CommonActivity";
    const string ModelName = "CommonActivityModel";
    const string Figure = "body_air";

    ICommonActivityModel? mModel;
    CommonActivityCanvas? mCanvas;
    UITexture? mBody;

    public CommonActivityCanvas? Canvas => mCanvas;

    protected override void Start()
    {
        mModel = ModelManager.GetModel(ModelName) as ICommonActivityModel;
        mModel?.AddObserver(CommonActivityEventType.GET_COMMONACTIVITY_RESULT, OnResult);
        mModel?.DoGetCommonActivityRequest(new ASObject { ["activity_id"] = ModelManager.GetModel<MoreActivityModel>().selectID });
        mCanvas = ScriptManager.AddScript<CommonActivityCanvas>(Node, typeof(CommonActivityCanvas).FullName!);
        mBody = OndraHelper.Get<UITexture>(this, "Role");
        mBody?.TexturePath = AssetURI.GetHeroPath(Figure);
        base.Start();
    }

    void OnResult(object? data) => mCanvas?.Data = data;

    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(CommonActivityEventType.GET_COMMONACTIVITY_RESULT, OnResult);
        mModel = null;
        base.OnDestroy();
    }
}
