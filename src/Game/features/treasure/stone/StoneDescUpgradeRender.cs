using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The strengthening description: the stone's icon, its name in its level's colour, its main attribute, its level and
/// its experience bar; <see cref="ShowPreview"/> writes what a choice of material would reach, blinking the level and
/// the bar when the level rises. Its "Upgrade" control (where the template has one) strengthens without asking.
/// </summary>
public class StoneDescUpgradeRender : UIScriptBehaviour
{
    public const string FullText = "该符石已满级，无法进行强化";

    UILabel? mName, mAttribute, mLevel, mExpLabel;
    UIStoneIconRender? mRender;
    UIProgressBar? mExpBar;
    UISprite? mExpFore;
    Node? mEffect;
    bool mIsInit;

    public bool IsInit => mIsInit;

    protected override void Start()
    {
        Bind();
        // Only some descriptions carry their own strengthen control.
        Node.Find("Upgrade")?.GetComponent<UIButton>()?.onClick.Add(OnClickUpgrade);
        base.Start();
    }

    void Bind()
    {
        if (mIsInit) return;
        mIsInit = true;
        mName = OndraHelper.GetLabel(this, "Name");
        mAttribute = OndraHelper.GetLabel(this, "Attribute");
        mLevel = OndraHelper.GetLabel(this, "Level");
        mExpLabel = OndraHelper.GetLabel(this, "ExpBar/Label");
        mExpBar = OndraHelper.Get<UIProgressBar>(this, "ExpBar");
        mExpFore = OndraHelper.GetSprite(this, "ExpBar/Foreground");
        mRender = OndraHelper.Get<UIStoneIconRender>(this, "IconRender");
        mEffect = OndraHelper.GetNode(this, "Effect");
        mEffect?.SetActive(false);
    }

    /// <summary>The main attribute line: its label, "+" and the value in its unit; none without an attribute row.</summary>
    public static string? MainLine(StoneValue stone)
    {
        if (stone.wash_add is not { Length: > 0 } lines || lines[0] is not { } main || StoneText.Attribute(main.type) is not { } cell) return null;
        return UILabel.Escape(cell.display_st ?? "") + "+" + StoneText.Value(main.value, cell);
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not StoneValue stone) return;
        var row = XmlModel.Get<XmlFushi>(stone.item_id);
        mRender?.Data = stone;
        mName?.Text = ColorConfig.GetColorStr(StoneModel.GetStoneColorByLevel(stone.level)) + UILabel.Escape(row?.name ?? "");
        mAttribute?.Text = MainLine(stone) ?? "";
        ShowPreview([]);
    }

    public void ShowPreview(IEnumerable<StoneValue> material)
    {
        if (!mIsInit || Data is not StoneValue stone) return;
        var preview = StoneUpgradePreview.Of(ModelManager.GetModel<StoneModel>(), stone, material);
        mLevel?.Text = "lv." + preview.Level;
        mExpBar?.value = preview.Bar;
        mExpLabel?.Text = preview.BarText;
        Blink(mLevel, preview.Rise);
        Blink(mExpFore, preview.Rise);
        Blink(mExpLabel, preview.Rise);
    }

    static void Blink(UIWidget? widget, bool on)
    {
        if (widget == null) return;
        var tween = widget.Node.GetComponent<TweenAlpha>();
        if (on && tween != null) tween.ResetToBeginning();
        if (tween != null) tween.Enabled = on;
        if (!on) widget.Alpha = 1;
    }

    public void OnClickUpgrade()
    {
        AudioManager.GetInstance().PlaySound("qianghua");
        if (Data is StoneValue { level: >= StoneUpgradePreview.TopLevel })
        {
            LabelAlert.Show(FullText, null);
            return;
        }
        onTrigger?.Invoke(StoneEventType.ON_UPGRADE, null);
    }

    /// <summary>Shows "Effect" once, then the strengthened title over the description.</summary>
    public void PlaySucceed()
    {
        if (mEffect == null)
        {
            EffectManager.ShowName("strengthen_succ", Node, 999);
            return;
        }
        mEffect.SetActive(true);
        UIDelayCall.Begin(Node, 0.5f, () =>
        {
            mEffect.SetActive(false);
            EffectManager.ShowName("strengthen_succ", Node, 999);
        });
    }
}
