using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The strengthening popup of one dress, made by the fashion form or list: the dress's card, its six values now and
/// one level up, the silver and stones one strengthening costs and the stones held. It sends nothing itself: its host
/// gets "StrengthenDress" and "CloseStrengthen" and, when the strengthening succeeded, starts the success effects
/// (hammer, glow, the name effect and one floating line per growing value). The server decides whether the player
/// can pay. Data: an <see cref="EquipDressValue"/>, the player's own record.
/// </summary>
public class DressStrengthenPopup : UIScriptBehaviour
{
    public const string TemplateName = "DressStrengthenPopup";
    public const int StoneId = 12201;
    public const string TopLevel = "Max\nMax\nMax\nMax\nMax\nMax";
    public const string SucceedName = "strengthen_succ";
    static readonly Vector3 CardAt = new(-142, 95, 0);
    static readonly string[] GainLabels = ["生命 +", "攻击 +", "物防 +", "法防 +", "终伤 +", "终免 +"];

    UIDressBodyRender? mBodyRender;
    UILabel? mName;
    UILabel? mLevel;
    UILabel? mLabel1;
    UILabel? mLabel2;
    UILabel? mSilver;
    UILabel? mStone;
    UILabel? mRemainStone;
    UISprite? mEffect1;
    UISprite? mEffect2;
    UIButton? mStrengthen;

    public UIButton? StrengthenButton => mStrengthen;

    protected override void Start()
    {
        mBodyRender = AssetManager.LoadAtControls("DressBodyRender")?.Instantiate(Node)?.GetComponent<UIDressBodyRender>();
        mBodyRender?.Node.LocalPosition = CardAt;
        mName = OndraHelper.GetLabel(this, "DressInfo/Name");
        mLevel = OndraHelper.GetLabel(this, "DressInfo/Level");
        mLabel1 = OndraHelper.GetLabel(this, "DressInfo/Attribute/Label1");
        mLabel2 = OndraHelper.GetLabel(this, "DressInfo/Attribute/Label2");
        mSilver = OndraHelper.GetLabel(this, "Expend/Silver");
        mStone = OndraHelper.GetLabel(this, "Expend/Stone");
        mRemainStone = OndraHelper.GetLabel(this, "Expend/RemainStone");
        mEffect1 = OndraHelper.GetSprite(this, "Effect1");
        mEffect2 = OndraHelper.GetSprite(this, "Effect2");
        mStrengthen = OndraHelper.GetButton(this, "Strengthen");
        HammerEffect.Hide(mEffect1, mEffect2);
        mStrengthen?.onClick.Add(() => Report(DressEventType.STRENGTHEN_DRESS, mData));
        OndraHelper.GetButton(this, "Back")?.onClick.Add(() => Report(DressEventType.CLOSE_STRENGTHEN, null));
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not EquipDressValue dress || XmlModel.Get<XmlDress>(dress.item_id) is not { } row) return;
        mBodyRender?.Data = dress;
        mName?.Text = UILabel.Escape(row.name ?? "");
        mName?.Color = ColorConfig.GetColor(row.quality);
        mLevel?.Text = "+" + dress.level;
        mLabel1?.Text = string.Join("\n", DressAttributes.Values(row, dress.level));
        var cost = XmlDressLevel.Cost(row.levelup_id, dress.level);
        mLabel2?.Text = cost == null ? TopLevel : string.Join("\n", DressAttributes.Values(row, dress.level + 1));
        mSilver?.Text = cost?.Silver ?? "0";
        mStone?.Text = cost?.Stone ?? "0";
        mRemainStone?.Text = (ModelManager.GetModel<GlobalModel>().GetDirectByID(StoneId)?.num ?? 0).ToString();
        if (mLevel != null && mName != null) Place(mLevel, mName.PrintedSize.X / 2 + 3);
        if (mStone != null && mSilver != null) Place(mStone, mSilver.Node.LocalPosition.X + mSilver.PrintedSize.X + 45);
    }

    static void Place(UILabel label, float x)
    {
        var at = label.Node.LocalPosition;
        label.Node.LocalPosition = new Vector3(x, at.Y, at.Z);
    }

    /// <summary>Starts the success effects; the host calls it when the strengthening succeeded.</summary>
    public void ShowEffect1()
    {
        mStrengthen?.isEnabled = false;
        HammerEffect.Play(mEffect1, mEffect2, OnEffectsEnd);
    }

    public void PlayEffect() => ShowEffect1();

    void OnEffectsEnd()
    {
        if (IsDestroyed || Node.IsDestroying) return;
        mStrengthen?.isEnabled = true;
        EffectManager.ShowName(SucceedName, Node, 999);
        if (mData is EquipDressValue dress && XmlModel.Get<XmlDress>(dress.item_id) is { } row)
            LabelPopup.Show(GainText(row), ',', Node, false);
        InvalidNow();
    }

    /// <summary>One "name +growth" part per growth that is not "0", the growth rounded to a whole number (halves away
    /// from zero, so a growth of 0.5 reads +1, not +0), joined by ",".</summary>
    public static string GainText(XmlDress row)
    {
        var growths = DressAttributes.Growths(row);
        var parts = new List<string>();
        for (var i = 0; i < growths.Length; i++)
            if (growths[i] is { Length: > 0 } growth && growth != "0"
                && double.TryParse(growth, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                parts.Add(GainLabels[i] + Math.Round(value, MidpointRounding.AwayFromZero).ToString(CultureInfo.InvariantCulture));
        return string.Join(",", parts);
    }

    void Report(string type, object? data)
    {
        AudioManager.PlayButtonSound();
        onTrigger?.Invoke(type, data);
    }
}
