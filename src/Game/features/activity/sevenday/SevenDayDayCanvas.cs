/*
 * Drives the day buttons and the claim countdown from one SevenDayInfoVO. Start collects the
 * buttons and labels; CommitData then marks the current day, draws the time and starts a timer
 * that counts down in the record itself. Clicks on open days go to the screen through onTrigger,
 * while later days only bring up a notice. The timer handler is registered with the shared
 * UpdateManager, so it has to be removed when time runs out or the view is destroyed.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The day strip: seven day buttons (the selected one disabled), the help button of day 7 and the claim countdown.
/// Its record is the first (32,7) reply since the screen opened; the countdown then runs on its own, once a second,
/// down to zero.
/// </summary>
public class SevenDayDayCanvas : UIScriptBehaviour
{
    public const string NotOpen = "未达到开放天数";
    const string DisabledSprite = "Btn_samllC_s3";

    public readonly List<UIButton> mBtn = new();
    public readonly List<UILabel> mLbl = new();
    public UIButton? mBtnHelp;
    public UILabel? mLblTimeDesc;
    /// <summary>The last open day.</summary>
    public int mDay;
    bool mTicking;

    protected override void Start()
    {
        for (int day = 1; day <= 7; day++)
        {
            var button = OndraHelper.GetButton(this, "Day/BtnDay" + day);
            if (button == null) continue;
            // The handlers need a copy per pass: a for loop's variable is shared by its closures,
            // so they would all report 8.
            int chosen = day;
            button.onClick.Add(() => OnClickDay(chosen));
            mBtn.Add(button);
            if (OndraHelper.GetLabel(this, "Day/BtnDay" + day + "/Label") is { } label) mLbl.Add(label);
        }
        mBtnHelp = OndraHelper.GetButton(this, "Day/BtnDay7/Help");
        mBtnHelp?.onClick.Add(OnClickHelp);
        mLblTimeDesc = OndraHelper.GetLabel(this, "TimeCanvas/Label");
        mLblTimeDesc?.Text = "";
        base.Start();
    }

    /// <summary>"1天01时01分01秒".</summary>
    public static string SetLeftTime(int time) => RemainTime.SetDayLeftTime(time);

    protected override void CommitData()
    {
        if (Data is not SevenDayInfoVO record) return;
        foreach (var button in mBtn)
        {
            button.DisabledSprite = DisabledSprite;
            button.DisabledColor = Color.White;
            button.isEnabled = true;
        }
        foreach (var label in mLbl) label.Color = Color.White;
        // Days past the seventh still select day 7: days = 9 gives mDay 7 and disables mBtn[6].
        // With days = 0 no button is disabled.
        mDay = Math.Min(record.days, 7);
        if (mDay >= 1 && mDay <= mBtn.Count) mBtn[mDay - 1].isEnabled = false;
        DrawTime(record);
        // A second record would otherwise add a second Tick and make the countdown run twice as
        // fast.
        StopTimer();
        if (record.remainTime <= 0) return;
        UpdateManager.GetInstance().AddTimerHandler(Tick, 1, -1);
        mTicking = true;
    }

    void DrawTime(SevenDayInfoVO record) => mLblTimeDesc?.Text = SevenDayTexts.TimeText(record);

    void Tick()
    {
        if (Data is not SevenDayInfoVO record) return;
        record.remainTime--;
        DrawTime(record);
        if (record.remainTime <= 0) StopTimer();
    }

    void StopTimer()
    {
        // The flag makes this harmless to call with no timer running, as CommitData and OnDestroy
        // may do.
        if (!mTicking) return;
        UpdateManager.GetInstance().RemoveTimerHandler(Tick);
        mTicking = false;
    }

    public void OnClickDay(int day)
    {
        // With mDay 3, a click on day 5 ends here: the selection stays and no request is sent.
        if (day > mDay)
        {
            LabelAlert.Show(NotOpen, null);
            return;
        }
        onTrigger?.Invoke(SevenDayEventType.CLICK_DAY, day);
        foreach (var button in mBtn) button.isEnabled = true;
        if (day >= 1 && day <= mBtn.Count) mBtn[day - 1].isEnabled = false;
    }

    public virtual void OnClickHelp() => onTrigger?.Invoke(SevenDayEventType.CLICK_HELP, SevenDayTexts.Day(7));

    protected override void OnDestroy()
    {
        StopTimer();
        base.OnDestroy();
    }
}
