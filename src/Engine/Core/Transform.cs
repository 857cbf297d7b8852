/*
 * Stores position, rotation and scale relative to the parent and derives every world value on
 * demand by walking up the parent chain, so moving a parent needs no update of its children. World
 * setters do the reverse and convert to local values through the current parent. Only the local
 * matrix is cached. The hierarchy methods keep each parent link in step with the parent's child
 * list, or with World's root list when there is no parent, and SetParent tells World when a move
 * changes the active state.
 */
namespace RoboSteps.Engine;

/// <summary>
/// Place of an object: local position, rotation (Euler degrees, applied Z then X then Y) and scale,
/// relative to the parent; ordered children (the sibling index matters).
/// </summary>
public sealed class Transform : Component, IEnumerable<Transform>
{
    Vector3 localPos, localEuler, localScl = Vector3.One;
    /// <summary>
    /// Null means the object is a root and its order is held by World; otherwise this transform
    /// must be in that parent's child list.
    /// </summary>
    internal Transform? parentRaw;
    internal readonly List<Transform> children = new();

    public Transform? parent
    {
        get => parentRaw;
        set => SetParent(value, true);
    }
    public Transform root { get { var t = this; while (t.parentRaw != null) t = t.parentRaw; return t; } }
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    /// <summary>
    /// Iterates over a copy, so a loop may reparent or remove the children it visits.
    /// </summary>
    public IEnumerator<Transform> GetEnumerator() => children.ToList().GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public Vector3 localPosition { get => localPos; set => localPos = value; }
    /// <summary>
    /// Angles are stored as given: 370 stays 370 here, while eulerAngles and Rotate wrap theirs.
    /// </summary>
    public Vector3 localEulerAngles { get => localEuler; set => localEuler = value; }
    public Vector3 localScale { get => localScl; set => localScl = value; }
    public Quaternion localRotation
    {
        // The factory takes yaw, pitch and roll, which are Y, X and Z here, in radians.
        get => Quaternion.CreateFromYawPitchRoll(localEuler.Y * Mathf.Deg2Rad, localEuler.X * Mathf.Deg2Rad, localEuler.Z * Mathf.Deg2Rad);
        set => localEuler = ToEuler(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            var m = LocalMatrix();
            // Vectors are multiplied from the left, so the own matrix comes first and each
            // ancestor follows, nearest first. Swapping the operands would apply the parent before
            // the child.
            for (var p = parentRaw; p != null; p = p.parentRaw) m *= p.LocalMatrix();
            return m;
        }
    }
    /// <summary>
    /// A matrix with a zero scale on some axis has no inverse; the identity is returned then, and
    /// points pass through unchanged.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    // the local matrix of the last position, rotation and scale it was made from: most transforms do not move
    // between the many reads of a frame (visibility, the draw list, world positions)
    Vector3 matrixPos, matrixEuler, matrixScl;
    Matrix4x4 localMatrix;
    /// <summary>
    /// Needed for a transform with zero position, angles and scale: its values equal the unset
    /// cache fields, and without this flag the empty matrix would be returned.
    /// </summary>
    bool localMatrixMade;

    Matrix4x4 LocalMatrix()
    {
        // Compares by value, so the setters need not invalidate anything, and writing the same
        // value again costs no rebuild.
        if (!localMatrixMade || localPos != matrixPos || localEuler != matrixEuler || localScl != matrixScl)
        {
            // Scale, then rotation, then translation; any other order would scale or turn the
            // offset as well.
            localMatrix = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPos);
            (matrixPos, matrixEuler, matrixScl, localMatrixMade) = (localPos, localEuler, localScl, true);
        }
        return localMatrix;
    }

    public Vector3 position
    {
        get => parentRaw == null ? localPos : Vector3.Transform(localPos, parentRaw.localToWorldMatrix);
        // Under an unrotated parent at (10,0,0) with scale 2, local (1,0,0) reads as (12,0,0), and
        // setting (12,0,0) stores (1,0,0).
        set => localPos = parentRaw == null ? value : Vector3.Transform(value, parentRaw.worldToLocalMatrix);
    }

    /// <summary>World rotation as Euler angles (the sum along the parent chain; exact for the game's rotations about one axis).</summary>
    public Vector3 eulerAngles
    {
        get
        {
            var e = localEuler;
            for (var p = parentRaw; p != null; p = p.parentRaw) e += p.localEuler;
            return Normalize(e);
        }
        set
        {
            var pe = parentRaw?.eulerAngles ?? Vector3.Zero;
            // The reverse of the sum: with the parent at 350 and the child at 20 about Y, the
            // getter gives 370, wrapped to 10. Setting 10 gives -340, wrapped back to 20.
            localEuler = Normalize(value - pe);
        }
    }
    public Quaternion rotation
    {
        get { var q = localRotation; for (var p = parentRaw; p != null; p = p.parentRaw) q = q * p.localRotation; return q; }
        set => eulerAngles = ToEuler(value);
    }

    public Vector3 lossyScale
    {
        // Multiplies the scales axis by axis and takes no account of rotations in between.
        get { var s = localScl; for (var p = parentRaw; p != null; p = p.parentRaw) s *= p.localScl; return s; }
    }
    internal void SetLossyScale(Vector3 s)
    {
        var ps = parentRaw?.lossyScale ?? Vector3.One;
        // Divides out the parent's scale: a wanted 6 under a parent of 2 stores 3.
        localScl = new Vector3(Div(s.X, ps.X), Div(s.Y, ps.Y), Div(s.Z, ps.Z));
    }
    /// <summary>
    /// With a parent scale of practically zero no local value could give the wanted result, so it
    /// is stored undivided rather than becoming infinite.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    public Vector3 right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, Matrix4x4.CreateFromQuaternion(rotation)));
    public Vector3 up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, Matrix4x4.CreateFromQuaternion(rotation)));

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    /// <summary>
    /// Turns the vector only, unlike TransformPoint, which also applies scale and position.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.TransformNormal(d, Matrix4x4.CreateFromQuaternion(rotation));

    /// <summary>
    /// Moves along the world axes, whatever way the object is turned.
    /// </summary>
    public void Translate(Vector3 d) => position += d;
    /// <summary>
    /// Adds to each local angle separately and does not compose rotations.
    /// </summary>
    public void Rotate(Vector3 euler) => localEuler = Normalize(localEuler + euler);

    static Vector3 Normalize(Vector3 e) => new(Wrap(e.X), Wrap(e.Y), Wrap(e.Z));
    /// <summary>
    /// Brings an angle into the range from 0 up to 360: 725 becomes 5 and -90 becomes 270. The
    /// remainder keeps its sign, hence the addition, and a tiny negative angle that rounds up to
    /// 360 becomes 0.
    /// </summary>
    static float Wrap(float a) { a %= 360f; if (a < 0) a += 360f; if (a > 359.9999f) a = 0; return a; }

    static Vector3 ToEuler(Quaternion q)
    {
        // inverse of CreateFromYawPitchRoll (Z, then X, then Y)
        float sinp = 2f * (q.W * q.X - q.Y * q.Z);
        // Rounding can push the sine just past 1, where Asin gives NaN, so the pitch is set to a
        // quarter turn of the same sign.
        float pitch = MathF.Abs(sinp) >= 1 ? MathF.CopySign(MathF.PI / 2, sinp) : MathF.Asin(sinp);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1 - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1 - 2f * (q.X * q.X + q.Z * q.Z));
        return Normalize(new Vector3(pitch, yaw, roll) * Mathf.Rad2Deg);
    }

    // ---- hierarchy ----
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentRaw || destroyed) return;
        // A move below itself or one of its own descendants is silently ignored; it would make
        // every walk up the parents endless.
        for (var p = newParent; p != null; p = p.parentRaw) if (p == this) return; // no cycles
        bool wasActive = gameObject.activeInHierarchy;
        // Read before unlinking, because these values depend on the old parent chain.
        Vector3 wp = position, we = eulerAngles, ws = lossyScale;
        if (parentRaw != null) parentRaw.children.Remove(this);
        else World.RemoveRoot(gameObject);
        parentRaw = null;
        if (newParent != null)
        {
            newParent.AddChildRaw(this);
            // The whole subtree takes the new parent's scene and persistence, so it is kept or
            // unloaded together with that parent.
            foreach (var t in DescendantsAndSelf()) { t.gameObject.sceneRaw = newParent.gameObject.sceneRaw; t.gameObject.persistent = newParent.gameObject.persistent; }
        }
        else World.AddRoot(gameObject);
        // The setters work against the new parent, so this has to follow the linking. Without it
        // the local values stay and the object may jump in the world.
        if (worldPositionStays) { position = wp; eulerAngles = we; SetLossyScale(ws); }
        bool nowActive = gameObject.activeInHierarchy;
        if (wasActive != nowActive) World.HierarchyActiveChanged(this, nowActive);
    }

    /// <summary>
    /// Only links. The child must already be out of its former parent's list or the root list, and
    /// nobody is notified.
    /// </summary>
    internal void AddChildRaw(Transform child)
    {
        child.parentRaw = this;
        children.Add(child);
    }

    public int GetSiblingIndex() => parentRaw != null ? parentRaw.children.IndexOf(this) : World.RootIndex(gameObject);
    public void SetSiblingIndex(int index)
    {
        if (parentRaw == null) { World.SetRootIndex(gameObject, index); return; }
        var list = parentRaw.children;
        list.Remove(this);
        // The limit is taken after the removal, so the list's count is the last place. That is why
        // int.MaxValue can stand for the end.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a path "a/b/c" below this transform.</summary>
    public Transform? Find(string path)
    {
        Transform? cur = this;
        foreach (var part in path.Split('/'))
        {
            if (cur == null) return null;
            Transform? next = null;
            // The first child of that name is taken and the search does not go back, so a twin
            // that holds the rest of the path is missed. Inactive children count.
            foreach (var c in cur.children) if (c.gameObject.name == part) { next = c; break; }
            cur = next;
        }
        return cur;
    }

    /// <summary>Depth-first search of all descendants (not this one) by name.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in children)
        {
            if (c.gameObject.name == childName) return c;
            // Searches a child's whole subtree before the next sibling, so a deep match under the
            // first child wins over a later direct child.
            var d = c.FindDeep(childName);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>
    /// True for the transform itself as well.
    /// </summary>
    public bool IsChildOf(Transform other) { for (var t = this; t != null; t = t.parentRaw) if (t == other) return true; return false; }

    /// <summary>
    /// Each SetParent call removes an entry from the child list, so the loop needs a copy.
    /// </summary>
    public void DetachChildren() { foreach (var c in children.ToArray()) c.SetParent(null, true); }

    /// <summary>This transform and all below it, depth first, in child order.</summary>
    public IEnumerable<Transform> DescendantsAndSelf()
    {
        var stack = new Stack<Transform>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t;
            // Pushed in reverse so that the first child is popped first. This runs only when the
            // caller asks for the next item, so changes made to the children of the current one
            // are still seen.
            for (int i = t.children.Count - 1; i >= 0; i--) stack.Push(t.children[i]);
        }
    }
}
