namespace Game;

/// <summary>The mystery gift's price: <see cref="r"/> the former one, shown struck through, <see cref="n"/> the one asked.</summary>
public class RecordCostItemVO
{
    public int r;
    public int n;
}
