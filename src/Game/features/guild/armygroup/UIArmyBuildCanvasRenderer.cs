using Platform.UI;

namespace Game;

/// <summary>One devotion card of the guild hall (data: a <see cref="BuildInfoValue"/>): its title, the price in silver
/// or gold (none when both are 0), the construction points the guild gains and the contribution the player gains. The
/// button reports "Family_day_devote" with the card.</summary>
public class UIArmyBuildCanvasRenderer : UIItemRenderer
{
    public const string FAMILY_DAY_DEVOTE = "Family_day_devote";
    public const string Atlas = "DirectIcon";

    public UILabel? titleLabel, infoLabel, personalLabel;
    public UISprite? icon;
    public UIButton? buildBtn;
    public UIAddSpriteAtLabel? mAddSprite;
    bool mBound;

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        titleLabel = OndraHelper.GetLabel(this, "TitleLabel");
        icon = OndraHelper.GetSprite(this, "Icon");
        infoLabel = OndraHelper.GetLabel(this, "InfoLabel");
        buildBtn = OndraHelper.GetButton(this, "BuildBtn");
        personalLabel = OndraHelper.GetLabel(this, "PersonalLabel");
        mAddSprite = OndraHelper.Get<UIAddSpriteAtLabel>(this, "PersonalLabel");
        buildBtn?.onClick.Add(OnBuild);
    }

    public static string Title(int id) => id switch
    {
        1 => "初级建设",
        2 => "中级建设",
        3 => "高级建设",
        _ => "",
    };

    /// <summary>The card's price line (with its line break, or empty) and the construction it adds, from scratch.</summary>
    public static string Info(BuildInfoValue card)
    {
        var price = card.s_cost > 0 ? "消耗" + card.s_cost + "银币\n" : card.g_cost > 0 ? "消耗[ffff00]" + card.g_cost + "元宝[-]\n" : "";
        return price + "增加[00ff00]" + card.build_exp + "点[-]总建设";
    }

    protected override void CommitData()
    {
        if (Data is not BuildInfoValue card) return;
        titleLabel?.Text = Title(card.id);
        if (icon != null)
        {
            icon.Atlas = AssetManager.LoadAtCommon(Atlas, typeof(UIAtlas)) as UIAtlas;
            if (card.s_cost > 0) icon.SpriteName = "daoju_03";
            else if (card.g_cost > 0) icon.SpriteName = "daoju_07";
        }
        infoLabel?.Text = Info(card);
        if (personalLabel != null)
        {
            personalLabel.Text = "增加[00ff00]" + card.per_offer + "[-] {daoju_gongxian} 贡献";
            mAddSprite?.Refresh();
        }
    }

    /// <summary>Turns the devotion button on or off.</summary>
    public void SetEnabled(bool on)
    {
        Bind();
        buildBtn?.isEnabled = on;
    }

    void OnBuild()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(FAMILY_DAY_DEVOTE, Data);
    }
}
