/*
 * Opens the picker for one of three modes and builds its list. Each Show overload goes through
 * Open, which reuses or creates the single instance and stores mode, target, handler and a copy of
 * the earlier selection. Fill then makes one row per candidate, ticks those already selected,
 * installs the mode's cell template and updates tips and totals. On a first opening Start wires
 * the controls and does the filling; once mIsInit is set, Show refills directly. The rows and
 * mSelectItems are afterwards changed by the cells' events.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The shared material picker: lists the candidates for one target (treasures, heroes or crystals),
/// lets the player tick them up to a limit, sums the experience they give and hands the chosen
/// records to the opener's handler on confirm. Back or <see cref="Hide"/> hand nothing back; the
/// caller's list is copied, never changed.
/// </summary>
public partial class StrengthenMaterialPopup : DisableBehaviour
{
    /// <summary>
    /// The mode decides the candidates, the row type, the cell template, the tips and the limit:
    /// MaxStones for crystals, MaxMaterials for the other two.
    /// </summary>
    public enum EType { Treasure = 0, Hero = 1, TreasureStone = 2 }

    public const string TemplateName = "StrengthenMaterialPopup";
    public const string Change = "Change";
    public const string LimitReached = "选择数量已达上限";
    public const int MaxMaterials = 10;
    public const int MaxStones = 5;

    static StrengthenMaterialPopup? mInstance;

    public UILabel? title;
    public UIPanel? listPanel;
    public UIListContent? listContent;
    public UILabel? selectedCount;
    public UILabel? expCount;
    public UIButton? confirm;
    public UIButton? back;

    public EventHandler? Handler;
    EType mType;
    object? mData;
    /// <summary>
    /// Holds the records themselves, not the rows, so the selection can be handed out and matched
    /// against a newly built list.
    /// </summary>
    List<object> mSelectItems = [];
    ListCollection mDataProvider = new();
    bool mIsRadio;
    bool mIsNoExp;
    /// <summary>
    /// Set at the end of Start and cleared by Close; it tells Show whether the controls are wired
    /// and Fill may run from there.
    /// </summary>
    bool mIsInit;
    Platform.Engine.Node? mTips;
    UILabel? mTip1;
    UISprite? mTipButton1;
    UILabel? mTip2;
    UISprite? mTipButton2;

    public static StrengthenMaterialPopup? Instance => PopupInstance.Live(mInstance);

    public EType Type => mType;
    public IReadOnlyList<object> SelectItems => mSelectItems;
    public ListCollection DataProvider => mDataProvider;

    public static StrengthenMaterialPopup? Show(TreasureValue value, IEnumerable<object>? selects = null, EventHandler? handler = null, bool isRadio = false, bool isNoExp = false)
    {
        if (Open(EType.Treasure, value, selects, handler) is not { } popup) return null;
        (popup.mIsRadio, popup.mIsNoExp) = (isRadio, isNoExp);
        // The radio and no-experience options are stored after Open but before filling, because
        // Fill reads them. If Start has not run yet, the filling is left to it.
        if (popup.mIsInit) popup.Fill();
        return popup;
    }

    public static StrengthenMaterialPopup? Show(HeroValue value, IEnumerable<object>? selects = null, EventHandler? handler = null)
    {
        if (Open(EType.Hero, value, selects, handler) is not { } popup) return null;
        // Fills without waiting for Start. Start may fill again, with the same outcome, because
        // Fill builds its rows from scratch.
        popup.Fill();
        return popup;
    }

    public static StrengthenMaterialPopup? Show(TreasureStoneValue? value, IEnumerable<object>? selects = null, EventHandler? handler = null, bool isRadio = false)
    {
        if (Open(EType.TreasureStone, value, selects, handler) is not { } popup) return null;
        (popup.mIsRadio, popup.mIsNoExp) = (isRadio, false);
        if (popup.mIsInit) popup.Fill();
        return popup;
    }

    static StrengthenMaterialPopup? Open(EType type, object? target, IEnumerable<object>? selects, EventHandler? handler)
    {
        mInstance = Instance ?? PopupInstance.Create<StrengthenMaterialPopup>(() => AssetManager.LoadAtControls(TemplateName), true, false);
        if (mInstance == null) return null;
        (mInstance.Handler, mInstance.mData, mInstance.mType) = (handler, target, type);
        // The spread walks the sequence here, so a lazy one, such as the Cast passed by the hero
        // popup, is turned into a list of its own.
        mInstance.mSelectItems = selects == null ? [] : [.. selects];
        return mInstance;
    }

    public static void Hide() => Instance?.Close();

    protected override void Start()
    {
        mTips = OndraHelper.GetNode(this, "JumpTipsView");
        mTip1 = OndraHelper.GetLabel(this, "JumpTipsView/Label1");
        mTipButton1 = OndraHelper.GetSprite(this, "JumpTipsView/Sprite1");
        mTip2 = OndraHelper.GetLabel(this, "JumpTipsView/Label2");
        mTipButton2 = OndraHelper.GetSprite(this, "JumpTipsView/Sprite2");
        if (listPanel != null)
        {
            // The height grows with the screen while Y plus half the height stays at 20: at 852
            // the height is 606 and Y is -283. X and Z keep the template's values.
            float height = Config.RealHeight - 296 + 50;
            var clip = listPanel.ClipRegion;
            listPanel.ClipRegion = new Vector4(clip.X, -height / 2 + 20, clip.Z, height);
        }
        listContent?.eventHandler = OnItemEvent;
        OnClick(mTipButton1, OnClickTip1);
        OnClick(mTipButton2, OnClickTip2);
        confirm?.onClick.Add(OnClickConfirm);
        back?.onClick.Add(OnClickBack);
        // A null target is accepted for crystals, whose candidates do not depend on it; the other
        // modes have nothing to list without one.
        if (!mIsInit && (mData != null || mType == EType.TreasureStone)) Fill();
        mIsInit = true;
        base.Start();
    }

    static void OnClick(UISprite? sprite, Action action)
    {
        if (sprite?.Node.GetComponent<UIButton>() is { } button) button.onClick.Add(action);
    }

    void Fill()
    {
        var rows = new ListCollection();
        string? tip1 = null, sprite1 = null, tip2 = null, sprite2 = null;
        switch (mType)
        {
            case EType.Treasure when mData is TreasureValue target:
                var minor = XmlModel.Get<XmlItemTreasure>(target.item_id)?.minor_type ?? 0;
                var model = ModelManager.GetModel<GlobalModel>();
                // Both lists are asked for by the target's minor type and etid; mIsNoExp picks
                // which one. A treasure without a row is looked up with type 0.
                var treasures = mIsNoExp ? model.GetNoExpMaterialTreasures(minor, target.etid) : model.GetAllMaterialTreasures(minor, target.etid);
                treasures.Sort(TreasureValueComparer.Instance.Compare);
                foreach (var treasure in treasures)
                    rows.Add(new TreasureCheckValue { treasure = treasure, isSelected = mSelectItems.Contains(treasure), isRadio = mIsRadio });
                Cells("TreasureMaterialItemRenderer", ModuleName.Controls);
                title?.Text = "选择宝物";
                (tip1, sprite1, tip2, sprite2) = ("可在夺宝中获得更多的宝物", "SnatchTreasure", "可在商城购买经验宝物包", "store_n");
                break;
            case EType.Hero when mData is HeroValue hero:
                var heroes = ModelManager.GetModel<GlobalModel>().GetAllMaterialHeros(hero.htid);
                heroes.Sort(HeroValueComparer.Instance.Compare);
                // Contains restores the ticks for heroes the opener passed in, so reopening the
                // picker shows the present choice.
                foreach (var material in heroes) rows.Add(new HeroCheckValue { hero = material, isSelected = mSelectItems.Contains(material) });
                Cells("HeroMaterialItemRenderer", ModuleName.Controls);
                title?.Text = "选择英雄";
                break;
            case EType.TreasureStone:
                foreach (var stone in ModelManager.GetModel<GlobalModel>().GetTreasureBackupByQuality(5))
                    rows.Add(new TreasureStoneCheckValue { stone = stone, isSelected = mSelectItems.Contains(stone), isRadio = mIsRadio });
                Cells("TreasureStoneMaterialItemRenderer", ModuleName.TreasureStone);
                title?.Text = "选择结晶";
                (tip1, sprite1) = ("可在赌石中获得五星结晶", "dushi");
                break;
        }
        // The field and the list must share one collection: the event code calls UpdateItem on the
        // field to redraw rows that are on screen.
        mDataProvider = rows;
        listContent?.DataProvider = rows;
        // Hero mode sets no tip texts, so the tips node is left as it stands.
        if (mType != EType.Hero) ShowTips(rows.Count == 0, tip1, sprite1, tip2, sprite2);
        ShowLabels();
    }

    string mCellTemplate = "";

    /// <summary>The template's row distance, before a taller mode's cells widened it.</summary>
    int mRowSize;

    void Cells(string template, string module)
    {
        // The key joins module and template, so refilling in the same mode keeps the present cells
        // and their size.
        if (listContent == null || mCellTemplate == module + "/" + template) return;
        listContent.ItemRenderer?.Destroy();
        // Taken once, before the first change to itemSize. Measuring again after a taller mode
        // would start from the widened distance, and the rows would not shrink back.
        if (mRowSize == 0) mRowSize = listContent.itemSize;
        var cell = ListCells.FitIntoRow(AssetManager.LoadAtModule(template, module)?.Instantiate(), grid: false);
        listContent.itemSize = ListCells.RowSize(cell, mRowSize);
        listContent.ItemRenderer = cell;
        mCellTemplate = module + "/" + template;
    }

    /// <summary>
    /// Tips appear when there are no candidates. A null tip2 means the mode has a single tip, and
    /// the second label and button are hidden.
    /// </summary>
    void ShowTips(bool show, string? tip1, string? sprite1, string? tip2, string? sprite2)
    {
        mTips?.SetActive(show);
        if (!show) return;
        mTip1?.Text = tip1 ?? "";
        mTipButton1?.SpriteName = sprite1 ?? "";
        var single = tip2 == null;
        mTip2?.Node.SetActive(!single);
        mTipButton2?.Node.SetActive(!single);
        if (!single)
        {
            mTip2?.Text = tip2!;
            mTipButton2?.SpriteName = sprite2 ?? "";
        }
        else if (mTip1 != null && mTipButton1 != null)
        {
            // The only tip moves to the middle, its button with it.
            var offset = mTipButton1.Node.LocalPosition.X - mTip1.Node.LocalPosition.X;
            // The distance was read before the label moves. With the label at -60 and the button
            // at 90 it is 150, so they end at 0 and 150; a second call finds 150 again and changes
            // nothing.
            mTip1.Node.LocalPosition = mTip1.Node.LocalPosition with { X = 0 };
            mTipButton1.Node.LocalPosition = mTipButton1.Node.LocalPosition with { X = offset };
        }
    }

    void ShowLabels()
    {
        selectedCount?.Text = mSelectItems.Count.ToString();
        var exp = 0;
        foreach (var item in mSelectItems)
        {
            // A record counts only if its type fits the mode. Crystals fall to the last case and
            // add 0, so their experience total stays 0 while the count still rises.
            exp += item switch
            {
                TreasureValue treasure when mType == EType.Treasure => TreasureHelper.CalculateExperience(treasure),
                HeroValue hero when mType == EType.Hero => HeroHelper.CalculateExperience(hero),
                _ => 0,
            };
        }
        expCount?.Text = exp.ToString();
    }
}
