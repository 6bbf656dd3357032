namespace Vaultbreaker.Engine;

/// <summary>
/// Lets the copies of a pooled template carry the component: before each new life its fields are put back as the
/// template's builder left them (see <see cref="BuiltFields"/>), and every hook runs again as on a fresh copy.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class PoolableAttribute : Attribute
{
}
