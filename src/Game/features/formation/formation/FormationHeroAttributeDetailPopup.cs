using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Every attribute of one hero with its combat power: the four main stats folded with their bonuses, the rest by
/// id, named from the attribute table. The template's child "Label" holds the pairs: a name label named by its
/// attribute id, with the value in its child "Label". One popup at a time; "Confirm" closes it.
/// </summary>
public class FormationHeroAttributeDetailPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "FormationHeroAttributeDetailPopup";
    const int AllPierce = 39;

    static FormationHeroAttributeDetailPopup? mInstance;

    HeroValue? mData;
    readonly List<UILabel> mLabels = [];
    UILabel? mLblPower;
    readonly Dictionary<int, UILabel> mDict = [];

    public static FormationHeroAttributeDetailPopup? Instance => PopupInstance.Live(mInstance);

    public HeroValue? Data => mData;

    /// <summary>Opens the popup under <paramref name="parent"/> for <paramref name="hero"/>; an open one only changes its hero.</summary>
    public static FormationHeroAttributeDetailPopup? Show(HeroValue hero, Node? parent)
    {
        if (Instance == null)
        {
            var node = AssetManager.LoadAtModule(TemplateName, ModuleName.Formation)?.Instantiate();
            mInstance = node?.GetComponent<FormationHeroAttributeDetailPopup>();
            if (mInstance == null)
            {
                node?.Destroy();
                return null;
            }
            PopupManager.AddPopup(node, true, true, parent);
        }
        mInstance!.mData = hero;
        mInstance.InvalidNow();
        return mInstance;
    }

    protected override void Start()
    {
        Bind();
        OndraHelper.GetButton(this, "Confirm")?.onClick.Add(OnClickConfirm);
        base.Start();
    }

    // The labels may be needed before the first frame: Show redraws at once.
    void Bind()
    {
        if (mLblPower != null || Node.Find("Label") is not { } holder) return;
        holder.GetComponentsInChildren(mLabels);
        mLblPower = OndraHelper.GetLabel(this, "Power");
        for (var i = 0; i < mLabels.Count; i += 2)
            if (int.TryParse(mLabels[i].Node.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) mDict.TryAdd(id, mLabels[i]);
    }

    protected override void CommitData()
    {
        Bind();
        if (mData is not { } hero) return;
        var powers = ModelManager.GetModel<GlobalModel>().User.heroPower;
        if (powers?.Find(p => p.pos == hero.hpos) is { } power && mLblPower != null)
            mLblPower.Text = power.power.ToString(CultureInfo.InvariantCulture);
        var texts = ValueTexts(HeroHelper.CalculateAllAttribute(hero), mDict.Keys);
        foreach (var (id, name) in mDict)
        {
            name.Text = "[00ff00]" + UILabel.Escape(XmlModel.Get<XmlNumericBaseCell>(id)?.display ?? "") + ": [-]";
            if (texts.TryGetValue(id, out var text) && name.Node.Find("Label")?.GetComponent<UILabel>() is { } value) value.Text = text;
        }
    }

    /// <summary>
    /// The value texts of <paramref name="ids"/> over an attribute map: life, attack and both defences folded with
    /// their bonuses, the all-round pierce added into both pierces (and given no text of its own).
    /// </summary>
    internal static Dictionary<int, string> ValueTexts(IDictionary<int, float> map, IEnumerable<int> ids)
    {
        float At(int id) => map.TryGetValue(id, out var value) ? value : 0;
        var folded = new Dictionary<int, float>
        {
            [1] = At(1) * (1 + At(11)),
            [2] = At(2) * (1 + At(12)),
            [6] = (At(5) + At(6)) * (1 + At(15) + At(16) + At(18)),
            [7] = (At(5) + At(7)) * (1 + At(15) + At(17) + At(18)),
        };
        var pierce = At(AllPierce);
        var texts = new Dictionary<int, string>();
        foreach (var id in ids)
        {
            if (id == AllPierce) continue;
            var value = id is 35 or 36 ? At(id) + pierce : At(id);
            texts[id] = "[ffffff]" + ValueText(id, folded, value, XmlModel.Get<XmlNumericBaseCell>(id));
        }
        return texts;
    }

    static string ValueText(int id, Dictionary<int, float> folded, float value, XmlNumericBaseCell? row)
    {
        if (folded.TryGetValue(id, out var stat)) return stat.ToString("0", CultureInfo.InvariantCulture);
        if (row is { num_type: 2 or 3 })
        {
            // Rounded to three decimals first, as the value is written, then made a percentage.
            var rounded = decimal.Parse(value.ToString("#0.000", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
            return "+" + (rounded * 100).ToString("0.#", CultureInfo.InvariantCulture) + "%";
        }
        return "+" + value.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        Node.Destroy();
    }
}
