namespace Game;

/// <summary>A material cell of the workshop's lists: the picker cell's face, its mark following the stone's own
/// <c>isSelect</c>, so that several stones can be marked at once.</summary>
public class UIStoneItemMutiSelectRender : UIStoneItemRender
{
    public new const string TemplateName = "StoneItemMuriSelectRender";
}
