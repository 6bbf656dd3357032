/*
 * Flags the hooks a component type overrides; with None, registration marks the component started
 * at once.
 */
namespace Vaultbreaker.Engine;

[Flags]
internal enum ComponentHooks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    Start = 8,
}
