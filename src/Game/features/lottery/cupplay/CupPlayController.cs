using System.Numerics;
using Platform.Engine;

namespace Game;

/// <summary>
/// The cups game ("CupPlay"): ten prizes under ten cups; the player starts the cups' shuffle, picks a cup and the
/// server hands out a prize, whose popup closes the game. <see cref="Open"/> attaches it as a popup; the city's
/// <see cref="Show"/> opens nothing, as the game has it.
/// </summary>
public class CupPlayController : Controller
{
    public const string Module = "CupPlay";
    public const int RewardDepth = 779;

    ICupPlayModel? mModel;
    CupPlayCanvas? mCupCanvas;
    EventHandler? mCloseHandler;

    public EventHandler? CloseHandler { get => mCloseHandler; set => mCloseHandler = value; }
    public CupPlayCanvas? Canvas => mCupCanvas;

    /// <summary>The city's call when the game is offered; it opens nothing.</summary>
    public static void Show(EventHandler? closeHandler) { }

    /// <summary>The game as a popup under the UI root (not modal, no dimming); null without its template.</summary>
    public static CupPlayController? Open()
    {
        var node = AssetManager.LoadAtModule(Module + "Popup", Module)?.Instantiate();
        if (node?.GetComponent<CupPlayController>() is not { } game)
        {
            node?.Destroy();
            return null;
        }
        PopupManager.AddPopup(node, false, false, null);
        return game;
    }

    public void Close()
    {
        mCloseHandler?.Invoke(null);
        AudioManager.GetInstance().PlayMusicBack();
        PopupManager.RemovePopup(Node, true);
    }

    protected override void Start()
    {
        mModel = (ICupPlayModel)ModelManager.GetModel(nameof(CupPlayModel))!;
        mModel.DoOpenCupInfoRequest();
        mModel.AddObserver(CupPlayEventType.OPEN_CUP_INFO_RESULT, OnOpenCupInfo);
        mModel.AddObserver(CupPlayEventType.GET_CUP_REWARD_RESULT, OnGetCupReward);
        if (OndraHelper.GetNode(this, "Background/Canvas") is { } canvas)
        {
            mCupCanvas = ScriptManager.AddScript<CupPlayCanvas>(canvas, typeof(CupPlayCanvas).FullName!);
            mCupCanvas?.onTrigger = OnCanvasEvent;
        }
        Node.LocalPosition = new Vector3(0, 568, 0);
        OndraHelper.GetNode(this, "Background/bgtop")?.SetActive(Config.RealHeight > 970);
        base.Start();
    }

    public void OnOpenCupInfo(object? data) => mCupCanvas?.Data = data;

    public void OnCanvasEvent(string type, object? data)
    {
        if (type == CupPlayEventType.ON_CLICK_ITEM) mModel?.DoGetCupRewardRequest();
    }

    public void OnGetCupReward(object? data)
    {
        if (data is ResourceValue prize) RewardPopup.Show([prize], _ => Close(), "", RewardDepth, 0, RewardPopup.DefaultButton);
    }

    protected override void OnDestroy()
    {
        if (mModel != null)
        {
            mModel.RemoveObserver(CupPlayEventType.OPEN_CUP_INFO_RESULT, OnOpenCupInfo);
            mModel.RemoveObserver(CupPlayEventType.GET_CUP_REWARD_RESULT, OnGetCupReward);
            mModel = null;
        }
        base.OnDestroy();
    }
}
