/*
 * Paints a picture from the data handed to it and turns taps on empty slots into requests. Start
 * collects the sprites and wires the clicks; CommitData then repaints and caches the player's
 * puzzle item in mItem. OnClickTips reads that cached item, so a tap before any commit counts as
 * having no pieces. A tap only raises INSERT_PUZZLE through onTrigger; the picture changes when
 * new data is committed.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.Templates;
using Platform.UI;

namespace Game;

/// <summary>
/// The city boss's treasure picture of twelve pieces (data: a <see cref="CityBossPuzzleValue"/>): the pieces in place,
/// the empty slots, the completed picture's treasure and the player's count of puzzle pieces. Tapping an empty slot
/// asks the owner, through <see cref="UIScriptBehaviour.onTrigger"/>, to put a piece there.
/// </summary>
public class CityBossPuzzle : UIScriptBehaviour
{
    public const int Pieces = 12;
    public const string EffectTemplate = "CityBossPuzzleEffect";
    public const string NotEnough = "宝藏拼图碎片数量不足!";
    const string SlotPrefix = "Part";

    readonly List<UISprite> mParts = [];
    readonly List<UISprite> mTips = [];
    UILabel? mHaveNum;
    UIGoodsItemRenderer? mReward;
    Template? mEffect;
    DirectValue? mItem;

    public IReadOnlyList<UISprite> Parts => mParts;
    public IReadOnlyList<UISprite> Tips => mTips;
    public UILabel? HaveNum => mHaveNum;
    public UIGoodsItemRenderer? Reward => mReward;

    protected override void Start()
    {
        // Position in the two lists is what ties a sprite to its piece: CommitData and ShowEffect
        // use the piece number minus one as the index, so the child order under these nodes must
        // follow the numbering.
        OndraHelper.GetNode(this, "Parts")?.GetComponentsInChildren(mParts, true);
        OndraHelper.GetNode(this, "Tips")?.GetComponentsInChildren(mTips, true);
        mHaveNum = OndraHelper.GetLabel(this, "HaveNum");
        mReward = OndraHelper.Get<UIGoodsItemRenderer>(this, "GoodsItemRenderer");
        mReward?.eventHandler = OnClickReward;
        foreach (var tip in mTips) UIEventListener.Get(tip.Node).onClick = OnClickTips;
        OndraHelper.GetButton(this, "Close")?.onClick.Add(OnClickClose);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not CityBossPuzzleValue puzzle) return;
        var placed = puzzle.pintu ?? [];
        // Only an empty list resets the picture. The loop below just turns pieces on, adding to
        // what is already shown.
        if (placed.Count == 0)
        {
            foreach (var part in mParts) part.Node.SetActive(false);
            foreach (var tip in mTips) tip.Node.SetActive(true);
        }
        foreach (var n in placed)
        {
            // Numbers count from 1: piece 3 shows mParts[2] and hides mTips[2]. A 0, or a 13 with
            // twelve parts, is skipped.
            if (n < 1 || n - 1 >= mParts.Count) continue;
            mParts[n - 1].Node.SetActive(true);
            if (n - 1 < mTips.Count) mTips[n - 1].Node.SetActive(false);
        }
        mReward?.Data = puzzle.reward?.ToValue();
        // Kept for OnClickTips, which checks its num and sends its etid.
        mItem = ModelManager.GetModel<GlobalModel>().GetDirectByID(CityBossModel.PuzzleItem);
        mHaveNum?.Text = "拥有     X" + (mItem?.num ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The slot's piece number follows "Part" in its name; a slot named otherwise asks nothing.</summary>
    public void OnClickTips(Node slot)
    {
        if (mItem is not { num: > 0 } item)
        {
            StateHooks.Alerts.ShowToast(NotEnough);
            return;
        }
        if (SlotNumber(slot.Name) is not { } index)
        {
            Logger.Log("拼图格子名称有误: " + slot.Name, false);
            return;
        }
        onTrigger?.Invoke(CityBossEventType.INSERT_PUZZLE, new ASObject { ["tid"] = item.etid, ["index"] = index });
    }

    /// <summary>
    /// NumberStyles.None takes bare digits only: "Part7" gives 7, while "Part", "Part-1" and "Part
    /// 7" give null. The range is not checked here.
    /// </summary>
    public static int? SlotNumber(string name) =>
        name.StartsWith(SlotPrefix, StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(SlotPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;

    public void OnClickReward(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK) UIGoodsItemRenderer.ShowItem(data);
    }

    public void OnClickClose() => Node.SetActive(false);

    /// <summary>The piece effect over piece <paramref name="index"/> (1 to 12).</summary>
    public void ShowEffect(int index)
    {
        if (index < 1 || index > mParts.Count) return;
        // The template is loaded on first use and kept; a load that returned null is tried again
        // at the next call.
        mEffect ??= AssetManager.LoadAtModule(EffectTemplate, CityBossController.Module);
        if (mEffect?.Instantiate(mParts[index - 1].Node) is { } effect) effect.LocalPosition = new Vector3(7, 10, 0);
    }
}
