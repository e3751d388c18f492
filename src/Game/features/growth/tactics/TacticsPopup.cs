using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A tactic's details, one popup at a time: its icon, name and type, description, where to get it, and its bonus
/// by level (unlocked ones in yellow, the rest grey with the level that unlocks them); the bonus panel bounces once
/// as it shows. "Close" destroys it, so the next <see cref="Show"/> makes a new one.
/// </summary>
public class TacticsPopup : UIScriptBehaviour
{
    public const string TemplateName = "TacticsPopup";
    const string Unlocked = "[ffff00]", Locked = "[aaaaaa]";
    static readonly Vector3 PanelRest = new(0, -90, 0), PanelBounce = new(0, -190, 0);

    static TacticsPopup? mInstance;

    UITacticsIconRender? mIcon;
    UILabel? mName, mType, mDescription, mGetting, mAttribute;
    UIPanel? mAttributePanel;

    public static TacticsPopup? Instance => PopupInstance.Live(mInstance);

    public static TacticsPopup? Show(TacticsValue value)
    {
        mInstance = Instance ?? PopupInstance.Create<TacticsPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Tactics), true, false);
        if (mInstance != null) mInstance.Data = value;
        return mInstance;
    }

    protected override void Start()
    {
        Bind();
        OndraHelper.GetButton(this, "Close")?.onClick.Add(OnClickClose);
        base.Start();
    }

    void Bind()
    {
        if (mName != null) return;
        mIcon = OndraHelper.Get<UITacticsIconRender>(this, "Info/IconRender");
        mName = OndraHelper.GetLabel(this, "Info/Name");
        mType = OndraHelper.GetLabel(this, "Info/Type");
        mDescription = OndraHelper.GetLabel(this, "Info/Description");
        mGetting = OndraHelper.GetLabel(this, "Info/Getting");
        mAttribute = OndraHelper.GetLabel(this, "Info/Attribute/Label");
        mAttributePanel = OndraHelper.Get<UIPanel>(this, "Info/Attribute");
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not TacticsValue tactics || XmlModel.Get<XmlFormation>(tactics.fid) is not { } row) return;
        if (mIcon != null) mIcon.Data = tactics;
        if (mName != null)
        {
            mName.Text = ColorConfig.FormatText(UILabel.Escape(row.name ?? ""), ColorConfig.GetColorStr(row.quality));
            if (mType != null)
            {
                mType.Text = UILabel.Escape(row.formation_type ?? "");
                var at = mName.Node.LocalPosition;
                mType.Node.LocalPosition = new Vector3(at.X + mName.PrintedSize.X + 5, at.Y - 5, at.Z);
            }
        }
        if (mDescription != null) mDescription.Text = UILabel.Escape(row.desc ?? "");
        if (mGetting != null) mGetting.Text = UILabel.Escape((row.re_desc ?? "").Replace('|', '\n'));
        if (mAttribute != null) mAttribute.Text = BonusLines(row, tactics.level);
        Bounce();
    }

    /// <summary>One line per bonus of <c>formation_att</c> with a bonus row: "(已解锁)" at or above its level, else the level that unlocks it.</summary>
    public static string BonusLines(XmlFormation row, int level) => string.Join('\n', Bonuses(row).Select(b =>
        level < b.Level ? ColorConfig.FormatText("(" + b.Level + "级解锁) " + b.Info, Locked) : ColorConfig.FormatText("(已解锁)" + b.Info, Unlocked)));

    /// <summary>The bonuses of <c>formation_att</c> ("level:bonus row" entries joined by ","), their texts escaped; entries without two parts or a bonus row are left out.</summary>
    public static IEnumerable<(int Level, string Info)> Bonuses(XmlFormation row)
    {
        foreach (var entry in RuleText.Split(row.formation_att, ','))
        {
            var parts = entry.Split(':');
            if (parts.Length < 2 || XmlModel.Get<XmlFormationAdd>(parts[1]) is not { } add) continue;
            yield return (RuleText.TryInt(parts[0], out var v) ? v : 0, UILabel.Escape(add.info ?? ""));
        }
    }

    void Bounce()
    {
        if (mAttributePanel == null) return;
        var node = mAttributePanel.Node;
        node.LocalPosition = PanelRest;
        mAttributePanel.ClipOffset = Vector2.Zero;
        var spring = SpringPanel.Begin(node, PanelBounce, 30);
        spring.onFinished = () => SpringPanel.Begin(node, PanelRest, 30);
    }

    void OnClickClose()
    {
        PopupInstance.Forget(ref mInstance, this);
        Node.Destroy();
    }
}
