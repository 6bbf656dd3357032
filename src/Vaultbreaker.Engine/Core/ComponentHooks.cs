namespace Vaultbreaker.Engine;

[Flags]
internal enum ComponentHooks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    Start = 8,

    /// <summary>Not a hook: the type only draws (<see cref="DrawingOnlyAttribute"/>), so an unseen scene calls none of its per-frame hooks.</summary>
    DrawingOnly = 16,

    /// <summary>Not a hook: the type reads nothing a clip writes (<see cref="ReadsNoLooksAttribute"/>).</summary>
    ReadsNoLooks = 32,

    PerFrame = Update | FixedUpdate | LateUpdate,

    Markers = DrawingOnly | ReadsNoLooks,
}
