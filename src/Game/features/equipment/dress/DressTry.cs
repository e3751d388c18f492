using Platform.UI;

namespace Game;

/// <summary>The fashion house's look preview: the figure of the hero a dress changes the main hero into, named by the
/// third field of the first entry of its <c>hero_idchangem</c>. Data: an <see cref="XmlDress"/>.</summary>
public class DressTry : UIScriptBehaviour
{
    UITexture? mImage;

    protected override void Start()
    {
        mImage = OndraHelper.Get<UITexture>(this, "Image");
        OndraHelper.GetButton(this, "Back")?.onClick.Add(() =>
        {
            AudioManager.PlayButtonSound();
            Node.SetActive(false);
        });
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not XmlDress row || mImage == null) return;
        var hero = XmlModel.Get<XmlHero>(LookHeroId(row.hero_idchangem));
        mImage.TexturePath = AssetURI.GetHeroPath(hero?.body_img ?? "");
        mImage.StandInText = hero?.name;
    }

    /// <summary>The hero id of a changed look, 0 when the text names none.</summary>
    public static int LookHeroId(string? changes)
    {
        var fields = (changes ?? "").Split('|')[0].Split(',');
        return fields.Length >= 3 && int.TryParse(fields[2], out var id) ? id : 0;
    }
}
