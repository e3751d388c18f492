using Platform.UI;

namespace Game;

/// <summary>A region's last page, the small trees: no plots, any number of players, never robbed. Shows how long the
/// player's own small tree of this region has grown; a tap on the tree asks for the page's first plot.</summary>
public class FactoryDisuseController : Controller
{
    public UILabel? mLblName, mLblTips, mLblTime;
    public UISprite? mSprBody;
    FactoryModel mFactoryModel = null!;
    FactoryPanelValue? mData;
    public long mTime;

    /// <summary>The page; setting it does not redraw.</summary>
    public FactoryPanelValue? Data { get => mData; set => mData = value; }

    protected override void Start()
    {
        mLblName = OndraHelper.GetLabel(this, "Center/Name");
        mLblTips = OndraHelper.GetLabel(this, "Center/Tips");
        mLblTime = OndraHelper.GetLabel(this, "Center/Time");
        mSprBody = OndraHelper.GetSprite(this, "Center/Body");
        mFactoryModel = ModelManager.GetModel<FactoryModel>();
        mSprBody?.Node.GetComponent<UIButton>()?.onClick.Add(OnClickBody);
        mFactoryModel.AddObserver(FactoryTypeEvent.GET_FACTORY_LIST_SUCCESSED, OnGetFactoryList);
        base.Start();
    }

    public void OnClickBody()
    {
        if (mData != null) mFactoryModel.DoCheckFactoryInfo(mData.region, mData.page, 1);
    }

    void OnGetFactoryList(object? data)
    {
        var timers = UpdateManager.GetInstance();
        timers.RemoveTimerHandler(OnTick);
        var list = mFactoryModel.OpenFactoryInfoListValue;
        if (list?.selfinfo is [var own, ..] && mData != null && own.region_id == mData.region && own.page_id == list.totalpage)
        {
            mTime = list.nowtime - own.start_time;
            DrawTime();
            timers.AddTimerHandler(OnTick, 1, -1);
        }
        else mLblTime?.Text = "";
    }

    void DrawTime() => mLblTime?.Text = "栽培时长: " + TimeHelper.GetString(mTime);

    void OnTick()
    {
        mTime++;
        DrawTime();
    }

    protected override void OnDestroy()
    {
        mFactoryModel?.RemoveObserver(FactoryTypeEvent.GET_FACTORY_LIST_SUCCESSED, OnGetFactoryList);
        UpdateManager.GetInstance().RemoveTimerHandler(OnTick);
        base.OnDestroy();
    }
}
