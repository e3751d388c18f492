/*
 * Previews one advancement step and decides whether it may be taken. Show turns away heroes that
 * cannot advance, then fills the single popup and asks for a redraw; Reset redraws it for a new
 * hero state with the same handler. CommitData draws both sides, then lets Costs, Copies and the
 * level checks write mTips, where a later reason replaces an earlier one. OnClickRelive only reads
 * mTips: with text it shows the reason, without it the hero goes to Handler. The handler is also
 * called with null on Close, so an opener must tell the two calls apart.
 */
using System.Numerics;
using Game.PartHeroPopup;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The next advancement step of one hero: figure before and after, name, relive level, aptitude
/// and attributes with the gains, the silver cost and the material slots with what the player holds.
/// It checks the step locally; a step that passes goes to the opener (which sends the request),
/// one that fails shows why. Closing always tells the opener with no hero first.
/// </summary>
public class HeroRelivePopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "HeroRelivePopup";
    const int MinQuality = 4;
    const int CardScale = 1;

    static HeroRelivePopup? mInstance;

    HeroValue? mData;
    public EventHandler? Handler;
    string mTips = "";

    Node? mContent;
    HeroReliveAttribute? mBefore;
    HeroReliveAttribute? mAfter;
    UIHeroBodyRender? mBeforeCard;
    UIHeroBodyRender? mAfterCard;
    UILabel? mSilver;
    UIGrid? mGrid;
    /// <summary>
    /// Filled once in Start in the order of the grid's children. That order matters: Costs counts
    /// from the first slot and Copies uses the last.
    /// </summary>
    readonly List<HeroReliveMaterial> mSlots = [];

    /// <summary>
    /// A static constructor runs once per type, so Hide is registered a single time however many
    /// popups are made.
    /// </summary>
    static HeroRelivePopup()
    {
        GrowthPopups.Register(Hide);
    }

    public static HeroRelivePopup? Instance => PopupInstance.Live(mInstance);

    public HeroValue? Data { get => mData; set => mData = value; }

    /// <summary>The reason the shown step cannot be taken; empty when it can.</summary>
    public string Tips => mTips;

    public static HeroRelivePopup? Show(HeroValue value, EventHandler? handler)
    {
        var row = XmlModel.Get<XmlHero>(value.hero_id);
        // The quality limit is waived when is_on is 1: quality 3 is refused for a hero with is_on
        // 0 but accepted with 1. An awake_consume of 0 is refused either way, as there is no step
        // table to read.
        if (row == null || row.awake_consume == 0 || (value.is_on != 1 && row.quality < MinQuality))
        {
            LabelAlert.Show("此英雄不能进阶", null);
            return null;
        }
        if (value.relive_level >= Config.Relive)
        {
            LabelAlert.Show("此英雄已进阶至最高等级", null);
            return null;
        }
        if (PopupInstance.Reuse(ref mInstance, TemplateName, true, false) is not { } popup) return null;
        popup.Handler = handler;
        popup.mData = value;
        popup.InvalidNow();
        return popup;
    }

    /// <summary>
    /// Skips the checks of Show, so it can receive a hero that has just reached the last level;
    /// CommitData copes with that by capping the next level and setting a tip. Does nothing when no
    /// popup is live.
    /// </summary>
    public static void Reset(HeroValue value)
    {
        if (Instance is not { } popup) return;
        popup.mData = value;
        popup.InvalidNow();
    }

    public static void Hide() => Instance?.Close();

    /// <summary>
    /// The null call comes first, while mData is still set. Clearing Handler afterwards keeps a
    /// second Close from reporting again. Destruction without Close does not tell the opener.
    /// </summary>
    public void Close()
    {
        Handler?.Invoke(null);
        Handler = null;
        mData = null;
        PopupInstance.Forget(ref mInstance, this);
        PopupManager.RemovePopup(Node, true);
    }

    public void Open() => PopupManager.AddPopup(Node, true, false, null);

    protected override void OnDestroy() => PopupInstance.Forget(ref mInstance, this);

    protected override void Start()
    {
        mContent = OndraHelper.GetNode(this, "Content");
        var card = OndraHelper.GetNode(this, "Content/Card");
        var attribute = OndraHelper.GetNode(this, "Content/Attribute");
        var silver = OndraHelper.GetNode(this, "Content/Silver");
        mBefore = OndraHelper.Get<HeroReliveAttribute>(this, "Content/Attribute/Before");
        mAfter = OndraHelper.Get<HeroReliveAttribute>(this, "Content/Attribute/After");
        mSilver = OndraHelper.GetLabel(this, "Content/Silver/Label");
        mGrid = OndraHelper.Get<UIGrid>(this, "Content/Attribute/Materials/Grid");
        if (mGrid != null)
            foreach (var slot in mGrid.Node.Children)
                if (slot.GetComponent<HeroReliveMaterial>() is { } material) mSlots.Add(material);
        ScreenCover.Fit(OndraHelper.GetSprite(this, "Background"));
        // Height beyond 852 stretches the layout. At 852 the content scale is 0.8 and the card
        // stands at 270; at 1136, d is 284, the scale about 0.999, the card at about 295 and the
        // silver line at about -295.
        float d = Config.RealHeight - 852;
        if (mContent != null) mContent.LocalScale = new Vector3(0.8f + 0.0007f * d, 0.8f + 0.0007f * d, 1);
        MoveY(card, 270 + 0.088f * d);
        MoveY(attribute, -45 - 0.0352f * d);
        MoveY(silver, -250 - 0.1584f * d);
        if (card != null)
        {
            mBeforeCard = Card(card, -170);
            mAfterCard = Card(card, 170);
        }
        Click("Content/Attribute/Materials/Preview", () =>
        {
            // Reads mData at the click, not when wired, so the preview follows a Reset.
            if (mData != null) HeroReliveMaterialPopup.Show(mData.hero_id);
        });
        Click("Border/Bottom/Relive", OnClickRelive);
        Click("Border/Bottom/Back", () =>
        {
            AudioManager.PlayButtonSound();
            Close();
        });
        base.Start();
    }

    static void MoveY(Node? node, float y)
    {
        if (node != null) node.LocalPosition = new Vector3(node.LocalPosition.X, y, node.LocalPosition.Z);
    }

    /// <summary>
    /// Returns null when the template or its component is missing; CommitData then leaves that
    /// figure out and draws the rest.
    /// </summary>
    static UIHeroBodyRender? Card(Node parent, float x)
    {
        var card = AssetManager.LoadAtControls("HeroBodyRender")?.Instantiate(parent)?.GetComponent<UIHeroBodyRender>();
        if (card == null) return null;
        card.Node.LocalScale = new Vector3(0.6f * CardScale, 0.6f * CardScale, 1);
        card.Node.LocalPosition = new Vector3(x, 0, 0);
        return card;
    }

    void Click(string path, Action action)
    {
        if (OndraHelper.GetNode(this, path) is { } node) UIEventListener.Get(node).onClick = _ => action();
    }

    protected override void CommitData()
    {
        if (mData == null || XmlModel.Get<XmlHero>(mData.hero_id) is not { } xml) return;
        var step = XmlModel.Get<XmlAwakeLevelUp>(xml.awake_consume);
        // The step tables start at index 0 for level 1: relive level 2 gives next 3 and index 2.
        // At the cap next stays at Config.Relive, so the index does not run past the last step.
        int next = Math.Min(mData.relive_level + 1, Config.Relive);
        int i = next - 1;
        // A throwaway record for the second figure only; a 1 in change_charter_lv means this step
        // switches the figure to change_hero_id.
        var after = new HeroValue
        {
            relive_level = next,
            hero_id = At(step?.change_charter_lv, i) == 1 ? xml.change_hero_id : mData.hero_id,
        };
        if (mBeforeCard != null) mBeforeCard.Data = mData;
        if (mAfterCard != null) mAfterCard.Data = after;
        var name = UILabel.Escape(string.IsNullOrEmpty(mData.hero_name) ? xml.name ?? "" : mData.hero_name);
        var old = HeroHelper.CalculateAwakeAttribute(mData, mData.relive_level);
        var gain = HeroHelper.CalculateAwakeAttribute(mData, next);
        Side(mBefore, name, mData.relive_level, xml.qualifications, mData.hero_level, old);
        // The right side also starts from the old values; SetAttributeChange then receives both
        // sets to show the difference.
        Side(mAfter, name, next, xml.qualifications, mData.hero_level, old);
        mAfter?.SetAttributeChange(old, gain);
        // Fill only turns slots on, so they are all hidden first, and mTips is emptied, or a
        // redraw would keep materials and reasons of the previous step.
        foreach (var slot in mSlots) slot.SetActive(false);
        mTips = "";
        Costs(At(step?.spend_resouce_lv, i));
        Copies(At(step?.spend_oneself_lv, i), xml);
        // Checked after the materials so that the level outranks them: a level 30 hero short of
        // silver for a step needing level 40 reads "40级才能继续进阶". The cap comes last and outranks
        // everything. A step missing from the table reads as 0 and sets no level reason.
        int needLevel = At(step?.level_limit_lv, i);
        if (mData.hero_level < needLevel) mTips = needLevel + "级才能继续进阶";
        if (mData.relive_level >= Config.Relive) mTips = "此英雄已进阶至最高等级";
        mGrid?.Reposition();
    }

    /// <summary>An index the table does not cover reads as no value.</summary>
    static T? At<T>(T[]? values, int index) => values != null && index >= 0 && index < values.Length ? values[index] : default;

    static void Side(HeroReliveAttribute? side, string name, int relive, int qualifications, int level, AttributeValue values)
    {
        if (side == null) return;
        side.SetHeroName(name);
        side.SetReliveLevel(relive);
        side.SetQualification(qualifications);
        side.SetAttribute(level, values);
    }

    /// <summary>Silver goes to its label and takes no slot; a treasure or an item takes the slot of its
    /// position among the costs less the silver before it. Other kinds are passed over.</summary>
    void Costs(string? costs)
    {
        if (mData == null) return;
        var model = ModelManager.GetModel<GlobalModel>();
        // Entries read "kind,id,count". For "3,501,2|9,0,1000|6,77,5" the treasure takes slot 0,
        // the silver none, and the item slot 1 (position 2 less one silver). A malformed entry is
        // skipped but keeps its position, so its slot stays hidden. An empty string yields one
        // entry that is too short and is skipped.
        var entries = (costs ?? "").Split('|');
        int silverBefore = 0;
        for (int k = 0; k < entries.Length; k++)
        {
            var parts = entries[k].Split(',');
            if (parts.Length < 3 || !RuleText.TryInt(parts[1], out int id) || !RuleText.TryInt(parts[2], out int count)) continue;
            switch (parts[0])
            {
                case "9":
                    silverBefore++;
                    if (mSilver != null) mSilver.Text = "消耗银币:     " + count;
                    if (GlobalModel.GetUser().silver < count) mTips = "银币不足";
                    break;
                case "3":
                    var treasure = XmlModel.Get<XmlItemTreasure>(id);
                    // A treasure without a table row still fills its slot, with no icon and
                    // quality 0, so the amount is shown and checked.
                    Fill(k - silverBefore, treasure?.head_icon, treasure?.quality ?? 0, Kind(treasure?.major_type, MajorType.Treasure), id,
                        model.GetBackupTreasuresByID(id, 0).Count, count);
                    break;
                case "6":
                    var item = XmlModel.Get<XmlItemDirect>(id);
                    Fill(k - silverBefore, item?.head_icon, item?.quality ?? 0, Kind(item?.major_type, MajorType.Direct), id,
                        (int)(model.GetDirectByID(id)?.num ?? 0), count);
                    break;
            }
        }
    }

    /// <summary>Untouched benched copies of the same hero, shown in the last slot.</summary>
    void Copies(string? self, XmlHero xml)
    {
        if (mData == null || mSlots.Count == 0) return;
        var parts = (self ?? "").Split(',');
        // Expects "1,count": with "1,2" and one copy owned the last slot shows 1/2 in red. Called
        // after Costs, so the copies are what the last slot shows if both reach it.
        if (parts.Length < 2 || parts[0] != "1" || !RuleText.TryInt(parts[1], out int needed)) return;
        int owned = ModelManager.GetModel<GlobalModel>().GetHeroesCountByID(mData.hero_id, mData.htid);
        Fill(mSlots.Count - 1, xml.head_icon, xml.quality, Kind(xml.major_type, MajorType.Hero), xml.id, owned, needed);
    }

    /// <summary>A row that leaves its kind unset is still the kind its cost entry names.</summary>
    static int Kind(int? major, int byEntry) => major is > 0 ? major.Value : byEntry;

    void Fill(int index, string? icon, int quality, int type, int id, int owned, int needed)
    {
        if (index < 0 || index >= mSlots.Count) return;
        var slot = mSlots[index];
        slot.SetIcon(icon, quality, type);
        slot.SetNumber(owned + "/" + needed, owned >= needed ? ColorConfig.Green : ColorConfig.Red);
        slot.SetActive(true);
        slot.SetItem(id, type);
        // Only ever sets the reason, so one material in full supply cannot clear the shortage of
        // another. Equal amounts are enough.
        if (owned < needed) mTips = "材料不足";
    }

    /// <summary>
    /// Relies on the mTips of the last redraw and does not count again, so a change in what the
    /// player holds shows here only after a Reset or another redraw. A passed step leaves the popup
    /// open.
    /// </summary>
    void OnClickRelive()
    {
        AudioManager.PlayButtonSound();
        if (mTips.Length > 0)
        {
            LabelAlert.Show(mTips, null);
            return;
        }
        Handler?.Invoke(mData);
    }
}
