/*
 * Notes where each line begins once, so a lookup is a binary search.
 */
namespace LullabyLane.Game.Track.Layout;

/// <summary>Byte offsets of a file to 1-based line numbers.</summary>
internal sealed class LineIndex(byte[] bytes)
{
    private readonly int[] _starts = Starts(bytes);

    public int LineOf(int offset)
    {
        int i = Array.BinarySearch(_starts, offset);
        return (i >= 0 ? i : ~i - 1) + 1;
    }

    private static int[] Starts(byte[] bytes)
    {
        var starts = new List<int> { 0 };
        for (int i = 0; i < bytes.Length; i++)
            if (bytes[i] == (byte)'\n') starts.Add(i + 1);
        return starts.ToArray();
    }
}
