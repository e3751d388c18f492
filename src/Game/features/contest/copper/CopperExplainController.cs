/*
 * Fills in the rules text and binds the close button once in Start; closing merely hides the node,
 * so CopperController can show the same panel again with its text in place.
 */
using Platform.UI;

namespace Game;

/// <summary>The orchard's rules, over the screen until closed.</summary>
public class CopperExplainController : UIScriptBehaviour
{
    public const string Text = "1.成功击败蟠桃园的占领者可抢夺占该蟠桃园。\n\n2.占领蟠桃园后可根据占领时间获得大量银币奖励，越高级的蟠桃园收益越高。\n\n3.每位玩家可同时占领2座蟠桃园，分别为普通区域或高级区域中的任意1座蟠桃园，元宝区域中的1座蟠桃园。\n\n4.占领蟠桃园需要消耗5点耐力。占领元宝区域中的蟠桃园需要额外消耗250元宝。";

    protected override void Start()
    {
        OndraHelper.GetButton(this, "BtnClose")?.onClick.Add(OnClickClose);
        OndraHelper.GetLabel(this, "Desc/LabelDesc")?.Text = Text;
        base.Start();
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }
}
