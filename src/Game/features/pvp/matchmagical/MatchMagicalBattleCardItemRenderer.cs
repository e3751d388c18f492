namespace Game;

/// <summary>A match of the semi-finals or the final: the same as the sixteen's cells with both players' half-body figures.</summary>
public class MatchMagicalBattleCardItemRenderer : MatchBattleItemRenderer
{
    protected override string FigureTemplate => MatchMagicalHalfBodyRenderController.TemplateName;
}
