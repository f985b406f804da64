using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Rendering;

/// <summary>
/// The merged meshes of a world's <see cref="BonePaletteRenderer"/>s, one per set of parts: a crowd of copies of one
/// character, or a costume worn again, finds its mesh already made. A set is told by its parts' meshes (and their
/// versions) in bone order, and by which parts are mirrored, since a mirrored part's triangles must wind the other way.
/// </summary>
internal sealed class BonePaletteMeshes : WorldSystem
{
    private readonly Dictionary<Key, Mesh> _built = new();

    public Mesh For(List<MeshRenderer> bones, Transform root)
    {
        var key = Key.Of(bones, root);
        if (!_built.TryGetValue(key, out var mesh))
        {
            mesh = Build(bones, key);
            _built.Add(key, mesh);
        }
        return mesh;
    }

    /// <summary>The set's mesh, with plainer copies for a character small on screen (a part's share as the character stands now).</summary>
    private static Mesh Build(List<MeshRenderer> bones, Key key)
    {
        var meshes = new Mesh[bones.Count];
        var whole = bones[0].WorldBounds;
        for (int b = 0; b < bones.Count; b++)
        {
            meshes[b] = bones[b].Mesh!;
            whole = new Bounds(Vector3.Min(whole.Min, bones[b].WorldBounds.Min), Vector3.Max(whole.Max, bones[b].WorldBounds.Max));
        }
        float across = MathF.Max(whole.Size.Length(), 1e-4f);
        var shares = bones.Select(b => b.WorldBounds.Size.Length() / across).ToArray();
        string name = $"{bones.Count} parts of {bones[0].Transform.Root.Object.Name}";
        return MergedDetail.Build(meshes, shares, parts => Merge(parts, key, name));
    }

    private static Mesh Merge(Mesh[] bones, Key key, string name)
    {
        int vertices = 0, indices = 0;
        bool colored = false;
        foreach (var m in bones)
        {
            vertices += m.VertexCount;
            indices += m.Triangles.Length;
            colored |= m.Colors is not null;
        }
        var positions = new Vector3[vertices];
        var normals = new Vector3[vertices];
        var uvs = new Vector2[vertices];
        var colors = colored ? new Color[vertices] : null;
        var numbers = new byte[vertices];
        var triangles = new int[indices];
        int v = 0, t = 0;
        for (int b = 0; b < bones.Length; b++)
        {
            var m = bones[b];
            int n = m.VertexCount;
            m.Vertices.AsSpan(0, n).CopyTo(positions.AsSpan(v));
            m.Normals.AsSpan(0, n).CopyTo(normals.AsSpan(v));
            m.Uvs.AsSpan(0, n).CopyTo(uvs.AsSpan(v));
            if (colors is not null)
            {
                if (m.Colors is { } own) own.AsSpan(0, n).CopyTo(colors.AsSpan(v));
                else colors.AsSpan(v, n).Fill(Color.White);
            }
            numbers.AsSpan(v, n).Fill((byte)b);
            var tris = m.Triangles;
            bool mirrored = key.Mirrored(b);
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                triangles[t++] = v + tris[i];
                triangles[t++] = v + tris[mirrored ? i + 2 : i + 1];
                triangles[t++] = v + tris[mirrored ? i + 1 : i + 2];
            }
            v += n;
        }
        return new Mesh(name, positions, normals, uvs, triangles, colors) { Bones = numbers };
    }

    private readonly struct Key : IEquatable<Key>
    {
        private readonly (Mesh Mesh, int Version)[] _meshes;
        private readonly ulong _mirrored;
        private readonly int _hash;

        private Key((Mesh, int)[] meshes, ulong mirrored)
        {
            _meshes = meshes;
            _mirrored = mirrored;
            var hash = new HashCode();
            foreach (var (mesh, version) in meshes)
            {
                hash.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(mesh));
                hash.Add(version);
            }
            hash.Add(mirrored);
            _hash = hash.ToHashCode();
        }

        public static Key Of(List<MeshRenderer> bones, Transform root)
        {
            var meshes = new (Mesh, int)[bones.Count];
            var toRoot = root.WorldToLocal;
            ulong mirrored = 0;
            for (int i = 0; i < bones.Count; i++)
            {
                var mesh = bones[i].Mesh!;
                meshes[i] = (mesh, mesh.Version);
                // Mirrored against the character, not the world, so a character mirrored as a whole flips its culling instead.
                if ((bones[i].Transform.LocalToWorld * toRoot).GetDeterminant() < 0f) mirrored |= 1UL << i;
            }
            return new Key(meshes, mirrored);
        }

        public bool Mirrored(int bone) => (_mirrored & (1UL << bone)) != 0;

        public bool Equals(Key other)
        {
            if (_hash != other._hash || _mirrored != other._mirrored || _meshes.Length != other._meshes.Length) return false;
            for (int i = 0; i < _meshes.Length; i++)
                if (!ReferenceEquals(_meshes[i].Mesh, other._meshes[i].Mesh) || _meshes[i].Version != other._meshes[i].Version) return false;
            return true;
        }

        public override bool Equals(object? obj) => obj is Key other && Equals(other);

        public override int GetHashCode() => _hash;
    }
}
