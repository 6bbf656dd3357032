namespace Vaultbreaker.Engine;

/// <summary>
/// Marks a component that reads nothing a clip writes on its object (position, scale, turn, colour): a timed removal,
/// a text's sharpness. In a scene no window shows (<see cref="Scene.isUnseen"/>), a clip driving only pictures, such
/// components and <see cref="DrawingOnlyAttribute"/> ones is not applied; unlike those, its calls all run.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ReadsNoLooksAttribute : Attribute
{
}
