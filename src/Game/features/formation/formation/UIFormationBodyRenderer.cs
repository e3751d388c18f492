using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The full-body figure of a lineup hero in the body strip, with the awakening effect of the highest effect level
/// its awakening reaches; an empty slot shows the placeholder figure. Data: a <see cref="FormationItemValue"/>.
/// </summary>
public class UIFormationBodyRenderer : UIItemRenderer
{
    public const string EmptyBody = "testselect";
    const float WideAspect = 0.56338f;

    UITexture? body;
    UISprite? awakeSkillEffect;

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    void Bind()
    {
        body ??= Node.Find("Body")?.GetComponent<UITexture>();
        awakeSkillEffect ??= Node.Find("AwakeSkillEffect")?.GetComponent<UISprite>();
    }

    protected override void CommitData()
    {
        Bind();
        awakeSkillEffect?.Node.SetActive(false);
        if (Data is not FormationItemValue slot) return;
        if (slot.hero == null)
        {
            body?.TexturePath = AssetURI.GetHeroPath(EmptyBody);
            body?.StandInText = null;
            return;
        }
        var row = XmlModel.Get<XmlHero>(slot.hero.hero_id);
        if (row != null) CardParts.ShowHeroBody(body, row);
        body?.Node.SetActive(true);
        if (AwakeEffect(row?.awaken_eff, slot.hero.awaken_lv) is { } name && awakeSkillEffect != null)
        {
            awakeSkillEffect.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath("AwakeSkill_" + name));
            awakeSkillEffect.SpriteName = "AwakeSkill_" + name;
            awakeSkillEffect.MakePixelPerfect();
            awakeSkillEffect.Node.SetActive(true);
        }
        if (Config.Aspect <= WideAspect) return;
        var scale = new Vector3(1.4f - Config.Aspect, 1.4f - Config.Aspect, 1);
        body?.Node.LocalScale = scale;
        awakeSkillEffect?.Node.LocalScale = scale;
    }

    /// <summary>The effect name of the last "level,name" entry whose level the awakening reaches; null for none.</summary>
    internal static string? AwakeEffect(string? effects, int awakenLevel)
    {
        string? chosen = null;
        if (string.IsNullOrEmpty(effects)) return null;
        foreach (var entry in effects.Split('|'))
        {
            var parts = entry.Split(',');
            if (parts.Length >= 2 && RuleText.TryInt(parts[0], out var level) && level <= awakenLevel) chosen = parts[1];
        }
        return chosen;
    }
}
