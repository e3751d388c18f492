/*
 * Shows the challenge's rules as fixed text. Start writes them once and the screen's explain
 * button only activates the node, so the page needs no data.
 */
using Platform.UI;

namespace Game;

/// <summary>The prison's rules page; its close button hides it.</summary>
public class HellBattleExplain : UIScriptBehaviour
{
    /// <summary>
    /// Plain text with a blank line between rules. The revives, ranks and VIP levels named here are
    /// not read from any table, so a changed rule has to be rewritten here as well.
    /// </summary>
    public static readonly string Rules = string.Join("\n\n",
        "1.每天00：00过后将会恢复1次挑战次数，每次开始挑战可获得3次复活机会。",
        "2.闯关失败会消耗1次复活机会，当复活机会用完后，将不能继续闯关，可点击【重置】按钮结束当前闯关。",
        "3.闯关中也可使用重置功能，强制结束本次挑战，返回到入口。",
        "4.每个关卡设有三种难度，闯过越高难度能获得越多的星星。",
        "5.总累计获得的星星越多，每闯过五关，将能够获得越多的奖励。",
        "6.每闯过三关，玩家可使用获得的星星来兑换属性百分比加成。",
        "7.当日最高闯关数全服排名前20位的玩家在次日0点可获得丰厚的奖励；而没有进入前20名的玩家则会在明天的闯关中根据今日的累计星星数获得相应的初始属性加成。",
        "8.玩家达到vip4每日可购买1次挑战次数；玩家达到vip8每日可购买2次挑战次数。");

    protected override void Start()
    {
        HellViews.Text(OndraHelper.GetLabel(this, "Desc/LabelDesc"), Rules);
        OndraHelper.GetButton(this, "BtnClose")?.onClick.Add(OnClickClose);
        base.Start();
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }
}
