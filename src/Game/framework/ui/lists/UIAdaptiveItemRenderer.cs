namespace Game;

/// <summary>
/// A cell of a list whose rows differ in size. A concrete cell overrides
/// <see cref="UICommitBehaviour.CommitData"/>: it draws its row, sizes its root widget to what it
/// drew (the height in a vertical list, the width in a horizontal one), then runs this base
/// commit, at once or later, which reports "Datainvalid" to the list. The list may replace the
/// component by a fresh one of the same class to measure the next row, so a cell finds its
/// widgets in its start step rather than through template settings.
/// </summary>
public class UIAdaptiveItemRenderer : UIItemRenderer
{
    public const string DataInvalid = "Datainvalid";

    /// <summary>Assigned by the list (single subscriber).</summary>
    public TypeEventHandler? commitHandler;

    protected override void CommitData() => commitHandler?.Invoke(DataInvalid, Data);
}
