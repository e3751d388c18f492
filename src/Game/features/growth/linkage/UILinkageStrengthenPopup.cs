/*
 * Shows what raising a linkage skill by one level changes and costs, and reports the player's
 * confirmation. CommitData draws both heads and descriptions, then parses the config row through
 * Costs and Price and keeps the results in mCosts and mPrice. OnClickConfirm tests the user's
 * holdings against those kept values, so it judges by the last drawn skill. The level-up itself is
 * left to the onTrigger receiver, and PlayEffect is called from outside.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Raises one linkage skill by a level: the skill now and at the next level, the materials and silver that level
/// takes. "Confirm" checks the silver and resource 99906 first, then reports <see cref="LinkageEventType.DO_STRENGTHEN"/>;
/// "Cancel" and "Close" only hide it, for the next use. <see cref="PlayEffect"/> plays the level-up burst on the next
/// level's head.
/// </summary>
public class UILinkageStrengthenPopup : UIScriptBehaviour
{
    public const string EffectAtlas = "TreasureCompose";

    readonly List<UILinkageMaterialRender> mMaterials = [];
    UILabel? mDesc1, mDesc2, mSilver;
    Node? mHead1, mHead2;
    UIAnimation? mEffect;
    long mPrice;
    List<ResourceValue> mCosts = [];

    public IReadOnlyList<UILinkageMaterialRender> Materials => mMaterials;
    public UIAnimation? Effect => mEffect;

    protected override void Awake()
    {
        mHead1 = OndraHelper.GetNode(this, "Head1");
        mHead2 = OndraHelper.GetNode(this, "Head2");
        mDesc1 = OndraHelper.GetLabel(this, "Description1/Label");
        mDesc2 = OndraHelper.GetLabel(this, "Description2/Label");
        mSilver = OndraHelper.GetLabel(this, "Silver/Label");
        // Cells are taken in the grid's child order, which becomes the order of the costs;
        // children without the component are skipped.
        if (OndraHelper.GetNode(this, "Materials/Grid") is { } grid)
            foreach (var child in grid.Children)
                if (child.GetComponent<UILinkageMaterialRender>() is { } cell) mMaterials.Add(cell);
        OndraHelper.GetButton(this, "Confirm")?.onClick.Add(OnClickConfirm);
        OndraHelper.GetButton(this, "Cancel")?.onClick.Add(Hide);
        OndraHelper.GetButton(this, "Close")?.onClick.Add(Hide);
        base.Awake();
    }

    void Hide()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }

    protected override void CommitData()
    {
        if (Data is not LinkageValue skill || XmlModel.Get<XmlLinkage>(skill.id) is not { } row) return;
        Head(mHead1, row, skill.lv);
        Head(mHead2, row, skill.lv + 1);
        if (mDesc1 != null) mDesc1.Text = "[7a2400]" + LinkageHelper.GetDesc(row, skill.lv);
        if (mDesc2 != null) mDesc2.Text = "[7a2400]" + LinkageHelper.GetDesc(row, skill.lv + 1);
        // Costs are looked up by the level to be reached, the price by the present one: a skill at
        // level 3 calls Costs with 4 and Price with 3.
        mCosts = Costs(row, skill.lv + 1);
        for (var k = 0; k < mMaterials.Count; k++)
        {
            // Cells beyond the cost list are hidden: with two costs and four cells, the first two
            // get data and the last two disappear.
            mMaterials[k].Node.SetActive(k < mCosts.Count);
            if (k < mCosts.Count) mMaterials[k].Data = mCosts[k];
        }
        mPrice = Price(row, skill.lv);
        // Only the label is capped to the int range; mPrice keeps the full value for the check on
        // confirm.
        if (mSilver != null) mSilver.Text = RuleText.Int((int)Math.Min(mPrice, int.MaxValue));
    }

    static void Head(Node? head, XmlLinkage row, int level)
    {
        if (head == null) return;
        UILinkageIconRender.Show(OndraHelper.GetSprite(head, "Border"), OndraHelper.GetSprite(head, "Color"), OndraHelper.GetSprite(head, "Icon"), row);
        if (OndraHelper.GetLabel(head, "Level") is { } label) label.Text = "Lv." + level;
        if (OndraHelper.GetLabel(head, "Name") is { } name)
        {
            name.Text = UILabel.Escape(row.name ?? "");
            name.Color = ColorConfig.GetColor(row.quality);
        }
    }

    /// <summary>The materials of every cost entry for <paramref name="level"/>, in order.</summary>
    public static List<ResourceValue> Costs(XmlLinkage row, int level)
    {
        var costs = new List<ResourceValue>();
        // An entry is a level, a comma, then materials as bid:id:num joined by '#'. From
        // "2,6:101:5#9:99906:30|3,6:101:8", level 2 yields 5 of item 101 and 30 of resource 99906.
        // Splitting into two parts at most keeps everything after the first comma together.
        foreach (var entry in RuleText.Split(row.levelup_cost, '|'))
        {
            var parts = entry.Split(',', 2);
            if (parts.Length < 2 || !RuleText.TryInt(parts[0], out var lv) || lv != level) continue;
            foreach (var material in parts[1].Split('#'))
            {
                var fields = material.Split(':');
                // A material that is not exactly three integers is left out, while the rest of its
                // entry still counts.
                if (fields.Length == 3 && RuleText.TryInt(fields[0], out var bid) && RuleText.TryInt(fields[1], out var id) && RuleText.TryInt(fields[2], out var num))
                    costs.Add(new ResourceValue { bid = bid, id = id, num = num });
            }
        }
        return costs;
    }

    /// <summary>The silver that raises <paramref name="level"/> by one: the price of entry <paramref name="level"/>, counted from 1.</summary>
    public static long Price(XmlLinkage row, int level)
    {
        var entries = RuleText.Split(row.levelup_coins, '|');
        // A level below 1 or past the last entry costs 0, which lets the silver check pass.
        if (level < 1 || level > entries.Length) return 0;
        // The entry is chosen by position and its first field is not compared with the level: in
        // "1,500|2,800", level 2 takes the second entry and returns 800.
        var parts = entries[level - 1].Split(',');
        return parts.Length > 1 && long.TryParse(parts[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var price) ? price : 0;
    }

    void OnClickConfirm()
    {
        AudioManager.GetInstance().PlaySound("xilian");
        var user = GlobalModel.GetUser();
        // Silver comes first, so a player short of both sees only the silver alert.
        if (user.silver < mPrice)
        {
            ItemAlert.Show(ItemAlert.SILVER, 0);
            return;
        }
        // Each cost is compared on its own, and only resource 99906 is tested here; item and hero
        // materials do not stop the report.
        if (mCosts.Exists(c => c.id == 99906 && c.num > user.seyen))
        {
            DropForwardPopup.Show(DropForwardPopup.HEROGHOST);
            return;
        }
        onTrigger?.Invoke(LinkageEventType.DO_STRENGTHEN, Data);
    }

    /// <summary>Plays the level-up burst over the next level's head, from its first frame.</summary>
    public void PlayEffect()
    {
        // The effect node is built on the first play and reused afterwards; without the second
        // head nothing is played.
        if (mEffect == null && mHead2 != null)
        {
            var node = new Node("Effect", mHead2) { LocalPosition = new Vector3(3, 12, 0) };
            var sprite = node.AddComponent<UISprite>();
            sprite.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath(EffectAtlas) ?? "");
            sprite.SpriteName = "effect_1_0000000";
            sprite.Depth = 10;
            sprite.MakePixelPerfect();
            mEffect = node.AddComponent<UIAnimation>();
            mEffect.prefix = "effect_1_";
            mEffect.framerate = 12;
            mEffect.loop = false;
            // The node is switched off at the end, not destroyed, so the next play can switch it
            // on again and rewind it.
            mEffect.onFinished = () => mEffect.Node.SetActive(false);
        }
        if (mEffect == null) return;
        mEffect.Node.SetActive(true);
        mEffect.ResetToBeginning();
    }
}
