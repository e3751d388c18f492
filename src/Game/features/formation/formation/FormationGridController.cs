using Platform.Engine;

namespace Game;

/// <summary>
/// The grid of the position popup: a card per lineup hero on the cell its <c>form_id</c> names (cells are found
/// in layout order, numbered 1, 2, 3 …). It redraws whenever it is enabled, and again when the server refuses a
/// move, so the cards go back to where the player state has them. A move goes to the server at once.
/// </summary>
public class FormationGridController : Component
{
    public const string CardTemplate = "FormationDesignCardItemRenderer";

    UIFormationDragDropSurface[] mCells = [];
    readonly List<UIFormationDesignCardRenderer> mRenderers = [];
    GlobalModel? mGlobalModel;
    FormationModel? mFormationModel;

    public IReadOnlyList<UIFormationDragDropSurface> Cells => mCells;
    public IReadOnlyList<UIFormationDesignCardRenderer> Cards => mRenderers;

    protected override void Awake()
    {
        var cells = new List<UIFormationDragDropSurface>();
        Node.GetComponentsInChildren(cells, true);
        mCells = [.. cells];
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mFormationModel = FormationModel.GetInstance();
        mFormationModel.AddObserver(FormationEventType.CHANGE_POSITION_FAILED, OnChangeRefused);
    }

    protected override void OnEnable() => UpdateCell(mGlobalModel?.GetLineupHeroes() ?? []);

    protected override void OnDestroy()
    {
        mFormationModel?.RemoveObserver(FormationEventType.CHANGE_POSITION_FAILED, OnChangeRefused);
        UIFormationDesignCardRenderer.LastDragItem = null;
    }

    void OnChangeRefused(object? data) => UpdateCell(mGlobalModel?.GetLineupHeroes() ?? []);

    /// <summary>Places a card for each hero on its cell; a hero whose cell the grid lacks is left out with a log line.</summary>
    public void UpdateCell(List<HeroValue> heros)
    {
        var placed = heros.FindAll(h =>
        {
            if (h.form_id >= 1 && h.form_id <= mCells.Length) return true;
            Logger.Log("阵型格子不存在: " + h.htid + " @ " + h.form_id, false);
            return false;
        });
        while (mRenderers.Count > placed.Count)
        {
            mRenderers[^1].Node.Destroy();
            mRenderers.RemoveAt(mRenderers.Count - 1);
        }
        var template = mRenderers.Count < placed.Count ? AssetManager.LoadAtModule(CardTemplate, ModuleName.Formation) : null;
        while (mRenderers.Count < placed.Count && template?.Instantiate(Node)?.GetComponent<UIFormationDesignCardRenderer>() is { } card)
        {
            card.eventHandler = OnChangePosition;
            mRenderers.Add(card);
        }
        foreach (var cell in mCells) cell.itemRenderer = null;
        for (var i = 0; i < placed.Count && i < mRenderers.Count; i++)
        {
            var cell = mCells[placed[i].form_id - 1];
            var card = mRenderers[i];
            card.Node.SetParent(cell.Node);
            card.Node.LocalPosition = System.Numerics.Vector3.Zero;
            card.Node.LocalScale = System.Numerics.Vector3.One;
            card.data = placed[i];
            card.CommitData();
            cell.itemRenderer = card;
        }
    }

    /// <summary>The cards' move handler: sends the move message as it is.</summary>
    public void OnChangePosition(object? data)
    {
        if (data is ASObject move) mFormationModel?.DoChangePosition(move);
    }
}
