using Platform.UI;

namespace Game.PartHeroPopup;

/// <summary>A line cell of the hero panels: its labels "Title" and "Description", found when it starts.</summary>
public abstract class HeroLineRenderer : UIItemRenderer
{
    protected UILabel? mTitle;
    protected UILabel? mDescription;

    protected override void Start()
    {
        mTitle = OndraHelper.GetLabel(this, "Title");
        mDescription = OndraHelper.GetLabel(this, "Description");
        base.Start();
    }
}
