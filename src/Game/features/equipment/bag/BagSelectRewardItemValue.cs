namespace Game;

/// <summary>One choice of a choose-one pack: its place in the pack's preview and that entry ("bid,id,num").</summary>
public class BagSelectRewardItemValue
{
    public int inkey;
    public string reward = "";
    public bool isSelected;
}
