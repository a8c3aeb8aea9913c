using System.Collections;
using System.Globalization;

namespace Reachout.Game.analytics;

/// <summary>
/// The latest event operations called, oldest first, read as "NAME" or "NAME:value". Each call is
/// kept as its name and value in a ring made once, and its text is made only when it is read, so
/// recording a call in play makes nothing new.
/// </summary>
public sealed class CallLog : IReadOnlyList<string>
{
    private struct Entry
    {
        public string Name;
        public string? Text;
        public int Number;
        public bool HasNumber;
        public string? Made;
    }

    private readonly Entry[] _ring;
    private int _first;

    public CallLog(int capacity) => _ring = new Entry[capacity];

    public int Count { get; private set; }

    public void Add(string name) => Push(new Entry { Name = name });

    public void Add(string name, int value) => Push(new Entry { Name = name, Number = value, HasNumber = true });

    public void Add(string name, string value) => Push(new Entry { Name = name, Text = value });

    private void Push(Entry entry)
    {
        if (Count == _ring.Length)
        {
            _ring[_first] = entry;
            _first = (_first + 1) % _ring.Length;
        }
        else _ring[(_first + Count++) % _ring.Length] = entry;
    }

    public void Clear()
    {
        Array.Clear(_ring);
        _first = 0;
        Count = 0;
    }

    public string this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            ref var e = ref _ring[(_first + index) % _ring.Length];
            return e.Made ??= e.HasNumber ? e.Name + ":" + e.Number.ToString(CultureInfo.InvariantCulture)
                : e.Text is null ? e.Name : e.Name + ":" + e.Text;
        }
    }

    public IEnumerator<string> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
