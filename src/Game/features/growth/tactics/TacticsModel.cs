namespace Game;

/// <summary>
/// Tactics: sends compose (31,2), activation (31,3) and strengthening (31,10), merges their replies into the
/// player's tactics held by <see cref="GlobalModel"/>, and keeps the lists the tactics screens show. The lists
/// hold the player state's own records, so a merge shows through them; they are built on first query and
/// dropped by <see cref="Clear"/>.
/// </summary>
public partial class TacticsModel : Model
{
    const int Dest = 31, ComposeCmd = 2, ActiveCmd = 3, StrengthenCmd = 10;

    readonly GlobalModel mGlobalModel;
    readonly SocketManager mSocketManager;
    List<TacticsValue>? mTactics;
    List<TacticsValue>? mCombineTactics;
    ListCollection? mFragments;
    TacticsValue? mActiveTactics;

    public TacticsModel()
    {
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mSocketManager = SocketManager.GetInstance();
        mSocketManager.RegisterCallback(Dest, ComposeCmd, ComposeCallback, true);
        mSocketManager.RegisterCallback(Dest, ActiveCmd, ActiveCallback, true);
        mSocketManager.RegisterCallback(Dest, StrengthenCmd, StrengthenCallback, true);
    }

    public void DoCompose(int fragID, int tacticsID) =>
        mSocketManager.PushMessage(Dest, ComposeCmd, new ASObject { ["fargment_id"] = fragID, ["form_id"] = tacticsID });

    public void DoActive(int tid) => mSocketManager.PushMessage(Dest, ActiveCmd, new ASObject { ["tid"] = tid });

    /// <summary>Feeds <paramref name="num"/> fragments of the stack <paramref name="fragTID"/>; 0 and 0 feed gold instead.</summary>
    public void DoStrengthenOnce(int tid, int fragTID, int num) =>
        mSocketManager.PushMessage(Dest, StrengthenCmd, new ASObject { ["tid"] = tid, ["fargment_tid"] = fragTID, ["num"] = num });

    /// <summary>Every owned tactic, unlocked before locked, then by formation id; building it learns the active one.</summary>
    public List<TacticsValue> GetAllTactics()
    {
        if (mTactics != null) return mTactics;
        mTactics = new List<TacticsValue>(mGlobalModel.Tactics);
        mTactics.Sort(TacticsValueComparer.Instance);
        mActiveTactics = mGlobalModel.GetTacticsByActive();
        return mTactics;
    }

    /// <summary>The unlocked tactics, in the player state's order.</summary>
    public List<TacticsValue> GetAllCombineTactics() => mCombineTactics ??= mGlobalModel.Tactics.FindAll(t => t.combine == 1);

    /// <summary>The owned tactic the unlocked ones lead to: the largest successor any of them names, or none.</summary>
    public TacticsValue? GetNextCombineTactics()
    {
        int next = 0;
        foreach (var tactics in GetAllCombineTactics())
            if (XmlModel.Get<XmlFormation>(tactics.fid) is { next_formation: > 0 } row && row.next_formation > next) next = row.next_formation;
        return next > 0 ? GetTacticsByFid(next) : null;
    }

    /// <summary>The active tactic of the sorted list (<see cref="GetAllTactics"/> builds it).</summary>
    public TacticsValue? GetActiveTactics() => mTactics?.Find(t => t.is_on == 1);

    public TacticsValue? GetTacticsByFid(int fid) => mGlobalModel.GetTacticsByID(fid);

    /// <summary>
    /// The fragment stacks usable as strengthening material: a stack still needed to combine a locked tactic it
    /// belongs to is not; the highest fragment id first, and that one selected.
    /// </summary>
    public ListCollection GetAllFragments()
    {
        if (mFragments != null) return mFragments;
        var materials = new List<TacticsFragmentValue>();
        foreach (var stack in mGlobalModel.TacticsFragmenets)
        {
            if (IsStillNeeded(stack)) continue;
            stack.selected = false;
            materials.Add(stack);
        }
        materials.Sort(FragmentComparer.Instance);
        if (materials.Count > 0) materials[0].selected = true;
        mFragments = new ListCollection(materials);
        return mFragments;
    }

    /// <summary>Whether the stack belongs to a tactic still locked, whose combining needs it.</summary>
    public bool IsStillNeeded(TacticsFragmentValue stack)
    {
        var row = XmlModel.Get<XmlFormationFragment>(stack.item_id);
        foreach (var entry in RuleText.Split(row?.formation_id ?? "", '|'))
            if (RuleText.TryInt(entry, out int fid) && GetTacticsByFid(fid) is { combine: 0 }) return true;
        return false;
    }

    public TacticsFragmentValue? GetFragmentByTID(int tid)
    {
        foreach (TacticsFragmentValue stack in GetAllFragments())
            if (stack.etid == tid) return stack;
        return null;
    }

    public TacticsFragmentValue? GetSelectFragment()
    {
        foreach (TacticsFragmentValue stack in GetAllFragments())
            if (stack.selected) return stack;
        return null;
    }

    /// <summary>Drops the three lists (the tactics screens close); the active tactic is kept.</summary>
    public void Clear()
    {
        mTactics = null;
        mCombineTactics = null;
        mFragments = null;
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, ComposeCmd, ComposeCallback);
        mSocketManager.RemoveCallback(Dest, ActiveCmd, ActiveCallback);
        mSocketManager.RemoveCallback(Dest, StrengthenCmd, StrengthenCallback);
        base.Destroy();
    }
}
