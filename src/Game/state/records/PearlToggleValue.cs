namespace Game;

/// <summary>The state of one toggle of the pearl-grab screen.</summary>
public class PearlToggleValue
{
    public int id;
    public int selected;

    public PearlToggleValue() { }

    public PearlToggleValue(int tid, int sel)
    {
        id = tid;
        selected = sel;
    }
}
