/*
 * Runs a round of the wheel in three steps. The plate is filled with one crystal by OnListEvent or
 * with a batch by OnStarChosen; OnClickStart sends the matching request and raises IsGambling; the
 * result handlers show the prize, empty the plate and lower the flag. Whether the round is a batch
 * rests on mSelectedStoneString alone, so the three selection fields must change together. The
 * model's observers stay registered from Start to OnDestroy, also while the view is hidden.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The crystal wheel laid over the crystal screen: one free crystal, or every free crystal of one star, goes on the
/// plate; Start spends it and the pointer turns to the prize the server picked, then the prize shows. Reports
/// "OPEN_TREASURE_STONE_STORE" and "CLOSE_STONE_GAMBLE" to the screen through <see cref="UIScriptBehaviour.onTrigger"/>.
/// Data: the shard count.
/// </summary>
public partial class TreasureStoneGamble : UIScriptBehaviour
{
    public const string TemplateName = "TreasureStoneGamble";
    public const string PrizeTemplate = "GambleRewardRender";
    public const string Gambling = "正在抽奖中";
    public const string EmptyPlate = "请先选择一个结晶";
    public const string NoStar = "没有该星数的结晶";
    public const string PackTitle = "[ffd800]恭喜你获得结晶礼包！是否打开？";
    /// <summary>The eight prize slots clockwise from the top.</summary>
    public static readonly string[] positions = ["0,180", "118,140", "166,14", "119,-109", "0,-144", "-119,-109", "-166,14", "-118,140"];
    /// <summary>
    /// A batch turns the pointer by 900 degrees, two and a half turns, whatever the result; a
    /// single spin computes its angle from the prize. Both take SpinTime.
    /// </summary>
    const float SpinTime = 1f, BatchTurn = -900, PrizeScale = 0.8f;

    ITreasureStoneModel? mModel;
    GlobalModel? mGlobalModel;
    BagModel? mBagModel;
    /// <summary>
    /// For a single crystal this is the player's own record, whose etid is sent; for a batch it
    /// only feeds the icon and the star lookup.
    /// </summary>
    TreasureStoneValue? mSelectedStone;
    string mSelectedStoneString = "";
    /// <summary>
    /// Zero for a single crystal or an empty plate; otherwise the batch's star, which the star
    /// popup offers again.
    /// </summary>
    int mSelectedStoneStar;
    UILabel? mValue;
    UILabel? mTips;
    Node? mBatch;
    Node? mPointer;
    Node? mPlateBackground;
    UITreasureStoneIconRenderer? mIcon;

    /// <summary>The crystal or batch on the plate (a batch: the made record standing for its crystals), or none.</summary>
    public TreasureStoneValue? SelectedStone => mSelectedStone;

    /// <summary>The batch's crystals' etids joined by "|"; empty for a single crystal.</summary>
    public string SelectedStoneString => mSelectedStoneString;

    public int SelectedStoneStar => mSelectedStoneStar;

    protected override void Start()
    {
        mValue = OndraHelper.GetLabel(this, "Top/Resource/Value");
        mBatch = OndraHelper.GetNode(this, "Top/Batch/Button");
        mTips = OndraHelper.GetLabel(this, "Center/Tips");
        mPointer = OndraHelper.GetNode(this, "Center/LuckPlate/Pointer");
        mPlateBackground = OndraHelper.GetNode(this, "Center/LuckPlate/Background");
        mIcon = OndraHelper.Get<UITreasureStoneIconRenderer>(this, "Center/LuckPlate/RollPlate/IconRender");
        mModel = (ITreasureStoneModel)ModelManager.GetModel("TreasureStoneModel");
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mBagModel = ModelManager.GetModel<BagModel>();
        mTips?.Text = ColorConfig.GreenString + "可放入结晶进行抽奖";
        mBatch?.SetActive(false);
        mIcon?.Node.SetActive(false);
        MakePrizes();
        mModel.AddObserver(TreasureStoneEventType.GAMBLE_STONE_SUCCEED, OnGambleSucceed);
        mModel.AddObserver(TreasureStoneEventType.GAMBLE_GEM_BATCH_SUCCEED, OnBatchSucceed);
        OndraHelper.GetButton(this, "Top/Stone")?.onClick.Add(OnClickStore);
        OndraHelper.GetButton(this, "Top/Back")?.onClick.Add(OnClickBack);
        OndraHelper.GetButton(this, "Center/Start")?.onClick.Add(OnClickStart);
        OndraHelper.GetButton(this, "Top/Batch/Button")?.onClick.Add(OnClickBatch);
        if (OndraHelper.GetNode(this, "Center/LuckPlate/RollPlate") is { } plate) UIEventListener.Get(plate).onClick = _ => OnClickPlate();
        base.Start();
    }

    /// <summary>
    /// Puts row k into slot k. The pointer goes by id, so the two agree only while row k has id k +
    /// 1: id 3 turns -(45 * 3 + 315) = -450 degrees, a quarter past the top, where slot index 2
    /// lies. Slots beyond the table's rows get no data.
    /// </summary>
    void MakePrizes()
    {
        var template = AssetManager.LoadAtModule(PrizeTemplate, ModuleName.TreasureStone);
        if (template == null || mPlateBackground == null) return;
        var rows = XmlModel.GetAll<XmlGemReward>();
        for (int k = 0; k < positions.Length; k++)
        {
            var go = template.Instantiate(mPlateBackground);
            var xy = positions[k].Split(',');
            // The invariant culture keeps the parsing independent of the device's language
            // settings.
            go.LocalPosition = new Vector3(float.Parse(xy[0], System.Globalization.CultureInfo.InvariantCulture),
                float.Parse(xy[1], System.Globalization.CultureInfo.InvariantCulture), 0);
            go.LocalScale = new Vector3(PrizeScale, PrizeScale, 1);
            if (k < rows.Count) go.GetComponent<UIGambleRewardRender>()?.Data = rows[k];
        }
    }

    /// <summary>
    /// Setting the model to null also makes a ShowPrize that the tween calls later stop before it
    /// touches the plate or the shard count.
    /// </summary>
    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(TreasureStoneEventType.GAMBLE_STONE_SUCCEED, OnGambleSucceed);
        mModel?.RemoveObserver(TreasureStoneEventType.GAMBLE_GEM_BATCH_SUCCEED, OnBatchSucceed);
        mModel = null;
        base.OnDestroy();
    }

    protected override void CommitData()
    {
        if (mData is int count) UpdateCuilian(count);
    }

    public void UpdateCuilian(int value) => mValue?.Text = "结晶碎片：" + value;

    /// <summary>
    /// The batch button is visible only while this list is open: it appears here, and OnListEvent
    /// or OnStarChosen hides it.
    /// </summary>
    void OnClickPlate()
    {
        if (mModel == null) return;
        AudioManager.PlayButtonSound();
        CommonListPopup.Show(mModel.GambleStoneList, OnListEvent, Node, "TreasureStoneGambleDetailItemRender", ModuleName.TreasureStone, "选择结晶");
        mBatch?.SetActive(true);
    }

    /// <summary>A row's button puts its crystal alone on the plate, in place of a batch; any event ends the list, and the batch button with it.</summary>
    void OnListEvent(string type, object? data)
    {
        if (type != CommonListPopup.OnClickClose && data is TreasureStoneValue stone)
        {
            mSelectedStone = stone;
            mSelectedStoneString = "";
            mSelectedStoneStar = 0;
            ShowPlate();
            mTips?.Node.SetActive(false);
        }
        mBatch?.SetActive(false);
    }

    /// <summary>
    /// Offers the star of the batch on the plate, or star 1 when the plate is empty or holds a
    /// single crystal.
    /// </summary>
    void OnClickBatch()
    {
        AudioManager.PlayButtonSound();
        int star = mSelectedStone != null && mSelectedStoneStar != 0 ? mSelectedStoneStar : 1;
        TreasureStoneGambleSelectedPopup.Show(star, OnStarChosen);
    }

    /// <summary>
    /// Replaces the plate's content with every free crystal of the chosen star. The crystal list is
    /// still open beneath the popup, so it is closed here.
    /// </summary>
    void OnStarChosen(string type, object? data)
    {
        if (type != TreasureStoneGambleSelectedPopup.OnClickConfirm || data is not int star || mModel == null) return;
        CommonListPopup.Hide();
        mSelectedStoneString = "";
        var batch = new List<TreasureStoneValue>();
        // A crystal without a table row compares as null and is left out.
        foreach (TreasureStoneValue stone in mModel.GambleStoneList)
            if (XmlModel.Get<XmlItemTreasureGem>(stone.item_id)?.quality == star) batch.Add(stone);
        if (batch.Count == 0)
        {
            EmptyThePlate();
            LabelAlert.Show(NoStar, null);
        }
        else
        {
            // Crystals with etids 11, 12 and 15 give "11|12|15", and the plate's record below gets
            // num 3.
            mSelectedStoneString = string.Join("|", batch.Select(s => s.etid));
            mSelectedStoneStar = star;
            var first = batch[0];
            // Takes its looks from the first crystal and its num from the batch. It has no etid
            // set, because the batch request sends the joined string instead.
            mSelectedStone = new TreasureStoneValue { item_id = first.item_id, major_type = first.major_type, position = first.position, num = batch.Count, isGamble = true };
            ShowPlate();
        }
        mTips?.Node.SetActive(false);
        mBatch?.SetActive(false);
    }

    /// <summary>
    /// Refuses while a round is running or the plate is empty, then sends the batch or the single
    /// request. The shards and the prize wait for the reply.
    /// </summary>
    void OnClickStart()
    {
        if (mModel == null) return;
        AudioManager.PlayButtonSound();
        if (mModel.IsGambling)
        {
            LabelAlert.Show(Gambling, null);
            return;
        }
        if (mSelectedStone == null)
        {
            LabelAlert.Show(EmptyPlate, null);
            return;
        }
        if (mSelectedStoneString.Length > 0)
        {
            int star = XmlModel.Get<XmlItemTreasureGem>(mSelectedStone.item_id)?.quality ?? 0;
            mModel.DoGambleGemBatch(new ASObject { ["star"] = star, ["istr"] = mSelectedStoneString });
            // The batch turns at once, as its angle is fixed. A single spin turns only in
            // OnGambleSucceed, once the prize is known.
            Turn(BatchTurn);
        }
        else mModel.DoGambleStone(new ASObject { ["etid"] = mSelectedStone.etid });
        // Blocks another Start until a result handler lowers it or the crystal screen is
        // destroyed.
        mModel.IsGambling = true;
    }

    /// <summary>
    /// Starts from 0 each time, so the target counts from the top and not from where the last spin
    /// stopped. Returns null without a pointer, and OnGambleSucceed then shows the prize
    /// immediately.
    /// </summary>
    TweenRotation? Turn(float to)
    {
        if (mPointer == null) return null;
        mPointer.LocalRotation = 0;
        var tween = TweenRotation.Begin(mPointer, SpinTime, to);
        tween.from = 0;
        tween.method = EaseMethod.EaseOut;
        return tween;
    }

    void ShowPlate()
    {
        mIcon?.Node.SetActive(true);
        mIcon?.Data = mSelectedStone;
    }

    /// <summary>
    /// Clears all three selection fields together; a leftover string would make the next single
    /// crystal go out as a batch.
    /// </summary>
    void EmptyThePlate()
    {
        mSelectedStone = null;
        mSelectedStoneStar = 0;
        mSelectedStoneString = "";
        mIcon?.Node.SetActive(false);
    }

    /// <summary>
    /// The screen only hides this view, so the plate is emptied and the hint restored here for the
    /// next opening.
    /// </summary>
    void OnClickBack()
    {
        AudioManager.PlayButtonSound();
        EmptyThePlate();
        mTips?.Node.SetActive(true);
        onTrigger?.Invoke(TreasureStoneEventType.CLOSE_STONE_GAMBLE, null);
    }

    /// <summary>
    /// Unlike Back, this leaves the plate as it is, so the chosen crystal is still there when the
    /// store closes.
    /// </summary>
    void OnClickStore()
    {
        AudioManager.PlayButtonSound();
        onTrigger?.Invoke(TreasureStoneEventType.OPEN_TREASURE_STONE_STORE, null);
    }
}
