namespace Game;

/// <summary>
/// The player's linkage skills: asks for them (37,1), sets one into a slot (37,2) and strengthens one (37,3), keeping
/// the held list current from the replies, and offers the slot, choice and strengthening lists the linkage views show.
/// The screen and the tutorial reach it by its type name as <see cref="ILinkageModel"/>.
/// </summary>
public partial class LinkageModel : Model, ILinkageModel
{
    const int Dest = 37, InitCmd = 1, SetupCmd = 2, StrengthenCmd = 3;

    /// <summary>The level that opens each slot, by slot - 1.</summary>
    public static readonly int[] OpenLV = [0, 50, 75];

    readonly SocketManager mSocket;
    List<LinkageValue>? mLinkages;

    public LinkageModel()
    {
        mSocket = SocketManager.GetInstance();
        mSocket.RegisterCallback(Dest, InitCmd, InitializeCallback, true);
        mSocket.RegisterCallback(Dest, SetupCmd, SetupCallback, true);
        mSocket.RegisterCallback(Dest, StrengthenCmd, StrengthenCallback, true);
    }

    public void DoInitialize() => mSocket.PushMessage(Dest, InitCmd, null);

    public void DoSetup(int id, int pos) => mSocket.PushMessage(Dest, SetupCmd, new ASObject { ["id"] = id, ["pos"] = pos });

    public void DoStrengthen(int id) => mSocket.PushMessage(Dest, StrengthenCmd, new ASObject { ["id"] = id });

    public List<LinkageValue>? GetLinkages() => mLinkages;

    public ListCollection GetBackupLinkages()
    {
        var learned = mLinkages?.FindAll(l => l.st > 0) ?? [];
        learned.Sort(Comparer.Instance);
        return new ListCollection(learned);
    }

    public ListCollection GetStrengthenLinkages()
    {
        var list = new ListCollection();
        if (mLinkages == null) return list;
        LinkageStrengthenValue? successor = null;
        foreach (var skill in mLinkages)
        {
            // The successor was listed, locked, behind its parent: it is not listed again where its id comes.
            if (successor != null && skill.id == successor.item.id) continue;
            var entry = new LinkageStrengthenValue { item = skill, status = skill.st };
            list.Add(entry);
            if (successor != null) continue;
            if (GetLinkageByID(XmlModel.Get<XmlLinkage>(skill.id)?.open_limit ?? 0) is not { st: < 1 } next) continue;
            successor = Find(list, next.id);
            if (successor != null)
            {
                // Listed already, ahead of its parent: marked where it stands.
                successor.status = LinkageStrengthenValue.Locked;
                successor.parent = skill.id;
            }
            else list.Add(successor = new LinkageStrengthenValue { item = next, status = LinkageStrengthenValue.Locked, parent = skill.id });
        }
        return list;
    }

    static LinkageStrengthenValue? Find(ListCollection list, int id)
    {
        foreach (LinkageStrengthenValue entry in list)
            if (entry.item.id == id) return entry;
        return null;
    }

    public LinkageValue? GetLinkageByID(int id) => mLinkages?.Find(l => l.id == id);

    public LinkageValue? GetLinkageByPos(int pos) => mLinkages?.Find(l => l.pos == pos);

    public LinkageCellValue GetLinkageCell(int pos)
    {
        int open = pos is >= 1 and <= 3 ? OpenLV[pos - 1] : int.MaxValue;
        return new LinkageCellValue { pos = pos, openLV = open, isLock = GlobalModel.GetUser().level < open, item = GetLinkageByPos(pos) };
    }

    public override void Destroy()
    {
        mSocket.RemoveCallback(Dest, InitCmd, InitializeCallback);
        mSocket.RemoveCallback(Dest, SetupCmd, SetupCallback);
        mSocket.RemoveCallback(Dest, StrengthenCmd, StrengthenCallback);
        base.Destroy();
    }

    /// <summary>The choice list's order: slotted skills by slot descending, then by id.</summary>
    public sealed class Comparer : RecordComparer<Comparer, LinkageValue>
    {
        protected override int CompareRecords(LinkageValue a, LinkageValue b) => SortKeys.Descending(a.pos, b.pos).Then(SortKeys.Ascending(a.id, b.id));
    }
}
