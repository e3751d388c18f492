using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>One line of the guild dungeon's damage ranking (data: a <see cref="GetFamilyFubenListVO"/>): rank, name with
/// guild, level, total damage and the player's portrait hero. Its formation button only reports a click, which the
/// ranking does not take up.</summary>
public class UIArmyCopyDangerItemRenderer : UIItemRenderer
{
    public UILabel? lblDanger, lblLevel, lblName, lblRank;
    public UIButton? btnFormation;
    public UITexture? mBody;

    protected override void Start()
    {
        btnFormation?.onClick.Add(OnClickFormation);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not GetFamilyFubenListVO line) return;
        Fit(lblDanger, "[ff6600]造成伤害总量：[-][009900]" + line.hp.ToString(CultureInfo.InvariantCulture));
        Fit(lblLevel, line.level.ToString(CultureInfo.InvariantCulture));
        Fit(lblName, UILabel.Escape(line.nickname ?? "")
            + (string.IsNullOrEmpty(line.family_name) ? "" : "[ff6600] [[]" + UILabel.Escape(line.family_name) + "]"));
        if (lblRank != null)
        {
            lblRank.Text = line.rank.ToString(CultureInfo.InvariantCulture);
            lblRank.Width = 100;
        }
        if (mBody != null && XmlModel.Get<XmlHero>(line.hero_id) is { } hero) mBody.TexturePath = AssetURI.GetHeroPath(hero.body_img ?? "");
    }

    static void Fit(UILabel? label, string text)
    {
        if (label == null) return;
        label.Text = text;
        label.MakePixelPerfect();
    }

    public void OnClickFormation()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(BossDangerItemRenderer.ClickItem, Data);
    }

    protected override void OnDestroy() => btnFormation?.onClick.Remove(OnClickFormation);
}
