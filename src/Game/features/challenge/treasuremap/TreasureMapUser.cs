using Platform.UI;

namespace Game;

/// <summary>A team member in the room (data: a <see cref="TreasureMapUserValue"/>): the guild's name in orange
/// brackets above the nickname, the hero's body picture and the power.</summary>
public class TreasureMapUser : UIScriptBehaviour
{
    public UILabel? mNickname, mAbility;
    public UITexture? mImage;

    protected override void Start()
    {
        mNickname = OndraHelper.GetLabel(this, "Nickname");
        mAbility = OndraHelper.GetLabel(this, "Ability/Number");
        mImage = OndraHelper.Get<UITexture>(this, "Image");
        base.Start();
    }

    /// <summary>Both names are the players' own and drawn literally.</summary>
    public static string NameText(TreasureMapUserValue user) =>
        (string.IsNullOrEmpty(user.fname) ? "" : "[ff7100][" + UILabel.Escape(user.fname) + "][-]\n") + UILabel.Escape(user.nickname ?? "");

    protected override void CommitData()
    {
        if (Data is not TreasureMapUserValue user) return;
        mNickname?.Text = NameText(user);
        mImage?.TexturePath = AssetURI.GetHeroPath(XmlModel.Get<XmlHero>(user.hero_id)?.body_img ?? "");
        mAbility?.Text = StringHelper.FormatNumber(user.battle_num);
    }
}
