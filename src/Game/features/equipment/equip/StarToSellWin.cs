using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// Ticks many entries of a caller's list at once by their star (quality): one button per quality in the list and
/// always 1, 2 and 3 (never 1 or 7 for qi orbs), a select-all and a yes button. Opening clears the hand ticks of
/// equipment and fragment entries; yes hands the list, its flags set, to the caller. One popup at a time.
/// </summary>
public class StarToSellWin : UIScriptBehaviour
{
    public const string TemplateName = "StarToSellWin";
    const int QiOrbLowest = 1, QiOrbHighest = 7;

    static StarToSellWin? mInstance;

    string? mTitle;
    readonly ListCollection mList = new();
    EventHandler? mYesHandler;
    bool allSelect;
    UIListLayout? mListContent;
    UILabel? mTitleLabel;

    public static StarToSellWin? Instance => PopupInstance.Live(mInstance);

    public string? Title { set => mTitle = value; }
    public EventHandler? YesHandler { set => mYesHandler = value; }
    public ListCollection Buttons => mList;

    /// <summary>The popup over the first UI root, a box over the whole screen catching every touch; parent is not used.</summary>
    public static StarToSellWin? Show(object? value, string? title, Node? parent, EventHandler? yesHandler)
    {
        var popup = Instance;
        if (popup == null)
        {
            var root = Runtime.CurrentOrNull?.Scene.UIRoot;
            var node = root == null ? null : AssetManager.LoadAtModule(TemplateName, ModuleName.Equip)?.Instantiate(root);
            popup = node?.GetComponent<StarToSellWin>();
            if (node == null || popup == null)
            {
                node?.Destroy();
                return null;
            }
            node.LocalScale = Vector3.One;
            node.LocalPosition = Vector3.Zero;
            var box = node.AddComponent<UIBoxCollider>();
            box.Size = new Vector2(640, Config.RealHeight);
            mInstance = popup;
        }
        popup.Data = value;
        if (title != null) popup.Title = title;
        popup.YesHandler = yesHandler;
        return popup;
    }

    protected override void Start()
    {
        mListContent = Node.GetComponentInChildren<UIListLayout>(true);
        mTitleLabel = OndraHelper.GetLabel(this, "Title/Label");
        if (mListContent != null)
        {
            mListContent.ItemRenderer = AssetManager.LoadAtModule(UIStarBtnItemRenderer.TemplateName, ModuleName.Equip)?.Instantiate();
            mListContent.EventHandler = OnCellEvent;
            mListContent.DataProvider = mList;
        }
        OndraHelper.GetButton(this, "AllBtn")?.onClick.Add(OnClickAll);
        OndraHelper.GetButton(this, "YesBtn")?.onClick.Add(OnClickYes);
        base.Start();
    }

    /// <summary>The button qualities of a list (its own, 1 to 3 always, without 1 and 7 when it holds qi orbs), clearing
    /// the hand ticks of equipment and fragments on the way.</summary>
    public static List<int> StarsOf(IEnumerable<object?> entries)
    {
        var stars = new List<int>();
        bool orbs = false;
        foreach (var entry in entries)
        {
            if (entry is EquipItemValue item and (CopyEquipValue or CopyEquipFragmentValue)) item.priceValue = false;
            orbs |= entry is GenuineValue;
            int quality = QualityOf(entry);
            if (!stars.Contains(quality)) stars.Add(quality);
        }
        foreach (int q in new[] { 1, 2, 3 })
            if (!stars.Contains(q)) stars.Add(q);
        if (orbs) stars.RemoveAll(q => q is QiOrbLowest or QiOrbHighest);
        stars.Sort();
        return stars;
    }

    protected override void CommitData()
    {
        mList.Clear();
        var entries = (mData as ListCollection)?.Cast<object?>() ?? [];
        foreach (int quality in StarsOf(entries)) mList.Add(new StarBtnValue { quality = quality });
        // A row shorter than the grid's stands in the board's middle, not at its left.
        if (Node.GetComponentInChildren<UIListLayoutTiled>(true) is { } grid)
            grid.Node.SetLocalX(-grid.cellWidth * Math.Clamp(mList.Count, 1, Math.Max(1, grid.columnLimit)) / 2f);
        if (mTitle != null) mTitleLabel?.Text = UILabel.Escape(mTitle);
    }

    static int QualityOf(object? entry) => entry switch
    {
        CopyEquipValue e => XmlModel.Get<XmlItemArm>(e.item_id)?.quality ?? 0,
        CopyEquipFragmentValue f => XmlModel.Get<XmlItemFragment>(f.item_id)?.quality ?? 0,
        HeroSaleValue h => XmlModel.Get<XmlHero>(h.hero?.hero_id ?? 0)?.quality ?? 0,
        GenuineValue g => XmlModel.Get<XmlZhenqi>(g.item_id)?.quality ?? 0,
        _ => 0,
    };

    static void Flag(object? entry, bool on)
    {
        switch (entry)
        {
            case EquipItemValue item: item.priceValue = on; break;
            case HeroSaleValue hero: hero.selectFalg = on; break;
            case GenuineValue orb: orb.check = on; break;
        }
    }

    void OnCellEvent(string type, object? data)
    {
        if (type != EquipEventType.SELECT_STAR || data is not StarBtnValue star || mData is not ListCollection entries) return;
        foreach (var entry in entries)
            if (QualityOf(entry) == star.quality) Flag(entry, star.select);
    }

    public void OnClickAll()
    {
        AudioManager.PlayButtonSound();
        allSelect = !allSelect;
        foreach (StarBtnValue star in mList)
        {
            star.select = allSelect;
            mList.UpdateItem(star);
        }
        if (mData is ListCollection entries)
            foreach (var entry in entries) Flag(entry, allSelect);
    }

    public void OnClickYes()
    {
        AudioManager.PlayButtonSound();
        mYesHandler?.Invoke(mData);
        OnClose();
    }

    public void OnClose()
    {
        PopupInstance.Forget(ref mInstance, this);
        Node.Destroy();
    }

    public void Layout() { }

    protected override void OnDestroy() => PopupInstance.Forget(ref mInstance, this);
}
