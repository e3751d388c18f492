/*
 * Draws a hero card from two sources: the record in Data gives the hero's id and awakening level,
 * and the hero table row for that id gives the picture, quality, race, god mark and aura list.
 * Start finds the card's parts and switches the aura off. Setting Data redraws through CommitData,
 * which ends with ShowAura choosing the aura sprite.
 */
using Platform.UI;

namespace Game;

/// <summary>The full card of a hero: body picture, frame and stars by quality, race, god mark, awakening level and aura.</summary>
public class UIHeroBodyRender : UIRecordCard<HeroValue>
{
    UITexture? mFrame;
    UITexture? mBody;
    UISprite? mRace;
    UISprite? mGod;
    List<UISprite> mStars = [];
    UIGrid? mStarGrid;
    UILabel? mLblAwakeLv;
    UISprite? mAwakeSkillEffect;

    protected override void Start()
    {
        mFrame = OndraHelper.Get<UITexture>(this, "Frame");
        mBody = OndraHelper.Get<UITexture>(this, "Body");
        mRace = OndraHelper.GetSprite(this, "Race");
        mGod = OndraHelper.GetSprite(this, "God");
        mStars = CardParts.Stars(this);
        // The grid is taken from the first star's parent, so a card without stars has none to
        // reposition.
        mStarGrid = mStars.Count > 0 ? mStars[0].Node.Parent?.GetComponent<UIGrid>() : null;
        mLblAwakeLv = OndraHelper.GetLabel(this, "LabelAwakeLv");
        mAwakeSkillEffect = OndraHelper.GetSprite(this, "AwakeSkill/AwakeSkillEffect");
        mAwakeSkillEffect?.Node.SetActive(false);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        // Switched off before the row lookup, so the previous hero's aura is gone even when the
        // new one has no row or no reached entry.
        mAwakeSkillEffect?.Node.SetActive(false);
        var row = XmlModel.Get<XmlHero>(mData.hero_id);
        if (row == null) return;
        CardParts.ShowHeroBody(mBody, row);
        if (mFrame != null) mFrame.TexturePath = AssetURI.GetCardFramePath("hero_" + row.quality);
        if (mRace != null) mRace.SpriteName = "body_race_" + row.race;
        mGod?.Node.SetActive(row.if_god == 1);
        CardParts.ShowStars(mStars, row.quality);
        mStarGrid?.Reposition();
        if (mLblAwakeLv != null)
        {
            mLblAwakeLv.Text = "[ff0000]突破 [00ff00]+" + mData.awaken_lv;
            mLblAwakeLv.ResizeToText();
            mLblAwakeLv.Node.SetActive(mData.awaken_lv > 0);
        }
        ShowAura(row.awaken_eff);
    }

    /// <summary>The aura of the highest listed awakening level the hero has reached ("level,name" entries joined by "|").</summary>
    void ShowAura(string? awakenEff)
    {
        if (mAwakeSkillEffect == null || string.IsNullOrEmpty(awakenEff) || mData == null) return;
        // Each reached entry overwrites the one before, so the list has to ascend by level. With
        // "3,a|6,b|9,c" and level 7, a is set, then b, and 9 is skipped, leaving b.
        foreach (var entry in awakenEff.Split('|'))
        {
            var parts = entry.Split(',');
            if (parts.Length < 2 || !int.TryParse(parts[0], out var level) || level > mData.awaken_lv) continue;
            var name = "AwakeSkill_" + parts[1];
            mAwakeSkillEffect.Node.SetActive(true);
            mAwakeSkillEffect.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath(name));
            mAwakeSkillEffect.SpriteName = name;
            mAwakeSkillEffect.MakePixelPerfect();
        }
    }
}
