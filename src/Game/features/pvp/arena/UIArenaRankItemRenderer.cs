/*
 * The base class's Start calls BindButtons, and CommitData leaves the shared drawing to
 * DrawPlayer, whose result decides whether the lineup button shows.
 */
using Platform.UI;

namespace Game;

/// <summary>One row of the ranking tab; another player's row offers that player's lineup.</summary>
public class UIArenaRankItemRenderer : UIArenaPlayerItemRenderer
{
    public UILabel? guildLabel;
    public UISprite?[] rewardIcon = [];
    public UIButton? lineUpBtn;

    protected override float LogoRise => 2;

    protected override void BindButtons()
    {
        lineUpBtn = OndraHelper.GetButton(this, "LineUpBtn");
        lineUpBtn?.onClick.Add(OnClickLineUp);
    }

    protected override void CommitData()
    {
        if (Data is not ArenaDefianterInfoValue value) return;
        bool own = DrawPlayer(value);
        // Own and other rows get the same background here; the own row stands out by the shine
        // that DrawPlayer switches on.
        background?.SpriteName = OtherBackground;
        lineUpBtn?.Node.SetActive(!own);
    }

    public void OnClickLineUp()
    {
        AudioManager.PlayButtonSound();
        if (Data is ArenaDefianterInfoValue value) CheckFormationPopup.Show(value.userid, "", "");
    }
}
