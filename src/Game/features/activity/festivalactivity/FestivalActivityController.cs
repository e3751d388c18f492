/*
 * Runs the festival screen: it attaches the views, sends their events to the model and hands the
 * model's answers back to them. A tab or day choice goes through OnCreateType, which stores type
 * and day and requests the record; OnGetInfo then gives that record to the view for the current
 * type. A claim or purchase goes out with the same type and day, and its answer opens the reward
 * popup and asks for the red dots again. So mType and mDay must be set before a request, as its
 * answer is read by them.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The "FestivalActivity" screen: the seven-day screen on the festival's commands and codes (1 welfare, 2 sale,
/// 3 task, 4 shop), in the theme the server names, with the player's festival currency. Its views derive from the
/// seven-day ones and are attached by class name.
/// </summary>
public class FestivalActivityController : Controller
{
    public const string Module = ModuleName.FestivalActivity;
    public const string ThemedBackground = "background20";

    IFestivalActivityModel mModel = null!;
    public FestivalActivityDayCanvas? mDayCanvas;
    public FestivalActivityCanvas? mCanvas;
    public FestivalActivitySellCanvas? mSellCanvas;
    public FestivalActivityAwardCanvas? mAwardCanvas;
    public FestivalActivityTabCanvas? mTabCanvas;
    public FestivalActivityRedDotCanvas? mRedDotCanvas;
    public UITexture? mBg;
    /// <summary>
    /// The server's type code, 1 to 4, which differs from the kind written to record.type for the
    /// list.
    /// </summary>
    public int mType;
    public int mDay;

    protected override void Start()
    {
        mModel = (IFestivalActivityModel)ModelManager.GetModel(nameof(FestivalActivityModel));
        mModel.DoGetSevenFestivalRedRequest();
        mModel.AddObserver(FestivalActivityEventType.GET_SEVEN_DAY_INFO_RESULT, OnGetInfo);
        mModel.AddObserver(FestivalActivityEventType.GET_SEVEN_FESTIVAL_AWARD_RESULT, OnGetAward);
        mModel.AddObserver(FestivalActivityEventType.GET_SEVEN_FESTIVAL_RED_RESULT, OnGetRed);
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        mBg = OndraHelper.Get<UITexture>(this, "Background");
        mDayCanvas = Attach<FestivalActivityDayCanvas>("DayCanvas");
        mTabCanvas = Attach<FestivalActivityTabCanvas>("Tab");
        mSellCanvas = Attach<FestivalActivitySellCanvas>("SellCanvas");
        mSellCanvas?.Node.LocalPosition = new Vector3(0, -(Config.RealHeight / 2) - 50, 0);
        mCanvas = Attach<FestivalActivityCanvas>("Canvas");
        // Added to the screen's own node, so it does not pass through Attach and gets no
        // onTrigger.
        mRedDotCanvas = ScriptManager.AddScript<FestivalActivityRedDotCanvas>(Node, typeof(FestivalActivityRedDotCanvas).FullName!);
        mAwardCanvas = Attach<FestivalActivityAwardCanvas>("AwardCanvas");
        mAwardCanvas?.Node.LocalPosition = new Vector3(0, -(Config.RealHeight / 2), 0);
        mDay = 1;
        // Starts with day 1 because the current day is only known from the first answer.
        OnCreateType(1, 1);
        base.Start();
    }

    /// <summary>
    /// A view comes back null when its node is absent, so callers use it with a null check. Setting
    /// onTrigger here is what brings the view's clicks to OnTrigger.
    /// </summary>
    T? Attach<T>(string path) where T : UIScriptBehaviour
    {
        var node = OndraHelper.GetNode(this, path);
        if (node == null) return null;
        var view = ScriptManager.AddScript<T>(node, typeof(T).FullName!);
        view?.onTrigger = OnTrigger;
        return view;
    }

    public void OnCreateType(int type, int day)
    {
        mType = type;
        mDay = day;
        // The sale has a view of its own; the other types share mCanvas, so just one of the two is
        // on.
        mCanvas?.Node.SetActive(type != 2);
        mSellCanvas?.Node.SetActive(type == 2);
        mModel.DoGetSevenDayInfoRequest(new ASObject { ["type"] = type, ["day"] = day });
        if (mModel.SevenDayRed is { } red)
        {
            // The day is written into the shared red dot record before it is handed over, so that
            // the dots are drawn for the day chosen.
            red.day = mDay;
            mRedDotCanvas?.Data = red;
        }
    }

    void OnGetInfo(object? data)
    {
        if (data is not FestivalActivityInfoVO record) return;
        if (FestivalTheme.IsTheme(record.templeId)) mBg?.TexturePath = AssetURI.GetSpritePath("Background", ThemedBackground);
        // The day asked for, which can differ from record.days.
        record.trueDay = mDay;
        // The server's codes become the list's kinds: code 3 is kind 2 and code 4 is kind 3, while
        // the sale goes to its own view with its type unchanged.
        switch (mType)
        {
            case 1: record.type = 1; mCanvas?.Data = record; break;
            case 2: mSellCanvas?.Data = record; break;
            case 3: record.type = 2; mCanvas?.Data = record; break;
            case 4: record.type = 3; mCanvas?.Data = record; break;
            default: mCanvas?.Data = record; break;
        }
        // Runs on the first answer only, and moves the screen from day 1 to the current day, at
        // most 7: days 9 requests day 7. Data must be set before the request, or each answer would
        // start another one.
        if (mDayCanvas != null && mDayCanvas.Data == null)
        {
            mDayCanvas.Data = record;
            OnCreateType(1, Math.Min(record.days, 7));
        }
        mTabCanvas?.Data = record;
        if (mModel.SevenDayRed is { } red) mRedDotCanvas?.Data = red;
    }

    void OnTrigger(string type, object? data)
    {
        switch (type)
        {
            case FestivalActivityEventType.ON_CHANGE_TAB when data is int code:
                // Changing the tab keeps the day, while choosing a day below goes back to type 1
                // and has the tab view follow.
                OnCreateType(code, mDay);
                break;
            case SevenDayEventType.CLICK_DAY when data is int day:
                mDay = day;
                OnCreateType(1, day);
                mTabCanvas?.OnSetTab();
                break;
            case SevenDayEventType.CLICK_HELP:
                mAwardCanvas?.Show();
                break;
            // Claims and purchases share one command; the type sent with the id tells the server
            // which list the id belongs to.
            case UISundriesShopGoodItemRenderer.BUY_SHOP_GOODS or FestivalActivityEventType.ON_CLICK_ITEM or SevenDayEventType.CLICK_BUY_SELL when data is int id:
                mModel.DoGetSevenFestivalAwardRequest(new ASObject { ["id"] = id, ["type"] = mType, ["day"] = mDay });
                break;
        }
    }

    void OnGetAward(object? data)
    {
        UIScriptBehaviour? view = mType == 2 ? mSellCanvas : mCanvas;
        // Called by name because the two views are held here as their common base type. The popup
        // uses the id and rewards the view stored at the click.
        view?.Call(nameof(SevenDayCanvas.OnCreateRewardPopup));
        // A claim can clear a red dot, so they are requested afresh; the answer arrives in
        // OnGetRed.
        mModel.DoGetSevenFestivalRedRequest();
    }

    void OnGetRed(object? data)
    {
        if (mModel.SevenDayRed is not { } red) return;
        red.day = mDay;
        mRedDotCanvas?.Data = red;
        // With no red dots left, the festival's flag in the city is switched off too.
        if (red.info.Count == 0) ModelManager.GetModel<CityModel>().UpdateFlag("FestivalActivity", false, 0);
    }

    /// <summary>The template's return button: back to the city.</summary>
    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Home);
    }

    protected override void OnDestroy()
    {
        // The observers are taken off the model so that later notifications do not reach a
        // destroyed screen.
        mModel.RemoveObserver(FestivalActivityEventType.GET_SEVEN_DAY_INFO_RESULT, OnGetInfo);
        mModel.RemoveObserver(FestivalActivityEventType.GET_SEVEN_FESTIVAL_AWARD_RESULT, OnGetAward);
        mModel.RemoveObserver(FestivalActivityEventType.GET_SEVEN_FESTIVAL_RED_RESULT, OnGetRed);
        base.OnDestroy();
    }
}
