namespace Game;

/// <summary>One washing line of a rune stone with its entries.</summary>
public class StoneWashValue
{
    public int line;
    public StoneAddWashValue?[]? list;

    /// <summary>Takes <paramref name="other"/>'s line and a deep copy of its entries (a missing entry stays missing).</summary>
    public void Copy(StoneWashValue other)
    {
        line = other.line;
        if (other.list == null) { list = null; return; }
        list = new StoneAddWashValue?[other.list.Length];
        for (int i = 0; i < list.Length; i++)
        {
            var source = other.list[i];
            if (source == null) continue;
            var copy = new StoneAddWashValue();
            copy.Copy(source);
            list[i] = copy;
        }
    }
}
