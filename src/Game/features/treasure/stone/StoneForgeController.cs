/*
 * Runs the smelting view, where the stones held by the three slot parts are the current choice and
 * the model holds the quality. Start calls Build once to find the nodes, wire the clicks,
 * subscribe to results and set the first quality. Put fills a slot, either from the list popup or
 * from auto-fill, and both draw on Candidates. The forge buttons only send requests; OnForgeResult
 * later shows the outcome and clears the slots through SetQuality. Most handlers use the model
 * without a null check, so they need Build to have run and OnDestroy not yet.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Smelting: three stones of the chosen quality in the three slots (by hand or auto-filled from the end of the
/// candidates), the compose effect, then (31,8); or the whole bag's stones of that quality at once (31,9) after a
/// confirmation. The server decides the new stone; its first result opens the result card and the slots empty.
/// The quality lives in the model, but a new view starts at quality 2.
/// </summary>
public partial class StoneForgeController : UIScriptBehaviour
{
    public const string QualityPopupTemplate = "StoneQuality2Popup";
    public const string FillAll = "请填满3个需要熔炼的符石", NoCandidate = "没有可熔炼的符石!";
    public const string Rules = "1.放入3个同品质符石可熔炼出1个更高品质符石。\n2.符石最高等级为6级，6级符石熔炼最多获得6级符石。但6级符石熔炼后的新符石属性条数最少为2条，材料符石属性条数越多熔炼后更容易获得更多的属性条数。";
    /// <summary>
    /// Alpha for the icon of an empty slot, nearly invisible but not zero; Put raises it to 1.
    /// </summary>
    public const float EmptyAlpha = 0.005f;
    /// <summary>
    /// Also the offset of the quality popup's list: its entry 0 stands for quality 2.
    /// </summary>
    const int FirstQuality = 2;

    /// <summary>
    /// Indexed by the quality itself, so the empty entry 0 is a filler that keeps quality 1 at
    /// index 1.
    /// </summary>
    static readonly string[] QualityNames = ["", "一星符石", "二星符石", "三星符石", "四星符石", "五星符石", "六星符石"];

    /// <summary>
    /// Slot n sits at index n - 1. An entry stays null when its node or component is missing, and a
    /// part's value is the stone in that slot.
    /// </summary>
    readonly UIStonePart?[] mParts = new UIStonePart?[3];
    readonly UILabel?[] mLabels = new UILabel?[3];
    UILabel? mQualityLabel;
    StoneModel? mModel;
    /// <summary>
    /// Number of the slot clicked last, 1 to 3, or 0 when the node's name gave no number;
    /// OnListEvent reads it when a stone is picked.
    /// </summary>
    int mCurSlot;
    UIStoneFilterPopup? mQualityPopup;
    UIStoneListPopup? mListPopup;
    bool mBuilt;

    public IReadOnlyList<UIStonePart?> Parts => mParts;
    public IReadOnlyList<UILabel?> AttributeLabels => mLabels;
    public UIStoneListPopup? ListPopup => PopupInstance.Live(mListPopup);
    public UIStoneFilterPopup? QualityPopup => PopupInstance.Live(mQualityPopup);

    /// <summary>The name of a stone quality ("二星符石"); empty outside 1 to 6.</summary>
    public static string QualityName(int quality) => quality >= 1 && quality < QualityNames.Length ? QualityNames[quality] : "";

    /// <summary>Where slot <paramref name="slot"/> (1 to 3) stands for a stone of the slot type <paramref name="minorType"/>.</summary>
    public static Vector3 SlotPosition(int minorType, int slot)
    {
        // Gives the place of slot 1, from which the other two are offset. A type outside 1 to 6,
        // such as the 0 Put passes for a stone without a row, starts from the origin.
        var (x, y) = minorType switch
        {
            1 => (20, 172), 2 => (20, 182), 3 => (20, 160), 4 => (19, 170), 5 => (19, 160), 6 => (19, 182),
            _ => (0, 0),
        };
        // For type 1, slot 1 is at (20, 172), slot 2 at (160, -72) and slot 3 at (-120, -72).
        return slot switch
        {
            2 => new Vector3(x + 140, y - 244, 0),
            3 => new Vector3(x - 140, y - 244, 0),
            _ => new Vector3(x, y, 0),
        };
    }

    protected override void Start()
    {
        Build();
        base.Start();
    }

    void Build()
    {
        // The flag is set before the work, so a second call cannot add the button handlers and
        // observers twice.
        if (mBuilt) return;
        mBuilt = true;
        mModel = ModelManager.GetModel<StoneModel>();
        for (int i = 0; i < 3; i++)
        {
            // The nodes are named Stone1 to Stone3, and OnClickSlot reads the number back out of
            // the name, so renaming them breaks slot selection.
            var node = OndraHelper.GetNode(this, "Stones/Stone" + (i + 1));
            mParts[i] = node?.GetComponent<UIStonePart>();
            if (mParts[i]?.icon is { } icon) icon.Alpha = EmptyAlpha;
            if (node != null) UIEventListener.Get(node).onClick = OnClickSlot;
            mLabels[i] = OndraHelper.GetLabel(this, "Attributes/Label" + (i + 1));
        }
        mQualityLabel = OndraHelper.GetLabel(this, "Quality/Label");
        OndraHelper.GetButton(this, "Forge")?.onClick.Add(OnClickForge);
        OndraHelper.GetButton(this, "MultiForge")?.onClick.Add(OnClickMultiForge);
        OndraHelper.GetButton(this, "AutoPut")?.onClick.Add(OnClickAutoPut);
        OndraHelper.GetButton(this, "Quality")?.onClick.Add(OnClickQuality);
        OndraHelper.GetButton(this, "Description")?.onClick.Add(() => ExplainPopup.Show(Rules));
        // Both kinds of smelting end in the same handler; OnDestroy must remove the same two
        // pairs.
        mModel.AddObserver(StoneEventType.FORGE_SUCCEED, OnForgeResult);
        mModel.AddObserver(StoneEventType.MULTI_FORGE_SUCCEED, OnForgeResult);
        // Comes last because it writes to the parts, labels and model found above. It also
        // overwrites a quality the model still holds from before.
        SetQuality(FirstQuality);
    }

    /// <summary>Applies the model's quality again, which empties the slots.</summary>
    public void CheckDefault()
    {
        if (mModel != null) SetQuality(mModel.ForgeQuality);
    }

    /// <summary>
    /// Empties all three slots along with the change, since the stones in them were picked for the
    /// previous quality. Calling it with the same quality is how CheckDefault clears the slots.
    /// </summary>
    public void SetQuality(int quality)
    {
        for (int i = 0; i < 3; i++)
        {
            if (mParts[i] is { } part)
            {
                part.value = null;
                if (part.icon != null) part.icon.Alpha = EmptyAlpha;
                ShowAddMark(part, true);
            }
            mLabels[i]?.Node.SetActive(false);
        }
        if (mQualityLabel != null)
        {
            mQualityLabel.Text = QualityName(quality) + StoneFilterView.Arrow;
            mQualityLabel.Color = ColorConfig.GetColor(quality);
        }
        mModel!.ForgeQuality = quality;
    }

    public void OnClickQuality()
    {
        if (QualityPopup == null)
        {
            mQualityPopup = AssetManager.LoadAtModule(QualityPopupTemplate, ModuleName.Stone)?.Instantiate(Node)?.GetComponent<UIStoneFilterPopup>();
            if (mQualityPopup == null) return;
            // Picking the quality already in use is ignored, so the stones in the slots stay where
            // they are.
            mQualityPopup.onTrigger = (_, n) => { if (n is int q && q != mModel!.ForgeQuality) SetQuality(q); };
        }
        // The popup takes a zero-based index, quality 5 giving 3, but reports back the quality
        // itself, so the handler above adds no offset.
        mQualityPopup!.Data = mModel!.ForgeQuality - FirstQuality;
        mQualityPopup.Node.SetActive(true);
    }

    /// <summary>The bag stones of the current quality that no slot holds, in the model's order.</summary>
    public ListCollection Candidates()
    {
        // Collects the ids of the stones already placed, so that one stone is not offered for a
        // second slot.
        var used = new List<int>();
        foreach (var part in mParts)
            if (part?.value is { } stone) used.Add(stone.etid);
        return mModel!.GetSmeltStones(used, mModel.ForgeQuality, false);
    }

    void OnClickSlot(Node slot)
    {
        // "Stone2" becomes "2" and then 2; a name without a number gives 0.
        mCurSlot = RuleText.TryInt(slot.Name.Replace("Stone", ""), out int n) ? n : 0;
        if (ListPopup == null)
        {
            mListPopup = AssetManager.LoadAtModule(UIStoneListPopup.TemplateName, ModuleName.Stone)?.Instantiate(Node.Parent ?? Node)?.GetComponent<UIStoneListPopup>();
            if (mListPopup == null) return;
            mListPopup.type = UIStoneListPopup.Type.Stone2;
            mListPopup.onTrigger = OnListEvent;
        }
        // Set on each click, because the slots or the quality may have changed since the list was
        // last filled.
        mListPopup!.Data = Candidates();
        mListPopup.InvalidNow();
    }

    void OnListEvent(string type, object? data)
    {
        switch (type)
        {
            case StoneEventType.CLOSE_POPUP: CloseListPopup(); break;
            // A slot number other than 1 or 2, the fallback 0 included, goes to slot 3, which
            // keeps the index in Put within range.
            case StoneEventType.PUT_ON_STONE when data is StoneValue stone: Put(mCurSlot is 1 or 2 ? mCurSlot : 3, stone); break;
        }
    }

    void CloseListPopup()
    {
        if (ListPopup is { } popup) popup.Node.Destroy();
        mListPopup = null;
    }

    // The empty slot's plus would show through the stone's picture.
    static void ShowAddMark(UIStonePart part, bool empty) => part.Node.Find("Tip")?.SetActive(empty);

    /// <summary>Places a stone into slot <paramref name="n"/> (1 to 3) and writes its lines beside it.</summary>
    public void Put(int n, StoneValue stone)
    {
        var part = mParts[n - 1];
        var row = XmlModel.Get<XmlFushi>(stone.item_id);
        if (part != null)
        {
            part.value = stone;
            if (part.icon != null)
            {
                part.icon.Alpha = 1;
                part.icon.SpriteName = row?.head_icon ?? "";
            }
            part.Node.LocalPosition = SlotPosition(row?.minor_type ?? 0, n);
            ShowAddMark(part, false);
        }
        // Reached from auto-fill too, where it does nothing if no list is open.
        CloseListPopup();
        if (mLabels[n - 1] is not { } label) return;
        label.Text = row == null ? "" : AttributeLines(stone, row, false);
        label.Node.SetActive(true);
        label.MakePixelPerfect();
        // The background is the first direct child with a sprite. It is sized from the label, so
        // this must follow the new text: a label of 100 by 40 gets a background of 120 by 60.
        if (label.Node.Children.Select(c => c.GetComponent<UISprite>()).FirstOrDefault(s => s != null) is { } background)
        {
            background.Width = label.Width + 20;
            background.Height = label.Height + 20;
        }
    }

    /// <summary>
    /// Takes the candidates once and removes each stone as it is placed, so none is used twice.
    /// With slot 2 filled and candidates A, B, C, slot 1 gets C and slot 3 gets B. Too few
    /// candidates leave slots empty, and OnClickForge then refuses.
    /// </summary>
    public void OnClickAutoPut()
    {
        var candidates = Candidates().OfType<StoneValue>().ToList();
        if (candidates.Count == 0)
        {
            LabelAlert.Show(NoCandidate, null);
            return;
        }
        for (int n = 1; n <= 3 && candidates.Count > 0; n++)
        {
            if (mParts[n - 1]?.value != null) continue;
            var last = candidates[^1];
            candidates.RemoveAt(candidates.Count - 1);
            Put(n, last);
        }
    }

    public void OnClickForge()
    {
        // A missing part counts as empty too, which is what allows the unchecked reads of part and
        // value below.
        if (mParts.Any(p => p?.value == null))
        {
            LabelAlert.Show(FillAll, null);
            return;
        }
        // The ids are copied before the effect starts, so the request names the stones chosen at
        // the click even if the slots change meanwhile.
        var tids = mParts.Select(p => p!.value!.etid).ToArray();
        SnatchTreasureComposeEffectController.Show(3, _ => mModel?.DoSmeltStone(tids[0], tids[1], tids[2]), Node);
        SnatchTreasureComposeEffectController.GetInstance()?.LocalPosition = new Vector3(0, -540, 0);
    }

    public void OnClickMultiForge()
    {
        // Read once, so the question and the request after it name the same quality.
        int quality = mModel!.ForgeQuality;
        Alert.Show("是否批量熔炼背包中所有" + QualityName(quality) + "？\n最多可熔炼30个。", "", Alert.YES | Alert.NO, null, detail =>
        {
            if (detail == Alert.YES) mModel?.DoMultiSmeltStone(quality);
        });
    }

    void OnForgeResult(object? data)
    {
        // Only the first stone gets a card, even after a bulk smelt. Without a stone list no card
        // opens, but the slots are still emptied.
        if (data is List<StoneValue> { Count: > 0 } stones) StoneRewardPopup.Show(stones[0]);
        CheckDefault();
    }

    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(StoneEventType.FORGE_SUCCEED, OnForgeResult);
        mModel?.RemoveObserver(StoneEventType.MULTI_FORGE_SUCCEED, OnForgeResult);
        // Cleared so that an effect callback or a dialog answer arriving later finds no model and
        // sends nothing.
        mModel = null;
        base.OnDestroy();
    }
}
