/*
 * Shows the week record that MatchMagicalController puts into Data. Start finds the parts and
 * builds the champion's card; each new record then runs CommitData, which draws the champion, the
 * sign-up button, the worships and the countdown in that order. Signing up goes through the model,
 * whose success reply fetches a new record and so redraws the page. Between replies a one-second
 * timer counts down inside the record itself.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The sign-up page (报名): the last champion's figure with name, guild and banner, the sign-up button by the week's
/// state, the worships left with the red dot, and while no knockout stage is pending a countdown to the next match.
/// It opens the rules, the reward preview and the worship popup, and the champion's lineup from the figure.
/// </summary>
public class MatchMagicalPanel : UIAutoCommitBehaviour
{
    public const string NoChampion = "未产生冠军";
    public const string WorshipLeftText = "今日剩余膜拜次数：";
    public const string WorshipUsedUp = "本日膜拜次数已用完";
    public const string CountdownPrefix = "[ff990e]距离下一次比武大会还有: [00ff00]";
    public const string RefreshAsk = "刷新阵容后，将替换掉上一次报名时记录的阵容数据，是否继续？";
    public const int RedDotSlot = 10;

    // Set in the template.
    public Node? border;
    public Node? bottom;
    public MatchMagicalExplain? explain;
    public UIButton? btnExplain;

    public UIButton? mBtnSign;
    public UILabel? mLblSign;
    public UIButton? mBtnWorship;
    public UILabel? mLblWorship;
    public UIButton? mBtnReward;
    public MatchMagicalWorshipPopup? mMatchMagicalWorshipPopup;
    public MatchMagicReward? mMatchMagicReward;
    public MatchMagicalHalfBodyRenderController? mCard;
    public UISprite? mWin;
    public UILabel? mLblName;
    public UILabel? mLblLeftTime;
    public UIPatternItemRenderer? mPatternItemRenderer;
    public Node? mRedDot;
    MatchMagicalModel? mMatchMagicalModel;
    /// <summary>
    /// Changed in place by OnCountdown and shared with the worship popup, so it is live state
    /// rather than a copy of the reply.
    /// </summary>
    MatchMagicalVO? mData;
    SecondTimer? mCountdown;

    public MatchMagicalVO? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    protected override void Start()
    {
        mMatchMagicalModel = ModelManager.GetModel<MatchMagicalModel>();
        mCountdown = new SecondTimer(OnCountdown);
        border?.LocalPosition = new Vector3(0, -130, 0);
        // Places the bottom group from the lower edge of the screen: a RealHeight of 960 gives y =
        // -765.
        bottom?.LocalPosition = new Vector3(0, 195 - Config.RealHeight, 0);
        explain?.Node.LocalPosition = new Vector3(0, -Config.RealHeight / 2, 0);
        if (bottom != null)
        {
            mBtnSign = OndraHelper.GetButton(bottom, "BtnSign");
            mLblSign = mBtnSign?.Node.GetComponentInChildren<UILabel>();
            mBtnWorship = OndraHelper.GetButton(bottom, "BtnWorship");
            mRedDot = OndraHelper.GetNode(bottom, "BtnWorship/RedDot");
            mLblWorship = OndraHelper.GetLabel(bottom, "LabelWorship");
        }
        mMatchMagicalWorshipPopup = OndraHelper.Get<MatchMagicalWorshipPopup>(this, "WorshipPopup");
        mMatchMagicalWorshipPopup?.Node.LocalPosition = new Vector3(0, -Config.RealHeight / 2, 0);
        mMatchMagicalWorshipPopup?.Node.SetActive(false);
        mMatchMagicReward = OndraHelper.Get<MatchMagicReward>(this, "RewardTipCanvas");
        mMatchMagicReward?.Node.LocalPosition = Vector3.Zero;
        mMatchMagicReward?.Node.SetActive(false);
        var card = OndraHelper.GetNode(this, "Card");
        card?.LocalPosition = new Vector3(0, -Config.RealHeight / 2 - 90, 0);
        if (card != null)
        {
            mLblName = OndraHelper.GetLabel(card, "NameTab/Label");
            mLblLeftTime = OndraHelper.GetLabel(card, "Label");
            var figure = AssetManager.LoadAtModule(MatchMagicalHalfBodyRenderController.TemplateName, MatchMagicalController.Module)?.Instantiate(card);
            if (figure != null)
            {
                figure.LocalPosition = new Vector3(0, -60, 0);
                figure.LocalScale = new Vector3(1.5f, 1.5f, 1);
                mCard = figure.GetComponent<MatchMagicalHalfBodyRenderController>();
                mWin = OndraHelper.GetSprite(figure, "Win");
            }
        }
        // Blank until the first record arrives, so the template's own text is not seen.
        mLblLeftTime?.Text = "";
        // The guild banner hangs on the parent of the name label; without that label there is no
        // banner, and CommitData skips it.
        if (mLblName?.Node.Parent is { } nameTab
            && AssetManager.LoadAtControls(UIPatternItemRenderer.TemplateName)?.Instantiate(nameTab) is { } banner)
        {
            banner.LocalScale = new Vector3(0.4f, 0.4f, 1);
            banner.LocalPosition = new Vector3(-182, 5, 0);
            mPatternItemRenderer = banner.GetComponent<UIPatternItemRenderer>();
            mPatternItemRenderer?.Depth = 25;
        }
        mBtnReward = border != null ? OndraHelper.GetButton(border, "Button/BtnAward") : null;
        btnExplain?.onClick.Add(OnClickExplain);
        mBtnWorship?.onClick.Add(OnClickWorship);
        mBtnReward?.onClick.Add(OnClickReward);
        mBtnSign?.onClick.Add(OnClickSign);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        var champ = mData.last_champ;
        // A hero id of 0 stands for no champion. The card is still given the figure, and its
        // renderer falls back to the NoBody picture when no hero record is found.
        if (champ.hero_id != 0)
        {
            // Player and guild names are escaped, so brackets typed in them show as text and are
            // not read as colour tags.
            string text = ColorConfig.FormatText(UILabel.Escape(champ.nickname ?? ""), "[00ff9e]");
            if (!string.IsNullOrEmpty(champ.family_name))
            {
                // The [[] is the escaped form of a single opening bracket, so a guild named ABC
                // shows as [ABC] after the nickname.
                text += " " + ColorConfig.FormatText("[[]" + UILabel.Escape(champ.family_name) + "]", "[ff990e]");
                if (mPatternItemRenderer != null)
                {
                    mPatternItemRenderer.Data = champ.pattern ?? "";
                    mPatternItemRenderer.Depth = 30;
                }
            }
            mLblName?.Text = text;
        }
        else mLblName?.Text = NoChampion;
        if (mCard != null)
        {
            mCard.Data = MatchFigures.Figure(champ.hero_id, "", true, champ.cuid, "");
            // Assigned rather than added, so repeated commits do not stack up handlers.
            mCard.eventHandler = OnClickHero;
        }
        // The champion's card carries no win mark. For a figure that counts as won, the renderer
        // changes the mark's sprite but never switches its node on, so the mark stays hidden even
        // if the card commits later.
        mWin?.Node.SetActive(false);
        // DrawSign must come before DrawWorship: it hides the worship button and its text, and
        // DrawWorship shows them again when worship is allowed.
        DrawSign();
        DrawWorship();
        DrawCountdown();
    }

    /// <summary>
    /// Status 1 leaves the button enabled with 报名, 2 disables it with 已报名, and 0 disables it but
    /// keeps 报名. The defaults are set first, so nothing is left over from the previous record.
    /// </summary>
    void DrawSign()
    {
        mLblSign?.Text = "报名";
        mBtnSign?.isEnabled = true;
        switch (mData!.sign_status)
        {
            case 2:
                mLblSign?.Text = "已报名";
                mBtnSign?.isEnabled = false;
                break;
            case 0:
                mBtnSign?.isEnabled = false;
                break;
        }
        mBtnWorship?.Node.SetActive(false);
        mLblWorship?.Node.SetActive(false);
    }

    void DrawWorship()
    {
        var sign = mBtnSign?.Node;
        // The second number is the worships allowed. At 0 the sign-up button stands alone in the
        // middle; otherwise it moves to x = -150 to make room for the worship button.
        if (mData!.worship[1] == 0)
        {
            sign?.LocalPosition = new Vector3(0, sign.LocalPosition.Y, 0);
            return;
        }
        mBtnWorship?.Node.SetActive(true);
        mLblWorship?.Node.SetActive(true);
        sign?.LocalPosition = new Vector3(-150, sign.LocalPosition.Y, 0);
        int left = mData.WorshipLeft;
        mLblWorship?.Text = WorshipLeftText + left;
        // Records the same state on the user as the red dot shows here: 1 while worships are left,
        // 0 once they are used up.
        GlobalModel.GetUser().SetExtIcon(RedDotSlot, left > 0 ? 1 : 0);
        mRedDot?.SetActive(left > 0);
    }

    void DrawCountdown()
    {
        if (mData == null) return;
        // LeftTiem comes from the last bracket reply, not from this record. From 1 second up a
        // knockout stage is pending and the label is hidden; a missing model compares as false, so
        // the countdown is drawn.
        if (mMatchMagicalModel?.LeftTiem >= 1)
        {
            mLblLeftTime?.Node.SetActive(false);
            return;
        }
        mLblLeftTime?.Node.SetActive(true);
        mLblLeftTime?.Text = CountdownPrefix + FormatCountdown(mData.lefttime);
        // Stopped first because each record draws anew; with 0 seconds the label shows the zero
        // time and no timer runs.
        mCountdown?.Stop();
        if (mData.lefttime >= 1) mCountdown?.Restart();
    }

    /// <summary>One second of the countdown; at zero it stops on the zero time.</summary>
    public void OnCountdown()
    {
        if (mData == null) return;
        // Written back to the record, so a redraw of the same record goes on from the time reached
        // instead of jumping back. From 1 it falls to 0, and the timer stops below.
        mData.lefttime = Math.Max(0, mData.lefttime - 1);
        mLblLeftTime?.Text = CountdownPrefix + FormatCountdown(mData.lefttime);
        if (mData.lefttime <= 0) mCountdown?.Stop();
    }

    /// <summary>Days without a leading zero, then hours, minutes and seconds of two digits: 1天01时01分01秒.</summary>
    public static string FormatCountdown(int t)
    {
        // Each unit is the total in that unit less what the larger ones hold. For 90061: 1 day, 25
        // - 24 = 1 hour, 1501 - 1500 = 1 minute, and a remainder of 1 second.
        int days = t / 86400, hours = t / 3600 - days * 24, minutes = t / 60 - t / 3600 * 60, seconds = t % 60;
        return days + "天" + Two(hours) + "时" + Two(minutes) + "分" + Two(seconds) + "秒";
    }

    static string Two(int n) => n <= 9 ? "0" + n : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void OnClickSign()
    {
        AudioManager.PlayButtonSound();
        // Status 0 or no record yet sends nothing.
        switch (mData?.sign_status)
        {
            case 1:
                mMatchMagicalModel?.DoMagicSginUpRequest();
                break;
            case 2:
                // The button is disabled once signed up, so this refresh of the recorded lineup is not offered in play.
                Alert.Show(RefreshAsk, "提示", Alert.YES | Alert.NO, null, detail =>
                {
                    // Any answer but yes leaves the recorded lineup alone.
                    if (detail == Alert.YES) mMatchMagicalModel?.DoReplaceMagicHeroRequest();
                });
                break;
        }
    }

    public void OnClickExplain()
    {
        AudioManager.GetInstance().PlaySound("icon_button");
        explain?.Node.SetActive(true);
    }

    public void OnClickWorship()
    {
        AudioManager.PlayButtonSound();
        if (mData == null) return;
        // With none left the popup stays closed and an alert says why, so no worship request
        // starts from here.
        if (mData.WorshipLeft < 1)
        {
            Alert.Show(WorshipUsedUp, "", Alert.YES, null, null);
            return;
        }
        mMatchMagicalWorshipPopup?.Node.SetActive(true);
        // The popup gets the same record object this page holds.
        mMatchMagicalWorshipPopup?.Data = mData;
    }

    public void OnClickReward()
    {
        AudioManager.GetInstance().PlaySound("icon_button");
        mMatchMagicReward?.Node.SetActive(true);
    }

    /// <summary>
    /// Takes the card's CHECK_HERO event and opens the champion's lineup; a figure with user id 0
    /// has no player to look up and opens nothing.
    /// </summary>
    public void OnClickHero(string type, object? data)
    {
        if (type != MatchMagicalEventType.CHECK_HERO || data is not ASObject figure) return;
        int userid = MatchFigures.UserId(figure);
        if (userid != 0) CheckFormationPopup.Show(userid, "", "");
    }

    protected override void OnDestroy()
    {
        // Stopped first, so no tick reaches the labels of a destroyed page.
        mCountdown?.Stop();
        btnExplain?.onClick.Remove(OnClickExplain);
        mBtnWorship?.onClick.Remove(OnClickWorship);
        mBtnReward?.onClick.Remove(OnClickReward);
        mBtnSign?.onClick.Remove(OnClickSign);
        base.OnDestroy();
    }
}
