/*
 * Draws one hero of a viewed lineup at a time from a fixed list of stones. Init binds the
 * controls, builds a head for each lineup hero and draws the first; a click on a head leads
 * through OnClickHead to ChangeHero. ChangeHero clears the slots, fills them, counts the sets,
 * lights the glows and ends in UpdateAttribute, which prints the sums from CalculateAttribute. The
 * slot arrays share one index from 0, while node names and minor_type count from 1.
 */
using System.Globalization;
using System.Text;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The inlay page of another player's stones: the viewed lineup's heroes in lineup order, the chosen hero's picture,
/// his six slots from the given stones, the set lines with the lit slots glowing by set size, and the sum of what the
/// stones give. A worn stone opens its read-only detail; nothing else acts. It draws only from the list it was given
/// and the inspection model.
/// </summary>
public class StoneCheckOthersInsertController : UIScriptBehaviour
{
    public const int Slots = StoneInsertController.Slots;
    public const string AtlasName = "StoneSuitGlow";

    List<StoneValue> mStoneValue = [];
    UITexture? mHeroImage;
    UIGrid? mHeadGrid;
    readonly List<UIStoneHeroHeadRender> mHeroHead = [];
    Platform.Templates.Template? mHeadRender;
    UIStoneHeroHeadRender? mSelectHead;
    readonly UIStonePart?[] mStoneParts = new UIStonePart?[Slots];
    readonly UIAnimation?[] mStoneLights = new UIAnimation?[Slots];
    readonly UISprite?[] mStoneTips = new UISprite?[Slots];
    readonly UILabel?[] mStoneLevels = new UILabel?[Slots];
    UILabel? mSuitAttribute, mSuitTitle;
    UIGrid? mAttributeGrid;
    UILabel? mAttributeTips;
    /// <summary>
    /// A pool that only grows: labels made for one hero are reused for the next, and the surplus is
    /// hidden, not destroyed.
    /// </summary>
    readonly List<UILabel> mAttributes = [];
    Platform.Templates.Template? mAttributeRender;
    StoneModel? mModel;
    CheckFormationModel? mCheckFormationModel;
    bool mBound;

    public List<StoneValue> StoneValue => mStoneValue;
    /// <summary>
    /// Read from the chosen head's data, so it is null when no head could be made, even though
    /// ChangeHero may have drawn the first hero.
    /// </summary>
    public HeroValue? SelectedHero => (mSelectHead?.Data as HeroCheckValue)?.hero;
    public IReadOnlyList<UIStoneHeroHeadRender> Heads => mHeroHead;
    public IReadOnlyList<UIStonePart?> Parts => mStoneParts;
    public IReadOnlyList<UIAnimation?> Lights => mStoneLights;
    public IReadOnlyList<UISprite?> Tips => mStoneTips;
    public IReadOnlyList<UILabel> AttributeLabels => mAttributes;
    public UILabel? SuitText => mSuitAttribute;
    public UILabel? AttributeTips => mAttributeTips;

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    /// <summary>Takes the viewed stones and draws the strip and its first hero; the popup calls it once.</summary>
    public void Init(List<StoneValue> stones)
    {
        // Bind comes first because MakeHeads needs the model, grid and template. MakeHeads appends
        // without clearing, so a second Init would double the strip.
        Bind();
        mStoneValue = stones;
        MakeHeads();
    }

    void Bind()
    {
        // Both Start and Init call this, in either order; the flag lets the lookups and template
        // loads happen once.
        if (mBound) return;
        mBound = true;
        StoneInsertController.FitToScreen(this);
        mModel = ModelManager.GetModel<StoneModel>();
        mCheckFormationModel = CheckFormationModel.GetInstance();
        mHeroImage = OndraHelper.Get<UITexture>(this, "Top/Heroes/Image");
        mHeadGrid = OndraHelper.Get<UIGrid>(this, "Top/HeadPanel/Grid");
        mHeadRender = AssetManager.LoadAtModule(StoneInsertController.HeadTemplate, ModuleName.Stone);
        mAttributeRender = AssetManager.LoadAtModule(StoneInsertController.AttributeTemplate, ModuleName.Stone);
        // One atlas is loaded before the loop and shared by the slots' glows; without a path it
        // stays null.
        var glow = AssetURI.GetUIEffectsPath(AtlasName) is { } path ? AssetManager.Load<UIAtlas>(path) : null;
        for (int i = 0; i < Slots; i++)
        {
            var slot = "Top/Stone/Part" + (i + 1);
            mStoneParts[i] = OndraHelper.Get<UIStonePart>(this, slot);
            mStoneLights[i] = OndraHelper.Get<UIAnimation>(this, slot + "/Light");
            if (OndraHelper.GetSprite(this, slot + "/Light") is { } light) light.Atlas = glow;
            mStoneTips[i] = OndraHelper.GetSprite(this, slot + "/Tip");
            mStoneLevels[i] = OndraHelper.GetLabel(this, "Top/Stone/Level" + (i + 1));
            if (mStoneParts[i] is { } part) UIEventListener.Get(part.Node).onClick = OnClickPart;
        }
        mSuitAttribute = OndraHelper.GetLabel(this, "Top/Attribute/Suit");
        mSuitTitle = OndraHelper.GetLabel(this, "Top/Attribute/SuitTitle");
        mAttributeGrid = OndraHelper.Get<UIGrid>(this, "Top/Attribute/Grid");
        mAttributeTips = OndraHelper.GetLabel(this, "Top/Attribute/Tips");
    }

    void MakeHeads()
    {
        var heroes = mCheckFormationModel!.GetLineupHeroesByList();
        foreach (var hero in heroes)
        {
            var head = mHeadRender?.Instantiate(mHeadGrid?.Node ?? Node)?.GetComponent<UIStoneHeroHeadRender>();
            if (head == null) continue;
            // The first lineup hero is marked selected here, matching the hero drawn at the end of
            // the method.
            head.Data = new HeroCheckValue { hero = hero, isSelected = hero == heroes[0] };
            UIEventListener.Get(head.Node).onClick = _ => OnClickHead(head);
            mHeroHead.Add(head);
        }
        mHeadGrid?.Reposition();
        // The two counts are tested apart: if the head template fails to load there is no selected
        // head, but the first hero's picture and stones are still drawn.
        if (mHeroHead.Count > 0) mSelectHead = mHeroHead[0];
        if (heroes.Count > 0) ChangeHero(heroes[0]);
    }

    void OnClickHead(UIStoneHeroHeadRender head)
    {
        // SelectHead gets the field by reference so that it can move the selection itself; a null
        // result leaves the page as it is.
        if (StoneInsertController.SelectHead(ref mSelectHead, head) is { } hero) ChangeHero(hero);
    }

    /// <summary>
    /// Here suit on a StoneValue is compared with the hero's lineup position. The suit of an
    /// XmlFushi row is something else, the id of the stone set, so the two must not be mixed.
    /// </summary>
    List<StoneValue> StonesOf(int hpos) => mStoneValue.FindAll(s => s.suit == hpos);

    public void ChangeHero(HeroValue hero)
    {
        var stones = StonesOf(hero.hpos);
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        mHeroImage?.TexturePath = string.IsNullOrEmpty(row?.body_img) ? null : AssetURI.GetHeroPath(row.body_img);
        // Clears the slots before any is filled; otherwise a slot the new hero leaves empty would
        // keep the last hero's stone, level and glow.
        for (int i = 0; i < Slots; i++)
        {
            if (mStoneParts[i] is { } part)
            {
                part.value = null;
                part.icon?.Alpha = StoneForgeController.EmptyAlpha;
            }
            mStoneLights[i]?.Node.SetActive(false);
            mStoneLevels[i]?.Node.SetActive(false);
        }
        // A list, not a plain dictionary, so that the set lines appear in the order in which the
        // sets are first met among the stones.
        var suits = new List<(int suit, int count)>();
        foreach (var stone in stones)
        {
            // The pattern also guards the array index below: minor_type 1 goes to index 0, and a
            // stone with no row or a type outside 1 to Slots is neither drawn nor counted for a
            // set.
            if (XmlModel.Get<XmlFushi>(stone.item_id) is not { minor_type: >= 1 and <= Slots } fushi) continue;
            StoneInsertController.ShowStone(mStoneParts[fushi.minor_type - 1], mStoneLevels[fushi.minor_type - 1], stone, fushi);
            int at = suits.FindIndex(s => s.suit == fushi.suit);
            if (at < 0) suits.Add((fushi.suit, 1));
            else suits[at] = (fushi.suit, suits[at].count + 1);
        }
        var text = new StringBuilder();
        // Must follow the loop that fills the slots, since Glow looks for the set's stones in
        // them. SuitLines appends the set's text and returns how many slots to light.
        foreach (var (suit, count) in suits) Glow(suit, count, StoneInsertController.SuitLines(suit, count, text));
        mSuitAttribute?.Text = text.ToString();
        mSuitTitle?.Text = text.Length > 0 ? StoneInsertController.SuitTitleOn : StoneInsertController.SuitTitleOff;
        // Only empty slots get a tip sprite; a filled slot's tip is left untouched.
        for (int i = 0; i < Slots; i++)
            if (mStoneParts[i]?.value == null && mStoneTips[i] is { } tip)
                tip.SpriteName = mModel!.GetStoneByType(i + 1).Count > 0 ? "add" : "add_c";
        UpdateAttribute(hero.hpos, stones.Count == 0);
    }

    /// <summary>The prefix of a lit slot's glow by the set's count on the hero: 6 and more, 4 or 5, 2 or 3.</summary>
    public static string GlowPrefix(int count) => count >= 6 ? "effect1_" : count >= 4 ? "effect3_" : "effect2_";

    void Glow(int suit, int count, int lit)
    {
        // Walks the slots in order and stops after lit matches. With 5 stones of a set and lit at
        // 4, the first four matching slots glow and the fifth stays dark, while the prefix still
        // follows the count of 5.
        for (int i = 0, shown = 0; i < Slots && shown < lit; i++)
        {
            if (mStoneParts[i]?.value is not { } stone || XmlModel.Get<XmlFushi>(stone.item_id)?.suit != suit) continue;
            if (mStoneLights[i] is { } light)
            {
                light.Node.SetActive(true);
                light.prefix = GlowPrefix(count);
                // The sprite list depends on the prefix, so it is rebuilt after the prefix is set
                // and before the animation restarts.
                light.RebuildSpriteList();
                light.ResetToBeginning();
                light.Play();
            }
            // Counted even when the slot has no light node, so a missing node does not pass its
            // glow on to a later slot.
            shown++;
        }
    }

    /// <summary>What the viewed stones at <paramref name="hpos"/> give, by attribute in order of first addition: each
    /// line's value over its <c>cu</c> (over 1000 again for a per-mille attribute), and the set tiers reached (over
    /// 1000 unless the attribute is flat).</summary>
    public List<(int id, float value)> CalculateAttribute(int hpos)
    {
        // Keeps insertion order, which becomes the order of the labels; adding to an existing id
        // leaves its place unchanged.
        var sums = new OrderedDictionary<int, float>();
        void Add(int id, float value) => sums[id] = sums.TryGetValue(id, out var sum) ? sum + value : value;
        var stones = StonesOf(hpos);
        var counts = new OrderedDictionary<int, int>();
        foreach (var stone in stones)
        {
            foreach (var line in stone.wash_add ?? [])
            {
                if (line == null) continue;
                // A cu of 0 would divide by zero, so the value is then taken unscaled. For a
                // num_type 3 attribute, value 5000 with cu 100 gives 50, then 0.05, which Number
                // prints as "5%".
                float v = line.cu == 0 ? line.value : line.value / line.cu;
                if (StoneText.Attribute(line.type)?.num_type == 3) v /= 1000;
                Add(line.type, v);
            }
            if (XmlModel.Get<XmlFushi>(stone.item_id) is { } fushi) counts[fushi.suit] = counts.TryGetValue(fushi.suit, out int c) ? c + 1 : 1;
        }
        foreach (var (suit, count) in counts)
        {
            // A single stone of a set gives nothing here, whatever the tiers say.
            if (count < 2 || XmlModel.Get<XmlFushiSet>(suit) is not { } set) continue;
            foreach (var piece in RuleText.Split(set.suit, '|'))
            {
                var fields = piece.Split(',');
                // A piece reads as needed count, attribute id, value. Tiers add up: with 4 stones,
                // those for 2 and for 4 both count and one for 6 is skipped. Short or unreadable
                // pieces are passed over.
                if (fields.Length < 3 || !RuleText.TryInt(fields[0], out int need) || need > count
                    || !RuleText.TryInt(fields[1], out int id) || !RuleText.TryFloat(fields[2], out float value)) continue;
                // An attribute without a row is also divided by 1000, since only num_type 1 keeps
                // the value whole.
                Add(id, StoneText.Attribute(id)?.num_type == 1 ? value : value / 1000);
            }
        }
        return sums.Select(p => (p.Key, p.Value)).ToList();
    }

    /// <summary>A rate: times 100 to one decimal, a tie to the even digit ("1.2%" for 0.0125); else a whole number.</summary>
    public static string Number(float value, XmlNumericBaseCell row)
    {
        if (row.num_type is 2 or 3)
        {
            // Seven significant digits drop the float's binary tail, so ties are judged on the
            // decimal value: 0.0375 becomes 3.75 and then "3.8%". NumberStyles.Float is needed
            // because tiny values print with an exponent.
            var shown = decimal.Parse(((float)(value * 100.0)).ToString("G7", CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture);
            return Math.Round(shown, 1, MidpointRounding.ToEven).ToString("0.#", CultureInfo.InvariantCulture) + "%";
        }
        // Formatted as a double because a float in a custom format keeps only seven digits:
        // 12345678 would print as 12345680.
        return ((double)value).ToString("0", CultureInfo.InvariantCulture);
    }

    void UpdateAttribute(int hpos, bool isEmpty)
    {
        int index = 0;
        foreach (var (id, value) in CalculateAttribute(hpos))
        {
            // An attribute without a row takes no label; index moves only for lines that are
            // shown, so no gaps appear.
            if (StoneText.Attribute(id) is not { } row) continue;
            if (index >= mAttributes.Count)
            {
                var made = mAttributeRender?.Instantiate(mAttributeGrid?.Node ?? Node)?.GetComponent<UILabel>();
                // Without a template no further label can be made, so the list ends here, and the
                // steps after the loop still run.
                if (made == null) break;
                mAttributes.Add(made);
            }
            var label = mAttributes[index++];
            // The name is escaped and the colour tag is added outside it, so only the tag acts as
            // markup.
            label.Text = UILabel.Escape(string.IsNullOrEmpty(row.display_st) ? row.display ?? "" : row.display_st) + ":[ffff00] +" + Number(value, row);
            label.Node.SetActive(true);
        }
        // Shown when the hero has no stones at all, not when the list of sums happens to be empty.
        mAttributeTips?.Node.SetActive(isEmpty);
        for (int i = index; i < mAttributes.Count; i++) mAttributes[i].Node.SetActive(false);
        // Runs last, once the labels have been switched on or off for this hero.
        mAttributeGrid?.Reposition();
    }

    void OnClickPart(Node node)
    {
        // The slot's current value is read at the click, so one listener serves whichever hero is
        // shown; an empty slot does nothing.
        if (node.GetComponent<UIStonePart>()?.value is { } stone) StonePopup.Show(stone, true, null, 0);
    }

    protected override void OnDestroy()
    {
        // ChangeHero must not run after this: it uses mModel without a null check, and mBound
        // stays true, so Bind would not fetch it again.
        mModel = null;
        mCheckFormationModel = null;
        base.OnDestroy();
    }
}
