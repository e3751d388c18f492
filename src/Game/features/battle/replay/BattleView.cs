namespace Game;

/// <summary>Names shared by the battle views.</summary>
public static class BattleView
{
    /// <summary>The module whose folder holds the battle templates.</summary>
    public const string Module = "Battle";

    /// <summary>The body picture of a hero row; none for a row without one (plain soldiers), so no card asks the
    /// store for "Sprite/Hero/" and logs a miss.</summary>
    public static string? BodyPicture(XmlHero row) => string.IsNullOrEmpty(row.body_img) ? null : AssetURI.GetHeroPath(row.body_img);
}
