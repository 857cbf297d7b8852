namespace RoboSteps.Engine;

public enum CameraClearFlags { Skybox = 1, SolidColor = 2, Depth = 3, Nothing = 4 }

/// <summary>
/// An orthographic camera looking along its local +z axis. It sees 2 x orthographicSize world units in
/// height and aspect times that in width, around its position. Screen positions are pixels with the
/// origin at the bottom left of the screen (<see cref="Screen"/>); viewport positions run 0..1 across the
/// camera's <see cref="rect"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    internal static readonly List<Camera> active = new();
    static readonly List<RenderRequest> requests = new();

    /// <summary>Kept for code that asks; the projection is always orthographic.</summary>
    public bool orthographic = true;
    /// <summary>Half the view's height in world units.</summary>
    public float orthographicSize = 5f;
    public float depth;
    public Color backgroundColor = new(0.192f, 0.302f, 0.475f, 0f);
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    /// <summary>One bit per object layer; objects on layers outside the mask are not seen.</summary>
    public int cullingMask = -1;
    /// <summary>The part of the screen the camera draws into, 0..1.</summary>
    public Rect rect = new(0, 0, 1, 1);
    public float nearClipPlane = 0.3f, farClipPlane = 1000f;
    float? aspectSet;

    /// <summary>Width / height of the view: from the screen and <see cref="rect"/> unless set.</summary>
    public float aspect
    {
        get => aspectSet ?? (pixelHeight <= 0 ? 1f : (float)pixelWidth / pixelHeight);
        set => aspectSet = value > 0 ? value : null;
    }
    public void ResetAspect() => aspectSet = null;

    public Rect pixelRect => new(rect.x * Screen.width, rect.y * Screen.height, rect.width * Screen.width, rect.height * Screen.height);
    public int pixelWidth => (int)MathF.Round(rect.width * Screen.width);
    public int pixelHeight => (int)MathF.Round(rect.height * Screen.height);

    // ---- lookup ----
    /// <summary>The enabled camera tagged "MainCamera" (the first such), else the first enabled camera; null when there is none.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in active)
            {
                if (!c.isActiveAndEnabled) continue;
                if (c.CompareTag("MainCamera")) return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>The enabled cameras on active objects, by depth (then creation).</summary>
    public static Camera[] allCameras => active.Where(c => c.isActiveAndEnabled).OrderBy(c => c.depth).ThenBy(c => c.instanceId).ToArray();
    public static int allCamerasCount => active.Count(c => c.isActiveAndEnabled);

    // ---- view ----
    Vector3 Right => transform.right;
    Vector3 Up => transform.up;
    Vector3 Forward => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, Matrix4x4.CreateFromQuaternion(transform.rotation)));

    /// <summary>The world-space rectangle the camera sees (the axis-aligned box around it when the camera is turned).</summary>
    public Rect viewRect
    {
        get
        {
            var c = transform.position;
            float h = orthographicSize, w = orthographicSize * aspect;
            Vector3 r = Right * w, u = Up * h;
            float ex = MathF.Abs(r.X) + MathF.Abs(u.X), ey = MathF.Abs(r.Y) + MathF.Abs(u.Y);
            return Rect.MinMaxRect(c.X - ex, c.Y - ey, c.X + ex, c.Y + ey);
        }
    }

    /// <summary>Whether this camera sees a box on an object layer.</summary>
    public bool Sees(Bounds b, int layer) => (cullingMask & (1 << (layer & 31))) != 0 && viewRect.Overlaps(b.ToRect());

    // ---- conversions ----
    /// <summary>Viewport (0..1, z = distance in front of the camera) to world.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 v)
    {
        float h = orthographicSize, w = orthographicSize * aspect;
        return transform.position + Right * ((v.X - 0.5f) * 2f * w) + Up * ((v.Y - 0.5f) * 2f * h) + Forward * v.Z;
    }

    /// <summary>World to viewport (0..1 across the view, z = distance in front of the camera).</summary>
    public Vector3 WorldToViewportPoint(Vector3 p)
    {
        var d = p - transform.position;
        float h = orthographicSize, w = orthographicSize * aspect;
        float x = w == 0 ? 0.5f : Vector3.Dot(d, Right) / (2f * w) + 0.5f;
        float y = h == 0 ? 0.5f : Vector3.Dot(d, Up) / (2f * h) + 0.5f;
        return new Vector3(x, y, Vector3.Dot(d, Forward));
    }

    public Vector3 ScreenToViewportPoint(Vector3 s)
    {
        var pr = pixelRect;
        return new Vector3(pr.width == 0 ? 0 : (s.X - pr.x) / pr.width, pr.height == 0 ? 0 : (s.Y - pr.y) / pr.height, s.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 v)
    {
        var pr = pixelRect;
        return new Vector3(pr.x + v.X * pr.width, pr.y + v.Y * pr.height, v.Z);
    }

    /// <summary>Screen pixels (z = distance in front of the camera) to world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 s) => ViewportToWorldPoint(ScreenToViewportPoint(s));
    /// <summary>World to screen pixels; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 p) => ViewportToScreenPoint(WorldToViewportPoint(p));

    /// <summary>The ray from the near plane through a screen point, along the camera's view.</summary>
    public Ray ScreenPointToRay(Vector3 s) => new(ScreenToWorldPoint(new Vector3(s.X, s.Y, nearClipPlane)), Forward);
    public Ray ViewportPointToRay(Vector3 v) => new(ViewportToWorldPoint(new Vector3(v.X, v.Y, nearClipPlane)), Forward);

    // ---- pictures ----
    /// <summary>
    /// Asks the host to draw this camera's view into a PNG file at <paramref name="path"/> (the screen's size
    /// unless a size is given). Without a window nothing is written; the request is logged and kept.
    /// </summary>
    public RenderRequest RenderToPng(string path, int width = 0, int height = 0)
    {
        var r = new RenderRequest(this, path, width > 0 ? width : Screen.width, height > 0 ? height : Screen.height);
        requests.Add(r);
        if (!hostRenders) Debug.Log($"render to PNG asked for ({path}): no window, nothing written");
        return r;
    }

    /// <summary>Set by a host that draws: render requests are then fulfilled by it.</summary>
    public static bool hostRenders { get; set; }
    /// <summary>The render requests not yet taken by the host.</summary>
    public static IReadOnlyList<RenderRequest> pendingRenderRequests => requests;
    /// <summary>The host takes the pending requests to fulfil them.</summary>
    public static RenderRequest[] TakeRenderRequests() { var all = requests.ToArray(); requests.Clear(); return all; }

    // ---- bookkeeping ----
    internal override void OnHierarchyActive(bool nowActive)
    {
        if (nowActive) { if (!active.Contains(this)) active.Add(this); }
        else active.Remove(this);
    }
    internal override void OnComponentDestroyed() => active.Remove(this);

    internal static void ResetAll() { active.Clear(); requests.Clear(); }
}
