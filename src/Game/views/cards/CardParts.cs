using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>What the figure cards share: the star row and the hero's body picture.</summary>
static class CardParts
{
    /// <summary>Every sprite under the card's "Stars" child, in tree order.</summary>
    public static List<UISprite> Stars(Component card)
    {
        var stars = new List<UISprite>();
        OndraHelper.GetNode(card, "Stars")?.GetComponentsInChildren(stars, includeInactive: true);
        return stars;
    }

    /// <summary>Star i (from 0) shows when i is below the quality.</summary>
    public static void ShowStars(List<UISprite> stars, int quality)
    {
        for (var i = 0; i < stars.Count; i++) stars[i].Node.SetActive(i < quality);
    }

    /// <summary>The hero's body picture; while it is missing its stand-in plate carries the hero's name.</summary>
    public static void ShowHeroBody(UITexture? body, XmlHero row)
    {
        if (body == null) return;
        body.TexturePath = AssetURI.GetHeroPath(row.body_img ?? "");
        body.StandInText = row.name;
    }
}
