using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The "SevenDay" screen: the day strip, the four tabs over the list or the sale panel, the red dots and the final
/// award. The views are attached by class name to the template's objects and report here; the model does the
/// requests. The first (32,7) reply moves the screen to the event's current day.
/// </summary>
public class SevenDayController : Controller
{
    public const string Module = ModuleName.SevenDay;

    protected ISevenDayModel mModel = null!;
    public UIToggle? mTabAward, mTabDay1, mTabDay2, mTabHalf;
    public SevenDayDayCanvas? mDayCanvas;
    public SevenDayCanvas? mCanvas;
    public SevenDaySellCanvas? mSellCanvas;
    public SevenDayAwardCanvas? mAwardCanvas;
    public SevenDayTabCanvas? mTabCanvas;
    public SevenDayRedDotCanvas? mRedDotCanvas;
    /// <summary>The tab code shown (1 welfare, 2 and 3 tasks, 4 sale).</summary>
    public int mType;
    /// <summary>The selected day, 1 to 7.</summary>
    public int mDay;

    /// <summary>The model's name in the model registry; the festival names its own.</summary>
    protected virtual string ModelName => nameof(SevenDayModel);

    protected override void Start()
    {
        mModel = (ISevenDayModel)ModelManager.GetModel(ModelName);
        mModel.AddObserver(SevenDayEventType.GET_SEVEN_DAY_INFO_RESULT, OnGetInfo);
        mModel.AddObserver(SevenDayEventType.GET_SEVEN_DAY_AWARD_RESULT, OnGetAward);
        mModel.AddObserver(SevenDayEventType.GET_SEVEN_DAY_RED_RESULT, OnGetRed);
        mModel.DoGetSevenDayRedRequest();
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        mTabAward = Tab("Tab/TabAward", 1);
        mTabDay1 = Tab("Tab/TabDay1", 2);
        mTabDay2 = Tab("Tab/TabDay2", 3);
        mTabHalf = Tab("Tab/TabHalf", 4);
        AttachViews();
        mDay = 1;
        base.Start();
        // The welfare tab opens on: its change (announced by its own start step when that has not run yet) asks for
        // day 1's welfare list, once.
        mTabAward?.value = true;
    }

    UIToggle? Tab(string path, int type)
    {
        var toggle = OndraHelper.Get<UIToggle>(this, path);
        toggle?.onChange.Add(() =>
        {
            if (toggle.value) OnCreateType(type, mDay);
        });
        return toggle;
    }

    protected virtual void AttachViews()
    {
        mDayCanvas = Attach<SevenDayDayCanvas>("DayCanvas", typeof(SevenDayDayCanvas));
        mCanvas = Attach<SevenDayCanvas>("Canvas", typeof(SevenDayCanvas));
        mSellCanvas = Attach<SevenDaySellCanvas>("SellCanvas", typeof(SevenDaySellCanvas));
        mSellCanvas?.Node.LocalPosition = new Vector3(0, -(Config.RealHeight / 2) - 50, 0);
        mAwardCanvas = Attach<SevenDayAwardCanvas>("AwardCanvas", typeof(SevenDayAwardCanvas));
        mAwardCanvas?.Node.LocalPosition = new Vector3(0, -(Config.RealHeight / 2), 0);
        mTabCanvas = Attach<SevenDayTabCanvas>("Tab", typeof(SevenDayTabCanvas));
        mRedDotCanvas = ScriptManager.AddScript<SevenDayRedDotCanvas>(Node, typeof(SevenDayRedDotCanvas).FullName!);
    }

    /// <summary>Attaches a view by its class name to the child at <paramref name="path"/>, reporting to this screen.</summary>
    protected T? Attach<T>(string path, Type type) where T : UIScriptBehaviour
    {
        var node = OndraHelper.GetNode(this, path);
        if (node == null) return null;
        var view = ScriptManager.AddScript<T>(node, type.FullName!);
        view?.onTrigger = OnTrigger;
        return view;
    }

    /// <summary>Shows a tab of a day: the list or the sale panel, the day's rows asked for, the red dots redrawn.</summary>
    public void OnCreateType(int type, int day)
    {
        mType = type;
        mDay = day;
        mCanvas?.Node.SetActive(type != 4);
        mSellCanvas?.Node.SetActive(type == 4);
        mModel.DoGetSevenDayInfoRequest(new ASObject { ["type"] = type, ["day"] = day });
        if (mModel.SevenDayRed is { } red)
        {
            red.day = mDay;
            mRedDotCanvas?.Data = red;
        }
    }

    void OnGetInfo(object? data)
    {
        if (data is not SevenDayInfoVO record) return;
        if (mType == 4) mSellCanvas?.Data = record;
        else
        {
            record.type = mType == 1 ? 1 : 2;
            mCanvas?.Data = record;
        }
        if (mDayCanvas != null && mDayCanvas.Data == null)
        {
            mDayCanvas.Data = record;
            OnCreateType(1, Math.Min(record.days, 7));
        }
        mTabCanvas?.Data = mDay;
    }

    void OnTrigger(string type, object? data)
    {
        switch (type)
        {
            case SevenDayEventType.CLICK_DAY when data is int day:
                mDay = day;
                OnCreateType(1, day);
                mTabAward?.value = true;
                break;
            case SevenDayEventType.CLICK_HELP:
                mAwardCanvas?.Show();
                break;
            case SevenDayEventType.CLICK_REWARD or SevenDayEventType.CLICK_BUY_SELL when data is int id:
                mModel.DoGetSevenDayAwardRequest(new ASObject { ["id"] = id, ["type"] = mType, ["day"] = mDay });
                break;
        }
    }

    void OnGetAward(object? data)
    {
        UIScriptBehaviour? view = mType == 4 ? mSellCanvas : mCanvas;
        view?.Call(nameof(SevenDayCanvas.OnCreateRewardPopup));
        mModel.DoGetSevenDayRedRequest();
    }

    void OnGetRed(object? data)
    {
        if (mModel.SevenDayRed is not { } red) return;
        red.day = mDay;
        mRedDotCanvas?.Data = red;
        if (red.info.Count == 0) ModelManager.GetModel<CityModel>().UpdateFlag("SevenDay", false, 0);
    }

    /// <summary>The template's return button: back to the city.</summary>
    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Home);
    }

    protected override void OnDestroy()
    {
        mModel.RemoveObserver(SevenDayEventType.GET_SEVEN_DAY_INFO_RESULT, OnGetInfo);
        mModel.RemoveObserver(SevenDayEventType.GET_SEVEN_DAY_AWARD_RESULT, OnGetAward);
        mModel.RemoveObserver(SevenDayEventType.GET_SEVEN_DAY_RED_RESULT, OnGetRed);
        base.OnDestroy();
    }
}
