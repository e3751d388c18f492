using Platform.UI;

namespace Game;

/// <summary>A small player card: level, name, silver, gold and the VIP badge of the user record.</summary>
public class FateUserInfoController : Platform.Engine.Component
{
    // Bound in the template.
    public UILabel? level;
    public UILabel? userName;
    public UILabel? silver;
    public UILabel? gold;
    public UISprite? vip;

    public void UpdateUserInfo()
    {
        var user = GlobalModel.GetUser();
        if (level != null) level.Text = user.level.ToString();
        if (userName != null) userName.Text = UILabel.Escape(user.nickname ?? "");
        if (silver != null) silver.Text = user.silver.ToString();
        if (gold != null) gold.Text = user.gold.ToString();
        if (vip != null) vip.SpriteName = "vip_" + user.vip_lv;
    }
}
