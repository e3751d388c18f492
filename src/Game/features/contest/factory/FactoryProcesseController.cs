/*
 * Shows the furnace and runs its production clock between server replies. Start binds the nodes,
 * observes the model and asks for the state; each success notification leads to Redraw, which
 * draws everything and restarts the timer. OnTick then counts mTime down, writes it into the
 * model's kept state, and asks the server again once the time has run out. The buttons send a
 * start or open the popups, whose successes end in another state request and so in Redraw. The
 * static text helpers are shared with FactoryLevelUpPopup, so both views read alike.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The alchemy furnace: its level and level bar, its hourly peach pills now and at the next level, the pills owned,
/// and the production time counted down locally (into the model's kept state too). The button starts a stopped
/// furnace or opens the extension; "快速生产" opens the quick production.
/// </summary>
public class FactoryProcesseController : Controller
{
    public const string TemplateName = "FactoryProcesseView";
    public const string Tips2 = "通过栽培蟠桃树收集 仙桃  {daoju_jiagongchangwuzi} 后可升级炼丹炉";
    public const string Tips3 = "炼丹炉生产期间会持续消耗 仙桃  {daoju_jiagongchangwuzi} 并允许降级！请及时补充仙桃";
    /// <summary>
    /// The confirm button's place while production runs; it returns to zero when the time label
    /// beside it is cleared.
    /// </summary>
    static readonly Vector3 Running = new(200, 0, 0);

    public Platform.Engine.Node? mGoCenter, mGoLight;
    public UISprite? mSprBody;
    public UIButton? mBtnConfirm, mBtnOT;
    public UILabel? mLblConfirm, mLblRate, mLblRate2, mLblTime, mLblLevel, mLblGold, mLblProgressBar;
    public UIProgressBar? mProgressBar;
    FactoryModel mFactoryModel = null!;
    /// <summary>
    /// The production time left, copied from the reply's ctime and lowered by OnTick. Zero means
    /// stopped: it decides the button's words and what a click does.
    /// </summary>
    public int mTime;

    protected override void Start()
    {
        mGoCenter = OndraHelper.GetNode(this, "Center");
        mSprBody = OndraHelper.GetSprite(this, "Center/Body");
        mBtnConfirm = OndraHelper.GetButton(this, "Bottom/Confirm");
        mLblConfirm = OndraHelper.GetLabel(this, "Bottom/Confirm/Label");
        mLblRate = OndraHelper.GetLabel(this, "Center/Rate/Label");
        mLblRate2 = OndraHelper.GetLabel(this, "Center/RateNext/Label");
        mLblTime = OndraHelper.GetLabel(this, "Bottom/Time");
        mLblLevel = OndraHelper.GetLabel(this, "Center/Level");
        mLblGold = OndraHelper.GetLabel(this, "Center/Gold");
        mProgressBar = OndraHelper.Get<UIProgressBar>(this, "Center/Exp/Progress");
        mLblProgressBar = OndraHelper.GetLabel(this, "Center/Exp/Progress/Label");
        mBtnOT = OndraHelper.GetButton(this, "Center/OT");
        mGoLight = OndraHelper.GetNode(this, "Center/Body/Light");
        OndraHelper.GetLabel(this, "Center/Rate")?.Text = "当前产量:";
        OndraHelper.GetLabel(this, "Center/RateNext")?.Text = "下一等级";
        OndraHelper.GetLabel(this, "Center/OT/Label")?.Text = "快速生产";
        OndraHelper.GetLabel(this, "Center/Tips")?.Text = "(桃丹可以去商会上兑换极品道具)";
        FactoryViews.IconText(OndraHelper.GetLabel(this, "Center/Tips2"), Tips2);
        FactoryViews.IconText(OndraHelper.GetLabel(this, "Center/Tips3"), Tips3);
        // Shrinks the centre as the aspect grows: 0.6 gives a scale of 0.9, and 0.75 gives 0.75.
        // At 0.56 or less the template's own scale stays.
        if (Config.Aspect > 0.56f && mGoCenter != null)
        {
            float scale = 1.5f - Config.Aspect;
            mGoCenter.LocalScale = new Vector3(scale, scale, 1);
        }
        mBtnConfirm?.onClick.Add(OnClickConfirm);
        mBtnOT?.onClick.Add(OnClickOT);
        mFactoryModel = ModelManager.GetModel<FactoryModel>();
        mFactoryModel.AddObserver(FactoryTypeEvent.OPEN_FACTORY_WORK_SUCCEED, OnOpenFactoryWork);
        mFactoryModel.AddObserver(FactoryTypeEvent.OVER_FACTORY_TIME_SUCCEED, OnOverFactoryTime);
        // Sent after the observers are added, since the view is drawn only by the notification it
        // brings.
        mFactoryModel.DoOpenFactoryWork(0);
        base.Start();
    }

    void OnOpenFactoryWork(object? data) => Redraw();

    /// <summary>The words follow what the request asked (a start or an extension), not its kind of extension.</summary>
    void OnOverFactoryTime(object? data)
    {
        // The notification's data holds the request's type, so the start value is read from the
        // model, which stored it just before notifying.
        StateHooks.Alerts.ShowToast(mFactoryModel.OverFactoryTimeStart == 1 ? "开始生产" : "延长成功");
        mFactoryModel.DoOpenFactoryWork(0);
    }

    public void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        // A running furnace opens the extension popup; a stopped one sends type 1 and start 1, a
        // normal start, without asking further.
        if (mTime != 0) FactoryAddTimePopup.Show(mFactoryModel.OpenFactoryWorkInfoValue);
        else mFactoryModel.DoOverFactoryTime(1, 1);
    }

    public void OnClickOT()
    {
        AudioManager.PlayButtonSound();
        FactoryOTPopup.Show(mFactoryModel.OpenFactoryWorkInfoValue);
    }

    /// <summary>An hourly rate of peach pills.</summary>
    public static string RateText(int vgold) => vgold + " {" + FactoryRules.ResourceIcon(FactoryRules.Pill) + "} /小时";

    public static string LevelText(int lv) => "炼丹炉等级: " + "[00ff00]" + lv;

    /// <summary>The level bar's fill: 0..1; a level that needs nothing is full, one without a row empty.</summary>
    public static float Fill(int exp, XmlFactoryWork? row) =>
        row == null ? 0 : row.need_num <= 0 ? 1 : Math.Clamp((float)exp / row.need_num, 0, 1);

    /// <summary>The level bar's words; without a row the peaches alone.</summary>
    public static string BarText(int exp, XmlFactoryWork? row) => row == null ? exp.ToString() : exp + "/" + row.need_num;

    void Redraw()
    {
        if (mFactoryModel.OpenFactoryWorkInfoValue is not { } w) return;
        var r = XmlModel.Get<XmlFactoryWork>(w.lv);
        // No row for the next level means the furnace is at its highest, and the label then says
        // so in place of a rate.
        var n = XmlModel.Get<XmlFactoryWork>(w.lv + 1);
        FactoryViews.IconText(mLblRate, RateText(r?.output_vgold ?? 0));
        FactoryViews.IconText(mLblRate2, "[00ff00]" + (n != null ? RateText(n.output_vgold) : "等级已满"));
        mLblLevel?.Text = LevelText(w.lv);
        // With 50 of 200 peaches the bar stands at 0.25; more than needed is held at 1.
        mProgressBar?.value = Fill(w.exp, r);
        mLblProgressBar?.Text = BarText(w.exp, r);

        mTime = w.ctime;
        // Removed before it may be added again below: a second reply during production would
        // otherwise leave two handlers, and the clock would run twice as fast.
        UpdateManager.GetInstance().RemoveTimerHandler(OnTick);
        if (mTime < 1)
        {
            mLblTime?.Text = "";
            mBtnConfirm?.Node.LocalPosition = Vector3.Zero;
        }
        else
        {
            DrawTime();
            mBtnConfirm?.Node.LocalPosition = Running;
            UpdateManager.GetInstance().AddTimerHandler(OnTick, 1, -1);
        }
        mLblConfirm?.Text = mTime != 0 ? "延长时间" : "开始生产";
        mGoLight?.SetActive(mTime > 0);
        FactoryViews.IconText(mLblGold, "您拥有的桃丹 {" + FactoryRules.ResourceIcon(FactoryRules.Pill) + "} :" + "[FFFF00]" + w.vgold);
        // Both popups get the same object the model keeps, so what they show follows each fresh
        // reply.
        FactoryAddTimePopup.Data(w);
        FactoryOTPopup.Data(w);
    }

    void DrawTime() => mLblTime?.Text = "生产持续时间: " + "[00A8FF]" + TimeHelper.GetString(mTime);

    void OnTick()
    {
        mTime--;
        // Keeps the stored state in step with the clock, so a popup opened later from
        // OpenFactoryWorkInfoValue gets the time now left and not the time at the reply.
        if (mFactoryModel.OpenFactoryWorkInfoValue is { } w) w.ctime = mTime;
        // The clock ends one tick after zero. From 2 it draws 1, then 0, and at -1 it clears the
        // label, stops the timer and asks for the true state, whose reply sets mTime anew.
        if (mTime < 0)
        {
            mLblTime?.Text = "";
            mBtnConfirm?.Node.LocalPosition = Vector3.Zero;
            UpdateManager.GetInstance().RemoveTimerHandler(OnTick);
            mFactoryModel.DoOpenFactoryWork(0);
        }
        else DrawTime();
        // The light goes out at 0, one tick before the label is cleared.
        mGoLight?.SetActive(mTime > 0);
    }

    protected override void OnDestroy()
    {
        mFactoryModel?.RemoveObserver(FactoryTypeEvent.OPEN_FACTORY_WORK_SUCCEED, OnOpenFactoryWork);
        mFactoryModel?.RemoveObserver(FactoryTypeEvent.OVER_FACTORY_TIME_SUCCEED, OnOverFactoryTime);
        // The timer belongs to the shared UpdateManager and would go on calling OnTick on a
        // destroyed view.
        UpdateManager.GetInstance().RemoveTimerHandler(OnTick);
        base.OnDestroy();
    }
}
