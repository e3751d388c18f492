/*
 * Fills the rules page once, in Start, by pairing each entry of Rules with a title label and the
 * text label below it. Closing merely hides the node, so the sign-up page can show it again
 * without refilling.
 */
using Platform.UI;

namespace Game;

/// <summary>The rules page: the weekly schedule, sign-up, the match, cheering and worship, in fixed texts.</summary>
public class MatchMagicalExplain : UIAutoCommitBehaviour
{
    /// <summary>
    /// The position in this list decides the label: entry 0 goes to LabelDescTittle1, entry 4 to
    /// LabelDescTittle5. A sixth entry would also need longer label arrays, or Start would run past
    /// their end, and a matching label in the template.
    /// </summary>
    public static readonly (string Title, string Text)[] Rules =
    [
        ("1. 比赛时间", string.Join("\n",
            "[000000]*[ff0000][b]比武竞技大会从开服第二周开始，[/b][-]每周举行1届，正式比赛日为周6全天（单轮淘汰)",
            "     * 01:00 预选赛", "     * 10:00 16进8", "     * 12:00 8进4", "     * 14:00 半决赛", "     * 20:00 决赛")),
        ("2.报名规则", string.Join("\n", "*免费报名。", "*报名时间：每周日的00:00-次周五的24:00")),
        ("3.比武规则", string.Join("\n", "*比赛过程中会即时选取玩家当前的阵容属性。",
            "*报名玩家被分为16组进行预选赛，选出16名选手进入决赛，再经过4轮淘汰赛，最终决出总冠军。",
            "*16强以后的比赛可以用银币进行助威，助威成功后，可获得元宝奖金分红。", "*开服的第一周不举行比武大会。")),
        ("4.助威规则", string.Join("\n", "*助威场次从16强比赛开始，共能助威4次，十六强助威1次，八强助威1次，半决赛助威1次，决赛助威1次。",
            "*助威获得的奖金分红可在主界面的领奖中心领取。")),
        ("5.膜拜冠军", "*每天可以膜拜一次上届冠军玩家，每次膜拜都可以获得耐力值奖励。被膜拜的玩家可获得银币和元宝奖励。"),
    ];

    // Set in the template.
    public UIButton? btnClose;

    /// <summary>
    /// Filled in step with Rules; an element stays null when the template lacks that label, and Set
    /// then skips it.
    /// </summary>
    public readonly UILabel?[] mLblTittle = new UILabel?[5];
    public readonly UILabel?[] mLblDesc = new UILabel?[5];

    protected override void Start()
    {
        btnClose?.onClick.Add(OnClickClose);
        for (int i = 0; i < Rules.Length; i++)
        {
            mLblTittle[i] = OndraHelper.GetLabel(this, "Desc/LabelDescTittle" + (i + 1));
            mLblDesc[i] = OndraHelper.GetLabel(this, "Desc/LabelDescTittle" + (i + 1) + "/LabelDesc");
            Set(mLblTittle[i], Rules[i].Title);
            // The labels draw no bold: its tags would show as written.
            Set(mLblDesc[i], Rules[i].Text.Replace("[b]", "").Replace("[/b]", ""));
        }
        base.Start();
    }

    static void Set(UILabel? label, string text)
    {
        if (label == null) return;
        label.Text = text;
        label.MakePixelPerfect();
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        btnClose?.onClick.Remove(OnClickClose);
        base.OnDestroy();
    }
}
