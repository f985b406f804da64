namespace LullabyLane.Engine.Tests.Support;

/// <summary>Guards code that must allocate nothing per frame.</summary>
/// <remarks>
/// The count of a thread's allocated bytes also takes in the unused tail of an allocation buffer that a collection
/// retires while the thread is being measured. This project runs without background collection, and the smallest
/// of a few windows is asserted: a real allocation (a boxed value a frame) shows in every window, such a tail in one.
/// </remarks>
public static class Allocations
{
    public static void AssertNone(Action window, int windows = 3)
    {
        var counts = new long[windows];
        for (int i = 0; i < windows; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window();
            counts[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(counts.Min() == 0, $"allocated {string.Join(", ", counts)} bytes in {windows} windows");
    }
}
