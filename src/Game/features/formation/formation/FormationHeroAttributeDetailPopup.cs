using Platform.Engine;

namespace Game;

/// <summary>The lineup's full attribute list of a hero; it only logs until the lineup screen is built.</summary>
public static class FormationHeroAttributeDetailPopup
{
    public static void Show(HeroValue hero, Node? parent) =>
        Logger.Log("FormationHeroAttributeDetailPopup.Show(" + hero.htid + ", " + hero.hero_id + ")", true);
}
