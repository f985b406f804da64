namespace LullabyLane.Engine.Physics;

/// <summary>Which pairs of layers touch; every pair does until told otherwise.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] _touches = Enumerable.Repeat(uint.MaxValue, 32).ToArray();

    public bool Touch(int a, int b) => (_touches[Clamp(a)] & (1u << Clamp(b))) != 0;

    public void Ignore(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            _touches[a] &= ~(1u << b);
            _touches[b] &= ~(1u << a);
        }
        else
        {
            _touches[a] |= 1u << b;
            _touches[b] |= 1u << a;
        }
    }

    /// <summary>An object's layer is a plain number; one outside 0..31 behaves as the default layer 0.</summary>
    public static int Clamp(int layer) => (uint)layer < 32 ? layer : 0;

    private static void Check(int layer)
    {
        if ((uint)layer >= 32) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers run from 0 to 31");
    }
}
