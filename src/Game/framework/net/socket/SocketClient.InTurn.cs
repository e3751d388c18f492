using Game;

namespace Network;

// Record sets kept and used in turn: a protocol-buffer pair whose replies come again and again (the idle loop's
// automatic fight) decodes each into records its handlers gave back, so that once the sets are there a reply costs
// nothing. A handler may hold a reply's records as long as it likes; once it gives them back it never reads them again.
// The pair's first reply makes every set its handlers can hold at once, and one for the reply that comes meanwhile, so
// that a handler holding its most never makes a reply pay for a new set later on.
public sealed partial class SocketClient
{
    /// <summary>Most sets a pair keeps waiting for a reply; more given back are let go.</summary>
    const int MaxFreeSets = 4;
    /// <summary>Most sets a pair remembers as handed out.</summary>
    const int MaxOutSets = 8;

    /// <summary>One pair's sets: those handed out with a reply, and those given back for the next ones.</summary>
    sealed class RecordSets
    {
        public readonly List<ASObject> Out = [];
        /// <summary>Given back, oldest first: each set is used in turn, so that every one grows to the replies' size
        /// within the first replies, not on a rare later one.</summary>
        public readonly List<ASObject> Free = [];
        /// <summary>Most of the pair's records its handlers hold at once.</summary>
        public int Held;
        /// <summary>The sets are made: the pair's first reply came.</summary>
        public bool Made;
        /// <summary>The pair's last message, given back after its handlers ran: the next reply comes in it.</summary>
        public SocketProtocol? Message;
    }

    readonly Dictionary<string, RecordSets> mRecordSets = new();
    readonly RecordReuseReader mRecordReader = new();

    /// <summary>
    /// Keeps a protocol-buffer pair's records in sets used in turn: each reply is decoded into a set given back with
    /// <see cref="GiveBackRecords"/> (the same values as a new decode), or into new records while none is there.
    /// </summary>
    /// <param name="held">Most of the pair's records its handlers hold at once (at most <see cref="MaxFreeSets"/>):
    /// the first reply is decoded into a set for each and one for the reply that comes while they are held, all of
    /// them but the one handed out kept free.</param>
    public void KeepRecordsInTurn(string key, int held)
    {
        lock (mLocker) mRecordSets.TryAdd(key, new RecordSets { Held = Math.Clamp(held, 0, MaxFreeSets) });
    }

    /// <summary>The handlers are done with a reply's record (the "data" of its body): the pair's next reply may be
    /// decoded into it. A record the pair did not hand out is ignored.</summary>
    public void GiveBackRecords(string key, object record)
    {
        lock (mLocker)
        {
            if (!mRecordSets.TryGetValue(key, out var sets)) return;
            int at = sets.Out.Count - 1;
            while (at >= 0 && !ReferenceEquals(sets.Out[at].GetValueOrDefault("data"), record)) at--;
            if (at < 0) return;
            var set = sets.Out[at];
            sets.Out.RemoveAt(at);
            if (sets.Free.Count < MaxFreeSets) sets.Free.Add(set);
        }
    }

    /// <summary>The message a kept pair's reply comes in: its last one, once handed over.</summary>
    SocketProtocol? TakeKeptMessage(int dest, int cmd)
    {
        if (mRecordSets.Count == 0 || !mRecordSets.TryGetValue(PairKey.Of(dest, cmd), out var sets) || sets.Message == null) return null;
        var message = sets.Message;
        sets.Message = null;
        return message;
    }

    /// <summary>The body of a kept pair's reply, in a set given back or a new one; null for a pair not kept so.</summary>
    ASObject? ReadIntoSet(string key, byte[] body, int offset, int count, Type type)
    {
        if (mRecordSets.Count == 0 || !mRecordSets.TryGetValue(key, out var sets)) return null;
        ASObject? set = null;
        if (sets.Free.Count > 0)
        {
            set = sets.Free[0];
            sets.Free.RemoveAt(0);
        }
        var old = set?.GetValueOrDefault("data");
        object record;
        // A body that fails leaves its set half filled: the set goes with the failure, and a later reply makes a new one.
        using (DecodeBudget.Begin(ProtobufCoder.MaxDecodedBytes))
            record = mRecordReader.Read(body, offset, count, type, old?.GetType() == type ? old : null);
        set ??= new ASObject();
        set["data"] = record;
        if (!sets.Made) MakeSpareSets(sets, body, offset, count, type);
        // Sets a handler never gave back are forgotten, not held for ever.
        if (sets.Out.Count == MaxOutSets) sets.Out.RemoveAt(0);
        sets.Out.Add(set);
        return set;
    }

    /// <summary>The first reply decoded again into a set of its own for each record its handlers may hold beside it:
    /// the same cost a later reply would pay for it, paid at the start.</summary>
    void MakeSpareSets(RecordSets sets, byte[] body, int offset, int count, Type type)
    {
        sets.Made = true;
        while (sets.Free.Count < sets.Held)
        {
            object spare;
            using (DecodeBudget.Begin(ProtobufCoder.MaxDecodedBytes))
                spare = mRecordReader.Read(body, offset, count, type, null);
            sets.Free.Add(new ASObject { ["data"] = spare });
        }
    }

    /// <summary>After its handlers ran, a kept pair's message waits for the pair's next reply.</summary>
    void KeepMessage(SocketProtocol entry)
    {
        if (mRecordSets.Count == 0 || !mRecordSets.TryGetValue(PairKey.Of(entry.Dest, entry.Cmd), out var sets)) return;
        entry.Response = null;
        sets.Message = entry;
    }
}
