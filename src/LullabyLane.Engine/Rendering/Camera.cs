using System.Numerics;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Maths;

namespace LullabyLane.Engine.Rendering;

/// <summary>
/// A perspective view of the world from its object, looking along the object's forward axis. Enabled cameras are
/// listed by the <see cref="RenderSystem"/> in <see cref="Depth"/> order, which is the order the desktop draws them.
/// </summary>
/// <remarks>
/// The matrices are for our left-handed world (+x right, +y up, +z forward) and System.Numerics' row vectors
/// (a point p goes to p * View * Projection). View space looks along +z with +x right and +y up; clip depth runs from
/// 0 at the near plane to 1 at the far plane, with w the distance along the view. The desktop converts to its own
/// right-handed convention at the last step.
/// </remarks>
public sealed class Camera : Component
{
    /// <summary>The tag that makes a camera the main one.</summary>
    public const string MainCameraTag = "MainCamera";

    private float _depth;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public CameraClear Clear { get; set; } = CameraClear.Sky;

    public Color ClearColor { get; set; } = Color.FromBytes(250, 226, 236);

    /// <summary>Draw order among cameras, lower first; a later camera draws over an earlier one.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            if (_depth == value) return;
            _depth = value;
            if (IsActiveAndEnabled) World.System<RenderSystem>().CameraDepthChanged();
        }
    }

    /// <summary>The main camera of a world: see <see cref="RenderSystem.MainCamera"/>.</summary>
    public static Camera? Main(World world) => world.System<RenderSystem>().MainCamera;

    /// <summary>Width over height of the screen the camera draws to.</summary>
    public float Aspect => Renders.Aspect;

    private RenderSystem Renders => World.System<RenderSystem>();

    /// <summary>World to view space: the inverse of the camera's placement, its scale ignored.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>View to clip space (see the remarks); bad clip distances or angles are pulled back into a drawable range.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var (near, far) = ClipRange;
            return Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FovRadians, Aspect, near, far);
        }
    }

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>What the camera sees, for culling many boxes against one camera.</summary>
    public Frustum Frustum => new(ViewProjectionMatrix);

    /// <summary>Whether any of a world box may be on screen: false when it is wholly behind, beside or beyond the far clip.</summary>
    public bool IsVisible(Bounds worldBounds) => Frustum.Intersects(worldBounds);

    /// <summary>
    /// Where a world point shows in the window: x in pixels from the left, y in pixels from the top, z the distance in
    /// front of the camera along its view (negative behind it, where x and y come out mirrored).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var view = Vector3.Transform(worldPoint, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        float w = clip.W;
        if (MathF.Abs(w) < 1e-6f) w = w < 0f ? -1e-6f : 1e-6f;
        float ndcX = clip.X / w, ndcY = clip.Y / w;
        return new Vector3((ndcX + 1f) * 0.5f * Renders.ScreenWidth, (1f - ndcY) * 0.5f * Renders.ScreenHeight, view.Z);
    }

    /// <summary>The ray from the near plane through a window pixel (x from the left, y from the top) into the world.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        float ndcX = 2f * screenPoint.X / Renders.ScreenWidth - 1f;
        float ndcY = 1f - 2f * screenPoint.Y / Renders.ScreenHeight;
        float tanHalf = MathF.Tan(FovRadians * 0.5f);
        var viewDirection = new Vector3(ndcX * tanHalf * Aspect, ndcY * tanHalf, 1f);
        var rotation = Transform.Rotation;
        var origin = Transform.Position + Vector3.Transform(viewDirection * ClipRange.Near, rotation);
        return new Ray(origin, Vector3.Normalize(Vector3.Transform(viewDirection, rotation)));
    }

    protected override void OnEnabled() => World.System<RenderSystem>().AddCamera(this);

    protected override void OnDisabled() => World.System<RenderSystem>().RemoveCamera(this);

    private float FovRadians => Math.Clamp(float.IsFinite(FieldOfView) ? FieldOfView : 60f, 1f, 179f) * Angles.Deg2Rad;

    private (float Near, float Far) ClipRange
    {
        get
        {
            float near = float.IsFinite(NearClip) ? MathF.Max(NearClip, 0.01f) : 0.3f;
            float far = float.IsFinite(FarClip) ? MathF.Max(FarClip, near + 0.01f) : 1000f;
            return (near, far);
        }
    }
}
