/*
 * Shows how long a production still runs and how long the normal extension is cooling down, and
 * sends the request for either extension. CommitData copies both times from the popup's data into
 * mTime and mCoolTime, and a timer handler lowers them locally until both have run out. The
 * buttons only send requests through FactoryModel; the numbers change when new data is committed,
 * which restarts the countdown. The handler is registered with the shared UpdateManager, so it
 * must be taken off again when the popup is destroyed.
 */
using Platform.UI;

namespace Game;

/// <summary>Extends a running production: the normal extension (+7 hours, with a cooldown) or the special one (+12
/// hours for one extension item or 500 gold, after a confirmation). Counts the production time and the cooldown down;
/// stays open after a request, the furnace view bringing it the new state.</summary>
public class FactoryAddTimePopup : FactoryWorkPopup<FactoryAddTimePopup>
{
    public const string TemplateName = "FactoryAddTimePopup";
    /// <summary>
    /// Used for the cost text only; the special request carries no price.
    /// </summary>
    public const int SpecialGold = 500;

    public UILabel? mLblTimer, mLblVip, mLblTimeMax, mLblVipDesc, mLblSpecialDesc, mLblNormalDesc, mLblSpecialCost, mLblSpecialHas, mLblCoolTime;
    public UIButton? mBtnSpecial, mBtnNormal;
    /// <summary>
    /// Local copies of the remaining times. OnTick lets them fall below zero, so a value under 1
    /// means "not running" and not an exact time.
    /// </summary>
    public int mTime, mCoolTime;
    FactoryModel mFactoryModel = null!;
    GlobalModel mGlobalModel = null!;

    public static FactoryAddTimePopup? Show(OpenFactoryWorkInfoValue? data) => Show(TemplateName, data);

    /// <summary>
    /// Finds the widgets, wires the buttons and fetches the models. The models must be in place
    /// before data is drawn, because CommitData reads mGlobalModel.
    /// </summary>
    protected override void Start()
    {
        OndraHelper.GetLabel(this, "Bottom/Special/Label")?.Text = "+12小时";
        OndraHelper.GetLabel(this, "Bottom/Normal/Label")?.Text = "+7小时";
        OndraHelper.GetLabel(this, "Center/Tips")?.Text = "";
        mLblTimer = OndraHelper.GetLabel(this, "Center/Timer");
        mLblVip = OndraHelper.GetLabel(this, "Center/Vip");
        mLblTimeMax = OndraHelper.GetLabel(this, "Center/TimeMax");
        mLblVipDesc = OndraHelper.GetLabel(this, "Center/Desc");
        mBtnSpecial = OndraHelper.GetButton(this, "Bottom/Special");
        mBtnNormal = OndraHelper.GetButton(this, "Bottom/Normal");
        mLblSpecialDesc = OndraHelper.GetLabel(this, "Bottom/Special/Desc");
        mLblNormalDesc = OndraHelper.GetLabel(this, "Bottom/Normal/Desc");
        mLblSpecialCost = OndraHelper.GetLabel(this, "Bottom/Special/Cost");
        mLblSpecialHas = OndraHelper.GetLabel(this, "Bottom/Special/Has");
        mLblCoolTime = OndraHelper.GetLabel(this, "Bottom/Normal/CoolTime");
        mBtnNormal?.onClick.Add(OnClickNormal);
        mBtnSpecial?.onClick.Add(OnClickSpecial);
        OndraHelper.GetButton(this, "Background/Close")?.onClick.Add(OnClickClose);
        mFactoryModel = ModelManager.GetModel<FactoryModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        base.Start();
    }

    public void OnClickNormal()
    {
        AudioManager.PlayButtonSound();
        // The first argument tells the extensions apart, 1 for the normal and 2 for the special
        // one. The cooldown is not checked here.
        mFactoryModel.DoOverFactoryTime(1, 2);
    }

    public void OnClickSpecial()
    {
        AudioManager.PlayButtonSound();
        // Nothing is sent yet; the request depends on the answer handed to OnSpecialClosed.
        Alert.Show("是否确认使用特殊延长", "提示", Alert.YES | Alert.NO, null, OnSpecialClosed);
    }

    void OnSpecialClosed(uint detail)
    {
        // Any answer but YES drops the request without further effect.
        if (detail == Alert.YES) mFactoryModel.DoOverFactoryTime(2, 2);
    }

    /// <summary>The longest production of a VIP level in whole hours.</summary>
    public static string TimeMaxText(XmlVip? vip) => (vip?.factory_time ?? 0) / 3600 + "小时";

    protected override void CommitData()
    {
        // Without data the labels and a running countdown are left alone.
        if (mData == null) return;
        int vipLevel = GlobalModel.GetUser().vip_lv;
        mLblVip?.Text = vipLevel.ToString();
        mLblTimeMax?.Text = TimeMaxText(XmlModel.Get<XmlVip>(vipLevel));
        mLblSpecialDesc?.Text = "";
        mLblNormalDesc?.Text = "";
        mTime = mData.ctime;
        mCoolTime = mData.cold_time;
        var timers = UpdateManager.GetInstance();
        // Takes off the handler of an earlier commit before another is added; two of them would
        // lower the times twice per tick.
        timers.RemoveTimerHandler(OnTick);
        // One running time is enough to start the ticks, since both share the handler.
        if (mTime >= 1 || mCoolTime >= 1)
        {
            if (mTime >= 1) DrawTime();
            else mLblTimer?.Text = "";
            DrawCoolTime();
            timers.AddTimerHandler(OnTick, 1, -1);
        }
        if (XmlModel.Get<XmlItemDirect>(FactoryRules.ExtendItem) is { } item)
        {
            // A player who has no entry for the extension item is shown a count of 0.
            long count = mGlobalModel.GetDirectByID(FactoryRules.ExtendItem)?.num ?? 0;
            FactoryViews.IconText(mLblSpecialCost, "消耗:  {" + item.head_icon + "} 1个或 {" + FactoryRules.ResourceIcon(FactoryRules.Gold) + "} " + SpecialGold);
            FactoryViews.IconText(mLblSpecialHas, "拥有" + item.name + ":  {" + item.head_icon + "} " + count + "个");
        }
    }

    /// <summary>
    /// Does not check for a finished time itself; CommitData calls it from 1 upwards and OnTick
    /// from 0 upwards.
    /// </summary>
    void DrawTime() => mLblTimer?.Text = "生产持续时间: " + "[00A8FF]" + TimeHelper.GetString(mTime);

    void DrawCoolTime() => mLblCoolTime?.Text = mCoolTime >= 1 ? "冷却时间: [FF0000]" + TimeHelper.GetString(mCoolTime) : "";

    void OnTick()
    {
        // Both drop together, even when one has already ended. From mTime 3 and mCoolTime 1, the
        // first tick gives 2 and 0 and blanks the cooldown, the third shows the production at 0,
        // and the fourth gives -1 and -3, blanks the timer and removes the handler.
        mTime--;
        mCoolTime--;
        if (mTime < 0) mLblTimer?.Text = "";
        else DrawTime();
        if (mCoolTime < 0) mLblCoolTime?.Text = "";
        else DrawCoolTime();
        // Requires both to be below zero, so the longer of the two times is counted to its end.
        if (mTime < 0 && mCoolTime < 0) UpdateManager.GetInstance().RemoveTimerHandler(OnTick);
    }

    protected override void OnDestroy()
    {
        // The UpdateManager would otherwise go on calling OnTick on a destroyed popup. CommitData
        // likewise removes without asking whether a handler is set.
        UpdateManager.GetInstance().RemoveTimerHandler(OnTick);
        base.OnDestroy();
    }
}
