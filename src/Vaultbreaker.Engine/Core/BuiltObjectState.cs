using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>How a template's builder left one object of a pooled copy: its name, shown flag, placement and place in the tree.</summary>
internal readonly record struct BuiltObjectState(
    string name,
    bool activeSelf,
    bool dontDestroyOnLoad,
    Vector3 localPosition,
    Vector3 localScale,
    float localRotation,
    Transform? parent,
    int siblingIndex,
    int childCount,
    int componentCount);
