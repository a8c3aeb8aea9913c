/*
 * Measures the bytes the current thread allocates, by named phase or between successive marks,
 * while the switch is on. Counts gather per frame; ending the frame adds them to the totals or
 * drops them, and printing reads only the totals. A begin and its end must run on one thread,
 * since the counter is per thread.
 */
namespace Reachout.Engine.Diag;

public static class AllocProbe
{
    public static bool On;
    /// <summary>
    /// Slot 0 holds bytes, slot 1 the number of measurements that allocated.
    /// </summary>
    private static readonly Dictionary<string, long[]> Frame = new();
    private static readonly Dictionary<string, long[]> Total = new();
    /// <summary>
    /// Caches joined names, so repeated measurements build no string.
    /// </summary>
    private static readonly Dictionary<(object, string), string> Names = new();

    public static long Begin() => On ? GC.GetAllocatedBytesForCurrentThread() : 0;

    public static void End(long before, string phase, object key)
    {
        if (!On) return;
        var d = GC.GetAllocatedBytesForCurrentThread() - before;
        if (d <= 0) return;
        if (!Names.TryGetValue((key, phase), out var name))
        {
            name = phase + " " + (key is Type t ? t.FullName : key is System.Reflection.MethodInfo m ? m.DeclaringType?.FullName + "." + m.Name : key.ToString());
            Names[(key, phase)] = name;
        }
        if (!Frame.TryGetValue(name, out var a)) Frame[name] = a = new long[2];
        a[0] += d; a[1]++;
    }
    private static long _mark;
    public static void Mark(string label)
    {
        if (!On) return;
        var now = GC.GetAllocatedBytesForCurrentThread();
        var d = now - _mark;
        // A zero mark means no starting point yet, so the first call only sets one.
        if (d > 0 && _mark != 0)
        {
            if (!Frame.TryGetValue(label, out var a)) Frame[label] = a = new long[2];
            a[0] += d; a[1]++;
        }
        // Reads the counter again, so a new label's array isn't charged to the next label.
        _mark = GC.GetAllocatedBytesForCurrentThread();
    }
    public static void MarkStart() { if (On) _mark = GC.GetAllocatedBytesForCurrentThread(); }

    public static void EndFrame(bool keep)
    {
        if (keep)
            foreach (var (k, v) in Frame)
            {
                if (!Total.TryGetValue(k, out var a)) Total[k] = a = new long[2];
                a[0] += v[0]; a[1] += v[1];
            }
        // Zeroes the arrays in place, so known names need no new ones next frame.
        foreach (var v in Frame.Values) { v[0] = 0; v[1] = 0; }
    }

    public static void Print()
    {
        foreach (var (k, v) in Total.Where(p => p.Value[0] > 0).OrderByDescending(p => p.Value[0]).Take(80))
            Console.WriteLine($"{v[0],10} B {v[1],7} x  {k}");
    }
}
