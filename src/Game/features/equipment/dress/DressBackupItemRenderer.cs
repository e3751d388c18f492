using Platform.UI;

namespace Game;

/// <summary>
/// A dress not worn, in the fashion list (and in other features' dress lists): its icon, name in quality colour,
/// level, aptitude and quality, the values it gives above 0 at its level, and the wear button. The icon reports
/// "ShowDress", the button "SetupDress". Data: an <see cref="EquipDressValue"/>; one without a row draws nothing.
/// </summary>
public class DressBackupItemRenderer : UIItemRenderer
{
    public const string TemplateName = "DressBackupItemRenderer";
    static readonly string[] Labels = ["生命: +", "攻击: +", "物防: +", "法防: +", "最终伤害: +", "最终免伤: +"];

    UISprite? mColor;
    UISprite? mBorder;
    UISprite? mIcon;
    UILabel? mName;
    UILabel? mLevel;
    UILabel? mQualification;
    UILabel? mQuality;
    UILabel? mLabel1;
    UILabel? mLabel2;

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Item/Color");
        mBorder = OndraHelper.GetSprite(this, "Item/Border");
        mIcon = OndraHelper.GetSprite(this, "Item/Icon");
        mName = OndraHelper.GetLabel(this, "Name");
        mLevel = OndraHelper.GetLabel(this, "Level/Label");
        mQualification = OndraHelper.GetLabel(this, "Qualification/Label");
        mQuality = OndraHelper.GetLabel(this, "Quality/Label");
        mLabel1 = OndraHelper.GetLabel(this, "Attribute/Label1");
        mLabel2 = OndraHelper.GetLabel(this, "Attribute/Label2");
        OndraHelper.GetButton(this, "Setup")?.onClick.Add(() => Report(DressEventType.SETUP_DRESS));
        if (mIcon != null) UIEventListener.Get(mIcon.Node).onClick = _ => Report(DressEventType.SHOW_DRESS);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not EquipDressValue dress || XmlModel.Get<XmlDress>(dress.item_id) is not { } row) return;
        PanelIcon.Set(mColor, mBorder, mIcon, PanelIcon.Atlas(PanelIcon.EquipIcon), row.head_icon, row.quality, PanelIcon.ItemFrame);
        mName?.Text = UILabel.Escape(row.name ?? "");
        mName?.Color = ColorConfig.GetColor(row.quality);
        mLevel?.Text = dress.level.ToString();
        mQualification?.Text = row.qualifications.ToString();
        mQuality?.Text = row.quality.ToString();
        var values = DressAttributes.Values(row, dress.level);
        mLabel1?.Text = Lines(values, 0);
        mLabel2?.Text = Lines(values, 3);
    }

    /// <summary>The values above 0 of the three from <paramref name="first"/>, one a line, with no empty line.</summary>
    public static string Lines(int[] values, int first) =>
        string.Join("\n", Enumerable.Range(first, 3).Where(i => values[i] != 0).Select(i => Labels[i] + values[i]));

    void Report(string type)
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(type, mData);
    }
}
