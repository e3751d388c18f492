/*
 * Draws one heap and drives it through the states in its record's getDiamond field. CommitData
 * resets the outline and collider, then sets up the timed reveal of a dealt heap or the bubble and
 * countdown of the later states. The reveal ends in OnBubbleGone, which alone turns the collider
 * on, and OnClick then passes the record to eventHandler. While the heap is mined, OnTick counts
 * down in the record itself, so whoever else holds that record sees the time change.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One heap of a dig: the heap's picture by its grade with an outline, a bubble with the heap's diamonds and, while it
/// is mined, a countdown. A dealt heap shows its bubble for three seconds and then becomes clickable; a click reports
/// "click_battle_item" with the record.
/// </summary>
public class DiamondBattleBattleItemRenderer : UIItemRenderer
{
    public const string CLICK_BATTLE_ITEM = "click_battle_item";

    UISprite? mBg, mLine, mDesc, mGet;
    UILabel? mLblDesc;
    UIBoxCollider? mBoxColl;
    UIGoodsItemRenderer? mItemRender;
    /// <summary>
    /// True while OnTick is registered with the update manager; set and cleared beside each
    /// registration and removal.
    /// </summary>
    bool mCounting;

    public bool Clickable => mBoxColl?.Enabled == true;
    public string? CountdownText => mLblDesc?.Node.ActiveSelf == true ? mLblDesc.Text : null;
    public UISprite? Heap => mBg;
    public UISprite? Outline => mLine;

    protected override void Start()
    {
        mBg = OndraHelper.GetSprite(this, "Bg");
        mLine = OndraHelper.GetSprite(this, "Bg/Sprite");
        mDesc = OndraHelper.GetSprite(this, "Desc");
        mGet = OndraHelper.GetSprite(this, "Sprite");
        mLblDesc = OndraHelper.GetLabel(this, "LabelDesc");
        mBoxColl = Node.GetComponent<UIBoxCollider>();
        if (Node.GetComponent<UIButton>() is { } button) button.onClick.Add(OnClick);
        mGet?.Node.SetActive(false);
        if (mDesc != null) mItemRender = DiamondBattleViews.Goods(mDesc.Node, new Vector3(0, 40, 0), Vector3.One);
        // The bubble only shows what the heap holds; a tap on the heap is the heap's.
        mItemRender?.Node.GetComponent<UIBoxCollider>()?.Enabled = false;
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not DiamondBattleMineVal heap) return;
        mLine?.Node.SetActive(false);
        mBoxColl?.Enabled = false;
        var bubble = mDesc?.Node;
        if (heap.getDiamond == DiamondBattleMineVal.Dealt && bubble != null)
        {
            bubble.LocalScale = Vector3.Zero;
            // The bubble grows from 1.5 to 1.8, stays until the second delay at 4.8 and is gone at
            // 5.1, when OnBubbleGone runs. The delays sit on two nodes, the bubble and the item,
            // so that both can be pending together.
            UIDelayCall.Begin(bubble, 1.5f, () => TweenScale.Begin(bubble, 0.3f, Vector3.One));
            UIDelayCall.Begin(Node, 4.8f, () =>
            {
                TweenScale.Begin(bubble, 0.3f, Vector3.Zero).onFinished.Add(OnBubbleGone, oneShot: true);
            });
        }
        else
        {
            // Delays left from an earlier dealt state are switched off, or they would grow or
            // shrink the bubble over the new state.
            bubble?.GetComponent<UIDelayCall>()?.Enabled = false;
            Node.GetComponent<UIDelayCall>()?.Enabled = false;
        }
        if (mItemRender != null)
        {
            var record = DiamondBattleViews.Record(heap.sw);
            mItemRender.Node.SetActive(record != null);
            if (record != null) mItemRender.Data = record;
        }
        // The clamp is written back to the record: a grade of 1 becomes 2 and 7 becomes 4, so the
        // names run from "diamond2" to "diamond4".
        heap.qa = Math.Clamp(heap.qa, 2, 4);
        mBg?.SpriteName = "diamond" + heap.qa;
        mLine?.SpriteName = "diamond" + heap.qa + "_s";
        mGet?.Node.SetActive(false);
        mLblDesc?.Text = DiamondBattleTexts.Mining(heap.time);
        mLblDesc?.Node.SetActive(false);
        switch (heap.getDiamond)
        {
            case DiamondBattleMineVal.Mining:
                mLblDesc?.Node.SetActive(true);
                mGet?.Node.SetActive(true);
                bubble?.LocalScale = Vector3.One;
                // Removing the handler before adding it keeps a second commit of a mined heap from
                // counting twice per tick.
                StopCountdown();
                if (heap.time > 0)
                {
                    UpdateManager.GetInstance().AddTimerHandler(OnTick, 1, -1);
                    mCounting = true;
                }
                break;
            case DiamondBattleMineVal.Stopped:
                mLblDesc?.Node.SetActive(false);
                StopCountdown();
                break;
            case DiamondBattleMineVal.NotChosen:
                bubble?.LocalScale = Vector3.One;
                break;
        }
    }

    void OnBubbleGone()
    {
        // The record may have been replaced while the bubble was shrinking; only a heap that is
        // still dealt becomes clickable.
        if (mData is not DiamondBattleMineVal { getDiamond: DiamondBattleMineVal.Dealt }) return;
        mBoxColl?.Enabled = true;
        mLine?.Node.SetActive(true);
    }

    public void OnTick()
    {
        if (mData is not DiamondBattleMineVal heap) return;
        // With a time of 2 the ticks show 1 and 0; the third takes the record to -1, writes 0
        // again and stops.
        heap.time--;
        if (heap.time >= 0)
        {
            mLblDesc?.Text = DiamondBattleTexts.Mining(heap.time);
            return;
        }
        mLblDesc?.Text = DiamondBattleTexts.Mining(0);
        StopCountdown();
    }

    public bool Counting => mCounting;

    void StopCountdown()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(OnTick);
        mCounting = false;
    }

    public void OnClick()
    {
        if (eventHandler != null && mData != null) eventHandler(CLICK_BATTLE_ITEM, mData);
    }

    /// <summary>
    /// The update manager outlives the item and would go on calling OnTick on a destroyed one.
    /// </summary>
    protected override void OnDestroy() => StopCountdown();
}
