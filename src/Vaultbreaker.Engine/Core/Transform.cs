using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>Local position, rotation about z (degrees) and scale of a scene object, with world values through its parents.</summary>
public sealed class Transform
{
    // Most objects are leaves, so one shared empty list stands for their children until the first child comes.
    private static readonly List<Transform> NoChildren = new(0);

    private List<Transform>? childTransforms;
    private Vector3 scale = Vector3.One;
    private float rotationDegrees;

    // Most transforms keep scale one and no rotation, and through those a point is mapped by one addition (or
    // subtraction) per axis: multiplying or dividing by exactly one and skipping a zero rotation give the same floats.
    private bool onlyMoves = true;

    internal Transform(GameObject gameObject) => this.gameObject = gameObject;

    public GameObject gameObject { get; }

    public Transform? parent { get; private set; }

    public IReadOnlyList<Transform> children => childList;

    /// <summary>The children, for walks with the list's own enumerator, which allocates nothing, unlike the read-only view's; never changed through this.</summary>
    internal List<Transform> childList => childTransforms ?? NoChildren;

    public int childCount => childList.Count;

    public Vector3 localPosition { get; set; }

    public Vector3 localScale
    {
        get => scale;
        set
        {
            scale = value;
            onlyMoves = IsOnlyAMove(scale, rotationDegrees);
        }
    }

    /// <summary>Rotation about the z axis in degrees.</summary>
    public float localRotation
    {
        get => rotationDegrees;
        set
        {
            rotationDegrees = value;
            onlyMoves = IsOnlyAMove(scale, rotationDegrees);
        }
    }

    public Vector3 position
    {
        get => parent is null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float rotation
    {
        get => parent is null ? localRotation : parent.rotation + localRotation;
        set => localRotation = parent is null ? value : value - parent.rotation;
    }

    /// <summary>World scale, assuming no skew (rotation and scale compose per axis).</summary>
    public Vector3 lossyScale => parent is null ? localScale : parent.lossyScale * localScale;

    public Transform GetChild(int index) => childList[index];

    public Vector3 TransformPoint(Vector3 local)
    {
        for (var level = this; level is not null; level = level.parent)
            local = level.IntoParentSpace(local);
        return local;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // The root's own step is taken here rather than by a call, as most chains are short.
        var inParent = parent is null ? world
            : parent.parent is null ? parent.FromParentSpace(world)
            : parent.InverseTransformPoint(world);
        return FromParentSpace(inParent);
    }

    private Vector3 FromParentSpace(Vector3 inParent)
    {
        if (onlyMoves)
            return inParent - localPosition;
        var unrotated = Rotate(inParent - localPosition, -rotationDegrees);
        return new Vector3(
            SafeDivide(unrotated.X, scale.X),
            SafeDivide(unrotated.Y, scale.Y),
            SafeDivide(unrotated.Z, scale.Z));
    }

    /// <summary>Re-parents this transform; with <paramref name="keepWorldPosition"/> the world position is kept.</summary>
    public void SetParent(Transform? newParent, bool keepWorldPosition = false)
    {
        if (newParent == parent)
            return;
        for (var p = newParent; p is not null; p = p.parent)
        {
            if (p == this)
                throw new InvalidOperationException($"Cannot parent '{gameObject.name}' under its own descendant '{newParent!.gameObject.name}'.");
        }

        var world = position;
        var worldRotation = rotation;
        parent?.DetachChild(this);
        parent = newParent;
        if (newParent is not null)
            (newParent.childTransforms ??= new List<Transform>()).Add(this);
        gameObject.scene.OnParentChanged(gameObject);
        if (keepWorldPosition)
        {
            position = world;
            rotation = worldRotation;
        }

        gameObject.RefreshActiveInHierarchy();
    }

    /// <summary>Finds a direct child by name, shown or hidden; a path with '/' descends.</summary>
    public Transform? Find(string path)
    {
        // Walked part by part without splitting the path, as objects look up their parts when made.
        Transform? current = this;
        for (var start = 0; current is not null && start <= path.Length;)
        {
            var end = path.IndexOf('/', start);
            if (end < 0)
                end = path.Length;
            current = current.FindChild(path.AsSpan(start, end - start));
            start = end + 1;
        }

        return current;
    }

    private Transform? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in childList)
        {
            if (child.gameObject.Exists && name.SequenceEqual(child.gameObject.name))
                return child;
        }

        return null;
    }

    internal void DetachChild(Transform child) => childTransforms?.Remove(child);

    /// <summary>A destroyed object is detached from its parent's children but still names the parent; a pooled copy's root forgets it before its next life.</summary>
    internal void ForgetDetachedParent() => parent = null;

    private Vector3 IntoParentSpace(Vector3 local)
    {
        if (onlyMoves)
            return local + localPosition;
        var scaled = new Vector3(local.X * scale.X, local.Y * scale.Y, local.Z * scale.Z);
        return Rotate(scaled, rotationDegrees) + localPosition;
    }

    private static bool IsOnlyAMove(Vector3 scale, float degrees) => scale.X == 1f && scale.Y == 1f && scale.Z == 1f && degrees == 0f;

    internal static Vector3 Rotate(Vector3 v, float degrees)
    {
        if (degrees == 0f)
            return v;
        var radians = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector3(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos, v.Z);
    }

    private static float SafeDivide(float value, float by) => by == 0f ? 0f : value / by;
}
