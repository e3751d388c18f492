using Game;

namespace Network;

// Record sets kept and used in turn: a protocol-buffer pair whose replies come again and again (the idle loop's
// automatic fight) decodes each into records its handlers gave back, so that once the sets are there a reply costs
// nothing. A handler may hold a reply's records as long as it likes; once it gives them back it never reads them again.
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
        public readonly List<ASObject> Free = [];
        /// <summary>The pair's last message, given back after its handlers ran: the next reply comes in it.</summary>
        public SocketProtocol? Message;
    }

    readonly Dictionary<string, RecordSets> mRecordSets = new();
    readonly RecordReuseReader mRecordReader = new();

    /// <summary>
    /// Keeps a protocol-buffer pair's records in sets used in turn: each reply is decoded into a set given back with
    /// <see cref="GiveBackRecords"/> (the same values as a new decode), or into new records while none is there.
    /// </summary>
    public void KeepRecordsInTurn(string key)
    {
        lock (mLocker) mRecordSets.TryAdd(key, new RecordSets());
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
            set = sets.Free[^1];
            sets.Free.RemoveAt(sets.Free.Count - 1);
        }
        var old = set?.GetValueOrDefault("data");
        object record;
        // A body that fails leaves its set half filled: the set goes with the failure, and a later reply makes a new one.
        using (DecodeBudget.Begin(ProtobufCoder.MaxDecodedBytes))
            record = mRecordReader.Read(body, offset, count, type, old?.GetType() == type ? old : null);
        set ??= new ASObject();
        set["data"] = record;
        // Sets a handler never gave back are forgotten, not held for ever.
        if (sets.Out.Count == MaxOutSets) sets.Out.RemoveAt(0);
        sets.Out.Add(set);
        return set;
    }

    /// <summary>After its handlers ran, a kept pair's message waits for the pair's next reply.</summary>
    void KeepMessage(SocketProtocol entry)
    {
        if (mRecordSets.Count == 0 || !mRecordSets.TryGetValue(PairKey.Of(entry.Dest, entry.Cmd), out var sets)) return;
        entry.Response = null;
        sets.Message = entry;
    }
}
