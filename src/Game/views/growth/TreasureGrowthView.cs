namespace Game;

/// <summary>
/// What the treasure views the growth popup hosts as tabs share: the treasure given through
/// <see cref="TreasureValue"/> (drawn at once when the view has bound its parts, else when it
/// starts), the <see cref="Handler"/> the host hears "UpdateEquipItemCell" through, and the
/// handler told when the view closes.
/// </summary>
public abstract class TreasureGrowthView : UIAutoCommitBehaviour
{
    public const string UpdateEquipItemCell = "UpdateEquipItemCell";

    public TreasureValue? Data;
    protected TypeEventHandler? mHandler;
    protected EventHandler? mCloseHandler;
    protected bool mIsInit;

    public TreasureValue? TreasureValue
    {
        set
        {
            Data = value;
            if (mIsInit) InvalidNow();
        }
    }

    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }
    public EventHandler? CloseHandler { get => mCloseHandler; set => mCloseHandler = value; }
}
