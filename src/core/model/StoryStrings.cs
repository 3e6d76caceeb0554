/*
 * Keeps texts in one dictionary beside a counter, so that a caller who remembers the counter's
 * value can tell whether a text it kept may be out of date. Reads go straight to the dictionary,
 * while each write also raises the counter. The explicit interface members lead to the same
 * dictionary and the same counting, so a write through an interface is noticed too.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Zelvo.Core;

/// <summary>
/// A story's texts by key. It counts its changes, so that a text looked up once can be kept until one of them changes:
/// in a long story, looking a line up costs more than telling it.
/// </summary>
public sealed class StoryStrings : IDictionary<string, string>, IReadOnlyDictionary<string, string>
{
    /// <summary>
    /// A new member that writes here must raise Version as well, or callers go on using texts they
    /// kept.
    /// </summary>
    private readonly Dictionary<string, string> _texts = [];

    /// <summary>Goes up with every change.</summary>
    public int Version { get; private set; }

    public int Count => _texts.Count;

    public ICollection<string> Keys => _texts.Keys;

    public ICollection<string> Values => _texts.Values;

    IEnumerable<string> IReadOnlyDictionary<string, string>.Keys => _texts.Keys;

    IEnumerable<string> IReadOnlyDictionary<string, string>.Values => _texts.Values;

    bool ICollection<KeyValuePair<string, string>>.IsReadOnly => false;

    public string this[string key]
    {
        get => _texts[key];
        set
        {
            // Counts even when the value is the same as before: setting one key to "a" twice
            // raises Version by 2.
            _texts[key] = value;
            Version++;
        }
    }

    public void EnsureCapacity(int capacity) => _texts.EnsureCapacity(capacity);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out string value) =>
        _texts.TryGetValue(key, out value);

    public bool ContainsKey(string key) => _texts.ContainsKey(key);

    public void Add(string key, string value)
    {
        // Throws on a key already present, so a refused text leaves Version as it was.
        _texts.Add(key, value);
        Version++;
    }

    /// <summary>
    /// Removing an absent key returns false and does not count as a change.
    /// </summary>
    public bool Remove(string key) => Changed(_texts.Remove(key));

    public void Clear()
    {
        _texts.Clear();
        Version++;
    }

    /// <summary>
    /// Returns the dictionary's own struct, so a foreach over this class needs no enumerator on the
    /// heap.
    /// </summary>
    public Dictionary<string, string>.Enumerator GetEnumerator() => _texts.GetEnumerator();

    IEnumerator<KeyValuePair<string, string>> IEnumerable<KeyValuePair<string, string>>.GetEnumerator() =>
        _texts.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _texts.GetEnumerator();

    void ICollection<KeyValuePair<string, string>>.Add(KeyValuePair<string, string> item) =>
        Add(item.Key, item.Value);

    bool ICollection<KeyValuePair<string, string>>.Contains(KeyValuePair<string, string> item) =>
        ((ICollection<KeyValuePair<string, string>>)_texts).Contains(item);

    void ICollection<KeyValuePair<string, string>>.CopyTo(KeyValuePair<string, string>[] array, int index) =>
        ((ICollection<KeyValuePair<string, string>>)_texts).CopyTo(array, index);

    /// <summary>
    /// Removes only when both key and value match: with "k" holding "a", the pair ("k", "b")
    /// removes nothing and Version stays.
    /// </summary>
    bool ICollection<KeyValuePair<string, string>>.Remove(KeyValuePair<string, string> item) =>
        Changed(((ICollection<KeyValuePair<string, string>>)_texts).Remove(item));

    private bool Changed(bool changed)
    {
        if (changed)
            Version++;
        return changed;
    }
}
