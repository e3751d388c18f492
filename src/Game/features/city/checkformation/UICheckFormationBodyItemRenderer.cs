/*
 * Draws one lineup hero at full size and reports taps on it. Start looks up the body texture and
 * the aura sprite and wires the click; CommitData then repaints both from Data. Taps go out under
 * the head renderer's ClickHead event, so one handler can serve both kinds of item.
 */
using Platform.UI;

namespace Game;

/// <summary>A lineup hero's large body in the view's centring scroll, with the aura of its highest reached awakening. Data: a <see cref="FormationItemValue"/>.</summary>
public class UICheckFormationBodyItemRenderer : UIItemRenderer
{
    public const string EmptyPicture = "testselect";

    UITexture? body;
    UISprite? awakeSkillEffect;

    protected override void Start()
    {
        body = OndraHelper.Get<UITexture>(this, "Body");
        awakeSkillEffect = OndraHelper.GetSprite(this, "AwakeSkillEffect");
        UIEventListener.Get(Node).onClick = _ => eventHandler?.Invoke(UICheckFormationHeadItemRenderer.ClickHead, Data);
        base.Start();
    }

    protected override void CommitData()
    {
        // Hidden ahead of the early returns, so an aura left by earlier data does not stay on an
        // empty slot or a hero without one.
        awakeSkillEffect?.Node.SetActive(false);
        if (Data is not FormationItemValue value) return;
        if (value.isTactics || value.isStone || value.isCollection) return;
        if (value.isEmpty || value.hero == null)
        {
            body?.TexturePath = AssetURI.GetHeroPath(EmptyPicture);
            body?.StandInText = null;
            return;
        }
        var row = XmlModel.Get<XmlHero>(value.hero.hero_id);
        if (row == null) return;
        CardParts.ShowHeroBody(body, row);
        if (awakeSkillEffect == null || string.IsNullOrEmpty(row.awaken_eff)) return;
        // Entries read "level,suffix" and a match does not end the loop, so the last reached entry
        // wins: "2,a|5,b" with awaken_lv 6 ends as AwakeSkill_b. The highest awakening shows only
        // while the row lists its levels in ascending order.
        foreach (var entry in row.awaken_eff.Split('|'))
        {
            var parts = entry.Split(',');
            if (parts.Length < 2 || !int.TryParse(parts[0], out var level) || level > value.hero.awaken_lv) continue;
            var name = "AwakeSkill_" + parts[1];
            awakeSkillEffect.Node.SetActive(true);
            awakeSkillEffect.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath(name));
            awakeSkillEffect.SpriteName = name;
            awakeSkillEffect.MakePixelPerfect();
        }
    }
}
