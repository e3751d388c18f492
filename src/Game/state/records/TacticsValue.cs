namespace Game;

/// <summary>One owned tactics; <c>fid</c> is the key of <c>XmlFormation</c>, <c>is_on</c> 1 marks the active one.</summary>
public class TacticsValue
{
    public int tid;
    public int fid;
    public int level;
    public int exp;
    public int combine;
    public int is_on;
    public int battle_num;
}
