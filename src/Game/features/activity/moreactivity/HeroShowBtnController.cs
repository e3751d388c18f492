namespace Game;

/// <summary>The city's hero-show activity button. It keeps its data, a <see cref="HeroShowActivityRewardVO"/>, for the
/// activity pages; drawing the rewards on the button comes with those pages.</summary>
public class HeroShowBtnController : UIScriptBehaviour
{
}
