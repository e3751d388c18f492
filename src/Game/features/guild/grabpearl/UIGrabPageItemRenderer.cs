using Platform.Engine;

namespace Game;

/// <summary>One page of guilds (data: a list of <see cref="FamilyDragonInfValue"/>): nine mountain cells made once in
/// its grid, the first ones showing the page's guilds and the rest hidden; their presses are passed on.</summary>
public class UIGrabPageItemRenderer : UIItemRenderer
{
    public const string Template = "GrabPageItemRenderer";
    public const int Cells = 9;

    public readonly List<UIMountainsItemRenderer> mCells = [];

    protected override void Start()
    {
        if (OndraHelper.Get<Platform.UI.UIGrid>(this, "Grid") is { } grid
            && AssetManager.LoadAtModule(UIMountainsItemRenderer.Template, ModuleName.GrabPearl) is { } template)
        {
            for (int i = 0; i < Cells; i++)
            {
                var cell = template.Instantiate(grid.Node);
                cell.LocalScale = System.Numerics.Vector3.One;
                if (cell.GetComponent<UIMountainsItemRenderer>() is not { } mountain) continue;
                mountain.eventHandler = (type, data) => eventHandler?.Invoke(type, data);
                mCells.Add(mountain);
            }
            grid.Reposition();
        }
        base.Start();
    }

    protected override void CommitData()
    {
        var guilds = Data as List<FamilyDragonInfValue> ?? [];
        for (int i = 0; i < mCells.Count; i++)
        {
            bool shown = i < guilds.Count;
            mCells[i].Node.SetActive(shown);
            if (shown) mCells[i].Data = guilds[i];
        }
    }
}
