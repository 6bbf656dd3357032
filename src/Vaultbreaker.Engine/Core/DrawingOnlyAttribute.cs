namespace Vaultbreaker.Engine;

/// <summary>
/// Marks a component whose per-frame work only changes what is drawn (a trail, a drifting mist, a fade): in a scene
/// no window shows (<see cref="Scene.isUnseen"/>) its per-frame, fixed-step and late calls never run, and a clip
/// moving only objects made of pictures and such components leaves them where they are. Nothing the game's rules
/// read may depend on it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class DrawingOnlyAttribute : Attribute
{
}
