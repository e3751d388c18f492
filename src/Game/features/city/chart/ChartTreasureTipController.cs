/*
 * Fills a fixed title and text once in Start, then is only shown and hidden: the handbook screen
 * activates its node, and both buttons deactivate it through OnHide.
 */
using Platform.UI;

namespace Game;

/// <summary>The handbook's treasure-sources panel: the ways a treasure is obtained, over a full-height background.</summary>
public class ChartTreasureTipController : Controller
{
    public const string Title = "宝物掉落";
    public const string Description =
        "[703200]1.参与夺宝或竞技场，有几率翻开3-5星的宝物或宝物碎片奖励。\n\n2.获得宝物的碎片后，可通过夺宝集齐其余碎片并合成完整宝物。\n\n" +
        "3.开启黄金或白银宝箱有几率获得随机宝物或宝物碎片。\n\n4.在神秘商店中，有几率发现宝物商品，可直接兑换。\n\n5.竞技场商店中可花费威望兑换宝物礼盒。";

    UIButton? mBack, mClose;

    protected override void Start()
    {
        var background = OndraHelper.GetSprite(this, "Background");
        var title = OndraHelper.GetLabel(this, "LabelTittle");
        var desc = OndraHelper.GetLabel(this, "LabelDesc");
        mBack = OndraHelper.GetButton(this, "BtnBack");
        mClose = OndraHelper.GetButton(this, "BtnClose");
        ScreenCover.Fit(background);
        title?.Text = Title;
        desc?.Text = Description;
        mBack?.onClick.Add(OnHide);
        mClose?.onClick.Add(OnHide);
        base.Start();
    }

    /// <summary>
    /// Deactivates the node without destroying it, so the handbook can show the same panel again
    /// with its texts and handlers in place.
    /// </summary>
    public void OnHide()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Null-conditional because a button may be absent, or Start may not have run before the
        // panel is destroyed.
        mBack?.onClick.Remove(OnHide);
        mClose?.onClick.Remove(OnHide);
        base.OnDestroy();
    }
}
