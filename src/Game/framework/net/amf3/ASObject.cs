using System.Collections;
using System.Collections.ObjectModel;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Game;

/// <summary>
/// A string-keyed AMF object: the arguments of every request and the decoded body of every reply
/// and push. Entries keep the order in which their keys were first set, which is the order the
/// writer sends them in; a key removed and set again goes to the end, never into a freed slot.
/// </summary>
/// <remarks>
/// Replies hold hundreds of thousands of these, mostly of a few dozen keys, so the entries are
/// two plain arrays in order, searched in place; only a large object gets a hash index.
/// </remarks>
public class ASObject : IDictionary<string, object?>, IReadOnlyDictionary<string, object?>, IDictionary
{
    /// <summary>Objects up to this size are searched in place; larger ones keep a hash index.</summary>
    const int LinearLimit = 32;

    string[] mKeys = [];
    object?[] mValues = [];
    int mCount;
    int mVersion;

    /// <summary>Whether <see cref="mKeys"/> is shared with other objects of the same keys (and so is copied before it changes).</summary>
    bool mSharedKeys;

    /// <summary>Entry number + 1 by hash slot (0 is free); null while the object is small.</summary>
    int[]? mIndex;

    public ASObject() { }

    /// <summary>An empty object with room for <paramref name="capacity"/> entries, so that filling it never regrows it.</summary>
    public ASObject(int capacity) => EnsureCapacity(capacity);

    public ASObject(string typeName) => TypeName = typeName;

    public ASObject(IDictionary<string, object?> dictionary)
    {
        EnsureCapacity(dictionary.Count);
        foreach (var (key, value) in dictionary) Add(key, value);
    }

    /// <summary>
    /// Fills an empty object with exactly <paramref name="keys"/> (no key twice), sharing that
    /// array with the other objects of a reply that have the same keys: a list of records then
    /// costs one key array, not one per record.
    /// </summary>
    internal void Share(string[] keys, object?[] values)
    {
        mKeys = keys;
        mValues = values;
        mCount = keys.Length;
        mSharedKeys = true;
        mVersion++;
    }

    /// <summary>The value this object held for the key at entry <paramref name="index"/> (or anywhere), for a reader
    /// that fills it again: null when it held none.</summary>
    internal object? Before(int index, string key)
    {
        if (index < mCount && string.Equals(mKeys[index], key)) return mValues[index];
        return TryGetValue(key, out var value) ? value : null;
    }

    /// <summary>Puts new values in place when the entries are exactly the same keys in the same order; false (nothing
    /// changed) otherwise.</summary>
    internal bool Refill(List<KeyValuePair<string, object?>> entries, int first, int count)
    {
        if (count != mCount || mIndex != null) return false;
        for (int i = 0; i < count; i++)
        {
            var key = entries[first + i].Key;
            if (!ReferenceEquals(mKeys[i], key) && !string.Equals(mKeys[i], key)) return false;
        }
        for (int i = 0; i < count; i++) mValues[i] = entries[first + i].Value;
        mVersion++;
        return true;
    }

    /// <summary>This object's keys as an array to share with objects of the same keys, or null when it is not one to share.</summary>
    internal string[]? ShareKeys()
    {
        if (mIndex != null || mCount != mKeys.Length || mCount > LinearLimit) return null;
        mSharedKeys = true;
        return mKeys;
    }

    /// <summary>The AMF class name; the client never sets one and the reader discards it.</summary>
    public string? TypeName { get; set; }

    public bool IsTypedObject => !string.IsNullOrEmpty(TypeName);

    public int Count => mCount;

    public object? this[string key]
    {
        get => IndexOf(key) is var i and >= 0 ? mValues[i] : throw new KeyNotFoundException($"The key '{key}' was not present.");
        set
        {
            int i = IndexOf(key);
            if (i >= 0)
            {
                mValues[i] = value;
                mVersion++;
            }
            else
            {
                Append(key, value);
            }
        }
    }

    /// <summary>The keys in order (a read-only view).</summary>
    public ReadOnlyCollection<string> Keys => new(new ArraySegment<string>(mKeys, 0, mCount));

    /// <summary>The values in the keys' order (a read-only view).</summary>
    public ReadOnlyCollection<object?> Values => new(new ArraySegment<object?>(mValues, 0, mCount));

    public void Add(string key, object? value)
    {
        if (IndexOf(key) >= 0) throw new ArgumentException($"An item with the same key has already been added. Key: {key}", nameof(key));
        Append(key, value);
    }

    public bool TryAdd(string key, object? value)
    {
        if (IndexOf(key) >= 0) return false;
        Append(key, value);
        return true;
    }

    public bool ContainsKey(string key) => IndexOf(key) >= 0;

    public bool ContainsValue(object? value) => Array.IndexOf(mValues, value, 0, mCount) >= 0;

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out object? value)
    {
        int i = IndexOf(key);
        value = i >= 0 ? mValues[i] : null;
        return i >= 0;
    }

    public bool Remove(string key) => Remove(key, out _);

    public bool Remove(string key, [MaybeNullWhen(false)] out object? value)
    {
        int i = IndexOf(key);
        if (i < 0)
        {
            value = null;
            return false;
        }
        value = mValues[i];
        OwnKeys();
        mCount--;
        Array.Copy(mKeys, i + 1, mKeys, i, mCount - i);
        Array.Copy(mValues, i + 1, mValues, i, mCount - i);
        mKeys[mCount] = null!;
        mValues[mCount] = null;
        mVersion++;
        if (mIndex != null) Reindex();
        return true;
    }

    public void Clear()
    {
        if (mSharedKeys)
        {
            mKeys = [];
            mSharedKeys = false;
        }
        else
        {
            Array.Clear(mKeys, 0, mCount);
        }
        Array.Clear(mValues, 0, mCount);
        mCount = 0;
        mIndex = null;
        mVersion++;
    }

    /// <summary>Makes room for <paramref name="capacity"/> entries in all; the capacity.</summary>
    public int EnsureCapacity(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        if (capacity > mKeys.Length) Resize(capacity);
        return mKeys.Length;
    }

    public Enumerator GetEnumerator() => new(this);

    int IndexOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var keys = mKeys;
        if (mIndex == null)
        {
            for (int i = 0; i < mCount; i++)
            {
                var k = keys[i];
                if (ReferenceEquals(k, key) || (k.Length == key.Length && string.Equals(k, key))) return i;
            }
            return -1;
        }
        int mask = mIndex.Length - 1;
        for (int slot = key.GetHashCode() & mask; ; slot = (slot + 1) & mask)
        {
            int entry = mIndex[slot] - 1;
            if (entry < 0) return -1;
            if (string.Equals(keys[entry], key)) return entry;
        }
    }

    void Append(string key, object? value)
    {
        if (mCount == mKeys.Length) Resize(Math.Max(4, mCount * 2));
        mKeys[mCount] = key;
        mValues[mCount] = value;
        mCount++;
        mVersion++;
        if (mIndex != null && mCount * 2 <= mIndex.Length) Place(mCount - 1);
        else if (mCount > LinearLimit) Reindex();
    }

    void Resize(int capacity)
    {
        Array.Resize(ref mKeys, capacity);
        Array.Resize(ref mValues, capacity);
        mSharedKeys = false;
    }

    void OwnKeys()
    {
        if (!mSharedKeys) return;
        mKeys = (string[])mKeys.Clone();
        mSharedKeys = false;
    }

    /// <summary>Builds the hash index (at most half full) over every entry.</summary>
    void Reindex()
    {
        if (mCount <= LinearLimit)
        {
            mIndex = null;
            return;
        }
        mIndex = new int[(int)BitOperations.RoundUpToPowerOf2((uint)mCount * 2 + 1)];
        for (int i = 0; i < mCount; i++) Place(i);
    }

    void Place(int entry)
    {
        int mask = mIndex!.Length - 1;
        int slot = mKeys[entry].GetHashCode() & mask;
        while (mIndex[slot] != 0) slot = (slot + 1) & mask;
        mIndex[slot] = entry + 1;
    }

    /// <summary>Walks the entries in order; the object may not change meanwhile.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<string, object?>>, IDictionaryEnumerator
    {
        readonly ASObject mObject;
        readonly int mVersion;
        readonly bool mAsEntries;
        int mNext;
        KeyValuePair<string, object?> mCurrent;

        /// <param name="asEntries">Whether the untyped current item is a <see cref="DictionaryEntry"/>, as a non-generic dictionary's walk expects.</param>
        internal Enumerator(ASObject value, bool asEntries = false)
        {
            mObject = value;
            mVersion = value.mVersion;
            mAsEntries = asEntries;
        }

        public readonly KeyValuePair<string, object?> Current => mCurrent;

        public bool MoveNext()
        {
            if (mVersion != mObject.mVersion) throw new InvalidOperationException("Collection was modified; enumeration operation may not execute.");
            if (mNext >= mObject.mCount) return false;
            mCurrent = new(mObject.mKeys[mNext], mObject.mValues[mNext]);
            mNext++;
            return true;
        }

        public void Reset()
        {
            mNext = 0;
            mCurrent = default;
        }

        public readonly void Dispose() { }

        readonly object IEnumerator.Current => mAsEntries ? new DictionaryEntry(mCurrent.Key, mCurrent.Value) : mCurrent;
        readonly DictionaryEntry IDictionaryEnumerator.Entry => new(mCurrent.Key, mCurrent.Value);
        readonly object IDictionaryEnumerator.Key => mCurrent.Key;
        readonly object? IDictionaryEnumerator.Value => mCurrent.Value;
    }

    // The interfaces' other members.

    ICollection<string> IDictionary<string, object?>.Keys => Keys;
    ICollection<object?> IDictionary<string, object?>.Values => Values;
    IEnumerable<string> IReadOnlyDictionary<string, object?>.Keys => Keys;
    IEnumerable<object?> IReadOnlyDictionary<string, object?>.Values => Values;
    bool ICollection<KeyValuePair<string, object?>>.IsReadOnly => false;

    void ICollection<KeyValuePair<string, object?>>.Add(KeyValuePair<string, object?> item) => Add(item.Key, item.Value);

    bool ICollection<KeyValuePair<string, object?>>.Contains(KeyValuePair<string, object?> item) =>
        TryGetValue(item.Key, out var value) && Equals(value, item.Value);

    bool ICollection<KeyValuePair<string, object?>>.Remove(KeyValuePair<string, object?> item) =>
        ((ICollection<KeyValuePair<string, object?>>)this).Contains(item) && Remove(item.Key);

    void ICollection<KeyValuePair<string, object?>>.CopyTo(KeyValuePair<string, object?>[] array, int index)
    {
        foreach (var entry in this) array[index++] = entry;
    }

    IEnumerator<KeyValuePair<string, object?>> IEnumerable<KeyValuePair<string, object?>>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    IDictionaryEnumerator IDictionary.GetEnumerator() => new Enumerator(this, asEntries: true);

    bool IDictionary.IsFixedSize => false;
    bool IDictionary.IsReadOnly => false;
    ICollection IDictionary.Keys => Keys;
    ICollection IDictionary.Values => Values;
    bool ICollection.IsSynchronized => false;
    object ICollection.SyncRoot => this;

    object? IDictionary.this[object key]
    {
        get => key is string s && TryGetValue(s, out var value) ? value : null;
        set => this[KeyOf(key)] = value;
    }

    void IDictionary.Add(object key, object? value) => Add(KeyOf(key), value);
    bool IDictionary.Contains(object key) => key is string s && ContainsKey(s);
    void IDictionary.Remove(object key)
    {
        if (key is string s) Remove(s);
    }

    void ICollection.CopyTo(Array array, int index)
    {
        foreach (var entry in this) array.SetValue(new DictionaryEntry(entry.Key, entry.Value), index++);
    }

    static string KeyOf(object key) => key as string ?? throw new ArgumentException("An ASObject key is a string", nameof(key));
}
