using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Rendering;

namespace LullabyLane.Desktop.Rendering;

/// <summary>Engine meshes uploaded once, again when their version moves; an unsound mesh is named in the log once and skipped.</summary>
internal sealed class MeshCache : GpuCache<Mesh, GpuMesh>
{
    private readonly ILog _log;

    public MeshCache(ILog log) => _log = log;

    public GpuMesh? Get(Mesh mesh, long frame) => Lookup(mesh, mesh.Version, frame);

    protected override GpuMesh? Create(Mesh mesh) => IsSound(mesh) ? GpuMesh.Upload(mesh) : null;

    protected override GpuMesh? Refresh(Mesh mesh, GpuMesh entry)
    {
        if (IsSound(mesh))
        {
            entry.Reload(mesh);
            return entry;
        }
        entry.Dispose();
        return null;
    }

    protected override void Free(GpuMesh entry) => entry.Dispose();

    private bool IsSound(Mesh mesh)
    {
        var problem = mesh.FindProblem();
        if (problem is null) return mesh.TriangleCount > 0;
        _log.Error($"Not drawn: {problem}");
        return false;
    }
}
