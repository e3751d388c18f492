using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The qi-orb master popup ("真气大师") for the orbs worn at one lineup position: a toggle per suit present (at most
/// four, in the order the suits first appear), the selected suit's pieces as worn (a piece worn only in its
/// higher-quality form shows that orb; a missing one greyed at level 0), and the current and next master levels
/// with their bonuses. One popup at a time; "Background/Close" closes it.
/// </summary>
public class FormationGenuineMasterPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "FormationGenuineMasterPopup", CellTemplate = "HeroGenuineSuitItemRender";
    const int MaxSuits = 4;

    static FormationGenuineMasterPopup? mInstance;

    List<GenuineValue> mList = [];
    readonly Dictionary<int, Dictionary<int, GenuineValue>> mDictGenuineSuits = [];
    readonly ListCollection mListCollection = new();
    UIListLayoutTiled? mListContent;
    readonly UIToggle?[] mToggles = new UIToggle?[MaxSuits];
    readonly UILabel?[] mLblsToggle = new UILabel?[MaxSuits];
    UIHeroGenuineSuitAttributeItemRenderer? mNowSuitRender, mNewSuitRender;
    bool mIsInit;

    public static FormationGenuineMasterPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>The pieces of the selected suit, in the suit's order.</summary>
    public ListCollection Pieces => mListCollection;

    /// <summary>Opens the popup for the orbs worn at one position; an open one takes the new list.</summary>
    public static FormationGenuineMasterPopup? Show(List<GenuineValue> list)
    {
        if (Instance == null)
        {
            var node = AssetManager.LoadAtModule(TemplateName, ModuleName.Formation)?.Instantiate();
            mInstance = node?.GetComponent<FormationGenuineMasterPopup>();
            if (mInstance == null)
            {
                node?.Destroy();
                return null;
            }
            PopupManager.AddPopup(node, true, true, null);
        }
        mInstance!.mList = list;
        mInstance.InvalidNow();
        return mInstance;
    }

    protected override void Start()
    {
        Bind();
        OndraHelper.GetButton(this, "Background/Close")?.onClick.Add(OnClickClose);
        base.Start();
    }

    // Show redraws at once, before the first frame.
    void Bind()
    {
        if (mListContent != null) return;
        for (var i = 0; i < MaxSuits; i++)
        {
            mToggles[i] = OndraHelper.Get<UIToggle>(this, "Top/Toggles/Toggle" + (i + 1));
            mLblsToggle[i] = OndraHelper.GetLabel(this, "Top/Toggles/Toggle" + (i + 1) + "/Label");
            mToggles[i]?.onChange.Add(OnToggleChange);
        }
        mNowSuitRender = OndraHelper.Get<UIHeroGenuineSuitAttributeItemRenderer>(this, "Bottom/NowSuitRender");
        mNewSuitRender = OndraHelper.Get<UIHeroGenuineSuitAttributeItemRenderer>(this, "Bottom/NewSuitRender");
        mListContent = OndraHelper.Get<UIListLayoutTiled>(this, "Pieces/Layout");
        if (mListContent != null) mListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(CellTemplate, ModuleName.Formation)?.Instantiate(), grid: true, top: 6);
    }

    protected override void CommitData()
    {
        Bind();
        var order = Group();
        for (var i = 0; i < MaxSuits; i++)
        {
            var shown = i < order.Count;
            mToggles[i]?.Node.SetActive(shown);
            if (!shown) continue;
            mToggles[i]!.Node.Name = order[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            mLblsToggle[i]?.Text = UILabel.Escape(XmlModel.Get<XmlZhenqiSuit>(order[i])?.name ?? "");
        }
        if (order.Count > 0 && !mToggles.Take(order.Count).Any(t => t?.value == true)) mToggles[0]!.value = true;
        mIsInit = true;
        SelectSuit();
    }

    // The worn orbs by suit; a second orb of the same id in a suit is left out. Gives the suits in first-seen order.
    List<int> Group()
    {
        mDictGenuineSuits.Clear();
        var order = new List<int>();
        foreach (var orb in mList)
        {
            if (XmlModel.Get<XmlZhenqi>(orb.item_id) is not { suit: > 0 } row) continue;
            if (!mDictGenuineSuits.TryGetValue(row.suit, out var pieces))
            {
                mDictGenuineSuits[row.suit] = pieces = [];
                order.Add(row.suit);
            }
            pieces.TryAdd(orb.item_id, orb);
        }
        return order.Count > MaxSuits ? order.GetRange(0, MaxSuits) : order;
    }

    void OnToggleChange()
    {
        if (mIsInit) SelectSuit();
    }

    void SelectSuit()
    {
        var on = mToggles.FirstOrDefault(t => t != null && t.Node.ActiveSelf && t.value);
        if (on == null || !int.TryParse(on.Node.Name, out var suitId) || suitId <= 0) return;
        mListCollection.Clear();
        var worn = mDictGenuineSuits.GetValueOrDefault(suitId) ?? [];
        foreach (var text in (XmlModel.Get<XmlZhenqiSuit>(suitId)?.include ?? "").Split(','))
        {
            if (!RuleText.TryInt(text, out var id)) continue;
            var higher = XmlModel.Get<XmlZhenqi>(id)?.quality_up ?? 0;
            mListCollection.Add(worn.GetValueOrDefault(id) ?? (higher > 0 ? worn.GetValueOrDefault(higher) : null)
                ?? new GenuineValue { item_id = id, level = 0, hpos = 0 });
        }
        mNowSuitRender?.Data = mListCollection;
        mNewSuitRender?.Data = mListCollection;
        if (mListContent != null) mListContent.DataProvider = mListCollection;
        mNowSuitRender?.InvalidNow();
        mNewSuitRender?.InvalidNow();
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Node.Destroy();
    }
}
