using Platform.UI;

namespace Game;

/// <summary>
/// The strengthening tab of the growth popup: the card, the current and the next level with their stats, and
/// one or five levels for the silver of <c>XmlReinforceFee</c>. The server checks the silver and the cap: a reply
/// at the level drawn before means too little silver. After a gain the host hears "UpdateEquipItemCell".
/// </summary>
public class EquipStrengthenController : EquipGrowthView
{
    public const string TemplateName = "EquipStrengthenView";
    public const string CapText = "强化已到上限";

    UILabel? mLblNowLevalTitle;
    UILabel? mLblNewLevelTitle;
    UILabel? mLblOncePrice;
    UILabel? mLblMorePrice;
    UISprite? mHammerEffects;
    UISprite? mEquipStrengthenEffects;
    UIButton? mBtnOne;
    UIButton? mBtnFive;
    int mSaveLv;

    protected override void Start()
    {
        BindCommon(EquipEventType.UP_ITEM_LEVEL, OnUpItemLevel);
        mLblNowLevalTitle = OndraHelper.GetLabel(this, "Bottom/NowAttribute/Level");
        mLblNewLevelTitle = OndraHelper.GetLabel(this, "Bottom/NewAttribute/Level");
        mLblOncePrice = OndraHelper.GetLabel(this, "Bottom/Once/Price");
        mLblMorePrice = OndraHelper.GetLabel(this, "Bottom/More/Price");
        mHammerEffects = OndraHelper.GetSprite(this, "Center/HammerEffects");
        mEquipStrengthenEffects = OndraHelper.GetSprite(this, "Center/EquipStrengthenEffects");
        mBtnOne = OndraHelper.GetButton(this, "Bottom/Once");
        mBtnFive = OndraHelper.GetButton(this, "Bottom/More");
        OndraHelper.GetLabel(this, "Bottom/Once/Label")?.Text = "强化1次";
        OndraHelper.GetLabel(this, "Bottom/More/Label")?.Text = "强化5次";
        mBtnOne?.onClick.Add(OnClickOnce);
        mBtnFive?.onClick.Add(OnClickMore);
        HammerEffect.Hide(mHammerEffects, mEquipStrengthenEffects);
        StartView();
    }

    protected override void CommitData()
    {
        if (mData is not EquipValue equip) return;
        mEquip?.Data = equip;
        mSaveLv = equip.level;
        var next = NextLevel(equip);
        var prices = Prices(equip);
        if (equip.level > prices.Length || equip.level < 1)
        {
            mLblOncePrice?.Text = CapText;
            mLblMorePrice?.Text = CapText;
        }
        else
        {
            var price = prices[equip.level - 1].Split(',').ElementAtOrDefault(1) ?? "";
            mLblOncePrice?.Text = price;
            mLblMorePrice?.Text = RuleText.Int(5 * (RuleText.TryInt(price, out int once) ? once : 0));
        }
        if (equip.level > 0)
        {
            mLblNowLevalTitle?.Text = "[ffff00]等级: " + equip.level;
            mLblNewLevelTitle?.Text = "[ffff00]下一等级";
        }
        var titles = new List<string>();
        var now = new List<string>();
        var after = new List<string>();
        foreach (var (title, stat) in StatLines(EquipHelper.CalculateEquipAttribute(equip)))
        {
            titles.Add(title);
            now.Add(Whole(stat(EquipHelper.CalculateCurrentAttribute(equip)) + stat(EquipHelper.CalculateCurrentRefineAttribute(equip))) + "[-]");
            after.Add(Whole(stat(EquipHelper.CalculateCurrentAttribute(next)) + stat(EquipHelper.CalculateCurrentRefineAttribute(next))) + "[-]");
        }
        ShowColumns(string.Join("\n", titles), string.Join("\n", now), string.Join("\n", after));
    }

    /// <summary>The stats the panel lists, in its order, each only when the equipment's own value is above 0.</summary>
    static IEnumerable<(string Title, Func<AttributeValue, float> Stat)> StatLines(AttributeValue basis)
    {
        if (basis.hp > 0) yield return ("[00ff00]生命: [-][ffffff]", a => a.hp);
        if (basis.damage > 0) yield return ("[00ff00]攻击: [-][ffffff]", a => a.damage);
        if (basis.magDefend > 0) yield return ("[00ff00]法防: [-][ffffff]", a => a.magDefend);
        if (basis.phyDefend > 0) yield return ("[00ff00]物防:[-] [ffffff]", a => a.phyDefend);
    }

    /// <summary>A copy of the record one level higher.</summary>
    public static EquipValue NextLevel(EquipValue equip)
    {
        var copy = new CopyEquipValue();
        copy.copy(equip);
        var next = copy.GetEquipValue();
        next.level++;
        return next;
    }

    /// <summary>The <c>upgrade_cost</c> entries of the equipment's price row; none when the row is missing.</summary>
    public static string[] Prices(EquipValue equip)
    {
        var fee = XmlModel.Get<XmlReinforceFee>(XmlModel.Get<XmlItemArm>(equip.item_id)?.strengthenfee_id ?? 0);
        return string.IsNullOrEmpty(fee?.upgrade_cost) ? [] : fee.upgrade_cost.Split('|');
    }

    static string Whole(float value) => RuleText.Plain(MathF.Floor(value));

    public void OnClickOnce()
    {
        AudioManager.PlayButtonSound();
        if (mData is EquipValue equip) ReplyGate.Of(this).Tap(() => mModel?.DoUpItemLevel(equip.etid, 1));
    }

    public void OnClickMore()
    {
        AudioManager.PlayButtonSound();
        if (mData is EquipValue equip) ReplyGate.Of(this).Tap(() => mModel?.DoUpItemLevel(equip.etid, 5));
    }

    void OnUpItemLevel(object? data)
    {
        var reply = ObjectHelper.Get<EquipValue>(ReplyValues.Entry(data as ASObject, "itemvo"));
        // A reply about another piece (the strengthening popup's) is not this panel's.
        if (mData is not EquipValue shown || reply.etid != shown.etid) return;
        if (reply.level == mSaveLv)
        {
            ItemAlert.Show(ItemAlert.SILVER, 0);
            return;
        }
        LabelAlert.Show("强化成功", null);
        Data = reply;
        SetButtons(false);
        HammerEffect.Play(mHammerEffects, mEquipStrengthenEffects, () =>
        {
            SetButtons(true);
            InvalidNow();
        });
        mHandler?.Invoke(UpdateEquipItemCell, reply.etid);
    }

    void SetButtons(bool enabled)
    {
        mBtnOne?.isEnabled = enabled;
        mBtnFive?.isEnabled = enabled;
    }
}
