namespace Game;

/// <summary>One page of a region: its number and its slots in position order.</summary>
public class CopperPanelVO
{
    public int id;
    public List<CopperPageInfoVO> list = [];
}
