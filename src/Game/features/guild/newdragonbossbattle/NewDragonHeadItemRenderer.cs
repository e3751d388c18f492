/*
 * Shows one dragon as a hero item cell and reports a press on it. Start creates the item cell and
 * the blinking line, and CommitData fills them from the record. The record's select field drives
 * both sides: 1 shows the line, 0 lets a press go out through onTrigger.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>A summoned dragon's head (data: a <see cref="NewDragonBossData"/>): its hero as an item cell, with a
/// blinking frame while it is the dragon shown; a press picks a dragon not shown.</summary>
public class NewDragonHeadItemRenderer : UIScriptBehaviour
{
    const float BlinkSeconds = 0.8f;

    public UIGoodsItemRenderer? mItem;
    public Node? mLine;

    protected override void Start()
    {
        if (AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node) is { } cell)
        {
            cell.LocalPosition = Vector3.Zero;
            cell.LocalScale = Vector3.One;
            mItem = cell.GetComponent<UIGoodsItemRenderer>();
            OndraHelper.GetNode(cell, "Name")?.SetActive(false);
        }
        mLine = OndraHelper.GetNode(this, "Line");
        if (mLine != null)
        {
            // Hidden until a commit finds select at 1.
            mLine.SetActive(false);
            // The alpha runs to 0 in 0.8 seconds and back in another 0.8, a full blink of 1.6
            // seconds.
            var blink = TweenAlpha.Begin(mLine, BlinkSeconds, 0);
            blink.style = TweenStyle.PingPong;
        }
        mItem?.eventHandler = OnItem;
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not NewDragonBossData dragon) return;
        // The item cell draws resource records, so the dragon is wrapped as one hero whose id is
        // its draid.
        mItem?.Data = new ResourceValue { bid = ResourceType.HeroBid, id = dragon.draid, num = 1 }.ToValueByBID();
        mLine?.SetActive(dragon.select == 1);
    }

    void OnItem(string type, object? data)
    {
        // A press on the dragon already shown ends here, before the sound and the event.
        if (type != UIGoodsItemRenderer.ITEM_CLICK || Data is not NewDragonBossData { select: 0 } dragon) return;
        AudioManager.PlayButtonSound();
        onTrigger?.Invoke(NewDragonBossBattlEventType.CLICK_SELECT_ITEM, dragon);
    }
}
