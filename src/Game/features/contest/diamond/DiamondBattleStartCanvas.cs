/*
 * Runs the start panel from one DiamondBattleInfoValue, kept in mInfo and shared by the labels,
 * the countdown and the events. CommitData draws the info and starts the timer, and OnTick counts
 * it down until TimeClean is raised. Most buttons only pass their event name to onTrigger through
 * Raise. The start button goes through OnClickStart, which checks the window and the tries, then
 * plays zoom and fade before it raises ClickStart.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The contest's start panel (the screen's "Background"): the window's countdown and the tries left, the buttons for
/// the explanation, ranking, today's gains, store and the start of a dig, and the places of the podium and the news.
/// Starting a dig plays the background's zoom and fade first. When the countdown passes 0 the window's state flips and
/// the panel asks the screen for the info again ("TimeClean").
/// </summary>
public class DiamondBattleStartCanvas : UIScriptBehaviour
{
    public const string ClickStart = "ClickStart", ClickExplain = "ClickExplain", ClickRank = "ClickRank", ClickShop = "ClickShop",
        ClickReward = "ClickReward", TimeClean = "TimeClean";

    UIButton? mBtnExplain, mBtnRank, mBtnReward, mBtnStart, mBtnShop;
    UILabel? mLblTime, mLblTimes;
    Node? mRankCanvas, mBtnCanvas, mDescCanvas, mBg, mOutLine;
    UISprite? mBgBg;
    DiamondBattleInfoValue? mInfo;
    /// <summary>
    /// True while OnTick is registered with the UpdateManager; changed together with the
    /// registration in CommitData and StopTimer.
    /// </summary>
    bool mTicking;
    Vector3 mBgPlace;

    public DiamondBattleInfoValue? Info => mInfo;

    protected override void Start()
    {
        mBtnExplain = OndraHelper.GetButton(this, "BtnCanvas/BtnExplain");
        mBtnRank = OndraHelper.GetButton(this, "BtnCanvas/BtnRank");
        mBtnReward = OndraHelper.GetButton(this, "BtnCanvas/BtnReward");
        mBtnStart = OndraHelper.GetButton(this, "DescCanvas/BtnStart");
        mBtnShop = OndraHelper.GetButton(this, "DescCanvas/BtnShop");
        mLblTime = OndraHelper.GetLabel(this, "BtnCanvas/LabelTime");
        mLblTimes = OndraHelper.GetLabel(this, "DescCanvas/BtnStart/LabelTimes");
        mRankCanvas = OndraHelper.GetNode(this, "RankCanvas");
        mBtnCanvas = OndraHelper.GetNode(this, "BtnCanvas");
        mDescCanvas = OndraHelper.GetNode(this, "DescCanvas");
        mBg = OndraHelper.GetNode(this, "BackgroundStart");
        mBgBg = OndraHelper.GetSprite(this, "BackgroundStart/Background");
        mOutLine = OndraHelper.GetNode(this, "OutLine");
        // Offsets are counted from half the screen height. A height of 1000 puts the three nodes
        // at y 450, 150 and -160.
        float h = Config.RealHeight;
        mRankCanvas?.LocalPosition = new Vector3(0, h * 0.5f - 50, 0);
        mBtnCanvas?.LocalPosition = new Vector3(0, h * 0.5f - 350, 0);
        mDescCanvas?.LocalPosition = new Vector3(0, -h * 0.5f + 340, 0);
        mBtnStart?.onClick.Add(OnClickStart);
        mBtnExplain?.onClick.Add(() => Raise(ClickExplain));
        mBtnRank?.onClick.Add(() => Raise(ClickRank));
        mBtnShop?.onClick.Add(() => Raise(ClickShop));
        mBtnReward?.onClick.Add(() => Raise(ClickReward));
        mLblTime?.Text = "";
        mLblTimes?.Text = "";
        mBg?.LocalScale = Vector3.One;
        // Remembered so that OnZoomed can put the background back after the bobbing has moved it.
        if (mBg != null) mBgPlace = mBg.LocalPosition;
        mOutLine?.SetActive(false);
        base.Start();
    }

    void Raise(string type)
    {
        AudioManager.PlayButtonSound();
        onTrigger?.Invoke(type, mInfo);
    }

    protected override void CommitData()
    {
        if (mData is not DiamondBattleInfoValue info) return;
        mInfo = info;
        mBgBg?.Alpha = 1;
        mLblTime?.Text = DiamondBattleTexts.Window(info.stat, info.downtime);
        // The former handler goes first, so a repeated info does not leave an old countdown
        // running beside the new one. With a downtime of 0 or less no timer starts, and TimeClean
        // is not raised.
        StopTimer();
        if (info.downtime > 0)
        {
            UpdateManager.GetInstance().AddTimerHandler(OnTick, 1, -1);
            mTicking = true;
        }
        mLblTimes?.Text = DiamondBattleTexts.TimesPrefix + info.times;
        // Marks a dig in progress. DiamondBattleModel.OnFight sets ctime to 0, so the next info
        // drawn after the fight push hides the mark.
        mOutLine?.SetActive(GlobalModel.GetUser().diamond is { ctime: > 0 });
    }

    public void OnTick()
    {
        if (mInfo == null) return;
        // Counts in the info record itself, so listeners handed mInfo get the remaining time. From
        // a downtime of 2 the ticks show 1, then 0, and the third flips stat and raises TimeClean.
        mInfo.downtime--;
        if (mInfo.downtime >= 0)
        {
            mLblTime?.Text = DiamondBattleTexts.Window(mInfo.stat, mInfo.downtime);
            return;
        }
        mInfo.stat = mInfo.stat == 0 ? 1 : 0;
        StopTimer();
        onTrigger?.Invoke(TimeClean, null);
    }

    public bool Ticking => mTicking;

    void StopTimer()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(OnTick);
        mTicking = false;
    }

    public void OnClickStart()
    {
        AudioManager.PlayButtonSound();
        if (mInfo == null) return;
        // A closed window is reported before missing tries, and neither refusal hides the buttons
        // or raises an event.
        if (mInfo.stat == 0)
        {
            StateHooks.Alerts.ShowToast(DiamondBattleTexts.NotOpen);
            return;
        }
        if (mInfo.times < 1)
        {
            StateHooks.Alerts.ShowToast(DiamondBattleTexts.NoTimes);
            return;
        }
        // Must come before the tweens: it shows the background at scale 1, and hides the start
        // button so it cannot be pressed again during the animation.
        OnSetActive(false);
        if (mBg == null)
        {
            onTrigger?.Invoke(ClickStart, mInfo);
            return;
        }
        // The ping-pong bob, 50 units up and back, has no end of its own; OnZoomed removes it when
        // the 0.8 second zoom finishes.
        var bob = TweenPosition.Begin(mBg, 0.2f, mBg.LocalPosition + new Vector3(0, 50, 0));
        bob.method = EaseMethod.EaseInOut;
        bob.style = TweenStyle.PingPong;
        var zoom = TweenScale.Begin(mBg, 0.8f, new Vector3(2, 2, 1));
        zoom.onFinished.Add(OnZoomed, oneShot: true);
    }

    void OnZoomed()
    {
        if (mBg?.GetComponent<TweenPosition>() is { } bob)
        {
            bob.Enabled = false;
            bob.DestroyImmediate();
            // The bob may be stopped at any height, so the place saved in Start is restored.
            mBg!.LocalPosition = mBgPlace;
        }
        if (mBgBg == null)
        {
            onTrigger?.Invoke(ClickStart, mInfo);
            return;
        }
        var fade = TweenAlpha.Begin(mBgBg.Node, 1f, 0);
        fade.from = 1;
        // ClickStart comes about 1.8 seconds after the click, zoom plus fade. mInfo is read at
        // that moment, so an info that arrived meanwhile is the one passed on.
        fade.onFinished.Add(() => onTrigger?.Invoke(ClickStart, mInfo), oneShot: true);
    }

    /// <summary>
    /// True shows the buttons and panels and hides background and outline; false does the reverse.
    /// Both undo the zoom's scale, but the faded alpha returns to 1 only in CommitData.
    /// </summary>
    public void OnSetActive(bool active)
    {
        mBtnCanvas?.SetActive(active);
        mDescCanvas?.SetActive(active);
        mRankCanvas?.SetActive(active);
        mBg?.SetActive(!active);
        mOutLine?.SetActive(!active);
        mBg?.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Without this the UpdateManager would go on calling OnTick on a destroyed panel.
    /// </summary>
    protected override void OnDestroy() => StopTimer();
}
