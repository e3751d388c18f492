using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One battle-report mail with its replay button, or the load-more row at the list's end (<c>moreType</c>
/// not 0). The peach-plot battle reports use it too: it knows only its own record. Texts come from the server and
/// other players and are drawn literally.</summary>
public class CopperMailItemRenderer : UIItemRenderer
{
    public const string TemplateName = "CopperMailItemRenderer";
    public const string CLICK_BATTLE_KEY = "ClickBattleKey";

    public Node? mMail, mMoreType;
    public UILabel? mInfoLabel, mDesLabel, mDayLabel;
    public UIButton? mLookBtn;

    protected override void Start()
    {
        mMail = OndraHelper.GetNode(this, "Mail");
        mInfoLabel = OndraHelper.GetLabel(this, "Mail/InfoLabel");
        mDesLabel = OndraHelper.GetLabel(this, "Mail/DesLabel");
        mDayLabel = OndraHelper.GetLabel(this, "Mail/DayLabel");
        mLookBtn = OndraHelper.GetButton(this, "Mail/LookBtn");
        mMoreType = OndraHelper.GetNode(this, "MoreType");
        mMail?.SetActive(false);
        mLookBtn?.Node.SetActive(false);
        mMoreType?.SetActive(false);
        mLookBtn?.onClick.Add(OnClick);
        Node.GetComponent<UIButton>()?.onClick.Add(OnClick);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not CopperMailVO mail) return;
        bool more = mail.moreType != 0;
        mMoreType?.SetActive(more);
        mMail?.SetActive(!more);
        mInfoLabel?.Text = UILabel.Escape(mail.text ?? "");
        mDesLabel?.Text = UILabel.Escape(mail.mtitle ?? "");
        mDayLabel?.Text = UILabel.Escape(mail.time_str ?? "");
        mLookBtn?.Node.SetActive(!string.IsNullOrEmpty(mail.battle_key));
    }

    public void OnClick()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(CLICK_BATTLE_KEY, Data);
    }
}
